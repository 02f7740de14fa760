using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Scene;

/// <summary>
/// One copy's working lists (the map of sources to copies, the objects in tree order, the component copies), kept
/// for the next copy on the same thread so that copying makes only the copy itself; a copy made while another is
/// being made (in an Awake) takes working lists of its own.
/// </summary>
internal sealed class CloneWork
{
    public readonly CloneMap Map = new();
    public readonly List<(SceneObject Copy, SceneObject Source)> Order = new();
    public readonly List<Component> Copies = new();
    public readonly List<UiComponent> UiCopies = new();
    /// <summary>The map the OnCloned calls of this copy are given.</summary>
    public CloneMap? Cloning;

    [ThreadStatic] private static Stack<CloneWork>? _free;
    [ThreadStatic] private static CloneWork? _current;
    private CloneWork? _outer;

    public static CloneMap? Current => _current?.Cloning;

    public static CloneWork Rent()
    {
        var free = _free ??= new Stack<CloneWork>();
        var w = free.Count > 0 ? free.Pop() : new CloneWork();
        w._outer = _current;
        _current = w;
        return w;
    }

    public static void Return(CloneWork w)
    {
        _current = w._outer;
        w._outer = null;
        w.Cloning = null;
        // A very large copy's lists are not kept past it.
        if (w.Order.Count > 4096) return;
        w.Map.Clear();
        w.Order.Clear();
        w.Copies.Clear();
        w.UiCopies.Clear();
        _free!.Push(w);
    }
}
