using Orvenne.Services;
using Orvenne.App;
using Orvenne.Slb;
using static Orvenne.Shared.SharedCore;

namespace Orvenne;

// Pause, focus and orientation. The handlers run between frames on the main thread; the waits of a
// handshake with the render callback are kept as states that the next frames finish, so the window
// never blocks. The order of effects is: cameras off, map images freed, suspension time kept,
// memory released; on resume cameras on, three blank frames, then the map images reload.
public partial class GSYS
{
    public static int render_wait_flg, render_wait_flg_pre, render_wait_exec_flg;
    public static int pause_render_flg;
    // The draw counters of a pause (pause_draw_cnt, pause_draw_cnt_clear) are SharedCore's (the battle's camera keys read them).
    public static int next_bgm_fukki, back_bgm = -1;
    public static int focus_pause, focus_pause_bgm_wait, focus_pause_snd_req;
    public static int PrevOrientation = 1;

    /// <summary>Resets the handshake state (a new root component starts from it).</summary>
    public static void ResetPauseState()
    {
        render_wait_flg = render_wait_flg_pre = render_wait_exec_flg = 0;
        pause_render_flg = pause_draw_cnt = pause_draw_cnt_clear = 0;
        next_bgm_fukki = 0;
        back_bgm = -1;
        focus_pause = focus_pause_bgm_wait = focus_pause_snd_req = 0;
        PrevOrientation = 1;
        ModelSlots.res_unload_req_flg = 0;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PauseBegin();
        else PauseEnd();
    }

    protected override void OnApplicationFocus(bool focused) => FocusChange(focused);

    /// <summary>The app pauses: cameras off, map images freed, suspension time kept.</summary>
    public void PauseBegin()
    {
        var core = _core;
        pause_render_flg = 1;
        if (core != null)
        {
            core.map_img_set_flg = -1;
            for (int i = 0; i < 3; i++) drender_wait();
            FocusChange(false);
            pause_render_flg = 2;
            drender_wait();
            if (core.map_img_set_flg == -1)
            {
                core.battle.SuspendObjDataRelease();
                core.map_img_free(core.gameLibWork);
                core.map_img_set_flg = -2;
            }
        }
        render_wait_flg = render_wait_flg_pre = 0;
        if (core != null && core.gameLibWork.suspendTime == 0) core.gameLibWork.suspendTime = core.currentTimeMillis();
        core?.suspendTimeSave();
        CollectForPause();
        pause_draw_cnt = 3;
    }

    /// <summary>The app resumes: cameras on, blank frames, then the map image reload.</summary>
    public void PauseEnd()
    {
        var core = _core;
        // An action left for the player's return runs first, once.
        if (core != null) RuntimePermissionHelper.RunRequestedAction();
        ScreenShotManager.Instance?.ResumeCheck();
        FocusChange(true);
        pause_render_flg = 4;
        drender_wait();
        render_wait_flg = render_wait_flg_pre = 0;
        if (core != null)
        {
            if (core.map_img_set_flg < 0)
            {
                core.map_img_set_flg = 1;
                core.map_img_set_cnt = 0;
            }
            if (core.gameLibWork.startGameTime == 0) core.gameLibWork.suspendTime = 0;
        }
        CollectForPause();
        pause_draw_cnt = 3;
        pause_render_flg = 0;
    }

    // The pause's release of memory: the map images are freed above; nothing is left for a forced collection.
    private void CollectForPause() => UnloadCount++;

    /// <summary>
    /// The handshake with the render callback, and the camera switch it guards. On the phone the pause
    /// handler slept here (up to ten short sleeps) for the render callback; our callbacks all run on the
    /// one game thread, where that callback cannot come during a sleep, so the wait is a state instead:
    /// it is marked, then ended at once, and nothing sleeps. A pending switch (2: cameras off, 4: on)
    /// is finished.
    /// </summary>
    public void drender_wait()
    {
        render_wait_exec_flg = 1;
        render_wait_flg = render_wait_flg_pre = render_wait_exec_flg = 0;
        SwitchCameras();
    }

    /// <summary>The step before the main camera renders: the render flags clear and a pending switch finishes.</summary>
    protected override void LateUpdate()
    {
        render_wait_flg = render_wait_flg_pre = 0;
        SwitchCameras();
        render_wait_exec_flg = 0;
    }

    // State 2 becomes 3 with the 2D cameras off, state 4 becomes 5 with them on.
    private void SwitchCameras()
    {
        var core = _core;
        if (pause_render_flg == 2)
        {
            pause_render_flg = 3;
            core?.g2d_camera_disable();
        }
        else if (pause_render_flg == 4)
        {
            pause_render_flg = 5;
            core?.g2d_camera_enable();
        }
    }

    /// <summary>Focus lost releases the sound; focus gained schedules its restore five frames later.</summary>
    public void FocusChange(bool focused)
    {
        // A restore still marked running is treated as finished (it never spans frames here).
        if (focus_pause_snd_req == -1) focus_pause_snd_req = 0;
        if (!focused)
        {
            if (focus_pause != 0) return;
            focus_pause = 1;
            if (_core != null)
            {
                if (focus_pause_snd_req == 0)
                {
                    SndDrv.pause_flg = 1;
                    if (next_bgm_fukki != 0) next_bgm_fukki = 0;
                    else back_bgm = SndDrv.old_bgm_no;
                    SndDrv.snd_table_release(1);
                    if (SndDrv.init_flg != 0) SndDrv.se_stop(-1);
                    SndDrv.snd_table_release(0);
                }
                focus_pause_snd_req = 1;
            }
            return;
        }
        if (focus_pause == 0) return;
        focus_pause = 0;
        focus_pause_bgm_wait = 5;
        if (focus_pause_snd_req == 1) focus_pause_snd_req = 2;
    }

    private void SoundRestore(gameSystem core)
    {
        core.text_font_reload(1);
        focus_pause_snd_req = 0;
        if (SndDrv.init_flg == 0) return;
        focus_pause_snd_req = -1;
        SndDrv.snd_table_trans();
        SndDrv.pause_flg = 0;
        next_bgm_fukki = 1;
        Glb.Wk.mv_req_flg = 0;
        focus_pause_snd_req = 0;
    }

    /// <summary>The orientation changed since the last call (a desktop window is always landscape).</summary>
    public bool OrientatioChk()
    {
        int o = getOrientation();
        if (o == PrevOrientation) return false;
        PrevOrientation = o;
        return true;
    }

    public int getOrientation()
    {
        var e = Engine;
        if (e == null) return PrevOrientation;
        return e.Window.Width < e.Window.Height ? 1 : 3;
    }

    /// <summary>
    /// The frame's work before the logic steps: pending pause, focus and reload states. False when the
    /// frame ends here (a blank frame or the sound restore was its work).
    /// </summary>
    private bool PauseFrameWork(gameSystem core)
    {
        if (OrientatioChk()) pause_draw_cnt_clear = 180;
        if (core.map_img_set_flg == -1)
        {
            core.battle.SuspendObjDataRelease();
            core.map_img_free(core.gameLibWork);
            core.map_img_set_flg = -2;
        }
        if (core.map_img_set_flg < 0 || pause_render_flg != 0 || render_wait_exec_flg != 0)
        {
            if (pause_render_flg >= 5) pause_render_flg = 0;
            render_wait_flg = render_wait_flg_pre = render_wait_exec_flg = 0;
            BlankFrame(core);
            return false;
        }
        if (focus_pause_snd_req == 1 || focus_pause != 0)
        {
            BlankFrame(core);
            return false;
        }
        if (focus_pause_snd_req == 2)
        {
            if (focus_pause_bgm_wait >= 1) focus_pause_bgm_wait--;
            else
            {
                SoundRestore(core);
                return false;
            }
        }
        if (pause_draw_cnt_clear > 0) pause_draw_cnt_clear--;
        if (pause_draw_cnt >= 1)
        {
            pause_draw_cnt--;
            if (pause_draw_cnt == 0) GKey.GKEY.init();
            BlankFrame(core);
            return false;
        }
        if (next_bgm_fukki != 0)
        {
            next_bgm_fukki = 0;
            if (back_bgm != -1) SndDrv.snd_resume(back_bgm, 5);
        }
        if (core.map_img_set_flg != 0)
        {
            if (core.map_img_set_cnt == 0)
            {
                // The battle's 3D data let go for the suspension is built again first.
                core.battle.ResumeObjDataReset();
                core.map_img_set_cnt = 1;
            }
            else if (core.map_img_set(core.gameLibWork))
            {
                core.map_img_set_cnt++;
                if (core.map_img_set_cnt >= 5)
                {
                    core.map_img_set_flg = 0;
                    pause_draw_cnt += 2;
                    core.keepUtcTimeReset(core.gameLibWork);
                    core.ueki_time_reset_chk(core.gameLibWork);
                }
            }
            BlankFrame(core);
            return false;
        }
        return true;
    }
}
