namespace Orvenne.Engine;

/// <summary>Command-line switches shared by the game, the harness and the benchmarks.</summary>
public sealed class EngineOptions
{
    /// <summary>Quit after this many frames (null: run until the player quits).</summary>
    public int? Frames { get; set; }
    /// <summary>Write a PNG of the last presented logical frame here on exit.</summary>
    public string? ScreenshotPath { get; set; }
    /// <summary>
    /// Frames after which a PNG of the screen is written too, beside <see cref="ScreenshotPath"/> with the
    /// frame in its name ("shot.png" at frame 600: "shot-600.png"): several moments of one run.
    /// </summary>
    public IReadOnlyList<int> ScreenshotFrames { get; set; } = [];
    /// <summary>Private storage folder; null means the platform default.</summary>
    public string? DataDir { get; set; }
    /// <summary>"ja", "en" or null (the game decides).</summary>
    public string? Language { get; set; }
    /// <summary>No window, no audio device: headless backends.</summary>
    public bool Headless { get; set; }
    /// <summary>Folder holding built-in resources and data packages; null means next to the executable.</summary>
    public string? ContentDir { get; set; }

    /// <summary>
    /// The run plays itself from scripted input (a recorded run): its clock moves exactly one frame per
    /// frame whatever the wall clock says, the window's focus and minimise are not acted on, and the
    /// real keyboard, mouse and pads are not read, so a windowed run depends on frames and the script
    /// alone and plays like the same run headless.
    /// </summary>
    public bool Unattended { get; set; }

    /// <summary>
    /// The clock moves exactly one frame per frame: an unattended run, and a run stopped after a given
    /// number of frames (its last frame, e.g. a screenshot, shows the same moment on a slow machine).
    /// </summary>
    public bool KeepsTimeByFrames => Unattended || Frames != null;

    /// <summary>The window's title (the game passes its name).</summary>
    public string WindowTitle { get; set; } = "";

    /// <summary>Let exceptions of components and routines escape instead of logging them (tests).</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>
    /// Window size of the first run (later runs reopen at the size the player left); the game passes
    /// its own, else the default logical screen.
    /// </summary>
    public int WindowWidth { get; set; } = Graphics.Graphics2D.DefaultLogicalWidth;
    public int WindowHeight { get; set; } = Graphics.Graphics2D.DefaultLogicalHeight;

    /// <summary>Line height in pixels at which glyphs are rendered into the atlas.</summary>
    public int FontPixelSize { get; set; } = 32;

    /// <summary>Every switch <see cref="Parse"/> takes: its name, its value (empty for a plain switch) and what it does.</summary>
    public static readonly OptionHelp[] Described =
    [
        new("--frames", "N", "quit after N frames"),
        new("--screenshot", "FILE", "write a PNG of the last frame (needs the window: not with --headless)"),
        new("--screenshot-at", "F,F,...", "also write FILE-F.png after each frame F (several moments of one run)"),
        new("--data-dir", "DIR", "keep saves, settings and the data packages in DIR"),
        new("--content-dir", "DIR", "read the game's resources from DIR"),
        new("--lang", "ja|en", "the language of this run"),
        new("--headless", "", "no window and no sound (nothing is drawn)"),
        new("--log-startup", "", "log how long each step of the start took"),
    ];

    /// <summary>The usage line of the engine's switches.</summary>
    public static string Usage => "usage: Orvenne " + OptionHelp.UsageOf(Described);

    /// <summary>The file a screenshot taken after frame <paramref name="frame"/> goes to: the frame before the screenshot's extension.</summary>
    public static string ScreenshotAt(string path, int frame)
    {
        string ext = Path.GetExtension(path);
        return path[..^ext.Length] + "-" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + ext;
    }

    /// <summary>Parses the switches into <paramref name="into"/> (a new set of options when null).</summary>
    public static EngineOptions Parse(IReadOnlyList<string> args, EngineOptions? into = null)
    {
        var o = into ?? new EngineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            string NextPath()
            {
                string p = Next();
                if (string.IsNullOrWhiteSpace(p)) throw new ArgumentException($"{a} needs a path, not an empty value");
                return p;
            }
            switch (a)
            {
                case "--frames":
                    // Digits alone: " 5" and "+5" are no frame counts a player means.
                    if (!int.TryParse(Next(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1)
                        throw new ArgumentException("--frames needs a positive number");
                    o.Frames = n;
                    break;
                case "--screenshot": o.ScreenshotPath = NextPath(); break;
                case "--screenshot-at":
                    var frames = new List<int>();
                    foreach (string f in Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                    {
                        if (!int.TryParse(f, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int at) || at < 1)
                            throw new ArgumentException("--screenshot-at needs frame numbers from 1, separated by commas");
                        frames.Add(at);
                    }
                    o.ScreenshotFrames = frames;
                    break;
                case "--data-dir": o.DataDir = NextPath(); break;
                case "--content-dir": o.ContentDir = NextPath(); break;
                case "--lang":
                    string l = Next();
                    if (l != "ja" && l != "en") throw new ArgumentException("--lang takes ja or en");
                    o.Language = l;
                    break;
                case "--headless": o.Headless = true; break;
                case "--log-startup": Hosting.StartupTimeline.Enabled = true; break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        if (o.Headless && o.ScreenshotPath != null)
            throw new ArgumentException("--screenshot needs the window: a --headless run draws nothing");
        if (o.ScreenshotFrames.Count > 0 && o.ScreenshotPath == null)
            throw new ArgumentException("--screenshot-at names the moments of --screenshot FILE: give the file too");
        return o;
    }
}

/// <summary>One switch of a command line as its help shows it.</summary>
public sealed record OptionHelp(string Name, string Value, string About)
{
    /// <summary>"[--name VALUE] [--flag] ..." for the usage line.</summary>
    public static string UsageOf(IEnumerable<OptionHelp> options) =>
        string.Join(" ", options.Select(o => o.Value.Length == 0 ? $"[{o.Name}]" : $"[{o.Name} {o.Value}]"));

    /// <summary>One line a switch: the switch with its value in a column, then what it does.</summary>
    public static string LinesOf(IEnumerable<OptionHelp> options) =>
        string.Join("\n", options.Select(o => ("  " + o.Name + (o.Value.Length == 0 ? "" : " " + o.Value)).PadRight(28) + " " + o.About));
}
