/*
 * Applies the queued damage rows to the battle slots. BtlDamageCommit runs BtlDamageCommitRows,
 * which hands a row to BtlDamageApply and then, at the end of an action, to
 * BtlCounterCandidateChk; HP rows go on to BtlDamageApplyHp. The soubi_ flags raised while a row
 * is applied are read by the candidate check, so that order matters. Rows must be queued before
 * the call, and other_flg must still hold the action's bits, since they are cleared only after the
 * rows.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// The commit at the end of an action: every queued row is applied to its target at once (MP, the
// break gauge or HP by kind), hits end sleep, turn mirrored targets back and open mimic chests, HP
// at 0 knocks out unless something keeps the target standing, the counter-attack candidate is
// chosen, and the queue is emptied.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Applies and clears the queue. turnEndMode 0 is the end of an action (phase 33); 1 commits
    /// during the status and counter phases: no counter-attacker, the action's flags stay.
    /// </summary>
    public void BtlDamageCommit(int turnEndMode)
    {
        // Doubles as a marker: if applying the rows moves btl_pha off 5, the end-of-action cleanup
        // below is skipped.
        app.btl_pha = 5;
        if (!bcombo_ply_flg2) BtlDamageCommitRows(turnEndMode);
        int actor = btl_act_que_tbl[0];
        if (turnEndMode == 0 && app.btl_pha == 5)
        {
            if ((other_flg & BtlOtherFlg.ActorFell) == 0 && (uint)actor < BTL_SLOT_MAX) btl_chr_flg[actor] &= ~BtlFlg.Prepared;
            for (int s = 0; s < BTL_SLOT_MAX; s++)
            {
                btl_chr_flg[s] &= ~BtlFlg.NormalAttacking;
                btl_chr_flg2[s] &= ~BtlFlg2.FollowUpJoined;
            }
            BtlNormalAttackFlgClear();
            other_flg &= ~(BtlOtherFlg.KeepsSleep | BtlOtherFlg.Critical);
        }
        for (int s = 0; s < btl_ply_max && s < BTL_SLOT_MAX; s++)
            if (btl_chr_hp_write[s] >= 1) BtlChrStatusMotionChk(s);
    }

    private void BtlDamageCommitRows(int turnEndMode)
    {
        if (dam_req_idx_max < 1)
        {
            dam_req_idx_max = brakeChkEndDamIdx = 0;
            return;
        }
        int candidate = -1;
        for (int i = 0; i < dam_req_idx_max && i < DAM_REQ_MAX; i++)
        {
            // Cleared for each row, so a counter raised by one target's equipment does not count
            // for the next row.
            soubi_hangeki_flg = false;
            short[] r = req_dam_tbl[i]!;
            int t = r[0];
            if (t == -1) continue;
            if ((uint)t < BTL_SLOT_MAX)
            {
                int kind = r[2];
                // A second row on a target the first one felled changes nothing here, yet it still
                // reaches the candidate check and is emptied.
                if (btl_chr_hp[t] > 0 && (btl_chr_flg[t] & BtlFlg.Untargetable) == 0)
                    BtlDamageApply(t, kind, req_dam_tbl_num[i]);
                if (turnEndMode == 0) BtlCounterCandidateChk(t, kind, ref candidate);
            }
            r[0] = -1;
            r[1] = r[2] = 0;
            req_dam_tbl_num[i] = 0;
        }
        dam_req_idx_max = brakeChkEndDamIdx = 0;
        if (candidate != -1) BtlCounterAttackChk(candidate);
    }

    // One row's value on a standing target.
    private void BtlDamageApply(int t, int kind, long amount)
    {
        bool party = t < btl_ply_max;
        if (IsMpDamageKind(kind) || (kind == 10 && amount > 0))
        {
            // Math.Max keeps the upper bound from falling below 0, where Math.Clamp would throw.
            btl_chr_sp[t] = (int)Math.Clamp(btl_chr_sp[t] + amount, 0, Math.Max(0, btl_chr_sp_max[t]));
            btl_chr_sp_write[t] = btl_chr_sp[t];
        }
        else if (kind == 10) { }
        else if (IsBpDamageKind(kind))
        {
            if (party && t < BTL_PLY_SLOTS)
            {
                // Works from the gauge's write value: 90 with a row of 25 stops at 100.
                int v = (int)Math.Clamp(btl_chr_bp_gauge_write[t] + amount, 0, 100);
                btl_chr_bp_gauge_write[t] = v;
                int c = app.scr_hensu[1214 + t];
                ChrBpGaugeVar(c) = (short)v;
            }
        }
        else BtlDamageApplyHp(t, kind, amount);

        // Runs after every kind of row, so the script copy of MP is refreshed even when only HP
        // changed.
        if (party && IsBtlRealMember(t) && t < BTL_PLY_SLOTS)
        {
            int c = app.scr_hensu[1214 + t];
            if ((uint)c < 8) app.scr_hensu[SharedCore.CUR_MP_VAR + c] = (short)Math.Clamp(btl_chr_sp[t], short.MinValue, short.MaxValue);
        }
        if ((btl_chr_stat[t] & BtlStat.Sleep) == 0 && (btl_chr_flg3[t] & BtlFlg3.Flinching) == 0 && BtlE(212, t) != 0)
            soubi_hangeki_flg = soubi_attack_hangeki_flg = true;
        if (soubi_mcounter_flg && BtlE(441, t) != 0)
            soubi_hangeki_flg = soubi_dam_mukou_hangeki_flg = true;
    }

    private void BtlDamageApplyHp(int t, int kind, long amount)
    {
        bool enemy = BtlEmyIdx(t) >= 0;
        int before = btl_chr_hp[t];
        // In battle group 237 an enemy is refilled whatever the amount, but a negative amount
        // still goes on to the hit effects below.
        if (enemy && app.scr_hensu[ScrVar.BattleGroup] == 237) btl_chr_hp[t] = btl_chr_hp_max[t];
        else
        {
            long hp = btl_chr_hp[t] + amount;
            if (hp > btl_chr_hp_max[t])
            {
                if (BtlE(366, t) != 0)
                {
                    // A tenth of the excess raises the maximum: 950 of 1000 healed by 150
                    // overshoots by 100, so maximum and HP both become 1010, unless the cap is
                    // lower.
                    long grown = btl_chr_hp_max[t] + (hp - btl_chr_hp_max[t]) / 10;
                    btl_chr_hp_max[t] = (int)Math.Min(grown, ctx.GetOrven1Flg() ? SharedCore.HP_CAP_ORVEN1 : SharedCore.HP_CAP_ORVEN2);
                }
                hp = btl_chr_hp_max[t];
            }
            btl_chr_hp[t] = (int)Math.Max(0, hp);
        }
        btl_chr_hp_write[t] = btl_chr_hp[t];
        // Healing and zero rows stop here, so they neither wake the target nor reach the
        // knock-out.
        if (amount >= 0) return;

        if ((other_flg & (BtlOtherFlg.KeepsSleep | BtlOtherFlg.DamageQueued)) == 0)
        {
            if ((btl_chr_flg[t] & BtlFlg.SleepsThroughHit) == 0) BtlStatusFlgOff(t, BtlStat.Sleep);
            btl_chr_flg2[t] &= ~BtlFlg2.AllUpNextTurn;
            if (btl_chr_vector[t] != 0 && (btl_chr_flg[t] & BtlFlg.TurnedByHit) == 0)
            {
                btl_chr_vector[t] = 0;
                M_postScale(BtlChrObjIdxGet(t), btl_chr_scale[t, 0], btl_chr_scale[t, 1], btl_chr_scale[t, 2]);
            }
            if (btl_orven2_flg && t < btl_ply_max) BtlBpAdd(t, 5);
        }
        if (kind != 8) BtlEmyMimikkuOpen(t);
        if (btl_chr_hp[t] > 0) return;
        if (IsNonLethalDamageKind(kind))
        {
            btl_chr_hp[t] = btl_chr_hp_write[t] = 1;
            return;
        }
        // Code 85 needs at least 2 HP before the hit, so a target at 1 HP gets nothing from it.
        // Whichever of the three reasons applies, kuisibariFlg is used up.
        if (BtlNonDeathChk(t, false) || (before >= 2 && BtlE(85, t) != 0)
            || ((btl_chr_flg[t] & BtlFlg.Covering) != 0 && kuisibariFlg))
        {
            btl_chr_hp[t] = btl_chr_hp_write[t] = 1;
            kuisibariFlg = false;
            return;
        }
        BtlDeathSet(t, 0);
    }

    // The counter-attack candidate of one row (also for a target already down).
    private void BtlCounterCandidateChk(int t, int kind, ref int candidate)
    {
        if (btl_com_dat != 1 && !soubi_hangeki_flg && !soubi_ncounter_flg) return;
        if (kind is not (2 or 6) && !nor_atk_heel_flg && !kyouseiCounterCheckFlg && !soubi_attack_hangeki_flg
            && !soubi_natk_kaihi_hangeki_flg && !soubi_dam_mukou_hangeki_flg) return;
        int actor = btl_act_que_tbl[0];
        if (!IsBtlOtherSide(actor, t)) return;
        // With range 0 the last eligible row wins, otherwise the first: rows on slots 6, 7 and 8
        // give 8 or 6.
        if (BtlNormalAttackRangeGet(actor) == 0) candidate = t;
        else
        {
            if (candidate == -1) candidate = t;
            if (btl_chr_hp[t] < 1 || (btl_chr_flg[t] & BtlFlg.Untargetable) != 0)
            {
                keep_tuigeki_idx = t;
                // The list is extended only if it already has an entry, has room and does not hold
                // this slot yet.
                if (tuigeki_tag_keep_idx > 0 && Array.IndexOf(tuigeki_tag_keep, (short)t, 0, Math.Min(tuigeki_tag_keep_idx, BTL_SLOT_MAX)) < 0
                    && tuigeki_tag_keep_idx < BTL_SLOT_MAX)
                    tuigeki_tag_keep[tuigeki_tag_keep_idx++] = (short)t;
                atk_tuigeki_flg = true;
            }
        }
        // Only a row that got this far clears these flags; later rows of kinds other than 2 and 6
        // then need one of the soubi_ flags, or these raised again.
        nor_atk_heel_flg = kyouseiCounterCheckFlg = false;
    }
}
