using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne;

// The candidate lists of the equipment screens and the ring customisation lists. An equipment list
// starts with the piece worn (amount and index 9999 mark it), then the bag pieces the character may
// wear.
public partial class gameSystem
{
    private const int WORN_MARK = 9999;

    private static HaveItem EquipRow(int item, int amount, int itemIndex, int soubi = 0) =>
        new(item, amount, itemIndex, GDAT.GetItemPrice(item), 0, 0, soubi, 0, -1, 0, 0);

    /// <summary>Whether a character of the game in play may wear an item (bit c in the first game, c + 8 in the second).</summary>
    public bool CanSoubiChara(GameLib app, int charaID, int itemID)
    {
        if (!IsPartyChr(charaID)) return false;
        int bit = GetOrven1Flg(app) ? charaID : charaID + 8;
        return (GDAT.GetNUM(itemID) & (1 << bit)) != 0;
    }

    /// <summary>
    /// For the two encounter boots: whether a member in battle other than chkChrID wears the other
    /// boot (both boots are never worn at once).
    /// </summary>
    public bool encountArmCheck(GameLib app, int itemID, int chkChrID)
    {
        if (itemID is not (226 or 227)) return false;
        int other = itemID == 226 ? 227 : 226;
        for (int i = 0; i < battle.player_max && i < 6; i++)
        {
            int c = app.scr_hensu[PARTY_LIST_VAR + i];
            if (c != chkChrID && GetCharaArmorID(app, c) == other) return true;
        }
        return false;
    }

    /// <summary>The worn weapon, then the bag weapons the character may wear, highest number first.</summary>
    public List<HaveItem> GetEquipWeaList(GameLib app, int chr) => EquipList(app, chr, SLOT_WEP, 63, 179);

    /// <summary>The worn armour, then the bag armour the character may wear (not the boot another member pairs), highest first.</summary>
    public List<HaveItem> GetEquipArmList(GameLib app, int chr) => EquipList(app, chr, SLOT_AMR, 180, 227);

    private List<HaveItem> EquipList(GameLib app, int chr, int slot, int first, int last)
    {
        var list = new List<HaveItem>();
        if (!IsPartyChr(chr)) return list;
        int worn = app.scr_hensu[GDAT.soubi_idx_tbl[slot] + chr];
        if (worn >= first && worn <= last) list.Add(EquipRow(worn, WORN_MARK, WORN_MARK));
        for (int item = last; item >= first; item--)
        {
            int held = slot == SLOT_AMR ? item_get(app, item, false) : Held(app, item);
            if (held < 1 || !CanSoubiChara(app, chr, item)) continue;
            if (slot == SLOT_AMR && encountArmCheck(app, item, chr)) continue;
            list.Add(EquipRow(item, held, item));
        }
        return list;
    }

    /// <summary>The accessory worn, then the bag rings 229-255 that open an element.</summary>
    public List<HaveItem> GetEquipAceList(GameLib app, int chr) => AceList(app, chr, SLOT_ACE, false);

    /// <summary>The ring worn, then the bag rings 229-255 that open an element and the character may wear.</summary>
    public List<HaveItem> GetEquipAceList2(GameLib app, int chr) => AceList(app, chr, SLOT_RING, true);

    private List<HaveItem> AceList(GameLib app, int chr, int slot, bool checkChara)
    {
        var list = new List<HaveItem>();
        if (!IsPartyChr(chr)) return list;
        int worn = app.scr_hensu[GDAT.soubi_idx_tbl[slot] + chr];
        if (worn != -1) list.Add(EquipRow(worn, 1, WORN_MARK));
        for (int item = 229; item <= 255; item++)
        {
            int held = Held(app, item);
            if (held < 1 || GDAT.ring_limit_tbl.At(item - 228, 0) == 0) continue;
            if (checkChara && !CanSoubiChara(app, chr, item)) continue;
            list.Add(EquipRow(item, held, item));
        }
        return list;
    }

    /// <summary>The six lowest elemental rings (229-234), always, with the pieces held.</summary>
    public List<HaveItem> GetCustomRingRelList(GameLib app)
    {
        var list = new List<HaveItem>();
        for (int item = 229; item <= 234; item++) list.Add(EquipRow(item, Held(app, item), item));
        return list;
    }

    /// <summary>The rings 229-240 the members wear (with the wearer), then those in the bag (wearer -1).</summary>
    public List<HaveItem> GetCustomRingStrList(GameLib app)
    {
        var list = new List<HaveItem>();
        for (int c = 0; c < 6; c++)
        {
            int ring = app.scr_hensu[GDAT.soubi_idx_tbl[SLOT_RING] + c];
            if (ring is >= 229 and <= 240) list.Add(EquipRow(ring, 1, ring, c));
        }
        for (int item = 229; item <= 240; item++)
        {
            int held = Held(app, item);
            if (held >= 1) list.Add(EquipRow(item, held, item, -1));
        }
        return list;
    }
}
