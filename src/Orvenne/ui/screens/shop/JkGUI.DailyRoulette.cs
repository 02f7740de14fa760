global using Menu11_ShopRoulette = Orvenne.JkGUI.DailyRoulette;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopRoulette.
/// <summary>
/// The daily roulette: its paths and texts, the prize panel, the start button, the arrow's ring arithmetic and the
/// template (the eight prize panels round the arrow in a 3 × 3 grid, the prize rates, the start button, the spins
/// left and the explanation button).
/// </summary>
public static class DailyRoulette
{
    public const int PANEL_MAX = 9, CENTRE_PANEL = 4, START_TEXT = 1356, SKIP_TEXT = 1346, AGAIN_TEXT = 1347, HELP_TEXT = 1357, TITLE_TEXT = 1358,
        TITLE_TEXT2 = 1359, COUNT_TEXT = 1353, OVER_COUNT_TEXT = 1354, OVER_DIALOG_TEXT = 1348;
    public const string PATH_PANEL = "roulette_top/list/select/select_date", PATH_START = "roulette_top/select_button", PATH_SOFT = "soft_button",
        PATH_TITLE = "title/TEXT1", PATH_TITLE2 = "title/TEXT2", PATH_ARROW = "roulette_top/roulette/r_yajirusi", PATH_COUNT = "roulette_top/TEXT1";
    public static readonly string[] PATH_RARE = ["roulette_top/list_rare", "roulette_top/elist_rare", "roulette_top/list_rare_console", "roulette_top/elist_rare_console"];

    /// <summary>The panel under each ring position (0 the left middle panel, then clockwise).</summary>
    public static readonly int[] panelTbl = [3, 0, 1, 2, 5, 8, 7, 6];

    /// <summary>The positions past the slow-down start at which the arrow's speed drops by one.</summary>
    public static readonly int[] speDownTiming = [4, 8, 11, 14, 17, 19, 21, 23, 25];

    /// <summary>The arrow's stop angle over a ring position.</summary>
    public static int StopAngle(int ringPos) => GDAT.rlt_stop_arrow_tbl[Math.Clamp(ringPos, 0, 7) * 3];

    /// <summary>
    /// The ring position an angle points at: the first sector holding it (bounds included, so 142 is position 2; a
    /// sector with a negative first bound runs across 0); 0 when none does.
    /// </summary>
    public static int GetRouletteCursor(float angle)
    {
        var t = GDAT.rlt_stop_arrow_tbl;
        for (int i = 0; i < t.Length / 3; i++)
        {
            int low = t[i * 3 + 1], high = t[i * 3 + 2];
            if (low < 0 ? angle >= low + 360 || angle <= high : angle >= low && angle <= high) return i;
        }
        return 0;
    }

    /// <summary>A prize panel: the plate, its lit frame and cursor, the title in two looks, the prize's name, count and icon.</summary>
    public sealed class RoulettePanel : SelectableElement
    {
        public SceneObject? m_Panel, m_ButtonOn;
        public Label? m_Title, m_TitleActive, m_ItemName, m_ItemNum;
        public Image? m_ItemIcon;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Panel = mapper.Find("select1");
            m_ButtonOn = mapper.Find("select1/button_on");
            m_Title = mapper.FindComponent<Label>("select1/TEXT1");
            m_TitleActive = mapper.FindComponent<Label>("select1/TEXT2");
            m_ItemName = mapper.FindComponent<Label>("select1/comment/txt/TEXT1");
            m_ItemNum = mapper.FindComponent<Label>("select1/comment/txt/TEXT2");
            m_ItemIcon = mapper.FindComponent<Image>("select1/comment/item_icon");
            var c = mapper.FindComponent<Image>("select1/CursorSA");
            Cursor = new SelectableCursor(c, c);
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;

        public void SetTitle(string s)
        {
            if (m_Title != null) m_Title.Text = s;
            if (m_TitleActive != null) m_TitleActive.Text = s;
        }

        public void SetItemName(string s)
        {
            if (m_ItemName != null) m_ItemName.Text = s;
        }

        public void SetItemNum(string s)
        {
            if (m_ItemNum != null) m_ItemNum.Text = s;
        }

        public void SetItemIcon(UiSprite? sprite)
        {
            if (m_ItemIcon == null) return;
            m_ItemIcon.Sprite = sprite;
            m_ItemIcon.Color = sprite != null ? Color32.White : new Color32(0, 0, 0, 0);
        }

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_ButtonOn?.SetActive(selected);
            m_TitleActive?.Object.SetActive(selected);
            m_Title?.Object.SetActive(!selected);
        }

        public void Active() => m_Panel?.SetActive(true);
        public void Hide() => m_Panel?.SetActive(false);
        public void Run() => Cursor?.Run(Driver.FrameCount);
    }

    /// <summary>The start button: frame, lit frame, the label in two looks and the cursor; dimmed when no spin is left.</summary>
    public sealed class UiStartButton : SelectableElement
    {
        public Image? m_Frame, m_On;
        public Label? m_Text, m_TextSelected;
        public Color32 m_SelectedColor;
        private Color32 _frame, _on, _text;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            TakeButton(Root);
            m_Frame = mapper.FindComponent<Image>("buttonS") ?? Root.GetComponent<Image>();
            m_On = mapper.FindComponent<Image>("button_on");
            m_Text = mapper.FindComponent<Label>("TEXT1");
            m_TextSelected = mapper.FindComponent<Label>("TEXT2");
            m_SelectedColor = m_TextSelected?.Color ?? Color32.White;
            (_frame, _on, _text) = (m_Frame?.Color ?? Color32.White, m_On?.Color ?? Color32.White, m_Text?.Color ?? Color32.White);
            var c = mapper.FindComponent<Image>("CursorSA");
            Cursor = new SelectableCursor(c, c);
            SetSelected(false);
        }

        public void SetText(string s)
        {
            if (m_Text != null) m_Text.Text = s;
            if (m_TextSelected != null) m_TextSelected.Text = s;
        }

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_On?.Object.SetActive(selected);
            m_TextSelected?.Object.SetActive(selected);
            m_Text?.Object.SetActive(!selected);
        }

        public void SetOnClickListener(Action a) => Button?.OnClick.AddListener(() => a());

        public void SetButtonColor(bool active)
        {
            float x = active ? 1f : 0.5f;
            if (m_Frame != null) m_Frame.Color = Scale(_frame, x);
            if (m_On != null) m_On.Color = Scale(_on, x);
            if (m_Text != null) m_Text.Color = Scale(_text, x);
            if (m_TextSelected != null) m_TextSelected.Color = active ? m_SelectedColor : Color32.FromFloats(0.5f, 0.5f, 0.5f, 1);
        }

        private static Color32 Scale(Color32 c, float x) => new((byte)(c.R * x), (byte)(c.G * x), (byte)(c.B * x), c.A);

        public void Run() => Cursor?.Run(Driver.FrameCount);
    }

    // ---- the template ----

    /// <summary>The panels' grid: the centre of the top-left panel (screen units, y up), the pitch and a panel's size.</summary>
    public const float GridX = -270, GridY = 151, PitchX = 258, PitchY = 128, PanelW = 248, PanelH = 118;
    private static readonly Color32 Ink = new(236, 240, 252), Gold = new(255, 214, 40), PanelFill = new(30, 40, 92, 240), PanelLit = new(70, 104, 200, 255),
        ArrowInk = new(255, 90, 70);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", -280, 282, 560, 62);
        F.Label(title, "TEXT1", "", 22, Gold, -264, 12, 520);
        F.Label(title, "TEXT2", "", 16, Ink, -264, -14, 520);
        var top = UiBuild.Node(root, "roulette_top", 0, 0, 1136, 640);
        var list = UiBuild.Node(top, "list", 0, 0, 1136, 640);
        var select = UiBuild.Node(list, "select", 0, 0, 1136, 640);
        Panel(select);
        // The arrow in the middle of the grid, pointing left at angle 0.
        var wheel = UiBuild.Node(top, "roulette", GridX + PitchX, GridY - PitchY, PanelW, PanelH);
        UiBuild.Panel(wheel, "hub", new Color32(16, 20, 48, 240), 0, 0, 112, 112).RaycastTarget = false;
        var arrow = UiBuild.Node(wheel, "r_yajirusi", 0, 0, 10, 10);
        UiBuild.Panel(arrow, "shaft", ArrowInk, -36, 0, 72, 10).RaycastTarget = false;
        UiBuild.Text(arrow, "head", "▲", 40, TextAlign.MidlineCenter, ArrowInk, -78, 0, 44, 44).Rect!.Rotation = 90;
        UiBuild.Panel(arrow, "pin", Gold, 0, 0, 18, 18).RaycastTarget = false;
        // The prize rates (the same list in both languages' pictures).
        foreach (var path in PATH_RARE) RatePicture(top, path[(path.IndexOf('/') + 1)..], japan);
        F.PlateButton(top, "select_button", GridX + PitchX, -218, 320, 58, 24);
        F.Label(top, "TEXT1", "", 20, Ink, GridX + PitchX, -272, 480, TextAlign.MidlineCenter);
        F.PlateButton(root, "soft_button", 440, -286, 200, 48, 20);
        return root;
    }

    private static void Panel(SceneObject parent)
    {
        var d = UiBuild.Node(parent, "select_date", 0, 0, PanelW, PanelH);
        var p = UiBuild.Panel(d, "select1", PanelFill, 0, 0, PanelW, PanelH).Object;
        var on = UiBuild.Panel(p, "button_on", PanelLit, 0, 0, PanelW - 8, PanelH - 8);
        on.RaycastTarget = false;
        F.Label(p, "TEXT1", "", 20, Gold, -PanelW / 2 + 12, 38, PanelW - 24);
        F.Label(p, "TEXT2", "", 20, Color32.White, -PanelW / 2 + 12, 38, PanelW - 24);
        var comment = UiBuild.Node(p, "comment", 0, -14, PanelW - 16, 70);
        UiBuild.Panel(comment, "item_icon", Color32.White, -PanelW / 2 + 30, 0, 32, 32).RaycastTarget = false;
        var txt = UiBuild.Node(comment, "txt", 20, 0, PanelW - 60, 70);
        F.Label(txt, "TEXT1", "", 18, Ink, -(PanelW - 60) / 2, 12, PanelW - 60);
        F.Label(txt, "TEXT2", "", 18, Ink, -(PanelW - 60) / 2, -14, PanelW - 60);
        var cursorSprite = F.Sliced(Patterns.UiSheetLayout.CursorFrame, 4);
        var cursor = UiBuild.Panel(p, "CursorSA", cursorSprite != null ? Color32.White : CommonDialogs.CursorColor, 0, 0, PanelW + 10, PanelH + 10,
            0.5f, 0.5f, cursorSprite);
        cursor.RaycastTarget = false;
        cursor.Object.SetAsFirstSibling();
    }

    // A prize-rate picture: the titles from the best prize down, each with its chance.
    private static void RatePicture(SceneObject parent, string name, bool japan)
    {
        var win = F.Window(parent, name, 478, 40, 170, 300);
        F.Label(win, "head", japan ? "当選確率" : "Prize Rates", 18, Gold, -74, 128, 150);
        var order = Enumerable.Range(0, 8).OrderBy(p => GDAT.rlt_item_tbl[p]).ToArray();
        for (int k = 0; k < order.Length; k++)
        {
            int p = order[k];
            F.Label(win, $"rank{k}", GDAT.GetRouletteOdai(p).Trim(), 16, Ink, -74, 96 - 30 * k, 100);
            var pc = F.Label(win, $"rate{k}", GDAT.rlt_item_tbl[p] + "%", 16, Ink, 24, 96 - 30 * k, 50);
            pc.Alignment = TextAlign.MidlineRight;
        }
    }
}
