namespace Orvenne.JkGUI;

/// <summary>
/// One trigger entry per call on a pointer trigger: the caller's action gets the event data in its own kind
/// (null when the event carries another kind). Each call returns its entry, so exactly that one can be removed.
/// </summary>
public static class PointerTriggerExtension
{
    public static PointerTrigger.Entry AddListener(this PointerTrigger trigger, UiEventKind kind, Action<UiEventData?>? action) =>
        AddListener<UiEventData>(trigger, kind, action);

    /// <summary>An entry whose action receives the event data as <typeparamref name="T"/>, or null when it is of another type.</summary>
    public static PointerTrigger.Entry AddListener<T>(this PointerTrigger trigger, UiEventKind kind, Action<T?>? action) where T : UiEventData
    {
        var entry = new PointerTrigger.Entry(kind);
        entry.Callback.AddListener(data =>
        {
            if (action == null) return;
            action(data as T);
        });
        trigger.AddEntry(entry);
        return entry;
    }

    public static PointerTrigger.Entry AddPointerListener(this PointerTrigger t, UiEventKind kind, Action<PointerEventData?>? action) => t.AddListener(kind, action);
    public static PointerTrigger.Entry AddAxisListener(this PointerTrigger t, UiEventKind kind, Action<AxisEventData?>? action) => t.AddListener(kind, action);

    public static PointerTrigger.Entry AddPointerEnterListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.PointerEnter, a);
    public static PointerTrigger.Entry AddPointerExitListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.PointerExit, a);
    public static PointerTrigger.Entry AddPointerDownListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.PointerDown, a);
    public static PointerTrigger.Entry AddPointerUpListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.PointerUp, a);
    public static PointerTrigger.Entry AddPointerClickListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.PointerClick, a);
    public static PointerTrigger.Entry AddDragListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.Drag, a);
    public static PointerTrigger.Entry AddDropListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.Drop, a);
    public static PointerTrigger.Entry AddScrollListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.Scroll, a);
    public static PointerTrigger.Entry AddUpdateSelectedListener(this PointerTrigger t, Action<UiEventData?>? a) => t.AddListener(UiEventKind.UpdateSelected, a);
    public static PointerTrigger.Entry AddSelectListener(this PointerTrigger t, Action<UiEventData?>? a) => t.AddListener(UiEventKind.Select, a);
    public static PointerTrigger.Entry AddDeselectListener(this PointerTrigger t, Action<UiEventData?>? a) => t.AddListener(UiEventKind.Deselect, a);
    public static PointerTrigger.Entry AddMoveListener(this PointerTrigger t, Action<AxisEventData?>? a) => t.AddAxisListener(UiEventKind.Move, a);
    public static PointerTrigger.Entry AddInitializePotentialDragListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.InitializePotentialDrag, a);
    public static PointerTrigger.Entry AddBeginDragListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.BeginDrag, a);
    public static PointerTrigger.Entry AddEndDragListener(this PointerTrigger t, Action<PointerEventData?>? a) => t.AddPointerListener(UiEventKind.EndDrag, a);
    public static PointerTrigger.Entry AddSubmitListener(this PointerTrigger t, Action<UiEventData?>? a) => t.AddListener(UiEventKind.Submit, a);
    public static PointerTrigger.Entry AddCancelListener(this PointerTrigger t, Action<UiEventData?>? a) => t.AddListener(UiEventKind.Cancel, a);

    /// <summary>Removes that one entry; false when the trigger does not hold it.</summary>
    public static bool RemoveListener(this PointerTrigger trigger, PointerTrigger.Entry? entry) => trigger.Remove(entry);
}

/// <summary>
/// The click of custom widgets: a press on the object arms it, the pointer leaving disarms it, a release while
/// armed acts. Leaving and coming back does not re-arm it; the release does not disarm it.
/// </summary>
public sealed class PointerTriggerAction
{
    public Orvenne.Engine.Scene.SceneObject? m_Object;
    public Action? m_Action;
    public PointerTrigger.Entry? m_EntryPointerDown, m_EntryPointerExit, m_EntryPointerUp;
    public bool m_IsAction;

    public PointerTriggerAction(Orvenne.Engine.Scene.SceneObject? obj, Action? action)
    {
        m_Object = obj;
        m_Action = action;
    }

    /// <summary>Adds the three entries to the object's pointer trigger (made when it has none).</summary>
    public void AddListener()
    {
        if (m_Object == null) return;
        var t = m_Object.GetOrAdd<PointerTrigger>();
        m_EntryPointerDown = t.AddPointerDownListener(_ => m_IsAction = true);
        m_EntryPointerExit = t.AddPointerExitListener(_ => m_IsAction = false);
        m_EntryPointerUp = t.AddPointerUpListener(_ =>
        {
            if (m_IsAction) m_Action?.Invoke();
        });
    }

    public void RemoveListeners()
    {
        if (m_Object?.GetComponent<PointerTrigger>() is not { } t) return;
        t.RemoveListener(m_EntryPointerDown);
        t.RemoveListener(m_EntryPointerExit);
        t.RemoveListener(m_EntryPointerUp);
        m_EntryPointerDown = m_EntryPointerExit = m_EntryPointerUp = null;
        m_IsAction = false;
    }
}
