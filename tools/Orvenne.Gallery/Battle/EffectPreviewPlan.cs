namespace Orvenne.Gallery.Battle;

/// <summary>
/// The timing of one press of the effect preview: every effect of the list starts its delay (in frames) after the
/// press, and with repeats on the whole list runs again, each repeat the interval (in frames) later than the one
/// before. Time goes in seconds; frames become seconds at <see cref="GameFPS"/>.
/// </summary>
public sealed class EffectPreviewPlan
{
    public readonly record struct EffectDat(int EffectNo, int EffectWait);

    public readonly record struct Start(int Repeat, int Index, int EffectNo);

    public int GameFPS { get; init; } = 60;

    private readonly EffectDat[] _list;
    private readonly int _interval;
    private readonly bool[][] _started;
    private readonly bool[] _repeatDone;
    private readonly double[] _time;
    private int _repeatsDone;

    /// <summary>A press: <paramref name="repeat"/> off plays the list once, on it plays it <paramref name="repeats"/> times (at least once).</summary>
    public EffectPreviewPlan(IReadOnlyList<EffectDat> list, bool repeat, int repeats, int interval)
    {
        _list = [.. list];
        _interval = interval;
        int n = repeat ? Math.Max(1, repeats) : 1;
        _started = new bool[n][];
        for (int i = 0; i < n; i++) _started[i] = new bool[_list.Length];
        _repeatDone = new bool[n];
        _time = new double[n];
    }

    public int Repeats => _started.Length;

    /// <summary>False once every effect of every repeat has started.</summary>
    public bool Running => _repeatsDone < Repeats;

    /// <summary>One frame of <paramref name="dt"/> seconds: the effects whose time has come, in repeat and list order.</summary>
    public List<Start> Step(float dt)
    {
        var starts = new List<Start>();
        if (!Running) return starts;
        for (int i = 0; i < Repeats; i++)
        {
            int started = 0;
            for (int j = 0; j < _list.Length; j++)
            {
                // A microsecond of slack: summed frame times fall a hair short of a whole number of frames.
                if (!_started[i][j] && _time[i] + 1e-6 >= (_list[j].EffectWait + _interval * i) / (double)GameFPS)
                {
                    _started[i][j] = true;
                    starts.Add(new Start(i, j, _list[j].EffectNo));
                }
                if (_started[i][j]) started++;
            }
            _time[i] += dt;
            if (!_repeatDone[i] && started == _list.Length)
            {
                _repeatDone[i] = true;
                _repeatsDone++;
            }
        }
        return starts;
    }

    /// <summary>"no:wait,no:wait,..." (a bare number waits 0 frames); null when a piece is not a number or a wait is negative.</summary>
    public static List<EffectDat>? ParseList(string text)
    {
        var list = new List<EffectDat>();
        foreach (string piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = piece.Split(':');
            if (parts.Length > 2 || !int.TryParse(parts[0], out int no) || no < 0) return null;
            int wait = 0;
            if (parts.Length == 2 && (!int.TryParse(parts[1], out wait) || wait < 0)) return null;
            list.Add(new EffectDat(no, wait));
        }
        return list.Count > 0 ? list : null;
    }
}
