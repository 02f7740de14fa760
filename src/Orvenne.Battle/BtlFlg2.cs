namespace Orvenne.Battle;

/// <summary>
/// The bits of the second flag word of a combatant slot (<c>btl_chr_flg2[slot]</c>): its kinds and lasting marks.
/// The word stays an <c>int</c>, as the battle's copies and suspend records keep it; these name its bits.
/// </summary>
public static class BtlFlg2
{
    /// <summary>Revive now with btl_chr_rerays_value percent (from BtlFlg.AutoRevive).</summary>
    public const int ReviveNow = 0x1;
    /// <summary>Counted among the slot's status icons with a damage raise.</summary>
    public const int DamageUpShown = 0x2;
    /// <summary>Strikes back when falling (a member hits the last actor; an enemy explodes like ExplodesOnFall).</summary>
    public const int StrikesBack = 0x8;
    /// <summary>A skill whose column 8 is 610 costs no EP, and the critical chance and a critical hit's damage are 15 higher.</summary>
    public const int Focus = 0x10;
    /// <summary>Revive now with full HP, EP, break stock and gauge (from BtlFlg3.RevivesFromStone).</summary>
    public const int ReviveFull = 0x40;
    /// <summary>Physical damage is cut to 1 point.</summary>
    public const int PhysicalToOne = 0x80;
    /// <summary>Berserk: commands become forced normal attacks; attack + 20 %.</summary>
    public const int Berserk = 0x100;
    /// <summary>Every hit is critical.</summary>
    public const int AlwaysCritical = 0x200;
    /// <summary>"Rapid" variant enemy.</summary>
    public const int Rapid = 0x400;
    /// <summary>A skill whose column 8 is 572 has recovery wait 0.</summary>
    public const int QuickSkill572 = 0x800;
    /// <summary>With an energi charge level of 4 or more: a second action.</summary>
    public const int ChargeSecondAction = 0x1000;
    /// <summary>Reflects energi skills (lasting).</summary>
    public const int EnergiReflectLasting = 0x4000;
    /// <summary>Energi damage is cut to 1 point.</summary>
    public const int EnergiToOne = 0x8000;
    /// <summary>Reflects physical damage (lasting).</summary>
    public const int PhysicalReflectLasting = 0x10000;
    /// <summary>A normal attack is critical (a draw is still made).</summary>
    public const int SureCritical = 0x20000;
    /// <summary>A second action each turn.</summary>
    public const int ActsTwice = 0x40000;
    /// <summary>Took part in a follow-up of this action.</summary>
    public const int FollowUpJoined = 0x80000;
    /// <summary>Its parameters were changed by another slot (btl_chr_heni_use_idx), undone when that slot falls.</summary>
    public const int ChangedByOther = 0x100000;
    /// <summary>Death deferred to the end of the action: the slot cannot act; its HP gauge is drawn empty.</summary>
    public const int DeathDeferred = 0x200000;
    /// <summary>"Grand" variant enemy.</summary>
    public const int Grand = 0x400000;
    /// <summary>A consecutive-action count is in force (renzoku_koudou_cnt).</summary>
    public const int ConsecutiveActions = 0x800000;
    /// <summary>The slot holds a summoned doll.</summary>
    public const int Doll = 0x1000000;
    /// <summary>The slot's wait counts down at half speed.</summary>
    public const int HalfSpeedWait = 0x4000000;
    /// <summary>The enemy may flee on its own.</summary>
    public const int MayFlee = 0x8000000;
    /// <summary>The next hit is critical (cleared when used).</summary>
    public const int NextCritical = 0x10000000;
    /// <summary>All parameters + 15 at the owner's next turn, then cleared; also cleared when the slot takes damage.</summary>
    public const int AllUpNextTurn = 0x20000000;
    /// <summary>Wind skills have recovery wait 0 (unless use_skl_wing_flg).</summary>
    public const int WindQuick = 0x40000000;
    /// <summary>Explodes when falling: damage to every living party member from its maximum HP.</summary>
    public const int ExplodesOnFall = unchecked((int)0x80000000);
    /// <summary>The blows a slot deals as it falls.</summary>
    public const int FallBlows = StrikesBack | ExplodesOnFall;
    /// <summary>The variant enemies ("Grand", "Rapid").</summary>
    public const int Variants = Rapid | Grand;
    /// <summary>What a slot cleared at death keeps.</summary>
    public const int KeptAtDeath = StrikesBack | Rapid | Grand | Doll | MayFlee | ExplodesOnFall;
    /// <summary>What a revived slot keeps.</summary>
    public const int KeptAtRevival = Rapid | Grand | Doll | MayFlee | ExplodesOnFall;
}
