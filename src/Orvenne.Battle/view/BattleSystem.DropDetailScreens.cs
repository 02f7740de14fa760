using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Battle;

// The drop details of a battle's results ("Item Info"): the item lists of the dropped goods' categories, one tab
// each, over the sleeping result screens (nothing opens without them).
public sealed partial class BattleSystem
{
    /// <summary>
    /// Opens the drop details: the result screens sleep, the tab set of the dropped items' categories stands on the
    /// tab bar (layer 3) and the first tab's list opens on layer 2 as a drop-detail list.
    /// </summary>
    public void BtlResultDetailOpen()
    {
        if (!BtlResultScreenShown || !ctx.ScreensActive)
        {
            BtlResultScreensSleep(true);
            return;
        }
        ctx.UiSleep(0);
        ctx.UiSleep(1);
        int n = Math.Clamp(getItem_pack_cnt, 0, app.getItem_pack.Length);
        var (list, phase) = ctx.DropDetailTabsOpen(app.getItem_pack, n, 3);
        if (list == P.None) list = P.Menu01_item;
        if (ctx.GetPrefab(2) == P.None) ctx.JkGUIAdd(list, 2, phase, ETransition.None);
        else ctx.JkGUIChange(list, 2, phase, ETransition.None);
        ctx.IsBtlResult = true;
        ctx.IsBattleDropListCursor = false;
    }

    /// <summary>Whether the drop details' list holds the key cursor (back then only hands it to the tab bar).</summary>
    public bool IsBattleDropListCursor() => ctx.IsBattleDropListCursor;

    /// <summary>Back to the drop details' list: it hands the key cursor to the tab bar.</summary>
    public void BtlResultDetailBack() => ctx.SendCommand(Config.ECommand.Back, 2, 0);

    /// <summary>Closes the drop details: the lists and their tab bar end, the result screens wake.</summary>
    public void BtlResultDetailClose()
    {
        if (!BtlResultScreenShown || !ctx.ScreensActive)
        {
            BtlResultScreensSleep(false);
            return;
        }
        ctx.JkGUIEndLayer(3, ETransition.None);
        ctx.JkGUIEndLayer(2, ETransition.None);
        ctx.InitPrefabTab();
        ctx.IsBattleDropListCursor = false;
        ctx.UiWakeup(0);
        ctx.UiWakeup(1);
    }
}
