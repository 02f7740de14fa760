namespace Orvenne.Field;

/// <summary>
/// The bits of a field character's flag word (<c>app.Field.gchr_flg[n]</c>): whether the slot holds a character,
/// how it is drawn, how it moves and what it answers to. A bit this game never sets is marked so: the steps that
/// test or clear it stay, as a character made by other means could carry it.
/// </summary>
[Flags]
public enum CharFlags
{
    None = 0,
    /// <summary>The slot holds a character (a character lives when it is set and <see cref="Hidden"/> is clear).</summary>
    Active = 0x1,
    /// <summary>The thinking steps stop right after their action part (a record action sets it with <see cref="Frozen"/>).</summary>
    StopsAfterAction = 0x2,
    /// <summary>Warp mark: its steps are aligned to the step grid. Never set by this game.</summary>
    WarpMark = 0x8,
    /// <summary>Hidden: the entry exists but is not drawn, does not think and is not touched.</summary>
    Hidden = 0x10,
    /// <summary>Invisible: not drawn, its walking animation stands, contact, talk and warp tests pass over it.</summary>
    Invisible = 0x20,
    /// <summary>The walking animation stands still.</summary>
    NoWalkAnim = 0x40,
    /// <summary>Steps do not change the facing, and the character does not turn toward the player when talked to.</summary>
    FixedFacing = 0x80,
    /// <summary>Drawn on two frames of every four.</summary>
    Blinking = 0x100,
    /// <summary>Per-step contact mark, cleared at each thinking step. Never set by this game.</summary>
    ContactMark = 0x200,
    /// <summary>Knock-back pending: the next thinking step moves the character one step back; on the player it also hides the field overlay.</summary>
    KnockBack = 0x400,
    /// <summary>Sliding on ice.</summary>
    SlidingOnIce = 0x800,
    /// <summary>Jiggles without end.</summary>
    EndlessJiggle = 0x1000,
    /// <summary>Acts during script locks and without its action delay, and always counts as on screen (the player).</summary>
    ActsDuringLocks = 0x2000,
    /// <summary>Cannot act while its hit points are 0 (the player).</summary>
    NeedsHp = 0x4000,
    /// <summary>The thing ahead of the player is a moving floor: the talk probe looks in four directions; the player's step clears it.</summary>
    FacingMovingFloor = 0x8000,
    /// <summary>Thinks even when off screen. Never set by this game.</summary>
    ThinksOffScreen = 0x10000,
    /// <summary>Contact with its partner character (<c>gchr_bur_chr</c>) is ignored. Never set by this game.</summary>
    IgnoresPartner = 0x20000,
    /// <summary>Pass-through: set while a script moves the character; blocked steps are taken all the same.</summary>
    PassThrough = 0x40000,
    /// <summary>A mark of the fling, cleared when it ends and when the player lands from a warp. Never set by this game.</summary>
    FlingMark = 0x80000,
    /// <summary>Keeps a knock-back going after its step. Never set by this game.</summary>
    KnockBackHeld = 0x100000,
    /// <summary>Its talk balloon shows while the player is within 120 pixels.</summary>
    TalkBalloon = 0x200000,
    /// <summary>Shows only when the field is zoomed in (faint at the normal zoom).</summary>
    ZoomedInOnly = 0x400000,
    /// <summary>Turns round without end, one way.</summary>
    SpinsForward = 0x800000,
    /// <summary>Flung across the map; its walking animation runs at double speed. Never set by this game.</summary>
    Flung = 0x1000000,
    /// <summary>Walker mark of a special character: it stops walking on reaching a blocking floor. Never set by this game.</summary>
    Walker = 0x2000000,
    /// <summary>A fling that leaves no out-of-play count when it stops. Never set by this game.</summary>
    FlungQuiet = 0x4000000,
    /// <summary>Turns round without end, the other way.</summary>
    SpinsBackward = 0x10000000,
    /// <summary>A treasure box shown opened: it starts no more events.</summary>
    BoxOpened = 0x20000000,
    /// <summary>Drawn without its drop shadow and without the floating shadow.</summary>
    NoShadow = 0x40000000,
    /// <summary>Hops without end.</summary>
    EndlessHop = unchecked((int)0x80000000),

    /// <summary>The bits that decide whether a character lives: <see cref="Active"/> set and <see cref="Hidden"/> clear.</summary>
    LifeBits = Active | Hidden,
    /// <summary>Either bit stops the character's animation counters.</summary>
    HiddenOrInvisible = Hidden | Invisible,
    /// <summary>Stands frozen: no walking animation and a fixed facing.</summary>
    Frozen = NoWalkAnim | FixedFacing,
    /// <summary>A record action's freeze: frozen, and its thinking stops after the action part.</summary>
    ActionFreeze = Frozen | StopsAfterAction,
    /// <summary>Being pushed along: a knock-back or a slide on ice.</summary>
    Pushed = KnockBack | SlidingOnIce,
    /// <summary>Steps aligned to the step grid.</summary>
    GridSteps = KnockBack | WarpMark,
    /// <summary>The display states that scripts set and clearing a character's script effects takes away.</summary>
    ScriptEffects = Invisible | NoWalkAnim | Blinking | EndlessJiggle | SpinsForward | SpinsBackward | NoShadow | EndlessHop,
}

/// <summary>Tests on a character's flag word without boxing.</summary>
public static class CharFlagsExt
{
    /// <summary>Whether any of <paramref name="bits"/> is set.</summary>
    public static bool Has(this CharFlags flags, CharFlags bits) => (flags & bits) != 0;

    /// <summary>Whether the character lives: its slot is in use and it is not hidden.</summary>
    public static bool Lives(this CharFlags flags) => (flags & CharFlags.LifeBits) == CharFlags.Active;
}
