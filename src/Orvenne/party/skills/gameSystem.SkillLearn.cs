namespace Orvenne;

// Learnt skills and skill classes of the six characters: the class level and experience per element,
// the learnt-skill bit set (skill s is bit s + 1, counted from 1, of 27 words from 763 + 27 x
// character) and the skill tabs of the game in play (0-5 elements, 6 compound skills, 7 the
// character's break skills).
public partial class gameSystem
{

    /// <summary>The class level of element typeID (0-5), at most 98; 0 for any other class.</summary>
    public int GetCharaSkillLv(GameLib app, int charaID, int typeID)
    {
        if (!IsPartyChr(charaID) || (uint)typeID > 5) return 0;
        return Math.Min((int)app.scr_hensu[SKILL_LV_VAR + 8 * typeID + charaID], SKILL_LV_TOP);
    }

    /// <summary>The class experience of element typeID (0-5); 0 for any other class.</summary>
    public int GetCharaSkillExp(GameLib app, int charaID, int typeID)
    {
        if (!IsPartyChr(charaID) || (uint)typeID > 5) return 0;
        return app.scr_hensu[SKILL_EXP_VAR + 8 * typeID + charaID];
    }

    /// <summary>Whether the character has learnt the skill; a skill beyond the bit set reads false.</summary>
    public bool GetCharaSkillFlag(GameLib app, int charaID, int skillID) =>
        IsPartyChr(charaID) && sint_bit_get(app, app.scr_hensu, GDAT.SKILL_LEARN_VAR + GDAT.SKILL_LEARN_WORDS * charaID,
            GDAT.SKILL_LEARN_WORDS, GDAT.SkillLearnBitNo(skillID)) != 0;

    /// <summary>Marks the skill learnt or not; a skill beyond the bit set is not written.</summary>
    public void SetCharaSkillFlag(GameLib app, int charaID, int skillID, bool flag)
    {
        if (!IsPartyChr(charaID)) return;
        sint_bit_set(app, app.scr_hensu, GDAT.SKILL_LEARN_VAR + GDAT.SKILL_LEARN_WORDS * charaID,
            GDAT.SKILL_LEARN_WORDS, GDAT.SkillLearnBitNo(skillID), flag ? 1 : 0);
    }

    /// <summary>The first skill of a tab: tabs 0-6 their own entry, tab 7 the character's break skills, any other tab x 15.</summary>
    public int GetCharaSkillListStart(GameLib app, int charaID, int tabID) => tabID switch
    {
        >= 0 and <= 6 => GDAT.skl_start_tbl.At(tabID),
        7 => GDAT.skl_start_tbl.At(7 + charaID),
        _ => tabID * 15,
    };

    /// <summary>The number of skills of a tab (see <see cref="GetCharaSkillListStart"/>); 15 for any other tab.</summary>
    public int GetCharaSkillListLength(GameLib app, int charaID, int tabID) => tabID switch
    {
        >= 0 and <= 6 => GDAT.skl_max_tbl.At(tabID),
        7 => GDAT.skl_max_tbl.At(7 + charaID),
        _ => 15,
    };

    /// <summary>Whether the skill is a compound skill of the game in play.</summary>
    public bool IsSkillSP(GameLib app, int skillID)
    {
        int start = GDAT.skl_start_tbl.At(6);
        return skillID >= start && skillID < start + GDAT.skl_max_tbl.At(6);
    }
}
