using System.Globalization;
using Orvenne.App;
using Orvenne.Engine.Input;

namespace Orvenne.RunRecorder;

/// <summary>
/// Turns a recorded key run into its route by playing it on this build: a key held while the player is
/// free to walk becomes a walk to where his last step landed (or into the map or through the door he reached
/// before he was free again; a walk stopped by a wall, the press it was), a press
/// that starts an event while he is free an act, a key of a choice (the decide key too) a choice press,
/// a press before the field (or of another key than the decide key during an event) a press timed from
/// the step before; the other decide presses of events and battles are left to the recorder. Times count from the step before, and for walks and acts from
/// the moment the player was free again, so an event of another length keeps the route.
/// </summary>
public static partial class Deriver
{
    internal sealed record Entry(int First, int Last, Key Key);

    /// <summary>The entries of a key script, by their first frame.</summary>
    internal static List<Entry> Entries(string keys)
    {
        var list = new List<Entry>();
        foreach (string raw in keys.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = raw.IndexOf(':');
            string frames = raw[..colon];
            int dash = frames.IndexOf('-');
            int first = int.Parse(dash < 0 ? frames : frames[..dash], CultureInfo.InvariantCulture);
            int last = dash < 0 ? first : int.Parse(frames[(dash + 1)..], CultureInfo.InvariantCulture);
            if (!KeyScript.TryKey(raw[(colon + 1)..], out var key)) throw new FormatException($"unknown key in '{raw}'");
            list.Add(new Entry(first, last, key));
        }
        return list.OrderBy(e => e.First).ToList();
    }

    /// <summary>Frames within which a decide press on the field starts its event.</summary>
    private const int IdleFrames = 10;

    private static bool IsDirection(Key k) => k is Key.Up or Key.Down or Key.Left or Key.Right;

    public static Route Derive(string keys, string lang, int seed, int frames, TextWriter log, string? from = null)
    {
        var entries = Entries(keys);
        var route = new Route { Lang = lang, Seed = seed };
        using var s = new RunSession(lang, seed, from);
        if (Environment.GetEnvironmentVariable("ORVENNE_RUN_TRACE") == "1") s.Trace = log;
        int next = 0;
        var idle = new List<(int Step, long Frame)>();
        long lastEnd = 0, freeSince = 0, lockSince = 0, choiceSince = 0, lastStepEnd = 0;
        bool choiceBefore = false;
        // The walks being followed: the one whose key is held, and one let go whose last step is still to land (the
        // step of a held key lands a frame after it is read) or whose door or battle still holds the player.
        var walks = new List<Walk>();
        // The walk ended last, and the frames the route stood at before it (it may go on after an event or a battle).
        Walk? ended = null;
        long endedLastEnd = 0, endedStepEnd = 0;
        // The map the player was on when the step before ended, as the recorder sees it (-1 before the field).
        int endMap = -1, endedEndMap = -1;
        // The decide presses that fought the battles and read the events on (the recorder's own).
        var decides = new List<long>();
        while (s.Frame < frames)
        {
            long f = s.Frame;
            var state = s.State;
            while (next < entries.Count && entries[next].First == f)
            {
                var e = entries[next++];
                bool duringWalk = walks.Any(w => f <= w.Entry.Last);
                bool readOn = state == RunState.Battle || (state == RunState.Locked && !s.ChoiceOpen);
                if (e.Key == Key.Enter && readOn) decides.Add(f);
                if (state == RunState.Battle || (duringWalk && state != RunState.Free)) continue;
                bool inEffect = state == RunState.Locked && s.EffectRunning;
                if (state == RunState.Free && ended is { } on && on.GoesOnWith(e, f) && walks.Count == 0)
                {
                    // The same key again the moment the event or the battle lets the player go: the walk goes on.
                    on.Entry = on.Entry with { Last = e.Last };
                    (lastEnd, lastStepEnd, endMap, ended) = (endedLastEnd, endedStepEnd, endedEndMap, null);
                    walks.Add(on);
                    continue;
                }
                ended = null;
                if ((state == RunState.Free || inEffect) && IsDirection(e.Key) && !duringWalk)
                {
                    // Behind a walk whose last step is still to land, this one's start is taken once it has.
                    bool behind = walks.Count > 0;
                    var w = new Walk(e, route.Steps.Count, inEffect, inEffect || behind ? 0 : WalkAfter(f, lastEnd, freeSince));
                    route.Steps.Add(new WalkStep(0, e.Key, null, null));
                    if (!behind) w.Start(s, endMap);
                    walks.Add(w);
                    continue;
                }
                if (duringWalk) continue;
                long since = Math.Max(lastEnd, state == RunState.Free ? freeSince : lockSince);
                if (state == RunState.Locked && s.ChoiceOpen)
                {
                    // The keys of a choice, the decide key too, go by the rows' coming up.
                    route.Steps.Add(new ChooseStep((int)(f - Math.Max(lastEnd, choiceSince)), e.Key, e.Last - e.First + 1));
                    lastStepEnd = f;
                    endMap = s.Map;
                    lastEnd = f;
                }
                else if (state == RunState.Free)
                {
                    // A decide press that starts nothing (no event within a few frames) is left out.
                    if (e.Key == Key.Enter) idle.Add((route.Steps.Count, f));
                    route.Steps.Add(new ActStep((int)(f - since), e.Key, e.Last - e.First + 1));
                    lastStepEnd = f;
                    endMap = s.Map;
                    lastEnd = f;
                }
                else if (state == RunState.Screen || e.Key != Key.Enter)
                {
                    // Before the field (the title, New Game) and for the other keys of an event the
                    // presses keep their time; an event's decide presses are left to the recorder.
                    route.Steps.Add(new PressStep((int)(f - since), e.Key, e.Last - e.First + 1));
                    lastStepEnd = f;
                    endMap = s.Map;
                    s.Trace?.WriteLine($"{f} press {e.Key} in phase {s.Phase} ({state})");
                    lastEnd = f;
                }
            }
            var keysNow = entries.Where(e => e.First <= f && f <= e.Last).Select(e => e.Key).Distinct().ToList();
            var prevPos = s.Position;
            int prevMap = s.Map;
            s.Step(keysNow);
            var after = s.State;
            if (s.ChoiceOpen && !choiceBefore) choiceSince = s.Frame;
            choiceBefore = s.ChoiceOpen;
            if (after == RunState.Free && state != RunState.Free) freeSince = s.Frame;
            if (after != RunState.Free && state == RunState.Free) lockSince = s.Frame;
            if (s.State == RunState.Locked) idle.RemoveAll(a => s.Frame - a.Frame <= IdleFrames);
            foreach (var w in walks.ToList())
            {
                if (!w.Started)
                {
                    w.Start(s, endMap);
                    continue;
                }
                w.Follow(s, prevPos, prevMap);
                // The key is let go at Last; its step lands in the frame after. A step that started an event (a
                // door's fade) or a battle is followed until the player is free again: a door puts him elsewhere
                // meanwhile, and the same key then may take the walk up again.
                if (s.Frame <= w.Entry.Last + 1 || s.State != RunState.Free) continue;
                walks.Remove(w);
                if (w.InEffect && w.FinalMap == w.StartMap && w.Jumps == 0 && w.LastAxis == Axis(w.Entry.Key, w.StartPos))
                {
                    // Held while the player could not move, and let go before he could: it did nothing, and
                    // replayed where he is free it would walk him off the route.
                    route.Steps[w.Step] = null!;
                    continue;
                }
                route.Steps[w.Step] = w.ToStep();
                (ended, endedLastEnd, endedStepEnd, endedEndMap) = (w, lastEnd, lastStepEnd, endMap);
                endMap = w.FinalMap;
                lastEnd = Math.Max(lastEnd, w.End);
                lastStepEnd = Math.Max(lastStepEnd, w.End);
            }
        }
        // A walk still followed at the end (the player not yet free after it) is its keys as they were: replayed as a
        // walk it would end only once he is free again, after the run's end.
        foreach (var w in walks)
        {
            route.Steps[w.Step] = new ActStep(w.After, w.Entry.Key, w.Entry.Last - w.Entry.First + 1);
            lastStepEnd = Math.Max(lastStepEnd, w.Entry.First);
        }
        foreach (int at in idle.Select(a => a.Step).OrderDescending()) route.Steps.RemoveAt(at);
        route.Steps.RemoveAll(st => st == null);
        // The run goes on after its last step as long as the keys' run did (its battles and events are the recorder's):
        // the recorder counts the tail from the frame it took the last step (a press's first frame, a walk's end).
        route.Tail = (int)Math.Max(60, frames - lastStepEnd);
        route.DecideEvery = DecideRhythm(decides);
        log.WriteLine($"derived {route.Steps.Count} steps from {entries.Count} key entries; the run ends on map {s.Map} at {s.Position.X},{s.Position.Y}");
        return route;
    }

    /// <summary>The rhythm of the recorder's decide presses in a run: the commonest gap between two of them (20 without any).</summary>
    public static int DecideRhythm(IReadOnlyList<long> decides)
    {
        var gaps = decides.Zip(decides.Skip(1), (a, b) => (int)(b - a)).Where(g => g is >= 2 and <= 600).ToList();
        return gaps.Count == 0 ? Recorder.DecideEvery
            : gaps.GroupBy(g => g).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).First().Key;
    }

    /// <summary>
    /// A walk's wait after the step before. The recorder checks it on every frame of the walk, counting again from
    /// each time the player is free (after a door's event in the walk's middle too), so it is written as small as
    /// replays the same: a step starts a frame after the step before ended at the earliest, so 1 is written 0.
    /// </summary>
    public static int WalkAfter(long frame, long lastEnd, long freeSince)
    {
        int after = (int)(frame - Math.Max(lastEnd, freeSince));
        return after == 1 && lastEnd >= freeSince ? 0 : after;
    }

    /// <summary>The player was put elsewhere on the map between two frames (by a door of the map): he moved more than a cell.</summary>
    public static bool IsJump((int X, int Y) a, (int X, int Y) b) => Math.Abs(a.X - b.X) > 60 || Math.Abs(a.Y - b.Y) > 60;

    /// <summary>The coordinate a direction key moves along.</summary>
    public static int Axis(Key k, (int X, int Y) p) => k is Key.Left or Key.Right ? p.X : p.Y;
}
