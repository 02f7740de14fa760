namespace Orvenne.Battle;

/// <summary>
/// The bits of the battle's word of marks about the action under way (<c>other_flg</c>).
/// The word stays an <c>int</c>, as the battle's copies and suspend records keep it; these name its bits.
/// </summary>
public static class BtlOtherFlg
{
    /// <summary>The action's skill wait counts toward the actor's next turn.</summary>
    public const int SkillWaitCounts = 0x4;
    /// <summary>A counter-attack is under way: the attacker is btl_act_chr_idx.</summary>
    public const int CounterUnderWay = 0x8;
    /// <summary>The actor fell during its own action.</summary>
    public const int ActorFell = 0x10;
    /// <summary>Like DamageQueued, keeps the damage being committed from waking a sleeper. Never set by this game.</summary>
    public const int KeepsSleep = 0x20;
    /// <summary>Damages of the status tick are queued.</summary>
    public const int DamageQueued = 0x40;
    /// <summary>The hit being rolled is critical.</summary>
    public const int Critical = 0x100;
    /// <summary>An enemy joined during the action: its message holds the action's end.</summary>
    public const int EnemyJoined = 0x400;
    /// <summary>Recoveries of the status tick are queued.</summary>
    public const int RecoveryQueued = 0x1000;
}
