using Orvenne.Engine;

namespace Orvenne;

public static class Program
{
    public static int Main(string[] args)
    {
        if (DevGallery.MessagesGallery.TryRun(args, out int messagesExit)) return messagesExit;
        if (DevGallery.PartyGallery.TryRun(args, out int partyExit)) return partyExit;
        if (DevGallery.QuestsGallery.TryRun(args, out int questsExit)) return questsExit;
        if (DevGallery.BattleGallery.TryRun(args, out int battleExit)) return battleExit;
        if (DevGallery.LayoutGallery.TryRun(args, out int layoutExit)) return layoutExit;
        if (DevGallery.WidgetsGallery.TryRun(args, out int widgetsExit)) return widgetsExit;
        if (DevGallery.GalleryLauncher.TryRun(args, out int galleryExit)) return galleryExit;
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            Console.WriteLine(EngineOptions.Usage + GameUsage);
            return 0;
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

    private const string GameUsage = " [--script-keys \"FRAME:KEY,...\"] [--log-keys] [--log-field] [--log-memory] [--seed N]";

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
