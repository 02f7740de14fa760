using System.Globalization;
using Orvenne.App;

namespace Orvenne.RunRecorder;

/// <summary>
/// The run recorder: `derive KEYS --lang L --seed S --frames N` prints the route of a recorded key run
/// (as this build plays it); `record ROUTE` plays a route and prints its key script (the frames to run
/// it for on the error stream). A route survives changes of timing: walks go by where the player stands.
/// `--from DIR` starts either on a copy of a data folder (a run that goes on from a save in it);
/// `--no-battle-effects` plays the battles without their effects (the game's switch of that name).
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: Orvenne.RunRecorder derive KEYS-FILE --lang en|ja --seed N --frames N [--from DIR] [--no-battle-effects]\n" +
        "       Orvenne.RunRecorder record ROUTE-FILE [--from DIR] [--no-battle-effects]\n" +
        "(battles play their effects as the game does unless --no-battle-effects)";

    public static int Main(string[] args)
    {
        Orvenne.Engine.EngineLog.Quiet = true;
        if (Array.IndexOf(args, "--no-battle-effects") >= 0)
        {
            RunSession.BattleEffects = false;
            args = args.Where(a => a != "--no-battle-effects").ToArray();
        }
        try
        {
            if (args.Length >= 2 && args[0] == "derive")
            {
                string lang = Option(args, "--lang") ?? "en";
                int seed = int.Parse(Option(args, "--seed") ?? "1", CultureInfo.InvariantCulture);
                int frames = int.Parse(Option(args, "--frames") ?? throw new ArgumentException("derive needs --frames"), CultureInfo.InvariantCulture);
                var route = Deriver.Derive(File.ReadAllText(args[1]).Trim(), lang, seed, frames, Console.Error, Option(args, "--from"));
                Console.Write(route.Format());
                return 0;
            }
            if (args.Length is 2 or 4 && args[0] == "record" && (args.Length == 2 || args[2] == "--from"))
            {
                var rec = Recorder.Record(Route.Parse(File.ReadAllText(args[1])), Console.Error, Option(args, "--from"));
                Console.WriteLine(rec.Keys);
                Console.Error.WriteLine($"{rec.Entries} entries; play it with --frames {rec.Frames}");
                if (rec.Entries > KeyScript.MaxPresses) Console.Error.WriteLine($"too many entries for a key script (at most {KeyScript.MaxPresses})");
                return rec.Entries > KeyScript.MaxPresses ? 1 : 0;
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IOException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
