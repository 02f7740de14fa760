namespace Orvenne.Battle;

/// <summary>
/// A battle action as a value: the command, the slot that acts, the aimed cell and the skill or item.
/// The command bar and the command keys hand the battle one with the command and actor only (target and
/// skill or item <see cref="None"/>: target selection and the lists fill them in); a committed action is
/// kept in the command record (<c>main_koudou_data</c>).
/// </summary>
public readonly record struct BattleAction(BattleCommand Command, int Actor, int Target, int SkillOrItem)
{
    /// <summary>The target or skill-or-item value not chosen yet.</summary>
    public const int None = -1;

    /// <summary>A command for the actor, its target and skill or item still to be chosen.</summary>
    public static BattleAction Of(BattleCommand command, int actor) => new(command, actor, None, None);
}
