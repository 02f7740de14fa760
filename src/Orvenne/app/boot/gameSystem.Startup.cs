using Orvenne.App;

namespace Orvenne;

// Core start-up: run once by the root component after the core object is made. Resets the input
// and effect state, builds the key tables and brings the work state into its first usable state:
// the first game's tables, the inner work arrays, the random seeds and the system record defaults.
public partial class gameSystem
{
    /// <summary>Device names that get system record byte 267.</summary>
    public static readonly string[] SlowDeviceNames = ["SHV43", "UMIDIGI A3", "UMIDIGI Power 3", "SHV40", "SH-01K", "OPPO Reno A"];

    /// <summary>The device model reported at start-up (the desktop build has none of the listed ones).</summary>
    public static string DeviceModelName { get; set; } = Environment.OSVersion.Platform.ToString();

    /// <summary>The graphics option (system record byte 145) a run was started with (--graphics); null keeps the stored one.</summary>
    public static int? GraphicsFromCommandLine { get; set; }

    public string modName = "";
    public string? pack_name;
    public int ios_flg, otoiawase_wait, news_flg, kazuSmallSize;

    public void game_sys_init()
    {
        GameLib app = gameLibWork;
        key_back_flg = 0;
        key_event_back_wait = 0;
        shared_data.menuKeyChk = 0;
        key_old_posi_work_init();
        sys_key_init(640, 1136);
        sys_key_req_init();
        obj_del_flg_ini();
        app.vib_cnt = 0;
        sjis_tbl_set();
        appCanvas(app);
        menu_init(app);
        pinch_flg = 0;
    }

    public void appCanvas(GameLib app)
    {
        app.orven1_flg = true;
        app.orven1_flg2 = false;
        InstallGameTables(app, 0, true);
        app.rireki_draw_on = 0;
        app.rireki_draw_cnt = 0;
        app.init_flg = 0;
        app_mem_init(app);
        gctrl_mem_init(app);
        _setSoftLabel(app, 0, "", 0);
        _setSoftLabel(app, 1, "", 0);
        app.sftKeyChg = -1; app.sftKeyNum = 0; app.sftKeyChg2 = -1; app.sftKeyNum2 = 0;
        app.joyCnt = app.joyCntPad = app.joyCntPadCnt = app.joyPad = app.joy_mem = app.joy = app.joyTrg = app.joy_wait = app.joyOld = 0;

        var now = clock.LocalNow;
        set_seed(app, 1, FixedSeed ?? now.Millisecond + 1);
        now = clock.LocalNow;
        set_seed(app, 0, FixedSeed ?? now.Second * 1000 + now.Millisecond + 1);

        app.sysTim = app.mapTim = app.gamPha = app.gamMod = 0;
        app.get_res_mode = 0; app.get_res_mode_idx = 0;
        old_font_size = 18;
        set_font_type2(18);
        Array.Clear(app.img_type_tbl);

        sys_save_defaults(app, DeviceModelName);

        app._init_flg = 1;
        app.draw_req_alpha = 100;
        app.gamPhaMem = 0;
        Array.Fill(shared_data.all_img, -1);
        set_font_type(0);
        back_draw_cnt = 0;

        sdcard_path = null;
        pack_name = "orvenne";
        g2d_init(screen_width, screen_height);
        ios_flg = 0; otoiawase_wait = 0; news_flg = 0;
        initNotifySaveNow(app);
        version_data_init();
        kazuSmallSize = get_str_width("1");
        InitMapLightCtrl();
        battle.EmyStatusLoad();
    }

    /// <summary>Clears the system record and writes its defaults (generator 1's state at bytes 110..125).</summary>
    public void sys_save_defaults(GameLib app, string deviceName)
    {
        var s = app.sys_save;
        Array.Clear(s);
        s[2] = 50; s[3] = 1; s[6] = 2; s[22] = 1; s[25] = 1; s[26] = 50; s[28] = 2; s[37] = 1; s[44] = 100;
        s[46] = 1; s[54] = 2; s[55] = 1; s[64] = 1; s[65] = 1;
        bdat_set(app, s, 110, unchecked((int)app.srnd_x[1]), 4);
        bdat_set(app, s, 114, unchecked((int)app.srnd_y[1]), 4);
        bdat_set(app, s, 118, unchecked((int)app.srnd_z[1]), 4);
        bdat_set(app, s, 122, unchecked((int)app.srnd_w[1]), 4);
        for (int i = 129; i <= 132; i++) s[i] = 0;
        for (int i = 133; i <= 139; i++) s[i] = 1;
        s[141] = 100;
        s[261] = 3; s[263] = 1; s[264] = 1; s[266] = 1;
        s[349] = 6;
        modName = deviceName;
        s[267] = (sbyte)(IsSlowDevice(deviceName) ? 1 : 0);
        s[72] = 1;
        icade_btn_data_init();
    }

    public static bool IsSlowDevice(string name)
    {
        foreach (string d in SlowDeviceNames)
            if (name.Contains(d, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Gives the jagged work arrays of the work state and the core object their inner arrays, makes
    /// the animation name hashes and the carried-over variable buffer, then resets the effect buffers.
    /// Rows that already exist are kept (the arrays are allocated once for the whole run).
    /// </summary>
    public void app_mem_init(GameLib app)
    {
        Rows(app.map_emy_data, 300);
        foreach (var t in new[] { app.Field.map_ex_data, app.Field.map_ex2_data, app.Field.map_ex_data_hit, app.Field.map_ex_data2, app.Field.map_ex_data2_hit, app.Field.mapMoveData, map_data_MLC1, map_data_MLC2 })
            Rows(t, 300);
        Rows(app.Field.scr_stop, 4);
        Rows(app.Field.map_worp, 15);
        Rows(app.sav_tmp_dat, 136);
        Rows(app.sav_tmp_dat_name, 8);
        Rows(app.map_item_max_keep_tbl, 2);
        Rows(app.lvup_cnt, 6);
        Rows(app.lvup_ani, 6);
        Rows(app.role_lvup_cnt, 15);
        Rows(battle.monster_dat_tbl, 21);
        Rows(battle.btl_emy_ev_cnt, 40);
        Rows(battle.steal_end_chk, 7);
        Rows(battle.btl_emy_ev_chk, 40);
        Rows(battle.btl_emy_skill, 5);
        Rows(battle.btl_get_skill, 60);
        Rows(app.draw_2d_req_efe_tbl, 6);
        foreach (int[]? r in app.draw_2d_req_efe_tbl) if (r != null) (r[0], r[1], r[2], r[3], r[4], r[5]) = (-1, -1, -1, -1, 0, 1);
        Rows(battle.req_dam_tbl, 9);
        Rows2(battle.btl_dam_moji, 9, 3);
        Rows(battle.btl_chr_stat_counter, 50);
        Rows(battle.btl_stat_chk_start_cnt, 50);
        Rows(battle.btl_stat_chk_max_cnt, 50);
        foreach (var t in new[] { app.Field.move_pos_x, app.Field.move_pos_y, app.Field.move_spd, app.Field.move_wait, app.Field.move_alpha_time, app.Field.move_blend_add_time,
                     app.Field.move_kubifuri_cnt, app.Field.move_kubifuri_wait, app.Field.move_kubifuri_img, app.Field.move_pefe_req, app.Field.move_pefe_x, app.Field.move_pefe_y,
                     app.Field.move_pefe_id, app.Field.move_pefe_chr, app.Field.move_ptn_num, app.Field.move_ptn_spd, app.Field.move_furu_dat })
            Rows(t, 40);
        foreach (var t in new[] { app.Field.move_muki, app.Field.move_jmp, app.Field.move_muki_cnt, app.Field.move_pyon_cnt, app.Field.move_pyon_rot, app.Field.move_ang, app.Field.move_ang_cnt,
                     app.Field.move_alpha, app.Field.move_pyon_rot_frame, app.Field.move_draw_ofx, app.Field.move_draw_ofy, app.Field.move_blend_add, app.Field.move_blend_add_cnt,
                     app.Field.move_height, app.Field.move_pru_cnt, app.Field.move_pyon_rot_cnt, app.Field.move_muki_wait })
            Rows(t, 40);
        foreach (var t in new[] { app.Field.move_pyon_wait, app.Field.move_flg_set, app.Field.move_flg_clr, app.Field.move_flg2_set, app.Field.move_flg2_clr, app.Field.move_pos_z,
                     app.Field.move_zspd, app.Field.move_scale_time, app.Field.move_color_time })
            Rows(t, 40);
        Rows(app.Field.move_scaleW, 40);
        Rows(app.Field.move_scaleH, 40);
        Rows(app.Field.move_color, 40);
        Rows2(app.Field.move_efe_para, 40, 7);
        Rows2(app.Field.move_snd_para, 40, 2);
        foreach (var t in new[] { app.Field.move_fset_para, app.Field.move_hset_para, app.Field.move_cmd_para })
            for (int i = 0; i < t.Length; i++) Rows2(t[i] ??= new short[]?[]?[40], 1, 2);
        Rows(app.Field.wk_move_efe_para, 7);
        Rows(app.Field.wk_move_snd_para, 2);
        foreach (var t in new[] { app.Field.wk_move_fset_para, app.Field.wk_move_hset_para, app.Field.wk_move_cmd_para })
            Rows2(t, 1, 2);
        Rows(app.Field.worp_para, 4);
        Rows(app.uin_posi, 4);
        Rows(app.top_msg_tbl, 9);
        Rows(app.customSlotLv, 2);
        for (int i = 0; i < shared_data.key_disp_ofs.Length; i++) shared_data.key_disp_ofs[i] ??= new KeyOfs();
        // The glyph records a busy layer queues are made now; a layer that queues more makes the rest once.
        for (int i = 0; i < GlyphRecordsMade; i++) str_req[i] ??= new FontStrReqPos();
        ModelSlots.chrAnimeNameHash = AnimeNameHashes(GDATA.GDAT.anime_name_tbl);
        ModelSlots.emyAnimeNameHash = AnimeNameHashes(GDATA.GDAT.emy_anime_name_tbl);
        if (app.game_chg_union_hensu?.Length != Orven1ToOrven2UnionHensuTbl.Length)
            app.game_chg_union_hensu = new short[Orven1ToOrven2UnionHensuTbl.Length];
        battle.efe_all_reset();
    }

    /// <summary>Allocates the field-side work arrays: character heights, player position buffer, map layers, special keys and check ids.</summary>
    public void gctrl_mem_init(GameLib app)
    {
        Rows(app.Field.gchr_height, 4);
        Rows(app.Field.ply_pos_buf, 2);
        Rows(app.Field.map_data, 300);
        Rows(app.Field.map_data_put, 300);
        Rows(app.Field.map_atr_cnt, 300);
        Rows(app.Field.map_dat_height, 300);
        Rows(app.Field.map_dat_heightMLC, 300);
        Rows(spc_key_buff, 6);
        Rows(app.Field.chkID, 4);
    }

    private static void Rows<T>(T[]?[] outer, int inner)
    {
        for (int i = 0; i < outer.Length; i++) outer[i] ??= new T[inner];
    }

    private static void Rows2<T>(T[]?[]?[] outer, int mid, int inner)
    {
        for (int i = 0; i < outer.Length; i++)
        {
            var m = outer[i] ??= new T[]?[mid];
            for (int j = 0; j < m.Length; j++) m[j] ??= new T[inner];
        }
    }

    /// <summary>The animation-state hash of each name (a stable 32-bit FNV-1a of its UTF-16 units).</summary>
    public static int[] AnimeNameHashes(string[] names)
    {
        // The animators' own parameter hashes: the tables address the battle models' parameters by them.
        var h = new int[names.Length];
        for (int i = 0; i < names.Length; i++) h[i] = Orvenne.Engine.Graphics3D.Animator.StringToHash(names[i] ?? "");
        return h;
    }

    /// <summary>Real time since start-up in whole seconds, times 1000.</summary>
    public long currentTimeMillis() => (long)Math.Floor(clock.RealTimeSinceStartPrecise) * 1000;

    /// <summary>The zoom of the current camera layer.</summary>
    public float CurrentLayerZoom => layer_zoom[Math.Clamp(cam_layer, 1, 11)];
}
