using Orvenne.ITEMSTR;

namespace Orvenne;

// Skill names, description and flavour lines. Skill numbers 0-246 are the party's skills, 247-310
// the enemy skills, which have a name only. Like the item getters, the line getters fill the shared
// result arrays; numbers outside the tables give empty texts.
public partial class gameSystem
{
    /// <summary>A skill's name: the party's skills from the working name table, 247 and above from the enemy names.</summary>
    public string GetSkillName(GameLib app, int skillID)
    {
        string name = skillID >= GDAT.SKILL_ENEMY_TOP
            ? ISTR.enemy_skill_name_tbl.Str(skillID - GDAT.SKILL_ENEMY_TOP)
            : ISTR.skill_name_tbl.Str(skillID);
        return get_pname_chg(name);
    }

    /// <summary>The description lines of a party skill in the three shared slots.</summary>
    public string?[] GetSkillDescription(GameLib app, int skillID)
    {
        ItemDescriptionStrClear();
        CopyLines(ISTR.skill_setumei_tbl.Row(skillID), retDescriptStr);
        return retDescriptStr;
    }

    /// <summary>The flavour lines of a party skill in the five shared slots; the character has no effect.</summary>
    public string?[] GetSkillFlaver(GameLib app, int charaID, int skillID)
    {
        ItemFlaverStrClear();
        CopyLines(ISTR.skill_flavor_tbl.Row(skillID), retFlaverStr);
        return retFlaverStr;
    }

    /// <summary>The number of skill names (party and enemy): skill numbers at or above it name no skill.</summary>
    public int GetSkillNameLength() => ISTR.skill_name_tbl.Length + ISTR.enemy_skill_name_tbl.Length;
}
