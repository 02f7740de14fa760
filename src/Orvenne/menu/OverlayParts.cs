namespace Orvenne.Menu;

/// <summary>
/// The parts of the field's overlay that a frame asks for (the request word <c>app.Message.cptDrw</c>): the overlay
/// draws what is set and clears what it drew; a part it did not draw stays asked for. The menu word's bits
/// (<see cref="MenuFlags"/>) are or-ed in every frame and ask for the parts of the same value.
/// </summary>
[Flags]
public enum OverlayParts
{
    None = 0,
    /// <summary>The map's top pass is drawn although the map is not rewritten; handed back as drawn.</summary>
    MapPass = 0x1,
    /// <summary>The message window asked for beside a menu (the older item use, a warp place, a change of hero).</summary>
    MenuMessage = 0x2,
    /// <summary>The message window's frame.</summary>
    Window = 0x8,
    /// <summary>The older menus' stack draws its top entry.</summary>
    MenuStack = 0x10,
    /// <summary>The top menu's background (under the message).</summary>
    TopMenu = 0x20,
    /// <summary>A choice asked in the menu's mode (the menu word's bit of the same value). Never set by this game; taking a choice clears it.</summary>
    MenuChoice = 0x40,
    /// <summary>The older item-use window.</summary>
    ItemUse = 0x80,
    /// <summary>Never set by this game; a message game, a choice and the window's close clear it.</summary>
    Reserved100 = 0x100,
    /// <summary>The speakers' portraits.</summary>
    Portraits = 0x200,
    /// <summary>The script's message page and the speaker's name plate.</summary>
    Message = 0x400,
    /// <summary>The 2D requests so far are drawn and a new batch begins (a shop's step asks for it).</summary>
    Flush = 0x1000,
    /// <summary>The arena's screen holds the overlay: kept, and the message is not drawn.</summary>
    Keep = 0x40000,
    /// <summary>The encounter statue's screen holds the overlay: kept, and the message is not drawn.</summary>
    Keep2 = 0x400000,
    /// <summary>The core's warp menu.</summary>
    WarpMenu = 0x1000000,
    /// <summary>A script's screen request (the review prompt, the lottery) is open. Never set by this game; the review's end clears it.</summary>
    ScreenRequest = 0x4000000,
    /// <summary>The older item-use window of the kind-79 items.</summary>
    ItemUse2 = 0x10000000,
    /// <summary>The background of a screen opened from the field, over everything the core draws.</summary>
    FieldScreen = 0x40000000,

    /// <summary>The message's own parts: the page and the window's frame.</summary>
    MessageAndWindow = Message | Window,
    /// <summary>The message's parts a screen effect of kinds 1 to 3 takes away: the portraits and the window's frame.</summary>
    PortraitsAndWindow = Portraits | Window,
    /// <summary>Either older item-use window.</summary>
    AnyItemUse = ItemUse | ItemUse2,
}

/// <summary>
/// The bits of the menu word (<c>app.mnuFlg</c>): which menu is up. 0 is no menu. The overlay takes the same bits
/// as its requests every frame (<see cref="OverlayParts"/>).
/// </summary>
[Flags]
public enum MenuFlags
{
    None = 0,
    /// <summary>The older menus' stack is open (its draw step runs every frame); also the top menu's layer asleep under another screen.</summary>
    MenuStack = 0x10,
    /// <summary>The top menu's layer sleeps under another screen (the same bit as <see cref="MenuStack"/>).</summary>
    TopMenuAsleep = MenuStack,
    /// <summary>The top menu is open.</summary>
    TopMenu = 0x20,
    /// <summary>A message choice runs in the menu's mode. Never set by this game; taking a choice tests and clears it.</summary>
    MenuChoice = 0x40,
    /// <summary>The older item-use window is open.</summary>
    ItemUse = 0x80,
    /// <summary>A question over the older menus is open (the equipment menu's; the item use's party grid keeps its cursor under it). Never set by this game; those steps test and clear it.</summary>
    MenuDialog = 0x80000,
    /// <summary>The older item-use window of the kind-79 items.</summary>
    ItemUse2 = 0x10000000,
    /// <summary>A screen opened from the field is up; its closing fade runs when it ends.</summary>
    FieldScreen = 0x40000000,

    /// <summary>Either older item-use window is open.</summary>
    AnyItemUse = ItemUse | ItemUse2,
}
