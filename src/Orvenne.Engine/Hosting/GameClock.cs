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
/// Frame time for the whole program: the frame delta scaled by the time scale in force (slow motion, hit stops),
/// the same unscaled, game time, real time since start, a fixed-rate step, the frame count and the wall clocks.
/// Game code reads the date and time here and nowhere else.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest frame delta handed out; a stall or a long pause does not turn into one huge step.</summary>
    public const float MaxDelta = 0.25f;
    /// <summary>Most fixed-rate steps run in one frame (a long frame does not turn into a burst of steps).</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private readonly IClockSource _source;
    private readonly double _start;
    private double _last;
    private bool _started;
    private float _fixedDelta = 0.02f;

    public GameClock(IClockSource source)
    {
        _source = source;
        _start = source.Seconds;
        _last = _start;
    }

    public IClockSource Source => _source;

    public int TargetFps { get; set; } = 60;

    /// <summary>The users' requests to slow or stop game time; the smallest live one is in force (1 when none is).</summary>
    public TimeScaleRequests TimeScales { get; } = new();
    /// <summary>The time scale of this frame (taken from <see cref="TimeScales"/> when the frame began).</summary>
    public float TimeScale { get; private set; } = 1f;

    /// <summary>Seconds of game time this frame: the real frame delta (clamped to <see cref="MaxDelta"/>) times <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>The frame delta whatever the time scale (clamped to <see cref="MaxDelta"/>): cameras, input, interface timers.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Sum of the scaled frame deltas of the frames that ran (stands still while the game is paused or stopped).</summary>
    public double Time { get; private set; }
    /// <summary>Sum of the unscaled frame deltas of the frames that ran (stands still while the game is paused).</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Frames begun so far (the first frame is 1).</summary>
    public long FrameCount { get; private set; }
    /// <summary>Seconds since the engine started, whatever the game did.</summary>
    public float RealTimeSinceStart => (float)(_source.Seconds - _start);
    public double RealTimeSinceStartPrecise => _source.Seconds - _start;

    /// <summary>Game seconds between two fixed-rate steps (0.02 unless set; at least 0.001).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDelta;
        set => _fixedDelta = float.IsFinite(value) ? Math.Max(value, 0.001f) : 0.02f;
    }

    /// <summary>Fixed-rate steps due in this frame (game time passed since the last one, at most <see cref="MaxFixedStepsPerFrame"/>).</summary>
    public int FixedSteps { get; private set; }
    /// <summary>Game time of the latest fixed-rate step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>
    /// A shift of the wall clocks only (the monotonic and frame times stay as they are): what a player who sets the
    /// computer's clock sees. Zero unless a developer page moves it.
    /// </summary>
    public TimeSpan WallClockShift { get; set; }

    public DateTime UtcNow => _source.UtcNow + WallClockShift;
    public DateTime LocalNow => UtcNow.ToLocalTime();
    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long UnixTimeMilliseconds => new DateTimeOffset(UtcNow).ToUnixTimeMilliseconds();
    /// <summary>Milliseconds within the current local second (0..999).</summary>
    public int LocalMillisecond => LocalNow.Millisecond;

    /// <summary>
    /// Starts a frame: measures the delta and takes the time scale in force. <paramref name="running"/> false
    /// (paused) keeps game time still and runs no fixed steps.
    /// </summary>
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
        UnscaledDeltaTime = Math.Clamp(delta, 0f, MaxDelta);
        TimeScale = TimeScales.Current;
        DeltaTime = UnscaledDeltaTime * TimeScale;
        FrameCount++;
        FixedSteps = 0;
        if (!running) return;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        // Fixed steps fall due as game time reaches them; what a capped frame leaves over is dropped.
        while (FixedTime + _fixedDelta <= Time + 1e-9 && FixedSteps < MaxFixedStepsPerFrame)
        {
            FixedTime += _fixedDelta;
            FixedSteps++;
        }
        if (FixedTime + _fixedDelta <= Time) FixedTime = Time;
    }
}
