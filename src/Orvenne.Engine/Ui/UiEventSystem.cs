using System.Numerics;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>Keys the toolkit's text field reads (editing only; key and pad focus belong to the game).</summary>
public enum UiKey { Backspace, Delete, Left, Right, Home, End, Enter, Escape }

/// <summary>What the event system reads each frame: the one pointer and the typed text.</summary>
public interface IUiInput
{
    bool PointerAvailable { get; }
    /// <summary>Pointer position in logical screen pixels, y down (as the engine's input reports it).</summary>
    Vector2 PointerPosition { get; }
    bool PointerHeld { get; }
    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    float Wheel { get; }
    string TypedText { get; }
    bool WasPressed(UiKey key);
}

/// <summary>The engine's input as the event system sees it: the mouse as the one touch.</summary>
public sealed class EngineUiInput : IUiInput
{
    private readonly InputService _input;

    public EngineUiInput(InputService input) => _input = input;

    public bool PointerAvailable => _input.MouseAvailable;
    public Vector2 PointerPosition => _input.TouchPosition;
    public bool PointerHeld => _input.TouchPhase is TouchPhase.Began or TouchPhase.Moved;
    public float Wheel => _input.Wheel;
    public string TypedText => _input.TypedText;

    public bool WasPressed(UiKey key) => key switch
    {
        UiKey.Backspace => _input.WasPressed(Key.Backspace),
        UiKey.Delete => _input.WasPressed(Key.Delete),
        UiKey.Left => _input.WasPressed(Key.Left),
        UiKey.Right => _input.WasPressed(Key.Right),
        UiKey.Home => _input.WasPressed(Key.Home),
        UiKey.End => _input.WasPressed(Key.End),
        UiKey.Enter => _input.WasPressed(Key.Enter) || _input.WasPressed(Key.KpEnter),
        UiKey.Escape => _input.WasPressed(Key.Escape),
        _ => false,
    };
}

/// <summary>
/// Turns the pointer into UI events once per frame: raycast to the topmost target, enter and exit, down, up
/// and click, drags (begun only past <see cref="PixelDragThreshold"/>, so a small slip stays a click),
/// drop and scroll; keeps the selected object and sends it update-selected every frame. One per scene.
/// </summary>
public sealed class UiEventSystem : UiComponent
{
    /// <summary>Longest gap between two presses that count as a double click.</summary>
    public const float MultiClickTime = 0.3f;

    private bool _wasHeld;
    private PointerEventData? _pointer;
    private UiEventData? _base;
    private List<UiCanvas> _canvases = new();

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneGraph, UiEventSystem> PerScene = new();

    /// <summary>The event system that woke last.</summary>
    public static UiEventSystem? Current { get; private set; }

    /// <summary>The event system of a scene (the one that woke last in it), or null.</summary>
    public static UiEventSystem? Of(SceneGraph scene) =>
        PerScene.TryGetValue(scene, out var es) && !es.Destroyed ? es : null;

    /// <summary>The input read each frame (the engine's when null).</summary>
    public IUiInput? Input { get; set; }
    public int PixelDragThreshold { get; set; } = 10;
    public SceneObject? CurrentSelected { get; private set; }
    public PointerEventData Pointer => _pointer ??= new PointerEventData(this);
    /// <summary>The pointer is over a UI target this frame (also one that does not react).</summary>
    public bool IsPointerOverUi => Pointer.PointerCurrentRaycast.IsValid;
    /// <summary>Switched off, the system sends nothing (and forgets the pointer's press).</summary>
    public bool ProcessInput { get; set; } = true;

    private UiEventData BaseData
    {
        get
        {
            _base ??= new UiEventData(this);
            _base.Reset();
            return _base;
        }
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _canvases = new List<UiCanvas>();
        _pointer = null;
        _base = null;
        CurrentSelected = null;
        _wasHeld = false;
    }

    protected override void Awake()
    {
        // Made now: the first press that moves the selection off an object (a key-selected button) would make it then.
        _base ??= new UiEventData(this);
        Current = this;
        PerScene.AddOrUpdate(Object.Scene, this);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
        if (PerScene.TryGetValue(Object.Scene, out var es) && es == this) PerScene.Remove(Object.Scene);
    }

    private readonly List<Dropdown> _openDropdowns = new();
    private long _backTakenFrame = -1, _processed;

    // The frame the back key belongs to: the engine's, or this system's own count without an engine.
    private long FrameNow => Object.Scene.Engine?.FramesRun ?? _processed;

    internal void DropdownOpened(Dropdown d)
    {
        if (!_openDropdowns.Contains(d)) _openDropdowns.Add(d);
    }

    internal void DropdownClosed(Dropdown d) => _openDropdowns.Remove(d);

    /// <summary>A control used this frame's back key itself (a text field ended its typing).</summary>
    internal void BackKeyUsed() => _backTakenFrame = FrameNow;

    /// <summary>
    /// Offers this frame's back key (Esc) to what is open first: the last drop-down opened closes, else
    /// the text field being typed in ends. True when it was taken, also when the text field took it
    /// itself earlier in the frame; a page goes back (or quits) only on false.
    /// </summary>
    public bool TakeBackKey()
    {
        if (_backTakenFrame == FrameNow) return true;
        for (int i = _openDropdowns.Count - 1; i >= 0; i--)
        {
            var d = _openDropdowns[i];
            _openDropdowns.RemoveAt(i);
            if (d.Destroyed || !d.IsExpanded) continue;
            d.Hide();
            _backTakenFrame = FrameNow;
            return true;
        }
        if (CurrentSelected?.GetComponent<InputField>() is { IsFocused: true } field)
        {
            field.DeactivateInputField();
            _backTakenFrame = FrameNow;
            return true;
        }
        return false;
    }

    /// <summary>Makes an object the selected one: deselect goes to the old, select to the new.</summary>
    public void SetSelected(SceneObject? o)
    {
        if (o == CurrentSelected) return;
        var old = CurrentSelected;
        CurrentSelected = o;
        if (old != null) UiEvents.Execute(old, UiEventKind.Deselect, BaseData);
        if (o != null && CurrentSelected == o) UiEvents.Execute(o, UiEventKind.Select, BaseData);
    }

    private IUiInput? ResolveInput()
    {
        if (Input != null) return Input;
        var e = Object.Scene.Engine;
        if (e == null) return null;
        Input = new EngineUiInput(e.Input);
        return Input;
    }

    protected override void Update() => Process();

    /// <summary>One frame of pointer handling (the component runs it in its update).</summary>
    public void Process()
    {
        _processed++;
        var input = ResolveInput();
        var data = Pointer;
        if (input == null || !ProcessInput || !input.PointerAvailable)
        {
            if (_wasHeld) Release(data, default);
            _wasHeld = false;
            return;
        }
        float screenH = ScreenHeight();
        var pos = new Vector2(input.PointerPosition.X, screenH - input.PointerPosition.Y);
        var hit = Raycast(pos);
        data.Delta = pos - data.Position;
        data.Position = pos;
        data.PointerCurrentRaycast = hit;
        bool held = input.PointerHeld;
        bool pressed = held && !_wasHeld, released = !held && _wasHeld;
        _wasHeld = held;
        var target = hit.Blocked ? null : hit.Object;

        if (pressed) Press(data, hit, target);
        if (released) Release(data, target);
        ExitAndEnter(data, target);
        if (held && !pressed) Drag(data);

        if (input.Wheel != 0 && target != null)
        {
            data.ScrollDelta = new Vector2(0, input.Wheel);
            UiEvents.ExecuteHierarchy(target, UiEventKind.Scroll, data);
        }
        else data.ScrollDelta = Vector2.Zero;

        if (CurrentSelected is { IsDestroyed: true }) CurrentSelected = null;
        if (CurrentSelected != null) UiEvents.Execute(CurrentSelected, UiEventKind.UpdateSelected, BaseData);
    }

    private float ScreenHeight()
    {
        var g = Object.Scene.Engine?.Graphics;
        if (g != null) return g.LogicalHeight;
        var all = UiCanvas.All; // indexed: a foreach over the interface boxes its enumerator every frame
        for (int i = 0; i < all.Count; i++)
            if (all[i].Object.Scene == Object.Scene) return all[i].ScreenSize.Y;
        return Graphics.Graphics2D.DefaultLogicalHeight;
    }

    private void Press(PointerEventData data, UiRaycastHit hit, SceneObject? target)
    {
        data.Reset();
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.PressEventCamera = hit.Canvas?.Camera;

        var selectHandler = UiEvents.GetHandler(target, UiEventKind.Select);
        if (selectHandler != CurrentSelected) SetSelected(null);
        ExitAndEnter(data, target);

        var pressed = UiEvents.ExecuteHierarchy(target, UiEventKind.PointerDown, data) ?? UiEvents.GetHandler(target, UiEventKind.PointerClick);
        float now = (float)Object.Scene.Clock.UnscaledTime;
        if (pressed != null && pressed == _lastPress && now - data.ClickTime < MultiClickTime) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;
        _lastPress = pressed;
        data.PointerPress = pressed;
        data.RawPointerPress = target;
        data.PointerDrag = UiEvents.GetHandler(target, UiEventKind.Drag);
        if (data.PointerDrag != null) UiEvents.Execute(data.PointerDrag, UiEventKind.InitializePotentialDrag, data);
    }

    private SceneObject? _lastPress;

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null) return;
        if (!data.Dragging)
        {
            float d2 = (data.PressPosition - data.Position).LengthSquared();
            if (data.UseDragThreshold && d2 < (float)PixelDragThreshold * PixelDragThreshold) return;
            UiEvents.Execute(data.PointerDrag, UiEventKind.BeginDrag, data);
            data.Dragging = true;
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                // The press turned into a drag of something else: the pressed object is left and let go,
                // so that a press-and-release pattern on it does not fire.
                UiEvents.Execute(data.PointerPress, UiEventKind.PointerExit, data);
                UiEvents.Execute(data.PointerPress, UiEventKind.PointerUp, data);
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.Dragging && data.IsPointerMoving && data.PointerDrag != null) UiEvents.Execute(data.PointerDrag, UiEventKind.Drag, data);
    }

    private void Release(PointerEventData data, SceneObject? target)
    {
        UiEvents.Execute(data.PointerPress, UiEventKind.PointerUp, data);
        var clickHandler = UiEvents.GetHandler(target, UiEventKind.PointerClick);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
            UiEvents.Execute(data.PointerPress, UiEventKind.PointerClick, data);
        if (data.PointerDrag != null && data.Dragging && target != null)
            UiEvents.ExecuteHierarchy(target, UiEventKind.Drop, data);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag != null && data.Dragging) UiEvents.Execute(data.PointerDrag, UiEventKind.EndDrag, data);
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void ExitAndEnter(PointerEventData data, SceneObject? enter)
    {
        var old = data.PointerEnter;
        if (old == enter) return;
        if (enter == null || old == null)
        {
            for (int i = data.Hovered.Count - 1; i >= 0; i--) UiEvents.Execute(data.Hovered[i], UiEventKind.PointerExit, data);
            data.Hovered.Clear();
            if (enter == null)
            {
                data.PointerEnter = null;
                return;
            }
        }
        SceneObject? common = null;
        if (old != null)
            for (var a = old; a != null && common == null; a = a.Parent)
                if (enter.IsDescendantOf(a)) common = a;
        if (old != null)
            for (var t = old; t != null && t != common; t = t.Parent)
            {
                UiEvents.Execute(t, UiEventKind.PointerExit, data);
                data.Hovered.RemoveSame(t);
            }
        data.PointerEnter = enter;
        data.EnterEventCamera = data.PointerCurrentRaycast.Canvas?.Camera;
        for (var t = enter; t != null && t != common; t = t.Parent)
        {
            UiEvents.Execute(t, UiEventKind.PointerEnter, data);
            // By reference: the lists' own search would make the type's equality comparer at the first hover of a run.
            if (data.Hovered.IndexOfSame(t) < 0) data.Hovered.Add(t);
        }
    }

    // ---- raycast ----

    /// <summary>The topmost target under a world point (device pixels, y up) over every canvas of the scene.</summary>
    public UiRaycastHit Raycast(Vector2 world)
    {
        _canvases.Clear();
        var all = UiCanvas.All; // indexed: a foreach over the interface boxes its enumerator every frame
        for (int k = 0; k < all.Count; k++)
        {
            UiCanvas c = all[k];
            if (c.Object.Scene == Object.Scene && c.Object.ActiveInHierarchy && c.Enabled) _canvases.Add(c);
        }
        // Topmost first: deeper cameras, higher sort orders, later canvases.
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            UiCanvas? best = null;
            int bestAt = -1;
            for (int j = 0; j < _canvases.Count; j++)
            {
                var c = _canvases[j];
                if (c == null) continue;
                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.SortOrder >= best.SortOrder))
                {
                    best = c;
                    bestAt = j;
                }
            }
            if (best == null) break;
            _canvases[bestAt] = null!;
            var hit = RaycastCanvas(best, world);
            if (hit.IsValid) return hit;
        }
        return default;
    }

    /// <summary>The topmost target of one canvas under a world point.</summary>
    public static UiRaycastHit RaycastCanvas(UiCanvas canvas, Vector2 world)
    {
        canvas.UpdateLayout();
        var root = canvas.Object.GetComponent<LayoutRect>();
        if (root == null) return default;
        SceneObject? found = null;
        bool blocked = false;
        var onTop = canvas.OnTopScratch;
        onTop.Clear();
        Walk(root, world, true, true, ref found, ref blocked, onTop, null);
        // What is drawn on top is hit first: walked last, so that its hits win. Order as drawn.
        onTop.Sort(static (a, b) => a.OnTop!.Order.CompareTo(b.OnTop!.Order));
        foreach (var r in onTop)
        {
            if (!r.Object.ActiveInHierarchy) continue;
            var p = r.Object.Parent;
            Walk(r, world, !Blocked(p, g => !g.BlocksRaycasts), !Blocked(p, g => !g.Interactable), ref found, ref blocked, null, r);
        }
        return found == null ? default : new UiRaycastHit(found, canvas, world, blocked);
    }

    private static bool Blocked(SceneObject? o, Func<CanvasGroup, bool> off)
    {
        for (; o != null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (off(g)) return true;
            if (g.IgnoreParentGroups) break;
        }
        return false;
    }

    private static void Walk(LayoutRect r, Vector2 world, bool blocks, bool interactable, ref SceneObject? found, ref bool blocked,
        List<LayoutRect>? onTop, LayoutRect? walkingTop)
    {
        var o = r.Object;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (r != walkingTop && r.OnTop != null)
        {
            onTop?.Add(r);
            return;
        }
        r.Extras(out var group, out var mask, out var graphic);
        if (group is { Enabled: true })
        {
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            interactable = group.IgnoreParentGroups ? group.Interactable : interactable && group.Interactable;
        }
        if (mask is { Enabled: true } && !mask.WorldClip().Contains(world)) return;
        if (blocks && graphic is { Enabled: true, RaycastTarget: true } && r.WorldToLocal(world, out var local) && graphic.HitTest(local))
        {
            found = o;
            blocked = !interactable;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var cr = children[i].GetComponent<LayoutRect>();
            if (cr != null) Walk(cr, world, blocks, interactable, ref found, ref blocked, onTop, walkingTop);
        }
    }
}
