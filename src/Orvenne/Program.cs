using Orvenne.App;
using Orvenne.Features;

namespace Orvenne;

public static class Program
{
    public static int Main(string[] args)
    {
        // Asked for anywhere on the line, the help answers before anything starts.
        if (args.Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine(Help);
            return 0;
        }
        // The developer pages are a tool of their own; the game only says where they are.
        if (args.Contains("--gallery"))
        {
            Console.Error.WriteLine("the developer pages are not part of the game: " + GalleryHint);
            return 2;
        }
        var host = new GameHost();
        List<string> engineArgs;
        try
        {
            engineArgs = TakeGameOptions(args, host);
            // A script that must start a virtual screen first asks here whether the line is sound.
            if (engineArgs.RemoveAll(a => a == "--check-options") > 0)
            {
                // The content folder is read, never made: one that is missing is named here too.
                if (GameLauncher.ContentFault(EngineOptions.Parse(engineArgs, GameLauncher.Options())) is { } missing)
                    return GameLauncher.Refuse(missing, null);
                return 0;
            }
        }
        catch (ArgumentException e)
        {
            return GameLauncher.Refuse(e.Message, Usage);
        }
        // The host builds the first scene; its boot component settles the language and starts the game.
        // A run with scripted keys plays itself: by frames and the script alone, as it would headless.
        return GameLauncher.Run(engineArgs, (_, _) => host, Usage,
            o => o.Unattended |= host.KeyScript != null);
    }

    /// <summary>How a developer page is started.</summary>
    public const string GalleryHint = "dotnet run --project tools/Orvenne.Gallery -- --gallery PAGE [options] (--help lists the pages)";

    private static string N(int n) => n.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every switch <see cref="TakeGameOptions"/> takes, as the help shows it.</summary>
    public static readonly OptionHelp[] GameOptions =
    [
        new("--script-keys", "LIST", "keys pressed at frames, \"300:Enter,400-460:Right\" (frames 0 to " + N(KeyScript.MaxFrame)
            + ", at most " + N(KeyScript.MaxPresses) + " entries, a hold at most " + N(KeyScript.MaxHold) + " frames); the run then plays by frames alone"),
        new("--log-keys", "", "log the game's key words when they change"),
        new("--log-field", "", "log the player's map and cell, every battle the field starts and the party's gold when it is over"),
        new("--log-memory", "", "log the process's memory at every change of map or phase, and at the end"),
        new("--log-debug", "", "also write the developers' trace lines (which member a menu chose, a dialog's result code)"),
        new("--seed", "N", "repeatable random numbers; the stored settings are neither read nor written"),
        new("--graphics", "speed|standard|high", "start with this graphics setting (\"Prioritize Speed\", \"Standard\", \"High Quality\") instead of the stored one, as though chosen in the options; the map lights show on standard and high"),
        new("--battle-effects", "", "battles with their effects (the default)"),
        new("--no-battle-effects", "", "battles without their effects (the damage numbers without their hops)"),
        new("--screen-fx", "LIST", "switch on image effects once the field runs: " + string.Join(",", ScreenEffectSwitch.Names)),
        new("--date-host", "HOST", "ask the date service at HOST for the current time (none by default: the game's own clock carries the time)"),
        new("--check-options", "", "check the options (and that the content folder exists) and end: exit 0 when they are sound, 2 with the reason when not; nothing starts"),
        new("--help", "", "this page (also -h)"),
    ];

    /// <summary>The usage line: the engine's switches and the game's.</summary>
    public static string Usage => EngineOptions.Usage + " " + OptionHelp.UsageOf(GameOptions.Where(o => o.Name != "--help"));

    /// <summary>The text of --help: every switch with what it does, the developer pages and the key names of a script.</summary>
    public static string Help =>
        Usage + "\n"
        + OptionHelp.LinesOf(EngineOptions.Described) + "\n"
        + OptionHelp.LinesOf(GameOptions) + "\n"
        + "developer pages (widgets, screens, battle, legacy-menus, ...) are a tool of their own: " + GalleryHint + "\n"
        + "key names: " + KeyScript.KeyNames;

    /// <summary>The values of --graphics, by the option's index.</summary>
    public static readonly string[] GraphicsNames = ["speed", "standard", "high"];

    /// <summary>Takes the game's own switches out of the arguments; the rest go to the engine.</summary>
    public static List<string> TakeGameOptions(IReadOnlyList<string> args, GameHost host)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--script-keys":
                    if (i + 1 >= args.Count) throw new ArgumentException("--script-keys needs a value");
                    host.KeyScript = KeyScript.Parse(args[++i]);
                    break;
                case "--log-keys":
                    host.LogKeys = true;
                    break;
                case "--log-field":
                    host.LogField = true;
                    break;
                case "--log-memory":
                    host.LogMemory = true;
                    break;
                case "--log-debug":
                    Orvenne.Engine.EngineLog.ShowDebug = true;
                    break;
                case "--battle-effects":
                    host.BattleEffects = true;
                    break;
                case "--no-battle-effects":
                    host.BattleEffects = false;
                    break;
                case "--screen-fx":
                    if (i + 1 >= args.Count) throw new ArgumentException("--screen-fx needs a list");
                    host.ScreenEffects = ScreenEffectSwitch.Parse(args[++i]);
                    break;
                case "--date-host":
                    if (i + 1 >= args.Count) throw new ArgumentException("--date-host needs a host");
                    string dateHost = args[++i].Trim();
                    if (!Orvenne.Engine.Hosting.HostAddress.IsOpenable(FeatureSettings.DateServiceAt(dateHost)))
                        throw new ArgumentException($"--date-host: '{dateHost}' is no host to ask (a host name, or an https address without a user name or password; http only on this machine)");
                    FeatureSettings.DateServiceHost = FeatureSettings.DateServiceHostFromCommandLine = dateHost;
                    break;
                case "--graphics":
                    host.Graphics = i + 1 < args.Count ? Array.IndexOf(GraphicsNames, args[i + 1]) : -1;
                    if (host.Graphics < 0) throw new ArgumentException("--graphics needs one of " + string.Join(", ", GraphicsNames));
                    i++;
                    break;
                case "--seed":
                    if (i + 1 >= args.Count || !int.TryParse(args[i + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int seed))
                        throw new ArgumentException("--seed needs a whole number");
                    host.Seed = seed;
                    i++;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        return rest;
    }
}
