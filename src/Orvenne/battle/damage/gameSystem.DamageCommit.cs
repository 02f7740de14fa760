/*
 * Works through the damage queue row by row and then tidies up after the action. BtlDamageCommit
 * hands the rows to BtlDamageCommitRows, which calls BtlDamageApply for targets still standing
 * and, at the end of an action, gathers one counter candidate. Negative amounts hurt and positive
 * ones restore. The battle state in app.Battle is shared by these steps, and btl_pha decides the
 * ending: it is set to 5 first, and the action's flags are cleared only if it is still 5 after the
 * rows.
 */
namespace Orvenne;

// The commit at the end of an action: every queued row is applied to its target at once (MP, the
// break gauge or HP by kind), hits end sleep, turn mirrored targets back and open mimic chests, HP
// at 0 knocks out unless something keeps the target standing, the counter-attack candidate is
// chosen, and the queue is emptied.
public partial class gameSystem
{
    /// <summary>
    /// Applies and clears the queue. turnEndMode 0 is the end of an action (phase 33); 1 commits
    /// during the status and counter phases: no counter-attacker, the action's flags stay.
    /// </summary>
    public void BtlDamageCommit(int turnEndMode)
    {
        app.btl_pha = 5;
        // With bcombo_ply_flg2 set the rows are neither applied nor cleared, but the tidying below
        // still runs.
        if (!app.Battle.bcombo_ply_flg2) BtlDamageCommitRows(turnEndMode);
        int actor = app.Battle.btl_act_que_tbl[0];
        if (turnEndMode == 0 && app.btl_pha == 5)
        {
            // The prepared-skill bit 0x4 stays while other_flg has 0x10. The unsigned compare also
            // rules out a negative actor.
            if ((app.Battle.other_flg & 0x10) == 0 && (uint)actor < BTL_SLOT_MAX) app.Battle.btl_chr_flg[actor] &= ~0x4;
            for (int s = 0; s < BTL_SLOT_MAX; s++)
            {
                app.Battle.btl_chr_flg[s] &= ~0x2;
                app.Battle.btl_chr_flg2[s] &= ~0x80000;
            }
            BtlNormalAttackFlgClear();
            // Clears 0x100 and 0x20; 0x20 is one of the two bits that suppress hit reactions in
            // BtlDamageApplyHp.
            app.Battle.other_flg &= ~0x120;
        }
        for (int s = 0; s < app.Battle.btl_ply_max && s < BTL_SLOT_MAX; s++)
            if (app.Battle.btl_chr_hp_write[s] >= 1) BtlChrStatusMotionChk(s);
    }

    private void BtlDamageCommitRows(int turnEndMode)
    {
        if (app.Battle.dam_req_idx_max < 1)
        {
            app.Battle.dam_req_idx_max = app.Battle.brakeChkEndDamIdx = 0;
            return;
        }
        int candidate = -1;
        for (int i = 0; i < app.Battle.dam_req_idx_max && i < DAM_REQ_MAX; i++)
        {
            // Reset per row, so this flag speaks only for the row's own target; the other counter
            // flags are not reset here and can carry over to later rows.
            app.Battle.soubi_hangeki_flg = false;
            // Row layout: r[0] is the target slot, -1 for a free row, and r[2] the kind. The
            // amount lies at the same index in req_dam_tbl_num.
            short[] r = app.Battle.req_dam_tbl[i]!;
            int t = r[0];
            if (t == -1) continue;
            if ((uint)t < BTL_SLOT_MAX)
            {
                int kind = r[2];
                // A target that fell in an earlier row takes nothing more, so it is not knocked
                // out twice, yet it can still become the candidate.
                if (app.Battle.btl_chr_hp[t] > 0 && (app.Battle.btl_chr_flg[t] & 0x20000) == 0)
                    BtlDamageApply(t, kind, app.Battle.req_dam_tbl_num[i]);
                if (turnEndMode == 0) BtlCounterCandidateChk(t, kind, ref candidate);
            }
            r[0] = -1;
            r[1] = r[2] = 0;
            app.Battle.req_dam_tbl_num[i] = 0;
        }
        // The queue is emptied before the counter check, which therefore starts with no old rows.
        app.Battle.dam_req_idx_max = app.Battle.brakeChkEndDamIdx = 0;
        if (candidate != -1) BtlCounterAttackChk(candidate);
    }

    // One row's value on a standing target.
    private void BtlDamageApply(int t, int kind, long amount)
    {
        bool party = t < app.Battle.btl_ply_max;
        // Kind 10 raises MP when positive and otherwise changes nothing.
        if (IsMpDamageKind(kind) || (kind == 10 && amount > 0))
        {
            // Max keeps the upper bound from falling below 0, where Clamp would throw.
            app.Battle.btl_chr_sp[t] = (int)Math.Clamp(app.Battle.btl_chr_sp[t] + amount, 0, Math.Max(0, app.Battle.btl_chr_sp_max[t]));
            app.Battle.btl_chr_sp_write[t] = app.Battle.btl_chr_sp[t];
        }
        else if (kind == 10) { }
        else if (IsBpDamageKind(kind))
        {
            // Only party slots have their gauge changed, within 0 to 100, and the result is also
            // stored per character.
            if (party && t < BTL_PLY_SLOTS)
            {
                int v = (int)Math.Clamp(app.Battle.btl_chr_bp_gauge_write[t] + amount, 0, 100);
                app.Battle.btl_chr_bp_gauge_write[t] = v;
                int c = app.scr_hensu[1214 + t];
                ChrBpGaugeVar(c) = (short)v;
            }
        }
        else BtlDamageApplyHp(t, kind, amount);

        // Copies the current MP back to the script variables, whatever the row's kind; the clamp
        // prevents a wrap in the cast to short.
        if (party && IsBtlRealMember(t) && t < BTL_PLY_SLOTS)
        {
            int c = app.scr_hensu[1214 + t];
            if ((uint)c < 8) app.scr_hensu[CUR_MP_VAR + c] = (short)Math.Clamp(app.Battle.btl_chr_sp[t], short.MinValue, short.MaxValue);
        }
        // Tested after the HP change, so a target this row has just woken is no longer held back
        // by sleep.
        if ((app.Battle.btl_chr_stat[t] & 0x4000) == 0 && (app.Battle.btl_chr_flg3[t] & 0x800) == 0 && BtlE(212, t) != 0)
            app.Battle.soubi_hangeki_flg = app.Battle.soubi_attack_hangeki_flg = true;
        if (app.Battle.soubi_mcounter_flg && BtlE(441, t) != 0)
            app.Battle.soubi_hangeki_flg = app.Battle.soubi_dam_mukou_hangeki_flg = true;
    }

    private void BtlDamageApplyHp(int t, int kind, long amount)
    {
        bool enemy = BtlEmyIdx(t) >= 0;
        int before = app.Battle.btl_chr_hp[t];
        // In battle group 237 enemies return to full HP whatever the amount.
        if (enemy && app.scr_hensu[ScrVar.BattleGroup] == 237) app.Battle.btl_chr_hp[t] = app.Battle.btl_chr_hp_max[t];
        else
        {
            long hp = app.Battle.btl_chr_hp[t] + amount;
            if (hp > app.Battle.btl_chr_hp_max[t])
            {
                if (BtlE(366, t) != 0)
                {
                    // A tenth of the surplus raises the maximum. At 950 of 1000 HP, a heal of 250
                    // reaches 1200, so the maximum becomes 1000 + 200 / 10 = 1020 and HP follows
                    // it, unless the cap is lower.
                    long grown = app.Battle.btl_chr_hp_max[t] + (hp - app.Battle.btl_chr_hp_max[t]) / 10;
                    app.Battle.btl_chr_hp_max[t] = (int)Math.Min(grown, GetOrven1Flg(app) ? HP_CAP_ORVEN1 : HP_CAP_ORVEN2);
                }
                hp = app.Battle.btl_chr_hp_max[t];
            }
            app.Battle.btl_chr_hp[t] = (int)Math.Max(0, hp);
        }
        app.Battle.btl_chr_hp_write[t] = app.Battle.btl_chr_hp[t];
        if (amount >= 0) return;

        // Bits 0x20 and 0x40 suppress waking, turning back and the gauge gain; the mimic and
        // knockout steps below still run.
        if ((app.Battle.other_flg & 0x60) == 0)
        {
            if ((app.Battle.btl_chr_flg[t] & 0x40000) == 0) BtlStatusFlgOff(t, 0x4000);
            app.Battle.btl_chr_flg2[t] &= ~0x20000000;
            if (app.Battle.btl_chr_vector[t] != 0 && (app.Battle.btl_chr_flg[t] & 0x8000) == 0)
            {
                app.Battle.btl_chr_vector[t] = 0;
                M_postScale(BtlChrObjIdxGet(t), app.Battle.btl_chr_scale[t, 0], app.Battle.btl_chr_scale[t, 1], app.Battle.btl_chr_scale[t, 2]);
            }
            if (app.Battle.btl_orven2_flg && t < app.Battle.btl_ply_max) BtlBpAdd(t, 5);
        }
        if (kind != 8) BtlEmyMimikkuOpen(t);
        if (app.Battle.btl_chr_hp[t] > 0) return;
        if (IsNonLethalDamageKind(kind))
        {
            app.Battle.btl_chr_hp[t] = app.Battle.btl_chr_hp_write[t] = 1;
            return;
        }
        // With effect 85 a target needs at least 2 HP before the hit: from 2 HP a blow of 50
        // leaves 1, while from 1 HP the effect does not help. kuisibariFlg is used up whichever of
        // the three conditions saved the target.
        if (BtlNonDeathChk(t, false) || (before >= 2 && BtlE(85, t) != 0)
            || ((app.Battle.btl_chr_flg[t] & 0x100000) != 0 && app.Battle.kuisibariFlg))
        {
            app.Battle.btl_chr_hp[t] = app.Battle.btl_chr_hp_write[t] = 1;
            app.Battle.kuisibariFlg = false;
            return;
        }
        BtlDeathSet(t, 0);
    }

    // The counter-attack candidate of one row (also for a target already down).
    private void BtlCounterCandidateChk(int t, int kind, ref int candidate)
    {
        // Passes only for a normal attack or when one of the two flags allows a counter to other
        // actions.
        if (app.Battle.btl_com_dat != 1 && !app.Battle.soubi_hangeki_flg && !app.Battle.soubi_ncounter_flg) return;
        if (kind is not (2 or 6) && !app.Battle.nor_atk_heel_flg && !app.Battle.kyouseiCounterCheckFlg && !app.Battle.soubi_attack_hangeki_flg
            && !app.Battle.soubi_natk_kaihi_hangeki_flg && !app.Battle.soubi_dam_mukou_hangeki_flg) return;
        int actor = app.Battle.btl_act_que_tbl[0];
        if (!IsBtlOtherSide(actor, t)) return;
        // At range 0 the last matching row wins; with wider ranges the first one is kept.
        if (BtlNormalAttackRangeGet(actor) == 0) candidate = t;
        else
        {
            if (candidate == -1) candidate = t;
            if (app.Battle.btl_chr_hp[t] < 1 || (app.Battle.btl_chr_flg[t] & 0x20000) != 0)
            {
                app.Battle.keep_tuigeki_idx = t;
                // A fallen target joins the list only if the list already has an entry, it is not
                // in it yet and there is room.
                if (app.Battle.tuigeki_tag_keep_idx > 0 && Array.IndexOf(app.Battle.tuigeki_tag_keep, (short)t, 0, Math.Min(app.Battle.tuigeki_tag_keep_idx, BTL_SLOT_MAX)) < 0
                    && app.Battle.tuigeki_tag_keep_idx < BTL_SLOT_MAX)
                    app.Battle.tuigeki_tag_keep[app.Battle.tuigeki_tag_keep_idx++] = (short)t;
                app.Battle.atk_tuigeki_flg = true;
            }
        }
        // Both flags serve one row that gets this far; the early returns above leave them set.
        app.Battle.nor_atk_heel_flg = app.Battle.kyouseiCounterCheckFlg = false;
    }
}
