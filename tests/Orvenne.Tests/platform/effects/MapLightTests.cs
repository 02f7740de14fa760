using Orvenne.Engine.Graphics.Lights;
using Xunit;
using Ctrl = Orvenne.gameSystem.MapLightCtrl;
using Orvenne.Field;
using Orvenne.Platform;

namespace Orvenne.Tests.platform.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class MapLightTests : IDisposable
{
    private readonly LightWorld2D _world = new();
    private readonly gameSystem _core;
    private readonly Func<gameSystem.MapLightScene> _oldScene = Ctrl.FindScene;

    public MapLightTests()
    {
        Ctrl.FindScene = () => gameSystem.MapLightScene.For(_world);
        _core = new gameSystem();
        _core.gameLibWork.sys_save[SysSave.Quality] = 1;
        _core.InitMapLightCtrl();
    }

    public void Dispose()
    {
        _core.DestroyMapLightCtrl();
        Ctrl.FindScene = _oldScene;
    }

    private Ctrl C => _core.mapLightCtrl!;

    /// <summary>Map view: scroll (sx, sy), a 1136 x 640 drawn area, no scroll limit inside it.</summary>
    private void Frame(int sx = 0, int sy = 0, bool mapDrawn = true)
    {
        if (mapDrawn) C.SetScrlPointer(sx, sy, 1136, 640, 0, 0, 1136, 640);
        C.Update();
    }

    private static byte[] Records(params (sbyte idx, sbyte x, sbyte y, sbyte w, sbyte h)[] r)
    {
        var b = new List<byte> { (byte)r.Length };
        foreach (var (i, x, y, w, h) in r) b.AddRange([(byte)i, (byte)x, (byte)y, (byte)w, (byte)h]);
        return b.ToArray();
    }

    [Fact]
    public void MapDataMakesOccludersLightsAndNothingPastThePresets()
    {
        _core.MapLightDataSet(12, Records((0, 2, 3, 4, 1), (6, 1, 1, 1, 1), (2, 10, 4, 2, 2), (-1, 0, 0, 1, 1)));
        Assert.Equal([gameSystem.MapLightCtrl.CtrlTyp.Collider, gameSystem.MapLightCtrl.CtrlTyp.Light],
            C.listCtrlDat.Select(d => d.ctrl));
        var occ = Assert.Single(_world.Occluders);
        Assert.Equal("Collider_12000", occ.Name);
        Assert.Equal((60f + 60, 90f + 15, 120f, 30f), (occ.X, occ.Y, occ.Width, occ.Height));
        var light = Assert.Single(_world.Lights);
        Assert.Equal("Light_12002", light.Name);
        // preset 2: 81, 216, 195 at 50 %, radius 50, offset (0, -5); hidden until the map is drawn
        Assert.Equal((81 / 255f, 216 / 255f, 195 / 255f, 0.5f, 50f), (light.R, light.G, light.B, light.Alpha, light.Radius));
        Assert.False(light.IsLit);
        Assert.True(C.IsActive(12002));
        Assert.False(C.IsActive(12001));
    }

    [Fact]
    public void TruncatedOrEmptyMapDataCreatesNothingAndAMapWithoutLightsIsInactive()
    {
        _core.MapLightDataSet(1, []);
        _core.MapLightDataSet(1, [3, 1, 0, 0]); // count says 3, no whole record follows
        Assert.Empty(C.listCtrlDat);
        Assert.False(C.IsActive(-1));
    }

    [Theory]
    [InlineData(0, 0, 1, true)]       // plainly inside
    [InlineData(1300, 0, 1, false)]   // scrolled far away
    [InlineData(100, 0, 1, true)]     // half outside the left edge
    [InlineData(170, 0, 1, true)]     // centre outside, but by less than the light's full width
    [InlineData(190, 0, 1, false)]    // outside by more than its full width
    [InlineData(0, -600, 1, true)]    // near the bottom edge
    [InlineData(0, -700, 1, false)]   // below it
    [InlineData(0, 0, 2, true)]       // "High Quality" shows them as "Standard" does
    public void MapLightsShowOnlyInTheDrawnArea(int sx, int sy, int graphics, bool lit)
    {
        _core.gameLibWork.sys_save[SysSave.Quality] = (sbyte)graphics;
        C.CreateLight(5, -1, 0, 0, 120, 60, 0, 0, 0xFFFFFF, 100, 80, true); // centre (60, 30)
        Frame(sx, sy);
        var l = _world.Lights[0];
        Assert.Equal(lit, l.IsLit);
        Assert.Equal((60f - sx, 30f - sy), (l.X, l.Y));
        Assert.Equal((l.X, l.Y), (l.Flicker.InitialX, l.Flicker.InitialY));
    }

    // A torch (kind 1) flickers in radius as the noise-flicker light does, a crystal (kind 4) dips in alpha and
    // recovers as the ping-pong light does; a light of no change kind keeps its values.
    [Fact]
    public void TorchesFlickerInRadiusAndCrystalsDipInAlphaFrameByFrame()
    {
        _core.MapLightDataSet(3, Records((1, 2, 2, 2, 2), (4, 10, 2, 2, 2)));
        var torch = _world.Lights.Single(l => l.Name == "Light_3000");
        var crystal = _world.Lights.Single(l => l.Name == "Light_3001");
        var radii = new List<float>();
        var alphas = new List<float>();
        for (int f = 0; f < 200; f++)
        {
            float time = C.lightTime;
            Frame();
            Assert.Equal(Orvenne.Battle.MapLightPerlinNoise.RangeAt(150, 14, time + 3000 % 17), torch.Radius, 3);
            Assert.Equal(Orvenne.Battle.MapLightPingPong.IntensityAt(0.5f, -0.8f, 2, f), crystal.Alpha, 4);
            radii.Add(torch.Radius);
            alphas.Add(crystal.Alpha);
        }
        Assert.InRange(radii.Max() - radii.Min(), 2f, 28f);
        Assert.Equal(100f, crystal.Radius);
        // The crystal's dip: from its own alpha down by a fifth at most and back by step 182.
        Assert.Equal(0.5f, alphas[0], 3);
        Assert.Equal(0.3f, alphas.Min(), 3);
        Assert.Equal(0.5f, alphas[182], 3);
        Assert.All(radii.Concat(alphas), v => Assert.True(float.IsFinite(v)));
    }

    // "Prioritize Speed": the update puts out what was lit and then leaves every map light and occluder
    // where it is; a light drawn frame by frame still shows and goes; the next setting lights them at once.
    [Fact]
    public void OnPrioritizeSpeedMapLightsGoOutAndTheUpdateLeavesThemAlone()
    {
        var app = _core.gameLibWork;
        C.CreateLight(5, -1, 0, 0, 120, 60, 0, 0, 0xFFFFFF, 100, 80, true);
        C.CreateCollider(6, 200, 200, 60, 60, true);
        Frame();
        var (light, occ) = (_world.Lights[0], _world.Occluders[0]);
        Assert.True(light.IsLit);

        app.sys_save[SysSave.Quality] = 0;
        Frame(40, 10);
        Assert.False(light.IsLit);
        Assert.Equal((60f, 30f, 230f, 230f), (light.X, light.Y, occ.X, occ.Y)); // not moved with the view
        C.OnDirectionalLight();
        Frame(40, 10);
        Assert.True(_world.DirectionalEnabled);

        _core.Draw2DLight(50, 300, 20, 0xFF0000, 80, 40);
        Frame(40, 10);
        Assert.Equal([false, true], _world.Lights.Select(l => l.IsLit));
        Frame(40, 10); // not drawn again: removed
        Assert.Equal([light], _world.Lights);
        Assert.False(light.IsLit);

        app.sys_save[SysSave.Quality] = 1;
        Frame(40, 10);
        Assert.True(light.IsLit);
        Assert.Equal((20f, 20f), (light.X, light.Y));
    }

    [Fact]
    public void MapLightsHideInFramesWithoutTheMapAndFollowTheDirectionalRequest()
    {
        C.CreateLight(5, -1, 100, 100, 60, 60, 0, 0, 0xFFFFFF, 100, 80, true);
        C.CreateCollider(6, 200, 200, 60, 60, true);
        Frame();
        Assert.True(_world.Lights[0].IsLit);
        C.OnDirectionalLight();
        Frame(mapDrawn: false);
        Assert.False(_world.Lights[0].IsLit);
        Assert.Equal(2, C.listCtrlDat.Count); // map lights stay
        Assert.True(_world.DirectionalEnabled);
        Frame();
        Assert.False(_world.DirectionalEnabled); // only in the update after the request
    }

    [Fact]
    public void LightsNotDrawnAreRemovedAtMostTenAFrame()
    {
        for (int k = 0; k < 13; k++) _core.Draw2DLight(k, 10 * k, 20, 0xFF0000, 80, 40);
        Assert.Equal(13, C.listCtrlDat.Count);
        Frame();
        Assert.Equal(13, _world.Lights.Count(l => l.IsLit)); // drawn this frame: shown, no flicker
        Assert.All(_world.Lights, l => Assert.Equal(0f, l.Flicker.Magnitude));
        _core.Draw2DLight(12, 300, 20, 0x00FF00, 80, 40); // only key 12 is drawn again
        Frame();
        Assert.Equal([10, 11, 12], C.listCtrlDat.Select(d => d.key));
        Assert.Equal(3, _world.Lights.Count);
        Assert.Equal((300f, 0f, 1f), (_world.Lights[2].X, _world.Lights[2].R, _world.Lights[2].G)); // follows its drawing
        Frame();
        Assert.Empty(C.listCtrlDat);
        Assert.Empty(_world.Lights);
    }

    [Fact]
    public void CharacterLightsFollowTheCharacterAndGoWithIt()
    {
        var app = _core.gameLibWork;
        const int c = 4;
        (app.Field.gchr_flg[c], app.Field.gchr_x[c], app.Field.gchr_y[c]) = (CharFlags.Active, 300, 200);
        (app.Field.gchr_atr_size_x[c], app.Field.gchr_atr_size_y[c], app.Field.gchr_scaleW[c], app.Field.gchr_scaleH[c]) = (40, 60, 1f, 1.5f);
        app.Field.gchr_alpha[c] = 50;
        C.CreateLight(1200 + c, c, 0, 0, 40, 60, 0, -10, 0xFFFFFF, 80, 100, true);
        Frame(100, 50);
        var l = _world.Lights[0];
        Assert.Equal((220f, 170f, 150f, 0.4f), (l.X, l.Y, l.Radius, l.Alpha));
        Assert.True(l.IsLit);
        app.Field.gchr_flg[c] = CharFlags.None; // the character is gone
        Frame(100, 50);
        Assert.Equal(gameSystem.MapLightCtrl.CtrlTyp.None, C.listCtrlDat[0].ctrl);
        Assert.Empty(_world.Lights);
        Assert.False(C.IsActive(-1));
    }

    [Fact]
    public void WithoutTheSceneObjectsNothingIsCreatedAndClearDestroysEverything()
    {
        Ctrl.FindScene = () => new gameSystem.MapLightScene();
        C.Init();
        C.CreateLight(1, -1, 0, 0, 60, 60, 0, 0, 0xFFFFFF, 100, 80, true);
        C.CreateCollider(2, 0, 0, 60, 60, true);
        Assert.All(C.listCtrlDat, d => Assert.Equal(gameSystem.MapLightCtrl.CtrlTyp.None, d.ctrl));
        Frame(); // skipped, no crash
        Assert.Empty(_world.Lights);

        Ctrl.FindScene = () => gameSystem.MapLightScene.For(_world);
        C.Init();
        _core.MapLightDataSet(3, Records((0, 0, 0, 1, 1), (1, 2, 2, 1, 1)));
        C.Clear();
        Assert.Empty(C.listCtrlDat);
        Assert.Empty(_world.Lights);
        Assert.Empty(_world.Occluders);
    }
}
