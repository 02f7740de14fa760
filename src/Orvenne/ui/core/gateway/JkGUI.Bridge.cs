namespace Orvenne.JkGUI;

/// <summary>
/// The gateway between the core and the screens: one instance holding the screen manager, and static
/// services. This file: the instance and the core's screen geometry and key mode.
/// </summary>
public partial class Bridge
{
    public static Bridge Instance { get; } = new();

    /// <summary>The screen manager, set when its component starts.</summary>
    public Manager? m_Manager;

    private static gameSystem? Core => Glb.Wk.game_system;

    /// <summary>The core's logical screen width (1136 plus twice the side offset); 1136 without a core.</summary>
    public static int ScreenWidth => Core?.ScreenWidth ?? 1136;
    public static int ScreenHeight => Core?.ScreenHeight ?? 640;
    public static int ScreenWidthLimitX => Core?.ScreenWidthLimit1136X ?? 1136;
    public static int ScreenCenterX => Core?.ScreenCenterX ?? 568;
    public static int ScreenCenterY => Core?.ScreenCenterY ?? 320;
    public static int ScreenOffsetX => Core?.screen_ofx ?? 0;
    public static int GetScreenOfX => ScreenOffsetX;
    public static int ScreenOffsetY => Core?.screen_ofy ?? 0;
    public static int ScreenOffsetLimitX => Core?.limit_1136_screen_ofx ?? 0;

    /// <summary>Key-pad mode of the system record.</summary>
    public static bool IsKeyInput => Core is { } c && c.IsKeyInput(c.gameLibWork);
}
