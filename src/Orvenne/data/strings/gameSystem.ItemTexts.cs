using Orvenne.ITEMSTR;

namespace Orvenne;

// Item names, description and flavour lines, price and use-count texts. The line getters fill the
// core's shared result arrays (three description slots, five flavour slots) and return them, so a
// result holds only until the next call of a getter of the same kind. Numbers outside the tables
// give empty texts instead of failing.
public partial class gameSystem
{
    /// <summary>An item's name; 9999 (money) gives the master data's money name.</summary>
    public string GetItemName(GameLib app, int itemID) =>
        itemID == GDAT.ITEM_GOLD ? GDAT.item_nam_gold : ISTR.item_nam_tbl.Str(itemID);

    /// <summary>Empties the three shared description slots.</summary>
    public void ItemDescriptionStrClear()
    {
        for (int i = 0; i < retDescriptStr.Length; i++) retDescriptStr[i] = "";
    }

    /// <summary>Empties the five shared flavour slots.</summary>
    public void ItemFlaverStrClear()
    {
        for (int i = 0; i < retFlaverStr.Length; i++) retFlaverStr[i] = "";
    }

    /// <summary>The description lines of an item (9999: those of money) in the three shared slots.</summary>
    public string?[] GetItemDescription(GameLib app, int itemID)
    {
        ItemDescriptionStrClear();
        CopyLines(ISTR.item_setumei_tbl.Row(MoneyRow(itemID)), retDescriptStr);
        return retDescriptStr;
    }

    /// <summary>The flavour lines of an item (9999: those of money) in the five shared slots; drawPrice has no effect.</summary>
    public string?[] GetItemFlavorText(GameLib app, int itemID, bool drawPrice)
    {
        ItemFlaverStrClear();
        CopyLines(ISTR.item_flavor_tbl.Row(MoneyRow(itemID)), retFlaverStr);
        return retFlaverStr;
    }

    /// <summary>
    /// The flavour lines of a list row in the five shared slots (money: those of row 337). For items up to 255 the slot after the
    /// lines holds the price text and the next the use-count text when drawPrice is set (one blank each
    /// otherwise); in a shop the price slot is a blank, as the shop shows its prices elsewhere.
    /// </summary>
    public string?[] GetItemFlavorText(GameLib app, ListItemData itemData, bool shopFlag, bool drawPrice)
    {
        ItemFlaverStrClear();
        int n = CopyLines(ISTR.item_flavor_tbl.Row(MoneyRow(itemData.itemID)), retFlaverStr);
        if (itemData.itemID > 255 || n + 1 >= retFlaverStr.Length) return retFlaverStr;
        retFlaverStr[n] = drawPrice ? GetItemPriceText(app, itemData) : " ";
        retFlaverStr[n + 1] = drawPrice ? GetItemUseCountText(app, itemData.itemID) : " ";
        if (shopFlag) retFlaverStr[n] = " ";
        return retFlaverStr;
    }

    /// <summary>"Price:" with the master price and its unit, the not-for-sale text, or "" for items 336 and 9999.</summary>
    public string GetItemPriceText(GameLib app, int itemID)
    {
        if (itemID is GDAT.ITEM_PREMIUM or GDAT.ITEM_GOLD) return "";
        int price = GDAT.GetItemPrice(itemID);
        if (price == -1) return TEXT1.no[1089];
        return TEXT1.no[1090] + price.ToString(System.Globalization.CultureInfo.InvariantCulture) + TEXT1.no[1091];
    }

    /// <summary>The price text of a list row: the row's own price in full-width digits; "" for money.</summary>
    public string GetItemPriceText(GameLib app, ListItemData itemData)
    {
        if (itemData.itemID == GDAT.ITEM_GOLD) return "";
        if (itemData.price == -1) return TEXT1.no[1084];
        return TEXT1.no[1085] + get_str_large_num(app, itemData.price, 1) + TEXT1.no[1086];
    }

    /// <summary>
    /// How often an item was used: caption, count and unit for supplies (no caption for the gems 36-40),
    /// the count alone for event items, "" for equipment and money.
    /// </summary>
    public string GetItemUseCountText(GameLib app, int itemID) => GetItemUseCountText(itemID, ItemUseCountValue(app, itemID));

    /// <summary>The use-count text of an item as it reads once the item has been used <paramref name="uses"/> times.</summary>
    public static string GetItemUseCountText(int itemID, int uses)
    {
        if (itemID == GDAT.ITEM_GOLD || itemID is >= GDAT.ITEM_WEP_TOP and < GDAT.ITEM_EVE_TOP || itemID < 0) return "";
        string count = uses.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (itemID >= GDAT.ITEM_EVE_TOP) return count;
        return (itemID is >= 36 and <= 40 ? "" : TEXT1.no[1094]) + count + TEXT1.no[1096];
    }

    /// <summary>
    /// The parts of an item's use-count text around its count (<see cref="GetItemUseCountText(int, int)"/> is the prefix,
    /// the count, the unit); false for the items whose text holds no prefix (gold, equipment, the items 36-40 and event
    /// items), which the explanation shows no use-count line for.
    /// </summary>
    public static bool ItemUseCountParts(int itemID, out string prefix, out string unit)
    {
        (prefix, unit) = ("", "");
        if (itemID == GDAT.ITEM_GOLD || itemID is >= GDAT.ITEM_WEP_TOP and < GDAT.ITEM_EVE_TOP || itemID < 0 || itemID >= GDAT.ITEM_EVE_TOP
            || itemID is >= 36 and <= 40) return false;
        (prefix, unit) = (TEXT1.no[1094], TEXT1.no[1096]);
        return true;
    }

    /// <summary>How many times the item has been used (script variable 5450 + item; 0 outside the variables).</summary>
    public static int ItemUseCountValue(GameLib app, int itemID)
    {
        int v = 5450 + itemID;
        return (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0;
    }

    private static int MoneyRow(int itemID) => itemID == GDAT.ITEM_GOLD ? 337 : itemID;

    // Copies a row's lines, each with the party names filled in, into the first slots; returns the count.
    private int CopyLines(string[] row, string?[] slots)
    {
        int n = Math.Min(row.Length, slots.Length);
        for (int i = 0; i < n; i++) slots[i] = get_pname_chg(row[i]);
        return n;
    }
}
