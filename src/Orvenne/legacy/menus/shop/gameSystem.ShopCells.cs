namespace Orvenne;

// The rows of the older self-drawn shop's lists: a weapon, armour or item row with its price and the
// amount in the cart (weapon and armour rows of a selling shop show no amount), the sold-out mark, the
// guild rows, and the price and amount boxes they are made of.
public partial class gameSystem
{
    /// <summary>A shop row by its item: a weapon or armour button (with the sold-out mark), else an item button; the press offset.</summary>
    public int shop_button_draw(GameLib app, ListItemData itemData, ButtonData btnData)
    {
        int item = itemData.itemID;
        if (item is >= 63 and <= 227)
        {
            int s = item <= 179 ? shop_wep_button_draw(app, itemData, btnData) : shop_amr_button_draw(app, itemData, btnData);
            if (IsSoldOut(app, itemData))
            {
                ItemButtonLayoutData2 lay = LayoutData.Get().itemMenuData.wepButtonData;
                int pw = get_ptn_width(app, PTN_SOLD_OUT) * 80 / 100, ph = get_ptn_height(app, PTN_SOLD_OUT) * 80 / 100;
                MPtn(app, PTN_SOLD_OUT, btnData.win_x + s + lay.win_w / 2 - pw / 2, btnData.win_y + s + lay.win_h / 2 - ph / 2, 80, 80, 100, 100);
            }
            return s;
        }
        return shop_item_button_draw(app, itemData, btnData);
    }

    /// <summary>A guild row: armour as an armour button, anything else as an item button.</summary>
    public int guild_shop_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) =>
        itemData.itemID is >= 180 and <= 227 ? shop_amr_button_draw(app, itemData, btnData) : shop_item_button_draw(app, itemData, btnData);

    public int shop_wep_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => ShopRowDraw(app, itemData, btnData, true);

    public int shop_amr_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => ShopRowDraw(app, itemData, btnData, true);

    public int shop_item_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => ShopRowDraw(app, itemData, btnData, false);

    // The base button, then the price box and (but for equipment in a selling shop) the cart's amount.
    private int ShopRowDraw(GameLib app, ListItemData itemData, ButtonData btnData, bool equipment)
    {
        int s = item_button_draw(app, itemData, btnData);
        ShopMenuLayoutData shop = LayoutData.Get().m_shopMenuData;
        ItemButtonLayoutData2 lay = equipment ? shop.wepButtonData : shop.buttonData;
        int x = btnData.win_x + s, y = btnData.win_y + s;
        item_price_draw(app, lay.priceData, itemData.price, x, y, btnData.rgb);
        if (!(equipment && app.Script.shop_mode == LegacyShopKind.SELL)) item_num_draw(app, lay.numData, itemData.num, x, y, btnData.rgb);
        return s;
    }

    // Digits of a row's boxes: dark, grey or white by the row's brightness.
    private static int ShopDigitColour(int rgb) => rgb == BUTTON_RGB_DARK ? 0x1F2F2F : rgb == BUTTON_RGB_GREY ? 0x777777 : 0xFFFFFF;

    /// <summary>The price box of a shop row: a black box, the shop's currency icon, the price right-aligned in size 18.</summary>
    public void item_price_draw(GameLib app, SubIconWinLayoutData layout, int num, int x, int y, int rgb)
    {
        MFill(x + layout.win_x, y + layout.win_y, layout.win_w, layout.win_h, unchecked((int)0xFF000000));
        int icon = app.Script.shop_mode switch { LegacyShopKind.PREMIUM => 99, LegacyShopKind.GUILD => 98, _ => 97 };
        int z = layout.icon_scale;
        MPtn(app, icon, x + layout.win_x + layout.icon_x, y + layout.win_y + layout.icon_y, z, z, 100, 100);
        ShopBoxNumber(app, num, x + layout.win_x + layout.num_x, y + layout.win_y + layout.num_y, rgb);
    }

    /// <summary>The amount box of a shop row: a black box and the amount right-aligned in size 18.</summary>
    public void item_num_draw(GameLib app, SubWinLayoutData layout, int num, int x, int y, int rgb)
    {
        MFill(x + layout.win_x, y + layout.win_y, layout.win_w, layout.win_h, unchecked((int)0xFF000000));
        ShopBoxNumber(app, num, x + layout.win_x + layout.num_x, y + layout.win_y + layout.num_y, rgb);
    }

    private void ShopBoxNumber(GameLib app, long num, int x, int y, int rgb)
    {
        int prev = setFont(0, 18);
        __setColor(app, ShopDigitColour(rgb));
        MNumText(app, num, x, y);
        __setColor(app, 0xFFFFFF);
        setFont(0, prev);
    }

    // A number as small digits right-aligned at x (the recorder sees it as text).
    private void MNumText(GameLib app, long num, int x, int y)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Text, shared_data.now_col & 0xFFFFFF, x, y, font_size, 0, 100, 100,
            num.ToString(System.Globalization.CultureInfo.InvariantCulture), false, 0));
        int s = font_size;
        draw_kazu_str_sub(app, num, 1, x, y, 0, 0, s / 2 + 1, 0);
    }
}
