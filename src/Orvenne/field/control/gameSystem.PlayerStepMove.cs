/*
 * Turns the frame's input into one move of the hero. PlayerMovement asks PlayerDirection for a
 * direction, lets PlayerTurns drop it or spend the frame on turning, and hands the rest to
 * PlayerMoves, which moves him and may call WallSlide. Directions 0 to 3 are right, up, left and
 * down, 4 to 7 the diagonals, and -1 is none. PlayerDirection also drives the leader change and
 * the quick save, as both depend on whether a direction is being given. mov_joy_old and mov_vec
 * carry keys and direction into the next frame. PlayerAfterMove follows even when movement was
 * skipped.
 */
using Orvenne.App;

namespace Orvenne;

// The player's step, continued: the movement stage (the direction from the keys, the touch and
// the leader change, the quick save on the second still frame, the step itself and the slide along
// a wall) and the second hero's state after it.
public partial class gameSystem
{
    public const int QUICK_SAVE_SLOT = 100;

    // Steps 23 to 27.
    private void PlayerMovement(GameLib app, int p)
    {
        // In keypad mode an open menu owns the keys. They are wiped here, but the stage still
        // runs, so a slide or an automatic walk can go on.
        if (app.sys_save[SysSave.KeyPadMode] != 0 && (app.menu_open_flg || app.gmenu_open_flg))
            app.joy = app.joyTrg = app.joyCnt = app.joyNowTrg = app.joyAdd = app.joyAddTrg = 0;
        app.Field.gchr_think_cnt[p] = 0;
        int speed = chr_mov_spd_get(app);
        app.Field.ply_srp_cnt = 0;
        int step = StepSize();
        int dir = PlayerDirection(app, p, step);
        if (dir < 0)
        {
            // Without a direction, movKey 1 keeps the hero going the way he faces. mov_srp_chk
            // supplies the distance, which serves as both step and speed, and the code below then
            // treats it as an ordinary move.
            if (app.Script.movKey == 1)
            {
                app.Field.gchr_flg[p] |= CharFlags.Frozen;
                dir = app.Field.gchr_muki[p];
                speed = step = mov_srp_chk(app, p, step, 1);
            }
            app.Field.gchr_stp_cnt[p] = 0;
            app.Field.ply_jmp_cnt = 0;
        }
        else if (!PlayerTurns(app, p, ref dir)) dir = -1;
        app.scr_hensu[ScrVar.PlayerLastFacing] = app.Field.gchr_muki[p];
        if (dir < 0)
        {
            // A frame without a move breaks the run of blocked frames counted in PlayerMoves.
            cntPlayMoveStop = 0;
            return;
        }
        PlayerMoves(app, p, dir, step, speed);
    }

    // Step 26: a direction from input; false when it is dropped or the frame only turns the player.
    private bool PlayerTurns(GameLib app, int p, ref int dir)
    {
        // With MoveKeyHeld set, movKey becomes 1, so a later frame without input takes the
        // keep-going branch of PlayerMovement. Turning from standstill below sets it back to 0.
        if (app.scr_flg[ScrFlg.MoveKeyHeld] != 0) app.Script.movKey = 1;
        app.Field.ply_srp_flg = 0;
        // During a fall a diagonal loses 4 and becomes straight: 5 turns into 1, 7 into 3.
        if (app.Field.ply_fal_flg == 2 && dir >= 4) dir -= 4;
        // Leaves before the facing is touched, so input dropped here does not even turn the hero.
        if (app.scr_hensu[ScrVar.EventKind] == 49 || app.Field.ply_ent_flg != 0) return false;
        bool turnOnly = false;
        if (dir != app.Field.gchr_move_muki[p])
        {
            app.Field.gchr_move_muki[p] = app.Field.ply_fmov_muki[p] = app.Field.gchr_muki[p] = (sbyte)dir;
            // A hero who was not moving spends this frame on the turn, and if the key stays down
            // the next one finds the facing already equal and steps. One who was moving turns and
            // steps at once.
            if (player_old_mov == 0)
            {
                app.Script.movKey = 0;
                turnOnly = true;
            }
        }
        // Remembered for the automatic walk, even on a frame that just turns, but not while a
        // tapped target is set.
        if (app.sys_save[SysSave.AutoWalk] != 0 && app.Field.ply_next_pos_x == -1) battle.jidou_muki = dir;
        return !turnOnly;
    }

    // Step 24: the direction of the frame, the touch, the leader change and the quick save.
    private int PlayerDirection(GameLib app, int p, int step)
    {
        // While worpWalk counts down, the hero goes the way he faces and input is not read.
        if (app.worpWalk != 0)
        {
            app.joy_wait = Math.Max(app.joy_wait, 3);
            return app.Field.gchr_muki[p];
        }
        // A lock, a running slide, a pinch or one of these keys blocks input, so nothing but the
        // automatic walk can give a direction. The old keys and direction stay as they were.
        if (app.Field.play_lock_cnt != 0 || app.Script.movKey != 0 || pinch_flg != 0 || (app.joy & (KEY_DECIDE | 0x4000 | 0x8000)) != 0)
            return app.sys_save[SysSave.AutoWalk] != 0 ? JidouMuki(app) : -1;
        app.itemIdx = app.itemIdxSta = 0;
        app.Field.player_walk_end_flg_bk = 0;
        chk_ply_spc_ctrl(app);
        shared_data.sys_window_flg |= SysWindow.Field;
        int tx = last_touch_pos_x[0], ty = last_touch_pos_y[0];
        // Taking the touch position clears it, so one touch acts in one frame.
        last_touch_pos_x[0] = last_touch_pos_y[0] = -1;
        bool touch = tx >= 0 && ty >= 0;
        long newKeys = 0;
        bool touchDir = false;
        if (touch && isTapMoveCancelArea(tx, ty))
        {
            touch = false;
            ply_next_pos_init(app);
            app.Field.nowTapMoveCancelArea = true;
        }
        else
        {
            // Taken before the touch adds direction bits to joy, so newKeys holds what came from
            // the keys alone.
            newKeys = app.joy & ~app.Field.mov_joy_old & KEY_DIRS;
            MouseTapModeSwitch(app);
            if (app.sys_save[SysSave.MoveMode] <= 1)
            {
                long before = app.joy & KEY_DIRS;
                app.joy = touch_pos_chg_key(app, app.joy, step);
                // True when the touch brought a direction that the keys had not given.
                // LeaderChange needs that difference.
                touchDir = touch && (app.joy & KEY_DIRS & ~before) != 0;
                if (app.Field.ply_next_pos_x != -1) battle.jidou_muki = -1;
            }
        }
        clearTapMoveCancelArea();
        // Must come before held is read below, because it can clear joy when the touch was on the
        // hero himself.
        LeaderChange(app, p, tx, ty, touch, newKeys != 0 || touchDir, touchDir);

        int dir;
        long held = app.joy & KEY_DIRS, old = app.Field.mov_joy_old & KEY_DIRS;
        // A zoomed view uses up the first new direction or tap to reset the zoom, and joy is
        // emptied so that the hero does not walk in the same frame.
        if (FieldZoomed() && (newKeys != 0 || (app.sys_save[SysSave.MoveMode] <= 1 && touch)))
        {
            ZoomReset(app);
            app.joy = 0;
            ply_next_pos_init(app);
            dir = key_vect_get(app, app.joy);
        }
        else if (held != 0 && held == old)
        {
            dir = app.Field.mov_vec;
            if (dir == -1) dir = key_vect_get(app, app.joy);
        }
        else
        {
            // A frame with no keys held also comes through here and gets -1. So does letting go of
            // one key of a diagonal, because the key still held is not new: key_vect_get then
            // decides.
            int composed = ComposedDirection(app, held, held & ~old);
            if (composed >= 0 && app.scr_flg[ScrFlg.ComposedKeysOff] != 1)
            {
                // Marks a change to save and makes the first still frame pass without saving.
                app.Field.game_q_save_wait = 1;
                app.game_q_save_flg++;
            }
            else
            {
                StillFrame(app);
                composed = key_vect_get(app, app.joy);
            }
            dir = composed;
        }
        // Stored after the touch has changed joy, so touched directions count as held next frame.
        // mov_vec is stored before the automatic walk fills in, so it holds what the input gave.
        app.Field.mov_joy_old = (int)app.joy;
        app.Field.mov_vec = dir;
        if (dir == -1 && app.sys_save[SysSave.AutoWalk] != 0) dir = JidouMuki(app);
        return dir;
    }

    // Diagonals from the keys held (on ice only their horizontal part), else a newly pressed single key.
    private int ComposedDirection(GameLib app, long held, long fresh)
    {
        int d = -1;
        if ((held & 0x81) == 0x81) d = 5;
        else if ((held & 0x88) == 0x88) d = 6;
        else if ((held & 0x41) == 0x41) d = 4;
        else if ((held & 0x48) == 0x48) d = 7;
        // On ice 5 and 6, which contain left, become 2, and 4 and 7 become 0.
        if (d >= 0) return ice_yuka_chk(app) ? (d is 5 or 6 ? 2 : 0) : d;
        // Reached when no diagonal is held. The order settles ties: left and right pressed in the
        // same frame give 2, left.
        if ((fresh & KEY_LEFT) != 0) return 2;
        if ((fresh & KEY_RIGHT) != 0) return 0;
        if ((fresh & KEY_UP) != 0) return 1;
        if ((fresh & KEY_DOWN) != 0) return 3;
        return -1;
    }

    // Whether the last quick save failed (said once until one succeeds).
    private bool quickSaveFailed;

    // A still frame: the quick save runs on the second one after movement (or when a script asks).
    private void StillFrame(GameLib app)
    {
        // After a step the wait is 1: the first still frame brings it to 0 and the second reaches
        // the save. While MenuLock is nonzero nothing is written and game_q_save_flg stays up, so
        // a later still frame tries again.
        if (app.Field.game_q_save_wait > 0) app.Field.game_q_save_wait--;
        else if (app.game_q_save_flg > 0 || app.scr_flg[ScrFlg.QuickSaveRequest] != 0)
        {
            app.scr_flg[ScrFlg.QuickSaveRequest] = 0;
            if (app.scr_hensu[ScrVar.MenuLock] == 0)
            {
                // A negative result means failure. quickSaveFailed limits the warning to the first
                // failure of a run.
                if (SaveGame(app, now_get_game_time(app), QUICK_SAVE_SLOT) >= 0) quickSaveFailed = false;
                else if (!quickSaveFailed)
                {
                    // A full disk fails every try alike: the next change (a step, a script's request) tries again.
                    quickSaveFailed = true;
                    EngineLog.Warn("quick save: slot 100 could not be written; it is tried again after the next change");
                }
                app.game_q_save_flg = 0;
            }
        }
        app.scr_hensu[ScrVar.EventSkip] = 0;
        app.m_IsEnableScriptSkip = false;
    }

    // The leading-character change by touch and key (step 24).
    private void LeaderChange(GameLib app, int p, int tx, int ty, bool touch, bool direction, bool touchDirection)
    {
        bool near = false;
        if (touch)
        {
            // Adding scr_x and scr_y turns the touch into map coordinates, measured against a
            // point 30 in from the hero's position. The root is cut to a whole number: offsets 20
            // and 22 give 29 and are near, 18 and 24 give 30 and are not.
            long dx = app.Field.gchr_x[p] + 30 - (tx + app.scr_x), dy = app.Field.gchr_y[p] + 30 - (ty + app.scr_y);
            near = (long)Math.Sqrt(dx * dx + dy * dy) <= 29;
        }
        int members = player_num_get(app, 0, -1);
        bool allowed = members >= 2 && app.scr_flg[ScrFlg.Riding] == 0 && !IsAirShipRinsetu(app);
        // Two touches change the leader: the first near the hero stores his position, the second
        // is accepted while he still stands there. Walking or a tapped target forgets the first,
        // and so does a second touch elsewhere.
        if (direction || app.Field.ply_next_pos_x != -1) app.Field.top_chg_x = -1;
        else
        {
            app.Field.top_chg_flg = 0;
            if (app.Field.top_chg_x != app.Field.gchr_x[p] || app.Field.top_chg_y != app.Field.gchr_y[p])
            {
                if (near && members >= 2) (app.Field.top_chg_x, app.Field.top_chg_y) = (app.Field.gchr_x[p], app.Field.gchr_y[p]);
            }
            else if (touch)
            {
                if (near && allowed && app.Field.top_chg_wait == 0) StartLeaderChange(app, p);
                app.Field.top_chg_x = app.Field.top_chg_y = -1;
            }
        }
        if (Input_GetButtonDown(5) && allowed && !app.menu_open_flg && !app.gmenu_open_flg && app.menu_open_anime == 0 && app.menuOpenFlg == 0
            && isEnableChangeFrontCharacter() && app.Field.top_chg_wait == 0) StartLeaderChange(app, p);
        // A touch on the hero that also produced a direction changes the leader instead of
        // walking, so the keys are cleared before PlayerDirection reads them.
        if (touchDirection && near && allowed && app.Field.top_chg_wait == 0)
        {
            StartLeaderChange(app, p);
            app.joy = app.joyTrg = 0;
        }
    }

    private void StartLeaderChange(GameLib app, int p)
    {
        // TopChrChgCtrl has already run in this frame, so it can see the change next frame at the
        // earliest.
        app.Field.top_chg_flg = 1;
        app.Field.gchr_object_z[p] = pyon_spd_tbl[5][0];
    }

    // Step 27: the step in the direction, and the slide along a wall.
    private void PlayerMoves(GameLib app, int p, int dir, int step, int speed)
    {
        // Writing 1 drops bit 0x4, which PlayerStepEnded waits for before it handles what lies
        // underfoot.
        app.Script.player_walk_end_flg = 1;
        // Kept from before ply_pos_correct, so a shift made there counts as movement, and
        // WallSlide can undo it together with the step.
        short bx = app.Field.gchr_x[p], by = app.Field.gchr_y[p], ox = app.Field.gchr_object_x[p], oy = app.Field.gchr_object_y[p];
        int fx = app.Field.ply_fmov_x[p], fy = app.Field.ply_fmov_y[p];
        if (app.Field.ply_fal_flg == 0) ply_pos_correct(app, p, speed);
        app.Field.move_add_muki = (sbyte)dir;
        gctrl_gchr_move(app, p, dir, step, 0, speed, 0);
        bool moved = app.Field.gchr_x[p] != bx || app.Field.gchr_y[p] != by;
        if (!moved)
        {
            spc_key_set(app, 0, 0, 4);
            // The fourth blocked frame in a row sets the height once. The counter then rests at 4
            // until the hero moves or stops trying.
            if (cntPlayMoveStop < 4 && ++cntPlayMoveStop == 4) chr_height_set(app, p);
        }
        else
        {
            cntPlayMoveStop = 0;
            if (app.Field.gchr_x[p] != bx) map_top_obj_wind_flg = dir + 1;
        }
        if (app.sys_save[SysSave.MoveMode] == 1)
        {
            if (moved) app.Field.ply_next_move_not_cnt = 0;
            else if (app.Field.ply_next_move_not_cnt++ >= 5)
            {
                ply_next_pos_init(app);
                app.Field.ply_next_move_not_cnt = 0;
            }
        }
        if (app.Script.scr_move_flg != 0)
        {
            app.Field.ply_hit_mv_cnt = 0;
            if (moved) app.mini_map_wait = 16;
        }
        else if (app.Field.ply_fal_flg == 0) WallSlide(app, p, dir, step, (bx, by, ox, oy, fx, fy));
        // With both state bits set, the second hero makes the same move as the first.
        if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x82) == 0x82 && (uint)app.Field.ply_sub_num < 2) gctrl_gchr_move(app, app.Field.ply_sub_num, dir, step, 0, speed, 0);
    }

    // Pushing against a wall: after a threshold the player is moved a whole cell; slippery edges queue slide keys.
    private void WallSlide(GameLib app, int p, int dir, int step, (short X, short Y, short Ox, short Oy, int Fx, int Fy) start)
    {
        // With a step of 6 the probe looks 12 ahead of the target position, or 18 for directions 6
        // and 7.
        int probe = (dir is 6 or 7 ? 3 : 2) * step;
        int px = app.Field.gchr_object_x[p] + MukiDx[dir & 7] * probe, py = app.Field.gchr_object_y[p] + MukiDy[dir & 7] * probe;
        int a = talk_chk_sub(app, p, px, py, dir, 99, -1, -1);
        short[] wlk = app.Field.atrWlk;
        // The result falls into three ranges: negative means nothing in the way, above wlk[3] a
        // passable kind, and from 0 to wlk[3] an obstacle that undoes this frame's move.
        if (a < 0)
        {
            app.Field.ply_hit_mv_cnt = 0;
            app.mini_map_wait = 16;
            return;
        }
        if (a > wlk[3])
        {
            // Up to wlk[5] the held directions are queued for 120 / step frames, 20 for a step of
            // 6. The test of step guards the division.
            if (a <= wlk[5] && step > 0) spc_key_set(app, app.joy & KEY_DIRS, 120 / step, 1);
            app.Field.ply_hit_mv_cnt = 0;
            return;
        }
        (app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_object_x[p], app.Field.gchr_object_y[p]) = (start.X, start.Y, start.Ox, start.Oy);
        (app.Field.ply_fmov_x[p], app.Field.ply_fmov_y[p]) = (start.Fx, start.Fy);
        // Queued slide keys add 20, so 14 becomes 34 and the slide gets time to work before the
        // push.
        int threshold = app.Field.now_mov_flg != 0 ? 2 : CHK_GSYS.CoreJapanFlag() ? 12 : 14;
        if (spc_key_info(app) != 0) threshold += 20;
        // Compared before the count goes up: with a threshold of 14, fourteen blocked frames pass
        // and the fifteenth pushes.
        if (app.Field.ply_hit_mv_cnt >= threshold)
        {
            int keep = app.Field.move_masu_flg;
            // move_masu_flg is 1 for this one call. FrameCounters chose the frame's value, so it
            // is put back at once.
            app.Field.move_masu_flg = 1;
            gctrl_gchr_move(app, p, dir, 60, 0, 2 * probe, 0);
            app.Field.move_masu_flg = keep;
            app.Field.ply_hit_mv_cnt = 0;
            return;
        }
        app.Field.ply_hit_mv_cnt++;
        bool advanced = false;
        // From the twelfth blocked frame there is a 1 in 16 chance to replace the queued keys with
        // none. Changing the order of the tests would change how often srnd is drawn.
        if (app.Field.ply_hit_mv_cnt >= 12 && (srnd(app) & 15) == 0 && spc_key_info(app) != 0)
        {
            spc_key_set(app, 0, 0, 4);
            advanced = true;
        }
        if (app.Field.ply_hit_mv_cnt >= 7 && spc_key_info(app) != 0)
        {
            spc_key_chk(app);
            advanced = true;
        }
        // When the queue has just run out, the count drops by 10 but not below zero, 12 to 2, so
        // the hero must press on again before he is pushed.
        if (advanced && spc_key_info(app) == 0) app.Field.ply_hit_mv_cnt = Math.Max(0, app.Field.ply_hit_mv_cnt - 10);
    }

    // Step 29: the damage-floor request and the second hero's walking flags.
    private void PlayerAfterMove(GameLib app, int p)
    {
        // Asked for when the hero has reached his target with no script lock or message wait.
        // DamageYukaCtrl runs right after this, in PlayerStepEnd.
        if (!Scr_lock_chk(app) && app.Script.scr_msg_wait == 0 && app.Field.gchr_x[p] == app.Field.gchr_object_x[p] && app.Field.gchr_y[p] == app.Field.gchr_object_y[p])
            app.Field.dmg_yuka_chk = 2;
        int s = app.Field.ply_sub_num;
        if ((uint)s > 1) return;
        short[] v = app.scr_hensu;
        // The clearing comes first, so the two conditions below can set Frozen again in the same
        // frame.
        if ((v[ScrVar.PlayerStateBits] & 0x06) == 0) app.Field.gchr_flg[s] &= ~CharFlags.Frozen;
        int other = 1 - (s & 1);
        if (app.Field.gchr_flg[other].Has(CharFlags.WarpMark))
        {
            app.Field.gchr_flg[s & 1] |= CharFlags.Frozen;
            app.Field.gchr_muki[s & 1] = app.Field.gchr_muki[other];
        }
        if (app.Field.ply_srp_cnt > 0) app.Field.gchr_flg[s] |= CharFlags.Frozen;
    }
}
