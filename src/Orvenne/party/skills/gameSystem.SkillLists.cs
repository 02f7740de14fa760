namespace Orvenne;

// Which learnt skills a character may use and the skill lists of a tab for the screens and the
// automatic party.
public partial class gameSystem
{
    /// <summary>
    /// Whether the character's rank in an element (class level + 1, within the element's limit)
    /// reaches the skill's required rank; false when the character may not use the element.
    /// </summary>
    public bool SkillLevelCheck(GameLib app, int charaID, int targetZoku, int skillID)
    {
        if (!IsPartyChr(charaID)) return false;
        for (int k = 0; k < app.chrUseZokuNum[charaID]; k++)
        {
            if (app.chrUseZokuTbl[charaID, k] != targetZoku) continue;
            int rank = GDAT.UsableRank(GetCharaSkillLv(app, charaID, targetZoku), app.chrUseZokuLimitTbl[charaID, k]);
            return rank >= GDAT.SkillCol(skillID, GDAT.SKL_RANK);
        }
        return false;
    }

    /// <summary>
    /// The skills of a tab in order. Outside battle every skill of the tab; in battle the learnt
    /// active ones, and for the element tabs 0-5 the list ends at the first learnt active skill the
    /// character's rank does not reach (the tab's rows rise in rank).
    /// </summary>
    public List<int> GetCharaMagicSkillList(GameLib app, int charaID, int tabID, bool IsBattle) =>
        GetCharaMagicSkillList(app, charaID, tabID, IsBattle, new List<int>());

    /// <summary>As above, into <paramref name="list"/> (emptied first): a screen that keeps its list makes none.</summary>
    public List<int> GetCharaMagicSkillList(GameLib app, int charaID, int tabID, bool IsBattle, List<int> list)
    {
        list.Clear();
        int start = GetCharaSkillListStart(app, charaID, tabID), len = GetCharaSkillListLength(app, charaID, tabID);
        for (int s = start; s < start + len; s++)
        {
            if (!IsBattle)
            {
                list.Add(s);
                continue;
            }
            if (!GetCharaSkillFlag(app, charaID, s) || GDAT.IsPassiveSkill(s)) continue;
            if (tabID is >= 0 and <= 5 && !SkillLevelCheck(app, charaID, tabID, s)) break;
            list.Add(s);
        }
        return list;
    }

    /// <summary>
    /// The position in the scratch list have_item_list (holding skills) of the first skill with an
    /// effect code in either effect slot and, when sklOther is given, that parameter in column 10; -1
    /// when none.
    /// </summary>
    public int HaveSkillListFlgChk(GameLib app, int sklFlg, int? sklOther = null)
    {
        for (int i = 0; i < app.have_item_list_max && i < app.have_item_list.Length; i++)
        {
            int s = app.have_item_list[i];
            if (GDAT.SkillCol(s, GDAT.SKL_EFE1) != sklFlg && GDAT.SkillCol(s, GDAT.SKL_EFE2) != sklFlg) continue;
            if (sklOther is not int other || GDAT.SkillCol(s, GDAT.SKL_PARA1) == other) return i;
        }
        return -1;
    }
}
