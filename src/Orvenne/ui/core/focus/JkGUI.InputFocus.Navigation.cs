namespace Orvenne.JkGUI;

// Key and pad navigation: linking every entry to its neighbours by an angle-weighted distance, the
// per-frame input step (decide, cancel, moves, the scroll lists' own moves), and the saved entry sets.
public partial class InputFocus
{
    /// <summary>Margin added on every side of the entry bounds while neighbours are linked.</summary>
    public const float SCREEN_OFFSET = 100f;

    private const float NeighbourBand = 22.5f, WrapBand = 15f, AlongWeight = 0.6f, AcrossWeight = 1.5f;

    public static InputFocus? Instance => m_Own;
    public static bool IsActive => m_Own != null;

    /// <summary>The last input step (or <see cref="FocusMove"/>) moved the focus.</summary>
    public bool IsFocusMove;
    public FocusInfo? m_ReqInfo;
    public ESelectableDir m_ReqDir;
    public FocusStack m_CustomStack = new(), m_EquipStack = new();

    public void SetFocusType(FocusType type)
    {
        if (type != FocusType.FocusNone) forcus_type = type;
    }

    public int GetSelected() => m_Selected;

    public bool IsFocusLayer(int layer) => m_Selected >= 0 && m_Selected < m_FocusInfoList.Count && m_FocusInfoList[m_Selected].Layer == layer;

    // ---- direction and distance ----

    /// <summary>The angle (0 to 360, shifted by 45 so that each quadrant is the cone round its axis) from P to T, y down.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        double a = Math.Atan2(to.Y - from.Y, to.X - from.X) * 180.0 / Math.PI;
        return (float)((a + 360.0 + 45.0) % 360.0);
    }

    /// <summary>The quadrant of an angle: 0 right, 1 down, 2 left, 3 up.</summary>
    public static int Angle2Index(float angle) => angle switch
    {
        >= 0 and < 90 => 0,
        >= 90 and < 180 => 1,
        >= 180 and < 270 => 2,
        _ => 3,
    };

    /// <summary>
    /// The quadrant from P to T and the weighted distance: well inside its quadrant (at least the band from either
    /// diagonal) the offset along the quadrant's axis counts 0.6 and across it 1.5; near a diagonal both count 1.
    /// Mode -1 is the neighbour search (band 22.5°); a direction 0 to 3 the wrap search (band 15°).
    /// </summary>
    public static int SearchAngle(Vector2 from, Vector2 to, int mode, out float distance)
    {
        float angle = Angle(from, to);
        int q = Angle2Index(angle);
        float band = mode == -1 ? NeighbourBand : WrapBand;
        float start = q * 90f;
        float wx = 1, wy = 1;
        if (start + band <= angle && angle < start + 90f - band)
        {
            bool horizontal = q is 0 or 2;
            wx = horizontal ? AlongWeight : AcrossWeight;
            wy = horizontal ? AcrossWeight : AlongWeight;
        }
        float dx = wx * (to.X - from.X), dy = wy * (to.Y - from.Y);
        distance = MathF.Sqrt(dx * dx + dy * dy);
        return q;
    }

    /// <summary>The weighted distance of the neighbour search.</summary>
    public static float CalcDistance(Vector2 from, Vector2 to)
    {
        SearchAngle(from, to, -1, out float d);
        return d;
    }

    // ---- linking ----

    public void SetupBegin()
    {
        m_MinX -= SCREEN_OFFSET;
        m_MinY -= SCREEN_OFFSET;
        m_MaxX += SCREEN_OFFSET;
        m_MaxY += SCREEN_OFFSET;
    }

    public void SetupEnd()
    {
        m_MinX += SCREEN_OFFSET;
        m_MinY += SCREEN_OFFSET;
        m_MaxX -= SCREEN_OFFSET;
        m_MaxY -= SCREEN_OFFSET;
    }

    public void FocusMoveClearAll()
    {
        foreach (var e in m_FocusInfoList) Array.Clear(e.Selectable.Move.Target);
    }

    // The search's candidates and their distances per direction, and the edges the loops search from: kept between
    // searches (a pick on the party order screen links every entry again), cleared for each entry.
    private readonly FocusInfo?[] _searchNear = new FocusInfo?[4], _searchWrap = new FocusInfo?[4];
    private readonly float[] _searchNearDistance = new float[4], _searchWrapDistance = new float[4];
    private readonly Vector2[] _searchEdges = new Vector2[4];

    private void SearchReset()
    {
        Array.Clear(_searchNear);
        Array.Clear(_searchWrap);
        Array.Fill(_searchNearDistance, -1);
        Array.Fill(_searchWrapDistance, -1);
    }

    /// <summary>A candidate slot: the entry at the smallest distance so far (a tie keeps the earlier one).</summary>
    private static void Offer(FocusInfo?[] best, float[] dist, int slot, FocusInfo x, float d)
    {
        if (best[slot] != null && !(dist[slot] > d)) return;
        best[slot] = x;
        dist[slot] = d;
    }

    /// <summary>
    /// Links every entry (of one layer, or all for -1) to its nearest entry in each quadrant; with the loops, empty
    /// directions take the entry nearest to the opposite edge (a column's bottom goes on to its top).
    /// </summary>
    public void FocusAutoSetup(int layer, bool isLoopH, bool isLoopV)
    {
        SetupBegin();
        Vector2[] edges = _searchEdges;
        FocusInfo?[] near = _searchNear, wrap = _searchWrap;
        float[] nd = _searchNearDistance, wd = _searchWrapDistance;
        foreach (var e in m_FocusInfoList)
        {
            if (layer != -1 && e.Layer != layer) continue;
            if (layer == -1) Array.Clear(e.Selectable.Move.Target);
            SearchReset();
            bool isSet = false;
            var p = e.Position;
            edges[0] = new Vector2(m_MinX, p.Y);
            edges[1] = new Vector2(p.X, m_MinY);
            edges[2] = new Vector2(m_MaxX, p.Y);
            edges[3] = new Vector2(p.X, m_MaxY);
            foreach (var x in m_FocusInfoList)
            {
                if (layer != -1 && x.Layer != layer) continue;
                if (x.Selectable == e.Selectable) continue;
                isSet = true;
                int q = SearchAngle(p, x.Position, -1, out float d);
                Offer(near, nd, q, x, d);
                if (!isLoopH && !isLoopV) continue;
                for (int dir = 0; dir < 4; dir++)
                    if (SearchAngle(edges[dir], x.Position, dir, out float w) == dir) Offer(wrap, wd, dir, x, w);
            }
            if (!isSet) continue;
            var m = e.Selectable.Move;
            m.Right = near[0]?.Selectable;
            m.Down = near[1]?.Selectable;
            m.Left = near[2]?.Selectable;
            m.Up = near[3]?.Selectable;
            if (isLoopV)
            {
                m.Down ??= wrap[1]?.Selectable;
                m.Up ??= wrap[3]?.Selectable;
            }
            if (isLoopH)
            {
                m.Right ??= wrap[0]?.Selectable;
                m.Left ??= wrap[2]?.Selectable;
            }
        }
        SetupEnd();
    }

    /// <summary>Fills the missing up and down links of one layer's entries from the entries of two other layers.</summary>
    public void FocusLinkLayerUpDown(int layer, int upLayer, int downLayer, bool isLoop)
    {
        SetupBegin();
        FocusInfo?[] near = _searchNear, wrap = _searchWrap;
        float[] nd = _searchNearDistance, wd = _searchWrapDistance;
        foreach (var e in m_FocusInfoList)
        {
            if (e.Layer != layer) continue;
            SearchReset();
            bool isSet = false;
            var p = e.Position;
            foreach (var x in m_FocusInfoList)
            {
                if (x.Selectable == e.Selectable) continue;
                if (x.Layer == upLayer && x.Position.Y < p.Y)
                {
                    isSet = true;
                    Offer(near, nd, 0, x, CalcDistance(p, x.Position));
                }
                if (x.Layer == downLayer && x.Position.Y > p.Y)
                {
                    isSet = true;
                    Offer(near, nd, 1, x, CalcDistance(p, x.Position));
                }
                if (!isLoop) continue;
                if (x.Layer == upLayer) Offer(wrap, wd, 0, x, CalcDistance(new Vector2(p.X, m_MaxY), x.Position));
                if (x.Layer == downLayer) Offer(wrap, wd, 1, x, CalcDistance(new Vector2(p.X, m_MinY), x.Position));
            }
            if (!isSet) continue;
            var m = e.Selectable.Move;
            m.Up ??= near[0]?.Selectable;
            m.Down ??= near[1]?.Selectable;
            if (isLoop)
            {
                m.Up ??= wrap[0]?.Selectable;
                m.Down ??= wrap[1]?.Selectable;
            }
        }
        SetupEnd();
    }

    // ---- the input step ----

    private void FocusStep() => UpdateInput();

    private static readonly (Bridge.KeyInput.EKey Key, ESelectableDir Dir)[] ScrollKeys =
    [
        (Bridge.KeyInput.EKey.Left, ESelectableDir.Left), (Bridge.KeyInput.EKey.Right, ESelectableDir.Right),
        (Bridge.KeyInput.EKey.Up, ESelectableDir.Up), (Bridge.KeyInput.EKey.Down, ESelectableDir.Down),
    ];

    private static readonly (Bridge.KeyInput.EKey Key, ESelectableDir Dir)[] MoveKeys =
    [
        .. ScrollKeys, (Bridge.KeyInput.EKey.RT, ESelectableDir.RT), (Bridge.KeyInput.EKey.LT, ESelectableDir.LT),
    ];

    /// <summary>
    /// One frame of key and pad input for the focused entry: decide, else cancel, else a direction (a vertical list
    /// scrolls or moves its own selection), then the pending scroll request. Nothing while the entry's layer sleeps or
    /// does not take input; a layer whose screen is gone loses its entries.
    /// </summary>
    public void UpdateInput()
    {
        IsFocusMove = false;
        if (m_FocusInfoList.Count == 0) return;
        if (m_Selected < 0 || m_Selected >= m_FocusInfoList.Count) m_Selected = 0;
        var e = m_FocusInfoList[m_Selected];
        if (Driver.IsSleepLayer(e.Layer) || !Driver.IsInteractable(e.Layer) || !Driver.IsFrameInteractable) return;
        if (Driver.GetObject(e.Layer) == null)
        {
            FocusRemove(e.Layer);
            return;
        }
        if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit)) e.DecidedAction?.Invoke(true);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Cancel)) e.DecidedAction?.Invoke(false);
        else if (e.IsScrollV && First(ScrollKeys) is { } sd) MoveSelectableScroll(e, sd);
        else if (First(MoveKeys) is { } d) IsFocusMove = MoveSelectable(e, d);
        if (m_ReqInfo is { } req)
        {
            IsFocusMove = MoveSelectableScroll(req, m_ReqDir);
            m_ReqInfo = null;
        }
    }

    private static ESelectableDir? First((Bridge.KeyInput.EKey Key, ESelectableDir Dir)[] keys)
    {
        foreach (var (k, d) in keys)
            if (Bridge.KeyInput.IsDown(k)) return d;
        return null;
    }

    /// <summary>Follows the control's link in a direction (not for a vertical list); false without a link or when its filter forbids it.</summary>
    public bool MoveSelectable(FocusInfo e, ESelectableDir dir)
    {
        if (e.IsScrollV) return false;
        var m = e.Selectable.Move;
        var target = m.Target[(int)dir];
        if (target == null) return false;
        if (m.FuncDir != null && !m.FuncDir(dir)) return false;
        FocusSet(target, FocusType.FocusNone, true);
        return true;
    }

    /// <summary>A vertical list pages (left, right) or moves its selection (up, down) itself; the result is always false.</summary>
    public bool MoveSelectableScroll(FocusInfo e, ESelectableDir dir)
    {
        if (!e.IsScrollV) return false;
        var m = e.Selectable.Move;
        if (m.FuncDirScroll != null && !m.FuncDirScroll(dir)) return false;
        switch (dir)
        {
            case ESelectableDir.Left: e.Selectable.MoveScrollPos(-1, true); break;
            case ESelectableDir.Right: e.Selectable.MoveScrollPos(1, true); break;
            case ESelectableDir.Up: e.Selectable.MoveScrollSelect(-1); break;
            case ESelectableDir.Down: e.Selectable.MoveScrollSelect(1); break;
        }
        return false;
    }

    /// <summary>Moves from a control in a direction: a vertical list's move waits for the end of the next input step.</summary>
    public void FocusMove(ISelectable selectable, ESelectableDir dir)
    {
        IsFocusMove = false;
        foreach (var e in m_FocusInfoList.ToArray())
        {
            if (e.Selectable != selectable) continue;
            if (e.IsScrollV)
            {
                m_ReqInfo = e;
                m_ReqDir = dir;
            }
            else IsFocusMove = MoveSelectable(e, dir);
        }
    }

    // ---- the sub-panel stacks ----

    public void CustomBegin() => StackPush(m_CustomStack);
    public void CustomEnd() => StackPop(m_CustomStack);
    public void EquipBegin() => StackPush(m_EquipStack);
    public void EquipEnd() => StackPop(m_EquipStack);
}
