/*
 * Tests how the item and shop adapters decide on menu use, keep chosen quantities, and settle
 * sales and purchases. A fixture with a two-member party supplies the core, which the constructor
 * publishes through Glb.Wk; the goods on offer are written to the shared work lists there.
 * Quantities are mirrored outside the adapter, so a newly built adapter can take them up again
 * until a completed transaction invalidates them. The settling methods return the money through an
 * out parameter and change the stock in the core.
 */
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;

namespace Orvenne.Tests.Ui.Widgets.Adapters;

/// <summary>The item and shop adapters: the menu use rules, the shop's mirrored quantity lists, sales and purchases.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ItemAdapterTests : IDisposable
{
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public ItemAdapterTests() => Glb.Wk.game_system = G;

    /// <summary>
    /// The work lists and the core reference are static and would otherwise leak into the next
    /// test; they are cleared before the fixture is disposed.
    /// </summary>
    public void Dispose()
    {
        Glb.Wk.game_system = null;
        Glb.Wk.get_item_list_cnt = 0;
        Glb.Wk.get_item_list = Glb.Wk.get_item_list_price = Glb.Wk.get_item_list_num = null;
        Glb.Wk.shop_list = null;
        _f.Dispose();
    }

    // The goods work list: (item, price) per position.
    private static void Goods(params (int Item, int Price)[] rows)
    {
        // These lists run in parallel, one entry per row, so all of them need the same length as
        // the count.
        Glb.Wk.get_item_list = [.. rows.Select(r => r.Item)];
        Glb.Wk.get_item_list_price = [.. rows.Select(r => r.Price)];
        Glb.Wk.get_item_list_num = new int[rows.Length];
        Glb.Wk.get_item_list_add = new int[rows.Length];
        Glb.Wk.get_item_list_soubi_idx = new int[rows.Length];
        Glb.Wk.get_item_list_shop_hensu_idx = [.. rows.Select(_ => -1)];
        Glb.Wk.get_item_list_cnt = rows.Length;
    }

    // Item 20 takes the given attribute word and effect code for the test.
    private void Item20(int zoku, int efe, int range = 0)
    {
        // The row is cloned because the table is static: writing into the array itself would alter
        // the item for other tests.
        short[] row = (short[])GDAT.item_dat_tbl[20].Clone();
        (row[0], row[1], row[2]) = ((short)zoku, (short)range, (short)efe);
        _f.SwapRow(GDAT.item_dat_tbl, 20, row);
    }

    [Theory]
    [InlineData(0x40, 45, false, true)]
    [InlineData(0x40, 90, true, true)]
    [InlineData(0x40, 39, true, true)]
    [InlineData(0x40, 0, false, false)]   // usable from the menu but without an effect
    [InlineData(0, 50, false, true)]      // used without a target
    [InlineData(0, 5, false, false)]
    public void Menu_use_and_stat_raising_follow_the_effect_code(int zoku, int efe, bool statUp, bool menuUse)
    {
        Item20(zoku, efe);
        var info = new Info.Item();
        Assert.Equal(statUp, info.IsStatUpItem(20));
        Assert.Equal(menuUse, info.IsMenuUseItem(20));
        // This stores the item as the current selection, which the two checks below read without
        // an argument.
        info.UseInMenu(20);
        Assert.Equal(20, info.GetSelectItemID());
        // Of the codes tried here only 50 belongs to this group.
        Assert.Equal(efe is 48 or 50 or 51 or 71, info.IsUseAllItem());
    }

    [Fact]
    public void Two_pieces_priced_15_sell_for_14_and_a_new_list_starts_at_zero()
    {
        // The price table is static, so the old price is kept and put back in the finally block
        // even when an assertion fails.
        int keep = GDAT.item_price_tbl[20];
        GDAT.item_price_tbl[20] = 15;
        try
        {
            G.item_set(App, 20, 5, false);
            Goods((20, 15), (21, 40));
            var info = new Info.Item();
            info.GetHaveList(Info.Item.EItemType.MenuSupplies, 3);
            info.SetItemCount(0, 2);
            // The screen is rebuilt (a tab change): a new adapter finds the chosen quantity again.
            var again = new Info.Item();
            again.GetHaveList(Info.Item.EItemType.MenuSupplies, 3);
            Assert.Equal(2, again.GetItemCount(0));
            // Halving happens per piece and rounds down: 15 / 2 = 7, times 2 is 14, whereas
            // halving the total of 30 would give 15.
            Assert.Equal(14, again.GetItemSellPrice(0, 2));
            again.ItemSellProc(out int proceeds);
            Assert.Equal(14, proceeds);
            Assert.Equal(3, G.item_get(App, 20, false));
            // The sale drops the flag that marks the mirrored quantities as valid, so the adapter
            // built next starts from zero.
            Assert.False(App.setShopItemCountList);
            var fresh = new Info.Item();
            fresh.GetHaveList(Info.Item.EItemType.MenuSupplies, 3);
            Assert.False(fresh.IsItemCountCheck());
        }
        finally
        {
            GDAT.item_price_tbl[20] = keep;
        }
    }

    [Fact]
    public void Selling_more_than_held_pays_only_for_the_pieces_there()
    {
        G.item_set(App, 20, 1, false);
        // The row price is 0, yet the sale pays half the table price: supplies are not paid by the
        // row. Four are chosen but one is held, so only one piece is paid and the stock ends at 0.
        Goods((20, 0));
        var info = new Info.Item();
        info.SetShopItemCountList(1);
        info.SetItemCount(0, 4);
        info.ItemSellProc(out int proceeds);
        Assert.Equal(GDAT.GetItemPrice(20) / 2, proceeds);
        Assert.Equal(0, G.item_get(App, 20, false));
    }

    [Fact]
    public void A_list_from_a_shorter_mirror_keeps_its_values_and_a_list_never_made_is_empty()
    {
        var info = new Info.Item();
        Assert.Equal(0, info.GetShopEquipNum(0));          // no list made: reads 0, writes nothing, buys nothing
        info.SetEquipBuyNum(0, 3);
        Assert.False(info.IsShopEquipNumCheck());
        info.ShopEquipBuyProc(out int nothing);
        Assert.Equal(0, nothing);
        info.SoubiSellProc(out nothing);
        Assert.Equal(0, nothing);

        info.SetShopEquipBuyNumList(2);
        info.SetEquipBuyNum(0, 1);
        info.SetEquipBuyNum(1, 2);
        var longer = new Info.Item();
        // The two mirrored values are carried into the first places and the new ones start at 0.
        longer.SetShopEquipBuyNumList(4);                  // the goods list grew while the mirror was valid
        Assert.Equal([1, 2, 0, 0], Enumerable.Range(0, 4).Select(longer.GetShopEquipNum));
        // Index 3 lies beyond the mirror's first length of 2. The third adapter reads the 5 back,
        // which shows that the mirror itself grew with the list.
        longer.SetEquipBuyNum(3, 5);
        var third = new Info.Item();
        third.SetShopEquipBuyNumList(4);
        Assert.Equal([1, 2, 0, 5], Enumerable.Range(0, 4).Select(third.GetShopEquipNum));
    }

    [Fact]
    public void An_equipment_purchase_charges_only_for_the_pieces_that_fit()
    {
        // Holding 98 with a limit of 99 leaves room for one of the three wanted, so that row costs
        // 300 and not 900; the two pieces of item 71 fit and add 200.
        G.item_set(App, 70, 98, false);
        Goods((70, 300), (71, 100));
        var info = new Info.Item();
        info.GetHaveList(Info.Item.EItemType.MenuWeapon, 2);
        info.SetEquipBuyNum(0, 3);
        info.SetEquipBuyNum(1, 2);
        info.ShopEquipBuyProc(out int price);
        Assert.Equal(300 + 2 * 100, price);
        Assert.Equal(99, G.item_get(App, 70, false));
        Assert.False(App.setShopEquipBuyNumList);
    }

    [Fact]
    public void Ticked_equipment_sells_one_piece_a_row_at_half_the_row_price()
    {
        G.item_set(App, 70, 2, false);
        G.item_set(App, 71, 1, false);
        Goods((70, 301), (71, 100), (72, 50));
        var info = new Info.Item();
        info.SetSoubiSellCheckList(3);
        info.SetSoubiSellCheck(0);
        info.SetSoubiSellCheck(2);                         // not held: neither sold nor paid
        info.SetSoubiSellCheck(1);
        info.SetSoubiSellCheck(1);                         // ticked twice: unticked
        Assert.True(info.IsSoubiSellCheckAll(1));
        info.SoubiSellProc(out int proceeds);
        // Unlike supplies, equipment is paid by the row price: 301 / 2 = 150, rounded down. Row 0
        // loses one of its two pieces and row 1, unticked again, keeps its single one.
        Assert.Equal(150, proceeds);
        Assert.Equal((1, 1), (G.item_get(App, 70, false), G.item_get(App, 71, false)));
    }

    [Fact]
    public void The_description_joins_its_lines_without_a_trailing_break_and_purses_are_chosen_by_flag()
    {
        var info = new Info.Item();
        // The description table is static as well, so its lines are restored afterwards.
        string[] keep = ITEMSTR.ISTR.item_setumei_tbl[20];
        ITEMSTR.ISTR.item_setumei_tbl[20] = ["one", "two", "three"];
        try
        {
            Assert.Equal("one\ntwo\nthree", info.GetDescription(20));
        }
        finally
        {
            ITEMSTR.ISTR.item_setumei_tbl[20] = keep;
        }

        // Adding the difference brings the gold to exactly 500 whatever the fixture started with.
        G.hen_gold_add(App, 500 - G.GetGold(App));
        G.sint_set(App, App.scr_hensu, gameSystem.GUILD_POINT_VAR, 20);
        Assert.True(info.IsItemBuy(500, false, false, false));
        Assert.False(info.IsItemBuy(501, false, false, false));
        // With the last two flags set, the price is held against the 20 guild points and not the
        // 500 gold. In both purses a price equal to the balance can be paid.
        Assert.False(info.IsItemBuy(21, false, true, true));
        Assert.True(info.IsItemBuy(20, false, true, true));
    }

    [Fact]
    public void The_shop_adapter_keeps_the_article_and_the_balloon_is_the_roulettes_only()
    {
        var shop = new Info.Shop();
        shop.SetShopBuyItemDate(0, 12, 34);
        Assert.Equal((12, 0, 34), (shop.GetShopBuyItemMax(), shop.GetShopBuyItemLv(), shop.GetShopBuyItemHensu()));
        // A second adapter sees the same article, so the values live outside the instance.
        Assert.Equal(12, new Info.Shop().GetShopBuyItemMax());
        // With the counter at 2, the balloon shows for shop 2 and stays hidden for shop 1.
        App.sys_save[SysSave.RouletteSpins] = 2;
        Assert.False(shop.IsShopBalloonActive(1));
        Assert.True(shop.IsShopBalloonActive(2));
        Assert.Equal(200, shop.GetHimituTicketPrice);
    }
}
