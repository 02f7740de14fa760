using Orvenne.Battle;

namespace Orvenne;

// What a skill costs (MP, shown as "EP"; break skills cost break gauge) and how long its user waits
// after it, with the equipment effects that change both, and the skill record of the screens.
public partial class gameSystem
{
    public const int SKILL_COST_MAX = 9999;

    /// <summary>
    /// The cost of a skill for party place idx (enemy slots pay nothing). One query after the
    /// first-turn shadow mark is free. Break skills cost break gauge; other skills their MP (or a
    /// percentage of the maximum MP) changed by the equipment percentages, doubled in the arena battle
    /// of rank 2, plus a flat amount for skills that cost anything. At least 1 once percentages drive it
    /// below 0, at most 9999.
    /// </summary>
    public int GetSkillShouhi(GameLib app, int idx, int skl_idx)
    {
        if (app.battle_flg && idx >= battle.btl_ply_max) return 0;
        if (battle.first_turn_shadow_flg)
        {
            battle.first_turn_shadow_flg = false;
            return 0;
        }
        bool slot = (uint)idx < (uint)battle.btl_chr_flg2.Length;
        if (GDAT.SkillCol(skl_idx, GDAT.SKL_EFE1) == 610 && slot && (battle.btl_chr_flg2[idx] & BtlFlg2.Focus) != 0) return 0;
        if (GDAT.IsBreakSkill(skl_idx)) return battle.break_skill_use_gage_get(idx, skl_idx);

        int cost1 = GDAT.SkillCol(skl_idx, GDAT.SKL_COST);
        long baseCost = cost1;
        if (GDAT.SkillCol(skl_idx, GDAT.SKL_EFE2) == 615)
            baseCost = (slot ? (long)battle.btl_chr_sp_max[idx] : 0) * GDAT.SkillCol(skl_idx, GDAT.SKL_MOD) / 100;

        long pct = Kouka(app, idx, 74);
        if (skl_idx <= 210) pct += Kouka(app, idx, 75);
        if (skl_idx < 211) pct -= Kouka(app, idx, 48);
        int zoku = GDAT.BtlSkillZokuGet(skl_idx);
        for (int e = 0; e < 6; e++)
            if ((zoku & (1 << e)) != 0) pct -= Kouka(app, idx, 385 + e);
        pct -= Kouka(app, idx, 49);
        if (battle.IsThisTougijyouRank(2)) pct += 100;

        long cost = baseCost + baseCost * pct / 100;
        if (cost1 != 0) cost += Kouka(app, idx, 76);
        if (cost < 0) cost = 1;
        return (int)Math.Min(cost, SKILL_COST_MAX);
    }

    private int Kouka(GameLib app, int idx, int code) => soubi_kouka_chk(app, idx, code, 0, -1);

    /// <summary>The cost of a skill for a character at its formation place (place 0 when it has none).</summary>
    public int GetSkillMP(GameLib app, int skillID, int charaID) => GetSkillShouhi(app, hen_tairetu_idx_get(app, charaID, 0), skillID);

    /// <summary>
    /// The wait after a skill for party place use_idx (mode plays no part): column 6, changed by the
    /// equipment effects and battle marks of a party member; enemies wait column 6.
    /// </summary>
    public int SkillHandouGet(GameLib app, int use_idx, int skl_idx, int mode, bool rankFlag) =>
        SkillWait(app, use_idx, use_idx >= 0 ? GetCharaID(app, use_idx) : -1, skl_idx);

    /// <summary>
    /// The wait after a skill for a character at its formation place. A character without a place
    /// gets the wait an out-of-battle query gives with its own style-0 equipment; no battle slot is
    /// read for it (the slot arrays have no entry -1).
    /// </summary>
    public int GetSkillWait(GameLib app, int skillID, int charaID) => SkillWait(app, tairetu_idx_get(app, charaID, false), charaID, skillID);

    private int SkillWait(GameLib app, int place, int chr, int skl)
    {
        long w = GDAT.SkillCol(skl, GDAT.SKL_WAIT), m = 0;
        bool magic = battle.BtlSkillModeGet(skl) == 2;
        bool unplaced = place < 0;
        int K(int code) => unplaced ? CharaKouka(app, chr, code) : Kouka(app, place, code);

        if (magic && K(47) != 0) return 0;
        bool member = unplaced ? IsPartyChr(chr) : !app.battle_flg || place < battle.btl_ply_max - battle.btl_ply_kara_num;
        int zoku = GDAT.SkillCol(skl, GDAT.SKL_ZOKU);
        if (member)
        {
            int stat = unplaced || place >= battle.btl_chr_stat.Length ? 0 : battle.btl_chr_stat[place];
            if (w > 0 && (stat & 0x8000) != 0) w *= 2;
            if (!magic)
            {
                m = -K(232);
                if ((stat & 0x20000) != 0) m -= K(27);
            }
            else
            {
                if (!GDAT.IsBreakSkill(skl) && w > 0) w -= w * K(234) / 100;
                m = -K(233);
            }
            if ((zoku & 2) != 0 && K(383) != 0) w = 0;
            if ((zoku & 32) != 0 && K(384) != 0) w = 0;
            m -= K(231);
            if (skl == 236 || (GDAT.IsBreakSkill(skl) && GDAT.IsNonDamageTypeSkill(skl) && skl is not (229 or 231)))
                m -= 10 * battle.break_skill_lv_get(chr, skl);
        }
        if (app.battle_flg && !unplaced && place < battle.btl_ply_max)
        {
            int flg2 = battle.btl_chr_flg2[place];
            if ((GDAT.SkillCol(skl, GDAT.SKL_EFE1) == 572 && (flg2 & BtlFlg2.QuickSkill572) != 0)
                || battle.isChargeKouchokuZero || battle.isGyousiWaitZero || battle.PetShoukanChk)
                w = 0;
            else if ((flg2 & BtlFlg2.WindQuick) != 0 && (zoku & 8) != 0 && !battle.use_skl_wing_flg && w >= 1)
                w = 0;
            if (battle.MaeAtkChk) { m -= 25; battle.MaeAtkChk = false; }
            if (battle.EmySizeChk) { m -= 20; battle.EmySizeChk = false; }
            if (GDAT.SkillCol(skl, GDAT.SKL_EFE1) == 607 && battle.IsChangeStyle) m -= GDAT.SkillCol(skl, GDAT.SKL_PARA1);
            int k320 = Kouka(app, place, 320);
            if (k320 != 0 && (battle.btl_chr_flg3[place] & BtlFlg3.SkillWaitShort320) != 0) m -= k320;
        }
        return (int)Math.Clamp(m + w, int.MinValue, int.MaxValue);
    }

    /// <summary>The total of an effect code over a character's own style-0 equipment.</summary>
    private int CharaKouka(GameLib app, int chr, int code)
    {
        if (!IsPartyChr(chr) || battle.getDamagePoisonFlg) return 0;
        int sum = 0;
        for (int slot = 0; slot <= 3; slot++)
        {
            int item = GetNowUseSoubiID(app, chr, slot, 0);
            if (item >= 63) sum += GetSoubiKoukaParam(app, item - 63, code);
        }
        return sum;
    }

    /// <summary>The skill record of a list row: index is the character, itemID the skill; drawn when the row's mode says so or when learnt.</summary>
    public SkillData GetSkillData(GameLib app, ListItemData itemData) =>
        GetSkillData(app, itemData.itemID, itemData.index, itemData.mode != 0 || GetCharaSkillFlag(app, itemData.index, itemData.itemID));

    /// <summary>The skill record of a character: its cost at its formation place and its wait.</summary>
    public SkillData GetSkillData(GameLib app, int skillID, int charaID, bool drawFlag) =>
        new(charaID, skillID, GetSkillShouhi(app, hen_tairetu_idx_get(app, charaID, 0), skillID), GetSkillWait(app, skillID, charaID), drawFlag);
}
