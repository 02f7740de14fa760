namespace Orvenne;

// Registration of a met monster in the monster book: bit 2m of the 118-byte bit field from flag
// 1449 (472 monsters; bit 2m + 1 belongs to the book's other rules).
public partial class gameSystem
{
    public const int ZUKAN_BYTES = 118, ZUKAN_MONSTERS = ZUKAN_BYTES * 4;

    /// <summary>Whether monster mon_num is registered; false outside 0-471.</summary>
    public bool IsMonZukanSet(GameLib app, int mon_num) =>
        (uint)mon_num < ZUKAN_MONSTERS && byte_bit_get(app, app.scr_flg, GDAT.ZUKAN_REG_FLG, ZUKAN_BYTES, 2 * mon_num) != 0;

    /// <summary>
    /// Registers a monster the first time it is met (missions 13, 23 and 33 and play counter 1386 each
    /// count one); a number outside 0-471 has no bit in the field and is ignored.
    /// </summary>
    public void mon_zukan_set(GameLib app, int mon_num)
    {
        if ((uint)mon_num >= ZUKAN_MONSTERS || IsMonZukanSet(app, mon_num)) return;
        byte_bit_set(app, app.scr_flg, GDAT.ZUKAN_REG_FLG, ZUKAN_BYTES, 2 * mon_num, 1);
        PanelMissionCounterAdd(app, 13, 1);
        PanelMissionCounterAdd(app, 23, 1);
        PanelMissionCounterAdd(app, 33, 1);
        Update_Counter(app, 1386, 1);
    }
}
