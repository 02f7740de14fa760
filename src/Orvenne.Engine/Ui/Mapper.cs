using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>An element class bound to a template subtree through a mapper (constructed empty, then initialised).</summary>
public interface IMapperElement
{
    LayoutMapper? Mapper { get; }
    void Initialize(LayoutMapper mapper);
}

/// <summary>A required template path that is missing.</summary>
public sealed class UiPathException : Exception
{
    public UiPathException(string root, string path) : base($"template '{root}' has no object at '{path}'") { }
}

/// <summary>
/// A handle on a template subtree that finds its objects by hierarchy path ("a/b", "./a", "." for the root).
/// <c>Find*</c> answer null for a missing path (optional parts); <c>Get*</c> insist (the path must exist).
/// </summary>
public sealed class LayoutMapper
{
    public LayoutMapper(SceneObject root) => Root = root ?? throw new ArgumentNullException(nameof(root));

    public SceneObject Root { get; }

    public SceneObject? Find(string path) => Root.FindByPath(path);

    public SceneObject Get(string path) => Find(path) ?? throw new UiPathException(Root.Name, path);

    public T? FindComponent<T>(string path) where T : class => Find(path)?.GetComponent<T>();

    public T GetComponent<T>(string path) where T : class =>
        Get(path).GetComponent<T>() ?? throw new UiPathException(Root.Name, $"{path} ({typeof(T).Name})");

    /// <summary>The sub-mapper of the object at a path (null when missing).</summary>
    public LayoutMapper? FindMapper(string path) => Find(path) is { } o ? MapperCache.Of(o) : null;

    public LayoutMapper GetMapper(string path) => MapperCache.Of(Get(path));

    /// <summary>A new element of type T bound to the object at a path (null when missing).</summary>
    public T? FindElement<T>(string path) where T : class, IMapperElement, new()
    {
        var m = FindMapper(path);
        if (m == null) return null;
        var e = new T();
        e.Initialize(m);
        return e;
    }

    public T GetElement<T>(string path) where T : class, IMapperElement, new() =>
        FindElement<T>(path) ?? throw new UiPathException(Root.Name, path);

    /// <summary>The layout (clones of the first child) of the container at a path.</summary>
    public MapperLayout<T> GetLayout<T>(string path) where T : class, IMapperElement, new() => new(Get(path));

    /// <summary>The vertical list over the scroll view at a path (its list component is added when missing).</summary>
    public MapperVerticalList GetVerticalList(string path)
    {
        var o = Get(path);
        return o.GetComponent<MapperVerticalList>() ?? o.Add<MapperVerticalList>();
    }

    /// <summary>The vertical list at a path with rows bound as elements of type T.</summary>
    public VerticalList<T> GetVerticalList<T>(string path) where T : class, IMapperElement, new() => new(GetVerticalList(path));

    public override string ToString() => $"mapper of {Root.Name}";
}

/// <summary>The mapper of a template instance (every instance's root carries one; it is rebuilt after cloning).</summary>
public sealed class MapperCache : UiComponent
{
    private LayoutMapper? _mapper;

    public LayoutMapper Mapper => _mapper is { } m && m.Root == Object ? m : _mapper = new LayoutMapper(Object);

    public void Rebuild() => _mapper = new LayoutMapper(Object);

    /// <summary>The mapper of any object (through its cache when it has one).</summary>
    public static LayoutMapper Of(SceneObject o) => o.GetComponent<MapperCache>()?.Mapper ?? new LayoutMapper(o);

    protected internal override void OnCloned(CloneMap map) => _mapper = null;
}

/// <summary>Copies of a layout's template element made ahead of the layout (a screen made before its opening).</summary>
public static class MapperLayout
{
    /// <summary>
    /// Copies the template element of <paramref name="container"/> (its first child) until <paramref name="count"/>
    /// copies made ahead wait there, hidden: the next layouts over the container take them, in order, before they copy
    /// the template again. The template must stand as it will when the elements are added.
    /// </summary>
    public static void PrepareClones(SceneObject container, int count)
    {
        if (container.Children.Count == 0) return;
        var template = container.Children[0];
        int made = 0;
        for (int i = 1; i < container.Children.Count; i++)
            if (IsMadeAhead(container.Children[i])) made++;
        for (; made < count; made++) MakeAhead(template, container);
    }

    /// <summary>
    /// Copies <paramref name="template"/> until <paramref name="count"/> copies made ahead stand right after it among its
    /// siblings (same name, hidden): a fill that copies the template takes them first (<see cref="TakeCloneOf"/>).
    /// </summary>
    public static void PrepareClonesOf(SceneObject template, int count)
    {
        if (template.Parent is not { } container) return;
        int at = 0, made = 0;
        while (at < container.Children.Count && container.Children[at] != template) at++;
        at++;
        for (int i = at; i < container.Children.Count; i++)
            if (IsMadeAhead(container.Children[i]) && container.Children[i].Name == template.Name) made++;
        for (; made < count; made++) MakeAhead(template, container).SetSiblingIndex(at);
    }

    /// <summary>The first copy of <paramref name="template"/> made ahead among its siblings, given up as made ahead (still hidden); null when none waits.</summary>
    public static SceneObject? TakeCloneOf(SceneObject template)
    {
        if (template.Parent is not { } container) return null;
        for (int i = 0; i < container.Children.Count; i++)
        {
            var o = container.Children[i];
            if (!IsMadeAhead(o) || o.Name != template.Name) continue;
            o.Parked = false;
            return o;
        }
        return null;
    }

    /// <summary>A hidden copy of <paramref name="template"/> under <paramref name="container"/>, waiting to be taken.</summary>
    private static SceneObject MakeAhead(SceneObject template, SceneObject container)
    {
        var o = UiTree.Instantiate(template, container);
        o.Name = template.Name;
        o.SetActive(false);
        o.Parked = true;
        return o;
    }

    /// <summary>Whether <paramref name="o"/> is a copy made ahead that no fill has taken yet.</summary>
    public static bool IsMadeAhead(SceneObject o) => o.Parked && !o.IsDestroyed && !o.IsDestroying;
}

/// <summary>
/// Clones of a container's template element (its first child, kept hidden), cleared and grown one at a time.
/// Edits are batched: <see cref="Edit"/> opens an edit that is closed when disposed, also when the code
/// inside fails.
/// </summary>
public sealed class MapperLayout<T> where T : class, IMapperElement, new()
{
    private readonly List<T> _elements = new();
    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _spare = new();
    private int _editDepth;

    public MapperLayout(SceneObject container)
    {
        Container = container;
        Template = container.Children.Count > 0 ? container.Children[0] : throw new UiPathException(container.Name, "(template element)");
        Template.SetActive(false);
        // Clones made by an earlier layout over the same container are taken over; clones made ahead wait for Add.
        for (int i = 1; i < container.Children.Count; i++)
        {
            var o = container.Children[i];
            if (o.IsDestroyed || o.IsDestroying) continue;
            if (o.Parked)
            {
                _spare.Add(o);
                continue;
            }
            _objects.Add(o);
            var e = new T();
            e.Initialize(MapperCache.Of(o));
            _elements.Add(e);
        }
        // Room for the copies made ahead too: their adds make nothing.
        int room = _objects.Count + _spare.Count;
        _objects.Capacity = Math.Max(_objects.Capacity, room);
        _elements.Capacity = Math.Max(_elements.Capacity, room);
    }

    public SceneObject Container { get; }
    public SceneObject Template { get; }
    public IReadOnlyList<T> Elements => _elements;
    public int Count => _elements.Count;
    public bool IsEditing => _editDepth > 0;

    public EditScope Edit()
    {
        _editDepth++;
        return new EditScope(this);
    }

    public readonly struct EditScope : IDisposable
    {
        private readonly MapperLayout<T> _layout;
        internal EditScope(MapperLayout<T> layout) => _layout = layout;
        public void Dispose()
        {
            if (_layout._editDepth > 0 && --_layout._editDepth == 0) UiLayout.Touch();
        }
    }

    /// <summary>Removes every clone at once.</summary>
    public void Clear()
    {
        for (int i = _objects.Count - 1; i >= 0; i--) _objects[i].DestroyImmediate();
        _objects.Clear();
        _elements.Clear();
    }

    /// <summary>
    /// Empties the layout for a new fill that takes its clones again (a screen kept for its next opening): they wait hidden
    /// with the copies made ahead, in their order and before them, so that the next adds copy nothing and take them first.
    /// </summary>
    public void Recycle()
    {
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            var o = _objects[i];
            if (o.IsDestroyed || o.IsDestroying) continue;
            o.SetActive(false);
            o.Parked = true;
            _spare.Insert(0, o);
        }
        _objects.Clear();
        _elements.Clear();
    }

    /// <summary>Copies made ahead (<see cref="MapperLayout.PrepareClones"/>) that no Add has taken yet.</summary>
    public int SpareCount => _spare.Count;

    /// <summary>An element bound ahead for a copy made ahead that Add takes, or null: the element is made then.</summary>
    public Func<SceneObject, T?>? ElementOf { get; set; }

    /// <summary>Adds one clone of the template at the end (a copy made ahead when one waits) and returns its element.</summary>
    public T Add()
    {
        SceneObject o;
        T? e = null;
        while (_spare.Count > 0 && (_spare[0].IsDestroyed || _spare[0].IsDestroying)) _spare.RemoveAt(0);
        if (_spare.Count > 0)
        {
            o = _spare[0];
            _spare.RemoveAt(0);
            o.Parked = false;
            e = ElementOf?.Invoke(o);
        }
        else
        {
            o = UiTree.Instantiate(Template, Container);
            o.Name = Template.Name;
        }
        o.SetActive(true);
        _objects.Add(o);
        if (e == null)
        {
            e = new T();
            e.Initialize(MapperCache.Of(o));
        }
        _elements.Add(e);
        return e;
    }
}

/// <summary>
/// Rows over a scroll view: clones of a row template put into the view's content one below the other.
/// Each row has an initialiser that runs when the list builds the row: when the row first comes into view
/// (or <see cref="BuildAll"/>). Built rows are kept; <see cref="DestroyCache"/> removes them all. A built row
/// that scrolls well out of view is parked (hidden, and skipped by the layout and update passes) and comes back
/// as it was when it nears the view again, so a long list costs a frame no more than its rows in view.
/// </summary>
public sealed class MapperVerticalList : UiComponent
{
    private List<Row> _rows = new();
    private SceneObject? _template;
    private float _rowHeight = 40, _spacing, _padTop;

    private sealed class Row
    {
        public Action<SceneObject>? Init;
        public SceneObject? Object;
        public bool Built;
        /// <summary>Parked out of view; <see cref="WasActive"/> is the row's own switch to give back.</summary>
        public bool Parked, WasActive;
    }

    // Rows copied from the template before the list was filled (a screen made ahead of its opening), hidden under the
    // content until the first rows built from that template take them.
    private List<SceneObject> _spare = new();
    private SceneObject? _spareOf;

    public ScrollView? View => Object.GetComponent<ScrollView>();
    public int Count => _rows.Count;
    /// <summary>Rows copied ahead that no row has taken yet.</summary>
    public int SpareCount => _spare.Count;

    /// <summary>
    /// Copies <paramref name="count"/> rows of <paramref name="template"/> now, hidden and parked under the view's
    /// content: the first rows the list builds from that template take them instead of copying it then. The template
    /// must stand as it will when the rows are built (a row taken is the copy as it was made).
    /// </summary>
    public void PrepareRows(SceneObject template, int count)
    {
        if (ContentRect is not { } content) return;
        if (!ReferenceEquals(_spareOf, template))
        {
            foreach (var o in _spare) o.DestroyImmediate();
            _spare.Clear();
            _spareOf = template;
        }
        while (_spare.Count < count)
        {
            var o = UiTree.Instantiate(template, content.Object);
            o.SetActive(false);
            o.Parked = true;
            _spare.Add(o);
        }
    }

    /// <summary>The copies made ahead that wait for rows to be built (the last is taken first).</summary>
    public IReadOnlyList<SceneObject> SpareRows => _spare;
    /// <summary>Built rows only.</summary>
    public int BuiltCount
    {
        get
        {
            int n = 0;
            foreach (var r in _rows) if (r.Built) n++;
            return n;
        }
    }

    /// <summary>The row template, its height, the spacing between rows and the space above the first.</summary>
    public void Setup(SceneObject template, float rowHeight, float spacing = 0, float paddingTop = 0)
    {
        _template = template;
        _rowHeight = rowHeight;
        _spacing = spacing;
        _padTop = paddingTop;
    }

    /// <summary>Destroys every row and forgets the initialisers.</summary>
    public void Clear()
    {
        DestroyCache();
        foreach (var r in _rows)
        {
            r.Init = null;
            r.WasActive = false;
            _freeRows.Add(r);
        }
        _rows.Clear();
        Resize();
    }

    // Rows of earlier fills (and rows made ahead), taken again by the next adds.
    private List<Row> _freeRows = new();

    /// <summary>Makes room for <paramref name="count"/> rows now: adds up to that many make nothing (a list made ahead of its opening).</summary>
    public void ReserveRows(int count)
    {
        if (_rows.Capacity < count) _rows.Capacity = count;
        while (_rows.Count + _freeRows.Count < count) _freeRows.Add(new Row());
    }

    /// <summary>
    /// What builds a row added without an initialiser (<see cref="AddIndexed"/>): the row's object and its index. One for
    /// the list, in place of one initialiser a row.
    /// </summary>
    public Action<SceneObject, int>? Builder { get; set; }

    /// <summary>Adds a row whose initialiser builds it.</summary>
    public void Add(Action<SceneObject> init)
    {
        var row = TakeRow();
        row.Init = init;
        _rows.Add(row);
        Resize();
    }

    /// <summary>Adds a row that the list's <see cref="Builder"/> builds.</summary>
    public void AddIndexed()
    {
        _rows.Add(TakeRow());
        Resize();
    }

    private Row TakeRow()
    {
        if (_freeRows.Count == 0) return new Row();
        var row = _freeRows[^1];
        _freeRows.RemoveAt(_freeRows.Count - 1);
        return row;
    }

    /// <summary>The row object at an index (built on demand), or null outside the list.</summary>
    public SceneObject? RowObject(int index)
    {
        if ((uint)index >= (uint)_rows.Count) return null;
        Build(index);
        return _rows[index].Object;
    }

    public bool IsBuilt(int index) => (uint)index < (uint)_rows.Count && _rows[index].Built;

    /// <summary>Builds every row that is not built yet.</summary>
    public void BuildAll()
    {
        for (int i = 0; i < _rows.Count; i++) Build(i);
    }

    /// <summary>Whether a built row is parked out of view.</summary>
    public bool IsParked(int index) => (uint)index < (uint)_rows.Count && _rows[index].Parked;

    /// <summary>
    /// Empties the list for a new fill (a screen made ahead whose list changes): the built rows' objects are hidden and wait
    /// with the copies made ahead, the rows' records with the free ones, so that the next fill's rows take them and copy
    /// nothing. Rows of another template than the copies made ahead are destroyed, as <see cref="Clear"/> does.
    /// </summary>
    public void RecycleRows()
    {
        bool keep = _template != null && ReferenceEquals(_spareOf, _template);
        for (int i = _rows.Count - 1; i >= 0; i--)
        {
            var r = _rows[i];
            if (r.Object is { IsDestroyed: false, IsDestroying: false } o && keep)
            {
                o.SetActive(false);
                o.Parked = true;
                _spare.Add(o);
            }
            else r.Object?.DestroyImmediate();
            r.Object = null;
            r.Built = r.Parked = r.WasActive = false;
            r.Init = null;
            _freeRows.Add(r);
        }
        _rows.Clear();
        Resize();
    }

    /// <summary>Destroys the built row objects at once (the rows stay and are built again when seen).</summary>
    public void DestroyCache()
    {
        for (int i = _rows.Count - 1; i >= 0; i--)
        {
            var r = _rows[i];
            r.Object?.DestroyImmediate();
            r.Object = null;
            r.Built = r.Parked = false;
        }
    }

    private LayoutRect? ContentRect => View?.Content;

    private void Resize()
    {
        if (ContentRect is not { } c) return;
        float h = _padTop + _rows.Count * _rowHeight + Math.Max(0, _rows.Count - 1) * _spacing;
        c.SizeDelta = new Vector2(c.SizeDelta.X, h);
    }

    private void Build(int index)
    {
        var row = _rows[index];
        if (row.Parked) Unpark(row);
        if (row.Built || _template == null || ContentRect is not { } content) return;
        SceneObject o;
        if (_spare.Count > 0 && ReferenceEquals(_spareOf, _template) && !_spare[^1].IsDestroyed)
        {
            o = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            o.Parked = false;
        }
        else o = UiTree.Instantiate(_template, content.Object);
        o.Name = _template.Name;
        o.SetActive(true);
        var r = o.GetComponent<LayoutRect>()!;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.AnchoredPosition = new Vector2(0, -(_padTop + index * (_rowHeight + _spacing)));
        r.SizeDelta = new Vector2(0, _rowHeight);
        row.Object = o;
        row.Built = true;
        if (row.Init != null) row.Init(o);
        else Builder?.Invoke(o, index);
    }

    /// <summary>
    /// Rows bound again as they scroll: a built row that leaves the rows the list builds (those in view and one on either
    /// side) gives its object back among the copies made ahead, hidden, and a row that comes near the view is built again
    /// on one of them. A list of any length then holds the copies its view needs and no more; its builder sets every part
    /// of a row it shows (a copy comes back as another row left it). Off: built rows are kept and parked.
    /// </summary>
    public bool RebindsRows { get; set; }

    /// <summary>Called with the index of a row that gave its object back (a list that binds its rows again).</summary>
    public Action<int>? Released { get; set; }

    /// <summary>Builds the rows that come into view (run every frame before drawing).</summary>
    protected override void LateUpdate() => BuildVisible();

    public void BuildVisible()
    {
        if (_rows.Count == 0 || View is not { } sv || ContentRect is not { } content) return;
        var view = sv.Viewport ?? sv.Rect;
        if (view == null) return;
        // The content's top relative to the view's top, in content units (scale 1 assumed between them).
        var vb = view.WorldBounds;
        var cb = content.WorldBounds;
        float scale = content.LossyScale;
        if (scale <= 0) return;
        float fromTop = (cb.YMax - vb.YMax) / scale;
        float viewH = vb.Height / scale;
        float pitch = _rowHeight + _spacing;
        int first = Math.Max(0, (int)MathF.Floor((fromTop - _padTop) / pitch) - 1);
        int below = (int)MathF.Ceiling((fromTop + viewH - _padTop) / pitch);
        if (RebindsRows && ReferenceEquals(_spareOf, _template))
        {
            // One row on either side of the view: the rows that left give their copies back first, the rows coming in
            // take them (the rows in view, one more partly in view, and those two).
            int near = Math.Min(_rows.Count - 1, below);
            ReleaseOutside(first, near);
            for (int i = first; i <= near; i++) Build(i);
            return;
        }
        int last = Math.Min(_rows.Count - 1, below + 1);
        for (int i = first; i <= last; i++) Build(i);
        // Rows beyond a row's margin on either side are parked until they near the view again.
        int keepFirst = first - 1, keepLast = last + 1;
        for (int i = 0; i < _rows.Count; i++)
        {
            var r = _rows[i];
            if (!r.Built || r.Parked || (i >= keepFirst && i <= keepLast) || r.Object is not { IsDestroyed: false } o) continue;
            r.WasActive = o.ActiveSelf;
            o.SetActive(false);
            o.Parked = r.Parked = true;
        }
    }

    private void ReleaseOutside(int first, int last)
    {
        for (int i = 0; i < _rows.Count; i++)
        {
            var r = _rows[i];
            if (!r.Built || (i >= first && i <= last)) continue;
            if (r.Object is { IsDestroyed: false, IsDestroying: false } o)
            {
                o.SetActive(false);
                o.Parked = true;
                _spare.Add(o);
            }
            r.Object = null;
            r.Built = r.Parked = r.WasActive = false;
            Released?.Invoke(i);
        }
    }

    private static void Unpark(Row row)
    {
        row.Parked = false;
        if (row.Object is not { IsDestroyed: false } o) return;
        o.Parked = false;
        o.SetActive(row.WasActive);
        // Its layout was skipped while parked: the whole row is laid out again.
        o.GetComponent<LayoutRect>()?.MarkDirty();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _template = map.Map(_template);
        _rows = new List<Row>();
        _freeRows = new List<Row>();
        Builder = null;
        Released = null;
        RebindsRows = false;
        _spare = new List<SceneObject>();
        _spareOf = null;
    }
}

/// <summary>A vertical list whose rows are bound as elements of type T (see <see cref="MapperVerticalList"/>).</summary>
public sealed class VerticalList<T> where T : class, IMapperElement, new()
{
    private readonly Dictionary<int, T> _built;
    private readonly Action<SceneObject, int> _build;
    private Action<T, int>? _init;
    private Action<int>? _release;
    private Action<T, int>? _released;

    /// <summary>A list over <paramref name="list"/>, with room for <paramref name="capacity"/> built rows.</summary>
    public VerticalList(MapperVerticalList list, int capacity = 0)
    {
        List = list;
        _built = new(capacity);
        _build = Build;
    }

    public MapperVerticalList List { get; }
    public int Count => List.Count;

    /// <summary>An element bound ahead for a row object (a copy made ahead), or null: the row's element is made then.</summary>
    public Func<SceneObject, T?>? ElementOf { get; set; }
    /// <summary>The rows built so far, by index.</summary>
    public BuiltRows Built => new(_built);

    /// <summary>
    /// The built rows, read only. Walked without allocating (screens walk them every frame), which an interface
    /// over the dictionary does not do: its enumerator would be boxed.
    /// </summary>
    public readonly struct BuiltRows(Dictionary<int, T> rows)
    {
        public int Count => rows.Count;
        public T this[int index] => rows[index];
        public Dictionary<int, T>.ValueCollection Values => rows.Values;
        public Dictionary<int, T>.Enumerator GetEnumerator() => rows.GetEnumerator();
    }

    public void Setup(SceneObject template, float rowHeight, float spacing = 0, float paddingTop = 0) =>
        List.Setup(template, rowHeight, spacing, paddingTop);

    public void Clear()
    {
        List.Clear();
        _built.Clear();
    }

    /// <summary>Adds a row; <paramref name="init"/> gets its element and its index (fixed now) when the row is built.</summary>
    public void Add(Action<T, int> init)
    {
        int index = List.Count;
        List.Add(o =>
        {
            var e = ElementOf?.Invoke(o);
            if (e == null)
            {
                e = new T();
                e.Initialize(MapperCache.Of(o));
            }
            _built[index] = e;
            init(e, index);
        });
    }

    public void Add(Action<T> init) => Add((e, _) => init(e));

    /// <summary>
    /// Adds <paramref name="count"/> rows that <paramref name="init"/> sets up when each is built, with its element and its
    /// index (as <see cref="Add(Action{T, int})"/> for each, without an initialiser made for each row).
    /// </summary>
    public void AddRows(int count, Action<T, int> init)
    {
        _init = init;
        List.Builder = _build;
        for (int i = 0; i < count; i++) List.AddIndexed();
    }

    private void Build(SceneObject o, int index)
    {
        var e = ElementOf?.Invoke(o);
        if (e == null)
        {
            e = new T();
            e.Initialize(MapperCache.Of(o));
        }
        _built[index] = e;
        _init?.Invoke(e, index);
    }

    /// <summary>The element of a row (built on demand), or null outside the list.</summary>
    public T? Row(int index)
    {
        List.RowObject(index);
        return _built.GetValueOrDefault(index);
    }

    public void DestroyCache()
    {
        List.DestroyCache();
        _built.Clear();
    }

    /// <summary>
    /// The rows bound again as they scroll (<see cref="MapperVerticalList.RebindsRows"/>): <paramref name="released"/> gets
    /// the element and index of a row whose object went back, free for the next row built.
    /// </summary>
    public void BindRowsAgain(Action<T, int>? released)
    {
        _released = released;
        List.Released = _release ??= Release;
        List.RebindsRows = true;
    }

    private void Release(int index)
    {
        if (_built.Remove(index, out var e)) _released?.Invoke(e, index);
    }

    /// <summary>Empties the list for a new fill that takes the built rows' objects again (<see cref="MapperVerticalList.RecycleRows"/>).</summary>
    public void Recycle()
    {
        List.RecycleRows();
        _built.Clear();
    }
}
