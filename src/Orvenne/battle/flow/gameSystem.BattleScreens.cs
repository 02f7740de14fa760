using Orvenne.JkGUI;

namespace Orvenne;

// The battle flow's way to its screens: the HUD opens once the battle data are set up and stays for the
// whole battle; the battle's screens end with the battle.
public partial class gameSystem
{
    /// <summary>After the battle data set-up: begins the HUD on layer 0 when no screen is open.</summary>
    public void BtlHudBegin(GameLib app)
    {
        if (!Bridge.IsActive) Bridge.Instance.JkGUIBegin(Config.EPrefab.Btl00_BASE, 0, 0, ETransition.None);
    }

    /// <summary>Whether the battle HUD stands on layer 0 (the plain view then leaves the panels, the order and the message to it).</summary>
    public static bool BtlHudShown => Bridge.IsActive && Driver.GetPrefab(0) == Config.EPrefab.Btl00_BASE;

    /// <summary>Ends the battle's screens when the battle ends (nothing when another screen stands there).</summary>
    public void BtlScreensEnd(GameLib app)
    {
        if (!Bridge.IsActive) return;
        var p = Driver.GetPrefab(0);
        if (p is Config.EPrefab.Btl00_BASE or Config.EPrefab.Btl07_Result) JkGUIEnd();
    }
}
