using Orvenne.Engine.Graphics.PostFx;
using Xunit;

namespace Orvenne.Tests.platform.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class MapEffectTests
{
    private readonly gameSystem _core;
    private readonly gameSystem.GameLib _app;
    private readonly PostFxChain _chain = new();

    public MapEffectTests()
    {
        gameSystem.ScreenEffects = _chain;
        _core = new gameSystem();
        _app = _core.gameLibWork;
        // Maps 0..3: map 2 forces bloom everywhere, map 3 ignores the forced bloom.
        _core.bloomUseMapTbl = [0, 22, 5, 11];
        _core.bloomUseScrollStopTbl = [[-1], [4, 1], [-1], [99, 8]];
        _core.bloomHensuuUseScrollStopTbl = [[99], [0, 7], [-1], [99]];
        _core.vignetteUseMapTbl = [0, 1, 2, 0];
        _core.vignetteUseScrollStopTbl = [[-1], [3, 2], [-1], [-1]];
        _core.lightMapTbl = [0, 4, 0, 0];
        _core.lightUseScrollStopTbl = [[-1], [3, 6], [-1], [-1]];
        _core.ImageEffectInit();
    }

    private void At(int map, int area, int forced = 0)
    {
        _app.scr_hensu[460] = (short)map;
        // The followed character stands in scroll-stop area `area`: the areas before it are empty.
        _app.Script.v2_scr_chr = 0;
        _app.Field.gchr_x[0] = _app.Field.gchr_y[0] = 30;
        _app.Field.scr_stop_cnt = (short)(area + 1);
        for (int i = 0; i <= area; i++) _app.Field.scr_stop[i] = i == area ? [0, 0, 30000, 30000] : new short[4];
        _app.scr_hensu[176] = (short)forced;
    }

    [Theory]
    [InlineData(1, 0, 0, 22)] // map row
    [InlineData(1, 4, 0, 1)]  // area pair
    [InlineData(1, 9, 0, 22)] // an area without a pair
    [InlineData(1, 7, 3, 2)]  // forced bloom in a listed area
    [InlineData(1, 9, 3, 22)] // forced bloom outside the listed areas
    [InlineData(2, 0, 6, 5)]  // -1: forced bloom on the whole map
    [InlineData(3, 5, 6, 8)]  // 99 in the forced row: never forced; 99 in the pairs: any area
    [InlineData(9, 0, 0, -1)] // a map beyond the tables
    public void BloomRowChoice(int map, int area, int forced, int row)
    {
        At(map, area, forced);
        Assert.Equal(row, _core.MapBloomTblIdxGet(_app));
    }

    [Fact]
    public void QualityOneGivesNoBloomAndQualityZeroClampsTheIntensity()
    {
        At(1, 0);
        _core.qualityLevel = 1;
        _core.MapBloomSet(_app);
        Assert.False(_chain.Bloom.Enabled);
        Assert.False(_core.isCameraBloomEnabled[0]);

        _core.qualityLevel = 0;
        _core.MapBloomSet(_app); // row 22: intensity 3.61
        Assert.True(_chain.Bloom.Enabled);
        Assert.Equal(1f, _chain.Bloom.Intensity);
        Assert.Equal(0.68f, _chain.Bloom.Threshold);
        Assert.Equal(186 / 255f, _chain.Bloom.ThresholdG, 5);

        _core.qualityLevel = 2;
        _core.MapBloomSet(_app);
        Assert.Equal(3.61f, _chain.Bloom.Intensity);

        At(0, 0); // row 0 intensity 1.0 is not changed at quality 0
        _core.qualityLevel = 0;
        _core.MapBloomSet(_app);
        Assert.Equal(1f, _chain.Bloom.Intensity);
    }

    [Fact]
    public void RowOneSwitchesColourCorrectionAndUnchangedRowsAreNotReapplied()
    {
        At(1, 4); // row 1
        _core.MapBloomSet(_app);
        Assert.True(_chain.ColorCorrection.Enabled);
        _chain.Bloom.Threshold = 0.9f; // would be overwritten by a second apply
        _core.MapBloomSet(_app);
        Assert.Equal(0.9f, _chain.Bloom.Threshold);
        At(1, 0); // row 22
        _core.MapBloomSet(_app);
        Assert.False(_chain.ColorCorrection.Enabled);
        Assert.Equal(22, _core.cameraBloomTblIdx);
    }

    [Fact]
    public void VignetteAndDirectionalLightOnlyAtQualityTwo()
    {
        At(1, 0);
        _core.qualityLevel = 0;
        _core.MapVignetteSet(_app);
        _core.MapDLightOn(_app);
        Assert.False(_chain.Vignette.Enabled);
        Assert.Null(_app.d_light);

        _core.qualityLevel = 2;
        _core.MapVignetteSet(_app);
        Assert.True(_chain.Vignette.Enabled && _core.isVignetteActive);
        Assert.Equal(0.35f, _chain.Vignette.Intensity);
        At(1, 3); // area pair: row 2
        _core.MapVignetteSet(_app);
        Assert.Equal((0.25f, 0.3f), (_chain.Vignette.Intensity, _chain.Vignette.BlurredCorners));
        _core.MapVignetteOff();
        Assert.False(_chain.Vignette.Enabled);
        _core.MapVignetteRset(_app);
        Assert.True(_chain.Vignette.Enabled);

        _core.MapDLightOn(_app); // area 3: light row 6
        Assert.Equal(6, _core.mapLightTblIdx);
        Assert.True(_app.d_light!.enabled);
        Assert.Equal(0.6f, _app.d_light.intensity);
        Assert.Equal(130 * 0.017453292f, _app.d_light.rotX, 5);
        _core.MapDLightOff(_app);
        Assert.False(_app.d_light.enabled);
        Assert.Equal(-1, _core.mapLightTblIdx);
    }
}
