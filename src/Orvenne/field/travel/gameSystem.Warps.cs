namespace Orvenne;

// The warp table as the field uses it: the trigger tests (the contact search's, scanning from the
// last entry so a map-file warp wins, and the older one of the character lookup, from the first),
// the hand-over of a reached warp to the warp marker, and the box and point searches.
public partial class gameSystem
{
    public const int WORP_MAX = 120;

    public partial class FieldWork
    {
        public int worp_hit_idx = -1;

        /// <summary>The place name and map point bit a reached warp carries to the next map (-1 none).</summary>
        public int worp_name_bk = -1, worp_bit_bk = -1;
    }

    private static bool WarpUsed(GameLib app, int i) => app.Field.worp_flg[i] != 0;

    private static int WarpCount(GameLib app) => Math.Clamp(app.Script.worp_chr_cnt, 0, WORP_MAX);

    private static void HideWarpMarker(GameLib app)
    {
        if ((uint)app.Field.worp_chr_idx < GCHR_MAX) app.Field.gchr_flg[app.Field.worp_chr_idx] = CharFlags.Active | CharFlags.Hidden;
    }

    /// <summary>True when |worp_x - x| and |worp_y - y| are both at most 23.</summary>
    public bool worp_hani_chk(GameLib app, int x, int y, int i) => Math.Abs(app.Field.worp_x[i] - x) <= 23 && Math.Abs(app.Field.worp_y[i] - y) <= 23;

    /// <summary>True when the centre of num's box lies strictly within half the rectangle of warp i from its centre.</summary>
    public bool worp_area_in_chk(GameLib app, int num, int i)
    {
        int cx = app.Field.gchr_x[num] + app.Field.gchr_atr_size_x[num] / 2, cy = app.Field.gchr_y[num] + app.Field.gchr_atr_size_y[num] / 2;
        int hw = app.Field.worp_atr_size_x[i] / 2, hh = app.Field.worp_atr_size_y[i] / 2;
        return Math.Abs(cx - (app.Field.worp_x[i] + hw)) < hw && Math.Abs(cy - (app.Field.worp_y[i] + hh)) < hh;
    }

    /// <summary>The contact search's warp test for num at (x, y): the warp marker after a hand-over, the entry for kind 1, -1 none.</summary>
    public int gctrl_worp_hit_chk(GameLib app, int num, short x, short y, int mode)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        bool kind1 = app.Field.gchr_char_type[num] == 1;
        if (num != app.plyIdx && !kind1)
        {
            HideWarpMarker(app);
            return -1;
        }
        for (int i = WarpCount(app) - 1; i >= 0; i--)
        {
            if (!WarpUsed(app, i)) continue;
            bool reach = app.Field.worp_x[i] - 15 <= x && x < app.Field.worp_x[i] + app.Field.worp_atr_size_x[i] + 15
                && app.Field.worp_y[i] - 15 <= y && y < app.Field.worp_y[i] + app.Field.worp_atr_size_y[i] + 15;
            if (reach && app.Field.worp_para_cnt[i] == 4 && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x8) != 0 && !kind1) reach = false;
            if (!reach && !(mode == 1 && worp_hani_chk(app, x, y, i))) continue;
            if (kind1) return i;
            if (!worp_area_in_chk(app, num, i)) continue;
            if (num == app.plyIdx && app.scr_flg[ScrFlg.Riding] != 0 && app.scr_hensu[ScrVar.ShipFast] >= 1 && DockGuard(app, x, y)) return -1;
            app.Field.worp_hit_idx = i;
            if (mode == 4) return app.Field.worp_chr_idx;
            return WarpHandOver(app, i, true);
        }
        return -1;
    }

    // A docking character covering the point whose facing the ship moves against keeps the ship out.
    private static bool DockGuard(GameLib app, int x, int y)
    {
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 2; n--)
        {
            if (app.Field.gchr_spc[n] != 2 || !app.Field.gchr_flg[n].Lives() || app.Field.gchr_flg[n].Has(CharFlags.Invisible)) continue;
            if (x < app.Field.gchr_x[n] || x >= app.Field.gchr_x[n] + app.Field.gchr_atr_size_x[n] || y < app.Field.gchr_y[n] || y >= app.Field.gchr_y[n] + app.Field.gchr_atr_size_y[n]) continue;
            int mv = app.Field.gchr_move_muki[app.plyIdx];
            return (app.Field.gchr_muki[n] & 3) switch
            {
                0 => mv is 2 or 5 or 6,
                1 => mv is 3 or 6 or 7,
                2 => mv is 0 or 4 or 7,
                _ => mv is 1 or 4 or 5,
            };
        }
        return false;
    }

    // Moves the warp marker onto warp i and hands it the warp's parameters; the marker, or -1 without one.
    private int WarpHandOver(GameLib app, int i, bool contactSearch)
    {
        int m = app.Field.worp_chr_idx;
        int[] para = app.Field.worp_para[i] ?? new int[4];
        app.Script.makParCnt = Math.Clamp((int)app.Field.worp_para_cnt[i], 0, para.Length);
        for (int k = 0; k < app.Script.makParCnt; k++) app.Field.makParDat[k] = para[k];
        if ((uint)m < GCHR_MAX)
        {
            app.Field.gchr_flg[m] = CharFlags.Active;
            app.Field.gchr_x[m] = app.Field.gchr_object_x[m] = app.Field.gchr_old_x[m] = app.Field.gchr_make_x[m] = app.Field.worp_x[i];
            app.Field.gchr_y[m] = app.Field.gchr_object_y[m] = app.Field.gchr_old_y[m] = app.Field.gchr_make_y[m] = app.Field.worp_y[i];
            int muki = app.Field.worp_muki[i];
            app.Field.gchr_muki[m] = (sbyte)(contactSearch && muki > 3 ? muki - 4 : muki);
            gchr_hig_set(app, m, app.Field.worp_height[i]);
            app.Field.gchr_atr_size_x[m] = app.Field.worp_atr_size_x[i];
            app.Field.gchr_atr_size_y[m] = app.Field.worp_atr_size_y[i];
        }
        if (contactSearch)
        {
            if (app.Script.makParCnt > 2 && app.Field.makParDat[2] > 3) app.Field.makParDat[2] -= 4;
            if (app.Field.worp_flg[i] == 8 && app.Script.makParCnt > 2) WarpArrivalOutside(app, i);
            if (app.Field.worp_map_name[i] > 0) app.Field.worp_name_bk = app.Field.worp_map_name[i] - 1;
            if (app.Field.worp_bit_num[i] > 0) app.Field.worp_bit_bk = app.Field.worp_bit_num[i];
        }
        else
        {
            if (app.Field.worp_map_name[i] > 0) app.scr_hensu[ScrVar.SavePlace] = (short)(app.Field.worp_map_name[i] - 1);
            if (app.Field.worp_bit_num[i] > 0)
            {
                app.scr_hensu[ScrVar.EscapePoint] = app.Field.worp_bit_num[i];
                MapBitSet(app, app.Field.worp_bit_num[i] - 1);
            }
        }
        return m;
    }

    // A map-file warp's arrival lies outside its destination rectangle on the side of the arrival facing.
    private static void WarpArrivalOutside(GameLib app, int i)
    {
        int d = app.Field.makParDat[2];
        if (d is < 0 or > 3) return;
        int extent = d is 0 or 2 ? app.Field.worp_target_atr_size_x[i] : app.Field.worp_target_atr_size_y[i];
        int p = extent > 60 ? (extent + 60) / 2 : 60;
        if (d == 0) app.Field.makParDat[0] = (short)(app.Field.makParDat[0] + p);
        else if (d == 2) app.Field.makParDat[0] = (short)(app.Field.makParDat[0] - p);
        else if (d == 1) app.Field.makParDat[1] = (short)(app.Field.makParDat[1] - p);
        else app.Field.makParDat[1] = (short)(app.Field.makParDat[1] + p);
        app.Field.makParDat[0] = (short)app.Field.makParDat[0];
        app.Field.makParDat[1] = (short)app.Field.makParDat[1];
    }

    /// <summary>The older warp test of the character lookup: the first entry holding num's whole box at (x, y).</summary>
    public int worp_hit_chk(GameLib app, int num, short x, short y, int mode)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        bool kind1 = app.Field.gchr_char_type[num] == 1;
        if (num == app.plyIdx ? app.scr_flg[ScrFlg.Riding] != 0 : !kind1)
        {
            HideWarpMarker(app);
            return -1;
        }
        for (int i = 0; i < WarpCount(app); i++)
        {
            if (!WarpUsed(app, i)) continue;
            bool inside = x >= app.Field.worp_x[i] && x + app.Field.gchr_atr_size_x[num] <= app.Field.worp_x[i] + app.Field.worp_atr_size_x[i]
                && y >= app.Field.worp_y[i] && y + app.Field.gchr_atr_size_y[num] <= app.Field.worp_y[i] + app.Field.worp_atr_size_y[i];
            if (!inside && !(mode == 1 && worp_hani_chk(app, x, y, i))) continue;
            if (kind1) return i;
            app.Field.worp_hit_idx = i;
            return app.Field.worp_chr_idx;
        }
        return -1;
    }

    /// <summary>Hands entry worp_hit_idx to the warp marker for the older test.</summary>
    public void worp_hit_para_set(GameLib app)
    {
        if ((uint)app.Field.worp_hit_idx < WORP_MAX) WarpHandOver(app, app.Field.worp_hit_idx, false);
    }

    /// <summary>The last entry whose rectangle touches num's box at (x, y); -1 for none.</summary>
    public int gctrl_worp_idx_search(GameLib app, int num, short x, short y)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        for (int i = WarpCount(app) - 1; i >= 0; i--)
        {
            if (!WarpUsed(app, i)) continue;
            if (x + app.Field.gchr_atr_size_x[num] >= app.Field.worp_x[i] && x < app.Field.worp_x[i] + app.Field.worp_atr_size_x[i]
                && y + app.Field.gchr_atr_size_y[num] >= app.Field.worp_y[i] && y < app.Field.worp_y[i] + app.Field.worp_atr_size_y[i]) return i;
        }
        return -1;
    }

    /// <summary>0 when a key warp stops a step the player takes by itself (a tap route or a walk); -1 otherwise.</summary>
    public int gctrl_ex_worp_hit_chk(GameLib app, int num, short x, short y)
    {
        if (app.Field.now_worp_hit != 0) return -1;
        int i = gctrl_worp_idx_search(app, num, x, y);
        if (i < 0 || app.Field.worp_muki[i] < 4 || (app.joy & 0xC9) != 0) return -1;
        return app.Field.ply_next_talk_id == i + 1000 ? -1 : 0;
    }

    /// <summary>The last entry whose rectangle holds the centre of the cell at (x, y); -1 for none.</summary>
    public int map_worp_chk(GameLib app, short x, short y)
    {
        for (int i = WarpCount(app) - 1; i >= 0; i--)
        {
            if (!WarpUsed(app, i)) continue;
            if (app.Field.worp_x[i] <= x + 30 && x + 30 < app.Field.worp_x[i] + app.Field.worp_atr_size_x[i]
                && app.Field.worp_y[i] <= y + 30 && y + 30 < app.Field.worp_y[i] + app.Field.worp_atr_size_y[i]) return i;
        }
        return -1;
    }

    /// <summary>Whether the entry last handed over is an airship warp.</summary>
    public bool isAirShipWorpType()
    {
        GameLib app = gameLibWork;
        return app.Field.worp_chr_idx != -1 && app.Field.worp_hit_idx >= 0 && app.Field.worp_hit_idx < app.Script.worp_chr_cnt && app.Field.worp_hit_idx < WORP_MAX
            && app.Field.worp_type[app.Field.worp_hit_idx] == 1;
    }

    /// <summary>Hides the warp marker (a script command).</summary>
    public void worp_chr_clr(GameLib app)
    {
        if (app.Field.worp_chr_idx is >= 1 and <= 228) app.Field.gchr_flg[app.Field.worp_chr_idx] |= CharFlags.Hidden;
    }
}
