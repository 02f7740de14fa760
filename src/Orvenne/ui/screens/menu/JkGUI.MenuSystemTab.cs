using Orvenne.GTEXT6;
using static Orvenne.JkGUI.Elements;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// The system tab: a column of one or two tabs at the left through which the game saves and loads; the screen of
/// the current tab lies on the content layer below it. Its phase says who opened it: 0 and 1 the main menu's Load
/// and Save, 2 the title's Load Game, 4 the save after the ending, 5 the premium shop's gate, 6 the field's button.
/// </summary>
public static partial class MenuSystemTab
{
    public const string PATH_TAB = "tub/tab1/select/select_button", PATH_SUB_TAB = "tub/tab2/select/select_button",
        PATH_TAB_ROW = "tub/tab1/select", PATH_SUB_ROW = "tub/tab2/select", PATH_SKILL_SELECT = "tab_skill/tab/select";

    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UiTab> TabLayout = null!, SubTabLayout = null!;

        public override void OtherInit()
        {
            TabLayout = Mapper!.GetLayout<UiTab>(PATH_TAB_ROW);
            SubTabLayout = Mapper.GetLayout<UiTab>(PATH_SUB_ROW);
        }
    }

    public const float TabX = -478, TabY = 150, TabW = 150, TabH = 58, TabSpacing = 8;

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var tub = UiBuild.Node(root, "tub", 0, 0, 1136, 640);
        foreach (var (name, y) in new[] { ("tab1", TabY), ("tab2", TabY - 200) })
        {
            var t = UiBuild.Node(tub, name, TabX, y, TabW, 200);
            var sel = UiBuild.Node(t, "select", 0, 0, TabW, TabH);
            var v = sel.Add<VerticalLayout>();
            v.Spacing = TabSpacing;
            v.ChildAlignment = BoxAlign.UpperCenter;
            CommonTabBar.Tab(sel, "select_button", TabW, TabH);
        }
        var skill = UiBuild.Node(root, "tab_skill", 0, 0, 10, 10);
        UiBuild.Node(UiBuild.Node(skill, "tab", 0, 0, 10, 10), "select", 0, 0, 10, 10);
        return root;
    }

    /// <summary>The tabs' names: the load-only, save-only and shop-gate single tabs, and the two tabs Save and Load.</summary>
    public static string LoadName => TEXT6.no[104];
    public static string SaveName => TEXT6.no[105];
    public static string ShopSaveName => TEXT6.no[111];
    public static string[] TwoTabNames => [TEXT6.no[106], TEXT6.no[107]];
}

/// <summary>The system tab's view: the tabs for the phase, their icons (0 save, 1 load) and the content screen's table.</summary>
public sealed class MenuSystemTab_View : ViewBase
{
    public const int MakeTabLayer = 3, QUESTSETUMEIMAX = 4;

    /// <summary>The save and load screen's working mode: 0 save, 1 load, 2 the premium shop's auto-save choice.</summary>
    public static int save_load_mode, quest_list_mode;

    public int system_tab_csr_idx, tabMax, tabSpriteIndex = -1, make_layer = -1, tab_req_mode, default_top_layer = -1;
    public string[] MenuTabName = [];
    public readonly P[] make_systemtab_prefab_tbl = [P.Menu_save_load, P.Menu_save_load, P.HelpBase, P.Option00];
    public readonly P[] make_questtab_prefab_tbl = [P.Menu08_Quest, P.Menu08_Quest, P.Menu08_Quest];
    public P[] make_prefab_tbl = [];
    public List<UiSprite?> m_TabSprite = [];
    public readonly List<UiTab> m_TabList = new();
    public bool SetInitCursor = true, initPrefabReq, loadOnly, saveOnly, saveKakin, saveLoad, DisableButton;
    public MenuSystemTab.UiElements? m_Elements;
    public int m_Phase;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_Elements = new MenuSystemTab.UiElements();
        m_Elements.Initialize(mapper);
        system_tab_csr_idx = 0;
        loadOnly = saveOnly = saveKakin = saveLoad = false;
        make_layer = -1;
        SetInitCursor = true;
        make_prefab_tbl = make_systemtab_prefab_tbl;
        mapper.Find(MenuSystemTab.PATH_SUB_ROW)?.SetActive(false);
        mapper.Find(MenuSystemTab.PATH_SKILL_SELECT)?.SetActive(false);
    }

    /// <summary>The tabs of phase <paramref name="phase"/>, with the current one and the closing kind.</summary>
    public void BuildTabs(int phase, Action<int> click)
    {
        m_Phase = phase;
        tab_req_mode = 0;
        tabSpriteIndex = -1;
        Bridge.SaveLoad.IsTitleLoad = false;
        switch (phase)
        {
            case 4:
                MenuTabName = [MenuSystemTab.SaveName];
                tabSpriteIndex = 0;
                saveOnly = true;
                tab_req_mode = 2;
                break;
            case 2:
                MenuTabName = [MenuSystemTab.LoadName];
                tabSpriteIndex = 1;
                loadOnly = true;
                tab_req_mode = 2;
                Bridge.SaveLoad.IsTitleLoad = true;
                break;
            case 5:
                MenuTabName = [MenuSystemTab.ShopSaveName];
                tabSpriteIndex = 0;
                saveKakin = true;
                tab_req_mode = 5;
                break;
            default:
                MenuTabName = MenuSystemTab.TwoTabNames;
                saveLoad = true;
                if (phase == 6) tab_req_mode = 1;
                else system_tab_csr_idx = phase == 1 ? 0 : 1;
                break;
        }
        tabMax = MenuTabName.Length;
        initPrefabReq = true;
        m_TabSprite = Bridge.Sprite.GetSaveLodeSprite();
        var tabs = CreateLayout(m_Elements!.TabLayout, tabMax);
        m_TabList.Clear();
        for (int i = 0; i < tabs.Count; i++)
        {
            var t = tabs[i];
            t.SetId(i);
            t.SetText(MenuTabName[i]);
            int icon = tabSpriteIndex < 0 ? i : tabSpriteIndex;
            var spr = icon < m_TabSprite.Count ? m_TabSprite[icon] : null;
            t.SetIcon(spr);
            if (t.m_ImageIcon != null && spr != null) t.m_ImageIcon.Color = Color32.White;
            t.SetOnClickAction(click);
            m_TabList.Add(t);
        }
        Utility.Layout.CenteringTab(m_TabList, tabMax, MenuSystemTab.TabSpacing, Utility.Layout.EDir.Vertical);
    }

    /// <summary>The content screen and its phase for the current tab, with the shared working mode set.</summary>
    public (P Screen, int Phase) ContentOf(int tab)
    {
        save_load_mode = 0;
        quest_list_mode = 0;
        if (saveOnly) return (P.Menu_save_load, 99);
        if (loadOnly)
        {
            save_load_mode = 1;
            return (P.Menu_save_load, 0);
        }
        if (saveKakin)
        {
            save_load_mode = 2;
            return (P.Menu_save_load, 100);
        }
        var screen = tab >= 0 && tab < make_prefab_tbl.Length ? make_prefab_tbl[tab] : P.Menu_save_load;
        if (screen != P.Menu_save_load) return (screen, 0);
        save_load_mode = tab == 0 ? 0 : 1;
        return (P.Menu_save_load, tab == 0 ? 1 : 0);
    }

    public UiTab? GetTab(int i) => i >= 0 && i < m_TabList.Count ? m_TabList[i] : null;

    /// <summary>Marks the current tab selected and every other one not.</summary>
    public void MarkTabs()
    {
        foreach (var t in m_TabList)
        {
            bool cur = t.Id == system_tab_csr_idx;
            t.SelectTab(cur);
            t.SetSelected(cur && SetInitCursor && Driver.KeyInputFlag);
        }
    }

    public void Run()
    {
        if (initPrefabReq)
        {
            initPrefabReq = false;
            MarkTabs();
        }
        foreach (var t in m_TabList) t.Run();
    }
}

/// <summary>
/// The system tab's controller: the content screen of the current tab, tab changes by tap or by moving the key
/// cursor, the focus handed to and from the content screen, the back button (back to the main menu, or every
/// screen ends, or the shop gate closes) and the return to the title.
/// </summary>
public sealed class MenuSystemTab_Controller : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    /// <summary>A tab change chosen by key is under way.</summary>
    public static bool isSendCom;

    public MenuSystemTab_View? m_View;
    public EPhase m_Phase;
    public int default_status_layer = -1, default_top_layer = -1, isSendEndCnt;
    public bool isActive = true;
    private bool _asked;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Initialize()
    {
        default_status_layer = Bridge.ContainPrefab(P.Menu_Base);
        default_top_layer = Bridge.ContainPrefab(P.Menu00_TOP);
        int phase = Bridge.GetPhase(Layer);
        if (default_status_layer >= 0)
        {
            if (phase is 0 or 1 or 3 or 5) Bridge.Instance.JkGUISleep(default_status_layer);
            else
            {
                Bridge.Instance.JkGUIEndLayer(default_status_layer, ETransition.None, null);
                default_status_layer = -1;
            }
        }
        Focus?.FocusClear(InputFocus.FocusType.FocusNone);
    }

    public override void Setup()
    {
        var v = m_View = (MenuSystemTab_View)ViewBase!;
        v.default_top_layer = default_top_layer;
        v.BuildTabs(Bridge.GetPhase(Layer), TabClick);
        // The back button, and the title button where the tab offers the return to the title.
        Bridge.BackBtn.Init(OffersTitle(v.m_Phase));
        v.DisableButton = true;
        OpenContent(v, true);
        SetFocus(v);
        m_Phase = EPhase.Init;
        StartOpeningWait();
        v.Run();
    }

    private void SetFocus(MenuSystemTab_View v)
    {
        if (Focus is not { } f) return;
        f.FocusRemove(Layer);
        foreach (var t in v.m_TabList)
        {
            int id = t.Id;
            f.FocusAdd(Layer, t, t.Root, on =>
            {
                if (on && Driver.KeyInputFlag && !Driver.isKeyInputFlagChange && id != v.system_tab_csr_idx) DecidedTab(id);
            }, d =>
            {
                if (!d) return;
                isActive = false;
                Bridge.Sound.PlaySe(Config.ESound.OK);
                Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, Layer - 1, 0);
            }, false);
        }
        v.SetInitCursor = true;
        if (v.saveLoad && Bridge.SaveLoad.IsOpenSaveLoad && Driver.KeyInputFlag) isActive = false;
        else if (Driver.KeyInputFlag && v.GetTab(v.system_tab_csr_idx) is { } cur) f.FocusSet(cur, InputFocus.FocusType.FocusCursor, true);
    }

    // The content screen of the current tab on layer 3: at set-up with the layer fade when no top menu is under it.
    private void OpenContent(MenuSystemTab_View v, bool first)
    {
        var (screen, phase) = v.ContentOf(v.system_tab_csr_idx);
        v.make_layer = MenuSystemTab_View.MakeTabLayer;
        if (first)
        {
            Bridge.SaveLoad.IsOpenSaveLoad = true;
            var t = default_top_layer < 0 ? ETransition.FadeLayer : ETransition.None;
            if (t == ETransition.FadeLayer) Bridge.FadeSpeed = Driver.FadeSpd;
            Bridge.Instance.JkGUIAdd(screen, v.make_layer, phase, t);
            return;
        }
        // The old tab's pending presses go; the title button stays shown wherever the tab bar answers it.
        Bridge.BackBtn.Clear();
        Bridge.BackBtn.ClearTitle();
        Bridge.BackBtn.SetDrawTitle(OffersTitle(v.m_Phase));
        if (screen != P.Menu_save_load && SaveLoadScreenView.StatusLayer >= 0 && Bridge.IsLayerRunning(SaveLoadScreenView.StatusLayer))
        {
            Bridge.Instance.JkGUIEndLayer(SaveLoadScreenView.StatusLayer, ETransition.None, null);
            SaveLoadScreenView.StatusLayer = -1;
        }
        Bridge.Instance.JkGUIChange(screen, v.make_layer, phase, ETransition.None);
    }

    private void TabClick(int no)
    {
        var v = m_View;
        if (v == null || v.initPrefabReq || v.DisableButton || no == v.system_tab_csr_idx) return;
        v.system_tab_csr_idx = no;
        v.MarkTabs();
        Bridge.Sound.PlaySe(Config.ESound.Select);
        OpenContent(v, false);
    }

    public void DecidedTab(int index)
    {
        if (isSendCom) return;
        isSendCom = true;
        isSendEndCnt = 1;
        InputFocus.Disabled = true;
        TabClick(index);
        Driver.SetInteractable(Layer, false);
    }

    private bool Unobstructed =>
        !Bridge.Instance.IsSleepLayer(Layer) && !Bridge.Instance.ChkOverlapLayer(Layer + 1, Bridge.ContainPrefab(P.Menu_Base)) && !Bridge.IsDialogRunning
        && !Bridge.IsContainPrefab(P.Menu08_Rireki);

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        bool run = m_Phase == EPhase.Run;
        int phase = v.m_Phase;
        bool back = Bridge.BackBtn.Run(run && Unobstructed && !_asked);
        bool title = OffersTitle(phase) && Bridge.BackBtn.RunTitle(run && Unobstructed && !_asked);
        if (back && m_Phase != EPhase.Exit) Back(v, phase);
        else if (title && m_Phase != EPhase.Exit) AskTitle(phase);
        switch (m_Phase)
        {
            case EPhase.Run:
                if (isSendCom) isSendCom = false;
                else if (isSendEndCnt > 0)
                {
                    isSendEndCnt = 0;
                    InputFocus.Disabled = false;
                    Driver.SetInteractable(Layer, true);
                }
                v.Run();
                break;
            case EPhase.Init:
                v.Run();
                if (!OpeningWait())
                {
                    v.DisableButton = false;
                    m_Phase = EPhase.Run;
                }
                break;
        }
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        // The core's back routing sends Back to the screens over the sleeping top menu: the same as the back button.
        if (command == Config.ECommand.Back && m_Phase == EPhase.Run && m_View is { } v && Unobstructed && !_asked) Back(v, v.m_Phase);
    }

    private void TakeFocusBack(MenuSystemTab_View v)
    {
        isActive = true;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        if (v.GetTab(v.system_tab_csr_idx) is { } t && Focus is { } f) f.FocusSet(t, InputFocus.FocusType.FocusCursor, true);
        Bridge.Instance.SendCommand(Config.ECommand.ListFocusMove, Layer - 1, -1);
    }

    private void Back(MenuSystemTab_View v, int phase)
    {
        var b = Bridge.Instance;
        switch (phase)
        {
            case 0 or 1:
                if (!isActive)
                {
                    TakeFocusBack(v);
                    return;
                }
                Bridge.BackBtn.Clear();
                Bridge.BackBtn.ClearTitle();
                Bridge.Sound.PlaySe(Config.ESound.Cancel);
                b.JkGUIEndLayer(v.make_layer, ETransition.None, null);
                if (Bridge.IsLayerRunning(Layer + 1)) b.JkGUIEndLayer(Layer + 1, ETransition.None, null);
                b.JkGUIEndLayer(Layer, ETransition.None, BackToTop);
                break;
            case 5:
                Bridge.Sound.PlaySe(Config.ESound.Cancel);
                Bridge.BackBtn.Clear();
                b.JkGUIEndLayer(v.make_layer, ETransition.None, null);
                b.JkGUIEndLayer(Layer + 1, ETransition.None, null);
                b.JkGUIEndLayer(Layer, ETransition.None, () =>
                {
                    if (Bridge.app is { } a) a.kakin_shop_flg = 0;
                    BackToTop();
                });
                break;
            case 4:
                AskTitle(4);
                return;
            default:
                if (!isActive)
                {
                    TakeFocusBack(v);
                    return;
                }
                Bridge.FadeSpeed = Driver.FadeSpdEnd;
                Bridge.Sound.PlaySe(Config.ESound.OK);
                Bridge.BackBtn.ClearTitle();
                Bridge.BackBtn.Clear();
                foreach (var p in new[] { P.Menu_Base, P.Menu_save_load, P.HelpBase, P.Option00, P.Menu08_Quest }) b.JkGUIEndPrefab(p, ETransition.FadeLayer, null);
                if (v.tab_req_mode is 1 or 2) Bridge.Menu.SetBackFadeOut();
                int kind = v.tab_req_mode;
                b.JkGUIEndLayer(Layer, ETransition.FadeLayer, () => Completed(kind));
                break;
        }
        Utility.Setting.InitPrefabTab();
        m_Phase = EPhase.Exit;
    }

    // Back to the main menu: a new top menu takes the sleeping one's layer (it slides in again on its first entry,
    // the System or Shop column folded), the slept frame wakes, and the frame chooses the leader again.
    private void BackToTop()
    {
        if (default_top_layer >= 0)
        {
            Bridge.FadeSpeed = Driver.FadeSpd;
            Bridge.Instance.JkGUIAdd(P.Menu00_TOP, default_top_layer, 0, ETransition.FadeLayer);
        }
        if (default_status_layer >= 0) Bridge.Instance.JkGUIWakeup(default_status_layer);
        Utility.Common.SetTopCockpitSelect(true);
    }

    // After the tab bar of phases 2, 3 and 6 has gone.
    private void Completed(int kind)
    {
        for (int l = 0; l <= 7; l++)
            if (l != MenuSystemTab_View.MakeTabLayer) Driver.SetInteractable(l, true);
        if (kind is 1 or 2)
        {
            Bridge.Instance.JkGUIEnd(ETransition.None, false);
            return;
        }
        if (kind == 5 && Bridge.app is { } a) a.kakin_shop_flg = 0;
        Bridge.FadeSpeed = Driver.FadeSpd;
        if (default_top_layer >= 0) Bridge.Instance.JkGUIAdd(P.Menu00_TOP, default_top_layer, 0, ETransition.FadeLayer);
        if (default_status_layer >= 0) Bridge.Instance.JkGUIAdd(P.Menu_Base, default_status_layer, 0, ETransition.FadeLayer);
    }

    /// <summary>Whether the tab bar of <paramref name="phase"/> shows the title button (not after the ending, nor at the shop gate).</summary>
    public static bool OffersTitle(int phase) => phase is not (4 or 5);

    /// <summary>The question "Return to the title screen?" of the phase (after the ending: progress not saved is lost).</summary>
    public static int TitleQuestion(int phase) => phase == 4 ? 98 : phase is 2 or 3 or 6 ? 101 : 95;

    private void AskTitle(int phase)
    {
        if (_asked || Bridge.IsDialogRunning) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        _asked = true;
        Driver.SetInteractableNotDialogLayer(false);
        int q = TitleQuestion(phase);
        string[] choices = [TEXT6.no[q + 1], TEXT6.no[q + 2]];
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, TEXT6.no[q], r => TitleAnswer(q, r), choices, null, 0)) TitleAnswer(q, 1);
    }

    private void TitleAnswer(int question, int answer)
    {
        _asked = false;
        if (answer != 0)
        {
            Driver.SetInteractableNotDialogLayer(true);
            return;
        }
        Bridge.BackBtn.Clear();
        Bridge.BackBtn.ClearTitle();
        if (question == 98)
        {
            Bridge.FadeSpeed = Driver.FadeSpdEnd;
            Bridge.Instance.JkGUIEndPrefab(P.Menu_save_load, ETransition.FadeLayer, null);
            Bridge.Instance.JkGUIEndLayer(Layer, ETransition.FadeLayer, null);
            Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
            m_Phase = EPhase.Exit;
            return;
        }
        m_Phase = EPhase.Exit;
        Bridge.GuiComReturnTitle();
    }

    /// <summary>Asks the return to the title (the title key of the soft keys, or the menu's own title row).</summary>
    public void RequestTitle()
    {
        if (m_Phase == EPhase.Run && m_View is { } v && v.m_Phase is not 5) AskTitle(v.m_Phase);
    }

    public override void DestroyBegin()
    {
        isSendCom = false;
        Focus?.FocusRemove(Layer);
    }
}
