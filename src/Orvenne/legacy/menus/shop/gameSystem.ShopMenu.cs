namespace Orvenne;

// The self-drawn shop's records by its kind (buy, sell, guild exchange, premium exchange): the verb, the
// header, the currency icon, how the rows are drawn, the question that confirms the cart, the question
// asked when leaving with a cart, the three soft buttons, the buy button and the empty-tab texts.
public partial class gameSystem
{
    /// <summary>The count dialog the shop keeps while its state is the count dialog.</summary>
    public CountDialogData countDialogData;

    /// <summary>The verb of the shop: "Purchase", "Sell", or "Exchange" (guild and premium).</summary>
    public string GetShopText(GameLib app) => TEXT1.no[app.Script.shop_mode switch
    {
        LegacyShopKind.SELL => 4197,
        LegacyShopKind.GUILD => 4199,
        LegacyShopKind.PREMIUM => 4198,
        _ => 4196,
    }];

    /// <summary>The currency icon: 98 guild points, 99 the premium currency, 97 gold.</summary>
    public int GetShopIcon(GameLib app) => app.Script.shop_mode switch { LegacyShopKind.GUILD => 98, LegacyShopKind.PREMIUM => 99, _ => 97 };

    /// <summary>How the rows are drawn: selling, guild, or buying (also the premium exchange).</summary>
    public int GetShopMenuListMode(GameLib app) => app.Script.shop_mode switch
    {
        LegacyShopKind.SELL => ShopMenuData.LIST_MODE_SEL,
        LegacyShopKind.GUILD => ShopMenuData.LIST_MODE_GUILD,
        _ => ShopMenuData.LIST_MODE_BUY,
    };

    private int _shopHeaderKind = -1;
    private HeaderData _shopHeader;

    /// <summary>The header: "Shop", "FP Mart" or "Items" with its icon, and the line that asks for goods and amounts.</summary>
    public HeaderData GetShopMenuHeaderData(GameLib app)
    {
        int kind = (int)app.Script.shop_mode + (japan ? 100 : 0);
        if (kind == _shopHeaderKind) return _shopHeader;
        (int icon, int title) = app.Script.shop_mode switch
        {
            LegacyShopKind.GUILD => (120, 4188),
            LegacyShopKind.PREMIUM => (105, 4187),
            _ => (120, 4186),
        };
        _shopHeaderKind = kind;
        return _shopHeader = new HeaderData(icon, TEXT1.no[title], TEXT1.no[4189].Fill("{0}", GetShopText(app)));
    }

    // The question of the four kinds: the bank entries of the menus' question rows 18, 19, 20 and 66 (the
    // question, "Cancel", the verb), read from the bank of the language shown.
    private static (int q, int no, int yes) ShopDialogTexts(GameLib app) => app.Script.shop_mode switch
    {
        LegacyShopKind.SELL => (6562, 6692, 6693),
        LegacyShopKind.GUILD => (6563, 6694, 6695),
        LegacyShopKind.PREMIUM => (6648, 6785, 6786),
        _ => (6561, 6690, 6691),
    };

    /// <summary>The question that confirms the whole cart ("Purchase this?", "Sell this?", "Exchange this?", the premium line).</summary>
    public DialogData GetShopMenuDialogData(GameLib app)
    {
        (int q, int no, int yes) = ShopDialogTexts(app);
        return new DialogData([TEXT1.no[q]], [TEXT1.no[no], TEXT1.no[yes]], DialogData.MODE_NORMAL);
    }

    /// <summary>The question asked when leaving with goods in the cart (row 65): "There are selected items. Do you want to quit the {verb}?"</summary>
    public DialogData GetShopMenuBackDialogData(GameLib app) =>
        new([TEXT1.no[6647].Fill("{0}", GetShopText(app))], [TEXT1.no[6783], TEXT1.no[6784]], DialogData.MODE_NORMAL);

    public bool GetShopMenuSoftButtonDrawFlag(GameLib app) => app.kakin_shop_flg != 0;

    public bool GetShopMenuSoftButtonDrawFlag2(GameLib app) => app.Script.shop_mode == LegacyShopKind.SELL && app.shop_type == 1;

    public bool GetShopMenuSoftButtonDrawFlag3(GameLib app) => app.shop_type == 1 && app.Script.shop_mode != LegacyShopKind.SELL;

    /// <summary>The premium menu's soft button.</summary>
    public SoftButtonData GetShopMenuSoftButtonData(GameLib app, int keyID) => new(148, 1196, keyID, 100);

    /// <summary>Select-all (65, 1274) while the tab has a row without an amount or is empty, else clear-all (66, 1275); grey on an empty tab.</summary>
    public SoftButtonData GetShopMenuSoftButtonData2(GameLib app, int keyID)
    {
        bool empty = listData.Length == 0;
        bool select = empty || CanShopAllSelect(app);
        return new SoftButtonData(select ? 65 : 66, select ? 1274 : 1275, keyID, empty ? BUTTON_RGB_GREY : BUTTON_RGB_NORMAL);
    }

    private static readonly int[] ShopStyleIcons = [503, 501, 502], ShopStyleNames = [1368, 1369, 1370];

    /// <summary>The style button: the icon and caption of the compared style.</summary>
    public SoftButtonData GetShopMenuSoftButtonData3(GameLib app, int keyID)
    {
        int s = Math.Clamp(shop_styleID, 0, 2);
        return new SoftButtonData(ShopStyleIcons[s], ShopStyleNames[s], keyID, 100);
    }

    /// <summary>The buy button at its place: never active, no key while a dialog is up, grey with an empty cart.</summary>
    public ButtonData GetShopBuyButtonData(GameLib app, int keyID, bool DIALOG)
    {
        ShopBuyButtonLayoutData b = LayoutData.Get().m_shopMenuData.buyButtonData;
        return new ButtonData(b.win_x, b.win_y, false, DIALOG ? 0 : keyID, app.Menu.shop_all_price != 0 ? BUTTON_RGB_NORMAL : BUTTON_RGB_GREY, 0, 640);
    }

    private int _shopEmptyTab = -1;
    private string[] _shopEmptyText = [];

    /// <summary>The two lines of an empty tab for its category ("Obtain {0} to display", "a list of them.").</summary>
    public string[] GetShopListEmptyText(GameLib app)
    {
        int t = keyData.selTab;
        int cat = (uint)t < (uint)tabData.Length ? tabData[t].index : 0;
        int key = cat + (japan ? 100 : 0);
        if (key != _shopEmptyTab)
        {
            _shopEmptyTab = key;
            _shopEmptyText = GetItemListEmptyText(app, GetItemTabName(app, cat));
        }
        return _shopEmptyText;
    }
}
