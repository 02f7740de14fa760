namespace Orvenne;

// The stock of every item 0-338: an unsigned 16-bit count in two bytes of the flag array (items
// below 256 at 2700 + n and 2120 + n, event items at 344 + n and 1744 + n), the counts including
// worn pieces, and how many more pieces fit. Item 9999 (gold) has no stock.
public partial class gameSystem
{
    public const int ITEM_STOCK_MAX = 99, ITEM_COUNT_MAX = 0xFFFF, ITEM_NO_MAX = 338;

    /// <summary>The two flag bytes (low, high) of an item's count; false for a number outside 0-338.</summary>
    private static bool ItemStockFlags(int item, out int lo, out int hi)
    {
        lo = hi = 0;
        if ((uint)item > ITEM_NO_MAX) return false;
        lo = item < 256 ? 2700 + item : 344 + item;
        hi = item < 256 ? 2120 + item : 1744 + item;
        return true;
    }

    /// <summary>The stock count of an item (event item numbering from 0 when eveMode); 0 outside the table.</summary>
    public int item_get(GameLib app, int item_no, bool eveMode)
    {
        if (!ItemStockFlags(item_no + (eveMode ? 256 : 0), out int lo, out int hi)) return 0;
        return bdat_get2(app.scr_flg, lo, hi);
    }

    /// <summary>Stores num as the item's 16-bit count: no cap, no list update; a number outside the table changes nothing.</summary>
    public void item_set(GameLib app, int item_no, int num, bool eveMode)
    {
        if (!ItemStockFlags(item_no + (eveMode ? 256 : 0), out int lo, out int hi)) return;
        bdat_set2(app, app.scr_flg, lo, hi, num);
    }

    /// <summary>
    /// Adds num (may be negative) to the count, no list update. The stored count stays within
    /// 0..65,535: taking from an empty stock (a stale list) leaves 0 instead of wrapping to 65,535.
    /// </summary>
    public void item_add(GameLib app, int item_no, int num, bool eveMode)
    {
        long count = (long)item_get(app, item_no, eveMode) + num;
        item_set(app, item_no, (int)Math.Clamp(count, 0, ITEM_COUNT_MAX), eveMode);
    }

    /// <summary>
    /// The held count of an item; with flg 0 the pieces worn (any style) by the members up to the
    /// first empty formation place are added. 0 above item 338.
    /// </summary>
    public int get_have_item_num(GameLib app, int item_no, int flg)
    {
        if (item_no > ITEM_NO_MAX) return 0;
        int n = item_get(app, item_no, false);
        int zoku = GDAT.GetZOKU(item_no);
        if (flg != 0 || (zoku & 0x635) == 0) return n;
        int slot = (zoku & 0x004) != 0 ? 1 : (zoku & 0x010) != 0 ? 6 : (zoku & 0x020) != 0 ? 2 : (zoku & 0x200) != 0 ? 3 : 0;
        if (slot > 3) return n;   // slot kind 6 has no slot variables
        for (int place = 0; place < 6; place++)
        {
            int chr = GetCharaID(app, place);
            if (chr < 0) break;
            if (!IsPartyChr(chr)) continue;
            for (int style = 0; style < 3; style++)
                if (app.scr_hensu[GetSoubiIdxHensu(app, chr, slot, style)] == item_no) n++;
        }
        return n;
    }

    /// <summary>All pieces including worn ones when allFlag, else the bag count.</summary>
    public int GetItemHaveNum(GameLib app, int itemID, bool allFlag) => get_have_item_num(app, itemID, allFlag ? 0 : 1);

    /// <summary>
    /// How many more pieces may be obtained: the cap of the item's premium-shop row (99 without one)
    /// less every piece held or worn, never below 0.
    /// </summary>
    public int GetItemEmpty(GameLib app, int itemID)
    {
        int cap = ITEM_STOCK_MAX;
        foreach (short[] row in GDAT.kakin_item_para)
            if (row.At(2) == itemID) { cap = row.At(4); break; }
        return Math.Max(0, cap - get_have_item_num(app, itemID, 0));
    }

    public int ItemGetEmpty(GameLib app, int itemID) => GetItemEmpty(app, itemID);

    /// <summary>The gold price of an item, -1 when it cannot be sold.</summary>
    public int GetItemPrice(GameLib app, int itemID) => GDAT.GetItemPrice(itemID);

    /// <summary>Whether an item can be used from the menu (kind bit 0x40).</summary>
    public bool IsUseItem(GameLib app, int itemID) => GDAT.IsUseItem(itemID);

    /// <summary>Item group: 7 gold, 0 weapon, 1 armour, 3 accessory, 4 valuable, 2 usable, else 6.</summary>
    public int GetItemGrp(GameLib app, int itemno) => GDAT.GetItemGrp(itemno);

    /// <summary>Item screen category: 0 use, 1 weapon, 2 armour, 5 accessory, 6 event (also 256 and up and negatives).</summary>
    public int GetItemCategory(GameLib app, int itemID) => GDAT.GetItemCategory(itemID);

    private static readonly int[][] ItemGroupBounds = [[0, 63], [1, 180], [2, 256], [256, 339]];

    /// <summary>The script group of an item: the group of the first row whose bound exceeds it, else 0.</summary>
    public int get_item_group(GameLib app, int item_no)
    {
        foreach (int[] row in ItemGroupBounds)
            if (item_no < row[1]) return row[0];
        return 0;
    }

    /// <summary>The most pieces of one item that can be held.</summary>
    public int GetItemHaveMax(GameLib app, int itemID) => 99;
}
