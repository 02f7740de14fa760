namespace Orvenne;

// Display records of list rows: ordinary items, weapons and armour, from the bag, a shop, the
// lottery or a character's slots. Weapons and armour are counted items: no piece has levels of its
// own, and only lottery rows carry a plus value.
//
// Worn-piece ids: weapon ids 180-187 name the weapon character id - 180 wears in style 0, 188-2559
// style 1 (id - 188), 2560 and up style 2 (id - 2560); armour ids 180-197, 198-203, 204 and up the
// same with 180, 198 and 204. Armour item numbers 180-227 lie inside that range, so the bag reader
// takes its id as an item number and only the worn reader (rows of mode MODE_SOUBI) reads worn ids.
public partial class gameSystem
{
    // ---- texts and values ----

    /// <summary>The item name, with "＋" and the plus value in large digits when add is 1 or more.</summary>
    public string GetWeaponName(GameLib app, int itemID, int add) =>
        add < 1 ? GetItemName(app, itemID) : TEXT1.no[1107].Fill("{0}", GetItemName(app, itemID)).Fill("{1}", get_str_large_num(app, add, 1));

    public int GetItemATK(GameLib app, int itemID) => GDAT.GetWeaponAttack(itemID);

    public int GetItemDEF(GameLib app, int itemID) => GDAT.GetArmorDefence(itemID);

    /// <summary>The plus value of a lottery box row of the lottery on show.</summary>
    public int GetGatyaWeaponATKAdd(GameLib app, ListItemData itemData) => GDAT.GetGatyaBoxItemATK(app.gatya_mode, itemData.index);

    public int GetGatyaArmorDEFAdd(GameLib app, ListItemData itemData) => GDAT.GetGatyaBoxItemATK(app.gatya_mode, itemData.index);

    // ---- slot readers ----

    /// <summary>The style-0 weapon of a character when it is a weapon, else -1 (the style plays no part).</summary>
    public int GetCharaWeaponID(GameLib app, int charaID, int styleID = 0) =>
        IsPartyChr(charaID) && app.scr_hensu[GDAT.soubi_idx_tbl[SLOT_WEP] + charaID] is var w && w is >= 63 and <= 179 ? w : -1;

    /// <summary>The style-0 armour of a character when it is armour, else -1 (the style plays no part).</summary>
    public int GetCharaArmorID(GameLib app, int charaID, int styleID = 0) =>
        IsPartyChr(charaID) && app.scr_hensu[GDAT.soubi_idx_tbl[SLOT_AMR] + charaID] is var a && a is >= 180 and <= 227 ? a : -1;

    private int SlotItem(GameLib app, int charaID, int slot, int styleIdx) =>
        IsPartyChr(charaID) ? app.scr_hensu[GetSoubiIdxHensu(app, charaID, slot, styleIdx)] : -1;

    public int GetCharaWeaponItemID(GameLib app, int charaID, int styleIdx) => SlotItem(app, charaID, SLOT_WEP, styleIdx);
    public int GetCharaArmorItemID(GameLib app, int charaID, int styleIdx) => SlotItem(app, charaID, SLOT_AMR, styleIdx);
    public int GetCharaAce(GameLib app, int charaID, int styleID) => SlotItem(app, charaID, SLOT_ACE, styleID);
    public int GetCharaRing(GameLib app, int charaID, int styleID) => SlotItem(app, charaID, SLOT_RING, styleID);

    /// <summary>The character and style a worn weapon id (180 and up) names.</summary>
    private static (int chr, int style) WornWeapon(int wepID) =>
        wepID >= 2560 ? (wepID - 2560, 2) : wepID >= 188 ? (wepID - 188, 1) : (wepID - 180, 0);

    /// <summary>The character and style a worn armour id (180 and up) names.</summary>
    private static (int chr, int style) WornArmor(int amrID) =>
        amrID >= 204 ? (amrID - 204, 2) : amrID >= 198 ? (amrID - 198, 1) : (amrID - 180, 0);

    /// <summary>The strength level (high byte) of a carried weapon id, or of the piece a worn id names.</summary>
    public int GetWeaponParamIdx(GameLib app, int wepID)
    {
        if (wepID < 180) return (uint)wepID < 180 ? (app.scr_hensu[1865 + wepID] >> 8) & 0xFF : 0;
        var (chr, style) = WornWeapon(wepID);
        int var = GetSoubiParamHensu(app, chr, SLOT_WEP, style, false);
        return var > 0 ? (app.scr_hensu[var] >> 8) & 0xFF : 0;
    }

    /// <summary>The strength level (high byte) of a carried armour id, or of the piece a worn id names.</summary>
    public int GetArmorParamIdx(GameLib app, int amrID)
    {
        if (amrID < 180) return (uint)amrID < 180 ? (app.scr_hensu[6024 + amrID] >> 8) & 0xFF : 0;
        var (chr, style) = WornArmor(amrID);
        int var = GetSoubiParamHensu(app, chr, SLOT_AMR, style, false);
        return var > 0 ? (app.scr_hensu[var] >> 8) & 0xFF : 0;
    }

    // ---- ordinary items ----

    public ItemData GetItemData(GameLib app, ListItemData itemData) => itemData.mode switch
    {
        ItemData.MODE_HAVE or ItemData.MODE_SOUBI or ItemData.MODE_GUILD or ItemData.MODE_KAKIN => GetHaveItemData(app, itemData),
        ItemData.MODE_SHOP => GetShopItemData(app, itemData),
        ItemData.MODE_GATYA => GetGatyaItemData(app, itemData),
        _ => new ItemData(itemData.itemID, get_item_icon(itemData.itemID), GetItemName(app, itemData.itemID), itemData.amount, -1),
    };

    /// <summary>A bag row: the count held, or -1 and the wearer for a worn piece.</summary>
    public ItemData GetHaveItemData(GameLib app, ListItemData itemData)
    {
        int item = itemData.itemID;
        int amount = itemData.soubiID == -1 ? get_have_item_num(app, item, 1) : -1;
        return new ItemData(item, get_item_icon(item), GetItemName(app, item), amount, itemData.soubiID);
    }

    public ItemData GetShopItemData(GameLib app, ListItemData itemData) =>
        new(itemData.itemID, get_item_icon(itemData.itemID), GetItemName(app, itemData.itemID), get_have_item_num(app, itemData.itemID, 1), -1);

    public ItemData GetGatyaItemData(GameLib app, ListItemData itemData) => GetShopItemData(app, itemData);

    // ---- weapons ----

    /// <summary>The weapon record of a row by its source; an all-zero record for a row of no source.</summary>
    public WeaponData GetWeaponData(GameLib app, ListItemData itemData) => itemData.mode switch
    {
        ItemData.MODE_HAVE => GetHaveWeaponData(app, itemData.index, itemData.styleID),
        ItemData.MODE_SHOP or ItemData.MODE_GUILD or ItemData.MODE_KAKIN => GetShopWeaponData(app, itemData),
        ItemData.MODE_GATYA => GetGatyaWeaponData(app, itemData),
        ItemData.MODE_SOUBI => GetSoubiWeaponData(app, itemData),
        _ => default,
    };

    /// <summary>A carried weapon (id below 180), or the weapon a worn id names.</summary>
    public WeaponData GetHaveWeaponData(GameLib app, int wepID, int styleIdx)
    {
        if (wepID < 180) return new WeaponData(wepID, wepID, GDAT.GetWeaponAttack(wepID), 0, false, -1, styleIdx);
        return GetCharaWeaponData(app, WornWeapon(wepID).chr, styleIdx);
    }

    /// <summary>The weapon a character wears in a style (item -1 and attack 0 for an empty slot).</summary>
    public WeaponData GetCharaWeaponData(GameLib app, int charaID, int styleIdx)
    {
        int item = GetCharaWeaponItemID(app, charaID, styleIdx);
        return new WeaponData(GetCharaWeaponID(app, charaID), item, GDAT.GetWeaponAttack(item), 0, false, charaID, styleIdx);
    }

    public WeaponData GetSoubiWeaponData(GameLib app, ListItemData itemData) => itemData.removeFlag
        ? GetCharaWeaponData(app, itemData.index, itemData.styleID)
        : GetHaveWeaponData(app, itemData.index, itemData.styleID);

    public WeaponData GetShopWeaponData(GameLib app, ListItemData itemData) =>
        new(itemData.index, itemData.itemID, GDAT.GetWeaponAttack(itemData.itemID), 0, false, -1, 0);

    public WeaponData GetGatyaWeaponData(GameLib app, ListItemData itemData)
    {
        var d = new WeaponData(itemData.index, itemData.itemID, GDAT.GetWeaponAttack(itemData.itemID), GetGatyaWeaponATKAdd(app, itemData), false, -1, 0);
        if (itemData.gatyaAdd != 0) GatyaName(app, ref d.add, ref d.name, itemData);
        return d;
    }

    // A lottery row with its own plus value shows it in the name ("{0}⇒{1}") and keeps no plus value
    // in the record; the number after the arrow is that zero plus value.
    private void GatyaName(GameLib app, ref int add, ref string? name, ListItemData itemData)
    {
        add = 0;
        name = TEXT1.no[3959].Fill("{0}", GetWeaponName(app, itemData.itemID, itemData.gatyaAdd)).Fill("{1}", get_str_large_num(app, add, 1));
    }

    /// <summary>For characters 0-5 and styles 0-2, the first wearing the weapon: its style-0 weapon; -1 when nobody wears it.</summary>
    public int GetGatyaHaveWeaponID(GameLib app, int itemID) => FirstWearer(app, SLOT_WEP, itemID, c => GetCharaWeaponID(app, c));

    public int GetGatyaHaveArmorID(GameLib app, int itemID) => FirstWearer(app, SLOT_AMR, itemID, c => GetCharaArmorID(app, c));

    private int FirstWearer(GameLib app, int slot, int itemID, Func<int, int> answer)
    {
        for (int c = 0; c < 6; c++)
            for (int s = 0; s < 3; s++)
                if (app.scr_hensu[GetSoubiIdxHensu(app, c, slot, s)] == itemID) return answer(c);
        return -1;
    }

    // ---- armour ----

    /// <summary>The armour record of a row by its source; an all-zero record for a row of no source.</summary>
    public ArmorData GetArmorData(GameLib app, ListItemData itemData) => itemData.mode switch
    {
        ItemData.MODE_HAVE => GetHaveArmorData(app, itemData.index, itemData.styleID),
        ItemData.MODE_SHOP or ItemData.MODE_GUILD or ItemData.MODE_KAKIN => GetShopArmorData(app, itemData),
        ItemData.MODE_GATYA => GetGatyaArmorData(app, itemData),
        ItemData.MODE_SOUBI => GetSoubiArmorData(app, itemData),
        _ => default,
    };

    /// <summary>A carried armour piece: the id is its item number (bag rows hold item numbers).</summary>
    public ArmorData GetHaveArmorData(GameLib app, int amrID, int styleIdx) =>
        new(amrID, amrID, GDAT.GetArmorDefence(amrID), 0, false, -1, 0);

    /// <summary>The armour a character wears in a style (item -1 and defence 0 for an empty slot).</summary>
    public ArmorData GetCharaArmorData(GameLib app, int charaID, int styleIdx)
    {
        int item = GetCharaArmorItemID(app, charaID, styleIdx);
        return new ArmorData(GetCharaArmorID(app, charaID), item, GDAT.GetArmorDefence(item), 0, false, charaID, 0);
    }

    /// <summary>A worn row: the character's piece with removeFlag, else a worn-piece id (180 and up) or an item number below.</summary>
    public ArmorData GetSoubiArmorData(GameLib app, ListItemData itemData)
    {
        if (itemData.removeFlag) return GetCharaArmorData(app, itemData.index, itemData.styleID);
        if (itemData.index >= 180) return GetCharaArmorData(app, WornArmor(itemData.index).chr, itemData.styleID);
        return GetHaveArmorData(app, itemData.index, itemData.styleID);
    }

    public ArmorData GetShopArmorData(GameLib app, ListItemData itemData) =>
        new(itemData.index, itemData.itemID, GDAT.GetArmorDefence(itemData.itemID), 0, false, -1, 0);

    public ArmorData GetGatyaArmorData(GameLib app, ListItemData itemData)
    {
        var d = new ArmorData(itemData.index, itemData.itemID, GDAT.GetArmorDefence(itemData.itemID), GetGatyaArmorDEFAdd(app, itemData), false, -1, 0);
        if (itemData.gatyaAdd != 0) GatyaName(app, ref d.add, ref d.name, itemData);
        return d;
    }

    // ---- fixed answers kept for the equipment screens ----

    public int get_now_wep_have_max(GameLib app) => 0;
    public int get_now_amr_have_max(GameLib app) => 0;
    public int GetWeaponItemID(GameLib app, int wepID) => wepID;
    public int GetArmorItemID(GameLib app, int amrID) => amrID;
    public int GetWeaponATKAdd(GameLib app, int wepID, bool soubi, int level) => 0;
    public int GetArmorDEFAdd(GameLib app, int amrID, bool soubi, int level) => 0;
    public int GetHaveWeaponNum(GameLib app) => 0;
    public int GetHaveArmorNum(GameLib app) => 0;
    public void del_have_wep_item_list(GameLib app, int list_idx, int mode) { }
    public void del_have_amr_item_list(GameLib app, int list_idx, int mode) { }

    /// <summary>
    /// Whether a row may be discarded: never an item without a price; a weapon or armour piece only
    /// when its record has no wearer; anything else yes.
    /// </summary>
    public bool CanDeleteItem(GameLib app, ListItemData itemData)
    {
        if (itemData.price == -1) return false;
        if (itemData.itemID is >= 63 and <= 179) return GetWeaponData(app, itemData).charaID == -1;
        if (itemData.itemID is >= 180 and <= 227) return GetArmorData(app, itemData).charaID == -1;
        return true;
    }
}
