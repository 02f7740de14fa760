namespace Orvenne;

// Small lookups before a character moves or triggers something: which character or warp occupies
// a place, whether a cell lies on the map and its attribute, whether a character may act this
// frame, and whether one stands next to the player.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>Top-left pixel of the cell the last grid test looked at.</summary>
        public int hitX, hitY;
    }

    private static bool LookupFindable(GameLib app, int n) => app.Field.gchr_flg[n].Lives() && !app.Field.gchr_flg[n].Has(CharFlags.Invisible);

    // The box of my placed at (x, y) lies inside the box of n at its target.
    private static bool BoxInsideTarget(GameLib app, int my, int x, int y, int n) =>
        x >= app.Field.gchr_object_x[n] && app.Field.gchr_object_x[n] + app.Field.gchr_atr_size_x[n] >= x + app.Field.gchr_atr_size_x[my]
        && y >= app.Field.gchr_object_y[n] && app.Field.gchr_object_y[n] + app.Field.gchr_atr_size_y[n] >= y + app.Field.gchr_atr_size_y[my];

    /// <summary>The character found at (x, y) as character my sees it (256 for a warp when my is of kind 1); -1 for nothing.</summary>
    public int chr_idx_search(GameLib app, int my, int x, int y, int mode)
    {
        if ((uint)my >= GCHR_MAX) return -1;
        int w = -1;
        if (mode is 0 or 4)
        {
            int r = worp_hit_chk(app, my, (short)x, (short)y, 0);
            if (r != -1 && app.Field.gchr_char_type[my] == 1) return 256;
            w = r;
        }
        int total = Math.Min(app.eveChrCnt, GCHR_MAX);
        bool down = mode is 0 or 3 or 4;
        for (int i = 0; i < total; i++)
        {
            int n = down ? total - 1 - i : i;
            if (mode is 0 or 1 or 3 or 4 && n == w && w >= 0)
            {
                if (mode != 4 && w != app.Field.ply_atr_now_eve) worp_hit_para_set(app);
                return w;
            }
            if (n == my || !LookupFindable(app, n)) continue;
            bool hit = mode switch
            {
                0 or 1 or 3 or 4 => BoxInsideTarget(app, my, x, y, n),
                5 => x >= app.Field.gchr_object_x[n] && x < app.Field.gchr_object_x[n] + app.Field.gchr_atr_size_x[n]
                     && y >= app.Field.gchr_object_y[n] && y < app.Field.gchr_object_y[n] + app.Field.gchr_atr_size_y[n],
                _ => Math.Abs(x - app.Field.gchr_x[n]) + Math.Abs(y - app.Field.gchr_y[n]) < 120,
            };
            if (hit) return n;
        }
        return -1;
    }

    // The cell at (x, y) moved chrDis pixels (whole cells of size) in direction muki.
    private static (int X, int Y) GridCell(int x, int y, int muki, int chrDis, int size)
    {
        int cx = x / size, cy = y / size, k = chrDis / size;
        switch (muki)
        {
            case 0: cx += k; break;
            case 2: cx -= k; break;
            case 1: cy -= k; break;
            case 3: cy += k; break;
            default:
                int sign = ((muki - 1) & 2) != 0 ? 1 : -1;
                if (muki % 2 == 0) cx += sign * k;
                else cy += sign * k;
                break;
        }
        return (cx, cy);
    }

    /// <summary>256 when the cell lies outside twice the map size (the test knows no walls), else 0.</summary>
    public int hit_chk(GameLib app, int x, int y, int muki, int chrDis)
    {
        var (cx, cy) = GridCell(x, y, muki, chrDis, 60);
        app.Field.hitX = cx * 60;
        app.Field.hitY = cy * 60;
        return cx < 0 || cy < 0 || cx >= 2 * app.map_size_x || cy >= 2 * app.map_size_y ? 256 : 0;
    }

    /// <summary>The attribute (low byte of the base code) of the cell; 255 outside the map.</summary>
    public int hit_chk2(GameLib app, int x, int y, int muki, int chrDis)
    {
        int size = app.Script.map_cel_size > 0 ? app.Script.map_cel_size : 60;
        var (cx, cy) = GridCell(x, y, muki, chrDis, size);
        app.Field.hitX = cx * 60;
        app.Field.hitY = cy * 60;
        return MapCellInside(app, cx, cy) ? app.Field.map_data[cx]![cy] & 0xFF : 255;
    }

    /// <summary>Whether character num may act this frame (its action delay counts down first).</summary>
    public bool tnk_act_chk(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return false;
        if (app.Field.gchr_act_cnt[num] != 0) app.Field.gchr_act_cnt[num]--;
        CharFlags f = app.Field.gchr_flg[num];
        if (f.Has(CharFlags.NeedsHp) && app.Field.gchr_hp[num] == 0) return false;
        if (!f.Has(CharFlags.ActsDuringLocks) && (app.Field.gchr_act_cnt[num] != 0 || Scr_lock_chk(app))) return false;
        return true;
    }

    /// <summary>gchridx when it stands within size pixels of the player on both axes, else 0.</summary>
    public int rinsetu_chk(GameLib app, int gchridx, int size)
    {
        int p = app.plyIdx;
        if ((uint)gchridx >= GCHR_MAX || (uint)p >= GCHR_MAX) return 0;
        return Math.Abs(app.Field.gchr_x[p] - app.Field.gchr_x[gchridx]) > size || Math.Abs(app.Field.gchr_y[p] - app.Field.gchr_y[gchridx]) > size ? 0 : gchridx;
    }
}
