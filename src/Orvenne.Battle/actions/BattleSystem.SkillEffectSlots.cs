/*
 * Turns one slot code of the selected skill into its battle effect, with one switch for skills
 * that harm and one for skills that help. The attack switch is called from BtlSkillDamagePath,
 * whose loop clears attack_hit_flg before each of the two slots and reads the flag and the
 * SlotResult afterwards. BtlSkillSupportPath has its own checks, healing and slot loop, and asks
 * for no miss marker when a slot fails. Both loops pass running by reference: it holds the frames
 * already taken by earlier numbers and markers, so that the next one starts after them.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// The effect slots of skills: the attack path's ailments, stat downs, agility loss, turn delay,
// instant death and special effects; the support path's heal, raises, barriers, reflection,
// regeneration, cover, revival, cures and escape.
public sealed partial class BattleSystem
{
    /// <summary>What a slot asks of the loop: nothing, a miss marker when it did not land, or the end (instant death).</summary>
    public enum SlotResult { None, ShowMiss, Death }

    /// <summary>
    /// Slot codes of the rules that no skill of the master table carries: a steal (its chance is the skill's
    /// power, column 10 its bonus mode, column 11 its kind), the combined ailment (paralysis first, then poison
    /// and a stat down; column 10 the chance), random ailments (up to column 11 of them) and, on the support
    /// side, the clearing of stat downs.
    /// </summary>
    public const int SKILL_EFE_STEAL = 901, SKILL_EFE_ALL_AILMENT = 902, SKILL_EFE_RANDOM_AILMENTS = 903, SKILL_EFE_CLEAR_DOWNS = 904;

    /// <summary>
    /// Expects attack_hit_flg to be false on entry, because some cases return without touching it
    /// and the caller then reads false as a failure. ShowMiss is therefore no verdict in itself:
    /// the marker appears when the flag is still false. With baseWait 0, a stat down in the first
    /// slot adds 16 to running, so the second slot starts at frame 16.
    /// </summary>
    private SlotResult BtlAttackSlotEffect(int idx, int actor, int s, int code, int par, int baseWait, ref int running)
    {
        int mode = Col(s, GDAT.SKL_MOD), wait = baseWait + running;
        switch (code)
        {
            case 5:
                BtlSkillStatSpdChangeSet(idx, s, wait, true);
                attack_hit_flg = true;
                running += 16;
                return SlotResult.None;
            case 6 or 7:
            {
                // Mode 99 doubles the amount on half the rolls and skips the equipment check.
                // Otherwise an amount of exactly 15 becomes 30 when the actor has effect 303,
                // while 20 stays 20. The call negates it, since this lowers the stat.
                int amount = mode == 99 ? (ctx.srnd() % 100 < 50 ? par * 2 : par)
                    : par == 15 ? (ctx.soubi_kouka_chk(actor, 303, 0, -1) != 0 ? 30 : 15) : par;
                BtlBadStatusSet(idx, code, -amount, 0, wait, 1, 0, false, 0);
                attack_hit_flg = true;
                running += 16;
                return SlotResult.None;
            }
            case 11:
                BtlBadStatusSet(idx, 11, mode == 100 ? 100 : 0, par, wait, 1, 0, false, 0);
                // The actor is recorded when the ailment landed; after a failure the slot keeps
                // whichever actor it held before.
                if (attack_hit_flg) btl_poison_set_chr[idx] = (short)actor;
                return SlotResult.ShowMiss;
            case 12:
                // Mode 99 passes 0 in place of par when normalBtlMode is off; other modes pass par
                // in every battle.
                BtlBadStatusSet(idx, 12, 0, mode == 99 && !normalBtlMode ? 0 : par, wait, 1, 0, false, 0);
                return SlotResult.ShowMiss;
            case 14 or 19:
                BtlBadStatusSet(idx, code, 0, par, wait, 1, 0, false, 0);
                return SlotResult.ShowMiss;
            case 136:
                BtlBadStatusSet(idx, 11, 0, par, wait, 1, 0, false, 0);
                if (attack_hit_flg) btl_poison_set_chr[idx] = (short)actor;
                // The first result is saved because the flag is about to serve the second ailment
                // as well. Joining the two afterwards means one landing out of two is enough to
                // suppress the miss marker.
                bool poisoned = attack_hit_flg;
                BtlBadStatusSet(idx, 12, 0, par, wait + 8, 1, 0, false, 0);
                attack_hit_flg |= poisoned;
                return SlotResult.ShowMiss;
            case 25:
                return BtlInstantDeath(idx, actor, s);
            case 43:
                BtlBuffRemove(idx);
                return SlotResult.ShowMiss;
            case 44:
                // Position 1 is refused, so the area offset of 4 cannot be added twice to the same
                // member. Enemies and refused members leave the flag false and get the miss
                // marker.
                if (idx >= btl_ply_max || btl_chr_pos[idx] == 1) return SlotResult.ShowMiss;
                btl_chr_area[idx] += 4;
                btl_chr_pos[idx] = 1;
                for (int a = 0; a < 3 && idx < 4; a++) btl_chr_pos_dat[idx, a] = GetBtlchrPosData(btl_chr_area[idx], a);
                // Returning None with the flag false means that a completed move draws no miss
                // marker and starts no hit animation.
                attack_hit_flg = false;
                return SlotResult.None;
            case 80:
                BtlSkillKouchokuSet(idx, s, true);
                attack_hit_flg = true;
                return SlotResult.None;
            case 87:
            {
                int k = BtlEmyIdx(idx);
                // An enemy that already has this value, or a slot for which BtlEmyIdx gives a
                // negative index, is left as it is; None keeps the loop from drawing a miss for
                // it.
                if (k >= 0 && btl_emy_zoku[k] != mode)
                {
                    btl_emy_zoku[k] = (sbyte)mode;
                    attack_hit_flg = true;
                    BtlMessageReq(TEXT1.no[864], TEXT1.no[865], 90);
                }
                return SlotResult.None;
            }
            case SKILL_EFE_STEAL:
                BtlSkillStealSet(idx, 0, Col(s, GDAT.SKL_POWER));
                attack_hit_flg = true;
                return SlotResult.None;
            case SKILL_EFE_ALL_AILMENT:
                BtlAllStatusIjyouSet(idx, 0, par, wait);
                return SlotResult.ShowMiss;
            case SKILL_EFE_RANDOM_AILMENTS:
                attack_hit_flg = false;
                BtlRandomStatusIjyouSet(idx, Col(s, GDAT.SKL_PARA2), wait);
                return SlotResult.ShowMiss;
            case 654:
                // Outside normalBtlMode nothing is swapped and the miss marker shows, because the
                // loop left the flag false.
                if (!normalBtlMode) return SlotResult.ShowMiss;
                attack_hit_flg = true;
                (btl_chr_hp[actor], btl_chr_hp[idx]) = (btl_chr_hp[idx], btl_chr_hp[actor]);
                btl_chr_hp_write[actor] = btl_chr_hp[actor];
                btl_chr_hp_write[idx] = btl_chr_hp[idx];
                btl_chr_hp[actor] = Math.Min(btl_chr_hp[actor], btl_chr_hp_max[actor]);
                btl_chr_hp[idx] = Math.Min(btl_chr_hp[idx], btl_chr_hp_max[idx]);
                BtlMessageReq(TEXT1.no[842], TEXT1.no[843], 60);
                return SlotResult.None;
        }
        return SlotResult.None;
    }

    /// <summary>
    /// Rolls the chance from column 10 plus the actor's effect 406. Death makes BtlSkillDamagePath
    /// return at once, so the second slot and BtlSkillEndStep are skipped; a failed roll goes on as
    /// an ordinary miss. Enemies are immune while normalBtlMode is off.
    /// </summary>
    private SlotResult BtlInstantDeath(int idx, int actor, int s)
    {
        int chance = Col(s, GDAT.SKL_PARA1) + ctx.soubi_kouka_chk(actor, 406, 0, -1);
        if (!normalBtlMode && idx >= btl_ply_max) return SlotResult.ShowMiss;
        // Rapid or Grand halves the chance unless it is exactly 100: 30 plus 10 from equipment
        // gives 40, then 20.
        if ((btl_chr_flg2[idx] & (BtlFlg2.Rapid | BtlFlg2.Grand)) != 0 && chance != 100) chance /= 2;
        if (ctx.srnd() % 100 >= chance) return SlotResult.ShowMiss;
        attack_hit_flg = true;
        skillCountDownDeathFlg = true;
        // With isActOver set, the death is noted as a flag on the target instead of being carried
        // out here.
        if (isActOver) btl_chr_flg2[idx] |= BtlFlg2.DeathDeferred;
        else BtlDeathSet(idx, 0);
        BtlMessageClear();
        BtlMessageReq(TEXT1.no[892], TEXT1.no[893], 90);
        return SlotResult.Death;
    }

    /// <summary>
    /// Strips the raises whose bit is set, and leaves attack_hit_flg false when none was found,
    /// which the caller turns into a miss marker. The modifier, the status bit and the counter are
    /// cleared together so that no half of a raise stays behind.
    /// </summary>
    private void BtlBuffRemove(int idx)
    {
        bool guard443 = ctx.soubi_kouka_chk(idx, 443, 0, -1) != 0, any = false;
        ref int stat = ref btl_chr_stat[idx];
        for (int k = 0; k < 5; k++)
        {
            int up = StatUpBit[k];
            // Effect 443 on the target protects entries 2 and 4 of the stat tables; the other
            // three can still be stripped.
            if ((stat & up) == 0 || (guard443 && k is 2 or 4)) continue;
            StatMod(app, k)[idx] = 0;
            stat &= ~up;
            BtlStatusCounterSet(idx, StatCounter[k], 0, 0);
            any = true;
        }
        // A positive extra value is dropped whatever the guard says, but it does not count as a
        // removal, so on its own it brings neither the message nor a hit.
        if (btl_chr_add_mdef[idx] > 0) btl_chr_add_mdef[idx] = 0;
        if (!any) return;
        attack_hit_flg = true;
        BtlMessageReq(TEXT1.no[862], TEXT1.no[863], 90);
    }

    /// <summary>
    /// Runs the checks that can stop or redirect a helpful skill, then the heal of kind 12, then
    /// both slots. The flag is cleared before each slot, so on leaving the loop it tells of the
    /// second slot and not of the heal.
    /// </summary>
    private void BtlSkillSupportPath(int idx, int actor, int s, int kind, ref int allReflectWait, int baseWait)
    {
        if (btl_chr_def[idx] == -1 && !GDAT.IsSkillFlgSame(s, 47) && !GDAT.IsSkillFlgSame(s, 48) && !GDAT.IsSkillFlgSame(s, 49))
        {
            attack_hit_flg = false;
            return;
        }
        // The barrier is used up by the one skill it stops, and it is tested before the nullify
        // and reflection flags, which therefore survive that skill.
        if (btl_com_dat == 2 && (btl_chr_flg3[idx] & BtlFlg3.EnergiBarrier) != 0)
        {
            MissDrawRequest(idx, baseWait);
            btl_chr_flg3[idx] &= ~BtlFlg3.EnergiBarrier;
            return;
        }
        // Escape (656) and break skills pass both nullification and reflection.
        if (!GDAT.IsSkillFlgSame(s, 656) && !GDAT.IsBreakSkill(s) && btl_com_dat == 2)
        {
            if ((btl_chr_flg[idx] & BtlFlg.SpellNullify) != 0)
            {
                MissDrawRequest(idx, baseWait);
                btl_chr_flg[idx] &= ~BtlFlg.SpellNullify;
                return;
            }
            if ((btl_chr_flg2[idx] & BtlFlg2.EnergiReflectLasting) != 0 && idx != actor)
            {
                BtlReflectEffect(idx, baseWait, btlRefEfeReqFlg);
                btlRefEfeReqFlg = false;
                // The shared wait grows by 20 per reflecting target, so with baseWait 0 the first
                // result comes at frame 20 and the second at 40. The rest of the method then works
                // on the actor; the reflect flag itself stays set.
                allReflectWait += 20;
                baseWait += allReflectWait;
                idx = actor;
            }
        }
        int running = 0;
        if (kind == 12)
        {
            long heal = heal_hp_damage_get(btl_chr_mnd[actor] + btl_chr_mnd2[actor], s, actor, idx);
            // The bonus is a percentage of the heal with the fraction dropped: 200 with a bonus of
            // 15 gives 230. The slots then start 16 frames later, after the number.
            heal += heal * BtlHealPowUpValue(actor, s) / 100;
            BtlDamageReqCtrl_O(idx, heal, baseWait, 0, false, -1);
            isBtlDamageReq = attack_hit_flg = true;
            running = 16;
        }
        for (int slot = 0; slot < 2; slot++)
        {
            int code = Col(s, slot == 0 ? GDAT.SKL_EFE1 : GDAT.SKL_EFE2), par = Col(s, slot == 0 ? GDAT.SKL_PARA1 : GDAT.SKL_PARA2);
            attack_hit_flg = false;
            BtlSupportSlotEffect(idx, actor, s, code, par, baseWait, ref running);
        }
        BtlSkillEndStep();
    }

    // The raise amount of codes 0-2: column 7 (column 10 with mode 99), doubled half the time with mode 98, 15 -> 30 with effect 302.
    private int BtlRaiseAmount(int actor, int s)
    {
        // Mode 98 returns before the equipment check, so there an amount of 15 becomes 30 by the
        // roll alone. Code 0 goes through BtlSkillStatSpdChangeSet in the switch below and does
        // not use this result.
        int mode = Col(s, GDAT.SKL_MOD), a = mode == 99 ? Col(s, GDAT.SKL_PARA1) : Col(s, GDAT.SKL_POWER);
        if (mode == 98) return ctx.srnd() % 100 < 50 ? a * 2 : a;
        return a == 15 && ctx.soubi_kouka_chk(actor, 302, 0, -1) != 0 ? 30 : a;
    }

    /// <summary>
    /// Here par belongs to the slot being run, while p10 is column 10 for both slots. A code that
    /// reads p10 therefore takes the first slot's parameter even when it stands in the second.
    /// </summary>
    private void BtlSupportSlotEffect(int idx, int actor, int s, int code, int par, int baseWait, ref int running)
    {
        int mode = Col(s, GDAT.SKL_MOD), p10 = Col(s, GDAT.SKL_PARA1), wait = baseWait + running;
        switch (code)
        {
            case 1 or 2:
                BtlStatusChangeCtrl(idx, BtlRaiseAmount(actor, s), wait, code, 8, 8, code + 11, 30, 1, 1);
                attack_hit_flg = true;
                running += 14;
                break;
            case 0:
                BtlSkillStatSpdChangeSet(idx, s, wait, true);
                attack_hit_flg = true;
                running += 14;
                break;
            case 34:
                // The reset comes before the new flag is set, so it cannot wipe it; keep this
                // order in the other cases that call it.
                BtlReflectAndMukouFlgReset(idx);
                attack_hit_flg = true;
                btl_chr_flg[idx] |= BtlFlg.SpellNullify;
                BtlStatusCounterSet(idx, 15, 99, 99);
                break;
            case 31:
                BtlReflectAndMukouFlgReset(idx);
                attack_hit_flg = true;
                btl_chr_flg3[idx] |= BtlFlg3.PhysicalNullTimed;
                BtlStatusCounterSet(idx, 36, par, par);
                break;
            case 32:
                attack_hit_flg = true;
                btl_chr_flg3[idx] |= BtlFlg3.Regeneration;
                BtlStatusCounterSet(idx, 13, 99, 99);
                break;
            case 141:
                BtlReflectAndMukouFlgReset(idx);
                attack_hit_flg = true;
                // Mode 100 gives the reflection that both skill paths test before sending a skill
                // back to its actor; other modes set EnergiToOne, with a counter of its own.
                if (mode == 100)
                {
                    btl_chr_flg2[idx] |= BtlFlg2.EnergiReflectLasting;
                    BtlStatusCounterSet(idx, 18, 5, 5);
                    BtlMessageReq(TEXT1.no[937], TEXT1.no[938], 60);
                }
                else
                {
                    btl_chr_flg2[idx] |= BtlFlg2.EnergiToOne;
                    BtlStatusCounterSet(idx, 20, 5, 5);
                    BtlMessageReq(TEXT1.no[939], TEXT1.no[940], 90);
                }
                break;
            case 152:
                attack_hit_flg = true;
                btl_chr_flg2[idx] |= (BtlFlg2.PhysicalToOne | BtlFlg2.EnergiToOne);
                // One counter serves both flags. It is number 20, also used by code 141 for
                // EnergiToOne, so using either skill resets the count of the other.
                BtlStatusCounterSet(idx, 20, 2, 2);
                BtlMessageReq(TEXT1.no[941], TEXT1.no[942], 90);
                moji_time = 60;
                break;
            case 657:
                attack_hit_flg = true;
                btl_chr_flg[idx] |= BtlFlg.AilmentImmune;
                BtlStatusCounterSet(idx, 21, p10, p10);
                BtlMessageReq(TEXT1.no[929], TEXT1.no[930], 60);
                break;
            case 85:
            {
                attack_hit_flg = true;
                int who = mode == 100 ? actor : idx;
                // A maximum of 99 marks a stance that must not be shortened, so it is kept, yet
                // the skill still counts as landed. The counter array of this slot must already
                // exist.
                if (btl_stat_chk_max_cnt[who]![25] != 99)
                {
                    btl_chr_flg[who] |= BtlFlg.CounterStance;
                    BtlStatusCounterSet(who, 25, p10, p10);
                }
                break;
            }
            case 38:
                attack_hit_flg = true;
                // The two halves of cover sit on different slots: the actor becomes the protector
                // and the target is marked as protected. BtlSkillDamagePath needs both to redirect
                // a strike.
                btl_chr_flg[actor] |= BtlFlg.Covering;
                BtlStatusCounterSet(actor, 49, p10, p10);
                KabauTargetFlg[idx] = true;
                BtlMessageReq(TEXT1.no[927], TEXT1.no[928], 120);
                break;
            case 115:
                btlDamageUpNum[idx] = p10;
                attack_hit_flg = true;
                btl_chr_flg3[idx] |= BtlFlg3.DamageUp;
                BtlStatusCounterSet(idx, 38, 99, 99);
                break;
            case 330:
                if ((btl_chr_flg2[idx] & BtlFlg2.Doll) != 0) break;
                // Mode 100 restores p10 as a flat amount; otherwise it is a percentage of maximum
                // MP, so 250 with 20 gives 50. The cast to long keeps the product from
                // overflowing.
                BtlDamageReqCtrl(idx, mode == 100 ? p10 : (long)btl_chr_sp_max[idx] * p10 / 100, 1, 28, wait, false, -1);
                isBtlDamageReq = attack_hit_flg = true;
                running += 20;
                break;
            case 658:
                if (HpTurnDamFlg) break;
                BtlRaiseBase(app, actor, p10);
                break;
            case 659:
                HpTurnDamNum[idx] = par;
                hinsiHpFlg = false;
                attack_hit_flg = true;
                break;
            case 24:
                BtlSkillRevive(idx, actor, s, ref running, baseWait);
                break;
            case 53:
                if (p10 == 1)
                {
                    // Venom is lowered to Poison rather than cured, so a second use is needed to
                    // remove it fully.
                    if ((btl_chr_stat[idx] & BtlStat.Venom) != 0) btl_chr_stat[idx] = (btl_chr_stat[idx] & ~BtlStat.Venom) | BtlStat.Poison;
                    else BtlStatusFlgOff(idx, BtlStat.Poison);
                }
                else if (p10 == 2) BtlStatusFlgOff(idx, BtlStat.Paralysis);
                break;
            case 47 or 48 or 49:
                btl_moji_flg &= ~0x3;
                // Code 47 acts when EnemyJoined is set, whereas 48 and 49 go ahead regardless;
                // without it, 47 does no more than clear the two low text bits.
                if (code != 47 || (other_flg & BtlOtherFlg.EnemyJoined) != 0)
                {
                    other_flg &= ~BtlOtherFlg.EnemyJoined;
                    btlPhaEndChk = 0;
                    BtlMessageClear();
                    attack_hit_flg = true;
                }
                break;
            case 50:
                for (int e = btl_ply_max; e < btl_chr_max && e < BTL_SLOT_MAX; e++)
                {
                    if (e == idx || btl_chr_hp_write[e] <= 0) continue;
                    // The remaining HP is read before BtlDeathSet, which may change it. Each
                    // absorbed enemy heals the target by that amount, 16 frames after the one
                    // before.
                    long absorbed = btl_chr_hp_write[e];
                    BtlDeathSet(e, 0);
                    BtlDamageReqCtrl_O(idx, absorbed, baseWait + running, 0, false, -1);
                    running += 16;
                }
                btl_use_fusion_flg = true;
                break;
            case 656:
                attack_hit_flg = true;
                SupportEscapeFlg = true;
                break;
            case SKILL_EFE_CLEAR_DOWNS:
                BtlBadStatusClear(idx);
                attack_hit_flg = true;
                break;
        }
    }

    // Code 658: the actor's base statistics raised by a percentage, the gains kept to be taken back.
    private void BtlRaiseBase(SharedWork app, int a, int pct)
    {
        // Takes the percentage with the fraction dropped, but a result between 0 and 1 in size is
        // rounded out to 1 with its sign: 250 at 10 gives 25, 7 at 10 gives 1, and 0 stays 0.
        static short Gain(int v, int pct) { long p = (long)v * pct; return (short)(p is > -100 and < 100 && p != 0 ? Math.Sign(p) : p / 100); }
        short g;
        // Each gain is worked out from the base value and added to the modifier. The keep array
        // holds a single gain per slot, so it has to be taken back before this runs again for the
        // same actor.
        g = Gain(btl_chr_agl[a], pct); btl_chr_agl2[a] += g; btl_chr_agl_keep2[a] = g;
        g = Gain(btl_chr_atk[a], pct); btl_chr_atk2[a] += g; btl_chr_atk_keep2[a] = g;
        g = Gain(btl_chr_def[a], pct); btl_chr_def2[a] += g; btl_chr_def_keep2[a] = g;
        g = Gain(btl_chr_mnd[a], pct); btl_chr_mnd2[a] += g; btl_chr_mnd_keep2[a] = g;
        g = Gain(btl_chr_mdef[a], pct); btl_chr_mdef2[a] += g; btl_chr_mdef_keep2[a] = g;
    }

    /// <summary>
    /// Works on a fallen target; a living one clears attack_hit_flg and returns before any MP,
    /// message or turn change. Enemies and the actor itself come back with the plain power, while
    /// another party member also gets the actor's equipment bonuses.
    /// </summary>
    private void BtlSkillRevive(int idx, int actor, int s, ref int running, int baseWait)
    {
        attack_hit_flg = true;
        int power = Col(s, GDAT.SKL_POWER), mode = Col(s, GDAT.SKL_MOD), p10 = Col(s, GDAT.SKL_PARA1);
        bool party = idx < btl_ply_max;
        if (!party || idx == actor)
        {
            if (btl_chr_hp[idx] > 0) { attack_hit_flg = false; return; }
            BtlRevivalSet(idx, power, false);
            BtlEmyDropEfectMoveChk(idx);
        }
        else
        {
            if (btl_chr_hp[idx] >= 1) { attack_hit_flg = false; return; }
            int e354 = ctx.soubi_kouka_chk(actor, 354, 0, -1);
            // Effect 354 replaces the percentage outright and also raises all parameters below.
            // Otherwise effects 292 and 239 add up: power 50 with 20 and 10 gives 65, and power 80
            // with the same gives 104, cut to 100.
            int pct = e354 != 0 ? e354 : Math.Min(100, power + power * (ctx.soubi_kouka_chk(actor, 292, 0, -1) + ctx.soubi_kouka_chk(actor, 239, 0, -1)) / 100);
            BtlRevivalSet(idx, pct, false);
            if (e354 != 0) BtlAllParameterUpSet(idx, 15, baseWait + running);
        }
        if (IsBtlEffectDrawOk()) BtlMessageClear();
        if (mode == 99)
        {
            btl_chr_sp[idx] = btl_chr_sp_write[idx] = btl_chr_sp_max[idx];
            // The unsigned comparison rejects negative character numbers along with those from 6
            // up, which would write outside this block of variables.
            if (party && (uint)app.scr_hensu[1214 + idx] < 6) app.scr_hensu[571 + app.scr_hensu[1214 + idx]] = (short)Math.Min(short.MaxValue, btl_chr_sp_max[idx]);
        }
        else if (mode == 98)
        {
            // Brings the next turn forward in proportion to average speed: a speed of 50 with p10
            // at 10 takes 200 off the time count.
            btl_act_que_time_cnt[idx] -= btlChrAverageSpd * p10 * 40 / 100;
            BtlMessageReq(TEXT1.no[971], TEXT1.no[972], 45);
            if (IsBtlEffectDrawOk())
            {
                BtlEffectAt(473, idx);
                kasokuEfeReqFlg = true;
            }
        }
    }
}
