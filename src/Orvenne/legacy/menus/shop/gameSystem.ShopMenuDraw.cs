namespace Orvenne;

// The self-drawn shop's draw handler, in its order: the list (or the empty tab's texts), the description,
// the tab row (more than one tab), the party panels, the soft button, the balance window, the buy button,
// the header and, on top, the dialog of its state. Also the balance window, the buy button and the
// description window of the row under the cursor.
public partial class gameSystem
{
    /// <summary>Where the shop's list and tab column stand: as in the item menu.</summary>
    public const int SHOP_LIST_OFS_X = ITEM_MENU_LIST_OFS_X;

    /// <summary>The most a total shows.</summary>
    public const int SHOP_TOTAL_SHOWN_MAX = 99_999_999;

    public void menu_shop_draw(GameLib app)
    {
        bool dialog = battle.selGrp != ShopMenuData.GROUP_LIST;
        ShopMenuLayoutData lay = LayoutData.Get().m_shopMenuData;
        MFill(-screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy, 0x60000000);
        if (listData.Length == 0) empty_list_draw(app, GetShopListEmptyText(app), scrollData, SHOP_LIST_OFS_X, 0);
        else scroll_list_draw(app, ListData.MENU_SHOP, GetShopMenuListMode(app), listData, scrollData, keyData, dialog, SHOP_LIST_OFS_X, 0);
        ShopDescriptionDraw(app, listData, scrollData, lay.description_x, lay.description_y);
        if (tabData.Length > 1) menu_tab_draw(app, tabData, keyData, dialog, 0, 0);
        shop_party_draw(app, 0, 0);
        int soft = keyData.SOFT_KEY_OFFSET + 14;
        if (!dialog)
        {
            if (GetShopMenuSoftButtonDrawFlag(app)) SoftButtonDraw(app, GetShopMenuSoftButtonData(app, soft));
            else if (GetShopMenuSoftButtonDrawFlag2(app)) SoftButtonDraw(app, GetShopMenuSoftButtonData2(app, soft));
            else if (GetShopMenuSoftButtonDrawFlag3(app)) SoftButtonDraw(app, GetShopMenuSoftButtonData3(app, soft));
        }
        shop_gold_win_draw(app, 0, 0);
        shop_buy_button_draw(app, GetShopBuyButtonData(app, keyData.SUB_KEY_OFFSET + 14, dialog));
        HeaderDraw(app, GetShopMenuHeaderData(app), 0, 0);
        switch (battle.selGrp)
        {
            case ShopMenuData.GROUP_OK:
                menu_dialog_draw(app, dialogData);
                break;
            case ShopMenuData.GROUP_DIALOG:
                sel_dialog_draw(app, dialogData, 0, 0);
                break;
            case ShopMenuData.GROUP_COUNT:
                count_dialog_draw(app, countDialogData);
                break;
        }
    }

    /// <summary>The balance window: "Owned" with the currency icon and the balance, "Total" with the icon and the cart's total (at most 99,999,999).</summary>
    public void shop_gold_win_draw(GameLib app, int ofs_x, int ofs_y)
    {
        ShopGoldWinLayoutData g = LayoutData.Get().m_shopMenuData.goldData;
        int x = ofs_x + g.main_x, y = ofs_y + g.main_y;
        MWin(app, x, y, g.main_w, g.main_h, 16, 1, 100, 100);
        int c = y + g.main_h / 2;
        setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        int ty = c - font_size / 2;
        int icon = GetShopIcon(app), z = g.icon_scale, iy = c - z * get_ptn_height(app, icon) / 200;
        MText(app, TEXT1.no[4192], x + g.str_x, ty, 0);
        MPtn(app, icon, x + g.icon_x, iy, z, z, 100, 100);
        MNumText(app, GetLegacyShopGold(app), x + g.gold_x, ty);
        MText(app, TEXT1.no[4193], x + g.str_x2, ty, 0);
        MPtn(app, icon, x + g.icon_x2, iy, z, z, 100, 100);
        MNumText(app, Math.Min(app.Menu.shop_all_price, SHOP_TOTAL_SHOWN_MAX), x + g.num_x, ty);
    }

    private string _shopBuyLabel = "";
    private int _shopBuyLabelKind = -1;

    /// <summary>The buy button: window type 2048, the verb centred in black at size 24; the press shift.</summary>
    public int shop_buy_button_draw(GameLib app, ButtonData btnData)
    {
        ShopBuyButtonLayoutData b = LayoutData.Get().m_shopMenuData.buyButtonData;
        int s = button_draw(app, b.win_w, b.win_h, 2048, btnData, 0xFFFFFF);
        int kind = (int)app.Script.shop_mode + (japan ? 100 : 0);
        if (kind != _shopBuyLabelKind)
        {
            _shopBuyLabelKind = kind;
            _shopBuyLabel = TEXT1.no[4194].Fill("{0}", GetShopText(app));
        }
        int prev = setFont(0, 24);
        __setColor(app, 0x000000, 255);
        MText(app, _shopBuyLabel, s + btnData.win_x + b.win_w / 2, s + btnData.win_y + b.win_h / 2 - font_size / 2, 1);
        __setColor(app, 0xFFFFFF, 255);
        setFont(0, prev);
        return s;
    }

    /// <summary>The description window: "No items to display." for an empty list, else the row under the cursor with the shop's texts and price.</summary>
    public void ShopDescriptionDraw(GameLib app, ListData listData, ScrollData scrollData, int ofs_x, int ofs_y)
    {
        if (listData.Length == 0) NoneDescriptionDraw(app, TEXT1.no[4195], ofs_x, ofs_y);
        else
        {
            int idx = Math.Clamp(scrollData.idx, 0, listData.Length - 1);
            ShopRowDescriptionDraw(app, listData[idx], idx, ofs_x, ofs_y);
        }
    }
}
