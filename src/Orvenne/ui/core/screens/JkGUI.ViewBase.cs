namespace Orvenne.JkGUI;

/// <summary>
/// The base of every screen and dialog view: gets the template's mapper cache when it starts and calls
/// <see cref="Initialize"/> with it, keeps a list of objects it made (with their screen rectangles), and
/// fills the mapper's layouts and vertical lists.
/// </summary>
public abstract class ViewBase : UiComponent
{
    public MapperCache? m_UiCache;
    public int Layer;
    /// <summary>The dialog's message (empty for screens); set by the driver before the view starts.</summary>
    public string DialogText = "";
    public string? DialogSub;
    public string[]? DialogSelect;
    public List<SceneObject> m_ObjList = new();

    public virtual void Initialize(MapperCache? uiCache) { }
    /// <summary>
    /// For a view set up ahead of its opening (<see cref="Driver.PrepareScreen"/>): whether what its set-up read still
    /// holds when the screen opens; false makes the driver set up a new copy.
    /// </summary>
    public virtual bool PreparedStillFits() => true;
    /// <summary>
    /// For a view made ahead of its opening but started there (<see cref="Driver.PrepareScreen"/> without start): the
    /// part of its set-up that reads nothing its opening passes, done when the copy is made.
    /// </summary>
    public virtual void PrepareAhead(MapperCache uiCache) { }
    /// <summary>
    /// For a dialog made ahead (<see cref="Driver.PrepareDialog"/>): lays out the texts its openings may show, so that
    /// showing one renders no glyph and grows no room.
    /// </summary>
    public virtual void Rehearse(IReadOnlyList<string> texts) { }
    /// <summary>
    /// For a copy made ahead: whether its close may keep it for the next opening (<see cref="Park"/>) rather than destroy it
    /// (its controller's <see cref="ControllerBase.Reusable"/> too).
    /// </summary>
    public virtual bool Reusable => false;
    /// <summary>
    /// The close of a copy kept for the next opening, in place of <see cref="DestroyBegin"/>: the view lets go of what its
    /// opening set up, and its objects and its own state stand as the copy made ahead left them, so that the next opening
    /// (its <see cref="Initialize"/> again) shows what a new copy's would.
    /// </summary>
    public virtual void Park() => DestroyBegin();
    public virtual void DestroyBegin() { }
    public virtual void DestroyEnd() { }

    protected override void Start()
    {
        m_UiCache = Object.GetComponent<MapperCache>();
        Initialize(m_UiCache);
    }

    protected override void OnDestroy()
    {
        DestroyEnd();
        m_UiCache = null;
    }

    protected override void OnCloned(CloneMap map) => m_ObjList = map.MapList(m_ObjList);

    // ---- the object list ----

    public void AddObject(SceneObject obj) => m_ObjList.Add(obj);
    public int ObjectCount => m_ObjList.Count;
    public SceneObject? GetObject(int index) => index >= 0 && index < m_ObjList.Count ? m_ObjList[index] : null;
    public LayoutRect? GetLayoutRect(int index) => GetObject(index)?.GetComponent<LayoutRect>();
    /// <summary>The object exists and its own switch is on (its parents are not asked).</summary>
    public bool IsActiveObject(int index) => GetObject(index)?.ActiveSelf ?? false;

    /// <summary>The screen rectangle of a registered object; zero for an index outside the list, a hidden object or one without a rectangle.</summary>
    public UiRectF GetScreenRect(int index, bool isReverseY)
    {
        var o = GetObject(index);
        if (o == null || !o.ActiveSelf || o.GetComponent<LayoutRect>() is not { } rect) return UiRectF.Zero;
        return GetScreenRect(rect, isReverseY);
    }

    /// <summary>
    /// A rectangle on the screen through the driver's camera (x, y of the lower-left corner, y up); with
    /// <paramref name="isReverseY"/> y counts from the top: window height - (y + height) - 1.
    /// </summary>
    public static UiRectF GetScreenRect(LayoutRect rect, bool isReverseY)
    {
        var r = rect.GetScreenRect(Driver.Instance?.Camera);
        if (!isReverseY) return r;
        float h = Driver.Instance?.WindowRect.Height ?? 0;
        return r with { Y = h - (r.Y + r.Height) - 1 };
    }

    // ---- layouts and lists ----

    /// <summary>Clears the layout and makes <paramref name="count"/> elements; the edit is closed whatever happens.</summary>
    public List<T> CreateLayout<T>(MapperLayout<T> layout, int count) where T : class, IMapperElement, new() =>
        CreateLayout(layout, count, null);

    /// <summary>As <see cref="CreateLayout{T}(MapperLayout{T}, int)"/>, calling <paramref name="action"/> (element, index) right after each is made.</summary>
    public List<T> CreateLayout<T>(MapperLayout<T> layout, int count, Action<T, int>? action) where T : class, IMapperElement, new()
    {
        var list = new List<T>();
        using (layout.Edit())
        {
            layout.Clear();
            for (int i = 0; i < count; i++)
            {
                var e = layout.Add();
                list.Add(e);
                action?.Invoke(e, i);
            }
        }
        return list;
    }

    /// <summary>Clears the list and adds <paramref name="count"/> rows, each set up by <paramref name="action"/> when the list builds it.</summary>
    public void AddVerticalList<T>(VerticalList<T> list, int count, Action<T> action) where T : class, IMapperElement, new() =>
        AddVerticalList(list, count, (e, _) => action(e));

    /// <summary>As above; each row's step gets its own index, fixed when the row was added.</summary>
    public void AddVerticalList<T>(VerticalList<T> list, int count, Action<T, int> action) where T : class, IMapperElement, new()
    {
        list.Clear();
        for (int i = 0; i < count; i++) list.Add(action);
    }
}

/// <summary>The base of each screen's element set: binds the objects of a template by hierarchy path.</summary>
public abstract class UiElementsBase : IMapperElement
{
    protected UiElementsBase() { }

    protected UiElementsBase(LayoutMapper mapper) => Initialize(mapper);

    public LayoutMapper? Mapper { get; set; }
    public SceneObject? Root { get; set; }

    public virtual void Initialize(LayoutMapper mapper)
    {
        Mapper = mapper;
        Root = mapper.Root;
        OtherInit();
    }

    /// <summary>Looks the set's objects up (empty in the base).</summary>
    public virtual void OtherInit() { }
}
