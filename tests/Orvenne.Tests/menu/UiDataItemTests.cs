/*
 * Buys, sells and lists items through the core and through Bridge.Instance, then checks the bag,
 * the flags and the rows that result. Bridge's shop calls take no core, so the constructor puts
 * the fixture's one into Glb.Wk; Dispose clears it together with the shop list the sale leaves
 * there.
 */
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using T = Orvenne.JkGUI.Info.Item.EItemType;

namespace Orvenne.Tests.Menu;

/// <summary>Buying and selling through the core, entry 9999's count, and the list types that have no list.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class UiDataItemTests : IDisposable
{
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public UiDataItemTests() => Glb.Wk.game_system = G;

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        Glb.Wk.shop_list = null;
        _f.Dispose();
    }

    [Fact]
    public void A_purchase_is_held_to_the_room_the_stock_leaves_and_reports_what_arrived()
    {
        // With 97 held and a limit of 99 there is room for 2, so the request for 5 below brings 2.
        G.item_set(App, 5, 97, false);
        App.Script.shop_mode = 0;
        // A negative answer means that the shop entry has no sold-out flag; the test needs one
        // that has.
        int shopIdx = Enumerable.Range(0, 50).First(k => GDAT.ShopSoldOutFlag(k) >= 0);
        int flag = GDAT.ShopSoldOutFlag(shopIdx);
        App.scr_flg[flag] = 0;
        int counter = App.scr_hensu[gameSystem.PANEL_MISSION_VAR + 4];
        Assert.Equal(2, Bridge.Instance.ShopItemBuy(5, 0, 5, shopIdx));
        Assert.Equal(99, G.item_get(App, 5, false));
        // The flag counts pieces that arrived, whereas the mission counter below goes up by one
        // for the whole purchase.
        Assert.Equal(2, App.scr_flg[flag]);
        Assert.Equal(counter + 1, App.scr_hensu[gameSystem.PANEL_MISSION_VAR + 4]);
        Assert.Equal(0, G.ShopBuyProc(App, 5, 0, 3, -1));   // no room left: nothing bought, nothing counted
        Assert.Equal(counter + 1, App.scr_hensu[gameSystem.PANEL_MISSION_VAR + 4]);
    }

    [Fact]
    public void Entry_9999_counts_its_purchases_up_to_127()
    {
        App.scr_flg[ScrFlg.ShopGoldEntryCount] = 0;
        // Each of the 200 purchases succeeds; only the count stops, at the highest value a signed
        // byte holds.
        for (int i = 0; i < 200; i++) Assert.Equal(1, G.ShopBuyProc(App, 9999, 0, 1, -1));
        Assert.Equal(127, App.scr_flg[ScrFlg.ShopGoldEntryCount]);
    }

    [Fact]
    public void Selling_stops_at_an_empty_stock_and_the_sell_list_is_rebuilt_from_the_bag()
    {
        G.item_set(App, 5, 3, false);
        // Selling 5 out of 3 still succeeds and leaves 0, not a negative stock.
        Assert.True(Bridge.Instance.ShopItemSell(5, 0, 5));
        Assert.Equal(0, G.item_get(App, 5, false));
        G.item_set(App, 6, 2, false);
        // Ending the sale rebuilds the list and its count in Glb.Wk, so the sold-out item 5 is
        // gone and item 6 is there.
        Assert.True(Bridge.Instance.ShopItemSellEnd(0));
        var rows = (List<gameSystem.ShopItemData>)Glb.Wk.shop_list!;
        Assert.Contains(rows, r => r.itemID == 6);
        Assert.DoesNotContain(rows, r => r.itemID == 5);
        Assert.Equal(rows.Count, Glb.Wk.get_item_list_cnt);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(20)]
    [InlineData(25)]
    [InlineData(32)]
    [InlineData(99)]
    [InlineData(-1)]
    public void List_types_without_a_list_answer_empty(int type) => Assert.Empty(G.GetHaveItemList(App, (T)type, 0));

    [Fact]
    public void One_drop_three_times_is_one_row_of_three()
    {
        short[] drops = [5, 70, 5, 5];
        drops.CopyTo(_f.G.battle.getItem, 0);
        // The drops are copied into a larger-lived array, and this count tells how many of its
        // entries are valid.
        _f.G.battle.get_item_cnt = drops.Length;
        var rows = G.GetHaveItemList(App, T.BattleDropItem, 0);
        // Rows follow the first appearance of each item, with the repeats of 5 added up to 3.
        Assert.Equal([(5, 3), (70, 1)], rows.Select(r => (r.ItemId, r.Amount)));
        Assert.Equal([(70, 1)], G.GetHaveItemList(App, T.DropDetailWeapon, 0).Select(r => (r.ItemId, r.Amount)));
    }
}
