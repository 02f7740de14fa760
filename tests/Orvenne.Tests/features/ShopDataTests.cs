/*
 * Covers the shops from opening to closing: which kind of shop a request opens, which goods and
 * prices it lists, how many can be bought or sold, and what the field gets back at the end.
 * Several core methods depend on app.Script.shop_mode, so tests set it before they ask for a list
 * or a limit. GetShopItem also fills parallel arrays in the static Glb.Wk, where one index means
 * the same row in each. Tests that replace a stock list in GDAT restore it in a finally block.
 */
using Orvenne.Features;
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Platform.Saves;
using M = Orvenne.gameSystem.ShopMenuData;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public class ShopDataTests
{
    private static BattleRig Rig(bool firstGame = true)
    {
        var rig = new BattleRig(firstGame);
        rig.Party(0, 1);
        return rig;
    }

    private static int[] Items(gameSystem.ShopItemData[] rows) => [.. rows.Select(r => r.itemID)];

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 11)]
    [InlineData(2, 19)]
    [InlineData(3, 26)]
    public void The_guild_shop_offers_more_goods_for_each_arena_cup_open(int cups, int rows)
    {
        using var rig = Rig();
        // Opens the cups in order through flags 122, 125 and 128. The first row must stay the same
        // however many cups are open, so further goods do not push it away.
        for (int cup = 1; cup <= cups; cup++) rig.F[119 + 3 * cup] = 1;   // rank 0 of cups 1..cups
        var list = rig.Core.GetShopItemList(rig.App, 999, 0);
        Assert.Equal(rows, list.Length);
        Assert.Equal((14, 20, -1), (list[0].itemID, list[0].price, list[0].hensuID));
    }

    [Theory]
    [InlineData(true, 11)]
    [InlineData(false, 12)]
    public void The_premium_shop_leaves_its_last_row_out_in_the_first_game(bool firstGame, int rows)
    {
        using var rig = Rig(firstGame);
        // The mode is set before the list is made, since it selects the premium shop's goods and
        // prices.
        rig.App.Script.shop_mode = M.MODE_KAKIN_BUY;
        var list = rig.Core.GetShopItem(rig.App, 99, 0, 0, 0);
        Assert.Equal(rows, list.Count);
        Assert.Equal(rows, Glb.Wk.get_item_list_cnt);
        Assert.Equal((333, 100), (Glb.Wk.get_item_list![0], Glb.Wk.get_item_list_price![0]));   // its own price, no list price added
        Assert.All(Glb.Wk.get_item_list_shop_hensu_idx!, h => Assert.Equal(-1, h));                // no row is a one-off
    }

    [Fact]
    public void The_buy_count_is_the_room_left_or_what_the_balance_pays_for()
    {
        using var f = new SaveFolder();
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        core.hen_gold_add(app, 1000 - core.GetGold(app));
        // 1,000 gold pays for three at 300. A price of 0 gives 0 and must not end in a division by
        // zero.
        Assert.Equal(3, core.GetShopBuyMax(app, 0, 300));
        Assert.Equal(0, core.GetShopBuyMax(app, 0, 0));
        // With 98 held there is room for one more up to 99, although the gold would pay for ten.
        core.item_set(app, 0, 98, false);
        Assert.Equal(1, core.GetShopBuyMax(app, 0, 100));
        core.hen_gold_add(app, -1000);
        Assert.Equal(0, core.GetShopBuyMax(app, 1, 100));

        app.Script.shop_mode = M.MODE_KAKIN_BUY;                 // the premium shop: its balance and its holding caps
        // The balance would pay for ten at 500, but the answer is 1 with three held, so item 253
        // has a holding cap of 4 here.
        core.kakin_dat_set(app, 5000, 0);
        core.item_set(app, 253, 3, false);
        Assert.Equal(1, core.GetShopBuyMax(app, 253, 500));
        app.Script.shop_mode = M.MODE_ITEM_SEL;                  // selling: the stock
        Assert.Equal(98, core.GetShopBuyMax(app, 0, 100));
    }

    [Fact]
    public void A_numbered_shop_reads_its_stock_level_and_one_off_rows()
    {
        using var rig = Rig();
        short[][] keep = GDAT.item_shop_list[5];
        // A stock list starts with its lowest shop level, followed by item numbers. The mark 9999
        // after an item adds three numbers to it: here item 4 gets 2 for the add array, 50 on top
        // of its price and 7 as its one-off index. The items 0, 63 and 41 then follow as plain
        // entries.
        GDAT.item_shop_list[5] = [[0, 0, 1], [3, 4, 9999, 2, 50, 7, 0, 63, 41]];
        try
        {
            var (core, app) = (rig.Core, rig.App);
            core.hen_gold_add(app, 10_000);
            Assert.Equal([0, 1], Items(core.GetShopItemList(app, 5, 2)));
            Assert.Equal([4, 0], Items(core.GetShopItemList(app, 5, 3)));   // weapon 63 not with the supplies mask; 41 not for sale
            // Called for the Glb.Wk arrays it fills, which the next assertions read. The one-off
            // row offers a single piece, while the plain row offers as many as the gold pays for,
            // up to 99.
            core.GetShopItem(app, 5, 3, 0, 0);
            Assert.Equal([GDAT.GetItemPrice(4) + 50, GDAT.GetItemPrice(0)], Glb.Wk.get_item_list_price!);
            Assert.Equal([1, Math.Min(99, core.GetGold(app) / GDAT.GetItemPrice(0))], Glb.Wk.get_item_list_num!);
            Assert.Equal([7, -1], Glb.Wk.get_item_list_shop_hensu_idx!);
            Assert.Equal([2, 0], Glb.Wk.get_item_list_add!);

            Assert.Equal(1, core.get_shop_list_idx(app, 5, 4));
            Assert.Equal(-1, core.get_shop_list_idx(app, 5, -1));
            // The lone list starts at level 2, so level 1 reaches none. The index lookup then
            // hands back the level, 1, which is not a valid list index here, and the list builder
            // must still arrive at list 0.
            GDAT.item_shop_list[5] = [[2, 0]];
            Assert.Equal(1, core.get_shop_list_idx(app, 5, 1));             // below every threshold: the level itself
            Assert.Equal([0], Items(core.GetShopItemList(app, 5, 1)));      // while the list still uses the first level
        }
        finally { GDAT.item_shop_list[5] = keep; }
    }

    [Fact]
    public void An_accessory_shop_lists_its_accessories()
    {
        using var rig = Rig();
        // Variable 464 picks the kind of buying shop, and 2 stands for accessories. It must be set
        // before menu_shop_init reads it.
        rig.V[464] = 2;
        rig.Core.menu_shop_init(rig.App, 1, 42, 0, 0, 0, true);
        Assert.Equal(M.MODE_ACC_BUY, rig.App.Script.shop_mode);
        Assert.Contains(228, Glb.Wk.get_item_list!);
        Assert.Equal(Glb.Wk.get_item_list_cnt, ((List<gameSystem.ShopItemData>)Glb.Wk.shop_list!).Count);
    }

    [Fact]
    public void The_selling_list_holds_stock_with_a_price_in_menu_order_and_no_worn_piece()
    {
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        // One of each is put in stock in an order unlike the expected one, so the result shows the
        // sorting of the list and not the order of the calls.
        foreach (int item in new[] { 64, 41, 256, 263, 228, 1, 0 }) core.item_set(app, item, 1, false);
        rig.V[GDAT.GetSoubiIdxHensu(0, 0, 0)] = 63;      // worn, none in stock
        // The order of the two supplies is taken from item_narabi_tbl. Accessory 228, then 263,
        // then weapon 64 follow them.
        int[] supplies = [.. GDAT.item_narabi_tbl.Where(i => i is 0 or 1)];
        Assert.Equal([.. supplies, 228, 263, 64], Items(core.GetMyItemList(app, 0)));   // 41 and 256 have no price
    }

    [Fact]
    public void Shop_kinds_follow_the_request_and_its_flavour()
    {
        using var rig = Rig();
        // Variable 464 splits request 1 into items, weapons and accessories, and variable 448
        // splits request 2 into selling items and selling weapons. Both are set before
        // set_shop_mode, which also leaves the request in variable 462.
        var (core, app) = (rig.Core, rig.App);
        (int mode, int v464, int v448, ShopKind kind, int screen)[] cases =
        [
            (1, 0, 0, M.MODE_ITEM_BUY, 0), (1, 1, 0, M.MODE_WEP_BUY, 0), (1, 2, 0, M.MODE_ACC_BUY, 0),
            (2, 0, 0, M.MODE_ITEM_SEL, 1), (2, 0, 1, M.MODE_WEP_SEL, 1), (7, 0, 0, M.MODE_GUILD_ITEM, 2),
            (9, 0, 0, M.MODE_KAKIN_BUY, 0), (11, 0, 0, M.MODE_MISSION_BUY, 3),
        ];
        foreach (var c in cases)
        {
            (rig.V[464], rig.V[448]) = ((short)c.v464, (short)c.v448);
            core.set_shop_mode(app, c.mode, 3, 2);
            Assert.Equal((c.kind, c.screen, c.mode), (app.Script.shop_mode, core.GetShopMode(app), (int)rig.V[462]));
        }
        // The kind is still the one from the last case above, mission buying, while shop number
        // and level take the new values 8 and 1.
        core.set_shop_mode(app, 5, 8, 1);                 // an unknown mode keeps the kind, not the shop
        Assert.Equal((M.MODE_MISSION_BUY, 8, 1), (app.Script.shop_mode, app.Script.shopID, app.shopLV));
        // In this selling mode the chosen tab decides: tab 1 counts as weapons and tab 2 does not.
        app.Script.shop_mode = M.MODE_WEP_SEL;
        app.selTab = 1;
        Assert.True(M.WeaponMode(app));
        app.selTab = 2;
        Assert.False(M.WeaponMode(app));
    }

    [Fact]
    public void Closing_hands_the_field_back_by_the_way_the_shop_was_opened()
    {
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        (Action set, int state, int notFlip)[] cases =
        [
            (() => { rig.V[462] = 1; app.Script.shop_mode = M.MODE_ITEM_BUY; }, 25, 3),
            (() => { rig.V[462] = 7; app.Script.shop_mode = M.MODE_GUILD_ITEM; }, 33, 3),
            (() => { rig.V[462] = 11; app.Script.shop_mode = M.MODE_MISSION_BUY; }, 59, 1),
            (() => { rig.V[462] = 6; app.Script.shop_mode = M.MODE_MISSION_BUY; rig.V[235] = -1; }, 57, 1),
            (() => { rig.V[462] = 1; rig.V[437] = 3; }, 0, 1),
        ];
        foreach (var c in cases)
        {
            (rig.V[254], rig.V[251], rig.V[437], rig.V[235]) = (0, 0, 0, 0);
            // Runs after the four variables are cleared, because some cases set 437 or 235
            // themselves.
            c.set();
            // Raised beforehand so that the check below proves that closing clears it.
            app.setShopItemCountList = true;
            core.menu_shop_ret(app, true);
            Assert.Equal((c.state, c.notFlip, 0), (rig.V[254], core.not_flip_cnt, (int)rig.V[462]));
            Assert.False(app.setShopItemCountList);
        }

        app.Script.shop_mode = M.MODE_KAKIN_BUY;                 // the premium shop from the screens leaves the menu stack alone
        app.delegate_idx = 2;
        rig.V[462] = 9;
        core.menu_shop_ret(app, true);
        Assert.Equal((2, 0), (app.delegate_idx, (int)rig.V[462]));
        // With false as the last argument the menu stack does go down one step, from 2 to 1.
        core.menu_shop_ret(app, false);
        Assert.Equal(1, app.delegate_idx);
    }

    [Fact]
    public void A_one_off_purchase_counts_on_its_flag()
    {
        using var rig = Rig();
        // The counter is at 5500 + index when the last argument is true, and amounts add up: 2 + 1
        // = 3 on flag 5503. With false, index 120 goes to flag 5470 and an amount of 5 leaves 1.
        // Index -1 marks goods that are no one-off and must pass without an exception.
        rig.Core.SetSoldout(rig.App, 3, 2, true);
        rig.Core.SetSoldout(rig.App, 3, 1, true);
        rig.Core.SetSoldout(rig.App, 120, 5, false);
        rig.Core.SetSoldout(rig.App, -1, 5, true);
        Assert.Equal((3, 1), (rig.F[5503], rig.F[5470]));
    }
    [Theory]
    // the shop's kind: the balance it takes (gold 1,000, guild points 2,000, premium 3,000, mission points 4,000)
    [InlineData(M.MODE_ITEM_BUY, 1000)]
    [InlineData(M.MODE_WEP_BUY, 1000)]
    [InlineData(M.MODE_GUILD_ITEM, 2000)]
    [InlineData(M.MODE_GUILD_PIECE, 2000)]
    [InlineData(M.MODE_KAKIN_BUY, 3000)]
    [InlineData(M.MODE_MISSION_BUY, 4000)]
    public void Each_shop_takes_its_own_balance(ShopKind mode, int balance)
    {
        using var f = new SaveFolder();
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        // Four different balances are set up, so a shop that reads the wrong one gives a different
        // number. At a price of 250 they pay for 4, 8, 12 and 16 pieces, all below the holding
        // limit, so the count follows the balance alone.
        core.hen_gold_add(app, 1000 - core.GetGold(app));
        core.sint_set(app, rig.V, gameSystem.GUILD_POINT_VAR, 2000);
        core.kakin_dat_set(app, 3000, 0);
        core.sint_set(app, rig.V, gameSystem.MISSION_POINT_VAR, 4000);
        app.Script.shop_mode = mode;
        Assert.Equal(balance, core.GetShopGold(app));
        Assert.Equal(balance / 250, core.GetShopBuyMax(app, 1, 250));
    }

    [Theory]
    // the lowest level of each stock list, the shop's level: the list used (the level itself below every list)
    [InlineData(new[] { 0, 3, 6 }, 0, 0)]
    [InlineData(new[] { 0, 3, 6 }, 2, 0)]
    [InlineData(new[] { 0, 3, 6 }, 3, 1)]     // a list is used from its own level on
    [InlineData(new[] { 0, 3, 6 }, 5, 1)]
    [InlineData(new[] { 0, 3, 6 }, 6, 2)]
    [InlineData(new[] { 0, 3, 6 }, 40, 2)]
    [InlineData(new[] { 2, 5 }, 1, 1)]
    [InlineData(new[] { 2, 5 }, 2, 0)]
    [InlineData(new[] { 0, 3, 6 }, -1, -1)]
    public void A_shop_uses_the_last_stock_list_its_level_reaches(int[] lowest, int level, int list)
    {
        // Builds lists that hold a lowest level and one item. For lists from 0, 3 and 6, level 5
        // reaches the second and stops before the third, giving 1. With lists from 2 and 5, the
        // answer 1 for level 1 is the level itself, not the second list.
        short[][] levels = [.. lowest.Select(l => new short[] { (short)l, 0 })];
        Assert.Equal(list, gameSystem.ShopListIdx(levels, level));
    }

    [Theory]
    // the numbers of a kind of gear: the last of them that has a price is sold as any other
    [InlineData(228, 255)]    // accessories
    [InlineData(63, 179)]     // weapons
    [InlineData(180, 227)]    // armour
    public void The_selling_list_takes_each_kind_of_gear_to_its_last_priced_number(int first, int last)
    {
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        // Finds the highest number in the range with a price of at least 1, so the test follows
        // the price table. Last throws if the range has no priced item.
        int item = Enumerable.Range(first, last - first + 1).Last(i => GDAT.GetItemPrice(i) >= 1);
        core.item_set(app, item, 2, false);
        Assert.Equal([item], Items(core.GetMyItemList(app, 0)));
        // The selling mode must be set before GetShopItem, which then returns the player's stock.
        // The count array holds the two pieces owned.
        app.Script.shop_mode = M.MODE_ITEM_SEL;
        Assert.Equal([item], [.. core.GetShopItem(app, 5, 0, 1, 0).Select(r => r.itemID)]);   // the selling shop's rows
        Assert.Equal([2], Glb.Wk.get_item_list_num!);
    }

    [Fact]
    public void The_open_shop_is_read_when_no_shop_is_named()
    {
        using var rig = Rig();
        var (core, app) = (rig.Core, rig.App);
        short[][] keep = GDAT.item_shop_list[5];
        GDAT.item_shop_list[5] = [[0, 0, 1], [3, 4, 2]];
        try
        {
            (app.Script.shopID, app.shopLV) = (5, 3);
            Assert.Equal([4, 2], [.. core.GetShopItem(app, -1, 0, 0, 0).Select(r => r.itemID)]);
            app.shopLV = 0;
            Assert.Equal([0, 1], [.. core.GetShopItem(app, -1, 3, 0, 0).Select(r => r.itemID)]);
        }
        finally { GDAT.item_shop_list[5] = keep; }
    }
}
