using Orvenne.Tests.Content;
using Xunit;

namespace Orvenne.Tests.Content;

// A clerk's talk requests a shop (variable 462); until the shop screens exist the request closes as
// soon as no screen is open, and the field must be the player's again afterwards.
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ShopReturnTests
{
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 1, 3)]   // the item and arms clerks and the arena coin exchange
    [InlineData(2, 2, 2)]
    public void A_closed_shop_gives_the_field_back(int game, int map, int expected)
    {
        int clerks = 0;
        for (int slot = 4; slot < 64; slot++)
        {
            var r = ChapterRun.Enter(map, game: game, before: a => a.scr_hensu[ChapterRun.Story] = 3);
            if (!r.Alive(slot) || !r.G.Scr_event_go_chk_sub(r.App, slot, 0)) continue;
            r.Until();
            if (r.V[462] == 0) continue;
            clerks++;
            r.G.menu_shop_ctrl(r.App);
            r.Until();
            Assert.Equal(0, r.V[462]);
            Assert.Equal(0, r.V[254]);
            Assert.False(r.G.Scr_lock_chk(r.App), $"game {game} slot {slot}: the field stays held after the shop");
        }
        Assert.Equal(expected, clerks);
    }
}
