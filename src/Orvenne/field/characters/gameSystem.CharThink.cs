/*
 * Advances one field character by a frame, using arrays indexed by character number and, for its
 * route, by slot. gchr_think first decides whether anything is still running; if so it moves the
 * character and steps the timed helpers, and goes on only when that leaves it at rest. At rest it
 * closes a push, which may start an event, and otherwise lets ThinkPath advance the route. The
 * helpers keep their progress in the field arrays between frames, and ThinkSpin and ThinkHop count
 * on the same gchr_rot_add_frame_add, so a change to one touches the other.
 */
namespace Orvenne;

// The per-frame step of one field character: its walk toward the target, its timed animations
// (shake, spin, sprite spin, animated turn, look-around, fades, hops, lifts), the end of a push,
// the player's encounter check after a step, and, whenever the character is at rest, its move path.
public partial class gameSystem
{
    /// <summary>0 at rest with nothing running, 255 while walking (or waiting to be pushed), 2 on the target while something still runs or a push event started.</summary>
    public int gchr_think(GameLib app, int num, int flg)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        // Mode 0 keeps the lookup from returning its grace value 99, so slot is either -1 or a
        // real route index and can be used on the route arrays below.
        int slot = move_chr_chk(app, num, 0, false);
        // Stored before gchr_move_add runs, so these hold the position the frame began with.
        app.Field.gchr_bef_x[num] = app.Field.gchr_x[num];
        app.Field.gchr_bef_y[num] = app.Field.gchr_y[num];
        bool onTarget = app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num];
        CharFlags f = app.Field.gchr_flg[num];
        // An endless hop or jiggle is not counted down by the helpers here, so its counter is
        // ignored; otherwise such a character would never be at rest and its path would stall.
        bool atRest = onTarget
            && (app.Field.gchr_old_z[num] == 0 || f.Has(CharFlags.EndlessHop))
            && (app.Field.gchr_add_pru_cnt[num] == 0 || f.Has(CharFlags.EndlessJiggle))
            && app.Field.gchr_rot_add[num] == 0 && app.Field.gchr_ang_idx[num] == 0 && app.Field.gchr_add_z[num] == 0
            && !move_char_exec_chk(app, slot, num, false) && app.Field.gchr_object_muki[num] == -1 && app.Field.gchr_furu_cnt[num] < 1;
        int result = 0;
        bool rest = atRest;
        if (!atRest)
        {
            result = gchr_move_add(app, num);
            app.Field.gchr_stp_cnt[num] = 0;
            if (num == app.plyIdx && !Scr_lock_chk(app) && app.Script.scr_msg_wait == 0
                && app.sys_save[SysSave.AutoWalk] != 0 && app.sys_save[SysSave.MoveMode] > 1 && (app.joyTrg & 0x800) != 0) battle.jidou_muki = -1;
            // A pushed character that has arrived counts as at rest even if an animation is still
            // running, so the push is closed below in this same frame.
            if (num == app.Field.pshChr && app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num])
            {
                sp_chr_hensu_set(app, num);
                rest = true;
            }
            ThinkShake(app, num);
            ThinkSpin(app, num);
            ThinkSpriteSpin(app, num);
            ThinkTurn(app, num);
            ThinkLookAround(app, num);
            move_char_exec(app, slot, num);
            // Hop and lift both write gchr_z, so only one runs per frame: a pending lift waits
            // until a counted hop is over, but runs beside an endless one.
            if (app.Field.gchr_old_z[num] != 0 && !app.Field.gchr_flg[num].Has(CharFlags.EndlessHop)) ThinkHop(app, num);
            else if (app.Field.gchr_add_z[num] != 0) ThinkLift(app, num);
            else if (slot >= 0 && app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num] && app.Field.gchr_add_pru_cnt[num] == 0
                && (app.Field.gchr_rot_add[num] == 0 || app.Field.gchr_rot_add[num] is 3 or 4) && app.Field.gchr_ang_idx[num] == 0
                && app.Field.gchr_object_muki[num] == -1 && app.Field.gchr_furu_cnt[num] < 1)
            {
                int fl = mov_yuka_ctrl_idx_get(app, num);
                // move_pos_idx already points at the step to be taken next, so that step's
                // position is replaced by the spot where the character now stands on the moving
                // floor.
                if (fl >= 0 && (app.Field.mov_yuka_x[fl] != 0 || app.Field.mov_yuka_y[fl] != 0) && app.Field.move_pos_idx[slot] is var k and >= 0 and < MOVE_STEPS)
                {
                    app.Field.move_pos_x[slot]![k] = app.Field.gchr_object_x[num];
                    app.Field.move_pos_y[slot]![k] = app.Field.gchr_object_y[num];
                }
                if (!move_char_exec_chk(app, slot, num, true)) rest = true;
            }
            // Lies inside the branch for characters not at rest, so a player who merely stands
            // still is not checked.
            if (num == app.plyIdx && app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num] && mov_yuka_chk(app, num) == 0)
                CheckEncounter(app);
            if (!rest) return result;
        }

        if (app.Field.gchr_flg[num].Has(CharFlags.StopsAfterAction)) return result;
        if (app.Field.gchr_move_type[num] is >= 10 and <= 13) gctrl_gchr_move(app, num, app.Field.gchr_move_muki[num], 60, 1, app.Field.gchr_spd[num], 0);
        if (num == app.Field.pshChr)
        {
            if (app.Field.gchr_muki[num] == 1) app.Field.gchr_muki[num] = 0;
            // Cleared before the search, so one push is closed only once, whether or not an event
            // follows.
            app.Field.pshChr = -1;
            int t = chr_idx_search(app, num, app.Field.gchr_object_x[num], app.Field.gchr_object_y[num], 0);
            if (t >= 0)
            {
                app.scr_flg[ScrFlg.EventBitIndex] = 2;
                // For gchr_spc 5 or 6 the value is the image number less 64, so image 66 gives 2;
                // other characters give 3.
                app.scr_hensu[ScrVar.TouchImage] = (short)(app.Field.gchr_spc[num] is 5 or 6 ? app.Field.gchr_image_num[num] - 64 : 3);
                app.scr_hensu[ScrVar.TouchChar] = (short)num;
                if (TriggerCharacterEvent(app, t, 0)) return 2;
            }
        }
        app.Field.gchr_flg[num] &= ~CharFlags.ContactMark;
        // Without a route of its own the character may still be covered by another's range: a
        // route of character 10 with range maximum 13 also covers 12.
        if (slot < 0)
        {
            int range = move_chr_chk(app, num, 0, true);
            if (range >= 0) UpdateMoveChrRange(range, num);
            return result;
        }
        // On this result the path is held completely; even its wait does not count down.
        if (mov_yuka_chk(app, num) != 0) return result;
        ThinkPath(app, slot, num);
        return result;
    }

    // The path part: wait, loop or end, balloon steps, then one step.
    private void ThinkPath(GameLib app, int slot, int num)
    {
        if (app.Field.move_wait_time[slot] > 0)
        {
            // Event skip shortens a long wait instead of dropping it: 30 becomes 1 on this call
            // and 0 on the next, and the step after it is taken on the third.
            if (app.scr_hensu[ScrVar.EventSkip] != 0 && app.Field.move_wait_time[slot] > 2) app.Field.move_wait_time[slot] = 1;
            else app.Field.move_wait_time[slot]--;
            return;
        }
        if (app.Field.move_pos_idx[slot] >= app.Field.move_pos_cnt[slot])
        {
            // Going back to the first step uses up this call; the step itself is taken on the next
            // one.
            if (app.Field.move_lop_flg[slot] != 0) app.Field.move_pos_idx[slot] = 0;
            else move_chr_kill(app, num);
            return;
        }
        // A wait of -1 marks a balloon step, which takes no frame: a run of them is consumed in
        // one call, the last one's values standing. Here move_alpha and move_alpha_time carry the
        // balloon's number and life time, not opacity.
        while (app.Field.move_pos_idx[slot] < app.Field.move_pos_cnt[slot] && app.Field.move_pos_idx[slot] < MOVE_STEPS && app.Field.move_wait[slot]![app.Field.move_pos_idx[slot]] == -1)
        {
            int i = app.Field.move_pos_idx[slot];
            app.Field.gchr_fuk[num] = app.Field.move_alpha[slot]![i];
            app.Field.gchr_fuk_mode[num] = -4;
            app.Field.gchr_fuk_move_cnt[num] = 12;
            app.Field.gchr_fuk_life_time[num] = (sbyte)app.Field.move_alpha_time[slot]![i];
            app.Field.move_pos_idx[slot]++;
        }
        int step = app.Field.move_pos_idx[slot];
        if (step >= app.Field.move_pos_cnt[slot] || step >= MOVE_STEPS) return;
        bool busy = move_path_step(app, slot, step, num);
        // Advanced only after the step is applied, because code such as SetMukiHokan finds the
        // running step through move_pos_idx.
        app.Field.move_pos_idx[slot]++;
        // A last step that leaves nothing to wait for frees the route at once; otherwise the end
        // test above does it on a later call.
        if (!busy && app.Field.move_lop_flg[slot] == 0 && app.Field.move_wait_time[slot] == 0 && app.Field.move_pos_idx[slot] >= app.Field.move_pos_cnt[slot]
            && app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num]) move_chr_kill(app, num);
    }

    private static void ThinkShake(GameLib app, int num)
    {
        if ((app.sysTim & 1) != 0 || app.Field.gchr_add_pru_cnt[num] == 0 || app.Field.gchr_flg[num].Has(CharFlags.EndlessJiggle)) return;
        // The offset alternates between 3 and 0 on even ticks. A count of 3 gives 3, 0, 3, 0, 0,
        // so the last count only ends the shake.
        if (app.Field.gchr_add_pru[num] != 0)
        {
            app.Field.gchr_add_pru[num] = 0;
            return;
        }
        app.Field.gchr_add_pru_cnt[num]--;
        app.Field.gchr_add_pru[num] = (short)(app.Field.gchr_add_pru_cnt[num] != 0 ? 3 : 0);
    }

    private void ThinkSpin(GameLib app, int num)
    {
        if ((app.sysTim & 1) != 0 || app.Field.gchr_rot_add[num] == 0) return;
        int mode = app.Field.gchr_rot_add[num];
        // Modes 1 and 3 turn backward through the ring, the others forward.
        int add = mode is 1 or 3 ? -1 : 1;
        bool waiting = false;
        if (app.Field.gchr_rot_add_frame[num] != 0)
        {
            app.Field.gchr_rot_add_frame_add[num]++;
            if (app.Field.gchr_rot_add_frame_add[num] < app.Field.gchr_rot_add_frame[num]) waiting = true;
            else
            {
                app.Field.gchr_rot_add_frame_add[num] = 0;
                app.Field.gchr_muki[num] = (sbyte)GetMukiHokan(num, app.Field.gchr_muki[num], add);
            }
        }
        else app.Field.gchr_muki[num] = (sbyte)GetMukiHokan(num, app.Field.gchr_muki[num], add);
        app.Field.gchr_talk_flg[num] = app.Field.gchr_muki[num];
        // While waiting, the facing has not changed, so testing it again would count the same pass
        // over gchr_rot_muki more than once.
        if (waiting || app.Field.gchr_muki[num] != app.Field.gchr_rot_muki[num]) return;
        // The spin ends on the pass after the count reaches 0: a count of 2 stops at the third
        // pass.
        if (app.Field.gchr_rot_add_cnt[num] > 0) app.Field.gchr_rot_add_cnt[num]--;
        else if (mode is 1 or 2)
        {
            app.Field.gchr_rot_add[num] = 0;
            app.Field.gchr_rot_add_frame[num] = 0;
        }
    }

    private static void ThinkSpriteSpin(GameLib app, int num)
    {
        if (app.Field.gchr_ang_idx[num] == 0) return;
        // The added 4 keeps the result in 0 to 3 when turning backward: from 0, -1 becomes 3.
        app.Field.gchr_ang[num] = (sbyte)(((app.Field.gchr_ang[num] + (app.Field.gchr_ang_idx[num] == 1 ? 1 : -1)) % 4 + 4) % 4);
        if (app.Field.gchr_ang[num] != 0) return;
        app.Field.gchr_ang_cnt[num]--;
        if (app.Field.gchr_ang_cnt[num] <= 0) app.Field.gchr_ang_idx[num] = 0;
    }

    private void ThinkTurn(GameLib app, int num)
    {
        if (app.Field.gchr_object_muki[num] == -1) return;
        // The turn moves one ring place after the wait has been counted out, so a wait of 3 gives
        // a place on every fourth call.
        if (app.Field.gchr_object_muki_cnt[num] < app.Field.gchr_object_muki_wait[num])
        {
            app.Field.gchr_object_muki_cnt[num]++;
            return;
        }
        app.Field.gchr_object_muki_cnt[num] = 0;
        app.Field.gchr_muki[num] = (sbyte)GetMukiHokan(num, app.Field.gchr_muki[num], app.Field.gchr_object_muki_add[num]);
        if (app.Field.gchr_talk_flg[num] != -1) app.Field.gchr_talk_flg[num] = app.Field.gchr_muki[num];
        gctrl_play_muki_set(app, num);
        if (app.Field.gchr_muki[num] == app.Field.gchr_object_muki[num]) app.Field.gchr_object_muki[num] = -1;
    }

    private void ThinkLookAround(GameLib app, int num)
    {
        if (app.Field.gchr_furu_cnt[num] <= 0) return;
        if (!IsChangeFuruMuki(num))
        {
            app.Field.gchr_furu_wait_cnt[num]++;
            return;
        }
        app.Field.gchr_furu_wait_cnt[num] = 0;
        app.Field.gchr_furu_idx[num]++;
        if (!IsFuruEnd(app.Field.gchr_furu_idx[num])) app.Field.gchr_muki[num] = (sbyte)GetFuruMuki(num, app.Field.gchr_furu_muki[num], app.Field.gchr_furu_idx[num]);
        else
        {
            app.Field.gchr_furu_idx[num] = 0;
            app.Field.gchr_furu_cnt[num]--;
            // A further round starts at entry 0 of the same row; after the last round the
            // character gets back the facing the row was chosen by.
            app.Field.gchr_muki[num] = app.Field.gchr_furu_cnt[num] > 0 ? (sbyte)GetFuruMuki(num, app.Field.gchr_furu_muki[num], 0) : app.Field.gchr_furu_muki[num];
        }
        app.Field.gchr_talk_flg[num] = app.Field.gchr_muki[num];
    }

    private void ThinkHop(GameLib app, int num)
    {
        if (app.Field.gchr_pyon_wait[num] > 0)
        {
            app.Field.gchr_pyon_wait[num]--;
            return;
        }
        // gchr_old_z packs two values: the tens pick the speed row and the last digit counts the
        // hops, so 23 is row 2 with three hops.
        int a = app.Field.gchr_old_z[num];
        int before = app.Field.gchr_rot_add_frame_add[num];
        app.Field.gchr_rot_add_frame_add[num]++;
        if (app.Field.gchr_rot_add_frame_add[num] >= app.Field.gchr_rot_add_frame[num]) app.Field.gchr_rot_add_frame_add[num] = 0;
        // Height and facing change only on calls that find the counter at 0: a gchr_rot_add_frame
        // of 3 makes that one call in three, 0 or 1 every call.
        if (before == 0)
        {
            int ringLen = GetVecTbl(num).Length;
            if (app.Field.gchr_bef_z[num] != 0)
            {
                app.Field.gchr_muki[num] = (sbyte)GetMukiHokan(num, app.Field.gchr_muki[num], app.Field.gchr_bef_z[num] == 1 ? -1 : 1);
                app.Field.gchr_talk_flg[num] = app.Field.gchr_muki[num];
                // The mask wraps the turn count at the ring length but keeps bit 0x10: with eight
                // directions 7 goes to 0 and 0x17 to 0x10.
                app.Field.gchr_muki_cnt[num] = (app.Field.gchr_muki_cnt[num] + 1) & (ringLen + 15);
            }
            // A value above 15 means the last hop has landed and only the turn is being finished,
            // so the height stays put.
            if (app.Field.gchr_muki_cnt[num] <= 15)
            {
                int row = Math.Clamp(a / 10, 0, pyon_spd_tbl.Length - 1);
                app.Field.gchr_object_z[num] -= pyon_spd_tbl[row][1];
                app.Field.gchr_z[num] += app.Field.gchr_object_z[num];
            }
            int ground = IsEnableGchrFloating(num) ? GetHeightGchrFloating(num) : 0;
            if (app.Field.gchr_z[num] <= ground)
            {
                app.Field.gchr_z[num] = ground;
                if (a % 10 > 1)
                {
                    app.Field.gchr_object_z[num] = app.Field.gchr_make_z[num];
                    app.Field.gchr_old_z[num] = a - 1;
                }
                else if ((app.Field.gchr_muki_cnt[num] & 0xF) % ringLen != 0)
                {
                    // Landed for the last time in mid-turn: bit 0x10 stops the vertical motion and
                    // the hop digit is dropped, so 21 becomes 20 and later calls go on turning.
                    app.Field.gchr_object_z[num] = app.Field.gchr_make_z[num];
                    app.Field.gchr_muki_cnt[num] = (app.Field.gchr_muki_cnt[num] & 0xF) | 0x10;
                    app.Field.gchr_old_z[num] = a / 10 * 10;
                }
                else
                {
                    app.Field.gchr_rot_add_frame_add[num] = 0;
                    app.Field.gchr_old_z[num] = 0;
                }
            }
        }
        app.Field.gchr_pyon_wait[num] = app.Field.gchr_pyon_wait_add[num];
    }

    private static void ThinkLift(GameLib app, int num)
    {
        int rest = app.Field.gchr_add_z[num], s = app.Field.gchr_add_zspd[num];
        // The last step is cut to what is left: a rest of 5 at speed 3 moves 3, then 2. The speed
        // must not be 0, or gchr_add_z never empties and the character never comes to rest.
        int step = (s > 0 && rest - s < 0) || (s < 0 && rest - s > 0) ? rest : s;
        app.Field.gchr_z[num] += step;
        app.Field.gchr_add_z[num] -= step;
    }
}
