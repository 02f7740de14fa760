/*
 * Drives a running battle as a set of phases held in app.btl_pha, one call of btl_main_ctrl per
 * frame. After the automatic-battle check, BtlPhaseStep hands the frame to the method of the
 * current phase, and the effect, message and timing services follow. A phase method that must wait
 * returns with btl_pha unchanged and is called again next frame; one that is done writes the next
 * number, and some call the next method directly so that no frame is lost. The phases share the
 * actor at btl_act_que_tbl[0] and the wait counters efe_chk_cnt, mov_chk_cnt and btlCountTime.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// The battle state machine: once per frame of phase 34, one step of btl_pha, then the battle's
// per-frame services. One action normally runs 1 -> 29 -> 30 -> 26 -> 2 -> (6, 7, 8, 9, 49, 12)
// -> 4 -> 32 -> 33 -> 5 -> 1; the end of action leads to 27 (won) or 28 (defeat) instead.
public sealed partial class BattleSystem
{
    public const int BTL_EFFECT_WAIT = 301, BTL_MOVE_WAIT = 321;
    /// <summary>
    /// While these two differ in phase 5 with a message up, BtlAutoCancelChk holds back the end of
    /// automatic battle.
    /// </summary>
    public int steal_msg_idx, steal_msg_draw_idx;
    public bool isBtlSkillActionDataSetFlg;

    /// <summary>One frame of the battle.</summary>
    public void btl_main_ctrl()
    {
        BtlAutoCancelChk();
        BtlPhaseStep();
        // Lowered after the step, so phases 1 and 32 have already read it; to hold them for longer
        // it must be raised again before the next step.
        chr_move_flg = false;
        BtlObjChangeReqChk();
        BtlMessageCtrl();
        BtlTimeCtrl();
        BtlCritiaclVibrationCtrl();
        BtlComboDrawControl();
        ctx.efe_control();
        ctx.draw_req_effect(0, 0);
        ctx.efe_particle_step();
        BtlActIcomMoveTimeCtrl();
        app.shareMenuFlag = false;
    }

    // A key, pad button, back key or pending cancel switches automatic battle off.
    private void BtlAutoCancelChk()
    {
        // These returns leave sys.battle_auto_cancel as it is, so a pending cancel outlasts a
        // blocked frame, while a key press is not stored here.
        if ((btl_moji_flg & 0x20400) != 0 || !app.battle_flg || app.battle_end_flg != 0 || btlPhaEndChk == 4) return;
        bool pressed = (app.joyTrg & 0x800) != 0 || ctx.Input_GetButtonDown(5) || sys.sys_key_back_button != 0
            || (app.joyOldOffTrg & 0x8000000000L) != 0 || sys.battle_auto_cancel != 0;
        if (!pressed || app.btl_auto_flg_keep == 0) return;
        if (app.btl_pha == 5 && moji_time != 0 && steal_msg_idx != steal_msg_draw_idx) return;
        ctx.snd_req_sub(27, 1);
        sys.battle_auto_cancel = 0;
        app.btl_auto_flg_keep = 0;
    }

    /// <summary>
    /// A number without a case does nothing, so a new phase needs its case here or the battle
    /// stands still in it.
    /// </summary>
    private void BtlPhaseStep()
    {
        switch (app.btl_pha)
        {
            case 0: BtlPhaStart(); return;
            case 1: BtlPhaTurnStart(); return;
            case 29: BtlPhaEventChk(); return;
            case 30: BtlPhaEvent(); return;
            case 26: BtlPhaStatus(); return;
            case 2: BtlPhaCommand(); return;
            case 4: BtlActionCtrl(); return;
            case 6: BtlChrSelectCtrl(); return;
            case 7: BtlEmySelectCtrl(); return;
            case 8 or 9: BtlSelectItemAndSkillCtrl(); return;
            case 12: BtlPlyEscapeCtrl(); return;
            case 49: BtlPlyEscapeAskCtrl(); return;
            case 32: BtlPhaEffectWait(); return;
            case 33: BtlPhaCommit(); return;
            case 5: BtlPhaEnd(); return;
            case 27: BtlPhaWon(); return;
            case 16: BtlPhaBattleEnd(); return;
            case 17: BtlPhaLeave(); return;
            case 18:
                // Runs once: the phase becomes 19 before the jump, so the first control step falls
                // in the same frame and later frames enter at 19.
                BtlResultInit();
                app.btl_pha = 19;
                goto case 19;
            case 19:
                app.sftKeyChg = app.sftKeyChg2 = 0;
                BtlResultCtrl();
                return;
            case 28: BtlPhaDefeat(); return;
        }
    }

    /// <summary>
    /// Holds the battle until bits 0xC of btl_moji_flg are down, which a replayed battle skips, and
    /// then until the opening wait has run out.
    /// </summary>
    private void BtlPhaStart()
    {
        bool replay = btl_retry_flg != 0 || mayose_btl_retry_flg;
        if ((btl_moji_flg & 0xC) != 0 && !replay) return;
        if (btl_start_mov)
        {
            if (btl_start_mov_wait != 0)
            {
                // Counts by game speed, and the frame that reaches 0 still returns: a wait of 5 at
                // speed 2 goes 3, 1, 0, and the fourth frame moves on.
                btl_start_mov_wait = BtlCountDown(btl_start_mov_wait);
                return;
            }
            btl_start_mov = false;
        }
        // Nine draws are made however many enemies stand, one remainder modulo 3 for each enemy
        // place.
        if (normalBtlMode)
            for (int k = 0; k < BTL_EMY_SLOTS; k++) btl_emy_skl_tbl_no[k] = (sbyte)(ctx.srnd() % 3);
        app.btl_pha = 1;
    }

    /// <summary>
    /// Waits for act_chr_flg with no message up and nobody moving, then sets up the turn and runs
    /// the event check in the same frame.
    /// </summary>
    private void BtlPhaTurnStart()
    {
        if (!act_chr_flg || moji_time != 0 || chr_move_flg) return;
        BtlInitEveryTurn();
        // The kept request count is put back after BtlInitEveryTurn and then zeroed, so it is
        // taken over for one turn.
        if (dam_req_idx_max_kp != 0)
        {
            dam_req_idx_max = dam_req_idx_max_kp;
            dam_req_idx_max_kp = 0;
        }
        // Must be set before the call: BtlPhaEventChk reads btl_pha afterwards to learn whether
        // BtlEmyEventChk has moved it.
        app.btl_pha = 29;
        BtlPhaEventChk();
    }

    private void BtlPhaEventChk()
    {
        BtlEmyEventChk();
        // BtlEmyEventChk answers through btl_pha. With 26 or 5 it has picked the next phase, which
        // starts next frame, but isActOver replaces either with the command phase. Any other value
        // goes on to the event at once.
        if (app.btl_pha is 26 or 5)
        {
            if (isActOver) app.btl_pha = 2;
            return;
        }
        app.btl_pha = 30;
        BtlPhaEvent();
    }

    private void BtlPhaEvent()
    {
        BtlEmyEventSet();
        // Phase 30 repeats each frame until BtlEmyEventSet moves btl_pha; at 26 the status check
        // follows in the same frame, unless isActOver skips it.
        if (app.btl_pha != 26) return;
        if (isActOver)
        {
            app.btl_pha = 2;
            return;
        }
        BtlPhaStatus();
    }

    private void BtlPhaStatus()
    {
        BtlStatusChk();
        // The status check may spread over several frames; step 8 of btlStatusChkPha is what lets
        // the turn go on.
        if (btlStatusChkPha != 8) return;
        int actor = btl_act_que_tbl[0];
        // Follows party actors about to choose; an enemy's turn or a prepared action leaves the
        // earlier index standing.
        if (actor < btl_ply_max && (btl_chr_flg[actor] & BtlFlg.Prepared) == 0) TurnActChrIdx = actor;
        app.btl_pha = 2;
        BtlPhaCommand();
    }

    private void BtlPhaCommand()
    {
        // Counted in frames, not by game speed: a value of 3 holds the command for three frames.
        if (command_ini_wait_time > 0)
        {
            command_ini_wait_time--;
            return;
        }
        if (isJakutenTuigekiEnd && app.menu_chart_mode != -1) return;
        int actor = btl_act_que_tbl[0];
        // A battle that has gone on for BtlTurnLimit turns cannot be won by either side any more (an
        // enemy that only guards, hits of 1 against a wall of hit points): the party's next turn ends it
        // as a retreat, which no battle refuses.
        if (btl_all_trun >= BtlTurnLimit && (uint)actor < (uint)btl_ply_max && (btl_chr_flg[actor] & BtlFlg.Prepared) == 0)
        {
            // An actor with Prepared set does not come here, so a prepared action still runs past
            // the limit and the retreat waits for another party turn.
            btlStallEnd = true;
            app.btl_pha = 12;
            return;
        }
        // Tested first, because a prepared action is already chosen and needs neither the command
        // screen nor the enemy's choice.
        if ((btl_chr_flg[actor] & BtlFlg.Prepared) != 0) BtlSkillActionDataSet();
        else if (IsBtlChrActionTurn()) BtlPlyCommandCtrl();
        else BtlEmyCommandCtrl();
    }

    /// <summary>The turns after which a battle is called off at the party's next turn.</summary>
    public const int BTL_TURN_LIMIT = 999;

    /// <summary>The turn limit battles use: <see cref="BTL_TURN_LIMIT"/>; the battle simulator can set a lower one.</summary>
    public int BtlTurnLimit { get; set; } = BTL_TURN_LIMIT;

    /// <summary>Phase 4: performs the actor's action by btlAction.</summary>
    public void BtlActionCtrl()
    {
        // Every number without a case of its own, 3 included, is performed as a skill.
        switch (btlAction)
        {
            case 1 or 4: BtlActionNorAttack(); break;
            case 2: BtlActionItem(); break;
            case 5: BtlActionEscapeEmy(); break;
            case 6: BtlActionDrain(); break;
            default: BtlActionSkill(); break;
        }
    }

    // Phase 32: holds the battle while the action's effect, numbers and messages play (at most 301 + 321 frames).
    private void BtlPhaEffectWait()
    {
        if (!IsBtlEffectDrawEnd() || efe_req_wait_chk)
        {
            // Counts of 0 to 300 hold the phase; at 301 the code goes on to the second wait in the
            // same frame.
            if (efe_chk_cnt < BTL_EFFECT_WAIT)
            {
                efe_chk_cnt++;
                return;
            }
            if (battle_efe_idx != -1)
            {
                // Marks the overdue effect's buffer entry as free, which is what
                // IsBtlEffectDrawEnd looks for; the index is tested first because it may lie
                // outside the buffer.
                if ((uint)battle_efe_idx < sys.shared_data.efe_buff_data_efe_no.Length) sys.shared_data.efe_buff_data_efe_no[battle_efe_idx] = -1;
                battle_efe_idx = -1;
            }
        }
        // A separate count for numbers, movement and messages. Neither counter restarts until
        // BtlPhaCommit, so a second round of this phase draws on what the first left over.
        if ((draw_dam_num_chk || chr_move_flg || moji_time != 0) && mov_chk_cnt < BTL_MOVE_WAIT)
        {
            mov_chk_cnt++;
            return;
        }
        if (IsBtlEffectDrawOk()) BtlMessageClear();
        // The after-effects below run on the first pass; once their numbers have played, the
        // second pass leaves here for the commit. With isOuenMode they are skipped.
        if (isOuenMode || btl_act_end_kouka_chk)
        {
            app.btl_pha = 33;
            return;
        }
        btl_act_end_kouka_chk = true;
        int actor = btl_act_que_tbl[0];
        // Consecutive actions
        if ((btl_chr_flg2[actor] & BtlFlg2.ActsTwice) != 0 && (btl_chr_flg2[actor] & BtlFlg2.ConsecutiveActions) == 0 && renzoku_koudou_cnt != 0)
        {
            // At 0 an enemy loses ActsTwice unless bit 0x10 of its data entry 20 is set. A party
            // slot gives -1 from BtlEmyIdx and keeps the flag, but action_two_flg falls for both.
            if (--renzoku_koudou_cnt == 0)
            {
                int k = BtlEmyIdx(actor);
                if (k >= 0 && (monster_dat_tbl[k]![20] & 0x10) == 0) btl_chr_flg2[actor] &= ~BtlFlg2.ActsTwice;
                action_two_flg[actor] = false;
            }
        }
        BtlParaDownApply();
        // Healing after a harmless action
        int w = 0;
        bool healed = false;
        // The value is a percentage of maximum HP: 5 with a maximum of 2400 heals 120. The product
        // is taken as long so that a large maximum cannot overflow before the division.
        int d = isNonDamage ? ctx.soubi_kouka_chk(actor, 347, 0, -1) : 0;
        if (d != 0)
        {
            for (int s = 0; s < btl_ply_max; s++)
                BtlDamageReqCtrl(s, (long)btl_chr_hp_max[s] * d / 100, 0, 28, 2 * s, false, -1);
            // With four party slots the requests above pass 0, 2, 4 and 6, and w becomes 20, a
            // start value beyond them for the skill effects that follow.
            w = 12 + 2 * btl_ply_max;
            healed = true;
        }
        bool skillEnd = BtlPhaActEndSkillKoukaChk(w);
        // Deaths put off during the action are carried out here, after the healing and skill
        // effects have been requested.
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if ((btl_chr_flg2[s] & BtlFlg2.DeathDeferred) != 0) BtlDeathSet(s, 0);
        // If something was healed or a skill effect began, the phase stays at 32 for one more
        // round so that it can play.
        if (bcombo_ply_flg2 || (!healed && !skillEnd)) app.btl_pha = 33;
    }

    // The parameter-down steps an attacker's equipment earned against enemies, applied at the action's end.
    private void BtlParaDownApply()
    {
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if ((btl_chr_flg3[s] & BtlFlg3.ParaDownPending) == 0) continue;
            // Cleared before the limit is tested, so an enemy already at ten steps does not carry
            // the mark into the next action.
            btl_chr_flg3[s] &= ~BtlFlg3.ParaDownPending;
            if (paraDownSum[s] > 9) continue;
            // Ten steps are the limit: at a sum of 8 with three steps earned, two are applied and
            // the sum stops at 10.
            for (int n = 0; n < paraDownVaule && paraDownSum[s] <= 9; n++)
            {
                // The step comes from btl_chr_atk, which the loop leaves alone, so steps do not
                // shrink: 1250 loses 12 each time, 50 loses 1.
                btl_chr_atk3[s] -= (short)ParaDownStep(btl_chr_atk[s]);
                if (btl_chr_def[s] >= 0) btl_chr_def3[s] -= (short)ParaDownStep(btl_chr_def[s]);
                btl_chr_mnd3[s] -= (short)ParaDownStep(btl_chr_mnd[s]);
                btl_chr_mdef3[s] -= (short)ParaDownStep(btl_chr_mdef[s]);
                if (btl_chr_agl[s] >= 1) btl_chr_agl3[s] -= (short)ParaDownStep(btl_chr_agl[s]);
                paraDownSum[s]++;
            }
            if (app.sys_save[SysSave.BattleEffects] != 0) BtlEffectAt(471, s);
        }
        // Reset after the loop because all marked enemies share the same number of steps.
        paraDownVaule = 0;
    }

    // One step: 1 % of the value, at least 1.
    private static int ParaDownStep(int v) => v is > -100 and < 100 ? 1 : v / 100;

    // Phase 33: the damage commit, the hit counter, then the end of action in the same frame.
    private void BtlPhaCommit()
    {
        BtlDamageCommit(0);
        // Gives phase 32 its full waiting time again, both for the next action and for the returns
        // to it below.
        efe_chk_cnt = mov_chk_cnt = 0;
        int actor = btl_act_que_tbl[0];
        if (!bcombo_ply_flg2)
        {
            if (skl_combo_draw_num != skl_combo_num) hitFadeTime = 3;
            skl_combo_draw_num = skl_combo_draw_num_sub = skl_combo_num;
            // The longest combo is kept for party actors; enemy hits change the shown number but
            // not the record.
            if (actor < btl_ply_max && skl_combo_draw_num > skl_combo_draw_num_max)
            {
                skl_combo_draw_num_max = skl_combo_draw_num;
                ctx.Update_Counter(1213, skl_combo_draw_num_max);
            }
        }
        for (int s = 0; s < BTL_SLOT_MAX; s++)
            if ((btl_chr_stat[s] & BtlStat.Ailment20) != 0) btl_chr_stat[s] &= ~BtlStat.Ailment20;
        // One more round of phase 32 on request; the flag is lowered first, so the next commit
        // passes on.
        if (phaActEndRetFlg)
        {
            phaActEndRetFlg = false;
            app.btl_pha = 32;
            return;
        }
        if (kill_ep_heel_flg)
        {
            app.btl_pha = 32;
            long keep = btl_shouhi_ep_keep;
            // Gives back the kept amount plus a percentage of it: 40 kept with 20 and 5 gives 40 +
            // 40 * 25 / 100 = 50. Phase 32 then plays the number, and the lowered flag lets the
            // next commit through.
            long add = keep + keep * (GDAT.SkillCol(selectSkillIdx, GDAT.SKL_PARA1) + ctx.soubi_kouka_chk(actor, 239, 0, -1)) / 100;
            BtlDamageReqCtrl(actor, add, 1, 40, 0, false, -1);
            kill_ep_heel_flg = false;
            return;
        }
        // This method starts at 33, so a 4 here was set by a call above and asks for another
        // action step instead of the end of action.
        if (app.btl_pha == 4) return;
        btlPhaEndChk = 0;
        app.btl_pha = 5;
        BtlPhaEnd();
    }

    // Phase 27: the won battle's message for its frames, skippable from 379 on.
    private void BtlPhaWon()
    {
        // A forced end with an effect on screen waits for it to finish, and btlCountTime stands
        // still meanwhile.
        if (battle_kyousei_end_flg && app.efe_draw_flg != 0)
        {
            ctx.disp_efe_ctrl();
            if ((app.efe_draw_flg & SharedCore.EfeFinished) == 0) return;
        }
        btlCountTime = BtlCountDown(btlCountTime);
        if (btlWinFlg && btlCountTime >= 1)
        {
            btl_moji_flg = 0x100;
            BtlMessageClear();
            if (!battle_kyousei_end_flg && app.mayose_btl_num == 0)
            {
                if (btl_short_cut_num > 9) BtlMessageReq(TEXT1.no[661], TEXT1.no[662], 1);
                else BtlMessageReq(TEXT1.no[659], TEXT1.no[660], 1);
                if (app.scr_flg[ScrFlg.Arena] == 0 && app.scr_hensu[ScrVar.BattleGroup] != 237 && btl_short_cut_num_keep <= 9) app.scr_hensu[ScrVar.LastDifficulty] = app.scr_flg[ScrFlg.Difficulty];
            }
            if (((app.joyTrg & 0x800) != 0 || (app.joyTrg & 0x20000000) != 0) && btlCountTime <= 379)
            {
                // Set to 1, not 0, so this frame still completes as a message frame and the next
                // countdown ends the phase.
                btlCountTime = 1;
                moji_time = 1;
            }
            ctx.sys_key_req(29, -sys.screen_ofx, 64 - sys.screen_ofy, sys.screen_width, sys.screen_height - 64, 1, 2, true);
            return;
        }
        if (btlWinFlg) btlCountTime = 0;
        app.btl_pha = 16;
        BtlPhaBattleEnd();
    }

    /// <summary>Whether the battle ends without a result screen.</summary>
    public bool BtlNoResultScreen()
    {
        int actor = btl_act_que_tbl[0], g = app.scr_hensu[ScrVar.BattleGroup];
        return (btl_chr_flg[actor] & BtlFlg.Escaped) != 0 || g is 237 or 999 || battle_kyousei_end_flg || NonResultBtlChk(g)
            || app.mayose_btl_num != 0 || app.scr_flg[ScrFlg.Arena] != 0;
    }

    private void BtlPhaBattleEnd()
    {
        app.battle_flg = false;
        // With battle_flg down, IsBtlPlayer goes by the formation count, and the non-zero end flag
        // also stops BtlAutoCancelChk.
        app.battle_end_flg = 1;
        if (BtlNoResultScreen()) ctx.efe_set(14, 10, 0, 0, 0);
        app.btl_pha = 17;
        BtlPhaLeave();
    }

    // Phase 17: to the results, to the next battle of a chain, or out of the battle.
    private void BtlPhaLeave()
    {
        // Asked anew on each frame of this phase, so the values it reads must hold until the phase
        // is left.
        bool noResult = BtlNoResultScreen();
        if (app.efe_draw_flg != 0 && (app.efe_draw_flg & SharedCore.EfeFinished) == 0 && btl_msg_log_time == 0) ctx.disp_efe_ctrl();
        efe_all_reset();
        if (!noResult)
        {
            app.scr_flg[ScrFlg.ScreenCover] = 0;
            result_start_flg = true;
            app.efe_draw_flg = 0;
            app.btl_pha = 18;
            return;
        }
        // Without a result screen the battle is left once the closing effect is finished; until
        // then the phase repeats.
        if (app.efe_draw_flg != 0 && (app.efe_draw_flg & SharedCore.EfeFinished) == 0) return;
        BtlChrObjVisibleCamera(0);
        BtlChrHpHensuuKousin();
        app.efe_draw_flg = 0;
        app.scr_flg[ScrFlg.ScreenCover] = 0;
        // Taken off this late because BtlNoResultScreen needs it while the closing effect runs.
        btl_chr_flg[btl_act_que_tbl[0]] &= ~BtlFlg.Escaped;
        if (app.mayose_btl_num != 0)
        {
            app.btl_pha = 0;
            app.gamPha = SharedCore.PHA_BTL_RETRY_INIT;
            btl_mayose_next_btl_flg = 1;
            short[] v = app.scr_hensu;
            // In arena mode 2 the next battle is simply the next group number. Otherwise the group
            // at the player's place decides: its lure group if that is not negative, else the
            // map's group, and with no group there the old number stays.
            if (app.scr_flg[ScrFlg.Arena] == 2) v[ScrVar.BattleGroup]++;
            else
            {
                int g = ctx.BtlPlayerMonsterGroup();
                if (g >= 0)
                {
                    int lure = ctx.GetMayoseGroup(g);
                    v[ScrVar.BattleGroup] = (short)(lure >= 0 ? lure : ctx.GetMapMonsterGroup(g));
                }
            }
            v[ScrVar.LureGroup] = v[ScrVar.BattleGroup];
            req_star3_efe_delete = true;
            return;
        }
        app.gamPha = SharedCore.PHA_BTL_END_INIT;
        result_start_flg = true;
        app.btl_pha = 0;
    }

    // Phase 28: the defeat fades out on a key after 20 frames or by itself after 240, then game over.
    private void BtlPhaDefeat()
    {
        if (app.efe_draw_flg != 0)
        {
            ctx.disp_efe_ctrl();
            if ((app.efe_draw_flg & SharedCore.EfeFinished) != 0)
            {
                BtlChrObjVisibleCamera(0);
                sys.not_flip_cnt = 2;
                short[] v = app.scr_hensu;
                bool story = NonZenmetuBtlChk(v[ScrVar.BattleGroup]) || v[ScrVar.MessageGame] == 0 || v[ScrVar.MessageGameKind] == 18;
                // A lost battle goes on without a game over when normalBtlMode is off and one of
                // the story conditions holds.
                app.gamPha = normalBtlMode || !story ? SharedCore.PHA_BTL_GAMEOVER_INIT : SharedCore.PHA_BTL_END_INIT;
                app.scr_flg[ScrFlg.ScreenCover] = 0;
                app.efe_draw_flg = 0;
            }
        }
        else if ((btlCountTime > 20 && (app.joyTrg & 0x80800) != 0) || btlCountTime > 240)
        {
            // The bits are removed so that nothing later in the frame takes the same press again;
            // from the next frame the running effect keeps this branch shut.
            app.joyTrg &= ~0x80800L;
            ctx.efe_set(6, 30, 2, 0, 0);
        }
        // Counts up by one a frame here, whereas phase 27 runs the same field down by game speed.
        btlCountTime++;
    }

    /// <summary>The back key over the battle chart: this version has no battle chart, so it does nothing.</summary>
    public void BtlChartCtrl(int key) { }

    /// <summary>Whether the battle effects option shows effects (system record byte 22 at least 1).</summary>
    public bool IsBtlEffectDrawOk() =>
        app.sys_save[SysSave.BattleEffects] >= 1 && (app.btl_auto_flg == 0 || app.sys_save[SysSave.AutoBattleEffects] != 0);

    /// <summary>Whether no battle effect is running.</summary>
    public bool IsBtlEffectDrawEnd() =>
        battle_efe_idx < 0 || battle_efe_idx >= sys.shared_data.efe_buff_data_efe_no.Length || sys.shared_data.efe_buff_data_efe_no[battle_efe_idx] == -1;
}
