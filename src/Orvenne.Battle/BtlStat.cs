namespace Orvenne.Battle;

/// <summary>
/// The bits of the status word of a combatant slot (<c>btl_chr_stat[slot]</c>): parameter changes in bits 0 to 9, then ailment n as bit 1 &lt;&lt; n; the kept copies (<c>btlChrStatKeep</c>) hold the same bits.
/// The word stays an <c>int</c>, as the battle's copies and suspend records keep it; these name its bits.
/// </summary>
public static class BtlStat
{
    /// <summary>Agility raised.</summary>
    public const int AglUp = 0x1;
    /// <summary>Strength raised.</summary>
    public const int StrUp = 0x2;
    /// <summary>Defence raised.</summary>
    public const int DefUp = 0x4;
    /// <summary>Mind raised.</summary>
    public const int MndUp = 0x8;
    /// <summary>Magic defence raised.</summary>
    public const int MdefUp = 0x10;
    /// <summary>Agility lowered.</summary>
    public const int AglDown = 0x20;
    /// <summary>Strength lowered.</summary>
    public const int StrDown = 0x40;
    /// <summary>Defence lowered.</summary>
    public const int DefDown = 0x80;
    /// <summary>Mind lowered.</summary>
    public const int MndDown = 0x100;
    /// <summary>Magic defence lowered.</summary>
    public const int MdefDown = 0x200;
    /// <summary>Ailment 10: among the states that keep a slot from acting again.</summary>
    public const int Ailment10 = 0x400;
    /// <summary>Poison (ailment 11): 5 % of maximum HP a turn.</summary>
    public const int Poison = 0x800;
    /// <summary>Paralysis (ailment 12): loses the turn half of the time.</summary>
    public const int Paralysis = 0x1000;
    /// <summary>Ailment 13: skills and items sealed.</summary>
    public const int Sealed = 0x2000;
    /// <summary>Sleep (ailment 14): loses its turns; ends on damage.</summary>
    public const int Sleep = 0x4000;
    /// <summary>Ailment 15: a member's skill waits are doubled.</summary>
    public const int SlowSkills = 0x8000;
    /// <summary>Ailment 16: skipped by the turn order, cannot act, damage takes its whole maximum HP; counts as fallen.</summary>
    public const int Stone = 0x10000;
    /// <summary>Ailment 17.</summary>
    public const int Ailment17 = 0x20000;
    /// <summary>Ailment 18.</summary>
    public const int Ailment18 = 0x40000;
    /// <summary>Blindness (ailment 19).</summary>
    public const int Blind = 0x80000;
    /// <summary>Ailment 20: cleared at the damage commit, which then freezes the model's animation.</summary>
    public const int Ailment20 = 0x100000;
    /// <summary>Venom (ailment 21, the stronger poison): 10 % of maximum HP a turn.</summary>
    public const int Venom = 0x200000;
    /// <summary>The raised parameters.</summary>
    public const int StatUps = AglUp | StrUp | DefUp | MndUp | MdefUp;
    /// <summary>The lowered parameters.</summary>
    public const int StatDowns = AglDown | StrDown | DefDown | MndDown | MdefDown;
    /// <summary>Poison and venom.</summary>
    public const int Poisons = Poison | Venom;
    /// <summary>The ailments a full cure removes.</summary>
    public const int CurableAilments = Poison | Paralysis | Sleep | SlowSkills | Ailment17 | Ailment18 | Blind | Venom;
    /// <summary>The ailments and lowered parameters a full cure removes.</summary>
    public const int CurableAll = AglDown | StrDown | DefDown | MndDown | MdefDown | Poison | Paralysis | Sleep | SlowSkills | Ailment17 | Ailment18 | Blind | Venom;
}
