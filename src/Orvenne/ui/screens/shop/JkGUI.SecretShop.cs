/*
 * Builds the secret shop's layout and supplies the wrappers for its list rows. Template creates
 * the nodes under the names that the path constants spell out, with one row inside the scrolling
 * list. ItemElements is then initialized on a row and wraps its two button nodes in ItemButton
 * objects. Whoever owns the rows sets ids, texts, actions, brightness and selection through these
 * wrappers and calls Run each frame to animate the cursor. Selection and brightness are separate
 * states: SetSelected switches objects on and off, while SetColor only changes colours.
 */
global using Menu11_ShopHimitu = Orvenne.JkGUI.SecretShop;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopHimitu.
/// <summary>
/// The secret shop ("Aid Room"): its paths, the list row with its two buttons (the value switch on the left, the
/// buy button on the right) and the template: the title, five rows in view with the scroll bar, the balance, the
/// explanation button and the three guide lines of the selected entry.
/// </summary>
public static class SecretShop
{
    /// <summary>
    /// ITEM_IN_VIEW sets the height of the visible list and BALANCE_DIGITS the number of digit
    /// places built for the balance; changing either reshapes the template.
    /// </summary>
    public const int ITEM_IN_VIEW = 5, TITLE_TEXT = 1344, UNLOCKED_TEXT = 1334, LOCKED_TEXT = 1335, TOP_LEVEL_TEXT = 1336, NO_BALANCE_TEXT = 1337, TICKET_SHORT_TEXT = 1338, EXCHANGED_TEXT = 1340,
        BALANCE_DIGITS = 5;
    /// <summary>
    /// Each path repeats the nesting made in Template and Row, so renaming a node there means
    /// changing it here. The scroll bar hangs on the root and not under cheathouse.
    /// </summary>
    public const string PATH_TITLE = "title/TEXT1", PATH_SCROLL = "cheathouse/dataList", PATH_LIST = "cheathouse/dataList/list",
        PATH_GROUP = "cheathouse/dataList/list/select", PATH_ROW = "cheathouse/dataList/list/select/select_date", PATH_SCROLL_BAR = "scrollbar",
        PATH_NUMBER = "cheathouse/kakin/kakin_number/number", PATH_HELP = "cheathouse/select_button";
    public static readonly string[] PATH_GUIDE = ["frame_s/3line/TEXT1", "frame_s/3line/TEXT2", "frame_s/3line/TEXT3"];

    /// <summary>The explanation button's label: the same in both of its texts.</summary>
    public static string HelpLabel(bool japan) => japan ? "説明" : "Explanation";

    /// <summary>One button of a row: frame, optional icon, highlight, cursor and the label in its two looks.</summary>
    public sealed class ItemButton
    {
        public int Id;
        public SceneObject? m_ObjButton;
        public Button? m_Button;
        public Image? m_ImageFrame, m_ImageIcon, m_Button_On, m_CursorImage;
        public SelectableCursor? m_Cursor;
        public Label? m_TextNormal, m_TextActive;
        public Color32 m_ColorNormal, m_ColorActive;
        /// <summary>
        /// Only records what SetColor was last given. The click listener does not look at it, so
        /// the action itself decides what a press on a dimmed button does.
        /// </summary>
        public bool IsSelected, IsActive = true;
        /// <summary>
        /// Invoked with the Id held at the time of the click. Assigning a new action replaces the
        /// old one, and while it is null a press does nothing.
        /// </summary>
        public Action<int>? m_Action;

        /// <summary>
        /// Collects the parts by node name; any that are missing stay null and are skipped later.
        /// The button starts out unselected.
        /// </summary>
        public ItemButton(SceneObject obj)
        {
            m_ObjButton = obj;
            m_Button = obj.GetComponent<Button>();
            if (m_Button != null)
            {
                // An animated transition is kept; any other is switched off, so the button's own
                // state colours do not mix with those set by SetColor.
                if (m_Button.Transition != Transition.Animation) m_Button.Transition = Transition.None;
                m_Button.OnClick.AddListener(() => m_Action?.Invoke(Id));
            }
            m_TextNormal = obj.FindByPath("TEXT1")?.GetComponent<Label>();
            m_TextActive = obj.FindByPath("TEXT2")?.GetComponent<Label>();
            // Accepts either of two frame names and prefers button_244, the one RowButton builds.
            m_ImageFrame = (obj.FindByPath("button_244") ?? obj.FindByPath("button_150"))?.GetComponent<Image>();
            m_ImageIcon = obj.FindByPath("icon")?.GetComponent<Image>();
            m_Button_On = obj.FindByPath("button_on")?.GetComponent<Image>();
            m_CursorImage = obj.FindByPath("CursorSA")?.GetComponent<Image>();
            m_Cursor = new SelectableCursor(m_CursorImage, m_CursorImage);
            m_ColorNormal = m_TextNormal?.Color ?? Color32.White;
            m_ColorActive = m_TextActive?.Color ?? Color32.White;
            // Colours are taken once, before any dimming. SetColor scales these stored values and
            // not the current ones, so dimming twice does not darken further and full brightness
            // can be restored.
            _frame = m_ImageFrame?.Color ?? Color32.White;
            _icon = m_ImageIcon?.Color ?? Color32.White;
            _on = m_Button_On?.Color ?? Color32.White;
            SetSelected(false);
        }

        /// <summary>
        /// Both labels carry the same text because only one of them shows at a time, and
        /// SetSelected swaps them without writing any text.
        /// </summary>
        public void SetText(string text)
        {
            if (m_TextNormal != null) m_TextNormal.Text = text;
            if (m_TextActive != null) m_TextActive.Text = text;
        }

        // The images' own colours as the template gives them (a flat-coloured image keeps its hue when dimmed).
        private readonly Color32 _frame, _icon, _on;

        /// <summary>Full brightness when active, half otherwise; the lit label keeps its own colour while active.</summary>
        public void SetColor(bool active)
        {
            IsActive = active;
            float x = active ? 1f : 0.5f;
            if (m_ImageFrame != null) m_ImageFrame.Color = Scale(_frame, x);
            if (m_ImageIcon != null) m_ImageIcon.Color = Scale(_icon, x);
            if (m_Button_On != null) m_Button_On.Color = Scale(_on, x);
            // The dimmed label is grey, 127 in each channel, whatever its own colour was; only the
            // images keep their hue.
            if (m_TextNormal != null) m_TextNormal.Color = active ? m_ColorNormal : Scale(Color32.White, x);
            if (m_TextActive != null) m_TextActive.Color = active ? m_ColorActive : Color32.FromFloats(0.5f, 0.5f, 0.5f, 1);
        }

        /// <summary>
        /// Alpha is left alone and fractions are cut off: the plate colour 58, 84, 168 at half
        /// brightness becomes 29, 42, 84.
        /// </summary>
        private static Color32 Scale(Color32 c, float x) => new((byte)(c.R * x), (byte)(c.G * x), (byte)(c.B * x), c.A);

        /// <summary>
        /// Swaps the normal label for the active one and shows the highlight. The cursor is run
        /// once right away, so it is drawn properly in the frame of the selection.
        /// </summary>
        public void SetSelected(bool selected)
        {
            IsSelected = selected;
            m_Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            if (selected) m_Cursor?.Run(Driver.FrameCount);
            m_Button_On?.Object.SetActive(selected);
            m_TextActive?.Object.SetActive(selected);
            m_TextNormal?.Object.SetActive(!selected);
        }

        /// <summary>
        /// Only the selected button needs its cursor animated; the others are skipped.
        /// </summary>
        public void Run()
        {
            if (IsSelected) m_Cursor?.Run(Driver.FrameCount);
        }
    }

    /// <summary>One row: the entry's name and level, the value switch and the buy button.</summary>
    public sealed class ItemElements : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label? m_Name, m_Lv;
        public ItemButton? m_ButtonLeft, m_ButtonRight;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Name = mapper.FindComponent<Label>("TEXT1");
            m_Lv = mapper.FindComponent<Label>("TEXT2");
            // Template puts name and level at the same x, so this indents the level by 16. The
            // shift is relative to the current position and therefore belongs to a single call per
            // row.
            if (m_Lv?.Rect is { } r) r.AnchoredPosition += new Vector2(16, 0);
            if (mapper.Find("select1_button") is { } l) m_ButtonLeft = new ItemButton(l);
            if (mapper.Find("select2_button") is { } b) m_ButtonRight = new ItemButton(b);
        }

        /// <summary>
        /// For a row without the button, reading gives 0 or false and writing is ignored, so
        /// callers need no null checks.
        /// </summary>
        public int LeftId { get => m_ButtonLeft?.Id ?? 0; set { if (m_ButtonLeft != null) m_ButtonLeft.Id = value; } }
        public int RightId { get => m_ButtonRight?.Id ?? 0; set { if (m_ButtonRight != null) m_ButtonRight.Id = value; } }
        public bool LeftSelected { get => m_ButtonLeft?.IsSelected ?? false; set => m_ButtonLeft?.SetSelected(value); }
        public bool RightSelected { get => m_ButtonRight?.IsSelected ?? false; set => m_ButtonRight?.SetSelected(value); }

        public void SetLeftAction(Action<int> a)
        {
            if (m_ButtonLeft != null) m_ButtonLeft.m_Action = a;
        }

        public void SetRightAction(Action<int> a)
        {
            if (m_ButtonRight != null) m_ButtonRight.m_Action = a;
        }

        public void SetName(string s)
        {
            if (m_Name != null) m_Name.Text = s;
        }

        public void SetLv(string s)
        {
            if (m_Lv != null) m_Lv.Text = s;
        }

        public void Run()
        {
            m_ButtonLeft?.Run();
            m_ButtonRight?.Run();
        }
    }

    // ---- the template ----

    public const float ListX = -150, ListY = 34, RowW = 720, RowH = 70;
    private static readonly Color32 RowFill = new(30, 40, 86, 235), Plate = new(58, 84, 168), Lit = new(90, 128, 226), Ink = new(236, 240, 252),
        Gold = new(255, 214, 40), Mark = new(150, 220, 255);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", -390, 282, 336, 56);
        F.Label(title, "TEXT1", "", 24, Gold, -154, 0, 310);
        var shop = UiBuild.Node(root, "cheathouse", 0, 0, 1136, 640);
        // Five rows of 70 give a view height of 350; the frame adds 24 to that and the scroll bar
        // uses the same height.
        float h = RowH * ITEM_IN_VIEW;
        F.Window(shop, "list_frame", ListX, ListY, RowW + 70, h + 24);
        // Shifted 18 to the left of the frame's centre to make room for the scroll bar: the rows
        // end at x = 192, the bar begins at 208 and the frame ends at 245.
        var view = ElementTemplates.ScrollViewV(shop, "dataList", ListX - 18, ListY, RowW, h).Object;
        var list = UiBuild.Node(view, "list", 0, 0, RowW, RowH);
        var group = UiBuild.Node(list, "select", 0, 0, RowW, RowH);
        // Stacks the children of this node vertically, so rows placed here need no position of
        // their own.
        group.Add<VerticalLayout>();
        Row(group);
        ElementTemplates.ScrollBarV(root, "scrollbar", ListX + (RowW + 70) / 2 - 24, ListY, 26, h);
        // The balance with the currency mark, and the explanation button under it.
        var kakin = F.Window(shop, "kakin", 410, 180, 220, 64);
        var icon = UiBuild.Panel(kakin, "icon", Color32.White, -80, 0, 32, 32, 0.5f, 0.5f, Bridge.Sprite.GetMenuKakinPointSprite());
        icon.RaycastTarget = false;
        // Without the currency sprite a white square would show, so the image is made transparent
        // and a letter stands in for the mark.
        if (icon.Sprite == null)
        {
            icon.Color = new Color32(0, 0, 0, 0);
            F.Label(kakin, "mark", "V", 24, Mark, -90, 0, 24);
        }
        ElementTemplates.Digits(kakin, "kakin_number", 20, 0, BALANCE_DIGITS, 22, 30);
        F.PlateButton(shop, "select_button", 410, 96, 220, 56, 22);
        // The three guide lines of the selected entry.
        var guide = F.Window(root, "frame_s", 0, -232, 1040, 112);
        var lines = UiBuild.Node(guide, "3line", 0, 0, 1000, 100);
        // The three lines are 32 apart around the middle, at y = 32, 0 and -32.
        for (int i = 0; i < 3; i++) F.Label(lines, $"TEXT{i + 1}", "", 20, Ink, -490, 32 - 32 * i, 980);
        return root;
    }

    // A row: its frame, the name and level, and the two buttons (the buy button with the currency mark).
    private static void Row(SceneObject parent)
    {
        var row = UiBuild.Node(parent, "select_date", 0, 0, RowW, RowH);
        UiBuild.Panel(row, "frame", RowFill, 0, 0, RowW - 6, RowH - 6).RaycastTarget = false;
        F.Label(row, "TEXT1", "", 22, Ink, -RowW / 2 + 16, 12, 300);
        F.Label(row, "TEXT2", "", 18, Gold, -RowW / 2 + 16, -16, 200);
        // The centres are 60 and 256 from the row's middle. The left button spans -25 to 145 and
        // the right one 161 to 351, which leaves a gap of 16 and stays inside the row frame's edge
        // at 357.
        RowButton(row, "select1_button", RowW / 2 - 300, 170, false);
        RowButton(row, "select2_button", RowW / 2 - 104, 190, true);
    }

    private static void RowButton(SceneObject row, string name, float x, float w, bool withIcon)
    {
        float h = RowH - 16;
        // The transparent area takes the taps for the whole button; the images laid over it have
        // raycasts off so that they do not catch them.
        var area = UiBuild.Panel(row, name, new Color32(0, 0, 0, 0), x, 0, w, h);
        area.Object.Add<Button>().TargetGraphic = area;
        var cursorSprite = F.Sliced(Patterns.UiSheetLayout.CursorFrame, 4);
        // Created before the plate and 8 larger, so it lies beneath and only a rim of 4 shows on
        // each side.
        var cursor = UiBuild.Panel(area.Object, "CursorSA", cursorSprite != null ? Color32.White : CommonDialogs.CursorColor, 0, 0, w + 8, h + 8,
            0.5f, 0.5f, cursorSprite);
        cursor.RaycastTarget = false;
        var plateSprite = F.Sliced(Patterns.UiSheetLayout.ButtonPlate, 8);
        UiBuild.Panel(area.Object, "button_244", plateSprite != null ? Color32.White : Plate, 0, 0, w, h, 0.5f, 0.5f, plateSprite).RaycastTarget = false;
        var on = UiBuild.Panel(area.Object, "button_on", Lit, 0, 0, w - 10, h - 10);
        on.RaycastTarget = false;
        // The label is centred over nearly the full width. With an icon it moves 16 right and
        // narrows: at w = 190 the icon ends at -60 and the text begins at -57.
        float tx = 0, tw = w - 12;
        if (withIcon)
        {
            var icon = UiBuild.Panel(area.Object, "icon", Color32.White, -w / 2 + 22, 0, 26, 26, 0.5f, 0.5f, Bridge.Sprite.GetMenuKakinPointSprite());
            icon.RaycastTarget = false;
            if (icon.Sprite == null) icon.Color = Mark;
            tx = 16;
            tw = w - 44;
        }
        // Both labels occupy the same place in different colours; ItemButton shows TEXT2 while
        // selected and TEXT1 otherwise.
        UiBuild.Text(area.Object, "TEXT1", "", 20, TextAlign.MidlineCenter, Ink, tx, 0, tw, h - 6);
        UiBuild.Text(area.Object, "TEXT2", "", 20, TextAlign.MidlineCenter, Gold, tx, 0, tw, h - 6);
    }
}
