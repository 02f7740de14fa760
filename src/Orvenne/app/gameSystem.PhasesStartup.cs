/*
 * Takes the game from the start picture to the title, each phase handing over by setting gamPha.
 * pha_font_load fades its picture in and out, then passes to pha_startup, which builds the version
 * strings and calls pha_title_entry. That chain runs the title reset, the title set-up and the
 * first title call in one go, while pha_logo only sets the reset phase and returns.
 */
namespace Orvenne;

// Start-up phases: the start screen (9), version and start-up (2, continuing into 3, 5, 6 and the
// title), the logo (4), the title reset (5) and the title set-up (6).
public partial class gameSystem
{
    public string ver_str = "", ver_str2 = "", ver_str_res = "";
    public static long game_q_save_data = -1;

    private void pha_font_load(GameLib app)
    {
        if (app.fade_read_flg == 0)
        {
            app.logoTime = clock.RealTimeSinceStart;
            image_set_png(app, "start_pic", 12);
            app.fade_read_flg = 1;
        }
        bool passed = clock.RealTimeSinceStart - app.logoTime >= 2.0f;
        // The fade-out needs two seconds on the clock and then fade_cnt counted up to 5; a nonzero
        // logoFadeTime2 keeps it from being started twice.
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
        if (app.logoFadeTime != 0)
        {
            // Ten steps, from 255 down to 25; the fade-out in the else branch waits until they are
            // over.
            CoverBlack(app.logoFadeTime * 255 / 10);
            app.logoFadeTime--;
        }
        else if (app.logoFadeTime2 != 0)
        {
            // 2805 is 11 * 255, so the cover rises from 25 at count 10 to 255 at count 1, and the
            // phase changes on the fully black frame.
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
        var v = typeof(gameSystem).Assembly.GetName().Version;
        // Build is -1 when the version has no third part, hence the floor of 0. Version 2.5.1
        // would give Ver.2.5.1g and 251g.
        string ver = v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
        ver_str = "Ver." + ver + "g";
        ver_str2 = ver.Replace(".", "", StringComparison.Ordinal) + "g";
        init_start_end(app);
        app.sys_save[43] = 0;
        WriteSystemRecord(app);
        pha_title_entry(app);
    }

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
        int b = app.sys_save[37];
        if (b > 2) return;
        app.sys_save[37] = (sbyte)(b == 0 ? 2 : b - 1);
        WriteSystemRecord(app);
    }

    private void pha_logo(GameLib app)
    {
        FillScreen(app, 0xFFFFFF);
        if (app.logo_cnt > 0) app.logo_cnt--;
        // A count of 1 or less on entry ends the phase in this call, and the black fill then
        // covers the white one.
        if (app.logo_cnt <= 0)
        {
            app.gamPha = PHA_TITLE_RESET;
            step_title_counter(app);
            FillScreenBlack(app);
            app.genCnt = 0;
        }
    }

    private void pha_title_reset(GameLib app)
    {
        app.orven1_flg = true;
        app.orven1_flg2 = false;
        app.sys_save[199] = 1;
        Slb.SndDrv.snd_enable = 1;
        snd_stop(app, 0);
        snd_stop(app, 1);
        game_q_save_data = -1;
        app.battle_end_flg = 0;
        app.battle_flg = false;
        shared_data.sys_window_flg = 4;
        app.startGameTime = app.suspendTime = 0;
        app.titleDataLoadErr = 0;
        // With -1 here, the set-up after a reset picks its default entry.
        app.returnIcadeCursor = -1;
        app.joy_wait = 6;
        app.logo_cnt = 0;
        app.fade_cnt = 90;
        app.selOpt = 0;
        gameSystem.ImageEffect.ResetImageEfeList();
        image_ptn_set_name_png(app, "set", 3, null, -1, 3, 120);
        image_ptn_set_name_png(app, "set", 4, null, -1, 10, 120);
        app.titleAnimTime = 60;
        // From the title on, the back key may open the end dialog again.
        back_enable_flg = true;
        app.gamPha = PHA_TITLE_INIT;
    }

    private void pha_title_init(GameLib app)
    {
        game_q_save_data = -1;
        app.ttlDsp = false;
        save_item_make(app);
        app.ttlDsp = AnySlotHoldsData(app);
        // Entry 2 is preselected when a slot holds data, else entry 0. A stored return cursor
        // overrides this once, and 5 or more falls back to 0.
        int cur = app.ttlDsp ? 2 : 0;
        if (app.returnIcadeCursor != -1)
        {
            cur = app.returnIcadeCursor >= 5 ? 0 : app.returnIcadeCursor;
            app.returnIcadeCursor = -1;
        }
        app.selNum = cur;
        app.selMax = 5;
        shared_data._selNum = -1;
        app.genFlg = 0; app.genCnt = 0; app.sftKeyChg = 0; app.sftKeyChg2 = 0; app.mnuFlg = 0;
        app.bk_gamPha = PHA_TITLE_INIT;
        shared_data.sys_window_flg = 16;
        shared_data.key_spr_not_draw = 1;
        app.gamPha = PHA_TITLE;
        pha_title(app);
    }
}
