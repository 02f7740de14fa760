namespace Orvenne;

// The character search of the contact tests (warps first, then the characters at a place), and the
// distance, reach, level and facing helpers around it.
public partial class gameSystem
{
    /// <summary>
    /// The character found at (x, y) for mover num: 256 for a warp met by a kind-1 mover, a warp's
    /// number, a character, or -1. Mode bit 0x80 tests a point, 0x100 skips the warps; sub moves the
    /// probe a pixel (0x1 right, 0x2 left, 0x4 down, 0x8 up).
    /// </summary>
    public int gctrl_chr_idx_search_sub(GameLib app, int num, short x, short y, int mode, int sub)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        int fallback = -1;
        if ((mode & 0x100) == 0 && sub == 0)
        {
            int w = gctrl_worp_hit_chk(app, num, x, y, 0);
            if (w != -1)
            {
                fallback = app.Field.gchr_char_type[num] == 1 ? 256 : w;
                if (isAirShipWorpType()) return fallback;
            }
        }
        bool point = (mode & 0x80) != 0;
        int mw = point ? 1 : app.Field.gchr_atr_size_x[num], mh = point ? 1 : app.Field.gchr_atr_size_y[num];
        int px = app.Field.gchr_x[num] + ((sub & 0x1) != 0 ? 31 : (sub & 0x2) != 0 ? 29 : 30);
        int py = app.Field.gchr_y[num] + ((sub & 0x4) != 0 ? 31 : (sub & 0x8) != 0 ? 29 : 30);
        int total = Math.Min(app.eveChrCnt, GCHR_MAX);
        bool upward = (mode & ~0x180) == 1;
        for (int i = 0; i < total; i++)
        {
            int n = upward ? i : total - 1 - i;
            if (n == num || n == app.Field.ply_act_num || n == app.Field.worp_chr_idx) continue;
            if (!gchr_chk_life(app, n) || app.Field.gchr_flg[n].Has(CharFlags.Invisible) || app.Field.gchr_char_type[n] == 14) continue;
            int nx = app.Field.gchr_x[n], ny = app.Field.gchr_y[n], nw = app.Field.gchr_atr_size_x[n], nh = app.Field.gchr_atr_size_y[n];
            bool floor = app.Field.gchr_move_type[n] == 5, pass = IsPassKind(app.Field.gchr_char_type[n]);
            if (!pass && !floor)
            {
                if (sub == 0 && x <= nx + nw - 1 && nx <= x + mw - 1 && y <= ny + nh - 1 && ny <= y + mh - 1) return n;
                continue;
            }
            int qx = px, qy = py;
            if (floor)
            {
                qx = app.Field.gchr_x[num] + app.Field.gchr_atr_size_x[num] / 2;
                qy = app.Field.gchr_y[num] + app.Field.gchr_atr_size_y[num] / 2;
            }
            if (pass && !floor && num is 0 or 1)
            {
                // A hero's probe: near the centre of a stepped-on character (the airship's a quarter wider).
                int a = nw / 2, c = nh / 2;
                if (app.Field.gchr_image_num[n] == 99)
                {
                    a += a / 4;
                    c += c / 4;
                }
                int b = Math.Abs(qx - (nx + nw / 2)), d = Math.Abs(qy - (ny + nh / 2));
                if (b < a && d < c) return n;
                if (sub == 0 && ((b == a && d <= c) || (d == c && b <= a)))
                {
                    int again = 0;
                    if (b == a) again |= qx < nx + nw / 2 ? 0x2 : 0x1;
                    if (d == c) again |= qy < ny + nh / 2 ? 0x8 : 0x4;
                    int other = gctrl_chr_idx_search_sub(app, num, x, y, mode, again);
                    if (other >= 0 && other != n) return other;
                }
                continue;
            }
            if (sub == 0 && qx >= nx && qx <= nx + nw - 1 && qy >= ny && qy <= ny + nh - 1) return n;
        }
        if (fallback != -1) app.Field.worp_ret = 1;
        return fallback;
    }

    /// <summary>chk when its centre is near the centre of num placed at (x, y) (within par percent of their mean width), else -1.</summary>
    public int chr_area_hit_chk(GameLib app, int num, int x, int y, int chk, int par)
    {
        if ((uint)num >= GCHR_MAX || !gchr_chk_life(app, chk) || app.Field.gchr_flg[chk].Has(CharFlags.Invisible) || IsPassKind(app.Field.gchr_char_type[chk])) return -1;
        int dx = app.Field.gchr_x[chk] + app.Field.gchr_atr_size_x[chk] / 2 - (x + app.Field.gchr_atr_size_x[num] / 2);
        int dy = app.Field.gchr_y[chk] + app.Field.gchr_atr_size_y[chk] / 2 - (y + app.Field.gchr_atr_size_y[num] / 2);
        return (Math.Abs(dx) + Math.Abs(dy)) / 2 <= par * ((app.Field.gchr_atr_size_x[chk] + app.Field.gchr_atr_size_x[num]) / 2) / 100 ? chk : -1;
    }

    /// <summary>Half the sum of the distances between the centres of the two characters' step ends.</summary>
    public int chr_dis_get(GameLib app, int num1, int num2, int mod)
    {
        if ((uint)num1 >= GCHR_MAX || (uint)num2 >= GCHR_MAX) return 0;
        int dx = app.Field.gchr_object_x[num1] + app.Field.gchr_atr_size_x[num1] / 2 - (app.Field.gchr_object_x[num2] + app.Field.gchr_atr_size_x[num2] / 2);
        int dy = app.Field.gchr_object_y[num1] + app.Field.gchr_atr_size_y[num1] / 2 - (app.Field.gchr_object_y[num2] + app.Field.gchr_atr_size_y[num2] / 2);
        return (Math.Abs(dx) + Math.Abs(dy)) / 2;
    }

    /// <summary>1 when the box of trg overlaps the box of num widened by siz toward vec, else 0.</summary>
    public int chr_wid_range_chk(GameLib app, int num, int trg, int vec, int siz)
    {
        if ((uint)num >= GCHR_MAX || (uint)trg >= GCHR_MAX) return 0;
        int l = app.Field.gchr_x[num], t = app.Field.gchr_y[num];
        int r = l + app.Field.gchr_atr_size_x[num] - 1, b = t + app.Field.gchr_atr_size_y[num] - 1;
        bool right = vec is 0 or 4 or 7, top = vec is 1 or 4 or 5, left = vec is 2 or 5 or 6, bottom = vec is 3 or 6 or 7;
        if (vec is < 0 or > 7) right = top = left = bottom = true;
        if (right) r += siz;
        if (left) l -= siz;
        if (top) t -= siz;
        if (bottom) b += siz;
        int tr = app.Field.gchr_x[trg] + app.Field.gchr_atr_size_x[trg] - 1, tb = app.Field.gchr_y[trg] + app.Field.gchr_atr_size_y[trg] - 1;
        return l < tr && app.Field.gchr_x[trg] < r && t < tb && app.Field.gchr_y[trg] < b ? 1 : 0;
    }

    /// <summary>num and chk stand at the same level and within reach (muki 9999: reach not tested).</summary>
    public bool char_atr_chk(GameLib app, int num, int muki, int chk)
    {
        if ((uint)num >= GCHR_MAX || (uint)chk >= GCHR_MAX || app.Field.gchr_mtk_cnt[chk] != 0 || app.Field.gchr_act_cnt[num] != 0) return false;
        if (app.Field.gchr_height[num]![app.Field.gchr_muki[num] & 3] != app.Field.gchr_height[chk]![app.Field.gchr_muki[chk] & 3]) return false;
        return muki == 9999 || chr_wid_range_chk(app, num, chk, muki, 8) != 0;
    }

    /// <summary>The direction in which chr_id turns toward ply_id when talked to, its own facing, or -1.</summary>
    public int talk_dir_chk(GameLib app, int chr_id, int ply_id)
    {
        if ((uint)chr_id >= GCHR_MAX || (uint)ply_id >= GCHR_MAX) return -1;
        if (app.Field.gchr_flg[chr_id].Has(CharFlags.FixedFacing) || app.Field.gchr_image_num[chr_id] > 47 || app.Field.gchr_flg2[chr_id].Has(CharFlags2.NoFacing)) return -1;
        if (app.Field.gchr_atr_size_x[chr_id] != 60 || app.Field.gchr_atr_size_y[chr_id] != 60) return app.Field.gchr_muki[chr_id];
        int dx = app.Field.gchr_x[chr_id] - app.Field.gchr_x[ply_id], dy = app.Field.gchr_y[chr_id] - app.Field.gchr_y[ply_id];
        if (Math.Abs(dx) > Math.Abs(dy)) return dx > 0 ? 2 : 0;
        if (dy > 0) return 1;
        if (dy < 0) return 3;
        return -1;
    }

    /// <summary>1 when the two characters form an on-off switch pair (images 60 and 61 at one position), else 0.</summary>
    public int swt_on_off_chr_chk(GameLib app, int talk_id, int bk_talk_id)
    {
        if ((uint)talk_id >= GCHR_MAX || (uint)bk_talk_id >= GCHR_MAX) return 0;
        int a = app.Field.gchr_image_num[talk_id], b = app.Field.gchr_image_num[bk_talk_id];
        bool pair = (a == 60 && b == 61) || (a == 61 && b == 60);
        return pair && app.Field.gchr_x[talk_id] == app.Field.gchr_x[bk_talk_id] && app.Field.gchr_y[talk_id] == app.Field.gchr_y[bk_talk_id] ? 1 : 0;
    }
}
