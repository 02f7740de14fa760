using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;
using Orvenne.JkGUI;

namespace Orvenne.Bench;

/// <summary>
/// The headless engine with the screens' manager on the main camera and a core with a new game's tables set up
/// (the first or the second game), as the screen benchmarks start from; its records folder is a temporary one of its
/// own, removed by <see cref="Dispose"/>.
/// </summary>
internal sealed class ScreenBenchHost : IDisposable
{
    private sealed class App : IGameApp
    {
        public Manager Manager = null!;
        public void Start(GameEngine engine) => Manager = engine.Scene.Create("MainCamera").AddComponent(new Manager());
        public void Shutdown(GameEngine engine) { }
    }

    private readonly string _data;

    public GameEngine Engine { get; }
    public Manager Manager { get; }
    public gameSystem Core { get; }
    public gameSystem.GameLib Work => Core.gameLibWork;

    /// <summary>Starts the engine and the core; <paramref name="name"/> names the temporary records folder.</summary>
    public ScreenBenchHost(string name, bool firstGame = true)
    {
        GameStatics.Reset();
        _data = Path.Combine(Path.GetTempPath(), "orvenne-bench-" + name + "-" + Environment.ProcessId);
        CHK_GSYS.Storage = new StorageFolder(_data);
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = _data;
        options.ContentDir = ResourceStore.DefaultContentDir();
        var app = new App();
        Engine = EngineFactory.Create(options);
        Engine.Start(app);
        Engine.StepFrames(2);
        Manager = app.Manager;
        Core = new gameSystem();
        var work = Core.gameLibWork;
        Core.app_mem_init(work);
        Core.gctrl_mem_init(work);
        work.orven1_flg = firstGame;
        Core.game_data_tbl_init(work, firstGame ? 0 : 1, true);
        Core.game_data_init(work);
    }

    /// <summary>Makes the core the one the screens read (after the benchmark's own set-up of its tables).</summary>
    public void Attach() => Glb.Wk.game_system = Core;

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        Engine.Dispose();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }
}
