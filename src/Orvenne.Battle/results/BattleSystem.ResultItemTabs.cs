using Orvenne.Shared;
namespace Orvenne.Battle;

// The gained items of the last battle, one list per tab of the item lists (supplies, weapons, armour,
// ornaments, valuables), made as the results begin.
public sealed partial class BattleSystem
{
    /// <summary>
    /// The gained items of the last battle, one list per item-menu tab (supplies, weapons, armour, ornaments, valuables),
    /// each with room for every item a battle can give: the results fill them in place.
    /// </summary>
    public readonly SharedCore.ListData[] battle_result_list_tbl = [new(GetItemMax), new(GetItemMax), new(GetItemMax), new(GetItemMax), new(GetItemMax)];

    // Tab t holds the item numbers from ResultTabFirst[t] up to the next tab's first.
    public static readonly int[] ResultTabFirst = [0, 63, 180, 228, 256];

    /// <summary>The tab of an item number in the gained-items list (0-62 supplies ... 256 and up valuables).</summary>
    public static int BattleResultItemTab(int item)
    {
        int t = 0;
        while (t < 4 && item >= ResultTabFirst[t + 1]) t++;
        return t;
    }

    /// <summary>Builds the five gained-items lists from the battle's obtained items (called beside the other result fields).</summary>
    public void set_battle_result_list_tbl()
    {
        int n = Math.Clamp(get_item_cnt, 0, getItem.Length);
        for (int t = 0; t < 5; t++) battle_result_list_tbl[t].Length = 0;
        for (int i = 0; i < n; i++)
        {
            int item = getItem[i];
            if (item < 0) continue;
            int t = BattleResultItemTab(item);
            battle_result_list_tbl[t].Add(new SharedCore.ListItemData(SharedCore.ListData.MENU_ITEM, battle_result_list_tbl[t].Length, item, 1));
        }
    }
}
