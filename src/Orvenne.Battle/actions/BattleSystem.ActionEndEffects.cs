/*
 * Applies what a finished skill does beyond its hits, for the actor at the head of the action
 * queue. BtlPhaActEndSkillKoukaChk runs the user and self effects once for each of the skill's two
 * effect columns, then the effects that need both columns done, then the second spell. The steps
 * share one wait count by reference, so each visible effect can push the next one later. Their
 * results are joined into one answer, except the second spell's, which is left in Attack_Target
 * and the doubleMagic fields. The critical, miss and last-slot marks must already be set when it
 * is called.
 */
namespace Orvenne.Battle;

// What a skill does to its user or to the order after the hits: recoil, exhaustion, self-buffs,
// haste for the party, order swaps among the enemies and a second spell in the same turn.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Running limits for a draw of 0-99 in effect 524: below 30 gives one raise, 30-64 two, 65-84
    /// three, and so on.
    /// </summary>
    private static readonly int[] StatUpSeriesPct = [30, 65, 85, 95, 100];

    /// <summary>The slot whose action ends (read by the lilies' reaction).</summary>
    public int atc_end_idx = -1;

    /// <summary>The after-effects of the actor's skill starting wait frames on; true when something visible was started.</summary>
    public bool BtlPhaActEndSkillKoukaChk(int wait)
    {
        if (isSkillActionMiss) return false;
        int u = btl_act_que_tbl[0], s = selectSkillIdx;
        // The unsigned compare turns away negative slots as well, before any table is indexed.
        if ((uint)u >= BTL_SLOT_MAX) return false;
        bool r = false;
        for (int col = 0; col < 2; col++)
        {
            int v = GDAT.SkillCol(s, col == 0 ? GDAT.SKL_EFE1 : GDAT.SKL_EFE2);
            // An actor marked as fallen skips only this step; the self effects below still run.
            // The |= does not short-circuit, so a step runs even when an earlier one already
            // returned true.
            if ((other_flg & BtlOtherFlg.ActorFell) == 0) r |= BtlActEndUserEffects(u, s, v, ref wait);
            r |= BtlActEndSelfEffects(u, s, v, col, ref wait);
        }
        r |= BtlActEndAfterColumns(u, s, ref wait);
        BtlActEndSecondSpell(u, s);
        return r;
    }

    // Step 1: recoil, MP halving, full heal, party haste.
    private bool BtlActEndUserEffects(int u, int s, int v, ref int wait)
    {
        switch (v)
        {
            case 167:
                // A negative amount takes HP away. The product is 64-bit so a large maximum cannot
                // overflow, and the loss is at least 1: maximum 350 at 25 % costs 87.
                BtlDamageReqCtrl_O(u, -Math.Max(1, (long)btl_chr_hp_max[u] * GDAT.SkillCol(s, GDAT.SKL_MOD) / 100), wait + 15, 8, false, -1);
                BtlMessageReq(TEXT1.no[1033], TEXT1.no[1034], 90);
                wait += 12;
                return true;
            case 343:
            {
                int max = btl_chr_sp_max[u];
                // Half of a maximum of -1, 0 or 1 would be 0, so these cost 1; a maximum of 75
                // costs 37.
                BtlDamageReqCtrl(u, -(max is -1 or 0 or 1 ? 1 : max / 2), 22, 28, wait + 15, false, -1);
                BtlMessageReq(TEXT1.no[1035], TEXT1.no[1036], 90);
                wait += 12;
                return true;
            }
            case 341:
            {
                // Counts only the members healed, so the popups follow 12 frames apart without a
                // gap for a fallen one.
                int n = 0;
                for (int p = 0; p < BtlPlayerMaxGet() && p < BTL_SLOT_MAX; p++)
                    if (btl_chr_hp[p] > 0) BtlDamageReqCtrl_O(p, btl_chr_hp_max[p], wait + 12 * n++, 0, false, -1);
                wait += 12;
                return true;
            }
            case 591:
                for (int p = 0; p < BtlPlayerMaxGet() && p < BTL_SLOT_MAX; p++)
                    if (p != u) BtlSkillKasokuSet(p, s, true);
                // The haste is not reported as visible and leaves wait as it was.
                return false;
        }
        return false;
    }

    // Step 2: the first matching self effect of a column.
    private bool BtlActEndSelfEffects(int u, int s, int v, int col, ref int wait)
    {
        int c10 = GDAT.SkillCol(s, GDAT.SKL_PARA1), c11 = GDAT.SkillCol(s, GDAT.SKL_PARA2);
        if (v == 232)
        {
            // wait moves only after a raise that took hold, so the strength raise starts at once
            // when the agility raise failed.
            bool a = BtlStatusChangeCtrl(u, c10, wait, 0, 8, 8, 11, 30, 1, 1) != 0 && attack_hit_flg;
            if (a) wait += 14;
            bool b = BtlStatusChangeCtrl(u, c10, wait, 1, 5, 8, 12, 30, 1, 1) != 0 && attack_hit_flg;
            if (b) wait += 14;
            return a || b;
        }
        if (v == 168)
        {
            BtlBadStatusSet(u, 12, 0, 100, wait, 0, 0, false, 0);
            return false;
        }
        if (v == 303)
        {
            BtlSkillStatSpdChangeSet(u, s, wait, true);
            wait += 12;
            return true;
        }
        bool renzokuDone = renzokuKoudouDeathFlg && renzoku_koudou_cnt == 0;
        // A pending death goes before the effects below, but not before the three above, which
        // have already returned.
        if (countDownDeathFlg || renzokuDone || v == 139)
        {
            bool renzoku = renzokuKoudouDeathFlg;
            BtlDeathSet(u, 0);
            if (renzoku) BtlMessageReq(TEXT1.no[1039], "", 90);
            else if (v == 139 && GDAT.SkillCol(s, GDAT.SKL_MOD) != 99) BtlMessageReq(TEXT1.no[1040], "", 90);
            // Cleared here so that the second column does not fell the actor again.
            countDownDeathFlg = renzokuKoudouDeathFlg = false;
            return false;
        }
        if (v is 402 or 569)
        {
            int mode = v == 402 ? 1 : 2;
            // A skill can pair 402 in the first column with 569 in the second: strength then reads
            // PARA1 and defence PARA2.
            int amount = v == 569 && col == 1 ? c11 : c10;
            if (amount == 15 && BtlE(302, u) != 0) amount = 30;
            return BtlStatusChangeCtrl(u, amount, wait, mode, 8, 8, mode + 11, 30, 1, 1) != 0 && attack_hit_flg;
        }
        if (v == 450)
        {
            // Only raised stats go back to 0; lowered ones keep their value and bit. Magic defence
            // has no test of its own and follows the mind bit.
            int st = btl_chr_stat[u];
            if ((st & BtlStat.AglUp) != 0) btl_chr_add_agl[u] = 0;
            if ((st & BtlStat.StrUp) != 0) btl_chr_add_str[u] = 0;
            if ((st & BtlStat.DefUp) != 0) btl_chr_add_def[u] = 0;
            if ((st & BtlStat.MndUp) != 0) btl_chr_add_mnd[u] = btl_chr_add_mdef[u] = 0;
            btl_chr_stat[u] &= ~(BtlStat.AglUp | BtlStat.StrUp | BtlStat.DefUp | BtlStat.MndUp);
            return false;
        }
        // The number is dropped; the call still uses up one draw, which later rolls depend on.
        if (v == 527) ctx.srnd();
        return false;
    }

    // Step 3: effects after both columns.
    private bool BtlActEndAfterColumns(int u, int s, ref int wait)
    {
        bool r = false;
        if (GDAT.IsSkillFlgSame(s, 588))
        {
            // Tested before the mark is set below, so the flag is raised only when the actor did
            // not have the mark yet.
            if ((btl_chr_flg2[u] & BtlFlg2.WindQuick) == 0) use_skl_wing_flg = true;
            BtlChrFlgSet2(u, BtlFlg2.WindQuick);
            BtlStatusCounterSet(u, 41, 2, 2);
            r = true;
        }
        int e416 = BtlE(416, u);
        if (e416 != 0 && atk_critical_flg)
        {
            for (int p = 0; p < BtlPlayerMaxGet() && p < BTL_SLOT_MAX; p++) BtlKasokuSet(p, e416, true, 0, 0);
            BtlMessageReq(TEXT1.no[1041], TEXT1.no[1042], 45);
            r = true;
        }
        int e417 = BtlE(417, u);
        if (e417 != 0 && atk_critical_flg)
        {
            int k = BtlRandomChgStatsGet(u, 0);
            // -1 means no stat could be picked, for example with all four at 30.
            if (k != -1)
            {
                BtlStatusChangeCtrl(u, e417, wait, k, 8, 8, k + 11, 30, 1, 1);
                r = true;
            }
        }
        int a = atc_end_idx;
        if ((uint)a < BTL_SLOT_MAX && (btl_chr_flg2[a] & BtlFlg2.ConsecutiveActions) != 0 && renzoku_koudou_cnt == 0)
        {
            btl_chr_flg2[a] &= ~(BtlFlg2.ActsTwice | BtlFlg2.ConsecutiveActions);
            action_two_flg[a] = false;
            active_taiki[a] = 2;
            BtlMessageReq(TEXT1.no[1043], "", 90);
            if (ctx.IsThisCharacter(u, 1))
            {
                bool first = BtlStatusChangeCtrl(u, -30, wait, 5, 8, 8, 16, -30, 1, 1) != 0 && attack_hit_flg;
                bool second = false;
                // Defence is lowered only if the agility drop took hold, 14 frames after it.
                if (first) second = BtlStatusChangeCtrl(u, -30, wait + 14, 7, 8, 8, 18, -30, 1, 1) != 0 && attack_hit_flg;
                r |= first || second;
            }
        }
        int c8 = GDAT.SkillCol(s, GDAT.SKL_EFE1);
        if (c8 == 544)
        {
            BtlReflectAndMukouFlgReset(u);
            BtlChrFlgSet3(u, BtlFlg3.NullOnceBits);
            // The same counter BtlJyouchuuKoukaChk starts for an enemy's lasting reflections.
            BtlStatusCounterSet(u, 8, 99, 99);
        }
        if (c8 == 524)
        {
            // A draw of 70 passes 30 and 65 and stops at 85, so j is 2 and three raises follow at
            // wait, wait + 14 and wait + 28.
            int d = ctx.srnd() % 100, j = 0;
            while (j < StatUpSeriesPct.Length && d >= StatUpSeriesPct[j]) j++;
            for (int k = 0; k <= j; k++)
            {
                int st = BtlRandomChgStatsGet(u, 2);
                if (st == -1) break;
                BtlStatusChangeCtrl(u, 15, wait + 14 * k, st, 8, 8, st + 11, 30, 1, 1);
                // Keeps mode 2 from picking this stat again, so each raise takes a different one
                // and the loop ends after four at the latest.
                turn_stat_up_flg[st] = true;
            }
        }
        // The draw stands last, so a random number is used only when the other conditions hold.
        if (GDAT.IsSkillFlgSame(s, 509) && BtlLivingCountGet(4) > 1 && ctx.srnd() % 100 < GDAT.SkillCol(s, GDAT.SKL_PARA2))
            BtlEnemyOrderSwap();
        return r;
    }

    // Effect 509: the enemy with the largest wait swaps counters with the first target, which then acts last.
    private void BtlEnemyOrderSwap()
    {
        int target = btl_tag_set_tbl[0], latest = -1;
        // With >= the later slot wins a tie: counters 40, 55, 55 pick the third enemy. If that is
        // the target itself, the swap changes nothing but the message still shows.
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (latest == -1 || btl_act_que_time_cnt[s] >= btl_act_que_time_cnt[latest]) latest = s;
        if ((uint)target >= BTL_SLOT_MAX || latest == -1) return;
        (btl_act_que_time_cnt[target], btl_act_que_time_cnt[latest]) = (btl_act_que_time_cnt[latest], btl_act_que_time_cnt[target]);
        if (app.sys_save[SysSave.BattleEffects] != 0) BtlEffectAt(472, target);
        BtlMessageReq(TEXT1.no[1044], TEXT1.no[1045], 90);
    }

    // Step 4: a second spell cast in the same turn.
    private void BtlActEndSecondSpell(int u, int s)
    {
        if (btl_com_dat != 2) return;
        int c9 = GDAT.SkillCol(s, GDAT.SKL_EFE2), c11 = GDAT.SkillCol(s, GDAT.SKL_PARA2), c12 = GDAT.SkillCol(s, GDAT.SKL_MOD);
        int target = -1;
        if (c9 is 584 or 585)
        {
            int chr = ctx.hen_tairetu_idx_get(u, -1);
            // The repeat needs the spell in SKL_MOD to be mastered and keeps the current target;
            // PARA2 of 20 with an effect 372 of 15 succeeds on draws 0-34.
            if (ctx.IsSkillMaster(chr, c12) && ctx.srnd() % 100 < c11 + BtlE(372, u)) target = Attack_Target;
        }
        else if (c9 == 596)
        {
            if (ctx.srnd() % 100 < c11)
                target = btl_ply_max + BtlMath.Mod(ctx.srnd(), btl_chr_max - btl_ply_max);
        }
        if (target == -1) return;
        // The slot this call returns, not the one picked above, is stored as the target. The spell
        // is only recorded here, not cast.
        int t = BtlChangeDeathTarget(target, 1, false);
        Attack_Target = t;
        doubleMagicFlg = true;
        doubleMagicIdx = c12;
        doubleMagicTargetIdx = area_check = (uint)t < BTL_SLOT_MAX ? btl_chr_area[t] : -1;
    }

    /// <summary>Whether the selected skill can affect enemy slot emyIdx (328 needs a stat down, 329 an ailment, 444 and 482 no summoned unit).</summary>
    public bool IsBtlEmySkillKoukaOk(int emyIdx)
    {
        if ((uint)emyIdx >= BTL_SLOT_MAX) return false;
        return SelSkl(GDAT.SKL_EFE1) switch
        {
            328 => (btl_chr_stat[emyIdx] & BtlStat.StatDowns) != 0,
            329 => (btl_chr_stat[emyIdx] & BtlStat.CurableAilments) != 0,
            444 or 482 => (btl_chr_flg2[emyIdx] & BtlFlg2.Doll) == 0,
            _ => true,
        };
    }

    /// <summary>hp x rate / 100 with a 64-bit product, truncated to 32 bits.</summary>
    public static int BtlHpCalc(int hp, int rate) => BtlMath.Wrap32((long)hp * rate / 100);
}
