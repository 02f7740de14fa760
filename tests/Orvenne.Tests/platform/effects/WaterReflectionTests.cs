using Xunit;

namespace Orvenne.Tests.platform.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class WaterReflectionTests
{
    // sprite 40x48 px (20x24 units) at (30, 50) in its cell: cell 0 holds x 30..50, y 50..60; the
    // mirrored piece of the top cell shows the sprite's bottom (source moved down by the cut 14 units)
    [InlineData(0, false, 0, 0, 0, 30, 50, 200, 128, 40, 20)]   // ends inside the first cell: no right cut
    [InlineData(0, false, 0, 1, 0, 30, 60, 200, 100, 40, 28)]   // next cell down: the rest, from y 60
    [InlineData(0, false, 0, 0, 55, 30, 55, 200, 128, 40, 10)]  // clip line inside the sprite drops the part above it
    [InlineData(0, false, 0, 0, 40, 30, 50, 200, 128, 40, 20)]  // clip line above the sprite's top: height unchanged
    [InlineData(2, false, 0, 0, 0, 30, 50, 200, 100, 40, 20)]   // turned view: offset from the top cut instead
    [Theory]
    public void CutOfOneCell(int mode, bool hanten, int cellX, int cellY, int clip, int ex, int ey, int esx, int esy, int ew, int eh)
    {
        var p = gameSystem.WaterRefCut(mode, hanten, 30, 50, 200, 100, 40, 48, cellX, cellY, clip);
        Assert.Equal(new gameSystem.WaterRefPiece(ex, ey, esx, esy, ew, eh), p);
    }

    [Fact]
    public void SpriteCrossingIntoTheNextColumnIsSplit()
    {
        // 40 px wide (20 units) at x 50: 10 units in cell 0, 10 in cell 1
        var a = gameSystem.WaterRefCut(0, false, 50, 0, 0, 0, 40, 20, 0, 0, 0);
        var b = gameSystem.WaterRefCut(0, false, 50, 0, 0, 0, 40, 20, 1, 0, 0);
        Assert.Equal((50, 0, 20), (a.X, a.SrcX, a.W));
        Assert.Equal((60, 20, 20), (b.X, b.SrcX, b.W));
        var m = gameSystem.WaterRefCut(0, true, 50, 0, 0, 0, 40, 20, 0, 0, 0); // mirrored: the source starts at the cut right part
        Assert.Equal(20, m.SrcX);
    }

    [Fact]
    public void WaterChipNeedsAnUncoveredWaterTileAndSinkRowsAreBounded()
    {
        var core = CoreStateCollectionAccess.NewCore();
        var app = new gameSystem.GameLib { map_size_x = 2, map_size_y = 2 };
        core.map_png_tbl = [[0]];
        core.map_ref_tbl = [[7]];
        core.map_sink_tbl = [[[], [9, 0, 20]]];
        for (int x = 0; x < 2; x++)
        {
            app.Field.map_data_put[x] = [7, 7];
            app.Field.map_ex_data[x] = [-1, -1];
            app.Field.map_ex_data2[x] = [-1, -1];
        }
        app.Field.map_ex_data2[1]![1] = 3;
        app.Field.map_data_put[0]![1] = 8;
        Assert.True(core.CheckWaterChip(app, 0, 0, 0));
        Assert.False(core.CheckWaterChip(app, 0, 0, 1)); // not a water tile
        Assert.False(core.CheckWaterChip(app, 0, 1, 1)); // covered by an upper layer
        Assert.False(core.CheckWaterChip(app, 0, 2, 0)); // outside the map
        Assert.False(core.CheckWaterChip(app, 0, -1, 0));
        Assert.Equal(1, core.GetSinkID(0, 9));
        Assert.Equal(-1, core.GetSinkID(0, 4));
        Assert.Equal(-1, core.GetSinkID(1, 9)); // sheet equal to the table length
    }
}

internal static class CoreStateCollectionAccess
{
    public static gameSystem NewCore() => new();
}
