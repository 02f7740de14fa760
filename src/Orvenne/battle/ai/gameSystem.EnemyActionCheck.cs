/*
 * Checks the choice held in app.Battle, where btlAction is 3 for a skill, 4 for a normal attack
 * and 5 for flight, so btlAction, selectSkillIdx and Attack_Target must be filled before
 * BtlEmyActonChk runs. A skill goes to the support or the attack helper, which either settles
 * Attack_Target or refuses the skill by writing btlAction = 4. The caller tests btlAction again
 * after these steps and lets a refused skill fall through to BtlEmyNormalAttackStart. The retarget
 * flag travels along and decides how an enemy-side target is replaced there. Without isEmyTurn the
 * phase is left alone and just the plan changes.
 */
namespace Orvenne;

// The validation of an enemy's chosen action: a skill is checked against its targets (a heal needs a
// wounded ally, a revival a fallen one, a support or summon skill its own conditions) and otherwise
// turns into a normal attack; the target is settled; on the enemy's own turn the action starts.
public partial class gameSystem
{
    private static int SkillC(int s, int c) => GDAT.SkillCol(s, c);

    /// <summary>Validates the chosen action of enemy slot actIdx and settles its target; with isEmyTurn it starts it.</summary>
    public void BtlEmyActonChk(int actIdx, bool isEmyTurn)
    {
        int e = BtlEmyIdx(actIdx);
        if (e < 0) return;
        bool retarget = false, chose = false;
        int s = app.Battle.selectSkillIdx;
        if (app.Battle.btlAction == 3)
        {
            app.Battle.btl_com_dat = BtlSkillModeGet(s);
            if (GDAT.IsSupportTypeSkill(s)) BtlEmySupportTarget(actIdx, isEmyTurn, ref s, ref retarget, ref chose);
            else BtlEmyAttackSkillTarget(ref retarget);
            if (app.Battle.btlAction == 3)
            {
                // With retarget set, the call to BtlEmyRetarget below is skipped and
                // BtlEmyNormalAttackStart draws the new target itself.
                if (SkillC(s, GDAT.SKL_EFE2) == 38 && BtlLivingCountGet(4) <= 1) { app.Battle.btlAction = 4; retarget = true; }
                else
                {
                    int code = SkillC(s, GDAT.SKL_EFE1);
                    int t = app.Battle.Attack_Target;
                    // Effect codes 0 to 3 double as bit numbers in btl_chr_stat: code 2 tests 1 <<
                    // 2 = 0x4. A target that already has that bit, or has the doll flag, turns the
                    // skill into a normal attack.
                    if (code is >= 0 and <= 3 && (uint)t < BTL_SLOT_MAX
                        && ((app.Battle.btl_chr_stat[t] & (1 << code)) != 0 || (app.Battle.btl_chr_flg2[t] & BTL_FLG2_DOLL) != 0))
                    {
                        app.Battle.btlAction = 4;
                        BtlEmyRetarget(actIdx);
                    }
                }
            }
            if (app.Battle.btlAction == 3)
            {
                // Written back because BtlEmySupportTarget may have swapped s for another skill.
                app.Battle.selectSkillIdx = s;
                BtlEmySkillTargetAreaSet();
                if (isEmyTurn)
                {
                    app.Battle.btl_chr_flg[actIdx] |= 0x4;
                    int head = app.Battle.btl_act_que_tbl[0];
                    // The skill is stored for the slot heading the queue, which the range test
                    // guards, while the flag above goes to actIdx.
                    if ((uint)head < BTL_SLOT_MAX) app.Battle.btl_chr_skill[head] = (short)s;
                    app.btl_pha = app.Battle.isActOver ? 2 : 5;
                    app.Battle.btlPhaEndChk = 0;
                }
                return;
            }
            if (!retarget) BtlEmyRetarget(actIdx);
        }
        if (app.Battle.btlAction == 5)
        {
            if (isEmyTurn) BtlEmyFlee(actIdx);
            return;
        }
        if (app.Battle.btlAction != 4) return;
        BtlEmyNormalAttackStart(actIdx, e, retarget, isEmyTurn);
    }

    // Step B: an enemy target is chosen again.
    private void BtlEmyRetarget(int actIdx)
    {
        // Enemy slots follow the party's, so a target at or above btl_ply_max is not a party
        // member. With btl_ply_max 4, targets 0 to 3 are kept and 4 or more is chosen again.
        if (app.Battle.Attack_Target >= app.Battle.btl_ply_max) BtlEmyFastTargetSet(actIdx);
    }

    /// <summary>
    /// The tests run in order and the first that applies settles the target or refuses the skill.
    /// The heal test is the exception: after finding a target it falls through, so a later test can
    /// still replace it.
    /// </summary>
    private void BtlEmySupportTarget(int actIdx, bool isEmyTurn, ref int s, ref bool retarget, ref bool chose)
    {
        int first = app.Battle.btl_ply_max, end = Math.Min(app.Battle.btl_chr_max, BTL_SLOT_MAX);
        if (SkillC(s, GDAT.SKL_KIND) == 12)
        {
            int best = -1;
            long bestPct = long.MaxValue;
            for (int t = first; t < end; t++)
            {
                if (app.Battle.btl_chr_hp[t] <= 0 || app.Battle.btl_chr_hp[t] >= app.Battle.btl_chr_hp_max[t] || (app.Battle.btl_chr_flg2[t] & BTL_FLG2_DOLL) != 0) continue;
                // The percentage is truncated and compared with a strict less-than, so ties go to
                // the lower slot: 259 of 1000 and 25 of 100 both give 25. The long keeps the
                // multiplication by 100 from overflowing.
                long pct = (long)app.Battle.btl_chr_hp[t] * 100 / Math.Max(1, app.Battle.btl_chr_hp_max[t]);
                if (pct < bestPct) { bestPct = pct; best = t; }
            }
            if (best < 0) { app.Battle.btlAction = 4; retarget = true; return; }
            app.Battle.Attack_Target = best;
            // Keeps the random pick at the end of the method from overwriting the wounded ally.
            chose = true;
        }
        if (SkillC(s, GDAT.SKL_PARA2) == -6 && BtlLivingCountGet(4) >= 1)
        {
            for (int t = first; t < end; t++)
                if (app.Battle.btl_chr_hp[t] > 0 && !IsBtlActiveChr(t)) { app.Battle.Attack_Target = t; return; }
            // No living enemy passed the test above. Effect 300 then falls back on the user
            // itself, and other skills become a normal attack.
            if (SkillC(s, GDAT.SKL_EFE2) == 300) app.Battle.Attack_Target = actIdx;
            else app.Battle.btlAction = 4;
            return;
        }
        if (SkillC(s, GDAT.SKL_EFE2) == 301)
        {
            // btl_emy_no is indexed by enemy, not by battle slot, hence t - first.
            for (int t = first; t < end; t++)
                if (app.Battle.btl_chr_hp[t] > 0 && app.Battle.btl_emy_no[t - first] == SkillC(s, GDAT.SKL_MOD)) { app.Battle.Attack_Target = t; return; }
            app.Battle.btlAction = 4;
            return;
        }
        int code = SkillC(s, GDAT.SKL_EFE1);
        if (code is 47 or 49)
        {
            // Lack of room refuses the skill in a normal battle only; elsewhere it goes ahead
            // regardless.
            if (!IsBtlEmyCanPlaced(app.Battle.btl_chr_size[actIdx], 1, true) && app.Battle.normalBtlMode) { app.Battle.btlAction = 4; retarget = true; }
            else if (isEmyTurn) app.Battle.Attack_Target = actIdx;
            return;
        }
        if (code == 48)
        {
            if (!isEmyTurn) return;
            int e = actIdx - first, mates = 0;
            for (int k = 0; k < BtlLivingCountGet(4) && k < BTL_EMY_SLOTS; k++)
                if (k != e && app.Battle.btl_chr_hp[first + k] > 0 && app.Battle.btl_emy_no[k] == app.Battle.btl_emy_no[e]) mates++;
            int a = app.Battle.btl_chr_area[actIdx];
            // Cells are numbered four to a row, and the remainder tells which neighbours to test:
            // cell 6 (remainder 2) tests 5, cell 4 (remainder 0) tests 5, and cell 5 accepts
            // either 6 or 4. Testing both sides at an edge would reach past the row's usable
            // cells.
            bool free = a % 4 == 2 ? IsBtlEmyAreaFree(a - 1, 0, -1, true)
                : a % 4 == 0 ? IsBtlEmyAreaFree(a + 1, 0, -1, true)
                : IsBtlEmyAreaFree(a + 1, 0, -1, true) || IsBtlEmyAreaFree(a - 1, 0, -1, true);
            if (mates > 0 && free) { app.Battle.Attack_Target = actIdx; return; }
            if (IsBtlEmyCanPlaced(app.Battle.btl_chr_size[actIdx], 1, true))
            {
                // Without a living mate of the same btl_emy_no or a free neighbouring cell,
                // another skill is substituted if the enemy can be placed. It returns through the
                // ref parameter, so the caller's remaining checks apply to the new skill.
                s = GetOrven1Flg(app) ? 278 : 286;
                app.Battle.Attack_Target = actIdx;
            }
            else { app.Battle.btlAction = 4; retarget = true; }
            return;
        }
        int range = SkillC(s, GDAT.SKL_RANGE);
        // This also overrides the ally picked for a heal: with these ranges the user is the
        // target, though some wounded ally was still needed to get here.
        if (range is 1 or 2 or 16 or 17) { app.Battle.Attack_Target = actIdx; return; }
        if (code == 24)
        {
            int t0 = app.Battle.Attack_Target;
            bool fallenDoll = (uint)t0 < BTL_SLOT_MAX && app.Battle.btl_chr_hp[t0] < 1 && (app.Battle.btl_chr_flg2[t0] & BTL_FLG2_DOLL) != 0;
            // A target that is already a fallen slot with the doll flag is kept. Otherwise the
            // search takes the first fallen enemy without that flag, and finding none refuses the
            // skill.
            if (!fallenDoll)
            {
                int found = -1;
                for (int t = first; t < end && found < 0; t++)
                    if (app.Battle.btl_chr_hp[t] < 1 && (app.Battle.btl_chr_flg2[t] & BTL_FLG2_DOLL) == 0) found = t;
                if (found < 0) { app.Battle.btlAction = 4; retarget = true; return; }
                app.Battle.Attack_Target = found;
            }
            if (SkillC(s, GDAT.SKL_PARA2) == -4 && app.Battle.btl_use_fusion_flg) { app.Battle.btlAction = 4; retarget = true; }
            return;
        }
        if (code == 154)
        {
            int t0 = app.Battle.Attack_Target;
            // The present target stands if it is alive by btl_chr_hp_write and has neither bit of
            // 0x400400; otherwise the first other enemy meeting both conditions is taken.
            if ((uint)t0 < BTL_SLOT_MAX && (app.Battle.btl_chr_flg2[t0] & 0x400400) == 0 && app.Battle.btl_chr_hp_write[t0] >= 1) return;
            for (int t = first; t < end; t++)
                if (t != t0 && app.Battle.btl_chr_hp_write[t] >= 1 && (app.Battle.btl_chr_flg2[t] & 0x400400) == 0) { app.Battle.Attack_Target = t; return; }
            app.Battle.btlAction = 4;
            retarget = true;
            return;
        }
        if (chose) return;
        // The cast to uint keeps a negative random number from giving a negative offset, and
        // Math.Max avoids a remainder by zero. With first 4 and btl_emy_all_max 3 the pick is slot
        // 4, 5 or 6.
        int pick = first + (int)((uint)srnd(app) % (uint)Math.Max(1, app.Battle.btl_emy_all_max));
        app.Battle.Attack_Target = BtlChangeDeathTarget(pick, 1, false);
    }

    /// <summary>
    /// Unlike the support helper, this one leaves Attack_Target as chosen unless the skill has one
    /// of the effect codes tested below.
    /// </summary>
    private void BtlEmyAttackSkillTarget(ref bool retarget)
    {
        int s = app.Battle.selectSkillIdx, t = app.Battle.Attack_Target, code = SkillC(s, GDAT.SKL_EFE1);
        int present = BtlPresentMembers();
        if (code is 43 or 161 && (uint)t < BTL_SLOT_MAX && (app.Battle.btl_chr_stat[t] & 0x1F) != 0)
        {
            for (int p = 0; p < app.Battle.btl_ply_max && p < BTL_PLY_SLOTS; p++)
                if ((app.Battle.btl_chr_stat[p] & 0x1F) != 0) { app.Battle.Attack_Target = p; break; }
        }
        else if (code == 570 && (uint)t < BTL_SLOT_MAX && ((app.Battle.btl_chr_hp_max[t] == 1 && t < present) || (app.Battle.btl_chr_flg2[t] & BTL_FLG2_DOLL) != 0))
        {
            int found = -1;
            // Looks for the first present member whose maximum HP is not 1; if there is none, the
            // skill is refused.
            for (int p = 0; p < present && found < 0; p++)
                if (app.Battle.btl_chr_hp_max[p] != 1) found = p;
            if (found < 0) app.Battle.btlAction = 4;
            else app.Battle.Attack_Target = found;
        }
        else if (code == 641)
        {
            int p = hen_tairetu_idx_get(app, 2, -1);
            // The slot from hen_tairetu_idx_get must exist and be standing, or the skill is
            // refused.
            if (p < 0 || app.Battle.btl_chr_hp[p] < 1)
            {
                app.Battle.btlAction = 4;
                retarget = true;
            }
            else app.Battle.Attack_Target = p;
        }
    }

    private void BtlEmyFlee(int actIdx)
    {
        app.Battle.Attack_Target = 0;
        app.Battle.btl_chr_flg[actIdx] |= 0x8;
        BtlMessageReq(BtlEmyNameGet(actIdx, 0) + TEXT1.no[798], "", 120);
        app.Battle.btlCountTime = 60;
        // Gives a direction to an enemy that has none; a nonzero one is kept.
        if (app.Battle.btl_chr_vector[actIdx] == 0) app.Battle.btl_chr_vector[actIdx] = 1;
    }

    // Step D: the normal attack's target, and its start on the enemy's turn.
    private void BtlEmyNormalAttackStart(int actIdx, int e, bool retarget, bool isEmyTurn)
    {
        int t = app.Battle.Attack_Target;
        // The replacement is random, but a lock in tag_lock_idx overrides it; -1 means no lock.
        if (retarget && t >= app.Battle.btl_ply_max)
        {
            t = GetBtlEmyFastRandomTarget();
            if (app.Battle.tag_lock_idx[e] != -1) t = app.Battle.tag_lock_idx[e];
        }
        // Comes after the lock on purpose of order: a locked target that has fallen, or a slot out
        // of range, is drawn again here.
        if ((uint)t >= BTL_SLOT_MAX || app.Battle.btl_chr_hp_write[t] < 1) t = GetBtlEmyFastRandomTarget();
        BtlTargetReset();
        app.Battle.Attack_Target = BtlTargetSet(t, false);
        // When planning, the work ends with the target settled. selectSkillIdx is not cleared, so
        // after a refused skill it still holds that skill and btlAction must be read first.
        if (!isEmyTurn) return;
        app.btl_pha = 4;
        app.Battle.selectSkillIdx = 0;
        app.Battle.btl_com_dat = 1;
        // Takes back the bit that a skill start sets in BtlEmyActonChk.
        app.Battle.btl_chr_flg[actIdx] &= ~0x4;
        BtlEmyAnimationSet(e, 3, 0.1f, 0);
        BtlNormalAttackChkFlgClear();
        // The roll is given the target's cell rather than its slot, or 0 when no valid slot was
        // settled.
        BtlNormalAttackTargetsRoll(actIdx, (uint)app.Battle.Attack_Target < BTL_SLOT_MAX ? app.Battle.btl_chr_area[app.Battle.Attack_Target] : 0);
        BtlTuigekiChk(actIdx, app.Battle.btl_tag_set_tbl[0]);
    }
}
