/*
 * Checks how item numbers map to kinds, characters and styles, how strengths are read from the
 * game variables, and which rows the menu lists contain. The list tests first empty the worn slots
 * or the stock that could add rows, then place a few known items and compare the records in order.
 * Slot variables are found through the game's own index methods or as 675 plus the character
 * number, and -1 in one means nothing is worn.
 */
using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menus.Item;

[Collection(CoreStateCollection.Name)]
public sealed class ItemRecordAndListTests
{
    [Theory]
    [InlineData(62, false, false, false)]
    [InlineData(63, true, false, false)]
    [InlineData(179, true, false, false)]
    [InlineData(180, false, true, false)]
    [InlineData(228, false, false, true)]
    [InlineData(255, false, false, true)]
    [InlineData(256, false, false, false)]
    public void Item_numbers_divide_into_kinds(int item, bool weapon, bool armour, bool ring)
    {
        using var f = new ItemMenuFixture();
        Assert.Equal((weapon, armour, ring), (f.G.IsWeapon(f.App, item), f.G.IsArmor(f.App, item), f.G.IsRing(f.App, item)));
    }

    [Theory]
    [InlineData(72, 0)]
    [InlineData(73, 1)]
    [InlineData(179, 11)]
    [InlineData(5, 0)]
    [InlineData(200, 0)]
    public void Weapon_kind_of_a_number(int item, int kind)
    {
        using var f = new ItemMenuFixture();
        Assert.Equal(kind, f.G.GetWeaponIdx(f.App, item));
    }

    [Theory]
    [InlineData(true, 187, 7, 0)]
    [InlineData(true, 188, 0, 1)]
    [InlineData(true, 2560, 0, 2)]
    [InlineData(true, 100, -1, -1)]
    [InlineData(false, 197, 17, 0)]
    [InlineData(false, 198, 0, 1)]
    [InlineData(false, 204, 0, 2)]
    public void Equipment_ids_name_a_character_and_a_style(bool weapon, int id, int chr, int style)
    {
        using var f = new ItemMenuFixture();
        var (c, s) = weapon
            ? (f.G.GetWeaponItemCharaID(f.App, id), f.G.GetWeaponStyleID(f.App, id))
            : (f.G.GetArmorItemCharaID(f.App, id), f.G.GetArmorStyleID(f.App, id));
        Assert.Equal((chr, style), (c, s));
    }

    [Fact]
    public void Strength_reads_go_by_the_remove_row_or_the_weapon_data_and_never_past_the_variables()
    {
        using var f = new ItemMenuFixture();
        int slotVar = f.G.GetSoubiParamHensu(f.App, 1, 0, 0, false);
        f.V[slotVar] = 7;
        // The two bytes differ, 12 high and 5 low, so the expected 12 shows which half is read.
        f.V[1965] = 0x0C05;
        Assert.Equal(7, f.G.WeaponParamGet(f.App, 1, 9997, 100));   // the member's own slot, whatever the data
        Assert.Equal(12, f.G.WeaponParamGet(f.App, 1, 0, 100));     // the high byte of variable 1965
        Assert.Equal(0, f.G.WeaponParamGet(f.App, 0, 0, 9000));     // variable 10669 lies past the array
        Assert.Equal(0, f.G.ArmorParamGet(f.App, 9000));
    }

    [Fact]
    public void A_member_without_a_ring_gets_the_no_equipment_record()
    {
        using var f = new ItemMenuFixture();
        var r = f.G.GetCharaRingData(f.App, 0, 0);
        // An empty slot still yields a full record, with item -1, its own icon and name, and
        // amount 0, so it can be used without a null check.
        Assert.Equal((-1, 141, TEXT1.no[3962], 0), (r.itemID, r.iconID, r.name, r.amount));
    }

    [Fact]
    public void A_party_of_three_with_one_weapon_lists_it_once_per_style()
    {
        using var f = new ItemMenuFixture();
        // Takes the weapons off characters 1 and 2, leaving the one in variable 675. That weapon
        // fills three rows, told apart only by lv 0, 1 and 2.
        for (int c = 1; c <= 2; c++) f.V[675 + c] = -1;
        var list = f.G.GetItemMenuListData(f.App, 1);
        Assert.Equal(3, list.Length);
        Assert.Equal(3, list.Capacity);
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(i => list[i].lv));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal((1, f.V[675]), (list[i].amount, list[i].itemID)));
    }

    [Fact]
    public void The_accessory_tab_lists_worn_rings_then_the_stock()
    {
        using var f = new ItemMenuFixture();
        // Empties slot groups 2 and 3 for all three members; with the ring stock cleared as well,
        // the list must be empty before rings are placed.
        for (int c = 0; c < 3; c++)
            for (int s = 0; s < 3; s++) f.V[f.G.GetSoubiIdxHensu(f.App, c, 2, s)] = f.V[f.G.GetSoubiIdxHensu(f.App, c, 3, s)] = -1;
        for (int i = 228; i < 256; i++) f.Stock(i, 0);
        Assert.Equal(0, f.G.GetItemMenuListData(f.App, 3).Length);

        f.V[f.G.GetSoubiIdxHensu(f.App, 1, 3, 0)] = 230;
        // The same ring goes in slots 0 and 2 with slot 1 left empty: the rows are not merged, and
        // the gap adds none.
        f.V[f.G.GetSoubiIdxHensu(f.App, 1, 3, 2)] = 230;
        f.Stock(240, 2);
        var list = f.G.GetItemMenuListData(f.App, 3);
        Assert.Equal(3, list.Length);
        Assert.Equal((1, 230, -1, 1), (list[0].index, list[0].itemID, list[0].amount, list[0].soubiID));
        Assert.Equal((1, 230, -1, 1), (list[1].index, list[1].itemID, list[1].amount, list[1].soubiID));
        // Stock rows hold the owned count and soubiID -1; worn rows have amount -1 instead.
        Assert.Equal((240, 2, -1), (list[2].itemID, list[2].amount, list[2].soubiID));
    }

    [Fact]
    public void Valuables_in_number_order_supplies_of_battle_never_in_the_battle_list_and_tab_zero_empty()
    {
        using var f = new ItemMenuFixture();
        for (int i = 0; i <= 338; i++) f.Stock(i, 0);
        // Stocked as 300 and then 260, so the expected order 260, 300 comes from the item number
        // and not from when each was added.
        f.Stock(300, 1);
        f.Stock(260, 3);
        var eve = f.G.GetItemMenuListData(f.App, 4);
        Assert.Equal([260, 300], Enumerable.Range(0, eve.Length).Select(i => eve[i].itemID));

        f.Stock(0, 5);     // a battle item
        f.Stock(36, 2);    // a gem: no battle flag
        var btl = f.G.GetBattleItemListData(f.App);
        Assert.Equal([36], Enumerable.Range(0, btl.Length).Select(i => btl[i].itemID));

        // Tab 0 is empty although items 0 and 36 are in stock at this point: supplies do not come
        // through this method.
        foreach (int tab in (int[])[0, 5])
            Assert.Equal((0, 0), (f.G.GetItemMenuListData(f.App, tab).Length, f.G.GetItemMenuListData(f.App, tab).Capacity));
    }
}
