/*
 * Lets the battle reach the core's counters, packed arrays, trophies, achievements and file reads
 * through the shared sys and app fields. The work state goes along as the first argument, except
 * for the ads request and AchievementsWritePending, which take none.
 */
namespace Orvenne.App;

// The battle's context, records: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void TitleRequestShowNerioAds() => sys.TitleRequestShowNerioAds();
    public void Update_Counter(int idx, int data) => sys.Update_Counter(app, idx, data);
    public bool drop_item_use_time_chk() => sys.drop_item_use_time_chk(app);
    public void drop_item_use_time_save() => sys.drop_item_use_time_save(app);
    /// <summary>
    /// The array goes on by reference, so whatever the core writes lands in the caller's own array.
    /// </summary>
    public void sint_bit_set(short[] array, int idx, int len, int bit, int set) => sys.sint_bit_set(app, array, idx, len, bit, set);
    public int sint_get(short[] array, int idx) => sys.sint_get(app, array, idx);
    public void sint_set(short[] array, int idx, int dat) => sys.sint_set(app, array, idx, dat);
    public void trophy_data_chk(int idx) => sys.trophy_data_chk(app, idx);
    public void AchievementsAhead() => sys.AchievementsAhead(app);
    public void AchievementsWritePending() => sys.AchievementsWritePending();
    public int file_read(string name, sbyte[] destination, int start, int maxSize, int res_mode) => sys.file_read(app, name, destination, start, maxSize, res_mode);
}
