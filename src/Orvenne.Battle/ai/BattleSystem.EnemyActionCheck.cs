/*
 * Settles what an enemy does once a skill, attack or flight is chosen, working on three shared
 * fields: btlAction (3 skill, 4 normal attack, 5 flight), selectSkillIdx and Attack_Target.
 * BtlEmyActonChk first passes a skill to the support or attack helper, which moves the target or
 * sets btlAction to 4 when the skill cannot be used. A skill that survives is stored and ends the
 * check, while a rejected one falls through to the normal attack. Without isEmyTurn only the
 * choice and target are settled; with it, flags, phase and animation are set too.
 */
namespace Orvenne.Battle;

// The validation of an enemy's chosen action: a skill is checked against its targets (a heal needs a
// wounded ally, a revival a fallen one, a support or summon skill its own conditions) and otherwise
// turns into a normal attack; the target is settled; on the enemy's own turn the action starts.
public sealed partial class BattleSystem
{
    private static int SkillC(int s, int c) => GDAT.SkillCol(s, c);

    /// <summary>Validates the chosen action of enemy slot actIdx and settles its target; with isEmyTurn it starts it.</summary>
    public void BtlEmyActonChk(int actIdx, bool isEmyTurn)
    {
        int e = BtlEmyIdx(actIdx);
        if (e < 0) return;
        bool retarget = false, chose = false;
        int s = selectSkillIdx;
        if (btlAction == 3)
        {
            btl_com_dat = BtlSkillModeGet(s);
            if (GDAT.IsSupportTypeSkill(s)) BtlEmySupportTarget(actIdx, isEmyTurn, ref s, ref retarget, ref chose);
            else BtlEmyAttackSkillTarget(ref retarget);
            if (btlAction == 3)
            {
                // Unlike the status test below, this rejection sets retarget, which leaves the new
                // target to BtlEmyNormalAttackStart.
                if (SkillC(s, GDAT.SKL_EFE2) == 38 && BtlLivingCountGet(4) <= 1) { btlAction = 4; retarget = true; }
                else
                {
                    // Effect codes 0 to 3 double as bit numbers in btl_chr_stat: code 2 tests bit
                    // value 4. A target that already has that status, or is a Doll, turns the
                    // skill into a normal attack.
                    int code = SkillC(s, GDAT.SKL_EFE1);
                    int t = Attack_Target;
                    if (code is >= 0 and <= 3 && (uint)t < BTL_SLOT_MAX
                        && ((btl_chr_stat[t] & (1 << code)) != 0 || (btl_chr_flg2[t] & BtlFlg2.Doll) != 0))
                    {
                        btlAction = 4;
                        BtlEmyRetarget(actIdx);
                    }
                }
            }
            if (btlAction == 3)
            {
                // The support helper may have swapped a union for its split in s, so s is written
                // back before the target area is built from the selection.
                selectSkillIdx = s;
                BtlEmySkillTargetAreaSet();
                if (isEmyTurn)
                {
                    btl_chr_flg[actIdx] |= BtlFlg.Prepared;
                    int head = btl_act_que_tbl[0];
                    if ((uint)head < BTL_SLOT_MAX) btl_chr_skill[head] = (short)s;
                    app.btl_pha = isActOver ? 2 : 5;
                    btlPhaEndChk = 0;
                }
                return;
            }
            // After the status test this call comes a second time, but does nothing once the
            // target is a party slot.
            if (!retarget) BtlEmyRetarget(actIdx);
        }
        if (btlAction == 5)
        {
            if (isEmyTurn) BtlEmyFlee(actIdx);
            return;
        }
        if (btlAction != 4) return;
        BtlEmyNormalAttackStart(actIdx, e, retarget, isEmyTurn);
    }

    // Step B: an enemy target is chosen again.
    private void BtlEmyRetarget(int actIdx)
    {
        // Slots below btl_ply_max belong to the party, so a target already there is kept.
        if (Attack_Target >= btl_ply_max) BtlEmyFastTargetSet(actIdx);
    }

    /// <summary>
    /// Finds a target for a support skill by testing its columns in a fixed order, where the first
    /// case that returns wins. A failed case sets btlAction to 4; s changes only when a union
    /// becomes a split.
    /// </summary>
    private void BtlEmySupportTarget(int actIdx, bool isEmyTurn, ref int s, ref bool retarget, ref bool chose)
    {
        int first = btl_ply_max, end = Math.Min(btl_chr_max, BTL_SLOT_MAX);
        if (SkillC(s, GDAT.SKL_KIND) == 12)
        {
            int best = -1;
            long bestPct = long.MaxValue;
            for (int t = first; t < end; t++)
            {
                if (btl_chr_hp[t] <= 0 || btl_chr_hp[t] >= btl_chr_hp_max[t] || (btl_chr_flg2[t] & BtlFlg2.Doll) != 0) continue;
                // The lowest share of HP wins, not the lowest HP: 30 of 120 gives 25 and loses to
                // 10 of 50, which gives 20. On a tie the lower slot stays.
                long pct = (long)btl_chr_hp[t] * 100 / Math.Max(1, btl_chr_hp_max[t]);
                if (pct < bestPct) { bestPct = pct; best = t; }
            }
            if (best < 0) { btlAction = 4; retarget = true; return; }
            Attack_Target = best;
            // This only holds off the random pick at the end; the cases in between can still
            // replace the target.
            chose = true;
        }
        if (SkillC(s, GDAT.SKL_PARA2) == -6 && BtlLivingCountGet(4) >= 1)
        {
            for (int t = first; t < end; t++)
                if (btl_chr_hp[t] > 0 && !IsBtlActiveChr(t)) { Attack_Target = t; return; }
            // With no living inactive enemy to aim at, effect 300 falls back on the user, and
            // other skills become a normal attack.
            if (SkillC(s, GDAT.SKL_EFE2) == 300) Attack_Target = actIdx;
            else btlAction = 4;
            return;
        }
        if (SkillC(s, GDAT.SKL_EFE2) == 301)
        {
            for (int t = first; t < end; t++)
                if (btl_chr_hp[t] > 0 && btl_emy_no[t - first] == SkillC(s, GDAT.SKL_MOD)) { Attack_Target = t; return; }
            btlAction = 4;
            return;
        }
        int code = SkillC(s, GDAT.SKL_EFE1);
        if (code is 47 or 49)
        {
            // Lack of room rejects the skill only in normalBtlMode.
            if (!IsBtlEmyCanPlaced(btl_chr_size[actIdx], 1, true) && normalBtlMode) { btlAction = 4; retarget = true; }
            else if (isEmyTurn) Attack_Target = actIdx;
            return;
        }
        if (code == 48)
        {
            if (!isEmyTurn) return;
            int e = actIdx - first, mates = 0;
            for (int k = 0; k < BtlLivingCountGet(4) && k < BTL_EMY_SLOTS; k++)
                if (k != e && btl_chr_hp[first + k] > 0 && btl_emy_no[k] == btl_emy_no[e]) mates++;
            int a = btl_chr_area[actIdx];
            // Cells run in rows of four, and only neighbours in the row count: cell 6 (remainder
            // 2) looks at 5, cell 4 at 5, and cell 5 at 6, then 4.
            bool free = a % 4 == 2 ? IsBtlEmyAreaFree(a - 1, 0, -1, true)
                : a % 4 == 0 ? IsBtlEmyAreaFree(a + 1, 0, -1, true)
                : IsBtlEmyAreaFree(a + 1, 0, -1, true) || IsBtlEmyAreaFree(a - 1, 0, -1, true);
            if (mates > 0 && free) { Attack_Target = actIdx; return; }
            if (IsBtlEmyCanPlaced(btl_chr_size[actIdx], 1, true))
            {
                // Without a partner or a free neighbouring cell, but with room for a newcomer, the
                // union turns into the split.
                s = UnionSplitSkill();
                Attack_Target = actIdx;
            }
            else { btlAction = 4; retarget = true; }
            return;
        }
        int range = SkillC(s, GDAT.SKL_RANGE);
        if (range is 1 or 2 or 16 or 17) { Attack_Target = actIdx; return; }
        if (code == 24)
        {
            int t0 = Attack_Target;
            // A fallen Doll that is already the target is kept; otherwise the search takes the
            // first fallen enemy that is not a Doll.
            bool fallenDoll = (uint)t0 < BTL_SLOT_MAX && btl_chr_hp[t0] < 1 && (btl_chr_flg2[t0] & BtlFlg2.Doll) != 0;
            if (!fallenDoll)
            {
                int found = -1;
                for (int t = first; t < end && found < 0; t++)
                    if (btl_chr_hp[t] < 1 && (btl_chr_flg2[t] & BtlFlg2.Doll) == 0) found = t;
                if (found < 0) { btlAction = 4; retarget = true; return; }
                Attack_Target = found;
            }
            if (SkillC(s, GDAT.SKL_PARA2) == -4 && btl_use_fusion_flg) { btlAction = 4; retarget = true; }
            return;
        }
        if (code == 154)
        {
            int t0 = Attack_Target;
            // A living target without Variants bits stays; otherwise the first other enemy that
            // qualifies is taken.
            if ((uint)t0 < BTL_SLOT_MAX && (btl_chr_flg2[t0] & BtlFlg2.Variants) == 0 && btl_chr_hp_write[t0] >= 1) return;
            for (int t = first; t < end; t++)
                if (t != t0 && btl_chr_hp_write[t] >= 1 && (btl_chr_flg2[t] & BtlFlg2.Variants) == 0) { Attack_Target = t; return; }
            btlAction = 4;
            retarget = true;
            return;
        }
        if (chose) return;
        // The unsigned remainder keeps the offset from going negative, and the minimum of 1
        // prevents a division by zero.
        int pick = first + (int)((uint)ctx.srnd() % (uint)Math.Max(1, btl_emy_all_max));
        Attack_Target = BtlChangeDeathTarget(pick, 1, false);
    }

    /// <summary>
    /// Moves the target only for the effect codes below; other attack skills keep theirs.
    /// </summary>
    private void BtlEmyAttackSkillTarget(ref bool retarget)
    {
        int s = selectSkillIdx, t = Attack_Target, code = SkillC(s, GDAT.SKL_EFE1);
        int present = BtlPresentMembers();
        if (code is 43 or 161 && (uint)t < BTL_SLOT_MAX && (btl_chr_stat[t] & BtlStat.StatUps) != 0)
        {
            for (int p = 0; p < btl_ply_max && p < BTL_PLY_SLOTS; p++)
                if ((btl_chr_stat[p] & BtlStat.StatUps) != 0) { Attack_Target = p; break; }
        }
        else if (code == 570 && (uint)t < BTL_SLOT_MAX && ((btl_chr_hp_max[t] == 1 && t < present) || (btl_chr_flg2[t] & BtlFlg2.Doll) != 0))
        {
            // A party member whose maximum HP is 1, or a Doll, is passed over for the first
            // present member with another maximum.
            int found = -1;
            for (int p = 0; p < present && found < 0; p++)
                if (btl_chr_hp_max[p] != 1) found = p;
            if (found < 0) btlAction = 4;
            else Attack_Target = found;
        }
        else if (code == 641)
        {
            int p = ctx.hen_tairetu_idx_get(2, -1);
            if (p < 0 || btl_chr_hp[p] < 1)
            {
                btlAction = 4;
                retarget = true;
            }
            else Attack_Target = p;
        }
    }

    /// <summary>
    /// Called only on the enemy's own turn, since it sets Escaped and shows the message at once.
    /// </summary>
    private void BtlEmyFlee(int actIdx)
    {
        Attack_Target = 0;
        btl_chr_flg[actIdx] |= BtlFlg.Escaped;
        BtlMessageReq(BtlEmyNameGet(actIdx, 0), TEXT1.no[798], 120);
        btlCountTime = 60;
        if (btl_chr_vector[actIdx] == 0) btl_chr_vector[actIdx] = 1;
    }

    // Step D: the normal attack's target, and its start on the enemy's turn.
    private void BtlEmyNormalAttackStart(int actIdx, int e, bool retarget, bool isEmyTurn)
    {
        int t = Attack_Target;
        if (retarget && t >= btl_ply_max)
        {
            t = GetBtlEmyFastRandomTarget();
            // A lock other than -1 overrides the random draw, but the HP test below still replaces
            // a locked target that has fallen.
            if (tag_lock_idx[e] != -1) t = tag_lock_idx[e];
        }
        if ((uint)t >= BTL_SLOT_MAX || btl_chr_hp_write[t] < 1) t = GetBtlEmyFastRandomTarget();
        BtlTargetReset();
        Attack_Target = BtlTargetSet(t, false);
        if (!isEmyTurn) return;
        app.btl_pha = 4;
        selectSkillIdx = 0;
        btl_com_dat = 1;
        btl_chr_flg[actIdx] &= ~BtlFlg.Prepared;
        BtlEmyAnimationSet(e, 3, 0.1f, 0);
        BtlNormalAttackChkFlgClear();
        // The unsigned comparison also catches a negative target, which then uses cell 0. The roll
        // comes before BtlTuigekiChk, which reads the first entry of the target table.
        BtlNormalAttackTargetsRoll(actIdx, (uint)Attack_Target < BTL_SLOT_MAX ? btl_chr_area[Attack_Target] : 0);
        BtlTuigekiChk(actIdx, btl_tag_set_tbl[0]);
    }
}
