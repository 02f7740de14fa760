namespace Orvenne;

// The contact probe: what lies ahead of a character's leading corners (or all four). Mode 0 looks
// for characters to step on, modes 3 (water) and 99 (steps) for cells, any other mode for
// characters to bump into or talk to. The nearest candidate wins.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>Where the last contact was found (its box), or the safe position next to water (mode 3).</summary>
        public short chr_eve_pos_x, chr_eve_pos_y;
    }

    // What a corner found: an attribute code (kind 0), a character (1) or the warp marker (2), and where.
    private readonly (int Id, int X, int Y, int Kind)[] _probe = new (int, int, int, int)[4];

    /// <summary>The contact in front of num probed from (x, y) toward vec: a character, an attribute code or -1.</summary>
    public int talk_chk_sub(GameLib app, int num, int x, int y, int vec, int mode, int not_chk, int dist)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        int c = mode & ~0x300;
        bool cells = c is 3 or 99;
        int w = app.Field.gchr_atr_size_x[num], h = app.Field.gchr_atr_size_y[num];
        int px = x, py = y;
        if (c == 1)
        {
            px += MukiDx[vec & 7] * app.Field.gchr_spd[num];
            py += MukiDy[vec & 7] * app.Field.gchr_spd[num];
        }
        bool four = c > 2 || app.Field.gchr_flg[num].Has(CharFlags.FacingMovingFloor) || (num == 0 && app.Field.ply_efe_num == 1 && app.Field.ply_efe_cnt >= 1);
        short[] wlk = app.Field.atrWlk;
        int s = StepSize();
    restart:
        int f = -1;
        // A span: the two leading corners of a three-corner lead are its first two, taken without a new array.
        ReadOnlySpan<sbyte> corners;
        if (four)
        {
            vec = app.Field.gchr_muki[num] & 3;
            corners = GDAT.move_point_tbl2[vec];
            f = mov_flo_dis_chk(app, num, 0, 0);
        }
        else
        {
            sbyte[] lead = GDAT.move_point_tbl[vec & 7];
            corners = lead.Length == 3 && c == 0 ? lead.AsSpan(0, 2) : lead;
        }
        for (int i = 0; i < 4; i++)
        {
            app.Field.chkID[i]![0] = -1;
            app.Field.savVer[i] = 4;
            _probe[i] = (-1, 0, 0, 0);
        }
        int water = 0, slip = 0, saved = 0, recorded = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var (cx, cy) = BoxCorner(app, num, px, py, corners[i]);
            if (cx < -59 || cy < -59) continue;
            int mx = cx / 60, my = cy / 60;
            if (!MapCellInside(app, mx, my)) continue;
            if (cells)
            {
                int u = map_hit_get(app, num, mx, my, 0);
                if (u < 1 || u < wlk[21]) continue;
                if (wlk[7] != 0 ? u > wlk[7] : u > wlk[3] && u > wlk[5]) continue;
                int rx = c == 99 ? px : app.Field.gchr_x[num], ry = c == 99 ? py : app.Field.gchr_y[num];
                int a = Math.Abs(my * 60 + 30 - (ry + h / 2 + h / 4)), b = Math.Abs(rx + w / 2 - (mx * 60 + 30));
                if (u <= wlk[3])
                {
                    if (i == 1 && _probe[0].Id >= 0 && _probe[0].Id > wlk[3])
                    {
                        _probe[0] = (-1, 0, 0, 0);
                        recorded--;
                    }
                    if (f > 0) break;
                    int margin = num is 0 or 1 && app.Field.now_mov_flg > 0 ? 30 - s : 30;
                    if (water > 0 || (a <= margin && b <= margin))
                    {
                        Record(i, u, mx * 60, my * 60, 0);
                        if (saved < 4) app.Field.savVer[saved++] = corners[i];
                        water += num == app.plyIdx && water == 0 && i != 0 ? 2 : 1;
                    }
                }
                else if (u <= wlk[5])
                {
                    if (i == 0 && !four)
                    {
                        four = true;
                        goto restart;
                    }
                    if (slip != i)
                    {
                        // A slippery corner counts only after slippery corners before it.
                        slip = 0;
                        if (water == 0) ClearProbe(app, ref recorded);
                        continue;
                    }
                    Record(i, u, mx * 60, my * 60, 0);
                    slip++;
                }
                else if (a <= 16 && b <= 16)
                {
                    Record(i, u, mx * 60, my * 60, 0);
                    break;
                }
                continue;
            }
            app.Field.worp_ret = -1;
            if (c == 0)
            {
                int n = gctrl_chr_idx_search_sub(app, num, (short)cx, (short)cy, (mode & ~0x200) | 0x80, 0);
                if ((uint)n >= GCHR_MAX) continue;
                int kind = app.Field.gchr_char_type[n];
                if (!(IsPassKind(kind) || (kind == 8 && (mode & 0x200) != 0)) || !chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, 0)) continue;
                Record(i, n, cx, cy, n == app.Field.worp_chr_idx && app.Field.worp_ret == 1 ? 2 : 1);
            }
            else
            {
                int n = chr_hit_chk_sub(app, num, (short)cx, (short)cy, 0, 0, not_chk, mode == 1);
                if (n < 1) continue;
                Record(i, n, cx, cy, n == app.Field.worp_chr_idx && app.Field.worp_ret == 1 ? 2 : 1);
            }
        }
        if (recorded == 0) return -1;

        int best = -1;
        for (int i = 0; i < 4; i++)
        {
            var (id, _, _, kind) = _probe[i];
            if (id < 0) continue;
            int bx, by, bw, bh;
            if (kind == 0 || cells)
            {
                (bx, by, bw, bh) = (_probe[i].X, _probe[i].Y, 60, 60);
            }
            else (bx, by, bw, bh) = (app.Field.gchr_object_x[id], app.Field.gchr_object_y[id], app.Field.gchr_atr_size_x[id], app.Field.gchr_atr_size_y[id]);
            if (dist == -1) dist = (w / 2 + bw / 2 + h / 2 + bh / 2) / 2;
            int d = (Math.Abs(app.Field.gchr_x[num] + w / 2 - (bx + bw / 2)) + Math.Abs(app.Field.gchr_y[num] + h / 2 - (by + bh / 2))) / 2;
            if (d >= dist) continue;
            dist = d;
            best = i;
            app.Field.chr_eve_pos_x = (short)bx;
            app.Field.chr_eve_pos_y = (short)by;
        }
        if (best < 0) return -1;
        var (found, _, _, foundKind) = _probe[best];

        if (cells)
        {
            if (found > wlk[3] && found <= wlk[5] && slip < (vec is 0 or 2 ? 4 : 2)) return -1;
            if (c == 3 && water >= 2)
            {
                app.Field.chr_eve_pos_x = app.Field.gchr_x[num];
                app.Field.chr_eve_pos_y = app.Field.gchr_y[num];
                if (water < 4 && app.Field.savVer[0] < 4 && app.Field.savVer[1] < 4)
                {
                    switch (GDAT.CornerAlignment(app.Field.savVer[0], app.Field.savVer[1]))
                    {
                        case 0: app.Field.chr_eve_pos_x = (short)((app.Field.gchr_x[num] + w - 1) / 60 * 60); break;
                        case 1: app.Field.chr_eve_pos_y = (short)(app.Field.gchr_y[num] / 60 * 60); break;
                        case 2: app.Field.chr_eve_pos_x = (short)(app.Field.gchr_x[num] / 60 * 60); break;
                        case 3: app.Field.chr_eve_pos_y = (short)((app.Field.gchr_y[num] + h - 1) / 60 * 60); break;
                        default: return found;
                    }
                }
            }
            return found;
        }

        int nk = app.Field.gchr_char_type[found];
        if (IsPassKind(nk) && app.Field.gchr_move_type[found] == 5)
        {
            if (num == app.plyIdx) app.Field.gchr_flg[num] |= CharFlags.FacingMovingFloor;
            return found;
        }
        if (foundKind == 2)
        {
            int mcx = app.Field.gchr_x[num] + w / 2, mcy = app.Field.gchr_y[num] + h / 2;
            int kx = app.Field.gchr_x[found] + app.Field.gchr_atr_size_x[found] / 2, ky = app.Field.gchr_y[found] + app.Field.gchr_atr_size_y[found] / 2;
            return Math.Abs(mcx - kx) <= app.Field.gchr_atr_size_x[found] / 2 && Math.Abs(mcy - ky) <= app.Field.gchr_atr_size_y[found] / 2 ? found : -1;
        }
        if (IsPassKind(nk) || nk == 1) return found;
        bool far = Math.Abs(app.Field.gchr_x[found] - app.Field.gchr_x[num]) > app.Field.gchr_atr_size_x[found] + s / 2
            || Math.Abs(app.Field.gchr_y[found] - app.Field.gchr_y[num]) > app.Field.gchr_atr_size_y[found] + s / 2;
        return !far || app.Field.gchr_weight[found] % 10 != 0 ? found : -1;

        void Record(int row, int id, int rx, int ry, int kind)
        {
            if (_probe[row].Id < 0) recorded++;
            _probe[row] = (id, rx, ry, kind);
            int[] r = app.Field.chkID[row]!;
            (r[0], r[1], r[2], r[3]) = (id, rx, ry, kind);
        }
    }

    private void ClearProbe(GameLib app, ref int recorded)
    {
        for (int i = 0; i < 4; i++)
        {
            _probe[i] = (-1, 0, 0, 0);
            app.Field.chkID[i]![0] = -1;
        }
        recorded = 0;
    }

    /// <summary>How deep the strip in front of the player reaches for a person or thing to talk to: a cell.</summary>
    public const int TALK_FRONT_REACH = 60;

    /// <summary>
    /// The person or thing in front of the player for a press of the decide key: the nearest character
    /// (not one stepped on) whose box overlaps the strip one cell deep ahead of his box in his facing,
    /// -1 none. Walking is by pixels, so the hero often stands a few pixels short of a person or half a
    /// cell away; the probe at his speed's reach only finds one he touches.
    /// </summary>
    public int talk_front_chk(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        int vec = app.Field.gchr_muki[num] & 3;
        ReadOnlySpan<sbyte> corners = GDAT.move_point_tbl[vec];
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num];
        // Nearest first: the leading corners pushed one pixel further each time (a box is at least a
        // pixel deep, so none is stepped over), the first corner of a depth before the second.
        for (int d = 1; d < TALK_FRONT_REACH; d++)
        {
            foreach (sbyte c in corners)
            {
                var (cx, cy) = BoxCorner(app, num, x + MukiDx[vec] * d, y + MukiDy[vec] * d, c);
                if (cx < 0 || cy < 0) continue;
                int n = chr_hit_chk_sub(app, num, (short)cx, (short)cy, 0, 0, -1, true);
                if (n >= 1 && n != app.Field.worp_chr_idx) return n;
            }
        }
        return -1;
    }
}
