using Orvenne.Tests.App;
using Xunit;

namespace Orvenne.Tests.platform.Effects;

[Collection(CoreStateCollection.Name)]
public sealed class WaterClipTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private readonly gameSystem.GameLib _app = new();

    public WaterClipTests()
    {
        int b = _core.map_layer_ptn_ofs_tbl[0];
        _core.map_png_tbl = [[0], [1]];
        // sheet 1: tile 5 clips at 20, tile 7 at 35, tile 9 at 50
        _core.map_ref_clip_tbl = [[], [[5, 20], [7, 35], [9, 50]]];
        // tile 5 animates 5 -> 7 -> 9 every 4 frames; a second row for tile 5 only matters on its own step
        _core.map_ani_ofs_tbl = [[[[(short)(5 + b), 4, (short)(7 + b), (short)(9 + b)], [(short)(5 + b), 0, (short)(9 + b)]]]];
        _app.Field.map_data_put[2] = new int[4];
        _app.Field.map_data_put[2]![3] = 5;
        _app.map_png_idx = 0;
    }

    [Theory]
    [InlineData(0, 20)]   // its own step: the tile stays (the zero-speed row does not animate)
    [InlineData(4, 35)]   // first listed frame
    [InlineData(8, 50)]   // second listed frame
    [InlineData(12, 20)]  // back round
    public void ClipFollowsTheAnimatedTile(int mapTim, int clip)
    {
        _app.mapTim = mapTim;
        Assert.Equal(clip, _core.GetWaterClip(_app, 1, 2, 3));
    }

    [Fact]
    public void NoClipWithoutARowOrOutsideTheMap()
    {
        Assert.Equal(0, _core.GetWaterClip(_app, 0, 2, 3));  // sheet 0 has no clip rows
        Assert.Equal(0, _core.GetWaterClip(_app, 5, 2, 3));  // no such map
        Assert.Equal(0, _core.GetWaterClip(_app, 1, 2, 9));  // outside the column
        Assert.Equal(0, _core.GetWaterClip(_app, 1, -1, 0));
        _app.map_png_idx = 3;                                // no such animation set: the tile itself
        Assert.Equal(20, _core.GetWaterClip(_app, 1, 2, 3));
    }
}
