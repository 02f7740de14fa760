namespace Orvenne.Battle;

// Elements: a skill carries element bits (column 2), a normal attack takes one from the attacker's
// equipment, each enemy has one element of six (or none). A weak point adds 50 % (plus equipment)
// and shows its mark; a resisted element takes 50 % off.
public sealed partial class BattleSystem
{
    /// <summary>The element bits of skill_idx as used by use_idx (15 and 63 count as none; break skills take the user's equipment element).</summary>
    public int BtlEmySkillZokuGet(int use_idx, int skill_idx)
    {
        int z = GDAT.SkillCol(skill_idx, GDAT.SKL_ZOKU);
        if (z is 15 or 63) return 0;
        if (z != 0) return z;
        if (!GDAT.IsBreakSkill(skill_idx) || !IsBtlPlySide(use_idx)) return 0;
        if (BtlE(399, use_idx) != 0) return 0x1;
        if (BtlE(400, use_idx) != 0) return 0x2;
        if (BtlE(401, use_idx) != 0) return 0x20;
        if (BtlE(402, use_idx) != 0) return 0x10;
        return 0;
    }

    /// <summary>The element bits of use_idx's normal attack, from its equipment; 0 for enemies.</summary>
    public int BtlNormalAttackZokuGet(int use_idx)
    {
        if (!IsBtlPlySide(use_idx)) return 0;
        if (BtlE(395, use_idx) != 0) return 0x1;
        if (BtlE(396, use_idx) != 0) return 0x2;
        if (BtlE(397, use_idx) != 0) return 0x20;
        if (BtlE(398, use_idx) != 0) return 0x10;
        return 0;
    }

    /// <summary>The element of a slot: 0 for the player side, the enemy's element (0-6) otherwise.</summary>
    public int BtlChrZokuGet(int idx)
    {
        int k = BtlEmyIdx(idx);
        return k < 0 ? 0 : btl_emy_zoku[k];
    }

    /// <summary>Whether a hit with element bits sklZoku strikes target_idx's weak point.</summary>
    public bool IsBtlSkillJakuten(int target_idx, int sklZoku)
    {
        if (SelSklHas(647)) return true;
        int a = BtlChrZokuGet(target_idx);
        if (a != 0)
        {
            if (SelSklHas(639)) return true;
            return sklZoku != 0 && a is >= 1 and <= 6 && GDAT.IsZokuJakuten(sklZoku, a);
        }
        if (sklZoku != 0) return false;
        return SelSkl(GDAT.SKL_EFE1) == 537 || BtlE(360, btl_act_que_tbl[0]) != 0;
    }

    /// <summary>Whether target_idx resists element bits sklZoku.</summary>
    public bool IsBtlSkillKeigen(int target_idx, int sklZoku)
    {
        int a = BtlChrZokuGet(target_idx);
        return sklZoku != 0 && a is >= 1 and <= 6 && GDAT.IsZokuKeigen(sklZoku, a);
    }

    /// <summary>
    /// The element percentage of a hit: +50 (+ effect 349) on a weak point, with its mark or the
    /// multi-hit note and the panel-mission count; -50 when resisted or against an enemy that resists
    /// everything; else 0.
    /// </summary>
    public int BtlZokuseiDamageChangeChk(int use_idx, int target_idx, int sklZoku)
    {
        isJakutenTuigeki = false;
        if (IsBtlSkillJakuten(target_idx, sklZoku))
        {
            int b = BtlE(349, use_idx);
            if (isJakutenTuigekiEnd || GDAT.IsBtlSkillMultiAttackType(selectSkillIdx))
            {
                if ((uint)target_idx < BTL_SLOT_MAX) isWeakAttack[target_idx] = true;
            }
            else BtlDamageReqCtrl(target_idx, 0, 9, 8, 0, false, -1);
            if (BtlEmyIdx(target_idx) >= 0 && !ctx.GetOrven1Flg()) ctx.PanelMissionCounterAdd(14, 1);
            return b + 50;
        }
        if (IsBtlSkillKeigen(target_idx, sklZoku)) return -50;
        int k = BtlEmyIdx(target_idx);
        if (k >= 0 && (monster_dat_tbl[k]![20] & 0x80) != 0) return -50;
        return 0;
    }
}
