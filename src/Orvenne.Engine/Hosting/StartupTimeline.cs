using System.Diagnostics;

namespace Orvenne.Engine.Hosting;

/// <summary>
/// Marks of the start-up in milliseconds since the process started (option --log-startup): the window's
/// first frame, the end of each slow set-up step, the game's first frame. The line of the window's first
/// frame goes to the standard output as well, for the start-up benchmark that waits for it.
/// </summary>
public static class StartupTimeline
{
    public static bool Enabled { get; set; }

    private static readonly long StartTicks = ProcessStartTicks();

    /// <summary>Milliseconds since the process started (since this class was first used where that is unknown).</summary>
    public static double Now => Stopwatch.GetElapsedTime(StartTicks).TotalMilliseconds;

    public static void Mark(string what)
    {
        if (!Enabled) return;
        EngineLog.Info(FormattableString.Invariant($"startup: {what} at {Now:0} ms"));
    }

    /// <summary>The window's first frame is on the screen.</summary>
    public static void FirstFrame()
    {
        if (!Enabled) return;
        Mark("first window frame shown");
        Console.Out.WriteLine("first frame shown");
        Console.Out.Flush();
    }

    private static long ProcessStartTicks()
    {
        try
        {
            var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
            double ago = (DateTime.UtcNow - started).TotalSeconds;
            if (ago is >= 0 and < 60) return Stopwatch.GetTimestamp() - (long)(ago * Stopwatch.Frequency);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
        }
        return Stopwatch.GetTimestamp();
    }
}
