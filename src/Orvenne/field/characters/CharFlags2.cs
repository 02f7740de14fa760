namespace Orvenne.Field;

/// <summary>
/// The bits of a field character's second flag word (<c>app.Field.gchr_flg2[n]</c>): how it turns and touches others,
/// how it is drawn, and the marks of its running fades. A path step's second flag words (<c>move_flg2_set</c>,
/// <c>move_flg2_clr</c>) hold the same bits. A bit this game never sets is marked so: the steps that test it stay.
/// </summary>
[Flags]
public enum CharFlags2
{
    None = 0,
    /// <summary>A stand-in made by a character definition of type 13. Never tested by this game.</summary>
    StandIn = 0x2,
    /// <summary>Path steps turn it even while its facing is fixed.</summary>
    TurnsWhenFixed = 0x8,
    /// <summary>A path step that sets it counts as busy for its frame. Never set by this game.</summary>
    HoldsStep = 0x20,
    /// <summary>Touches nothing: its own hit test finds no one and the others' tests pass over it.</summary>
    NoContact = 0x80,
    /// <summary>Touches another character only where the two share a floor level.</summary>
    SameLevelContact = 0x200,
    /// <summary>Its corner levels are not refreshed at the end of a step. Never set by this game.</summary>
    KeepsHeights = 0x400,
    /// <summary>Made with no facing of its own (facing 15): it does not turn toward the player when talked to.</summary>
    NoFacing = 0x8000,
    /// <summary>A fade or colour blend of its path runs on without holding the path.</summary>
    AsyncFade = 0x10000,
    /// <summary>Drawn above the other characters.</summary>
    OnTop = 0x20000,
    /// <summary>On a path step's clear word: the step turns it backward round its facings.</summary>
    TurnsBackward = 0x40000,
    /// <summary>On a path step's clear word: the step turns it forward round its facings.</summary>
    TurnsForward = 0x80000,
    /// <summary>Drawn mirrored.</summary>
    Mirrored = 0x100000,
    /// <summary>Floats up and down.</summary>
    Floating = 0x200000,

    /// <summary>The bits that clearing a character's script effects takes away.</summary>
    ScriptEffects = AsyncFade | OnTop | Mirrored,
}

/// <summary>Tests on a character's second flag word without boxing.</summary>
public static class CharFlags2Ext
{
    /// <summary>Whether any of <paramref name="bits"/> is set.</summary>
    public static bool Has(this CharFlags2 flags, CharFlags2 bits) => (flags & bits) != 0;
}
