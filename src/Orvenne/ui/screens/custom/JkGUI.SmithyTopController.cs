/*
 * Decodes the opening parameter into a tab and a button, shows them on the smithy top screen, and
 * opens the work screen for that pair. The controller holds the selected tab and button and
 * decides; the view only binds the template and paints what it is told. Initialize must run before
 * Setup, because Setup pushes the decoded selection into the view and fills the focus table. Run
 * is then called per frame: it takes the back key, lets the view animate its cursors and, once the
 * opening wait is over, attaches the tap actions. Taps and focus decisions meet in DecidedTab and
 * DecidedButton.
 */
global using Menu05_Custom_Controller = Orvenne.JkGUI.SmithyTopController;
global using Menu05_Custom_View = Orvenne.JkGUI.SmithyTopView;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu05_Custom_Controller.
/// <summary>
/// The smithy top's controller: the opening parameter is tab × 100 + button (limited to tabs 0-3 and buttons
/// 0-1); for 20 frames neither taps nor the back key are taken. A tap on the other button only selects it, a tap
/// on the selected one opens the work screen; the back key leaves through the menus' common back routine.
/// </summary>
public sealed class SmithyTopController : ControllerBase
{
    /// <summary>
    /// Init lasts until the opening wait ends, Run is the phase in which the back key is taken, and
    /// Exit is set once the back routine has been called. Opening the work screen does not change
    /// the phase.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int PHASE_WAIT = 20;

    /// <summary>Per tab + 4 × button: the common tab bar's set.</summary>
    public static readonly Utility.EComTab[] ComTab =
    [
        Utility.EComTab.CustomMan, Utility.EComTab.CustomStr, Utility.EComTab.CustomDis, Utility.EComTab.CustomFav,
        Utility.EComTab.CustomArmMan, Utility.EComTab.CustomArmStr, Utility.EComTab.CustomArmDis, Utility.EComTab.CustomArmFav,
    ];

    /// <summary>Per tab: the work panel.</summary>
    public static readonly P[] PrefabTop = [P.Menu05_CustomMan_Top, P.Menu05_CustomStr_Top, P.Menu05_CustomDis_Top, P.Menu05_CustomFav_Top];

    /// <summary>Per button: the equipment list.</summary>
    public static readonly P[] PrefabList = [P.Menu01_ItemWep, P.Menu01_ItemArm];

    /// <summary>Per tab: the list's view.</summary>
    public static readonly Utility.EItemView[] ItemViewList =
        [Utility.EItemView.CustomMan, Utility.EItemView.CustomStr, Utility.EItemView.CustomDis, Utility.EItemView.CustomFav];

    public SmithyTopView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// Both index the tables above, so they must stay within 0-3 and 0-1; Initialize limits them
    /// and later values come from the ids of the view's elements.
    /// </summary>
    public int m_SelectedTab, m_SelectedButton;

    public override void Initialize()
    {
        // With tab × 100 + button, 205 means tab 2 and button 5, and the button is then limited to
        // 1, the armour.
        Utility.Custom.Phase2Info(Bridge.GetPhase(Layer), out int tab, out int button);
        m_SelectedTab = Math.Clamp(tab, 0, 3);
        m_SelectedButton = Math.Clamp(button, 0, 1);
        Bridge.BackBtn.Init(false);
    }

    public override void Setup()
    {
        m_View = (SmithyTopView)ViewBase!;
        // The view is set directly instead of through DecidedTab and DecidedButton, because those
        // treat an index equal to the present one as no change or as the order to open the work
        // screen.
        m_View.SelectTab(m_SelectedTab);
        m_View.SelectButton(m_SelectedButton);
        m_Phase = EPhase.Init;
        StartOpeningWait(PHASE_WAIT);
        InitFocus();
    }

    /// <summary>
    /// Builds the focus table from nothing: the old entries are cleared, tabs and buttons are added
    /// with their callbacks, the neighbours are set up, and only then is the selected button
    /// focused, since it must already be in the table.
    /// </summary>
    private void InitFocus()
    {
        if (InputFocus.Instance is not { } f || m_View == null) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        foreach (var tab in m_View.m_TabList)
        {
            var t = tab;
            f.FocusAdd(Layer, t, t.Root, null, d =>
            {
                if (!d) return;
                DecidedTab(t.Id);
                // After a tab is decided the focus is moved on upwards from it; this also happens
                // when the tab was already the selected one.
                f.FocusMove(t, ESelectableDir.Up);
            }, false);
        }
        foreach (var button in m_View.m_ButtonList)
        {
            var b = button;
            f.FocusAdd(Layer, b, b.Root, s =>
            {
                // Selecting a button by focus already stores its index, so deciding on it passes
                // the equality test in DecidedButton and opens the work screen at once. A tap has
                // no such step before it and needs two goes on the other button.
                if (s) m_SelectedButton = b.Id;
            }, d =>
            {
                if (d) DecidedButton(b.Id);
            }, false);
        }
        f.FocusAutoSetup(-1, true, true);
        if (m_View.GetButton(m_SelectedButton) is { } sel) f.FocusSet(sel, InputFocus.FocusType.FocusNone, false);
    }

    public override void Run()
    {
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run))
        {
            // The common back routine plays the cancel sound.
            Utility.Common.BackButton(Layer, false, false);
            m_Phase = EPhase.Exit;
        }
        m_View?.Run();
        // Past Init there is nothing left to do, so the tap actions below are attached a single
        // time. Until then the buttons have no action and a tap on them does nothing.
        if (m_Phase != EPhase.Init) return;
        if (OpeningWait()) return;
        m_View?.SetTabAction(DecidedTab);
        m_View?.SetButtonAction(DecidedButton);
        m_Phase = EPhase.Run;
    }

    /// <summary>
    /// Changes the tab and repaints it; the selected button is kept. Choosing the present tab again
    /// is silent.
    /// </summary>
    public void DecidedTab(int index)
    {
        if (index == m_SelectedTab) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_SelectedTab = index;
        m_View?.SelectTab(index);
    }

    public void DecidedButton(int index)
    {
        if (index != m_SelectedButton)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_SelectedButton = index;
            m_View?.SelectButton(index);
            return;
        }
        // The tab indexes three tables below, so a value outside 0-3 ends here before any command
        // is sent.
        if (m_SelectedTab is < 0 or > 3) return;
        var b = Bridge.Instance;
        int l = Layer;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        b.SendCommand(Config.ECommand.CockpitHide, P.Menu_Base, 1);
        b.JkGUISleepPrefab(P.Menu05_Custom);
        // The list goes on layer l + 1, the tab bar on l + 2 and the work panel on l + 3, above
        // this screen, which is put to sleep. For tab 2 and button 1 the set is ComTab[2 + 4 × 1]
        // = CustomArmDis, with PrefabTop[2] and PrefabList[1], the armour list.
        b.JkGUIStack(P.Menu_ComTab, l + 2, Utility.Tab.ComTab2Int(ComTab[m_SelectedTab + 4 * m_SelectedButton], ECall.None));
        b.JkGUIStack(PrefabTop[m_SelectedTab], l + 3, m_SelectedButton);
        b.JkGUIAdd(PrefabList[m_SelectedButton], l + 1, Utility.Item.ComposePhase(0, ItemViewList[m_SelectedTab]), ETransition.FadeLayer);
        InputFocus.Instance?.FocusClear(InputFocus.FocusType.FocusNone);
    }
}

// Screen code Menu05_Custom_View.
/// <summary>The smithy top's view: the tabs, the two buttons, the guide texts and the tab's icon.</summary>
public sealed class SmithyTopView : ViewBase
{
    public readonly List<Elements.UiTab> m_TabList = new();
    public readonly List<SmithyTop.UiSelectButton> m_ButtonList = new();
    public readonly List<Label?> m_TextList = new();
    public readonly List<Image?> m_ImageList = new();
    public SmithyTop.UiElements? m_UiElements;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        m_UiElements = new SmithyTop.UiElements(m);
        // The mapper is taken again from the root, because UiElements.OtherInit adds a cursor
        // frame to each tab and rebuilds the root's cache; the tabs must be looked up in the
        // rebuilt one.
        m = (m.Root.GetComponent<MapperCache>() ?? uiCache).Mapper;
        m_TabList.Clear();
        for (int i = 0; i < SmithyTop.Constants.PATH_TAB.Length; i++)
        {
            var t = m.GetElement<Elements.UiTab>(SmithyTop.Constants.PATH_TAB[i]);
            t.SetId(i);
            m_TabList.Add(t);
        }
        m_ButtonList.Clear();
        for (int i = 0; i < SmithyTop.Constants.PATH_BUTTON.Length; i++)
        {
            var b = m.GetElement<SmithyTop.UiSelectButton>(SmithyTop.Constants.PATH_BUTTON[i]);
            b.SetId(i);
            m_ButtonList.Add(b);
        }
        m_TextList.Clear();
        // A label that is not found is stored as null rather than left out, so that the list's
        // indexes stay equal to those of PATH_TEXT; the images below follow the same rule.
        foreach (var p in SmithyTop.Constants.PATH_TEXT) m_TextList.Add(m.FindComponent<Label>(p));
        m_ImageList.Clear();
        foreach (var p in SmithyTop.Constants.PATH_IMAGE) m_ImageList.Add(m.FindComponent<Image>(p));
        if (m.FindComponent<Label>("./custom_TOP/title/TEXT1") is { } t1) t1.Text = TEXT5.no[970];
        if (m.FindComponent<Label>("./custom_TOP/title/TEXT2") is { } t2) t2.Text = TEXT5.no[971];
    }

    public Elements.UiTab? GetTab(int index) => index >= 0 && index < m_TabList.Count ? m_TabList[index] : null;

    public SmithyTop.UiSelectButton? GetButton(int index) => index >= 0 && index < m_ButtonList.Count ? m_ButtonList[index] : null;

    public void SelectTab(int index)
    {
        foreach (var t in m_TabList) t.SelectTab(t.Id == index);
        SetText(index);
        SetImage(index);
    }

    public void SelectButton(int index)
    {
        foreach (var b in m_ButtonList) b.SetSelected(b.Id == index);
    }

    /// <summary>
    /// Fills the guide label (2), the question (3) and the two note lines joined in one label (4).
    /// For tab 1 in another language the offset is 3, giving texts 975, 989 and 990 with 991 below
    /// it. An index outside the table leaves the old texts standing.
    /// </summary>
    public void SetText(int index)
    {
        if (index < 0 || index >= SmithyTop.Constants.TEXT_MAIN_GUIDE.Length) return;
        bool j = Bridge.IsJapan;
        var main = SmithyTop.Constants.TEXT_MAIN_GUIDE[index];
        var sub = SmithyTop.Constants.TEXT_SUB_GUIDE[index];
        int o = j ? 0 : 3;
        Set(2, TEXT5.no[main[j ? 0 : 1]]);
        Set(3, TEXT5.no[sub[o]]);
        Set(4, TEXT5.no[sub[o + 1]] + "\n" + TEXT5.no[sub[o + 2]]);
    }

    private void Set(int i, string text)
    {
        if (m_TextList[i] is { } l) l.Text = text;
    }

    /// <summary>
    /// Shows the icon whose place equals the tab and hides the others; an index that fits none
    /// hides them all.
    /// </summary>
    public void SetImage(int index)
    {
        for (int i = 0; i < m_ImageList.Count; i++) m_ImageList[i]?.Object.SetActive(i == index);
    }

    public void SetTabAction(Action<int> action)
    {
        foreach (var t in m_TabList) t.SetOnClickAction(action);
    }

    public void SetButtonAction(Action<int> action)
    {
        foreach (var b in m_ButtonList) b.SetOnClickAction(action);
    }

    public void Run()
    {
        foreach (var t in m_TabList) t.Run();
        foreach (var b in m_ButtonList) b.Run();
    }
}
