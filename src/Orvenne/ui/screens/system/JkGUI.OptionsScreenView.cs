global using Option00_View = Orvenne.JkGUI.OptionsScreenView;
using static Orvenne.JkGUI.Elements;
using O = Orvenne.JkGUI.OptionsScreen;

namespace Orvenne.JkGUI;

// Screen code Option00_View.
/// <summary>
/// The options screen's view: the rows with their values and gauges, the selected row (or a button: -1 the
/// agreement, -2 the rights), its three guide lines and the version button's two texts.
/// </summary>
public sealed class OptionsScreenView : ViewBase
{
    /// <summary>The row last selected (the screen opens on row 1 all the same); -1 forgets it.</summary>
    public static int last_csr_idx = -1;

    public UiScrollListV<O.OptElements>? m_UiScrollListV;
    public readonly List<O.OptElements> m_Rows = new();
    public List<string> m_Names = new();
    public int m_ItemMax, m_Selected = 1, m_VersionMode;
    public bool DisableButton = true;
    public O.UiElements? Ui;
    public Action<int>? OnRowClick;
    public Action<int, float>? OnGauge;

    // A locked row: its name and value in a light grey that reads on the dim frame of a button that
    // cannot be pressed (grey on grey could not be read).
    private static readonly Color32 Grey = new(190, 190, 196, 255), LockedFrame = new(58, 62, 78, 235);

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        _cursorKeys = Driver.KeyInputFlag;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        bool fromTitle = Bridge.GetPhase(Layer) != 0;
        Bridge.BackBtn.Init(!fromTitle);
        DisableButton = true;
        mapper.Find("./menu_bg")?.SetActive(false);
        m_ItemMax = Bridge.Option.ItemMax;
        m_Names = Bridge.Option.GetListItemName();
        _heads = new bool[m_ItemMax];
        for (int i = 0; i < m_ItemMax; i++) _heads[i] = Bridge.Option.IsHeadItem(i);
        Ui = new O.UiElements();
        Ui.Initialize(mapper);
        if (Ui.TitleText != null) Ui.TitleText.Text = O.Title;
        SetPlate(O.PATH_EULA, Orvenne.GDATA.GDAT.eula_pp_str.Length > 0 ? Orvenne.GDATA.GDAT.eula_pp_str[0] : "");
        SetPlate(O.PATH_KENRI, O.KenriLabel);
        SetPlate(O.PATH_VERSION, Bridge.Option.GetVertion(0));
        m_VersionMode = 0;
        var rowTemplate = mapper.GetElement<O.OptElements>(O.PATH_ROW);
        ScrollListVUtility.SetupScrollList(mapper, O.ITEM_IN_VIEW, rowTemplate.Root!.UiRect().SizeDelta.Y, O.PATH_SCROLL, O.PATH_GROUP);
        var view = ScrollListVUtility.ScrollView!;
        var group = ScrollListVUtility.VerticalGroup;
        float viewHeight = ScrollListVUtility.ViewHeight;
        ScrollListVUtility.ClearResult();
        mapper.Get(O.PATH_LIST).SetActive(false);
        m_UiScrollListV = new UiScrollListV<O.OptElements>(mapper, view, rowTemplate, m_ItemMax, O.ITEM_IN_VIEW, O.PATH_SCROLL_BAR, group);
        m_Rows.Clear();
        m_UiScrollListV.Make(m_ItemMax, 0, (row, i) =>
        {
            m_Rows.Add(row);
            row.Id = i;
            int id = i;
            if (row.m_Button?.GetComponent<Button>() is { } b) b.OnClick.AddListener(() => OnRowClick?.Invoke(id));
            row.m_Gauge?.OnValueChanged.AddListener(v => OnGauge?.Invoke(id, v));
            Fill(row);
        });
        SuppliesList.FitContent(m_UiScrollListV, viewHeight);
        m_UiScrollListV.Show();
        m_UiScrollListV.SnapScroll.ActionDrag = FollowView;
        // The current music, so that a volume change can ask for it again.
        if (Bridge.game_system is { } core) core.bgm_req(core.gameLibWork, 100, 0);
        m_Selected = FirstRow();
        Select(m_Selected);
    }

    private void SetPlate(string path, string text)
    {
        var m = m_UiCache!.Mapper;
        if (m.FindComponent<Label>(path + "/TEXT1") is { } t1) t1.Text = text;
        if (m.FindComponent<Label>(path + "/TEXT2") is { } t2) t2.Text = text;
        m.Find(path + "/CursorSA")?.SetActive(false);
        m.Find(path + "/button_on")?.SetActive(false);
        m.Find(path + "/TEXT2")?.SetActive(false);
    }

    public int FirstRow()
    {
        for (int i = 0; i < m_ItemMax; i++)
            if (!IsHead(i)) return i;
        return 0;
    }

    public int LastRow()
    {
        for (int i = m_ItemMax - 1; i >= 0; i--)
            if (!IsHead(i)) return i;
        return m_ItemMax - 1;
    }

    public O.OptElements? RowOf(int index)
    {
        foreach (var r in m_Rows)
            if (r.Id == index) return r;
        return null;
    }

    /// <summary>A row from the option adapter: heading, value text or gauge, greyed when locked.</summary>
    public void Fill(O.OptElements row)
    {
        int i = row.Id;
        int item = Bridge.Option.GetType(i), count = Bridge.Option.GetSelectMax(i);
        row.Kind = O.KindOf(item, count);
        bool head = row.Kind == O.EKind.Header;
        row.Locked = !head && !Bridge.Option.IsEnableItem(i);
        if (row.m_Name != null)
        {
            row.m_Name.Text = i < m_Names.Count ? m_Names[i] : "";
            row.m_Name.Color = head ? new Color32(255, 214, 40) : row.Locked ? Grey : FieldScreenParts.Ink;
        }
        row.m_Line?.SetActive(head);
        row.m_Button?.SetActive(row.Kind == O.EKind.Normal);
        row.m_Bar?.SetActive(row.Kind == O.EKind.Volume);
        if (row.Kind == O.EKind.Normal)
        {
            string text = Bridge.Option.GetSelectText(i);
            if (row.m_Text != null)
            {
                row.m_Text.Text = text;
                row.m_Text.Color = row.Locked ? Grey : FieldScreenParts.Ink;
            }
            if (row.m_TextOn != null)
            {
                row.m_TextOn.Text = text;
                row.m_TextOn.Color = row.Locked ? FieldScreenParts.Ink : new Color32(255, 214, 40);
            }
            if (row.m_Frame != null) row.m_Frame.Color = row.Locked ? LockedFrame : new Color32(36, 48, 96, 235);
        }
        if (row.Kind == O.EKind.Volume) row.m_Gauge?.SetValueWithoutNotify(Math.Clamp(Bridge.Option.GetSelectNum(i), 0, 100) / 100f);
        row.SetSelected(i == m_Selected);
    }

    public void RefreshAll()
    {
        foreach (var r in m_Rows) Fill(r);
    }

    /// <summary>Selects a row (or a button: -1, -2); its guide lines show.</summary>
    public void Select(int index)
    {
        m_Selected = index;
        foreach (var r in m_Rows)
        {
            r.SetSelected(r.Id == index);
            if (r.Id == index) r.GaugeSince = Driver.m_FrameCount;
        }
        SetButtonLit(O.PATH_EULA, index == O.INDEX_EULA);
        SetButtonLit(O.PATH_KENRI, index == O.INDEX_KENRI);
        var lines = GuideOf(index);
        for (int k = 0; k < 3; k++)
            if (Ui?.Guide[k] is { } g) g.Text = k < lines.Count ? lines[k] : "";
        if (index >= 0) last_csr_idx = index;
    }

    // The guide lines of a row (or of a button: -1, -2), read once while the screen is open.
    private readonly Dictionary<int, List<string>> _guides = new();

    private List<string> GuideOf(int index)
    {
        if (!_guides.TryGetValue(index, out var lines)) _guides[index] = lines = Bridge.Option.GetGuide(index);
        return lines;
    }

    // The lit parts of the two buttons (cursor, lit plate, lit text, plain text), found once.
    private readonly Dictionary<string, SceneObject?[]> _buttonParts = new();
    private bool[] _heads = [];

    /// <summary>Whether row <paramref name="index"/> is a heading (read once when the screen opens).</summary>
    public bool IsHead(int index) => (uint)index < (uint)_heads.Length && _heads[index];

    private void SetButtonLit(string path, bool on)
    {
        if (!_buttonParts.TryGetValue(path, out var parts))
        {
            var m = m_UiCache!.Mapper;
            _buttonParts[path] = parts = [m.Find(path + "/CursorSA"), m.Find(path + "/button_on"), m.Find(path + "/TEXT2"), m.Find(path + "/TEXT1")];
        }
        parts[0]?.SetActive(on && Driver.KeyInputFlag);
        for (int i = 1; i < 3; i++) parts[i]?.SetActive(on);
        parts[3]?.SetActive(!on);
    }

    /// <summary>Scrolls so that row <paramref name="index"/> is in view.</summary>
    public void ShowRow(int index)
    {
        if (m_UiScrollListV is not { } list || index < 0) return;
        int top = list.SnapScroll.Index;
        if (index < top) list.SnapScroll.SetIndex(index);
        else if (index >= top + O.ITEM_IN_VIEW) list.SnapScroll.SetIndex(index - O.ITEM_IN_VIEW + 1);
    }

    /// <summary>
    /// The view moved (a drag, the wheel) and the selected row left it: the first row from the top (the selection
    /// was above) or the last from the bottom (it was below) that is no heading becomes selected, without sound.
    /// </summary>
    public void FollowView(int first, int last)
    {
        if (m_Selected < 0 || (m_Selected >= first && m_Selected <= last)) return;
        bool above = m_Selected < first;
        for (int i = above ? first : last; above ? i <= last : i >= first; i += above ? 1 : -1)
            if (!IsHead(i))
            {
                Select(i);
                return;
            }
    }

    public void ToggleVersion()
    {
        m_VersionMode ^= 1;
        SetPlate(O.PATH_VERSION, Bridge.Option.GetVertion(m_VersionMode));
    }

    // Whether the cursor was last drawn for key play.
    private bool _cursorKeys;

    /// <summary>
    /// The cursor follows a switch between keys and the mouse, also one made while the screen slept: shown on the
    /// selection with keys, hidden with the mouse.
    /// </summary>
    public void FollowInputSwitch()
    {
        if (_cursorKeys == Driver.KeyInputFlag) return;
        _cursorKeys = Driver.KeyInputFlag;
        foreach (var r in m_Rows) r.SetSelected(r.Id == m_Selected);
        SetButtonLit(O.PATH_EULA, m_Selected == O.INDEX_EULA);
        SetButtonLit(O.PATH_KENRI, m_Selected == O.INDEX_KENRI);
    }

    public void Run()
    {
        FollowInputSwitch();
        m_UiScrollListV?.Run();
        foreach (var r in m_Rows) r.Run();
        if (Bridge.Option.SettingFlg == 2) Bridge.Option.SettingFlg = 0;
    }

    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
    }
}
