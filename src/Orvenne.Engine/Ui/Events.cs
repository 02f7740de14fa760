using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>The kinds of UI events (the kinds a pointer trigger entry listens to).</summary>
public enum UiEventKind
{
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, Drag, Drop, Scroll,
    UpdateSelected, Select, Deselect, Move, InitializePotentialDrag, BeginDrag, EndDrag, Submit, Cancel,
}

/// <summary>Data of a UI event that is not about the pointer (select, submit, cancel...).</summary>
public class UiEventData
{
    public UiEventData(UiEventSystem? system) => System = system;

    public UiEventSystem? System { get; }
    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;
    public SceneObject? SelectedObject => System?.CurrentSelected;
}

/// <summary>The one pointer (the mouse as a touch): positions in device pixels with y up.</summary>
public sealed class PointerEventData : UiEventData
{
    public PointerEventData(UiEventSystem? system) : base(system) { }

    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 ScrollDelta { get; set; }
    /// <summary>The object under the pointer that took the enter event.</summary>
    public SceneObject? PointerEnter { get; set; }
    /// <summary>The object that took the press (it receives up and click).</summary>
    public SceneObject? PointerPress { get; set; }
    /// <summary>The object hit when the press began, whether it took the press or not.</summary>
    public SceneObject? RawPointerPress { get; set; }
    /// <summary>The object that takes the drag events of this press.</summary>
    public SceneObject? PointerDrag { get; set; }
    /// <summary>The camera of the canvas the press was on.</summary>
    public UiCamera? PressEventCamera { get; set; }
    public UiCamera? EnterEventCamera { get; set; }
    public UiRaycastHit PointerCurrentRaycast { get; set; }
    public UiRaycastHit PointerPressRaycast { get; set; }
    public bool Dragging { get; set; }
    public bool EligibleForClick { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public int ClickCount { get; set; }
    public float ClickTime { get; set; }
    /// <summary>
    /// Every object that took the enter event (from the one hit up its parents), with room for a deep tree's chain from
    /// the start (the pointer's first hover grew it).
    /// </summary>
    public List<SceneObject> Hovered { get; } = new(32);
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}

public enum MoveDirection { Left, Up, Right, Down, None }

/// <summary>A direction request (the move event).</summary>
public sealed class AxisEventData : UiEventData
{
    public AxisEventData(UiEventSystem? system) : base(system) { }

    public Vector2 MoveVector { get; set; }
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}

/// <summary>The topmost UI target under a point.</summary>
public readonly record struct UiRaycastHit(SceneObject? Object, UiCanvas? Canvas, Vector2 ScreenPosition, bool Blocked)
{
    public bool IsValid => Object != null;
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IDropHandler { void OnDrop(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
public interface IUpdateSelectedHandler { void OnUpdateSelected(UiEventData e); }
public interface ISelectHandler { void OnSelect(UiEventData e); }
public interface IDeselectHandler { void OnDeselect(UiEventData e); }
public interface IMoveHandler { void OnMove(AxisEventData e); }
public interface ISubmitHandler { void OnSubmit(UiEventData e); }
public interface ICancelHandler { void OnCancel(UiEventData e); }

/// <summary>
/// Sends UI events to the components of an object. Every enabled component that handles the kind gets it,
/// in component order. Nothing is sent to an object under a canvas group that is not interactable.
/// </summary>
public static class UiEvents
{
    /// <summary>Sends the event to the handlers on <paramref name="target"/>; true when one took it.</summary>
    public static bool Execute(SceneObject? target, UiEventKind kind, UiEventData data)
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        if (!CanvasGroup.AllowsInteraction(target)) return false;
        bool any = false;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Enabled || !Handles(c, kind)) continue;
            any = true;
            Call(c, kind, data);
            if (target.IsDestroyed) break;
        }
        return any;
    }

    /// <summary>The object (the start or its nearest ancestor) that has a handler for the kind, or null.</summary>
    public static SceneObject? GetHandler(SceneObject? start, UiEventKind kind)
    {
        for (var o = start; o != null; o = o.Parent)
            if (HasHandler(o, kind)) return o;
        return null;
    }

    /// <summary>Sends the event to the nearest handler at or above <paramref name="start"/>; that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy(SceneObject? start, UiEventKind kind, UiEventData data)
    {
        var h = GetHandler(start, kind);
        if (h != null) Execute(h, kind, data);
        return h;
    }

    public static bool HasHandler(SceneObject o, UiEventKind kind)
    {
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Enabled && !list[i].Destroyed && Handles(list[i], kind)) return true;
        return false;
    }

    private static bool Handles(Component c, UiEventKind kind)
    {
        if (c is PointerTrigger t) return t.Listens(kind);
        return kind switch
        {
            UiEventKind.PointerEnter => c is IPointerEnterHandler,
            UiEventKind.PointerExit => c is IPointerExitHandler,
            UiEventKind.PointerDown => c is IPointerDownHandler,
            UiEventKind.PointerUp => c is IPointerUpHandler,
            UiEventKind.PointerClick => c is IPointerClickHandler,
            UiEventKind.InitializePotentialDrag => c is IInitializePotentialDragHandler,
            UiEventKind.BeginDrag => c is IBeginDragHandler,
            UiEventKind.Drag => c is IDragHandler,
            UiEventKind.EndDrag => c is IEndDragHandler,
            UiEventKind.Drop => c is IDropHandler,
            UiEventKind.Scroll => c is IScrollHandler,
            UiEventKind.UpdateSelected => c is IUpdateSelectedHandler,
            UiEventKind.Select => c is ISelectHandler,
            UiEventKind.Deselect => c is IDeselectHandler,
            UiEventKind.Move => c is IMoveHandler,
            UiEventKind.Submit => c is ISubmitHandler,
            UiEventKind.Cancel => c is ICancelHandler,
            _ => false,
        };
    }

    private static void Call(Component c, UiEventKind kind, UiEventData data)
    {
        if (c is PointerTrigger t)
        {
            t.Fire(kind, data);
            return;
        }
        var p = data as PointerEventData;
        switch (kind)
        {
            case UiEventKind.PointerEnter: if (p != null) ((IPointerEnterHandler)c).OnPointerEnter(p); break;
            case UiEventKind.PointerExit: if (p != null) ((IPointerExitHandler)c).OnPointerExit(p); break;
            case UiEventKind.PointerDown: if (p != null) ((IPointerDownHandler)c).OnPointerDown(p); break;
            case UiEventKind.PointerUp: if (p != null) ((IPointerUpHandler)c).OnPointerUp(p); break;
            case UiEventKind.PointerClick: if (p != null) ((IPointerClickHandler)c).OnPointerClick(p); break;
            case UiEventKind.InitializePotentialDrag: if (p != null) ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(p); break;
            case UiEventKind.BeginDrag: if (p != null) ((IBeginDragHandler)c).OnBeginDrag(p); break;
            case UiEventKind.Drag: if (p != null) ((IDragHandler)c).OnDrag(p); break;
            case UiEventKind.EndDrag: if (p != null) ((IEndDragHandler)c).OnEndDrag(p); break;
            case UiEventKind.Drop: if (p != null) ((IDropHandler)c).OnDrop(p); break;
            case UiEventKind.Scroll: if (p != null) ((IScrollHandler)c).OnScroll(p); break;
            case UiEventKind.UpdateSelected: ((IUpdateSelectedHandler)c).OnUpdateSelected(data); break;
            case UiEventKind.Select: ((ISelectHandler)c).OnSelect(data); break;
            case UiEventKind.Deselect: ((IDeselectHandler)c).OnDeselect(data); break;
            case UiEventKind.Move: if (data is AxisEventData a) ((IMoveHandler)c).OnMove(a); break;
            case UiEventKind.Submit: ((ISubmitHandler)c).OnSubmit(data); break;
            case UiEventKind.Cancel: ((ICancelHandler)c).OnCancel(data); break;
        }
    }
}

/// <summary>
/// A per-object list of trigger entries, each an event kind with listeners that receive the event data.
/// Entries are added and removed by identity; the trigger handles (and so catches) only the kinds it has
/// entries for, so a row with a tap entry inside a scroll view still lets the view be dragged.
/// </summary>
public sealed class PointerTrigger : UiComponent
{
    public sealed class Entry
    {
        public Entry(UiEventKind kind) => Kind = kind;
        public UiEventKind Kind { get; }
        public UiEvent<UiEventData> Callback { get; } = new();
    }

    private List<Entry> _entries = new();

    public IReadOnlyList<Entry> Entries => _entries;

    public Entry Add(UiEventKind kind, Action<UiEventData>? action = null)
    {
        var e = new Entry(kind);
        if (action != null) e.Callback.AddListener(action);
        _entries.Add(e);
        return e;
    }

    public void AddEntry(Entry entry) => _entries.Add(entry);

    /// <summary>Removes exactly that entry; false when the list does not hold it.</summary>
    public bool Remove(Entry? entry) => entry != null && _entries.Remove(entry);

    public void Clear() => _entries.Clear();

    internal bool Listens(UiEventKind kind)
    {
        foreach (var e in _entries)
            if (e.Kind == kind) return true;
        return false;
    }

    internal void Fire(UiEventKind kind, UiEventData data)
    {
        // Entries added by a callback wait for the next event.
        int n = _entries.Count;
        for (int i = 0; i < n && i < _entries.Count; i++)
            if (_entries[i].Kind == kind) _entries[i].Callback.Invoke(data);
    }

    protected internal override void OnCloned(CloneMap map) => _entries = new List<Entry>();
}
