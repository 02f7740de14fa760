using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// A component that can be copied when its object is cloned (<see cref="UiTree.Instantiate"/>). The copy
/// starts as a field-by-field copy of the source; <see cref="OnCloned"/> then points references into the
/// cloned subtree and gives the copy its own lists and events. A copy never inherits listeners that code
/// added at run time, nor the source's running state.
/// </summary>
public abstract class UiComponent : Component
{
    /// <summary>A field-by-field copy, not yet attached to any object.</summary>
    internal UiComponent CloneShallow()
    {
        var copy = (UiComponent)MemberwiseClone();
        copy.Started = false;
        copy.Destroyed = false;
        return copy;
    }

    /// <summary>
    /// Called on the copy after every object and component of the clone exists. Remap references with
    /// <paramref name="map"/> and replace shared mutable state (lists, events) by fresh instances.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) { }

    /// <summary>The object's layout rectangle (every UI object has one), or null.</summary>
    public LayoutRect? Rect => Object.GetComponent<LayoutRect>();
}

/// <summary>Maps the objects and components of a cloned subtree to their copies.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    // A kept copy's map (Scene.CopyPool): the template's objects numbered once for all its copies, and this copy's
    // objects by number; a source outside the numbering (what a refill copies anew later) goes into _map.
    private readonly Dictionary<object, int>? _numbering;
    private readonly object?[] _numbered = [];

    public CloneMap() { }

    private CloneMap(Dictionary<object, int> numbering, object?[] numbered) => (_numbering, _numbered) = (numbering, numbered);

    /// <summary>
    /// The same map held as <paramref name="numbering"/>'s numbers (which must number every source of this map): the
    /// copies of one template share the numbering and each holds only its own objects.
    /// </summary>
    internal CloneMap Numbered(Dictionary<object, int> numbering)
    {
        var numbered = new object?[numbering.Count];
        foreach (var (source, copy) in _map) numbered[numbering[source]] = copy;
        return new CloneMap(numbering, numbered);
    }

    /// <summary>The sources mapped (a map that is not numbered).</summary>
    internal Dictionary<object, object>.KeyCollection Sources => _map.Keys;

    internal int Count => _map.Count;

    internal void Add(object source, object copy)
    {
        if (_numbering != null && _numbering.TryGetValue(source, out int n)) _numbered[n] = copy;
        else _map[source] = copy;
    }

    /// <summary>Empties the map, keeping its room, for the next copy.</summary>
    internal void Clear()
    {
        _map.Clear();
        Array.Clear(_numbered);
    }

    internal bool TryGet(object source, out object? copy)
    {
        if (_numbering != null && _numbering.TryGetValue(source, out int n) && _numbered[n] is { } numbered)
        {
            copy = numbered;
            return true;
        }
        return _map.TryGetValue(source, out copy);
    }

    /// <summary>
    /// True while a kept copy is handed out (<see cref="Scene.CopyPool"/>, made ahead or taken back): its fields already
    /// hold the template's values in the copy's own lists and records, so an OnCloned need not replace them.
    /// </summary>
    public bool Refilled { get; internal set; }

    /// <summary>The copy of an object or component inside the cloned subtree; the same reference when it lies outside.</summary>
    public T? Map<T>(T? source) where T : class =>
        source != null && TryGet(source, out var copy) ? (T)copy! : source;

    /// <summary>A new list whose elements are mapped.</summary>
    public List<T> MapList<T>(IEnumerable<T>? sources) where T : class
    {
        var list = new List<T>();
        if (sources != null)
            foreach (var o in sources) list.Add(Map(o)!);
        return list;
    }

    /// <summary>A new array whose elements are mapped.</summary>
    public T[] MapArray<T>(T[]? sources) where T : class
    {
        if (sources == null) return [];
        var a = new T[sources.Length];
        for (int i = 0; i < a.Length; i++) a[i] = Map(sources[i])!;
        return a;
    }
}
