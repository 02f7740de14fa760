using Orvenne.Engine.Hosting;

namespace Orvenne.Engine.Scene;

/// <summary>
/// The scene: named objects with components, looked up by name, destroyed at the end of the frame, and the
/// routines they own. The engine drives it once per frame: pause and focus callbacks, Start of new
/// components, the fixed-rate steps due, Update, routines, the animation step (animators, then effects),
/// LateUpdate, the destroy sweep, and after drawing the routines waiting for the end of the frame.
/// </summary>
public sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = new();
    // Sized for a full battle scene up front, so that a frame that adds components does not grow them.
    private readonly List<Component> _unstarted = new(1024);
    private readonly List<Component> _pass = new(1024);
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<SceneObject> _sweep = new();
    private readonly HashSet<string> _reported = new();

    public SceneGraph(GameClock clock)
    {
        Clock = clock;
        Routines = new RoutineScheduler(this);
        // The walks over its trees run on the thread that made it: their arrays are made now, not in a later frame.
        SceneObject.PrepareWalks();
        // So is the sweep's call on a child tree (a lambda's delegate is made the first time it runs: the first tree
        // destroyed in a program's run, a battle's first effect end, made it).
        _destroyChild = static c => c.Scene.DestroyTree(c);
    }

    private readonly Action<SceneObject> _destroyChild;

    public GameClock Clock { get; }

    /// <summary>
    /// The engine's random numbers for effects (particle systems take their seeds here), kept apart from the game's
    /// own generator. Reseed it (<see cref="Effects.EffectRandom.Reseed"/>) for a run whose effects repeat.
    /// </summary>
    public Effects.EffectRandom EffectRandom { get; } = new(Environment.TickCount);

    private Graphics3D.World3D? _world3D;

    /// <summary>The 3D side of the scene: its renderers, cameras, lights, ambient light and fog.</summary>
    public Graphics3D.World3D World3D => _world3D ??= new Graphics3D.World3D(this);

    /// <summary>A scene that only keeps templates: components added here never wake, start or run.</summary>
    public bool IsTemplateStore { get; init; }

    private readonly List<IFrameAnimated> _animated = new();
    private readonly List<IFrameAnimated> _animatedPass = new();

    /// <summary>Joins the animation step that runs after the routines and before LateUpdate (animators, switch nodes).</summary>
    public void AddAnimated(IFrameAnimated a)
    {
        if (_animated.IndexOfSame(a) < 0) _animated.Add(a);
    }

    public void RemoveAnimated(IFrameAnimated a) => _animated.RemoveSame(a);

    private readonly List<IFrameAnimated> _effects = new();
    private readonly List<IFixedUpdate> _fixed = new();
    private readonly List<IFixedUpdate> _fixedPass = new();
    // The fixed step's calls, made with the scene: a lambda's cache is filled at its first run, and the first fixed
    // step of a program's run falls in a battle (the battle camera is the one fixed-step component).
    private readonly Predicate<IFixedUpdate> _fixedGone = static f => ((Component)f).Destroyed;
    private readonly Action<Component> _fixedStep = static x => ((IFixedUpdate)x).FixedUpdate();

    /// <summary>Joins the effect step that runs after the animators (particle systems: they emit from posed bones).</summary>
    public void AddEffect(IFrameAnimated a)
    {
        if (_effects.IndexOfSame(a) < 0) _effects.Add(a);
    }

    public void RemoveEffect(IFrameAnimated a) => _effects.RemoveSame(a);

    /// <summary>
    /// Gives the frame's lists room for <paramref name="roots"/> more roots, <paramref name="components"/> more components
    /// than the scene holds now (parked ones counted) and <paramref name="effects"/> more in the effect step, so that a
    /// frame waking that many grows none; and the destroy queue and the sweep room for that many roots ending in one
    /// frame (the first effect end of a program's run made both lists).
    /// </summary>
    public void MakeRoom(int roots, int components, int effects)
    {
        _roots.EnsureCapacity(_roots.Count + roots);
        _destroyQueue.EnsureCapacity(_destroyQueue.Count + roots);
        _sweep.EnsureCapacity(roots);
        int held = 0;
        foreach (var r in _roots) held += r.CountInTree<Component>();
        _pass.EnsureCapacity(held + components);
        _unstarted.EnsureCapacity(_unstarted.Count + components);
        _effects.EnsureCapacity(_effects.Count + effects);
        // A model's animator steps among the animated parts, not the effects: room in both.
        _animated.EnsureCapacity(_animated.Count + effects);
        _animatedPass.EnsureCapacity(Math.Max(_animated.Count, _effects.Count) + effects);
    }

    /// <summary>Steps every animated part once by the scaled frame time (after the routines, before LateUpdate), then every effect.</summary>
    public void RunAnimators()
    {
        float dt = Clock.DeltaTime;
        Step(_animated, dt);
        Step(_effects, dt);
    }

    private void Step(List<IFrameAnimated> list, float dt)
    {
        _animatedPass.Clear();
        _animatedPass.AddRange(list);
        foreach (var a in _animatedPass)
        {
            if (RethrowErrors) a.Animate(dt);
            else
            {
                try { a.Animate(dt); }
                catch (Exception e) { EngineLog.WarnOnce($"animation step of {a.GetType().Name} failed: {e.GetType().Name}: {e.Message}"); }
            }
        }
    }

    /// <summary>Runs the fixed-rate steps due in this frame (before Update): <see cref="IFixedUpdate.FixedUpdate"/> of every started component.</summary>
    internal void RunFixedUpdate()
    {
        int steps = Clock.FixedSteps;
        if (steps == 0 || _fixed.Count == 0) return;
        _fixed.RemoveAll(_fixedGone);
        for (int s = 0; s < steps; s++)
        {
            _fixedPass.Clear();
            _fixedPass.AddRange(_fixed);
            foreach (var f in _fixedPass)
            {
                var c = (Component)f;
                if (c.Started && c.Enabled && !c.Destroyed && c.Object.ActiveInHierarchy) Guard(c, "FixedUpdate", _fixedStep);
            }
        }
    }
    public GameEngine? Engine { get; internal set; }
    public RoutineScheduler Routines { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Let exceptions from components and routines escape (tests) instead of logging them.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>
    /// Developer probe: told, after every component's start, update and late update, the bytes the
    /// calling thread allocated in it (null, the default, measures nothing).
    /// </summary>
    public Action<Component, string, long>? AllocationProbe { get; set; }

    internal long FrameNumber => Clock.FrameCount;
    internal double Time => Clock.Time;
    internal double UnscaledTime => Clock.UnscaledTime;

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"parent '{parent.Name}' is destroyed");
        var o = new SceneObject(this, name, parent);
        if (parent == null)
        {
            _roots.Add(o);
            _structureVersion++;
        }
        else
        {
            parent.ChildList.Add(o);
            SceneObject.TreeChanged();
        }
        return o;
    }

    /// <summary>
    /// The first object with this name, searched depth-first from the roots in creation order; a path
    /// "a/b/c" walks children. Null when there is none (never an error).
    /// </summary>
    public SceneObject? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        int slash = name.IndexOf('/');
        if (slash > 0)
        {
            var root = Find(name[..slash]);
            return root?.FindPath(name[(slash + 1)..]);
        }
        foreach (var r in _roots)
        {
            var hit = FindIn(r, name);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        if (o.IsDestroyed) return null;
        if (o.Name == name) return o;
        foreach (var c in o.ChildList)
        {
            var hit = FindIn(c, name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Null-safe lookup of a component on a named object.</summary>
    public T? FindComponent<T>(string name) where T : class => Find(name)?.GetComponent<T>();

    /// <summary>Marks the object (and its children) for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyed || o.IsDestroying) return;
        MarkTree(o);
        _destroyQueue.Add(o);
    }

    private static void MarkTree(SceneObject o)
    {
        o.MarkDestroying();
        foreach (var c in o.ChildList) MarkTree(c);
    }

    /// <summary>Destroys every object at once (shutdown).</summary>
    public void DestroyAll()
    {
        foreach (var r in _roots.ToArray()) Destroy(r);
        Sweep();
        Routines.StopAll();
    }

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        _structureVersion++;
    }

    internal void RemoveRoot(SceneObject o)
    {
        _roots.Remove(o);
        _structureVersion++;
    }

    /// <summary>
    /// Makes a started component of this scene start again, as a new one would: its Start runs before its next update (a
    /// screen's copy kept after its close and opened again). The components restarted in one call order start in that order,
    /// after those already waiting. Nothing for a destroyed component or one not started yet.
    /// </summary>
    public void Restart(Component c)
    {
        ArgumentNullException.ThrowIfNull(c);
        if (c.Destroyed || !c.Started || c.Object.Scene != this) return;
        c.Started = false;
        _structureVersion++;
        _unstarted.Add(c);
    }

    internal void OnComponentAdded(Component c)
    {
        _structureVersion++;
        _unstarted.Add(c);
        // A kept copy's component comes back (CopyPool) before the fixed step has dropped it.
        if (c is IFixedUpdate f && !_fixed.Contains(f))
        {
            _fixed.Add(f);
            // The step's pass copies the list: it has the room as the component comes, not in the frame it first runs.
            _fixedPass.EnsureCapacity(_fixed.Count);
        }
    }

    // ---- frame phases (driven by the engine, or by tests through Tick) ----

    /// <summary>
    /// One frame of the scene without the engine around it: Start, fixed steps, Update, routines, animators and
    /// effects, LateUpdate, sweep, then the routines waiting for the end of the frame (nothing is drawn).
    /// </summary>
    public void Tick()
    {
        RunStart();
        RunFixedUpdate();
        RunUpdate();
        Routines.RunFrame();
        RunAnimators();
        RunLateUpdate();
        Sweep();
        Routines.RunEndOfFrame();
    }

    internal void BroadcastPause(bool paused)
    {
        Collect(startedOnly: false);
        foreach (var c in _pass)
            Guard(c, paused ? "OnApplicationPause(true)" : "OnApplicationPause(false)", c2 => c2.CallPause(paused));
    }

    internal void BroadcastFocus(bool focused)
    {
        Collect(startedOnly: false);
        foreach (var c in _pass)
            Guard(c, focused ? "OnApplicationFocus(true)" : "OnApplicationFocus(false)", c2 => c2.CallFocus(focused));
    }

    // The tree and structure versions seen when the waiting components were last looked through: while neither
    // moves, the ones still waiting (under an inactive parent) cannot have become startable.
    private long _startTree = -1, _startStructure = -1;

    internal void RunStart()
    {
        long tree = SceneObject.TreeVersion, structure = _structureVersion;
        if (tree == _startTree && structure == _startStructure) return;
        _startTree = tree;
        _startStructure = structure;
        // Starting a component may add more; those start in the same pass.
        for (int i = 0; i < _unstarted.Count; i++)
        {
            var c = _unstarted[i];
            if (c.Destroyed || c.Started) continue;
            if (!c.Object.ActiveInHierarchy) continue;
            c.Started = true;
            _structureVersion++;
            Guard(c, "Start", ComponentCalls.Start);
        }
        _unstarted.RemoveAll(static c => c.Started || c.Destroyed);
    }

    /// <summary>
    /// Starts now, in the order the next start pass would, the waiting components of <paramref name="root"/>'s tree
    /// that are active in the hierarchy (those a component starting adds too): a tree made in a frame's step is
    /// ready in that frame, its set-up done where its maker chose rather than in the next frame.
    /// </summary>
    public void StartTree(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        bool any = false;
        for (int i = 0; i < _unstarted.Count; i++)
        {
            var c = _unstarted[i];
            if (c.Destroyed || c.Started || !c.Object.ActiveInHierarchy || !IsIn(c.Object, root)) continue;
            c.Started = true;
            any = true;
            _structureVersion++;
            Guard(c, "Start", ComponentCalls.Start);
        }
        if (any) _unstarted.RemoveAll(static c => c.Started || c.Destroyed);
    }

    private static bool IsIn(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    internal void RunUpdate()
    {
        Collect(startedOnly: true);
        foreach (var c in _pass)
            if (c.Enabled && !c.Destroyed && c.Object.ActiveInHierarchy) Guard(c, "Update", ComponentCalls.Update);
    }

    internal void RunRoutines() => Routines.RunFrame();

    internal void RunLateUpdate()
    {
        Collect(startedOnly: true);
        foreach (var c in _pass)
            if (c.Enabled && !c.Destroyed && c.Object.ActiveInHierarchy) Guard(c, "LateUpdate", ComponentCalls.LateUpdate);
    }

    /// <summary>
    /// Destroys what was marked during the frame. For each marked object, in the order of the requests:
    /// its routines stop, then OnDestroy runs for its children before the object itself (depth first),
    /// and within one object for its components in the order they were added. Objects marked by an
    /// OnDestroy are swept in the same pass.
    /// </summary>
    internal void Sweep()
    {
        while (_destroyQueue.Count > 0)
        {
            _sweep.Clear();
            _sweep.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _sweep)
            {
                if (o.IsDestroyed) continue;
                DestroyTree(o);
                if (o.Parent != null) o.DetachFromParent();
                else RemoveRoot(o);
                if (o.Kept is { } kept) kept.Pool.Retired(kept);
            }
        }
        // The list is kept for the next sweep, not its objects: the last batch (a battle's screens, lists and
        // models) would stay on the heap until something else is destroyed.
        _sweep.Clear();
    }

    private void DestroyTree(SceneObject o)
    {
        // The children as they stand when the object goes (an OnDestroy may move one).
        o.ForEachChildAsTheyStand(_destroyChild);
        o.StopAllRoutines();
        foreach (var c in o.ComponentList)
        {
            if (c.Destroyed) continue;
            c.Destroyed = true;
            Guard(c, "OnDestroy", ComponentCalls.OnDestroy);
        }
        o.IsDestroyed = true;
    }

    // The update passes reuse the last list of started components while nothing that decides it changed (the tree,
    // a component added or started, a row parked or shown, an order among siblings): most frames change none of it.
    private long _structureVersion, _passTree = -1, _passStructure = -1;
    private bool _passStartedOnly;

    /// <summary>Something the frame's component lists depend on changed (beyond what the tree version counts).</summary>
    internal void StructureChanged() => _structureVersion++;

    private void Collect(bool startedOnly)
    {
        long tree = SceneObject.TreeVersion;
        if (startedOnly && _passStartedOnly && tree == _passTree && _structureVersion == _passStructure) return;
        _pass.Clear();
        foreach (var r in _roots) CollectIn(r, startedOnly);
        _passStartedOnly = startedOnly;
        _passTree = tree;
        _passStructure = _structureVersion;
    }

    private void CollectIn(SceneObject o, bool startedOnly)
    {
        if (o.IsDestroyed || o.Parked) return;
        foreach (var c in o.ComponentList)
            if (!c.Destroyed && (!startedOnly || c.Started)) _pass.Add(c);
        foreach (var child in o.ChildList) CollectIn(child, startedOnly);
    }

    internal void Guard(Component c, string what, Action<Component> call)
    {
        if (AllocationProbe is { } probe)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            GuardCall(c, what, call);
            probe(c, what, GC.GetAllocatedBytesForCurrentThread() - before);
            return;
        }
        GuardCall(c, what, call);
    }

    private void GuardCall(Component c, string what, Action<Component> call)
    {
        if (RethrowErrors)
        {
            call(c);
            return;
        }
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            string key = $"{c.GetType().FullName}.{what}:{e.GetType().Name}:{e.Message}";
            bool first;
            lock (_reported) first = _reported.Add(key);
            if (first)
                EngineLog.Error($"{c.GetType().Name}.{what} on '{c.Object.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
