/*
 * Checks the records built for weapons, armour and items from list rows and from worn slots. Each
 * test starts a new game, writes item ids straight into f.V, asks f.G for a record and compares
 * several fields as one tuple. The row's mode decides whether its first number is a bag item or
 * points at a wearer.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using static Orvenne.gameSystem;
using static Orvenne.Shared.SharedCore;

namespace Orvenne.Tests.Party.Inventory;

[Collection(CoreStateCollection.Name)]
public sealed class ItemRecordTests
{
    [Fact]
    public void Weapon_records_from_a_shop_a_character_and_a_worn_id()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        WeaponData shop = f.G.GetWeaponData(f.App, new ListItemData(ItemData.MODE_SHOP, 65, 65));
        Assert.Equal((65, 60, 0, -1), (shop.itemID, shop.atk, shop.add, shop.charaID));

        f.V[996 + 2] = 88;   // character 2's style-1 weapon
        WeaponData worn = f.G.GetHaveWeaponData(f.App, 182, 1);
        // Worn id 182 leads to character 182 - 180 = 2, and the attack sits in table row 88 - 63 =
        // 25, because row 0 belongs to item 63.
        Assert.Equal((88, GDAT.wep_str_tbl[88 - 63], 2, 1), (worn.itemID, worn.atk, worn.charaID, worn.styleID));

        // A slot of -1 holds no weapon: the record still names the character asked for, but its
        // attack is 0.
        f.V[675 + 3] = -1;
        WeaponData empty = f.G.GetCharaWeaponData(f.App, 3, 0);
        Assert.Equal((-1, 0, -1, 3), (empty.itemID, empty.atk, empty.wepID, empty.charaID));

        // These modes build nothing, so the fields keep their defaults and charaID is 0, not the
        // -1 of an unworn item.
        foreach (int mode in new[] { 0, 7 })
        {
            WeaponData none = f.G.GetWeaponData(f.App, new ListItemData(mode, 1, 65));
            Assert.Equal((0, 0, null, null), (none.itemID, none.charaID, none.name, none.skill));
        }
    }

    [Fact]
    public void A_bag_armour_row_is_an_item_and_only_worn_rows_read_worn_ids()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.item_set(f.App, 185, 1, false);
        var bag = new ListItemData(ItemData.MODE_HAVE, 185, 185, price: 300);
        ArmorData a = f.G.GetArmorData(f.App, bag);
        Assert.Equal((185, GDAT.amr_def_tbl[5], -1), (a.itemID, a.def, a.charaID));
        Assert.True(f.G.CanDeleteItem(f.App, bag));

        // A removal row carries the character number itself, 1, while a worn row carries 180 + 1;
        // both lead to character 1.
        var remove = new ListItemData(ItemData.MODE_SOUBI, 1, 180, removeFlag: true);
        Assert.Equal((180, 1), (f.G.GetArmorData(f.App, remove).itemID, f.G.GetArmorData(f.App, remove).charaID));
        var wornId = new ListItemData(ItemData.MODE_SOUBI, 181, 180);   // worn-piece id of character 1, style 0
        Assert.Equal(1, f.G.GetArmorData(f.App, wornId).charaID);
        Assert.False(f.G.CanDeleteItem(f.App, new ListItemData(ItemData.MODE_SOUBI, 1, 180, price: 10, removeFlag: true)));
        Assert.False(f.G.CanDeleteItem(f.App, new ListItemData(ItemData.MODE_HAVE, 5, 5, price: -1)));
    }

    [Fact]
    public void Item_records_show_the_bag_count_or_the_wearer()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.item_set(f.App, 230, 4, false);
        ItemData held = f.G.GetItemData(f.App, new ListItemData(ItemData.MODE_HAVE, 230, 230));
        // With a soubiID the record reports the wearer and an amount of -1, although the bag holds
        // four.
        ItemData worn = f.G.GetItemData(f.App, new ListItemData(ItemData.MODE_HAVE, 3, 230, soubiID: 3));
        Assert.Equal((4, -1, 141), (held.amount, held.charaID, held.iconID));
        Assert.Equal((-1, 3), (worn.amount, worn.charaID));
        Assert.Equal(7, f.G.GetItemData(f.App, new ListItemData(0, 0, 230, amount: 7)).amount);
        Assert.Equal(f.G.GetItemName(f.App, 100), f.G.GetWeaponName(f.App, 100, 0));
    }

    [Fact]
    public void Values_with_a_plus_and_the_first_wearer()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        Assert.Equal("60", f.G.GetWeaponATKNumText(f.App, new WeaponData(65, 65, 60, 0, false, -1, 0)));
        f.V[1308 + 4] = 70;
        Assert.Equal(f.V[675 + 4], f.G.GetGatyaHaveWeaponID(f.App, 70));   // found in style 2, answered with style 0
        // Nobody wears 71, so the search ends with -1.
        Assert.Equal(-1, f.G.GetGatyaHaveWeaponID(f.App, 71));
    }
}
