namespace Orvenne;

// Older cell queries of the field: passability by quarter cell (the partial walls' blocked quarters), whether a
// cell shows sea, whether a chip occurs in a stretch of cells, and a one-step move along a facing's axis.
public partial class gameSystem
{
    /// <summary>1 when all four quarter-cell points of the 60-pixel box at (x, y) are passable, else 0.</summary>
    public int land_hit_chk4(GameLib app, int idx, int x, int y)
    {
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(0, 0), (30, 0), (0, 30), (30, 30)])
            if (land_hit_chk4_sub(app, idx, x + dx, y + dy, 0) == 0) return 0;
        return 1;
    }

    /// <summary>1 when the quarter cell under pixel (x, y) is passable: a free code, or a quarter a partial wall leaves open.</summary>
    public int land_hit_chk4_sub(GameLib app, int idx, int x, int y, int mode)
    {
        if (x < 0 || y < 0) return 0;
        int mx = x / 60, my = y / 60;
        if (map_hit_get(app, 0, mx, my, mode) < app.Field.atrWlk[1]) return 1;
        int g = map_hit_grp_chk(app, MapBaseCode(app, mx, my));
        if ((uint)g >= (uint)char_map_hit_tbl.Length) return 0;
        int quarter = (y % 60) / 30 * 2 + (x % 60) / 30;
        return char_map_hit_tbl[g][quarter] == '#' ? 0 : 1;
    }

    /// <summary>True when the cell under pixel (x, y) lays a sea chip and its extra tile is not a shore piece.</summary>
    public bool IsSeaParts(GameLib app, int x, int y)
    {
        int mx = x / 60, my = y / 60;
        if (x < 0 || y < 0 || !MapCellInside(app, mx, my) || app.Field.map_data_put[mx] is not { } col) return false;
        int chip = col[my] & 0xFFFF;
        if (!(chip is >= 145 and <= 158 or >= 161 and <= 163 or >= 171 and <= 175 or 125 or 128)) return false;
        int ex = getMapExData(mx, my);
        return !(ex is >= 17 and <= 22 or >= 52 and <= 53 or >= 111 and <= 112);
    }

    /// <summary>
    /// 1 when chip ptn lies in the searched cells from (x, y): every second column below cx + 2 size_x, and every
    /// second row (mode not 0) or every row (mode 0) below cy + 2 size_y.
    /// </summary>
    public int map_ptn_chk(GameLib app, int x, int y, int size_x, int size_y, int ptn, int mode)
    {
        int cel = app.Script.map_cel_size > 0 ? app.Script.map_cel_size : 60;
        int cx = x / cel, cy = y / cel, rowStep = mode != 0 ? 2 : 1;
        for (int i = cx; i < cx + 2 * size_x; i += 2)
        for (int j = cy; j < cy + 2 * size_y; j += rowStep)
            if (MapCellInside(app, i, j) && (app.Field.map_data[i]![j] & 0xFF) == ptn) return 1;
        return 0;
    }

    /// <summary>pos moved one step of size along facing muki (0-3) when cod is that facing's axis (0 x, 1 y).</summary>
    public short muki_pos_get(GameLib app, int cod, short pos, sbyte muki, int size)
    {
        if (cod != (muki & 1)) return pos;
        return (short)(muki is 1 or 2 ? pos - size : muki is 0 or 3 ? pos + size : pos);
    }

    public short get_atr_data(GameLib app, int x, int y) => 0;
}
