namespace Orvenne.Engine.Scene;

// Object layers and component look-ups over the tree.
public sealed partial class SceneObject
{
    /// <summary>Objects on this layer are drawn by no camera, whatever its culling mask.</summary>
    public const int HiddenLayer = 20;

    private int _layer;

    /// <summary>The object layer 0-31 that cameras and lights select by mask; a new child takes its parent's.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value & 31;
    }

    /// <summary>Puts this object and everything below it (inactive objects included) on a layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var c in _children) c.SetLayerRecursively(layer);
    }

    /// <summary>The topmost ancestor (this object when it has no parent).</summary>
    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    /// <summary>The first component whose class name (without namespace) is <paramref name="typeName"/>, or null.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components)
            if (!c.Destroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    /// <summary>Every live component of kind T on this object, added to <paramref name="results"/> (cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    /// <summary>
    /// The first component of kind T on this object or below it, depth first in sibling order; inactive
    /// objects are searched only with <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return null;
        return FindIn<T>(this, includeInactive);
    }

    private static T? FindIn<T>(SceneObject o, bool includeInactive) where T : class
    {
        if (o.IsDestroyed || (!includeInactive && !o._active)) return null;
        var hit = o.GetComponent<T>();
        if (hit != null) return hit;
        foreach (var c in o._children)
        {
            hit = FindIn<T>(c, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every component of kind T on this object and below it, in tree order, into <paramref name="results"/> (cleared first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        CollectIn(this, results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    private static void CollectIn<T>(SceneObject o, List<T> results, bool includeInactive) where T : class
    {
        if (o.IsDestroyed || (!includeInactive && !o._active)) return;
        foreach (var c in o._components)
            if (c is T t && !c.Destroyed) results.Add(t);
        foreach (var child in o._children) CollectIn(child, results, includeInactive);
    }

    /// <summary>
    /// How many components of kind T are on this object and below it, inactive ones included, and those of a copy a
    /// <see cref="CopyPool"/> is making ahead (marked gone until it is handed out, where the look-ups see none).
    /// </summary>
    public int CountInTree<T>() where T : class
    {
        int n = 0;
        foreach (var c in _components)
            if (c is T) n++;
        foreach (var child in _children) n += child.CountInTree<T>();
        return n;
    }

    /// <summary>The first component of kind T on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var hit = o.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first component of kind T anywhere in the tree of the topmost ancestor (inactive objects included).</summary>
    public T? GetComponentInRoot<T>() where T : class => FindIn<T>(Root, includeInactive: true);

    /// <summary>This transform and every one below it, in tree order (inactive included), into <paramref name="results"/>.</summary>
    public void GetTransformsInChildren(List<Transform> results, bool includeInactive = true)
    {
        results.Clear();
        CollectTransforms(this, results, includeInactive);
    }

    private static void CollectTransforms(SceneObject o, List<Transform> results, bool includeInactive)
    {
        if (o.IsDestroyed || (!includeInactive && !o._active)) return;
        results.Add(o.Transform);
        foreach (var c in o._children) CollectTransforms(c, results, includeInactive);
    }

    /// <summary>The first object at or below this one with that name (depth first), or null.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (!IsDestroyed && Name == name) return this;
        return Transform.FindDeep(name)?.Object;
    }
}
