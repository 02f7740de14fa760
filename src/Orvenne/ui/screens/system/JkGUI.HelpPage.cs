global using HelpInfo = Orvenne.JkGUI.HelpPage;
global using HelpInfo_View = Orvenne.JkGUI.HelpPageView;
global using HelpInfo_Controller = Orvenne.JkGUI.HelpPageController;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.Elements;
using F = Orvenne.JkGUI.FieldScreenParts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code HelpInfo.
/// <summary>
/// The help page's template, row and scrolling rules: the topic's lines one per row, each with its picture at the
/// row's left, its colour, its offset and its centring from the line's markup; sixteen rows in view. A row is as
/// high as a picture strip (30), so a picture spread over consecutive rows shows whole, without bands between them.
/// </summary>
public static class HelpPage
{
    public const int LINE_IN_VIEW = 16;
    public const string PATH_SCROLL = "dataList", PATH_GROUP = "dataList/list/select", PATH_ROW = "dataList/list/select/help",
        PATH_SCROLL_BAR = "scrollbar";
    public const float ListY = -14, RowH = 30, FrameW = 1100, TextX = 10, TextSize = 18;
    public static float RowW => FrameW - 64;

    /// <summary>The default text colour of a row.</summary>
    public const int DefColor = 0xFFFFFF;

    /// <summary>The topic and the title flag a page's parameter carries (topic in the low 8 bits, bit 8 from the title).</summary>
    public static (int Topic, bool FromTitle) FromParameter(int p) => (p & 0xFF, (p & 0x100) != 0);

    /// <summary>
    /// The first line in view after a step: a line (<paramref name="page"/> false) or a page up (dir &lt; 0) or down;
    /// never above line 0 nor past the last page, and a page that fits its view never moves.
    /// </summary>
    public static int StepTop(int top, int lineMax, int inView, int dir, bool page)
    {
        if (dir < 0) return Math.Max(0, top - (page ? inView : 1));
        if (top + inView >= lineMax) return top;
        return page ? Math.Min(lineMax - inView, top + inView) : top + 1;
    }

    public static Color32 ColorOf(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    /// <summary>One help line: the text and the picture; no cursor and no button.</summary>
    public sealed class HelpItem : SelectableElement
    {
        public Label? m_Text;
        public Image? m_Image;
        public Vector2 DefPosition;
        public TextAlign DefAlignment = TextAlign.MidlineLeft;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text = mapper.FindComponent<Label>("TEXT1");
            m_Image = mapper.FindComponent<Image>("image1");
            if (m_Text?.Rect is { } r) DefPosition = r.AnchoredPosition;
            if (m_Text != null) DefAlignment = m_Text.Alignment;
        }

        public override void SetSelected(bool on) => IsSelected = on;

        /// <summary>
        /// Shows one line as the markup reader gave it: a colour other than the default is set, else the default comes
        /// back (a row that showed a coloured line); alignment and position return to the template's before the
        /// line's centring and offset apply; the picture shows at its own size, or hides.
        /// </summary>
        public void Fill(string text, UiSprite? picture, int color, int ofx, bool centred)
        {
            if (m_Text is { } t)
            {
                t.Text = text;
                var c = ColorOf(color);
                if (color != DefColor) t.Color = c;
                else if (!t.Color.Equals(ColorOf(DefColor))) t.Color = ColorOf(DefColor);
                t.Alignment = centred ? TextAlign.MidlineCenter : DefAlignment;
                if (t.Rect != null) t.Rect.AnchoredPosition = ofx != 0 ? DefPosition + new Vector2(ofx, 0) : DefPosition;
            }
            if (m_Image is { } img)
            {
                img.Object.SetActive(picture != null);
                if (picture != null)
                {
                    img.Sprite = picture;
                    img.Color = Color32.White;
                    img.Rect!.SizeDelta = new Vector2(picture.Rect.Width, picture.Rect.Height);
                }
            }
        }
    }

    // ---- the template ----

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "shade", new Color32(0, 0, 0, 150), 0, 0, 0, 0).Rect!.Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", 0, 284, 1040, 56);
        F.Label(title, "TEXT1", "", 26, F.Gold, -500, 0, 260);
        F.Label(title, "TEXT2", "", 24, F.Ink, -230, 0, 720);
        SuppliesList.ListFrame(root, 0, ListY, RowH, LINE_IN_VIEW, FrameW);
        var group = root.FindByPath(PATH_GROUP)!;
        var row = UiBuild.Node(group, "help", 0, 0, RowW, RowH);
        var img = UiBuild.Panel(row, "image1", Color32.White, -RowW / 2 + 4, -RowH / 2, 512, RowH, 0.5f, 0.5f);
        img.Rect!.Pivot = Vector2.Zero;
        img.RaycastTarget = false;
        var text = F.Label(row, "TEXT1", "", TextSize, F.Ink, -RowW / 2 + TextX, 0, RowW - 2 * TextX);
        text.Color = ColorOf(DefColor);
        text.RaycastTarget = false;
        return root;
    }
}

// Screen code HelpInfo_View.
/// <summary>
/// The help page: the topic's name as its title, its lines in a scroll list (Up/Down a line, Left/Right a page, the
/// wheel, a drag and the bar's arrows); the topic's picture sheets are loaded on opening and released on leaving.
/// </summary>
public sealed class HelpPageView : ViewBase
{
    public Info.Help? m_InfoHelp;
    public int m_HelpIndex, m_LineMax, m_Selected;
    public bool IsMenuCallFromTop;
    public Label? m_HeadText;
    public List<string> m_HelpText = [];
    public UiScrollListV<HelpPage.HelpItem>? m_UiScrollListV;
    public readonly List<HelpPage.HelpItem> m_Rows = [];
    public int LineInView = HelpPage.LINE_IN_VIEW;
    private SceneObject? _bar;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoHelp = new Info.Help();
        (m_HelpIndex, IsMenuCallFromTop) = HelpPage.FromParameter(Bridge.GetPhase(Layer));
        if (m.FindComponent<Label>("title/TEXT1") is { } t1) t1.Text = TEXT6.no[82];
        m_HeadText = m.FindComponent<Label>("title/TEXT2");
        m_HelpText = m_InfoHelp.GetHelpText(m_HelpIndex);
        m_LineMax = m_HelpText.Count;
        if (m_HeadText != null)
            m_HeadText.Text = (uint)m_HelpIndex < (uint)m_InfoHelp.HelpNameList.Count ? m_InfoHelp.HelpNameList[m_HelpIndex] : "";
        var template = m.GetElement<HelpPage.HelpItem>(HelpPage.PATH_ROW);
        ScrollListVUtility.SetupScrollList(m, HelpPage.LINE_IN_VIEW, template.Root!.UiRect().SizeDelta.Y, HelpPage.PATH_SCROLL, HelpPage.PATH_GROUP);
        var view = ScrollListVUtility.ScrollView!;
        var group = ScrollListVUtility.VerticalGroup;
        float viewHeight = ScrollListVUtility.ViewHeight;
        ScrollListVUtility.ClearResult();
        m.Get("dataList/list").SetActive(false);
        m_UiScrollListV = new UiScrollListV<HelpPage.HelpItem>(m, view, template, m_LineMax, LineInView, HelpPage.PATH_SCROLL_BAR, group);
        m_UiScrollListV.SetScrollNoSelected(true);
        InitHelpPage();
        SuppliesList.FitContent(m_UiScrollListV, viewHeight);
        m_UiScrollListV.Show();
        _bar = m.Find(HelpPage.PATH_SCROLL_BAR);
        _bar?.SetActive(m_LineMax > LineInView);
        if (!IsMenuCallFromTop) m.Find("./menu_bg")?.SetActive(false);
    }

    /// <summary>The next topic's page in place of this one (after the last, the first); nothing on the screen calls it.</summary>
    public void SetNextPage() => ShowTopic(m_HelpIndex + 1);

    /// <summary>The previous topic's page (before the first, the last).</summary>
    public void SetPreviousPage() => ShowTopic(m_HelpIndex - 1);

    private void ShowTopic(int topic)
    {
        int count = m_InfoHelp?.HelpMax ?? 0;
        if (count <= 0) return;
        int next = (topic % count + count) % count;
        Bridge.Instance.JkGUIChange(Config.EPrefab.HelpInfo, Layer, next + (IsMenuCallFromTop ? 256 : 0), ETransition.None);
    }

    /// <summary>The topic's sheets (the last topic's released first), its rows, the view at the top.</summary>
    public void InitHelpPage()
    {
        m_InfoHelp!.HelpImageRelease();
        m_InfoHelp.HelpImageSet(m_HelpIndex);
        m_Rows.Clear();
        m_UiScrollListV!.Make(m_LineMax, 0, (row, i) =>
        {
            m_Rows.Add(row);
            row.Id = i;
            FillRow(row, m_HelpText[i]);
        });
        m_Selected = 0;
    }

    /// <summary>One row from its line through the markup reader.</summary>
    public void FillRow(HelpPage.HelpItem row, string line)
    {
        int color = HelpPage.DefColor;
        string text = m_InfoHelp!.GetHelpTextData(line, out var sprite, ref color, out int ofx, out int align);
        UiSprite? picture = sprite is { } s ? new UiSprite(s.Texture, s.X, s.Y, s.Width, s.Height) : null;
        row.Fill(text, picture, color, ofx, align == 1);
    }

    /// <summary>Steps the view by a line or a page (dir -1 up, +1 down).</summary>
    public void Step(int dir, bool page)
    {
        if (m_UiScrollListV is not { } list) return;
        int top = Math.Clamp(list.SnapScroll.Index, 0, Math.Max(0, m_LineMax - LineInView));
        int next = HelpPage.StepTop(top, m_LineMax, LineInView, dir, page);
        m_Selected = next;
        if (next != top) list.SnapScroll.SetIndex(next);
    }

    public void Run() => m_UiScrollListV?.Run();

    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
    }
}

// Screen code HelpInfo_Controller.
/// <summary>The help page's controller: the keys, back to the list on the same layer (the sheets released).</summary>
public sealed class HelpPageController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public HelpPageView? m_View;
    public EPhase m_Phase;
    public int m_HelpIndex, m_PrevSelected;
    public bool m_IsFromTitle, m_IsDisable = true;

    public override void Initialize() => (m_HelpIndex, m_IsFromTitle) = HelpPage.FromParameter(Bridge.GetPhase(Layer));

    public override void Setup()
    {
        m_View = (HelpPageView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        m_IsDisable = true;
        Bridge.BackBtn.Init(false);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        bool free = !m_IsDisable && m_Phase == EPhase.Run && !Bridge.IsDialogRunning && !Bridge.Instance.ChkOverlapLayer(Layer, -1);
        if (Bridge.BackBtn.Run(free) && Bridge.IsActive)
        {
            Back(v);
            return;
        }
        v.Run();
        if (m_Phase == EPhase.Init)
        {
            if (OpeningWait()) return;
            m_IsDisable = false;
            m_Phase = EPhase.Run;
            return;
        }
        if (!free) return;
        if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Up)) v.Step(-1, false);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Down)) v.Step(1, false);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Left)) v.Step(-1, true);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Right)) v.Step(1, true);
        m_PrevSelected = v.m_Selected;
    }

    private void Back(HelpPageView v)
    {
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Bridge.Instance.JkGUIWakeupPrefab(P.MenuSystemTab);
        HelpTopicsView.RestoreSelected = m_HelpIndex;
        Bridge.Instance.JkGUIChange(P.HelpBase, Layer, m_IsFromTitle ? 1 : 0, ETransition.None);
        v.m_InfoHelp?.HelpImageRelease();
        m_IsDisable = true;
        m_Phase = EPhase.Exit;
    }
}
