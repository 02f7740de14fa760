namespace Orvenne;

// The battle's reads of the effect work table: a skill's or item's sequence gives the delays of its
// damage numbers and the extra effects of a multi-hit attack.
public partial class gameSystem
{
    /// <summary>The work-table sequence of a skill (its damage-number timing).</summary>
    public SkillWorkData SkillDamageWaitData(int skill) => EffectWorkTable.Skill(skill);

    /// <summary>The work-table sequence of a battle item.</summary>
    public SkillWorkData ItemDamageWaitData(int item) => EffectWorkTable.Item(item);

    /// <summary>The work-table sequence of a skill (its per-hit and after-last-hit effects).</summary>
    public SkillWorkData SkillWorkEffectsGet(int skill) => EffectWorkTable.Skill(skill);
}
