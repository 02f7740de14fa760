namespace Orvenne.Engine;

/// <summary>One diagnostic log for the whole program. Lines go to stderr and to any attached sink (tests).</summary>
public static class EngineLog
{
    private static readonly HashSet<string> Once = new();
    private static readonly object Gate = new();
    private static readonly AsyncLocal<List<string>?> Captured = new();
    private static readonly AsyncLocal<bool> CapturesRepeats = new();

    /// <summary>Extra receiver of every line (tests read the log through it).</summary>
    public static Action<string>? Sink { get; set; }
    public static bool Quiet { get; set; }

    /// <summary>Whether developer lines (<see cref="Debug"/>) reach stderr; captures and the sink always get them.</summary>
    public static bool ShowDebug { get; set; }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>
    /// A line made whole ahead, its level in brackets first ("[info] ..."): written as it stands, so that a frame that
    /// logs it formats nothing.
    /// </summary>
    public static void Made(string line) => WriteLine(line, true);

    /// <summary>A developer's trace line (which button, which result code): on stderr only with <see cref="ShowDebug"/>.</summary>
    public static void Debug(string message) => Write("debug", message, ShowDebug);

    /// <summary>Prints a warning only the first time this exact text is seen (missing resources etc).</summary>
    public static void WarnOnce(string message)
    {
        bool first;
        lock (Gate) first = Once.Add(message);
        if (first)
        {
            Write("warn", message);
            return;
        }
        // A repeat is not printed again; a capture that asks for repeats still sees it.
        var captured = Captured.Value;
        if (captured != null && CapturesRepeats.Value)
            lock (captured) captured.Add("[warn] " + message);
    }

    /// <summary>
    /// Collects the lines written by the calling code (its thread and the tasks it awaits) until disposed.
    /// Tests that run at the same time each see only their own lines.
    /// </summary>
    public static LogCapture Capture() => new(Captured, CapturesRepeats, false);

    /// <summary>
    /// As <see cref="Capture()"/>; with <paramref name="withRepeats"/> the capture also holds the warnings
    /// printed only once, when an earlier run of the process printed them already (a check that a run
    /// warns of nothing).
    /// </summary>
    public static LogCapture Capture(bool withRepeats) => new(Captured, CapturesRepeats, withRepeats);

    private static void Write(string level, string message, bool console = true)
    {
        WriteLine($"[{level}] {message}", console);
    }

    private static void WriteLine(string line, bool console)
    {
        var captured = Captured.Value;
        if (captured != null)
            lock (captured) captured.Add(line);
        Sink?.Invoke(line);
        if (console && !Quiet) Console.Error.WriteLine(line);
    }

    public sealed class LogCapture : IDisposable
    {
        private readonly AsyncLocal<List<string>?> _slot;
        private readonly AsyncLocal<bool> _repeats;
        private readonly List<string>? _outer;
        private readonly bool _outerRepeats;
        private readonly List<string> _lines = new();

        internal LogCapture(AsyncLocal<List<string>?> slot, AsyncLocal<bool> repeats, bool withRepeats)
        {
            _slot = slot;
            _outer = slot.Value;
            slot.Value = _lines;
            _repeats = repeats;
            _outerRepeats = repeats.Value;
            repeats.Value = withRepeats;
        }

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (_lines) return _lines.ToArray();
            }
        }

        public void Dispose()
        {
            _slot.Value = _outer;
            _repeats.Value = _outerRepeats;
            if (_outer != null)
                lock (_outer) _outer.AddRange(_lines);
        }
    }
}
