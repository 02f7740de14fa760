/*
 * Works as a state machine that keeps its step in btlPhaEndChk between frames: BtlPhaEnd runs on
 * through finished steps within one frame and returns as soon as a step has to wait. It leaves by
 * setting btl_pha: 32 after strike-backs or explosions, 28 on defeat, 27 on verevoy, and 1 when
 * the battle goes on. The slot arrays are shared by both sides, with the party below btl_ply_max
 * and the enemies from there up to btl_chr_max, and the front of btl_act_que_tbl is the actor that
 * has just finished. The order matters: revivals come before the check for defeat, so a member
 * brought back in time still saves the battle.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// The end of an action, one frame at a time on btlPhaEndChk: steal messages, strike-backs and
// explosions of the fallen, treasure enemies, the fade of fallen enemies, revival markers and
// revivals, defeat and verevoy, and finally who acts next.
public sealed partial class BattleSystem
{
    /// <summary>Frames of the verevoy phase of an ordinary won battle.</summary>
    public const int BTL_WON_FRAMES = 400;

    // The strike-back's name (the skill number lies beyond the skill names).
    private static readonly string[] StrikeBackNames = ["反撃", "Counterattack"];

    /// <summary>The name a strike-back shows.</summary>
    public string BtlStrikeBackName() => StrikeBackNames[SharedCore.japan ? 0 : 1];

    private static bool BtlEffectsOn(SharedWork app) => app.sys_save[SysSave.BattleEffects] != 0;

    /// <summary>
    /// Only the picture depends on the setting. The callers change flags, turns and counters
    /// outside this call, so the battle runs by the same rules with effects switched off.
    /// </summary>
    private void BtlEffectIfOn(int effectNo, int slot)
    {
        if (BtlEffectsOn(app)) BtlEffectAt(effectNo, slot);
    }

    /// <summary>One frame of the end of action.</summary>
    public void BtlPhaEnd()
    {
        // A key closes a steal message only once moji_time has dropped below this. The messages
        // are requested with 120 or 60 to match, so a press right after one opens does not skip
        // it.
        int limit = IsBtlEffectDrawOk() ? 100 : 40;
        // The longest way through, with the treasure step, takes 11 passes (0, 1, 2, 3, 4, 6, 7,
        // 8, 10, 11, 12), so 16 is enough for one frame and still bounds the loop if a step were
        // ever set back.
        for (int guard = 0; guard < 16; guard++)
        {
            switch (btlPhaEndChk)
            {
                case 0:
                    btlAction = 0;
                    BtlTargetReset();
                    if (IsBtlEffectDrawEnd()) BtlEffectWaitClear();
                    btlPhaEndChk = 1;
                    continue;
                case 1:
                    if (!BtlPhaEndSteal(limit)) return;
                    btlPhaEndChk = 2;
                    continue;
                case 2:
                    // While either of these message bits is set the step holds here and only the
                    // countdown runs; non_act_flg is raised again on each such frame.
                    if ((btl_moji_flg & 0x4000010) != 0)
                    {
                        btlCountTime = BtlCountDown(btlCountTime);
                        non_act_flg = true;
                        return;
                    }
                    if (moji_time != 0) return;
                    for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
                        if (IsBtlPlayer(s) && btl_chr_hp[s] <= 0) BtlPlyAnimationSet(s, 8);
                    btlPhaEndChk = 3;
                    continue;
                case 3:
                    // btlPhaEndChk stays at 3 here, so if the phase is entered again with it
                    // unchanged, this step looks once more and also finds anyone felled by a
                    // strike-back or an explosion.
                    if (BtlPhaEndStrikeBacks()) return;
                    // Something taken from a treasure goes through step 4, which first counts 10
                    // frames down and then waits for its message to close. An empty treasure needs
                    // no such wait: its enemies fall at once, a message is requested and the steps
                    // go on to the fade.
                    if (takara_get_set_idx != 0)
                    {
                        isTakaraKarappo = false;
                        takara_win_anime_time = 10;
                        btlPhaEndChk = 4;
                        continue;
                    }
                    if (isTakaraKarappo)
                    {
                        BtlTreasureEnemiesFall();
                        isTakaraKarappo = false;
                        BtlMessageReq(TEXT1.no[688], TEXT1.no[689], 90);
                    }
                    btlPhaEndChk = 6;
                    continue;
                case 4:
                    if (!BtlPhaEndTreasure()) return;
                    btlPhaEndChk = 6;
                    continue;
                // These two numbers have no work of their own and only lead on to 6 and 10.
                case 5 or 9:
                    btlPhaEndChk++;
                    continue;
                case 6:
                    if (!BtlPhaEndFade()) return;
                    btlPhaEndChk = 7;
                    continue;
                case 7:
                    BtlPhaEndRevivalMarks();
                    btlPhaEndChk = 8;
                    continue;
                case 8:
                    // Waits for the effects and the message to finish, but for no more than 201
                    // counted frames. After that the effect's buffer entry is set to -1 and the
                    // message time to 0, and the test is made again on the next frame, so an
                    // effect that never ends cannot hold up the battle. The cast to uint also
                    // keeps a battle_efe_idx of -1 out of the array.
                    if (!IsBtlEffectDrawEnd() || moji_time != 0)
                    {
                        if (efe_chk_cnt < 201)
                        {
                            efe_chk_cnt++;
                            return;
                        }
                        if ((uint)battle_efe_idx < sys.shared_data.efe_buff_data_efe_no.Length) sys.shared_data.efe_buff_data_efe_no[battle_efe_idx] = -1;
                        battle_efe_idx = -1;
                        moji_time = 0;
                        return;
                    }
                    // Auto battle copies the order table straight away; otherwise the step waits
                    // until the icons of the acting order have stopped moving.
                    if (app.btl_auto_flg != 0) BtlActTblCopy();
                    else if (IsBtlActIconMove()) return;
                    btlPhaEndChk = 10;
                    continue;
                case 10:
                    BtlPhaEndRevivals();
                    btlPhaEndChk = 11;
                    continue;
                case 11:
                    // On true the step stays at 11. Either btl_pha now points to another phase, or
                    // the win is still waiting for IsBtlEmyZenmetu and the whole check runs again
                    // next frame.
                    if (BtlPhaEndDecide()) return;
                    btlPhaEndChk = 12;
                    continue;
                default:
                    BtlPhaEndNextActor();
                    return;
            }
        }
    }

    // Step 1: true once every steal message has been shown and closed.
    private bool BtlPhaEndSteal(int limit)
    {
        const long keys = 0x80800;
        // steal_msg_draw_idx runs after steal_msg_idx, one message at a time. For each,
        // steal_msg_flg costs one extra frame: the first free frame only raises it, the next one
        // shows the text and lowers it. The return values are false all the way, since bit 0x20000
        // still has to be cleared below after the last message.
        if (steal_msg_idx != steal_msg_draw_idx)
        {
            if (moji_time < limit && (app.joyTrg & keys) != 0)
            {
                moji_time = 0;
                ctx.snd_req_sub(27, 1);
                // The press is taken out of joyTrg so that nothing later in the same frame acts on
                // it again.
                app.joyTrg &= ~keys;
            }
            if (moji_time != 0) return false;
            if (steal_msg_flg)
            {
                BtlMessageClear();
                int i = steal_msg_draw_idx;
                // An index outside the array shows an empty text, and the draw index still moves
                // on, so the step cannot get stuck on it.
                BtlMessageReq((uint)i < steal_msg.Length ? steal_msg[i] : "", "", IsBtlEffectDrawOk() ? 120 : 60);
                steal_msg_flg = false;
                steal_msg_draw_idx++;
                btl_moji_flg |= 0x20000;
                return false;
            }
            steal_msg_flg = true;
            return false;
        }
        // The bit is set only when a steal message has been shown, so an action without any theft
        // passes here at once.
        if ((btl_moji_flg & 0x20000) == 0) return true;
        if (moji_time != 0)
        {
            // The last message is cut short to 1 and not to 0, which leaves its final tick to the
            // normal countdown; at 1 there is nothing left to shorten.
            if (moji_time >= 2 && moji_time < limit && (app.joyTrg & keys) != 0)
            {
                moji_time = 1;
                ctx.snd_req_sub(27, 1);
            }
            return false;
        }
        btl_moji_flg &= ~0x20000;
        return true;
    }

    // Step 3: the fallen that strike back or explode; true when any did (the effects play first).
    private bool BtlPhaEndStrikeBacks()
    {
        // With the whole party down nobody strikes back or explodes, and the steps go straight on
        // towards defeat.
        if (btl_ply_death == btl_ply_max) return false;
        bool any = false;
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if (btl_chr_hp[s] > 0 || (btl_chr_flg2[s] & BtlFlg2.FallBlows) == 0) continue;
            // Only a party slot can strike back. An enemy that passes the FallBlows test explodes,
            // whichever of those flags it carries.
            if (s < btl_ply_max && (btl_chr_flg2[s] & BtlFlg2.StrikesBack) != 0) BtlStrikeBack(s);
            else BtlExplosion(s);
            // Cleared so that each fall pays out once; otherwise this step would find the same
            // slot again and never let the action end.
            btl_chr_flg2[s] &= ~BtlFlg2.FallBlows;
            app.btl_pha = 32;
            any = true;
        }
        return any;
    }

    private void BtlStrikeBack(int member)
    {
        BtlEffectIfOn(564, member);
        int attacker = keep_act_chr_idx;
        // The attacker may be gone, either as no valid slot (the cast turns -1 into a huge number)
        // or with no HP left. Then only a message is shown and no damage is worked out.
        if ((uint)attacker >= BTL_SLOT_MAX || btl_chr_hp_write[attacker] < 1)
        {
            BtlMessageReq(TEXT1.no[686], TEXT1.no[687], 120);
            return;
        }
        // These overwrite the command and skill of the action that has just ended. The later steps
        // read them too: BtlBreakGaugeAfterCommand, for one, counts command 9 as a skill.
        btl_com_dat = 9;
        selectSkillIdx = GDAT.SKILL_STRIKE_BACK;
        skl_combo_num = all_hit_count = 0;
        BtlSkillCriticalChk(member, attacker, true);
        long d = BtlBaceDamageGet(member, attacker, 0, 0, false);
        // The power is a percentage of the base damage: with d = 50 and power 150, 7500 / 100
        // gives 75. A product below 100 would round to 0 and becomes 1. A base below 2 skips the
        // scaling and is lifted to at least 1 by the clamp. The product is taken in long so that
        // it cannot overflow an int.
        if (d >= 2)
        {
            int power = SkillPowerGet(member, GDAT.SKILL_STRIKE_BACK, GDAT.SkillCol(GDAT.SKILL_STRIKE_BACK, GDAT.SKL_POWER), false, attacker, false);
            long p = (long)power * d;
            d = p < 100 ? 1 : Math.Min(DAM_MAX, p / 100);
        }
        d = Math.Clamp(d, 1, DAM_MAX);
        if (atk_critical_flg) btlCritiaclVibrationWait = 160;
        BtlDamageReqCtrl_O(attacker, -d, 160, 26, false, -1);
        BtlEffectIfOn(564, attacker);
        BtlMessageReq(BtlStrikeBackName(), "", 120);
    }

    /// <summary>
    /// Deals damage based on the fallen's maximum HP to each party member still standing, and to no
    /// enemy. The hits are spaced 5 apart: three living members get waits of 45, 50 and 55, and a
    /// skipped member leaves no gap.
    /// </summary>
    private void BtlExplosion(int fallen)
    {
        btl_com_dat = 2;
        selectSkillIdx = GDAT.SKILL_EXPLOSION;
        skl_combo_num = all_hit_count = 0;
        int wait = 45;
        for (int t = 0; t < btl_ply_max && t < BTL_PLY_SLOTS; t++)
        {
            if (btl_chr_hp_write[t] < 1) continue;
            // The damage chain already halves it for a defending member: once is the half the explosion deals.
            long d = Math.Clamp(BtlDamageChangeKoukaChk(fallen, t, btl_chr_hp_max[fallen], 0), 1, DAM_MAX);
            BtlDamageReqCtrl_O(t, -d, wait, 26, false, -1);
            wait += 5;
        }
    }

    // Every opened treasure enemy falls.
    private void BtlTreasureEnemiesFall()
    {
        // Goes by the Untargetable flag alone, so any enemy slot that carries it when this runs is
        // put to death, whatever set the flag.
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if ((btl_chr_flg[s] & BtlFlg.Untargetable) == 0) continue;
            BtlDeathSet(s, 0);
            int k = BtlEmyIdx(s);
            if (k >= 0) kibako_open_chr_flg[k] = false;
        }
    }

    // Step 4: true when the treasure message has closed.
    private bool BtlPhaEndTreasure()
    {
        // The time after which the message closes by itself, used only while IsBtlEffectDrawOk is
        // false; when it is true, only a key closes it. Battle group 999 waits far longer.
        int t = app.scr_hensu[ScrVar.BattleGroup] == 999 ? 1000 : 90;
        if (takara_win_anime_time > 0)
        {
            takara_win_anime_time--;
            return false;
        }
        bool close = (app.joyTrg & 0x4800) != 0 || (!IsBtlEffectDrawOk() && takara_msg_skip_time >= t);
        if (!close)
        {
            takara_msg_skip_time++;
            return false;
        }
        ctx.snd_req_sub(27, 1);
        turuhasi_flg = false;
        // takara_get_set_idx must go back to 0, since step 3 would otherwise lead into the
        // treasure step again after the next action. The item list is emptied to -1 along with it.
        takara_get_set_idx = takara_msg_skip_time = 0;
        Array.Fill(takara_get_item_idx, (short)-1);
        BtlTreasureEnemiesFall();
        return true;
    }

    // Step 6: true once the fallen enemies have faded out.
    private bool BtlPhaEndFade()
    {
        bool fading = false;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++) fading |= (btl_chr_flg[s] & BtlFlg.FadingOut) != 0;
        if (!fading) return true;
        int sp = BtlSpeed();
        // One clock serves all fading enemies. It runs at battle speed, and four times as fast
        // while IsBtlEffectDrawOk is false (sp plus 3 * sp).
        btldeathTime -= sp + (IsBtlEffectDrawOk() ? 0 : 3 * sp);
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            int k = BtlEmyIdx(s);
            if (k < 0 || (btl_chr_flg[s] & BtlFlg.FadingOut) == 0 || (btl_chr_flg2[s] & BtlFlg2.Doll) != 0) continue;
            int m = btl_emy_no[k];
            // The opacity is the time left over 70, or over 90 for the four listed enemies: 35
            // left gives 0.5, stored as 50. The clock can jump past zero in one step, so the
            // result is held at 0.
            float alpha = Math.Max(0f, btldeathTime * (m is 347 or 348 or 276 or 999 ? 1f / 90 : 1f / 70));
            btl_chr_alpha[s] = (short)(alpha * 100);
            BtlEmyDeathFadeSet(s, alpha);
        }
        if (btldeathTime >= 1) return false;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            // Dolls were passed over in the loop above but lose their fade bits here like the
            // others; otherwise fading would stay true on the next check. Each enemy has two
            // layers: the first enemy slot uses 6 and 36.
            if ((btl_chr_flg[s] & BtlFlg.FadingOut) == 0) continue;
            btl_chr_flg[s] &= ~BtlFlg.FadeBits;
            ObjLayerDisable(s - btl_ply_max + 6);
            ObjLayerDisable(s - btl_ply_max + 36);
        }
        btldeathTime = 0;
        return true;
    }

    // Step 7: the markers of coming revivals.
    private void BtlPhaEndRevivalMarks()
    {
        int w = 0;
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            // A slot already marked keeps its one marker, so a second kind of revival is not used
            // up for the same fall.
            if ((btl_chr_flg2[s] & (BtlFlg2.ReviveNow | BtlFlg2.ReviveFull)) != 0 || (btl_chr_flg3[s] & BtlFlg3.ReviveFullHp) != 0) continue;
            btl_chr_hp_write[s] = btl_chr_hp[s];
            // A petrified character with RevivesFromStone counts as fallen even with HP left. The
            // chain below spends just one revival per fall, first RevivesFromStone, then
            // AutoRevive, then OneRevival, and turns it into the mark that step 10 acts on.
            bool rock = (btl_chr_flg3[s] & BtlFlg3.RevivesFromStone) != 0 && (btl_chr_stat[s] & BtlStat.Stone) != 0;
            if (btl_chr_hp[s] >= 1 && !rock) continue;
            if ((btl_chr_flg3[s] & BtlFlg3.RevivesFromStone) != 0)
            {
                btl_chr_flg3[s] &= ~BtlFlg3.RevivesFromStone;
                btl_chr_flg2[s] |= BtlFlg2.ReviveFull;
            }
            else if ((btl_chr_flg[s] & BtlFlg.AutoRevive) != 0)
            {
                btl_chr_flg[s] &= ~BtlFlg.AutoRevive;
                btl_chr_flg2[s] |= BtlFlg2.ReviveNow;
            }
            else if ((btl_chr_flg3[s] & BtlFlg3.OneRevival) != 0)
            {
                btl_chr_flg3[s] = (btl_chr_flg3[s] & ~BtlFlg3.OneRevival) | BtlFlg3.ReviveFullHp;
            }
            else continue;
            BtlEffectIfOn(RevivalMarkEffect, s);
            // Gives step 8 its full waiting time for this marker. The markers start 5 apart: 0, 5,
            // 10 and so on.
            efe_chk_cnt = 0;
            btl_req_wait_time[s] = (short)w;
            w += 5;
        }
    }

    // Step 10: the revivals themselves.
    private void BtlPhaEndRevivals()
    {
        bool any = false;
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            bool rock = (btl_chr_flg2[s] & BtlFlg2.ReviveFull) != 0 && (btl_chr_stat[s] & BtlStat.Stone) != 0;
            // Anyone standing is left alone, even with a mark set, unless petrified and marked
            // ReviveFull.
            if (btl_chr_hp[s] >= 1 && !rock) continue;
            if ((btl_chr_flg2[s] & BtlFlg2.ReviveNow) != 0)
            {
                BtlRevivalSet(s, btl_chr_rerays_value[s], false);
                btl_chr_rerays_value[s] = 0;
            }
            else if ((btl_chr_flg2[s] & BtlFlg2.ReviveFull) != 0)
            {
                bool member = IsBtlPlayer(s);
                // The variables from 1214 give the character in each party slot. Only characters 0
                // to 5 have lasting values to update: for character 2 these are 573 for SP, 1102
                // for break points and 990 for the gauge. SP is capped because the variables are
                // shorts.
                int c = member ? app.scr_hensu[1214 + s] : -1;
                if (member) btl_chr_hp_max[s] = ctx.chr_para_get(c, 9, -1);
                BtlRevivalSet(s, 100, false);
                btl_chr_sp[s] = btl_chr_sp_write[s] = btl_chr_sp_max[s];
                if (member && (uint)c < 6)
                {
                    app.scr_hensu[571 + c] = (short)Math.Min(short.MaxValue, btl_chr_sp[s]);
                    btl_chr_bp_write[s] = 4;
                    btl_chr_bp_gauge_write[s] = 100;
                    app.scr_hensu[1100 + c] = 4;
                    app.scr_hensu[988 + c] = 100;
                }
                Array.Clear(isHitogataShoukan);
                btl_act_que_time_cnt[s] = 0;
            }
            else if ((btl_chr_flg3[s] & BtlFlg3.ReviveFullHp) != 0)
            {
                BtlRevivalSet(s, 100, false);
                btl_act_que_time_cnt[s] = 0;
            }
            else continue;
            any = true;
        }
        // The order is rebuilt only after a revival, because two of the three kinds set the queue
        // time back to 0.
        if (!any) return;
        BtlActOrderTblSet(true);
        BtlActTblCopy();
    }

    // Step 11: defeat or verevoy; true when the step stops (the battle ends or waits for the check).
    private bool BtlPhaEndDecide()
    {
        // The flag holds back one reset only; it is cleared at once, so the next pass resets the
        // positions as usual.
        if (!btlNonPositionResetFlg) BtlChrPositionReset();
        btlNonPositionResetFlg = false;
        if (BtlEffectsOn(app))
        {
            if (skl_effect_on) ambient_light_chg_tim = 20;
            skl_effect_on = false;
        }
        // Stone and living dolls count as lost: with four members, two fallen, one petrified and
        // one doll make 4 and the battle ends. This comes before the win check, so if both sides
        // go down together it is a defeat.
        if (btl_ply_death + BtlPlyStatusRockCountGet() + BtlPlyLivingHitogataGet() == btl_ply_max)
        {
            BtlDefeat();
            return true;
        }
        if (!BtlWinChk()) return false;
        if (!IsBtlEmyZenmetu()) return true;
        BtlVerevoy();
        return true;
    }

    /// <summary>The music of a lost battle (read ahead at the battle's start).</summary>
    public const int DefeatTune = 13;

    /// <summary>
    /// Turns the remaining party into fallen and leaves through phase 28. The dolls in the last
    /// btl_ply_kara_num slots lose StrikesBack before BtlDeathSet, so their end cannot bring on a
    /// strike-back.
    /// </summary>
    private void BtlDefeat()
    {
        ctx.bgm_req(DefeatTune, 0);
        efe_all_reset();
        sys.shared_data.effect_req_cnt = 0;
        for (int s = btl_ply_max - btl_ply_kara_num; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (s < 0 || btl_chr_hp[s] <= 0 || (btl_chr_flg2[s] & BtlFlg2.Doll) == 0) continue;
            btl_chr_flg2[s] &= ~BtlFlg2.StrikesBack;
            BtlDeathSet(s, 0);
        }
        // Adds those not yet counted as dead, so it must come before btl_ply_death is raised to
        // the maximum; afterwards the difference would be 0.
        btl_chr_death += btl_ply_max - btl_ply_death;
        btl_ply_death = btl_ply_max;
        app.btl_auto_flg_keep = 0;
        app.scr_hensu[ScrVar.AutoBattleState] = 0;
        BtlAutoChangeChk();
        app.battle_end_flg = 1;
        btlCountTime = app.sftKeyChg = app.sftKeyChg2 = 0;
        bcombo_ply_flg2 = false;
        other_flg = 0;
        btlWinFlg = app.battle_flg = false;
        app.btl_pha = 28;
        // Message games of kind 2 or 18 report the fall in PartyFell in every mode but raise
        // zenmetu_flg only in normal mode. Other battles set both in normal mode, and outside it
        // only zenmetu_flg, with the message state reset.
        if (app.scr_hensu[ScrVar.MessageGame] != 0 && app.scr_hensu[ScrVar.MessageGameKind] is 2 or 18)
        {
            app.scr_flg[ScrFlg.PartyFell] = 1;
            if (normalBtlMode) zenmetu_flg = true;
        }
        else if (normalBtlMode)
        {
            app.scr_flg[ScrFlg.PartyFell] = 1;
            zenmetu_flg = true;
        }
        else
        {
            btl_moji_flg = 0;
            moji_time = 300;
            zenmetu_flg = true;
        }
        // A battle the party is meant to lose says what its fall is in the story, in place of the defeat's words.
        string fall = BtlStageFigureFallLine();
        if (fall.Length > 0) BtlMessageReq("", fall, 300);
        else BtlMessageReq(TEXT1.no[690], TEXT1.no[691], 300);
    }

    private void BtlVerevoy()
    {
        efe_all_reset();
        sys.shared_data.effect_req_cnt = 0;
        // The best total is kept before btl_total_dam2 is cleared below.
        btl_total_dam3 = Math.Max(btl_total_dam3, btl_total_dam2);
        app.sftKeyChg = app.sftKeyChg2 = 0;
        btlWinFlg = true;
        app.battle_end_flg = 1;
        btl_total_dam2 = 0;
        skl_combo_num = all_hit_count = 0;
        bcombo_ply_flg2 = false;
        other_flg = 0;
        app.battle_flg = false;
        app.btl_pha = 27;
        if (btl_short_cut_num <= 9)
        {
            for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
                if (btl_chr_hp[s] <= 0) btl_chr_alpha[s] = 0;
            btlCountTime = moji_time = BTL_WON_FRAMES;
        }
        bool chainGoesOn = false;
        // Counts the battles left in a chain: 3 becomes 2 and the chain goes on, 1 becomes 0 and
        // this was the last. Zero means no chain and is left alone, so it cannot fall below 0.
        if (app.mayose_btl_num != 0)
        {
            app.mayose_btl_num--;
            chainGoesOn = app.mayose_btl_num != 0;
            if (!chainGoesOn && app.scr_flg[ScrFlg.Arena] == 2 && !battle_kyousei_end_flg) ctx.ArenaRunWon();
        }
        // Within a chain the 400 frames set above are cut to 1 so that the next battle follows at
        // once. Auto battle and the party's flags are kept for it; they are cleared only when the
        // chain is over.
        if (chainGoesOn) btlCountTime = moji_time = 1;
        else
        {
            app.btl_auto_flg_keep = 0;
            BtlAutoChangeChk();
            for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
            {
                if (!IsBtlPlayer(s)) continue;
                btl_chr_flg[s] = btl_chr_flg2[s] = btl_chr_flg3[s] = 0;
                if (btl_chr_hp[s] > 0 && !battle_kyousei_end_flg) BtlPlyAnimationSet(s, 11);
            }
        }
        app.scr_flg[ScrFlg.PartyFell] = 0;
        int g = app.scr_hensu[ScrVar.BattleGroup];
        if (g is not (237 or 999) && !battle_kyousei_end_flg && app.mayose_btl_num == 0)
        {
            ctx.bgm_stop();
            ctx.snd_req_sub(16, 3);
        }
        // Step 12 is not reached after a win, so the last actor gets its break points here instead
        // of in BtlPhaEndActorTurn.
        BtlBreakGaugeAfterCommand(btl_act_que_tbl[0]);
    }

    // In the second game a party actor whose command was an attack or a skill gains 2 break points.
    private void BtlBreakGaugeAfterCommand(int actor)
    {
        if (btl_orven2_flg && IsBtlPlayer(actor) && btl_com_dat is 1 or 2 or 9) BtlBpAdd(actor, 2);
    }

    // Step 12: who acts next.
    private void BtlPhaEndNextActor()
    {
        int a = btl_act_que_tbl[0];
        atc_end_idx = a;
        moji_time = 0;
        app.btl_pha = 1;
        bool turnEnd;
        // Without a valid actor none of the arrays below may be read; BtlPhaEndTurnEnd makes its
        // own check of the slot.
        if ((uint)a >= BTL_SLOT_MAX)
        {
            BtlPhaEndTurnEnd(a);
            return;
        }
        if ((btl_chr_flg[a] & BtlFlg.Prepared) != 0 && !unableActFlg && (other_flg & BtlOtherFlg.ActorFell) == 0)
        {
            // 12.1: a prepared skill keeps the actor for its next command.
            other_flg &= ~BtlOtherFlg.ActorFell;
            if ((btl_chr_flg[a] & BtlFlg.PreparedEndsTurn) != 0) BtlPhaEndTurnEnd(a);
            else BtlPhaEndQueue(false);
            return;
        }
        if ((other_flg & BtlOtherFlg.ActorFell) != 0)
        {
            // 12.2: the actor fell during its own action.
            BtlNextTernInit();
            BtlChrCommandKeepReset();
            other_flg &= ~BtlOtherFlg.ActorFell;
            BtlPhaEndTurnEnd(a);
            return;
        }
        // f says that this action counts towards the actor's second action, which makes the code
        // under 12.5 flip action_two_flg. The two helpers can also set it.
        bool f = two_active_flg && !two_active_flg_renzoku && !isJakutenTuigekiAll;
        bool kept = BtlPhaEndKeepRules(a, ref f);
        if (!two_active_flg || action_two_flg[a] || (btl_chr_stat[a] & BtlStat.Ailment10) != 0)
        {
            if (!kept) kept = BtlPhaEndActorTurn(a, ref f);
        }
        else
        {
            // An extra action is granted. With f true, action_two_flg turns true here, and since
            // two_active_flg is now off, the end of the extra action goes through
            // BtlPhaEndActorTurn and the two_active_end_flg branch clears the mark again.
            BtlNextTernInit();
            if (GDAT.SkillCol(btl_chr_skill[a], GDAT.SKL_EFE1) == 245) btl_chr_flg[a] &= ~BtlFlg.Prepared;
            two_active_end_flg = true;
            isJakutenTuigekiDamDown = false;
            two_active_flg = false;
            other_flg &= ~BtlOtherFlg.SkillWaitCounts;
            BtlEffectIfOn(474, a);
            kept = true;
        }
        turnEnd = !kept;

        // 12.5
        if (BtlEmyIdx(a) >= 0) BtlEmyKeepActionSet(a, kept, false);
        BtlChrCommandKeepReset();
        if (f)
        {
            bool toSix = false;
            // Consecutive actions use up their count here and leave action_two_flg alone. Without
            // them, an actor that still has its own second action to come (chr_act_two_chk_flg not
            // set) also keeps the flag as it is, so that the chance is not lost.
            if (renzoku_koudou_cnt != 0)
            {
                if ((btl_chr_flg2[a] & BtlFlg2.ConsecutiveActions) != 0) renzoku_koudou_cnt--;
                else toSix = true;
            }
            else
            {
                bool holds = ((btl_chr_flg2[a] & BtlFlg2.ActsTwice) != 0
                    || ((btl_chr_flg2[a] & BtlFlg2.ChargeSecondAction) != 0 && btl_ply_enazi[a] >= 4 && !isActTwoCancel))
                    && !chr_act_two_chk_flg[a];
                if (holds) toSix = true;
                else action_two_flg[a] = !action_two_flg[a];
            }
            if (!toSix)
            {
                other_flg &= ~BtlOtherFlg.ActorFell;
                if (turnEnd) BtlPhaEndTurnEnd(a);
                else BtlPhaEndQueue(false);
                return;
            }
        }
        else if (two_active_end_flg)
        {
            two_active_end_flg = false;
            action_two_flg[a] = false;
            other_flg &= ~BtlOtherFlg.ActorFell;
            if (turnEnd) BtlPhaEndTurnEnd(a);
            else BtlPhaEndQueue(false);
            return;
        }
        // 12.6
        other_flg &= ~BtlOtherFlg.ActorFell;
        if (turnEnd) BtlPhaEndTurnEnd(a);
        else BtlPhaEndQueue(false);
    }

    // 12.3: the rules by which the actor keeps the turn.
    private bool BtlPhaEndKeepRules(int a, ref bool f)
    {
        if (style_chg_tatakau_flg)
        {
            BtlNextTernInit();
            btl_chr_flg[a] &= ~BtlFlg.Prepared;
            other_flg &= ~BtlOtherFlg.SkillWaitCounts;
            btl_chr_turn[a]--;
            return true;
        }
        // Clears its own flag, so this extra action is given once. Like the rule above it, it
        // takes btl_chr_turn back by one, which the repeat below does not.
        if (two_active_flg_renzoku)
        {
            BtlNextTernInit();
            btl_chr_flg[a] &= ~BtlFlg.Prepared;
            isJakutenTuigekiDamDown = two_active_flg_renzoku = false;
            daishouFastTurnFlg = true;
            btl_chr_turn[a]--;
            other_flg &= ~BtlOtherFlg.SkillWaitCounts;
            BtlEffectIfOn(474, a);
            return true;
        }
        bool kept = false;
        // A repeat needs someone left to hit, so the targets are built again first; with none, the
        // turn is not kept. For double magic the second skill and its target are stored as a
        // prepared skill, and doubleMagicFlg is cleared either way so that it works only once.
        if (((btl_chr_flg[a] & (BtlFlg.Defending | BtlFlg.Prepared)) == 0 || skill_act_flg) && (IsBtlRepeat(a) || doubleMagicFlg))
        {
            BtlTargetReset();
            BtlTargetSetRange(area_check, skillTargetGet(selectSkillIdx, a), false);
            if (tag_set_idx_max > 0)
            {
                repeat_flg = true;
                BtlNextTernInit();
                if (doubleMagicFlg)
                {
                    btl_chr_flg[a] |= BtlFlg.Prepared;
                    btl_chr_skill[a] = (short)doubleMagicIdx;
                    btl_chr_skill_tag[a] = (sbyte)doubleMagicTargetIdx;
                }
                isJakutenTuigekiDamDown = false;
                BtlEffectIfOn(474, a);
                f = true;
                kept = true;
            }
        }
        doubleMagicFlg = false;
        return kept;
    }

    // 12.4 without a kept turn: a second action, or the normal end of the actor's turn; true when kept.
    private bool BtlPhaEndActorTurn(int a, ref bool f)
    {
        bool member = IsBtlPlayer(a);
        if (soubi_first_turn_act_two_flg && member && app.scr_hensu[1214 + a] == 0)
        {
            BtlNextTernInit();
            soubi_first_turn_act_two_flg = false;
            other_flg &= ~BtlOtherFlg.SkillWaitCounts;
            btl_chr_flg[a] &= ~BtlFlg.Prepared;
            btl_chr_turn[a]--;
            BtlEffectIfOn(474, a);
            return true;
        }
        // For ActsTwice, the end of the first action sets both flags and keeps the turn. At the
        // end of the second, chr_act_two_chk_flg makes f true, action_two_flg bars another grant,
        // and the turn ends with both cleared. With ConsecutiveActions, action_two_flg is lowered
        // again while the count lasts, so a count of 2 adds two more actions. ChargeSecondAction
        // alone also needs btl_ply_enazi of at least 4.
        if ((btl_chr_flg2[a] & (BtlFlg2.ChargeSecondAction | BtlFlg2.ActsTwice)) != 0)
        {
            if (!two_active_flg_renzoku && !isJakutenTuigekiAll && chr_act_two_chk_flg[a]) f = true;
            if ((btl_chr_flg2[a] & BtlFlg2.ConsecutiveActions) != 0 && renzoku_koudou_cnt >= 1) action_two_flg[a] = false;
            if (!action_two_flg[a] && (btl_chr_flg[a] & BtlFlg.PreparedEndsTurn) == 0
                && ((btl_chr_flg2[a] & BtlFlg2.ActsTwice) != 0 || btl_ply_enazi[a] >= 4) && !isActTwoCancel)
            {
                BtlNextTernInit();
                if (GDAT.SkillCol(btl_chr_skill[a], GDAT.SKL_EFE1) == 245) btl_chr_flg[a] &= ~BtlFlg.Prepared;
                isJakutenTuigekiDamDown = false;
                other_flg &= ~BtlOtherFlg.SkillWaitCounts;
                action_two_flg[a] = chr_act_two_chk_flg[a] = true;
                BtlEffectIfOn(474, a);
                return true;
            }
        }
        // The normal end of the actor's turn.
        repeat_flg = isOuenEnd = daishouFastTurnFlg = false;
        BtlNextTernInit();
        // When isJakutenTuigekiDamDown is set, the kept skill is put back in all three places
        // before BtlActEndTimeSet runs, so that the rest of the turn's end works with it and not
        // with the follow-up's skill.
        if (isJakutenTuigekiEnd)
        {
            isJakutenTuigekiEnd = false;
            if (isJakutenTuigekiDamDown)
            {
                btl_chr_skill[a] = (short)keepSkillIdx;
                selectSkillIdx = keepSkillIdx;
                main_koudou_data[0] = main_koudou_data[0] with { SkillOrItem = (short)keepSkillIdx };
            }
            isJakutenTuigekiDamDown = false;
            jakutenKasokuValue = ctx.soubi_kouka_chk(a, 179, 0, -1);
        }
        if (member && app.scr_hensu[1214 + a] == 2) old_btl_com_dat = btl_com_dat;
        BtlActEndTimeSet(a, true, false);
        if (!chr_hanten_reset_flg) btl_chr_flg[a] &= ~BtlFlg.Prepared;
        if ((other_flg & BtlOtherFlg.SkillWaitCounts) != 0)
        {
            btl_chr_flg[a] &= ~BtlFlg.SkillWaitMark;
            other_flg &= ~BtlOtherFlg.SkillWaitCounts;
        }
        // Lowers the queue time of living members in neighbouring areas, but not the actor's own.
        // With v = 2 and an average speed of 50 it takes off 2 * 40 * 50 / 100 = 40, and never
        // goes below -20 times the average, here -1000.
        int v = ctx.soubi_kouka_chk(a, 224, 1, -1);
        if (v != 0)
        {
            kasokuEfeReqFlg = false;
            int avg = btlChrAverageSpd;
            for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
            {
                if (s == a || btl_chr_hp_write[s] < 1 || !IsBtlAreaRinsetu(btl_chr_area[a], btl_chr_area[s])) continue;
                long c = btl_act_que_time_cnt[s] - (long)v * 40 * avg / 100;
                btl_act_que_time_cnt[s] = (int)Math.Max(c, avg * -20L);
                BtlEffectIfOn(473, s);
            }
        }
        BtlBreakGaugeAfterCommand(a);
        return false;
    }

    // 12.7 and 12.8: the end of the turn, then the next actor.
    private void BtlPhaEndTurnEnd(int a)
    {
        // With PreparedEndsTurn the mark stays, because the actor's prepared skill is still to
        // come and must not earn a new second action.
        if ((uint)a < BTL_SLOT_MAX && (btl_chr_flg[a] & BtlFlg.PreparedEndsTurn) == 0) chr_act_two_chk_flg[a] = false;
        act_chr_flg = false;
        isActTwoCancel = two_active_end_flg = false;
        selectSkillIdx = 0;
        TurnActChrIdx = -1;
        BtlPhaEndQueue(true);
    }

    /// <summary>
    /// Both a kept and an ended turn finish here. The queue is updated first, since the order table
    /// is built after it, and enemy events are rearmed after every action, not only at the end of a
    /// turn.
    /// </summary>
    private void BtlPhaEndQueue(bool isTrunEnd)
    {
        BtlActQueCtrl(isTrunEnd, false);
        BtlActOrderTblSet(true);
        BtlEmyEventRearm();
    }

    // Every scripted event of every enemy marked done fires again while its use limit allows.
    private void BtlEmyEventRearm()
    {
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
        {
            bool[]? chk = btl_emy_ev_chk[k];
            sbyte[]? cnt = btl_emy_ev_cnt[k];
            if (chk == null || cnt == null) continue;
            for (int e = 0; e < chk.Length && e < cnt.Length; e++)
            {
                if (!chk[e]) continue;
                int lim = GDAT.ThinkValue(btl_emy_thk[k], e, GDAT.THK_LIMIT);
                // A limit of 100 means no limit. With a limit of 2, an event used once is rearmed,
                // and after the second use it stays marked as done.
                if (lim == 100 || cnt[e] < lim) chk[e] = false;
            }
        }
    }
}
