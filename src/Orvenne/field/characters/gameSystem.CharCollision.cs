namespace Orvenne;

// Which character another one runs into: the on-screen filter, the point test against the other
// characters' boxes, the box overlap tests and the shrunk-box test. Kinds 2, 9, 11 and 12 are
// stepped on rather than bumped into; kind 14 is never found.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public int ply_act_num = -1, worp_ret, squ_hit_cnt, now_mov_flg, ply_efe_num, ply_efe_cnt;
    }

    /// <summary>Kinds that are stepped on, not bumped into.</summary>
    public static bool IsPassKind(int kind) => kind is 2 or 9 or 11 or 12;

    /// <summary>Whether the box of num at (x, y) lies within a view widened by ofs (mod other than 0: a point).</summary>
    public bool chk_scr_area(GameLib app, int num, int x, int y, int ofs, int mod)
    {
        int w = 0, h = 0;
        if (mod == 0 && (uint)num < GCHR_MAX)
        {
            if ((num is 0 or 1 && app.scr_flg[ScrFlg.VehiclesHeld] != 0) || num == app.Field.ply_act_num || app.Field.gchr_flg[num].Has(CharFlags.ActsDuringLocks)) return true;
            w = app.Field.gchr_atr_size_x[num];
            h = app.Field.gchr_atr_size_y[num];
            if (w < 1) w = h = 60;
        }
        int last = Math.Clamp((int)app.scr_hensu[ScrVar.ViewCount], 0, 1);
        for (int k = 0; k <= last; k++)
        {
            if (x + w > app.Field.v2_scr_x[k] - ofs - 60 && x < app.Field.v2_scr_x[k] + ofs + app.Field.v2_scr_put_dot_size_x[k]
                && y + h > app.Field.v2_scr_y[k] - ofs - 60 && y < app.Field.v2_scr_y[k] + ofs + app.Field.v2_scr_put_dot_size_y[k]) return true;
        }
        return false;
    }

    private static bool InBox(GameLib app, int n, int x, int y) =>
        x >= app.Field.gchr_x[n] && x < app.Field.gchr_x[n] + app.Field.gchr_atr_size_x[n] && y >= app.Field.gchr_y[n] && y < app.Field.gchr_y[n] + app.Field.gchr_atr_size_y[n];

    private static bool ShareLevel(GameLib app, int a, int b)
    {
        sbyte[] ha = app.Field.gchr_height[a]!, hb = app.Field.gchr_height[b]!;
        foreach (sbyte u in ha)
            foreach (sbyte w in hb)
                if (u == w) return true;
        return false;
    }

    /// <summary>The character whose box holds the point (x, y) for mover num; -1 for none.</summary>
    public int chr_hit_chk_sub(GameLib app, int num, short x, short y, int mod, int chk_mode, int not_chk, bool isCheckHeight)
    {
        if ((uint)num >= GCHR_MAX || app.Field.gchr_flg2[num].Has(CharFlags2.NoContact)) return -1;
        bool bigWalker = app.Field.gchr_move_type[num] == 9;
        bool pair = app.Field.gchr_move_type[num] == 11;
        int total = Math.Min(app.eveChrCnt, GCHR_MAX);
        int count = pair ? 2 : total;
        for (int i = 0; i < count; i++)
        {
            int n = pair ? 1 - i : chk_mode == 1 ? total - 1 - i : i;
            if (n == not_chk || n == num || n == app.Field.ply_act_num) continue;
            if (chk_mode != 0 && app.Field.gchr_move_type[n] == 9) continue;
            if (num == app.Field.ply_sub_num && n == app.plyIdx) continue;
            if (num == app.plyIdx && ply_npc_chk(app) && n == ply_npc_get(app)) continue;
            if (app.Field.gchr_char_type[n] == 14) continue;
            if (n == app.Field.ply_sub_num && app.Field.gchr_move_type[num] != 5 && app.Field.gchr_char_type[num] != 4
                && !((mod & ~0x2) != 0 && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x02) != 0)) continue;
            if (app.Field.gchr_flg[num].Has(CharFlags.IgnoresPartner) && n == app.Field.gchr_bur_chr[num]) continue;
            if (!pair && (!chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 120, 0) || !gchr_chk_life(app, n)
                || app.Field.gchr_flg[n].Has(CharFlags.Invisible) || app.Field.gchr_flg2[n].Has(CharFlags2.NoContact))) continue;

            bool found = false;
            if (bigWalker)
            {
                int u = bos_correc_pos(app, num, 0, x), v = bos_correc_pos(app, num, 1, y);
                if (u != 0 && InBox(app, n, u, y)) found = true;
                else if (u == 0 && v != 0 && InBox(app, n, x, v)) found = true;
            }
            if (!found && InBox(app, n, x, y))
            {
                if (!IsPassKind(app.Field.gchr_char_type[n])) found = true;
                else if (mod == 2 && app.Field.gchr_char_type[num] == 1) found = true;
            }
            if (!found) continue;
            if (!IsPassKind(app.Field.gchr_char_type[n]))
            {
                if ((app.Field.gchr_flg2[num].Has(CharFlags2.SameLevelContact) || app.Field.gchr_flg2[n].Has(CharFlags2.SameLevelContact)) && !ShareLevel(app, num, n)) continue;
                // An image-less solid character standing on water (a marker in the sea) is no obstacle.
                if (app.Field.gchr_image_num[n] == 0 && app.Field.gchr_char_type[n] is not (3 or 10) && !nul_floor_chk(app, app.Field.gchr_x[n], app.Field.gchr_y[n])) continue;
            }
            if (isCheckHeight && app.Field.gchr_height[n]![0] != app.Field.gchr_height[num]![0] && app.Field.gchr_height[n]![0] != 15) continue;
            if (app.Script.air_ship_ofy >= 1 && num == app.plyIdx && app.scr_flg[ScrFlg.Riding] is 2 or 3) return app.Field.gchr_char_type[n] == 10 ? n : -1;
            return n;
        }
        return -1;
    }

    private static bool BoxesOverlap(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh) =>
        ax < bx + bw && by < ay + ah && bx < ax + aw && ay < by + bh;

    /// <summary>The first character whose box overlaps the box of num at (x, y); -1 for none.</summary>
    public int chr_hit_chk2(GameLib app, int num, int x, int y, bool airShipHitChk) => BoxHit(app, num, x, y, airShipHitChk, false);

    /// <summary>The same with 60 by 60 boxes on both sides.</summary>
    public int chr_hit_chk3(GameLib app, int num, int x, int y) => BoxHit(app, num, x, y, false, true);

    private int BoxHit(GameLib app, int num, int x, int y, bool airShipHitChk, bool cells)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        int w = cells ? 60 : app.Field.gchr_atr_size_x[num], h = cells ? 60 : app.Field.gchr_atr_size_y[num];
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
        {
            if (n == num || n == app.Field.ply_act_num || n == app.Field.ply_sub_num) continue;
            if (app.Field.gchr_char_type[n] == 14 && (cells || !airShipHitChk)) continue;
            if (!gchr_chk_life(app, n) || app.Field.gchr_flg[n].Has(CharFlags.Invisible) || IsPassKind(app.Field.gchr_char_type[n])) continue;
            int nw = cells ? 60 : app.Field.gchr_atr_size_x[n], nh = cells ? 60 : app.Field.gchr_atr_size_y[n];
            if (BoxesOverlap(x, y, w, h, app.Field.gchr_x[n], app.Field.gchr_y[n], nw, nh)) return n;
        }
        return -1;
    }

    /// <summary>The character overlapping the box of num at (x, y) shrunk by a pixel each side; with mod 2 every hit is counted in squ_hit_cnt.</summary>
    public int squ_hit_chk(GameLib app, int num, int x, int y, int mod)
    {
        app.Field.squ_hit_cnt = 0;
        if ((uint)num >= GCHR_MAX) return -1;
        int w = app.Field.gchr_atr_size_x[num], h = app.Field.gchr_atr_size_y[num], first = -1;
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
        {
            if (n == num || n == app.Field.ply_act_num || n == app.Field.ply_sub_num || app.Field.gchr_char_type[n] == 14) continue;
            if (!chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, 0) || !gchr_chk_life(app, n) || app.Field.gchr_flg[n].Has(CharFlags.Invisible)) continue;
            bool pass = IsPassKind(app.Field.gchr_char_type[n]);
            if (mod == 0 && pass) continue;
            if (app.Field.gchr_height[n]![0] != app.Field.gchr_height[num]![0] && app.Field.gchr_height[n]![0] != 15) continue;
            int nx = app.Field.gchr_x[n], ny = app.Field.gchr_y[n];
            int nw = pass ? 60 : app.Field.gchr_atr_size_x[n], nh = pass ? 60 : app.Field.gchr_atr_size_y[n];
            if (y + h - 2 < ny || ny + nh < y + 1 || x + w - 2 < nx || nx + nw < x + 1) continue;
            if (mod != 2) return n;
            app.Field.squ_hit_cnt++;
            if (first < 0) first = n;
        }
        return first;
    }

    /// <summary>A large walker's position shifted back by one cell (code 0 x on a vertical step, code 1 y on a horizontal one), else 0.</summary>
    public int bos_correc_pos(GameLib app, int num, int cod, int pos)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        bool vertical = (app.Field.gchr_move_muki[num] & 1) != 0;
        if (cod == 0 && vertical && pos >= app.Field.gchr_x[num] + 1) return pos - 60;
        if (cod == 1 && !vertical && pos >= app.Field.gchr_y[num] + 1) return pos - 60;
        return 0;
    }
}
