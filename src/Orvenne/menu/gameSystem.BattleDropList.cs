using Orvenne.JkGUI;
using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne;

// The item lists of a battle's drops (the result screen's gained items and the drop details' tabs): the battle's
// won items as list rows with their amounts, in list order.
public partial class gameSystem
{
    /// <summary>The items won in the battle of one category (-1: every category) as list rows with their amounts, in list order.</summary>
    public List<HaveItem> GetBattleDropList(int detailMode, int item_type)
    {
        var list = new List<HaveItem>();
        CollectBattleDrops(list, null, item_type);
        return list;
    }

    /// <summary>
    /// The items won in the battle of every category (as <see cref="GetBattleDropList"/> lists them with -1) written into
    /// <paramref name="into"/>, its rows taken from <paramref name="rows"/> in order (more are made when it runs short):
    /// the gained-items window's list, filled without allocating from rows made at the battle's start.
    /// </summary>
    public void FillBattleDropList(List<HaveItem> into, List<HaveItem> rows)
    {
        into.Clear();
        CollectBattleDrops(into, rows, -1);
    }

    private void CollectBattleDrops(List<HaveItem> list, List<HaveItem>? rows, int item_type)
    {
        int n = Math.Clamp(battle.get_item_cnt, 0, battle.getItem.Length);
        for (int i = 0; i < n; i++)
        {
            int item = battle.getItem[i], cat = BattleSystem.DropItemCategory(item);
            if (item_type == -1 ? cat is not (0 or 1 or 2 or 5 or 6) : cat != item_type) continue;
            HaveItem? row = null;
            for (int k = 0; k < list.Count && row == null; k++)
                if (list[k].ItemId == item) row = list[k];
            if (row != null) row.Amount++;
            else list.Add(NewRow(rows, list.Count, item));
        }
    }

    // A row of one piece of the item, the kept row at that place when there is one.
    private static HaveItem NewRow(List<HaveItem>? rows, int at, int item)
    {
        if (rows == null) return new HaveItem(item, 1, item, 0, 0, 0, 0, 0, -1, 0, 0);
        while (rows.Count <= at) rows.Add(new HaveItem(0, 0, 0, 0, 0, 0, 0, 0, -1, 0, 0));
        var r = rows[at];
        (r.ItemId, r.Amount, r.ItemIndex, r.Price, r.Level, r.Max, r.SoubiIndex, r.Rarity, r.ShopHensu, r.ListIndex, r.BuyCount) =
            (item, 1, item, 0, 0, 0, 0, 0, -1, 0, 0);
        return r;
    }

    /// <summary>The drop lists of the item list types: 13 and 14 every category, 15-19 categories 0, 1, 2, 5 and 6.</summary>
    public List<HaveItem> GetDropItemList(Info.Item.EItemType type) => type switch
    {
        Info.Item.EItemType.BattleDropItem or Info.Item.EItemType.BattleDropDetail => GetBattleDropList(0, -1),
        Info.Item.EItemType.DropDetailSupplies => GetBattleDropList(0, 0),
        Info.Item.EItemType.DropDetailWeapon => GetBattleDropList(0, 1),
        Info.Item.EItemType.DropDetailArmor => GetBattleDropList(0, 2),
        Info.Item.EItemType.DropDetailOrnament => GetBattleDropList(0, 5),
        Info.Item.EItemType.DropDetailValuables => GetBattleDropList(0, 6),
        _ => [],
    };
}
