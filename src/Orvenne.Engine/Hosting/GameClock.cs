using System.Diagnostics;

namespace Orvenne.Engine.Hosting;

/// <summary>Where time comes from: a monotonic seconds counter and the UTC wall clock.</summary>
public interface IClockSource
{
    /// <summary>Monotonic seconds; only differences matter.</summary>
    double Seconds { get; }
    DateTime UtcNow { get; }
}

/// <summary>The real clocks of the machine.</summary>
public sealed class SystemClockSource : IClockSource
{
    private readonly long _start = Stopwatch.GetTimestamp();
    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told to (headless runs and tests).</summary>
public sealed class ManualClockSource : IClockSource
{
    private readonly DateTime _utcStart;

    public ManualClockSource(DateTime? utcStart = null)
    {
        _utcStart = utcStart ?? new DateTime(2024, 4, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    public double Seconds { get; set; }
    public DateTime UtcNow => _utcStart.AddSeconds(Seconds);
    /// <summary>Seconds the engine adds by itself at the start of every frame (0: none).</summary>
    public double AutoStep { get; set; }
    /// <summary>With no <see cref="AutoStep"/>: the engine adds one frame at the clock's target rate every frame.</summary>
    public bool StepsOneFrame { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}

/// <summary>
/// Frame time for the whole program: frame delta, game time, real time since start, frame count and the
/// wall clocks. Game code reads the date and time here and nowhere else.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest frame delta handed out; a stall or a long pause does not turn into one huge step.</summary>
    public const float MaxDelta = 0.25f;

    private readonly IClockSource _source;
    private readonly double _start;
    private double _last;
    private bool _started;

    public GameClock(IClockSource source)
    {
        _source = source;
        _start = source.Seconds;
        _last = _start;
    }

    public IClockSource Source => _source;

    public int TargetFps { get; set; } = 60;
    /// <summary>Seconds between the start of the previous frame and this one (clamped to <see cref="MaxDelta"/>).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Sum of the frame deltas of the frames that ran (stands still while the game is paused).</summary>
    public double Time { get; private set; }
    /// <summary>Frames begun so far (the first frame is 1).</summary>
    public long FrameCount { get; private set; }
    /// <summary>Seconds since the engine started, whatever the game did.</summary>
    public float RealTimeSinceStart => (float)(_source.Seconds - _start);
    public double RealTimeSinceStartPrecise => _source.Seconds - _start;

    public DateTime UtcNow => _source.UtcNow;
    public DateTime LocalNow => _source.UtcNow.ToLocalTime();
    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long UnixTimeMilliseconds => new DateTimeOffset(_source.UtcNow).ToUnixTimeMilliseconds();
    /// <summary>Milliseconds within the current local second (0..999).</summary>
    public int LocalMillisecond => LocalNow.Millisecond;

    /// <summary>Starts a frame: measures the delta. <paramref name="running"/> false (paused) keeps game time still.</summary>
    internal void BeginFrame(bool running = true)
    {
        if (_source is ManualClockSource manual && _started)
        {
            if (manual.AutoStep > 0) manual.Advance(manual.AutoStep);
            else if (manual.StepsOneFrame) manual.Advance(1.0 / Math.Max(1, TargetFps));
        }
        double now = _source.Seconds;
        float delta = _started ? (float)(now - _last) : 1f / Math.Max(1, TargetFps);
        _started = true;
        _last = now;
        DeltaTime = Math.Clamp(delta, 0f, MaxDelta);
        FrameCount++;
        if (running) Time += DeltaTime;
    }
}
