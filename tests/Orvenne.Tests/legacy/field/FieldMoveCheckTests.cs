using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>The older field's direction arithmetic, crossing tests, placement check and the cell-ahead check.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class FieldMoveCheckTests
{
    private readonly FieldFixture _f = new(10, 6);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Theory]
    [InlineData(6, 8, -6, 6)]       // down-left: three quarters, truncated
    [InlineData(1, 8, 0, -8)]       // up: nothing on x
    [InlineData(4, -5, -3, 3)]      // a negative speed truncates towards zero
    [InlineData(9, 8, 0, 0)]        // no direction
    public void Speeds_split_into_their_axes(int muki, int spd, int x, int y)
    {
        Assert.Equal(x, G.muki_spd_x_get(A, muki, spd));
        Assert.Equal(y, G.muki_spd_y_get(A, muki, spd));
    }

    [Theory]
    [InlineData(1, 4, 200, 140)]    // axis y, up-right: up by 60
    [InlineData(0, 4, 200, 260)]
    [InlineData(0, 1, 200, 200)]    // up has no part on x
    [InlineData(1, 7, 200, 260)]
    public void A_position_moves_along_an_axis_by_its_direction(int cod, int muki, int pos, int expected) =>
        Assert.Equal(expected, G.muki_pos_get2(A, cod, pos, muki, 60));

    [Fact]
    public void Small_rules_keep_their_limits()
    {
        Assert.Equal((false, true, true, false), (gameSystem.IsHeightMLC(0), gameSystem.IsHeightMLC(1), gameSystem.IsHeightMLC(13), gameSystem.IsHeightMLC(14)));
        Assert.Equal((-10, 7), (G.ply_mov_add_get(A, -25, 10), G.ply_mov_add_get(A, 7, 10)));
        Assert.Equal(70, G.sub_dis_get2(A, 10, 100, 60, 80));
        Assert.True(G.psh_chk(A, 3));
    }

    [Fact]
    public void A_lifted_object_cannot_go_down_over_anothers_placed_object_or_the_player()
    {
        _f.Put(0, 300, 120, kind: 0);
        A.plyIdx = 0;
        A.scr_hensu[gameSystem.PLACED_COUNT_VAR] = 2;
        (A.scr_hensu[gameSystem.PLACED_X_VAR], A.scr_hensu[gameSystem.PLACED_Y_VAR], A.scr_hensu[gameSystem.PLACED_OWNER_VAR]) = (120, 60, 5);
        (A.scr_hensu[gameSystem.PLACED_X_VAR + 1], A.scr_hensu[gameSystem.PLACED_Y_VAR + 1], A.scr_hensu[gameSystem.PLACED_OWNER_VAR + 1]) = (480, 60, 0);
        Assert.False(G.lift_suc_chk(A, 3, 150, 90, 30, 30));     // over character 5's object
        Assert.True(G.lift_suc_chk(A, 5, 150, 90, 30, 30));      // its own object
        Assert.True(G.lift_suc_chk(A, 3, 480, 60, 30, 30));      // a free entry does not count
        Assert.False(G.lift_suc_chk(A, 3, 330, 150, 30, 30));    // over the player
        Assert.True(G.lift_suc_chk(A, 0, 330, 150, 30, 30));     // the player itself
    }

    [Fact]
    public void The_cell_ahead_is_free_only_without_a_wall_or_a_character()
    {
        _f.Put(0, 120, 60, kind: 0);
        A.Field.gchr_muki[0] = 0;
        Assert.True(G.presence_chk(A, 0));
        _f.Cell(3, 1, 1);
        Assert.False(G.presence_chk(A, 0));
        A.Field.gchr_muki[0] = 3;
        Assert.True(G.presence_chk(A, 0));
        _f.Put(4, 120, 120, kind: 1);
        Assert.False(G.presence_chk(A, 0));
    }
}
