using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using static Orvenne.JkGUI.Elements;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// The common tab bar above the list screens (a stand-in until the main menu frame is built): the tabs of its
/// tab set (a tab whose list screen is not built yet is left out; the others keep their place in the set), the
/// tab change by tap or keys, and the key cursor handed to and from the list one layer below.
/// </summary>
internal static class MenuComTabStandIn
{
    internal const string PATH_TABS = "tab/tab/select", PATH_TAB = "tab/tab/select/select_button";
    internal const float TabWidth = 124, TabHeight = 40, TabSpacing = 6, BarX = -300, BarY = 236;

    internal static void Register()
    {
        if (!Catalogue.Has(P.Menu_ComTab)) Catalogue.Register<Menu_ComTab_View, Menu_ComTab_Controller>(P.Menu_ComTab, Template);
    }

    internal static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var tab = UiBuild.Node(root, "tab", BarX, BarY, 520, TabHeight + 8);
        var inner = UiBuild.Node(tab, "tab", 0, 0, 520, TabHeight + 8);
        var row = UiBuild.Node(inner, "select", 0, 0, 520, TabHeight);
        var h = row.Add<HorizontalLayout>();
        h.Spacing = TabSpacing;
        h.ChildAlignment = BoxAlign.MiddleLeft;
        ElementTemplates.Tab(row, "select_button", TabWidth, TabHeight);
        return root;
    }

    /// <summary>The tab set and call code of a bar phase: battle items by the game, a drop detail, the shops' generated set.</summary>
    internal static Utility.EComTab SetOf(int phase, out ECall call)
    {
        var set = Utility.Tab.Int2ComTab(phase, out call);
        return call switch
        {
            ECall.BattleItem => Bridge.Orven1Flg ? Utility.EComTab.ItemBattle : Utility.EComTab.ItemBattle2,
            ECall.DropDetail => Utility.EComTab.DropDetail,
            ECall.None => set,
            _ => Utility.EComTab.None,
        };
    }

    /// <summary>Whether a tab can be shown: its list screen is registered (a tab without one in the tables lists in place).</summary>
    internal static bool Shown(Utility.ETabType type)
    {
        var prefab = Utility.Tab.GetPrefab(type);
        return prefab == P.None || Catalogue.Has(prefab);
    }
}

/// <summary>The tab bar's view: one tab per shown tab of the set, each knowing its index in the set.</summary>
public sealed class Menu_ComTab_View : ViewBase
{
    public readonly List<UiTab> m_TabList = new();
    public Utility.EComTab m_TabSet;
    public ECall m_Call;
    public int m_Selected = -1;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        m_TabSet = MenuComTabStandIn.SetOf(Bridge.GetPhase(Layer), out m_Call);
        int max = Utility.Tab.GetMax(m_TabSet);
        var shown = new List<int>();
        for (int i = 0; i < max; i++)
            if (MenuComTabStandIn.Shown(Utility.Tab.GetType(m_TabSet, i))) shown.Add(i);
        var tabs = CreateLayout(mapper.GetLayout<UiTab>(MenuComTabStandIn.PATH_TABS), shown.Count);
        m_TabList.Clear();
        for (int k = 0; k < tabs.Count; k++)
        {
            var t = tabs[k];
            int index = shown[k];
            var type = Utility.Tab.GetType(m_TabSet, index);
            t.SetId(index);
            var text = Utility.Tab.GetText(type);
            t.SetText(text == null ? "" : text[Bridge.IsJapan ? 0 : 1]);
            t.SetIcon(Bridge.Sprite.GetMenuItemTabIcon(Utility.Tab.GetIconIndex(type)));
            t.SelectTab(false);
            m_TabList.Add(t);
        }
    }

    public UiTab? Tab(int index) => m_TabList.Find(t => t.Id == index);

    /// <summary>Shows tab <paramref name="index"/> (a set index) as the current one.</summary>
    public void SelectTab(int index, bool force)
    {
        if (index == m_Selected && !force) return;
        m_Selected = index;
        foreach (var t in m_TabList) t.SelectTab(t.Id == index);
    }

    public void Run()
    {
        foreach (var t in m_TabList) t.Run();
    }
}

/// <summary>
/// The tab bar's controller. A tap (or, with keys, the cursor moving onto a tab) changes the tab: the screen
/// below gets <c>TabSelect</c> and <see cref="isSendCom"/> stays set until that screen runs again. Deciding on
/// the current tab hands the key cursor to the list (<c>ListFocusMove</c> 0); the list hands it back with <c>TabFocusMove</c> -1.
/// </summary>
public sealed class Menu_ComTab_Controller : ControllerBase
{
    /// <summary>A tab command is under way (the list screens clear it in their run phase).</summary>
    public static bool isSendCom;

    private Menu_ComTab_View? m_View;
    private const int REFOCUS_FRAMES = 4;
    private int _inputWait, _refocus;
    private bool _silent;

    public override void Setup()
    {
        m_View = (Menu_ComTab_View)ViewBase!;
        isSendCom = false;
        int tab = m_View.m_Call == ECall.BattleItem ? Math.Max(0, Utility.Tab.m_SelectNo) : 0;
        if (m_View.m_Call != ECall.BattleItem) Utility.Tab.SetTabNo(0);
        m_View.SelectTab(tab, true);
        int call = (int)m_View.m_Call;
        if (call != 0 && call is not (100 or 1000 or 1001 or 109 or 110) && m_View.m_TabList.Count > 0)
        {
            var first = Utility.Item.GetTabPrefab(Utility.Tab.GetType(m_View.m_TabSet, m_View.m_TabList[0].Id));
            if (first != P.None) Bridge.Instance.JkGUIAdd(first, Layer - 1, call, ETransition.None);
        }
        var focus = InputFocus.m_Own;
        foreach (var t in m_View.m_TabList)
        {
            t.SetOnClickAction(Clicked);
            var tab1 = t;
            focus?.FocusAdd(Layer, t, t.Root, on =>
            {
                if (on && Driver.KeyInputFlag && !_silent) Clicked(tab1.Id);
            }, decided =>
            {
                if (decided && tab1.Id == m_View.m_Selected) Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, Layer - 1, 0);
                else if (decided) Clicked(tab1.Id);
            }, false);
        }
        focus?.FocusAutoSetup(Layer, true, false);
    }

    /// <summary>Changes to tab <paramref name="index"/> (its index in the set) unless a change is under way.</summary>
    public void Clicked(int index)
    {
        if (m_View == null || isSendCom || index == m_View.m_Selected) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        m_View.SelectTab(index, false);
        isSendCom = true;
        _inputWait = 2;
        _refocus = Driver.KeyInputFlag ? REFOCUS_FRAMES : 0;
        Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer - 1, index);
    }

    public override void Run()
    {
        m_View?.Run();
        if (_inputWait > 0) _inputWait--;
        // The list below replaces itself and takes its focus entries away, which leaves the focus pointing at
        // another entry: once the new list stands, the key cursor is put back on the current tab.
        if (_refocus > 0 && --_refocus == 0 && m_View?.Tab(m_View.m_Selected) is { } current && !Bridge.Instance.IsSleepLayer(Layer))
        {
            _silent = true;
            InputFocus.m_Own?.FocusSet(current, InputFocus.FocusType.FocusCursor, true);
            _silent = false;
        }
        if (Driver.isKeyInputFlagChange && !Bridge.Instance.IsSleepLayer(Layer))
        {
            if (!Driver.KeyInputFlag)
                foreach (var t in m_View!.m_TabList) t.SetSelected(false);
            Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, Layer - 1, Driver.KeyInputFlag ? 0 : 1);
        }
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (m_View == null) return;
        switch (command)
        {
            case Config.ECommand.TabSelect:
                m_View.SelectTab(param, false);
                break;
            case Config.ECommand.TabActive:
                foreach (var t in m_View.m_TabList) t.SetInteractable(param != 0);
                break;
            case Config.ECommand.TabFocusMove:
                if (param < 0 && m_View.Tab(m_View.m_Selected) is { } cur)
                {
                    // Putting the cursor back on the current tab must not change the tab.
                    _silent = true;
                    InputFocus.m_Own?.FocusSet(cur, InputFocus.FocusType.FocusCursor, true);
                    _silent = false;
                }
                break;
        }
    }

    public override void DestroyBegin() => InputFocus.m_Own?.FocusRemove(Layer);
}
