namespace Orvenne.App;

/// <summary>
/// The bits of the shared window word (<c>shared_data.sys_window_flg</c>): what holds the screen this frame, which
/// decides whether the soft keys, the on-screen pad and the context button are shown and who takes the keys.
/// </summary>
[Flags]
public enum SysWindow
{
    None = 0,
    /// <summary>A message page waits for the player (the tap anywhere to go on).</summary>
    MessagePage = 0x1,
    /// <summary>The start-up phase draws.</summary>
    Boot = 0x2,
    /// <summary>The title's entry draws.</summary>
    TitleEntry = 0x4,
    /// <summary>The field phase runs (the pad and the context button may show).</summary>
    Field = 0x10,
    /// <summary>A window holds the screen: a loading sequence, the message bar, a battle, a menu.</summary>
    Window = 0x20,
    /// <summary>Never set by this game; cleared every frame with the others.</summary>
    Reserved80 = 0x80,
    /// <summary>An event or script holds the player.</summary>
    EventHolds = 0x100,
    /// <summary>Never set by this game; cleared every frame with the others.</summary>
    Reserved200 = 0x200,
    /// <summary>The whole-screen mini map is open.</summary>
    FullMiniMap = 0x400,

    /// <summary>The bits the frame's key display clears at its end.</summary>
    ClearedEachFrame = EventHolds | Reserved200 | Reserved80 | Field | MessagePage,
    /// <summary>Bits under which a system window is open whatever else is set.</summary>
    AlwaysWindow = EventHolds | MessagePage,
    /// <summary>Bits under which a system window is open unless the field alone holds the screen.</summary>
    WindowUnlessField = Window | TitleEntry | Boot | MessagePage,
    /// <summary>The bits that tell the field alone from the field under a window.</summary>
    FieldOrWindow = Window | Field,
}
