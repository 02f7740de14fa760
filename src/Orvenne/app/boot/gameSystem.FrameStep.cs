/*
 * Advances the game core by one frame. game_exec opens the input frame, steps sound and vibration,
 * calls paint, then moves the start-up counter and closes the input frame, so the work between
 * sees one set of input. paint does the common upkeep first and then picks one course: end dialog,
 * error, gauge or the phase step in paint_sub. Flags and counters in GameLib and the core carry
 * state from one frame to the next.
 */
using Orvenne.Services;
using Orvenne.Slb;
using Orvenne.App;

namespace Orvenne;

// The core's frame step: input, sound, the phase step with its common frame work, and the start-up
// counter of the first three calls.
public partial class gameSystem
{
    public string model_name = "";

    public void game_exec()
    {
        GameLib app = gameLibWork;
        input_frame_begin(readTouches: !not_render_flg);
        TalkPressRelease();
        timeAmplitude += clock.DeltaTime;
        bgm_req_ctrl(app);
        SndDrv.snd_drv_ctrl();
        ply_keep_se_step();
        paint(app);
        vib_ctrl();
        jingle_play_chk(app);
        // Starting from 0, gameMode goes 0, 1, 3, 4, so xplay_ctrl first runs on the fourth call;
        // 2 is handled like 1.
        switch (gameWork.gameMode)
        {
            case 0:
                shared_data.sys_window_flg = SysWindow.Window;
                model_name = Binding.model_name_get();
                notify_ctrl_init();
                gameWork.gameMode = 1;
                notify_ctrl(app);
                break;
            case 1:
            case 2:
                gameWork.gameMode = 3;
                notify_ctrl(app);
                break;
            case 3:
                not_flip_cnt = 2;
                gameWork.gameMode = 4;
                notify_ctrl(app);
                break;
            default:
                xplay_ctrl();
                shared_data.sys_window_flg &= ~SysWindow.ClearedEachFrame;
                notify_ctrl(app);
                break;
        }
        input_frame_end();
        star_efe_destroy_clr();
        if (plyKeepSeTime != 0) plyKeepSeTime--;
    }

    public void paint(GameLib app)
    {
        menuEfeAllDestroyFlg = false;
        KakinPendingBook(app);
        DateRequestPoll(app);
        DailyBonusPoll(app);
        // A count of 3 repeats the camera reset on three successive frames.
        if (camResetCount != 0)
        {
            cameraReset();
            camResetCount--;
        }
        play_time_correction(app);
        EndDialogBackFree(app);
        // The value 1 is turned into 2 at the bottom of this method, after the backdrop is drawn,
        // so the dialog takes over from the next frame and paint_sub no longer runs.
        if (app.game_end_flg >= 2)
        {
            __setColor(app, 0);
            _fillRect(0, 0, 1136, 640);
            EndDialogBackDraw(app);
            req_flush(1, false, 0);
            g2d_req_init(CurrentLayerZoom, -1);
            draw_end_dialog(app);
            return;
        }
        // An error skips the phase step but still reaches the game_end_flg check below; the
        // uninitialised case returns before it, leaving an end request pending.
        if (shared_data.err_code != 0)
        {
            not_flip_cnt = 0;
        }
        else if (app._init_flg == 0)
        {
            return;
        }
        else if (app.dialogFlg == 0 && app.draw_gage_flg != 0)
        {
            draw_gage(app, app.draw_gage_len);
        }
        else if (app.paint_sub_flg == 0)
        {
            // -1 marks that no mode was set; only a value written during the drawing below reaches
            // the system record.
            back_sys_key_mode = -1;
            app.msgDrawFlg = false;
            app.menuBackDrawFlg = 0;
            app.paint_sub_flg = 1;
            try
            {
                // paint_sub_flg keeps a nested paint call from entering here again, and the
                // finally clears it even on an exception, which would otherwise block later phase
                // steps.
                paint_sub(app);
            }
            finally
            {
                app.paint_sub_flg = 0;
            }
            ConsentPageDraw(app);
            if (ScreenShotManager.Instance is { IsBusy: true }) ScreenshotSpinnerDraw(app);
            if (back_sys_key_mode != -1) app.sys_save[SysSave.MoveMode] = (sbyte)back_sys_key_mode;
        }
        if (app.game_end_flg == 1)
        {
            back_mesh_draw(app, 229, 100);
            app.game_end_flg = 2;
        }
    }

    /// <summary>After a suspension the suspended time is added to the start time, so it is not play time.</summary>
    public void play_time_correction(GameLib app)
    {
        if (app.startGameTime == 0 || app.suspendTime == 0) return;
        long now = currentTimeMillis();
        // With start 1000, suspension at 5000 and now 8000, the start becomes 4000. A clock behind
        // suspendTime adds nothing.
        long s = app.startGameTime + Math.Max(0, now - app.suspendTime);
        // A negative sum, as from overflow, falls back to the old start, or to now if that was
        // negative too.
        if (s < 0) s = app.startGameTime >= 0 ? app.startGameTime : now;
        app.startGameTime = s;
        app.suspendTime = 0;
        // Key state from before the suspension is dropped so that it does not act after resuming.
        app.joyCnt = app.joyCntPad = app.joyCntPadCnt = app.joyPad = app.joy_mem = app.joy = app.joyTrg = app.joy_wait = 0;
        app.joyOld = app.joyNowTrg = app.joyOldOffTrg = 0;
    }

    /// <summary>The now-loading picture: a label and a spinner that turns 30 degrees a step.</summary>
    public void draw_now_loading(GameLib app, int time, int alpha)
    {
        if (get_ptn_width(app, 569) > 0)
        {
            draw_ptn_sub2(app, 569, 685, screen_ofy + 598, 100, 100, 0, alpha, 100);
            draw_ptn_sub2(app, 570, 585, screen_ofy + 556, 100, 100, 0, 100, 100);
            return;
        }
        // Without the loading patterns: the label and a turning bar of dots.
        __setColor(app, 0xFFFFFF, 255 * Math.Clamp(alpha, 0, 100) / 100);
        drawString_sub(app, japan ? "ロード中" : "Now Loading", 685, screen_ofy + 586, 0);
        int step = time % 12;
        for (int i = 0; i < 12; i++)
        {
            // At time 14 the step is 2, so the dot at 60 degrees is opaque and the other eleven
            // are faint; alpha affects only the label.
            int a = i == step ? 255 : 80;
            double ang = i * Math.PI / 6;
            fillRectRGB(625 + (int)(Math.Cos(ang) * 16) - 3, screen_ofy + 598 + (int)(Math.Sin(ang) * 16) - 3, 6, 6, (a << 24) | 0xFFFFFF, 0, 1);
        }
    }

    /// <summary>The spinner angle of <see cref="draw_now_loading"/> at a frame counter.</summary>
    public static int now_loading_angle(int time) => (time % 12) * 30;

    public void star_efe_destroy_clr()
    {
        if (star_efe_destroy != 0) star_efe_destroy--;
    }
}
