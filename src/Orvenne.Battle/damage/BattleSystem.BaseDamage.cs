using Orvenne.Shared;
namespace Orvenne.Battle;

// The base damage of one hit: power squared over defence (mind squared over magic defence for
// magical hits), special skill codes that set fixed or percentage amounts, the modifier chain, then
// the critical bonus and a spread of a tenth either way. Also the critical chance and the box test.
public sealed partial class BattleSystem
{
    /// <summary>The attacker's physical power: attack, + 40 % with btl_chr_flg2 0x100, + mind x effect 221 %.</summary>
    public int BtlActStrGet(int use_idx, bool use_mnd)
    {
        long p = BtlAtkSum(use_idx);
        if ((btl_chr_flg2[use_idx] & BtlFlg2.Berserk) != 0) p += 4 * p / 10;
        p += (long)BtlMndSum(use_idx) * BtlE(221, use_idx) / 100;
        return BtlMath.SatInt(p);
    }

    /// <summary>The target's physical defence; skill code 336 pierces column 10 % of it.</summary>
    public int BtlTargetDefGet(int target)
    {
        int d = BtlDefSum(target);
        if (SelSkl(GDAT.SKL_EFE1) == 336) d -= (int)((long)d * SelSkl(GDAT.SKL_PARA1) / 100);
        return d;
    }

    /// <summary>Whether this hit is critical: the action's marks, else the per-hit mark of the attack.</summary>
    public bool IsCriticalDamage(int actIdx, int target, int atkCount, bool isRenkei)
    {
        if ((other_flg & BtlOtherFlg.Critical) != 0 || atk_critical_flg) return true;
        if ((uint)atkCount >= 6) return false;
        if (isRenkei) return (uint)actIdx < BTL_SLOT_MAX && renkei_atk_clr_flg[actIdx, atkCount];
        return (uint)target < BTL_SLOT_MAX && nor_atk_cri_flg[target, atkCount];
    }

    /// <summary>The critical chance (percent) of actIdx against tagIdx.</summary>
    public int BtlCommonCriticalCheck(int actIdx, int tagIdx)
    {
        if ((uint)actIdx >= BTL_SLOT_MAX) return 0;
        int f2 = btl_chr_flg2[actIdx];
        if ((f2 & BtlFlg2.AlwaysCritical) != 0) return 100;
        if ((f2 & BtlFlg2.NextCritical) != 0)
        {
            btl_chr_flg2[actIdx] &= ~BtlFlg2.NextCritical;
            return 100;
        }
        if (BtlE(378, actIdx) != 0 && IsStatusAllRankChk(actIdx)) return 100;
        int c;
        if (IsBtlRealMember(actIdx))
        {
            c = BtlE(81, actIdx) + (turn_critical_up_flg[actIdx] ? 33 : 3);
            if (BtlE(83, actIdx) != 0 && btl_chr_hp[actIdx] >= btl_chr_hp_max[actIdx]) c += 100;
        }
        else c = 3;
        if ((f2 & BtlFlg2.Focus) != 0) c += 15;
        if ((uint)tagIdx < BTL_SLOT_MAX && btl_chr_def[tagIdx] < 0) c += BtlE(80, actIdx);
        return c;
    }

    /// <summary>An enemy slot (not summoned) of a box-type row that is not a mimic chest: a treasure box.</summary>
    public bool IsBtlEnemyTakarabako(int emyIdx)
    {
        int k = BtlEmyIdx(emyIdx);
        if (k < 0 || (btl_chr_flg2[emyIdx] & BtlFlg2.Doll) != 0) return false;
        return (monster_dat_tbl[k]![20] & 0x100) != 0 && btl_emy_no[k] is not (>= 999 and <= 1003);
    }

    /// <summary>Whether the skill has effect code 40 (its power figure is not shown).</summary>
    public static bool IsExceptionPowMinusSkill(int skillId) => GDAT.IsSkillFlgSame(skillId, 40);

    // p % of a value, in 64 bits; a product below 100 gives 1.
    private static long PctOrOne(long v, long p)
    {
        long prod = BtlMath.Mul(v, p);
        return prod < 100 ? 1 : prod / 100;
    }

    /// <summary>
    /// The damage (positive, at most 999,999,999; 0 for a miss) one hit of the current action does
    /// from use_idx to target_idx. atkType 0 physical, 1 magical; atkCount the hit number.
    /// </summary>
    public long BtlBaceDamageGet(int use_idx, int target_idx, int atkType, int atkCount, bool isRenkeiDamChk)
    {
        if ((uint)use_idx >= BTL_SLOT_MAX || (uint)target_idx >= BTL_SLOT_MAX) return 0;
        int code = SelSkl(GDAT.SKL_EFE1), c10 = SelSkl(GDAT.SKL_PARA1);
        long M = BtlMndSum(use_idx), P = BtlActStrGet(use_idx, false), D = BtlTargetDefGet(target_idx);
        if (code == 119) M += P * c10 / 100;

        // Defence marks of the target
        int def0 = btl_chr_def[target_idx];
        if (def0 == -2)
        {
            if (atkType == 0)
            {
                attack_hit_flg = false;
                return 0;
            }
        }
        else if (def0 < 0)
        {
            if (IsCriticalDamage(use_idx, target_idx, atkCount, isRenkeiDamChk) || BtlE(79, use_idx) != 0)
            {
                if (IsBtlEnemyTakarabako(target_idx)) return 2;
                D = 125;
            }
            else if (code == 81) return c10;
            else if (code == 237) D = 125;
            else
            {
                if (ctx.srnd() % 100 > 69) return 1;
                attack_hit_flg = false;
                return 0;
            }
        }

        bool playerTarget = IsBtlPlySide(target_idx);
        bool defending = playerTarget && (btl_chr_flg[target_idx] & BtlFlg.Defending) != 0;
        long amount = -1;
        switch (code)
        {
            case 40:
                if (!normalBtlMode && !playerTarget) return 0;
                amount = Math.Min(PctOrOne(btl_chr_hp_write[target_idx], c10), BtlMath.DAMAGE_MAX);
                if (defending) amount /= 2;
                break;
            case 403:
                if (normalBtlMode || playerTarget)
                {
                    long a = Math.Min(PctOrOne(btl_chr_hp_max[target_idx], c10), BtlMath.DAMAGE_MAX);
                    return defending ? a / 2 : a;
                }
                break;
            case 46:
            {
                int div = (btl_chr_flg[target_idx] & BtlFlg.Defending) != 0 ? 20 : 1;
                if (c10 is >= 0 and <= 2) return BtlMath.Wrap16(SelSkl(GDAT.SKL_PARA2) / div);
                if (c10 == 3) return app.scr_flg[ScrFlg.Difficulty] switch { 0 => 99_999, 1 => 200_000, 2 => 999_999, _ => 2_000_000 } / div;
                return 99_999 / div;
            }
            case 660:
            {
                long b = SelSkl(GDAT.SKL_MOD);
                if (c10 > 0) b -= 10 * c10 + 10;
                int partner = btl_renkei_target;
                long hp = btl_chr_hp[use_idx] + ((uint)partner < BTL_SLOT_MAX ? btl_chr_hp[partner] : 0);
                amount = PctOrOne(b, hp);
                break;
            }
            case 72:
                if (ctx.srnd() % 100 < c10 && (normalBtlMode || playerTarget))
                {
                    hinshi_hit_flg = true;
                    return btl_chr_hp_write[target_idx] - 1;
                }
                break;
            case 30:
            {
                int cost = (int)((long)btl_chr_hp_write[use_idx] * c10 / 100);
                btl_chr_hp[use_idx] -= cost;
                btl_chr_hp_write[use_idx] -= cost;
                amount = PctOrOne(cost, 100 + 10 * BtlUserBreakLevel(use_idx));
                break;
            }
            case 655:
            {
                long paid = 0;
                for (int s = 0; s < btl_ply_max && s < BTL_SLOT_MAX; s++)
                {
                    if (btl_chr_hp[s] < 1) continue;
                    int cost = (int)((long)btl_chr_sp_write[s] * c10 / 100);
                    btl_chr_sp[s] -= cost;
                    btl_chr_sp_write[s] -= cost;
                    int c = s < BTL_PLY_SLOTS ? app.scr_hensu[1214 + s] : -1;
                    if ((uint)c < 8) app.scr_hensu[SharedCore.CUR_MP_VAR + c] = (short)(app.scr_hensu[SharedCore.CUR_MP_VAR + c] - cost);
                    paid += cost;
                }
                amount = PctOrOne(paid * 10, 100 + 10 * BtlUserBreakLevel(use_idx));
                break;
            }
        }

        bool ordinary = amount < 0;
        if (ordinary)
        {
            bool magic = atkType == 1 || (IsBtlSkillCommand() && SelSkl(GDAT.SKL_EFE2) == 257);
            amount = magic ? BtlMath.Div(M * M, BtlMdefSum(target_idx)) : BtlMath.Div(P * P, D);
        }
        amount = BtlDamageChangeKoukaChk(use_idx, target_idx, amount, atkType);
        if (ordinary)
        {
            if (IsCriticalDamage(use_idx, target_idx, atkCount, isRenkeiDamChk))
            {
                long bonus = BtlE(82, use_idx) + (code == 260 ? c10 : 0) + ((btl_chr_flg2[use_idx] & BtlFlg2.Focus) != 0 ? 15 : 0);
                amount = BtlMath.AddPct(amount, bonus + 25);
                if (btl_com_dat == 1) BtlDamageReqCtrl(target_idx, 0, isJakutenTuigeki ? 35 : 3, 8, 0, false, -1);
            }
            long d = amount / 10;
            amount += ctx.srnd() % (2 * d + 1) - d;
        }
        return BtlMath.ClampDamage(amount);
    }

    // The break level of the user's character for the selected skill.
    private int BtlUserBreakLevel(int use_idx)
    {
        int c = use_idx < BTL_PLY_SLOTS && use_idx >= 0 ? app.scr_hensu[1214 + use_idx] : -1;
        return (uint)c < 8 ? break_skill_lv_get(c, selectSkillIdx) : 0;
    }
}
