namespace Orvenne.Battle;

// The battle's reads of the effect work table: a skill's or item's sequence gives the delays of its
// damage numbers and the extra effects of a multi-hit attack. They time the numbers to the effects, so
// while the battle's effects do not play (BattleEffectsOn off) every sequence reads as the default one:
// no delays, no extras.
public sealed partial class BattleSystem
{
    private SkillWorkData Timed(SkillWorkData s) => BattleEffectsOn ? s : EffectWorkTable.DefaultSequence;

    /// <summary>The work-table sequence of a skill (its damage-number timing).</summary>
    public SkillWorkData SkillDamageWaitData(int skill) => Timed(EffectWorkTable.Skill(skill));

    /// <summary>The work-table sequence of a battle item.</summary>
    public SkillWorkData ItemDamageWaitData(int item) => Timed(EffectWorkTable.Item(item));

    /// <summary>The work-table sequence of a skill (its per-hit and after-last-hit effects).</summary>
    public SkillWorkData SkillWorkEffectsGet(int skill) => Timed(EffectWorkTable.Skill(skill));
}
