global using Menu02_skill_View = Orvenne.JkGUI.SkillScreenView;
using static Orvenne.JkGUI.Elements;
using ESkillType = Orvenne.JkGUI.Info.Skill.ESkillType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu02_skill_View.
/// <summary>
/// The skill screen's view: one member's skills of one tab as a list of six rows in view beside the explanation.
/// Menu mode adds the element ranks, the face and the member buttons, and hands a learnt healing skill to the
/// heal target screen; battle mode shows the list, the explanation and the prompt. The list position of each tab
/// is remembered in the tab store, shared by every member and kept after the screen closes.
/// </summary>
public sealed partial class SkillScreenView : ScrollListView<SkillScreen.SkillElements>
{
    public const int ZokuMax = SkillScreen.Constants.ZOKU_MAX;

    public ESkillType m_SkillType = ESkillType.MenuUnique;
    public List<int> m_SkillList = new();
    public int m_Selected, SelectedCharID, CharaMax, m_RequestSkill;
    public bool m_IsBattle, m_IsUnique, DisableButton, none_init_selecte, IsUseMenuHeal;
    public Utility.EComTab TabMode;
    public SkillScreen.UiElements? m_UiElements;
    public SkillScreen.SkillDetail? m_SkillDetail;
    public SkillScreen.ItemEmptyWin? m_ItemEmptyWin;
    public readonly List<SkillScreen.SkillCockpitZoku> m_SkillCockpitZokuList = new();
    public readonly List<SkillScreen.CharaSelectButton> m_CharaSelectButtonList = new();
    public Image? CockpitFace, ZokuYuuretu;
    public UiSprite?[] FaceSprite = [];
    public Label? chrText;
    public Info.Skill? m_InfoSkill;
    public Info.System? m_InfoSystem;
    public Info.Char? m_InfoChar;
    public UiSprite?[] m_NumSprite = [];
    private readonly Action<SkillScreen.SkillElements, int> _rowSetup;
    private readonly Func<SceneObject, SkillScreen.SkillElements?> _rowMadeAhead;
    private readonly Action<int> _select, _onClickRow;

    /// <summary>The list's focus callbacks, made with the view (a battle's copy made ahead has its view from the battle's start).</summary>
    public readonly Func<int> GetSelectedFunc;
    public readonly Action<int> SelectedFunc;
    public readonly Action<bool> CursorModeFunc;

    private readonly Action<bool> _listDecidedForward;
    // The focus entry of the list made ahead, made with it.
    private InputFocus.FocusInfo? _aheadListFocus;

    public SkillScreenView()
    {
        GetSelectedFunc = GetSelected;
        SelectedFunc = Selected;
        CursorModeFunc = SetCursorSelectMode;
        _listDecidedForward = d => ListDecided?.Invoke(d);
        _onDrag = OnDrag;
        _select = Selected;
        _onClickRow = OnClickRow;
        _rowSetup = RowSetup;
        _rowMadeAhead = RowMadeAhead;
    }

    /// <summary>The list's focus entry: the one made with a list made ahead, else a new one.</summary>
    public InputFocus.FocusInfo ListFocusOf(UiScrollListV<SkillScreen.SkillElements> list, int layer) =>
        _aheadListFocus is { } kept && kept.Selectable == list
            ? kept
            : new InputFocus.FocusInfo(layer, list, list.ScrollView.Object, CursorModeFunc, _listDecidedForward, true);

    /// <summary>
    /// A battle's list made at the battle's start: the rows its view shows are copied from the row template then (the
    /// template as its opening leaves it: its buttons' transition set), so that the opening copies none, and the list binds
    /// those copies to its rows again as it scrolls: a list of any length scrolls on them.
    /// </summary>
    public override void PrepareAhead(MapperCache uiCache)
    {
        var mapper = uiCache.Mapper;
        Bridge.Instance.ButtonTransitionSet(mapper.Root, Transition.Animation);
        // The template bound for the battle mode too (it stands as it is until the battle ends); the opening sets the heads
        // of arts or break skills.
        m_UiElements = new SkillScreen.UiElements(mapper, true, false);
        _battleAhead = true;
        // A refused choice's message closes through a delegate the class makes: made now, not at the battle's first refusal.
        _ = MessageEnded;
        string r = SkillScreen.Constants.Root(true);
        if (mapper.Find(r + SkillScreen.Constants.PATH_ITEM_ELEMENTS) is not { } row
            || mapper.FindComponent<ScrollView>(r + SkillScreen.Constants.PATH_SCROLL) is not { } view) return;
        var list = view.Object.GetComponent<MapperVerticalList>() ?? view.Object.Add<MapperVerticalList>();
        list.PrepareRows(row, RowCopies);
        // Each copy's row bound now, taken by the row built on it.
        _aheadRows = new Dictionary<SceneObject, SkillScreen.SkillElements>(list.SpareRows.Count);
        foreach (var o in list.SpareRows)
        {
            var bound = new SkillScreen.SkillElements();
            bound.BindAhead(MapperCache.Of(o));
            _aheadRows[o] = bound;
        }
        m_Rows.Capacity = Math.Max(m_Rows.Capacity, list.SpareRows.Count);
        SkillScreen.RowTexts.Prepare();
        // The adapters, the kept skill list and the scroll list too: the opening fills them.
        m_InfoSkill = new Info.Skill();
        m_InfoSystem = new Info.System();
        m_InfoChar = new Info.Char(0, -1);
        m_NumSprite = Parts.UiNumberResource.GetSprite();
        _keptList = new List<int>(SkillScreen.Constants.ITEM_IN_VIEW * 8);
        int longest = KeepIconsAndAreas();
        var e = m_UiElements;
        _aheadList = UiScrollListV<SkillScreen.SkillElements>.MadeAhead(mapper, e.ScrollRect, e.SkillElements, e.ItemInView,
            r + SkillScreen.Constants.PATH_SCROLL_BAR, e.VerticalLayoutGroup);
        _aheadList.ReserveRows(longest);
        BindRowsAgain(_aheadList);
        _chartAhead = m_InfoSkill.GetSkillYuuretuIcon();
        _emptyAhead = m_InfoSystem.SetMenuEmptyText(BattleEmptySet, null);
        _emptyOtherAhead = m_InfoSystem.SetMenuEmptyText(BattleOtherEmptySet, null);
        RehearseTexts();
        RehearseOpenings(mapper);
        _aheadListFocus = new InputFocus.FocusInfo(0, _aheadList, _aheadList.ScrollView.Object, CursorModeFunc, _listDecidedForward, true);
    }

    private bool _battleAhead;
    // The row copies a list made ahead binds its rows to: those in view, one partly in view as it scrolls, one on either side.
    private const int RowCopies = SkillScreen.Constants.ITEM_IN_VIEW + 3;
    // The element chart's picture and the empty battle list's lines, made at the battle's start.
    private UiSprite? _chartAhead;
    private string[]? _emptyAhead, _emptyOtherAhead;
    // The empty battle list's lines: an element's tab, the compound arts' tab.
    private const int BattleEmptySet = 3, BattleOtherEmptySet = 5;
    private List<int>? _keptList;
    private readonly Action<int, int> _onDrag;
    private Dictionary<SceneObject, SkillScreen.SkillElements>? _aheadRows;

    // The icons and target areas of the skills the battle's members can list, read at the battle's start.
    private Dictionary<int, UiSprite?>? _icons;
    private Dictionary<int, int[]>? _areas;
    private Dictionary<(int Skill, int Level), string>? _names;
    // Every skill the battle's members can list, with its name as its row shows it.
    private readonly List<(int Skill, string Name)> _listed = new();

    // The longest list a member can open, for the rows' room.
    private int KeepIconsAndAreas()
    {
        _icons = new();
        _areas = new();
        _names = new();
        _listed.Clear();
        var skills = new List<int>();
        int longest = 0;
        for (int m = 0; m < m_InfoChar!.MemberMax; m++)
        {
            int chr = m_InfoChar.GetPartyMemberInfo(m, 0, -1).ChrNo;
            for (var type = ESkillType.MenuAttributeHi; type <= ESkillType.MenuSpecial; type++)
            {
                foreach (int skill in m_InfoSkill!.GetList(type, chr, true, skills))
                {
                    _icons.TryAdd(skill, m_InfoSkill.GetIcon(skill));
                    _areas.TryAdd(skill, m_InfoSkill.GetTargetArea(skill));
                    _listed.Add((skill, type == ESkillType.MenuUnique ? BreakSkillName(skill, chr) : m_InfoSkill.GetName(skill, 0)));
                    KeepRowTexts(skill, chr);
                }
                longest = Math.Max(longest, skills.Count);
            }
        }
        return longest;
    }

    // The row's column texts of the member's values now (kept by value: a row showing them makes none).
    private void KeepRowTexts(int skill, int chr)
    {
        RowValues(skill, chr, m_InfoSkill!.ChkPassiveSkill(skill), out int cost, out int wait, out int power, out int hits);
        KeepOpeningTexts(SkillScreen.SkillElements.PowerText(power, hits), SkillScreen.SkillElements.RigidText(wait),
            SkillScreen.SkillElements.MpText(cost));
    }

    // The texts the list can show in this battle laid out once on the labels that show them (the rows' names, the
    // explanation's lines, the empty list's window): their glyph room and the font's glyphs are made now, where the
    // opening's frame made them.
    private void RehearseTexts()
    {
        var info = m_InfoSkill!;
        var detail = m_UiElements!.SkillDetail;
        string longest = "";
        SkillScreen.SkillElements? first = null;
        foreach (var row in _aheadRows!.Values)
        {
            first = row;
            break;
        }
        foreach (var (skill, name) in _listed)
        {
            if (name.Length > longest.Length) longest = name;
            if (first != null)
                foreach (var l in first.m_Name) l?.Rehearse(name);
            var lines = info.GetDescription(skill);
            for (int i = 0; i < lines.Length && i < detail.m_Cate1Text.Length; i++) detail.m_Cate1Text[i]?.Rehearse(lines[i]);
            var flavour = info.GetSkillFlaver(0, skill);
            for (int i = 0; i < flavour.Length && i < detail.m_Cate2Text.Length; i++) detail.m_Cate2Text[i]?.Rehearse(flavour[i]);
            detail.m_Cate3Text[1]?.Rehearse(info.GetTextSkillMasterLv(skill));
        }
        foreach (var row in _aheadRows!.Values)
            foreach (var l in row.m_Name) l?.Rehearse(longest);
        var empty = m_UiElements.ItemEmptyWin;
        foreach (var lines in (ReadOnlySpan<string[]?>)[_emptyAhead, _emptyOtherAhead])
        {
            if (lines is { Length: > 0 }) empty.m_Text1?.Rehearse(lines[0]);
            if (lines is { Length: > 1 }) empty.m_Text2?.Rehearse(lines[1]);
        }
        // The explanation under an empty list: at the opening, and after a change to an element's or the compound arts' tab.
        foreach (int entry in (ReadOnlySpan<int>)[804, 815, 817]) empty.m_DetailText?.Rehearse(TEXT5.no[entry]);
    }

    private UiSprite? IconOf(int skill) => _icons != null && _icons.TryGetValue(skill, out var s) ? s : m_InfoSkill!.GetIcon(skill);
    private int[] AreaOf(int skill) => _areas != null && _areas.TryGetValue(skill, out var a) ? a : m_InfoSkill!.GetTargetArea(skill);

    // The row bound ahead for a copy made ahead (its button as a row's own: without the screen's transition); a copy taken
    // again after a tab change has the same row.
    private SkillScreen.SkillElements? RowMadeAhead(SceneObject o)
    {
        if (_aheadRows == null || !_aheadRows.TryGetValue(o, out var e)) return null;
        if (e.Button != null) e.Button.Transition = Transition.None;
        return e;
    }

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        none_init_selecte = Driver.KeyInputFlag;
        Bridge.Instance.ButtonTransitionSet(mapper.Root, Transition.Animation);
        m_IsBattle = Utility.Skill.Phase2ChrType(Bridge.GetPhase(Layer), out SelectedCharID, out m_SkillType, out m_RequestSkill);
        m_IsUnique = m_SkillType == ESkillType.MenuUnique;
        TabMode = TabModeOf(m_IsBattle, m_SkillType);
        if (TabMode != Utility.EComTab.MagicBattle) none_init_selecte = false;
        // A battle's list made at the battle's start has its adapters: the battle's party stands as it stood then.
        bool ahead = _battleAhead && m_IsBattle && m_InfoSkill != null;
        if (!ahead)
        {
            m_InfoSkill = new Info.Skill();
            m_InfoSystem = new Info.System();
            m_InfoChar = new Info.Char(0, -1);
            m_NumSprite = Parts.UiNumberResource.GetSprite();
            _keptList = null;
            _aheadList = null;
        }
        m_InfoSkill!.SetMenuUseHealSkillDrawFlg(false);
        FetchList();
        if (_battleAhead && m_IsBattle) m_UiElements!.SetHeads(m_IsUnique);
        else m_UiElements = new SkillScreen.UiElements(mapper, m_IsBattle, m_IsUnique);
        m_SkillDetail = m_UiElements.SkillDetail;
        m_ItemEmptyWin = m_UiElements.ItemEmptyWin;
        mapper.Find(SkillScreen.Constants.PATH_MENU_BG)?.SetActive(false);
        m_Selected = Utility.Common.CalcScrollSelected(m_SkillList, m_RequestSkill, SkillScreen.Constants.ITEM_IN_VIEW, out int scroll);
        string r = SkillScreen.Constants.Root(m_IsBattle);
        if (_aheadList is { } made)
        {
            made.Reopen(SkillMax);
            made.RowElementOf = _rowMadeAhead;
            m_UiScrollListV = made;
        }
        else
            m_UiScrollListV = new UiScrollListV<SkillScreen.SkillElements>(mapper, m_UiElements.ScrollRect, m_UiElements.SkillElements, SkillMax,
                m_UiElements.ItemInView, r + SkillScreen.Constants.PATH_SCROLL_BAR, m_UiElements.VerticalLayoutGroup);
        MakeRows(scroll);
        DisableButton = true;
        m_UiScrollListV.SnapScroll.ActionDrag = _onDrag;
        if (m_IsBattle) InitBattle(mapper);
        else InitMenu(mapper);
        if (mapper.FindComponent<Image>(m_IsBattle ? SkillScreen.Constants.BTL_SKILL_ICON : SkillScreen.Constants.MENU_SKILL_ICON) is { } chart)
        {
            ZokuYuuretu = chart;
            if ((ahead ? _chartAhead : m_InfoSkill.GetSkillYuuretuIcon()) is { } s)
            {
                chart.Sprite = s;
                chart.Color = Orvenne.Engine.Graphics.Color32.White;
            }
        }
        Driver.FrameCountInit();
    }

    /// <summary>The tab bar's mode: break skills or the element tabs, in the menu or in battle.</summary>
    public static Utility.EComTab TabModeOf(bool battle, ESkillType type) => (battle, type == ESkillType.MenuUnique) switch
    {
        (false, true) => Utility.EComTab.SkillMenu,
        (false, false) => Utility.EComTab.MagicMenu,
        (true, true) => Utility.EComTab.SkillBattle,
        _ => Utility.EComTab.MagicBattle,
    };

    /// <summary>The tab position of a skill type on the tab bar (fire, break skills and any other value 0).</summary>
    public static int GetTabIndex(ESkillType type) => type switch
    {
        ESkillType.MenuAttributeMizu => 1,
        ESkillType.MenuAttributeKaze => 2,
        ESkillType.MenuAttributeTuti => 3,
        ESkillType.MenuAttributeHikari => 4,
        ESkillType.MenuAttributeYami => 5,
        ESkillType.MenuSpecial => 6,
        _ => 0,
    };

    /// <summary>The tab type of a skill type: type + 8 (values outside 0-7 count as 8).</summary>
    public static Utility.ETabType GetTabType(ESkillType type) =>
        (Utility.ETabType)((int)type is >= 0 and <= 7 ? (int)type + 8 : 8);

    /// <summary>The skill type of a tab type: tab type - 8, or the current type for a tab outside the skill tabs.</summary>
    public ESkillType GetSkillType(Utility.ETabType tab) => (int)tab - 8 is >= 0 and <= 7 ? (ESkillType)((int)tab - 8) : m_SkillType;

    private void InitBattle(LayoutMapper mapper)
    {
        if (m_RequestSkill < 0 && SkillMax > 0) m_InfoSkill!.BtlActWaitTest(m_SkillList[m_Selected]);
        if (mapper.FindComponent<Label>(SkillScreen.Constants.PATH_TITLE_PROMPT) is { } prompt) prompt.Text = TEXT5.no[803];
        if (SkillMax > 0)
        {
            m_ItemEmptyWin!.Hide();
            m_SkillDetail!.Active();
            return;
        }
        m_SkillDetail!.Hide();
        m_SkillDetail.SetNone(true);
        ShowEmpty(BattleEmptySet, 804, true);
    }

    private void InitMenu(LayoutMapper mapper)
    {
        if (SkillMax > 0) m_ItemEmptyWin!.Hide();
        else
        {
            m_SkillDetail!.Clear();
            ShowEmpty(2, 805, true);
        }
        var ranks = m_UiElements!.SkillCockpitZokuLayout!;
        var icons = Bridge.Sprite.GetSkillCockpitIcon();
        m_SkillCockpitZokuList.Clear();
        m_SkillCockpitZokuList.AddRange(CreateLayout(ranks, ZokuMax, (e, i) =>
        {
            e.SetZokuRank(m_InfoSkill!.GetZokuRank(SelectedCharID, i));
            e.SetSkillIcon(i < icons.Count ? icons[i] : null);
            e.SetText(m_InfoSkill.GetZokuRankText(SelectedCharID, i), m_InfoSkill.GetZokuNextText(SelectedCharID, i));
        }));
        CockpitFace = mapper.FindComponent<Image>(SkillScreen.Constants.PATH_FACE);
        FaceSprite = Bridge.Sprite.GetMenuCockpitFaceSprite();
        SetFace();
        CharaMax = m_InfoChar!.MemberMax;
        CreateCharaButtons(mapper);
        chrText = mapper.FindComponent<Label>(SkillScreen.Constants.PATH_CHARA_TEXT);
        SetCharaText();
    }

    // One button per party member, cloned from the template and laid out centred on its place.
    private void CreateCharaButtons(LayoutMapper mapper)
    {
        var template = m_UiElements!.CharaSelectButtonLayout!;
        template.SetActive(false);
        m_CharaSelectButtonList.Clear();
        var parent = template.Parent!;
        var origin = template.UiRect().AnchoredPosition;
        float step = template.UiRect().SizeDelta.X - 6;
        for (int i = 0; i < CharaMax; i++)
        {
            var o = UiTree.Instantiate(template, parent);
            o.Name = template.Name;
            o.SetActive(true);
            var b = new SkillScreen.CharaSelectButton();
            b.Initialize(MapperCache.Of(o));
            int chr = m_InfoChar!.GetPartyMemberInfo(i, 0, -1).ChrNo;
            b.SetId(i);
            b.SetCharaId(chr);
            b.SetCharaIcon(CharaIcon(chr));
            b.SetCursor(chr == SelectedCharID);
            if (CharaMax >= 2) o.UiRect().AnchoredPosition = new Vector2(origin.X - step * (CharaMax - 1) / 2 + step * i, origin.Y);
            m_CharaSelectButtonList.Add(b);
        }
    }

    // The member button's picture: the member's face of the party frame (the skill screen's own member icons have
    // no pictures on the face sheet), else the skill-screen icon.
    private UiSprite? CharaIcon(int chr) =>
        (uint)chr < (uint)FaceSprite.Length && FaceSprite[chr] is { } face ? face : m_InfoSkill!.GetSkillCharaIcon(chr);

    private void SetFace()
    {
        if (CockpitFace == null || (uint)SelectedCharID >= (uint)FaceSprite.Length || FaceSprite[SelectedCharID] is not { } face) return;
        CockpitFace.Sprite = face;
        CockpitFace.Color = Orvenne.Engine.Graphics.Color32.White;
    }

    private void SetCharaText()
    {
        if (chrText == null) return;
        int pos = SelectedCharIndex;
        string name = pos >= 0 ? m_InfoChar!.GetPartyMemberInfo(pos, 0, -1).Name : "";
        chrText.Text = TextFormat.Format(TEXT5.no[TabMode == Utility.EComTab.SkillMenu ? 840 : 806], name);
    }

    /// <summary>The empty window: the lines of an empty-list message set, and the explanation text (or none).</summary>
    private void ShowEmpty(int set, int detail, bool withDetail)
    {
        var t = set == BattleEmptySet && _emptyAhead != null ? _emptyAhead
            : set == BattleOtherEmptySet && _emptyOtherAhead != null ? _emptyOtherAhead : m_InfoSystem!.SetMenuEmptyText(set, null);
        m_ItemEmptyWin!.SetText(t.Length > 0 ? t[0] : "", t.Length > 1 ? t[1] : "", t.Length > 2 ? t[2] : "");
        m_ItemEmptyWin.DeteilHide(!withDetail);
        m_ItemEmptyWin.SetDetailText(TEXT5.no[detail]);
        m_ItemEmptyWin.Active();
    }

    private void FetchList() => m_SkillList = _keptList is { } kept
        ? m_InfoSkill!.GetList(m_SkillType, SelectedCharID, m_IsBattle, kept)
        : m_InfoSkill!.GetList(m_SkillType, SelectedCharID, m_IsBattle);

    // The rows of the current list from a scroll index, the explanation of the selected skill.
    private void MakeRows(int top)
    {
        var list = m_UiScrollListV!;
        m_Rows.Clear();
        int n = SkillMax;
        if (n > 0)
        {
            list.Show();
            m_SkillDetail!.SetNone(false);
            list.Make(n, Math.Clamp(top, 0, Math.Max(n - 1, 0)), _rowSetup);
            if (list.ScrollView.Content is { } content && content.SizeDelta.Y < m_UiElements!.ViewHeight)
                content.SizeDelta = content.SizeDelta with { Y = m_UiElements.ViewHeight };
            m_SkillDetail.Forget();
            m_SkillDetail.SetSkill(m_InfoSkill!, m_SkillList[m_Selected], SelectedCharID);
        }
        else
        {
            list.Make(0, 0, _rowSetup);
            list.Hide();
            m_SkillDetail!.Clear();
        }
    }

    public int SkillMax => m_SkillList.Count;
    public ESkillType SkillType => m_SkillType;
    public int SelectSkillId => m_SkillList.Count > 0 && (uint)m_Selected < (uint)m_SkillList.Count ? m_SkillList[m_Selected] : -1;
    public bool IsBattle => m_IsBattle;
    public bool IsSpecial => m_IsUnique;
    public Info.Skill? InfoSkill => m_InfoSkill;
    public Info.System? InfoSystem => m_InfoSystem;
    public int GetSelected() => m_Selected;
    public SkillScreen.CharaSelectButton? GetCharButton(int index) => (uint)index < (uint)m_CharaSelectButtonList.Count ? m_CharaSelectButtonList[index] : null;

    /// <summary>The party position of the shown member (-1 when it is not in the party).</summary>
    public int SelectedCharIndex
    {
        get
        {
            int n = m_InfoChar?.MemberMax ?? 0;
            for (int i = 0; i < n; i++)
                if (m_InfoChar!.GetPartyMemberInfo(i, 0, -1).ChrNo == SelectedCharID) return i;
            return -1;
        }
    }

    /// <summary>Per frame: the list's arrows and the built rows' cursor pulse, and the member buttons' cursor.</summary>
    public void Run()
    {
        m_UiScrollListV?.Run();
        for (int i = 0; i < m_Rows.Count; i++) m_Rows[i].Cursor?.Run(Driver.m_FrameCount);
        for (int i = 0; i < m_CharaSelectButtonList.Count; i++) m_CharaSelectButtonList[i].Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>A battle's list made at the battle's start is kept at its close for the next opening (any member's, either command's).</summary>
    public override bool Reusable => _battleAhead && _aheadList != null;

    /// <summary>
    /// The close of a battle's list kept for the next opening: the rows' copies go back among those made at the battle's
    /// start (the list made then waits for its next fill) and the view's state of an opening is put back as the battle's
    /// start left it; what was made then (the adapters, the kept texts, icons and names, the bound rows) stays.
    /// </summary>
    public override void Park()
    {
        ParkList();
        m_SkillType = ESkillType.MenuUnique;
        if (_keptList != null) m_SkillList = _keptList;
        m_Selected = SelectedCharID = CharaMax = m_RequestSkill = 0;
        m_IsBattle = m_IsUnique = DisableButton = none_init_selecte = IsUseMenuHeal = false;
        TabMode = default;
        ZokuYuuretu = null;
    }

    private void OnDrag(int first, int last)
    {
        Bridge.Instance.SysSe(false);
        if (m_Selected < first) _select(first);
        else if (m_Selected > last) _select(last);
        Bridge.Instance.SysSe(true);
    }

}
