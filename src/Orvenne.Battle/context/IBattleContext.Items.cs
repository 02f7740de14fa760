namespace Orvenne.Battle;

// What the battle asks of the bag: counts, use, gain and loss of items, the item icons, gold.
public partial interface IBattleContext
{
    /// <summary>Adds to an item's use counter; a sum of 9999 or more stores 9999.</summary>
    void AddItemUseCount(int itemID, int add);
    /// <summary>When the battle results begin: every piece worn (any style) by a battle member counts one more battle.</summary>
    void BtlSoubiUseCounterAdd();
    /// <summary>Hides the soft keys.</summary>
    void JkGUISoftkeyOff();
    /// <summary>
    /// The held count of an item; with flg 0 the pieces worn (any style) by the members up to the
    /// first empty formation place are added. 0 above item 338.
    /// </summary>
    int get_have_item_num(int item_no, int flg);
    /// <summary>The icon pattern of an item.</summary>
    int get_item_icon(int item_no);
    /// <summary>
    /// The position of an item: in the scratch list have_item_list when isHaveItemListChk, else in the
    /// rows of the core's current menu list; -1 when absent.
    /// </summary>
    int have_item_list_idx_get(int itemID, bool isHaveItemListChk);
    /// <summary>Drops the entries no longer held, keeping the order of the rest.</summary>
    void have_item_list_reset();
    /// <summary>
    /// Adds gold (a negative amount pays). A payment larger than the balance empties it, and only what
    /// was there counts as paid; the paid amount is added to the spent total.
    /// </summary>
    void hen_gold_add(int gold);
    /// <summary>
    /// Adds num (may be negative) to the count, no list update. The stored count stays within
    /// 0..65,535: taking from an empty stock (a stale list) leaves 0 instead of wrapping to 65,535.
    /// </summary>
    void item_add(int item_no, int num, bool eveMode);
    /// <summary>
    /// flg 0 takes, 1 and 4 give (at most 99), 2 tests whether the quantity is held, 3 whether it still
    /// fits; other values only name the item. Every flag but 2 and 3 puts the item's name in the
    /// message name list and its group in variable 449. Flag 2 receives 0 none held, 1 held, 2 full (or,
    /// for the room test, would not fit); item_chk_cnt returns to 1. Returns 1 when held afterwards
    /// (for flg 2: held at least the quantity). A number outside 0-338 (gold 9999 included: callers
    /// route gold to hen_gold_add) has no stock: nothing changes, the result and code are 0.
    /// </summary>
    int item_chk(int num, int flg, bool pTicketSet);
    /// <summary>The stock count of an item (event item numbering from 0 when eveMode); 0 outside the table.</summary>
    int item_get(int item_no, bool eveMode);
    /// <summary>An icon at a scale and colour, with "x{amount}" right-aligned beside it (the plain item row's count place) unless amount is -1.</summary>
    void item_icon_draw(int iconID, int icon_x, int icon_y, int icon_scale, int rgb, int amount);
    /// <summary>In battle, once the list screen has chosen an item: uses it and puts the item layers to rest. Outside battle the older item menu's own step.</summary>
    void menu_item_ctrl();
    /// <summary>
    /// Registers a monster the first time it is met (missions 13, 23 and 33 and play counter 1386 each
    /// count one); a number outside 0-471 has no bit in the field and is ignored.
    /// </summary>
    void mon_zukan_set(int mon_num);
}
