/*
 * Moves a field character toward its target place frame by frame, and looks for a way around when
 * a step is blocked. gctrl_gchr_move_add_sub picks the speed and leaves the controlled hero to
 * PlayerFixedAdvance unless a scripted path runs; the rest it moves itself. At a step end
 * HeldDirection tells whether the walk goes on, and PlayerContinue tests and sets the next target.
 * A hero has two positions, gchr_x/gchr_y in whole pixels and ply_fmov_x/ply_fmov_y in fixed
 * point, which may run past the target within a frame; a branch that ends the step brings them
 * together again.
 */
using Orvenne.App;

namespace Orvenne;

// The per-frame advance of a step: the player in 16.16 fixed point (a diagonal at three quarters
// of the speed, never below 0.75 pixel a frame), everyone else in whole pixels; the step end with a
// held direction continuing within the frame; and the slide search along an obstacle.
public partial class gameSystem
{
    public const int FIXED_ONE = 65536, DIAGONAL_SPEED = 0xC000;

    /// <summary>255 while still moving, 2 when the step ended this frame, 0 when a continued step stopped at an event.</summary>
    public int gctrl_gchr_move_add_sub(GameLib app, int num, int mode, int eve)
    {
        // The unsigned cast turns a negative num into a large value, so both ends of the range are
        // refused before an array is read.
        if ((uint)num >= GCHR_MAX) return 2;
        int u = app.Field.gchr_spd[num];
        bool hero = num is 0 or 1, player = num == app.plyIdx;
        // With eve at -1 no scripted path drives the character. The player leaves its speed in
        // old_speed and the follower copies it to keep pace, or takes half a step when it holds
        // -1. A nonzero ply_spd_chg overrides either.
        if (eve == -1)
        {
            if (player)
            {
                player_old_mov = 2;
                app.Field.old_speed = u;
            }
            else if (num == app.Field.ply_sub_num && !Scr_lock_chk(app) && app.Field.move_chr_cnt == 0 && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x03) == 0)
                u = app.Field.old_speed == -1 ? StepSize() / 2 : app.Field.old_speed;
            if (hero && app.Field.ply_spd_chg[num] != 0) u = app.Field.ply_spd_chg[num];
        }
        if (num == app.Field.pshChr && app.Field.gchr_think_cnt[num] != 0)
        {
            app.Field.gchr_think_cnt[num]--;
            return 255;
        }
        int result;
        if (eve == -1 && player && hero) result = PlayerFixedAdvance(app, num, mode, u);
        else
        {
            int tx = app.Field.gchr_object_x[num], ty = app.Field.gchr_object_y[num];
            // Each axis is clamped by itself, so the last move lands exactly on the target: with
            // 10 pixels to go and u at 4 the frames move 4, 4 and 2, and the third returns 2.
            app.Field.gchr_x[num] = (short)(app.Field.gchr_x[num] + Math.Clamp(tx - app.Field.gchr_x[num], -u, u));
            app.Field.gchr_y[num] = (short)(app.Field.gchr_y[num] + Math.Clamp(ty - app.Field.gchr_y[num], -u, u));
            result = app.Field.gchr_x[num] == tx && app.Field.gchr_y[num] == ty ? 2 : 255;
            if (eve == -1 && num == app.Field.ply_sub_num && result != 2) app.Field.old_speed = -1;
            // gctrl_gchr_think compares the fixed-point place with the target to see whether a
            // hero rests, so it has to follow the whole-pixel place.
            if (hero)
            {
                app.Field.ply_fmov_x[num] = app.Field.gchr_x[num] * FIXED_ONE;
                app.Field.ply_fmov_y[num] = app.Field.gchr_y[num] * FIXED_ONE;
            }
        }
        if (eve != -1) return result;
        if (result == 255 && player && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x82) == 0x82)
        {
            app.Field.chr_ind_spd = u;
            app.Field.chr_ind_muki = app.Field.ply_fmov_muki[num];
        }
        if (result != 2 || player) return result;
        if (app.Field.gchr_char_type[num] == 4 && app.Field.gchr_flg[num].Has(CharFlags.Walker) && hit_chk(app, app.Field.gchr_x[num], app.Field.gchr_y[num], 0, 0) >= app.Field.atrWlk[5])
            WalkerEnd(app, num, false);
        return 2;
    }

    // The player's fixed-point advance and its step end.
    private int PlayerFixedAdvance(GameLib app, int num, int mode, int u)
    {
        int i = app.Field.gchr_object_x[num] * FIXED_ONE, j = app.Field.gchr_object_y[num] * FIXED_ONE;
        int s = app.Field.ply_fmov_x[num], v = app.Field.ply_fmov_y[num];
        int dx = i - s, dy = j - v;
        int w = app.Field.ply_fmov_spd[num] != 0 ? app.Field.ply_fmov_spd[num] : u * FIXED_ONE;
        // The product needs a long, since even one pixel a frame (65536 x 49152) exceeds an int. A
        // speed of 4 pixels becomes 3; a pending key change or a running player effect keeps the
        // full speed.
        if (dx != 0 && dy != 0 && app.Field.chg_key_flg == 0 && app.Field.ply_efe_cnt < 0) w = Math.Max(DIAGONAL_SPEED, (int)((long)w * DIAGONAL_SPEED / FIXED_ONE));
        int rx = Math.Sign(dx) * w, ry = Math.Sign(dy) * w;
        if (app.sys_save[SysSave.MoveMode] == 0)
        {
            if (Math.Abs(dx) < w && app.Field.ply_next_pos_x != -1) rx = dx;
            if (Math.Abs(dy) < w && app.Field.ply_next_pos_y != -1) ry = dy;
        }
        // The raw move may overshoot while the whole-pixel place is clamped. At 14 pixels, with a
        // target of 16 and a speed of 4, ply_fmov_x becomes 18 and gchr_x 16; a continued step
        // starts with the 2 extra pixels.
        app.Field.ply_fmov_x[num] += rx;
        app.Field.ply_fmov_y[num] += ry;
        int lx = s + Math.Clamp(dx, -w, w), ly = v + Math.Clamp(dy, -w, w);
        app.Field.gchr_x[num] = (short)(lx / FIXED_ONE);
        app.Field.gchr_y[num] = (short)(ly / FIXED_ONE);
        if (lx != i || ly != j)
        {
            shared_data.sys_window_flg |= SysWindow.Field;
            if (app.Field.atrWlk[5] >= 1 && MapHasSlippery(app, num)) app.Field.not_srip_cnt = 0;
            else if (app.Field.ply_next_pos_x != -1)
            {
                int t = talk_chk(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], app.Field.ply_fmov_muki[num], 0);
                if (t >= 0 && TriggerCharacterEvent(app, t, 1)) m_MoveHitEve = t;
            }
            return 255;
        }
        // Mode 2 drops the overshoot here, which makes ahead false below, so the step ends even
        // with the direction held.
        if (mode == 2)
        {
            app.Field.ply_fmov_x[num] = app.Field.gchr_x[num] * FIXED_ONE;
            app.Field.ply_fmov_y[num] = app.Field.gchr_y[num] * FIXED_ONE;
        }
        // HeroWalks finds the -1 after this call and handles the key change, whether or not the
        // walk continues.
        if (app.Field.chg_key_flg != 0) app.Field.chg_key_flgw = -1;
        app.Script.player_walk_end_flg |= 0x4;
        if (!Scr_lock_chk(app) && app.Script.scr_msg_wait == 0) app.Field.dmg_yuka_chk = 1;
        // Landing exactly on the target is not ahead and ends the step. HeldDirection is asked
        // after this test because it can drop the tap target.
        bool ahead = (rx > 0 && app.Field.ply_fmov_x[num] > i) || (rx < 0 && app.Field.ply_fmov_x[num] < i) || (ry > 0 && app.Field.ply_fmov_y[num] > j) || (ry < 0 && app.Field.ply_fmov_y[num] < j);
        if (ahead && HeldDirection(app, num) == app.Field.ply_fmov_muki[num]) return PlayerContinue(app, num, rx, ry, u);
        app.Field.ply_fmov_x[num] = app.Field.gchr_x[num] * FIXED_ONE;
        app.Field.ply_fmov_y[num] = app.Field.gchr_y[num] * FIXED_ONE;
        if (mode == 1 && app.Field.atrWlk[5] >= 1 && MapHasSlippery(app, num)) app.Field.not_srip_cnt = 0;
        return 2;
    }

    /// <summary>
    /// Looks at the one spot talk_chk finds for the character's place and facing, not at the whole
    /// map. With atrWlk[3] at 10 and atrWlk[5] at 14, codes 11 to 14 count.
    /// </summary>
    private bool MapHasSlippery(GameLib app, int num)
    {
        int c = talk_chk(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], app.Field.ply_fmov_muki[num], 3);
        return c > app.Field.atrWlk[3] && c <= app.Field.atrWlk[5];
    }

    /// <summary>The direction the player holds: -1 while knocked back, the keys, else the tap target.</summary>
    private int HeldDirection(GameLib app, int num)
    {
        if (app.Field.gchr_flg[num].Has(CharFlags.KnockBack)) return -1;
        if (app.sys_save[SysSave.MoveMode] > 1 || (app.joy & 0xC9) != 0)
        {
            int k = key_vect_get(app, app.joy);
            // Keys cancel a tap walk. A MoveMode above 1 comes here even with no key down.
            if (app.Field.ply_next_pos_x != -1) ply_next_pos_init(app);
            return k;
        }
        int tap = ply_next_pos_key_get(app);
        return tap == 0 ? -1 : key_vect_get(app, tap);
    }

    // The held direction goes on within the frame: the step end moves on when nothing stops the player.
    private int PlayerContinue(GameLib app, int num, int rx, int ry, int u)
    {
        // The start includes the overshoot. cx and cy become the next target, while ex and ey,
        // rounded from one raw move further on, are the place tested for obstacles.
        int fx = app.Field.ply_fmov_x[num], fy = app.Field.ply_fmov_y[num];
        int cx = AxisStepRound(app, fx / FIXED_ONE, rx), cy = AxisStepRound(app, fy / FIXED_ONE, ry);
        int ex = AxisStepRound(app, (fx + rx) / FIXED_ONE, rx), ey = AxisStepRound(app, (fy + ry) / FIXED_ONE, ry);
        int muki = app.Field.ply_fmov_muki[num];
        int result;
        int t = talk_chk(app, num, ex, ey, muki, 0);
        // Move type 16 stops the hero without firing an event, as the test short-circuits. A
        // character whose event does not start lets the hero go on to the collision tests.
        if (t >= 0 && (uint)t < GCHR_MAX && (app.Field.gchr_move_type[t] == 16 || PlayerTouchEvent(app, t))) result = 0;
        else
        {
            if (t < 0)
            {
                app.Field.bk_talk_id = -1;
                app.Script.makParCnt = 0;
            }
            int probe = talk_chk_sub(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], muki, 99, -1, -1);
            if (map_fal_chk(app, num) != 0 || (probe >= 0 && probe <= app.Field.atrWlk[3] && app.Field.atrWlk[3] >= 1)) result = 0;
            else
            {
                int g = mov_hit_chk(app, num, ex, ey, muki & 7, 0);
                // A diagonal needs two free places, the one ahead and the one from the first slide
                // row; a blocked second place replaces g.
                if (muki >= 4 && HitPassable(app, g))
                {
                    var (sdx, sdy, _) = SlideRow(muki & 7, 0);
                    int g2 = mov_hit_chk(app, num, RoundDownStep(app.Field.gchr_x[num] + sdx), RoundDownStep(app.Field.gchr_y[num] + sdy), muki & 7, 0);
                    if (!HitPassable(app, g2)) g = g2;
                }
                if (!HitPassable(app, g)) result = 2;
                else
                {
                    // Nothing is committed until the tests have passed, so a refused step keeps
                    // the old target. The place is written before MapHasSlippery reads it, and the
                    // walk-end bit set by the caller is taken back.
                    app.Field.gchr_x[num] = (short)(fx / FIXED_ONE);
                    app.Field.gchr_y[num] = (short)(fy / FIXED_ONE);
                    app.Field.gchr_object_x[num] = (short)cx;
                    app.Field.gchr_object_y[num] = (short)cy;
                    app.Script.player_walk_end_flg &= ~0x4;
                    shared_data.sys_window_flg |= SysWindow.Field;
                    if (app.Field.atrWlk[5] >= 1 && MapHasSlippery(app, num)) app.Field.not_srip_cnt = 0;
                    HosuuCountAdd(app);
                    result = 255;
                }
            }
        }
        if (u >= 2 * StepSize()) Update_Counter(app, 1258, 2);
        // Both kinds of stop discard the overshoot; otherwise the hero would not count as resting
        // on its target.
        if (result != 255)
        {
            app.Field.ply_fmov_x[num] = app.Field.gchr_x[num] * FIXED_ONE;
            app.Field.ply_fmov_y[num] = app.Field.gchr_y[num] * FIXED_ONE;
            if (app.Field.atrWlk[5] >= 1 && MapHasSlippery(app, num)) app.Field.not_srip_cnt = 0;
        }
        return result;
    }

    private bool PlayerTouchEvent(GameLib app, int t)
    {
        app.scr_hensu[ScrVar.TouchChar] = (short)app.plyIdx;
        return TriggerCharacterEvent(app, t, 1);
    }

    private int AxisStepRound(GameLib app, int v, int raw) => raw > 0 ? RoundUpStep(v) : raw < 0 ? RoundDownStep(v) : v;

    /// <summary>The slide search: 0 none, 1 slide to (nuru_xw, nuru_yw) toward nuru_vec, 2 blocked by a character the player may talk to.</summary>
    public int chr_nuru_move_chk(GameLib app, int num, int vec, int speed)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        // The lock works once: it is cleared here and ends the search for a straight vec, while a
        // diagonal goes on.
        if (m_IsLockNuruMoveCheck)
        {
            m_IsLockNuruMoveCheck = false;
            if (vec < 4) return 0;
        }
        if ((app.sys_save[SysSave.MoveMode] == 0 && app.Field.ply_next_pos_x != -1) || app.Field.gchr_char_type[num] != 0 || app.Field.gchr_flg[num].Has(CharFlags.KnockBack | CharFlags.PassThrough)
            || app.Field.worpWalkOld > 0 || app.Field.ply_fal_flg > 1 || (app.scr_hensu[ScrVar.PlayerStateBits] & 0x80) != 0) return 0;
        app.Field.nuru_vec = 0;
        int step = StepSize();
        // Stays 0 while the current group of rows has no free place and turns -1 once it has one,
        // which skips the group's other rows. Rows with dx at -1 are markers that close a group.
        int a = 0;
        int straight = app.Field.gchr_move_muki[num];
        for (int r = speed <= step ? 2 : 0; ; r++)
        {
            var (dx, dy, dir) = SlideRow(vec, r);
            if (dx == -1)
            {
                // At this marker a group without a free place gets a collision test of its last
                // candidate. A free place found earlier does not end the search here; the next
                // group decides.
                if (dy == -2)
                {
                    if (a == 0)
                    {
                        int g = mov_hit_chk(app, num, app.Field.nuru_xw, app.Field.nuru_yw, vec & 3, 0);
                        if (g >= 0 && HitPassable(app, g)) return 1;
                    }
                    a = 0;
                    continue;
                }
                // Here a free place ends the search, and the nuru fields still hold it. The -1
                // marker closes the list and leaves the answer to CornerAssist.
                if (a < 0) return 1;
                if (dy == -1) return CornerAssist(app, num, vec, step);
                a = 0;
                continue;
            }
            if (a < 0) continue;
            app.Field.nuru_xw = (short)RoundDownStep(app.Field.gchr_x[num] + dx);
            app.Field.nuru_yw = (short)RoundDownStep(app.Field.gchr_y[num] + dy);
            app.Field.nuru_vec = dir;
            if (r == 0) continue;
            int px = app.Field.nuru_xw, py = app.Field.nuru_yw;
            // The test looks one step further along a straight move direction, while nuru_xw and
            // nuru_yw keep the unshifted candidate.
            if (straight <= 3)
            {
                px += MukiDx[straight] * step;
                py += MukiDy[straight] * step;
            }
            if (land_hit_chk(app, num, px, py, app.Field.nuru_vec) == 0) continue;
            int c = squ_hit_chk(app, num, px, py, 0);
            if (c < 0)
            {
                if (gctrl_ex_worp_hit_chk(app, num, (short)px, (short)py) == 0) return 0;
                a = -1;
                continue;
            }
            if (app.Field.gchr_char_type[c] == 4 || app.scr_flg[ScrFlg.VehiclesHeld] != 0) return 0;
            // Image number 1 settles the search with 2 or 0; another character rules out this row
            // alone and the loop goes on.
            if (app.Field.gchr_image_num[c] == 1)
                return app.Field.gchr_char_type[c] == 1 && app.Field.gchr_char_type[num] == 0 && char_atr_chk(app, app.plyIdx, app.Field.nuru_vec, c) ? 2 : 0;
        }
    }
}
