/*
 * Drives the end of a battle action as a state machine: BtlPhaEnd runs the step held in
 * app.Battle.btlPhaEndChk, which either finishes and lets the next step run in the same frame, or
 * returns and is tried again on a later one. The steps communicate through flags and counters of
 * app.Battle, so their order matters: step 7 marks the revivals that step 10 carries out, and step
 * 11 judges defeat and victory after them. A battle that goes on reaches BtlPhaEndNextActor, which
 * decides whether the actor keeps its turn and finishes in BtlPhaEndQueue. A decided battle leaves
 * with btl_pha 27 or 28 instead.
 */
namespace Orvenne;

// The end of an action, one frame at a time on btlPhaEndChk: steal messages, strike-backs and
// explosions of the fallen, treasure enemies, the fade of fallen enemies, revival markers and
// revivals, defeat and verevoy, and finally who acts next.
public partial class gameSystem
{
    /// <summary>Frames of the verevoy phase of an ordinary won battle.</summary>
    public const int BTL_WON_FRAMES = 400;

    // The strike-back's name (the skill number lies beyond the skill names).
    private static readonly string[] StrikeBackNames = ["反撃", "Counterattack"];

    /// <summary>The name a strike-back shows.</summary>
    public string BtlStrikeBackName() => StrikeBackNames[japan ? 0 : 1];

    private static bool BtlEffectsOn(GameLib app) => app.sys_save[SysSave.BattleEffects] != 0;

    /// <summary>
    /// With the battle effects setting at 0 nothing is requested, so the rules around these calls
    /// must not rely on an effect having been made.
    /// </summary>
    private void BtlEffectIfOn(int effectNo, int slot)
    {
        if (BtlEffectsOn(app)) BtlEffectAt(effectNo, slot);
    }

    /// <summary>One frame of the end of action.</summary>
    public void BtlPhaEnd()
    {
        // A key can close a steal message once moji_time is below this limit: a message of 120
        // from 99 on, a message of 60 from 39 on.
        int limit = IsBtlEffectDrawOk() ? 100 : 40;
        // The longest way through the steps, with the treasure message, is 0, 1, 2, 3, 4, 6, 7, 8,
        // 10, 11, 12: eleven passes, so the bound of 16 does not cut it short and still stops an
        // endless loop.
        for (int guard = 0; guard < 16; guard++)
        {
            switch (app.Battle.btlPhaEndChk)
            {
                case 0:
                    app.Battle.btlAction = 0;
                    BtlTargetReset();
                    if (IsBtlEffectDrawEnd()) BtlEffectWaitClear();
                    app.Battle.btlPhaEndChk = 1;
                    continue;
                case 1:
                    if (!BtlPhaEndSteal(limit)) return;
                    app.Battle.btlPhaEndChk = 2;
                    continue;
                case 2:
                    // Either of the two bits holds the step here: the count goes down by
                    // BtlCountDown and non_act_flg is set again on each frame until both bits are
                    // gone.
                    if ((app.Battle.btl_moji_flg & 0x4000010) != 0)
                    {
                        app.Battle.btlCountTime = BtlCountDown(app.Battle.btlCountTime);
                        app.Battle.non_act_flg = true;
                        return;
                    }
                    if (app.Battle.moji_time != 0) return;
                    // Runs once per action end, since the step moves on directly afterwards.
                    for (int s = 0; s < app.Battle.btl_ply_max && s < BTL_PLY_SLOTS; s++)
                        if (IsBtlPlayer(s) && app.Battle.btl_chr_hp[s] <= 0) BtlPlyAnimationSet(s, 8);
                    app.Battle.btlPhaEndChk = 3;
                    continue;
                case 3:
                    // The step number stays at 3. The slots' trigger bits have been cleared, so
                    // the next visit finds nothing new and goes on.
                    if (BtlPhaEndStrikeBacks()) return;
                    // A treasure to announce goes through step 4, which makes the opened enemies
                    // fall itself; clearing isTakaraKarappo keeps the empty-chest message below
                    // from being used as well.
                    if (app.Battle.takara_get_set_idx != 0)
                    {
                        app.Battle.isTakaraKarappo = false;
                        app.Battle.takara_win_anime_time = 10;
                        app.Battle.btlPhaEndChk = 4;
                        continue;
                    }
                    if (app.Battle.isTakaraKarappo)
                    {
                        BtlTreasureEnemiesFall();
                        app.Battle.isTakaraKarappo = false;
                        BtlMessageReq(TEXT1.no[688], TEXT1.no[689], 90);
                    }
                    app.Battle.btlPhaEndChk = 6;
                    continue;
                case 4:
                    if (!BtlPhaEndTreasure()) return;
                    app.Battle.btlPhaEndChk = 6;
                    continue;
                // These two numbers have no work of their own and just pass on to the next step.
                case 5 or 9:
                    app.Battle.btlPhaEndChk++;
                    continue;
                case 6:
                    if (!BtlPhaEndFade()) return;
                    app.Battle.btlPhaEndChk = 7;
                    continue;
                case 7:
                    BtlPhaEndRevivalMarks();
                    app.Battle.btlPhaEndChk = 8;
                    continue;
                case 8:
                    // Waits for effects and message, but not forever: after 201 waiting frames the
                    // current effect entry is freed and the message time zeroed, so that an effect
                    // that does not finish cannot hang the battle. Step 7 restarts the count when
                    // it sets a marker.
                    if (!IsBtlEffectDrawEnd() || app.Battle.moji_time != 0)
                    {
                        if (app.Battle.efe_chk_cnt < 201)
                        {
                            app.Battle.efe_chk_cnt++;
                            return;
                        }
                        // The unsigned cast also rejects -1, the value for no current effect.
                        if ((uint)app.Battle.battle_efe_idx < shared_data.efe_buff_data_efe_no.Length) shared_data.efe_buff_data_efe_no[app.Battle.battle_efe_idx] = -1;
                        app.Battle.battle_efe_idx = -1;
                        app.Battle.moji_time = 0;
                        return;
                    }
                    // Automatic battle copies the order table at once; otherwise the step waits
                    // while the action icons are still moving.
                    if (app.btl_auto_flg != 0) BtlActTblCopy();
                    else if (IsBtlActIconMove()) return;
                    app.Battle.btlPhaEndChk = 10;
                    continue;
                case 10:
                    BtlPhaEndRevivals();
                    app.Battle.btlPhaEndChk = 11;
                    continue;
                case 11:
                    // A true result leaves the step at 11, so a battle that is won but not yet
                    // cleared for its ending is judged again when the step next runs.
                    if (BtlPhaEndDecide()) return;
                    app.Battle.btlPhaEndChk = 12;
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
        // Messages from steal_msg_draw_idx up to steal_msg_idx are still to be shown; equal
        // indices mean that the last one has been requested.
        if (steal_msg_idx != steal_msg_draw_idx)
        {
            if (app.Battle.moji_time < limit && (app.joyTrg & keys) != 0)
            {
                app.Battle.moji_time = 0;
                snd_req_sub(app, 27, 1);
                // The key press is used up here, so later code in this frame does not react to it
                // again.
                app.joyTrg &= ~keys;
            }
            if (app.Battle.moji_time != 0) return false;
            // The flag alternates: one pass shows a message and lowers it, and after that message
            // has closed another pass raises it. With two messages the passes are show, wait,
            // raise, show, wait.
            if (app.Battle.steal_msg_flg)
            {
                BtlMessageClear();
                int i = steal_msg_draw_idx;
                BtlMessageReq((uint)i < app.Battle.steal_msg.Length ? app.Battle.steal_msg[i] : "", "", IsBtlEffectDrawOk() ? 120 : 60);
                app.Battle.steal_msg_flg = false;
                steal_msg_draw_idx++;
                // Bit 0x20000 records that a steal message was shown. It makes the lower half wait
                // for the last one to close; without it the step is done at once.
                app.Battle.btl_moji_flg |= 0x20000;
                return false;
            }
            app.Battle.steal_msg_flg = true;
            return false;
        }
        if ((app.Battle.btl_moji_flg & 0x20000) == 0) return true;
        if (app.Battle.moji_time != 0)
        {
            // Set to 1 rather than 0, so the message runs out through its normal countdown;
            // requiring at least 2 keeps the sound from being requested again at 1.
            if (app.Battle.moji_time >= 2 && app.Battle.moji_time < limit && (app.joyTrg & keys) != 0)
            {
                app.Battle.moji_time = 1;
                snd_req_sub(app, 27, 1);
            }
            return false;
        }
        app.Battle.btl_moji_flg &= ~0x20000;
        return true;
    }

    // Step 3: the fallen that strike back or explode; true when any did (the effects play first).
    private bool BtlPhaEndStrikeBacks()
    {
        // With the whole party fallen nothing strikes back or explodes any more, and the defeat is
        // left to step 11.
        if (app.Battle.btl_ply_death == app.Battle.btl_ply_max) return false;
        bool any = false;
        for (int s = 0; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            // Either bit 0x8 or the sign bit, on a slot without HP, asks for a reaction. Party
            // slots with 0x8 strike back; other cases explode.
            if (app.Battle.btl_chr_hp[s] > 0 || (app.Battle.btl_chr_flg2[s] & unchecked((int)0x80000008)) == 0) continue;
            if (s < app.Battle.btl_ply_max && (app.Battle.btl_chr_flg2[s] & 0x8) != 0) BtlStrikeBack(s);
            else BtlExplosion(s);
            // Clears both trigger bits, so one fall gives one reaction even when both were set.
            app.Battle.btl_chr_flg2[s] &= 0x7FFFFFF7;
            app.btl_pha = 32;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Answers the character that acted last, keep_act_chr_idx, with the damage of the strike-back
    /// skill. Without a living attacker only a message is shown.
    /// </summary>
    private void BtlStrikeBack(int member)
    {
        BtlEffectIfOn(564, member);
        int attacker = app.Battle.keep_act_chr_idx;
        if ((uint)attacker >= BTL_SLOT_MAX || app.Battle.btl_chr_hp_write[attacker] < 1)
        {
            BtlMessageReq(TEXT1.no[686], TEXT1.no[687], 120);
            return;
        }
        // The strike-back is entered as the current command and skill before the critical check
        // and the damage calculation are called.
        app.Battle.btl_com_dat = 9;
        app.Battle.selectSkillIdx = GDAT.SKILL_STRIKE_BACK;
        app.Battle.skl_combo_num = app.Battle.all_hit_count = 0;
        BtlSkillCriticalChk(member, attacker, true);
        long d = BtlBaceDamageGet(member, attacker, 0, 0, false);
        // Scales the base damage by the skill's power in percent: 250 at power 150 gives 37500 /
        // 100 = 375. The product is a long so that large values do not overflow, and a product
        // below 100 gives 1 instead of rounding down to 0.
        if (d >= 2)
        {
            int power = SkillPowerGet(member, GDAT.SKILL_STRIKE_BACK, GDAT.SkillCol(GDAT.SKILL_STRIKE_BACK, GDAT.SKL_POWER), false, attacker, false);
            long p = (long)power * d;
            d = p < 100 ? 1 : Math.Min(DAM_MAX, p / 100);
        }
        // A base of 0, 1 or less skips the scaling above and is lifted to at least 1 here.
        d = Math.Clamp(d, 1, DAM_MAX);
        if (app.Battle.atk_critical_flg) btlCritiaclVibrationWait = 160;
        BtlDamageReqCtrl_O(attacker, -d, 160, 26, false, -1);
        BtlEffectIfOn(564, attacker);
        BtlMessageReq(BtlStrikeBackName(), "", 120);
    }

    /// <summary>
    /// Damages the living party members from the fallen character's maximum HP, passed through the
    /// damage chain separately for each target.
    /// </summary>
    private void BtlExplosion(int fallen)
    {
        app.Battle.btl_com_dat = 2;
        app.Battle.selectSkillIdx = GDAT.SKILL_EXPLOSION;
        app.Battle.skl_combo_num = app.Battle.all_hit_count = 0;
        int wait = 45;
        for (int t = 0; t < app.Battle.btl_ply_max && t < BTL_PLY_SLOTS; t++)
        {
            if (app.Battle.btl_chr_hp_write[t] < 1) continue;
            // The damage chain already halves it for a defending member: once is the half the explosion deals.
            long d = Math.Clamp(BtlDamageChangeKoukaChk(fallen, t, app.Battle.btl_chr_hp_max[fallen], 0), 1, DAM_MAX);
            BtlDamageReqCtrl_O(t, -d, wait, 26, false, -1);
            // Raised only after a hit, so the numbers follow each other without gaps for fallen
            // members: three living ones get 45, 50 and 55.
            wait += 5;
        }
    }

    // Every opened treasure enemy falls.
    private void BtlTreasureEnemiesFall()
    {
        for (int s = app.Battle.btl_ply_max; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            // Bit 0x20000 marks the enemies meant here; the open flag is kept per enemy index, not
            // per battle slot, hence the conversion below.
            if ((app.Battle.btl_chr_flg[s] & 0x20000) == 0) continue;
            BtlDeathSet(s, 0);
            int k = BtlEmyIdx(s);
            if (k >= 0) app.Battle.kibako_open_chr_flg[k] = false;
        }
    }

    // Step 4: true when the treasure message has closed.
    private bool BtlPhaEndTreasure()
    {
        int t = app.scr_hensu[ScrVar.BattleGroup] == 999 ? 1000 : 90;
        // Keys are not looked at until this count, set to 10 by step 3, has run out.
        if (app.Battle.takara_win_anime_time > 0)
        {
            app.Battle.takara_win_anime_time--;
            return false;
        }
        // Without a key the message closes by itself only while IsBtlEffectDrawOk is false, after
        // t waiting frames: 1000 in battle group 999, otherwise 90.
        bool close = (app.joyTrg & 0x4800) != 0 || (!IsBtlEffectDrawOk() && app.Battle.takara_msg_skip_time >= t);
        if (!close)
        {
            app.Battle.takara_msg_skip_time++;
            return false;
        }
        snd_req_sub(app, 27, 1);
        app.Battle.turuhasi_flg = false;
        app.Battle.takara_get_set_idx = app.Battle.takara_msg_skip_time = 0;
        // -1 marks an empty item entry, because 0 would read as an item number.
        Array.Fill(app.Battle.takara_get_item_idx, (short)-1);
        BtlTreasureEnemiesFall();
        return true;
    }

    // Step 6: true once the fallen enemies have faded out.
    private bool BtlPhaEndFade()
    {
        bool fading = false;
        // Bit 0x20 marks an enemy that is fading. Without one, the shared timer is left untouched
        // and the step ends at once.
        for (int s = app.Battle.btl_ply_max; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++) fading |= (app.Battle.btl_chr_flg[s] & 0x20) != 0;
        if (!fading) return true;
        int sp = BtlSpeed();
        // The timer runs at four times the battle speed while IsBtlEffectDrawOk is false: at speed
        // 1 a fade of 70 takes 18 passes instead of 70.
        app.Battle.btldeathTime -= sp + (IsBtlEffectDrawOk() ? 0 : 3 * sp);
        for (int s = app.Battle.btl_ply_max; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            int k = BtlEmyIdx(s);
            // Dolls are left out of the fade, but their fading bits are still cleared in the last
            // loop.
            if (k < 0 || (app.Battle.btl_chr_flg[s] & 0x20) == 0 || (app.Battle.btl_chr_flg2[s] & BTL_FLG2_DOLL) != 0) continue;
            int m = app.Battle.btl_emy_no[k];
            // One timer serves all fading enemies. At 35 an ordinary enemy has alpha 0.5, stored
            // as 50; the four listed numbers divide by 90 instead. The lower bound is needed
            // because the last subtraction can take the timer below 0.
            float alpha = Math.Max(0f, app.Battle.btldeathTime * (m is 347 or 348 or 276 or 999 ? 1f / 90 : 1f / 70));
            app.Battle.btl_chr_alpha[s] = (short)(alpha * 100);
            BtlEmyDeathFadeSet(s, alpha);
        }
        if (app.Battle.btldeathTime >= 1) return false;
        for (int s = app.Battle.btl_ply_max; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if ((app.Battle.btl_chr_flg[s] & 0x20) == 0) continue;
            // Clears 0x20 and 0x80 together, so the enemy no longer counts as fading, then
            // switches off its two layers: the first enemy slot uses 6 and 36.
            app.Battle.btl_chr_flg[s] &= ~0xA0;
            ObjLayerDisable(s - app.Battle.btl_ply_max + 6);
            ObjLayerDisable(s - app.Battle.btl_ply_max + 36);
        }
        app.Battle.btldeathTime = 0;
        return true;
    }

    // Step 7: the markers of coming revivals.
    private void BtlPhaEndRevivalMarks()
    {
        int w = 0;
        for (int s = 0; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            // Slots that already carry a marker are passed over, so a pending revival is not
            // marked twice and uses up no second source.
            if ((app.Battle.btl_chr_flg2[s] & 0x41) != 0 || (app.Battle.btl_chr_flg3[s] & 0x8) != 0) continue;
            app.Battle.btl_chr_hp_write[s] = app.Battle.btl_chr_hp[s];
            // A slot with this status and revival source is treated like a fallen one, even if it
            // still has HP.
            bool rock = (app.Battle.btl_chr_flg3[s] & 0x80) != 0 && (app.Battle.btl_chr_stat[s] & 0x10000) != 0;
            if (app.Battle.btl_chr_hp[s] >= 1 && !rock) continue;
            // The first source found is used up and turned into the marker that step 10 reads:
            // flg3 0x80 becomes flg2 0x40, flg 0x2000000 becomes flg2 0x1, flg3 0x10 becomes flg3
            // 0x8. A slot with several sources keeps the others for a later fall.
            if ((app.Battle.btl_chr_flg3[s] & 0x80) != 0)
            {
                app.Battle.btl_chr_flg3[s] &= ~0x80;
                app.Battle.btl_chr_flg2[s] |= 0x40;
            }
            else if ((app.Battle.btl_chr_flg[s] & 0x2000000) != 0)
            {
                app.Battle.btl_chr_flg[s] &= ~0x2000000;
                app.Battle.btl_chr_flg2[s] |= 0x1;
            }
            else if ((app.Battle.btl_chr_flg3[s] & 0x10) != 0)
            {
                app.Battle.btl_chr_flg3[s] = (app.Battle.btl_chr_flg3[s] & ~0x10) | 0x8;
            }
            else continue;
            BtlEffectIfOn(787, s);
            // Gives step 8 its full waiting time for the effect just requested.
            app.Battle.efe_chk_cnt = 0;
            // Staggers the marked slots: the first waits 0, the second 5, the third 10.
            app.Battle.btl_req_wait_time[s] = (short)w;
            w += 5;
        }
    }

    // Step 10: the revivals themselves.
    private void BtlPhaEndRevivals()
    {
        bool any = false;
        for (int s = 0; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            // Same exception as in step 7, now read from the marker: the status lets a slot
            // through although it has HP.
            bool rock = (app.Battle.btl_chr_flg2[s] & 0x40) != 0 && (app.Battle.btl_chr_stat[s] & 0x10000) != 0;
            if (app.Battle.btl_chr_hp[s] >= 1 && !rock) continue;
            // Carries the stored revival value, which is zeroed afterwards so that it cannot serve
            // a second revival.
            if ((app.Battle.btl_chr_flg2[s] & 0x1) != 0)
            {
                BtlRevivalSet(s, app.Battle.btl_chr_rerays_value[s], false);
                app.Battle.btl_chr_rerays_value[s] = 0;
            }
            else if ((app.Battle.btl_chr_flg2[s] & 0x40) != 0)
            {
                bool member = IsBtlPlayer(s);
                int c = member ? app.scr_hensu[1214 + s] : -1;
                // The maximum HP is read anew before BtlRevivalSet is called, so the revival does
                // not start from an outdated maximum.
                if (member) app.Battle.btl_chr_hp_max[s] = chr_para_get(app, c, 9, -1);
                BtlRevivalSet(s, 100, false);
                app.Battle.btl_chr_sp[s] = app.Battle.btl_chr_sp_write[s] = app.Battle.btl_chr_sp_max[s];
                // The unsigned comparison lets actor numbers 0 to 5 through and rejects the -1
                // given to enemies. SP, battle points and gauge are written both to the battle
                // slot and to the script variables, which have to agree.
                if (member && (uint)c < 6)
                {
                    // Capped before the cast, since a larger SP value would wrap to a negative
                    // short.
                    app.scr_hensu[571 + c] = (short)Math.Min(short.MaxValue, app.Battle.btl_chr_sp[s]);
                    app.Battle.btl_chr_bp_write[s] = 4;
                    app.Battle.btl_chr_bp_gauge_write[s] = 100;
                    app.scr_hensu[1100 + c] = 4;
                    app.scr_hensu[988 + c] = 100;
                }
                Array.Clear(app.Battle.isHitogataShoukan);
                app.Battle.btl_act_que_time_cnt[s] = 0;
            }
            else if ((app.Battle.btl_chr_flg3[s] & 0x8) != 0)
            {
                BtlRevivalSet(s, 100, false);
                app.Battle.btl_act_que_time_cnt[s] = 0;
            }
            else continue;
            any = true;
        }
        // The order table is rebuilt and copied once, after all revivals, because they change who
        // can act and the queue times.
        if (!any) return;
        BtlActOrderTblSet(true);
        BtlActTblCopy();
    }

    // Step 11: defeat or verevoy; true when the step stops (the battle ends or waits for the check).
    private bool BtlPhaEndDecide()
    {
        // btlNonPositionResetFlg suppresses the position reset for a single action end; it is
        // lowered right after.
        if (!app.Battle.btlNonPositionResetFlg) BtlChrPositionReset();
        app.Battle.btlNonPositionResetFlg = false;
        if (BtlEffectsOn(app))
        {
            if (app.Battle.skl_effect_on) app.Battle.ambient_light_chg_tim = 20;
            app.Battle.skl_effect_on = false;
        }
        // Petrified members and living dolls count as lost: with four slots, two fallen, one
        // petrified and one doll make a defeat. This comes before the victory check, so a battle
        // in which both sides fall is lost.
        if (app.Battle.btl_ply_death + BtlPlyStatusRockCountGet() + BtlPlyLivingHitogataGet() == app.Battle.btl_ply_max)
        {
            BtlDefeat();
            return true;
        }
        // No victory lets the battle go on to step 12. A victory whose enemies are not yet all
        // gone by IsBtlEmyZenmetu stops here and is checked again later.
        if (!BtlWinChk()) return false;
        if (!IsBtlEmyZenmetu()) return true;
        BtlVerevoy();
        return true;
    }

    /// <summary>
    /// Ends the battle as lost: stops the effects, counts the whole party as fallen, switches
    /// automatic battle off and passes to btl_pha 28.
    /// </summary>
    private void BtlDefeat()
    {
        bgm_req(app, 13, 0);
        efe_all_reset();
        shared_data.effect_req_cnt = 0;
        // The last btl_ply_kara_num party slots are searched for living dolls, which fall with the
        // party. Bit 0x8 is cleared first, as it would ask step 3 for a strike-back.
        for (int s = app.Battle.btl_ply_max - app.Battle.btl_ply_kara_num; s < app.Battle.btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (s < 0 || app.Battle.btl_chr_hp[s] <= 0 || (app.Battle.btl_chr_flg2[s] & BTL_FLG2_DOLL) == 0) continue;
            app.Battle.btl_chr_flg2[s] &= ~0x8;
            BtlDeathSet(s, 0);
        }
        // Adds just the members not yet counted, so it must come before the next line: with 4
        // slots and 3 fallen, the total rises by 1.
        app.Battle.btl_chr_death += app.Battle.btl_ply_max - app.Battle.btl_ply_death;
        app.Battle.btl_ply_death = app.Battle.btl_ply_max;
        app.btl_auto_flg_keep = 0;
        app.scr_hensu[ScrVar.AutoBattleState] = 0;
        BtlAutoChangeChk();
        app.battle_end_flg = 1;
        app.Battle.btlCountTime = app.sftKeyChg = app.sftKeyChg2 = 0;
        app.Battle.bcombo_ply_flg2 = false;
        app.Battle.other_flg = 0;
        app.Battle.btlWinFlg = app.battle_flg = false;
        app.btl_pha = 28;
        // Three outcomes: message games of kind 2 or 18 set the party-fell flag in every mode, but
        // zenmetu_flg in normal mode alone; other normal battles set both; the rest set
        // zenmetu_flg without the script flag and restart the message time.
        if (app.scr_hensu[ScrVar.MessageGame] != 0 && app.scr_hensu[ScrVar.MessageGameKind] is 2 or 18)
        {
            app.scr_flg[ScrFlg.PartyFell] = 1;
            if (app.Battle.normalBtlMode) app.Battle.zenmetu_flg = true;
        }
        else if (app.Battle.normalBtlMode)
        {
            app.scr_flg[ScrFlg.PartyFell] = 1;
            app.Battle.zenmetu_flg = true;
        }
        else
        {
            app.Battle.btl_moji_flg = 0;
            app.Battle.moji_time = 300;
            app.Battle.zenmetu_flg = true;
        }
        BtlMessageReq(TEXT1.no[690], TEXT1.no[691], 300);
    }

    /// <summary>
    /// Ends the battle as won and passes to btl_pha 27, with a short wait when another battle of
    /// the chain follows and a full one otherwise.
    /// </summary>
    private void BtlVerevoy()
    {
        efe_all_reset();
        shared_data.effect_req_cnt = 0;
        // Keeps the highest total so far; it has to be taken before btl_total_dam2 is zeroed
        // below.
        app.Battle.btl_total_dam3 = Math.Max(app.Battle.btl_total_dam3, app.Battle.btl_total_dam2);
        app.sftKeyChg = app.sftKeyChg2 = 0;
        app.Battle.btlWinFlg = true;
        app.battle_end_flg = 1;
        app.Battle.btl_total_dam2 = 0;
        app.Battle.skl_combo_num = app.Battle.all_hit_count = 0;
        app.Battle.bcombo_ply_flg2 = false;
        app.Battle.other_flg = 0;
        app.battle_flg = false;
        app.btl_pha = 27;
        // Shortcut numbers above 9 skip both the hiding of the fallen and the long wait.
        if (app.Battle.btl_short_cut_num <= 9)
        {
            for (int s = app.Battle.btl_ply_max; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
                if (app.Battle.btl_chr_hp[s] <= 0) app.Battle.btl_chr_alpha[s] = 0;
            app.Battle.btlCountTime = app.Battle.moji_time = BTL_WON_FRAMES;
        }
        bool chainGoesOn = false;
        // Counts down the chained battles: 3 becomes 2 and the chain goes on, 1 becomes 0 and ends
        // it, which in the arena, unless the battle was forced to end, also completes the run.
        if (app.mayose_btl_num != 0)
        {
            app.mayose_btl_num--;
            chainGoesOn = app.mayose_btl_num != 0;
            if (!chainGoesOn && app.scr_flg[ScrFlg.Arena] == 2 && !app.Battle.battle_kyousei_end_flg) ArenaRunWon(app);
        }
        // Replaces the long wait set above by a single count, so the next battle of the chain
        // follows without a pause.
        if (chainGoesOn) app.Battle.btlCountTime = app.Battle.moji_time = 1;
        else
        {
            app.btl_auto_flg_keep = 0;
            BtlAutoChangeChk();
            for (int s = 0; s < app.Battle.btl_ply_max && s < BTL_PLY_SLOTS; s++)
            {
                if (!IsBtlPlayer(s)) continue;
                // All three flag words are cleared, dropping prepared skills and revival sources,
                // so nothing of this battle reaches the next.
                app.Battle.btl_chr_flg[s] = app.Battle.btl_chr_flg2[s] = app.Battle.btl_chr_flg3[s] = 0;
                if (app.Battle.btl_chr_hp[s] > 0 && !app.Battle.battle_kyousei_end_flg) BtlPlyAnimationSet(s, 11);
            }
        }
        app.scr_flg[ScrFlg.PartyFell] = 0;
        int g = app.scr_hensu[ScrVar.BattleGroup];
        // The music goes on during a chain, after a forced end and in groups 237 and 999.
        if (g is not (237 or 999) && !app.Battle.battle_kyousei_end_flg && app.mayose_btl_num == 0)
        {
            bgm_stop(app);
            snd_req_sub(app, 16, 3);
        }
        // A victory stops at step 11 and does not reach the turn end in BtlPhaEndActorTurn, which
        // otherwise gives these points.
        BtlBreakGaugeAfterCommand(app.Battle.btl_act_que_tbl[0]);
    }

    // In the second game a party actor whose command was an attack or a skill gains 2 break points.
    private void BtlBreakGaugeAfterCommand(int actor)
    {
        if (app.Battle.btl_orven2_flg && IsBtlPlayer(actor) && app.Battle.btl_com_dat is 1 or 2 or 9) BtlBpAdd(actor, 2);
    }

    // Step 12: who acts next.
    private void BtlPhaEndNextActor()
    {
        int a = app.Battle.btl_act_que_tbl[0];
        app.Battle.atc_end_idx = a;
        app.Battle.moji_time = 0;
        app.btl_pha = 1;
        bool turnEnd;
        // An index outside the slots, negative ones included, has no flags to read; the turn is
        // simply closed.
        if ((uint)a >= BTL_SLOT_MAX)
        {
            BtlPhaEndTurnEnd(a);
            return;
        }
        if ((app.Battle.btl_chr_flg[a] & 0x4) != 0 && !app.Battle.unableActFlg && (app.Battle.other_flg & 0x10) == 0)
        {
            // 12.1: a prepared skill keeps the actor for its next command.
            app.Battle.other_flg &= ~0x10;
            // Bit 0x1000000 ends the turn although the skill stays prepared; without it the queue
            // is worked on with the turn still open.
            if ((app.Battle.btl_chr_flg[a] & 0x1000000) != 0) BtlPhaEndTurnEnd(a);
            else BtlPhaEndQueue(false);
            return;
        }
        if ((app.Battle.other_flg & 0x10) != 0)
        {
            // 12.2: the actor fell during its own action.
            BtlNextTernInit();
            BtlChrCommandKeepReset();
            app.Battle.other_flg &= ~0x10;
            BtlPhaEndTurnEnd(a);
            return;
        }
        // f asks for the second-action bookkeeping further down. It is read before the rules run,
        // because BtlPhaEndKeepRules clears two_active_flg_renzoku; the rules may still raise it.
        bool f = app.Battle.two_active_flg && !app.Battle.two_active_flg_renzoku && !app.Battle.isJakutenTuigekiAll;
        bool kept = BtlPhaEndKeepRules(a, ref f);
        // The ordinary turn rules apply without a running double action, or when its second action
        // is done or status 0x400 is set; they are skipped if a rule above already kept the turn.
        // Otherwise the double action is closed and the actor keeps the turn once more.
        if (!app.Battle.two_active_flg || app.Battle.action_two_flg[a] || (app.Battle.btl_chr_stat[a] & 0x400) != 0)
        {
            if (!kept) kept = BtlPhaEndActorTurn(a, ref f);
        }
        else
        {
            BtlNextTernInit();
            if (GDAT.SkillCol(app.Battle.btl_chr_skill[a], GDAT.SKL_EFE1) == 245) app.Battle.btl_chr_flg[a] &= ~0x4;
            app.Battle.two_active_end_flg = true;
            app.Battle.isJakutenTuigekiDamDown = false;
            app.Battle.two_active_flg = false;
            app.Battle.other_flg &= ~0x4;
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
            // A remaining count is used up by one for actors with flg2 0x800000, and left alone
            // for others. At 0 the second-action flag is considered instead.
            if (app.Battle.renzoku_koudou_cnt != 0)
            {
                if ((app.Battle.btl_chr_flg2[a] & 0x800000) != 0) app.Battle.renzoku_koudou_cnt--;
                else toSix = true;
            }
            else
            {
                // A second action that is available but not yet used leaves action_two_flg as it
                // is. Once chr_act_two_chk_flg is set, the flag is toggled: after the second
                // action it goes from true back to false, ready for the next turn.
                bool holds = ((app.Battle.btl_chr_flg2[a] & 0x40000) != 0
                    || ((app.Battle.btl_chr_flg2[a] & 0x1000) != 0 && app.Battle.btl_ply_enazi[a] >= 4 && !app.Battle.isActTwoCancel))
                    && !app.Battle.chr_act_two_chk_flg[a];
                if (holds) toSix = true;
                else app.Battle.action_two_flg[a] = !app.Battle.action_two_flg[a];
            }
            if (!toSix)
            {
                app.Battle.other_flg &= ~0x10;
                if (turnEnd) BtlPhaEndTurnEnd(a);
                else BtlPhaEndQueue(false);
                return;
            }
        }
        else if (app.Battle.two_active_end_flg)
        {
            app.Battle.two_active_end_flg = false;
            app.Battle.action_two_flg[a] = false;
            app.Battle.other_flg &= ~0x10;
            if (turnEnd) BtlPhaEndTurnEnd(a);
            else BtlPhaEndQueue(false);
            return;
        }
        // 12.6
        app.Battle.other_flg &= ~0x10;
        // Whatever branch was taken, the result is the same: a lost turn goes through
        // BtlPhaEndTurnEnd, a kept one straight to the queue with the turn still open.
        if (turnEnd) BtlPhaEndTurnEnd(a);
        else BtlPhaEndQueue(false);
    }

    // 12.3: the rules by which the actor keeps the turn.
    private bool BtlPhaEndKeepRules(int a, ref bool f)
    {
        // The turn count is taken back by one here and in the other rules that give a free action.
        if (app.Battle.style_chg_tatakau_flg)
        {
            BtlNextTernInit();
            app.Battle.btl_chr_flg[a] &= ~0x4;
            app.Battle.other_flg &= ~0x4;
            app.Battle.btl_chr_turn[a]--;
            return true;
        }
        if (app.Battle.two_active_flg_renzoku)
        {
            BtlNextTernInit();
            app.Battle.btl_chr_flg[a] &= ~0x4;
            app.Battle.isJakutenTuigekiDamDown = app.Battle.two_active_flg_renzoku = false;
            app.Battle.daishouFastTurnFlg = true;
            app.Battle.btl_chr_turn[a]--;
            app.Battle.other_flg &= ~0x4;
            BtlEffectIfOn(474, a);
            return true;
        }
        bool kept = false;
        // Repeating needs an actor without bits 0x1 and 0x4, or skill_act_flg, and then either a
        // repeat or a double magic.
        if (((app.Battle.btl_chr_flg[a] & 0x5) == 0 || app.Battle.skill_act_flg) && (IsBtlRepeat(a) || app.Battle.doubleMagicFlg))
        {
            BtlTargetReset();
            BtlTargetSetRange(app.Battle.area_check, skillTargetGet(app.Battle.selectSkillIdx, a), false);
            // The targets are collected anew, since the last action may have felled them. With
            // none left the turn is not kept by this rule.
            if (app.Battle.tag_set_idx_max > 0)
            {
                app.Battle.repeat_flg = true;
                BtlNextTernInit();
                if (app.Battle.doubleMagicFlg)
                {
                    // Enters the second spell as a prepared skill with its stored target, so the
                    // next command comes from these values.
                    app.Battle.btl_chr_flg[a] |= 0x4;
                    app.Battle.btl_chr_skill[a] = (short)app.Battle.doubleMagicIdx;
                    app.Battle.btl_chr_skill_tag[a] = (sbyte)app.Battle.doubleMagicTargetIdx;
                }
                app.Battle.isJakutenTuigekiDamDown = false;
                BtlEffectIfOn(474, a);
                f = true;
                kept = true;
            }
        }
        // Cleared even when no target was found, so an unused double magic does not carry over to
        // a later action.
        app.Battle.doubleMagicFlg = false;
        return kept;
    }

    // 12.4 without a kept turn: a second action, or the normal end of the actor's turn; true when kept.
    private bool BtlPhaEndActorTurn(int a, ref bool f)
    {
        bool member = IsBtlPlayer(a);
        // A single-use extra action for party actor 0; the flag is lowered as it is granted.
        if (app.Battle.soubi_first_turn_act_two_flg && member && app.scr_hensu[1214 + a] == 0)
        {
            BtlNextTernInit();
            app.Battle.soubi_first_turn_act_two_flg = false;
            app.Battle.other_flg &= ~0x4;
            app.Battle.btl_chr_flg[a] &= ~0x4;
            app.Battle.btl_chr_turn[a]--;
            BtlEffectIfOn(474, a);
            return true;
        }
        if ((app.Battle.btl_chr_flg2[a] & 0x41000) != 0)
        {
            if (!app.Battle.two_active_flg_renzoku && !app.Battle.isJakutenTuigekiAll && app.Battle.chr_act_two_chk_flg[a]) f = true;
            // While repeated actions remain, the second-action flag is taken back, so the
            // condition below can grant another one.
            if ((app.Battle.btl_chr_flg2[a] & 0x800000) != 0 && app.Battle.renzoku_koudou_cnt >= 1) app.Battle.action_two_flg[a] = false;
            // Bit 0x40000 grants the second action outright, bit 0x1000 only with btl_ply_enazi at
            // 4 or more. Setting both flags below makes the next pass end the turn normally.
            if (!app.Battle.action_two_flg[a] && (app.Battle.btl_chr_flg[a] & 0x1000000) == 0
                && ((app.Battle.btl_chr_flg2[a] & 0x40000) != 0 || app.Battle.btl_ply_enazi[a] >= 4) && !app.Battle.isActTwoCancel)
            {
                BtlNextTernInit();
                if (GDAT.SkillCol(app.Battle.btl_chr_skill[a], GDAT.SKL_EFE1) == 245) app.Battle.btl_chr_flg[a] &= ~0x4;
                app.Battle.isJakutenTuigekiDamDown = false;
                app.Battle.other_flg &= ~0x4;
                app.Battle.action_two_flg[a] = app.Battle.chr_act_two_chk_flg[a] = true;
                BtlEffectIfOn(474, a);
                return true;
            }
        }
        // The normal end of the actor's turn.
        app.Battle.repeat_flg = app.Battle.isOuenEnd = app.Battle.daishouFastTurnFlg = false;
        BtlNextTernInit();
        if (app.Battle.isJakutenTuigekiEnd)
        {
            app.Battle.isJakutenTuigekiEnd = false;
            // The follow-up had replaced the skill, so the kept number is put back in all three
            // places that hold it.
            if (app.Battle.isJakutenTuigekiDamDown)
            {
                app.Battle.btl_chr_skill[a] = (short)app.Battle.keepSkillIdx;
                app.Battle.selectSkillIdx = app.Battle.keepSkillIdx;
                app.Battle.main_koudou_data[0, 3] = (short)app.Battle.keepSkillIdx;
            }
            app.Battle.isJakutenTuigekiDamDown = false;
            app.Battle.jakutenKasokuValue = soubi_kouka_chk(app, a, 179, 0, -1);
        }
        if (member && app.scr_hensu[1214 + a] == 2) app.Battle.old_btl_com_dat = app.Battle.btl_com_dat;
        BtlActEndTimeSet(a, true, false);
        if (!app.Battle.chr_hanten_reset_flg) app.Battle.btl_chr_flg[a] &= ~0x4;
        // Bit 0x4 of other_flg asks for the sign bit of the actor's flags to be cleared at the
        // turn end, and is then used up.
        if ((app.Battle.other_flg & 0x4) != 0)
        {
            app.Battle.btl_chr_flg[a] &= 0x7FFFFFFF;
            app.Battle.other_flg &= ~0x4;
        }
        int v = soubi_kouka_chk(app, a, 224, 1, -1);
        if (v != 0)
        {
            app.Battle.kasokuEfeReqFlg = false;
            int avg = app.Battle.btlChrAverageSpd;
            for (int s = 0; s < app.Battle.btl_ply_max && s < BTL_PLY_SLOTS; s++)
            {
                if (s == a || app.Battle.btl_chr_hp_write[s] < 1 || !IsBtlAreaRinsetu(app.Battle.btl_chr_area[a], app.Battle.btl_chr_area[s])) continue;
                // Lowers the queue time of living members in areas IsBtlAreaRinsetu accepts: with
                // v = 5, an average speed of 100 and a time of 50, it becomes 50 - 200 = -150. The
                // floor is -20 times the average, here -2000, and the long arithmetic prevents an
                // overflow.
                long c = app.Battle.btl_act_que_time_cnt[s] - (long)v * 40 * avg / 100;
                app.Battle.btl_act_que_time_cnt[s] = (int)Math.Max(c, avg * -20L);
                BtlEffectIfOn(473, s);
            }
        }
        BtlBreakGaugeAfterCommand(a);
        return false;
    }

    // 12.7 and 12.8: the end of the turn, then the next actor.
    private void BtlPhaEndTurnEnd(int a)
    {
        // Bit 0x1000000 keeps the record of a used second action beyond this turn end; the range
        // check is needed because step 12 also comes here with an invalid actor.
        if ((uint)a < BTL_SLOT_MAX && (app.Battle.btl_chr_flg[a] & 0x1000000) == 0) app.Battle.chr_act_two_chk_flg[a] = false;
        app.Battle.act_chr_flg = false;
        app.Battle.isActTwoCancel = app.Battle.two_active_end_flg = false;
        app.Battle.selectSkillIdx = 0;
        app.Battle.TurnActChrIdx = -1;
        BtlPhaEndQueue(true);
    }

    /// <summary>
    /// Common exit of step 12: the queue is advanced first, then the order table is rebuilt from it
    /// and the enemies' events are re-armed. isTrunEnd is false when the actor keeps its turn.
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
            bool[]? chk = app.Battle.btl_emy_ev_chk[k];
            sbyte[]? cnt = app.Battle.btl_emy_ev_cnt[k];
            // Enemy slots without event tables are skipped.
            if (chk == null || cnt == null) continue;
            for (int e = 0; e < chk.Length && e < cnt.Length; e++)
            {
                if (!chk[e]) continue;
                int lim = GDAT.ThinkValue(app.Battle.btl_emy_thk[k], e, GDAT.THK_LIMIT);
                // A limit of 100 means no limit. With a limit of 2, an event used once may fire
                // again, while one used twice stays done.
                if (lim == 100 || cnt[e] < lim) chk[e] = false;
            }
        }
    }
}
