/*
 * Takes the game from its start picture to the title menu. pha_font_load loads and shows the
 * picture, then hands over to pha_startup through gamPha. pha_startup calls pha_title_entry, which
 * runs the title reset and set-up directly, in that order, so the first title frame comes in the
 * same step. The logo phase joins the same chain through gamPha alone. The reset clears work
 * fields and loads the title pictures; the set-up then picks the menu cursor, or loads the
 * automatic save instead when isAutoSaveRestart is set.
 */
using Orvenne.App;

namespace Orvenne;

// Start-up phases: the start screen (9), version and start-up (2, continuing into 3, 5, 6 and the
// title), the logo (4), the title reset (5) and the title set-up (6).
public partial class gameSystem
{
    public string ver_str = "", ver_str2 = "", ver_str_res = "";
    /// <summary>
    /// Cached result of the quick-save check: -1 not checked yet, 1 Continue is offered, 0 it is
    /// not. pha_title runs the check only on -1, so the start-up, reset and set-up phases put it
    /// back to force a fresh look.
    /// </summary>
    public static long game_q_save_data = -1;

    private void pha_font_load(GameLib app)
    {
        // The loads run on the first call only. The time is taken before them, so what they cost
        // counts towards the two seconds the picture stays up.
        if (app.fade_read_flg == 0)
        {
            app.logoTime = clock.RealTimeSinceStart;
            image_set_png(app, "start_pic", 12);
            // The system sheets, the field characters' first pattern sets and the map cell grid.
            char_font_set(app, 0x100);
            char_font_set(app, 0x2);
            char_font_set(app, 0x80);
            app.fade_read_flg = 1;
        }
        // After two seconds, five more calls must pass before the fade-out is armed with 10 steps.
        bool passed = clock.RealTimeSinceStart - app.logoTime >= 2.0f;
        if (app.logoFadeTime2 == 0 && passed)
        {
            app.fade_cnt++;
            if (app.fade_cnt >= 5)
            {
                app.logoFadeTime2 = 10;
                app.gamIniFlg3 = 0;
            }
        }
        init_start_draw(app, 0);
        // The fade-in goes first: the cover falls from 255 at step 10 to 25 at step 1, and the
        // fade-out waits until it is done.
        if (app.logoFadeTime != 0)
        {
            CoverBlack(app.logoFadeTime * 255 / 10);
            app.logoFadeTime--;
        }
        else if (app.logoFadeTime2 != 0)
        {
            // The mirror of the fade-in: 2805 is 11 * 255, so step 10 gives 25 and step 1 gives
            // 255. The screen is fully black before the phase changes and the picture is freed.
            CoverBlack((2805 - app.logoFadeTime2 * 255) / 10);
            app.logoFadeTime2--;
            if (app.logoFadeTime2 == 0) app.gamPha = PHA_STARTUP;
        }
    }

    private void pha_startup(GameLib app)
    {
        game_q_save_data = -1;
        app.sftKeyChg = -1;
        app.sftKeyNum = 0;
        app.logo_idx = 0;
        app.fade_cnt = 0;
        // Build is -1 when the version leaves it out, hence the floor at 0. Version 1.2.3 gives
        // "Ver.1.2.3g" and "123g".
        var v = typeof(gameSystem).Assembly.GetName().Version;
        string ver = v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
        ver_str = "Ver." + ver + "g";
        ver_str2 = ver.Replace(".", "", StringComparison.Ordinal) + "g";
        // Frees the start picture in slot 12, which pha_font_load draws on each call, so this has
        // to wait until that phase is over.
        init_start_end(app);
        app.sys_save[SysSave.PartyObjectCount] = 0;
        WriteSystemRecord(app);
        pha_title_entry(app);
    }

    /// <summary>
    /// The counter steps once for each entry, here or at the end of the logo, and not inside the
    /// reset. gamPha is set first, but the two calls below move it on to the title themselves.
    /// </summary>
    private void pha_title_entry(GameLib app)
    {
        app.gamPha = PHA_TITLE_RESET;
        step_title_counter(app);
        app.genCnt = 0;
        pha_title_reset(app);
        pha_title_init(app);
    }

    /// <summary>System record byte 37, when 2 or less, steps 2, 1, 0, 2 and is written.</summary>
    public void step_title_counter(GameLib app)
    {
        int b = app.sys_save[SysSave.TitleCounter];
        if (b > 2) return;
        app.sys_save[SysSave.TitleCounter] = (sbyte)(b == 0 ? 2 : b - 1);
        WriteSystemRecord(app);
    }

    private void pha_logo(GameLib app)
    {
        FillScreen(app, 0xFFFFFF);
        // A count of 3 gives two white steps and turns black on the third; zero or less leaves at
        // once.
        if (app.logo_cnt > 0) app.logo_cnt--;
        if (app.logo_cnt <= 0)
        {
            app.gamPha = PHA_TITLE_RESET;
            step_title_counter(app);
            FillScreenBlack(app);
            app.genCnt = 0;
        }
    }

    /// <summary>Share kinds: (earned byte, given byte); each earned share gives 50 premium points once.</summary>
    private static readonly (int Earned, int Given)[] ShareRewardBytes = [(179, 175), (180, 176), (181, 177), (182, 178)];

    /// <summary>Images of the "set" series the title shows: (slot, file number).</summary>
    private static readonly (int Slot, int File)[] TitleImages = [(3, 3), (10, 1), (21, 5), (20, 17), (35, 29), (36, 30), (38, 32), (4, 10)];

    /// <summary>
    /// Puts sound, battle, map, image and menu state back to what the title expects, then passes on
    /// to pha_title_init. It also clears the remembered cursor, so a screen that wants the menu
    /// back on its own entry must enter at PHA_TITLE_INIT, as the game selection does.
    /// </summary>
    private void pha_title_reset(GameLib app)
    {
        JkGUIEnd();
        m_IsChangeCullingMask = false;
        app.orven1_flg = true;
        app.orven1_flg2 = false;
        app.sys_save[SysSave.ConsentAccepted] = 1;
        CHK_GSYS.setQuality(app.sys_save[SysSave.Quality]);

        KakinLoad(app);
        int added = 0;
        // The given byte is what stops a share from paying twice. With 179 and 180 earned and 175
        // already set, only 180 pays: 176 becomes 1 and 50 points are added. The record is written
        // after the points so that the marks last.
        foreach (var (earned, given) in ShareRewardBytes)
        {
            if (app.sys_save[earned] == 0 || app.sys_save[given] != 0) continue;
            app.sys_save[given] = 1;
            added += 50;
        }
        if (added > 0)
        {
            kakin_dat_add(app, added, 1);
            WriteSystemRecord(app);
        }

        title_device_quirks(modName);

        GSYS.set_fps(60);
        eula_wait = 0;
        keyButtonEula = 27;
        Slb.SndDrv.snd_enable = 1;
        snd_stop(app, 0);
        snd_stop(app, 1);
        isCamChkStart = true;
        app.ply_spd_scale[0] = app.ply_spd_scale[1] = 1f;
        game_q_save_data = -1;
        app.battle_end_flg = 0;
        app.battle_flg = false;
        shared_data.sys_window_flg = SysWindow.TitleEntry;

        reward_daily_bonus_chk(app);
        if (map_op_del_flg) battle.BtlEndDataReset(1);
        if (app.kakin_img_read) image_delete(app, 62);

        title_work_reset(app);

        MenuActTimeClear();
        eve_field_map_tbl = null;
        image_delete(app, 5);
        image_delete(app, 6);
        app.bup_read_idx = -1;
        ctl_img_free(app);
        battle.BtlImageAndObjectInit();
        app.battle_end_flg = 0;
        app.battle_flg = false;
        ResetVortex();
        ImageEffect.ResetImageEfeList();
        battle.MapEffectAllDelete();
        app.MapParticleManager?.AllDelete();
        app.mini_map_alpha = 255;
        game_btl_flg = false;
        if (icade_btn_data_init_chk()) icade_btn_data_init();
        icade_joy_data_work_set();

        // On an automatic-save restart the set-up loads the game without drawing the title, so its
        // pictures are not needed.
        if (!isAutoSaveRestart)
        {
            foreach (var (slot, file) in TitleImages) image_ptn_set_name_png(app, "set", slot, null, -1, file, 120);
            app.titleAnimTime = 0;
            if (tapStartFlg)
            {
                image_ptn_set_name_png(app, "set", 14, tap_start_ptn, 1566, 9, 120);
                // TitleFade counts this down once the black cover has gone, and draw_title shows
                // picture 4 only from 9 downwards, so the tap-start image delays it by about 51
                // steps.
                app.titleAnimTime = 60;
            }
        }

        for (int i = 1; i <= 11; i++) layer_zoom[i] = 1f;
        app.menu_ret_cancel_flg = 0;
        chr_draw_scale_half_flg = 0;
        back_enable_flg = true;
        cock_half_wait_init(app);
        menu_work_init(app);
        if (app.sys_save[SysSave.ConsentAccepted] != 0) CreateNerioAds();
        app.gamPha = PHA_TITLE_INIT;
    }

    /// <summary>Layout quirks of a few phone models (none of them on the desktop).</summary>
    public void title_device_quirks(string model)
    {
        if (model.Contains("701SH", StringComparison.Ordinal))
        {
            iphoneX = 1;
            is701SH = true;
            kadomaruFlg = true;
        }
        else if (model.Contains("OPPO A5 2020", StringComparison.Ordinal))
        {
            iphoneX = 1;
            kadomaruFlg = true;
        }
        else iphoneX = 0;
    }

    /// <summary>The work fields that go back to their title values at the title reset.</summary>
    public void title_work_reset(GameLib app)
    {
        app.qualityLevelSetFlg = false;
        app.shousaiDrawFlg = app.titleDataLoadErr = app.mini_map_draw_time = app.world_jump_flg = app.ippoEncWait = 0;
        app.zoom_ofs[0] = app.zoom_ofs[1] = 0;
        app.selectWait = app.menuBackFadeTime = app.menuOpenFlg = app.isMenuKyouka = 0;
        app.joyTrg = 0;
        app.selOpt = app.selOptSta = 0;
        app.battle_end_flg = app.clr_save_flg = 0;
        app.startGameTime = app.suspendTime = 0;
        app.bk_layer_zoom = 0;
        app.kakin_shop_flg = app.review_flg = app.kakin_jump_flg = app.keep_data_chk_start = app.mayose_btl_num = app.now_loading_type = 0;
        app.menu_pos_add_x = app.menu_pos_add_y = app.zukan_jump_flg = app.kakin_gatya_flg = app.Message.mini_map_draw_wait = 0;
        app.tansakuNameAnime = app.isBtlMarukage = 0;
        app.returnIcadeCursor = -1;
        app.msgIcon = -1;
        app.fldNum = app.plaNum = -1;
        app.keep_btl_field = -1;
        app.joy_wait = 6;
        app.logo_cnt = 0;
        // The title opens fully black (90 * 255 / 90 = 255) and TitleFade takes off 3 a step, so
        // the fade lasts 30 steps. The menu takes no choice until it reaches 0.
        app.fade_cnt = 90;
    }

    private void pha_title_init(GameLib app)
    {
        app.game_q_save_flg = 1;
        game_q_save_data = -1;
        app.ttlDsp = false;
        app.worpWalk = 0;
        app.mini_map_wait = 0;
        app.mini_map_pos = 255;
        save_item_make(app);
        app.ttlDsp = AnySlotHoldsData(app);
        // The cursor starts on Load Game (2) when one of the ten slots holds data, otherwise on
        // entry 0.
        int cur = app.ttlDsp ? 2 : 0;
        bool restored = false;
        // A remembered cursor wins over that default and is used once: it is set back to -1 here,
        // and restored keeps _selNum from being cleared below.
        if (app.returnIcadeCursor != -1)
        {
            cur = app.returnIcadeCursor;
            shared_data._selNum = cur;
            check_dim_key_csr_num = cur;
            app.returnIcadeCursor = -1;
            restored = true;
        }
        if (cur >= 5) cur = 0;
        app.selNum = cur;
        app.selMax = 5;
        app.selVec = 0;
        app.selXlen = 1;
        app.selLoopMode = 0;

        icade_active = app.sys_save[SysSave.PadOn] != 0;
        if (!restored) shared_data._selNum = -1;
        app.Script.efe_wait_worp_x = -1;
        app.genFlg = 0; app.genCnt = 0; app.sftKeyChg = 0; app.sftKeyChg2 = 0;
        app.taiken_save_flg = 0; app.efe_wait_pha = 0; app.keep_data_chk_start = 0; app.review_flg = 0;
        app.efe_end_next_pha = 0; app.mnuFlg = 0; isVignetteActive = false; app.daily_bonus_flg = 0;
        app.Script.game_chg_flg = false; app.game_chg_data_save_idx = 0; app.Script.scr_msg_skip_disp_flg = 0;
        m_MapInEveTyp = default;
        app.m_IsEnableAutoEveFadeOutStart = false;
        app.bk_gamPha = PHA_TITLE_INIT;
        cameraBloomQuality = -1;
        cameraBloomTblIdx = -1;
        cameraVignetteTblIdx = -1;
        shared_data.sys_window_flg = SysWindow.Field;
        shared_data.key_spr_not_draw = 1;
        // Set before pha_title runs, because that method compares gamPha with PHA_TITLE to see
        // whether a link has left the title.
        app.gamPha = PHA_TITLE;

        MenuActTimeClear();
        gctrl_game_init(app);
        movie_loop_cnt = clock.RealTimeSinceStart;
        battle.BtlPlyObjectInit();

        // Loads slot 100, the one Continue uses, in place of showing the menu. The flag is cleared
        // so that the next visit to the title opens normally.
        if (isAutoSaveRestart)
        {
            bgm_stop(app);
            snd_stop(app, 0);
            LoadGame(app, 100, false);
            ena_name_chk(app);
            not_flip_cnt = 2;
            isAutoSaveRestart = false;
            return;
        }
        pha_title(app);
    }
}
