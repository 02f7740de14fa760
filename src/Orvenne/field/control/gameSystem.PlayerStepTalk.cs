/*
 * Deals with what the hero stands on and with commands other than walking. PlayerStepEnded acts
 * once per finished step: it looks up the character underfoot and lets StepOnFires start its
 * event. If nothing fired, PlayerTalkStage looks for a partner or vehicle ahead, and when no
 * message, lock or menu holds the frame, PlayerCommand picks one command, with PlayerDecide
 * handling talk and boarding. genFlg carries the answer back: 1 lets the movement stage run, 0
 * keeps the hero still. now_hit_chr_num, now_hit_worp_idx and bk_talk_id last between frames, so
 * standing on something does not set it off again.
 */
using Orvenne.App;

namespace Orvenne;

// The player's step, continued: the end of a step (what the player stepped on fires, once until it
// steps on something else) and the talk stage (the talk partner, messages and locks, the field menu,
// and the commands of the frame: separation, system window, hero switch, decide).
public partial class gameSystem
{
    private const long KEY_SEPARATE = 1L << 24, KEY_SYSTEM_WINDOW = 1L << 46, ZOOM_RESET_KEYS = 0x38300;

    // How long a decide press made in the last frames of a step is kept: the rest of a step and the
    // three still frames after it that take no decide.
    private const int DECIDE_HOLD_FRAMES = 16;

    // Step 18: true when the step must end at once; fired when something under the player fired.
    private bool PlayerStepEnded(GameLib app, int p, out bool fired)
    {
        fired = false;
        app.Field.worpWalkOld = (sbyte)app.worpWalk;
        // Goes on when bit 0x4 reports a finished step and pshChr is -1. Otherwise nothing fired
        // and the frame continues normally.
        if (app.Field.pshChr != -1 || (app.Script.player_walk_end_flg & 0x4) == 0) return false;
        // Counts down by one, but from 3 or more it jumps to 1 when touch_mov_cel_chk answers
        // nonzero: 4 becomes 3 or 1.
        if (app.worpWalk != 0) app.worpWalk = (sbyte)(app.worpWalk >= 3 && touch_mov_cel_chk(app, p, 0) != 0 ? 1 : app.worpWalk - 1);
        app.Script.player_walk_end_flg = 0;
        if (app.Field.gchr_hp[p] < 1) return true;
        int c;
        // A hit already recorded in m_MoveHitEve wins over a search at the hero's position, and is
        // used once.
        if (m_MoveHitEve != -1)
        {
            c = m_MoveHitEve;
            m_MoveHitEve = -1;
        }
        else c = talk_chk(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_move_muki[p], 0);
        if ((uint)c < GCHR_MAX && c >= 1) c = VehicleFilter(app, c);
        // True on the warp the hero arrived by. Stepping off resets now_hit_worp_idx to -1 below,
        // which makes that warp work again.
        bool guarded = c >= 0 && c == app.Field.worp_chr_idx && app.Field.now_hit_worp_idx == app.Field.worp_hit_idx;
        if (guarded) c = -1;
        else if (c < 0 || c != app.Field.now_hit_chr_num) app.Field.now_hit_worp_idx = -1;
        // Still on the character noted in now_hit_chr_num, so nothing fires.
        if (c >= 0 && c == app.Field.now_hit_chr_num)
        {
            app.Field.bk_talk_id = -1;
            app.Script.makParCnt = 0;
        }
        else
        {
            if (!guarded) app.Field.now_hit_chr_num = -1;
            if (c < 0)
            {
                app.Field.bk_talk_id = -1;
                app.Script.makParCnt = 0;
            }
            else
            {
                app.Script.scr_move_flg = 4;
                // bk_talk_id names the character that fired last. It must differ, and the switch
                // check must answer 0, before the event is tried.
                if (c != app.Field.bk_talk_id && swt_on_off_chr_chk(app, c, app.Field.bk_talk_id) == 0)
                {
                    StepOnFires(app, p, c);
                    fired = true;
                }
            }
        }
        if (!fired)
        {
            if (app.Field.ply_fal_flg != 2)
            {
                // Called for its effect, the result is not used.
                talk_chk(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_muki[p], 3);
                app.Field.gchr_flg[p] &= ~CharFlags.FacingMovingFloor;
            }
            else if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x08) != 0 || (app.scr_hensu[ScrVar.PlayerStateBits] & 0x05) == 0x04) ply_act_init(app, p, 9);
        }
        // Tests the old count, so the fifth finished step that gets here resets it and makes the
        // call.
        if (app.Field.not_srip_cnt++ >= 4)
        {
            app.Field.not_srip_cnt = 0;
            spc_key_set(app, 0, 0, 2);
        }
        return false;
    }

    // Which characters count under the player for the vehicle ridden.
    private int VehicleFilter(GameLib app, int c)
    {
        // Riding 2 or 3 selects the air rules. Character type 11 counts there and is ignored
        // otherwise, while move type 17 is ignored in both cases unless the airship warp type
        // accepts the character first.
        bool air = app.scr_flg[ScrFlg.Riding] is 2 or 3;
        if (!air) return app.Field.gchr_char_type[c] == 11 || app.Field.gchr_move_type[c] == 17 ? -1 : c;
        if (isAirShipWorpType())
        {
            setAirShipWorp2Char();
            return c;
        }
        return app.Field.gchr_char_type[c] != 11 || app.Field.gchr_move_type[c] == 17 ? -1 : c;
    }

    // A character the player stepped on fires (step 18.6).
    private void StepOnFires(GameLib app, int p, int c)
    {
        app.Field.bk_talk_id = c;
        bool started = false;
        // Move type 5 fires just with image 8, and map_floor_chk must also answer 0.
        if ((app.Field.gchr_move_type[c] != 5 || app.Field.gchr_image_num[c] == 8)
            && map_floor_chk(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_move_muki[p], 2) == 0)
        {
            app.scr_hensu[ScrVar.TouchChar] = (short)app.plyIdx;
            if (app.Field.gchr_move_type[c] == 16)
            {
                app.scr_hensu[ScrVar.EventChar] = (short)c;
                RequestScriptState(app, 62);
                started = true;
            }
            else if (TriggerCharacterEvent(app, c, 0))
            {
                started = true;
                app.Field.msg_next_lock = 1;
                app.mini_map_alpha = 255;
                app.map_name_pha = app.map_name_cnt = 0;
                battle.jidou_muki = -1;
            }
        }
        if (app.Field.gchr_move_type[c] == 5 && app.Field.gchr_image_num[c] != 8 && app.Field.gchr_spd[c] >= 1) app.Field.flo_ply_sub_flg = 2;
        // When no event started, the character is forgotten again, so the next finished step on it
        // can try once more.
        if (!started) app.Field.bk_talk_id = -1;
    }

    // The decide key's probe found the parked airship ahead (it is boarded as the vehicle button boards it).
    private bool _airshipAhead;

    // Steps 19 to 22: the talk stage; TALK_MOVE or TALK_SKIP, or a result to return at once.
    private int PlayerTalkStage(GameLib app, int p)
    {
        // Ends the previous talk: the last partner's talk flag goes back to -1 before a new one is
        // looked for.
        if ((uint)app.gchr_talk_id < GCHR_MAX) app.Field.gchr_talk_flg[app.gchr_talk_id] = -1;
        app.gchr_talk_id = -1;
        int partner = gchr_rinsetu_idx, x = app.Field.gchr_x[p], y = app.Field.gchr_y[p];
        bool vehicle = false;
        int tid = 0;
        _airshipAhead = false;
        if (partner == -1)
        {
            // Looks first the way the hero last moved, then, unless ply_srp_cnt is running, the
            // way he faces. A vehicle is looked for when neither finds a partner.
            partner = talk_chk(app, p, x, y, app.Field.gchr_move_muki[p], 1);
            if (partner < 0 && app.Field.ply_srp_cnt == 0) partner = talk_chk(app, p, x, y, app.Field.gchr_muki[p], 1);
            if (partner < 0)
            {
                tid = talk_chk(app, p, x, y, app.Field.gchr_move_muki[p], 768);
                vehicle = tid > 0;
                partner = -1;
            }
            // The parked airship ahead is boarded as the vehicle button boards it, rising as it goes.
            else if (partner == AIRSHIP_CHR && app.scr_hensu[ScrVar.Map] < 1 && app.scr_flg[ScrFlg.Riding] == 0 && world_flg_ride_map_get(app, 2) != 0)
            {
                _airshipAhead = vehicle = true;
                partner = -1;
            }
        }
        ship_btn_ctrl(app, tid);
        // A hero still occupied skips commands and movement, unless tnk_act_chk allows it and no
        // character is being pushed.
        if (app.Field.gchr_think_cnt[p] != 0 && !(tnk_act_chk(app, p) && app.Field.pshChr == -1)) return TALK_SKIP;

        // During these two message waits, decide ends the loop of the character the hero touches.
        // genFlg 0 keeps him still although TALK_MOVE is returned.
        if (app.Script.scr_msg_wait != 0 && app.Field.move_lop_chr >= 0 && app.Script.scr_msg_wait is 9 or 3 && (app.joyTrg & KEY_DECIDE) != 0)
        {
            if (chr_touch_chk(app, p, x, y) == app.Field.move_lop_chr) move_lop_end_set(app, app.Field.move_lop_chr);
            app.genFlg = 0;
            return TALK_MOVE;
        }
        // No commands during a message, a lock or a running effect (ply_efe_cnt is negative when
        // idle). The movement stage still runs, and PlayerDirection turns input away itself while
        // play_lock_cnt is set.
        if (app.Script.scr_msg_wait != 0 || app.Field.play_lock_cnt != 0 || app.Field.ply_efe_cnt >= 0)
        {
            app.genFlg = 1;
            if (!app.Field.gchr_flg[p].Has(CharFlags.Pushed) && app.Field.play_lock_cnt == 0 && app.Script.movKey == 0) app.Field.q_save_flg = 0;
            return TALK_MOVE;
        }
        shared_data.sys_window_flg |= SysWindow.Field;
        // The default from here on is to stand still. A branch that wants movement sets genFlg to
        // 1.
        app.genFlg = 0;
        if (app.Script.movKey == 0 && app.worpWalk == 0 && (app.joy & KEY_DIRS) == 0) shared_data.menuKeyChk = 256;
        // The keys that reset the zoom are taken out of joy and joyTrg, so they do not also act as
        // commands.
        if (FieldZoomed() && (app.joyTrg & ZOOM_RESET_KEYS) != 0)
        {
            ZoomReset(app);
            app.joy &= ~ZOOM_RESET_KEYS;
            app.joyTrg &= ~ZOOM_RESET_KEYS;
        }
        if (FieldMenuCtrl(app)) return TALK_MOVE;
        return PlayerCommand(app, p, partner, vehicle);
    }

    /// <summary>
    /// Zero or less in layer_zoom[1] counts as not zoomed, as do 1 and an array too short to hold
    /// the entry.
    /// </summary>
    private bool FieldZoomed() => layer_zoom.Length > 1 && layer_zoom[1] > 0 && layer_zoom[1] != 1f;

    private void ZoomReset(GameLib app)
    {
        efe_set(app, 21, 6, 100, 0, 0);
        // PlayerDirection takes no input while pinch_flg is nonzero, so it has to be cleared with
        // the zoom.
        pinch_flg = 0;
    }

    private static void MapNameBannerReset(GameLib app)
    {
        app.mini_map_alpha = 255;
        app.map_name_pha = app.map_name_cnt = 0;
    }

    // Step 22: the command of the frame.
    private int PlayerCommand(GameLib app, int p, int partner, bool vehicle)
    {
        short[] v = app.scr_hensu;
        if (app.Script.movKey != 0)
        {
            NoCommand(app, p);
            return TALK_MOVE;
        }
        bool heroes = v[ScrVar.PartySlot] is 0 or 1 && v[ScrVar.PartySlot + 1] is 0 or 1;
        long add = app.joyAdd | app.joyAddTrg;
        // Needs both party slots to hold 0 or 1, state bit 0x01 clear, no fall and no recent
        // separation or switch.
        if ((v[ScrVar.PlayerStateBits] & 0x01) == 0 && heroes && app.Field.ply_fal_flg != 2 && app.Field.last_sepa_cnt == 0 && (add & KEY_SEPARATE) != 0)
        {
            Separate(app, p);
            return TALK_MOVE;
        }
        if ((app.joyTrg & KEY_SYSTEM_WINDOW) != 0)
        {
            snd_req_sub(app, 26, 1);
            MapNameBannerReset(app);
            app.sftKeyChg = 2;
            app.sftKeyChg2 = 0;
            app.selNum = -1;
            shared_data.sys_window_flg &= ~SysWindow.Field;
            shared_data.syswindow_key_on_wait = 1;
            return TALK_MOVE;
        }
        // Takes bits 22 to 25 of the new keys. Exactly one of three bits is accepted, so two
        // together, such as 0x3, do nothing. KEY_SEPARATE is 0x4 in this group and was handled
        // above.
        long sw = (app.joyAddTrg >> 22) & 0xF;
        if (app.worpWalk == 0 && app.Field.last_sepa_cnt == 0 && sw is 0x1 or 0x2 or 0x8)
        {
            app.Field.chg_key_flgw = 5;
            // 0x1 is taken while slot 1 leads, 0x2 while slot 0 leads and 0x8 for either.
            bool allowed = (v[ScrVar.PlayerStateBits] & 0x41) == 0 && heroes && app.scr_flg[ScrFlg.TalkLock] == 0
                && ((p == 1 && sw == 0x1) || (p == 0 && sw == 0x2) || sw == 0x8);
            if (!allowed) return TALK_MOVE;
            // Blocks a further switch or separation until FrameCounters has run it down to zero.
            app.Field.last_sepa_cnt = 6;
            ply_main_chg(app);
            if (app.continue_flg == 2) app.Field.last_sepa_cnt = 20;
            else sp_chr_save(app, v[ScrVar.Map], v[ScrVar.Floor]);
            // Emptied so that the press which switched the heroes does not act again for the new
            // one.
            app.joy = app.joyTrg = app.joyAdd = app.joyAddTrg = 0;
            snd_req_sub(app, 27, 1);
            return PLAYER_SWITCHED;
        }
        int cs = get_ROUTE_CEL_SIZE();
        bool onGrid = cs > 0 && app.Field.gchr_x[p] % cs == 0 && app.Field.gchr_y[p] % cs == 0;
        // A tapped partner is addressed without a key press, once the hero stands exactly on a
        // cell.
        bool tapPartner = partner >= 0 && app.Field.ply_next_talk_id == partner && onGrid;
        bool decideKey = (app.joyTrg & (KEY_DECIDE | (1L << 26) | (1L << 27))) != 0;
        // An earlier press that was put on hold counts as soon as the hero has stood still long
        // enough.
        bool held = app.Field.ply_decide_hold > 0 && app.Field.ply_move_wait == 0;
        if (decideKey || tapPartner || app.Field.magTrg != 0 || held)
        {
            PlayerDecide(app, p, partner, vehicle, tapPartner, held);
            return TALK_MOVE;
        }
        NoCommand(app, p);
        return TALK_MOVE;
    }

    private static void NoCommand(GameLib app, int p)
    {
        // A hero being knocked back keeps genFlg at 0, so he gets no movement stage.
        if (app.Field.gchr_flg[p].Has(CharFlags.KnockBack)) return;
        app.genFlg = 1;
        app.Field.q_save_flg = 0;
    }

    private void Separate(GameLib app, int p)
    {
        short[] v = app.scr_hensu;
        int s = app.Field.ply_sub_num;
        if ((v[ScrVar.PlayerStateBits] & 0x02) != 0)
        {
            // Bit 0x02 is cleared if the heroes are less than 60 apart: 59 will do, 60 will not. A
            // refusal leaves last_sepa_cnt alone, so another press may try again next frame.
            if (chr_dis_get(app, p, s, 0) >= 60)
            {
                app.Field.chg_key_flgw = 7;
                return;
            }
            v[ScrVar.PlayerStateBits] &= ~0x02;
        }
        else
        {
            ply_act_init(app, p, 8);
            if ((uint)s < GCHR_MAX) app.Field.gchr_muki[s] = 3;
        }
        app.Field.last_sepa_cnt = 7;
        snd_req_sub(app, 27, 1);
        app.Field.chg_key_flgw = 7;
    }

    private void PlayerDecide(GameLib app, int p, int partner, bool vehicle, bool tapPartner, bool held)
    {
        if (FieldZoomed())
        {
            ZoomReset(app);
            ply_next_pos_init(app);
            return;
        }
        // Set early so that the returns below let the hero walk. It goes back to 0 once an event
        // has really started.
        app.genFlg = 1;
        app.Field.chg_key_flgw = 5;
        // Bit 26 by itself gets no further than this, but it has already reset a zoomed view
        // above.
        if ((app.joyTrg & (KEY_DECIDE | (1L << 27))) == 0 && !tapPartner && app.Field.magTrg == 0 && !held) return;
        bool menus = app.menu_open_flg || app.gmenu_open_flg, pressed = (app.joyNowTrg & KEY_DECIDE) != 0;
        // No decide acts while the hero is stepping or in the still frames right after; a press made
        // then waits for him to stand still instead of being lost.
        if (pressed && !menus && app.Field.ply_move_wait > 0) app.Field.ply_decide_hold = DECIDE_HOLD_FRAMES;
        // A new or held press counts with menus closed and the hero at rest. A tapped partner goes
        // on without it.
        bool fresh = (pressed || held) && !menus && app.Field.ply_move_wait == 0;
        if (!fresh && !tapPartner) return;
        app.Field.ply_decide_hold = 0;
        battle.jidou_muki = -1;
        if (_airshipAhead)
        {
            _airshipAhead = false;
            AirshipBoard(app);
            app.mini_map_draw_time = 20;
            return;
        }
        // Near or on a vehicle, decide belongs to the vehicle, even where the map number allows no
        // boarding or leaving.
        if (vehicle || app.scr_flg[ScrFlg.Riding] != 0)
        {
            if (app.scr_hensu[ScrVar.Map] < 1) GetOffShipCtrl(app);
            return;
        }
        int n = gchr_rinsetu_idx;
        if ((uint)n < GCHR_MAX && app.Field.gchr_spc[n] == 2)
        {
            int d = talk_dir_chk(app, p, n);
            if (d >= 0) app.Field.gchr_muki[p] = (sbyte)d;
            // Clearing this does not lose the partner, who was copied from it at the start of the
            // talk stage.
            gchr_rinsetu_idx = -1;
        }
        // A press finds the person or thing the hero faces within a cell, not only one he touches.
        if (partner < 0) partner = talk_front_chk(app, p);
        if (partner < 0) return;
        app.scr_hensu[ScrVar.TouchChar] = (short)p;
        // If no event starts, genFlg stays 1 and the hero may still move this frame.
        if (!TriggerCharacterEvent(app, partner, 0)) return;
        app.Script.auto_ev_flg = false;
        app.genFlg = 0;
        // Remembered so that the next talk stage can take back this partner's talk flag.
        app.gchr_talk_id = partner;
        int t = talk_dir_chk(app, partner, p);
        app.Field.gchr_talk_flg[partner] = (sbyte)t;
        // With no direction from partner to hero, he turns by position, and then just if his
        // facing differs from his last move. Otherwise he faces the opposite way: 3 gives 1, 0
        // gives 2.
        if (t == -1)
        {
            if (app.Field.gchr_muki[p] != app.Field.gchr_move_muki[p])
                app.Field.gchr_muki[p] = (sbyte)move_muki_get(app, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_x[partner], app.Field.gchr_y[partner]);
        }
        else app.Field.gchr_muki[p] = (sbyte)((t + 2) & 3);
        MapNameBannerReset(app);
    }
}
