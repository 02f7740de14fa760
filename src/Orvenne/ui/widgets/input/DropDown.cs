/*
 * Lets a screen ask for a month and a day through two linked drop-down lists. Init creates the
 * shared instance from the registered template and fills the lists, whose entry 0 is a
 * placeholder, so a list's value is the month or day number itself. Changing a value runs
 * DropDownCallBack, which rebuilds the day list for the chosen month. Key steps are stored by
 * ListValueAddRequest and applied in Update, while OnDropDown opens a list and caches its
 * rectangles and highlighted entry for later steps and scrolling. Delete drops the instance, after
 * which Init can build a new one.
 */
using System.Globalization;
using Orvenne.Engine.Text;
using Orvenne.JkGUI;

namespace Orvenne.Ui.Widgets;

/// <summary>The month-and-day drop-down's constants.</summary>
public static class Define
{
    /// <summary>
    /// MonthMode and DayMode index the per-list arrays, and DropDownMax is the length of those
    /// arrays.
    /// </summary>
    public const byte MonthMode = 0, DayMode = 1, DropDownMax = 2;
}

/// <summary>
/// A month and a day input made of two drop-down lists, one shared instance reached through statics (created from
/// the template "DropDownMenu" on first <see cref="Init"/>). Every operation does nothing (or answers 0, false or
/// none) while there is no instance. Days follow the chosen month in a leap year (29 in February).
/// </summary>
public sealed class DropDown : UiComponent
{
    public const string TemplateName = "DropDownMenu";
    /// <summary>
    /// Indexed by month minus one, so February is entry 1.
    /// </summary>
    private static readonly int[] DaysIn = [31, 29, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];

    public static SceneObject? thisObject;
    public static DropDown? dropdown;

    public Dropdown?[] dropdown_element = new Dropdown?[Define.DropDownMax];
    public SceneObject?[] ArrowObj = [];
    public int ElementMax = Define.DropDownMax;
    public bool[] showFlg = new bool[Define.DropDownMax];
    /// <summary>
    /// One pending step per list, where 0 means no request; a second request before the next Update
    /// replaces the first.
    /// </summary>
    public short[] addRequestNum = new short[Define.DropDownMax];
    public readonly string[] e_month = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];
    public bool JapanMode;
    public int mode;
    public bool e_InitFlag;
    /// <summary>
    /// Cached by ListLayoutRectRset for the list opened last, together with item_toggle and
    /// MoveMaxHeight; they describe one list at a time.
    /// </summary>
    public LayoutRect? list_rt, Content_rt;
    public Toggle? item_toggle;
    public float MoveMaxHeight;
    public float ListItemHeight = 40;

    /// <summary>
    /// Runs before the first use of the class's static methods, so the template is registered by
    /// the time Init asks for it.
    /// </summary>
    static DropDown() => UiTemplates.Register(TemplateName, Template);

    /// <summary>A canvas with the two lists "Month" and "Day" side by side, their arrows, and the component.</summary>
    private static SceneObject Template(SceneObject root)
    {
        root.Add<UiCamera>().Depth = DriverTemplate.CameraDepth + 0.1f;
        root.Add<CanvasScaler>().ReferenceResolution = new Vector2(1136, 640);
        root.Add<UiCanvas>().Camera = root.GetComponent<UiCamera>();
        var d = root.Add<DropDown>();
        var arrows = new List<SceneObject>();
        // The order must match MonthMode and DayMode, and the names matter too: ListLayoutRectRset
        // compares against "Month" to choose the entry text.
        string[] names = ["Month", "Day"];
        for (int i = 0; i < Define.DropDownMax; i++)
        {
            // The lists are centred on x = -90 and x = 90 for i = 0 and 1.
            var list = UiBuild.Dropdown(root, names[i], -90 + 180 * i, 0, 160, d.ListItemHeight, 6, new Color32(40, 48, 90),
                new Color32(24, 28, 56, 245), new Color32(196, 132, 52), Color32.White, 22);
            list.Object.Add<DropDownCallBack>();
            d.dropdown_element[i] = list;
            arrows.Add(list.Object.FindByPath("Arrow")!);
        }
        d.ArrowObj = arrows.ToArray();
        return root;
    }

    protected override void OnCloned(CloneMap map)
    {
        // The references are passed through the clone map so that the copy drives its own lists
        // and arrows; the flags, requests and cached open-list parts start afresh.
        dropdown_element = dropdown_element.Select(d => map.Map(d)).ToArray();
        ArrowObj = ArrowObj.Select(a => map.Map(a)).ToArray();
        showFlg = new bool[Define.DropDownMax];
        addRequestNum = new short[Define.DropDownMax];
        item_toggle = null;
        list_rt = Content_rt = null;
    }

    protected override void Start()
    {
        thisObject = Object;
        if (dropdown == null) return;
        ElementMax = dropdown_element.Length;
        Array.Clear(showFlg);
        Array.Clear(addRequestNum);
    }

    protected override void Update()
    {
        for (int m = 0; m < Define.DropDownMax; m++)
        {
            if (addRequestNum[m] == 0) continue;
            ListValueAdd(m, addRequestNum[m]);
            addRequestNum[m] = 0;
        }
    }

    protected override void OnDestroy()
    {
        if (dropdown == this) dropdown = null;
    }

    /// <summary>
    /// The shared guard of the static methods: no instance or an index out of range gives null, and
    /// callers then do nothing or answer a default. The mode here is a list index, unlike the Mode
    /// property, which is a display state.
    /// </summary>
    private static Dropdown? List(int mode) => dropdown is { } d && mode >= 0 && mode < d.dropdown_element.Length ? d.dropdown_element[mode] : null;

    /// <summary>Creates the instance (once) and builds the month list (0), the day list (1) or both (2).</summary>
    public static void Init(int initMode, bool japan, SceneGraph? scene = null)
    {
        if (dropdown == null)
        {
            scene ??= Driver.Instance?.Object.Scene ?? Bridge.Instance.m_Manager?.Object.Scene;
            if (scene == null) return;
            dropdown = UiObject.Create<DropDown>(TemplateName, scene);
            if (dropdown == null) return;
        }
        // Set on every call, but only the lists rebuilt below take on the new language.
        dropdown.JapanMode = japan;
        // The month goes first because the day list reads it: with 2, the month is back at 0 when
        // the days are counted.
        if (initMode is 0 or 2) DropMonthReset();
        if (initMode is 1 or 2) DropDayReset();
    }

    public static void DropMonthReset()
    {
        if (List(Define.MonthMode) is not { } list || dropdown == null) return;
        list.ClearOptions();
        var options = new List<string> { dropdown.JapanMode ? "月" : "mm" };
        for (int m = 1; m <= 12; m++) options.Add(dropdown.JapanMode ? m.ToString(CultureInfo.InvariantCulture) : dropdown.e_month[m - 1]);
        list.AddOptions(options);
        list.SetValueWithoutNotify(0);
        list.RefreshShownValue();
    }

    /// <summary>The day list of the chosen month; the chosen day is kept while the month still has it.</summary>
    public static void DropDayReset()
    {
        if (List(Define.DayMode) is not { } list || dropdown == null) return;
        // Month 0, the placeholder, is clamped to January and gives 31 days.
        int month = Month;
        int days = DaysIn[Math.Clamp(month, 1, 12) - 1];
        // Read before the options are cleared, so the choice can be restored after the rebuild.
        int day = list.Value;
        list.ClearOptions();
        var options = new List<string> { dropdown.JapanMode ? "日" : "dd" };
        for (int d = 1; d <= days; d++) options.Add(d.ToString(CultureInfo.InvariantCulture));
        list.AddOptions(options);
        // With day 31 chosen and February picked, there are 30 options (placeholder plus 29), so
        // 31 falls back to 0, while 29 is kept. Setting it without notice matters, because the
        // list's change listener calls this method again.
        list.SetValueWithoutNotify(day < options.Count ? day : 0);
        list.RefreshShownValue();
    }

    public static void DaysReset(int month, int day)
    {
        // The month must be set before the rebuild and the day after it: for (2, 14) the list is
        // first cut to 29 days, then 14 is selected.
        if (List(Define.MonthMode) is { } m) m.SetValueWithoutNotify(month);
        DropDayReset();
        if (List(Define.DayMode) is { } d) d.SetValueWithoutNotify(day);
        List(Define.MonthMode)?.RefreshShownValue();
        List(Define.DayMode)?.RefreshShownValue();
    }

    public static int Month => List(Define.MonthMode)?.Value ?? 0;
    public static int Day => List(Define.DayMode)?.Value ?? 0;
    public static new SceneObject? Object => dropdown?.Base;
    /// <summary>
    /// The static Object hides the inherited one, so static code reaches the component's own object
    /// through this.
    /// </summary>
    private SceneObject Base => base.Object;
    public static SceneObject? ObjectMonth => List(Define.MonthMode)?.Object;
    public static SceneObject? ObjectDay => List(Define.DayMode)?.Object;

    public static bool InitFlag
    {
        get => dropdown?.e_InitFlag ?? false;
        set
        {
            if (dropdown != null) dropdown.e_InitFlag = value;
        }
    }

    public static bool Active
    {
        get => ObjectMonth?.ActiveSelf ?? false;
        set
        {
            ObjectMonth?.SetActive(value);
            ObjectDay?.SetActive(value);
        }
    }

    public static bool ArrowEnable
    {
        set
        {
            if (dropdown == null) return;
            foreach (var a in dropdown.ArrowObj) a?.SetActive(value);
        }
    }

    public static int Mode
    {
        get => dropdown?.mode ?? 0;
        set
        {
            if (dropdown == null) return;
            dropdown.mode = value;
            // 0 hides both lists, 2 shows them but blocks input, and other values show them ready
            // for use.
            Active = value != 0;
            for (int m = 0; m < Define.DropDownMax; m++)
                if (List(m) is { } l) l.Interactable = value != 2;
        }
    }

    public static void OnDropDown(int mode)
    {
        if (List(mode) is not { } list || dropdown == null) return;
        SetEventSystem(mode);
        // The list has to be open before the last call, which looks up the opened list object by
        // name.
        list.Show();
        dropdown.showFlg[mode] = true;
        ListLayoutRectRset(list.Object);
    }

    public static void OffDropDown(int mode)
    {
        if (List(mode) is not { } list || dropdown == null) return;
        if (list.IsExpanded) list.Hide();
        dropdown.showFlg[mode] = false;
    }

    public static bool GetOpen(int mode) => List(mode)?.Object.FindByPath(Dropdown.ListName) != null;
    /// <summary>
    /// Reports the flag that OnDropDown sets and OffDropDown clears, whereas GetOpen looks for the
    /// opened list object itself.
    /// </summary>
    public static bool GetOpenTap(int mode) => dropdown != null && mode is >= 0 and < Define.DropDownMax && dropdown.showFlg[mode];

    /// <summary>Stores a step of the list's value for the next frame; whether the value stays within the options.</summary>
    public static bool ListValueAddRequest(int mode, int add)
    {
        if (List(mode) is not { } list || dropdown == null) return false;
        // Stored even when the answer is false; with 13 options at value 12, a step of 1 gives 13
        // and false, and ListValueAdd later clamps it to 12.
        dropdown.addRequestNum[mode] = (short)add;
        int v = list.Value + add;
        return v >= 0 && v < list.Options.Count;
    }

    /// <summary>Steps the list's value (clamped to its options) and moves the open list's highlighted entry with it.</summary>
    public static void ListValueAdd(int mode, int add)
    {
        if (List(mode) is not { } list || dropdown == null) return;
        if (dropdown.item_toggle is { } old) SetValue(old, false);
        int raw = list.Value + add;
        int v = Math.Clamp(raw, 0, Math.Max(0, list.Options.Count - 1));
        // The highlight moves to a neighbour only for a single step that was not clamped, so at
        // either end it stays on the same entry.
        if (v == raw && add is 1 or -1 && dropdown.item_toggle is { } t)
        {
            var nav = add > 0 ? t.Navigation.SelectOnDown : t.Navigation.SelectOnUp;
            if (nav is Toggle next) dropdown.item_toggle = next;
        }
        if (dropdown.item_toggle is { } cur)
        {
            SetValue(cur, true);
            UiEventSystem.Of(cur.Object.Scene)?.SetSelected(cur.Object);
        }
        list.Value = v;
        // Comes after the value is stored, since the scroll position is computed from it.
        ScrollReset(mode);
    }

    public static void SetEventSystem(int mode)
    {
        if (dropdown == null || UiEventSystem.Of(dropdown.Base.Scene) is not { } es) return;
        es.SetSelected(mode is 0 or 1 ? dropdown.Base : null);
    }

    public static void FontReset(FontFace font)
    {
        // Set in Start, so a call before then changes nothing.
        if (thisObject == null) return;
        var labels = new List<Label>();
        thisObject.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var l in labels) l.Font = font;
    }

    public static void Delete()
    {
        if (dropdown == null) return;
        var o = dropdown.Base;
        // Cleared before the destruction, so the static methods already answer as if there were no
        // instance while the object goes away.
        dropdown = null;
        o.DestroyImmediate();
    }

    /// <summary>Sets a toggle without telling its listeners.</summary>
    public static void SetValue(Toggle toggle, bool value) => toggle.SetIsOnWithoutNotify(value);

    /// <summary>Finds the open list of a drop-down object, the entry of its value, and scrolls the list to it.</summary>
    public static void ListLayoutRectRset(SceneObject work_obj)
    {
        if (dropdown == null || work_obj.FindByPath(Dropdown.ListName) is not { } open) return;
        dropdown.list_rt = open.UiRect();
        dropdown.Content_rt = open.FindByPath("Viewport/Content")?.UiRect();
        // The list index is the object's position among its parent's children, so the two lists
        // must stay the first children, month before day.
        int mode = 0;
        if (work_obj.Parent is { } parent)
            for (int i = 0; i < parent.Children.Count; i++)
                if (parent.Children[i] == work_obj) mode = i;
        var dd = work_obj.GetComponent<Dropdown>();
        int v = dd?.Value ?? 0;
        string suffix;
        bool month = work_obj.Name == "Month";
        // Rebuilds the entry's object name from its option text, so it must match what the two
        // resets add: month 3 is "Item 3: Mar", or "Item 3: 3" in JapanMode, and an unset month is
        // "Item 0: mm". Without a match there is no highlighted entry.
        if (v > 0) suffix = ": " + (dropdown.JapanMode || !month ? v.ToString(CultureInfo.InvariantCulture) : dropdown.e_month[v - 1]);
        else suffix = dropdown.JapanMode ? (month ? ": 月" : ": 日") : (month ? ": mm" : ": dd");
        string name = "Item " + v + suffix;
        dropdown.item_toggle = dropdown.Content_rt?.Object.Children.FirstOrDefault(c => c.Name == name)?.GetComponent<Toggle>();
        if (dropdown.Content_rt != null && dropdown.list_rt != null)
            dropdown.MoveMaxHeight = dropdown.Content_rt.Size.Y - dropdown.list_rt.Size.Y;
        ScrollReset(mode);
    }

    /// <summary>The open list's content scrolls to the entry of the value (at most to its end).</summary>
    public static void ScrollReset(int mode)
    {
        if (dropdown?.Content_rt is not { } c || List(mode) is not { } list) return;
        // With content 520 high in a list 240 high the limit is 280: value 3 scrolls to 120, while
        // value 10 would need 400 and stops at 280.
        c.AnchoredPosition = c.AnchoredPosition with { Y = MathF.Min(dropdown.ListItemHeight * list.Value, dropdown.MoveMaxHeight) };
    }
}

/// <summary>On each list of the drop-down: a new value rebuilds the day list; a tap re-targets the open list.</summary>
public sealed class DropDownCallBack : UiComponent, IPointerClickHandler
{
    protected override void Start()
    {
        // Both lists get this listener, so picking a day also rebuilds the day list, which keeps
        // that day.
        if (Object.GetComponent<Dropdown>() is { } d) d.OnValueChanged.AddListener(_ => OnValueChanged());
    }

    public void OnValueChanged() => DropDown.DropDayReset();

    /// <summary>
    /// Does nothing when the click leaves no list open, as no open list object is found.
    /// </summary>
    public void OnPointerClick(PointerEventData e) => DropDown.ListLayoutRectRset(Object);
}
