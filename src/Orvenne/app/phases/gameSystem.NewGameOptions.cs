namespace Orvenne;

// The new-game options: a step of one of the four options before a new game. The value is stored and
// the system record written, without the options screen's immediate effects (the game sets them up
// when it starts). The movement mode also sets its layout bytes, and the large pad is kept inside its area.
public partial class gameSystem
{
    /// <summary>Whether entry <paramref name="index"/> of the new-game options may be stepped now (the difficulty not from the title).</summary>
    public bool IsNewGameOptionEnable(GameLib app, int index) =>
        ini_opt_tbl.At(index, -1) is int item && item >= 0 && !(item == GDAT.OPT_DIFFICULTY && app.title_jump != 0);

    /// <summary>Steps new-game option <paramref name="index"/> to its next value (or its previous one), wrapping.</summary>
    public void NewGameOptionStep(GameLib app, int index, bool add)
    {
        if (!IsNewGameOptionEnable(app, index)) return;
        int item = ini_opt_tbl[index];
        int count = GDAT.OptionValueCount(item), rb = GDAT.OptionRecordByte(item);
        if (count < 1 || rb < 0 || rb >= app.sys_save.Length) return;
        int cur = Math.Clamp(GDAT.OptionItemValue(app, item, app.title_jump != 0), 0, count - 1);
        int next = add ? (cur + 1) % count : (cur + count - 1) % count;
        app.sys_save[rb] = (sbyte)next;
        if (rb == SysSave.MoveMode)
        {
            if (next > 1) app.sys_save[SysSave.KeyLayout] = (sbyte)(next - 2);
            else app.sys_save[SysSave.TouchLayout] = (sbyte)next;
            if (next == 3) KeepLargePadInside(app);
        }
        if (!WriteSystemRecord(app)) EngineLog.Warn($"new-game option {item}: the system record could not be written; the setting holds for this run only");
    }

    /// <summary>The pad offset limits of the large pad (its image at 120 %): x at most 426 - width, y at most 270 - height.</summary>
    public static (int X, int Y) LargePadOffsetLimit(int imageW, int imageH) => (426 - imageW * 120 / 100, 270 - imageH * 120 / 100);

    private void KeepLargePadInside(GameLib app)
    {
        var (x, y) = StoredPadOffset(app);
        var (mx, my) = LargePadOffsetLimit(get_sys_image_size(2, 0), get_sys_image_size(2, 1));
        int nx = Math.Min(x, mx), ny = Math.Min(y, my);
        if (nx == x && ny == y) return;
        app.sys_save[SysSave.PadOffsetX] = unchecked((sbyte)nx);
        app.sys_save[SysSave.PadOffsetX + 1] = unchecked((sbyte)(nx >> 8));
        app.sys_save[SysSave.PadOffsetY] = unchecked((sbyte)ny);
        app.sys_save[SysSave.PadOffsetY + 1] = unchecked((sbyte)(ny >> 8));
        key_pos_chg(nx, ny);
    }
}
