using System.Globalization;
using System.Text;
using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Script;

namespace Orvenne.RunRecorder;

/// <summary>One line of a run's field log and the frame whose step wrote it.</summary>
public readonly record struct TraceLine(long Frame, string Line)
{
    public override string ToString() => $"{Frame} {Line}";

    /// <summary>A line as <see cref="ToString"/> writes it.</summary>
    public static TraceLine Parse(string text)
    {
        int space = text.IndexOf(' ');
        if (space <= 0 || !long.TryParse(text.AsSpan(0, space), NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            throw new FormatException($"a trace line is FRAME TEXT, not '{text}'");
        return new TraceLine(frame, text[(space + 1)..]);
    }
}

/// <summary>What <see cref="Retimer.Retime"/> made of a key run.</summary>
/// <param name="Keys">The key script, every entry moved by the frames its battle now begins later.</param>
/// <param name="Frames">The run's length moved the same way (the frame after its last).</param>
/// <param name="Log">The field log the retimed keys played on this build.</param>
/// <param name="Problems">Where this build's run did not follow the trace (empty: it met every battle of it).</param>
public sealed record Retiming(string Keys, long Frames, List<TraceLine> Log, List<string> Problems)
{
    /// <summary>The shifts, battle by battle: the frame of its start before, and how much later it begins now.</summary>
    public List<(long Frame, long Shift)> Shifts { get; init; } = [];
}

/// <summary>
/// Keeps a key run in step with a build whose battles begin later (or sooner) than on the build it was recorded
/// on, such as one whose encounter flash now takes longer. <see cref="Trace"/> plays the keys and writes the field
/// log with frames (on the old build); <see cref="Retime"/> plays them on this build and, each time a battle of the
/// trace begins, moves every key after that battle's old start by the frames it begins later: the battle is
/// fought with the same presses at the same distance from its start, and the walks and events after it follow.
/// A key held across a battle's start is held until the moved end. Runs are deterministic for a seed, so the field
/// log without its frames comes out as the trace's where the battles are the only thing that changed.
/// </summary>
public static class Retimer
{
    /// <summary>Plays the keys for the frames and returns the field log, each line with the frame whose step wrote it.</summary>
    public static List<TraceLine> Trace(string keys, string lang, int seed, long frames, string? from = null)
    {
        var entries = Deriver.Entries(keys);
        var log = new List<TraceLine>();
        using var s = new RunSession(lang, seed, from);
        while (s.Frame < frames)
        {
            long f = s.Frame;
            s.Step(entries.Where(e => e.First <= f && f <= e.Last).Select(e => e.Key).Distinct());
            foreach (string line in s.FieldLines()) log.Add(new TraceLine(f, line));
        }
        return log;
    }

    /// <summary>The frames at which the trace's battles begin.</summary>
    public static List<long> BattleStarts(IEnumerable<TraceLine> trace) =>
        trace.Where(t => IsBattle(t.Line)).Select(t => t.Frame).ToList();

    private static bool IsBattle(string line) => line.StartsWith("field: encounter", StringComparison.Ordinal);

    /// <summary>
    /// Plays the keys on this build, moving those after each battle of <paramref name="trace"/> by the frames
    /// that battle now begins later, for the run's <paramref name="frames"/> as they were (moved the same way).
    /// </summary>
    public static Retiming Retime(string keys, IReadOnlyList<TraceLine> trace, string lang, int seed, long frames, string? from = null)
    {
        var entries = Deriver.Entries(keys);
        var oldBattles = trace.Where(t => IsBattle(t.Line)).ToList();
        var problems = new List<string>();
        // shifts[j]: the shift of the keys at or after battle j-1's old start (shifts[0] = 0, before the first).
        var shifts = new List<long> { 0 };
        var log = new List<TraceLine>();
        using var s = new RunSession(lang, seed, from);
        long? end = oldBattles.Count == 0 ? frames : null;
        long giveUp = frames + 100_000;
        // Each entry's battle: the count of old battles begun before its first and its last frame. A key of the frame
        // a battle began in came before it: it may be the press that started it (the message whose battle it is).
        int Index(long old)
        {
            int j = 0;
            while (j < oldBattles.Count && oldBattles[j].Frame < old) j++;
            return j;
        }
        var first = entries.Select(en => Index(en.First)).ToArray();
        var last = entries.Select(en => Index(en.Last)).ToArray();
        var active = new List<int>();
        int next = 0;
        var down = new List<Key>();
        while (end is not { } e ? s.Frame < giveUp : s.Frame < e)
        {
            long f = s.Frame;
            while (next < entries.Count && first[next] < shifts.Count && entries[next].First + shifts[first[next]] <= f) active.Add(next++);
            active.RemoveAll(i => last[i] < shifts.Count && f > entries[i].Last + shifts[last[i]]);
            down.Clear();
            foreach (int i in active)
                if (!down.Contains(entries[i].Key)) down.Add(entries[i].Key);
            s.Step(down);
            foreach (string line in s.FieldLines())
            {
                log.Add(new TraceLine(f, line));
                if (!IsBattle(line)) continue;
                int k = shifts.Count - 1;
                if (k >= oldBattles.Count)
                {
                    problems.Add($"frame {f}: a battle the trace does not have ({line})");
                    continue;
                }
                if (oldBattles[k].Line != line) problems.Add($"frame {f}: {line}, where the trace has {oldBattles[k]}");
                long shift = f - oldBattles[k].Frame;
                if (shift < shifts[^1])
                    problems.Add($"frame {f}: {line} begins {shifts[^1] - shift} frames sooner than the keys before it allow");
                shifts.Add(shift);
                if (shifts.Count - 1 == oldBattles.Count) end = frames + shift;
            }
        }
        if (shifts.Count - 1 < oldBattles.Count)
            problems.Add($"the run met {shifts.Count - 1} of the trace's {oldBattles.Count} battles; the next is {oldBattles[shifts.Count - 1]}");

        var text = new StringBuilder();
        foreach (var en in entries)
        {
            long a = en.First + shifts[Math.Min(Index(en.First), shifts.Count - 1)], b = en.Last + shifts[Math.Min(Index(en.Last), shifts.Count - 1)];
            if (text.Length > 0) text.Append(',');
            text.Append(a.ToString(CultureInfo.InvariantCulture));
            if (b != a) text.Append('-').Append(b.ToString(CultureInfo.InvariantCulture));
            text.Append(':').Append(en.Key);
        }
        var list = new List<(long, long)>();
        for (int j = 0; j + 1 < shifts.Count; j++) list.Add((oldBattles[j].Frame, shifts[j + 1]));
        return new Retiming(text.ToString(), end ?? s.Frame, log, problems) { Shifts = list };
    }

    /// <summary>The lines of two field logs that differ when their frames are left out (empty: the same course).</summary>
    public static List<string> Differences(IReadOnlyList<TraceLine> before, IReadOnlyList<TraceLine> after)
    {
        var diff = new List<string>();
        int n = Math.Max(before.Count, after.Count);
        for (int i = 0; i < n && diff.Count < 10; i++)
        {
            string? a = i < before.Count ? before[i].Line : null, b = i < after.Count ? after[i].Line : null;
            if (a != b) diff.Add($"line {i + 1}: was \"{a ?? "(none)"}\" ({(i < before.Count ? before[i].Frame : -1)}), now \"{b ?? "(none)"}\" ({(i < after.Count ? after[i].Frame : -1)})");
        }
        return diff;
    }
}
