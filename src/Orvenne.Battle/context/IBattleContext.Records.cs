namespace Orvenne.Battle;

// What the battle asks of the saves and records: the record store, trophies and the play records.
public partial interface IBattleContext
{
    /// <summary>As the core's <c>TitleRequestShowNerioAds</c> (services/ads/gameSystem.Ads.cs).</summary>
    void TitleRequestShowNerioAds();
    /// <summary>
    /// Applies one play event to counter idx: a 16-bit add up to 9999 (999 for the small counter), a
    /// best value up to 9999, a 32-bit add up to 99,999,999, or the recount of the three-flag mark; then
    /// evaluates the counter's trophy.
    /// </summary>
    void Update_Counter(int idx, int data);
    /// <summary>
    /// Whether the drop boost still runs: false when it is off; true while less than an hour of play
    /// has passed since its use (a play time before the start counts as running) and play time is below
    /// its cap; otherwise it is switched off and the answer is false.
    /// </summary>
    bool drop_item_use_time_chk();
    /// <summary>Starts the drop boost: the play time's hours, minutes and seconds now, and the boost on.</summary>
    void drop_item_use_time_save();
    /// <summary>As the core's <c>sint_bit_set</c> (platform/saves/gameSystem.SaveArrays.cs).</summary>
    void sint_bit_set(short[] array, int idx, int len, int bit, int set);
    /// <summary>As the core's <c>sint_get</c> (platform/saves/gameSystem.SaveArrays.cs).</summary>
    int sint_get(short[] array, int idx);
    /// <summary>As the core's <c>sint_set</c> (platform/saves/gameSystem.SaveArrays.cs).</summary>
    void sint_set(short[] array, int idx, int dat);
    /// <summary>
    /// Evaluates the trophy of counter idx, or with -1 every tracked counter in order. A counter below
    /// its first threshold leaves its flag as it is; a tracked counter without a trophy changes nothing.
    /// A full evaluation (after a load) then records every level of the save above the best seen here.
    /// </summary>
    void trophy_data_chk(int idx);
    /// <summary>At a battle's start: the achievements' record read and today's date laid out (a level the battle reaches then writes at its end); a waiting level written.</summary>
    void AchievementsAhead();
    /// <summary>Writes the achievements' record when a level reached in a battle waits for it (the battle's end).</summary>
    void AchievementsWritePending();
    /// <summary>Reads a resource into <paramref name="destination"/> from <paramref name="start"/> (at most <paramref name="maxSize"/> bytes): its length, or a negative value when it is missing.</summary>
    int file_read(string name, sbyte[] destination, int start, int maxSize, int res_mode);
}
