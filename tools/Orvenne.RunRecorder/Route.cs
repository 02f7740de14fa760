using System.Globalization;
using Orvenne.App;
using Orvenne.Engine.Input;

namespace Orvenne.RunRecorder;

/// <summary>One step of a route.</summary>
public abstract record RouteStep;

/// <summary>A press (held <paramref name="Hold"/> frames) <paramref name="After"/> frames after the step before ended, while the player is not free to walk.</summary>
public sealed record PressStep(int After, Key Key, int Hold) : RouteStep;

/// <summary>
/// A press while a message shows the rows of a choice, <paramref name="After"/> frames after the step
/// before or the rows' coming up, whichever is later; until a choice shows, the event is read on.
/// </summary>
public sealed record ChooseStep(int After, Key Key, int Hold) : RouteStep;

/// <summary>
/// <paramref name="Frames"/> frames after the step before without any key, whatever the game shows: a menu the presses
/// before closed goes away without a decide press falling on it.
/// </summary>
public sealed record WaitStep(int Frames) : RouteStep;

/// <summary>A press once the player is free to walk and <paramref name="After"/> frames have passed since the step before: to talk, to examine, to turn.</summary>
public sealed record ActStep(int After, Key Key, int Hold) : RouteStep;

/// <summary>
/// The key held, with the player free to walk and at least <paramref name="After"/> frames after the
/// step before: with a map, until that map is entered; with jumps, until the player has been put
/// elsewhere on the map that often (a door inside the map); then, with a coordinate, until he has
/// passed <paramref name="To"/> along the key. With <paramref name="OnMap"/> it starts only once the player is free on
/// that map (a map the step before led to without the route's knowing: a door taken a frame after the walk there).
/// </summary>
public sealed record WalkStep(int After, Key Key, int? To, int? IntoMap, int Jumps = 0, int? OnMap = null) : RouteStep;

/// <summary>
/// A route for the recorder: the language, the seed, the frames to run after the last key, and the
/// steps. Battles are not in it: the recorder fights every battle with the decide key.
/// </summary>
public sealed class Route
{
    public string Lang { get; set; } = "en";
    public int Seed { get; set; } = 1;
    public int Tail { get; set; } = 120;
    /// <summary>
    /// The battles the party fights with the battle's Auto (its tactics choosing arts, healing and items), chosen on the
    /// command bar by keys at the first command; the others are fought with the decide key. Null: none.
    /// </summary>
    public Func<int, bool>? AutoBattle { get; set; }

    /// <summary>
    /// The battles in which each member's first command is a break skill, chosen on the command bar by keys (Break,
    /// the list's first skill, its first target), when the member knows one and has the gauge it costs; the member's
    /// later commands (and a first one without a break) are the Auto's in an Auto battle, else the decide key's. Null: none.
    /// </summary>
    public Func<int, bool>? BreakBattle { get; set; }

    /// <summary>
    /// With "break BATTLES alternate": each member's break skill comes from the kind (its odd- or even-numbered skills)
    /// it has used less, the best of that kind it knows and can pay for, so that both kinds rank up as a player's who
    /// takes turns with them; else the list's first row.
    /// </summary>
    public bool BreakAlternate { get; set; }

    /// <summary>The groups of the fixed battles (story battles) from which "auto fixed" fights with the Auto: 150 in both games.</summary>
    public const int FixedGroupFirst = 150;

    /// <summary>Frames between two decide presses in a battle or an event (another rhythm fights a battle otherwise).</summary>
    public int DecideEvery { get; set; } = Recorder.DecideEvery;
    public List<RouteStep> Steps { get; } = [];

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static Route Parse(string text)
    {
        var r = new Route();
        int n = 0;
        foreach (string raw in text.Split('\n'))
        {
            n++;
            string line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            string[] w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (w[0])
                {
                    case "lang":
                        r.Lang = w[1] is "en" or "ja" ? w[1] : throw new FormatException($"lang takes en or ja, not '{w[1]}'");
                        break;
                    case "seed": r.Seed = int.Parse(w[1], Inv); break;
                    case "tail":
                        r.Tail = int.Parse(w[1], Inv);
                        if (r.Tail is < 0 or > 100_000) throw new FormatException("tail takes 0 to 100000 frames");
                        break;
                    case "decide":
                        r.DecideEvery = int.Parse(w[1], Inv);
                        if (r.DecideEvery is < 2 or > 600) throw new FormatException("decide takes 2 to 600 frames");
                        break;
                    case "auto":
                        // auto none | fixed | all | GROUP,GROUP,...
                        r.AutoBattle = Groups(w[1]);
                        break;
                    case "break":
                        // break none | fixed | all | GROUP,GROUP,... [alternate]
                        r.BreakBattle = Groups(w[1]);
                        r.BreakAlternate = w.Length > 2
                            && (w[2] == "alternate" ? true : throw new FormatException($"break takes 'alternate' after its battles, not '{w[2]}'"));
                        break;
                    case "press": r.Steps.Add(new PressStep(After(w[1]), KeyOf(w[2]), Hold(w))); break;
                    case "choose": r.Steps.Add(new ChooseStep(After(w[1]), KeyOf(w[2]), Hold(w))); break;
                    case "act": r.Steps.Add(new ActStep(After(w[1]), KeyOf(w[2]), Hold(w))); break;
                    case "wait": r.Steps.Add(new WaitStep(After(w[1]))); break;
                    case "walk":
                        // walk AFTER KEY [on MAP] [into MAP] [through JUMPS] [TO]
                        int? map = null, to = null, on = null;
                        int jumps = 0;
                        for (int k = 3; k < w.Length; k++)
                        {
                            if (w[k] == "on") on = int.Parse(w[++k], Inv);
                            else if (w[k] == "into") map = int.Parse(w[++k], Inv);
                            else if (w[k] == "through") jumps = int.Parse(w[++k], Inv);
                            else to = int.Parse(w[k], Inv);
                        }
                        r.Steps.Add(new WalkStep(After(w[1]), KeyOf(w[2]), to, map, jumps, on));
                        break;
                    default: throw new FormatException($"unknown step '{w[0]}'");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException or ArgumentException)
            {
                throw new FormatException($"route line {n}: {e.Message}");
            }
        }
        return r;
    }

    // The battles a word names: none, the fixed ones, all, or a list of groups.
    private static Func<int, bool>? Groups(string word) => word switch
    {
        "none" => null,
        "fixed" => g => g >= FixedGroupFirst,
        "all" => _ => true,
        _ => word.Split(',').Select(x => int.Parse(x, Inv)).ToHashSet() is var set ? set.Contains : null,
    };

    // A step's wait (frames after the step before) and hold: a wait below 0 or a hold below one frame is no step.
    private static int After(string text) =>
        int.Parse(text, Inv) is int n and >= 0 and <= 1_000_000 ? n : throw new FormatException("a step waits 0 to 1000000 frames");

    private static int Hold(string[] w) =>
        w.Length <= 3 ? 1 : int.Parse(w[3], Inv) is int n and >= 1 and <= 100_000 ? n : throw new FormatException("a key is held 1 to 100000 frames");

    private static Key KeyOf(string name) => KeyScript.TryKey(name, out var k) ? k : throw new FormatException($"unknown key '{name}'");

    public string Format()
    {
        var b = new System.Text.StringBuilder();
        b.AppendLine("# A route the run recorder plays (tools/Orvenne.RunRecorder). AFTER is the least number of frames after");
        b.AppendLine("# the step before: press AFTER KEY [HOLD] at that time; act AFTER KEY [HOLD] once the player is free to");
        b.AppendLine("# walk; choose AFTER KEY [HOLD] once a choice's rows show (the event is read on until then);");
        b.AppendLine("# walk AFTER KEY [on MAP] [into MAP] [through JUMPS] [TO] (with on, once the player is on that map) holds");
        b.AppendLine("# the key until the map is entered, the player has been put elsewhere by a door of the map that often,");
        b.AppendLine("# and the pixel coordinate TO along the key is passed. Battles are fought and events met on the way read on with the decide key as they come, every");
        b.AppendLine("# 20 frames or every N with decide N.");
        b.AppendLine(FormattableString.Invariant($"lang {Lang}"));
        b.AppendLine(FormattableString.Invariant($"seed {Seed}"));
        b.AppendLine(FormattableString.Invariant($"tail {Tail}"));
        if (DecideEvery != Recorder.DecideEvery) b.AppendLine(FormattableString.Invariant($"decide {DecideEvery}"));
        foreach (var s in Steps)
        {
            b.AppendLine(s switch
            {
                PressStep p => FormattableString.Invariant($"press {p.After} {p.Key}") + (p.Hold > 1 ? FormattableString.Invariant($" {p.Hold}") : ""),
                ActStep a => FormattableString.Invariant($"act {a.After} {a.Key}") + (a.Hold > 1 ? FormattableString.Invariant($" {a.Hold}") : ""),
                ChooseStep c => FormattableString.Invariant($"choose {c.After} {c.Key}") + (c.Hold > 1 ? FormattableString.Invariant($" {c.Hold}") : ""),
                WalkStep w => FormattableString.Invariant($"walk {w.After} {w.Key}")
                    + (w.OnMap is { } on ? FormattableString.Invariant($" on {on}") : "")
                    + (w.IntoMap is { } m ? FormattableString.Invariant($" into {m}") : "")
                    + (w.Jumps > 0 ? FormattableString.Invariant($" through {w.Jumps}") : "")
                    + (w.To is { } t ? FormattableString.Invariant($" {t}") : ""),
                _ => "",
            });
        }
        return b.ToString();
    }
}
