/*
 * Checks the tables that steer walking on the field: sliding along obstacles, corner tests, hops,
 * moving floors and falls. The slide tables are rows of triples with marker triples between the
 * moves, and the tests verify this layout because the code that reads a row depends on it. Other
 * tests check that tables used together agree, such as the corner order and the jump correction.
 * The lookup functions are given values at and beyond their limits to fix what they fall back to.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class FieldMoveTableTests
{
    /// <summary>
    /// The number is the distance of one step in that table, and the moves in its rows are
    /// multiples of it.
    /// </summary>
    public static TheoryData<string, int> SlideTables => new()
    {
        { nameof(GDAT.nuru_chk_tbl_base), 6 },
        { nameof(GDAT.nuru_chk_tbl_world), 5 },
        { nameof(GDAT.nuru_chk_tbl_dash), 10 },
    };

    /// <summary>
    /// Any other name falls through to the dash table, so a table added to SlideTables needs its
    /// own arm here.
    /// </summary>
    private static short[][] Slide(string name) => name switch
    {
        nameof(GDAT.nuru_chk_tbl_base) => GDAT.nuru_chk_tbl_base,
        nameof(GDAT.nuru_chk_tbl_world) => GDAT.nuru_chk_tbl_world,
        _ => GDAT.nuru_chk_tbl_dash,
    };

    [Theory]
    [MemberData(nameof(SlideTables))]
    public void Slide_rows_have_their_markers_and_move_by_the_tables_step(string name, int step)
    {
        short[][] t = Slide(name);
        Assert.Equal(8, t.Length);
        for (int dir = 0; dir < 8; dir++)
        {
            short[] row = t[dir];
            // Directions 0 to 3 have eight triples and 4 to 7 have six.
            Assert.True(row.Length == (dir < 4 ? 24 : 18), $"{name} row {dir}: {row.Length} values");
            // Straight move first, then its marker; the row ends with the end marker and has one group marker.
            Assert.Equal(new short[] { -1, -2, 0 }, row[3..6]);
            Assert.Equal(new short[] { -1, -1, 0 }, row[^3..]);
            // Finds the marker -1, 0 that separates the two groups of moves. The other markers
            // have -2 or -1 in second place, and a move cannot begin with -1, as moves are
            // multiples of 5, 6 or 10.
            Assert.Single(Enumerable.Range(0, row.Length / 3), i => row[3 * i] == -1 && row[3 * i + 1] == 0);
            Assert.Equal(dir, row[2]);
            for (int i = 0; i < row.Length; i += 3)
            {
                // Marker triples are not distances and would fail the step test.
                if (row[i] == -1) continue;
                Assert.True(Math.Abs(row[i]) % step == 0 && Math.Abs(row[i + 1]) % step == 0, $"{name} row {dir} triple {i / 3}");
                // The longer axis decides: a move covers at least one step and at most two.
                Assert.InRange(Math.Max(Math.Abs(row[i]), Math.Abs(row[i + 1])), step, 2 * step);
            }
            // Start 6 skips the straight move and its marker, two triples of three values. Start 0
            // includes them.
            Assert.Equal(6, GDAT.SlideRowStart(row, false));
            Assert.Equal(0, GDAT.SlideRowStart(row, true));
        }
        // Direction 0 in full: straight ahead, then one and two steps to one side with direction
        // 3, then the same to the other side with direction 1.
        Assert.Equal(new short[] { (short)step, 0, 0, -1, -2, 0, 0, (short)step, 3, 0, (short)(2 * step), 3, -1, 0, 0, 0, (short)-step, 1, 0, (short)(-2 * step), 1, -1, -1, 0 }, t[0]);
    }

    [Theory]
    [InlineData(0, false, true, 0, 6)]    // dash shoes on the world map on foot: the dash table
    [InlineData(0, false, false, 0, 12)]  // on foot on the world map
    [InlineData(0, false, false, 1, 10)]  // byte 146 set: the base table
    [InlineData(0, true, true, 0, 10)]    // the airship on the world map keeps the base table
    [InlineData(0, true, true, 1, 6)]
    [InlineData(5, false, true, 0, 6)]
    [InlineData(5, false, false, 0, 10)]
    public void The_walking_situation_chooses_the_slide_table(int field, bool airship, bool dash, int b146, int frames)
    {
        var (table, fpc) = GDAT.SlideTable(field, airship, dash, b146);
        Assert.Equal(frames, fpc);
        // The three frame counts differ, so each one identifies its table. Same demands the table
        // itself, not an equal copy.
        Assert.Same(frames switch { 6 => GDAT.nuru_chk_tbl_dash, 12 => GDAT.nuru_chk_tbl_world, _ => GDAT.nuru_chk_tbl_base }, table);
        // Frames times step must make 60 in each situation: 6 x 10, 12 x 5 or 10 x 6. A new speed
        // has to change both numbers.
        Assert.Equal(60, fpc * Math.Abs(table[0][0]));
    }

    [Fact]
    public void Corner_tables_test_the_front_corners_first()
    {
        for (int dir = 0; dir < 8; dir++)
        {
            sbyte[] c = GDAT.move_point_tbl[dir];
            Assert.Equal(dir < 4 ? 2 : 3, c.Length);
            Assert.Equal(c.Length, c.Distinct().Count());
        }
        for (int d = 0; d < 4; d++)
        {
            // The longer table starts with the same two corners in the same order and then adds
            // the other two, so each corner occurs once.
            Assert.Equal(GDAT.move_point_tbl[d], GDAT.move_point_tbl2[d][..2]);
            Assert.Equal(new sbyte[] { 0, 1, 2, 3 }, GDAT.move_point_tbl2[d].Order().ToArray());
            // The jump correction moves the first front corner's point onto the second one's.
            var (x1, y1) = GDAT.BoxCorner(GDAT.move_point_tbl[d][0], 0, 0, 60, 60);
            var (x2, y2) = GDAT.BoxCorner(GDAT.move_point_tbl[d][1], 0, 0, 60, 60);
            // The corners belong to a box of 60 by 60 at the origin. The table holds distances
            // without a sign, hence Abs.
            Assert.Equal(Math.Abs(x2 - x1), GDAT.jmp_chk_hosei_tbl[d][0]);
            Assert.Equal(Math.Abs(y2 - y1), GDAT.jmp_chk_hosei_tbl[d][1]);
        }
        Assert.Equal(1, GDAT.StraightDir(5));
    }

    [Theory]
    [InlineData(0, 3, 127)]
    [InlineData(1, 2, 127)]
    [InlineData(2, 2, 127)]
    [InlineData(0, 1, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 1, 0)]
    [InlineData(2, 3, 3)]
    [InlineData(4, 0, 127)]
    public void Two_corners_choose_the_edge_aligned_to_the_grid(int a, int b, int expected)
    {
        // 127 means no common edge: corners 0 and 3 or 1 and 2 lie across from each other, 2 and 2
        // are the same corner, and 4 is none. The order of the two corners must not matter.
        Assert.Equal(expected, GDAT.CornerAlignment(a, b));
        Assert.Equal(expected, GDAT.CornerAlignment(b, a));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(3, 0)]
    [InlineData(9, 0)]
    public void A_hop_uses_the_curve_of_its_step_count(int steps, int row)
    {
        // Four to seven steps use rows 0 to 3. Counts outside that range, here 3 and 9, fall back
        // to row 0.
        Assert.Same(GDAT.ply_act_ach_tbl[row], GDAT.HopCurve(steps));
        // A curve has one value more than its steps, such as 5 values for 4 steps.
        Assert.Equal(row + 5, GDAT.ply_act_ach_tbl[row].Length);
    }

    [Fact]
    public void Hop_step_counts_follow_the_distance()
    {
        // With true the count is 4 even for a distance of 500. Otherwise the size of the distance
        // decides and its sign is ignored: 179 gives 5, -180 gives 6 and 240 gives 7.
        Assert.Equal(4, GDAT.HopStepCount(true, 500));
        Assert.Equal(5, GDAT.HopStepCount(false, 179));
        Assert.Equal(6, GDAT.HopStepCount(false, -180));
        Assert.Equal(7, GDAT.HopStepCount(false, 240));
    }

    [Fact]
    public void As_built_no_floor_moves_and_every_fall_puts_the_character_back()
    {
        for (int place = 0; place < 4; place++) Assert.Equal(0, GDAT.MovingFloorCount(place));
        Assert.Null(GDAT.MovingFloorRow(GDAT.FieldMapKey(3, 0), 0));
        Assert.Null(GDAT.FallDestination(GDAT.FieldMapKey(3, 1), 4, 4));
        // Both tables close with a row that starts with -1.
        Assert.Equal(-1, GDAT.flo_thk_tbl[^1][0]);
        Assert.Equal(-1, GDAT.fall_area_tbl[^1][0]);
        // The two fall tables must have equal length, so a row added to one needs a partner in the
        // other.
        Assert.Equal(GDAT.fall_area_tbl.Length, GDAT.fall_worp_tbl.Length);
        // The field number wraps at 64 and leaves room for four places: 65 becomes 1, and 1 * 4 +
        // 2 is 6, the same key as field 1, place 2.
        Assert.Equal(65 % 64 * 4 + 2, GDAT.FieldMapKey(65, 2));
    }
}
