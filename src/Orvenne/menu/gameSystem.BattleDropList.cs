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
        int n = Math.Clamp(battle.get_item_cnt, 0, battle.getItem.Length);
        for (int i = 0; i < n; i++)
        {
            int item = battle.getItem[i], cat = BattleSystem.DropItemCategory(item);
            if (item_type == -1 ? cat is not (0 or 1 or 2 or 5 or 6) : cat != item_type) continue;
            HaveItem? row = list.Find(h => h.ItemId == item);
            if (row != null) row.Amount++;
            else list.Add(new HaveItem(item, 1, item, 0, 0, 0, 0, 0, -1, 0, 0));
        }
        return list;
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
