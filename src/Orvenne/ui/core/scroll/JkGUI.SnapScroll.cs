namespace Orvenne.JkGUI;

/// <summary>
/// Keeps a scroll view coming to rest with a whole item at its leading edge: the index of the first visible item,
/// a glide to its position, coasting after a drag until the view slows below a speed limit, then a snap; tells the
/// screen the visible range whenever it changes. Positions are the view's normalized positions (1 = top).
/// </summary>
public sealed class SnapScroll : UiComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public const float VELOCITY_LIMIT = 200f, DECELERATION_RATE = 0.025f;

    public ScrollView? m_ScrollView;
    public Scrollbar? m_ScrollBar;
    public int m_ItemMax = 1, m_ViewMax = 1, m_Index;
    public float m_Smooth = 10, m_PerItem = 1, m_VelocityLimit = VELOCITY_LIMIT, m_ViewSize;
    public Vector2 m_TargetPos;
    public bool m_IsDrag, m_IsInertia;

    // The first visible item as the last frame left it (before this frame's wheel turned the view).
    private int _indexAtStep;

    /// <summary>Told (first visible index, last visible index) when the visible range changes.</summary>
    public Action<int, int>? ActionDrag;

    public int Index => m_Index;
    public bool IsDrag => m_IsDrag;
    public bool IsInertia => m_IsInertia;
    public int ViewMax => m_ViewMax;
    public ScrollView? ScrollView => m_ScrollView;
    public Scrollbar? ScrollBar => m_ScrollBar;

    private bool IsHorizontal => m_ScrollView is { Horizontal: true, Vertical: false };
    public bool IsNotScroll => m_ViewMax >= m_ItemMax;
    private bool CanMap => m_PerItem > 0 && m_PerItem <= 1;

    protected override void OnCloned(CloneMap map)
    {
        m_ScrollView = map.Map(m_ScrollView);
        m_ScrollBar = map.Map(m_ScrollBar);
        ActionDrag = null;
    }

    // ---- set-up ----

    public void Setup(ScrollView view, Scrollbar? bar, int itemCount, int viewCount, int index)
    {
        SetScrollInfo(view, bar);
        m_ViewMax = viewCount < 2 ? 1 : viewCount;
        m_Smooth = 10;
        SetItemMax(itemCount, index);
    }

    public void Setup(ScrollView view, Scrollbar? bar, int itemCount, float itemSize, float viewSize, int index) =>
        Setup(view, bar, itemCount, (int)(viewSize / itemSize), index);

    /// <summary>The view and its bar; with a bar every value listener of the view becomes the position listener.</summary>
    public void SetScrollInfo(ScrollView view, Scrollbar? bar)
    {
        m_ScrollView = view;
        m_ScrollBar = bar;
        if (bar != null)
        {
            if (IsHorizontal) view.HorizontalScrollbar = bar;
            else view.VerticalScrollbar = bar;
            OnValueChanged(OnPosition);
        }
        view.DecelerationRate = DECELERATION_RATE;
    }

    public void SetItemMax(int itemCount, int index)
    {
        m_ItemMax = itemCount < 2 ? 1 : itemCount;
        m_Index = itemCount < 2 ? 0 : Math.Clamp(index, 0, m_ItemMax - 1);
        m_PerItem = m_ItemMax > m_ViewMax ? 1f / (m_ItemMax - m_ViewMax) : 0;
        m_TargetPos = GetSnapPos();
        Jump(m_TargetPos);
        _indexAtStep = m_Index;
    }

    /// <summary>The first visible item (0 at the least, the last page's first item from the item count on); the view jumps there.</summary>
    public void SetIndex(int index)
    {
        int old = m_Index;
        if (index < 0) m_Index = 0;
        else if (index >= m_ItemMax) m_Index = m_ItemMax - m_ViewMax;
        else m_Index = index;
        m_TargetPos = GetSnapPos();
        Jump(m_TargetPos);
        _indexAtStep = m_Index;
        CallActionDrag(old, false);
    }

    private void Jump(Vector2 p)
    {
        if (m_ScrollView != null) m_ScrollView.NormalizedPosition = p;
    }

    public void SetSmooth(float rate) => m_Smooth = rate;

    public void SetVelocityLimit(float limit)
    {
        if (limit > 1) m_VelocityLimit = limit;
    }

    public void SetDecelerationRate(float rate)
    {
        if (m_ScrollView != null) m_ScrollView.DecelerationRate = rate;
    }

    /// <summary>A view length for content-based snapping; 0 means the view's own length.</summary>
    public void SetViewSize(float length) => m_ViewSize = length == 0 ? ViewLength : length;

    public void OnValueChanged(Action<Vector2> listener)
    {
        if (m_ScrollView == null) return;
        m_ScrollView.OnValueChanged.RemoveAllListeners();
        m_ScrollView.OnValueChanged.AddListener(listener);
    }

    // ---- positions ----

    /// <summary>The bar's value; setting it moves the view along its axis.</summary>
    public float ScrollPos
    {
        get => m_ScrollBar?.Value ?? 0;
        set
        {
            var p = ScrollPosVector2;
            ScrollPosVector2 = IsHorizontal ? p with { X = value } : p with { Y = value };
        }
    }

    /// <summary>The view's normalized position; setting it moves the view and follows with the index.</summary>
    public Vector2 ScrollPosVector2
    {
        get => m_ScrollView?.NormalizedPosition ?? Vector2.Zero;
        set
        {
            Jump(value);
            if (CanMap) m_Index = CalcIndex(value);
        }
    }

    public bool IsTop => IsNotScroll || (m_ScrollBar?.Value ?? 1) >= 1;
    public bool IsBottom => IsNotScroll || (m_ScrollBar?.Value ?? 0) <= 0;

    public void UpdateTarget() => m_TargetPos = GetSnapPos();

    public void UpdateIndex()
    {
        if (CanMap) m_Index = CalcIndex(ScrollPosVector2);
    }

    /// <summary>The item nearest the leading edge at a position (halves to the even neighbour), within 0 .. items - visible.</summary>
    public int CalcIndex(Vector2 pos)
    {
        float f = (IsHorizontal ? pos.X : 1 - pos.Y) / m_PerItem;
        int i = (int)MathF.Round(f, MidpointRounding.ToEven);
        return Math.Clamp(i, 0, Math.Max(0, m_ItemMax - m_ViewMax));
    }

    public int CalcIndex() => CalcIndex(ScrollPosVector2);

    private float ViewLength => m_ScrollView?.Rect is { } r ? (IsHorizontal ? r.Size.X : r.Size.Y) : 0;
    private float ContentLength => m_ScrollView?.Content is { } c ? (IsHorizontal ? c.Size.X : c.Size.Y) : 0;

    /// <summary>The position that puts the current index at the leading edge (the other axis as it is).</summary>
    public Vector2 GetSnapPos()
    {
        var p = ScrollPosVector2;
        if (CanMap)
        {
            float d = m_PerItem * m_Index;
            float content = ContentLength;
            if (m_ViewSize > 0 && content > 0) d = content / m_ItemMax * m_Index / (content - m_ViewSize);
            p = IsHorizontal ? p with { X = d } : p with { Y = 1 - d };
        }
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    private void OnPosition(Vector2 pos)
    {
        ScrollPosVector2 = pos;
        m_TargetPos = GetSnapPos();
    }

    /// <summary>Tells the screen the visible range when the first visible item changed (or always when forced); only for a view that scrolls.</summary>
    public void CallActionDrag(int oldIndex, bool force)
    {
        if (IsNotScroll || ActionDrag == null) return;
        int c = CalcIndex();
        if (c != oldIndex || force) ActionDrag(c, c + m_ViewMax - 1);
    }

    // ---- drag ----

    public void OnBeginDrag(PointerEventData e) => m_IsDrag = true;
    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        m_IsDrag = false;
        if (IsNotScroll)
        {
            if (m_ScrollBar != null)
            {
                m_ScrollBar.Value = 0;
                m_ScrollBar.Size = 1;
            }
            return;
        }
        m_IsInertia = true;
    }

    // ---- the wheel ----

    /// <summary>
    /// After the view has turned by the wheel: a notch scrolls at least one item, even when its distance is
    /// shorter than half an item and the snap would pull the view back to where it was.
    /// </summary>
    public void OnScroll(PointerEventData e)
    {
        float d = e.ScrollDelta.Y != 0 ? e.ScrollDelta.Y : e.ScrollDelta.X;
        if (d == 0 || IsNotScroll || !CanMap || m_Index != _indexAtStep) return;
        // Turned away from the player the view goes back towards the first item.
        int next = Math.Clamp(_indexAtStep + (d > 0 ? -1 : 1), 0, m_ItemMax - m_ViewMax);
        if (next != m_Index) SetIndex(next);
    }

    // ---- every frame ----

    protected override void Update() => Step(Object.Scene.Clock.DeltaTime);

    /// <summary>One frame: coasting ends below the speed limit with a snap; otherwise the view glides to its target.</summary>
    public void Step(float dt)
    {
        if (m_ScrollView == null) return;
        bool force = false;
        if (m_IsInertia)
        {
            var v = m_ScrollView.Velocity;
            if (MathF.Abs(IsHorizontal ? v.X : v.Y) < m_VelocityLimit)
            {
                m_IsInertia = false;
                m_ScrollView.StopMovement();
                UpdateIndex();
                m_TargetPos = GetSnapPos();
                force = true;
            }
        }
        else if (!m_IsDrag)
        {
            var p = m_ScrollView.NormalizedPosition;
            var t = m_TargetPos;
            if (Vector2.Distance(p, t) > 0.0001f) Jump(p + (t - p) * Math.Clamp(m_Smooth * dt, 0, 1));
            else
            {
                if (Vector2.DistanceSquared(p, t) >= 1e-10f) force = true;
                Jump(t);
            }
        }
        CallActionDrag(m_Index, force);
        _indexAtStep = m_Index;
    }
}
