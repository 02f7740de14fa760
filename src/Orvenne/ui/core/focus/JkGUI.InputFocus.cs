namespace Orvenne.JkGUI;

/// <summary>
/// Key and pad focus: the registered controls of the screens (entries in registration order), the focused
/// entry, the bounds of their positions, and saved states (the dialog stack holds the screens' entries
/// while a dialog is open). One instance, on the driver's object.
/// </summary>
public partial class InputFocus : UiComponent
{
    public enum FocusType { FocusNone = 0, FocusTap = 1, FocusCursor = 2 }

    /// <summary>One registered control: its layer, object, position (the centre of its screen rectangle, y from the top) and callbacks.</summary>
    public sealed class FocusInfo
    {
        public FocusInfo(int layer, ISelectable selectable, SceneObject? obj, Action<bool>? selected, Action<bool>? decided, bool isScrollV)
        {
            Layer = layer;
            Selectable = selectable;
            Object = obj;
            SelectedAction = selected;
            DecidedAction = decided;
            IsScrollV = isScrollV;
            Place(layer);
        }

        /// <summary>Puts the entry on a layer at its object's place on the screen now.</summary>
        internal void Place(int layer)
        {
            Layer = layer;
            Rect = default;
            if (Object?.GetComponent<LayoutRect>() is { } rect && Driver.Instance is { } d)
            {
                var r = rect.GetScreenRect(d.Camera);
                Rect = r with { Y = d.WindowRect.Height - (r.Y + r.Height) - 1 };
            }
            Position = new Vector2(Rect.X + Rect.Width / 2, Rect.Y + Rect.Height / 2);
        }

        public int Layer { get; private set; }
        public ISelectable Selectable { get; }
        public SceneObject? Object { get; }
        public Action<bool>? SelectedAction { get; }
        public Action<bool>? DecidedAction { get; }
        public bool IsScrollV { get; }
        public UiRectF Rect { get; private set; }
        public Vector2 Position { get; private set; }
    }

    /// <summary>A saved focus state (entries, index, type).</summary>
    public sealed class FocusStack
    {
        public List<FocusInfo>? List;
        public int Selected;
        public FocusType Type;
        public bool IsEmpty => List == null;
    }

    /// <summary>The one instance.</summary>
    public static InputFocus? m_Own;
    /// <summary>While set the navigation ignores input.</summary>
    public static bool Disabled;

    public FocusType forcus_type;
    public List<FocusInfo> m_FocusInfoList = new();
    private const int FocusRoom = 32;
    public int m_Selected;
    public float m_MinX, m_MaxX, m_MinY, m_MaxY;
    public FocusStack m_DialogStack = new();
    // The entries' list a push starts with: the one the last pop let go (emptied when taken), so that opening a dialog
    // again and again makes no list.
    private List<FocusInfo>? _freeList = new(FocusRoom);

    protected override void Awake()
    {
        if (m_Own == null) m_Own = this;
        Disabled = false;
        // Room for the entries of the screens a scene stacks (a battle's command bar, list and tabs): their adds make nothing.
        m_FocusInfoList = new List<FocusInfo>(FocusRoom);
        FocusClear(FocusType.FocusNone);
    }

    protected override void OnDestroy()
    {
        if (m_Own == this) m_Own = null;
    }

    protected override void Update()
    {
        if (!Disabled) FocusStep();
    }

    /// <summary>Registers a control and widens the bounds.</summary>
    public void FocusAdd(int layer, ISelectable selectable, SceneObject? obj, Action<bool>? selected, Action<bool>? decided, bool isScrollV)
    {
        var e = new FocusInfo(layer, selectable, obj, selected, decided, isScrollV);
        m_FocusInfoList.Add(e);
        CalcMinMax(e, m_FocusInfoList.Count);
    }

    /// <summary>
    /// Registers an entry its screen keeps (made once, before the screen opens): it is put on the layer at its control's
    /// place now, as a new entry would be.
    /// </summary>
    public void FocusAdd(int layer, FocusInfo kept)
    {
        kept.Place(layer);
        m_FocusInfoList.Add(kept);
        CalcMinMax(kept, m_FocusInfoList.Count);
    }

    /// <summary>With count 1 the bounds become the entry's position, otherwise they widen to include it.</summary>
    public void CalcMinMax(FocusInfo e, int count)
    {
        var p = e.Position;
        if (count == 1)
        {
            m_MinX = m_MaxX = p.X;
            m_MinY = m_MaxY = p.Y;
            return;
        }
        m_MinX = MathF.Min(m_MinX, p.X);
        m_MaxX = MathF.Max(m_MaxX, p.X);
        m_MinY = MathF.Min(m_MinY, p.Y);
        m_MaxY = MathF.Max(m_MaxY, p.Y);
    }

    /// <summary>
    /// Visits the entries in order calling <paramref name="action"/> on each (without one it stops at the first
    /// match); the index of the last entry holding the control, -1 when none does.
    /// </summary>
    public int FindFocus(ISelectable? selectable, Action<FocusInfo>? action)
    {
        int found = -1;
        for (int i = 0; i < m_FocusInfoList.Count; i++)
        {
            var e = m_FocusInfoList[i];
            if (action != null) action(e);
            if (e.Selectable != selectable) continue;
            found = i;
            if (action == null) return found;
        }
        return found;
    }

    /// <summary>Moves the focus to a control (callbacks tell the control it is selected and the others they are not).</summary>
    public void FocusSet(ISelectable? selectable, FocusType type, bool isSetSelectedActive)
    {
        if (type != FocusType.FocusNone) forcus_type = type;
        int last = -1;
        for (int i = 0; i < m_FocusInfoList.Count; i++)
        {
            var e = m_FocusInfoList[i];
            if (e.Selectable == selectable)
            {
                last = i;
                try
                {
                    if (!e.Selectable.IsSelected)
                    {
                        e.SelectedAction?.Invoke(true);
                        if (isSetSelectedActive) e.Selectable.SetSelected(true);
                    }
                }
                catch (Exception ex)
                {
                    EngineLog.Error($"### Forcus Set Error: {ex.GetType().Name}: {ex.Message}");
                }
            }
            else if (e.Selectable.IsSelected)
            {
                try
                {
                    e.SelectedAction?.Invoke(false);
                    if (isSetSelectedActive) e.Selectable.SetSelected(false);
                }
                catch (Exception ex)
                {
                    EngineLog.Error($"### Forcus Set Error2: {ex.GetType().Name}: {ex.Message}");
                }
            }
        }
        m_Selected = last;
    }

    /// <summary>
    /// Removes a layer's entries. Links of the other entries that pointed at a removed control go on to that
    /// control's own neighbour in the same direction; the bounds are rebuilt; the selection goes to 0 only when
    /// it no longer points into the list (it is not shifted for entries removed before it).
    /// </summary>
    public void FocusRemove(int layer)
    {
        var list = m_FocusInfoList;
        int first = 0;
        while (first < list.Count && list[first].Layer != layer) first++;
        if (first == list.Count) return;
        // Walked in place (a screen's close removes its layer's entries: nothing is made for it).
        foreach (var e in list)
        {
            if (e.Layer == layer) continue;
            var m = e.Selectable.Move;
            for (int i = first; i < list.Count; i++)
            {
                var r = list[i];
                if (r.Layer != layer) continue;
                var rm = r.Selectable.Move;
                if (m.Up == r.Selectable) m.Up = rm.Up;
                if (m.Down == r.Selectable) m.Down = rm.Down;
                if (m.Left == r.Selectable) m.Left = rm.Left;
                if (m.Right == r.Selectable) m.Right = rm.Right;
            }
        }
        int kept = first;
        for (int i = first; i < list.Count; i++)
            if (list[i].Layer != layer) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
        m_MinX = m_MaxX = m_MinY = m_MaxY = 0;
        for (int i = 0; i < m_FocusInfoList.Count; i++) CalcMinMax(m_FocusInfoList[i], i + 1);
        if (m_Selected >= m_FocusInfoList.Count) m_Selected = 0;
    }

    /// <summary>Removes every entry (the type changes unless it is FocusNone).</summary>
    public void FocusClear(FocusType type)
    {
        if (type != FocusType.FocusNone) forcus_type = type;
        m_FocusInfoList.Clear();
        m_Selected = 0;
        m_MinX = m_MaxX = m_MinY = m_MaxY = 0;
    }

    /// <summary>Saves the focus state on a stack that holds nothing and starts an empty list (nothing when it holds a state).</summary>
    public void StackPush(FocusStack stack)
    {
        if (!stack.IsEmpty) return;
        stack.List = m_FocusInfoList;
        stack.Selected = m_Selected;
        stack.Type = forcus_type;
        m_FocusInfoList = _freeList ?? new List<FocusInfo>();
        m_FocusInfoList.Clear();
        _freeList = null;
        m_Selected = 0;
    }

    /// <summary>Puts a saved state back and empties the stack.</summary>
    public void StackPop(FocusStack stack)
    {
        if (stack.IsEmpty) return;
        _freeList = m_FocusInfoList;
        m_FocusInfoList = stack.List!;
        m_Selected = stack.Selected;
        forcus_type = stack.Type;
        stack.List = null;
        stack.Selected = 0;
        stack.Type = FocusType.FocusNone;
    }

    public void DialogBegin() => StackPush(m_DialogStack);
    public void DialogEnd() => StackPop(m_DialogStack);

    protected override void OnCloned(CloneMap map)
    {
        m_FocusInfoList = new List<FocusInfo>();
        m_DialogStack = new FocusStack();
        _freeList = new List<FocusInfo>(FocusRoom);
    }
}
