namespace Orvenne.Battle;

/// <summary>
/// The bits of the third flag word of a combatant slot (<c>btl_chr_flg3[slot]</c>): barriers, immunities, revivals and one-use nullifiers; its kept copies (<c>kp_btl_chr_flg3</c>) hold the same bits.
/// The word stays an <c>int</c>, as the battle's copies and suspend records keep it; these name its bits.
/// </summary>
public static class BtlFlg3
{
    /// <summary>One-use barrier against energi skills.</summary>
    public const int EnergiBarrier = 0x1;
    /// <summary>Immune to ailment 18.</summary>
    public const int Immune18 = 0x2;
    /// <summary>Damage to the slot is lowered by 50 percentage points.</summary>
    public const int TakesHalf = 0x4;
    /// <summary>Revive now with full HP (from OneRevival).</summary>
    public const int ReviveFullHp = 0x8;
    /// <summary>One full revival when falling.</summary>
    public const int OneRevival = 0x10;
    /// <summary>The enemy uses a normal attack in 15 % of its choices.</summary>
    public const int NormalAttackSome = 0x20;
    /// <summary>Energi skills cannot change its parameters; their damage is 0.</summary>
    public const int EnergiProof = 0x40;
    /// <summary>With ailment 16: full revival from it (becomes BtlFlg2.ReviveFull).</summary>
    public const int RevivesFromStone = 0x80;
    /// <summary>A revival of the slot is expected.</summary>
    public const int RevivalExpected = 0x100;
    /// <summary>Its skill waits are shortened by its equipment effect 320.</summary>
    public const int SkillWaitShort320 = 0x200;
    /// <summary>Regeneration: 10 % of maximum HP each turn.</summary>
    public const int Regeneration = 0x400;
    /// <summary>Flinching: the slot loses its next turn.</summary>
    public const int Flinching = 0x800;
    /// <summary>Immune to poison (ailment 11).</summary>
    public const int PoisonImmune = 0x1000;
    /// <summary>Immune to paralysis (ailment 12).</summary>
    public const int ParalysisImmune = 0x2000;
    /// <summary>Absorbs the damage of an enemy of element 1.</summary>
    public const int AbsorbElement1 = 0x4000;
    /// <summary>Immune to blindness (ailment 19).</summary>
    public const int BlindImmune = 0x8000;
    /// <summary>Damage to the slot is raised by 100 percentage points.</summary>
    public const int TakesDouble = 0x10000;
    /// <summary>Its parameters are lowered by 1 % a step at the next action end (equipment effect 345).</summary>
    public const int ParaDownPending = 0x20000;
    /// <summary>Absorbs the damage of an enemy of element 2.</summary>
    public const int AbsorbElement2 = 0x40000;
    /// <summary>Immune to sleep (ailment 14).</summary>
    public const int SleepImmune = 0x80000;
    /// <summary>Physical damage nullified, timed by state counter 36.</summary>
    public const int PhysicalNullTimed = 0x100000;
    /// <summary>Set at battle start by the enemy's flags (bit 0x100000): its normal attack hits twice.</summary>
    public const int HitsTwice = 0x200000;
    /// <summary>One-use nullifier of skill damage.</summary>
    public const int SkillNullOnce = 0x400000;
    /// <summary>One-use nullifier of physical damage (half of the time).</summary>
    public const int PhysicalNullOnce = 0x800000;
    /// <summary>Absorbs the damage of an enemy of element 3.</summary>
    public const int AbsorbElement3 = 0x1000000;
    /// <summary>Immune to ailment 15.</summary>
    public const int Immune15 = 0x2000000;
    /// <summary>A damage raise is in force (btlDamageUpNum), timed by state counter 38.</summary>
    public const int DamageUp = 0x8000000;
    /// <summary>Immune to ailment 17.</summary>
    public const int Immune17 = 0x10000000;
    /// <summary>One-shot forced target of the enemy (btl_emy_atk_tag).</summary>
    public const int ForcedTarget = 0x20000000;
    /// <summary>Immune to ailment 20.</summary>
    public const int Immune20 = 0x40000000;
    /// <summary>Physical and skill damage nullified while state counter 8 runs.</summary>
    public const int FullNullTimed = unchecked((int)0x80000000);
    /// <summary>What a slot cleared at death keeps: its revivals.</summary>
    public const int KeptAtDeath = OneRevival | RevivesFromStone;
    /// <summary>The one-use nullifiers.</summary>
    public const int NullOnceBits = SkillNullOnce | PhysicalNullOnce;
    /// <summary>Every ailment immunity.</summary>
    public const int AilmentImmunities = Immune18 | PoisonImmune | ParalysisImmune | BlindImmune | SleepImmune | Immune15 | Immune17 | Immune20;
}
