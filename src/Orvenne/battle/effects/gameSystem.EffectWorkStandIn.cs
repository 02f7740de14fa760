namespace Orvenne;

// The damage-number timing of the effect work table until it is authored: every skill and item
// shows its numbers one after the other, 8 frames apart; a battle object is placed nowhere.
public partial class gameSystem
{
    private static readonly int[] StandInDamWait = [0, 8];

    /// <summary>(wait type, waits) of a skill's hit effect: type 1 a list, type 2 start and step.</summary>
    public (int Type, int[] Wait) SkillDamageWaitData(int skill) => (2, StandInDamWait);

    /// <summary>(wait type, waits) of an item's effect.</summary>
    public (int Type, int[] Wait) ItemDamageWaitData(int item) => (2, StandInDamWait);

    /// <summary>Sets the local position of a battle object.</summary>
    public void BtlObjPositionSet(int cobj_num, float x, float y, float z) { }
}

public partial class gameSystem
{
    /// <summary>The per-hit and after-last-hit effects of a skill's work-table row.</summary>
    public readonly record struct SkillWorkEffects(bool RandomFlag, int RandomEfeID, int RandomEfeWait, bool RandomFrameFlag,
        bool RanEndFlag, int RanEndEfeID, int RanEndEfeWait, bool RanEndFrameFlag);

    /// <summary>The work-table effects of a skill; none until the table is authored.</summary>
    public SkillWorkEffects? SkillWorkEffectsGet(int skill) => null;
}
