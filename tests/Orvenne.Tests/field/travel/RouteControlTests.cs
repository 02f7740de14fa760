/*
 * Checks how a tap in pixels becomes a goal on the route grid and then waypoints for the walker.
 * The tests put cells, characters or warps on a fixture field, tap through next_map_posi_get, and
 * then read the grid in root_map or ask next_map_posi_ctrl for the next waypoint. A field cell is
 * 60 pixels wide and splits into 2 x 2 route cells of 30 pixels. Goal, grid and search stay on the
 * gameSystem object between calls, so a later tap in a test sees what an earlier one left.
 */
using P = Orvenne.Field.Pnt.Point2D;

namespace Orvenne.Tests.Field.Travel;

/// <summary>The route toward a tapped goal: goals, the route grid, the straight walk, interruptions.</summary>
[Collection(FieldStaticsCollection.Name)]
public class RouteControlTests
{
    private readonly FieldFixture _f = new(40, 12);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public RouteControlTests()
    {
        // Pixel (120, 120) is route cell (4, 4). The wait is cleared because a tap is refused
        // while route_key_wait is still running.
        _f.Put(0, 120, 120, kind: 0);
        A.Field.route_key_wait = 0;
    }

    private P Tap(int x, int y, int chr = -1) => G.next_map_posi_get(A, A.Field.gchr_x[0], A.Field.gchr_y[0], x, y, chr);

    /// <summary>
    /// Adds a warp one field cell in size. The count is only raised, so setting a lower index later
    /// does not hide a higher one.
    /// </summary>
    private void Warp(int i, int x, int y)
    {
        A.Field.worp_flg[i] = 1;
        (A.Field.worp_x[i], A.Field.worp_y[i], A.Field.worp_atr_size_x[i], A.Field.worp_atr_size_y[i]) = ((short)x, (short)y, 60, 60);
        A.Script.worp_chr_cnt = Math.Max(A.Script.worp_chr_cnt, i + 1);
    }

    [Fact]
    public void Before_any_goal_no_waypoint_is_given()
    {
        Assert.Equal(new P(-1, -1), G.next_map_posi_ctrl(A, 120, 120, 0));
        Assert.Equal(new P(-1, -1), G.goal_pos);
    }

    [Fact]
    public void A_tap_on_the_walker_or_just_after_an_interruption_does_nothing()
    {
        Assert.Equal(new P(-1, -1), Tap(120, 120));
        // The interruption sets a wait of 8, which route_ctrl_exec counts down: after 7 calls one
        // is left and the tap is refused, after the eighth it is taken.
        G.route_ctrl_init(A, 1);
        Assert.Equal(8, A.Field.route_key_wait);
        for (int i = 0; i < 7; i++) G.route_ctrl_exec(A);
        Assert.Equal(new P(-1, -1), Tap(600, 120));
        Assert.Equal(new P(-1, -1), G.goal_pos);
        Assert.Null(G.route_ctrl);
        G.route_ctrl_exec(A);
        Assert.Equal(new P(600, 120), Tap(600, 120));
        Assert.Equal(1, G.route_ctrl_init(A, 3));
    }

    [Fact]
    public void A_free_goal_gets_a_search_and_the_waypoints_come_from_it()
    {
        // The three walls cover route cells x 12-13, y 2-7. A walker two route cells high clears
        // them only at y 0 or less or at y 8 or more, which the path check below asks for.
        _f.Cell(6, 1, 1);
        _f.Cell(6, 2, 1);
        _f.Cell(6, 3, 1);
        Assert.Equal(new P(600, 120), Tap(600, 120));
        Assert.NotNull(G.route_ctrl);
        // Round the wall post: the waypoints go above or below it; the first one comes back in pixels.
        P first = G.next_map_posi_ctrl(A, 120, 120, 0);
        List<P> path = G.RouteWork.route_path!;
        Assert.Equal((new P(4, 4), new P(20, 4)), (path[0], path[^1]));
        Assert.Contains(path, p => p.Y <= 0 || p.Y >= 8);
        Assert.Equal(new P(path[1].X * 30, path[1].Y * 30), first);
        Assert.Equal(new P(4, 4), G.old_pos);
    }

    [Fact]
    public void A_tapped_place_touching_a_wall_gives_the_negated_corner()
    {
        // The wall covers route cells 20-21 by 4-5. The minus signs mark a goal whose block
        // touches it; next_map_posi_ctrl hands the same place out with positive coordinates.
        _f.Cell(10, 2, 1);
        Assert.Equal(new P(-600, -120), Tap(600, 120));
        Assert.Equal(1, G.map_goal_hit_place);
        Assert.Equal(new P(-570, -120), Tap(570, 120));   // route cells 19-20 across the wall's cell 20
        // Walked straight, without a search.
        Assert.Equal(new P(570, 120), G.next_map_posi_ctrl(A, 120, 120, 0));
    }

    [Fact]
    public void A_tapped_character_is_reached_through_its_own_cells_and_walked_to_straight_nearby()
    {
        _f.Put(5, 600, 120);
        Assert.Equal(new P(600, 120), Tap(600, 120, chr: 5));
        Assert.Equal('&', G.root_map[20, 4]);
        Assert.Equal(new P(600, 120), G.next_map_posi_ctrl(A, 120, 120, 0));   // the search enters the character's block at the goal
        Assert.Equal(0, G.next_goal_pos_init);

        // At x 540 the walker is on route cell 18 and the goal on 20. The straight waypoint is
        // given once: the next call returns (-1, -1) and clears the goal.
        A.Field.gchr_x[0] = 540;
        Assert.Equal(new P(600, 120), Tap(600, 120, chr: 5));
        Assert.Equal(new P(600, 120), G.next_map_posi_ctrl(A, 540, 120, 0));   // two route cells away: straight
        Assert.Equal(1, G.next_goal_pos_init);
        Assert.Equal(new P(-1, -1), G.next_map_posi_ctrl(A, 570, 120, 0));
        Assert.Equal(new P(-1, -1), G.goal_pos);
    }

    [Fact]
    public void Tapping_a_warp_opens_every_warp_until_the_grid_is_rebuilt()
    {
        Warp(0, 300, 300);
        Warp(1, 420, 300);
        Assert.Equal(new P(300, 300), Tap(300, 300, chr: 1000));
        Assert.Equal(' ', G.root_map[14, 10]);
        Tap(600, 120);                                  // a plain cell on the same map keeps the grid
        Assert.Equal(' ', G.root_map[14, 10]);
        // The interruption makes the next tap build the grid again, which closes both warps. It
        // also starts the wait, so that has to be cleared or the tap would be refused.
        G.route_ctrl_init(A, 1);
        A.Field.route_key_wait = 0;
        Tap(600, 120);
        Assert.Equal('#', G.root_map[14, 10]);
        Assert.Equal('#', G.root_map[10, 10]);
    }

    [Fact]
    public void The_grid_marks_floorless_cells_and_partial_walls()
    {
        _f.Cell(4, 4, 0, level: 15);
        _f.Cell(3, 3, 5);                               // a hedge: group 0, its top half blocked
        Tap(600, 120);
        Assert.Equal("####", Cells(4, 4));
        Assert.Equal(gameSystem.char_map_hit_tbl[G.map_hit_grp_chk(A, _f.Code(5))], Cells(3, 3));
        Assert.Equal("##  ", Cells(3, 3));
        Assert.Equal("    ", Cells(5, 5));
    }

    /// <summary>
    /// Reads the four route cells of a field cell in the order top left, top right, bottom left,
    /// bottom right, so a blocked top half gives two marks followed by two spaces.
    /// </summary>
    private string Cells(int mx, int my) =>
        new([G.root_map[2 * mx, 2 * my], G.root_map[2 * mx + 1, 2 * my], G.root_map[2 * mx, 2 * my + 1], G.root_map[2 * mx + 1, 2 * my + 1]]);

    [Fact]
    public void Riding_every_blocked_cell_is_free_and_the_goal_is_walked_to_straight()
    {
        // On foot this wall turns the goal negative; with scr_flg[37] set its cells are free, so
        // the goal stays positive.
        _f.Cell(10, 2, 1);
        A.scr_flg[37] = 1;
        Assert.Equal(new P(600, 120), Tap(600, 120));
        Assert.Null(G.route_ctrl);
        Assert.Equal("    ", Cells(10, 2));
        Assert.Equal(new P(600, 120), G.next_map_posi_ctrl(A, 120, 120, 0));
        Assert.Equal(1, G.next_goal_pos_init);
    }

    [Fact]
    public void A_tap_beyond_the_left_edge_wraps_round_the_map()
    {
        Assert.Equal(new P(2370, 120), Tap(-45, 120));   // -30 + 40 cells x 60
        Assert.Null(G.route_ctrl);
        // The map is 40 x 2 = 80 route cells wide, so 2370 / 30 = 79 is its last column.
        Assert.Equal(new P(79, 4), G.goal_pos);
    }

    [Fact]
    public void An_unwanted_warp_on_the_world_map_stays_blocked_while_riding()
    {
        _f.Cell(5, 5, 2);                               // water: open to the ship
        Warp(0, 300, 300);
        A.scr_hensu[460] = 0;
        A.scr_flg[37] = 1;
        Tap(600, 120);
        Assert.Equal("####", Cells(5, 5));
        // There is no route_ctrl_init before the second tap: the changed map and vehicle values
        // are enough for the cell to be marked anew.
        A.scr_hensu[460] = 1;
        A.scr_flg[37] = 2;
        Tap(600, 180);
        Assert.Equal("    ", Cells(5, 5));
    }
}
