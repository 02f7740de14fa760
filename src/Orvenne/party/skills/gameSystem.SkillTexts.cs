namespace Orvenne;

// Skill labels, the lines shown for a skill not usable yet, and skill icons.
public partial class gameSystem
{
    /// <summary>The label of a skill's cost ("EP").</summary>
    public string GetSkillMPName(GameLib app) => TEXT1.no[4250];

    /// <summary>The label of a skill's rank ("Rank").</summary>
    public string GetSkillLevelName(GameLib app) => TEXT1.no[4247];

    /// <summary>
    /// The lines of a skill not usable yet: a compound skill names its elements and the rank that
    /// teaches it (the first element it needs); a break skill is hidden; any other gives its rank.
    /// </summary>
    public string[] GetSkillLockText(GameLib app, int skillID)
    {
        string rank = GetSkillLevelName(app);
        if (IsSkillSP(app, skillID))
        {
            int row = skillID - GDAT.SKILL_COMPOSITE_TOP;
            int need = 0;
            foreach (int lv in GDAT.sp_skill_master_lv_tbl.Row(row))
                if (lv > 0) { need = lv; break; }
            if (need == 0) need = GDAT.SkillCol(skillID, GDAT.SKL_RANK);
            return
            [
                TEXT1.no[4231].Fill("{0}", GDAT.sp_skill_lock_text_tbl.Str(row)),
                TEXT1.no[4232].Fill("{0}", rank).Fill("{1}", get_str_large_num(app, need, 1)),
            ];
        }
        if (GDAT.IsBreakSkill(skillID)) return [TEXT1.no[4233]];
        return [TEXT1.no[4234].Fill("{0}", rank).Fill("{1}", get_str_large_num(app, GDAT.SkillCol(skillID, GDAT.SKL_RANK), 1))];
    }

    /// <summary>The icon pattern of a skill (element icons, compound and break icons; 169 by default).</summary>
    public int get_skill_icon(int skill_no) => GDAT.GetSkillIcon(skill_no);

    public int GetSkillIcon(int skillID) => get_skill_icon(skillID);
}
