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

    /// <summary>Whether the command bar is up for the acting member (the turn's slide counters run).</summary>
    public bool IsBtlCommandDraw(GameLib app) =>
        app.btl_pha == 2 && app.btl_auto_flg == 0 && app.btl_act_que_tbl[0] < app.btl_ply_max
        && (app.btl_chr_flg[app.btl_act_que_tbl[0]] & 0x4) == 0 && (app.btl_moji_flg & 0x1000000) == 0;

    /// <summary>
    /// At a member's command turn: adds the command bar on layer 1 when it is not open, or, when it is open on a
    /// sleeping layer, starts its next turn and makes the layer active again. The frame goes on (false): the keys
    /// of this frame still count.
    /// </summary>
    public bool BtlCommandBarOpen(GameLib app)
    {
        if (!Bridge.IsActive) return false;
        int actor = app.btl_act_que_tbl[0];
        if (!Driver.IsContainPrefab(Config.EPrefab.Btl00_TOP))
        {
            app.isBtlCommandMove = true;
            Bridge.Instance.JkGUIAdd(Config.EPrefab.Btl00_TOP, CommandBarLayer, GetBtlTopMakeData(app, actor, true), ETransition.None);
            return false;
        }
        if (Bridge.Instance.IsSleepLayer(CommandBarLayer))
        {
            app.isBtlCommandMove = true;
            Bridge.Instance.SendCommand(Config.ECommand.BattleTurnStart, CommandBarLayer, GetBtlTopMakeData(app, actor, false));
            Bridge.Instance.SetLayerActive(CommandBarLayer, true);
        }
        return false;
    }

    public const int CommandBarLayer = 1;

    /// <summary>The bar's layer shown and taking input, or hidden once a command is taken.</summary>
    public void BtlCommandBarActive(GameLib app, bool active)
    {
        if (Driver.IsContainPrefab(Config.EPrefab.Btl00_TOP)) Bridge.Instance.SetLayerActive(CommandBarLayer, active);
    }

    /// <summary>Puts the bar to sleep while an item or skill list is open.</summary>
    public void BtlCommandBarSleep(GameLib app)
    {
        if (Driver.IsContainPrefab(Config.EPrefab.Btl00_TOP)) Bridge.Instance.UiSleep(Config.EPrefab.Btl00_TOP);
    }

    public void BtlCommandBarWake(GameLib app)
    {
        if (Driver.IsContainPrefab(Config.EPrefab.Btl00_TOP)) Bridge.Instance.UiWakeup(Config.EPrefab.Btl00_TOP);
    }

    /// <summary>Whether the command bar stands on its layer (the plain view then draws no command box).</summary>
    public static bool BtlCommandBarShown => Bridge.IsActive && Driver.IsContainPrefab(Config.EPrefab.Btl00_TOP);

    /// <summary>Ends the battle's screens when the battle ends (nothing when another screen stands there).</summary>
    public void BtlScreensEnd(GameLib app)
    {
        if (!Bridge.IsActive) return;
        var p = Driver.GetPrefab(0);
        if (p is Config.EPrefab.Btl00_BASE or Config.EPrefab.Btl07_Result) JkGUIEnd();
    }
}
