namespace Orvenne.Engine.Scene;

/// <summary>What a routine may yield besides null (wait one frame) and another routine body (run it first).</summary>
public static class Wait
{
    /// <summary>Resume on the next frame (the same as yielding null).</summary>
    public static readonly object? NextFrame = null;

    /// <summary>Resume on the first frame on which the predicate answers true (checked once per frame).</summary>
    public static WaitUntil Until(Func<bool> predicate) => new(predicate);

    /// <summary>Resume once this much game time has passed (scaled: slow motion stretches it, a stop holds it).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume once this much real time has passed, whatever the time scale (the game still runs).</summary>
    public static WaitSeconds SecondsRealtime(float seconds) => new(seconds) { Unscaled = true };

    /// <summary>Resume at the end of this frame, after it is drawn and before it is shown (screen capture).</summary>
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}

/// <summary>See <see cref="Wait.EndOfFrame"/>.</summary>
public sealed class WaitForEndOfFrame
{
    internal WaitForEndOfFrame() { }
}

public sealed class WaitUntil
{
    public WaitUntil(Func<bool> predicate) => Predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));
    public Func<bool> Predicate { get; }
}

public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Duration = seconds;
    public float Duration { get; }
    /// <summary>Counts real time instead of game time.</summary>
    public bool Unscaled { get; init; }
}

/// <summary>A running routine: a C# iterator advanced once per frame, owned by a scene object.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<object?>> Frames = new();
    internal object? Waiting;
    internal double ResumeAt;
    internal long StartedFrame;

    internal Routine(SceneObject owner, IEnumerator<object?> body, string name)
    {
        Owner = owner;
        Name = name;
        Frames.Push(body);
    }

    public SceneObject Owner { get; }
    public string Name { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the routine; it never resumes. Stopping twice is harmless.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        while (Frames.Count > 0)
        {
            try { Frames.Pop().Dispose(); }
            catch (Exception e) { EngineLog.Error($"routine {Name} of '{Owner.Name}' failed while stopping: {e.Message}"); }
        }
    }
}

/// <summary>Runs the routines of a scene, once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly SceneGraph _scene;
    // Room for the routines a scene runs at once (a battle's fades and screens): starting one makes no larger list.
    private const int Room = 32;
    private readonly List<Routine> _routines = new(Room);
    private readonly List<Routine> _pass = new(Room);

    internal RoutineScheduler(SceneGraph scene) => _scene = scene;

    public int Count => _routines.Count;

    /// <summary>
    /// Starts a routine: its body runs at once up to its first yield; from the next frame on it is advanced
    /// once per frame.
    /// </summary>
    public Routine Start(SceneObject owner, IEnumerator<object?> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed) throw new InvalidOperationException($"object '{owner.Name}' is destroyed");
        var r = new Routine(owner, body, body.GetType().Name) { StartedFrame = _scene.FrameNumber };
        _routines.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>A routine of <paramref name="owner"/> made and not started (<see cref="Restart"/> starts it).</summary>
    internal Routine Ready(SceneObject owner, IEnumerator<object?> body)
    {
        var r = new Routine(owner, body, body.GetType().Name) { IsRunning = false };
        r.Frames.Pop(); // its stack keeps the room
        return r;
    }

    /// <summary>
    /// Starts <paramref name="r"/> again (stopped first when it runs) with <paramref name="body"/>, as <see cref="Start"/>
    /// starts a new routine: last in the order, its body run at once up to its first yield. Allocates nothing.
    /// </summary>
    internal void Restart(Routine r, IEnumerator<object?> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (r.Owner.IsDestroyed) throw new InvalidOperationException($"object '{r.Owner.Name}' is destroyed");
        r.Stop();
        // A routine stopped in this frame still waits in the list until the frame's end.
        _routines.RemoveSame(r);
        r.IsRunning = true;
        r.Waiting = null;
        r.ResumeAt = 0;
        r.StartedFrame = _scene.FrameNumber;
        r.Frames.Push(body);
        _routines.Add(r);
        Advance(r);
    }

    public void StopOwnedBy(SceneObject owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAll()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }

    /// <summary>One step of every routine that is due (skipping those started during this frame).</summary>
    internal void RunFrame()
    {
        _pass.Clear();
        _pass.AddRange(_routines);
        long frame = _scene.FrameNumber;
        foreach (var r in _pass)
        {
            if (!r.IsRunning || r.StartedFrame == frame) continue;
            if (!r.Owner.ActiveInHierarchy) continue;
            if (!IsDue(r)) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(Routine r)
    {
        switch (r.Waiting)
        {
            case null: return true;
            case WaitUntil u:
                try { return u.Predicate(); }
                catch (Exception e) { Fail(r, e); return false; }
            case WaitSeconds s: return (s.Unscaled ? _scene.UnscaledTime : _scene.Time) >= r.ResumeAt;
            case WaitForEndOfFrame: return false;
            case Routine other: return !other.IsRunning;
            default: return true;
        }
    }

    private void Advance(Routine r)
    {
        r.Waiting = null;
        while (r.IsRunning && r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) when (!_scene.RethrowErrors) { Fail(r, e); return; }
            if (!more)
            {
                r.Frames.Pop().Dispose();
                continue; // the parent body goes on in the same step
            }
            switch (top.Current)
            {
                case IEnumerator<object?> nested:
                    r.Frames.Push(nested);
                    continue;
                case WaitSeconds s:
                    r.Waiting = s;
                    r.ResumeAt = (s.Unscaled ? _scene.UnscaledTime : _scene.Time) + s.Duration;
                    return;
                case WaitForEndOfFrame e:
                    r.Waiting = e;
                    return;
                case WaitUntil u:
                    r.Waiting = u;
                    return;
                case Routine other when other != r:
                    r.Waiting = other;
                    return;
                default:
                    return; // null or anything else: next frame
            }
        }
        if (r.Frames.Count == 0) r.IsRunning = false;
    }

    /// <summary>Resumes the routines waiting for the end of the frame (after drawing, before the picture is shown).</summary>
    public void RunEndOfFrame()
    {
        bool any = false;
        foreach (var r in _routines)
            if (r.IsRunning && r.Waiting is WaitForEndOfFrame) { any = true; break; }
        if (!any) return;
        _pass.Clear();
        _pass.AddRange(_routines);
        foreach (var r in _pass)
        {
            if (!r.IsRunning || r.Waiting is not WaitForEndOfFrame) continue;
            if (!r.Owner.ActiveInHierarchy) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void Fail(Routine r, Exception e)
    {
        EngineLog.Error($"routine {r.Name} of '{r.Owner.Name}' stopped: {e.GetType().Name}: {e.Message}");
        r.Stop();
    }
}
