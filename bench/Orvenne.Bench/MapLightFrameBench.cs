using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Graphics.Lights;
using Orvenne.Engine.Resources;
using Orvenne.Platform;
using Orvenne.Script;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the field's light control on the map with the most lights, the first game's d0_map00
/// (48 torches and crystals from its built light file), while the view sweeps across the map so lights
/// come into view and leave it. Graphics is the option's index: 0 "Prioritize Speed" (the lights stay
/// dark and the frame should do nothing), 1 "Standard". A frame should not allocate.
/// </summary>
[MemoryDiagnoser]
public class MapLightFrameBench
{
    private const int MapNo = 12;
    private readonly gameSystem _core = new();
    private readonly LightWorld2D _world = new();
    private gameSystem.MapLightCtrl _lights = null!;
    private Func<gameSystem.MapLightScene> _oldScene = null!;
    private int _frame;

    [Params(0, 1)]
    public int Graphics;

    [GlobalSetup]
    public void Setup()
    {
        gameSystem.GameLib app = _core.gameLibWork;
        var store = new ResourceStore(ResourceStore.DefaultContentDir());
        _core.mapFileSource = name => store.BuiltinExists(name) ? store.LoadBuiltin(name) : null;
        _core.app_mem_init(app);
        app.orven1_flg = true;
        _core.game_data_tbl_init(app, 0, true);
        _oldScene = gameSystem.MapLightCtrl.FindScene;
        gameSystem.MapLightCtrl.FindScene = () => gameSystem.MapLightScene.For(_world);
        _core.InitMapLightCtrl();
        _lights = _core.mapLightCtrl!;
        app.scr_hensu[ScrVar.Map] = MapNo;
        _core.CreateMapLightCtrl();
        if (_world.Lights.Count < 48) throw new InvalidOperationException($"the built light file of map {MapNo} gave {_world.Lights.Count} lights");
        app.sys_save[SysSave.Quality] = (sbyte)Graphics;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _core.DestroyMapLightCtrl();
        gameSystem.MapLightCtrl.FindScene = _oldScene;
    }

    [Benchmark]
    public int LightFrame()
    {
        int sx = _frame++ * 6 % 6000;
        _lights.SetScrlPointer(sx, 1200, 1136, 640, 0, 0, 1136, 640);
        _lights.Update();
        return sx;
    }
}
