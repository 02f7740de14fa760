using Orvenne.JkGUI;

namespace Orvenne;

// The tab sets of a shop visit: the shop request asks for the sale tabs by name or for the tabs of the
// goods the shop offers; either becomes the generated tab set that the tab bar shows.
public partial class gameSystem
{
    /// <summary>Makes the named tabs the generated set (an unknown name is skipped).</summary>
    public void ShopTabsRequest(GameLib app, string[] tabs)
    {
        var set = new List<Utility.ETabType>(tabs.Length);
        foreach (string t in tabs)
            if (Enum.TryParse(t, out Utility.ETabType type)) set.Add(type);
        if (set.Count > 0) Utility.Setting.GeneratePrefabTab(set.ToArray());
    }

    /// <summary>Makes the tabs of the groups the open shop's goods fall in the generated set.</summary>
    public void ShopTabsFromItems(GameLib app, int shop)
    {
        int[] goods = Glb.Wk.get_item_list ?? [];
        Utility.Setting.GeneratePrefabTabFromItem(goods, Math.Clamp(Glb.Wk.get_item_list_cnt, 0, goods.Length), shop);
    }
}
