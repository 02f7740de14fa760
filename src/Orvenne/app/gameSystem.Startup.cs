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
        sjis_tbl_set(app);
        appCanvas(app);
        pinch_flg = 0;
    }

    public void appCanvas(GameLib app)
    {
        app.orven1_flg = true;
        app.orven1_flg2 = false;
        game_data_tbl_init(app, 0, true);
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
        set_seed(app, 1, now.Millisecond + 1);
        now = clock.LocalNow;
        set_seed(app, 0, now.Second * 1000 + now.Millisecond + 1);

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
        kazuSmallSize = get_str_width("1");
        InitMapLightCtrl();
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

    /// <summary>Gives the jagged work arrays their inner arrays (once; later only cleared).</summary>
    public void app_mem_init(GameLib app)
    {
        if (app.game_chg_union_hensu == null) app.game_chg_union_hensu = new short[Orven1ToOrven2UnionHensuTbl.Length];
    }

    public void gctrl_mem_init(GameLib app) { }


    /// <summary>Real time since start-up in whole seconds, times 1000.</summary>
    public long currentTimeMillis() => (long)Math.Floor(clock.RealTimeSinceStartPrecise) * 1000;

    /// <summary>The zoom of the current camera layer.</summary>
    public float CurrentLayerZoom => layer_zoom[Math.Clamp(cam_layer, 1, 11)];
}
