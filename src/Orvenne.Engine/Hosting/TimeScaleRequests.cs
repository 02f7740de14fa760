using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Hosting;

/// <summary>
/// The requests to slow or stop game time. Each user holds its own <see cref="TimeScaleRequest"/>; the scale in
/// force is the smallest live request, 1 when none is live. So two hit stops that overlap keep the game stopped
/// until the second ends, and a slow motion under a hit stop shows the stop's scale, then its own.
/// </summary>
public sealed class TimeScaleRequests
{
    /// <summary>The largest scale a request may ask for (a fast-forward beyond it is taken as this).</summary>
    public const float MaxScale = 100f;

    // Room for the stops and slow phases one overkill holds at once, so that the first of a run grows nothing.
    private readonly List<TimeScaleRequest> _live = new(16);

    /// <summary>The smallest live request, 1 when none is live.</summary>
    public float Current
    {
        get
        {
            if (_live.Count == 0) return 1f;
            float min = float.MaxValue;
            for (int i = 0; i < _live.Count; i++) min = Math.Min(min, _live[i].Scale);
            return min;
        }
    }

    /// <summary>Requests live now.</summary>
    public int LiveCount => _live.Count;

    /// <summary>A request of the user named <paramref name="owner"/>, not live yet (see <see cref="TimeScaleRequest.Set"/>).</summary>
    public TimeScaleRequest Create(string owner) => new(this, owner);

    /// <summary>A live request for <paramref name="scale"/>.</summary>
    public TimeScaleRequest Request(float scale, string owner)
    {
        var r = Create(owner);
        r.Set(scale);
        return r;
    }

    /// <summary>Releases every request (a scene change, a reset): game time runs at 1 again.</summary>
    public void ReleaseAll()
    {
        foreach (var r in _live) r.IsLive = false;
        _live.Clear();
    }

    internal void Add(TimeScaleRequest r)
    {
        if (_live.IndexOfSame(r) < 0) _live.Add(r);
    }

    internal void Remove(TimeScaleRequest r) => _live.RemoveSame(r);
}

/// <summary>One user's request for a time scale: live from <see cref="Set"/> until <see cref="Release"/>.</summary>
public sealed class TimeScaleRequest
{
    private readonly TimeScaleRequests _set;

    internal TimeScaleRequest(TimeScaleRequests set, string owner)
    {
        _set = set;
        Owner = owner;
    }

    public string Owner { get; }
    public float Scale { get; private set; } = 1f;
    public bool IsLive { get; internal set; }

    /// <summary>
    /// Asks for <paramref name="scale"/> (0 stops game time) and makes the request live. A negative scale is
    /// taken as 0, one above <see cref="TimeScaleRequests.MaxScale"/> as that, and a scale that is not a number
    /// leaves the request out (with one log line per owner), so a bad value never stops the game for ever.
    /// </summary>
    public void Set(float scale)
    {
        if (float.IsNaN(scale))
        {
            EngineLog.WarnOnce($"time scale request of {Owner}: not a number, ignored");
            Release();
            return;
        }
        Scale = Math.Clamp(scale, 0f, TimeScaleRequests.MaxScale);
        IsLive = true;
        _set.Add(this);
    }

    /// <summary>Ends the request (releasing twice is harmless); the others stay in force.</summary>
    public void Release()
    {
        if (!IsLive) return;
        IsLive = false;
        Scale = 1f;
        _set.Remove(this);
    }
}
