using System.Globalization;
using Orvenne.Engine.Input;

namespace Orvenne.RunRecorder;

/// <summary>
/// Turns a recorded key run into its route by playing it on this build: a key held while the player is
/// free to walk becomes a walk to where he stood when it was let go (or into the map he reached), a press
/// that starts an event while he is free an act, a key of a choice (the decide key too) a choice press,
/// a press before the field (or of another key than the decide key during an event) a press timed from
/// the step before; the other decide presses of events and battles are left to the recorder. Times count from the step before, and for walks and acts from
/// the moment the player was free again, so an event of another length keeps the route.
/// </summary>
public static class Deriver
{
    private sealed record Entry(int First, int Last, Key Key);

    private static List<Entry> Entries(string keys)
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
        // The walk being followed: its entry, its step's index, its axis and the frames it moved in.
        Entry? walk = null;
        // Whether the walk began while a screen effect held the player (the fade back from a battle).
        bool walkInEffect = false;
        int walkStep = -1, walkAfter = 0;
        int finalMap = -1;
        int lastAxis = 0, entryAxis = 0, jumps = 0;
        long arrival = 0;
        int startMap = -1;
        (int X, int Y) startPos = default;
        while (s.Frame < frames)
        {
            long f = s.Frame;
            var state = s.State;
            while (next < entries.Count && entries[next].First == f)
            {
                var e = entries[next++];
                bool duringWalk = walk != null && f <= walk.Last;
                if (state == RunState.Battle || (duringWalk && state != RunState.Free)) continue;
                bool inEffect = state == RunState.Locked && s.EffectRunning;
                if ((state == RunState.Free || inEffect) && IsDirection(e.Key) && e.Last > e.First && !duringWalk)
                {
                    walk = e;
                    walkStep = route.Steps.Count;
                    walkInEffect = inEffect;
                    walkAfter = inEffect ? 0 : (int)(f - Math.Max(lastEnd, freeSince));
                    jumps = 0;
                    route.Steps.Add(new WalkStep(0, e.Key, null, null));
                    startMap = s.Map;
                    startPos = s.Position;
                    finalMap = s.Map;
                    lastAxis = Axis(e.Key, startPos);
                    arrival = f;
                    continue;
                }
                if (duringWalk) continue;
                long since = Math.Max(lastEnd, state == RunState.Free ? freeSince : lockSince);
                if (state == RunState.Locked && s.ChoiceOpen)
                {
                    // The keys of a choice, the decide key too, go by the rows' coming up.
                    route.Steps.Add(new ChooseStep((int)(f - Math.Max(lastEnd, choiceSince)), e.Key, e.Last - e.First + 1));
                    lastStepEnd = e.Last;
                    lastEnd = f;
                }
                else if (state == RunState.Free)
                {
                    // A decide press that starts nothing (no event within a few frames) is left out.
                    if (e.Key == Key.Enter) idle.Add((route.Steps.Count, f));
                    route.Steps.Add(new ActStep((int)(f - since), e.Key, e.Last - e.First + 1));
                    lastStepEnd = e.Last;
                    lastEnd = f;
                }
                else if (state == RunState.Screen || e.Key != Key.Enter)
                {
                    // Before the field (the title, New Game) and for the other keys of an event the
                    // presses keep their time; an event's decide presses are left to the recorder.
                    route.Steps.Add(new PressStep((int)(f - since), e.Key, e.Last - e.First + 1));
                    lastStepEnd = e.Last;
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
            if (walk != null)
            {
                if (s.Map >= 0 && s.Map != finalMap)
                {
                    finalMap = s.Map;
                    arrival = s.Frame;
                    lastAxis = entryAxis = Axis(walk.Key, s.Position);
                }
                else if (s.Map == finalMap && prevMap == s.Map && IsJump(prevPos, s.Position))
                {
                    jumps++;
                    arrival = s.Frame;
                    lastAxis = entryAxis = Axis(walk.Key, s.Position);
                }
                // (a battle's state on the field is the encounter's flash: the step under way still ends in it)
                else if (s.Map == finalMap && s.State is RunState.Free or RunState.Battle)
                {
                    int axis = Axis(walk.Key, s.Position);
                    if (axis != lastAxis)
                    {
                        lastAxis = axis;
                        arrival = s.Frame;
                    }
                }
                if (s.Frame > walk.Last && walkInEffect && finalMap == startMap && jumps == 0 && lastAxis == Axis(walk.Key, startPos))
                {
                    // Held while the player could not move, and let go before he could: it did nothing, and
                    // replayed where he is free it would walk him off the route.
                    route.Steps.RemoveAt(walkStep);
                    walk = null;
                }
                else if (s.Frame > walk.Last)
                {
                    bool elsewhere = finalMap != startMap || jumps > 0;
                    route.Steps[walkStep] = elsewhere
                        ? new WalkStep(walkAfter, walk.Key, lastAxis != entryAxis ? lastAxis : null, finalMap != startMap ? finalMap : null, jumps)
                        : lastAxis == Axis(walk.Key, startPos) ? new ActStep(walkAfter, walk.Key, walk.Last - walk.First + 1)
                        : new WalkStep(walkAfter, walk.Key, lastAxis, null);
                    lastEnd = arrival;
                    lastStepEnd = walk.Last;
                    walk = null;
                }
            }
        }
        foreach (int at in idle.Select(a => a.Step).OrderDescending()) route.Steps.RemoveAt(at);
        // The run goes on after its last step as long as the keys' run did (its battles and events are the recorder's).
        route.Tail = (int)Math.Max(60, frames - lastStepEnd);
        log.WriteLine($"derived {route.Steps.Count} steps from {entries.Count} key entries; the run ends on map {s.Map} at {s.Position.X},{s.Position.Y}");
        return route;
    }

    /// <summary>The player was put elsewhere on the map between two frames (by a door of the map): he moved more than a cell.</summary>
    public static bool IsJump((int X, int Y) a, (int X, int Y) b) => Math.Abs(a.X - b.X) > 60 || Math.Abs(a.Y - b.Y) > 60;

    /// <summary>The coordinate a direction key moves along.</summary>
    public static int Axis(Key k, (int X, int Y) p) => k is Key.Left or Key.Right ? p.X : p.Y;
}
