using Orvenne.Features;

namespace Orvenne;

// The lists of the older self-drawn shop, built when a shop opens without the screens: its tabs of goods
// (weapons and armour, supplies, the three selling tabs, the guild and premium lists), the tab row and key
// record that go with them, how many of a row the cart may take, and the sold-out and greyed marks of a
// row. This shop numbers its kinds on its own (LegacyShopKind), not as the screens' shop does.
public partial class gameSystem
{
    /// <summary>The kinds of the self-drawn shop in <c>shop_mode</c> (the screens' shop numbers them otherwise).</summary>
    public static class LegacyShopKind
    {
        public const ShopKind BUY = (ShopKind)0, SELL = (ShopKind)1, GUILD = (ShopKind)4, PREMIUM = (ShopKind)8;
    }

    public partial class GameLib
    {
        // Counts of weapon and armour pieces in the self-drawn shop's cart (shop_all_price is its total).
        public int shop_buy_all_wepon, shop_buy_all_armor;
    }

    /// <summary>The self-drawn shop's lists, one per tab; every row's num is its amount in the cart.</summary>
    public ListData[] shop_list_tbl = [];

    /// <summary>The self-drawn premium list's row count (the mode-10 build).</summary>
    public int[] shop_tab_list = [];

    /// <summary>The gold pseudo-item's number.</summary>
    public const int ITEM_GOLD = 9999;

    /// <summary>Script variable set once the main game has been completed (the full guild stock, the premium gold row).</summary>
    public const int SHOP_GAME_CLEAR_VAR = ScrVar.CompletedGame;

    /// <summary>First list position of the one-off weapons and armour, and the variables holding their bought bits.</summary>
    public const int SHOP_ONE_OFF_FIRST = 150, SHOP_WEP_SOLD_VAR = 4755, SHOP_AMR_SOLD_VAR = 5301;

    /// <summary>Pattern laid over a sold-out row.</summary>
    public const int PTN_SOLD_OUT = 566;

    /// <summary>
    /// Builds the tabs of the self-drawn shop by the script's mode: 1 buying (weapons and armour when
    /// variable 464 is 1, else supplies), 2 selling (three tabs), 7 the guild list, 9 the premium list,
    /// 10 the premium list's extra rows; then empties the cart and shows the selected tab.
    /// </summary>
    public void init_shop_list(GameLib app, int mode, int shopID)
    {
        short[] v = app.scr_hensu;
        app.shop_type = 0;
        switch ((ShopRequest)mode)
        {
            case ShopRequest.Buy:
                app.Script.shop_mode = LegacyShopKind.BUY;
                if (v[ScrVar.ShopKind] == 1)
                {
                    app.shop_type = 1;
                    shop_list_tbl = [GetShopBuyWeaponListData(app, shopID), GetShopBuyArmorListData(app, shopID)];
                }
                else shop_list_tbl = [GetShopBuyItemListData(app, shopID, 450)];
                break;
            case ShopRequest.Sell:
                app.Script.shop_mode = LegacyShopKind.SELL;
                shop_sel_list_init(app);
                break;
            case ShopRequest.Guild:
                app.Script.shop_mode = LegacyShopKind.GUILD;
                shop_list_tbl = [GetShopGuildListData(app)];
                break;
            case ShopRequest.Premium:
                app.Script.shop_mode = LegacyShopKind.PREMIUM;
                shop_list_tbl = [GetShopKakinListData(app)];
                v[ScrVar.ShopRequest] = 0;
                break;
            case ShopRequest.PremiumExtra:
                // The premium table's rows from 12 on go to the end of the held list; the shipped table has 12.
                app.Script.shop_mode = LegacyShopKind.PREMIUM;
                shop_tab_list = [Math.Max(0, GDAT.kakin_item_para.Length - 12)];
                v[ScrVar.ShopRequest] = 0;
                break;
        }
        app.Menu.shop_all_price = app.shop_buy_all_wepon = app.shop_buy_all_armor = 0;
        set_show_shop_list(app, app.selTab);
    }

    /// <summary>The three selling tabs: supplies (322), category 32, valuables (128).</summary>
    public void shop_sel_list_init(GameLib app) =>
        shop_list_tbl = [GetShopSellItemListData(app, 322), GetShopSellItemListData(app, 32), GetShopSellItemListData(app, 128)];

    /// <summary>Shows tab selTab: its list and a new scroll record (the weapon layout in a weapon and armour shop).</summary>
    public void set_show_shop_list(GameLib app, int selTab)
    {
        listData = (uint)selTab < (uint)shop_list_tbl.Length ? shop_list_tbl[selTab] : new ListData(0);
        ItemMenuLayoutData lay = LayoutData.Get().m_itemMenuData;
        scrollData = CreateScrollData(app, listData, app.shop_type == 1 ? lay.wepListData : lay.listData);
    }

    /// <summary>Whether the shop sells the item: bit (shopID mod 32) of its shop mask.</summary>
    public bool GetShopItemFlag(GameLib app, int itemID, int shopID) => (GDAT.item_shop_tbl.At(itemID) & (1 << (int)((uint)shopID % 32))) != 0;

    /// <summary>Whether the item's category word shares a bit with flg.</summary>
    public bool GetItemFlag(GameLib app, int itemID, int flg) => (GDAT.GetZOKU(itemID) & flg) != 0;

    public ListData GetShopBuyWeaponListData(GameLib app, int shopID) => ShopBuyRange(app, shopID, 63, 179);

    public ListData GetShopBuyArmorListData(GameLib app, int shopID) => ShopBuyRange(app, shopID, 180, 227);

    private ListData ShopBuyRange(GameLib app, int shopID, int first, int last)
    {
        var list = new ListData(last - first + 1);
        for (int item = first; item <= last; item++)
            if (GetShopItemFlag(app, item, shopID)) list.Add(ShopRow(ItemData.MODE_SHOP, -1, item, 0, GDAT.GetItemPrice(item)));
        return list;
    }

    /// <summary>The goods 0-255 the shop sells whose category shares a bit with flg, with the stock held.</summary>
    public ListData GetShopBuyItemListData(GameLib app, int shopID, int flg)
    {
        var list = new ListData(256);
        for (int item = 0; item <= 255; item++)
            if (GetShopItemFlag(app, item, shopID) && GetItemFlag(app, item, flg))
                list.Add(ShopRow(ItemData.MODE_SHOP, -1, item, get_have_item_num(app, item, 1), GDAT.GetItemPrice(item)));
        return list;
    }

    /// <summary>The held items (stock of at least 1, a price not below 0) of the category flg, at half their price.</summary>
    public ListData GetShopSellItemListData(GameLib app, int flg)
    {
        var list = new ListData(ITEM_NO_MAX + 1);
        for (int item = 0; item <= ITEM_NO_MAX; item++)
        {
            int have = get_have_item_num(app, item, 1), price = GDAT.GetItemPrice(item);
            if (have >= 1 && price >= 0 && GetItemFlag(app, item, flg)) list.Add(ShopRow(ItemData.MODE_HAVE, item, item, have, price / 2));
        }
        return list;
    }

    /// <summary>The guild's goods: the first four pairs, all 26 once the main game is completed, then the extra rows whose flag is on.</summary>
    public ListData GetShopGuildListData(GameLib app)
    {
        short[] t = GDAT.item_guild_shop_tbl, t2 = GDAT.item_guild_shop_tbl2;
        int pairs = app.scr_hensu[SHOP_GAME_CLEAR_VAR] != 0 ? t.Length / 2 : Math.Min(4, t.Length / 2);
        var list = new ListData(pairs + GetItemGuildShopTbl2Vaule(app));
        for (int i = 0; i < pairs; i++)
        {
            int item = t[2 * i + 1];
            list.Add(ShopRow(ItemData.MODE_GUILD, i, item, get_have_item_num(app, item, 1), t[2 * i]));
        }
        for (int i = 0; i + 2 < t2.Length; i += 3)
            if (GuildExtraOn(app, t2[i]))
            {
                int item = t2[i + 2];
                list.Add(ShopRow(ItemData.MODE_GUILD, pairs + i / 3, item, get_have_item_num(app, item, 1), t2[i + 1]));
            }
        return list;
    }

    /// <summary>How many extra guild rows are on (each triple flag, price, item of the second guild table).</summary>
    public int GetItemGuildShopTbl2Vaule(GameLib app)
    {
        short[] t2 = GDAT.item_guild_shop_tbl2;
        int n = 0;
        for (int i = 0; i + 2 < t2.Length; i += 3)
            if (GuildExtraOn(app, t2[i])) n++;
        return n;
    }

    private static bool GuildExtraOn(GameLib app, int flag) => (uint)flag < (uint)app.scr_flg.Length && app.scr_flg[flag] != 0;

    /// <summary>The premium list: every row of the premium table (price column 0, item column 2) with the stock held.</summary>
    public ListData GetShopKakinListData(GameLib app)
    {
        short[][] t = GDAT.kakin_item_para;
        var list = new ListData(t.Length);
        for (int i = 0; i < t.Length; i++)
        {
            int item = t.At(i, 2);
            list.Add(ShopRow(ItemData.MODE_KAKIN, i, item, get_have_item_num(app, item, 1), t.At(i, 0)));
        }
        return list;
    }

    private static ListItemData ShopRow(int mode, int index, int item, int amount, int price) =>
        new(mode, index, item, amount, 0, price, 0, 0, -1, false, 0);

    /// <summary>The tab row: weapons and armour in a weapon shop, the three selling tabs, else the goods tab alone.</summary>
    public TabData GetShopMenuTabData(GameLib app)
    {
        TabItemData Tab(int index, int item, int name) => new(TabItemData.MODE_NAME, index, get_item_icon(item), name, 100);
        if (app.Script.shop_mode == LegacyShopKind.SELL) return new([Tab(0, 0, 1290), Tab(3, 228, 1293), Tab(4, 256, 1294)]);
        if (app.shop_type == 1) return new([Tab(1, 63, 1291), Tab(2, 180, 1292)]);
        return new([Tab(0, 0, 1290)]);
    }

    /// <summary>The key record: the list's keys 14-23, with more than one tab the tab keys 24-28; soft key 34, drag 38, sub (buy) 40.</summary>
    public KeyData GetShopMenuKeyData(GameLib app, int tab_max)
    {
        KeyLayerData[] layers = tab_max > 1
            ? [new(KeyLayerData.MODE_LIST, 0xffc000, 0, 0, 1), new(KeyLayerData.MODE_TAB, 0x1f000000, 10, tab_max, 1)]
            : [new(KeyLayerData.MODE_LIST, 0xffc000, 0, 0, 1)];
        return new KeyData(layers)
        {
            SOFT_KEY = 0x400000000, SOFT_KEY_OFFSET = 20,
            DRAG_KEY = 0x4000000000, DRAG_KEY_OFFSET = 24,
            SUB_KEY = 0x10000000000, SUB_KEY_OFFSET = 26,
        };
    }

    /// <summary>The self-drawn shop's balance: guild points (kind 4), premium points (kind 8), else gold.</summary>
    public int GetLegacyShopGold(GameLib app) => app.Script.shop_mode switch
    {
        LegacyShopKind.GUILD => GetGuildPoint(app),
        LegacyShopKind.PREMIUM => GetKakinPoint(app),
        _ => GetGold(app),
    };

    /// <summary>
    /// The most the cart may hold of a row: the stock when selling; otherwise what it holds already and
    /// what the rest of the balance pays for, within 99 held (and the premium row's own limit). Never below 0.
    /// </summary>
    public int shop_buy_max(GameLib app, ListItemData row)
    {
        if (app.Script.shop_mode == LegacyShopKind.SELL) return get_have_item_num(app, row.itemID, 1);
        long n = row.num + (row.price > 0 ? ((long)GetLegacyShopGold(app) - app.Menu.shop_all_price) / row.price : 0);
        int held = get_have_item_num(app, row.itemID, 0);
        n = Math.Min(n, GetItemHaveMax(app, row.itemID) - held);
        if (row.mode == ItemData.MODE_KAKIN) n = Math.Min(n, GDAT.kakin_item_para.At(row.index, 4) - held);
        return (int)Math.Max(0, n);
    }

    /// <summary>A one-off weapon or armour row (list position 150 on) of a buying shop whose bought bit is set.</summary>
    public bool IsSoldOut(GameLib app, ListItemData row)
    {
        bool buying = app.Script.shop_mode == LegacyShopKind.BUY || (app.Script.shop_mode == LegacyShopKind.PREMIUM && app.shop_type == 1);
        if (row.mode != ItemData.MODE_SHOP || !buying || row.index < SHOP_ONE_OFF_FIRST) return false;
        int b = row.index - SHOP_ONE_OFF_FIRST;
        int first = row.itemID is >= 63 and <= 179 ? SHOP_WEP_SOLD_VAR : row.itemID is >= 180 and <= 227 ? SHOP_AMR_SOLD_VAR : -1;
        if (first < 0) return false;
        int idx = first + b / 3;
        return (uint)idx < (uint)app.scr_hensu.Length && (app.scr_hensu[idx] & (1 << (b % 3))) != 0;
    }

    /// <summary>A row's brightness: 100 with an amount in the cart; 25 when nothing more fits, sold out, or the premium gold row before the game is completed.</summary>
    public int GetShopButtonRGB(GameLib app, ListItemData itemData)
    {
        if (itemData.num > 0) return BUTTON_RGB_NORMAL;
        bool goldLocked = itemData.itemID == ITEM_GOLD && app.Script.shop_mode == LegacyShopKind.PREMIUM && app.scr_hensu[SHOP_GAME_CLEAR_VAR] == 0;
        return shop_buy_max(app, itemData) < 1 || IsSoldOut(app, itemData) || goldLocked ? BUTTON_RGB_GREY : BUTTON_RGB_NORMAL;
    }
}
