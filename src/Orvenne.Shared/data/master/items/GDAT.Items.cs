namespace Orvenne.GDATA;

// The item master table: class, range or weapon kind, effect, grade or equip mask of every item
// number 0-338, its price, the display order of the use items and the icon rule.
public static partial class GDAT
{
    public const int ITEM_NUM = 339;
    public const int ITEM_GOLD = 9999;
    public const int ITEM_WEP_TOP = 63, ITEM_AMR_TOP = 180, ITEM_ACE_TOP = 228, ITEM_EVE_TOP = 256;
    public const int ITEM_PREMIUM = 336;

    // Item screen categories.
    public const int TYPE_USE = 0, TYPE_WEP = 1, TYPE_AMR = 2, TYPE_ACE = 5, TYPE_EVE = 6;

    /// <summary>339 rows: class flags, range or weapon kind, effect, grade or equip mask, several-at-once flag.</summary>
    public static readonly short[][] item_dat_tbl = ItemRows.Rows;

    /// <summary>339 gold prices (-1 not for sale).</summary>
    public static readonly int[] item_price_tbl = ItemRows.Prices;

    /// <summary>First item number of each script item category 0-6 (3 and 5 are empty); the last closes 6.</summary>
    public static readonly short[] item_base_tbl = [0, 63, 180, 228, 228, 256, 256, 580];

    /// <summary>Display order of the use items: entry i is the item shown at position i.</summary>
    public static readonly int[] item_narabi_tbl =
    [
        0, 1, 2, 3, 45, 46, 47, 4, 5, 6, 7, 48, 49, 50, 8, 9, 42, 43, 44, 10, 11, 12, 13, 14, 15, 51,
        30, 31, 32, 33, 34, 35, 52, 53, 54, 55, 56, 57, 58, 59, 60, 61, 28, 62, 29, 16, 17, 18, 19, 20,
        21, 22, 23, 24, 25, 26, 27, 36, 37, 38, 39, 40, 41,
    ];

    /// <summary>17 rows (icon, first item, end item exclusive): the icon of an item by its range.</summary>
    public static readonly short[][] item_icon_idx_tbl =
    [
        [105, 0, 63], [1518, 63, 73], [1524, 73, 83], [1520, 83, 92], [1523, 92, 101], [1519, 101, 110],
        [1521, 110, 120], [1525, 120, 130], [1522, 130, 140], [1526, 140, 150], [1527, 150, 160],
        [1529, 160, 170], [1528, 170, 180], [408, 180, 228], [142, 228, 228], [141, 228, 256], [143, 256, 339],
    ];

    /// <summary>(item, icon) pairs that replace the icon of the row once a row has matched.</summary>
    public static readonly short[][] item_tokubetu_icon_tbl = [[336, 148], [336, 148], [336, 148]];

    public static bool IsItemNo(int item) => (uint)item < ITEM_NUM;

    /// <summary>Class flags of an item, 0 for a number without a row.</summary>
    public static int GetZOKU(int item) => item_dat_tbl.At(item, 0);

    /// <summary>Effect code of an item (column 2), 0 for a number without a row.</summary>
    public static int GetEFE(int item) => item_dat_tbl.At(item, 2);

    /// <summary>Range or weapon kind (column 1), -1 for a number without a row.</summary>
    public static int GetCRE(int item) => item_dat_tbl.At(item, 1, -1);

    /// <summary>Grade or equip mask (column 3).</summary>
    public static int GetNUM(int item) => item_dat_tbl.At(item, 3);

    /// <summary>The item screen category by the fixed bounds.</summary>
    public static int GetItemCategory(int item) => item switch
    {
        >= 0 and < ITEM_WEP_TOP => TYPE_USE,
        >= ITEM_WEP_TOP and < ITEM_AMR_TOP => TYPE_WEP,
        >= ITEM_AMR_TOP and < ITEM_ACE_TOP => TYPE_AMR,
        >= ITEM_ACE_TOP and < ITEM_EVE_TOP => TYPE_ACE,
        _ => TYPE_EVE,
    };

    /// <summary>Item group: 0 weapon, 1 armour, 2 use item, 3 accessory, 4 key item, 6 other, 7 money.</summary>
    public static int GetItemGrp(int item)
    {
        if (item == ITEM_GOLD) return 7;
        int f = GetZOKU(item);
        if ((f & 0x001) != 0) return 0;
        if ((f & 0x004) != 0) return 1;
        if ((f & 0x220) != 0) return 3;
        if ((f & 0x080) != 0) return 4;
        if ((f & 0x140) != 0) return 2;
        return 6;
    }

    public static bool IsEquipItem(int item) => (GetZOKU(item) & 0x635) != 0;

    /// <summary>The slot an equipment item goes into: 1 armour, 2 accessory, 3 ring, otherwise 0 weapon.</summary>
    public static int GetEquipSlot(int item)
    {
        int f = GetZOKU(item);
        if ((f & 0x004) != 0) return 1;
        if ((f & 0x020) != 0) return 2;
        if ((f & 0x200) != 0) return 3;
        return 0;
    }

    public static bool IsUseItem(int item) => (GetZOKU(item) & 0x040) != 0;
    public static bool IsBattleItem(int item) => (GetZOKU(item) & 0x100) != 0;

    /// <summary>Whether the field menu offers item for use.</summary>
    public static bool IsMenuUseItem(int item)
    {
        int efe = GetEFE(item);
        if (efe is 50 or 51 or 71) return IsItemNo(item);
        return IsUseItem(item) && efe != 0;
    }

    /// <summary>Whether character c of the party in play may equip the item (bit c, or bit 8 + c in the second game).</summary>
    public static bool CanSoubiChara(int item, int c, bool firstGameParty)
    {
        if (!IsEquipItem(item) || c is < 0 or > 5) return false;
        int bit = firstGameParty ? c : 8 + c;
        return (GetNUM(item) & (1 << bit)) != 0;
    }

    /// <summary>Gold price of an item, -1 for an item not for sale or without a row.</summary>
    public static int GetItemPrice(int item) => item_price_tbl.At(item, -1);

    /// <summary>
    /// What selling <paramref name="count"/> pieces fetches: half the price per piece, halved before
    /// it is multiplied; 0 for an item that cannot be sold.
    /// </summary>
    public static long GetItemSellPrice(int item, int count)
    {
        int p = GetItemPrice(item);
        if (p < 1 || count <= 0) return 0;
        return (long)(p / 2) * count;
    }

    /// <summary>The icon of an item: money 146, otherwise the first range row's icon (0 when none), then the special icons.</summary>
    public static int GetItemIcon(int item)
    {
        if (item == ITEM_GOLD) return 146;
        int icon = 0;
        bool matched = false;
        foreach (var r in item_icon_idx_tbl)
        {
            if (item >= r[1] && item < r[2]) { icon = r[0]; matched = true; break; }
        }
        if (!matched) return 0;
        foreach (var p in item_tokubetu_icon_tbl)
            if (p[0] == item) return p[1];
        return icon;
    }

    /// <summary>
    /// The item a script names as (category, index); -1 when the category is unknown or the number
    /// lies outside the item table.
    /// </summary>
    public static int ScriptItemNo(int category, int index)
    {
        if (category is < 0 or > 6 || index < 0) return -1;
        int item = item_base_tbl[category] + index;
        return IsItemNo(item) ? item : -1;
    }

    /// <summary>The script code of an item: category × 256 + index in the category, -1 for a number without a row.</summary>
    public static int ItemScriptCode(int item)
    {
        if (!IsItemNo(item)) return -1;
        int c = 6;
        while (c > 0 && item_base_tbl[c] > item) c--;
        return c * 256 + (item - item_base_tbl[c]);
    }

    /// <summary>The display position of a use item, -1 for any other number.</summary>
    public static int ItemNarabiPos(int item) => Array.IndexOf(item_narabi_tbl, item);
}
