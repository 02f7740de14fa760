/*
 * Checks the floors that carry a character: shuttling floors, fixed floors, conveyors and ice.
 * Each test puts small tables of its own into the fixture's game object, places characters, calls
 * the engine's routines directly and compares pixel positions, where one cell is 60 pixels. For a
 * shuttling floor, MakeFloor has to run before FloorStep, because it installs the route that the
 * step follows. Conveyors does the same job for the sliding parts, after which a test only writes
 * part numbers under the player. The class shares a test collection with the other field tests, so
 * xUnit does not run them in parallel with it.
 */
using Orvenne.Engine;
using Orvenne.Field;

namespace Orvenne.Tests.Field.Control;

/// <summary>Movable floors (with a behaviour row of our own: the games' tables hold none), fixed floors, conveyors and ice.</summary>
[Collection(FieldStaticsCollection.Name)]
public class FloorTests
{
    private readonly FieldFixture _f = new(12, 6);
    // A conveyor's push: knocked back with the walking animation stood still.
    private const CharFlags KnockedBack = CharFlags.KnockBack | CharFlags.NoWalkAnim;
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    /// <summary>
    /// This is the character slot the floor occupies, not a cell kind. It lies clear of slots 0 and
    /// 1, which the heroes take.
    /// </summary>
    private const int Floor = 10;

    // Map 1 place 0: floor 0 shuttles on the horizontal axis between cells 5 and 2, waits 3 frames, 9 (18 pixels) a step.
    private static short[] Row(int flag = 999) => [4, 0, 0, 5, 2, 3, 9, (short)flag];

    /// <summary>
    /// Puts the route table, the map and place variables, the position and move type 5 in place
    /// before mov_flor_init reads them. A saved state or another start index must be written before
    /// this call, since the set-up picks it up here.
    /// </summary>
    private void MakeFloor(int cellX, int cellY, short[] row)
    {
        G.flo_thk_tbl = [row, [-1]];
        A.scr_hensu[460] = 1;
        A.scr_hensu[461] = 0;
        _f.Put(Floor, cellX * 60, cellY * 60, kind: 2);
        A.Field.gchr_move_type[Floor] = 5;
        G.mov_flor_init(A, Floor);
    }

    // The floor's step as its thinking asks for it: a request, then advances until the step ends.
    private void FloorStep()
    {
        G.gctrl_gchr_move(A, Floor, A.Field.gchr_move_muki[Floor], A.Field.gchr_spd[Floor], 3, A.Field.gchr_spd[Floor], 0);
        // The result 255 means that the step is still under way. Returning only after another
        // result lets a test read a finished position.
        while (G.gctrl_gchr_move_add_sub(A, Floor, 0, -1) == 255) { }
    }

    [Fact]
    public void A_floor_moves_toward_its_second_end_turns_there_and_waits()
    {
        // The row's 9 becomes a speed of 18, and its second end, cell 2, becomes the target x of
        // 120. The start position is written to variables 4598 and 4599 at once.
        MakeFloor(5, 2, Row());
        Assert.Equal((2, 18, 120, 3), ((int)A.Field.gchr_move_muki[Floor], (int)A.Field.gchr_spd[Floor], (int)A.Field.gchr_bef_x[Floor], (int)A.Field.gchr_think_cnt[Floor]));
        Assert.Equal((300, 120), ((int)A.scr_hensu[4598], (int)A.scr_hensu[4599]));
        var xs = new List<int>();
        // The way from 300 to 120 is 180 pixels, or ten steps of 18. The limit of 12 ends the loop
        // even if the floor never turns, so a failure shows in the list and not as a hang.
        for (int i = 0; i < 12 && A.Field.gchr_move_muki[Floor] == 2; i++)
        {
            // The wait is cleared before each step, so the 3 asserted after the loop can only have
            // been set by the turn.
            A.Field.gchr_think_cnt[Floor] = 0;
            FloorStep();
            xs.Add(A.Field.gchr_x[Floor]);
        }
        Assert.Equal([282, 264, 246, 228, 210, 192, 174, 156, 138, 120], xs);   // set on the turning point
        Assert.Equal((0, 300, 3), ((int)A.Field.gchr_move_muki[Floor], (int)A.Field.gchr_bef_x[Floor], (int)A.Field.gchr_think_cnt[Floor]));
    }

    [Fact]
    public void A_switched_floor_waits_for_its_flag()
    {
        MakeFloor(5, 2, Row(flag: 40));
        Assert.Equal(0, A.Field.gchr_spd[Floor]);
        // The check returns 1 only on the call that starts the floor. It gives 0 while flag 40 is
        // off, and 0 again once the speed is set.
        Assert.Equal(0, G.mov_flor_flg_chk(A, Floor));
        A.scr_flg[40] = 1;
        Assert.Equal(1, G.mov_flor_flg_chk(A, Floor));
        Assert.Equal(18, A.Field.gchr_spd[Floor]);
        Assert.Equal(0, G.mov_flor_flg_chk(A, Floor));   // already running
    }

    [Fact]
    public void A_saved_floor_comes_back_where_it_was_heading_the_other_way()
    {
        A.scr_hensu[4598] = 180;
        A.scr_hensu[4599] = 120;
        // 256 marks the state as saved and the low part holds the direction. The saved x of 180
        // then wins over the 300 that MakeFloor places, the target is the first end at 5 * 60 =
        // 300, and there is no wait.
        A.scr_hensu[4600] = 256 | 0;   // saved, heading right
        MakeFloor(5, 2, Row());
        Assert.Equal((180, 180, 0, 300, 0), ((int)A.Field.gchr_x[Floor], (int)A.Field.gchr_object_x[Floor], (int)A.Field.gchr_move_muki[Floor], (int)A.Field.gchr_bef_x[Floor], (int)A.Field.gchr_think_cnt[Floor]));
    }

    [Fact]
    public void A_floor_index_beyond_the_variables_is_not_saved_and_is_logged()
    {
        A.flo_start_idx = 6000;
        using var log = EngineLog.Capture();
        MakeFloor(5, 2, Row());
        // Losing the save slot costs one log line only: the floor still stands at its place and is
        // still counted.
        Assert.Single(log.Lines, l => l.Contains("has no place to keep its state"));
        Assert.Equal(300, A.Field.gchr_x[Floor]);
        Assert.Equal(1, A.flo_idx_max);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Standing_characters_ride_the_floor_the_second_hero_only_when_separated(bool separated, bool heroRides)
    {
        MakeFloor(5, 2, Row());
        // The floor is turned right with a far target of 600, so that a single step of 18 ends at
        // 318 without reaching a turning point.
        A.Field.gchr_move_muki[Floor] = 0;
        A.Field.gchr_bef_x[Floor] = 600;
        _f.Put(0, 300, 120, kind: 0);
        _f.Put(1, 300, 120, kind: 0);
        A.Field.ply_sub_num = 1;
        if (separated) A.scr_hensu[4728] = 0x02;
        Assert.Equal(1, G.mov_flor_hit_chk(A, Floor, 0, 0, 1));
        FloorStep();
        Assert.Equal(318, A.Field.gchr_x[Floor]);
        Assert.Equal(318, A.Field.gchr_object_x[0]);
        Assert.Equal(heroRides ? 318 : 300, A.Field.gchr_object_x[1]);
        // This is 2 in both cases, whether or not the second hero was carried.
        Assert.Equal(2, A.Field.flo_ply_sub_flg);
    }

    [Fact]
    public void A_floor_without_a_row_is_fixed_and_the_fixed_list_holds_16()
    {
        G.flo_thk_tbl = [[-1]];
        G.kotei_flo_init(A);
        // With no row to follow, mov_flor_init itself enters each floor in the fixed list. Slots
        // 20 to 36 make 17 floors, so the last one, slot 36, finds the list full and is left out.
        for (int n = 0; n < 17; n++)
        {
            _f.Put(20 + n, (n % 10) * 60, n / 10 * 60, kind: 2, w: 120);
            G.mov_flor_init(A, 20 + n);
        }
        G.kotei_flo_req(A, 20);
        Assert.Equal(16, A.Script.kotei_flo_cnt);
        Assert.Equal(-1, Array.IndexOf(A.Field.kotei_flo_num, (short)36));
        G.kotei_flo_init(A);
        _f.Put(40, 240, 420, kind: 2, w: 120);
        G.kotei_flo_req(A, 40);
        // A floor at (240, 420) that is 120 wide covers cells 4 and 5 of row 7. Cell 6 and row 8
        // lie just outside it.
        Assert.Equal((1, 1, 0, 0), (G.kotei_flo_chk(A, 4, 7), G.kotei_flo_chk(A, 5, 7), G.kotei_flo_chk(A, 6, 7), G.kotei_flo_chk(A, 4, 8)));
    }

    // Conveyor parts 100-103 (right, up, left, down by part order) and a single left conveyor part 120 on the base layer; ice part 130.
    private void Conveyors()
    {
        A.map_png_idx = 0;
        G.MyukaTbl = [[[100, 103, 0], [120, 0, 0, 2]]];
        G.KyukaTbl = [[[130, 0]]];
        G.mov_yuka_chk_init(A);
        _f.Put(0, 180, 120, kind: 0);
    }

    [Theory]
    [InlineData(100, 240, 120)]
    [InlineData(103, 180, 180)]
    [InlineData(120, 120, 120)]
    public void A_conveyor_carries_a_standing_player_one_cell(int part, int x, int y)
    {
        Conveyors();
        // The player stands at (180, 120), which is cell (3, 2), so the part goes under his feet.
        // The array is indexed by column first.
        A.Field.map_data_put[3]![2] = (short)part;
        Assert.Equal(1, G.mov_yuka_chk(A, 0));
        G.jidou_yuka_mov_chk(A);
        Assert.Equal((x, y), ((int)A.Field.gchr_object_x[0], (int)A.Field.gchr_object_y[0]));
        Assert.Equal((12, KnockedBack, 1), ((int)A.Field.gchr_spd[0], A.Field.gchr_flg[0] & KnockedBack, (int)A.Field.mov_yuka_wait));
    }

    [Fact]
    public void Leaving_the_conveyor_ends_the_carry_and_placeholder_rows_carry_nobody()
    {
        Conveyors();
        A.Field.map_data_put[3]![2] = 100;
        G.jidou_yuka_mov_chk(A);
        (A.Field.gchr_x[0], A.Field.gchr_y[0]) = (240, 120);   // arrived on plain floor
        G.jidou_yuka_mov_chk(A);
        Assert.Equal((0, 0, CharFlags.None), ((int)A.Field.mov_yuka_x[0], (int)A.Field.mov_yuka_y[0], A.Field.gchr_flg[0] & KnockedBack));
        Assert.Equal(0, G.mov_yuka_chk(A, 0));

        G.MyukaTbl = [[[-1, 0, 0]]];
        A.Field.map_data_put[4]![2] = 100;
        // Part 100 now lies under the player at cell 4, but the table's only row starts with -1,
        // so his target stays at 240.
        G.jidou_yuka_mov_chk(A);
        Assert.Equal(240, A.Field.gchr_object_x[0]);
    }

    [Fact]
    public void Ice_keeps_a_character_sliding_until_a_wall_stops_it()
    {
        Conveyors();
        for (int x = 3; x <= 6; x++) A.Field.map_data_put[x]![2] = 130;
        _f.Cell(6, 2, 1);
        A.Field.gchr_move_muki[0] = 0;
        var ends = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            G.ice_yuka_mov_chk(A);
            ends.Add(A.Field.gchr_object_x[0]);
            // The arrival is made by hand: the position takes over the target, so the next call
            // starts from the new cell. The slide goes 180, 240, 300 and then stays, because cell
            // 6 is a wall.
            A.Field.gchr_x[0] = A.Field.gchr_object_x[0];
        }
        Assert.Equal([240, 300, 300, 300], ends);
        Assert.Equal((CharFlags.None, 0), (A.Field.gchr_flg[0] & (CharFlags.SlidingOnIce | CharFlags.NoWalkAnim), (int)A.Field.mov_yuka_x[0]));
        // Being stopped does not mean being off the ice: the flags are cleared, yet the cell
        // underneath still counts as ice.
        Assert.True(G.ice_yuka_chk(A));
    }

    [Fact]
    public void A_diagonal_slide_on_ice_goes_on_along_its_open_axis()
    {
        Conveyors();
        A.Field.map_data_put[3]![2] = 130;
        _f.Cell(4, 2, 1);                  // right is walled: the slide goes up
        // The diagonal cell is closed too, which leaves only up open from cell (3, 2). The
        // direction changes from 4 to 1 and the target is one cell higher, 120 - 60 = 60.
        _f.Cell(4, 1, 1);
        A.Field.gchr_move_muki[0] = 4;
        G.ice_yuka_mov_chk(A);
        Assert.Equal((1, 180, 60), ((int)A.Field.gchr_move_muki[0], (int)A.Field.gchr_object_x[0], (int)A.Field.gchr_object_y[0]));
    }
}
