namespace Orvenne.JkGUI;

// The item adapter's list types and the row the core's list builders hand to the item screens.
public partial class Info
{
    public partial class Item
    {
        /// <summary>The list types a screen asks the core for.</summary>
        public enum EItemType
        {
            MenuSupplies = 0, MenuWeapon = 1, MenuArmor = 2, MenuOrnament = 3, MenuValuables = 4, MenuMaterial = 5,
            BattleSupplies = 6, BattleSuppliesMp = 7, BattleSuppliesOther = 8, BattleSuppliesSupport = 9,
            RewardSupplies = 10, RewardOrnament = 11, RewardValuables = 12, BattleDropItem = 13, BattleDropDetail = 14,
            DropDetailSupplies = 15, DropDetailWeapon = 16, DropDetailArmor = 17, DropDetailOrnament = 18,
            DropDetailValuables = 19, DropDetailMaterial = 20, MenuEquipWeapon = 21, MenuEquipArmor = 22,
            MenuEquipOrnament = 23, MenuEquipOrnament2 = 24, MenuCustomManWeapon = 25, MenuCustomManArmor = 26,
            MenuCustomStrWeapon = 27, MenuCustomStrArmor = 28, MenuCustomDisWeapon = 29, MenuCustomDisArmor = 30,
            MenuCustomFavWeapon = 31, MenuCustomFavArmor = 32, MenuCustomRingRel = 33, MenuCustomRingStr = 34,
        }

        /// <summary>Item screen categories of an item number.</summary>
        public enum EItemCategory
        {
            TYPE_NULL = -1, TYPE_USE = 0, TYPE_WEP = 1, TYPE_AMR = 2, TYPE_TALISMAN = 3, TYPE_PIECE = 4, TYPE_ACE = 5,
            TYPE_EVE = 6, TYPE_MAT = 7, TYPE_MAX = 8,
        }

        /// <summary>
        /// One row of an item list: the item, the pieces shown (9999 with ItemIndex 9999 marks the worn
        /// piece of an equipment list), price, plus value, how many may be taken, an equipment index or
        /// wearer, rarity, the shop variable of a one-of-a-kind offer (-1 none), the row's place in the
        /// offer list, and the basket count.
        /// </summary>
        public sealed class HaveItem(int itemId, int amount, int itemIndex, int price, int level, int max, int soubi_idx,
            int rarity, int shopHensu, int listIndex, int buyCount)
        {
            public int ItemId = itemId, Amount = amount, ItemIndex = itemIndex, Price = price, Level = level, Max = max,
                SoubiIndex = soubi_idx, Rarity = rarity, ShopHensu = shopHensu, ListIndex = listIndex, BuyCount = buyCount;

            /// <summary>The weapon id of a weapon candidate row (9999 on the equipped row).</summary>
            public int WepId => Amount;

            /// <summary>The armour id of an armour candidate row (9999 on the equipped row).</summary>
            public int ArmId => Amount;

            public override string ToString() =>
                $"{ItemId} x{Amount} idx {ItemIndex} price {Price} lv {Level} max {Max} soubi {SoubiIndex} rare {Rarity} shop {ShopHensu} list {ListIndex}";
        }
    }
}
