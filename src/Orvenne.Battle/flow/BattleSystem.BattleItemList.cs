using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Battle;

// The battle's item list: the item command opens the menu's supplies list on the battle's layers (its tab
// bar on layer 3 with the battle's call value, the list on layer 2 starting on the member's last item) and
// closes both when the command is taken or given up.
public sealed partial class BattleSystem
{
    public const int BTL_ITEM_LIST_LAYER = 2, BTL_ITEM_TAB_LAYER = 3;

    /// <summary>The item list stands on the battle's layers.</summary>
    public bool btlItemListScreen;

    /// <summary>Opens the battle's item list on the item to start on (-1 none); false when the screens cannot open it.</summary>
    public bool BtlItemListScreenOpen(int item)
    {
        if (!ctx.ScreensActive || !ctx.ScreenInCatalogue(P.Menu01_item) || !ctx.ScreenInCatalogue(P.Menu_ComTab)) return false;
        if (!btlItemListScreen)
        {
            ctx.TabSetStandard();
            var (tab, list) = ctx.ItemListPhases(item);
            ctx.JkGUIAdd(P.Menu_ComTab, BTL_ITEM_TAB_LAYER, tab, ETransition.None);
            ctx.SetFadeSpeed(ctx.DefaultFadeSpeed);
            ctx.JkGUIAdd(P.Menu01_item, BTL_ITEM_LIST_LAYER, list, ETransition.FadeLayer);
        }
        btlItemListScreen = true;
        SelSkillItemNum = -1;
        return true;
    }

    /// <summary>Ends the list and its tab bar.</summary>
    public void BtlItemListScreenClose() => BtlListScreenClose(ref btlItemListScreen, BTL_ITEM_TAB_LAYER, BTL_ITEM_LIST_LAYER);

    /// <summary>Back from the target choice: the list and its tab bar take input again.</summary>
    public void BtlItemListScreenActive() => BtlListScreenActive(btlItemListScreen, BTL_ITEM_TAB_LAYER, BTL_ITEM_LIST_LAYER);
}
