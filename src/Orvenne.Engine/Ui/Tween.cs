using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>An easing curve: the value at time <paramref name="t"/> of a move from <paramref name="from"/> to <paramref name="to"/> lasting <paramref name="total"/>.</summary>
public delegate float EaseFunc(float t, float total, float from, float to);

public enum LoopKind { Restart, PingPong }

/// <summary>
/// A value moved over time along a caller's easing curve, owned by a scene object: it advances once per
/// frame by the game's (scaled) frame time, or the unscaled one with <see cref="IgnoreTimeScale"/>, not while it
/// is paused or its owner is hidden, and stops with its owner.
/// </summary>
public sealed class Tween
{
    private Routine? _routine;
    private Run? _run;

    internal Tween(SceneObject owner, float from, float to, float duration, EaseFunc ease, Action<float>? onUpdate, Action? onComplete)
    {
        Owner = owner;
        From = from;
        To = to;
        Duration = duration;
        Ease = ease;
        OnUpdate = onUpdate;
        OnComplete = onComplete;
    }

    public SceneObject Owner { get; }
    public float From { get; private set; }
    public float To { get; private set; }
    public float Duration { get; }
    public EaseFunc Ease { get; }
    public Action<float>? OnUpdate { get; }
    public Action? OnComplete { get; }
    /// <summary>Seconds waited before the move starts.</summary>
    public float Delay { get; set; }
    /// <summary>Runs of the move (1 once, -1 for ever).</summary>
    public int Loops { get; set; } = 1;
    public LoopKind LoopKind { get; set; }
    public bool IsPaused { get; set; }
    /// <summary>Advance by real frame time: slow motion and hit stops do not hold it (camera moves of the interface).</summary>
    public bool IgnoreTimeScale { get; set; }
    /// <summary>Seconds of the move done (in the current run).</summary>
    public float Elapsed { get; private set; }
    public bool IsRunning => _routine is { IsRunning: true };
    public float Value { get; private set; }

    internal void Start()
    {
        _run ??= new Run(this);
        _run.Reset();
        if (_routine == null) _routine = Owner.StartRoutine(_run);
        else Owner.Scene.Routines.Restart(_routine, _run);
    }

    /// <summary>Its run and routine made now, not started: <see cref="Replay"/> starts it without allocating.</summary>
    internal void MakeReady()
    {
        _run ??= new Run(this);
        _routine ??= Owner.Scene.Routines.Ready(Owner, _run);
    }

    /// <summary>
    /// Plays the tween again from <paramref name="from"/> to <paramref name="to"/>, as a new tween of the same owner,
    /// curve, length and callbacks would play (one still running is stopped first, not completed), keeping its run and
    /// routine: a value played again and again (a camera's zoom) makes nothing each time. Not from its own callbacks.
    /// </summary>
    public void Replay(float from, float to)
    {
        if (_run is { Calling: true }) throw new InvalidOperationException("a tween is not played again from its own callback");
        Stop();
        (From, To, Elapsed, Value) = (from, to, 0, 0);
        Tweens.Track(this);
        Start();
    }

    public void Pause() => IsPaused = true;
    public void Resume() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and calls its completion.</summary>
    public void Stop(bool complete = false)
    {
        if (!IsRunning) return;
        _routine!.Stop();
        if (complete)
        {
            Step(Duration, forward: true);
            OnComplete?.Invoke();
        }
    }

    private void Step(float t, bool forward)
    {
        Value = forward ? Ease(t, Duration, From, To) : Ease(t, Duration, To, From);
        OnUpdate?.Invoke(Value);
    }

    private float FrameTime => IgnoreTimeScale ? Owner.Scene.Clock.UnscaledDeltaTime : Owner.Scene.Clock.DeltaTime;

    /// <summary>
    /// The tween's routine body, one step a frame: a frame's wait, the delay, then each run of the move (a frame between
    /// runs), the completion after the last. A class of its own so that a tween played again starts it anew.
    /// </summary>
    private sealed class Run(Tween t) : IEnumerator<object?>
    {
        private const int Begin = 0, Waited = 1, Delaying = 2, Moving = 3, BetweenRuns = 4, Over = 5;
        private int _state, _runs;
        private float _wait;
        private bool _forward;

        /// <summary>In the step that calls the completion.</summary>
        public bool Calling { get; private set; }

        public object? Current => null;
        object? System.Collections.IEnumerator.Current => null;

        public void Reset() => (_state, _runs, _wait, Calling) = (Begin, 0, 0, false);

        public void Dispose() => _state = Over;

        public bool MoveNext()
        {
            switch (_state)
            {
                case Begin:
                    _state = Waited;
                    return true;
                case Waited:
                    _wait = t.Delay;
                    _state = Delaying;
                    goto case Delaying;
                case Delaying:
                    if (_wait > 0)
                    {
                        if (!t.IsPaused) _wait -= t.FrameTime;
                        return true;
                    }
                    _runs = 0;
                    StartRun();
                    return Move();
                case Moving:
                    return Move();
                case BetweenRuns:
                    StartRun();
                    return Move();
                default:
                    return false;
            }
        }

        private void StartRun()
        {
            _forward = t.LoopKind == LoopKind.Restart || _runs % 2 == 0;
            t.Elapsed = 0;
            _state = Moving;
        }

        private bool Move()
        {
            if (!t.IsPaused) t.Elapsed += t.FrameTime;
            bool done = t.Duration <= 0 || t.Elapsed >= t.Duration - 1e-5f;
            t.Step(done ? t.Duration : t.Elapsed, _forward);
            if (!done) return true;
            _runs++;
            if (t.Loops < 0 || _runs < t.Loops)
            {
                _state = BetweenRuns;
                return true;
            }
            _state = Over;
            Calling = true;
            try { t.OnComplete?.Invoke(); }
            finally { Calling = false; }
            return false;
        }
    }
}

/// <summary>Starting tweens, and pausing, resuming or stopping every tween of one object.</summary>
/// <remarks>The list of running tweens is shared by every scene (and locked: test runs drive scenes on several threads).</remarks>
public static class Tweens
{
    private static readonly List<Tween> Running = new();

    /// <summary>The default curve: <see cref="Easing.Linear"/> within the move (the end value for a move of no length).</summary>
    public static float Linear(float t, float total, float from, float to) =>
        total <= 0 ? to : Easing.Linear(Math.Clamp(t, 0f, total), total, from, to);

    /// <summary>
    /// Moves a value from <paramref name="from"/> to <paramref name="to"/> in <paramref name="seconds"/>;
    /// <paramref name="onUpdate"/> gets the value on every frame from the next one on, the last time with
    /// exactly the end value, then <paramref name="onComplete"/> runs.
    /// </summary>
    public static Tween Value(SceneObject owner, float from, float to, float seconds, EaseFunc? ease,
        Action<float>? onUpdate, Action? onComplete = null, float delay = 0, int loops = 1, LoopKind loopKind = LoopKind.Restart)
    {
        var t = new Tween(owner, from, to, seconds, ease ?? Linear, onUpdate, onComplete) { Delay = delay, Loops = loops, LoopKind = loopKind };
        Track(t);
        t.Start();
        return t;
    }

    /// <summary>
    /// A tween of <paramref name="seconds"/> made ready and not started: each <see cref="Tween.Replay"/> plays it (from
    /// its own from and to), as <see cref="Value(SceneObject, float, float, float, EaseFunc?, Action{float}?, Action?, float, int, LoopKind)"/>
    /// would start a new one, and allocates nothing: the list of running tweens gets room for it now (a battle camera's
    /// hit zoom was the first tween of a run and made the list at the first hit).
    /// </summary>
    public static Tween Ready(SceneObject owner, float seconds, EaseFunc? ease, Action<float>? onUpdate, Action? onComplete = null)
    {
        var t = new Tween(owner, 0, 0, seconds, ease ?? Linear, onUpdate, onComplete);
        t.MakeReady();
        lock (Running)
        {
            Prune();
            Running.EnsureCapacity(Running.Count + 1);
        }
        return t;
    }

    internal static void Track(Tween t)
    {
        lock (Running)
        {
            Prune();
            Running.Add(t);
        }
    }

    /// <summary>Moves a 2D value (both components along the same curve).</summary>
    public static Tween Value(SceneObject owner, Vector2 from, Vector2 to, float seconds, EaseFunc? ease,
        Action<Vector2> onUpdate, Action? onComplete = null) =>
        Value(owner, 0f, 1f, seconds, ease, k => onUpdate(Vector2.Lerp(from, to, k)), onComplete);

    /// <summary>
    /// Moves <paramref name="target"/> through <paramref name="points"/> (world positions, or local ones with
    /// <paramref name="local"/>) in <paramref name="seconds"/>, along a smooth curve that passes through every
    /// point; with <paramref name="fromCurrent"/> the path starts where the object stands. The easing curve runs
    /// over the whole path (<see cref="Easing.CircOut"/>, <see cref="Easing.SineInOut"/> ...); a ping-pong loop
    /// runs it back. The tween belongs to the target (so <see cref="PauseAll"/> of the target pauses it); the last
    /// update puts it exactly on the last point, then <paramref name="onComplete"/> runs once.
    /// </summary>
    public static Tween MoveAlong(SceneObject target, IReadOnlyList<Vector3> points, float seconds, EaseFunc? ease = null,
        Action? onComplete = null, bool fromCurrent = true, bool local = false, int loops = 1,
        LoopKind loopKind = LoopKind.Restart, float delay = 0)
    {
        ArgumentNullException.ThrowIfNull(points);
        var t = target.Transform;
        var start = local ? t.LocalPosition : t.Position;
        var path = TweenPath.Through(points, fromCurrent ? start : null);
        return Value(target, 0f, 1f, seconds, ease, k =>
        {
            var p = path.Evaluate(k);
            if (local) t.LocalPosition = p;
            else t.Position = p;
        }, onComplete, delay, loops, loopKind);
    }

    /// <summary>Stops every running tween of every object of <paramref name="scene"/> without completing it.</summary>
    public static void DiscardAll(SceneGraph scene)
    {
        foreach (var t in Snapshot())
            if (t.Owner.Scene == scene) t.Stop();
    }

    public static void PauseAll(SceneObject owner) => SetPaused(owner, true);
    public static void ResumeAll(SceneObject owner) => SetPaused(owner, false);

    // Pausing calls nothing back, so the running list is walked as it stands (no copy).
    private static void SetPaused(SceneObject owner, bool paused)
    {
        lock (Running)
        {
            Prune();
            foreach (var t in Running)
                if (t.Owner == owner) t.IsPaused = paused;
        }
    }
    /// <summary>
    /// Stops every running tween of <paramref name="owner"/> (completing each with <paramref name="complete"/>). A stop may
    /// call back and start tweens: those running when it is called are stopped, from a copy of the list. With none of the
    /// owner's running, nothing is copied (a battle's end stops its camera's tweens every time, mostly with none left).
    /// </summary>
    public static void StopAll(SceneObject owner, bool complete = false)
    {
        if (CountOf(owner) == 0) return;
        foreach (var t in Snapshot())
            if (t.Owner == owner) t.Stop(complete);
    }

    /// <summary>Tweens of the object that are still running (counting calls nothing back: the list is walked as it stands).</summary>
    public static int CountOf(SceneObject owner)
    {
        lock (Running)
        {
            Prune();
            int n = 0;
            foreach (var t in Running)
                if (t.Owner == owner) n++;
            return n;
        }
    }

    private static Tween[] Snapshot()
    {
        lock (Running)
        {
            Prune();
            return Running.ToArray();
        }
    }

    // The running ones kept in order, in place (no predicate to make).
    private static void Prune()
    {
        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
            if (Running[i].IsRunning) Running[kept++] = Running[i];
        Running.RemoveRange(kept, Running.Count - kept);
    }
}
