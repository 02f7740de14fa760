/*
 * Gives battle code the item, gold and equipment-use operations by forwarding them to the core.
 * Nearly all of them pass app along; get_item_icon needs only the item number.
 */
namespace Orvenne.App;

// The battle's context, items: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void AddItemUseCount(int itemID, int add) => sys.AddItemUseCount(app, itemID, add);
    public void BtlSoubiUseCounterAdd() => sys.BtlSoubiUseCounterAdd(app);
    public void JkGUISoftkeyOff() => sys.JkGUISoftkeyOff(app);
    public int get_have_item_num(int item_no, int flg) => sys.get_have_item_num(app, item_no, flg);
    public int get_item_icon(int item_no) => sys.get_item_icon(item_no);
    public int have_item_list_idx_get(int itemID, bool isHaveItemListChk) => sys.have_item_list_idx_get(app, itemID, isHaveItemListChk);
    public void have_item_list_reset() => sys.have_item_list_reset(app);
    public void hen_gold_add(int gold) => sys.hen_gold_add(app, gold);
    /// <summary>
    /// Reports nothing back, whereas item_get returns the core's int; choose by whether the caller
    /// needs a result.
    /// </summary>
    public void item_add(int item_no, int num, bool eveMode) => sys.item_add(app, item_no, num, eveMode);
    public int item_chk(int num, int flg, bool pTicketSet) => sys.item_chk(app, num, flg, pTicketSet);
    public int item_get(int item_no, bool eveMode) => sys.item_get(app, item_no, eveMode);
    /// <summary>
    /// Takes an icon id, not an item number; get_item_icon is the member here that takes an item
    /// number and returns an int for its icon.
    /// </summary>
    public void item_icon_draw(int iconID, int icon_x, int icon_y, int icon_scale, int rgb, int amount) => sys.item_icon_draw(app, iconID, icon_x, icon_y, icon_scale, rgb, amount);
    public void menu_item_ctrl() => sys.menu_item_ctrl(app);
    public void mon_zukan_set(int mon_num) => sys.mon_zukan_set(app, mon_num);
}
