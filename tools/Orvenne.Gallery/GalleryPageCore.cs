using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Text;
using Orvenne.Platform;

namespace Orvenne.Gallery;

/// <summary>The game core a developer page of the game runs: drawing into the engine, its input attached, the system pictures and fonts loaded.</summary>
public static class GalleryPageCore
{
    public static gameSystem Create(GameEngine e, string? language)
    {
        gameSystem.clock = e.Time;
        gameSystem.main_cam_pixel_width = e.Graphics.LogicalWidth;
        gameSystem.main_cam_pixel_height = e.Graphics.LogicalHeight;
        var core = new gameSystem();
        if (language != null) gameSystem.japan = language == "ja";
        core.draw_device = Draw2DDevice.FromEngine(e);
        Glb.Wk.game_system = core;
        core.input_attach(e.Input);
        core.game_sys_init();
        LoadSystemRecord(core.gameLibWork);
        // The pictures of the data packages as this build made them (the game's start does the same).
        core.install_local_packages(e.Resources.ContentDir);
        core.image_set_tbl(12);
        core.char_font_set(core.gameLibWork, 0x101);
        return core;
    }

    /// <summary>
    /// The settings of the data folder, read as the game's start reads them: a page that changes a setting writes back
    /// the record it loaded, or the defaults marked as written, never a blank record the next start would refuse.
    /// </summary>
    public static void LoadSystemRecord(gameSystem.GameLib app)
    {
        int got = gameSystem.ReadSystemRecord(app.any_buff, app.any_buff.Length);
        if (got > 0 && gameSystem.SystemRecordValid(app.any_buff, got, out _))
            Array.Copy(app.any_buff, app.sys_save, gameSystem.SYSTEM_RECORD_LEN);
        else
            app.sys_save[SysSave.FirstRun] = 1;
    }

    /// <summary>
    /// The core's key reading, as the game's root and frame step do it: the key words the screens read through the
    /// gateway, the key-pad mode (system record byte 31: set by keys and pad, cleared by a click), and the back
    /// button's press (Esc, or the pad's return button) while a screen shows the button. Created before the
    /// screens' manager, so that it runs first each frame.
    /// </summary>
    public sealed class Keys(gameSystem core) : Component
    {
        protected override void Update()
        {
            Glb.Wk.menu_soft_key_draw_onetime = Glb.Wk.menu_soft_key_draw;
            core.input_frame_begin();
            core.key_proc(core.gameLibWork);
            core.xplay_ctrl();
            core.SoftKeyDraw(core.gameLibWork);
        }

        protected override void LateUpdate()
        {
            core.input_frame_end();
            core.not_flip_cnt_ctrl();
        }
    }

    /// <summary>The start of a page's frame: the draw requests, the 2D camera, the input and the key words.</summary>
    /// <summary>Sets the core up for a new game of the first (1) or second (2) game: its tables and its starting data.</summary>
    public static void NewGameData(gameSystem core, int game)
    {
        var app = core.gameLibWork;
        app.orven1_flg = game == 1;
        app.orven1_flg2 = false;
        core.game_data_tbl_init(app, game - 1, true);
        core.game_data_init(app);
    }

    public static void BeginFrame(gameSystem core)
    {
        core.req_init();
        core.g2d_req_init(core.CurrentLayerZoom, -1);
        core.input_frame_begin();
        core.key_proc(core.gameLibWork);
    }

    /// <summary>The end of a page's frame: the input, the draw requests flushed and presented.</summary>
    public static void EndFrame(gameSystem core)
    {
        core.input_frame_end();
        core.not_flip_cnt_ctrl();
        core.req_flush(1, false, 0);
        core.req_end();
        core.g2d_present();
    }

    /// <summary>A line of text in a font size and colour (0xRRGGBB), from x or centred on it.</summary>
    public static void Text(gameSystem core, string? s, int x, int y, int size, int rgb, bool centred = false)
    {
        int prev = core.setFont(0, size);
        core.__setColor(core.gameLibWork, rgb);
        core.drawString_sub(core.gameLibWork, s, x, y, centred ? 1 : 0);
        core.setFont(0, prev);
    }

    /// <summary>
    /// Takes "name N" out of a page's arguments when present; false (with a line on stderr) when N is
    /// missing or outside lo..hi.
    /// </summary>
    public static bool TakeNumber(List<string> args, string name, int lo, int hi, ref int value)
    {
        int i = args.IndexOf(name);
        if (i < 0) return true;
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], out int v) || v < lo || v > hi)
        {
            Console.Error.WriteLine($"{name} takes a number from {lo} to {hi}");
            return false;
        }
        value = v;
        args.RemoveRange(i, 2);
        return true;
    }

    /// <summary>
    /// Runs a page in the game's window: the storage, the text banks and the language set up as the
    /// game sets them, then <paramref name="start"/> builds the page's scene (it gets the --lang choice).
    /// </summary>
    public static int Run(List<string> args, Action<GameEngine, string?> start) =>
        GameLauncher.Run(args, (engine, options) =>
        {
            CHK_GSYS.Storage = engine.Storage;
            TextBankFilling.Resources = engine.Resources;
            CHK_GSYS.SelectLanguageAtStart(options.Language);
            return new PageApp(options.Language, start);
        });

    /// <summary>
    /// Runs a page that plays the game itself: the game's own options (--lang, --script-keys, --data-dir ...) are
    /// taken from the arguments into a new host, and <paramref name="app"/> builds the page's app around it; a bad
    /// option prints its message and gives exit code 2.
    /// </summary>
    public static int RunGame(List<string> args, Func<GameHost, IGameApp> app, bool startGame = false)
    {
        var host = new GameHost();
        List<string> engineArgs;
        try
        {
            engineArgs = Program.TakeGameOptions(args, host);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (!startGame || host.KeyScript != null) return GameLauncher.Run(engineArgs, (_, _) => app(host));
        // A page over a game opens on its screen: New Game is chosen for it, unless keys of the run's own do the choosing.
        return GameLauncher.Run(engineArgs, (_, _) => new StartingApp(app(host), host));
    }

    private sealed class StartingApp(IGameApp page, GameHost host) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            // Before the game's root, which reads the frame's input (as scripted keys go in).
            engine.Scene.Create("GalleryGameStart").AddComponent<GalleryGameStart>().Host = host;
            page.Start(engine);
        }

        public void Shutdown(GameEngine engine) => page.Shutdown(engine);
    }

    /// <summary>
    /// "--gallery PAGE" among the arguments: runs the game with the page's component on an object of its
    /// own beside the game (the component is handed the game's host); false when the arguments name another page.
    /// </summary>
    public static bool TryRunOverGame(string[] args, string page, Action<GameEngine, GameHost> attach, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != page) return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        exitCode = RunGame(rest, host => new OverGameApp(host, attach), startGame: true);
        return true;
    }

    private sealed class OverGameApp(GameHost host, Action<GameEngine, GameHost> attach) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            host.Start(engine);
            attach(engine, host);
        }

        public void Shutdown(GameEngine engine) => host.Shutdown(engine);
    }

    private sealed class PageApp(string? language, Action<GameEngine, string?> start) : IGameApp
    {
        public void Start(GameEngine engine) => start(engine, language);
    }
}
