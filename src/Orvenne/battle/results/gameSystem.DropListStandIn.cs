using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne;

// The least of the battle's drop list that the item lists dispatch to, until the rewards are
// written: nothing was won.
public partial class gameSystem
{
    /// <summary>The items won in the last battle for a drop list type.</summary>
    public List<HaveItem> GetDropItemList(GameLib app, JkGUI.Info.Item.EItemType type) => [];
}
