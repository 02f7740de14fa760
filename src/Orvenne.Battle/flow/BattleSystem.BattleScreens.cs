using Orvenne.Shared;
using Orvenne.JkGUI;

namespace Orvenne.Battle;

// The battle flow's way to its screens: the HUD opens once the battle data are set up and stays for the
// whole battle, the command bar comes at each member's turn, the result screen and its gained-items window
// follow a won battle; the battle's screens end with the battle.
public sealed partial class BattleSystem
{
    /// <summary>
    /// After the battle data set-up: begins the HUD on layer 0 when no screen is open and sets it up in this frame (its
    /// panels, the order bar and its sheets), and makes the command bar, result screen and gained-items window that open
    /// later, a skill list, an item list and a tab bar for each member's first list, and the message dialog, so the battle's
    /// frames make none of them.
    /// </summary>
    public void BtlHudBegin()
    {
        PrepareBtlHudData();
        PrepareTargetGridCaptions();
        BtlSlotNamesAhead();
        GameOverPriceLine();
        if (ctx.ScreensActive) return;
        ctx.JkGUIBegin(Config.EPrefab.Btl00_BASE, 0, 0, ETransition.None);
        ctx.StartScreensNow();
        // The screens that open later are copied now; the result screen, which reads nothing of its opening, is set up.
        ctx.PrepareScreen(Config.EPrefab.Btl00_TOP, start: false);
        ctx.PrepareScreen(Config.EPrefab.Btl07_Result, start: true);
        BtlPossibleDrops(ctx.PossibleDrops);
        ctx.PrepareScreen(Config.EPrefab.Btl07_Result01, start: false);
        // One list of each kind for each member the party has in the battle (its empty slots open none).
        int members = Math.Clamp(btl_ply_max - btl_ply_kara_num, 1, BTL_PLY_SLOTS);
        ctx.PrepareScreen(Config.EPrefab.Menu_ComTab, start: false, members);
        ctx.PrepareScreen(Config.EPrefab.Menu02_skill, start: false, members);
        ctx.PrepareScreen(Config.EPrefab.Menu01_item, start: false, members);
        // The message a list shows when it refuses a choice (an art the member cannot use now), kept for every showing, with
        // every refusal's text laid out.
        ctx.PrepareDialog(Config.EDialog.Dialog_Text, GDAT.skl_err_str);
    }

    /// <summary>
    /// Makes the lists the HUD copies the battle's values into (the gateway's battle data) with the battle's set-up,
    /// so that the first battle of a run does not make them in its first frame.
    /// </summary>
    public void PrepareBtlHudData() => ctx.PrepareHudData();

    /// <summary>Whether the battle HUD stands on layer 0 (the members' panels, the turn order and the message line).</summary>
    public bool BtlHudShown => ctx.ScreensActive && ctx.GetPrefab(0) == Config.EPrefab.Btl00_BASE;

    /// <summary>Whether the command bar is up for the acting member (the turn's slide counters run).</summary>
    public bool IsBtlCommandDraw() =>
        app.btl_pha == 2 && app.btl_auto_flg == 0 && btl_act_que_tbl[0] < btl_ply_max
        && (btl_chr_flg[btl_act_que_tbl[0]] & BtlFlg.Prepared) == 0 && (btl_moji_flg & 0x1000000) == 0;

    /// <summary>
    /// At a member's command turn: adds the command bar on layer 1 when it is not open, or, when it is open on a
    /// sleeping layer, starts its next turn and makes the layer active again. The frame goes on (false): the keys
    /// of this frame still count.
    /// </summary>
    public bool BtlCommandBarOpen()
    {
        if (!ctx.ScreensActive) return false;
        int actor = btl_act_que_tbl[0];
        if (!ctx.IsContainPrefab(Config.EPrefab.Btl00_TOP))
        {
            isBtlCommandMove = true;
            ctx.JkGUIAdd(Config.EPrefab.Btl00_TOP, CommandBarLayer, GetBtlTopMakeData(actor, true), ETransition.None);
            return false;
        }
        if (ctx.IsSleepLayer(CommandBarLayer))
        {
            isBtlCommandMove = true;
            ctx.SendCommand(Config.ECommand.BattleTurnStart, CommandBarLayer, GetBtlTopMakeData(actor, false));
            ctx.SetLayerActive(CommandBarLayer, true);
        }
        return false;
    }

    public const int CommandBarLayer = 1;

    // The order bar's names by battle slot, kept until the slot's combatant changes.
    private readonly string?[] btlSlotName = new string?[BTL_SLOT_MAX];
    private readonly int[] btlSlotNameKey = new int[BTL_SLOT_MAX];

    // Every combatant's name for the order bar, taken at the battle's start: an enemy's first showing on the bar in a
    // fought frame would make its name then (a title joined in front, the number of one without a name).
    private void BtlSlotNamesAhead()
    {
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++) BtlSlotName(s);
        // A newcomer's name is its stored one (the join clears its titles); one without a name shows its number.
        int n = SetUpNewcomers();
        for (int i = 0; i < n; i++) UnnamedEnemy(newcomerNumbers[i]);
    }

    // The order bar's name of an enemy without one: its number, made once for each.
    private readonly Dictionary<int, string> unnamedEnemies = new();

    private string UnnamedEnemy(int no)
    {
        if (!unnamedEnemies.TryGetValue(no, out var name)) unnamedEnemies[no] = name = "#" + no;
        return name;
    }

    /// <summary>The name of the combatant in a battle slot (the same string until another takes the slot).</summary>
    public string BtlSlotName(int s)
    {
        if ((uint)s >= BTL_SLOT_MAX) return "";
        bool party = s < btl_ply_max;
        int key = (party ? app.scr_hensu[SharedCore.FORMATION_VAR + s] : btl_emy_no[s - btl_ply_max]) << 1 | (party ? 1 : 0);
        key ^= btl_chr_max << 24;
        if (btlSlotName[s] != null && btlSlotNameKey[s] == key) return btlSlotName[s]!;
        string n = party ? BtlChrNameGet(s) : BtlEmyNameGet(s, 0);
        if (n.Length == 0 && !party) n = UnnamedEnemy(btl_emy_no[s - btl_ply_max]);
        btlSlotNameKey[s] = key;
        return btlSlotName[s] = n;
    }

    /// <summary>The bar's layer shown and taking input, or hidden once a command is taken.</summary>
    public void BtlCommandBarActive(bool active)
    {
        if (ctx.IsContainPrefab(Config.EPrefab.Btl00_TOP)) ctx.SetLayerActive(CommandBarLayer, active);
    }

    /// <summary>Puts the bar to sleep while an item or skill list is open.</summary>
    public void BtlCommandBarSleep()
    {
        if (ctx.IsContainPrefab(Config.EPrefab.Btl00_TOP)) ctx.UiSleep(Config.EPrefab.Btl00_TOP);
    }

    public void BtlCommandBarWake()
    {
        if (ctx.IsContainPrefab(Config.EPrefab.Btl00_TOP)) ctx.UiWakeup(Config.EPrefab.Btl00_TOP);
    }

    /// <summary>Whether the command bar stands on its layer.</summary>
    public bool BtlCommandBarShown => ctx.ScreensActive && ctx.IsContainPrefab(Config.EPrefab.Btl00_TOP);

    // Set while the result screen stands in the HUD's place (from its change-in until the battle's screens end).
    private bool btlResultScreen;

    /// <summary>Whether the result screens show the results.</summary>
    public bool BtlResultScreenShown => btlResultScreen && ctx.ScreensActive;

    /// <summary>
    /// At the end of the result set-up: the command bar goes and the result screen takes layer 0 (fade speed 6): in
    /// the HUD's place, or begun on its own when the battle's screens were not up.
    /// </summary>
    public void BtlResultScreenOpen()
    {
        if (ctx.IsContainPrefab(Config.EPrefab.Btl00_TOP)) ctx.JkGUIEndPrefab(Config.EPrefab.Btl00_TOP, ETransition.None);
        ctx.SetFadeSpeed(6);
        if (ctx.ScreensActive) ctx.JkGUIChange(Config.EPrefab.Btl07_Result, 0, 0, ETransition.FadeLayer);
        else ctx.JkGUIBegin(Config.EPrefab.Btl07_Result, 0, 0, ETransition.FadeLayer);
        btlResultScreen = true;
    }

    public const int ResultItemLayer = 1;

    /// <summary>Adds the gained-items window on layer 1 with its phase (packed items x 100 + categories).</summary>
    public void BtlResultItemScreenAdd(int phase)
    {
        if (BtlResultScreenShown) ctx.JkGUIAdd(Config.EPrefab.Btl07_Result01, ResultItemLayer, phase, ETransition.None);
    }

    // The gained-items window and the result screen, in the order they sleep and wake.
    private static readonly Config.EPrefab[] ResultScreens = [Config.EPrefab.Btl07_Result01, Config.EPrefab.Btl07_Result];

    /// <summary>Puts the result screens to sleep while the item details are open, and wakes them after.</summary>
    public void BtlResultScreensSleep(bool sleep)
    {
        if (!BtlResultScreenShown) return;
        foreach (var p in ResultScreens)
        {
            if (!ctx.IsContainPrefab(p)) continue;
            if (sleep) ctx.UiSleep(p);
            else ctx.UiWakeup(p);
        }
    }

    /// <summary>At the end of the result sequence: the gained-items window goes; the result screen stays until the battle's end.</summary>
    public void BtlResultScreensClose()
    {
        if (BtlResultScreenShown && ctx.IsContainPrefab(Config.EPrefab.Btl07_Result01))
            ctx.JkGUIEndPrefab(Config.EPrefab.Btl07_Result01, ETransition.None);
    }

    // The interface's layers below its dialog layer, and those the game over hid (bit n: layer n).
    private const int ScreenLayers = 8;
    private int btlScreensHidden;

    /// <summary>
    /// Hides the battle's screens that stand shown (the HUD, the bar, an open list), keeping them with what they hold,
    /// for a battle that may go on: <see cref="BtlScreensShow"/> shows them again as they were.
    /// </summary>
    public void BtlScreensHide()
    {
        btlScreensHidden = 0;
        if (!ctx.ScreensActive) return;
        for (int layer = 0; layer < ScreenLayers; layer++)
            if (ctx.GetPrefab(layer) != Config.EPrefab.None && !ctx.IsSleepLayer(layer))
            {
                ctx.SetLayerActive(layer, false);
                btlScreensHidden |= 1 << layer;
            }
    }

    /// <summary>Shows again the screens <see cref="BtlScreensHide"/> hid.</summary>
    public void BtlScreensShow()
    {
        for (int layer = 0; layer < ScreenLayers; layer++)
            if ((btlScreensHidden & 1 << layer) != 0 && ctx.ScreensActive) ctx.SetLayerActive(layer, true);
        btlScreensHidden = 0;
    }

    /// <summary>Ends the battle's screens when the battle ends (nothing when another screen stands there).</summary>
    public void BtlScreensEnd()
    {
        btlResultScreen = false;
        btlScreensHidden = 0;
        // The lists' copies were made for this battle's members: the menus outside it make their own.
        ctx.DropPrepared(Config.EPrefab.Menu_ComTab);
        ctx.DropPrepared(Config.EPrefab.Menu02_skill);
        ctx.DropPrepared(Config.EPrefab.Menu01_item);
        ctx.DropPrepared(Config.EDialog.Dialog_Text);
        if (!ctx.ScreensActive) return;
        var p = ctx.GetPrefab(0);
        if (p is Config.EPrefab.Btl00_BASE or Config.EPrefab.Btl07_Result) ctx.JkGUIEnd();
    }
}
