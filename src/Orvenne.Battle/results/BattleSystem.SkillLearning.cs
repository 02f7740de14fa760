namespace Orvenne.Battle;

// Skill learning after battle: the skills of a class that its level opens, the combination skills
// whose class requirements are met, and (second game) the break skills earned by using break skills.
// Every learnt skill is listed for the result screen. Also the small skill queries the battle asks.
public sealed partial class BattleSystem
{
    public const int GET_SKILL_LIST_MAX = 247;
    public const int BREAK_USE_VAR = 4303, BREAK_USE_EVEN_VAR = 4311, BREAK_LV_VAR = 4287, BREAK_LV_EVEN_VAR = 4295;

    private static readonly int[] BreakLvThresholds = [2, 4, 7, 10, 14, 18, 23, 28, 34, 40];

    /// <summary>Empties the learnt-skill lists of every character (in place: the results' first key makes nothing).</summary>
    public void InitGetSkillTable()
    {
        for (int c = 0; c < sys.get_skill_list.Length; c++)
        {
            sys.get_skill_cnt[c] = sys.get_skill_max[c] = 0;
            if (sys.get_skill_list[c] is { Length: GET_SKILL_LIST_MAX } list) Array.Clear(list);
            else sys.get_skill_list[c] = new int[GET_SKILL_LIST_MAX];
        }
    }

    /// <summary>Makes the learnt-skill lists a character has none of yet (the battle's set-up), keeping what they hold.</summary>
    public void ReserveGetSkillLists()
    {
        for (int c = 0; c < sys.get_skill_list.Length; c++) sys.get_skill_list[c] ??= new int[GET_SKILL_LIST_MAX];
    }

    /// <summary>Empties the four per-member display rows of learnt skills.</summary>
    public void get_skill_tbl_clear()
    {
        foreach (short[]? row in btl_get_skill) if (row != null) Array.Clear(row);
        Array.Clear(app.get_skill_tbl_idx);
    }

    /// <summary>In each display row, clears the first entry that has another entry after it.</summary>
    public void get_skill_tbl_top_clear()
    {
        foreach (short[]? row in btl_get_skill)
        {
            if (row == null) continue;
            int i = Array.FindIndex(row, e => e != 0);
            if (i >= 0 && i + 1 < row.Length && row[i + 1] != 0) row[i] = 0;
        }
    }

    /// <summary>Appends a learnt skill to the character's list for the result screen.</summary>
    private void GetSkillListAdd(int chr, int skill)
    {
        if ((uint)chr >= (uint)sys.get_skill_list.Length) return;
        int[] list = sys.get_skill_list[chr] ??= new int[GET_SKILL_LIST_MAX];
        if (sys.get_skill_max[chr] < list.Length) list[sys.get_skill_max[chr]++] = skill;
    }

    private void LearnAndList(int chr, int skill)
    {
        ctx.SetCharaSkillFlag(chr, skill, true);
        GetSkillListAdd(chr, skill);
    }

    /// <summary>Marks a skill learnt (bit skillID + 1 of the character's learnt-skill set).</summary>
    public void SetSkillMaster(int charaID, int skillID) => ctx.SetCharaSkillFlag(charaID, skillID, true);

    /// <summary>Learns, in tab order, every skill of tab roleID that the character's class level allows.</summary>
    public void magic_master_chk(int charaID, int roleID, int mode)
    {
        if (!IsResultChr(charaID) || (uint)roleID >= (uint)GDAT.skl_start_tbl.Length) return;
        int start = GDAT.skl_start_tbl[roleID], count = GDAT.skl_max_tbl.At(roleID);
        int lv = ctx.GetCharaSkillLv(charaID, roleID) + 1;
        for (int s = start; s < start + count; s++)
        {
            int req = GDAT.SkillCol(s, GDAT.SKL_RANK);
            if (req >= 0 && req <= lv && !ctx.IsSkillMaster(charaID, s)) LearnAndList(charaID, s);
        }
    }

    /// <summary>
    /// Learns the combination skills whose class requirements the character meets; the first
    /// character of the party to learn one counts the panel missions.
    /// </summary>
    public void fukugou_skill_set(int idx)
    {
        if (!IsResultChr(idx)) return;
        int start = ctx.GetCharaSkillListStart(idx, 6), n = ctx.GetCharaSkillListLength(idx, 6);
        for (int s = start; s < start + n; s++)
        {
            if (ctx.IsSkillMaster(idx, s)) continue;
            int[] req = GDAT.sp_skill_master_lv_tbl.Row(s - GDAT.SKILL_COMPOSITE_TOP);
            bool met = req.Length > 0;
            for (int t = 0; t < req.Length && met; t++) met = ctx.GetCharaSkillLv(idx, t) + 1 >= req[t];
            if (!met) continue;
            bool first = true;
            for (int c = 0; c < 6 && first; c++) first = !ctx.IsSkillMaster(c, s);
            if (first)
            {
                ctx.PanelMissionCounterAdd(18, 1);
                foreach (int m in ctx.GetOrven1Flg() ? (ReadOnlySpan<int>)[24, 34] : [25, 35]) ctx.PanelMissionCounterAdd(m, 1);
            }
            LearnAndList(idx, s);
        }
    }

    /// <summary>The break level 0-10 of a character's odd (type 0) or even (type 1) break skills: thresholds reached by its use count.</summary>
    public int now_break_skl_lv(int chr, int type)
    {
        if (!IsResultChr(chr)) return 0;
        int uses = app.scr_hensu[(type == 0 ? BREAK_USE_VAR : BREAK_USE_EVEN_VAR) + chr];
        int n = 0;
        foreach (int t in BreakLvThresholds) if (t <= uses) n++;
        return n;
    }

    /// <summary>
    /// Learns the break skills a character's break levels have earned since they were last looked at:
    /// level 1-4 the type's first skill, 5-9 its second (and a missing first), 10 its third unless a
    /// third of either type is held. A rise within a band lists that band's skill again. A fallen
    /// character learns nothing now; its level is looked at again next time.
    /// </summary>
    public void break_skill_set(int idx)
    {
        if (!IsResultChr(idx) || ctx.chr_para_get(idx, 7, 0) < 1) return;
        short[] v = app.scr_hensu;
        for (int i = 0; i < 2; i++)
        {
            int recVar = (i == 0 ? BREAK_LV_VAR : BREAK_LV_EVEN_VAR) + idx;
            int a = now_break_skl_lv(idx, i);
            if (a <= v[recVar]) continue;
            for (int k = 0; k < 3; k++)
            {
                int s = GDAT.SKILL_BREAK_TOP + 6 * idx + i + 2 * k, lo = 5 * k, hi = lo + 5;
                if (a >= lo && a < hi)
                {
                    if (k == 2 && (ctx.IsSkillMaster(idx, 215 + 6 * idx) || ctx.IsSkillMaster(idx, 216 + 6 * idx))) break;
                    LearnAndList(idx, s);
                    break;
                }
                if (a >= hi && !ctx.IsSkillMaster(idx, s)) LearnAndList(idx, s);
            }
            v[recVar] = (short)a;
        }
    }

    /// <summary>
    /// Learns the skills of the character's own tab up to level lv, in tab order, stopping at the first
    /// skill that needs more (a character joining at a given level).
    /// </summary>
    public void SetLvUpSkill(int charaID, int lv)
    {
        if (!IsResultChr(charaID)) return;
        int tab = 7 + charaID;
        int start = GDAT.skl_start_tbl.At(tab), n = GDAT.skl_max_tbl.At(tab);
        for (int s = start; s < start + n; s++)
        {
            if (GDAT.SkillCol(s, GDAT.SKL_RANK) - 1 > lv) break;
            if (ctx.IsSkillMaster(charaID, s)) continue;
            SetSkillMaster(charaID, s);
            GetSkillListAdd(charaID, s);
        }
    }

    /// <summary>
    /// The break gauge a break skill costs battle place idx, in percent, by the recorded break level of
    /// its type: 100 below 5; 66 for the first tier below 10; from 10 on 50, 75 and 100 by tier.
    /// </summary>
    public int break_skill_use_gage_get(int idx, int skillID)
    {
        int k = ((skillID - GDAT.SKILL_BREAK_TOP) % 6 + 6) % 6;
        int chr = (uint)idx < 6 ? app.scr_hensu[430 + idx] : -1;
        int a = IsResultChr(chr) ? app.scr_hensu[BREAK_LV_VAR + 8 * (k % 2) + chr] : 0;
        if (a < 5) return 100;
        if (a < 10) return k < 2 ? 66 : 100;
        return k < 2 ? 50 : k < 4 ? 75 : 100;
    }

    /// <summary>
    /// The element bits of a skill used by battle slot use_idx (15 and 63 count as none). A party
    /// member's element-less skill takes its weapon's element from equipment effects 399-402.
    /// </summary>
    public int BtlSkillZokuGet(int use_idx, int skill_idx)
    {
        int e = GDAT.SkillCol(skill_idx, GDAT.SKL_ZOKU);
        if (use_idx > 5 || e != 0) return e is 15 or 63 ? 0 : e;
        if (ctx.soubi_kouka_chk(use_idx, 399, 0, -1) != 0) return 1;
        if (ctx.soubi_kouka_chk(use_idx, 400, 0, -1) != 0) return 2;
        if (ctx.soubi_kouka_chk(use_idx, 401, 0, -1) != 0) return 32;
        if (ctx.soubi_kouka_chk(use_idx, 402, 0, -1) != 0) return 16;
        return 0;
    }

    /// <summary>
    /// Whether an element skill (0-179) is learnt and usable now: its lowest element is one the
    /// character may use and the class level (within the element's limit) reaches the skill's.
    /// </summary>
    public bool IsSkillMasterZoku(int chr, int skillID)
    {
        if (skillID > 179 || skillID < 0 || !ctx.IsSkillMaster(chr, skillID)) return false;
        int bits = GDAT.SkillCol(skillID, GDAT.SKL_ZOKU);
        if (bits == 0) return false;
        int z = System.Numerics.BitOperations.TrailingZeroCount(bits);
        if (z > 5 || !ctx.IsChrUseZokusei(chr, z)) return false;
        return Math.Min(ctx.GetCharaSkillLv(chr, z) + 1, ctx.GetChrUseZokuseiLimit(chr, z)) >= GDAT.SkillCol(skillID, GDAT.SKL_RANK);
    }

    /// <summary>The level of a learnt skill: always 1.</summary>
    public int GetSkillLv(int chr, int skillNo) => 1;

    /// <summary>Marks menu tutorial chart mode as seen (bit mode + 1 of the two words at variables 18-19).</summary>
    public void menu_chart_set(int mode) => ctx.sint_bit_set(app.scr_hensu, 18, 2, mode + 1, 1);
}
