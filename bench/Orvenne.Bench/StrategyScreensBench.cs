using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with the party order screen open for a party of six (four battle rows and both
/// reserve places) on the headless engine: PartyOrder6 is a frame of the open screen (its step, the cursors' pulse,
/// the layout and the canvas's draw requests), which should stay under a millisecond and allocate nothing;
/// PartyOrder6Pick is a frame in which the first row's member is picked up or put down (the tap, the figures and
/// the focus links rebuilt), a frame a player makes now and then.
/// </summary>
[MemoryDiagnoser]
public class StrategyScreensBench
{
    private sealed class App : IGameApp
    {
        public Manager Manager = null!;
        public void Start(GameEngine engine) => Manager = engine.Scene.Create("MainCamera").AddComponent(new Manager());
        public void Shutdown(GameEngine engine) { }
    }

    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private App _app = null!;
    private Menu09_Strategy_View _view = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        _data = Path.Combine(Path.GetTempPath(), "orvenne-bench-strategy-" + Environment.ProcessId);
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = _data;
        options.ContentDir = ResourceStore.DefaultContentDir();
        _app = new App();
        _engine = EngineFactory.Create(options);
        _engine.Start(_app);
        _engine.StepFrames(2);
        _core = new gameSystem();
        var app = _core.gameLibWork;
        _core.app_mem_init(app);
        _core.gctrl_mem_init(app);
        app.orven1_flg = true;
        _core.game_data_tbl_init(app, 0, true);
        _core.game_data_init(app);
        DevGallery.StrategyGallery.SetParty(app.scr_hensu, 6);
        Glb.Wk.game_system = _core;
        if (!_app.Manager.UiBegin(P.Menu09_Strategy, 2, ETransition.None, 0, null)) throw new InvalidOperationException("the party order screen did not open");
        _engine.StepFrames(10);
        _view = (Menu09_Strategy_View)Driver.GetView(2)!;
        Console.WriteLine($"// party order: {_view.ListMax} cells");
        for (int i = 0; i < 20; i++) PartyOrder6Pick();
        FirstFrame.Report("party order frame", PartyOrder6);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Glb.Wk.game_system = null;
        _engine.Dispose();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public void PartyOrder6() => _engine.StepFrames(1);

    [Benchmark]
    public void PartyOrder6Pick()
    {
        _view.ButtonClick(0);
        _engine.StepFrames(1);
    }
}
