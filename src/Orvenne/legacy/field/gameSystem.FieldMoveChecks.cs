namespace Orvenne;

// The older field's placement and direction checks around the movement: where a lifted object may go down, the
// character in front of another at the same height, whether the cell ahead is free, thin wrappers of the collision
// tests, the multi-level crossing tests and the direction arithmetic.
public partial class gameSystem
{
    /// <summary>Placed objects in the variables: the count, then x, y and owner (0: free) of each.</summary>
    public const int PLACED_COUNT_VAR = 4597, PLACED_X_VAR = 4601, PLACED_Y_VAR = 4621, PLACED_OWNER_VAR = 4641, PLACED_MAX = 20;

    /// <summary>
    /// Whether num may use the box (x, y, sizX, sizY): not over an object placed by another character, and, for anyone
    /// but the player, not over the player's own box.
    /// </summary>
    public bool lift_suc_chk(GameLib app, int num, int x, int y, int sizX, int sizY)
    {
        short[] v = app.scr_hensu;
        int n = Math.Clamp((int)v[PLACED_COUNT_VAR], 0, PLACED_MAX);
        for (int k = 0; k < n; k++)
        {
            int owner = v[PLACED_OWNER_VAR + k], ox = v[PLACED_X_VAR + k], oy = v[PLACED_Y_VAR + k];
            if (owner == 0 || owner == num) continue;
            if (x + sizX >= ox && ox + 59 >= x && y + sizY >= oy && oy + 59 >= y) return false;
        }
        if (num == app.plyIdx) return true;
        int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        int px = app.Field.gchr_x[p], py = app.Field.gchr_y[p];
        return !(x + sizX >= px && px + app.Field.gchr_atr_size_x[p] >= x && y + sizY >= py && py + app.Field.gchr_atr_size_y[p] >= y);
    }

    /// <summary>
    /// The event character in front of num (its box within num's widened by tarDis) at the same height, alive, shown
    /// in a view and not the player's action or partner character; -1 when none (with no event characters, eveChrCnt - 1).
    /// </summary>
    public int char_atr_chk2(GameLib app, int num, int tarDis)
    {
        if (app.eveChrCnt <= 0) return app.eveChrCnt - 1;
        if ((uint)num >= GCHR_MAX) return -1;
        int h = CornerHeight(app, num);
        for (int c = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; c >= 0; c--)
        {
            if (c == num || app.Field.gchr_char_type[c] != 1 || c == app.Field.ply_act_num || c == app.Field.ply_sub_num) continue;
            if (CornerHeight(app, c) != h || !chk_scr_area(app, c, app.Field.gchr_x[c], app.Field.gchr_y[c], 0, true)) continue;
            if (!gchr_chk_life(app, c) || app.Field.gchr_flg[c].Has(CharFlags.Invisible)) continue;
            if (chr_wid_range_chk(app, num, c, 127, tarDis) != 0) return c;
        }
        return -1;
    }

    // The height of a character's corner on the side it faces.
    private static int CornerHeight(GameLib app, int c) => app.Field.gchr_height[c] is { Length: >= 4 } h ? h[app.Field.gchr_muki[c] & 3] : 0;

    /// <summary>True when the cell ahead of num (60 pixels in its direction 0-3) can be stood on and nobody's box overlaps it.</summary>
    public bool presence_chk(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return false;
        var (dx, dy) = (app.Field.gchr_muki[num] & 3) switch { 0 => (60, 0), 1 => (0, -60), 2 => (-60, 0), _ => (0, 60) };
        int x = app.Field.gchr_x[num] + dx, y = app.Field.gchr_y[num] + dy;
        return land_hit_chk(app, num, x, y, -1) != 0 && squ_hit_chk(app, num, x, y, 0) < 0;
    }

    /// <summary>Pushing is always allowed.</summary>
    public bool psh_chk(GameLib app, int num) => true;

    public int chr_hit_chk(GameLib app, int num, int x, int y, int mod) => chr_hit_chk_sub(app, num, (short)x, (short)y, mod, 0, -1, false);

    public int chr_hit_chk_throw(GameLib app, int num, int x, int y, int mod) => chr_hit_chk_sub(app, num, (short)x, (short)y, mod, 1, -1, false);

    public int gctrl_chr_idx_search(GameLib app, int num, int x, int y, int mode) => gctrl_chr_idx_search_sub(app, num, (short)x, (short)y, mode, 0);

    /// <summary>Downward jumps only.</summary>
    public int ply_jump_chk(GameLib app, int x, int y, int vec) => ply_jump_chk_sub(app, x, y, vec, 0);

    public int gctrl_gchr_move_add(GameLib app, int num, int mode, int eve) => gctrl_gchr_move_add_sub(app, num, mode, eve);

    /// <summary>
    /// Whether a box at cell (cx, cy) is on a crossing it may use: false with no crossing there; true for height -1,
    /// going up at or above the crossing's height, or going down below it.
    /// </summary>
    public bool IsCharMultiLevelCrossing(int cx, int cy, bool isHeadCheck, int height, bool isUp)
    {
        if (GetMLCData(cx, cy, isHeadCheck) is not { } m) return false;
        return height == -1 || (isUp ? height >= m.height : height < m.height);
    }

    /// <summary>A height difference a crossing spans: 1 to 13 levels.</summary>
    public static bool IsHeightMLC(int disH) => disH is >= 1 and <= 13;

    /// <summary>The x part of speed spd in direction muki: the whole speed straight, three quarters (truncated) on a diagonal.</summary>
    public int muki_spd_x_get(GameLib app, int muki, int spd) => muki switch
    {
        0 => spd,
        2 => -spd,
        4 or 7 => Diagonal(spd),
        5 or 6 => -Diagonal(spd),
        _ => 0,
    };

    public int muki_spd_y_get(GameLib app, int muki, int spd) => muki switch
    {
        3 => spd,
        1 => -spd,
        6 or 7 => Diagonal(spd),
        4 or 5 => -Diagonal(spd),
        _ => 0,
    };

    private static int Diagonal(int spd) => (int)((long)spd * 49152 / 65536);

    /// <summary>pos moved by size along axis cod (0 x, 1 y) in direction muki; unchanged when muki has no part on that axis.</summary>
    public int muki_pos_get2(GameLib app, int cod, int pos, int muki, int size)
    {
        int sign = cod == 0
            ? muki switch { 0 or 4 or 7 => 1, 2 or 5 or 6 => -1, _ => 0 }
            : muki switch { 3 or 6 or 7 => 1, 1 or 4 or 5 => -1, _ => 0 };
        return pos + sign * size;
    }

    public int sub_dis_get2(GameLib app, int x1, int y1, int x2, int y2) => Math.Abs(x1 - x2) + Math.Abs(y1 - y2);

    /// <summary>pos limited to +/- spd, its sign kept.</summary>
    public int ply_mov_add_get(GameLib app, int pos, int spd) => Math.Clamp(pos, -Math.Abs(spd), Math.Abs(spd));
}
