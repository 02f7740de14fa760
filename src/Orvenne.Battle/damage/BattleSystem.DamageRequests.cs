/*
 * Turns a signed change into rows for BtlDamageReq, negative for a loss and positive for a gain.
 * BtlDamageReqCtrl sends gains to BtlHealReq, stores zero as a marker, and takes losses through
 * BtlGuardRules, BtlAbsorbRules, BtlShareRules and BtlHitogataSpread, each working on the amount
 * the one before it left. Reflections, returned shares and spread hits go straight to
 * BtlDamageReq, so the receiver's own rules do not run on them. The stages spend one-use flags and
 * draw random numbers, so a request cannot be made just to preview a result. BtlDamageReqCtrl_O
 * adds the damage total and overkill count of enemies.
 */
namespace Orvenne.Battle;

// The damage request queue's front: every change of HP, MP or break gauge and every marker goes
// through BtlDamageReqCtrl, which applies the guard, evasion, nullification, reflection, cover and
// sharing rules of the target before the request is stored. Requests are committed after their
// effects have been shown.
public sealed partial class BattleSystem
{
    /// <summary>
    /// DAM_MAX has nine digits, as many as BtlDamageBunkaiSet writes for one row; raising it alone
    /// would cut the top digits from the popup.
    /// </summary>
    public const int DAM_REQ_MAX = 600, DAM_MAX = 999_999_999;

    /// <summary>
    /// These kinds leave HP alone, so they stay out of the overkill bookkeeping here and out of
    /// realTimeChr00Hp in the queue.
    /// </summary>
    public static bool IsMpOrGaugeKind(int kind) => kind is 1 or 22 or (>= 29 and <= 34);

    /// <summary>The usual entry for HP changes (display time 28), with the overkill bookkeeping; returns the amount queued.</summary>
    public long BtlDamageReqCtrl_O(int idx, long dam, int wait, int dam_flg, bool shouhiFlg, int renkeiActChr)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        // Kind 24 is used by the bookkeeping below only; the queued row keeps dam_flg.
        int chk = dam_flg == 0 && dam < 0 ? 24 : dam_flg;
        bool enemy = idx >= btl_ply_max;
        if (dam < 0 && enemy && over_kill_num[idx] != 0 && app.scr_hensu[ScrVar.BattleGroup] != 237)
        {
            // A zero-amount row of kind 23 goes ahead of the number, and the hit itself is pushed
            // back by 16 to follow it.
            BtlDamageReqCtrl(idx, 0, 23, 28, wait, shouhiFlg, renkeiActChr);
            wait += 16;
        }
        long got = BtlDamageReqCtrl(idx, dam, dam_flg, 28, wait, shouhiFlg, renkeiActChr);
        if (got != 0 && enemy && !IsMpOrGaugeKind(chk))
        {
            // The total must be raised before the overkill check, which compares a sum that
            // already holds this hit. A hit that the rules brought to 0 skips both.
            BtlTotalDamageSet(idx, got, chk);
            BtlOverKillChk(idx, chk);
        }
        return got;
    }

    /// <summary>The miss marker: amount 0, kind 0, display time 28.</summary>
    public void MissDrawRequest(int target, int wait) => BtlDamageReqCtrl(target, 0, 0, 28, wait, false, -1);

    /// <summary>
    /// The central damage (negative) or healing (positive) request for slot idx: the target's rules
    /// first, then the queue. Returns the amount queued.
    /// </summary>
    public long BtlDamageReqCtrl(int idx, long damage, int damFlg, int time, int wait, bool shouhiFlg, int renkeiActChr)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        // -1 stands for the current attacker. The result may lie outside the slot range, so the
        // later stages test src before indexing with it.
        int src = renkeiActChr == -1 ? BtlAttackChrIdxGet() : renkeiActChr;
        if (damage > 0) return BtlHealReq(idx, damage, damFlg, time, wait, src);
        if (damage == 0)
        {
            BtlDamageReq(0, time, src, idx, damFlg, wait);
            return 0;
        }
        // For kinds other than 8 and 28 the loss is held between 1 and DAM_MAX.
        if (damFlg is not (8 or 28)) damage = Math.Clamp(damage, -DAM_MAX, -1);
        bool decided = false;
        if (damFlg is not (1 or 27 or 31 or 34)) damage = BtlGuardRules(idx, damage, ref damFlg, time, wait, src, ref decided);
        if (decided && ctx.soubi_kouka_chk(idx, 441, 0, -1) != 0) soubi_mcounter_flg = true;
        // The sign is tested again because the guard rules may have brought the loss to 0, which
        // must not reach the Stone or absorb rules.
        if (damFlg is not (1 or 22 or 27) && damFlg is not (>= 29 and <= 34) && damage < 0)
        {
            // Stone replaces whatever the guards left: with 800 maximum HP, a hit cut to 1 point
            // becomes 800, unless WholeHpGuard is set.
            if ((btl_chr_stat[idx] & BtlStat.Stone) != 0 && (btl_chr_flg[idx] & BtlFlg.WholeHpGuard) == 0)
                damage = -btl_chr_hp_max[idx];
            damage = BtlAbsorbRules(idx, damage, ref damFlg, wait, src);
        }
        // Nullified hits (0) and absorbed ones (now positive) are stored here without cover,
        // sharing or the extra effects of BtlHealReq. The amount is returned whether or not the
        // queue had a free row.
        if (damage >= 0) return BtlDamageReq(damage, time, src, idx, damFlg, wait) ? damage : damage;
        if (app.scr_hensu[ScrVar.BattleGroup] == 237 && idx >= btl_ply_max) btl_damage_flg = true;
        // Both idx and damage may change here, so the spread, the isNonDamage test and the final
        // row use the slot that really takes the hit and its reduced share.
        if (!shouhiFlg && damFlg is not (8 or 22 or 26 or 27 or 31 or 34)) idx = BtlShareRules(idx, ref damage, wait, src);
        BtlHitogataSpread(idx, damage, damFlg, wait);
        if (idx != btl_act_que_tbl[0]) isNonDamage = false;
        BtlDamageReq(damage, time, src, idx, damFlg, wait);
        return damage;
    }

    private long BtlHealReq(int idx, long damage, int damFlg, int time, int wait, int src)
    {
        damage = Math.Min(damage, DAM_MAX);
        // Effect 203 on the target copies the whole heal to its source. The copy looks up its own
        // source through BtlAttackChrIdxGet; when that is src again, the src != idx test ends the
        // chain.
        if ((uint)src < BTL_SLOT_MAX && src != idx && ctx.soubi_kouka_chk(idx, 203, 0, -1) != 0)
            BtlDamageReqCtrl_O(src, damage, wait + btl_req_wait_time[idx], damFlg, false, -1);
        if (damFlg is not (1 or 8 or 22 or 27) && damFlg is not (>= 29 and <= 34) && (uint)src < BTL_SLOT_MAX && ctx.soubi_kouka_chk(src, 439, 0, -1) != 0)
        {
            // At least 1, so that the modulo below cannot divide by zero when no enemy slot is
            // counted.
            int n = Math.Max(1, btl_chr_max - btl_ply_max);
            int e = BtlChangeDeathTarget(btl_ply_max + ctx.srnd() % n, 1, false);
            // Only HP really restored counts: a heal of 500 on a target at 900 of 1000 deals 100,
            // and a target at full HP gives no damage row, message or effect.
            long healed = Math.Min(damage, (long)btl_chr_hp_max[idx] - btl_chr_hp[idx]);
            if (healed >= 1)
            {
                BtlDamageReq(-healed, time, src, e, 26, wait);
                BtlMessageReq(ctx.GetItemName(228), TEXT1.no[761], 60);
                BtlEffectAt(250, e);
            }
        }
        BtlDamageReq(damage, time, src, idx, damFlg, wait);
        return damage;
    }

    // The guard rules of a decrease (nullify, one point, evasion, guard, reflection); decided is set
    // when one of the nullifying, guarding or reducing rules of the commands decided the outcome.
    private long BtlGuardRules(int idx, long dmg, ref int kind, int time, int wait, int src, ref bool decided)
    {
        int f = btl_chr_flg[idx], f2 = btl_chr_flg2[idx];
        bool enemy = idx >= btl_ply_max;
        if ((f & (BtlFlg.DamageZero | BtlFlg.Vanished)) != 0) dmg = 0;
        else if (enemy && (f & BtlFlg.Defending) != 0) dmg = -1;
        else if (tag_set_idx_max == 1 && ctx.soubi_kouka_chk(idx, 159, 0, -1) != 0) dmg = -1;
        else if (BtlChance(ctx.soubi_kouka_chk(idx, 96, 0, -1)))
        {
            atk_kaihi_cnt++;
            dmg = 0;
        }
        else if (enemy && IsBtlEmyAreaFront(idx, btl_chr_area[idx])) dmg = -1;
        // The command's guards run even when the rules above already gave 0, so a one-use guard is
        // spent on such a hit too.
        int com = btl_com_dat;
        if (com is 1 or 9) dmg = BtlPhysicalGuard(idx, dmg, ref kind, time, wait, src, ref decided);
        else if (com == 2 || (com == 3 && IsBtlAtkItem(use_item_num))) dmg = BtlSkillGuard(idx, dmg, ref kind, time, wait, src, ref decided);
        return dmg;
    }

    /// <summary>
    /// A percentage of 0 or less draws no random number, so the random sequence moves on only for
    /// slots that have the effect. 30 succeeds on 0 to 29.
    /// </summary>
    private bool BtlChance(int percent) => percent > 0 && ctx.srnd() % 100 < percent;

    private long BtlPhysicalGuard(int idx, long dmg, ref int kind, int time, int wait, int src, ref bool decided)
    {
        // Negative for a player-side slot, which then skips the monster table test.
        int k = BtlEmyIdx(idx);
        if ((btl_chr_flg3[idx] & BtlFlg3.PhysicalNullOnce) == 0)
        {
            if (k >= 0 && (monster_dat_tbl[k]![20] & 0x2000) != 0) { dmg = 0; decided = true; }
            else if (BtlChance(ctx.soubi_kouka_chk(idx, 192, 0, -1))) { kind = 38; dmg = 0; decided = true; }
            else if ((btl_chr_flg3[idx] & BtlFlg3.PhysicalNullTimed) != 0) { dmg = 0; decided = true; }
            else if ((btl_chr_flg3[idx] & BtlFlg3.FullNullTimed) != 0)
            {
                dmg = 0;
                decided = true;
                // The hit just nullified counts as one turn of the status on counter 8, which may
                // end it and clear its flag. With a start of 2 and an end of 5, the chance is 25 %
                // at count 2 and 100 % at count 5.
                BtlStatusCounterCtrl(idx, 8, BtlFlg3.FullNullTimed, 3);
            }
            else if ((btl_chr_flg2[idx] & BtlFlg2.PhysicalToOne) != 0 && dmg < 0) { dmg = -1; decided = true; }
        }
        else
        {
            // The one-use physical nullifier: half the attacks are nullified; one that is not deals one
            // point (the text's rules would turn it into a one-point heal).
            btl_chr_flg3[idx] &= ~BtlFlg3.NullOnceBits;
            decided = true;
            dmg = ctx.srnd() % 100 <= 49 ? 0 : -1;
        }
        // Kinds 26 and 39 mark returned and spread damage in this class; a request carrying them
        // is neither reflected nor shared back.
        if (dmg < 0 && kind is not (7 or 26 or 39))
        {
            bool lasting = (btl_chr_flg2[idx] & BtlFlg2.PhysicalReflectLasting) != 0, once = (btl_chr_flg[idx] & BtlFlg.PhysicalReflect) != 0;
            if (lasting || once)
            {
                // The full amount goes to the source with the target as actor. The hit on the
                // target is cancelled even when src is no valid slot.
                if ((uint)src < BTL_SLOT_MAX) BtlDamageReq(dmg, time, idx, src, 26, wait);
                // A one-use reflection gives up its EnergiReflect partner with it, while the
                // lasting flag stays.
                if (once) btl_chr_flg[idx] &= ~(BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect);
                return 0;
            }
            BtlReturnShare(idx, dmg, time, wait, src);
            int down = (uint)src < BTL_SLOT_MAX ? ctx.soubi_kouka_chk(src, 345, 0, -1) : 0;
            if (down != 0 && idx >= btl_ply_max && paraDownSum[idx] <= 9)
            {
                // paraDownVaule is a single value, not one per slot, so a later hit overwrites it;
                // the flag marks which enemy is concerned.
                paraDownVaule = down;
                btl_chr_flg3[idx] |= BtlFlg3.ParaDownPending;
            }
        }
        return dmg;
    }

    // Equipment 174 returns its share of the damage to the source as kind 26.
    private void BtlReturnShare(int idx, long dmg, int time, int wait, int src)
    {
        int share = ctx.soubi_kouka_chk(idx, 174, 0, -1);
        if (share == 0 || (uint)src >= BTL_SLOT_MAX) return;
        // A source whose defence is exactly -1 takes 1 point. Otherwise the division drops the
        // fraction: 30 % of 250 returns 75, while 30 % of 3 gives 0 and no row.
        long back = btl_chr_def[src] == -1 ? -1 : dmg * share / 100;
        if (back != 0) BtlDamageReq(back, time, idx, src, 26, wait);
    }

    private long BtlSkillGuard(int idx, long dmg, ref int kind, int time, int wait, int src, ref bool decided)
    {
        if (kind == 26) return dmg;
        // A reference into the table, so clearing bits through f3 changes the slot itself.
        ref int f3 = ref btl_chr_flg3[idx];
        // This guard works once: 0xC00000 clears its own bit together with 0x800000.
        if ((f3 & 0x400000) != 0) { f3 &= ~0xC00000; dmg = 0; decided = true; }
        else if ((f3 & unchecked((int)0x80000000)) != 0)
        {
            dmg = 0;
            decided = true;
            BtlStatusCounterCtrl(idx, 8, BtlFlg3.FullNullTimed, 3);
        }
        else if ((f3 & 0x40) != 0) { dmg = 0; decided = true; }
        else if (BtlChance(ctx.soubi_kouka_chk(idx, 193, 0, -1))) { kind = 38; dmg = 0; decided = true; }
        else if ((btl_chr_flg[idx] & BtlFlg.SpellNullify) != 0)
        {
            // Spent by the first hit that gets this far down the chain; an earlier guard that
            // matches leaves it for a later hit.
            btl_chr_flg[idx] &= ~BtlFlg.SpellNullify;
            btl_kouka_mukou[idx] = true;
            dmg = 0;
            decided = true;
        }
        else if ((btl_chr_flg2[idx] & BtlFlg2.EnergiToOne) != 0 && dmg < 0) { dmg = -1; decided = true; }
        else if (ctx.soubi_kouka_chk(idx, 418, 0, -1) != 0 && (GDAT.SkillCol(selectSkillIdx, GDAT.SKL_ZOKU) & 0xF) != 0) { dmg = 0; decided = true; }
        if (dmg < 0 && kind is not (7 or 39))
        {
            if ((btl_chr_flg[idx] & BtlFlg.EnergiReflect) != 0 || (btl_chr_flg2[idx] & BtlFlg2.EnergiReflectLasting) != 0)
            {
                BtlReflectEffect(idx, wait, btlRefEfeReqFlg);
                // Unless the skill's kind is 2, later reflections pass false to BtlReflectEffect
                // until the flag is set again.
                if (GDAT.SkillCol(selectSkillIdx, GDAT.SKL_KIND) != 2) btlRefEfeReqFlg = false;
                if ((uint)src < BTL_SLOT_MAX) BtlDamageReq(dmg, time, idx, src, 26, wait);
                return 0;
            }
            BtlReturnShare(idx, dmg, time, wait, src);
        }
        return dmg;
    }

    // Status 16, element absorption, heal-on-damage and the kind-10 doll's return.
    private long BtlAbsorbRules(int idx, long dmg, ref int kind, int wait, int src)
    {
        // Everything here depends on an enemy source; damage from the player side passes through
        // unchanged.
        int se = BtlEmyIdx(src);
        if (se >= 0)
        {
            int z = btl_emy_zoku[se];
            ref int f3 = ref btl_chr_flg3[idx];
            if (((f3 & 0x4000) != 0 && z == 1) || ((f3 & 0x40000) != 0 && z == 2) || ((f3 & 0x1000000) != 0 && z == 3))
            {
                // One absorbed hit uses up all three element bits, not just the one that matched.
                f3 &= ~0x1044000;
                if (kind == 2) nor_atk_heel_flg = true;
                // The row becomes an ordinary HP gain: a loss of 120 is returned as +120, and the
                // caller queues it at once.
                kind = 0;
                return -dmg;
            }
            bool doll10 = (btl_chr_flg2[idx] & BtlFlg2.Doll) != 0 && btl_hitogata_idx[idx] == 10;
            if (!doll10)
            {
                // Effect 156 heals a percentage of the damage: 15 % of 200 gives 30, and 15 % of 5
                // rounds down to 0 and is skipped. The target still takes the full hit.
                long heal = -dmg * ctx.soubi_kouka_chk(idx, 156, 0, -1) / 100;
                if (heal >= 1) BtlDamageReqCtrl(idx, heal, 0, 28, wait + 12, false, -1);
            }
            else if (kind is not (7 or 26))
            {
                // dmg is still negative, so the source gets a loss.
                long back = dmg * GDAT.HitogataStatus(10, 6) / 100;
                if (back != 0) BtlDamageReq(back, 28, idx, src, 26, wait);
            }
        }
        return dmg;
    }

    // Substitute, cover and equipment 413: who takes the damage; returns the slot that does.
    private int BtlShareRules(int idx, ref long dmg, int wait, int src)
    {
        if (idx < btl_ply_max)
        {
            int sub = ctx.hen_tairetu_idx_get(1, 0);
            if (sub != idx && (uint)sub < BTL_PLY_SLOTS && (btl_chr_flg[sub] & BtlFlg.Substitute) != 0)
            {
                // Division rounds toward zero and the target keeps the rest, so no point is lost:
                // 101 splits into 50 for the substitute and 51 for the target.
                long half = dmg / 2;
                BtlDamageReq(half, 28, src, sub, 26, wait);
                dmg -= half;
            }
        }
        if (KabauTargetFlg[idx])
        {
            bool party = idx < btl_ply_max;
            int first = party ? 0 : btl_ply_max, end = party ? btl_ply_max : Math.Min(btl_chr_max, BTL_SLOT_MAX);
            int pick = idx;
            for (int s = first; s < end; s++)
            {
                // The party loop runs to its end, so the highest covering slot that can act takes
                // the hit; the enemy side stops at the first. With none, the target keeps it.
                if (s == idx || s == pick || (btl_chr_flg[s] & BtlFlg.Covering) == 0 || !BtlCanActChk(s)) continue;
                pick = s;
                if (!party) break;
            }
            idx = pick;
        }
        // Read after cover is settled, so the equipment of the slot that takes the hit counts.
        int p413 = ctx.soubi_kouka_chk(idx, 413, 0, -1);
        if (p413 != 0 && idx < BTL_PLY_SLOTS && btl_chr_hp_keep[idx] + dmg > 0 && (uint)src < BTL_SLOT_MAX)
        {
            // Based on the HP left after the hit, not on the damage: with 300 kept, a hit of 100
            // and 20 %, the source loses 40.
            long back = -(long)(btl_chr_hp_keep[idx] + dmg) * p413 / 100;
            if (back != 0)
            {
                BtlDamageReq(back, 28, idx, src, 26, wait + (btl_com_dat == 1 ? 0 : 20));
                BtlMessageReq(ctx.GetItemName(180), TEXT1.no[760], 60);
                // Under command 1 the effect is skipped once refEfeReqFlg is set; under other
                // commands it plays for each return.
                if (!refEfeReqFlg || btl_com_dat != 1) BtlEffectAt(250, src);
                refEfeReqFlg = true;
            }
            // The kept HP goes down with the hit, so the next one is measured against what
            // remains, 200 in that example.
            btl_chr_hp_keep[idx] = (int)Math.Max(0, btl_chr_hp_keep[idx] + dmg);
        }
        return idx;
    }

    // A doll of kind 17 spreads a hit to the party members next to it.
    private void BtlHitogataSpread(int idx, long dmg, int kind, int wait)
    {
        // Leaving out kinds 26 and 39 keeps returned and spread damage from spreading again.
        if ((btl_chr_flg2[idx] & BtlFlg2.Doll) == 0 || btl_hitogata_idx[idx] != 17 || kind is 26 or 39 || btl_chr_hp_write[idx] <= 0) return;
        for (int s = 0; s < btl_ply_max; s++)
            if (s != idx && btl_chr_area[s] >= 0 && IsBtlAreaRinsetu(btl_chr_area[idx], btl_chr_area[s]))
                BtlDamageReq(dmg, 28, idx, s, 39, wait + 12);
    }

    /// <summary>Damage taken by an enemy since its turn began (a decrease adds, capped at 999,999,999).</summary>
    public void BtlTotalDamageSet(int idx, long damage, int chkDamageFlg)
    {
        // Once an overkill is counted, healing no longer lowers the total. Before that a heal
        // takes its amount off, while a loss of 120 raises 30 to 150.
        if (damage > 0 && over_kill_num[idx] != 0) return;
        dam_keep_tbl[idx] = Math.Min(DAM_MAX, dam_keep_tbl[idx] - damage);
    }

    /// <summary>Counts a hit that arrived when the enemy was already down to 0 HP or below.</summary>
    public void BtlOverKillChk(int idx, int chkDamageFlg)
    {
        if (chkDamageFlg is 26 or 39) return;
        if (chkDamageFlg is 8 or 36 or 37)
        {
            // Kinds that cannot knock out hold the total one point below the HP, so they do not
            // make the next hit look like an overkill by themselves.
            if (over_kill_num[idx] == 0 && dam_keep_tbl[idx] >= btl_chr_hp[idx]) dam_keep_tbl[idx] = btl_chr_hp[idx] - 1;
            return;
        }
        // The total includes the present hit, so the one that reaches the HP counts as well: on
        // 100 HP, hits of 60 and 40 give a count of 1.
        if (dam_keep_tbl[idx] >= btl_chr_hp[idx]) over_kill_num[idx]++;
    }

    /// <summary>Counts one hit (plus the actor's equipment 34) on the hit counter, at most 999.</summary>
    public void BtlComboNumAdd(int idx)
    {
        int add = 1 + ctx.soubi_kouka_chk(idx, 34, 0, -1);
        if (GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 475) add++;
        skl_combo_num = Math.Min(999, skl_combo_num + add);
    }

    /// <summary>Whether an enemy slot holds a treasure box or rock (monster number 999-1997).</summary>
    public bool IsHakoIwaEmy(int targetIdx)
    {
        int k = BtlEmyIdx(targetIdx);
        return k >= 0 && btl_emy_no[k] is >= 999 and <= 1997;
    }

    /// <summary>The second message line; without battle effects it is shown as the ordinary message.</summary>
    public void BtlMessageReq2(string? msg, int time)
    {
        if (IsBtlEffectDrawOk())
        {
            btl_msg_log_tbl2 = msg ?? "";
            // A time below 1 is stored as it is, without the extra 10, while moji_time gets the 10
            // in either case.
            btl_msg_log_time2 = time < 1 ? time : time + 10;
            moji_time = time + 10;
            return;
        }
        BtlMessageClear();
        BtlMessageReq("", msg, time);
    }
}
