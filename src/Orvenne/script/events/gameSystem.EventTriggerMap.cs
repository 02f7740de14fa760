namespace Orvenne;

// The map event table (events that start by themselves when their tests hold), the system event
// done flags, the map event message, map areas and scroll stops.
public partial class gameSystem
{
    /// <summary>Per map 0-54 the entries of the map event table (event number, then tests), built on first need.</summary>
    public short[][]?[]? eve_field_map_tbl;

    /// <summary>Builds the current map's entries of the map event table from the 16-bit data at idx.</summary>
    public void make_eve_field_map_tbl(GameLib app, int idx)
    {
        eve_field_map_tbl ??= new short[][]?[55];
        int map = app.scr_hensu[ScrVar.Map];
        if ((uint)map >= 55 || eve_field_map_tbl[map] != null) return;
        calc_eve_field_map_tbl(app, idx, 0, 0, map);
    }

    /// <summary>Reads the entries at idx (each closed by 42405) up to the next label marker or the buffer's end.</summary>
    public void calc_eve_field_map_tbl(GameLib app, int idx, int itemMax, int paraMax, int mapNum)
    {
        var entries = new List<short[]>();
        var cur = new List<short>();
        for (int p = idx; p + 1 < app.Script.all_scr_size && !isScrLabelData(app, p); p += 2)
        {
            int v = getScrShortData(app, p) & 0xFFFF;
            if (v == 42405)
            {
                if (cur.Count > 0) entries.Add([.. cur]);
                cur.Clear();
            }
            else cur.Add((short)v);
        }
        // An entry left open at the end of the data is dropped.
        if (eve_field_map_tbl != null && (uint)mapNum < 55 && entries.Count > 0) eve_field_map_tbl[mapNum] = [.. entries];
    }

    /// <summary>The stand-in name the instructions call: builds the map event table.</summary>
    public void eve_field_map_make(GameLib app, int pos) => make_eve_field_map_tbl(app, pos);

    /// <summary>The first event of map event table chk_num whose tests hold, or 9999.</summary>
    public short chk_event(GameLib app, int place, int chk_num)
    {
        if (eve_field_map_tbl == null || (uint)chk_num >= 55 || eve_field_map_tbl[chk_num] is not { } slot) return 9999;
        foreach (short[] e in slot)
        {
            int a = e[0];
            if (a < 0) return 9999;
            if (a <= 149 && app.scr_flg[230 + a] != 0) continue;
            if (EntryHolds(app, e)) return (short)a;
        }
        return 9999;
    }

    public int chk_event(GameLib app, int tbl) => chk_event(app, 0, tbl);

    private bool EntryHolds(GameLib app, short[] e)
    {
        int V(int i) => i < e.Length ? e[i] : 0;
        int Hen(int n) => (uint)n < (uint)app.scr_hensu.Length ? app.scr_hensu[n] : 0;
        int Flg(int n) => (uint)n < (uint)app.scr_flg.Length ? app.scr_flg[n] : 0;
        int i = 1;
        while (i < e.Length)
        {
            int code = e[i] & 0xFFFF;
            bool ok = code switch
            {
                512 => Hen(V(i + 1)) >= V(i + 2),
                1024 => Hen(V(i + 1)) == V(i + 2),
                2048 => Hen(V(i + 1)) <= V(i + 2),
                4096 => Flg(V(i + 1)) == 0,
                8192 => Flg(V(i + 1)) != 0,
                16384 => (uint)V(i + 1) < (uint)GDATA.GDAT.item_base_tbl.Length &&
                         get_have_item_num(app, GDATA.GDAT.item_base_tbl[V(i + 1)] + V(i + 2), 1) >= V(i + 3),
                _ => true,
            };
            if (!ok) return false;
            i += (code & 0x4000) != 0 ? 4 : (code & 0x0E00) != 0 ? 3 : 2;
        }
        return true;
    }

    /// <summary>The map event message: looks up the map event and prepares its message.</summary>
    public bool eve_msg_go_chk(GameLib app)
    {
        short a = chk_event(app, 0, app.scr_hensu[ScrVar.Map]);
        app.scr_hensu[ScrVar.MapEventFound] = a;
        app.Script.map_msg_eve = a;
        if (!eve_msg_go_chk_sub(app, a)) return false;
        if (a != 9999) app.Script.auto_ev_flg = true;
        return true;
    }

    /// <summary>Prepares message ev_num + 10000 of the map's message block; false (fade-out released) when none.</summary>
    public bool eve_msg_go_chk_sub(GameLib app, int ev_num)
    {
        if (ev_num == 9999 || chk_scr_msg(app, app.scr_hensu[ScrVar.MessageBlockPos], ev_num + 10000, "") < 0)
        {
            app.scr_hensu[ScrVar.MapEventMessage] = 9999;
            SetDisableAutoEveFadeOutStart(app);
            return false;
        }
        app.scr_hensu[ScrVar.MapEventMessage] = (short)(ev_num + 10000);
        scr_msg_clr(app);
        app.m_IsEnableAutoEveFadeOutStart = false;
        return true;
    }

    /// <summary>Releases the waiting entry fade-out (fading the white fog out when flag 59 is 1).</summary>
    public void SetDisableAutoEveFadeOutStart(GameLib app)
    {
        if (!app.m_IsEnableAutoEveFadeOutStart) return;
        if (app.scr_flg[ScrFlg.ScreenCover] == 1) efe_wait_pha = 2;
        app.m_IsEnableAutoEveFadeOutStart = false;
    }

    /// <summary>Whether system event eve (0-169) may be marked done.</summary>
    public bool flg_eve_sys_set_chk(GameLib app, int eve) => eve is >= 0 and <= 169 && Array.IndexOf(flg_eve_sys_set_cancel_tbl, (short)eve) < 0;

    public void flg_eve_sys_set(GameLib app, int eve)
    {
        if (flg_eve_sys_set_chk(app, eve)) app.scr_flg[230 + eve] = 1;
    }

    private static void ScrollLimitsToBase(GameLib app)
    {
        app.scr_min_x = app.Script.scr_min_base_x;
        app.scr_min_y = app.Script.scr_min_base_y;
        app.scr_max_x = app.Script.scr_max_base_x;
        app.scr_max_y = app.Script.scr_max_base_y;
    }

    private static void AreaOffsetsClear(GameLib app) => app.Script.map_move_ofs_x = app.Script.map_move_ofs_y = app.Script.map_area_addx = app.Script.map_area_addy = 0;

    private static void AreaOffsetsSet(GameLib app, int k)
    {
        app.Script.map_move_ofs_x = (short)(app.Field.makMapOfsADDX[k] * 60);
        app.Script.map_move_ofs_y = (short)(app.Field.makMapOfsADDY[k] * 60);
        app.Script.map_area_addx = (short)(app.Field.makMapOfsADDAREAX[k] * 60);
        app.Script.map_area_addy = (short)(app.Field.makMapOfsADDAREAY[k] * 60);
    }

    /// <summary>Finds the map area of a position (both -1: the scroll character) and sets the offsets and scroll stop.</summary>
    public void chk_area_move(GameLib app, int worp_posi_chk, int plyx, int plyy, int num)
    {
        if (worp_posi_chk != 0) chk_worp_jmp(app);
        ScrollLimitsToBase(app);
        bool given = !(plyx == -1 && plyy == -1);
        int sc = app.Script.v2_scr_chr;
        int x = plyx, y = plyy;
        if (!given)
        {
            if ((uint)sc >= 229) return;
            x = app.Field.gchr_x[sc] - app.Field.gchr_make_base_x[sc];
            y = app.Field.gchr_y[sc] - app.Field.gchr_make_base_y[sc];
        }
        if (given || app.Script.makChrOfsCnt == 0) AreaOffsetsClear(app);
        if (app.Script.makChrOfsCnt > 0 && app.Script.map_move_ofs_x == 0 && app.Script.map_move_ofs_y == 0)
        {
            AreaOffsetsClear(app);
            int cx = x / 60, cy = y / 60;
            for (int k = 0; k < app.Script.makChrOfsCnt; k++)
            {
                if (cx < app.Field.makMapOfsSX[k] || cx >= app.Field.makMapOfsSX[k] + app.Field.makMapOfsSZX[k] ||
                    cy < app.Field.makMapOfsSY[k] || cy >= app.Field.makMapOfsSY[k] + app.Field.makMapOfsSZY[k]) continue;
                AreaOffsetsSet(app, k);
                if (given)
                {
                    gctrl_map_stop_set(app, plyx + app.Script.map_move_ofs_x, plyy + app.Script.map_move_ofs_y);
                    return;
                }
                break;
            }
        }
        if (!given) gctrl_map_stop_set(app, app.Field.gchr_x[sc], app.Field.gchr_y[sc]);
    }

    /// <summary>The map area whose destination holds (newx, newy): its index, or -1 (offsets cleared).</summary>
    public int chk_area_move_no(GameLib app, int newx, int newy)
    {
        int cx = newx / 60, cy = newy / 60;
        for (int k = 0; k < app.Script.makChrOfsCnt; k++)
        {
            int dx = app.Field.makMapOfsSX[k] + app.Field.makMapOfsADDX[k], dy = app.Field.makMapOfsSY[k] + app.Field.makMapOfsADDY[k];
            if (cx < dx || cx >= dx + app.Field.makMapOfsSZX[k] || cy < dy || cy >= dy + app.Field.makMapOfsSZY[k]) continue;
            AreaOffsetsSet(app, k);
            gctrl_map_stop_set(app, cx * 60, cy * 60);
            return k;
        }
        AreaOffsetsClear(app);
        return -1;
    }

    /// <summary>Sets the scroll limits from the scroll-stop rectangle that holds (x, y); the whole map when none.</summary>
    public void gctrl_map_stop_set(GameLib app, int x, int y)
    {
        app.Script.scr_stop_idx = 0;
        short sx = (short)x, sy = (short)y;
        for (int i = 0; i < app.Field.scr_stop_cnt && i < app.Field.scr_stop.Length; i++)
        {
            if (app.Field.scr_stop[i] is not { Length: >= 4 } r) continue;
            if (sx < r[0] || sx >= r[2] || sy < r[1] || sy >= r[3]) continue;
            app.Script.scr_stop_idx = i;
            app.scr_min_x = r[0] - app.Script.map_area_addx;
            app.scr_min_y = r[1] - app.Script.map_area_addy;
            app.scr_max_x = Math.Min(r[2] + app.Script.map_area_addx, app.map_size_x * 60);
            app.scr_max_y = Math.Min(r[3] + app.Script.map_area_addy, app.map_size_y * 60);
            return;
        }
        app.scr_min_x = app.scr_min_y = 0;
        app.scr_max_x = app.map_size_x * 60;
        app.scr_max_y = app.map_size_y * 60;
    }

    public void chk_worp_jmp(GameLib app)
    {
        if (app.Field.scr_stop_cnt >= 1 && app.Script.makChrOfsCnt >= 1 && app.Script.worp_make_flg) app.Script.worp_make_flg = false;
    }

    /// <summary>The make re-check at message time.</summary>
    public void mes_chr_make_chk(GameLib app)
    {
        if (!app.Script.chrMakChk || app.scr_hensu[ScrVar.MakeBlockPos] == 0) return;
        if (scr_action_chk_sub(app, app.scr_hensu[ScrVar.MakeBlockPos] & 0xFFFF, tbl_make_base[0], tbl_make_makFlg[0], 0) >= 0) char_make_ctrl(app);
        app.Script.chrMakChk = false;
    }
}
