/*
 * Carries the hero through one field frame. gctrl_player_main first pulls an off-grid target back
 * onto the grid after an event, calls the inner step, then compares positions to tell a moving
 * frame from a still one. gctrl_player_main_sub passes a chain of gates (popup, slot check,
 * airship flight, leader change, busy hero) that can end the frame early, then runs falls, step
 * end, talk and movement in that order. The talk stage's result and genFlg decide whether movement
 * runs. Counters and flags in app.Field, app.Script and the script variables outlive the call, so
 * one frame steers the next.
 */
namespace Orvenne;

// The player's field step, once a frame from the script engine's field step: input becomes the
// player's walk, turn, talk, vehicle, leader change or menu, or nothing while something else holds
// control. This file holds the outer step and the frame's first stages; the step end and talk stage
// and the movement stage follow in their own files.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public int ply_move_wait, ply_next_pos_set_wait, ply_hit_mv_cnt;
        public bool IsGchrPlyMove, ply_atr_now_eve_set_flg, nowTapMoveCancelArea;
        /// <summary>
        /// While last_sepa_cnt is above zero, PlayerCommand takes no separation or hero switch. In
        /// the two airship targets 0 means no target on that axis.
        /// </summary>
        public short last_sepa_cnt, air_ship_obj_x, air_ship_obj_y;
        public int msg_next_lock, map_top_obj_wind;
        /// <summary>Frames a decide press made while the hero was still stepping waits for him to stand still.</summary>
        public int ply_decide_hold;
    }

    /// <summary>
    /// Not negative, unlike TALK_MOVE and TALK_SKIP, so the inner step hands it straight back to
    /// its caller.
    /// </summary>
    public const int PLAYER_SWITCHED = 10;

    // What the talk stage leaves to the step: the movement stage, or the stages after it.
    private const int TALK_MOVE = -1, TALK_SKIP = -2;

    /// <summary>The player's step of the frame (the result of the inner step; callers ignore it).</summary>
    public int gctrl_player_main(GameLib app)
    {
        int p = app.plyIdx;
        // For a while after an event, a hero who has reached his target off the cell grid gets a
        // new target on the lower cell edge: with a cell size of 60, a target of 130 becomes 120.
        // Just the target changes, the position is left for later movement. The countdown goes on
        // even when a message or the move mode prevents the correction.
        if (app.Message.event_after_chk_time > 0)
        {
            if ((uint)p < GCHR_MAX && app.Script.scr_msg_idx == -1 && app.Script.scr_msg_wait == 0 && app.sys_save[SysSave.MoveMode] == 0)
            {
                int cs = get_ROUTE_CEL_SIZE();
                if (cs > 0)
                {
                    if (app.Field.gchr_x[p] == app.Field.gchr_object_x[p] && app.Field.gchr_x[p] % cs != 0)
                    {
                        app.Field.gchr_object_x[p] = (short)(app.Field.gchr_object_x[p] / cs * cs);
                        app.Field.next_dir_unlock = true;
                    }
                    if (app.Field.gchr_y[p] == app.Field.gchr_object_y[p] && app.Field.gchr_y[p] % cs != 0)
                    {
                        app.Field.gchr_object_y[p] = (short)(app.Field.gchr_object_y[p] / cs * cs);
                        app.Field.next_dir_unlock = true;
                    }
                }
            }
            app.Message.event_after_chk_time--;
        }
        p = app.plyIdx;
        int x = (uint)p < GCHR_MAX ? app.Field.gchr_x[p] : 0, y = (uint)p < GCHR_MAX ? app.Field.gchr_y[p] : 0;
        int r = gctrl_player_main_sub(app);
        // Set after the inner step has run, so the encounter check in PlayerStepEnd, which runs
        // inside it, sees the value left by the frame before.
        app.Field.IsGchrPlyMove = false;
        // Read again because the inner step assigns plyIdx from the script variables.
        p = app.plyIdx;
        if ((uint)p < GCHR_MAX && app.Field.gchr_x[p] == x && app.Field.gchr_y[p] == y)
        {
            if (app.Field.ply_move_wait > 0) app.Field.ply_move_wait--;
        }
        else
        {
            // Three still frames bring this down 3, 2, 1, 0. The test for a decide press runs
            // before the countdown, so the fourth still frame is the first that can accept one. An
            // index out of range also ends up here.
            app.Field.ply_move_wait = 3;
            app.Field.IsGchrPlyMove = true;
        }
        return r;
    }

    /// <summary>The inner step: 10 when the heroes were switched this frame, else 0.</summary>
    public int gctrl_player_main_sub(GameLib app)
    {
        // Button 6 counts as key bit 0x100 when no direction is held, and it goes into both words
        // so that tests for held and for new keys see it.
        if ((app.joy & KEY_DIRS) == 0 && Input_GetButtonDown(6))
        {
            app.joy |= 0x100;
            app.joyTrg |= 0x100;
        }
        UpdateMoveKeyWorpOut(app);
        if (!Scr_lock_chk(app) && app.Script.scr_msg_wait == 0)
        {
            app.Script.auto_ev_flg = false;
            if (PopUpMessageSet(app)) return 0;
            // A one-shot backup request: it stays pending while a lock or message wait lasts, and
            // is cleared once the backup call has been made.
            if (app.game_chg_data_save_idx != 0)
            {
                Orven1DataBackup(app, app.game_chg_data_save_idx);
                app.game_chg_data_save_idx = 0;
            }
        }
        // Placed ahead of the returns below, so the counters also run down during airship flight
        // and busy frames. A popup that ends the frame above stops them.
        FrameCounters(app);
        app.plyIdx = (sbyte)app.scr_hensu[ScrVar.PlayerSlot];
        int p = app.plyIdx;
        // The unsigned compare rejects negative slots as well as those above 1, and the code below
        // indexes the character arrays with p relying on that.
        if ((uint)p > 1) return 0;
        if (move_play_chk(app, p)) return 0;
        if (app.Field.move_aft_eve != -1 && app.Field.move_chr_cnt == 1 && app.Script.scr_msg_wait is 3 or 9) return 0;
        app.scr_flg[ScrFlg.ScreenCover] = 0;
        if (app.Field.ply_atr_now_eve_set_flg) StandingOnWarpAtArrival(app, p);
        // A vertical speed or a target on either axis gives the whole frame to the flight, with no
        // talk, movement or encounter check.
        if (app.Script.air_ship_addy != 0 || app.Field.air_ship_obj_x != 0 || app.Field.air_ship_obj_y != 0)
        {
            app.sftKeyChg = app.sftKeyChg2 = 0;
            AirshipAutoMove(app, p);
            return 0;
        }
        // The step stays held until fairy_end_flg is 0. The frame that lifts the hold still
        // returns, so control comes back one frame later.
        if (app.Field.mov_yuka_wait != 0)
        {
            fairy_end_ctrl(app);
            if (app.Script.fairy_end_flg == 0)
            {
                app.scr_flg[ScrFlg.FairyLeave] = 0;
                app.Field.mov_yuka_wait = 0;
            }
            return 0;
        }
        if (TopChrChgCtrl(app)) return 0;
        if (!app.Field.gchr_flg[p].Has(CharFlags.Pushed))
        {
            app.sftKeyChg = 1;
            app.sftKeyChg2 = 4;
            if (IsFieldMenuLock(app)) app.sftKeyChg = 0;
        }
        // A key other than a direction can break off a running route. The new keys are stored in
        // next_key_trg and put back into joy below, in this frame or, if the hero is busy, in a
        // later one.
        if (((app.joy | app.joyTrg) & ~KEY_DIRS) != 0 && route_ctrl_init(app, 3) != 0)
        {
            app.next_key_trg = app.joyTrg;
            ply_next_pos_init(app);
        }
        if (app.menu_open_flg || app.gmenu_open_flg) hard_key_ctrl(app, true);

        if (gctrl_gchr_think(app, p, 0) != 0 || app.Field.gchr_hp[p] < 1)
        {
            PlayerBusy(app, p);
            return PlayerStepEnd(app, p, 0);
        }
        // -1 marks nothing stored and 0 holds no keys, so neither overwrites the current input.
        if (app.next_key_trg != -1 && app.next_key_trg != 0)
        {
            app.joy = app.joyTrg = app.next_key_trg;
            app.next_key_trg = -1;
        }
        if (app.scr_hensu[ScrVar.Map] < 1)
        {
            app.scr_hensu[ScrVar.WorldPlayerX] = app.Field.gchr_x[p];
            app.scr_hensu[ScrVar.WorldPlayerY] = app.Field.gchr_y[p];
        }
        if (app.Field.ply_efe_cnt < 0) app.Field.gchr_flg[p] &= ~CharFlags.Frozen;
        app.scr_flg[ScrFlg.EventBitIndex] = (sbyte)(p + 1);
        // Cleared before PlayerFall, so a nonzero value seen there or in a later stage was set
        // during this frame.
        app.Field.ply_fal_flg = 0;
        // A pending start message takes the whole frame: 1 asks for event kind 4, other nonzero
        // values for kind 22. The flag is cleared so that it is asked for once.
        if (app.Field.iniMesFlg != 0)
        {
            if (app.Field.iniMesFlg == 1) app.scr_hensu[ScrVar.EventKind] = 4;
            else
            {
                app.scr_hensu[ScrVar.EventKind] = 22;
                eve_msg_go_chk(app);
            }
            app.scr_hensu[ScrVar.EventStart] = 1;
            app.Field.iniMesFlg = 0;
            return 0;
        }
        if (app.flo_idx_max >= 1 && ply_status_chk(app, 2) && mov_flo_dis_chk(app, p, 0, 0) >= 1) app.sftKeyChg2 = 0;
        PlayerFall(app, p);
        if (PlayerStepEnded(app, p, out bool fired)) return 0;
        // Talk is skipped when something underfoot fired, when state bit 0x10 or 0x20 is set, or
        // during a map effect. TALK_SKIP leaves out movement but still reaches the stages after
        // it.
        int t = !fired && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x30) == 0 && app.Script.map_effect_mode == 0 ? PlayerTalkStage(app, p) : TALK_SKIP;
        if (t >= 0) return t;
        // TALK_MOVE alone moves nobody: genFlg must be 1 too. A talk that started leaves it at 0
        // and keeps the hero still.
        if (t == TALK_MOVE && app.genFlg == 1) PlayerMovement(app, p);
        // Drops the decide press that PlayerBusy may have noted, now that the talk stage has had
        // its chance to read it.
        app.Field.magTrg = 0;
        PlayerAfterMove(app, p);
        return PlayerStepEnd(app, p, 0);
    }

    // The frame's counters (step 4).
    private void FrameCounters(GameLib app)
    {
        // Caps the counter at 8 before taking one off and stops at zero: 20 becomes 7, 0 stays 0.
        app.Field.ply_next_pos_set_wait = Math.Max(0, Math.Min(app.Field.ply_next_pos_set_wait, 8) - 1);
        app.Field.map_top_obj_wind = 0;
        app.Field.dmg_yuka_chk = 0;
        // chg_key_flg is cleared on a frame that finds both this counter and last_sepa_cnt at
        // zero. last_sepa_cnt is tested here before its own decrement further down.
        if (app.Field.chg_key_flgw != 0)
        {
            app.Field.chg_key_flgw--;
            if (app.Field.chg_key_flgw < 0) app.Field.chg_key_flg = app.Field.chg_key_flgw = 0;
        }
        else if (app.Field.last_sepa_cnt == 0) app.Field.chg_key_flg = 0;
        if (app.Field.now_mov_flg > 0) app.Field.now_mov_flg--;
        if (app.Field.first_suberi_flg > 0) app.Field.first_suberi_flg--;
        if (app.Field.last_sepa_cnt > 0) app.Field.last_sepa_cnt--;
        if (app.Message.ply_next_pos_wait > 0) app.Message.ply_next_pos_wait--;
        if (app.Field.ply_decide_hold > 0) app.Field.ply_decide_hold--;
        app.Field.chr_ind_spd = 0;
        // Both bits 0x80 and 0x02 must be set to give 2. PlayerMoves tests the same pair when it
        // moves the second hero along.
        app.Field.move_masu_flg = (app.scr_hensu[ScrVar.PlayerStateBits] & 0x82) == 0x82 ? 2 : 0;
        app.map_rewrite_flg = true;
    }

    // A warp the player was placed on does not fire at once (step 6).
    private void StandingOnWarpAtArrival(GameLib app, int p)
    {
        // Copying worp_hit_idx makes the guard in PlayerStepEnded hold, and storing the character
        // in now_hit_chr_num makes it count as already stepped on. Both let the hero stand where
        // he arrived without setting it off.
        int w = gctrl_chr_idx_search_sub(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], 4, 0);
        if (w == app.Field.worp_chr_idx && w >= 0) app.Field.now_hit_worp_idx = app.Field.worp_hit_idx;
        int c = gctrl_chr_idx_search_sub(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], 4, 1);
        if (c >= 0)
        {
            app.Field.now_hit_chr_num = c;
            app.Script.makParCnt = 0;
        }
        app.Field.ply_atr_now_eve_set_flg = false;
    }

    // The player is busy this frame (step 13).
    private void PlayerBusy(GameLib app, int p)
    {
        if ((app.joyTrg & KEY_DECIDE) != 0 && app.Script.player_walk_end_flg != 0) app.Field.magTrg = 1;
        // FrameCounters zeroed chr_ind_spd earlier in the frame, so a nonzero speed was set since
        // then.
        if (app.Field.chr_ind_spd != 0 && (uint)app.Field.ply_sub_num < 2)
            gctrl_gchr_move(app, app.Field.ply_sub_num, app.Field.chr_ind_muki, app.Field.chr_ind_spd, 0, app.Field.chr_ind_spd, 0);
        if (app.scr_flg[ScrFlg.Riding] != 0) ship_btn_ctrl(app, talk_chk(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_move_muki[p], 768));
    }

    // Falls (step 17).
    private void PlayerFall(GameLib app, int p)
    {
        // A value of 2 in ply_fal_flg marks the fall for later stages: PlayerTurns turns diagonals
        // into straight directions and PlayerCommand refuses separation.
        if (map_fal_chk(app, p) != 0)
        {
            if (app.Field.ply_fal_flg != 0)
            {
                app.Field.ply_fal_flg = 2;
                if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x02) == 0) app.scr_hensu[ScrVar.PlayerStateBits] |= 0x100;
            }
            return;
        }
        if (app.Field.ply_fal_flg == 0) return;
        // No fall came of it although the flag is set, so the hero is put back on the step grid:
        // with a step of 6, position and target 125 both become 120. The test for zero guards the
        // remainder below.
        int s = StepSize();
        if (s <= 0) return;
        app.Field.gchr_object_x[p] -= (short)(app.Field.gchr_x[p] % s);
        app.Field.gchr_object_y[p] -= (short)(app.Field.gchr_y[p] % s);
        app.Field.gchr_x[p] = app.Field.gchr_object_x[p];
        app.Field.gchr_y[p] = app.Field.gchr_object_y[p];
    }

    // The end of every frame's step (steps 30 to 32): the encounter check, the forced-move count and the damage floors.
    private int PlayerStepEnd(GameLib app, int p, int result)
    {
        if (!app.Field.gchr_flg[p].Has(CharFlags.Pushed))
        {
            bool check;
            // With both modes at 0 the check needs a moving frame, and with the shoes on also a
            // position on multiples of 30: x 90 qualifies, 95 does not.
            if (app.sys_save[SysSave.MoveMode] != 0 || app.sys_save[SysSave.KeyPadMode] != 0) check = app.Field.gchr_x[p] != app.Field.gchr_old_x[p] || app.Field.gchr_y[p] != app.Field.gchr_old_y[p];
            else check = app.Field.IsGchrPlyMove && (!IsYobiyoseShoesOn(app) || (app.Field.gchr_x[p] % 30 == 0 && app.Field.gchr_y[p] % 30 == 0));
            if (check) CheckEncounter(app);
        }
        if (app.Field.ply_srp_cnt > 0) app.Field.ply_srp_cnt--;
        // Runs after PlayerAfterMove, so the request that one leaves in dmg_yuka_chk is seen in
        // the same frame.
        DamageYukaCtrl(app);
        return result;
    }

    // One step toward the airship's target on one axis; the target is cleared on arrival.
    private static int AirshipAxis(ref short target, int pos, int step, out bool back)
    {
        int d = target - pos;
        back = d < 0;
        // With target 100, position 90 and step 6 the first call gives 96. The next finds 4 left,
        // returns 100 itself and zeroes the target, so the flight does not overshoot.
        if (Math.Abs(d) > step) return pos + Math.Sign(d) * step;
        int at = target;
        target = 0;
        return at;
    }

    // The airship's automatic move to its target and its rise or landing (step 33).
    private void AirshipAutoMove(GameLib app, int p)
    {
        int step = StepSize();
        if (app.Field.air_ship_obj_x != 0)
        {
            int x = AirshipAxis(ref app.Field.air_ship_obj_x, app.Field.gchr_x[p], step, out bool back);
            app.Field.gchr_muki[p] = (sbyte)(back ? 2 : 0);
            app.Field.gchr_x[p] = app.Field.gchr_object_x[p] = (short)x;
            // The fixed-point copy, with 16 fraction bits, must follow the whole-pixel position or
            // the two would disagree.
            app.Field.ply_fmov_x[p] = x << 16;
        }
        if (app.Field.air_ship_obj_y != 0)
        {
            int y = AirshipAxis(ref app.Field.air_ship_obj_y, app.Field.gchr_y[p], step, out bool back);
            // Set after the x axis, so the vertical facing wins while both axes still have a
            // target.
            app.Field.gchr_muki[p] = (sbyte)(back ? 1 : 3);
            app.Field.gchr_y[p] = app.Field.gchr_object_y[p] = (short)y;
            app.Field.ply_fmov_y[p] = y << 16;
        }
        if (app.Field.air_ship_obj_x != 0 || app.Field.air_ship_obj_y != 0) return;
        // Height changes once both targets are cleared, and this can begin in the frame of
        // arrival. At a speed of 6, rising from 0 to 96 takes 16 frames.
        app.Script.air_ship_ofy = (short)(app.Script.air_ship_ofy + app.Script.air_ship_addy);
        if (app.Script.air_ship_ofy >= 96)
        {
            app.Script.air_ship_ofy = 96;
            app.Script.air_ship_addy = 0;
            return;
        }
        if (app.Script.air_ship_ofy > 0) return;
        app.Script.air_ship_ofy = 0;
        // A result of 0 refuses the landing: the ship climbs again at 6 a frame and the flight
        // goes on.
        if (airship_oriru_chk(app, 0) == 0)
        {
            app.Script.air_ship_addy = 6;
            return;
        }
        app.Script.air_ship_addy = 0;
        RequestScriptState(app, 29);
        short[] v = app.scr_hensu;
        // Character 2 and the stored ride position take over the hero's place, so the landed ship
        // is recorded where he came down.
        app.Field.gchr_x[2] = app.Field.gchr_object_x[2] = app.Field.gchr_x[p];
        app.Field.gchr_y[2] = app.Field.gchr_object_y[2] = app.Field.gchr_y[p];
        v[ScrVar.AirshipX] = app.Field.gchr_x[p];
        v[ScrVar.AirshipY] = app.Field.gchr_y[p];
        world_ride_pos_set(app, 1, 0, v[ScrVar.AirshipX]);
        world_ride_pos_set(app, 1, 1, v[ScrVar.AirshipY]);
        world_ride_pos_set(app, 1, 2, app.scr_flg[ScrFlg.AirshipFacing]);
        sbyte ride = app.scr_flg[ScrFlg.Riding];
        // Riding is 0 just for the music request, which therefore runs as if nobody were riding.
        // The saved value must be put back before the calls that follow.
        app.scr_flg[ScrFlg.Riding] = 0;
        map_bgm_req_set(app);
        app.scr_flg[ScrFlg.Riding] = ride;
        CelMoveCntSet(app, false);
        encounter_init(app);
    }
}
