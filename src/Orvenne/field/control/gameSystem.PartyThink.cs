/*
 * Decides each frame what one of the two heroes does and tells the caller whether it is free.
 * gctrl_gchr_think turns away a hero that is off screen or fails the life check, then picks one
 * branch: a player action, a running effect, move type 5, rest, or movement. Movement goes to
 * HeroWalks and returns from there; the other branches pass through HeroAfterPart, which handles
 * knock-back, the scripted path and the floor switch. HeroPathStep starts hops, jiggles and spins
 * by setting their counters, HeroWalks plays them, and the hero does not count as resting until
 * they are back at zero.
 */
namespace Orvenne;

// The thinking of the hero under control, before the player's step reads input: the step under way,
// a pending hero switch at the end of a step, a player action, the hero's hops, jiggles and spins, a
// knock-back, and the hero's scripted path; free (0) or busy. Also the turn delay and the floor
// switch the heroes press by standing on it.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>The frame parity counter of the thinking (counted every frame).</summary>
        public int game_think_cnt;
    }

    /// <summary>
    /// Bits of chg_key_flg that ask for a hero switch; HeroWalks tests them at a step end.
    /// </summary>
    private const long SWITCH_KEYS = (1L << 22) | (1L << 23) | (1L << 25);

    /// <summary>0 the hero is free, 1 busy, 2 or 255 the advance's result while walking.</summary>
    public int gctrl_gchr_think(GameLib app, int num, int flg)
    {
        if ((uint)num > 1) return 1;
        int eve = move_chr_chk(app, num, 0, false);
        bool special = app.Field.gchr_move_type[num] == 9 || app.Field.gchr_flg[num].Has(CharFlags.ThinksOffScreen) || app.Field.gchr_atr_type[num] == 1;
        bool onScreen = chk_scr_area(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], 120, 0);
        // Off screen a hero thinks every second frame: hero 0 is skipped on even counts and hero 1
        // on odd ones, so they take turns.
        bool skipped = !special && !onScreen && ((app.Field.game_think_cnt ^ num) & 1) == 0;
        if (skipped || !gchr_chk_life(app, num)
            || (eve == -1 && !app.Field.gchr_flg[num].Has(CharFlags.ActsDuringLocks) && app.Field.gchr_move_type[num] != 5 && !onScreen))
        {
            // A hero turned away while its out count runs is hidden and given a wait of 120;
            // clearing the count makes this happen once.
            if (app.Field.gchr_out_cnt[num] > 0)
            {
                app.Field.gchr_flg[num] |= CharFlags.Hidden;
                app.Field.gchr_think_cnt[num] = 120;
                app.Field.gchr_out_cnt[num] = 0;
            }
            return 1;
        }
        // Taken before a branch below moves the hero, so these hold the place at the start of the
        // frame.
        if (app.Field.gchr_move_type[num] != 5)
        {
            app.Field.gchr_bef_x[num] = app.Field.gchr_x[num];
            app.Field.gchr_bef_y[num] = app.Field.gchr_y[num];
        }
        int result;
        // During an action the hero that is not acting is held busy, unless one of the 0x30 bits
        // lets either hero run it.
        if (app.Field.ply_act_flg >= 1)
            result = (app.scr_hensu[ScrVar.PlayerStateBits] & 0x30) != 0 || num == app.Field.ply_act_num ? ply_act_go(app, num) : 1;
        else if (app.Field.ply_efe_cnt >= 0) result = 0;
        else if (app.Field.gchr_move_type[num] == 5)
        {
            if (app.Field.gchr_spd[num] < 1) mov_flor_flg_chk(app, num);
            else if (app.Field.gchr_think_cnt[num] != 0)
            {
                app.Field.gchr_think_cnt[num]--;
                if (app.Field.gchr_think_cnt[num] < 0) app.Field.gchr_think_cnt[num] = 0;
            }
            else gctrl_gchr_move(app, num, app.Field.gchr_move_muki[num], app.Field.gchr_spd[num], 3, app.Field.gchr_spd[num], 0);
            result = 0;
        }
        else if (app.Field.ply_fmov_x[num] == app.Field.gchr_object_x[num] * FIXED_ONE && app.Field.ply_fmov_y[num] == app.Field.gchr_object_y[num] * FIXED_ONE
                 && app.Field.gchr_old_z[num] == 0 && app.Field.gchr_add_pru_cnt[num] == 0 && app.Field.gchr_rot_add[num] == 0)
        {
            if (num == app.Field.ply_act_num && ply_status_chk(app, 0)) CarriedOntoHero(app, num);
            // The hero rests: its fixed-point place equals the target and the hop, jiggle and spin
            // counters are zero. From here HeroAfterPart can take the next path step.
            result = 0;
        }
        else return HeroWalks(app, num, eve);
        return HeroAfterPart(app, num, eve, result);
    }

    // The acting character rides on the hero's head.
    private static void CarriedOntoHero(GameLib app, int num)
    {
        int a = app.Field.ply_act_num;
        if ((uint)a >= GCHR_MAX) return;
        if (a == 1)
        {
            app.Field.gchr_muki[a] = app.Field.gchr_muki[num];
            app.Field.gchr_move_muki[a] = app.Field.gchr_muki[num];
        }
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num] - app.Field.gchr_atr_size_y[a] + 9;
        app.Field.gchr_x[a] = app.Field.gchr_object_x[a] = (short)x;
        app.Field.gchr_y[a] = app.Field.gchr_object_y[a] = (short)y;
        // A hero's fixed-point place has to change together with its target, or the rest test in
        // gctrl_gchr_think would fail and a walk would start.
        if (a <= 1)
        {
            app.Field.ply_fmov_x[a] = x * FIXED_ONE;
            app.Field.ply_fmov_y[a] = y * FIXED_ONE;
        }
    }

    private int HeroWalks(GameLib app, int num, int eve)
    {
        if (app.sys_save[SysSave.MoveMode] <= 1 && app.Field.ply_next_pos_key != 0)
        {
            // An axis within one frame's move of the tap target loses its key bits, and the walk
            // goes on along the other. At x 100 with a target of 103 and a speed of 4, 3 <= 4
            // clears 0xC0.
            if (Math.Abs(app.Field.gchr_x[num] - app.Field.ply_next_pos_x) <= app.Field.gchr_spd[num]) app.Field.ply_next_pos_key &= ~0xC0L;
            if (Math.Abs(app.Field.gchr_y[num] - app.Field.ply_next_pos_y) <= app.Field.gchr_spd[num]) app.Field.ply_next_pos_key &= ~0x09L;
        }
        int result = gctrl_gchr_move_add_sub(app, num, 1, eve);
        app.Field.gchr_stp_cnt[num] = 0;
        // PlayerFixedAdvance sets -1 at a step end while a key change is pending, so the heroes
        // are not swapped in the middle of a step.
        if (app.Field.chg_key_flgw == -1)
        {
            short[] v = app.scr_hensu;
            // Without a switch key, or with a value above 1 in either slot, nobody is swapped: the
            // input is cleared and the hero reported free.
            if ((app.Field.chg_key_flg & SWITCH_KEYS) == 0 || v[ScrVar.PartySlot] > 1 || v[ScrVar.PartySlot + 1] > 1)
            {
                app.Field.chg_key_flgw = 6;
                app.joy = app.joyTrg = 0;
                return 0;
            }
            // The request is cleared before the state is tested, so a switch refused by the state
            // bits or the talk lock is dropped and the frame goes on as usual.
            app.Field.chg_key_flg = 0;
            app.Field.chg_key_flgw = 6;
            app.Field.last_sepa_cnt = 6;
            if ((v[ScrVar.PlayerStateBits] & 0x4C) == 0 && app.scr_flg[ScrFlg.TalkLock] == 0)
            {
                ply_main_chg(app);
                if (app.continue_flg == 2) app.Field.last_sepa_cnt = 20;
                else sp_chr_save(app, v[ScrVar.Map], v[ScrVar.Floor]);
                // Clearing the input keeps the press that asked for the switch from being read
                // again for the new hero.
                app.joy = app.joyTrg = app.joyAdd = app.joyAddTrg = 0;
                snd_req_sub(app, 27, 1);
                return 0;
            }
        }
        // Jiggle and spin advance on even counts, at half the rate of the hop.
        if ((app.sysTim & 1) == 0)
        {
            HeroJiggle(app, num);
            HeroSpin(app, num);
        }
        HeroHop(app, num);
        return result;
    }

    /// <summary>
    /// Alternates the offset between 3 and 0 and lowers the count whenever it finds 0. From count 2
    /// and offset 3, four calls give 0, 3, 0, 0 and leave the count at 0.
    /// </summary>
    private static void HeroJiggle(GameLib app, int num)
    {
        if (app.Field.gchr_add_pru_cnt[num] == 0) return;
        if (app.Field.gchr_add_pru[num] != 0) app.Field.gchr_add_pru[num] = 0;
        else
        {
            app.Field.gchr_add_pru_cnt[num]--;
            app.Field.gchr_add_pru[num] = (short)(app.Field.gchr_add_pru_cnt[num] != 0 ? 3 : 0);
        }
    }

    /// <summary>
    /// The units digit of gchr_rot_add is the number of calls waited before each quarter turn;
    /// values below 20 turn by -1, others by +1. A value of 12 waits two calls and turns on the
    /// third, until the facing is back at gchr_rot_muki.
    /// </summary>
    private static void HeroSpin(GameLib app, int num)
    {
        int r = app.Field.gchr_rot_add[num];
        if (r == 0) return;
        if (app.Field.gchr_rot_cnt[num] < r % 10)
        {
            app.Field.gchr_rot_cnt[num]++;
            return;
        }
        app.Field.gchr_muki[num] = (sbyte)((app.Field.gchr_muki[num] + (r < 20 ? -1 : 1)) & 3);
        if (app.Field.gchr_muki[num] == app.Field.gchr_rot_muki[num]) app.Field.gchr_rot_add[num] = 0;
        app.Field.gchr_rot_cnt[num] = 0;
    }

    /// <summary>
    /// gchr_old_z counts the hops left, gchr_object_z is the vertical speed and gchr_make_z the
    /// speed each further hop starts with. From 576 the heights are 320, 384, 192 and then -256,
    /// cut to 0, so a hop lasts four frames.
    /// </summary>
    private static void HeroHop(GameLib app, int num)
    {
        if (app.Field.gchr_old_z[num] == 0) return;
        // One quarter turn a frame makes a full turn in a four-frame hop; the mask wraps -1 to 3.
        if (app.Field.gchr_bef_z[num] != 0) app.Field.gchr_muki[num] = (sbyte)((app.Field.gchr_muki[num] + (app.Field.gchr_bef_z[num] == 1 ? -1 : 1)) & 3);
        app.Field.gchr_object_z[num] -= 256;
        app.Field.gchr_z[num] += app.Field.gchr_object_z[num];
        if (app.Field.gchr_z[num] > 0) return;
        app.Field.gchr_z[num] = 0;
        app.Field.gchr_old_z[num]--;
        if (app.Field.gchr_old_z[num] != 0) app.Field.gchr_object_z[num] = app.Field.gchr_make_z[num];
    }

    // The after-part of a hero that did not walk: a knock-back, the out-count turn, the scripted path, the switch or box.
    private int HeroAfterPart(GameLib app, int num, int eve, int result)
    {
        if (app.Field.gchr_flg[num].Has(CharFlags.StopsAfterAction)) return result;
        app.Field.gchr_flg[num] &= ~CharFlags.ContactMark;
        if (app.Field.gchr_flg[num].Has(CharFlags.KnockBack))
        {
            HeroKnockBack(app, num);
            return 1;
        }
        if (app.Field.gchr_out_cnt[num] != 0 && app.Field.gchr_out_cnt[num] % 4 == 0)
            app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = (sbyte)((app.Field.gchr_muki[num] + 1) & 3);
        // A scripted path goes before the box and the switch. muki_chg_chk counts down when asked,
        // so the turn delay runs only in frames where tnk_act_chk agrees.
        if (eve != -1) HeroPathStep(app, num, eve);
        else if (tnk_act_chk(app, num) && muki_chg_chk(app, num))
        {
            if (app.Field.gchr_move_type[num] == 19) tbox_tmp_think(app, num);
            else if (app.Field.gchr_move_type[num] == 17) switch_on_chr_chk(app, num);
        }
        return result;
    }

    private void HeroKnockBack(GameLib app, int num)
    {
        app.Field.gchr_flg[num] |= CharFlags.Frozen;
        int step = StepSize();
        // Adding 2 under the mask gives the opposite direction (1 becomes 3), so the hero is
        // pushed backward.
        gctrl_gchr_move(app, num, (app.Field.gchr_muki[num] + 2) & 3, step, 1, step, 0);
        int code = talk_chk(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], app.Field.gchr_muki[num], 3);
        short[] wlk = app.Field.atrWlk;
        if (code < 0)
        {
            // With nothing found, a plain knock-back ends after this move, while a held one lasts
            // until the stop count is above 0. That end bypasses EndKnockBack and leaves the move
            // direction and damage count alone.
            if (!app.Field.gchr_flg[num].Has(CharFlags.KnockBackHeld)) EndKnockBack(app, num);
            else if (app.Field.gchr_stp_cnt[num] > 0) app.Field.gchr_flg[num] &= ~(CharFlags.Frozen | CharFlags.KnockBack | CharFlags.KnockBackHeld);
            return;
        }
        bool aboveWater = wlk[3] < 1 || code > wlk[3];
        // With wlk[3] at 10 and wlk[5] at 14, codes 11 to 14 set ply_srp_flg; a bound below 1 does
        // not limit. It has to be set before EndKnockBack, which then keeps the move direction.
        if (aboveWater && (wlk[5] < 1 || code <= wlk[5]))
        {
            app.Field.ply_srp_flg = 1;
            app.Field.ply_srp_cnt = 8;
        }
        EndKnockBack(app, num);
    }

    private static void EndKnockBack(GameLib app, int num)
    {
        app.Field.gchr_flg[num] &= ~(CharFlags.Frozen | CharFlags.KnockBack | CharFlags.KnockBackHeld);
        if (app.Field.ply_srp_flg == 0) app.Field.gchr_move_muki[num] = app.Field.gchr_muki[num];
        if (app.Field.gchr_dam_cnt[num] > 6) app.Field.gchr_dam_cnt[num] = 6;
    }

    // The next step of the hero's scripted path.
    private void HeroPathStep(GameLib app, int num, int r)
    {
        // A walking hero does not get here, so a step's wait starts counting after the hero has
        // arrived.
        if (app.Field.move_wait_time[r] >= 1)
        {
            app.Field.move_wait_time[r]--;
            if ((app.joy & KEY_DECIDE) != 0 && num == 0 && app.scr_flg[ScrFlg.ScreenCover] != 0) shared_data.frate_high = 200;
            return;
        }
        int k = app.Field.move_pos_idx[r];
        // MOVE_STEPS bounds the index even if the stored count is larger. A looping path spends
        // this call on the reset and takes step 0 on the next.
        if (k >= app.Field.move_pos_cnt[r] || k >= MOVE_STEPS)
        {
            if (app.Field.move_lop_flg[r] != 0) app.Field.move_pos_idx[r] = 0;
            else move_chr_kill(app, num);
            return;
        }
        short tx = app.Field.move_pos_x[r]![k], ty = app.Field.move_pos_y[r]![k];
        // Setting the target is what starts the walk: the fixed-point place now differs from it,
        // so the next think goes to HeroWalks.
        app.Field.gchr_object_x[num] = tx;
        app.Field.gchr_object_y[num] = ty;
        int jmp = app.Field.move_jmp[r]![k];
        if (jmp == 2)
        {
            // Jump 2 writes the place along with the target, so the hero is there at once and does
            // not walk.
            app.Field.gchr_x[num] = tx;
            app.Field.gchr_y[num] = ty;
            app.Field.ply_fmov_x[num] = tx * FIXED_ONE;
            app.Field.ply_fmov_y[num] = ty * FIXED_ONE;
        }
        else if (jmp != 0)
        {
            // Other jumps enter the same map again at the target; gctrl_gchr_init restores the
            // walk-end flags from this copy.
            app.Field.player_walk_end_flg_bk = app.Script.player_walk_end_flg;
            app.Script.worpPosX = tx;
            app.Script.worpPosY = ty;
            app.Script.worpMap = app.mapNum;
            app.Script.worpMuki = app.Field.gchr_muki[num];
            app.Field.local_map_jmp = 2;
            app.scr_hensu[ScrVar.EndRequest] = 6;
            if (app.scr_hensu[ScrVar.MenuLock] == 0) app.Field.q_save_flg = 1;
        }
        app.Field.gchr_spd[num] = app.Field.move_spd[r]![k];
        if (!app.Field.gchr_flg[num].Has(CharFlags.FixedFacing) || app.Field.gchr_flg2[num].Has(CharFlags2.TurnsWhenFixed))
        {
            int f = app.Field.move_muki[r]![k];
            // 127 takes the facing from the direction to the target, rounded to a quarter: 50
            // degrees gives 95 / 90 = 1, and 350 gives 395 / 90 = 4, masked to 0. With no distance
            // to go the facing stays.
            if (f == 127)
            {
                if (app.Field.gchr_x[num] != tx || app.Field.gchr_y[num] != ty)
                {
                    int d = ((sub_deg_get(app, app.Field.gchr_x[num], app.Field.gchr_y[num], tx, ty) + 45) / 90) & 3;
                    app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = (sbyte)d;
                    app.Script.worpMuki = d;
                    app.Field.gchr_talk_flg[num] = -1;
                }
            }
            else
            {
                app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = (sbyte)f;
                app.Script.worpMuki = f;
                if ((uint)app.gchr_talk_id < GCHR_MAX)
                {
                    app.Field.gchr_talk_flg[app.gchr_talk_id] = -1;
                    app.gchr_talk_id = -1;
                }
            }
            app.Field.ply_fmov_muki[num] = app.Field.gchr_move_muki[num];
        }
        if (ply_npc_get(app) == num && ply_npc_chk(app)) app.Field.ply_npc_muki = app.Field.gchr_muki[num];
        app.Field.move_wait_time[r] = app.Field.move_wait[r]![k];
        // Setting comes before clearing, so a flag in both masks ends up cleared.
        app.Field.gchr_flg[num] |= (CharFlags)app.Field.move_flg_set[r]![k];
        app.Field.gchr_flg[num] &= ~(CharFlags)app.Field.move_flg_clr[r]![k];
        int hops = app.Field.move_pyon_cnt[r]![k], rot = app.Field.move_pyon_rot[r]![k];
        // With hops, rot gives the turn direction in the air. Without them it starts a spin, and a
        // value under 10 moves to the tens: 1 becomes 10, a turn on each call.
        if (hops != 0)
        {
            app.Field.gchr_old_z[num] = hops;
            app.Field.gchr_object_z[num] = app.Field.gchr_make_z[num] = 576;
            app.Field.gchr_bef_z[num] = rot;
        }
        else if (rot != 0)
        {
            app.Field.gchr_rot_add[num] = (sbyte)(rot < 10 ? rot * 10 : rot);
            app.Field.gchr_rot_cnt[num] = 0;
            app.Field.gchr_rot_muki[num] = app.Field.gchr_muki[num];
        }
        if (app.Field.move_pru_cnt[r]![k] != 0)
        {
            app.Field.gchr_add_pru_cnt[num] = (sbyte)app.Field.move_pru_cnt[r]![k];
            app.Field.gchr_add_pru[num] = 3;
        }
        if (app.Field.move_kubifuri_cnt[r]![k] > 0)
        {
            app.Field.gchr_image_num[num] = app.Field.move_kubifuri_img[r]![k];
            app.Field.gchr_kubifuri_cnt[num] = app.Field.move_kubifuri_cnt[r]![k];
            app.Field.gchr_kubifuri_wait[num] = app.Field.move_kubifuri_wait[r]![k];
        }
        HeroPathCommand(app, app.Field.move_cmd_para[r]![k]![0]!);
        app.Field.move_pos_idx[r] = k + 1;
        // If the last step leaves nothing to wait for or play, the path is released in this call
        // instead of the next.
        if (app.Field.move_lop_flg[r] == 0 && app.Field.move_wait_time[r] == 0 && k + 1 >= app.Field.move_pos_cnt[r]
            && app.Field.gchr_x[num] == tx && app.Field.gchr_y[num] == ty && app.Field.gchr_old_z[num] == 0 && app.Field.gchr_add_pru_cnt[num] == 0 && app.Field.gchr_rot_add[num] == 0)
            move_chr_kill(app, num);
    }

    // The command of a hero's path step: flags (68, 70, 85), a screen effect (69), a variable (72), a sound (77), a vibration (86).
    private void HeroPathCommand(GameLib app, short[] c)
    {
        // Missing parameters read as 0, and an empty command matches no case.
        int V(int i) => i < c.Length ? c[i] : 0;
        switch (V(0))
        {
            case 68 or 70 or 85: scr_flg_set(app, V(1), V(2)); break;
            case 69: efe_set(app, V(1), V(2), V(3), V(4), V(5)); break;
            case 72: scr_hensu_set(app, V(1), V(2)); break;
            case 77: scr_snd_req(app, V(1), V(2)); break;
            case 86: vib_time_set(app, V(1)); break;
        }
    }

    /// <summary>True when num's turn delay is over; otherwise it counts down.</summary>
    public bool muki_chg_chk(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return true;
        if (app.Field.gchr_muki_chg[num] == 0) return true;
        // The call that reaches zero still answers false: a delay of 2 gives false, false, then
        // true.
        app.Field.gchr_muki_chg[num]--;
        return false;
    }

    /// <summary>The floor switch num: the heroes standing on it (80 percent of the reach once on, 50 to step on) press it; its event fires when the state turns on or off.</summary>
    public void switch_on_chr_chk(GameLib app, int num)
    {
        int p = app.plyIdx;
        if ((uint)num >= GCHR_MAX || (uint)p >= GCHR_MAX) return;
        // The switch keeps its state while the player's fixed-point place holds a fraction or an
        // overshoot.
        if (app.Field.ply_fmov_x[p] != app.Field.gchr_x[p] * FIXED_ONE || app.Field.ply_fmov_y[p] != app.Field.gchr_y[p] * FIXED_ONE) return;
        short[] v = app.scr_hensu;
        int old = app.scr_flg[ScrFlg.EventBits], now = 0;
        bool tested = false;
        for (int h = 0; h < 2; h++)
        {
            // The second condition does not depend on h, so with a valid follower both heroes are
            // tested.
            bool test = h == p || ((v[ScrVar.PlayerStateBits] & 0x02) != 0 && (uint)app.Field.ply_sub_num < 2 && v[430 + app.Field.ply_sub_num] is 0 or 1);
            if (!test) continue;
            tested = true;
            int bit = h == 0 ? 0x2 : 0x4;
            // The wider reach for a hero already on the switch keeps one at the edge from toggling
            // it frame after frame.
            int reach = (old & bit) != 0 ? 80 : 50;
            if (chr_area_hit_chk(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], h, reach) >= 0) now |= bit;
        }
        if (!tested) return;
        app.scr_flg[ScrFlg.EventBits] = (sbyte)now;
        // The event needs a change between nobody and somebody: from 0x2 to 0x6 the bits are
        // stored but nothing fires.
        if ((old == 0) == (now == 0)) return;
        v[ScrVar.TouchImage] = 1;
        TriggerCharacterEvent(app, num, 0);
    }
}
