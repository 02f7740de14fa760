using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Storage;
using Orvenne.JkGUI;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with a menu screen open on the headless engine (the screens' step, their
/// layout and the canvas's draw requests): WorldMap has the world map screen open with every warp point of
/// the second game found (51 rows under their headings, their markers with the map cursor's pulse and the
/// party's blink, the legend). It should stay well under a millisecond and allocate nothing once open
/// (about 0.1 ms and 0 B here).
/// </summary>
[MemoryDiagnoser]
public class MenuScreenBench
{
    private sealed class App : IGameApp
    {
        public Manager Manager = null!;
        public void Start(GameEngine engine) => Manager = engine.Scene.Create("MainCamera").AddComponent(new Manager());
        public void Shutdown(GameEngine engine) { }
    }

    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-bench-menus-" + Environment.ProcessId);
        CHK_GSYS.Storage = new StorageFolder(dir);
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = dir;
        _engine = EngineFactory.Create(options);
        var app = new App();
        _engine.Start(app);
        var core = new gameSystem();
        var work = core.gameLibWork;
        Glb.Wk.game_system = core;
        work.orven1_flg = false;
        core.game_data_tbl_init(work, 1, true);
        for (int v = ScrVar.WarpPointsFound; v < ScrVar.WarpPointsFound + 4; v++) work.scr_hensu[v] = -1;
        _engine.StepFrame();
        if (!app.Manager.UiBegin(Config.EPrefab.Game01_Walk, 0, ETransition.None, 0, null))
            throw new InvalidOperationException("the world map screen did not open");
        _engine.StepFrames(30);
        var view = (Game01_Walk_View)Driver.GetView(0)!;
        Console.WriteLine($"// world map screen: {view.m_ItemMax} rows, {view.m_MapPoint!.m_MapPoint.Length} markers");
        FirstFrame.Report("world map screen", () => WorldMap());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Glb.Wk.game_system = null;
        _engine.Dispose();
    }

    [Benchmark]
    public long WorldMap()
    {
        _engine.StepFrame();
        return _engine.FramesRun;
    }
}
