namespace Orvenne.Battle;

/// <summary>
/// The bits of the first flag word of a combatant slot (<c>btl_chr_flg[slot]</c>): its transient battle states, many timed by the state counters; the turn-order preview's copies (<c>btl_chr_flg_copy</c>) hold the same bits.
/// The word stays an <c>int</c>, as the battle's copies and suspend records keep it; these name its bits.
/// </summary>
public static class BtlFlg
{
    /// <summary>Defending (set with DefendMark by the defend command, cleared when the member's next turn starts): a defending enemy takes 1 point, a defending member half of an explosion.</summary>
    public const int Defending = 0x1;
    /// <summary>A normal attack by the slot is under way.</summary>
    public const int NormalAttacking = 0x2;
    /// <summary>A skill is chosen or prepared for the next turn: the command phase runs it instead of asking, and the state tick passes the slot over.</summary>
    public const int Prepared = 0x4;
    /// <summary>The slot escaped (an enemy: is fleeing); a battle ended by escape shows no results.</summary>
    public const int Escaped = 0x8;
    /// <summary>The slot's escape failed (cleared with Prepared when the wait ends).</summary>
    public const int EscapeFailed = 0x10;
    /// <summary>A fallen enemy is fading out.</summary>
    public const int FadingOut = 0x20;
    /// <summary>Set with Defending by the defend command.</summary>
    public const int DefendMark = 0x40;
    /// <summary>With FadingOut: the shadow is hidden while it fades.</summary>
    public const int ShadowHidden = 0x80;
    /// <summary>Counter stance: a counter-attack half of the time.</summary>
    public const int CounterStance = 0x800;
    /// <summary>Cleared on a slot when it is picked as the next actor.</summary>
    public const int PickMark = 0x1000;
    /// <summary>Reflects energi skills.</summary>
    public const int EnergiReflect = 0x2000;
    /// <summary>The next spell against the slot is nullified.</summary>
    public const int SpellNullify = 0x4000;
    /// <summary>Turned round by a hit (equipment effect 380) this turn: the damage commit leaves its facing alone; the next turn's preparation clears it.</summary>
    public const int TurnedByHit = 0x8000;
    /// <summary>Immune to status ailments.</summary>
    public const int AilmentImmune = 0x10000;
    /// <summary>Not targetable (an opened treasure object): an enemy with it falls at the end of the action; its HP gauge is drawn empty.</summary>
    public const int Untargetable = 0x20000;
    /// <summary>Asleep through the damage of the same action.</summary>
    public const int SleepsThroughHit = 0x40000;
    /// <summary>Substitute: takes half the damage meant for another party member.</summary>
    public const int Substitute = 0x80000;
    /// <summary>Protecting another (cover).</summary>
    public const int Covering = 0x100000;
    /// <summary>Takes half as much damage again; the status window shows its HP as 0.</summary>
    public const int TakesMore = 0x200000;
    /// <summary>Damage to the slot is 0.</summary>
    public const int DamageZero = 0x400000;
    /// <summary>The slot's damage is raised by 100 percentage points.</summary>
    public const int DealsDouble = 0x800000;
    /// <summary>A prepared skill's action ends the turn at once.</summary>
    public const int PreparedEndsTurn = 0x1000000;
    /// <summary>Automatic revival held (amount in btl_chr_rerays_value); becomes BtlFlg2.ReviveNow when the slot falls; kept through death and revival.</summary>
    public const int AutoRevive = 0x2000000;
    /// <summary>A countdown runs on the slot (state counter 17).</summary>
    public const int CountingDown = 0x4000000;
    /// <summary>Protected from the rule that ailment 16 takes the whole maximum HP.</summary>
    public const int WholeHpGuard = 0x8000000;
    /// <summary>Reflects physical damage.</summary>
    public const int PhysicalReflect = 0x20000000;
    /// <summary>Damage to the slot is 0 and skills pass it over.</summary>
    public const int Vanished = 0x40000000;
    /// <summary>Cleared with BtlOtherFlg.SkillWaitCounts at the end of the action.</summary>
    public const int SkillWaitMark = unchecked((int)0x80000000);
    /// <summary>What a slot cleared at death keeps: its automatic revival.</summary>
    public const int KeptAtDeath = 0x2000000;
    /// <summary>The defend command's bits.</summary>
    public const int DefendBits = Defending | DefendMark;
    /// <summary>A fallen enemy's fade.</summary>
    public const int FadeBits = FadingOut | ShadowHidden;
    /// <summary>What a combatant's reflections and nullifications hold (one at a time).</summary>
    public const int ReflectAndNullifyBits = EnergiReflect | SpellNullify | DamageZero | PhysicalReflect;
    /// <summary>What the actor's word keeps at the start of a command.</summary>
    public const int KeptAtCommand = 0x3FD36840;
    /// <summary>What the word of a slot that cannot act keeps at the start of a command.</summary>
    public const int KeptWhenUnable = KeptAtCommand | Prepared;
}
