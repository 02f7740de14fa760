/*
 * Checks the item lists the core builds for menus: shop offers, bag, equipment candidates, rings,
 * lottery results and battle tabs. The offer lives in parallel arrays in the shared Glb.Wk. The
 * constructor fills them for each test case and Dispose empties them, while a PartyFixture
 * supplies the party and the bag. Most tests go through List, which asks GetHaveItemList for one
 * item type and mode and rebuilds the rows on each call, so changes to the bag or the offer show
 * up in the next call.
 */
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne.Tests.Party.Inventory;

[Collection(CoreStateCollection.Name)]
public sealed class ItemListTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the new game is set up before the
    /// offer is written.
    /// </summary>
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true).Party(0, 1);

    // The offer list: a supply, a weapon, armour, a ring with a shop index, a ring without one, a
    // valuable, gold; entries: (item, num, price, add, soubi index, shop index).
    private static readonly (int, int, int, int, int, int)[] OfferRows =
    [
        (5, 3, 75, 0, 0, -1), (70, 2, 300, 1, 4, -1), (185, 1, 500, 0, 0, 7), (230, 2, 800, 0, 0, 12),
        (231, 0, 900, 0, 0, -1), (260, 1, 50, 0, 0, -1), (9999, 500, 0, 0, 0, -1),
    ];

    public ItemListTests()
    {
        // Element i of all six arrays describes the same offer row, and the count is kept apart
        // from them; a row added to OfferRows reaches every array.
        Glb.Wk.get_item_list = [.. OfferRows.Select(r => r.Item1)];
        Glb.Wk.get_item_list_num = [.. OfferRows.Select(r => r.Item2)];
        Glb.Wk.get_item_list_price = [.. OfferRows.Select(r => r.Item3)];
        Glb.Wk.get_item_list_add = [.. OfferRows.Select(r => r.Item4)];
        Glb.Wk.get_item_list_soubi_idx = [.. OfferRows.Select(r => r.Item5)];
        Glb.Wk.get_item_list_shop_hensu_idx = [.. OfferRows.Select(r => r.Item6)];
        Glb.Wk.get_item_list_cnt = OfferRows.Length;
    }

    public void Dispose()
    {
        // The arrays are shared by the whole process, so a count left standing would show this
        // offer to later tests.
        Glb.Wk.get_item_list_cnt = 0;
        Glb.Wk.get_item_list = null;
        _f.Dispose();
    }

    private List<HaveItem> List(Info.Item.EItemType type, int mode) => _f.G.GetHaveItemList(_f.App, type, mode);

    /// <summary>
    /// Each entry is item type, mode and the items expected. The empty lists are checked too: type
    /// 0 in mode 5 gathers the supply, rings, valuable and gold, while types 1 to 4 give nothing in
    /// that mode.
    /// </summary>
    public static TheoryData<int, int, int[]> ItemsByMode => new()
    {
        { 0, 1, [5] }, { 0, 2, [5] }, { 0, 3, [5] }, { 0, 4, [] }, { 0, 5, [5, 230, 231, 260, 9999] },
        { 0, 6, [5] }, { 0, 7, [5] }, { 0, 8, [5] }, { 0, 9, [] }, { 0, 12, [] },
        { 1, 1, [70] }, { 1, 2, [70] }, { 1, 3, [70] }, { 1, 4, [] }, { 1, 5, [] }, { 1, 6, [70] }, { 1, 7, [70] },
        { 1, 8, [] }, { 1, 10, [] },
        { 2, 1, [185] }, { 2, 2, [185] }, { 2, 3, [185] }, { 2, 4, [] }, { 2, 5, [] }, { 2, 6, [185] }, { 2, 7, [185] },
        { 2, 8, [] }, { 2, 10, [] },
        { 3, 1, [230, 231] }, { 3, 2, [230, 231] }, { 3, 3, [230] }, { 3, 4, [] }, { 3, 5, [] }, { 3, 6, [230, 231] },
        { 3, 7, [230, 231] }, { 3, 8, [230, 231] }, { 3, 10, [] },
        { 4, 1, [260, 9999] }, { 4, 2, [260, 9999] }, { 4, 3, [260] }, { 4, 4, [] }, { 4, 5, [] }, { 4, 6, [] }, { 4, 7, [] },
        { 4, 8, [260] }, { 4, 9, [] },
    };

    [Theory]
    [MemberData(nameof(ItemsByMode))]
    public void Offer_modes_keep_the_builders_group_in_offer_order(int type, int mode, int[] items)
    {
        Assert.Equal(items, List((Info.Item.EItemType)type, mode).Select(r => r.ItemId));
    }

    [Fact]
    public void Rows_carry_the_numbers_of_each_mode()
    {
        _f.G.item_set(_f.App, 5, 10, false);
        HaveItem Use(int mode) => List(Info.Item.EItemType.MenuSupplies, mode)[0];
        // In mode 1 the amount is the 3 on offer and Max is the 89 that still fit beside the ten
        // held. Mode 3 takes the amount from the bag, and mode 7 carries the price of 75 in Max.
        Assert.Equal((3, 75, 89, -1), (Use(1).Amount, Use(1).Price, Use(1).Max, Use(1).ShopHensu));
        Assert.Equal((10, 37, 10, 0), (Use(3).Amount, Use(3).Price, Use(3).Max, Use(3).ListIndex));   // sale price 75 -> 37
        Assert.Equal((3, 0, 75, 0), (Use(7).Amount, Use(7).Price, Use(7).Max, Use(7).Rarity));
        Assert.Equal(GDAT.GetItemPrice(5), Use(6).Price);

        HaveItem wep = List(Info.Item.EItemType.MenuWeapon, 3)[0];
        // The sale price is half of 300, Level comes from the add column, and ListIndex is the
        // row's place in the offer.
        Assert.Equal((2, 150, 1, 2, 4, 1), (wep.Amount, wep.Price, wep.Level, wep.Max, wep.SoubiIndex, wep.ListIndex));
    }

    [Fact]
    public void An_accessory_offer_with_a_shop_index_takes_one_and_none_once_sold()
    {
        var rows = List(Info.Item.EItemType.MenuOrnament, 2);
        // Ring 230 is offered twice but has a shop index, so only one can be taken; ring 231 has
        // none and gets the free room in the bag.
        Assert.Equal((1, _f.G.ItemGetEmpty(_f.App, 231)), (rows[0].Max, rows[1].Max));
        // The shop index leads through shop_buy_flg_tbl to the flag that marks the piece as sold.
        _f.App.scr_flg[GDAT.shop_buy_flg_tbl[12]] = 1;
        Assert.Equal(0, List(Info.Item.EItemType.MenuOrnament, 2)[0].Max);
    }

    [Fact]
    public void The_bag_lists_follow_the_display_order_and_leave_worn_pieces_out()
    {
        foreach (int item in new[] { 4, 45, 90 }) _f.G.item_set(_f.App, item, 1, false);
        Assert.Equal([45, 4], List(Info.Item.EItemType.MenuSupplies, 0).Select(r => r.ItemId));
        Assert.Equal([90], List(Info.Item.EItemType.MenuWeapon, 0).Select(r => r.ItemId));   // worn 63 and 101 are not in the bag

        // The offered weapon becomes the worn one. Mode 2 counts it, mode 1 looks at the bag
        // alone. The arrays are built anew for each case, so the change does not spread.
        Glb.Wk.get_item_list![1] = 63;
        Assert.Equal(1, List(Info.Item.EItemType.MenuWeapon, 2)[0].Amount);   // worn pieces counted
        Assert.Equal(0, List(Info.Item.EItemType.MenuWeapon, 1)[0].Amount);
    }

    [Fact]
    public void Equipment_candidates_start_with_the_worn_piece_then_the_bag_highest_first()
    {
        foreach (int item in new[] { 64, 66, 73 }) _f.G.item_set(_f.App, item, 1, false);
        // The amount 9999 marks the worn piece and is no stock count; its ItemIndex carries the
        // same mark.
        Assert.Equal([(63, 9999), (66, 1), (64, 1)], List(Info.Item.EItemType.MenuEquipWeapon, 0).Select(r => (r.ItemId, r.Amount)));
        Assert.Equal(9999, List(Info.Item.EItemType.MenuEquipWeapon, 0)[0].ItemIndex);
        _f.V[675] = -1;
        Assert.Equal([66, 64], List(Info.Item.EItemType.MenuEquipWeapon, 0).Select(r => r.ItemId));   // 73 is not for this character
    }

    [Fact]
    public void One_members_boots_keep_the_other_boots_from_everyone_else()
    {
        using var f = PartyFixture.NewGame(firstGame: false).Party(0, 1);   // the boots are the second game's
        f.G.item_set(f.App, 226, 1, false);
        // Member 1 wears 227, so 226 disappears from member 0's list but stays in member 1's, who
        // would only swap one pair for the other.
        f.V[683 + 1] = 227;
        f.G.battle.player_max = 2;
        Assert.DoesNotContain(226, f.G.GetEquipArmList(f.App, 0).Select(r => r.ItemId));
        Assert.Equal([(227, 9999), (226, 1)], f.G.GetEquipArmList(f.App, 1).Select(r => (r.ItemId, r.Amount)));
    }

    [Fact]
    public void Ring_lists_offer_rings_that_open_an_element()
    {
        foreach (int item in new[] { 229, 249, 235 }) _f.G.item_set(_f.App, item, 1, false);
        _f.V[4345 + 1] = 233;
        Assert.Equal([229, 235], List(Info.Item.EItemType.MenuEquipOrnament2, 0).Select(r => r.ItemId));   // 249 opens nothing
        // SoubiIndex names the member wearing the ring, here 1, and is -1 for rings lying in the
        // bag.
        Assert.Equal([(233, 1), (229, -1), (235, -1)], List(Info.Item.EItemType.MenuCustomRingStr, 0).Select(r => (r.ItemId, r.SoubiIndex)));
        Assert.Equal([1, 0, 0, 0, 0, 0], List(Info.Item.EItemType.MenuCustomRingRel, 0).Select(r => r.Amount));
        Assert.Empty(List(Info.Item.EItemType.MenuMaterial, 0));
    }

    [Fact]
    public void Lottery_results_show_the_pieces_left_in_the_box()
    {
        short[][] box = GDAT.GatyaBox(0);
        int r = Array.FindIndex(box, row => row.Length >= 4 && GDAT.GetItemGrp(row[2]) == 0);
        // FindIndex gives -1 when no row fits, which would otherwise fail below as an index error.
        Assert.True(r >= 0, "the lottery box holds a weapon");
        _f.App.gatya_reslut_list[0] = (short)r;
        _f.App.gatya_reslut_list_max = 1;
        // The first column of the box row picks the variable that counts drawn pieces. One drawn
        // leaves row[3] - 1 as the amount, while Max keeps the full number.
        _f.V[GDAT.GATYA_COUNT_HENSU + box[r][0]] = 1;
        HaveItem row = Assert.Single(List(Info.Item.EItemType.MenuWeapon, 9));
        Assert.Equal((box[r][2], box[r][3] - 1, box[r][3], box[r][1], r), (row.ItemId, row.Amount, row.Max, row.Rarity, row.ListIndex));
    }

    [Fact]
    public void Battle_tabs_list_held_battle_items()
    {
        foreach (int item in new[] { 0, 4, 30 }) _f.G.item_set(_f.App, item, 2, false);
        // The four battle tabs are joined, so the test does not depend on which tab an item falls
        // into. Item 0 is a real item here, not an empty entry.
        var all = Enumerable.Range(0, 4).SelectMany(t => List(Info.Item.EItemType.BattleSupplies + t, 0)).Select(r => r.ItemId).ToList();
        Assert.Contains(0, all);
        Assert.DoesNotContain(30, all);   // a menu-only item
    }
}
