namespace Orvenne.Engine;

/// <summary>One diagnostic log for the whole program. Lines go to stderr and to any attached sink (tests).</summary>
public static class EngineLog
{
    private static readonly HashSet<string> Once = new();
    private static readonly object Gate = new();

    /// <summary>Extra receiver of every line (tests read the log through it).</summary>
    public static Action<string>? Sink { get; set; }
    public static bool Quiet { get; set; }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>Logs a warning only the first time this exact text is seen (missing resources etc).</summary>
    public static void WarnOnce(string message)
    {
        lock (Gate)
        {
            if (!Once.Add(message)) return;
        }
        Write("warn", message);
    }

    private static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        Sink?.Invoke(line);
        if (!Quiet) Console.Error.WriteLine(line);
    }
}
