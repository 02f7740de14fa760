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
        if (!BtlResultScreenShown || !Bridge.IsActive)
        {
            BtlResultScreensSleep(true);
            return;
        }
        var b = Bridge.Instance;
        b.UiSleep(0);
        b.UiSleep(1);
        int n = Math.Clamp(getItem_pack_cnt, 0, app.getItem_pack.Length);
        var first = Utility.Setting.GeneratePrefabTabFromItem(app.getItem_pack, n, -1);
        b.JkGUIStack(P.Menu_ComTab, 3, (int)ECall.DropDetail);
        int phase = Utility.Item.ComposePhase(0, Utility.EItemView.DropDetail);
        var list = Utility.Tab.GetPrefab(first);
        if (list == P.None) list = P.Menu01_item;
        if (Driver.GetPrefab(2) == P.None) b.JkGUIAdd(list, 2, phase, ETransition.None);
        else b.JkGUIChange(list, 2, phase, ETransition.None);
        Bridge.Battle.IsBtlResult = true;
        Bridge.Battle.IsBattleDropListCursor = false;
    }

    /// <summary>Whether the drop details' list holds the key cursor (back then only hands it to the tab bar).</summary>
    public bool IsBattleDropListCursor() => Bridge.Battle.IsBattleDropListCursor;

    /// <summary>Back to the drop details' list: it hands the key cursor to the tab bar.</summary>
    public void BtlResultDetailBack() => Bridge.Instance.SendCommand(Config.ECommand.Back, 2, 0);

    /// <summary>Closes the drop details: the lists and their tab bar end, the result screens wake.</summary>
    public void BtlResultDetailClose()
    {
        if (!BtlResultScreenShown || !Bridge.IsActive)
        {
            BtlResultScreensSleep(false);
            return;
        }
        var b = Bridge.Instance;
        b.JkGUIEndLayer(3, ETransition.None, null);
        b.JkGUIEndLayer(2, ETransition.None, null);
        Utility.Setting.InitPrefabTab();
        Bridge.Battle.IsBattleDropListCursor = false;
        b.UiWakeup(0);
        b.UiWakeup(1);
    }
}
