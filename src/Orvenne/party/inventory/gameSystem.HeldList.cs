namespace Orvenne;

// The saved held-item list (count in variable 1498, item numbers from 1499, at most 580): the
// ordinary items 0-62 and event items in the order they were first obtained. Weapons, armour,
// accessories and the guild coins are never entered. Also the per-item use counters (5450 + item).
public partial class gameSystem
{
    public const int ITEM_USE_COUNT_VAR = 5450, ITEM_USE_COUNT_MAX = 9999;

    /// <summary>A new game's list: held items 0-255 of kind bits 0x1C0 in number order, then held event items.</summary>
    public void have_item_list_init(GameLib app)
    {
        short[] v = app.scr_hensu;
        v[HELD_LIST_COUNT_VAR] = 0;
        for (int item = 0; item < 256; item++)
            if (item_get(app, item, false) > 0 && (GDAT.GetZOKU(item) & 0x1C0) != 0) have_item_list_add(app, item);
        for (int e = 0; e <= ITEM_NO_MAX - 256; e++)
            if (item_get(app, e, true) > 0) have_item_list_add(app, 256 + e);
    }

    private int HeldListCount(GameLib app) => Math.Clamp((int)app.scr_hensu[HELD_LIST_COUNT_VAR], 0, HELD_LIST_MAX);

    /// <summary>1 when the item is in the held-item list, else 0.</summary>
    public int have_item_list_chk(GameLib app, int item_no)
    {
        int n = HeldListCount(app);
        for (int i = 0; i < n; i++)
            if (app.scr_hensu[HELD_LIST_VAR + i] == item_no) return 1;
        return 0;
    }

    /// <summary>Appends an item; a full list ignores the call.</summary>
    public void have_item_list_add(GameLib app, int item_no)
    {
        int n = HeldListCount(app);
        if (n > HELD_LIST_MAX - 1) return;
        app.scr_hensu[HELD_LIST_VAR + n] = (short)item_no;
        app.scr_hensu[HELD_LIST_COUNT_VAR] = (short)(n + 1);
    }

    /// <summary>Drops the entries no longer held, keeping the order of the rest.</summary>
    public void have_item_list_reset(GameLib app)
    {
        short[] v = app.scr_hensu;
        int n = HeldListCount(app), k = 0;
        for (int i = 0; i < n; i++)
        {
            short item = v[HELD_LIST_VAR + i];
            if (item_get(app, item, false) >= 1) v[HELD_LIST_VAR + k++] = item;
        }
        v[HELD_LIST_COUNT_VAR] = (short)k;
    }

    /// <summary>
    /// The position of an item: in the scratch list have_item_list when isHaveItemListChk, else in the
    /// rows of the core's current menu list; -1 when absent.
    /// </summary>
    public int have_item_list_idx_get(GameLib app, int itemID, bool isHaveItemListChk)
    {
        if (isHaveItemListChk)
        {
            for (int i = 0; i < app.have_item_list_max && i < app.have_item_list.Length; i++)
                if (app.have_item_list[i] == itemID) return i;
            return -1;
        }
        ListItemData[] rows = listData.list;
        for (int i = 0; i < listData.Length && i < rows.Length; i++)
            if (rows[i].itemID == itemID) return i;
        return -1;
    }

    /// <summary>Adds to an item's use counter; a sum of 9999 or more stores 9999.</summary>
    public void AddItemUseCount(GameLib app, int itemID, int add)
    {
        if ((uint)itemID > ITEM_NO_MAX) return;
        int sum = (short)(app.scr_hensu[ITEM_USE_COUNT_VAR + itemID] + add);
        app.scr_hensu[ITEM_USE_COUNT_VAR + itemID] = (short)(sum < ITEM_USE_COUNT_MAX ? sum : ITEM_USE_COUNT_MAX);
    }

    public int GetItemUseCount(GameLib app, int itemID) =>
        (uint)itemID > ITEM_NO_MAX ? 0 : app.scr_hensu[ITEM_USE_COUNT_VAR + itemID];

    /// <summary>When the battle results begin: every piece worn (any style) by a battle member counts one more battle.</summary>
    public void BtlSoubiUseCounterAdd(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int i = 0; i < battle.player_max; i++)
        {
            int chr = GetCharaID(app, i);
            if (!IsPartyChr(chr)) continue;
            foreach (short[] tbl in (ReadOnlySpan<short[]>)[GDAT.soubi_idx_tbl, GDAT.soubi_idx_tbl2, GDAT.soubi_idx_tbl3])
                foreach (short b in tbl)
                    if (v[chr + b] != -1) AddItemUseCount(app, v[chr + b], 1);
        }
    }
}
