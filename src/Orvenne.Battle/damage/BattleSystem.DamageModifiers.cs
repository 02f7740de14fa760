/*
 * Turns the raw damage of one hit into its final value. BtlDamageChangeKoukaChk adds up percentage
 * points from stages that take the attacker as u and the target as t: positive points raise the
 * damage and negative ones lower it, whichever side they come from. Player-side and enemy
 * attackers part ways in BtlModAttackerTerms. The chain is not a pure query: it can reset
 * SkillHitNum, spend the attacker's DamageUp bonus and draw a random number, so calling it twice
 * for one hit can give two results. The selected skill, the command and the btl_keep_ values must
 * be set beforehand.
 */
namespace Orvenne.Battle;

// The modifier chain of one hit: one signed percentage V summed from the stat modifiers of both
// sides, equipment and passive effects, statuses, grid rows, elements, the combo and skill codes,
// then applied (compressed below -70), halved for a summoned attacker, the element factor added,
// halved against a defending party member and clamped to 1 .. 999,999,999.
public sealed partial class BattleSystem
{
    /// <summary>The damage after the modifier chain (1 .. 999,999,999). atkType 1 magical, 0 physical.</summary>
    public long BtlDamageChangeKoukaChk(int use_idx, int target_idx, long dam, int atkType)
    {
        // Slots outside the table, negative ones included through the uint cast, get no modifiers,
        // only the clamp.
        if ((uint)use_idx >= BTL_SLOT_MAX || (uint)target_idx >= BTL_SLOT_MAX) return BtlMath.ClampDamage(dam);
        long v = BtlModStatTerms(use_idx, target_idx, atkType);
        v += BtlModTargetTerms(use_idx, target_idx, atkType);
        v += BtlModAttackerTerms(use_idx, target_idx);
        v += BtlModSkillTermsA(use_idx, target_idx) + BtlModSkillTermsB(use_idx, target_idx);
        v += BtlModClosingTerms(use_idx, target_idx);

        // Past -70 only a tenth of the rest counts: -170 becomes -80, and -71 to -79 become -70
        // because the division truncates toward zero.
        if (v < -70) v = (v + 70) / 10 - 70;
        dam = BtlMath.AddPct(dam, v);
        if ((btl_chr_flg2[use_idx] & BtlFlg2.Doll) != 0) dam /= 2;
        if (!getDamagePoisonFlg)
        {
            int e = 0;
            // Skills and magical hits take the element of the selected skill; a normal attack is
            // checked only when it has an element, and other physical commands keep e at 0.
            if (IsBtlSkillCommand() || atkType == 1)
                e = BtlZokuseiDamageChangeChk(use_idx, target_idx, BtlEmySkillZokuGet(use_idx, selectSkillIdx));
            else if (btl_com_dat == 1)
            {
                int z = BtlNormalAttackZokuGet(use_idx);
                if (z != 0) e = BtlZokuseiDamageChangeChk(use_idx, target_idx, z);
            }
            // Applied to the already modified damage, so the element compounds with v instead of
            // joining its sum, and it escapes the compression.
            dam = BtlMath.AddPct(dam, e);
        }
        // Halved before the clamp, so a damage of 1 falls to 0 and comes back as 1.
        if (IsBtlPlySide(target_idx) && (btl_chr_flg[target_idx] & BtlFlg.Defending) != 0) dam >>= 1;
        return BtlMath.ClampDamage(dam);
    }

    // The equipment bonus of each element bit of the skill: bits 0x1, 0x2, 0x4, 0x8, 0x20, 0x10 to codes.
    private int BtlElementBitTerms(int u, int zoku, int c1, int c2, int c4, int c8, int c20, int c10, int each)
    {
        // Each bit counts on its own: zoku 0x5 gives codes c1 and c4 plus twice the flat bonus,
        // and 0 gives nothing.
        int v = 0;
        if ((zoku & 0x1) != 0) v += BtlE(c1, u) + each;
        if ((zoku & 0x2) != 0) v += BtlE(c2, u) + each;
        if ((zoku & 0x4) != 0) v += BtlE(c4, u) + each;
        if ((zoku & 0x8) != 0) v += BtlE(c8, u) + each;
        if ((zoku & 0x20) != 0) v += BtlE(c20, u) + each;
        if ((zoku & 0x10) != 0) v += BtlE(c10, u) + each;
        return v;
    }

    // Mind against magic defence; with code 222 a non-negative target modifier is not subtracted.
    private int BtlModMindTerm(int u, int t, bool code222)
    {
        // With mind 20 and defence 15 the term is 5, or 20 under code 222; a defence of -15 gives
        // 35 either way.
        int m = BtlAddMdef(t);
        return BtlAddMnd(u) - (code222 && m >= 0 ? 0 : m);
    }

    // Stage 1: stat modifiers and the terms of the hit's kind.
    private long BtlModStatTerms(int u, int t, int atkType)
    {
        bool uPly = IsBtlPlySide(u), uReal = IsBtlRealMember(u);
        int zoku = SelSkl(GDAT.SKL_ZOKU);
        bool brk = GDAT.IsBreakSkill(selectSkillIdx);
        long v;
        if (atkType == 1)
        {
            v = BtlModMindTerm(u, t, SelSklHas(222));
            if (uPly)
            {
                if (!brk) v += BtlE(141, u);
                v += BtlE(334, u);
                v += BtlElementBitTerms(u, zoku, 97, 98, 99, 100, 101, 102, 0);
                if ((zoku & 0x1) != 0) v += BtlEAll(112);
                if (zoku == 0) v += BtlE(110, u);
                if (!getDamagePoisonFlg) v += ctx.CheatValueGet(1);
                if (btl_chr_turn[u] == 1) v += BtlE(173, u);
            }
            if (btl_com_dat != 3) v += BtlE(28, u);
            v -= BtlE1(198, t);
            return v;
        }
        if (atkType != 0) return 0;

        // These physical skills hit with mind against magic defence. Code 222 is honoured only on
        // the first branch.
        if (IsBtlSkillCommand() && SelSkl(GDAT.SKL_EFE2) == 257) v = BtlModMindTerm(u, t, SelSklHas(222));
        else if (IsBtlSkillCommand() && SelSkl(GDAT.SKL_EFE1) == 553) v = BtlModMindTerm(u, t, false);
        else
        {
            int d = BtlAddDef(t);
            v = BtlAddStr(u) - (SelSklHas(176) && d >= 0 ? 0 : d);
            // Only a positive mind modifier is added, so a lowered mind does not cost damage here.
            if (SelSklHas(611) && BtlAddMnd(u) > 0) v += BtlAddMnd(u);
        }
        if (uReal)
        {
            if (btl_com_dat == 9) v += BtlE(51, u);
            if ((btl_chr_flg2[u] & BtlFlg2.Focus) != 0 && brk) v += BtlE(371, u);
            if (btl_keep_sp == btl_chr_sp_max[u]) v += BtlE(381, u);
            if (btl_chr_pos[u] == 1) v += BtlE(370, u);
            // Each other standing member contributes from its own equipment, so the bonus stacks:
            // two members with 10 give 20.
            for (int m = 0; m < btl_ply_max && m < BTL_PLY_SLOTS; m++)
                if (m != u && IsBtlRealMember(m) && btl_chr_hp[m] >= 1) v += BtlE(382, m);
            if ((btl_chr_stat[t] & BTL_AILMENT_MASK) != 0) v += BtlE(176, u);
            v += BtlE(202, u) + BtlE(333, u);
        }
        if (uPly)
        {
            if (!getDamagePoisonFlg) v += ctx.CheatValueGet(0);
            if (btl_chr_turn[u] == 1) v += BtlE(172, u);
        }
        if (btl_com_dat == 1) v += BtlNormalAttackDamageUpChk(u, t);
        if (IsBtlRealMember(t) && (btl_chr_flg[t] & BtlFlg.SpellNullify) != 0 && BtlChrChk(t, 1)) v += 20;
        v -= BtlE(199, t);
        return v;
    }

    // Stage 2: terms of the target's side.
    private long BtlModTargetTerms(int u, int t, int atkType)
    {
        long v = 0;
        int c8 = SelSkl(GDAT.SKL_EFE1), c10 = SelSkl(GDAT.SKL_PARA1);
        if (IsBtlRealMember(t))
        {
            v += BtlE1(58, t) + BtlE(57, t);
            if (btl_chr_add_def[t] == 30 && btl_chr_add_mdef[t] == 30) v -= BtlE(377, t);
        }
        if (IsBtlPlySide(t))
        {
            // A summoned target has its reduction read from its master's slot through
            // btl_master_idx.
            if (!IsBtlRealMember(t) && (btl_chr_flg2[t] & BtlFlg2.Doll) != 0) v -= BtlE(154, btl_master_idx[t]);
            if ((btl_chr_stat[t] & BtlStat.Ailment17) != 0) v += 20;
            v -= (long)BtlHitogataRinsetuCountGet(t, 1) * GDAT.HitogataStatus(1, 6);
            return v;
        }
        int k = BtlEmyIdx(t);
        if (k < 0) return v;
        int zt = btl_emy_zoku[k];
        if (IsMagicDamageHalfBtl(atkType)) v -= 50;
        // The table holds pairs of enemy type and equipment code; testing i + 1 keeps an unpaired
        // last entry from causing a read past the end.
        for (int i = 0; i + 1 < GDAT.soubiMonZokuDamUpTbl.Length; i += 2)
            if (GDAT.soubiMonZokuDamUpTbl[i] == zt) v += BtlE(GDAT.soubiMonZokuDamUpTbl[i + 1], u);
        if (IsBtlSkillCommand())
        {
            if ((zt == 0 && c8 == 272) || (zt == 1 && c8 == 464) || (zt == 2 && c8 == 417)) v += c10;
            int zoku = SelSkl(GDAT.SKL_ZOKU);
            // The first bit wins: a skill with 0x3 gets code 322 but not 323.
            if ((zoku & 0x1) != 0) v += BtlE(322, u);
            else if ((zoku & 0x6) != 0) v += BtlE(323, u);
        }
        int e175 = BtlE(175, u);
        if (e175 != 0 && GetIjyouAllNum(t, false) + GetStatusDownAllNum(t, false) >= 1) v += e175;
        if (SelSklHas(360) && skl_combo_draw_num >= SelSkl(GDAT.SKL_MOD)) v += c10;
        if (SelSklHas(425))
        {
            if (SkillHitNum == SelSkl(GDAT.SKL_PARA2)) v += c10;
            // Reset even when the count did not match, so the old count is not carried into the
            // next hit.
            SkillHitNum = 0;
        }
        int n = BtlEmyAreaPlacedCount(t);
        // Scales with size: for code 362, an enemy on 4 cells with a parameter of 10 adds 40,
        // while a one-cell enemy adds nothing.
        if (n >= 2)
        {
            if (c8 == 362) v += (long)n * c10;
            v += (long)n * BtlE(330, u);
        }
        if ((monster_dat_tbl[k]![20] & 0x400) != 0) v += BtlE(190, u);
        if ((c8 == 480 && btl_chr_turn[u] == 1) || (c8 == 427 && btl_chr_turn[u] == 2)) v += c10;
        if ((btl_chr_stat[t] & BtlStat.Ailment17) != 0) v += 20;
        return v;
    }

    // Stage 3: terms of the attacker's side.
    private long BtlModAttackerTerms(int u, int t)
    {
        long v = 0;
        int c8 = SelSkl(GDAT.SKL_EFE1), c10 = SelSkl(GDAT.SKL_PARA1);
        if (!IsBtlPlySide(u)) return BtlModEnemyAttackerTerms(u, t);
        bool skill = IsBtlSkillCommand();
        int zoku = SelSkl(GDAT.SKL_ZOKU);
        if (skill)
        {
            // Code 109 is paid once for each element bit the skill carries, on top of that bit's
            // own code.
            v += BtlElementBitTerms(u, zoku, 103, 104, 105, 106, 107, 108, BtlE(109, u));
            if (zoku == 0) v += BtlE(110, u);
        }
        if (IsBtlRealMember(u))
        {
            if ((btl_chr_flg2[u] & BtlFlg2.QuickSkill572) != 0) v += 10L * btl_chr_charge_add[u];
            v += (long)BtlE(259, u) * tag_set_idx_max;
            if (btl_chr_pos[u] == 0) v += BtlE(369, u);
            int k = BtlEmyIdx(t);
            if (k >= 0 && btl_emy_act_keep[k, 4] == u) v += BtlE(410, u);
            if (btl_keep_sp == btl_chr_sp_max[u] && btl_chr_hp[u] >= btl_chr_hp_max[u]) v += BtlE(433, u);
            // Negative areas are left out first, so two slots without a cell do not count as
            // sharing a column.
            if (btl_chr_area[u] >= 0 && btl_chr_area[t] >= 0 && BtlCellColumn(btl_chr_area[u]) == BtlCellColumn(btl_chr_area[t])) v += BtlE(93, u);
            v += (long)btl_all_trun * BtlE(117, u);
            if ((btl_chr_stat[t] & BtlStat.Ailment18) != 0) v += BtlE(329, u);
            if (app.scr_hensu[ScrVar.BattleGroup] == 999) v += 100;
        }
        for (int m = 0; m < btl_ply_max && m < BTL_PLY_SLOTS; m++)
            if (m != u && IsBtlRealMember(m) && btl_chr_hp_write[m] >= 1 && IsBtlAreaRinsetu(btl_chr_area[u], btl_chr_area[m]))
                v += BtlE(279, m);
        if (c8 == 368) v += (long)c10 * BtlLivingCountGet(4);
        if (c8 == 506 && BtlLivingCountGet(4) == 1) v += c10;
        int row = BtlChrRow(u);
        if (row == 0) v += BtlE(263, u);
        else if (row == 1) v += BtlE(271, u);
        if (u < BTL_PLY_SLOTS) v += (long)btlKillEmyValue[u] * BtlE1(264, u);
        v += BtlE(57, u);
        // Pays the code in proportion to lost HP: 50 at 400 of 1000 HP gives 30. The next two
        // lines do the same with the target's HP and the attacker's MP.
        v += BtlMath.Div((long)BtlE(120, u) * (btl_chr_hp_max[u] - btl_chr_hp_write[u]), btl_chr_hp_max[u]);
        v += BtlMath.Div((long)BtlE(123, u) * (btl_chr_hp_max[t] - btl_chr_hp_write[t]), btl_chr_hp_max[t]);
        v += BtlMath.Div((long)BtlE(121, u) * (btl_chr_sp_max[u] - btl_keep_sp), btl_chr_sp_max[u]);
        if (skill) v += BtlE(142, u) + (long)BtlE(300, u) * SelSkl(GDAT.SKL_COST) / 10;
        if (btl_chr_turn[u] == 1) v += BtlE(171, u);
        v += BtlE(143, u) + BtlEAll(116);
        if ((btl_chr_stat[u] & BtlStat.CurableAll) != 0)
            v += (long)BtlE(150, u) * (st_icon_draw_num_get(btl_chr_stat[u], 1, u) + st_icon_draw_num_get(btl_chr_stat[u], 3, u));
        if ((btl_chr_stat[u] & BTL_AILMENT_MASK) != 0) v += BtlE(151, u);
        if ((btl_chr_stat[t] & BTL_AILMENT_MASK) != 0) v += BtlE(152, u);
        v += (long)BtlE(145, u) * BtlLivingCountGet(0);
        if (btl_chr_hp_write[u] == btl_chr_hp_max[u]) v += BtlE(293, u);
        if (btl_chr_hp_write[t] == btl_chr_hp_max[t]) v += BtlE(163, u);
        if ((btl_chr_flg2[u] & BtlFlg2.Doll) != 0) v += BtlE(164, btl_master_idx[u]);
        // Reads keepSkillIdx, not the selected skill, so the bonus comes from the kept skill
        // whatever is being used now.
        if (isJakutenTuigekiEnd && GDAT.SkillCol(keepSkillIdx, GDAT.SKL_EFE1) == 556) v += GDAT.SkillCol(keepSkillIdx, GDAT.SKL_PARA1);
        if (skill && GDAT.IsBreakSkill(selectSkillIdx) && skillTargetGet(selectSkillIdx, u) == 0) v += BtlE(149, u);
        if (skl_combo_num == 11) v += BtlE(350, u);
        // Stage 2 adds the same 20 for the target, so the ailment on both sides gives 40.
        if ((btl_chr_stat[u] & BtlStat.Ailment17) != 0) v += 20;
        return v;
    }

    // Stage 3 for an enemy attacker.
    private long BtlModEnemyAttackerTerms(int u, int t)
    {
        long v = 0;
        int k = BtlEmyIdx(u);
        if (k < 0) return 0;
        // Grows with the attacker's count: a skl_count of 3 gives 45.
        if (SelSkl(GDAT.SKL_EFE2) == 299) v += 15L * skl_count[u];
        if (IsThisTougijyouRank(9)) v += 50;
        int z = btl_emy_zoku[k];
        // Types 1 to 3 read codes 195 to 197 from the target's equipment, which lower the damage;
        // other types get no reduction here.
        if (z is 1 or 2 or 3) v -= BtlE(194 + z, t);
        // Taken once whatever the size, unlike the per-cell code 330 of stage 2.
        if (BtlEmyAreaPlacedCount(u) >= 2) v -= BtlE(331, t);
        if ((btl_chr_stat[u] & BtlStat.Ailment17) != 0) v += 20;
        if (IsEnemyTypeEnazi(u)) v += btl_ply_enazi[u];
        if (btl_emy_no[k] == 176 && btl_chr_add_agl[u] == 30) v += 10;
        return v;
    }
}
