/*
 * Fills and updates the visible part of the daily prize roulette: a grid of panels three columns
 * wide, the arrow, the spins left and two buttons. Initialize sets it all up once from the layout;
 * afterwards the controller calls the setters as the arrow moves, and Run once a frame in the
 * phases that animate. Two numberings meet here: the arrow counts in ring positions, while
 * m_PanelList is indexed by grid place, and GetPanelPos turns the first into the second. The
 * controller spins through m_InfoShop, so SetCountText and SetButtonColor have to be called again
 * after a spin to show the new state.
 */
global using Menu11_ShopRoulette_View = Orvenne.JkGUI.DailyRouletteView;
using R = Orvenne.JkGUI.DailyRoulette;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopRoulette_View.
/// <summary>
/// The roulette's view: the eight prize panels (the centre one hidden), the arrow, the spins left, the start button
/// (dimmed once the day's spins are used) and the explanation button.
/// </summary>
public sealed class DailyRouletteView : ViewBase
{
    public Info.Shop? m_InfoShop;
    public Info.Item? m_InfoItem;
    public int m_ListMax = R.PANEL_MAX;
    public readonly List<R.RoulettePanel> m_PanelList = new();
    public SceneObject? m_ObjRarePanel;
    public LayoutRect? m_ImageArrow;
    public Label? m_TextCount;
    public R.UiStartButton? m_StartButton;
    public UiSoftButton? SoftButton;
    /// <summary>
    /// Starts at a number that differs from a first count of 0, so that count is still written to
    /// the label.
    /// </summary>
    private int _countShown = int.MinValue;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoShop = new Info.Shop();
        m_InfoItem = new Info.Item();
        foreach (var path in R.PATH_RARE) m.Find(path)?.SetActive(false);
        m_ObjRarePanel = m.Find(R.PATH_RARE[Bridge.IsJapan ? 0 : 1]);
        if (m_ObjRarePanel != null)
        {
            m_ObjRarePanel.SetActive(true);
            // The shift is added to the position from the layout, so running this twice on one
            // object would move it twice.
            m_ObjRarePanel.UiRect().AnchoredPosition += new Vector2(3.5f, 0);
        }
        // Cutting PATH_PANEL at its last slash gives the parent that holds the panels; a path
        // without a slash would throw here.
        var layout = m.GetLayout<R.RoulettePanel>(R.PATH_PANEL[..R.PATH_PANEL.LastIndexOf('/')]);
        m_PanelList.Clear();
        // Counts prizes apart from panels, because the centre panel takes none: with the centre at
        // 4, panel 3 gets prize 3 and panel 5 gets prize 4. This relies on the callback running in
        // rising order of i.
        int prize = 0;
        m_PanelList.AddRange(CreateLayout(layout, m_ListMax, (p, i) =>
        {
            p.SetId(i);
            p.Root!.SetActive(true);
            // Column is i % 3 and row is i / 3, with rows going down: i = 5 lands in column 2, row
            // 1.
            p.Root.UiRect().AnchoredPosition = new Vector2(R.GridX + i % 3 * R.PitchX, R.GridY - i / 3 * R.PitchY);
            if (i == R.CENTRE_PANEL) return;
            int k = prize++;
            p.SetTitle(m_InfoShop.GetRouletteOdai(k).Trim());
            p.SetItemName(m_InfoShop.GetRouletteItemName(k));
            p.SetItemNum(m_InfoShop.GetRouletteIItemNum(k));
            p.SetItemIcon(m_InfoShop.CreateRouletteIconSprite(k));
        }));
        // Hidden but kept in the list, so that list index and grid place stay equal.
        m_PanelList[R.CENTRE_PANEL].Hide();
        m_StartButton = m.GetElement<R.UiStartButton>(R.PATH_START);
        m_StartButton.SetText(TEXT5.no[R.START_TEXT]);
        m_StartButton.SetSelected(Driver.KeyInputFlag);
        SetButtonColor();
        m_ImageArrow = m.Find(R.PATH_ARROW)?.UiRect();
        m_TextCount = m.FindComponent<Label>(R.PATH_COUNT);
        SetCountText();
        if (m.FindMapper(R.PATH_SOFT) is { } sm)
        {
            SoftButton = new UiSoftButton(sm);
            SoftButton.SetText(TEXT5.no[R.HELP_TEXT]);
            sm.Find("TEXT2")?.SetActive(false);
            sm.Find("CursorSA")?.SetActive(false);
            sm.Find("button_on")?.SetActive(false);
            SoftButton.SetKey(Bridge.KeyInput.EKey.X);
        }
        if (m.FindComponent<Label>(R.PATH_TITLE) is { } t) t.Text = TEXT5.no[R.TITLE_TEXT];
        if (m.FindComponent<Label>(R.PATH_TITLE2) is { } t2) t2.Text = TEXT5.no[R.TITLE_TEXT2];
    }

    public void SetButoonText(string text) => m_StartButton?.SetText(text);

    /// <summary>Every panel let go; unless <paramref name="allHide"/>, the panel of ring position <paramref name="index"/> lit.</summary>
    public void SetPanelCursor(int index, bool seFlg, bool allHide)
    {
        foreach (var p in m_PanelList) p.SetSelected(false);
        if (allHide) return;
        int g = GetPanelPos(index);
        // The cast turns the -1 of an unknown ring position into a huge number, so one comparison
        // rejects both ends.
        if ((uint)g < (uint)m_PanelList.Count) m_PanelList[g].SetSelected(true);
    }

    public void SetPanelActive(int ringPos, bool active)
    {
        int g = GetPanelPos(ringPos);
        if ((uint)g < (uint)m_PanelList.Count) m_PanelList[g].SetSelected(active);
    }

    public static int GetPanelPos(int ringPos) => (uint)ringPos < (uint)R.panelTbl.Length ? R.panelTbl[ringPos] : -1;

    /// <summary>The arrow turned clockwise by <paramref name="angle"/> degrees from pointing left.</summary>
    public void SetYajirusiRot(float angle)
    {
        if (m_ImageArrow != null) m_ImageArrow.Rotation = -angle;
    }

    public float ArrowAngle => m_ImageArrow is { } r ? -r.Rotation : 0;

    /// <summary>"Remaining Today: N x", or that the day's roulette is over.</summary>
    public void SetCountText()
    {
        int n = m_InfoShop?.GetRouletCount() ?? 0;
        // With no label the count is not recorded as shown.
        if (n == _countShown || m_TextCount == null) return;
        _countShown = n;
        m_TextCount.Text = n > 0 ? TEXT5.no[R.COUNT_TEXT].Replace("{0}", n.ToString()) : TEXT5.no[R.OVER_COUNT_TEXT];
    }

    /// <summary>
    /// Without shop data the button is coloured as if no spin were left.
    /// </summary>
    public void SetButtonColor() => m_StartButton?.SetButtonColor(m_InfoShop?.IsPlayRoulette() ?? false);

    public void Run()
    {
        // Only lit panels are advanced; an unlit one stands still.
        foreach (var p in m_PanelList)
            if (p.IsSelected) p.Run();
        if (m_StartButton is { IsSelected: true } s) s.Run();
    }
}
