/*
 * Checks view and script-state helpers by setting fields on the fixture's game state, calling the
 * helper and comparing what it returns or leaves behind. The scroll and split-view cases depend on
 * limits, window size and script variables being set first. The airship, shop pause and eaten item
 * cases are small state machines, where the order of request, check and clear calls is what is
 * being tested.
 */
using Orvenne.Script;
using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>The older field's scroll bases and split-view queries, the airship-warp latch and the script shop pause.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class FieldViewHelperTests
{
    private readonly FieldFixture _f = new(10, 6);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    /// <summary>
    /// The expected values fit a map number capped at 55 with the place added: 60 and 1 give 55 + 1
    /// = 56.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(54, 0, 54)]
    [InlineData(60, 1, 56)]
    public void Map_table_indexes_cap_their_map(int map, int place, int expected) =>
        Assert.Equal(expected, G.gctrl_map_idx_get(A, map, place));

    [Theory]
    [InlineData(100, 0)]
    [InlineData(1800, 1400)]
    [InlineData(700, 430)]
    public void The_scroll_base_centres_an_object_inside_the_limits(int xpos, int expected)
    {
        (A.Field.scr_put_dot_size_x, A.scr_min_x, A.scr_max_x) = (600, 0, 2000);
        // The object's middle goes to the window's middle, then the result is clamped: 700 + 30 -
        // 300 = 430, 100 gives -170 and so 0, and 1800 gives 1530 and so 2000 - 600 = 1400.
        Assert.Equal(expected, G.gctrl_scroll_base_x_get(A, xpos, 60));
        (A.scr_min_y, A.scr_max_y) = (0, 600);
        // The upper limits are exclusive: x 2000 is outside, while (1999, 599) is still inside.
        Assert.False(G.scroll_area_chk(A, 2000, 10));
        Assert.True(G.scroll_area_chk(A, 1999, 599));
    }

    [Fact]
    public void Split_views_answer_which_one_follows_a_character()
    {
        (A.scr_hensu[ScrVar.ViewChar], A.scr_hensu[ScrVar.ViewChar2], A.scr_hensu[ScrVar.ViewCount]) = (0, 5, 0);
        // The index query finds character 5 in view 1 even while the view count is 0; the check
        // query does not.
        Assert.Equal((0, 1, 0), (G.gctrl_v2_chr_view_chk(A, 0), G.gctrl_v2_chr_view_idx_get(A, 5), G.gctrl_v2_chr_view_idx_get(A, 0)));
        Assert.Equal(-1, G.gctrl_v2_chr_view_chk(A, 5));           // view 1 counts only in split view
        A.scr_hensu[ScrVar.ViewCount] = 1;
        Assert.Equal(1, G.gctrl_v2_chr_view_chk(A, 5));
    }

    [Fact]
    public void A_saved_view_comes_back_with_its_scroll()
    {
        (A.scr_x, A.scr_y, A.Field.scr_now_x, A.Field.scr_now_y, A.Field.scr_put_dot_size_x) = (120, 60, 130, 70, 640);
        // Here pop stores the current scroll under the view's index and push loads it back, the
        // reverse of what the names suggest.
        G.gctrl_v2_scr_pop(A, 1);
        (A.scr_x, A.scr_y, A.Field.scr_now_x, A.Field.scr_now_y) = (0, 0, 0, 0);
        G.gctrl_v2_scr_push(A, 1);
        Assert.Equal((120, 60, 130, 70), (A.scr_x, A.scr_y, A.Field.scr_now_x, A.Field.scr_now_y));
        G.gctrl_v2_scr_pop(A, 2);                                   // no third view: nothing written
    }

    [Fact]
    public void An_airship_warp_request_counts_only_once_a_map_warp_latches_it()
    {
        G.initAirShipWorp();
        G.setAirShipWorp2Char();
        // A request alone is not reported; the check call has to latch it first.
        Assert.False(G.isAirShipWorp2Char());
        G.checkAirShipWorp2Char();
        Assert.True(G.isAirShipWorp2Char());
        G.checkAirShipWorp2Char();                                  // the request itself stays
        Assert.True(G.isAirShipWorp2Char());
        G.clearAirShipWorp2Char();
        Assert.False(G.isAirShipWorp2Char());
    }

    [Fact]
    public void A_kill_request_without_a_pause_only_marks_it_and_the_next_pause_closes_the_shop()
    {
        G.scr_go_pause_init(A);
        G.scr_go_pause_req(A, 2);
        Assert.Equal((0, 1), ((int)A.scr_go_pause_mode, (int)A.scr_go_pause_kill));
        A.scr_hensu[ScrVar.ShopKind] = 3;
        G.scr_go_pause_ctrl(A);                                     // no pause: nothing runs
        Assert.Equal(3, A.scr_hensu[ScrVar.ShopKind]);
        // Request 1 starts the pause that was missing above, so the control call now acts on the
        // kill request and resets the shop kind, the mode and the mark together.
        G.scr_go_pause_req(A, 1);
        G.scr_go_pause_req(A, 2);
        G.scr_go_pause_ctrl(A);
        Assert.Equal((0, 0, 0), (A.scr_hensu[ScrVar.ShopKind], (int)A.scr_go_pause_mode, (int)A.scr_go_pause_kill));
    }

    [Fact]
    public void An_eaten_item_kept_for_later_is_asked_and_cleared()
    {
        G.initEatKeep();
        Assert.False(G.isEatKeep());
        G.requestEatKeep(62, 1255, 30);
        Assert.True(G.isEatKeep());
        Assert.Equal((62, 1255, 30), (G.itemEatKeep, G.hensuEatKeep, G.numEatKeep));
        G.clearEatKeep();
        // The cleared count is 0, while the item and variable numbers go to -1.
        Assert.Equal((-1, -1, 0), (G.itemEatKeep, G.hensuEatKeep, G.numEatKeep));
    }
}
