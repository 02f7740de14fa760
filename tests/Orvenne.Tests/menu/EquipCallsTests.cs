using Orvenne.Tests.App;
using Orvenne.Tests.Party;

namespace Orvenne.Tests.Menu;

/// <summary>The equipment screens' calls: a previewed piece put back, and a worn ring strengthened.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EquipCallsTests
{
    private const int RingVar = 4345, AccessoryVar = 691;

    [Fact]
    public void A_preview_in_an_empty_slot_is_put_back_empty()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        f.G.AddItem(f.App, 231, 1);
        Assert.Equal(-1, f.V[AccessoryVar + 1]);
        f.G.CharaSoubiSet(f.App, 1, 231, 0, gameSystem.SLOT_ACE, 1);
        Assert.Equal(231, f.V[AccessoryVar + 1]);
        Assert.Equal(gameSystem.SOUBI_TAKE_OFF, f.App.Menu.chrEquipIdx);
        f.G.CharaSoubiReset(f.App, 1, gameSystem.SLOT_ACE, 1);
        Assert.Equal(-1, f.V[AccessoryVar + 1]);
        Assert.Equal(1, f.G.get_have_item_num(f.App, 231, 1));   // a preview never touches the stock
    }

    [Fact]
    public void A_worn_ring_strengthened_stays_worn_and_the_stock_rings_stay()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        f.V[RingVar + 0] = 230;
        f.G.AddItem(f.App, 230, 2);
        f.G.AddItem(f.App, 236, 1);
        f.G.AddItem(f.App, gameSystem.ITEM_RING_MATERIAL, 5);

        f.G.CustomStrRing(f.App, 230, 2, 0);    // counts below are of the bag, without what is worn
        Assert.Equal(236, f.V[RingVar + 0]);
        Assert.Equal((2, 1, 3), (f.G.get_have_item_num(f.App, 230, 1), f.G.get_have_item_num(f.App, 236, 1),
            f.G.get_have_item_num(f.App, gameSystem.ITEM_RING_MATERIAL, 1)));

        // A ring of the stock (no wearer) is turned in the stock.
        f.G.CustomStrRing(f.App, 230, 1, -1);
        Assert.Equal((1, 2), (f.G.get_have_item_num(f.App, 230, 1), f.G.get_have_item_num(f.App, 236, 1)));
    }
}

/// <summary>Whether a daily quest was taken on today: only a variable of exactly 1 counts.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class DailyReceiveTests
{
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 0, false)]
    [InlineData(3, 1, false)]    // only three dailies
    public void Taken_on_today(int idx, short value, bool taken)
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        app.scr_hensu[gameSystem.DAILY_TAKEN_VAR + idx] = value;
        Assert.Equal(taken, core.IsDailyReceive(app, idx));
        core.SetDailyReceive(app, 1);
        Assert.True(core.IsDailyReceive(app, 1));
    }
}
