namespace Orvenne;

// The goods the item, equipment and shop screens see and change: one item's stock and icon, the
// equipped-row marker of the equipment lists, buying and selling, and gold. The lists by list type
// are in gameSystem.HaveItemList.cs. Money never moves in the shop operations: the screens pay and
// collect through MoneyAdd.
public partial class gameSystem
{
    /// <summary>The equipped row of an equipment list carries this in its amount and index.</summary>
    public const int EQUIP_ROW_MARK = 9999;

    /// <summary>The stock count of an item (event item numbering from 0 when eveMode).</summary>
    public int ItemGet(GameLib app, int itemId, bool eveMode) => item_get(app, itemId, eveMode);

    /// <summary>The icon pattern of an item (146 for money).</summary>
    public int GetItemIcon(int itemId) => GDAT.GetItemIcon(itemId);

    /// <summary>Whether a weapon id of a list row is the equipped-row marker.</summary>
    public static bool IsEquipWeapon(int wepId) => wepId == EQUIP_ROW_MARK;

    /// <summary>Whether an armour id of a list row is the equipped-row marker.</summary>
    public static bool IsEquipArmor(int armId) => armId == EQUIP_ROW_MARK;

    /// <summary>Forgets the tab set the item screens made for themselves.</summary>
    public void item_list_clear(GameLib app) => JkGUI.Utility.Setting.InitPrefabTab();

    /// <summary>
    /// Buys cnt pieces of ItemID: the count is first held to the room the stock leaves (entry 9999 has no
    /// stock and is only counted, up to 127), then the pieces are added, a one-off entry's sold-out count
    /// rises, the premium shop saves and the shop-visit mission counts. Returns the pieces added, for
    /// which alone the screen charges.
    /// </summary>
    public int ShopBuyProc(GameLib app, int ItemID, int lv, int cnt, int shop_henus)
    {
        if (cnt <= 0) return 0;
        if (ItemID == GDAT.ITEM_GOLD)
        {
            ref sbyte f = ref app.scr_flg[ScrFlg.ShopGoldEntryCount];
            f = (sbyte)Math.Clamp(f + cnt, sbyte.MinValue, sbyte.MaxValue);
        }
        else
        {
            int room = ItemGetEmpty(app, ItemID);
            if (cnt > room)
            {
                EngineLog.Info($"shop: {cnt} of item {ItemID} asked, room for {room}; {room} bought");
                cnt = room;
            }
            if (cnt <= 0) return 0;
            app.item_chk_cnt = cnt;
            item_chk(app, ItemID, ITEM_CHK_GIVE, false);
        }
        if (shop_henus >= 0) SetSoldout(app, shop_henus, cnt, true);
        if (app.kakin_shop_flg != 0) requestSaveKakinShop(app, false);
        if (app.Script.shop_mode <= ShopMenuData.MODE_ACC_BUY) PanelMissionCounterAdd(app, 4, 1);
        return cnt;
    }

    /// <summary>Sells (removes) cnt pieces of ItemID; the stock stops at 0. Returns 1.</summary>
    public int ShopSellProc(GameLib app, int ItemID, int list_idx, int cnt)
    {
        app.item_chk_cnt = cnt;
        item_chk(app, ItemID, ITEM_CHK_TAKE, false);
        return 1;
    }

    /// <summary>After a sale: the open shop's list becomes the sell list of the goods now held (the goods work list with it). Returns 1.</summary>
    public int ShopSellProcEnd(GameLib app, int mode)
    {
        Glb.Wk.shop_list?.Clear();
        Glb.Wk.shop_list = GetShopItem(app, 0, 0, 1, 0);
        return 1;
    }

    /// <summary>Adds money (negative to pay) to the party's gold, within 0 and the cap.</summary>
    public void MoneyAdd(GameLib app, int money) => hen_gold_add(app, money);
}
