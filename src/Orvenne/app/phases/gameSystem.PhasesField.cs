using Orvenne.App;

namespace Orvenne;

// Game start (11), map loading (12), the field step (13) and the field behind menus and screens.
public partial class gameSystem
{
    public sbyte coroutine_pha;
    public int map_img_set_flg, map_img_set_cnt;

    private void pha_game_start(GameLib app)
    {
        if (app.Script.game_chg_flg)
        {
            GameChangeStep(app);
            return;
        }
        app.battle_end_flg = 0;
        app.battle_flg = false;
        foreach (int i in new[] { 50, 51, 52, 60, 12, 8, 49 }) image_delete(app, i);
        app.draw_gage_len = 0;
        app.sftKeyChg = 0;
        app.get_res_mode = 2;
        app.get_res_mode_idx = 0;
        app.gamPha = PHA_MAP_LOAD;
        shared_data.key_spr_not_draw = 0;
        app.game_load_flg = 0;
        camResetCount = 5;
        ModelSlots.res_unload_req_flg = 1;
        app.joy_mem = app.joyCnt = app.joyCntPad = app.joyCntPadCnt = app.joyPad = app.joy = app.joyTrg = app.joy_wait = 0;
        app.joyOld = app.joyNowTrg = app.joyOldOffTrg = 0;
        FillScreen(app, app.scr_flg[ScrFlg.LoadingScreen] == 2 ? 0xFFFFFF : 0);
        coroutine_make_flg = 1;
    }

    private void pha_map_load(GameLib app)
    {
        camResetCount = 5;
        FillScreen(app, app.scr_flg[ScrFlg.LoadingScreen] == 2 ? 0xFFFFFF : 0);
        if (app.scr_flg[ScrFlg.LoadingScreen] == 0) draw_now_loading(app, app.sysTim, 100);
        if (coroutine_pha == 0 && coroutine_make_flg == 0)
        {
            app.gamPha = PHA_FIELD;
            app.scr_flg[ScrFlg.EncounterSteps] = 16;
            app.scr_flg[ScrFlg.ScrollFree] = 0;
            // The walking step of the map and the vehicle: 6 pixels in towns and dungeons, 5 on the world map.
            CelMoveCntSet(app);
            // The map's music (or the one its entry asked for) starts as the map is entered.
            map_bgm_req_set(app);
            FieldTextWarmUp();
            ScriptTextWarmUp(app);
            KeywordNamesWarmUp(app);
            MapNameWarmUp();
            ScriptParticleWarmUp(app);
            ScriptPortraitWarmUp(app);
        }
        shared_data.sys_window_flg = SysWindow.Field;
    }

    private void pha_field(GameLib app)
    {
        back_sys_key_mode = -1;
        shared_data.sys_window_flg |= SysWindow.Field;
        bool tour = app.endingScene >= 0;
        if (tour) EndingSceneKeys(app);
        else if (!app.Script.rireki_disp_flg) field_tap_route_step(app);
        RunFieldFrame(app);
        if (app.game_load_flg != 0)
        {
            app.game_load_flg = 0;
            return;
        }
        DrawFieldFrame(app);
        if (tour)
        {
            EndingSceneStep(app);
            return;
        }
        if (!Scr_lock_chk(app) && app.Script.scr_msg_wait == 0) story_notify_ctrl(app);
        game_end_chk(app);
    }

    private void pha_field_side(GameLib app)
    {
        switch (app.gamPha)
        {
            case PHA_FIELD_MENU_OPEN:
                app.sftKeyChg2 = 0;
                app.sftKeyChg = 2;
                app.gamPha = PHA_FIELD_MENU;
                MapNameEffectClear(app);
                DrawFieldFrame(app);
                break;
            case PHA_FIELD_MENU:
                pha_field_menu(app);
                break;
            case PHA_MENU_FADE:
                pha_menu_fade(app);
                break;
            default:
                DrawFieldFrame(app);
                break;
        }
    }

    // Phase 41: the field behind the screens opened from it (the world map): the characters animate,
    // the field is drawn and the menu control runs; once the UI has gone the saved phase comes back.
    private void pha_field_menu(GameLib app)
    {
        if (MenuActTimeEndChk(app) != 0 && app.menuFadeTime == 0 && app.menuFadeTime2 == 0) MapBloomOff(false);
        int count = Math.Min(app.eveChrCnt, GCHR_MAX);
        for (int n = 0; n < count; n++)
            if (app.Field.gchr_flg[n] != CharFlags.None && !app.Field.gchr_flg[n].Has(CharFlags.HiddenOrInvisible)) gchr_cnt_ctrl(app, n);
        DrawFieldFrame(app);
        RunMenuFrame(app);
        if (JkGUI.Bridge.IsActive) return;
        app.gamPha = app.bk_gamPha is 0 ? PHA_FIELD : app.bk_gamPha;
        MapBloomOn(false);
    }

    // Phase 87: the field behind a screen opened with a menu fade.
    private void pha_menu_fade(GameLib app)
    {
        if ((app.mnuFlg & MenuFlags.FieldScreen) != 0)
        {
            app.Message.cptDrw |= OverlayParts.FieldScreen;
            if (menu_fade_update(app, out bool end) != 0 && end) app.Message.cptDrw &= ~OverlayParts.FieldScreen;
        }
        DrawFieldFrame(app);
        cock_waku_draw(app);
        if (JkGUI.Bridge.IsActive) return;
        app.gamPha = app.bk_gamPha is 0 ? PHA_FIELD : app.bk_gamPha;
        app.back_fade_flg = 0;
        app.mnuFlg &= ~MenuFlags.FieldScreen;
        app.Message.cptDrw &= ~OverlayParts.FieldScreen;
    }
}
