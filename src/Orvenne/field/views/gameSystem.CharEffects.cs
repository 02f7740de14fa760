/*
 * Advances the animation state of one character by one step per call, all of it held in
 * per-character arrays of app.Field indexed by num. Most steps follow one pattern: a wait counter
 * runs down first, then a value moves by its stored increment. Several steps also act only on even
 * app.sysTim, which halves their rate. The walking counter is shared: gchr_ptn_add advances it and
 * gchr_kubifuri_ctrl overwrites it, so whichever runs last decides the frame shown.
 */
namespace Orvenne;

// The per-frame steps that run while a character is drawn: the walking counter, tint and scale
// fades, endless turning, head turns, jiggle and endless hopping. A character that is not drawn
// does not animate.
public partial class gameSystem
{
    /// <summary>Advances the walking counter of character num by add (faster when flung or dashing).</summary>
    public void gchr_ptn_add(GameLib app, int num, int add)
    {
        if ((uint)num >= GCHR_MAX || app.Field.gchr_flg[num].Has(CharFlags.NoWalkAnim)) return;
        int img = app.Field.gchr_image_num[num];
        if ((uint)img >= (uint)app.image_ptn.Length || app.image_ptn[img] < 0) return;
        // Integer division drops the fraction before the multipliers apply: add 5 gives 9, then 18
        // when flung.
        int step = add * 180 / 100;
        if (app.Field.gchr_flg[num].Has(CharFlags.Flung)) step *= 2;
        if (num <= 7 && !Scr_lock_chk(app) && app.Script.scr_msg_wait == 0 && IsDashShoesOn(app) && !IsIdling(app, num) && app.scr_flg[ScrFlg.Riding] != 2) step *= 3;
        if (GetAnimationStopFlag(app)) step = 0;
        // The counter stays within 0-39, four walking frames of ten counts each.
        int cnt = (app.Field.gchr_ptn_cnt[num] + step) % 40;
        int pat = app.image_ptn[img];
        if ((pat & 0x8000) == 0 && (uint)pat < (uint)chr_ptn_tbl.Length)
        {
            short[] set = chr_ptn_tbl[pat];
            // Four entries per facing: facing 2 with count 25 reads entry 10. An entry of -1 marks
            // a missing frame, so the cycle restarts early.
            int i = (app.Field.gchr_muki[num] & 3) * 4 + cnt / 10;
            if (i < set.Length && set[i] == -1) cnt = 0;
        }
        app.Field.gchr_ptn_cnt[num] = (sbyte)cnt;
    }

    public void gchr_color_wait_ctrl(GameLib app, int num)
    {
        // The call that takes the wait to 0 still returns, so a wait of 3 gives three idle calls
        // before the first add.
        if (app.Field.gchr_color_wait_cnt[num] > 0) { app.Field.gchr_color_wait_cnt[num]--; return; }
        if (app.Field.gchr_color_cnt[num] <= 0) return;
        app.Field.gchr_color[num] += app.Field.gchr_color_add[num];
        app.Field.gchr_color_cnt[num]--;
    }

    public void gchr_scale_wait_ctrl(GameLib app, int num)
    {
        if (app.Field.gchr_scale_wait_cnt[num] > 0) { app.Field.gchr_scale_wait_cnt[num]--; return; }
        // Width and height share the wait but count separately, so one can finish before the
        // other.
        if (app.Field.gchr_scaleW_cnt[num] > 0) { app.Field.gchr_scaleW[num] += app.Field.gchr_scaleW_add[num]; app.Field.gchr_scaleW_cnt[num]--; }
        if (app.Field.gchr_scaleH_cnt[num] > 0) { app.Field.gchr_scaleH[num] += app.Field.gchr_scaleH_add[num]; app.Field.gchr_scaleH_cnt[num]--; }
    }

    /// <summary>Endless turning (bit 0x800000 forward, 0x10000000 backward): the facing after this frame's turn, or muki.</summary>
    public int gchr_endless_rotate_ctrl(GameLib app, int num, int muki)
    {
        int dir = app.Field.gchr_flg[num].Has(CharFlags.SpinsForward) ? 1 : app.Field.gchr_flg[num].Has(CharFlags.SpinsBackward) ? -1 : 0;
        if (dir == 0) return muki;
        if (app.Field.gchr_muki_cnt[num] > 0) app.Field.gchr_muki_cnt[num]--;
        // The counter falls on odd ticks too, but a turn needs an even one: a reload of 3 turns
        // every fourth tick.
        if (app.Field.gchr_muki_cnt[num] > 0 || (app.sysTim & 1) != 0) return muki;
        app.Field.gchr_muki[num] = (sbyte)GetMukiHokan(num, app.Field.gchr_muki[num], dir);
        app.Field.gchr_muki_cnt[num] = app.Field.gchr_muki_add[num];
        return app.Field.gchr_muki[num];
    }

    public void gchr_kubifuri_ctrl(GameLib app, int num)
    {
        if (app.Field.gchr_kubifuri_cnt[num] < 1) return;
        app.Field.gchr_ptn_cnt[num] = (sbyte)app.Field.gchr_kubifuri_ptn[num];
        if (--app.Field.gchr_kubifuri_wait[num] > 0) return;
        if (--app.Field.gchr_kubifuri_cnt[num] > 0)
        {
            // Swings between the first and last walking frame, holding each for ten calls.
            app.Field.gchr_kubifuri_ptn[num] = (short)(app.Field.gchr_kubifuri_ptn[num] == 0 ? 30 : 0);
            app.Field.gchr_kubifuri_wait[num] = 10;
        }
        else app.Field.gchr_image_num[num] = 1;
    }

    public void gchr_endless_puru_ctrl(GameLib app, int num)
    {
        if (!app.Field.gchr_flg[num].Has(CharFlags.EndlessJiggle) || (app.sysTim & 1) != 0) return;
        app.Field.gchr_add_pru[num] = (short)(app.Field.gchr_add_pru[num] == 0 ? 3 : 0);
    }

    public void gchr_endless_jump_ctrl(GameLib app, int num)
    {
        if (!app.Field.gchr_flg[num].Has(CharFlags.EndlessHop)) return;
        if (app.Field.gchr_pyon_wait[num] >= 1) { app.Field.gchr_pyon_wait[num]--; return; }
        if ((app.sysTim & 1) != 0) return;
        // gchr_old_z packs two values: 23 picks speed row 2, and its nonzero last digit means
        // bounce again on landing.
        int m = app.Field.gchr_old_z[num], row = Math.Clamp(m / 10, 0, pyon_spd_tbl.Length - 1);
        app.Field.gchr_object_z[num] -= pyon_spd_tbl[row][1];
        // gchr_object_z serves as the upward speed, reduced by the row's second value before each
        // move.
        app.Field.gchr_z[num] += app.Field.gchr_object_z[num];
        if (app.Field.gchr_z[num] < 1)
        {
            app.Field.gchr_z[num] = 0;
            // A last digit of 0 ends the hopping at this landing; otherwise the launch speed is
            // restored from gchr_make_z.
            if (m % 10 == 0)
            {
                app.Field.gchr_rot_add_frame_add[num] = 0;
                app.Field.gchr_old_z[num] = 0;
            }
            else app.Field.gchr_object_z[num] = app.Field.gchr_make_z[num];
        }
        app.Field.gchr_pyon_wait[num] = app.Field.gchr_pyon_wait_add[num];
    }
}
