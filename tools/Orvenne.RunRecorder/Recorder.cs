using System.Globalization;
using Orvenne.App;
using Orvenne.Engine.Input;

namespace Orvenne.RunRecorder;

/// <summary>What the recorder wrote: the key script and the frames to run it for.</summary>
public sealed record Recording(string Keys, long Frames, int Entries);

/// <summary>
/// Plays a route on the game headless and writes the keys it pressed. Walks hold their key while the
/// player is free to walk; a battle is fought with the decide key every 20 frames (or the route's own
/// rhythm), and an event is read on with it; presses keep their time after the step before (or the start of the event), a choice's
/// presses after the step before and the rows' coming up, walks and acts after the step before and the
/// moment the player is free again.
/// </summary>
public static class Recorder
{
    /// <summary>Frames between two decide presses that read an event on or fight a battle.</summary>
    public const int DecideEvery = 20;

    /// <summary>A walk that has not moved for this many frames with the player free is stuck.</summary>
    public const int StuckAfter = 180;

    /// <summary>Frames between the key presses that take the battle's Auto on the command bar.</summary>
    public const int AutoKeyEvery = 8;

    /// <summary>Frames a break skill's list is given to come up after the decide key on Break.</summary>
    public const int BreakListWait = 16;

    /// <summary>A break skill's list or target choice still up after this many frames of decide presses is stuck.</summary>
    public const int BreakLimit = 900;

    /// <summary>A press that has waited this many frames for its moment is stuck.</summary>
    public const int WaitLimit = 3600;

    public static Recording Record(Route route, TextWriter log, string? from = null)
    {
        using var s = new RunSession(route.Lang, route.Seed, from);
        try
        {
            return Record(route, log, s);
        }
        catch (InvalidOperationException e)
        {
            // The keys up to the stop, to watch it in the window.
            throw new InvalidOperationException($"{e.Message}\nthe keys up to here (--script-keys): {Compress(s.Script, s.Frame).Text}", e);
        }
    }

    private static Recording Record(Route route, TextWriter log, RunSession s)
    {
        if (Environment.GetEnvironmentVariable("ORVENNE_RUN_TRACE") == "1") s.Trace = log;
        var holding = new List<(Key Key, long Until)>();
        int i = 0;
        long lastEnd = 0, waitStart = -1, lastMove = 0, freeSince = 0, lockSince = 0, choiceSince = 0;
        bool choiceBefore = false;
        int stepSeen = 0, traced = 0, jumpsSeen = 0, walking = -1;
        (int, int) lastPos = default;
        long end = -1, lastAutoKey = -AutoKeyEvery;
        int fieldMap = -1, group = -1;
        // The members (battle slots) that used their break skill in this battle; the frame a break skill's list was asked for (-1: none).
        var broke = new HashSet<int>();
        bool inBattle = false;
        long breaking = -1;
        // The list's row the break skill is taken from, and the presses down the list made towards it.
        int breakRow = 0, breakDowns = 0;
        while (end < 0 || s.Frame < end)
        {
            long f = s.Frame;
            var st = s.State;
            if (s.Map >= 0) fieldMap = s.Map;
            if (st == RunState.Battle && s.BattleGroup is { } g) group = g;
            // A lost battle ends the game: the keys after it could never be played, so the route stops here.
            if (s.GameOver)
                throw new InvalidOperationException($"the party lost the battle of encounter group {group} (map {fieldMap}, at frame {f}, "
                    + $"before step {i + 1} of {route.Steps.Count}): the game is over. The route must win it: a level, an item or a rest before it, "
                    + "or another rhythm of decide presses (decide N)");
            var keys = new List<Key>();
            holding.RemoveAll(h => h.Until < f);
            keys.AddRange(holding.Select(h => h.Key));
            // A press of an event waits without the decide key; a choice waits for its rows with it.
            bool waitQuiet = i < route.Steps.Count && (route.Steps[i] is PressStep or WaitStep || (route.Steps[i] is ChooseStep && s.ChoiceOpen));
            bool auto = st == RunState.Battle && group >= 0 && route.AutoBattle?.Invoke(group) == true;
            if (st == RunState.Battle && !inBattle) broke.Clear();
            inBattle = st == RunState.Battle;
            bool breakBattle = inBattle && group >= 0 && route.BreakBattle?.Invoke(group) == true;
            if (breaking >= 0 && s.BattlePhase is not (6 or 7 or 8 or 9) && !(s.BattlePhase == 2 && f - breaking < BreakListWait))
                breaking = -1;
            if (breaking >= 0)
            {
                // The break skill's list and its target: the decide key takes the first skill and the first target.
                if (f - breaking > BreakLimit)
                    throw new InvalidOperationException($"a break skill's list or target choice (battle phase {s.BattlePhase}) stayed up {BreakLimit} frames "
                        + $"in the battle of encounter group {group} (frame {f})");
                if (f - lastAutoKey >= AutoKeyEvery && f - breaking >= BreakListWait)
                {
                    // Down the list to the row taken, then the decide key (on the skill, then on its first target).
                    bool down = s.BattlePhase is 8 or 9 && breakDowns < breakRow;
                    keys.Add(down ? Key.Down : Key.Enter);
                    if (down) breakDowns++;
                    s.Trace?.WriteLine($"{f} break: phase {s.BattlePhase}, {keys[^1]}");
                    lastAutoKey = f;
                }
            }
            else if (breakBattle && s.CommandBarWaiting && !broke.Contains(s.CommandActor) && s.ActorCanBreak)
            {
                // A break skill, chosen on the command bar: the cursor goes up or down the commands' column to Break
                // (and from the left column over to it), then the decide key opens the member's break skills.
                if (f - lastAutoKey >= AutoKeyEvery)
                {
                    int at = s.CursorCommand;
                    keys.Add(at switch
                    {
                        (int)Orvenne.Battle.BattleCommand.Skill => Key.Enter,
                        (int)Orvenne.Battle.BattleCommand.Defend => Key.Down,
                        (int)Orvenne.Battle.BattleCommand.Escape or (int)Orvenne.Battle.BattleCommand.Auto or (int)Orvenne.Battle.BattleCommand.SemiAuto => Key.Right,
                        _ => Key.Up,
                    });
                    s.Trace?.WriteLine($"{f} break: member {s.CommandActor}, cursor on command {at}, {keys[^1]}");
                    if (keys[^1] == Key.Enter)
                    {
                        broke.Add(s.CommandActor);
                        breaking = f;
                        (breakRow, breakDowns) = (route.BreakAlternate ? s.ActorAlternateBreakRow : 0, 0);
                    }
                    lastAutoKey = f;
                }
            }
            else if (auto && s.CommandBarWaiting)
            {
                // The battle's Auto, chosen on the command bar: the cursor goes from Attack left to Repeat and up to
                // Auto (the key grids of both games have them so), then the decide key takes it.
                if (f - lastAutoKey >= AutoKeyEvery)
                {
                    keys.Add(s.CursorCommand switch { (int)Orvenne.Battle.BattleCommand.Auto => Key.Enter, (int)Orvenne.Battle.BattleCommand.SemiAuto => Key.Up, _ => Key.Left });
                    s.Trace?.WriteLine($"{f} auto: cursor on command {s.CursorCommand}, {keys[^1]}");
                    lastAutoKey = f;
                }
            }
            else if (auto && s.BattleAutoOn)
            {
                // The Auto fights: any key would switch it off.
            }
            else if (st is RunState.Battle or RunState.Locked && !waitQuiet)
            {
                // Fight the battle, read the event on.
                if (waitStart < 0) waitStart = f;
                if ((f - waitStart) % route.DecideEvery == route.DecideEvery - 1) keys.Add(Key.Enter);
            }
            else waitStart = -1;
            if (i < route.Steps.Count && st != RunState.Battle)
            {
                switch (route.Steps[i])
                {
                    case WaitStep q when f >= lastEnd + q.Frames:
                        lastEnd = f;
                        i++;
                        break;
                    case PressStep p when (st != RunState.Free || s.FieldScreenOpen) && f >= Math.Max(lastEnd, lockSince) + p.After:
                        holding.Add((p.Key, f + p.Hold - 1));
                        keys.Add(p.Key);
                        lastEnd = f;
                        i++;
                        break;
                    case ChooseStep c when st == RunState.Locked && s.ChoiceOpen && f >= Math.Max(lastEnd, choiceSince) + c.After:
                        holding.Add((c.Key, f + c.Hold - 1));
                        keys.Add(c.Key);
                        lastEnd = f;
                        i++;
                        break;
                    case ActStep a when st == RunState.Free && f >= Math.Max(lastEnd, freeSince) + a.After:
                        holding.Add((a.Key, f + a.Hold - 1));
                        keys.Add(a.Key);
                        lastEnd = f;
                        i++;
                        break;
                    case WalkStep { OnMap: { } on } w when st == RunState.Free && s.Map != on && f - Math.Max(lastEnd, freeSince) > WaitLimit:
                        throw new InvalidOperationException($"step {i + 1} ({w}) waited {WaitLimit} frames on map {s.Map} at {s.Position.X},{s.Position.Y} (frame {f}) for map {on}");
                    case WalkStep w when st == RunState.Free && (w.OnMap is not { } on || s.Map == on) && f >= Math.Max(lastEnd, freeSince) + w.After:
                        if (walking != i)
                        {
                            walking = i;
                            jumpsSeen = 0;
                        }
                        // The step of a held key lands a frame after it is read: the key is let go one
                        // step before the goal, so the player stops on it rather than one step past it.
                        if (jumpsSeen >= w.Jumps && (Reached(w, s, 0) || Reached(w, s, stepSeen)))
                        {
                            lastEnd = f;
                            i++;
                            stepSeen = jumpsSeen = 0;
                            break;
                        }
                        keys.Add(w.Key);
                        if (s.Position != lastPos)
                        {
                            int moved = Math.Abs(Deriver.Axis(w.Key, s.Position) - Deriver.Axis(w.Key, lastPos));
                            if (moved is > 0 and <= 12) stepSeen = moved;
                            (lastPos, lastMove) = (s.Position, f);
                        }
                        else if (f - lastMove > StuckAfter)
                            throw new InvalidOperationException($"step {i + 1} ({w}) is stuck on map {s.Map} at {s.Position.X},{s.Position.Y} (frame {f})");
                        break;
                    case PressStep or ChooseStep when f - Math.Max(lastEnd, lockSince) > WaitLimit:
                        throw new InvalidOperationException($"step {i + 1} ({route.Steps[i]}) waited {WaitLimit} frames on map {s.Map} at {s.Position.X},{s.Position.Y} (frame {f}): what it answers never came");
                    default:
                        lastMove = f;
                        break;
                }
                if (s.Trace != null && i != traced)
                {
                    traced = i;
                    s.Trace.WriteLine($"{f} step {i} done: map {s.Map} at {s.Position.X},{s.Position.Y} {st}");
                }
                if (i >= route.Steps.Count && end < 0) end = f + route.Tail;
            }
            var before = s.Position;
            int mapBefore = s.Map;
            s.Step(keys.Distinct());
            var now = s.State;
            if (s.ChoiceOpen && !choiceBefore) choiceSince = s.Frame;
            choiceBefore = s.ChoiceOpen;
            if (now == RunState.Free && st != RunState.Free) freeSince = s.Frame;
            if (now != RunState.Free && st == RunState.Free) lockSince = s.Frame;
            if (s.Map == mapBefore && mapBefore >= 0 && Deriver.IsJump(before, s.Position)) jumpsSeen++;
            if (route.Steps.Count == 0 && end < 0) end = route.Tail;
        }
        log.WriteLine($"recorded {route.Steps.Count} steps; the run ends at frame {s.Frame} on map {s.Map} at {s.Position.X},{s.Position.Y}");
        var (text, entries) = Compress(s.Script, s.Frame);
        return new Recording(text, s.Frame, entries);
    }

    // Whether the walk's goal is reached, or would be one step of <paramref name="ahead"/> pixels on.
    private static bool Reached(WalkStep w, RunSession s, int ahead)
    {
        if (w.IntoMap is { } m && s.Map != m) return false;
        if (w.To is not { } to) return ahead == 0;
        int at = Deriver.Axis(w.Key, s.Position);
        return w.Key is Key.Left or Key.Up ? at - ahead <= to : at + ahead >= to;
    }

    /// <summary>The script as entries: a key held over consecutive frames is one range.</summary>
    private static (string Text, int Entries) Compress(KeyScript script, long frames)
    {
        var entries = new List<(long First, long Last, Key Key)>();
        var open = new Dictionary<Key, long>();
        for (long f = 0; f <= frames; f++)
        {
            var now = f < frames ? script.At(f) : [];
            foreach (var (k, first) in open.ToList())
                if (!now.Contains(k))
                {
                    entries.Add((first, f - 1, k));
                    open.Remove(k);
                }
            foreach (var k in now) open.TryAdd(k, f);
        }
        var inv = CultureInfo.InvariantCulture;
        string text = string.Join(',', entries.OrderBy(e => e.First).ThenBy(e => e.Key)
            .Select(e => e.First == e.Last ? $"{e.First.ToString(inv)}:{e.Key}" : $"{e.First.ToString(inv)}-{e.Last.ToString(inv)}:{e.Key}"));
        return (text, entries.Count);
    }
}
