/*
 * Runs the game one logic step for each paint_sub call. paint_sub first handles what can end the
 * step early (the very first call, black frames, an open dialog, loading), then advances the
 * clocks and calls phase_body, which picks a handler by app.gamPha, and phase_trailer. Handlers
 * move the game on by writing gamPha, so the next phase normally begins with the next call; some
 * cases run the next handler at once to save that step. pha_boot goes through its own stages in
 * gamMod and ends by setting get_res_mode, which makes paint_sub run loading_sequence instead of a
 * phase until the mode is 0 again.
 */
using Orvenne.App;

namespace Orvenne;

// The phase dispatcher: common bookkeeping, the loading sequence, one phase body, the trailer.
public partial class gameSystem : Orvenne.Shared.SharedCore, GDAT.ILoadingHost
{

    /// <summary>
    /// Steps still to be shown black. While it is not 0, paint_sub only fills the screen and counts
    /// down, so no keys are read and no phase runs.
    /// </summary>
    public byte back_draw_cnt;

    /// <summary>Developer tools: told the phase of every logic step, drawn or not, before its body runs.</summary>
    public Action<int>? PhaseStepHook;

    private readonly GDAT.LoadingState _loading = new();

    public void paint_sub(GameLib app)
    {
        if (app.battle_flg != app.battle_flg_old)
        {
            app.battle_flg_old = app.battle_flg;
            GSYS.set_fps(60);
        }
        // Counts steps in a row that asked for this drawing. The request is cleared here, so it
        // must be made again each step; one step without it sets the count back to 0.
        app.rireki_draw_cnt = app.rireki_draw_on != 0 ? app.rireki_draw_cnt + 1 : 0;
        app.rireki_draw_on = 0;
        if (app.init_flg == 0)
        {
            app.init_flg = 1;
            return;
        }
        if (back_draw_cnt != 0)
        {
            FillScreenBlack(app);
            back_draw_cnt--;
            return;
        }
        field_frame_begin(app);
        old_font_size = 18;
        set_font_type2(18);
        key_proc(app);
        // The agreement page over the screen takes this step's keys first.
        ConsentPageInput(app);
        reverse_warp_delete_move_key(app);
        cock_half_wait_step(app);
        if (app.keep_data_chk_start != 0) chr_soubi_keep(app);
        if (app.dialogAniTime < 5) app.dialogAniTime++;
        // Normally the dialog is drawn before the phase, and a result other than 0 ends the step,
        // holding back loading, clocks and the phase body. With dialog_draw_out set, the phase
        // runs and the trailer draws the dialog on top of it. Either way an open dialog gets this
        // step's keys through dialog_trg.
        if (dialog_draw_out == 0)
        {
            dialog_trg = app.joyTrg;
            if (drawDialog(app) != 0) return;
        }
        else if (app.dialogFlg != 0) dialog_trg = app.joyTrg;
        // Loading takes the place of the phase body and trailer, so gamPha may already name the
        // phase that is to follow it.
        if (app.get_res_mode != 0)
        {
            loading_sequence(app);
            return;
        }
        if (not_flip_cnt == 0) app.sysTim++;
        if (app.menuBackDrawFlg == 0) app.mapTim++;
        // Both cursor clocks run 0, 1, 2 and round again, changing every 4 and every 16 counts of
        // sysTim: at 20 they are 2 and 1. They stand still while not_flip_cnt holds sysTim.
        app.curTim = (app.sysTim / 4) % 3;
        app.curTim2 = (app.sysTim / 16) % 3;
        app.curMov = BezieCursorMoveGet(app, 4);
        ShareWindowStep(app);

        // Only the boot and data check phases can return false, which also leaves out the
        // trailer's work for this step.
        if (!phase_body(app)) return;
        phase_trailer(app);
    }

    /// <summary>Runs the body of the current phase; false when the body ends the call without the trailer.</summary>
    public bool phase_body(GameLib app)
    {
        // Steps that paint_sub ends early do not get here. The number told is the phase the step
        // starts in, even when the body then changes it.
        PhaseStepHook?.Invoke(app.gamPha);
        switch (app.gamPha)
        {
            case PHA_BOOT: return pha_boot(app);
            case PHA_STARTUP: pha_startup(app); break;
            case PHA_TITLE_ENTRY: pha_title_entry(app); break;
            case PHA_LOGO: pha_logo(app); break;
            // The reset is followed by the title's init in the same step, so no step is spent
            // between them.
            case PHA_TITLE_RESET: pha_title_reset(app); pha_title_init(app); break;
            case PHA_TITLE_INIT: pha_title_init(app); break;
            case PHA_TITLE: pha_title(app); break;
            case PHA_FONT_LOAD: pha_font_load(app); break;
            case PHA_GAME_START: pha_game_start(app); break;
            case PHA_MAP_LOAD: pha_map_load(app); break;
            case PHA_FIELD: pha_field(app); break;
            case PHA_TITLE_HELP_OPEN: case PHA_TITLE_OPTION_OPEN: case PHA_TITLE_SYSTEM_OPEN:
            case PHA_TITLE_HELP: case PHA_TITLE_OPTION: case PHA_TITLE_SYSTEM:
                pha_title_screen(app); break;
            case PHA_CLEAR_SAVE_OPEN: case PHA_CLEAR_SAVE: pha_clear_save(app); break;
            case PHA_FIELD_MENU_OPEN: case PHA_FIELD_MENU: case PHA_CKPT_ITEM_INIT: case PHA_CKPT_ITEM: case PHA_MENU_FADE:
                pha_field_side(app); break;
            case PHA_ENDING_INIT: case PHA_ENDING: pha_ending(app); break;
            case PHA_CLEAR_MESSAGE: pha_clear_message(app); break;
            case PHA_ENDING_MESSAGE_OPEN: pha_ending_message_open(app); pha_clear_message(app); break;
            case PHA_START_MENU: pha_start_menu(app); break;
            case PHA_PAD_CONFIG_INIT:
                icade_config_init();
                app.gamPha = PHA_PAD_CONFIG;
                pha_pad_config(app);
                break;
            case PHA_PAD_CONFIG: pha_pad_config(app); break;
            case PHA_REVIEW_INIT: case PHA_REVIEW: pha_review(app); break;
            case PHA_PANEL_MISSION: PanelMissionInit(app, false); break;
            case PHA_ROULETTE_INIT: RoulettePhaseStart(app); break;
            case PHA_ROULETTE:
                DrawFieldFrame(app);
                RoulettePhaseStep(app);
                break;
            // The first check runs in the init's own step, and its result decides whether the
            // trailer runs.
            case PHA_DATA_CHECK_INIT: pha_data_check_init(app); return pha_data_check(app);
            case PHA_DATA_CHECK: return pha_data_check(app);
            case PHA_GAME_SELECT: pha_game_select(app); break;
            case PHA_NEWS_CLOSE_WEB: case PHA_WEB_PAGE: case PHA_NEWS_CLOSE_INQUIRY: case PHA_INQUIRY:
                pha_service(app); break;
            case PHA_CONSENT_INIT: case PHA_CONSENT: pha_consent(app); break;
            case PHA_BLACK_WAIT_INIT:
                // Sixteen black steps count this down to 0; the one after them, also black, goes
                // on to the title reset.
                app.genCnt = 16;
                app.gamPha = PHA_BLACK_WAIT;
                break;
            case PHA_BLACK_WAIT:
                FillScreenBlack(app);
                if (app.genCnt != 0) app.genCnt--;
                else app.gamPha = PHA_TITLE_RESET;
                break;
            default:
                // Phases not named above are offered to the battle; the trailer follows whichever
                // result it gives.
                if (battle_phase_body(app)) break;
                break;
        }
        return true;
    }

    /// <summary>
    /// Closes a step whose body returned true. It works on what the body has just left behind, so
    /// requests made there (black frames, soft key labels, a dialog on top) take effect in the same
    /// step.
    /// </summary>
    public void phase_trailer(GameLib app)
    {
        // The field's lights once a frame: map lights show in frames the map was drawn, character lights while asked.
        mapLightCtrl?.Update();
        GuiCommandProc(app);
        ctrlNotifySaveNow(app);
        // Covers what the body drew when it has just asked for black steps, so that picture is not
        // seen before they begin.
        if (back_draw_cnt != 0) FillScreenBlack(app);
        // A -1 set during the body lasts only until here; the next step finds 0.
        if (app.efe_end_next_pha == -1) app.efe_end_next_pha = 0;
        if (soft_all_chg_chk(app))
        {
            _setSoftLabel(app, 1, "", 0);
            _setSoftLabel(app, 0, "", 0);
        }
        soft_key_req_apply(app);
        // Counterpart of chr_soubi_keep, which paint_sub calls before the phase under the same
        // flag.
        if (app.keep_data_chk_start != 0) ijyou_soubi_chk(app);
        if (dialog_draw_out != 0 && app.dialogFlg != 0) drawDialog(app);
        // Once the dialog is closed the mode falls back, so the next dialog is drawn before the
        // phase unless it asks otherwise.
        if (app.dialogFlg == 0) dialog_draw_out = 0;
    }

    /// <summary>The loading sequence of the current mode, run whole in one call.</summary>
    public void loading_sequence(GameLib app)
    {
        // LoadingFrame works on this copy, and its six values are written back afterwards. A host
        // call that changed one of them directly in app or shared_data meanwhile would be
        // overwritten.
        var s = _loading;
        s.get_res_mode = app.get_res_mode;
        s.get_res_mode_idx = app.get_res_mode_idx;
        s.sysTim = app.sysTim;
        s.curTim = app.curTim;
        s.draw_gage_len = app.draw_gage_len;
        s.sys_window_flg = shared_data.sys_window_flg;
        GDAT.LoadingFrame(s, this);
        app.get_res_mode = s.get_res_mode;
        app.get_res_mode_idx = s.get_res_mode_idx;
        app.sysTim = s.sysTim;
        app.curTim = s.curTim;
        app.draw_gage_len = s.draw_gage_len;
        shared_data.sys_window_flg = s.sys_window_flg;
    }

    void GDAT.ILoadingHost.LoadSystemImages(int flag) => char_font_set(gameLibWork, flag);
    /// <summary>
    /// True only in the map load's first part: coroutine_map_res_read sets 2 once the picture and
    /// tables are in, and 0 at its end.
    /// </summary>
    bool GDAT.ILoadingHost.IsResourceLoading => coroutine_pha == 1;
    int GDAT.ILoadingHost.LoadingScreenFlag => gameLibWork.scr_flg[ScrFlg.LoadingScreen];
    void GDAT.ILoadingHost.FillScreen(bool white)
    {
        __setColor(gameLibWork, white ? 0xFFFFFF : 0);
        _fillRect(0, 0, 1136, 640);
    }
    void GDAT.ILoadingHost.DrawLoadingIndicator(int clock) => draw_now_loading(gameLibWork, clock, 100);

    public void FillScreenBlack(GameLib app) => FillScreen(app, 0);

    /// <summary>
    /// Leaves the drawing colour at rgb, so callers set their own colour again before drawing on,
    /// as pha_boot does.
    /// </summary>
    public void FillScreen(GameLib app, int rgb)
    {
        __setColor(app, rgb);
        _fillRect(0, 0, 1136, 640);
    }

    /// <summary>Covers the screen with black of alpha a (0..255).</summary>
    public void CoverBlack(int a) => fillRectRGB(0, 0, 1136, 640, Math.Clamp(a, 0, 255) << 24, 0, 1);

    // ---- boot phase ----

    private bool pha_boot(GameLib app)
    {
        _setSoftLabel(app, 0, "", 0);
        _setSoftLabel(app, 1, "", 0);
        app.sftKeyChg = app.sftKeyChg2 = -1;
        app.sftKeyNum = app.sftKeyNum2 = 0;
        FillScreenBlack(app);
        __setColor(app, 0xFFFFFF);
        // The stages are separate tests in running order, so one call normally goes through them
        // all: 0, 20, 3, then 2, or 1 and 2 when the first-run byte is still to be set.
        if (app.gamMod == 0)
        {
            shared_data.sys_window_flg = SysWindow.Boot;
            app.gamMod = 20;
        }
        if (app.gamMod == 20)
        {
            _initRecordStore(app);
            // gamMod stays 20 on an error, so a further call in this phase tries the record store
            // again.
            if (shared_data.err_code != 0) return false;
            app.gamMod = 3;
        }
        if (app.gamMod == 3)
        {
            // Read into a work buffer first, so a damaged record never replaces the settings in
            // sys_save.
            int got = ReadSystemRecord(app.any_buff, app.any_buff.Length);
            bool valid = false;
            if (got > 0)
            {
                valid = SystemRecordValid(app.any_buff, got, out string why);
                if (!valid) KeepDamagedSystemRecord(why);
            }
            // gamIniFlg forces the defaults even with a valid record; the other branch clears it,
            // so it works once.
            if (!shared_data.gamIniFlg && valid)
            {
                Array.Copy(app.any_buff, app.sys_save, SYSTEM_RECORD_LEN);
                snd_vol_chg(app);
                (short padX, short padY) = StoredPadOffset(app);
                key_pos_chg(padX, padY);
                int x = bdat_get(app, app.sys_save, 110, 4), y = bdat_get(app, app.sys_save, 114, 4);
                int z = bdat_get(app, app.sys_save, 118, 4), w = bdat_get(app, app.sys_save, 122, 4);
                // Four zeros mean no random state is stored yet. One is then seeded from the
                // clock, the + 1 keeping the seed above 0, and written to the record, so later
                // starts take the branch below.
                if (x == 0 && y == 0 && z == 0 && w == 0)
                {
                    set_seed(app, 1, clock.LocalMillisecond + 1);
                    bdat_set(app, app.sys_save, 110, unchecked((int)app.srnd_x[1]), 4);
                    bdat_set(app, app.sys_save, 114, unchecked((int)app.srnd_y[1]), 4);
                    bdat_set(app, app.sys_save, 118, unchecked((int)app.srnd_z[1]), 4);
                    bdat_set(app, app.sys_save, 122, unchecked((int)app.srnd_w[1]), 4);
                    WriteSystemRecord(app);
                }
                else
                {
                    set_seed(app, 1, (uint)x, (uint)y, (uint)z, (uint)w);
                }
                app.gamMod = app.sys_save[SysSave.FirstRun] != 0 ? 2 : 1;
            }
            else
            {
                shared_data.gamIniFlg = false;
                RouletteDatInit(app);
                Array.Clear(app.scr_flg);
                Array.Clear(app.scr_hensu);
                app.sys_save[SysSave.ConsentAccepted] = 1;
                app.sys_save[SysSave.Language] = (sbyte)(japan ? 0 : 1);
                snd_vol_chg(app);
                app.gamMod = 1;
            }
        }
        if (app.gamMod == 1)
        {
            // The record is written only when the byte changes, which spares a write on later
            // starts.
            if (app.sys_save[SysSave.FirstRun] != 1)
            {
                app.sys_save[SysSave.FirstRun] = 1;
                WriteSystemRecord(app);
            }
            app.gamMod = 2;
        }
        if (app.gamMod == 2)
        {
            // A developer's --graphics stands in for the stored option, as though chosen on the options screen.
            if (GraphicsFromCommandLine is { } graphics) app.sys_save[SysSave.Quality] = (sbyte)graphics;
            KakinLoad(app);
            RouletteLoad(app);
            app.draw_gage_len = 0;
            // From the next call paint_sub runs the loading sequence; the data check set below
            // waits until that is done.
            app.get_res_mode = 1;
            app.get_res_mode_idx = 0;
            app.gamPha = PHA_DATA_CHECK_INIT;
            app.fade_cnt = -1;
            app.fade_read_flg = 0;
            shared_data.key_spr_not_draw = 1;
            if (icade_btn_data_init_chk()) icade_btn_data_init();
            icade_joy_data_work_set();
            icade_active = app.sys_save[SysSave.PadOn] != 0;
            shared_data._selNum = -1;
        }
        return true;
    }
}
