namespace Orvenne;

// The older item menus' view of item numbers and equipment ids: the kind tests, the weapon kind of a
// weapon number, the character and style a worn-piece id names, the records of a list row and the few
// getters that give a fixed answer (no piece here has levels, locks or a discard of its own). The
// strength-level reads stay inside the script variables: a computed index past them reads 0.
public partial class gameSystem
{
    public bool IsWeapon(GameLib app, int itemID) => itemID is >= 63 and < 180;
    public bool IsArmor(GameLib app, int itemID) => itemID is >= 180 and < 228;
    public bool IsRing(GameLib app, int itemID) => itemID is >= 228 and < 256;
    public bool IsHelm(GameLib app, int itemID) => false;
    public bool IsAce(GameLib app, int itemID) => false;
    public bool IsPetItem(GameLib app, int itemID) => false;

    /// <summary>The battle-item flag (0x100 of the item's flags).</summary>
    public bool IsBattleItem(GameLib app, int itemID) => GDAT.IsBattleItem(itemID);

    /// <summary>The weapon kind 0-11 of a weapon number (rows 1-12 of the icon table); 0 for any other number.</summary>
    public int GetWeaponIdx(GameLib app, int item_no)
    {
        short[][] t = GDAT.item_icon_idx_tbl;
        for (int row = 1; row <= 12 && row < t.Length; row++)
            if (item_no >= t[row].At(1) && item_no < t[row].At(2)) return row - 1;
        return 0;
    }

    /// <summary>The character a weapon id names: 180-187 style 0, 188-2559 style 1, 2560 on style 2; -1 below 180.</summary>
    public int GetWeaponItemCharaID(GameLib app, int wepID) => wepID < 180 ? -1 : WornWeapon(wepID).chr;
    public int GetWeaponStyleID(GameLib app, int wepID) => wepID < 180 ? -1 : WornWeapon(wepID).style;

    /// <summary>The character an armour id names: 180-197 style 0, 198-203 style 1, 204 on style 2; -1 below 180.</summary>
    public int GetArmorItemCharaID(GameLib app, int amrID) => amrID < 180 ? -1 : WornArmor(amrID).chr;
    public int GetArmorStyleID(GameLib app, int amrID) => amrID < 180 ? -1 : WornArmor(amrID).style;

    public int GetWeaponID(GameLib app, int idx) => -1;
    public int GetArmorID(GameLib app, int idx) => -1;

    public string GetWeaponName(GameLib app, WeaponData data) => GetWeaponName(app, data.itemID, data.add);
    public string GetArmorName(GameLib app, ArmorData data) => GetWeaponName(app, data.itemID, data.add);

    // ---- records of a row ----

    /// <summary>A shop weapon row made from its id and item (what the shop lists hold).</summary>
    public WeaponData GetShopWeaponData(GameLib app, int wepID, int itemID) =>
        GetShopWeaponData(app, new ListItemData(ItemData.MODE_SHOP, wepID, itemID));

    public ArmorData GetShopArmorData(GameLib app, int amrID, int itemID) =>
        GetShopArmorData(app, new ListItemData(ItemData.MODE_SHOP, amrID, itemID));

    public WeaponData GetGatyaWeaponData(GameLib app, int mode, int idx) =>
        GetGatyaWeaponData(app, new ListItemData(ItemData.MODE_GATYA, mode, idx));

    /// <summary>The weapon character <paramref name="tabID"/> wears in a style; <paramref name="idx"/> plays no part.</summary>
    public WeaponData GetCharaWeaponData(GameLib app, int tabID, int idx, int styleIdx) => GetCharaWeaponData(app, tabID, styleIdx);

    public WeaponData GetHaveWeaponData(GameLib app, ListItemData row) => GetHaveWeaponData(app, row.index, row.styleID);
    public ArmorData GetHaveArmorData(GameLib app, ListItemData row) => GetHaveArmorData(app, row.index, row.styleID);
    public WeaponData GetGuildWeaponData(GameLib app, ListItemData row) => GetShopWeaponData(app, row);
    public WeaponData GetKakinWeaponData(GameLib app, ListItemData row) => GetShopWeaponData(app, row);
    public ArmorData GetGuildArmorData(GameLib app, ListItemData row) => GetShopArmorData(app, row);
    public ArmorData GetKakinArmorData(GameLib app, ListItemData row) => GetShopArmorData(app, row);
    public ItemData GetSoubiItemData(GameLib app, ListItemData row) => GetHaveItemData(app, row);
    public ItemData GetGuildItemData(GameLib app, ListItemData row) => GetHaveItemData(app, row);
    public ItemData GetKakinItemData(GameLib app, ListItemData row) => GetHaveItemData(app, row);

    /// <summary>The accessory character <paramref name="charaID"/> wears in style <paramref name="idx"/>, or "No Equipment".</summary>
    public ItemData GetCharaAceData(GameLib app, int charaID, int idx) => WornRecord(app, GetCharaAce(app, charaID, idx), 142, 3961);

    /// <summary>The ring character <paramref name="charaID"/> wears in style <paramref name="idx"/>, or "No Equipment".</summary>
    public ItemData GetCharaRingData(GameLib app, int charaID, int idx) => WornRecord(app, GetCharaRing(app, charaID, idx), 141, 3962);

    private ItemData WornRecord(GameLib app, int n, int emptyIcon, int emptyText) => n == -1
        ? new ItemData(-1, emptyIcon, TEXT1.no[emptyText], 0, -1)
        : new ItemData(n, get_item_icon(n), GetItemName(app, n), get_have_item_num(app, n, 1), -1);

    // ---- fixed answers ----

    public int GetShopWeaponATKAdd(GameLib app, ListItemData row) => 0;
    public int GetShopArmorDEFAdd(GameLib app, ListItemData row) => 0;
    public bool GetWeaponLockFlag(GameLib app, int id) => false;
    public bool GetArmorLockFlag(GameLib app, int id) => false;
    public int GetWeaponEmpty(GameLib app) => 0;
    public int GetArmorEmpty(GameLib app) => 0;
    public void DeleteWeapon(GameLib app, int id) { }
    public void DeleteArmor(GameLib app, int id) { }

    // ---- strength levels in the script variables ----

    /// <summary>A script variable, 0 outside the array (a computed index never reads past it).</summary>
    private static int VarOr0(GameLib app, long v) => v >= 0 && v < app.scr_hensu.Length ? app.scr_hensu[v] : 0;

    // The strength-level variable of a member's slot in the current style (without the empty-slot check); 0 reads nothing.
    private int SlotParamVar(GameLib app, int chr, int kind)
    {
        int v = GetSoubiParamHensu(app, chr, kind, app.styleIdx, false);
        return v > 0 ? VarOr0(app, v) : 0;
    }

    /// <summary>The strength value of a weapon row: the member's own slot for a remove row (9997 on), else by the weapon data.</summary>
    public int WeaponParamGet(GameLib app, int chr, int wepListID, int wepData) =>
        wepListID >= 9997 ? SlotParamVar(app, chr, SLOT_WEP) : WeaponParamGet(app, wepData);

    public int WeaponParamGet(GameLib app, int wepData)
    {
        if (wepData >= 188) return VarOr0(app, (long)wepData + 1669);
        if (wepData >= 180) return SlotParamVar(app, wepData - 180, SLOT_WEP);
        return (VarOr0(app, (long)wepData + 1865) >> 8) & 0xFF;
    }

    /// <summary>The strength value of an armour row: 9998 the member's head piece, 9999 its body slot, else by the armour data.</summary>
    public int ArmorParamGet(GameLib app, int chr, int amrListNo, int amrData) => amrListNo switch
    {
        9998 => VarOr0(app, (long)chr + 6018),
        9999 => SlotParamVar(app, chr, SLOT_AMR),
        _ => ArmorParamGet(app, amrData),
    };

    public int ArmorParamGet(GameLib app, int amrData)
    {
        if (amrData >= 198) return VarOr0(app, (long)amrData + 5820);
        if (amrData >= 180) return SlotParamVar(app, amrData - 180, SLOT_AMR);
        return (VarOr0(app, (long)amrData + 6024) >> 8) & 0xFF;
    }
}
