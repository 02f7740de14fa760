namespace Orvenne;

// The older option menu: the settings as one scrolled list under five headings, a value stepped by
// decide (the volumes by a slider or the arrows), the licence-agreement and licence-text buttons under
// the list, the title-back soft button, the version toggle, and leaving (which writes the settings and
// restores the field's graphics state). In the game it is a stack entry; over the title it runs in
// phase 19. Its drawing is OptionMenuDraw; its steps are in OptionMenuStep.
public partial class gameSystem
{
    public const int OPT_GRP_LIST = 0, OPT_GRP_DIALOG = 1, OPT_GRP_MESSAGE = 2, OPT_GRP_TITLE_BACK = 3;
    public const int OPT_ROW_HEIGHT = 80, OPT_CLIP_W = 245;
    public const int OPT_SLIDER_KEY_BGM = 51, OPT_SLIDER_KEY_SE = 52, OPT_TITLE_BACK_KEY = 30, OPT_VERSION_KEY = 31;

    /// <summary>The effect-volume slider was moved (its sample plays once it is let go).</summary>
    public bool option_se_change_flag;

    public bool IsOptionVolume(GameLib app, int option) => option is GDAT.OPT_BGM or GDAT.OPT_SE;
    public int GetOptionVoluemType(GameLib app, int option) => option == GDAT.OPT_SE ? 1 : 0;
    public int GetOptionButtonRGB(GameLib app, int option) => option == GDAT.OPT_DIFFICULTY && app.title_jump != 0 ? 25 : 100;
    public bool IsUseEula(GameLib app) => true;
    public bool IsUseVozeFont(GameLib app) => true;

    /// <summary>The option number of list row <paramref name="row"/>, or a negative heading (-h - 1); -99 past the list.</summary>
    public int OptionListRow(GameLib app, int row) => (uint)row < (uint)app.have_item_list_max ? app.have_item_list[row] : -99;

    private bool OptionRowIsHeading(GameLib app, int row) => (uint)row < (uint)app.have_item_list_max && app.have_item_list[row] < 0;

    public void menu_option_init(GameLib app)
    {
        app.selMax = 20;
        app.selXlen = 1;
        app.selVec = app.selNum = app.selLoopMode = 0;
        app.selOpt = app.selOptSta = 0;
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        app.selSubMnu = battle.selGrp = 0;
        app.genFlg = app.genCnt = 0;
        app.Field.selEqu = 0;
        battle.selPos = 0;
        app.selEula = app.selVoze = false;
        app.itemIdxSta = 0;
        app.titleBackDrawFlg = 0;
        app.bk_bgm = shared_data.bgm_no;
        app.opt_sound_chg_flg[0] = app.opt_sound_chg_flg[1] = 0;
        if (app.title_jump != 0)
        {
            app.sftKeyChg2 = 0;
            app.gamPha = PHA_TITLE_OPTION;
            TitleMenuStart(app, menu_option_ctrl, menu_option_draw);
        }
        else
        {
            add_menu(menu_option_ctrl, menu_option_draw, menu_option_ret, false, null, null);
            PanelMissionCounterAdd(app, 0, 1);
        }
        set_option_list(app);
        app.itemIdx = battle.itemIdxKeep = 1;
        initButtonEula(app);
        initButtonVozeFont(app);
        OptionTextsWarmUp(app);
    }

    /// <summary>The rows (every entry of the list table but option 3) and the list's scroll.</summary>
    public void set_option_list(GameLib app)
    {
        app.itemIdx = app.itemIdxSta = app.itemIdxStaKeep = 0;
        int n = 0;
        foreach (sbyte e in GDAT.opt_dat_idx)
            if (e != 3) app.have_item_list[n++] = e;
        app.have_item_list_max = (short)n;
        OptionMenuLayoutData L = LayoutData.Get().m_optionMenuData;
        InitScrollPos(app, app.itemIdxSta, OPT_ROW_HEIGHT, L.option_str_margin_y, OPT_CLIP_W, L.option_main_h, 0, n);
    }

    /// <summary>Closes the open choice dialog, or leaves the menu writing the settings.</summary>
    public void menu_option_ret(GameLib app)
    {
        if (battle.selGrp == OPT_GRP_DIALOG)
        {
            battle.selGrp = OPT_GRP_LIST;
            app.titleBackDrawFlg = 0;
            return;
        }
        WriteSystemRecord(app);
        app.scr_flg[ScrFlg.Difficulty] = app.sys_save[SysSave.Difficulty];
        vib_time_set(app, 99);
        txt_spd_chg(app);
        if (!TitleMenuRunning && app.title_jump == 0)
        {
            app.Script.chrMakChk = true;
            app.genCnt = 0;
            app.Field.selEqu = 0;
            if (app.sys_save[SysSave.MoveMode] != 0) app.ippoEncWait = 0;
            app.selMnu = 2;
            kill_menu(app);
            OptionGraphicsReset(app);
            MapBloomOff(false);
            return;
        }
        TitleMenuClose(app);
        app.gamPha = app.bk_gamPha;
        bgm_req(app, app.bk_bgm, 0);
        not_flip_cnt = 1;
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 5;
        app.selMax = 7;
        app.selXlen = 1;
        app.selLoopMode = 1;
        app.selVec = 0;
        app.selNum = app.selSys < 7 ? app.selSys : 0;
        app.title_jump = 0;
        app.returnIcadeCursor = 3;
        app.title_menu_end_flg = 0;
        OptionGraphicsReset(app);
    }

    // The quality of the record applied again, the screen size and zoom from it, the cameras set up anew.
    private void OptionGraphicsReset(GameLib app)
    {
        CHK_GSYS.setQuality(app.sys_save[SysSave.Quality]);
        CHK_GSYS.ScreenResolutionReset();
        GSYS.scr_zoom = CHK_GSYS.qualityLevel == 1 ? 1 : 0;
        cameraReset();
        camResetCount = 5;
    }

    /// <summary>One frame of the pad settings opened from the options; leaving returns to the options.</summary>
    public void menu_setting_ctrl(GameLib app)
    {
        if (menu_setting_ctrl(app, false) == 1) OptionPadSettingsRet(app);
    }

    /// <summary>Opens the pad settings over the options (their own entry; over the title in the title runner).</summary>
    public void OptionPadSettingsOpen(GameLib app)
    {
        app.selSubPos = battle.selPos;
        menu_setting_init(app);
        if (TitleMenuRunning) TitleMenuStart(app, menu_setting_ctrl, menu_setting_draw);
        else add_menu(menu_setting_ctrl, menu_setting_draw, OptionPadSettingsRet, false, null, null);
    }

    /// <summary>The pad settings' return handler: applies the place, then back to the options' row.</summary>
    public void OptionPadSettingsRet(GameLib app)
    {
        menu_setting_ret(app);
        if (TitleMenuRunning) TitleMenuStart(app, menu_option_ctrl, menu_option_draw);
        else kill_menu(app);
        battle.selPos = app.selSubPos;
        battle.selGrp = OPT_GRP_LIST;
    }
}
