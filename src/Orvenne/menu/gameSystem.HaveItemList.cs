using Orvenne.JkGUI;
using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne;

// The UI data interface's item lists: one builder of the party rules per list type. The equipment
// types take the character in callmode; the drop types go to the battle's drop list; every other
// type gives an empty list.
public partial class gameSystem
{
    public List<HaveItem> GetHaveItemList(GameLib app, Info.Item.EItemType type, int callmode) => type switch
    {
        Info.Item.EItemType.MenuSupplies => GetItemUseList(app, callmode),
        Info.Item.EItemType.MenuWeapon => GetItemWepList(app, callmode),
        Info.Item.EItemType.MenuArmor => GetArmorListData(app, callmode),
        Info.Item.EItemType.MenuOrnament => GetItemAceList(app, callmode),
        Info.Item.EItemType.MenuValuables => GetItemEveList(app, callmode),
        >= Info.Item.EItemType.BattleSupplies and <= Info.Item.EItemType.BattleSuppliesSupport =>
            GetBtlHaveItemList(app, type - Info.Item.EItemType.BattleSupplies),
        >= Info.Item.EItemType.BattleDropItem and <= Info.Item.EItemType.DropDetailValuables => GetDropItemList(type),
        Info.Item.EItemType.MenuEquipWeapon => GetEquipWeaList(app, callmode),
        Info.Item.EItemType.MenuEquipArmor => GetEquipArmList(app, callmode),
        Info.Item.EItemType.MenuEquipOrnament => GetEquipAceList(app, callmode),
        Info.Item.EItemType.MenuEquipOrnament2 => GetEquipAceList2(app, callmode),
        Info.Item.EItemType.MenuCustomRingRel => GetCustomRingRelList(app),
        Info.Item.EItemType.MenuCustomRingStr => GetCustomRingStrList(app),
        _ => [],
    };
}
