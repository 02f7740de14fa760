namespace Orvenne;

// The cells of the core's scroll lists: what a list adds to the item, save, shop, lottery and secret-shop
// rows (greying by use, the discard mark, the remove row of an equipment list), each by its drawer mode.
public partial class gameSystem
{
    public const int ITEM_CELL_MENU = 0, ITEM_CELL_BATTLE = 1, ITEM_CELL_DISCARD = 2, ITEM_CELL_PLAIN = 3, ITEM_CELL_EQUIP = 4;

    /// <summary>An item cell: greyed by use in the menu (0) or in battle (1), with the discard mark (2), plain (3), or an equipment cell (4).</summary>
    public void item_list_button_draw(GameLib app, int mode, ListItemData itemData, ButtonData btnData)
    {
        switch (mode)
        {
            case ITEM_CELL_MENU:
                if (!IsUseItem(app, itemData.itemID)) btnData.rgb = BUTTON_RGB_GREY;
                item_button_draw(app, itemData, btnData);
                break;
            case ITEM_CELL_BATTLE:
                btnData.rgb = battle.IsBtlItemUseOK(itemData.itemID) ? BUTTON_RGB_NORMAL : BUTTON_RGB_GREY;
                item_button_draw(app, itemData, btnData);
                break;
            case ITEM_CELL_DISCARD:
                int ofs = item_button_draw(app, itemData, btnData);
                if (CanDeleteItem(app, itemData)) item_sel_draw(app, itemData, ofs, btnData);
                break;
            case ITEM_CELL_EQUIP when itemData.removeFlag:
                RemoveCellDraw(app, itemData.itemID, btnData);
                break;
            default:
                item_button_draw(app, itemData, btnData);
                break;
        }
    }

    // The "remove" row of an equipment list: the piece's icon and the remove text on the row of its kind.
    private void RemoveCellDraw(GameLib app, int item, ButtonData btnData)
    {
        ItemMenuLayoutData menu = LayoutData.Get().itemMenuData;
        ItemButtonLayoutData2 lay = item is >= 63 and <= 227 ? menu.wepButtonData : menu.buttonData;
        int s = button_draw(app, lay.win_w, lay.win_h, 32, btnData, 0xFFFFFF);
        int x = btnData.win_x + s, y = btnData.win_y + s;
        item_icon_draw(app, get_item_icon(item), x + lay.icon_x, y + lay.icon_y, lay.icon_scale, 0xFFFFFF, -1);
        RowName(app, TEXT1.no[3941], x + lay.name_x, y + lay.name_y);
    }

    /// <summary>A skill list's cells are drawn by the skill menu itself.</summary>
    public void skill_list_button_draw(GameLib app, int mode, ListItemData itemData, ButtonData btnData) { }

    /// <summary>A save slot's cell; in mode 1 an empty slot is greyed.</summary>
    public void save_list_button_draw(GameLib app, int mode, ListItemData itemData, ButtonData btnData)
    {
        SaveButtonData sd = GetSaveButtonData(app, itemData.index);
        if (mode == 1 && !sd.exist) btnData.rgb = BUTTON_RGB_GREY;
        save_button_draw(sd, btnData);
    }

    /// <summary>A shop cell: coloured by the shop (dark instead of grey in shop mode 8), with the weapon mark (1), or a guild cell (2).</summary>
    public void shop_list_button_draw(GameLib app, int mode, ListItemData itemData, ButtonData btnData)
    {
        switch (mode)
        {
            case 0:
                btnData.rgb = GetShopButtonRGB(app, itemData);
                if (btnData.rgb == BUTTON_RGB_GREY && app.Script.shop_mode == LegacyShopKind.PREMIUM) btnData.rgb = BUTTON_RGB_DARK;
                shop_button_draw(app, itemData, btnData);
                break;
            case 1:
                int ofs = shop_button_draw(app, itemData, btnData);
                if (itemData.itemID is >= 63 and <= 227) ShopWeaponMarkDraw(app, itemData, ofs, btnData);
                break;
            case 2:
                btnData.rgb = GetShopButtonRGB(app, itemData);
                guild_shop_button_draw(app, itemData, btnData);
                break;
        }
    }

    // The selection mark of a weapon or armour cell of a shop, placed by the shop's weapon button layout.
    private void ShopWeaponMarkDraw(GameLib app, ListItemData itemData, int ofs, ButtonData btnData)
    {
        ItemButtonLayoutData2 lay = LayoutData.Get().itemMenuData.wepButtonData;
        draw_ptn_sub(app, itemData.num != 0 ? PTN_SEL_ON : PTN_SEL, btnData.win_x + ofs + lay.sel_x, btnData.win_y + ofs + lay.sel_y, 100, 100, 0);
    }

    /// <summary>A lottery cell: a result (mode 1) or a prize.</summary>
    public void gatya_list_button_draw(GameLib app, int mode, ListItemData itemData, ButtonData btnData)
    {
        if (mode == 1) gatya_result_button_draw(app, itemData, btnData);
        else gatya_button_draw(app, itemData, btnData);
    }

    /// <summary>
    /// A secret-shop cell by the entry's own mode: the buy button (1), greyed from one below the top level or
    /// when the price is above the premium balance; or the name and level with the value switch (0), greyed
    /// while the entry is not open.
    /// </summary>
    public void himitu_list_button_draw(GameLib app, int mode, ListItemData itemData, ButtonData btnData)
    {
        int idx = itemData.index;
        if (itemData.mode == 1)
        {
            bool grey = GetHimituLv(app, idx) >= GetHimituLvMax(app, idx) - 1 || GetHimituPrice(app, idx) > GetKakinPoint(app);
            if (grey) btnData.rgb = BUTTON_RGB_GREY;
            himitu_buy_button_draw(app, idx, btnData);
            return;
        }
        HimituItemLayoutData lay = LayoutData.Get().himituMenuData.itemData;
        int prev = setFont(0, 20);
        __setColor(app, btnData.active ? 0xFFFF00 : 0xFFFFFF);
        drawString_sub(app, GetHimituName(app, idx), btnData.win_x + lay.name_x, btnData.win_y + lay.name_y, 0);
        drawString_sub(app, GetHimituLvText(app, idx), btnData.win_x + lay.lv_x, btnData.win_y + lay.lv_y, 0);
        setFont(0, prev);
        ButtonData sw = btnData;
        sw.win_x += lay.btn_x;
        sw.win_y += lay.btn_y;
        if (!IsOpenHimitu(app, idx)) sw.rgb = BUTTON_RGB_GREY;
        himitu_change_button_draw(app, idx, sw);
    }
}
