using System.Globalization;
using Orvenne.App;
using Orvenne.Engine.Storage;

namespace Orvenne.RunRecorder;

/// <summary>
/// The run recorder: `derive KEYS --lang L --seed S --frames N` prints the route of a recorded key run
/// (as this build plays it); `record ROUTE` plays a route and prints its key script (the frames to run
/// it for on the error stream). A route survives changes of timing: walks go by where the player stands.
/// `--from DIR` starts either on a copy of a data folder (a run that goes on from a save in it);
/// `--no-battle-effects` plays the battles without their effects (the game's switch of that name).
/// `trace KEYS` prints a key run's field log with frames; `retime KEYS --trace FILE` moves a run's keys to follow
/// this build where its battles begin at other frames than in the trace (written on the build the keys were made on).
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: Orvenne.RunRecorder derive KEYS-FILE --lang en|ja --seed N --frames N [--from DIR] [--no-battle-effects]\n" +
        "       Orvenne.RunRecorder record ROUTE-FILE [--from DIR] [--no-battle-effects]\n" +
        "       Orvenne.RunRecorder trace KEYS-FILE --lang en|ja --seed N --frames N [--from DIR] [--no-battle-effects]\n" +
        "       Orvenne.RunRecorder retime KEYS-FILE --trace TRACE-FILE --lang en|ja --seed N --frames N [--from DIR] [--no-battle-effects]\n" +
        "(battles play their effects as the game does unless --no-battle-effects)";

    public static int Main(string[] args)
    {
        Orvenne.Engine.EngineLog.Quiet = true;
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>The recorder's command line, checked whole before a run starts: the route or key script on
    /// <paramref name="output"/>, what went wrong (one line, then the usage, exit 2) on <paramref name="error"/>.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        Command? c;
        try
        {
            c = Command.Parse(args);
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(Usage);
            return 2;
        }
        if (c == null)
        {
            error.WriteLine(Usage);
            return 2;
        }
        RunSession.BattleEffects = c.BattleEffects;
        try
        {
            if (c.Verb == "trace")
            {
                foreach (var t in Retimer.Trace(FileReader.ReadAllText(c.File).Trim(), c.Lang, c.Seed, c.Frames, c.From)) output.WriteLine(t);
                return 0;
            }
            if (c.Verb == "retime")
            {
                var trace = FileReader.ReadAllText(c.TraceFile!).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(TraceLine.Parse).ToList();
                var r = Retimer.Retime(FileReader.ReadAllText(c.File).Trim(), trace, c.Lang, c.Seed, c.Frames, c.From);
                var problems = r.Problems.Concat(Retimer.Differences(trace, r.Log)).ToList();
                output.WriteLine(r.Keys);
                foreach (var (at, by) in r.Shifts) error.WriteLine($"the battle of frame {at} begins {by} frames later in all");
                foreach (string p in problems) error.WriteLine(p);
                error.WriteLine($"play it with --frames {r.Frames}");
                return problems.Count == 0 ? 0 : 1;
            }
            if (c.Derive)
            {
                var route = Deriver.Derive(FileReader.ReadAllText(c.File).Trim(), c.Lang, c.Seed, c.Frames, error, c.From);
                output.Write(route.Format());
                return 0;
            }
            var rec = Recorder.Record(Route.Parse(FileReader.ReadAllText(c.File)), error, c.From);
            output.WriteLine(rec.Keys);
            error.WriteLine($"{rec.Entries} entries; play it with --frames {rec.Frames}");
            if (rec.Entries > KeyScript.MaxPresses) error.WriteLine($"too many entries for a key script (at most {KeyScript.MaxPresses})");
            return rec.Entries > KeyScript.MaxPresses ? 1 : 0;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IOException or InvalidOperationException)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>One run of the recorder as its command line asks it.</summary>
    public sealed record Command(bool Derive, string File, string Lang, int Seed, int Frames, string? From, bool BattleEffects)
    {
        /// <summary>The command's verb: derive, record, trace or retime.</summary>
        public string Verb { get; init; } = Derive ? "derive" : "record";

        /// <summary>The trace a retime follows.</summary>
        public string? TraceFile { get; init; }

        /// <summary>The most frames a derive runs (about 46 hours of play).</summary>
        public const int MaxFrames = 10_000_000;

        /// <summary>
        /// The command of <paramref name="args"/>; null when it names none; an option the command does not take, a
        /// value missing or out of range, or an input file that cannot be read throws <see cref="ArgumentException"/>.
        /// </summary>
        public static Command? Parse(string[] args)
        {
            if (args.Length < 2 || args[0] is not ("derive" or "record" or "trace" or "retime")) return null;
            // trace and retime play a key run as derive does.
            bool derive = args[0] != "record";
            string? lang = null, seed = null, frames = null, from = null, trace = null;
            bool effects = true;
            for (int i = 2; i < args.Length; i++)
            {
                string a = args[i];
                string Value() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                    ? args[++i] : throw new ArgumentException($"{a} needs a value");
                switch (a)
                {
                    case "--no-battle-effects": effects = false; break;
                    case "--from": from = Value(); break;
                    case "--lang" when derive: lang = Value(); break;
                    case "--seed" when derive: seed = Value(); break;
                    case "--frames" when derive: frames = Value(); break;
                    case "--trace" when args[0] == "retime": trace = Value(); break;
                    default: throw new ArgumentException($"{args[0]} takes no option \"{a}\"");
                }
            }
            if (FileReader.Refusal(args[1]) is { } why) throw new ArgumentException($"{args[1]}: {why}");
            if (from != null && !Directory.Exists(from)) throw new ArgumentException($"--from {from}: no such data folder");
            if (!derive) return new Command(false, args[1], "en", 1, 0, from, effects);
            if (args[0] == "retime" && trace == null) throw new ArgumentException("retime needs --trace");
            if (trace != null && FileReader.Refusal(trace) is { } bad) throw new ArgumentException($"{trace}: {bad}");
            if (lang is not (null or "en" or "ja")) throw new ArgumentException($"--lang takes en or ja, not \"{lang}\"");
            int s = 1;
            if (seed != null && !int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out s))
                throw new ArgumentException($"--seed takes a whole number, not \"{seed}\"");
            if (frames == null) throw new ArgumentException("derive needs --frames");
            if (!int.TryParse(frames, NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) || f is < 1 or > MaxFrames)
                throw new ArgumentException($"--frames takes a number from 1 to {MaxFrames}, not \"{frames}\"");
            return new Command(true, args[1], lang ?? "en", s, f, from, effects) { Verb = args[0], TraceFile = trace };
        }
    }
}
