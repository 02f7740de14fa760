using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Storage;
using Orvenne.Engine.Text;
using Orvenne.JkGUI;
using Orvenne.Platform;

namespace Orvenne.Bench;

/// <summary>
/// What the benchmarks start from. An instance is the headless engine with the screens' manager on the main camera
/// and a core with a new game's tables set up (the first or the second game), as the screen benchmarks start from;
/// its records folder is a temporary one of its own, removed by <see cref="Dispose"/>. The static members are the
/// smaller starts: the engine options of a headless engine or a game window, a scene on a clock that moves a
/// sixtieth of a second a frame, and a core that draws through the 2D device.
/// </summary>
internal sealed class BenchHost : IDisposable
{
    /// <summary>The game's logical screen, which the windows and the 2D device take.</summary>
    public const int Width = 1136, Height = 640;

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

    /// <summary>
    /// Starts the engine (two frames run) and the core over the first (or the second) game's tables, with its work
    /// arrays and a new game's values unless <paramref name="newGame"/> is false; <paramref name="name"/> names the
    /// temporary records folder.
    /// </summary>
    public BenchHost(string name, bool firstGame = true, bool newGame = true)
    {
        GameStatics.Reset();
        _data = TempDir(name);
        CHK_GSYS.Storage = new StorageFolder(_data);
        var options = Headless(name);
        var app = new App();
        Engine = EngineFactory.Create(options);
        Engine.Start(app);
        Engine.StepFrames(2);
        Manager = app.Manager;
        Core = new gameSystem();
        var work = Core.gameLibWork;
        if (newGame)
        {
            Core.app_mem_init(work);
            Core.gctrl_mem_init(work);
        }
        work.orven1_flg = firstGame;
        Core.game_data_tbl_init(work, firstGame ? 0 : 1, true);
        if (newGame) Core.game_data_init(work);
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

    /// <summary>This process's temporary folder for the benchmark <paramref name="name"/> (not made here).</summary>
    public static string TempDir(string name) => Path.Combine(Path.GetTempPath(), "orvenne-bench-" + name + "-" + Environment.ProcessId);

    /// <summary>A headless engine's options over the shipped content, its data folder <see cref="TempDir"/>.</summary>
    public static EngineOptions Headless(string name)
    {
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = TempDir(name);
        options.ContentDir = ResourceStore.DefaultContentDir();
        return options;
    }

    /// <summary>
    /// A game window of the logical size titled <paramref name="title"/>, its data folder <see cref="TempDir"/>;
    /// <paramref name="unattended"/> moves its clock one frame a frame, so that a frame draws the same picture on every run.
    /// </summary>
    public static GameEngine Window(string name, string title, bool unattended = false) => EngineFactory.Create(new EngineOptions
    {
        WindowWidth = Width, WindowHeight = Height, WindowTitle = title, Unattended = unattended, DataDir = TempDir(name),
    });

    /// <summary>A scene whose clock moves a sixtieth of a second at each frame.</summary>
    public static SceneGraph Scene(out GameClock clock)
    {
        clock = new GameClock(new ManualClockSource { AutoStep = 1.0 / 60 });
        return new SceneGraph(clock);
    }

    /// <summary>The box-glyph font, made the text service's on <paramref name="graphics"/>.</summary>
    public static FontFace BoxFont(Graphics2D graphics)
    {
        var font = new FontFace(new BoxGlyphs());
        _ = new FontService(font, graphics);
        return font;
    }

    /// <summary>
    /// A core drawing on <paramref name="graphics"/> through the 2D device with <paramref name="font"/>, over the logical
    /// screen; its records folder is <paramref name="storage"/>, or a temporary one of this process.
    /// </summary>
    public static gameSystem DrawingCore(Graphics2D graphics, FontFace? font, StorageFolder? storage = null)
    {
        CHK_GSYS.Storage = storage ?? new StorageFolder(TempDir("core"));
        var core = new gameSystem { draw_device = new Draw2DDevice(graphics, font, null, null) };
        core.g2d_init(Width, Height);
        return core;
    }
}
