using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>The older scroll: the wrap of a looping map, the bump at a town's edge, the mini map's dead zone, the event view, the split view of a character.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class MapScrollTests
{
    private readonly FieldFixture _f = new(60, 40);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public MapScrollTests()
    {
        (A.scr_min_x, A.scr_min_y, A.scr_max_x, A.scr_max_y) = (0, 0, 3600, 2400);
        (A.Field.scr_put_dot_size_x, A.Field.scr_put_dot_size_y) = (1136, 640);
        (A.Field.mini_scr_put_dot_size_x, A.Field.mini_scr_put_dot_size_y) = (240, 240);
        _f.Put(0, 1500, 1200, kind: 0);
        A.Field.gchr_muki[0] = 2;
    }

    [Fact]
    public void A_looping_map_wraps_the_player_back_into_the_middle_copy_both_ways()
    {
        A.Field.scr_loop_flg = 1;
        (A.scr_x, A.scr_y) = (2100, 900);
        G.scroll_map(A, 2100 + 568 + 40, 900 + 320);   // 10 pixels past the dead zone: the window reaches 2110, within 6 cells of the end
        Assert.Equal((780, 1200, 2), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0], (int)A.Field.gchr_muki[0]));
        Assert.Equal((420, 60, 900), (A.scr_x, A.Script.mini_scr_x, A.scr_y));
        Assert.True(A.map_rewrite_flg);

        A.scr_x = 380;
        G.scroll_map(A, 380 + 568 - 60, 900 + 320);    // back past 6 cells from the start
        Assert.Equal(3600 - 120 - 1136, (int)A.Field.gchr_x[0]);
        Assert.Equal((3600 - 1136 - 420, 3600 - 1136 - 420 - 360), (A.scr_x, A.Script.mini_scr_x));

        // Upwards the member ends at the wrap: the mini map's window stays where the wrap put it.
        (A.scr_x, A.scr_y, A.Script.mini_scr_x) = (1000, 380, 777);
        G.scroll_map(A, 1000 + 568, 380 + 320 - 60);
        Assert.Equal(2400 - 120 - 640, (int)A.Field.gchr_y[0]);
        Assert.Equal((2400 - 640 - 420, 2400 - 640 - 420 - 360, 777), (A.scr_y, A.Script.mini_scr_y, A.Script.mini_scr_x));
    }

    [Theory]
    [InlineData(1, 200, -20)]
    [InlineData(1, 300, -60)]    // the bump stops at a cell
    [InlineData(1, 180, 0)]
    [InlineData(0, 200, 0)]      // never on the world map
    [InlineData(1, -200, 20)]
    [InlineData(1, -300, 60)]
    public void A_town_map_bumps_at_its_edge(int map, int d, int bump)
    {
        (A.scr_max_x, A.scr_max_y) = (1200, 700);
        A.scr_hensu[460] = (short)map;
        A.scr_x = d > 0 ? 1200 - 1136 : 0;
        A.scr_y = 30;
        A.Field.map_write_ofy = 9;
        G.scroll_map(A, A.scr_x + 568 + d, 30 + 320);
        Assert.Equal(d > 0 ? 64 : 0, A.scr_x);
        Assert.Equal((bump, 0), (A.Field.map_write_ofx, A.Field.map_write_ofy));
    }

    [Theory]
    [InlineData(-60, 300)]
    [InlineData(30, 300)]
    [InlineData(31, 301)]
    [InlineData(-61, 299)]
    public void The_mini_map_stays_from_a_cell_before_to_half_a_cell_after_its_centre(int m, int expected)
    {
        (A.scr_x, A.scr_y, A.Script.mini_scr_x, A.Script.mini_scr_y) = (1000, 900, 300, 1200);
        G.scroll_map(A, 300 + 120 + m, 900 + 320);
        Assert.Equal(expected, A.Script.mini_scr_x);
    }

    [Fact]
    public void An_event_view_goes_straight_to_its_target_inside_the_limits()
    {
        A.scr_flg[13] = 1;
        (A.scr_x, A.scr_y, A.Script.mini_scr_x, A.Script.mini_scr_y) = (100, 100, 100, 100);
        (A.Field.view_x, A.Field.view_y) = (9000, -50);
        G.scroll_map(A, 0, 0);
        Assert.Equal((3600 - 1136, 0, 3600 - 240, 0), (A.scr_x, A.scr_y, A.Script.mini_scr_x, A.Script.mini_scr_y));
        Assert.Equal((1500, 1200), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0]));
    }

    [Theory]
    [InlineData(-50, 0, 0)]      // the view's window widened by a cell to the left
    [InlineData(-70, 0, -1)]
    [InlineData(567, 0, 0)]
    [InlineData(1500, 100, 1)]
    [InlineData(1500, -70, -1)]
    public void A_character_is_in_the_first_split_view_that_overlaps_it(int x, int y, int view)
    {
        A.scr_hensu[451] = 1;
        (A.Field.v2_scr_x[0], A.Field.v2_scr_y[0], A.Field.v2_scr_put_dot_size_x[0], A.Field.v2_scr_put_dot_size_y[0]) = (0, 0, 568, 640);
        (A.Field.v2_scr_x[1], A.Field.v2_scr_y[1], A.Field.v2_scr_put_dot_size_x[1], A.Field.v2_scr_put_dot_size_y[1]) = (1200, 0, 568, 640);
        _f.Put(5, x, y, w: 10, h: 10);
        Assert.Equal(view, G.v2_chr_view_idx_area_get(A, 5));
        G.setScrView(3, 4);
        Assert.Equal((3, 4), (G.scrViewX, G.scrViewY));
        G.initScrView();
        Assert.Equal((9999, 9999), (G.scrViewX, G.scrViewY));
    }
}
