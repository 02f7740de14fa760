namespace Orvenne.GDATA;

// Shop stock: the ordinary gold shops, the per-item stock bits of level -1, the guild shop, shop
// 500, the premium shop with the holding limits, and the sold-out flags of one-of-a-kind entries.
public static partial class GDAT
{
    // Class-flag masks of the shop types. Accessories carry the ring flag (512); an accessory shop
    // tests it together with the accessory flag (32), so that it sells its accessories.
    public const int SHOP_MASK_ITEM = 448;
    public const int SHOP_MASK_WEAPON = 5;
    public const int SHOP_MASK_ACCESSORY = 32 | 512;

    public const int SHOP_GUILD = 999, SHOP_500 = 500, SHOP_PREMIUM = 99;

    /// <summary>63 shops, each a list of goods lists (first value: lowest shop level).</summary>
    public static readonly short[][][] item_shop_list = ShopRows.Lists;

    /// <summary>339 bit sets by item: bit s means shop s stocks the item when opened at level -1.</summary>
    public static readonly int[] item_shop_tbl = MakeItemShopTbl();

    private static int[] MakeItemShopTbl()
    {
        var t = new int[ITEM_NUM];
        int[] bits = [1, 4, 8, 16, 32, 64, 128, 256, 512];
        for (int i = 0; i < bits.Length; i++) t[i] = bits[i];
        return t;
    }

    /// <summary>26 (price, item) pairs of the guild shop.</summary>
    public static readonly short[] item_guild_shop_tbl =
    [
        20, 14, 30, 15, 50, 38, 120, 228,
        50, 20, 50, 21, 50, 22, 50, 23, 160, 42, 100, 45, 100, 48,
        250, 24, 250, 25, 250, 26, 300, 27, 400, 29, 250, 46, 250, 49, 500, 247,
        400, 51, 750, 54, 750, 55, 750, 56, 750, 57, 750, 58, 750, 59,
    ];

    /// <summary>(price, item, bit) triples of extra guild goods: none.</summary>
    public static readonly short[] item_guild_shop_tbl2 = [];

    /// <summary>24 (price, item) pairs of shop 500.</summary>
    public static readonly short[] item_asu_shop_tbl =
    [
        2, 16, 2, 17, 2, 18, 2, 19, 6, 20, 6, 21, 6, 22, 6, 23, 2, 24, 2, 25, 2, 26, 2, 27,
        2, 28, 2, 62, 10, 29, 1, 160, 2, 161, 3, 162, 2, 170, 120, 221, 150, 223, 10, 228, 133, 247, 255, 248,
    ];

    /// <summary>12 rows of the premium shop: price, -1, item, 1, holding limit, -1.</summary>
    public static readonly short[][] kakin_item_para =
    [
        [100, -1, 333, 1, 99, -1], [5, -1, 3, 1, 99, -1], [5, -1, 7, 1, 99, -1], [20, -1, 43, 1, 99, -1],
        [60, -1, 44, 1, 99, -1], [10, -1, 47, 1, 99, -1], [10, -1, 50, 1, 99, -1], [150, -1, 60, 1, 99, -1],
        [150, -1, 61, 1, 99, -1], [500, -1, 253, 1, 4, -1], [500, -1, 254, 1, 4, -1], [60, -1, 334, 1, 3, -1],
    ];

    /// <summary>150 flag positions of the sold-out counters of one-of-a-kind entries.</summary>
    public static readonly int[] shop_buy_flg_tbl =
        [.. Enumerable.Range(5500, 100), .. Enumerable.Range(5450, 50)];

    /// <summary>One offered shop entry.</summary>
    public readonly record struct ShopGoods(int Item, int Price, int Upgrade, int SoldOutIndex);

    /// <summary>
    /// The goods an ordinary shop offers at a shop level to a shop type (a class-flag mask): the list
    /// of the level, or the per-item stock bits at level -1; only items priced above 0 whose flags
    /// share a bit with the mask. A shop number without a list offers nothing.
    /// </summary>
    public static List<ShopGoods> GetShopGoods(int shop, int level, int typeMask)
    {
        var res = new List<ShopGoods>();
        if ((uint)shop >= (uint)item_shop_list.Length) return res;
        if (level == -1)
        {
            for (int item = 0; item < ITEM_ACE_TOP + 28 && item < item_shop_tbl.Length; item++)
                if (shop < 32 && (item_shop_tbl[item] & (1 << shop)) != 0 && Offered(item, typeMask))
                    res.Add(new ShopGoods(item, GetItemPrice(item), 0, -1));
            return res;
        }
        return GetListGoods(item_shop_list[shop], level, typeMask);
    }

    /// <summary>The goods of one shop's goods lists at a shop level (0 or more) for a shop type's mask.</summary>
    public static List<ShopGoods> GetListGoods(short[][] lists, int level, int typeMask)
    {
        var res = new List<ShopGoods>();
        if (lists.Length == 0) return res;
        var list = lists[0];
        foreach (var l in lists)
            if (l.Length > 0 && l[0] <= level) list = l;
        for (int i = 1; i < list.Length;)
        {
            int item = list[i];
            int upgrade = 0, extra = 0, sold = -1;
            if (i + 4 < list.Length && list[i + 1] == 9999)
            {
                upgrade = list[i + 2];
                extra = list[i + 3];
                sold = list[i + 4];
                i += 5;
            }
            else i++;
            if (Offered(item, typeMask)) res.Add(new ShopGoods(item, GetItemPrice(item) + extra, upgrade, sold));
        }
        return res;
    }

    private static bool Offered(int item, int typeMask) => GetItemPrice(item) > 0 && (GetZOKU(item) & typeMask) != 0;

    /// <summary>The guild shop's (price, item) goods with 0-3 arena cups open: the first 4, 11, 19 or 26 pairs.</summary>
    public static List<(int price, int item)> GetGuildShopGoods(int openCups)
    {
        int n = openCups switch { <= 0 => 4, 1 => 11, 2 => 19, _ => 26 };
        var res = new List<(int, int)>();
        for (int i = 0; i < n && 2 * i + 1 < item_guild_shop_tbl.Length; i++)
            res.Add((item_guild_shop_tbl[2 * i], item_guild_shop_tbl[2 * i + 1]));
        return res;
    }

    /// <summary>The premium shop's rows in play: all 12 in the second game, the last left out in the first.</summary>
    public static int KakinShopCount(bool firstGameParty) => firstGameParty ? kakin_item_para.Length - 1 : kakin_item_para.Length;

    /// <summary>The most of an item the player may hold: the first premium row naming it, 99 otherwise.</summary>
    public static int ItemHoldLimit(int item)
    {
        foreach (var r in kakin_item_para)
            if (r[2] == item) return r[4];
        return 99;
    }

    /// <summary>How many more pieces any shop may sell of an item with <paramref name="held"/> held.</summary>
    public static int ShopBuyableCount(int item, int held) => Math.Max(0, ItemHoldLimit(item) - held);

    /// <summary>The flag position of one-of-a-kind entry k, -1 for an entry that is not one.</summary>
    public static int ShopSoldOutFlag(int k) => shop_buy_flg_tbl.At(k, -1);
}
