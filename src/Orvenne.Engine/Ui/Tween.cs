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
    public float From { get; }
    public float To { get; }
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

    internal void Start() => _routine = Owner.StartRoutine(Body());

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

    private IEnumerator<object?> Body()
    {
        yield return null;
        float wait = Delay;
        while (wait > 0)
        {
            if (!IsPaused) wait -= FrameTime;
            yield return null;
        }
        int run = 0;
        while (true)
        {
            bool forward = LoopKind == LoopKind.Restart || run % 2 == 0;
            Elapsed = 0;
            while (true)
            {
                if (!IsPaused) Elapsed += FrameTime;
                bool done = Duration <= 0 || Elapsed >= Duration - 1e-5f;
                Step(done ? Duration : Elapsed, forward);
                if (done) break;
                yield return null;
            }
            run++;
            if (Loops >= 0 && run >= Loops) break;
            yield return null;
        }
        OnComplete?.Invoke();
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
        lock (Running)
        {
            Prune();
            Running.Add(t);
        }
        t.Start();
        return t;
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

    public static void PauseAll(SceneObject owner) => ForEach(owner, static t => t.Pause());
    public static void ResumeAll(SceneObject owner) => ForEach(owner, static t => t.Resume());
    public static void StopAll(SceneObject owner, bool complete = false) => ForEach(owner, t => t.Stop(complete));

    /// <summary>Tweens of the object that are still running.</summary>
    public static int CountOf(SceneObject owner)
    {
        int n = 0;
        foreach (var t in Snapshot())
            if (t.Owner == owner) n++;
        return n;
    }

    private static void ForEach(SceneObject owner, Action<Tween> act)
    {
        foreach (var t in Snapshot())
            if (t.Owner == owner) act(t);
    }

    private static Tween[] Snapshot()
    {
        lock (Running)
        {
            Prune();
            return Running.ToArray();
        }
    }

    private static void Prune() => Running.RemoveAll(static t => !t.IsRunning);
}
