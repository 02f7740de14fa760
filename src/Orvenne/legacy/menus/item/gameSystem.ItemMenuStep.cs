namespace Orvenne;

// One frame of the older item menu outside battle: the list's keys (the list form of scroll_list_ctrl,
// Left and Right also change tab), decide, the soft button and back handed to the menu's three button
// handlers, a tab change rebuilding the list; the discard question and the one-line message. Drawn: the
// header, the tab column, the list (or its empty text), the explanation window with the price, the
// discard button on the weapon and armour tabs, and the question or message on top.
public partial class gameSystem
{
    /// <summary>Where the item menu's list stands: right of the tab column.</summary>
    public const int ITEM_MENU_LIST_OFS_X = 100;

    private bool ItemUseWindowOpen(GameLib app) => (app.mnuFlg & MenuFlags.AnyItemUse) != 0;

    /// <summary>The item menu's draw handler.</summary>
    public void menu_item_draw(GameLib app)
    {
        bool dialog = battle.selGrp != ITEM_GRP_LIST || ItemUseWindowOpen(app);
        int tab = GetTabID(app, keyData, tabData);
        MFill(-screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy, 0x60000000);
        HeaderDraw(app, GetItemMenuHeaderData(app, Math.Max(0, tab)), 0, 0);
        menu_tab_draw(app, tabData, keyData, dialog, 0, 0);
        if (listData.Length == 0) empty_list_draw(app, GetItemMenuEmptyText(app, Math.Max(0, tab)), scrollData, ITEM_MENU_LIST_OFS_X, 0);
        else scroll_list_draw(app, ListData.MENU_ITEM, GetItemMenuListMode(app, keyData, tabData), listData, scrollData, keyData, dialog, ITEM_MENU_LIST_OFS_X, 0);
        menu_item_description_draw(app, listData, scrollData, 0, 0, true);
        if (IsItemMenuDeleteMode(app, tab)) SoftButtonDraw(app, GetItemMenuSoftButtonData(app, dialog ? 0 : ITEM_MENU_SOFT_KEY_NO));
        if (battle.selGrp == ITEM_GRP_DISCARD) sel_dialog_draw(app, dialogData, 0, 0);
        else if (battle.selGrp == ITEM_GRP_MESSAGE) menu_dialog_draw(app, dialogData);
    }
}
