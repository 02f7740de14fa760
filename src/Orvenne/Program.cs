using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Platform;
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
        }
        catch (ArgumentException e)
        {
            return GameLauncher.Refuse(e.Message, EngineOptions.Usage + GameUsage);
        }
        // The host builds the first scene; its boot component settles the language and starts the game.
        // A run with scripted keys plays itself: by frames and the script alone, as it would headless.
        return GameLauncher.Run(engineArgs, (_, _) => host, EngineOptions.Usage + GameUsage,
            o => o.Unattended |= host.KeyScript != null);
    }

    /// <summary>How a developer page is started.</summary>
    public const string GalleryHint = "dotnet run --project tools/Orvenne.Gallery -- --gallery PAGE [options] (--help lists the pages)";

    private const string GameUsage = " [--script-keys \"FRAME:KEY,...\"] [--log-keys] [--log-field] [--log-memory] [--log-debug] [--seed N]";

    /// <summary>The text of --help: the switches, the developer pages and the key names of a script.</summary>
    public static string Help =>
        EngineOptions.Usage + GameUsage + "\n"
        + "developer pages (widgets, screens, battle, legacy-menus, ...): " + GalleryHint + "\n"
        + "  --frames N           quit after N frames\n"
        + "  --screenshot FILE    write a PNG of the last frame (needs the window: not with --headless)\n"
        + "  --screenshot-at F,F  also write FILE-F.png after each frame F (several moments of one run)\n"
        + "  --data-dir DIR       keep saves, settings and the data packages in DIR\n"
        + "  --content-dir DIR    read the game's resources from DIR\n"
        + "  --lang ja|en         the language of this run\n"
        + "  --headless           no window and no sound (nothing is drawn)\n"
        + "  --script-keys LIST   keys pressed at frames, \"300:Enter,400-460:Right\" (frames 0 to " + KeyScript.MaxFrame.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        + ", at most " + KeyScript.MaxPresses.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " entries, a hold at most "
        + KeyScript.MaxHold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " frames)\n"
        + "  --log-keys           log the game's key words when they change\n"
        + "  --log-field          log the player's map and cell, and every battle the field starts\n"
        + "  --log-debug          also write the developers' trace lines (which member a menu chose, a dialog's result code)\n"
        + "  --seed N             repeatable random numbers; the stored settings are neither read nor written\n"
        + "  --no-battle-effects  battles without their effects (the damage numbers without their hops)\n"
        + "  --screen-fx LIST     switch on image effects once the field runs: " + string.Join(",", ScreenEffectSwitch.Names) + "\n"
        + "key names: " + KeyScript.KeyNames;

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
                    FeatureSettings.DateServiceHost = args[++i];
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
