using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>Where a thrown character lands on a small map (10 x 6 cells, 6 pixels a step).</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class FieldThrowCheckTests
{
    private readonly FieldFixture _f = new(10, 6);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public FieldThrowCheckTests()
    {
        A.Field.ply_act_num = A.Field.ply_sub_num = -1;
        _f.Put(3, 480, 300, kind: 0);      // the thrown character, out of the way until it is thrown
    }

    private void Thrower(int x, int y, int muki)
    {
        _f.Put(0, x, y, kind: 1);
        A.Field.gchr_muki[0] = (sbyte)muki;
        A.plyIdx = 0;
    }

    [Theory]
    [InlineData(44, 108)]   // starts at 30, then 13 steps of 6
    [InlineData(45, 138)]   // starts at 60
    public void A_throw_starts_on_the_nearest_half_cell(int x, int landX)
    {
        Thrower(x, 120, 0);
        Assert.Equal(1, G.chr_throw_chk(A, 3, 2, 0));
        Assert.Equal((landX, 120), (A.Field.throw_chk_pos[0], A.Field.throw_chk_pos[1]));
        Assert.Equal((landX, 120), (A.Field.ply_act_mov_pos[0], A.Field.ply_act_mov_pos[1]));
    }

    [Fact]
    public void A_hero_thrown_over_no_cells_lands_on_the_thrower_and_another_does_not_move()
    {
        Thrower(130, 125, 0);
        Assert.Equal(1, G.chr_throw_chk(A, 1, 0, 0));
        Assert.Equal((130, 125), (A.Field.ply_act_mov_pos[4], A.Field.ply_act_mov_pos[5]));
        Assert.Equal(gameSystem.THROW_NO_MOVE, G.chr_throw_chk(A, 3, 0, 0));
    }

    [Theory]
    [InlineData(480, 120, 0, 3, -1, -1)]      // the box reaches the right edge of the map: no landing short of it
    [InlineData(120, 60, 1, 3, -1, -1)]       // and the top edge
    [InlineData(60, 120, 0, 3, 120, 120)]     // a wall at cell 3 stops it one step short
    public void A_throw_fails_at_the_map_edge_and_stops_at_a_wall(int x, int y, int muki, int masu, int landX, int landY)
    {
        _f.Cell(3, 2, 1);
        Thrower(x, y, muki);
        int r = G.chr_throw_chk(A, 3, masu, 0);
        Assert.Equal(landX < 0 ? gameSystem.THROW_OFF_MAP : 1, r);
        if (r == 1) Assert.Equal((landX, landY), (A.Field.throw_chk_pos[0], A.Field.throw_chk_pos[1]));
    }

    [Theory]
    [InlineData(1, gameSystem.THROW_RISE_BLOCKED)]   // a wall behind a one-level rise
    [InlineData(0, gameSystem.THROW_NO_MOVE)]        // a one-level rise shortens the throw below a cell
    public void A_one_level_rise_limits_the_throw(int beyond, int expected)
    {
        _f.Cell(2, 2, 0, level: 1);
        _f.Cell(3, 2, beyond, level: 1);
        Thrower(90, 120, 0);
        Assert.Equal(expected, G.chr_throw_chk(A, 3, 3, 0));
    }

    [Theory]
    [InlineData(0, 126)]    // another character's box stops the throw
    [InlineData(1, 138)]    // characters of kind 1 do not stop another character's throw
    public void Characters_in_the_way_stop_a_throw_unless_they_are_of_kind_1(int kind, int landX)
    {
        Thrower(60, 120, 0);
        _f.Put(5, 190, 120, kind: kind);
        Assert.Equal(1, G.chr_throw_chk(A, 3, 2, 0));
        Assert.Equal(landX, A.Field.throw_chk_pos[0]);
    }
}
