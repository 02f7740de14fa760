global using Menu_ComTab = Orvenne.JkGUI.CommonTabBar;
global using Menu_ComTab_View = Orvenne.JkGUI.CommonTabBarView;
global using Menu_ComTab_Controller = Orvenne.JkGUI.CommonTabBarController;
using static Orvenne.JkGUI.Elements;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu_ComTab.
/// <summary>
/// The common tab bar's paths, element set and template. The normal style is a row of tabs above the list
/// ("tub/tab1/select"), with a second row "tub/tab2/select" kept hidden; the skill style is a column at the
/// left edge ("tab_skill/tab/select").
/// </summary>
public static partial class CommonTabBar
{
    public static class Path
    {
        public const string TAB_OBJ = "tub", SUB_TAB_OBJ = "tub/tab2/select", SKILL_TAB_OBJ = "tab_skill", MAIN_TAB_OBJ = "tab_skill/tab",
            TAB = "tub/tab1/select/select_button", SUB_TAB = "tub/tab2/select/select_button", SKILL_TAB = "tab_skill/tab/select/select1_button",
            TAB_ROW = "tub/tab1/select", SKILL_ROW = "tab_skill/tab/select";
    }

    /// <summary>The bound template: the repeating layout of the chosen style's tabs and the hidden second row.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public bool m_IsSkill;
        public MapperLayout<UiTab> TabLayout = null!;
        public MapperLayout<UiTab> SubTabLayout = null!;

        public UiElements() { }
        public UiElements(bool isSkill) => m_IsSkill = isSkill;

        /// <summary>Shows the style's tabs (the row or the column) and hides the other's.</summary>
        public void Show()
        {
            Mapper!.Find(Path.TAB_OBJ)?.SetActive(!m_IsSkill);
            Mapper.Find(Path.SKILL_TAB_OBJ)?.SetActive(m_IsSkill);
        }

        public override void OtherInit()
        {
            var m = Mapper!;
            Show();
            TabLayout = m.GetLayout<UiTab>(m_IsSkill ? Path.SKILL_ROW : Path.TAB_ROW);
            SubTabLayout = m.GetLayout<UiTab>(Path.SUB_TAB_OBJ);
        }
    }

    // ---- the template ----

    public const float TabWidth = 88, TabHeight = 44, TabSpacing = 2, RowX = -284, RowY = 228, SkillWidth = 150, SkillHeight = 52,
        SkillSpacing = 6, SkillX = -488, SkillY = 120;

    public static readonly Color32 TabOff = new(34, 46, 100, 240), TabOn = new(84, 124, 226, 255), Ink = new(200, 208, 236), Lit = new(255, 232, 120);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var tub = UiBuild.Node(root, Path.TAB_OBJ, 0, 0, 1136, 640);
        var tab1 = UiBuild.Node(tub, "tab1", RowX, RowY, 540, TabHeight);
        Row(tab1, "select", TabWidth, TabHeight, TabSpacing, false);
        var tab2 = UiBuild.Node(tub, "tab2", RowX, RowY - TabHeight - 4, 540, TabHeight);
        Row(tab2, "select", TabWidth, TabHeight, TabSpacing, false);
        var skill = UiBuild.Node(root, Path.SKILL_TAB_OBJ, 0, 0, 1136, 640);
        var col = UiBuild.Node(skill, "tab", SkillX, SkillY, SkillWidth, 400);
        var v = col.Add<VerticalLayout>();
        v.Spacing = SkillSpacing;
        var sel = UiBuild.Node(col, "select", 0, 0, SkillWidth, 400);
        var sv = sel.Add<VerticalLayout>();
        sv.Spacing = SkillSpacing;
        sv.ChildAlignment = BoxAlign.UpperCenter;
        Tab(sel, "select1_button", SkillWidth, SkillHeight);
        skill.SetActive(false);
        return root;
    }

    private static void Row(SceneObject parent, string name, float w, float h, float spacing, bool vertical)
    {
        var row = UiBuild.Node(parent, name, 0, 0, 540, h);
        var layout = row.Add<HorizontalLayout>();
        layout.Spacing = spacing;
        layout.ChildAlignment = BoxAlign.MiddleLeft;
        Tab(row, "select_button", w, h);
    }

    /// <summary>One tab: the dark and lit plates, the icon at the left, the two labels and the cursor frame.</summary>
    public static SceneObject Tab(SceneObject parent, string name, float w, float h)
    {
        var root = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, w, h);
        root.Object.Add<Button>().TargetGraphic = root;
        var cursor = UiBuild.Panel(root.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, w + 6, h + 6);
        cursor.RaycastTarget = false;
        var off = UiBuild.Panel(root.Object, "tab_off", TabOff, 0, 0, w - 2, h - 2);
        off.RaycastTarget = false;
        var on = UiBuild.Panel(root.Object, "tab_on", TabOn, 0, 0, w - 2, h - 2);
        on.RaycastTarget = false;
        var edge = UiBuild.Panel(on.Object, "edge", Lit, 0, -h / 2 + 4, w - 10, 3);
        edge.RaycastTarget = false;
        var icon = UiBuild.Panel(root.Object, "tab_icon", new Color32(255, 255, 255, 0), 6, 0, 24, 24, 0, 0.5f);
        icon.Rect!.Pivot = new Vector2(0, 0.5f);
        icon.RaycastTarget = false;
        foreach (var (badge, bx) in new[] { ("info_icon", -8f), ("sub_icon", -22f) })
        {
            var b = UiBuild.Panel(root.Object, badge, new Color32(230, 80, 80), bx, -6, 10, 10, 1, 1);
            b.RaycastTarget = false;
            b.Object.SetActive(false);
        }
        float size = w < 120 ? 15 : 20;
        foreach (var (name1, ink) in new[] { ("TEXT1", Ink), ("TEXT2", Color32.White) })
        {
            var t = UiBuild.Text(root.Object, name1, "", size, TextAlign.MidlineCenter, ink, 13, 0, w - 30, h - 6);
            t.RaycastTarget = false;
            t.WordWrap = false;
        }
        return root.Object;
    }

    /// <summary>The tab's own colours again after a dimmed look.</summary>
    public static void Undim(UiTab t)
    {
        if (t.m_ImageNormal != null) t.m_ImageNormal.Color = TabOff;
        if (t.m_ImageActive != null) t.m_ImageActive.Color = TabOn;
        if (t.m_TextNormal != null) t.m_TextNormal.Color = Ink;
        if (t.m_TextActive != null) t.m_TextActive.Color = Color32.White;
        if (t.m_ImageIcon != null) t.m_ImageIcon.Color = t.m_ImageIcon.Sprite != null ? Color32.White : new Color32(255, 255, 255, 0);
        if (t.m_Cursor?.Root is { } cr) cr.SetActive(t.m_Cursor.Mode == ECursorMode.Select);
    }

    /// <summary>How a screen parameter is read: the tab set, the call afterwards, and the bar's flags.</summary>
    public readonly record struct Decoded(Utility.EComTab TabSet, ECall Call, bool IsCreate, bool IsShop, bool SetInitCursor, bool IsSkill);

    /// <summary>Decodes the bar's screen parameter (a tab set below 100, a call from 100 on) for the game being played.</summary>
    public static Decoded Decode(int phase, bool orven1)
    {
        var set = Utility.Tab.Int2ComTab(phase, out var call);
        switch (call)
        {
            case ECall.ChangeSkill00: return new(Utility.EComTab.MagicMenu, ECall.None, false, false, false, true);
            case ECall.ChangeSkill01: return new(Utility.EComTab.SkillMenu, ECall.None, false, false, false, true);
            case ECall.ReturnEquip: return new(Utility.EComTab.StatusChar, ECall.None, false, false, false, true);
            case ECall.ShopBuyItem or ECall.ShopBuyOther or ECall.ShopSellItem or ECall.ShopSellOther or ECall.ShopGuild or ECall.ShopMission:
                return new(Utility.EComTab.None, call, true, true, true, false);
            case ECall.CustomRingRel or ECall.CustomRingStr: return new(Utility.EComTab.CustomRing, call, true, false, false, false);
            case ECall.DropDetail: return new(Utility.EComTab.DropDetail, call, true, false, true, false);
            case ECall.BattleItem: return new(orven1 ? Utility.EComTab.ItemBattle : Utility.EComTab.ItemBattle2, call, false, false, true, false);
        }
        if (call != ECall.None) return new(Utility.EComTab.None, call, false, false, true, false);
        return set switch
        {
            Utility.EComTab.Quest when !orven1 => new(Utility.EComTab.Quest2, ECall.None, false, false, true, false),
            >= Utility.EComTab.SkillMenu and <= Utility.EComTab.MagicBattle => new(set, ECall.None, false, false, true, true),
            Utility.EComTab.StatusChar => new(set, ECall.None, false, false, false, true),
            _ => new(set, ECall.None, false, false, true, false),
        };
    }

    /// <summary>The four armour customisation sets: one tab, shown with the armour tab's picture and text.</summary>
    public static bool IsCustomArm(Utility.EComTab set) => set is >= Utility.EComTab.CustomArmMan and <= Utility.EComTab.CustomArmFav;

    /// <summary>Tab sets whose tabs change the list as soon as the key cursor moves onto them.</summary>
    public static bool DecidesOnSelect(Utility.EComTab set) => set is Utility.EComTab.None or Utility.EComTab.ItemBattle
        or Utility.EComTab.ItemBattle2 or Utility.EComTab.ItemReward or Utility.EComTab.ItemMenu or (>= Utility.EComTab.SkillMenu and <= Utility.EComTab.MagicBattle)
        or Utility.EComTab.CustomStr or Utility.EComTab.CustomFav or Utility.EComTab.StatusChar or Utility.EComTab.TrophyMenu
        or Utility.EComTab.Quest or Utility.EComTab.Quest2 or Utility.EComTab.DropDetail or Utility.EComTab.CustomRing;

    /// <summary>
    /// Whether the shoulder keys step through the tabs: the item lists' tab bars (the menu's, the battle's, the
    /// rewards', the drop details' and the shops') and the quest screen's. The skill screen's shoulder keys change
    /// the member instead.
    /// </summary>
    public static bool ShoulderStepsTabs(Utility.EComTab set, bool shop) => shop || set is Utility.EComTab.ItemMenu
        or Utility.EComTab.ItemBattle or Utility.EComTab.ItemBattle2 or Utility.EComTab.ItemReward or Utility.EComTab.DropDetail
        or Utility.EComTab.Quest or Utility.EComTab.Quest2;

    /// <summary>The tab a shoulder key leads to from <paramref name="current"/>: the next open one that way, wrapping; -1 for none.</summary>
    public static int ShoulderTarget(int current, int step, int count, Func<int, bool> open)
    {
        if (count < 2 || step == 0) return -1;
        int t = current;
        for (int k = 1; k < count; k++)
        {
            t = ((t + step) % count + count) % count;
            if (open(t)) return t;
        }
        return -1;
    }

    /// <summary>Where the key cursor starts: 0 on tab 0, 1 on the current tab, -1 nowhere.</summary>
    public static int InitCursorRule(Utility.EComTab set) => set switch
    {
        Utility.EComTab.None or Utility.EComTab.ItemReward or Utility.EComTab.ItemMenu or Utility.EComTab.CustomStr or Utility.EComTab.CustomFav
            or Utility.EComTab.Quest or Utility.EComTab.Quest2 or Utility.EComTab.EquipWeapon or Utility.EComTab.EquipArmor
            or Utility.EComTab.EquipAce or Utility.EComTab.DropDetail => 0,
        Utility.EComTab.ItemBattle or Utility.EComTab.ItemBattle2 or Utility.EComTab.MagicMenu or Utility.EComTab.MagicBattle
            or Utility.EComTab.TrophyMenu => 1,
        _ => -1,
    };
}

// Screen code Menu_ComTab_View.
/// <summary>The tab bar's view: the tabs of the decoded tab set with their pictures and texts.</summary>
public sealed class CommonTabBarView : ViewBase
{
    public Utility.EComTab m_TabMode = (Utility.EComTab)(-1);
    public ECall m_Call;
    public bool m_IsCreate, m_IsSkill, IsBootDone, DisableButton, SetInitCursor = true, IsShop;
    public readonly List<UiTab> m_TabList = new();
    public readonly List<UiTab> m_SubTabList = new(), m_SkillTabList = new();
    public SceneObject? m_SubTabObj, m_SkillTabObj;
    public Info.Char? m_InfoChar;
    public Info.Skill? m_InfoSkill;
    public Info.System? m_InfoSystem;
    public CommonTabBar.UiElements? m_Elements;

    public Utility.EComTab TabMode => m_TabMode;
    public ECall Call => m_Call;
    public bool IsCreate => m_IsCreate;
    public int TabMax => m_TabList.Count;

    /// <summary>
    /// A battle's tab bar made at the battle's start: the tabs of the battle's sets (the item lists' row, the element tabs'
    /// and the break skills' column) are copied from their templates then, so that its opening copies none; the
    /// adapters are made then too (in battle they read nothing that changes before the battle ends).
    /// </summary>
    public override void PrepareAhead(MapperCache uiCache)
    {
        var mapper = uiCache.Mapper;
        int row = Math.Max(Utility.Tab.GetMax(Utility.EComTab.ItemBattle), Utility.Tab.GetMax(Utility.EComTab.ItemBattle2));
        int column = Math.Max(Utility.Tab.GetMax(Utility.EComTab.MagicBattle), Utility.Tab.GetMax(Utility.EComTab.SkillBattle));
        _aheadTabs = new Dictionary<SceneObject, UiTab>(row + column);
        _aheadFocus = new Dictionary<UiTab, InputFocus.FocusInfo>(row + column);
        _forwardClick = id => _tabClick?.Invoke(id);
        if (mapper.Find(CommonTabBar.Path.TAB_ROW) is { } tabs) BindAhead(tabs, row);
        if (mapper.Find(CommonTabBar.Path.SKILL_ROW) is { } skills) BindAhead(skills, column);
        _tabOf = TabMadeAhead;
        // Both styles' element sets, over the copies made then.
        _elementsAhead = [new CommonTabBar.UiElements(false), new CommonTabBar.UiElements(true)];
        foreach (var e in _elementsAhead)
        {
            e.Initialize(mapper);
            e.TabLayout.ElementOf = _tabOf;
        }
        MakeAdapters();
        KeepIcons();
        _ = AvailableTest;
        m_TabList.Capacity = Math.Max(m_TabList.Capacity, Math.Max(row, column));
        // What the first opening of the program's run made: the tab store and the tabs' labels, read once.
        Utility.Tab.Ready();
        _ = Utility.Setting.TabText;
        if (mapper.Find(CommonTabBar.Path.TAB_ROW) is { } named) RehearseTabNames(named);
        // The skill sets' tabs show pictures alone: their labels never take a text. The row's template tab (its tabs are
        // its copies) and the second row, which a battle never fills, show nothing either.
        if (mapper.Find(CommonTabBar.Path.SKILL_TAB_OBJ) is { } pictured) Label.ReleaseRoom(pictured);
        if (mapper.Find(CommonTabBar.Path.TAB_ROW) is { Children.Count: > 0 } row0) Label.ReleaseRoom(row0.Children[0]);
        if (mapper.Find(CommonTabBar.Path.SUB_TAB_OBJ) is { } second) Label.ReleaseRoom(second);
        _adaptersAhead = true;
    }

    // The item sets' tab names laid out once on each tab of the row made ahead: an item list's opening (the results' item
    // info too) names its tabs, and would make their glyphs at the tabs' size in that frame.
    private void RehearseTabNames(SceneObject container)
    {
        foreach (var set in (ReadOnlySpan<Utility.EComTab>)[Utility.EComTab.ItemBattle, Utility.EComTab.ItemBattle2, Utility.EComTab.ItemReward, Utility.EComTab.DropDetail])
            for (int i = 0; i < Utility.Tab.GetMax(set); i++)
            {
                if (Utility.Tab.GetText(Utility.Tab.GetType(set, i)) is not { } pair) continue;
                string text = pair[Bridge.IsJapan ? 0 : 1];
                for (int k = 1; k < container.Children.Count; k++)
                    if (_aheadTabs!.TryGetValue(container.Children[k], out var t))
                    {
                        t.m_TextNormal?.Rehearse(text);
                        t.m_TextActive?.Rehearse(text);
                    }
            }
    }

    private CommonTabBar.UiElements[]? _elementsAhead;
    private Dictionary<UiTab, InputFocus.FocusInfo>? _aheadFocus;

    /// <summary>What the key cursor's selection and decision on tab (id) do (the controller's; the focus entries made ahead forward to them).</summary>
    public Action<int, bool>? TabSelected, TabDecided;

    /// <summary>The focus entry made with a tab bound ahead, or null.</summary>
    public InputFocus.FocusInfo? FocusOf(UiTab t) => _aheadFocus != null && _aheadFocus.TryGetValue(t, out var e) ? e : null;

    private bool _adaptersAhead;

    // The tabs bound on the copies made ahead: their presses go to the action the controller sets (SetTabOnClickAction).
    private Dictionary<SceneObject, UiTab>? _aheadTabs;
    private Action<int>? _tabClick, _forwardClick;
    private Func<SceneObject, UiTab?>? _tabOf;

    private void BindAhead(SceneObject container, int count)
    {
        MapperLayout.PrepareClones(container, count);
        for (int i = 1; i < container.Children.Count; i++)
        {
            var o = container.Children[i];
            if (!MapperLayout.IsMadeAhead(o) || _aheadTabs!.ContainsKey(o)) continue;
            var t = new UiTab(MapperCache.Of(o));
            t.SetOnClickAction(_forwardClick!);
            _aheadTabs[o] = t;
            _aheadFocus![t] = new InputFocus.FocusInfo(0, t, o, on => TabSelected?.Invoke(t.Id, on), d => TabDecided?.Invoke(t.Id, d), false);
        }
    }

    private UiTab? TabMadeAhead(SceneObject o) => _aheadTabs != null && _aheadTabs.TryGetValue(o, out var t) ? t : null;

    private bool IsBoundAhead(UiTab t) => t.Root is { } o && _aheadTabs != null && _aheadTabs.TryGetValue(o, out var bound) && bound == t;

    private void MakeAdapters()
    {
        m_InfoChar = new Info.Char(0, -1);
        m_InfoSkill = new Info.Skill();
        m_InfoSystem = new Info.System();
    }

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        if (!_adaptersAhead) MakeAdapters();
        var d = CommonTabBar.Decode(Bridge.GetPhase(Layer), Bridge.Orven1Flg);
        m_TabMode = d.TabSet;
        m_Call = d.Call;
        m_IsCreate = d.IsCreate;
        IsShop = d.IsShop;
        SetInitCursor = d.SetInitCursor;
        m_IsSkill = d.IsSkill;
        if (_elementsAhead is { } kept)
        {
            m_Elements = kept[m_IsSkill ? 1 : 0];
            m_Elements.Show();
        }
        else
        {
            m_Elements = new CommonTabBar.UiElements(m_IsSkill);
            m_Elements.Initialize(mapper);
        }
        _tabClick = null;
        int max = GetTabMax(m_TabMode);
        if (max < 2) SetInitCursor = false;
        m_TabList.Clear();
        var layout = m_Elements.TabLayout;
        using (layout.Edit())
        {
            layout.Clear();
            for (int i = 0; i < max; i++) m_TabList.Add(layout.Add());
        }
        for (int i = 0; i < m_TabList.Count; i++)
        {
            var t = m_TabList[i];
            t.SetId(i);
            Dress(t, i);
            t.SelectTab(false);
            t.SetSelected(false);
        }
        foreach (var t in m_TabList)
            if (!IsAvailable(t.Id)) t.SetDark(true);
        m_SubTabObj = mapper.Find(CommonTabBar.Path.SUB_TAB_OBJ);
        m_SubTabObj?.SetActive(false);
        m_SkillTabObj = mapper.Find(CommonTabBar.Path.SKILL_TAB_OBJ);
        IsBootDone = true;
    }

    /// <summary>The number of tabs of a set.</summary>
    public int GetTabMax(Utility.EComTab set) => set switch
    {
        Utility.EComTab.CustomMan or Utility.EComTab.CustomDis => 6,
        Utility.EComTab.CustomStr or Utility.EComTab.CustomFav => 5,
        _ when CommonTabBar.IsCustomArm(set) => 1,
        Utility.EComTab.StatusChar => m_InfoChar?.MemberMax ?? 0,
        Utility.EComTab.TrophyMenu => Bridge.Trophy.TabMax,
        _ => Utility.Tab.GetMax(set),
    };

    // The picture and text of tab i of the set.
    private void Dress(UiTab t, int i)
    {
        var set = m_TabMode;
        var type = CommonTabBar.IsCustomArm(set) ? Utility.ETabType.Armor : Utility.Tab.GetType(set, i);
        string text = Utility.Tab.GetText(type) is { } pair ? pair[Bridge.IsJapan ? 0 : 1] : "";
        UiSprite? icon;
        bool withText = true;
        switch (set)
        {
            case Utility.EComTab.ItemBattle or Utility.EComTab.ItemBattle2 or Utility.EComTab.ItemMenu or Utility.EComTab.DropDetail:
                icon = KeptIcon(set, i, out var item) ? item : ItemTabIcon(type);
                break;
            case >= Utility.EComTab.SkillMenu and <= Utility.EComTab.MagicBattle:
                icon = KeptIcon(set, i, out var skill) ? skill : SkillTabIcon(type);
                withText = false;
                break;
            case Utility.EComTab.CustomMan or Utility.EComTab.CustomDis:
                icon = m_InfoChar?.CreateCustomTabSprite(i, 0);
                withText = false;
                break;
            case Utility.EComTab.CustomStr or Utility.EComTab.CustomFav:
                icon = m_InfoChar?.CreateCustomTabSprite(i, 0);
                break;
            case Utility.EComTab.StatusChar:
                icon = Bridge.Sprite.GetStatusTabChrSprite(m_InfoChar is { } c && i < c.MemberMax ? c.MemberList[i] : 0);
                // The tab names its member beside the member's picture.
                if (m_InfoChar is { } members && i < members.MemberMax) text = members.GetPartyMemberInfo(i, 0, -1).Name;
                break;
            case Utility.EComTab.TrophyMenu:
                icon = Bridge.Sprite.GetPanelMissionTabIcon(i);
                break;
            case Utility.EComTab.Quest or Utility.EComTab.Quest2:
                icon = Bridge.Sprite.GetMenuQuestTabIcon(i);
                break;
            case Utility.EComTab.EquipWeapon or Utility.EComTab.EquipArmor or Utility.EComTab.EquipAce:
                icon = Bridge.Sprite.GetMenuItemTabIcon(i + (int)set - 20);
                break;
            case Utility.EComTab.CustomRing:
                icon = Bridge.Sprite.GetRingCustomTabSprite(i);
                break;
            default:
                icon = Bridge.Sprite.GetTabSprite(m_Call == ECall.ShopBuyKakin ? 4 : (int)type);
                break;
        }
        if (CommonTabBar.IsCustomArm(set)) icon = Bridge.Sprite.GetMenuItemTabIcon(Utility.Tab.GetIconIndex(Utility.ETabType.Armor));
        t.SetIcon(icon);
        if (t.m_ImageIcon != null && icon != null) t.m_ImageIcon.Color = Color32.White;
        t.SetText(withText ? text : "");
    }

    private static UiSprite? ItemTabIcon(Utility.ETabType type) => Bridge.Sprite.GetMenuItemTabIcon(Utility.Tab.GetIconIndex(type));
    private UiSprite? SkillTabIcon(Utility.ETabType type) => m_InfoSkill?.GetTabIcon(Utility.Tab.GetSkillIconIndex(type));

    // The pictures of the battle's tab sets, cut at the battle's start.
    private Dictionary<(Utility.EComTab, int), UiSprite?>? _iconsAhead;

    private bool KeptIcon(Utility.EComTab set, int i, out UiSprite? icon)
    {
        icon = null;
        return _iconsAhead != null && _iconsAhead.TryGetValue((set, i), out icon);
    }

    private void KeepIcons()
    {
        _iconsAhead = new();
        foreach (var set in (ReadOnlySpan<Utility.EComTab>)[Utility.EComTab.ItemBattle, Utility.EComTab.ItemBattle2])
            for (int i = 0; i < Utility.Tab.GetMax(set); i++) _iconsAhead[(set, i)] = ItemTabIcon(Utility.Tab.GetType(set, i));
        foreach (var set in (ReadOnlySpan<Utility.EComTab>)[Utility.EComTab.MagicBattle, Utility.EComTab.SkillBattle])
            for (int i = 0; i < Utility.Tab.GetMax(set); i++) _iconsAhead[(set, i)] = SkillTabIcon(Utility.Tab.GetType(set, i));
        // A key found once (its comparison's first use in the program's run makes the runtime's comparer of the sets).
        _ = KeptIcon(Utility.EComTab.SkillBattle, 0, out _);
    }

    /// <summary>Whether tab i leads somewhere: its list screen is built (a tab without a screen of its own switches the list in place).</summary>
    /// <summary><see cref="IsAvailable"/> as a delegate, made once for the view.</summary>
    public Func<int, bool> AvailableTest => _availableTest ??= IsAvailable;
    private Func<int, bool>? _availableTest;

    public bool IsAvailable(int index)
    {
        if (CommonTabBar.IsCustomArm(m_TabMode)) return true;
        var prefab = Utility.Tab.GetPrefab(Utility.Tab.GetType(m_TabMode, index));
        return prefab == P.None || Catalogue.Has(prefab);
    }

    public UiTab? GetTab(int index) => index >= 0 && index < m_TabList.Count ? m_TabList[index] : null;

    /// <summary>The tabs' press action (a tab bound at a battle's start has its press forwarded to it already).</summary>
    public void SetTabOnClickAction(Action<int> action)
    {
        _tabClick = action;
        foreach (var t in m_TabList)
            if (!IsBoundAhead(t)) t.SetOnClickAction(action);
    }

    public void SetTabOnClickAction(int index, Action<int> action) => GetTab(index)?.SetOnClickAction(action);

    public void SetTabActive(bool active)
    {
        foreach (var t in m_TabList)
        {
            if (t.Button != null) t.Button.Interactable = active;
            if (!active || !IsAvailable(t.Id)) t.SetDark(true);
            else CommonTabBar.Undim(t);
        }
    }

    public void Run()
    {
        foreach (var t in m_TabList) t.Run();
    }

    public void HideDraftObject() { }

    /// <summary>A battle's tab bar made at the battle's start is kept at its close for the next opening (either style).</summary>
    public override bool Reusable => _adaptersAhead && _elementsAhead != null;

    /// <summary>
    /// The close of a battle's tab bar kept for the next opening: both styles' tabs go back among the copies made at the
    /// battle's start (hidden, in their own colours) and the view's state of an opening is put back as the battle's start left it.
    /// </summary>
    public override void Park()
    {
        foreach (var t in m_TabList) CommonTabBar.Undim(t);
        m_TabList.Clear();
        foreach (var e in _elementsAhead!)
            using (e.TabLayout.Edit())
                e.TabLayout.Recycle();
        _tabClick = null;
        TabSelected = TabDecided = null;
        m_TabMode = (Utility.EComTab)(-1);
        m_Call = default;
        m_IsCreate = m_IsSkill = IsBootDone = DisableButton = IsShop = false;
        SetInitCursor = true;
        m_Elements = null;
    }
}

// Screen code Menu_ComTab_Controller.
/// <summary>
/// The tab bar's controller: five frames of wait, then tab changes by tap or (in the sets that decide on
/// select) by moving the key cursor; a change is sent to the list one layer below and locks input for two
/// frames. Deciding a tab hands the key focus to the list; a bar that owns the back button ends the whole UI
/// on it, or first takes the focus back from the list.
/// </summary>
public sealed class CommonTabBarController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int BACK_KEY_WAIT = 40;

    /// <summary>A tab change has been sent and not yet settled (shared by every tab bar).</summary>
    public static bool isSendCom;

    public CommonTabBarView? m_View;
    public EPhase m_Phase;
    public int m_SelectTab = -1, isSendEndCnt;
    public bool isActive = true;
    private bool _silent;

    private static InputFocus? Focus => InputFocus.m_Own;

    // Made with the controller (a battle's copy made ahead has its controller from the battle's start).
    private readonly Action<int> _decidedTab;
    private readonly Action<int, bool> _tabSelected, _tabDecided;

    public CommonTabBarController()
    {
        _decidedTab = DecidedTab;
        _rowDir = RowDir;
        _tabSelected = OnSelected;
        _tabDecided = OnDecided;
    }

    public override void Initialize()
    {
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        Utility.Tab.InitStoredInfoAll();
        Focus?.FocusRemove(Layer);
    }

    public override void Setup()
    {
        var v = m_View = (CommonTabBarView)ViewBase!;
        v.DisableButton = true;
        Utility.Tab.m_SelectNo = 0;
        SelectTab(0, true);
        // A skill screen set up before its bar (the battle queues the bar) has sent its tab already: light the tab it shows.
        if (v.m_TabMode is Utility.EComTab.MagicMenu or Utility.EComTab.MagicBattle
            && Driver.GetView(Layer - 1) is SkillScreenView { SkillType: not Info.Skill.ESkillType.MenuUnique } skills)
            SelectTab(SkillScreenView.GetTabIndex(skills.SkillType), true);
        switch (v.m_Call)
        {
            case ECall.CustomRingRel or ECall.CustomRingStr:
                int t = v.m_Call == ECall.CustomRingRel ? 0 : 1;
                SelectTab(t, true);
                Utility.Tab.m_SelectNo = t;
                break;
            case ECall.None or ECall.QuestReward or ECall.DropDetail or ECall.BattleItem:
                break;
            default:
                Utility.Tab.m_SelectNo = 0;
                Utility.Item.SelectTab(Layer - 1, Utility.Tab.GetType(v.m_TabMode, 0), (int)v.m_Call);
                break;
        }
        SetFocus();
    }

    private void SetFocus()
    {
        var v = m_View!;
        if (Focus is not { } f) return;
        f.FocusRemove(Layer);
        v.TabSelected = _tabSelected;
        v.TabDecided = _tabDecided;
        foreach (var t in v.m_TabList)
        {
            if (v.FocusOf(t) is { } kept) f.FocusAdd(Layer, kept);
            else AddFocus(f, t);
        }
        if (v.SetInitCursor && Driver.KeyInputFlag)
        {
            int rule = CommonTabBar.InitCursorRule(v.m_TabMode);
            var target = rule == 0 ? v.GetTab(0) : rule == 1 ? v.GetTab(m_SelectTab) : null;
            if (target != null) SilentFocus(f, target);
        }
        else if (!v.SetInitCursor && v.m_TabMode == Utility.EComTab.CustomRing && Driver.KeyInputFlag) isActive = false;
    }

    // A tab not bound ahead: its focus entry made now.
    private void AddFocus(InputFocus f, UiTab tab) =>
        f.FocusAdd(Layer, tab, tab.Root, on => OnSelected(tab.Id, on), d => OnDecided(tab.Id, d), false);

    // Puts the key cursor on a tab without the tab's selection deciding it.
    private void SilentFocus(InputFocus f, UiTab tab)
    {
        _silent = true;
        try { f.FocusSet(tab, InputFocus.FocusType.FocusCursor, true); }
        finally { _silent = false; }
    }

    /// <summary>Shows tab <paramref name="index"/> as the current one; true when it changed.</summary>
    public bool SelectTab(int index, bool force)
    {
        var v = m_View;
        if (v == null || (index == m_SelectTab && !force)) return false;
        m_SelectTab = index;
        bool mark = Driver.KeyInputFlag && v.SetInitCursor;
        foreach (var t in v.m_TabList)
        {
            t.SelectTab(t.Id == index);
            t.SetSelected(t.Id == index && mark);
        }
        return true;
    }

    /// <summary>Changes to tab <paramref name="index"/>: the list below switches; input waits two frames.</summary>
    public void DecidedTab(int index)
    {
        var v = m_View;
        if (v == null || isSendCom || index == m_SelectTab || v.DisableButton || !v.IsAvailable(index)) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        SelectTab(index, false);
        Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer - 1, index);
        isSendCom = true;
        isSendEndCnt = 1;
        InputFocus.Disabled = true;
        Driver.SetInteractable(Layer, false);
    }

    private void OnSelected(int index, bool on)
    {
        var v = m_View;
        if (!on || v == null || _silent || !Driver.KeyInputFlag || Driver.isKeyInputFlagChange) return;
        if (CommonTabBar.DecidesOnSelect(v.m_TabMode)) DecidedTab(index);
    }

    private void OnDecided(int index, bool decide)
    {
        var v = m_View;
        if (v == null) return;
        switch (v.m_TabMode)
        {
            case Utility.EComTab.None:
                ToList(Layer - 1, false);
                break;
            case Utility.EComTab.ItemBattle or Utility.EComTab.ItemBattle2 or Utility.EComTab.ItemReward or Utility.EComTab.ItemMenu
                or Utility.EComTab.EquipWeapon or Utility.EComTab.EquipArmor or Utility.EComTab.EquipAce or Utility.EComTab.DropDetail
                or Utility.EComTab.CustomRing when decide:
                ToList(Layer - 1, false);
                break;
            case >= Utility.EComTab.SkillMenu and <= Utility.EComTab.MagicBattle when decide && isActive:
                ToList(Bridge.ContainPrefab(P.Menu02_skill), false);
                break;
            case Utility.EComTab.CustomStr or Utility.EComTab.CustomFav or Utility.EComTab.StatusChar when decide:
                ToList(Layer - 1, true);
                break;
            case Utility.EComTab.TrophyMenu when decide:
                ToList(Bridge.ContainPrefab(P.Menu06_Trophy), true);
                break;
            case Utility.EComTab.Quest or Utility.EComTab.Quest2 when decide:
                ToList(Bridge.ContainPrefab(P.Menu08_Quest), false);
                break;
        }
    }

    private void ToList(int layer, bool ok)
    {
        isActive = false;
        if (ok) Bridge.Sound.PlaySe(Config.ESound.OK);
        if (layer >= 0) Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, layer, 0);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        if (Driver.isKeyInputFlagChange && !Bridge.Instance.IsSleepLayer(Layer))
        {
            if (Driver.KeyInputFlag)
            {
                isActive = false;
                Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, Layer - 1, 0);
            }
            else
            {
                isActive = true;
                foreach (var t in v.m_TabList) t.SetSelected(false);
                Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, Layer - 1, 1);
            }
            return;
        }
        v.Run();
        LinkRow(v);
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                if (!v.IsBootDone) break;
                v.DisableButton = false;
                v.SetInitCursor = true;
                v.SetTabOnClickAction(_decidedTab);
                if (v.m_IsCreate && v.m_Call is not (ECall.DropDetail or ECall.BattleItem)) Bridge.BackBtn.Init(false);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                RunBack(v);
                if (m_Phase != EPhase.Run) break;
                if (isSendCom) isSendCom = false;
                else if (isSendEndCnt == 0) ShoulderStep(v);
                else if (isSendEndCnt > 0)
                {
                    isSendEndCnt = 0;
                    InputFocus.Disabled = false;
                    Driver.SetInteractable(Layer, true);
                    // The list below was replaced and took its focus entries with it: the cursor goes back on the current tab.
                    if (Driver.KeyInputFlag && isActive && v.GetTab(m_SelectTab) is { } cur && Focus is { } f)
                        SilentFocus(f, cur);
                }
                break;
        }
    }

    // The shoulder keys change the item list's tab from the list or the tab row alike, while nothing stands over
    // the list (a target screen, a count dialog); the cursor then stays on the tab row, as after Left or Right.
    private void ShoulderStep(CommonTabBarView v)
    {
        if (!CommonTabBar.ShoulderStepsTabs(v.m_TabMode, v.IsShop) || v.DisableButton || Bridge.Instance.ChkOverlapLayer(Layer + 1, -1)) return;
        int step = Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.LT) ? -1 : Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.RT) ? 1 : 0;
        if (step == 0) return;
        int next = CommonTabBar.ShoulderTarget(m_SelectTab, step, v.m_TabList.Count, v.AvailableTest);
        if (next < 0) return;
        if (Driver.KeyInputFlag) isActive = true;
        DecidedTab(next);
    }

    // The row's tabs lead to each other by Left and Right, wrapping (the list below links them up and down only,
    // and a list that opens again takes its links with it); Down goes into the list below as the decide key does,
    // Up leads nowhere (the row's own wrapping links would step to another tab).
    private void LinkRow(CommonTabBarView v)
    {
        if (v.m_IsSkill) return;
        var tabs = v.m_TabList;
        int n = tabs.Count;
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            var m = tabs[i].Move;
            m.Left = tabs[(i + n - 1) % n];
            m.Right = tabs[(i + 1) % n];
            m.Up = null;
            m.Down = tabs[i];
            m.FuncDir = _rowDir;
        }
    }

    // Made with the controller: a copy made ahead opens on the item lists' row without making it.
    private readonly Func<ESelectableDir, bool> _rowDir;

    private bool RowDir(ESelectableDir dir)
    {
        if (dir != ESelectableDir.Down) return true;
        if (!isSendCom && m_View is { DisableButton: false }) OnDecided(m_SelectTab, true);
        return false;
    }

    private void RunBack(CommonTabBarView v)
    {
        if (!v.m_IsCreate || !Bridge.BackBtn.Run(!Bridge.Instance.IsEnding)) return;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        if (isActive)
        {
            Bridge.game_system?.item_list_clear(Bridge.game_system.gameLibWork);
            if (v.IsShop && Bridge.game_system is { } core) core.key_event_back_wait = BACK_KEY_WAIT;
            Bridge.Instance.JkGUIEnd(ETransition.None, false);
            m_Phase = EPhase.Exit;
            return;
        }
        RecieveCommand(Config.ECommand.TabFocusMove, -1);
        Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, Layer - 1, -1);
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View;
        if (v == null) return;
        switch (command)
        {
            case Config.ECommand.Back:
                Orvenne.Engine.EngineLog.Debug("RecieveCommand: 戻るボタンが押された");
                break;
            case Config.ECommand.TabSelect:
                SelectTab(param, true);
                break;
            case Config.ECommand.TabActive:
                foreach (var t in v.m_TabList) t.SetSelected(param != 0);
                break;
            case Config.ECommand.TabFocusMove:
                isActive = true;
                if ((param < 0 ? v.GetTab(m_SelectTab) : v.GetTab(param)) is { } tab && Focus is { } f)
                    SilentFocus(f, tab);
                break;
        }
    }

    /// <summary>Marks tab <paramref name="index"/> selected and puts the focus on it.</summary>
    public void ActiveCursorChage(int index)
    {
        var v = m_View;
        if (v == null) return;
        foreach (var t in v.m_TabList) t.SetSelected(t.Id == index);
        if (v.GetTab(index) is { } tab && Focus is { } f) SilentFocus(f, tab);
    }

    public void ActiveCursorClear()
    {
        foreach (var t in m_View?.m_TabList ?? []) t.SetSelected(false);
    }

    public override void DestroyBegin()
    {
        isSendCom = false;
        isSendEndCnt = 0;
        Driver.SetInteractable(Layer, true);
        Focus?.FocusRemove(Layer);
    }

    public override bool Reusable => true;

    public override void Park()
    {
        m_View = null;
        m_Phase = EPhase.Init;
        m_SelectTab = -1;
        isSendEndCnt = 0;
        isActive = true;
        _silent = false;
        base.Park();
    }
}
