using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Text;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the UI framework's parts and widgets (<c>--gallery widgets</c>): its screens run on the
/// real screen manager, with the core's key reading behind them (keys and pad as in the game) and the mouse as
/// the touch. <c>--pad "F:Button,..."</c> presses pad buttons at given frames (A, B, X, Y, LeftShoulder,
/// RightShoulder, DpadUp, DpadDown, DpadLeft, DpadRight, Start, Select) for unattended runs;
/// <c>--shots PREFIX:F,F,...</c> writes a screenshot PREFIX-F.png at each frame F.
/// </summary>
public static partial class WidgetsGallery
{
    internal static bool Japanese => gameSystem.japan;

    internal static string T(string ja, string en) => Japanese ? ja : en;

    internal static Bridge B => Bridge.Instance;

    public static readonly Color32 Back = new(16, 22, 42), Panel = new(34, 44, 82, 240), ButtonC = new(66, 88, 156),
        Light = new(236, 238, 250), Dim = new(150, 160, 190), Accent = new(250, 198, 72), Chosen = new(196, 132, 52);

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "widgets") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        var pad = new List<(long Frame, PadButton Button)>();
        int p = rest.IndexOf("--pad");
        if (p >= 0)
        {
            if (p + 1 >= rest.Count || !TryParsePad(rest[p + 1], pad))
            {
                Console.Error.WriteLine("--pad takes FRAME:BUTTON,... (A, B, X, Y, LeftShoulder, RightShoulder, DpadUp, DpadDown, DpadLeft, DpadRight, Start, Select)");
                exitCode = 2;
                return true;
            }
            rest.RemoveRange(p, 2);
        }
        string? shotPrefix = null;
        var shots = new List<long>();
        int sh = rest.IndexOf("--shots");
        if (sh >= 0)
        {
            int colon = sh + 1 < rest.Count ? rest[sh + 1].LastIndexOf(':') : -1;
            if (colon <= 0 || !rest[sh + 1][(colon + 1)..].Split(',').All(f => long.TryParse(f, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _)))
            {
                Console.Error.WriteLine("--shots takes PREFIX:FRAME,FRAME,...");
                exitCode = 2;
                return true;
            }
            shotPrefix = rest[sh + 1][..colon];
            shots.AddRange(rest[sh + 1][(colon + 1)..].Split(',').Select(long.Parse));
            rest.RemoveRange(sh, 2);
            // Refused before anything is made or written: a run that draws nothing, or pictures into a folder
            // that is not there (a typing slip would otherwise make folders wherever it points).
            string? folder = Path.GetDirectoryName(Path.GetFullPath(shotPrefix));
            string? refusal = rest.Contains("--headless") ? "--shots needs the window: a --headless run draws nothing"
                : folder != null && !Directory.Exists(folder) ? $"--shots: the folder {folder} does not exist" : null;
            if (refusal != null)
            {
                Console.Error.WriteLine(refusal);
                exitCode = 2;
                return true;
            }
        }
        exitCode = GameLauncher.Run(rest, (engine, options) =>
        {
            CHK_GSYS.Storage = engine.Storage;
            TextBankFilling.Resources = engine.Resources;
            CHK_GSYS.SelectLanguageAtStart(options.Language);
            return new App(options.Language, pad, shotPrefix, shots);
        });
        return true;
    }

    private static bool TryParsePad(string text, List<(long, PadButton)> into)
    {
        foreach (var item in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = item.Split(':');
            if (parts.Length != 2 || !long.TryParse(parts[0], out long frame) || frame < 0
                || !Enum.TryParse(parts[1], true, out PadButton b) || b is < PadButton.A or >= PadButton.Count || int.TryParse(parts[1], out _))
                return false;
            into.Add((frame, b));
        }
        return true;
    }

    private sealed class App(string? language, List<(long, PadButton)> pad, string? shotPrefix, List<long> shots) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            // Created first, so that the pad script and the key reading run before the screens each frame.
            var keys = engine.Scene.Create("Keys");
            keys.AddComponent(new PadScript(pad, shotPrefix, shots));
            var core = GalleryPageCore.Create(engine, language);
            keys.AddComponent(new GalleryPageCore.Keys(core));
            // The catalogue's textures (the UI system sheet) load as the game's root has them load.
            Catalogue.TextureLoader = name => core.draw_device?.TryLoadTexture(name);
            Register();
            ResourceCache.Delete();
            var cam = engine.Scene.Create("MainCamera");
            cam.AddComponent(new Manager());
            cam.AddComponent(new Starter());
        }
    }

    /// <summary>Holds the scripted pad buttons down for their one frame (the next device poll lets them go) and takes the screenshots.</summary>
    private sealed class PadScript(List<(long Frame, PadButton Button)> script, string? shotPrefix, List<long> shots) : Component
    {
        protected override void Update()
        {
            var e = Engine;
            if (e == null) return;
            if (shotPrefix != null && shots.Contains(e.FramesRun)) e.SaveScreenshot($"{shotPrefix}-{e.FramesRun}.png");
            foreach (var (frame, button) in script)
            {
                if (frame != e.FramesRun) continue;
                e.Input.Raw.PadConnected = true;
                e.Input.Raw.PadDown[(int)button] = true;
                EngineLog.Info($"script pad {button} at frame {frame}");
            }
        }
    }

    /// <summary>Opens the home screen on layer 0 with a layer fade once the manager is up; F12 quits.</summary>
    private sealed class Starter : Component
    {
        private bool _begun;

        protected override void Update()
        {
            if (Engine?.Input.WasPressed(Key.F12) == true) Engine.Quit();
            if (_begun || Bridge.Instance.m_Manager == null) return;
            _begun = true;
            OpenHome();
        }
    }

    /// <summary>The home screen fades in on layer 0.</summary>
    internal static void OpenHome()
    {
        Bridge.FadeSpeed = 12;
        B.UiBegin(Config.EPrefab.Menu_Base, 0, ETransition.FadeLayer, HomeOpenings, null);
    }

    /// <summary>How often the home screen was opened (its closing callback opens it again).</summary>
    internal static int HomeOpenings;

    private static void Register()
    {
        Catalogue.Register<HomeView, HomeController>(Config.EPrefab.Menu_Base, (root, japan) => Home(root));
        Catalogue.Register<ListView, ListController>(Config.EPrefab.Menu01_item, (root, japan) => ListPage(root));
        Catalogue.Register<PartsView, PartsController>(Config.EPrefab.Menu02_skill, (root, japan) => PartsPage(root));
        CommonDialogs.Register();
    }

    /// <summary>The back button (Esc) or the cancel key (B, the pad's return button) this frame, as every screen takes them.</summary>
    internal static bool CancelPressed() =>
        Bridge.BackBtn.Run(!B.IsEnding) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Cancel);
}
