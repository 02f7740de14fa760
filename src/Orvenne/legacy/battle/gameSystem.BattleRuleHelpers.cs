using Orvenne.Battle;

namespace Orvenne;

// Rule helpers of the older battle code: the enemy's follow-up skills, random picks of combatants,
// counts over the slots and their sides, the poison damage, the break chance and small status
// setters. Divisions and the squared mind go through BtlMath, so no figure wraps.
public partial class gameSystem
{
    /// <summary>The skill an enemy without damage skills follows up with: 247 in the first game, 280 in the second.</summary>
    public int BtlEmyTuigekiDefaultSkill(GameLib app) => GetOrven1Flg(app) ? 247 : 280;

    /// <summary>
    /// Fills the work list with the enemy's follow-up skills: the damage skills among its first n
    /// (its count, less one above 2 skills), or the one default skill when it has none.
    /// </summary>
    public void BtlEmyTuigekiSkillList(GameLib app, int emyIdx)
    {
        app.have_item_list_max = 0;
        int k = battle.BtlEmyIdx(emyIdx);
        short[]? skills = k >= 0 ? battle.btl_emy_skill[k] : null;
        int n = k >= 0 ? battle.btl_emy_have_skill_max[k] : 0;
        if (n > 2) n--;
        for (int i = 0; skills != null && i < n && i < skills.Length; i++)
            if (GDAT.IsDamageTypeSkill(skills[i]) && app.have_item_list_max < app.have_item_list.Length)
                app.have_item_list[app.have_item_list_max++] = skills[i];
        if (app.have_item_list_max == 0) app.have_item_list[app.have_item_list_max++] = (short)BtlEmyTuigekiDefaultSkill(app);
    }

    /// <summary>
    /// A random standing slot of the party (mode 0) or of the enemies (any other mode), drawn until one
    /// has HP; -1 at once, without a draw, when the side has none standing.
    /// </summary>
    public int BtlRandomChrGet(GameLib app, int mode)
    {
        int first = mode == 0 ? 0 : battle.btl_ply_max, end = Math.Min(mode == 0 ? battle.btl_ply_max : battle.btl_chr_max, BattleSystem.BTL_SLOT_MAX);
        bool any = false;
        for (int s = Math.Max(0, first); s < end && !any; s++) any = battle.btl_chr_hp_write[s] >= 1;
        if (!any) return -1;
        while (true)
        {
            int s = first + srnd(app) % (end - first);
            if (battle.btl_chr_hp_write[s] >= 1) return s;
        }
    }

    /// <summary>A random party slot, a fallen one replaced by a standing one.</summary>
    public int BtlRandomTargetGet(GameLib app) => battle.btl_ply_max < 1 ? -1 : battle.BtlChangeDeathTarget(srnd(app) % battle.btl_ply_max, 1, false);

    /// <summary>Whether a battle item hits random targets (flag 0x20 of its row's element 2).</summary>
    public bool IsBtlRandomAtkItem(int itemIdx) => GDAT.btlItemDataTbl.Row(itemIdx) is { Length: >= 3 } row && (row[2] & 0x20) != 0;

    /// <summary>How many of the four raised (mode 0) or four lowered (other modes) stat marks the slot has.</summary>
    public int BtlStatusUpDownCountGet(GameLib app, int idx, int mode)
    {
        if ((uint)idx >= BattleSystem.BTL_SLOT_MAX) return 0;
        return System.Numerics.BitOperations.PopCount((uint)(battle.btl_chr_stat[idx] & (mode == 0 ? BtlStat.AglUp | BtlStat.StrUp | BtlStat.DefUp | BtlStat.MndUp : BtlStat.AglDown | BtlStat.StrDown | BtlStat.DefDown | BtlStat.MndDown)));
    }

    /// <summary>Every stat is down (the five lowered marks) and the four modifiers sit at the floor of -30.</summary>
    public bool IsBtlAllStatusDown(GameLib app, int idx) =>
        (uint)idx < BattleSystem.BTL_SLOT_MAX && (battle.btl_chr_stat[idx] & BtlStat.StatDowns) == BtlStat.StatDowns && battle.btl_chr_add_agl[idx] == -30
        && battle.btl_chr_add_str[idx] == -30 && battle.btl_chr_add_def[idx] == -30 && battle.btl_chr_add_mnd[idx] == -30;

    /// <summary>Distinct slots in use among the chosen targets.</summary>
    public int BtlTargetCountGet(GameLib app)
    {
        int seen = 0;
        for (int i = 0; i < battle.tag_set_idx_max && i < battle.btl_tag_set_tbl.Length; i++)
        {
            int t = battle.btl_tag_set_tbl[i];
            if (t >= 0 && t < battle.btl_chr_max && t < BattleSystem.BTL_SLOT_MAX) seen |= 1 << t;
        }
        return System.Numerics.BitOperations.PopCount((uint)seen);
    }

    /// <summary>The first slot of the slot's side.</summary>
    public int BtlTargetGroupStartGet(GameLib app, int idx) => battle.IsBtlPlySide(idx) ? 0 : battle.btl_ply_max;

    /// <summary>One past the last slot of the slot's side.</summary>
    public int BtlTargetGroupEndGet(GameLib app, int idx) => battle.IsBtlPlySide(idx) ? battle.btl_ply_max : battle.btl_chr_max;

    /// <summary>Whether two slots stand on one side.</summary>
    public bool IsBtlChrGroupSame(GameLib app, int a, int b) => !battle.IsBtlOtherSide(a, b);

    /// <summary>How many party members (mode 0) or enemies (mode 1) can act; 0 for other modes.</summary>
    public int CanActGet(GameLib app, int mode)
    {
        int first, end;
        if (mode == 0) (first, end) = (0, battle.BtlPartyCountGet());
        else if (mode == 1) (first, end) = (battle.btl_ply_max, battle.btl_chr_max);
        else return 0;
        int n = 0;
        for (int s = Math.Max(0, first); s < end && s < BattleSystem.BTL_SLOT_MAX; s++)
            if (battle.BtlCanActChk(s)) n++;
        return n;
    }

    /// <summary>Always 0.</summary>
    public int LivingChrGet(GameLib app) => 0;

    /// <summary>A trial battle: the battle group is 100 to 110, or 999.</summary>
    public bool otameshi_group_chk(GameLib app) => app.scr_hensu[ScrVar.BattleGroup] is (>= 100 and <= 110) or 999;

    /// <summary>The poison skill whose power scales the poison damage.</summary>
    public const int POISON_SKILL = 348;

    /// <summary>
    /// The poison damage user's poison does to target: the squared mind sum over the magic defence
    /// sum through the magical modifier chain, scaled by the poison skill's power; at least 1, at most
    /// 999,999,999, and 0 without a user. The square is formed in 64 bits.
    /// </summary>
    public long GetPoisonDamage(GameLib app, int tag_idx, int use_idx)
    {
        if (use_idx == -1 || (uint)use_idx >= BattleSystem.BTL_SLOT_MAX || (uint)tag_idx >= BattleSystem.BTL_SLOT_MAX) return 0;
        battle.selectSkillIdx = POISON_SKILL;
        battle.getDamagePoisonFlg = true;
        long m = battle.BtlDamageChangeKoukaChk(use_idx, tag_idx, PoisonBaseDamage(app, tag_idx, use_idx), 1);
        battle.getDamagePoisonFlg = false;
        battle.selectSkillIdx = 0;
        long scaled = BtlMath.Mul(GDAT.SkillCol(POISON_SKILL, GDAT.SKL_POWER), m);
        return scaled <= 99 ? 1 : Math.Min(scaled / 100, BtlMath.DAMAGE_MAX);
    }

    /// <summary>The user's mind sum squared over the target's magic defence sum (0 for a sum of 0), formed in 64 bits and held at 999,999,999.</summary>
    public long PoisonBaseDamage(GameLib app, int tag_idx, int use_idx)
    {
        if ((uint)use_idx >= BattleSystem.BTL_SLOT_MAX || (uint)tag_idx >= BattleSystem.BTL_SLOT_MAX) return 0;
        long mind = battle.BtlMndSum(use_idx);
        return Math.Min(BtlMath.Div(BtlMath.Mul(mind, mind), battle.BtlMdefSum(tag_idx)), BtlMath.DAMAGE_MAX);
    }

    /// <summary>The difficulty's addend to a weakened enemy's break value (difficulty 0 to 3).</summary>
    private static readonly int[] BreakDifficultyAdd = [0, 3, 6, 10];

    /// <summary>Whether attacker's hit of damage breaks target (draws one roll unless the hit cannot break).</summary>
    public bool BreakRandChk(GameLib app, int atk_idx, int tag_idx, long damage)
    {
        if ((uint)atk_idx >= BattleSystem.BTL_SLOT_MAX || (uint)tag_idx >= BattleSystem.BTL_SLOT_MAX) return false;
        if ((battle.btl_chr_flg2[tag_idx] & BtlFlg2.Doll) != 0 || !battle.IsBtlOtherSide(atk_idx, tag_idx)) return false;
        long a = Math.Min(BtlMath.Div(damage / 15 * 100, battle.btl_chr_hp_max[tag_idx]), 15);
        int skill = battle.selectSkillIdx;
        if (GDAT.SkillCol(skill, GDAT.SKL_EFE1) == 213) a += GDAT.SkillCol(skill, GDAT.SKL_PARA1);
        int difficulty = Math.Clamp((int)app.scr_flg[ScrFlg.Difficulty], 0, 3);
        int head = battle.btl_act_que_tbl[0];
        bool weak = (uint)head < BattleSystem.BTL_SLOT_MAX && battle.btl_chr_hp_write[atk_idx] < battle.btl_chr_hp_max[head] / 5;
        if (battle.IsBtlPlySide(atk_idx)) a += (weak ? 10 : 0) + battle.BtlE(134, atk_idx);
        else if (weak) a += BreakDifficultyAdd[difficulty];
        bool partyTarget = battle.IsBtlPlySide(tag_idx);
        if ((partyTarget && difficulty != 3) || (!partyTarget && !battle.normalBtlMode)) a >>= 1;
        if (a == 0) a = 1;
        if (player_num_get(app, 0, 0) < 6 || (partyTarget && difficulty == 0)) a = 0;
        return srnd(app) % 100 < a;
    }

    /// <summary>Always 0.</summary>
    public int BtlBreakChk(GameLib app) => 0;

    /// <summary>Whether the character's place has the SP gauge its own tab's first break skill costs.</summary>
    public bool IsBreakSkillUse(GameLib app, int chr)
    {
        int place = hen_narabi_idx_get(app, chr, 0);
        int cost = battle.break_skill_use_gage_get(place, GetCharaSkillListStart(app, chr, 7));
        return battle.BtlChrBpGaugeGet(place) >= cost;
    }

    /// <summary>
    /// Starts the countdown of a slot (flag 0x4000000, counter 17 from count to count); a slot whose
    /// equipment wards it off (effect 87) without mode shows a blank popup instead.
    /// </summary>
    public void BtlCountDownSet(GameLib app, int idx, int count, int wait, int mode)
    {
        if ((uint)idx >= BattleSystem.BTL_SLOT_MAX) return;
        if (mode != 0 || soubi_kouka_chk(app, idx, 87, 1, -1) == 0)
        {
            battle.BtlChrFlgSet(idx, BtlFlg.CountingDown);
            battle.BtlStatusCounterSet(idx, 17, count, count);
        }
        else battle.BtlDamageReqCtrl(idx, 0, 0, 28, wait, false, -1);
    }

    /// <summary>
    /// The values a confused member draws for its MP: each entry a draw modulo its MP maximum, plus 1
    /// (the raw draw plus 1, held within the int range, when the maximum is 0).
    /// </summary>
    public void BtlKonranMpInit(GameLib app, int idx)
    {
        if (!battle.IsBtlPlayer(idx) || idx >= BattleSystem.BTL_SLOT_MAX || (battle.btl_chr_stat[idx] & BtlStat.Ailment18) == 0) return;
        int max = battle.btl_chr_sp_max[idx];
        for (int i = 0; i < battle.konranMpData.Length; i++)
        {
            long raw = srnd(app);
            battle.konranMpData[i] = BtlMath.SatInt(max == 0 ? raw + 1 : raw % max + 1);
        }
    }

    /// <summary>Clears flag bits of a slot.</summary>
    public void BtlChrFlgOff(GameLib app, int idx, int flg)
    {
        if ((uint)idx < BattleSystem.BTL_SLOT_MAX) battle.btl_chr_flg[idx] &= ~flg;
    }

    /// <summary>Hides an enemy that merged into a union: alpha 0 now, on its object, and as a queued change.</summary>
    public void SetUnionEmyDelete(GameLib app, int idx)
    {
        if ((uint)idx >= BattleSystem.BTL_SLOT_MAX) return;
        battle.btl_chr_alpha[idx] = 0;
        battle.g3d_col_set_chr_sub(idx, battle.btl_chr_col[idx, 0], battle.btl_chr_col[idx, 1], battle.btl_chr_col[idx, 2], 0f, 0);
        battle.BtlObjAlphaChangeReq(idx, 0, 1, 0);
    }
}
