using Orvenne.Engine.Effects;
using Orvenne.Engine.Hosting;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>
/// The base of the effects that slow or stop the game clock. Each stop or slow holds a request of its own in the
/// engine's set of time scales (the smallest live request is in force), so two effects that overlap never end
/// each other's stop: where a single clock effect would set the scale back to 1, its request is released.
/// Requests are made on first use, never in a template (a copy must not share its template's request); a copy made
/// ahead makes its own then and keeps it through its later showings.
/// </summary>
public abstract class ClockEffect : EffectComponent
{
    /// <summary>The frame time × game speed the waits and slow phases count by.</summary>
    protected float F => FrameTime * CorePlySpeed;

    internal TimeScaleRequest NewRequest() => Scene.Clock.TimeScales.Create(GetType().Name + " of " + Object.Name);

    protected static void Release(List<TimeScaleRequest?> requests)
    {
        foreach (var r in requests) r?.Release();
    }

    /// <summary><paramref name="list"/> holding <paramref name="n"/> times <paramref name="value"/>, in the room it has.</summary>
    protected static void Refit<T>(List<T> list, int n, T value)
    {
        list.Clear();
        for (int i = 0; i < n; i++) list.Add(value);
    }

    /// <summary>
    /// A slot for each of <paramref name="n"/> records, keeping the requests the slots hold (released at the copy's
    /// last end): a copy made ahead makes them once, and a slot still empty makes its own at its first stop.
    /// </summary>
    protected static void KeepSlots(List<TimeScaleRequest?> requests, int n)
    {
        if (requests.Count > n) requests.RemoveRange(n, requests.Count - n);
        while (requests.Count < n) requests.Add(null);
    }

    /// <summary>Makes the request of each of <paramref name="n"/> slots now (a copy made ahead).</summary>
    protected void MakeRequests(List<TimeScaleRequest?> requests, int n)
    {
        KeepSlots(requests, n);
        for (int i = 0; i < n; i++) requests[i] ??= NewRequest();
    }
}

/// <summary>A hit stop: after <see cref="waitTime"/> the clock runs at <see cref="timeScale"/> for <see cref="stopTime"/> seconds of the frame time recorded when it began.</summary>
public sealed class HitStopEffect : ClockEffect
{
    public float waitTime, stopTime = 0.1f, timeScale;
    public float waitCount, stopCount, deltaTime;
    public bool completed;

    [KeptAtRefill] private TimeScaleRequest? _request;

    protected override void OnKeptCopyMade() => _request ??= NewRequest();

    public bool IsEnd() => completed;

    protected override void Start()
    {
        waitCount = stopCount = 0;
        completed = false;
    }

    protected override void Update()
    {
        if (completed) return;
        if (waitCount <= waitTime)
        {
            waitCount += F;
            if (waitTime <= waitCount)
            {
                deltaTime = FrameTime;
                (_request ??= NewRequest()).Set(timeScale);
            }
            return;
        }
        if (stopCount < stopTime) stopCount += deltaTime * CorePlySpeed;
        if (stopTime <= stopCount)
        {
            completed = true;
            _request?.Release();
        }
    }

    protected override void OnDestroy() => _request?.Release();
}

/// <summary>One stop of <see cref="HitStopEffects"/>.</summary>
public sealed class HitStopData
{
    public float waitTime, stopTime;
}

/// <summary>
/// Several hit stops in a row: a record's wait only runs once every earlier record has passed its wait; all share
/// <see cref="timeScale"/>.
/// </summary>
public sealed class HitStopEffects : ClockEffect
{
    public List<HitStopData> data = [];
    public List<float> waitCount = [], stopCount = [], deltaTime = [];
    public List<bool> completed = [];
    public float timeScale;

    [KeptAtRefill] private readonly List<TimeScaleRequest?> _requests = [];

    public bool IsEnd() => completed.Count == 0 || completed.TrueForAll(static c => c);

    // A copy made ahead makes its records' requests and the room of their counts now.
    protected override void OnKeptCopyMade()
    {
        int n = data.Count;
        MakeRequests(_requests, n);
        waitCount.EnsureCapacity(n);
        stopCount.EnsureCapacity(n);
        deltaTime.EnsureCapacity(n);
        completed.EnsureCapacity(n);
    }

    protected override void Start()
    {
        int n = data.Count;
        Refit(waitCount, n, 0f);
        Refit(stopCount, n, 0f);
        Refit(deltaTime, n, 0f);
        Refit(completed, n, false);
        KeepSlots(_requests, n);
    }

    protected override void Update()
    {
        for (int j = 0; j < data.Count && j < completed.Count; j++)
        {
            if (completed[j]) continue;
            var d = data[j];
            if (waitCount[j] <= d.waitTime)
            {
                waitCount[j] += F;
                if (waitCount[j] < d.waitTime) return;
                deltaTime[j] = FrameTime;
                (_requests[j] ??= NewRequest()).Set(timeScale);
            }
            if (stopCount[j] < d.stopTime) stopCount[j] += deltaTime[j] * CorePlySpeed;
            if (stopCount[j] >= d.stopTime)
            {
                completed[j] = true;
                _requests[j]?.Release();
            }
        }
    }

    protected override void OnDestroy() => Release(_requests);
}

/// <summary>
/// A slow motion: after <see cref="waitTime"/> (plus the request's start delay) the clock eases towards
/// <see cref="slowSpeed"/> and back along <see cref="curve"/> (progress 0-1 to strength 0-1) over <see cref="slowTime"/>.
/// </summary>
public sealed class SlowEffect : ClockEffect
{
    public float waitTime, slowTime = 0.5f, slowSpeed = 0.3f;
    public AnimationCurve? curve;
    public bool completed;
    public float waitCount, slowCount, deltaTime, timeScale;

    [KeptAtRefill] private TimeScaleRequest? _request;

    protected override void OnKeptCopyMade() => _request ??= NewRequest();

    protected override void Awake() => waitTime += CoreEfeDelay;

    protected override void Start()
    {
        waitCount = slowCount = 0;
        completed = false;
        deltaTime = FrameTime;
    }

    protected override void Update()
    {
        if (completed) return;
        if (waitCount <= waitTime)
        {
            waitCount += F;
            return;
        }
        if (SlowStep(curve, slowSpeed, slowTime, ref slowCount, deltaTime * CorePlySpeed, ref _request, this))
            completed = true;
    }

    /// <summary>One frame of a slow phase; true (and the request released) once it has run its time.</summary>
    internal static bool SlowStep(AnimationCurve? curve, float speed, float time, ref float count, float step,
        ref TimeScaleRequest? request, ClockEffect owner)
    {
        request ??= owner.NewRequest();
        request.Set((speed - 1) * Strength(curve, count, time) + 1);
        count += step;
        if (count < time) return false;
        request.Release();
        return true;
    }

    /// <summary>The curve at the progress count / time (at most 1; a phase of no length is at its end), taken within 0-1.</summary>
    public static float Strength(AnimationCurve? curve, float count, float time)
    {
        float p = time > 0 ? Math.Min(count / time, 1f) : 1f;
        float c = curve?.Evaluate(p) ?? DefaultCurve.Evaluate(p);
        return float.IsFinite(c) ? Math.Clamp(c, 0f, 1f) : 0f;
    }

    /// <summary>Down at once, back to full speed at the end.</summary>
    public static readonly AnimationCurve DefaultCurve = AnimationCurve.Linear(0, 1, 1, 0);

    protected override void OnDestroy() => _request?.Release();
}

/// <summary>One slow phase of <see cref="SlowEffects"/>.</summary>
public sealed class SlowEffectData
{
    public float waitTime, slowTime, slowSpeed = 1f;
    public AnimationCurve? curve;
}

/// <summary>Several slow phases: a record still waiting ends the frame's visit; the others run with one shared frame time.</summary>
public sealed class SlowEffects : ClockEffect
{
    public List<SlowEffectData> data = [];
    public List<bool> completed = [];
    public List<float> waitCount = [], slowCount = [];
    public float deltaTime, timeScale;

    [KeptAtRefill] private readonly List<TimeScaleRequest?> _requests = [];

    public bool IsEnd() => completed.TrueForAll(static c => c);

    // A copy made ahead makes its phases' requests and the room of their counts now.
    protected override void OnKeptCopyMade()
    {
        int n = data.Count;
        MakeRequests(_requests, n);
        completed.EnsureCapacity(n);
        waitCount.EnsureCapacity(n);
        slowCount.EnsureCapacity(n);
    }

    protected override void Awake()
    {
        float delay = CoreEfeDelay;
        foreach (var d in data) d.waitTime += delay;
    }

    protected override void Start()
    {
        int n = data.Count;
        Refit(completed, n, false);
        Refit(waitCount, n, 0f);
        Refit(slowCount, n, 0f);
        deltaTime = FrameTime;
        KeepSlots(_requests, n);
    }

    protected override void Update()
    {
        for (int i = 0; i < data.Count && i < completed.Count; i++)
        {
            if (completed[i]) continue;
            var d = data[i];
            if (waitCount[i] <= d.waitTime)
            {
                waitCount[i] += F;
                return;
            }
            float count = slowCount[i];
            var r = _requests[i];
            completed[i] = SlowEffect.SlowStep(d.curve, d.slowSpeed, d.slowTime, ref count, deltaTime * CorePlySpeed, ref r, this);
            slowCount[i] = count;
            _requests[i] = r;
        }
    }

    protected override void OnDestroy() => Release(_requests);
}
