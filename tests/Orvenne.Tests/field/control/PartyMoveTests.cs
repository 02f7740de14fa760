using Orvenne.MapTool;

namespace Orvenne.Tests.Field.Control;

/// <summary>The player's walk through the field simulator: speeds, the diagonal, slides, pushes and bumps; the step back of move type 10.</summary>
[Collection(FieldStaticsCollection.Name)]
public class PartyMoveTests
{
    private const string Open = """
        ..........
        ..@.......
        ..........
        ..........
        """;

    private static List<SimFrame> Walk(FieldSim sim, int keys, int frames)
    {
        sim.Keys = keys;
        return Enumerable.Range(0, frames).Select(_ => sim.Step()).ToList();
    }

    [Theory]
    [InlineData(10, FieldSim.Right, 6, 0)]
    [InlineData(10, FieldSim.Down, 0, 6)]
    [InlineData(12, FieldSim.Right, 5, 0)]   // the world map on foot
    [InlineData(6, FieldSim.Left, -10, 0)]   // the dash shoes
    public void A_straight_walk_moves_one_step_a_frame(int cellMoveCount, int key, int dx, int dy)
    {
        var sim = FieldSim.FromLayout(Open);
        gameSystem.cel_move_cnt = (short)cellMoveCount;
        var frames = Walk(sim, key, 6);
        for (int i = 0; i < frames.Count; i++) Assert.Equal((120 + dx * (i + 1), 60 + dy * (i + 1)), (frames[i].X, frames[i].Y));
    }

    [Fact]
    public void A_diagonal_walk_runs_at_three_quarters_of_the_speed()
    {
        var sim = FieldSim.FromLayout(Open);
        var frames = Walk(sim, FieldSim.Down | FieldSim.Right, 12);
        Assert.Equal((124.5, 64.5), (frames[0].FixedX, frames[0].FixedY));
        Assert.Equal((174, 114), (frames[^1].X, frames[^1].Y));   // 4.5 pixels a frame on each axis
        Assert.Equal(7, frames[^1].Facing);
    }

    [Fact]
    public void A_slow_diagonal_never_drops_below_three_quarters_of_a_pixel()
    {
        var sim = FieldSim.FromLayout(Open);
        sim.App.Field.ply_fmov_spd[0] = 0x8000;   // half a pixel a frame
        Assert.Equal(120.5, Walk(sim, FieldSim.Right, 1)[0].FixedX);
        sim.MovePlayer(120, 60);
        var d = Walk(sim, FieldSim.Up | FieldSim.Right, 1)[0];
        Assert.Equal((120.75, 59.25), (d.FixedX, d.FixedY));
    }

    [Fact]
    public void A_wall_overlapped_by_one_step_is_slid_round()
    {
        var sim = FieldSim.FromLayout("""
            ..........
            ..@.......
            ....#.....
            ..........
            """);
        sim.MovePlayer(180, 66);                  // six pixels of the box reach into the wall's row
        var frames = Walk(sim, FieldSim.Right, 3);
        Assert.Equal((180, 60, 1), (frames[0].X, frames[0].Y, frames[0].Facing));   // the slide takes the player up a step, facing up
        Assert.Equal((186, 60), (frames[1].X, frames[1].Y));
        Assert.Equal((192, 60), (frames[2].X, frames[2].Y));
    }

    [Fact]
    public void A_wall_overlapped_by_more_than_half_a_cell_stops_the_player()
    {
        var sim = FieldSim.FromLayout("""
            ..........
            ..@.......
            ....#.....
            ..........
            """);
        sim.MovePlayer(180, 96);
        var frames = Walk(sim, FieldSim.Right, 3);
        Assert.All(frames, f => Assert.Equal((180, 96), (f.X, f.Y)));
    }

    [Theory]
    [InlineData(198, true)]    // 18 pixels right of a one-cell door: slid left onto it, then through
    [InlineData(156, true)]    // 24 pixels left of it
    [InlineData(186, true)]    // one step off: the slide rows alone take it
    [InlineData(150, true)]    // half a cell left of it: either way is as near, the open one is taken
    [InlineData(210, true)]    // half a cell right of it
    [InlineData(216, false)]   // more than half of the box faces the wall: it stays
    public void Walking_into_a_wall_beside_a_one_cell_door_lines_the_player_up_with_it(int x, bool through)
    {
        var sim = FieldSim.FromLayout("""
            .......
            ###.###
            .......
            ..@....
            """);
        sim.MovePlayer(x, 120);
        var frames = Walk(sim, FieldSim.Up, 30);
        if (through)
        {
            Assert.Equal(180, frames[^1].X);
            Assert.True(frames[^1].Y < 60, $"the player stays at y {frames[^1].Y}");
            Assert.All(frames, f => Assert.True(f.X % 6 == 0 && Math.Abs(f.X - 180) <= Math.Abs(x - 180)));   // whole steps, only toward the door
        }
        else Assert.Equal((x, 120), (frames[^1].X, frames[^1].Y));
    }

    [Theory]
    [InlineData(90)]           // half a cell above the gap between the bushes
    [InlineData(150)]          // half a cell below it
    public void Walking_along_a_road_into_a_one_cell_gap_from_half_a_cell_off_slides_through(int y)
    {
        var sim = FieldSim.FromLayout("""
            ....#...
            ....#...
            @.......
            ....#...
            ....#...
            """);
        sim.MovePlayer(120, y);
        var frames = Walk(sim, FieldSim.Right, 40);
        Assert.Equal(120, frames[^1].Y);
        Assert.True(frames[^1].X > 240, $"the player stays at x {frames[^1].X}");
    }

    [Fact]
    public void Walking_into_a_person_beside_an_opening_faces_them_instead_of_sliding_past()
    {
        var sim = FieldSim.FromLayout("""
            ..........
            ..@.......
            ..........
            ..........
            """);
        int person = sim.AddBlock(4, 1);
        sim.App.Field.gchr_char_type[person] = 0;       // a standing person, not a block to push
        sim.MovePlayer(180, 96);                  // more than half of the box lies in the free row below
        var frames = Walk(sim, FieldSim.Right, 12);
        Assert.All(frames, f => Assert.Equal((180, 96), (f.X, f.Y)));
        Assert.Equal(0, frames[^1].Facing);
    }

    [Fact]
    public void A_wall_overlapped_by_less_than_half_a_cell_is_slid_round_a_step_at_a_time()
    {
        var sim = FieldSim.FromLayout("""
            ..........
            ..@.......
            ....#.....
            ..........
            """);
        sim.MovePlayer(180, 84);                  // 24 pixels of the box reach into the wall's row
        var frames = Walk(sim, FieldSim.Right, 6);
        Assert.Equal([78, 72, 66, 60], frames.Take(4).Select(f => f.Y));
        Assert.All(frames.Take(4), f => Assert.Equal(180, f.X));
        Assert.Equal((186, 60), (frames[4].X, frames[4].Y));
    }

    [Fact]
    public void The_third_bump_in_a_row_tries_a_jump_and_releasing_the_keys_resets_the_count()
    {
        var sim = FieldSim.FromLayout("""
            ....
            .@#.
            ....
            """);
        var counts = new List<int>();
        sim.Keys = FieldSim.Right;
        for (int i = 0; i < 4; i++)
        {
            sim.Step();
            counts.Add(sim.App.Field.ply_jmp_cnt);
        }
        Assert.Equal([1, 2, 0, 1], counts);
        Assert.Equal(0, sim.App.Script.movKey);
        sim.Keys = 0;
        sim.Step();
        Assert.Equal(0, sim.App.Field.ply_jmp_cnt);
    }

    [Fact]
    public void A_block_is_pushed_one_cell_with_one_push_sound()
    {
        var sim = FieldSim.FromLayout("""
            .......
            .@B....
            .......
            """);
        int b = sim.Blocks[0];
        var frames = Walk(sim, FieldSim.Right, 10);
        sim.Keys = 0;
        for (int i = 0; i < 3; i++) frames.Add(sim.Step());
        Assert.Equal([24], frames.Where(f => f.Sound >= 0).Select(f => f.Sound));
        Assert.Equal(24, frames[0].Sound);
        Assert.Equal((180, 60), (sim.App.Field.gchr_x[b], sim.App.Field.gchr_y[b]));
        Assert.Equal((120, 60), (frames[^1].X, frames[^1].Y));
        Assert.Equal(-1, sim.App.Field.pshChr);           // the block came to rest
    }

    [Fact]
    public void A_block_against_a_wall_does_not_move_and_ends_a_push_in_progress()
    {
        var sim = FieldSim.FromLayout("""
            .......
            .@B#...
            .......
            """);
        int b = sim.Blocks[0];
        sim.App.Field.pshChr = b;
        sim.App.Field.pshCnt = 7;
        var frames = Walk(sim, FieldSim.Right, 3);
        Assert.Equal((-1, -1), (sim.App.Field.pshChr, sim.App.Field.pshCnt));
        Assert.All(frames, f => Assert.Equal((60, 60, -1), (f.X, f.Y, f.Sound)));
        Assert.Equal((120, 60), (sim.App.Field.gchr_x[b], sim.App.Field.gchr_y[b]));
    }

    [Fact]
    public void Pushing_a_second_block_while_one_is_pushed_resets_the_push()
    {
        var sim = FieldSim.FromLayout("""
            .......
            .@B....
            .....B.
            """);
        sim.App.Field.pshChr = sim.Blocks[1];
        Walk(sim, FieldSim.Right, 1);
        Assert.Equal((-1, -1), (sim.App.Field.pshChr, sim.App.Field.pshCnt));
        Assert.Equal(120, sim.App.Field.gchr_x[sim.Blocks[0]]);
    }

    [Theory]
    [InlineData(0, 0)]      // blocked going right: back to the left edge
    [InlineData(2, 540)]    // blocked going left: back to the right edge, not beyond it
    public void Move_type_10_steps_back_to_the_map_edge(int direction, int endX)
    {
        var f = new FieldFixture(10, 4);
        f.Cell(direction == 0 ? 6 : 4, 1, 1);
        f.Put(5, 300, 60, kind: 1);
        f.A.Field.gchr_move_type[5] = 10;
        f.A.Field.gchr_move_muki[5] = (sbyte)direction;
        f.G.gctrl_gchr_move(f.A, 5, direction, 60, 1, 6, 0);
        Assert.Equal((endX, 60), (f.A.Field.gchr_x[5], f.A.Field.gchr_y[5]));
        Assert.Equal((endX, 60), (f.A.Field.gchr_object_x[5], f.A.Field.gchr_object_y[5]));
    }

    [Fact]
    public void The_step_back_ends_at_the_map_edge_even_when_its_bound_is_above_any_result()
    {
        var f = new FieldFixture(10, 4);
        f.Cell(6, 1, 1);
        f.Put(5, 300, 60, kind: 1);
        f.A.Field.gchr_move_type[5] = 10;
        f.A.Field.atrWlk[2] = 300;     // every test result, even off the map, is below the bound
        f.G.gctrl_gchr_move(f.A, 5, 0, 60, 1, 6, 0);
        Assert.Equal(0, f.A.Field.gchr_x[5]);
    }
}
