namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/party/skills/gameSystem.SkillLearn.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public const int SKILL_LV_VAR = 1028, SKILL_EXP_VAR = 587, SKILL_LV_TOP = 98;
}
