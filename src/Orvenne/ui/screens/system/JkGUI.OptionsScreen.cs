global using Option00 = Orvenne.JkGUI.OptionsScreen;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.Elements;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Option00.
/// <summary>
/// The options screen's template and row: 27 rows under five headings in a list of five, the three guide lines,
/// the agreement, rights and version buttons.
/// </summary>
public static partial class OptionsScreen
{
    public const int ITEM_IN_VIEW = 5, INDEX_EULA = -1, INDEX_KENRI = -2;
    /// <summary>Frames a gauge row must have been selected before its bar takes a drag (600 ms at 60 frames a second).</summary>
    public const int GAUGE_WAIT_FRAMES = 36;
    public const string PATH_SCROLL = "optionList", PATH_GROUP = "optionList/list/select", PATH_LIST = "optionList/list",
        PATH_ROW = "optionList/list/select/select_option", PATH_SCROLL_BAR = "scrollbar", PATH_GUIDE = "option/frame_s/3line/TEXT",
        PATH_EULA = "./option/select1_button", PATH_KENRI = "./option/select2_button", PATH_VERSION = "./option/detail_button";
    public const float ListX = -150, ListY = 36, ListW = 660, RowH = 62;

    public enum EKind { Header = 0, Normal = 1, Volume = 2, Pad = 3 }

    /// <summary>A row's kind from its item (negative: a heading) and the item's value count.</summary>
    public static EKind KindOf(int item, int count) => item < 0 ? EKind.Header : count < 100 ? EKind.Normal : count < 200 ? EKind.Volume : EKind.Pad;

    /// <summary>A key step of a gauge in tens: right to the next multiple of ten, left to the one below; 0 to 100.</summary>
    public static int GaugeStep(int value, bool right) =>
        Math.Clamp(right ? value / 10 * 10 + 10 : value % 10 == 0 ? value - 10 : value / 10 * 10, 0, 100);

    /// <summary>The rights button's label ("About License").</summary>
    public static string KenriLabel => Bridge.IsJapan ? "権利表記について" : "About License";

    public static string Title => TEXT6.no[176];

    /// <summary>One row of the list: a heading, or a name with its value button (or its gauge).</summary>
    public sealed class OptElements : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public int Id = -1;
        public EKind Kind;
        public Label? m_Name, m_Text, m_TextOn;
        public SceneObject? m_Line, m_Button, m_ButtonOn, m_Bar;
        public Image? m_Frame;
        public Slider? m_Gauge;
        public SelectableCursor? Cursor, GaugeCursor;
        public bool IsSelected { get; private set; }
        public bool Locked;
        /// <summary>The frame count at which the row last became selected (or its gauge last stepped).</summary>
        public int GaugeSince;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Name = mapper.FindComponent<Label>("option_name/TEXT1");
            m_Line = mapper.Find("option_name/line");
            m_Button = mapper.Find("select_button");
            m_Text = mapper.FindComponent<Label>("select_button/TEXT1");
            m_TextOn = mapper.FindComponent<Label>("select_button/TEXT2");
            m_ButtonOn = mapper.Find("select_button/button_on");
            m_Frame = mapper.FindComponent<Image>("select_button/buttonS") ?? mapper.FindComponent<Image>("select_button/button_244");
            m_Bar = mapper.Find("volume_bar");
            m_Gauge = m_Bar?.GetComponent<Slider>();
            if (mapper.FindComponent<Image>("select_button/CursorSA") is { } c) Cursor = new SelectableCursor(c, c);
            if (mapper.FindComponent<Image>("volume_bar/CursorSA") is { } g) GaugeCursor = new SelectableCursor(g, g);
        }

        public void SetSelected(bool on)
        {
            IsSelected = on && Kind != EKind.Header;
            bool lit = IsSelected;
            m_ButtonOn?.SetActive(lit && Kind == EKind.Normal);
            m_Text?.Object.SetActive(!lit);
            m_TextOn?.Object.SetActive(lit);
            // The blinking cursor marks the row in key play only; with the mouse the lit row alone shows the choice.
            bool cursor = lit && Driver.KeyInputFlag;
            Cursor?.SetMode(cursor && Kind == EKind.Normal ? ECursorMode.Select : ECursorMode.None);
            GaugeCursor?.SetMode(cursor && Kind == EKind.Volume ? ECursorMode.Select : ECursorMode.None);
        }

        public void Run()
        {
            Cursor?.Run(Driver.m_FrameCount);
            GaugeCursor?.Run(Driver.m_FrameCount);
        }
    }

    public sealed class UiElements : UiElementsBase
    {
        public Label?[] Guide = new Label?[3];
        public Button? Eula, Kenri, Version;
        public Label? VersionText, TitleText;

        public override void OtherInit()
        {
            var m = Mapper!;
            for (int i = 0; i < 3; i++) Guide[i] = m.FindComponent<Label>(PATH_GUIDE + (i + 1));
            Eula = m.FindComponent<Button>(PATH_EULA);
            Kenri = m.FindComponent<Button>(PATH_KENRI);
            Version = m.FindComponent<Button>(PATH_VERSION);
            VersionText = m.FindComponent<Label>(PATH_VERSION + "/TEXT1");
            TitleText = m.FindComponent<Label>("title/TEXT1");
        }
    }

    // ---- the template ----

    private static readonly Color32 Heading = new(255, 214, 40), RowFill = new(36, 48, 96, 235), RowOn = new(70, 96, 176, 255),
        BarBack = new(20, 24, 48, 255), BarFill = new(90, 150, 255, 255), Knob = new(250, 240, 200, 255);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", 0, 284, 1000, 56);
        F.Label(title, "TEXT1", "", 26, Heading, -470, 0, 400);
        SuppliesList.ListFrame(root, ListX, ListY, RowH, ITEM_IN_VIEW, ListW + 64);
        // The list frame names its scroll view "dataList": this screen's is "optionList".
        root.FindByPath("dataList")!.Name = PATH_SCROLL;
        var group = root.FindByPath(PATH_GROUP)!;
        Row(group, "select_option", ListW);
        var option = UiBuild.Node(root, "option", 0, 0, 1136, 640);
        var guide = F.Window(option, "frame_s", ListX, -232, ListW + 64, 112);
        var lines = UiBuild.Node(guide, "3line", 0, 0, ListW, 100);
        for (int i = 0; i < 3; i++) F.Label(lines, "TEXT" + (i + 1), "", 18, F.Ink, -ListW / 2 + 10, 30 - 30 * i, ListW - 20);
        foreach (var b in new[] { F.PlateButton(option, "select1_button", 372, 150, 300, 56, 20), F.PlateButton(option, "select2_button", 372, 80, 300, 56, 20),
            F.PlateButton(option, "detail_button", 372, -232, 300, 48, 18) })
            foreach (var t in new[] { "TEXT1", "TEXT2" })
                if (b.FindByPath(t)?.GetComponent<Label>() is { } l) Hug(l);
        return root;
    }

    // The screen's buttons set their small labels on the bottom of the label's box (the framework's
    // button font): a box as high as the text keeps them in the middle of the button.
    private static void Hug(Label l)
    {
        l.WordWrap = false;
        l.Rect!.SizeDelta = l.Rect.SizeDelta with { Y = l.FontSize };
    }

    private static void Row(SceneObject parent, string name, float w)
    {
        var row = UiBuild.Node(parent, name, 0, 0, w, RowH);
        var n = UiBuild.Node(row, "option_name", -w / 2 + 150, 0, 290, RowH);
        F.Label(n, "TEXT1", "", 20, F.Ink, -140, 0, 290);
        UiBuild.Panel(n, "line", Heading, 120, -RowH / 2 + 10, 520, 2).RaycastTarget = false;
        var btn = UiBuild.Panel(row, "select_button", new Color32(0, 0, 0, 0), 150, 0, 300, RowH - 10);
        btn.Object.Add<Button>().TargetGraphic = btn;
        UiBuild.Panel(btn.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, 300, RowH - 10).RaycastTarget = false;
        UiBuild.Panel(btn.Object, "buttonS", RowFill, 0, 0, 294, RowH - 16).RaycastTarget = false;
        UiBuild.Panel(btn.Object, "button_on", RowOn, 0, 0, 294, RowH - 16).RaycastTarget = false;
        Hug(F.Label(btn.Object, "TEXT1", "", 20, F.Ink, 0, 0, 290, TextAlign.MidlineCenter));
        Hug(F.Label(btn.Object, "TEXT2", "", 20, Heading, 0, 0, 290, TextAlign.MidlineCenter));
        // The gauge: its bar, the fill to the value and the knob; the cursor rim round it while the row is selected.
        var bar = UiBuild.Panel(row, "volume_bar", BarBack, 150, 0, 280, 18);
        UiBuild.Panel(bar.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, 290, 28).RaycastTarget = false;
        UiBuild.Panel(bar.Object, "back", BarBack, 0, 0, 280, 18).RaycastTarget = false;
        var fillArea = UiBuild.Node(bar.Object, "fill_area", 0, 0, 280, 18);
        var fill = UiBuild.Panel(fillArea, "fill", BarFill, 0, 0, 0, 0);
        fill.RaycastTarget = false;
        var handleArea = UiBuild.Node(bar.Object, "handle_area", 0, 0, 260, 18);
        var knob = UiBuild.Panel(handleArea, "scrollbar_button", Knob, 0, 0, 20, 30);
        knob.RaycastTarget = false;
        var s = bar.Object.Add<Slider>();
        s.TargetGraphic = bar;
        s.FillRect = fill.Rect;
        s.HandleRect = knob.Rect;
        s.MinValue = 0;
        s.MaxValue = 1;
        knob.Rect!.SizeDelta = new Vector2(20, 30);
    }
}
