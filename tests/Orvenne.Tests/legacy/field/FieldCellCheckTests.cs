using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>Older cell queries: quarter-cell passability, sea cells, chip search, one step along a facing.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class FieldCellCheckTests
{
    // Parts: 0 floor, 1 wall, 3 the partial wall of group 2 (its left half blocked).
    private readonly FieldFixture _f = new(8, 8, [0, 1, 22, 10]);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Fact]
    public void A_partial_wall_blocks_only_its_quarters()
    {
        _f.Cell(1, 1, 3);
        Assert.Equal(2, G.map_hit_grp_chk(A, _f.Code(3)));
        Assert.Equal((1, 0, 1), (G.land_hit_chk4_sub(A, 0, 95, 70, 0), G.land_hit_chk4_sub(A, 0, 65, 100, 0), G.land_hit_chk4_sub(A, 0, 5, 40, 0)));
        Assert.Equal((0, 1), (G.land_hit_chk4(A, 0, 60, 60), G.land_hit_chk4(A, 0, 180, 60)));   // one blocked corner is enough
        _f.Cell(3, 3, 1);
        Assert.Equal((0, 0), (G.land_hit_chk4_sub(A, 0, 200, 200, 0), G.land_hit_chk4_sub(A, 0, -1, 10, 0)));
    }

    [Theory]
    [InlineData(3, 1, 0, 0)]    // size 3: columns 0, 2, 4 (the chip at 5 is not searched)
    [InlineData(3, 1, 4, 1)]
    [InlineData(1, 2, 1, 0)]    // row 1 is skipped when rows go two at a time
    public void A_chip_is_searched_in_every_second_column(int sizeX, int sizeY, int mode, int expected)
    {
        Assert.NotEqual(200, A.Field.map_data[0]![0] & 0xFF);
        A.Field.map_data[5]![0] = 200;
        A.Field.map_data[4]![0] = mode == 4 ? 200 : A.Field.map_data[4]![0];
        A.Field.map_data[0]![1] = mode == 1 ? 200 : A.Field.map_data[0]![1];
        Assert.Equal(expected, G.map_ptn_chk(A, 0, 0, sizeX, sizeY, 200, mode == 1 ? 1 : 0));
    }

    [Fact]
    public void Sea_cells_one_steps_and_the_attribute_stub()
    {
        A.Field.map_data_put[2]![2] = 130;
        A.Field.map_data_put[3]![2] = 145;
        Assert.Equal((false, true), (G.IsSeaParts(A, 150, 150), G.IsSeaParts(A, 190, 150)));
        Assert.False(G.IsSeaParts(A, -5, 150));
        Assert.Equal(new short[] { 40, 160, 100, 40, 100 },
            new[] { G.muki_pos_get(A, 1, 100, 1, 60), G.muki_pos_get(A, 1, 100, 3, 60), G.muki_pos_get(A, 0, 100, 1, 60), G.muki_pos_get(A, 0, 100, 2, 60), G.muki_pos_get(A, 1, 100, 0, 60) });
        Assert.Equal(0, G.get_atr_data(A, 10, 10));
    }
}
