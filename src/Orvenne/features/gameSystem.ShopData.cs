namespace Orvenne;

// The goods of every shop and the selling list: the guild shop (999) by the arena cups open, the mission
// shop (500), the premium item shop (99) and the numbered shops 0-62 by their stock level and the open
// shop's goods mask. The list goes to the shared work arrays of Glb.Wk that the item screens show, with
// how many of each row can be bought.
public partial class gameSystem
{
    private static readonly int[] GuildShopRows = [4, 11, 19, 26];

    /// <summary>
    /// Builds the rows of shop shop_no at level shop_lv (-1: the open shop), or the selling list, into the
    /// work arrays of Glb.Wk; returns the rows. Prices of the numbered shops add the row's price to the
    /// item's list price; a one-off row can be bought once.
    /// </summary>
    public List<ShopItemData> GetShopItem(GameLib app, int shop_no, int shop_lv, int sell, int shop_sell_mode)
    {
        if (shop_no == -1)
        {
            shop_no = app.Script.shopID;
            shop_lv = app.shopLV;
        }
        ShopItemData[] src = sell != 0 ? GetMyItemList(app, 0) : GetShopItemList(app, shop_no, shop_lv);
        int n = src.Length;
        var wk = (item: new int[n], num: new int[n], price: new int[n], add: new int[n], soubi: new int[n], hensu: new int[n]);
        var rows = new List<ShopItemData>(n);
        bool ownPrice = shop_no is GDAT.SHOP_PREMIUM or GDAT.SHOP_500 or GDAT.SHOP_GUILD;
        for (int i = 0; i < n; i++)
        {
            ShopItemData r = src[i];
            rows.Add(r);
            int price = ownPrice ? r.price : r.price + GDAT.GetItemPrice(r.itemID);
            wk.item[i] = r.itemID;
            wk.add[i] = r.add;
            wk.price[i] = price;
            wk.num[i] = r.hensuID != -1 ? 1 : GetShopBuyMax(app, r.itemID, price);
            wk.soubi[i] = r.soubi_idx;
            wk.hensu[i] = r.hensuID;
        }
        Glb.Wk.get_item_list_cnt = n;
        Glb.Wk.get_item_list = wk.item;
        Glb.Wk.get_item_list_num = wk.num;
        Glb.Wk.get_item_list_price = wk.price;
        Glb.Wk.get_item_list_add = wk.add;
        Glb.Wk.get_item_list_soubi_idx = wk.soubi;
        Glb.Wk.get_item_list_shop_hensu_idx = wk.hensu;
        return rows;
    }

    /// <summary>The goods of a shop: 999 guild, 500 mission, 99 premium, any other number by the open shop's goods mask.</summary>
    public ShopItemData[] GetShopItemList(GameLib app, int shopID, int shopLV)
    {
        var rows = new List<ShopItemData>();
        switch (shopID)
        {
            case GDAT.SHOP_GUILD:
            {
                int rank = 0;
                for (int cup = 1; cup <= 3; cup++)
                    if (GetArenaCupAllow(app, cup, 0)) rank++;
                short[] t = GDAT.item_guild_shop_tbl;
                for (int i = 0; i < GuildShopRows[rank] && 2 * i + 1 < t.Length; i++) rows.Add(new ShopItemData(t[2 * i + 1], -1, 0, t[2 * i], 0));
                break;
            }
            case GDAT.SHOP_500:
            {
                short[] t = GDAT.item_asu_shop_tbl;
                for (int i = 0; 2 * i + 1 < t.Length; i++) rows.Add(new ShopItemData(t[2 * i + 1], -1, 0, t[2 * i], 0));
                break;
            }
            case GDAT.SHOP_PREMIUM:
            {
                short[][] t = GDAT.kakin_item_para;
                int count = GetOrven1Flg(app) ? t.Length - 1 : t.Length;
                for (int i = 0; i < count; i++) rows.Add(new ShopItemData(t[i].At(2), -1, 0, t[i].At(0), 0));
                break;
            }
            default:
                // The accessory mask takes bit 512 with 32: the accessories carry 512, and 32 alone lists nothing.
                int mask = ShopMenuData.AccMode(app) ? GDAT.SHOP_MASK_ACCESSORY : ShopMenuData.WeaponMode(app) ? GDAT.SHOP_MASK_WEAPON : GDAT.SHOP_MASK_ITEM;
                return GetShopItemList(app, mask, shopID, shopLV);
        }
        return [.. rows];
    }

    /// <summary>
    /// The goods of numbered shop shopID whose category shares a bit with flg and whose list price is
    /// above 0. Level -1 takes every item 0-255 the shop stocks by its bit; any other level the last stock
    /// level whose threshold is reached (the first when none is). A stock entry is an item number, or the
    /// one-off form item, 9999, addition, extra price, one-off index.
    /// </summary>
    public ShopItemData[] GetShopItemList(GameLib app, int flg, int shopID, int shopLV)
    {
        var rows = new List<ShopItemData>();
        bool Sold(int item) => (GDAT.GetZOKU(item) & flg) != 0 && GDAT.GetItemPrice(item) > 0;
        if (shopLV == -1)
        {
            int bit = 1 << (int)((uint)shopID % 32);
            for (int item = 0; item <= 255; item++)
                if ((GDAT.item_shop_tbl.At(item) & bit) != 0 && Sold(item)) rows.Add(new ShopItemData(item, -1, 0, 0, 0));
            return [.. rows];
        }
        short[][] levels = GDAT.item_shop_list.Row(shopID);
        short[] stock = levels.Row(0);
        foreach (short[] l in levels)
            if (l.Length > 0 && l[0] <= shopLV) stock = l;
        for (int i = 1; i < stock.Length;)
        {
            int item = stock[i];
            ShopItemData row;
            if (i + 1 < stock.Length && stock[i + 1] == 9999)
            {
                row = new ShopItemData(item, stock.At(i + 4, -1), stock.At(i + 2), stock.At(i + 3), 0);
                i += 5;
            }
            else
            {
                row = new ShopItemData(item, -1, 0, 0, 0);
                i++;
            }
            if (Sold(item)) rows.Add(row);
        }
        return [.. rows];
    }

    /// <summary>
    /// The party's sellable items (a stock of at least 1, worn pieces not counted, a list price of at least
    /// 1): the supplies in their menu order, then accessories, valuables, weapons and armour.
    /// </summary>
    public ShopItemData[] GetMyItemList(GameLib app, int mode)
    {
        var rows = new List<ShopItemData>();
        void Add(int item)
        {
            if (item_get(app, item, false) >= 1 && GDAT.GetItemPrice(item) >= 1) rows.Add(new ShopItemData(item, -1, 0, 0, 0));
        }
        foreach (int item in GDAT.item_narabi_tbl) Add(item);
        for (int item = 228; item <= 255; item++) Add(item);
        for (int item = 256; item <= ITEM_NO_MAX; item++) Add(item);
        for (int item = 63; item <= 179; item++) Add(item);
        for (int item = 180; item <= 227; item++) Add(item);
        return [.. rows];
    }

    /// <summary>
    /// How many of an item the open shop lets the player take: in a selling shop the stock; otherwise the
    /// room left and what the shop's balance pays for, whichever is smaller (0 for a price of 0).
    /// </summary>
    public int GetShopBuyMax(GameLib app, int itemID, int price)
    {
        if (ShopMenuData.SellMode(app)) return get_have_item_num(app, itemID, 1);
        int afford = price > 0 ? GetShopGold(app) / price : 0;
        return Math.Max(0, Math.Min(ItemGetEmpty(app, itemID), afford));
    }

    /// <summary>The balance the open shop takes: guild points, premium currency, mission points or gold.</summary>
    public int GetShopGold(GameLib app) =>
        ShopMenuData.GuildMode(app) ? GetGuildPoint(app)
        : ShopMenuData.KakinMode(app) ? GetKakinPoint(app)
        : ShopMenuData.MissionMode(app) ? GetMissionPoint(app)
        : GetGold(app);

    /// <summary>Records a one-off purchase: its flag byte counts cnt more (flg), or is set to 1.</summary>
    public void SetSoldout(GameLib app, int idx, int cnt, bool flg)
    {
        if (idx == -1) return;
        int f = GDAT.ShopSoldOutFlag(idx);
        if ((uint)f >= (uint)app.scr_flg.Length)
        {
            EngineLog.Warn($"shop: one-off index {idx} has no flag; the purchase is not recorded");
            return;
        }
        app.scr_flg[f] = flg ? (sbyte)Math.Clamp(app.scr_flg[f] + cnt, sbyte.MinValue, sbyte.MaxValue) : (sbyte)1;
    }

    /// <summary>The open shop's class for the screens: 1 selling, 2 guild, 3 mission, 0 any other.</summary>
    public int GetShopMode(GameLib app) =>
        ShopMenuData.SellMode(app) ? 1 : ShopMenuData.GuildMode(app) ? 2 : ShopMenuData.MissionMode(app) ? 3 : 0;

    /// <summary>
    /// The stock level a shop uses at a level: the last whose threshold is reached; -1 for level -1, and the
    /// level itself when no threshold is reached.
    /// </summary>
    public int get_shop_list_idx(GameLib app, int shopID, int shopLV) => ShopListIdx(GDAT.item_shop_list.Row(shopID), shopLV);

    /// <summary>The list of a shop's levels that applies at shopLV: the last whose lowest level it reaches; -1 for level -1.</summary>
    public static int ShopListIdx(short[][] levels, int shopLV)
    {
        if (shopLV == -1) return -1;
        for (int i = levels.Length - 1; i >= 0; i--)
            if (levels[i].Length > 0 && levels[i][0] <= shopLV) return i;
        return shopLV;
    }

    public int GetWeaponPrice(GameLib app, int itemID, int paramIdx) => GDAT.GetItemPrice(itemID);
    public int GetArmorPrice(GameLib app, int itemID, int paramIdx) => GDAT.GetItemPrice(itemID);
}
