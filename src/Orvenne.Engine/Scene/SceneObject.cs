namespace Orvenne.Engine.Scene;

/// <summary>A named node of the scene with components, children and the routines it owns.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();
    private readonly List<SceneObject> _children = new();
    private bool _active = true;

    internal SceneObject(SceneGraph scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Parent = parent;
        Transform = new Transform(this);
        if (parent != null)
        {
            _layer = parent._layer;
            Transform.MarkStale();
        }
    }

    /// <summary>The object's placement in the scene.</summary>
    public Transform Transform { get; }

    public SceneGraph Scene { get; }
    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Room for <paramref name="count"/> children, so that objects put under this one later make no bigger list.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>Room for <paramref name="more"/> components besides those it holds.</summary>
    public void ReserveComponents(int more) => _components.EnsureCapacity(_components.Count + more);
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Marked by <see cref="Destroy"/>; still found until the end of the frame.</summary>
    public bool IsDestroying { get; private set; }
    /// <summary>Swept away: no longer part of the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own switch; see <see cref="ActiveInHierarchy"/>.</summary>
    public bool ActiveSelf => _active;
    /// <summary>Active when this object and every ancestor is active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._active) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>
    /// Hidden by a list because it lies out of view: the frame's passes (layout, updates) skip the whole subtree
    /// until the list shows it again. Only a hidden object is ever parked.
    /// </summary>
    internal bool Parked
    {
        get => _parked;
        set
        {
            if (_parked == value) return;
            _parked = value;
            Scene.StructureChanged();
        }
    }

    private bool _parked;

    public void SetActive(bool active)
    {
        if (_active == active) return;
        _active = active;
        Interlocked.Increment(ref _treeVersion);
    }

    private static long _treeVersion;

    /// <summary>Bumped whenever an object is shown, hidden, re-parented, created under a parent or removed (layout reads it).</summary>
    internal static long TreeVersion => Interlocked.Read(ref _treeVersion);

    internal static void TreeChanged() => Interlocked.Increment(ref _treeVersion);

    /// <summary>Adds a component; its <see cref="Component.Awake"/> runs at once, its Start before its first update.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"object '{Name}' is destroyed");
        component.Attach(this);
        _components.Add(component);
        if (Scene.IsTemplateStore) return component;
        Scene.OnComponentAdded(component);
        Scene.Guard(component, "Awake", ComponentCalls.Awake);
        return component;
    }

    /// <summary>The first component of kind T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public SceneObject CreateChild(string name) => Scene.Create(name, this);

    /// <summary>The direct child with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in _children)
            if (!c.IsDestroyed && c.Name == name) return c;
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', or null.</summary>
    public SceneObject? FindPath(string path)
    {
        SceneObject? o = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            o = o.FindChild(part);
            if (o == null) return null;
        }
        return o;
    }

    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        Parent?._children.Remove(this);
        if (Parent == null) Scene.RemoveRoot(this);
        Parent = parent;
        if (parent == null) Scene.AddRoot(this);
        else parent._children.Add(this);
        Transform.MarkStale();
        TreeChanged();
    }

    /// <summary>Marks the object and its children for destruction at the end of the frame.</summary>
    public void Destroy() => Scene.Destroy(this);

    public Routine StartRoutine(IEnumerator<object?> body) => Scene.Routines.Start(this, body);

    /// <summary>
    /// A routine of this object made and not started, for a body that is played again and again:
    /// <see cref="RestartRoutine"/> starts it as <see cref="StartRoutine"/> would, without allocating.
    /// </summary>
    public Routine ReadyRoutine(IEnumerator<object?> body) => Scene.Routines.Ready(this, body);

    /// <summary>Starts <paramref name="routine"/> (made by <see cref="ReadyRoutine"/>) again with <paramref name="body"/>.</summary>
    public void RestartRoutine(Routine routine, IEnumerator<object?> body) => Scene.Routines.Restart(routine, body);

    public void StopAllRoutines() => Scene.Routines.StopOwnedBy(this);

    internal void MarkDestroying() => IsDestroying = true;

    /// <summary>On the root of a copy a <see cref="CopyPool"/> keeps: the sweep hands the destroyed tree back to it.</summary>
    internal CopyPool.KeptCopy? Kept;

    /// <summary>A kept copy's object comes back into the scene (its pool puts it in place).</summary>
    internal void Revive()
    {
        IsDestroyed = false;
        IsDestroying = false;
    }
    internal List<Component> ComponentList => _components;
    internal List<SceneObject> ChildList => _children;

    /// <summary>
    /// Calls <paramref name="visit"/> on each child as the children stand now (a visit may move one), from the
    /// thread's array for the walk's depth, so the walk allocates nothing (but for a tree deeper or wider than any walked
    /// before on the thread). The shared array pool is not used: its first return of a second array of a size, a walk
    /// inside a walk, makes its per-processor stores (about 4.8 KB on this machine), in whichever frame that happens.
    /// </summary>
    internal void ForEachChildAsTheyStand(Action<SceneObject> visit)
    {
        int n = _children.Count;
        if (n == 0) return;
        var levels = t_walkLevels ??= NewWalkLevels();
        int depth = t_walkDepth;
        if (depth == levels.Length)
        {
            Array.Resize(ref levels, levels.Length * 2);
            t_walkLevels = levels;
        }
        var children = levels[depth];
        if (children == null || children.Length < n) levels[depth] = children = new SceneObject[Math.Max(n, 2 * (children?.Length ?? WalkWidth))];
        _children.CopyTo(children);
        t_walkDepth = depth + 1;
        try
        {
            for (int i = 0; i < n; i++) visit(children[i]);
        }
        finally
        {
            Array.Clear(children, 0, n);
            t_walkDepth = depth;
        }
    }

    // The walks' arrays by depth, made for the first walk on a thread.
    private const int WalkDepth = 32, WalkWidth = 64;
    [ThreadStatic] private static SceneObject[]?[]? t_walkLevels;
    [ThreadStatic] private static int t_walkDepth;

    /// <summary>Makes the calling thread's walk arrays (a scene does so when it is made).</summary>
    internal static void PrepareWalks() => t_walkLevels ??= NewWalkLevels();

    private static SceneObject[]?[] NewWalkLevels()
    {
        var levels = new SceneObject[]?[WalkDepth];
        for (int i = 0; i < levels.Length; i++) levels[i] = new SceneObject[WalkWidth];
        return levels;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Transform.MarkStale();
        TreeChanged();
    }

    public override string ToString() => Name;
}
