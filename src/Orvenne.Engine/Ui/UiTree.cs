using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// Tree operations of UI objects over the scene: sibling order, parenting, look-ups in children and parents,
/// hierarchy paths, showing several at once, destroying at once, and cloning a subtree (a template or a live part of a screen).
/// </summary>
public static class UiTree
{
    /// <summary>Shows or hides the objects of the components given; empty places are skipped.</summary>
    public static void SetActiveAll(this Component?[] parts, bool active)
    {
        foreach (var c in parts) c?.Object.SetActive(active);
    }

    // ---- sibling order (which is draw order) ----

    /// <summary>The object's place among its parent's children (0 for a scene root).</summary>
    public static int GetSiblingIndex(this SceneObject o) => o.Parent?.ChildList.IndexOf(o) ?? 0;

    /// <summary>Moves the object to a place among its siblings (clamped; a later sibling draws in front).</summary>
    public static void SetSiblingIndex(this SceneObject o, int index)
    {
        var p = o.Parent;
        if (p == null) return;
        var list = p.ChildList;
        int at = list.IndexOf(o);
        if (at < 0) return;
        index = Math.Clamp(index, 0, list.Count - 1);
        if (index == at) return;
        list.RemoveAt(at);
        list.Insert(index, o);
        o.Scene.StructureChanged();
        UiLayout.Touch();
    }

    public static void SetAsLastSibling(this SceneObject o) => o.SetSiblingIndex(int.MaxValue);
    public static void SetAsFirstSibling(this SceneObject o) => o.SetSiblingIndex(0);

    /// <summary>
    /// Moves the object under a new parent as its last child. With <paramref name="keepWorld"/> its rectangle
    /// keeps its place on the screen (position only); otherwise it keeps its local placement.
    /// </summary>
    public static void SetParent(this SceneObject o, SceneObject? parent, bool keepWorld)
    {
        var rect = o.GetComponent<LayoutRect>();
        var world = keepWorld && rect != null ? rect.Position : default;
        o.SetParent(parent);
        if (o.Parent is { } p && p.ChildList[^1] != o) o.SetAsLastSibling();
        UiLayout.Touch();
        rect?.MarkDirty();
        if (keepWorld && rect != null) rect.Position = world;
    }

    // ---- look-ups ----

    /// <summary>Every component of type T on the object, in order, into <paramref name="into"/> (cleared first).</summary>
    public static void GetComponents<T>(this SceneObject o, List<T> into) where T : class
    {
        into.Clear();
        foreach (var c in o.ComponentList)
            if (c is T t && !c.Destroyed) into.Add(t);
    }

    /// <summary>The first component of type T on the object or below it (tree order); inactive objects only when asked.</summary>
    public static T? GetComponentInChildren<T>(this SceneObject o, bool includeInactive = false) where T : class
    {
        if (o.IsDestroyed || (!includeInactive && !o.ActiveSelf)) return null;
        var own = o.GetComponent<T>();
        if (own != null) return own;
        foreach (var c in o.ChildList)
        {
            var hit = c.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every component of type T on the object and below it in tree order (appended to <paramref name="into"/>).</summary>
    public static void GetComponentsInChildren<T>(this SceneObject o, List<T> into, bool includeInactive = false) where T : class
    {
        if (o.IsDestroyed || (!includeInactive && !o.ActiveSelf)) return;
        foreach (var c in o.ComponentList)
            if (c is T t && !c.Destroyed) into.Add(t);
        foreach (var child in o.ChildList) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first component of type T on the object or an ancestor.</summary>
    public static T? GetComponentInParent<T>(this SceneObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The topmost ancestor (the object itself when it has no parent).</summary>
    public static SceneObject Top(this SceneObject o)
    {
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    public static bool IsDescendantOf(this SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// An object by a hierarchy path below <paramref name="root"/>: "a/b/c"; "./a/b" is the same from the
    /// root; "", "." and "/" are the root itself. Null when a name on the way is missing.
    /// </summary>
    public static SceneObject? FindByPath(this SceneObject root, string? path)
    {
        if (path == null) return null;
        var p = path.AsSpan().Trim();
        while (p.StartsWith("./")) p = p[2..];
        if (p.StartsWith("/")) p = p[1..];
        if (p.IsEmpty || p.SequenceEqual(".")) return root;
        SceneObject? o = root;
        while (!p.IsEmpty)
        {
            int slash = p.IndexOf('/');
            var name = slash < 0 ? p : p[..slash];
            p = slash < 0 ? default : p[(slash + 1)..];
            if (name.IsEmpty || name.SequenceEqual(".")) continue;
            o = FindChild(o!, name);
            if (o == null) return null;
        }
        return o;
    }

    private static SceneObject? FindChild(SceneObject o, ReadOnlySpan<char> name)
    {
        foreach (var c in o.ChildList)
            if (!c.IsDestroyed && name.SequenceEqual(c.Name)) return c;
        return null;
    }

    /// <summary>The path of <paramref name="o"/> below <paramref name="root"/> ("a/b"), or its name when outside.</summary>
    public static string PathBelow(this SceneObject o, SceneObject root)
    {
        if (o == root) return ".";
        var parts = new List<string>();
        for (var p = o; p != null && p != root; p = p.Parent) parts.Add(p.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    // ---- components ----

    /// <summary>Adds a component; on an object of a template it is attached without waking (templates never run).</summary>
    public static T Add<T>(this SceneObject o) where T : Component, new() => Add(o, new T());

    public static T Add<T>(this SceneObject o, T component) where T : Component
    {
        if (!UiTemplates.IsDormant(o.Scene)) return o.AddComponent(component);
        component.Attach(o);
        o.ComponentList.Add(component);
        return component;
    }

    /// <summary>The component of type T on the object, added when there is none.</summary>
    public static T GetOrAdd<T>(this SceneObject o) where T : Component, new() => o.GetComponent<T>() ?? o.Add<T>();

    /// <summary>Removes one component at once (its destroy step runs).</summary>
    public static void DestroyComponent(Component? c)
    {
        if (c == null || c.Destroyed) return;
        var o = c.Object;
        c.Destroyed = true;
        o.Scene.Guard(c, "OnDestroy", ComponentCalls.OnDestroy);
        o.ComponentList.Remove(c);
        o.GetComponent<LayoutRect>()?.ForgetCompanions();
        UiLayout.Touch();
    }

    /// <summary>Destroys the object and everything under it at once: it leaves its parent now and its destroy steps run now.</summary>
    public static void DestroyImmediate(this SceneObject? o)
    {
        if (o == null || o.IsDestroyed) return;
        DestroyNow(o);
        if (o.Parent != null) o.DetachFromParent();
        else o.Scene.RemoveRoot(o);
        UiLayout.Touch();
    }

    private static void DestroyNow(SceneObject o)
    {
        o.MarkDestroying();
        // The children as they stand (a destroy step may move one).
        o.ForEachChildAsTheyStand(static c => DestroyNow(c));
        o.StopAllRoutines();
        foreach (var c in o.ComponentList)
        {
            if (c.Destroyed) continue;
            c.Destroyed = true;
            o.Scene.Guard(c, "OnDestroy", ComponentCalls.OnDestroy);
        }
        o.IsDestroyed = true;
    }

    // ---- cloning ----

    /// <summary>
    /// Copies a subtree (a template or a live object) under <paramref name="parent"/> (a scene root of
    /// <paramref name="scene"/> when null). The copy of the root is named after it with "(Clone)"; every
    /// clonable component is copied with its references pointed into the copy; then the copies wake (in tree
    /// order) and the root's mapper cache is rebuilt (one is added when the root has none).
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent, SceneGraph? scene = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var target = parent?.Scene ?? scene ?? throw new ArgumentException("a parent or a scene is needed");
        var work = CloneWork.Rent();
        try
        {
            var map = work.Map;
            var order = work.Order;
            var root = CopyObjects(template, parent, target, map, order);
            root.Name = template.Name + "(Clone)";

            var copies = work.UiCopies;
            foreach (var (copy, source) in order)
            {
                foreach (var c in source.ComponentList)
                {
                    if (c.Destroyed) continue;
                    if (c is not UiComponent uc)
                    {
                        EngineLog.WarnOnce($"clone of '{template.Name}': component {c.GetType().Name} cannot be copied; left out");
                        continue;
                    }
                    var dup = uc.CloneShallow();
                    map.Add(c, dup);
                    dup.Attach(copy);
                    copy.ComponentList.Add(dup);
                    copies.Add(dup);
                }
            }
            work.Cloning = map;
            foreach (var c in copies) target.Guard(c, "OnCloned", ComponentCalls.UiCloned);
            work.Cloning = null;
            bool live = !UiTemplates.IsDormant(target);
            if (live)
            {
                foreach (var c in copies)
                {
                    target.OnComponentAdded(c);
                    target.Guard(c, "Awake", ComponentCalls.Awake);
                }
            }
            var cache = root.GetComponent<MapperCache>() ?? root.Add<MapperCache>();
            cache.Rebuild();
            UiLayout.Touch();
            return root;
        }
        finally
        {
            CloneWork.Return(work);
        }
    }

    /// <summary>Clones and returns the component of type T on the copy's root (null when it has none).</summary>
    public static T? Instantiate<T>(SceneObject template, SceneObject? parent, SceneGraph? scene = null) where T : class =>
        Instantiate(template, parent, scene).GetComponent<T>();

    private static SceneObject CopyObjects(SceneObject source, SceneObject? parent, SceneGraph scene, CloneMap map,
        List<(SceneObject, SceneObject)> order)
    {
        var copy = scene.Create(source.Name, parent);
        copy.SetActive(source.ActiveSelf);
        map.Add(source, copy);
        order.Add((copy, source));
        foreach (var child in source.ChildList)
            if (!child.IsDestroyed && !child.IsDestroying) CopyObjects(child, copy, scene, map, order);
        return copy;
    }

    // ---- making UI objects ----

    /// <summary>A new UI object (with a layout rectangle) as the last child of <paramref name="parent"/>.</summary>
    public static SceneObject CreateUi(this SceneObject parent, string name)
    {
        var o = parent.Scene.Create(name, parent);
        o.Add<LayoutRect>();
        UiLayout.Touch();
        return o;
    }
}

/// <summary>
/// Templates: trees built in code (or from data) once, kept in a scene of their own that never runs, and
/// cloned into the game's scene. A catalogue maps names to builders; loading is synchronous or spread to
/// the next frame.
/// </summary>
public static class UiTemplates
{
    private static readonly SceneGraph TemplateScene = new(new GameClock(new ManualClockSource()));
    private static readonly Dictionary<string, Func<SceneObject, SceneObject>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject?> Built = new(StringComparer.Ordinal);

    /// <summary>The scene templates live in (its components never wake or run).</summary>
    public static SceneGraph Scene => TemplateScene;

    public static bool IsDormant(SceneGraph scene) => scene == TemplateScene;

    /// <summary>A new empty template root (a UI object) in the template scene.</summary>
    public static SceneObject NewRoot(string name)
    {
        var o = TemplateScene.Create(name);
        o.Add<LayoutRect>();
        o.Add<MapperCache>();
        return o;
    }

    /// <summary>
    /// Registers a builder under a name; the builder fills the root it is given (named after the template)
    /// and returns it (or another object of the template scene). Replaces an earlier one of that name.
    /// </summary>
    public static void Register(string name, Func<SceneObject, SceneObject> build)
    {
        lock (Builders)
        {
            Builders[name] = build;
            if (Built.Remove(name, out var old) && old != null) old.DestroyImmediate();
        }
    }

    public static bool Exists(string name)
    {
        lock (Builders) return Builders.ContainsKey(name);
    }

    /// <summary>The template of a name, built on first use; null (logged once) when the name is unknown or the builder failed.</summary>
    public static SceneObject? Load(string name)
    {
        Func<SceneObject, SceneObject>? build;
        lock (Builders)
        {
            if (Built.TryGetValue(name, out var done)) return done;
            Builders.TryGetValue(name, out build);
        }
        SceneObject? result = null;
        if (build == null) EngineLog.WarnOnce($"no UI template named '{name}'");
        else
        {
            try
            {
                result = build(NewRoot(name));
            }
            catch (Exception e)
            {
                EngineLog.Error($"UI template '{name}' could not be built: {e.GetType().Name}: {e.Message}");
            }
        }
        lock (Builders) Built[name] = result;
        return result;
    }

    /// <summary>A load that finishes in a later frame; poll <see cref="TemplateRequest.IsDone"/> or yield it in a routine.</summary>
    public static TemplateRequest LoadAsync(string name) => new(name);

    /// <summary>Forgets every built template (they are built again on their next load).</summary>
    public static void ClearBuilt()
    {
        lock (Builders)
        {
            foreach (var t in Built.Values) t?.DestroyImmediate();
            Built.Clear();
        }
    }
}

/// <summary>An asynchronous template load: done from the frame after it was asked for.</summary>
public sealed class TemplateRequest
{
    private readonly string _name;
    private SceneObject? _result;
    private int _polls;

    internal TemplateRequest(string name) => _name = name;

    public string Name => _name;

    /// <summary>False on the first poll, true (with the template loaded) from the second.</summary>
    public bool IsDone
    {
        get
        {
            if (_polls++ == 0) return false;
            if (!Loaded)
            {
                _result = UiTemplates.Load(_name);
                Loaded = true;
            }
            return true;
        }
    }

    private bool Loaded { get; set; }

    /// <summary>The template (null when missing); reading it finishes the load.</summary>
    public SceneObject? Result
    {
        get
        {
            if (!Loaded)
            {
                _result = UiTemplates.Load(_name);
                Loaded = true;
            }
            return _result;
        }
    }

    /// <summary>Waits in a routine until the load is done.</summary>
    public WaitUntil Wait() => Orvenne.Engine.Scene.Wait.Until(() => IsDone);
}
