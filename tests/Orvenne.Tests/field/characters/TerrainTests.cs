namespace Orvenne.Tests.Field.Characters;

[Collection(FieldStaticsCollection.Name)]
public class TerrainTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    private const int Floor = 0, Wall = 1, Water = 2, Stairs = 3, Hedge = 5;

    // The player on a 60-pixel box at cell (5, 5) moving right onto cell (6, 5).
    private int StepRight(int fromLevel, int toLevel, int toPart = Floor, int fromPart = Floor)
    {
        _f.Cell(5, 5, fromPart, fromLevel);
        _f.Cell(6, 5, toPart, toLevel);
        _f.Put(0, 300, 300, level: fromLevel);
        A.Field.gchr_move_muki[0] = 0;
        return G.land_hit_chk(A, 0, 306, 300, 0);
    }

    [Theory]
    [InlineData(2, 2, Floor, Floor, 1)]
    [InlineData(2, 3, Floor, Floor, 0)]    // a level changes only on stairs
    [InlineData(2, 3, Stairs, Floor, 1)]
    [InlineData(2, 3, Floor, Stairs, 1)]
    [InlineData(2, 2, Wall, Floor, 0)]
    [InlineData(2, 15, Floor, Floor, 0)]   // a level-15 cell next to level 2: a change of level
    [InlineData(15, 15, Floor, Floor, 2)]  // standing on level 15 is marked
    public void Corners_against_cells_and_levels(int from, int to, int toPart, int fromPart, int result) =>
        Assert.Equal(result, StepRight(from, to, toPart, fromPart));

    [Fact]
    public void Negative_positions_and_cells_outside_the_views_limits_block()
    {
        _f.Put(0, 0, 0);
        A.Field.gchr_move_muki[0] = 2;
        Assert.Equal(0, G.land_hit_chk(A, 0, -1, 0, 0));
        Assert.Equal(1, G.land_hit_chk(A, 0, 0, 0, 0));
        A.Field.v2_scr_min_x[0] = 60;   // the view over the player starts at cell 1
        Assert.Equal(0, G.land_hit_chk(A, 0, 0, 0, 0));
    }

    [Fact]
    public void The_top_of_a_flight_counts_as_stairs_through_the_cell_below()
    {
        // the stairs test also reads the base code of the last cell asked: ask this cell first, as the step does
        _f.Cell(3, 3, Floor, 3);
        _f.Cell(3, 4, Stairs, 2);
        Assert.True(G.IsTotiKaidan(G.map_hit_get(A, 0, 3, 3, 0), 0, 3, 3));
        _f.Cell(3, 4, Stairs, 1);
        Assert.False(G.IsTotiKaidan(G.map_hit_get(A, 0, 3, 3, 0), 0, 3, 3));
    }

    [Theory]
    // group 0 (top strip): a top corner only in the top s (6) pixels, a bottom corner anywhere
    [InlineData(8, 0, 10, 6, true)]
    [InlineData(8, 0, 10, 7, false)]
    [InlineData(8, 2, 10, 50, true)]
    // group 2 (left strip, s wide) for a left corner, group 3 (right strip, 2s wide) for a right corner
    [InlineData(10, 0, 6, 30, true)]
    [InlineData(10, 0, 7, 30, false)]
    [InlineData(11, 1, 48, 30, true)]
    [InlineData(11, 1, 47, 30, false)]
    public void Hedge_strips(int kind, int corner, int dx, int dy, bool stops)
    {
        var f = new FieldFixture(kinds: [0, 1, 22, kind]);
        int code = f.Code(3);
        int cx = 120, cy = 60;
        int r = f.G.hedge_hit_chk(f.A, code, corner, cx + dx, cy + dy, cx + dx, cy + dy, 2, 1);
        Assert.Equal(stops ? code : -1, r);
    }

    [Fact]
    public void A_shape_code_of_a_group_without_codes_blocks_outright()
    {
        var f = new FieldFixture(kinds: [0, 1, 22, 12]);   // an L-shaped wall, no hedges at all
        int code = f.Code(3);
        Assert.Equal(code, f.G.hedge_hit_chk(f.A, code, 0, 10, 10, 10, 10, 0, 0));
    }

    [Fact]
    public void Corner_levels_use_column_0_just_left_of_the_map_and_keep_farther_corners()
    {
        _f.Cell(0, 0, Floor, 7);
        _f.Put(4, -30, 0, level: 3);
        G.chr_height_set(A, 4);
        Assert.Equal(7, A.Field.gchr_height[4]![0]);
        _f.Put(4, -60, 0, level: 3);
        G.chr_height_set(A, 4);
        Assert.Equal((3, 7), (A.Field.gchr_height[4]![0], A.Field.gchr_height[4]![1]));
    }

    [Fact]
    public void The_height_at_the_origin_is_1_and_water_under_the_centre_is_a_fall()
    {
        _f.Cell(0, 0, Floor, 9);
        Assert.Equal((1, 9), (G.GetCharHeight(3, 0, 0), G.GetCharHeight(3, 30, 0)));
        _f.Cell(8, 8, Water);
        _f.Put(6, 480, 480);
        Assert.Equal(1, G.map_fal_chk(A, 6));
        A.Field.ply_ent_flg = 1;
        Assert.Equal(0, G.map_fal_chk(A, 6));
    }

    [Fact]
    public void Special_cells_and_floor_kinds()
    {
        _f.Cell(2, 2, Floor, 15);
        _f.Cell(3, 2, Wall);
        Assert.Equal((2, 1, 0), (G.spc_land_hit_chk(A, 0, 2, 2), G.spc_land_hit_chk(A, 0, 3, 2), G.spc_land_hit_chk(A, 0, 4, 2)));
        _f.Cell(6, 6, Water);
        Assert.Equal((false, true), (G.nul_floor_chk(A, 370, 370), G.nul_floor_chk(A, 10, 10)));
    }
}
