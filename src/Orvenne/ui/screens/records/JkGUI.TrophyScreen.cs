/*
 * Builds the trophy screen's node tree and gives access to its parts; it keeps no trophy data.
 * Template creates the tree with a single grid panel and a single completion panel, both drawn by
 * Panel, which arranges its content by the height it is given. UiElements then finds the nodes
 * through Path, offers those two panels as patterns and writes the fixed title texts. Template
 * therefore has to run first and use the names in Path. TrophyInfo switches the hint between its
 * one-line and two-line labels.
 */
global using Menu06_trophy00 = Orvenne.JkGUI.TrophyScreen;
using static Orvenne.JkGUI.Elements;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu06_trophy00.
/// <summary>
/// The trophy screen ("Credit"): nine trophy panels of the chosen tab in a 3 x 3 grid, the tab's completion
/// panel under them, the hint of the panel at the cursor and the "Receive All" soft key.
/// </summary>
public static class TrophyScreen
{
    public static class Path
    {
        /// <summary>
        /// Each path repeats names given in Template, so both must be changed together.
        /// </summary>
        public const string TITLE_NAME = "title/TEXT1", TITLE_GUIDE = "title/TEXT2", TITLE_ICON = "title/menu_icon/map",
            TITLE_ITEM_ICON = "award/title/menu_icon/item", TROPHY_ITEM = "award/list/select/select_data", TROPHY_COMPLETE = "award/list/select10_button",
            TROPHY_INFO = "award/frame_s", SOFT_BUTTON = "soft_button";
    }

    /// <summary>
    /// PANEL_MAX is the sum of the other two, nine trophies and one completion panel, and has to
    /// follow them.
    /// </summary>
    public const int LIST_MAX = 9, COMPLET_MAX = 1, PANEL_MAX = 10;

    /// <summary>The element set: the two panel templates, the description panel and the soft key, with the title texts written.</summary>
    public sealed class UiElements : UiElementsBase
    {
        /// <summary>
        /// The layout holds just one node of each kind, without any trophy's texts.
        /// </summary>
        public SceneObject? LayoutTrophy, LayoutTrophyComplet;
        public UiSoftButton? SoftButton;
        public TrophyInfo? TrophyInfo;

        public UiElements(LayoutMapper mapper) => Initialize(mapper);

        public override void OtherInit()
        {
            var m = Mapper!;
            LayoutTrophy = m.Get(Path.TROPHY_ITEM);
            LayoutTrophyComplet = m.Get(Path.TROPHY_COMPLETE);
            TrophyInfo = m.GetElement<TrophyInfo>(Path.TROPHY_INFO);
            // The soft key and the title parts may be absent from a layout; each is then skipped.
            if (m.FindElement<UiSoftButton>(Path.SOFT_BUTTON) is { } soft)
            {
                SoftButton = soft;
                soft.SetText(TEXT5.no[1023]);
            }
            if (m.FindComponent<Label>(Path.TITLE_NAME) is { } t) t.Text = TEXT5.no[1024];
            if (m.FindComponent<Label>(Path.TITLE_GUIDE) is { } g) g.Text = TEXT5.no[1025];
            if (m.FindComponent<Image>(Path.TITLE_ICON) is { } i && Bridge.Sprite.GetPanelMissionTabIcon(0) is { } s)
            {
                i.Sprite = s;
                // Template gives this image a fully transparent colour so that no empty box shows.
                // White makes the sprite visible in its own colours.
                i.Color = Color32.White;
            }
            m.Find(Path.TITLE_ITEM_ICON)?.SetActive(false);
        }
    }

    /// <summary>The description panel: one line, or two lines when the hint has a second.</summary>
    public sealed class TrophyInfo : IMapperElement
    {
        /// <summary>
        /// Two of the labels are both called TEXT1, so only the path tells the single line from the
        /// first of the pair.
        /// </summary>
        public const string PATH_TEXT1 = "./TEXT1", PATH_2LINE_TEXT1 = "2line/TEXT1", PATH_2LINE_TEXT2 = "2line/TEXT2";

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_Text;
        public Label?[] m_Text2Line = new Label?[2];

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text = mapper.FindComponent<Label>(PATH_TEXT1);
            m_Text2Line[0] = mapper.FindComponent<Label>(PATH_2LINE_TEXT1);
            m_Text2Line[1] = mapper.FindComponent<Label>(PATH_2LINE_TEXT2);
        }

        /// <summary>
        /// Writes the hint and picks the layout: a null or empty text2 gives the single line,
        /// anything else the pair. Each call sets both layouts, so no text of the previous hint is
        /// left when the number of lines changes.
        /// </summary>
        public void SetText(string text, string text2)
        {
            bool two = !string.IsNullOrEmpty(text2);
            if (m_Text != null)
            {
                m_Text.Text = two ? "" : text;
                m_Text.Object.SetActive(!two);
            }
            foreach (var l in m_Text2Line) l?.Object.SetActive(two);
            if (m_Text2Line[0] is { } a) a.Text = two ? text : "";
            if (m_Text2Line[1] is { } b) b.Text = two ? text2 : "";
        }
    }

    // ---- template ----

    public const float GridTop = 196, PanelW = 360, PanelH = 96, Gap = 8, CompleteY = -152, CompleteW = 1104, CompleteH = 72, InfoY = -238;

    /// <summary>
    /// The Fill and Lit colours go in pairs to Panel: Fill for the plate, Lit for the "button_on"
    /// frame over it.
    /// </summary>
    public static readonly Color32 PanelFill = new(36, 52, 110, 235), PanelLit = new(64, 96, 190, 245), CompleteFill = new(70, 54, 24, 240),
        CompleteLit = new(130, 98, 36, 245), Ink = new(236, 240, 252), Gold = new(255, 214, 40), Dim = new(160, 168, 200),
        StarOn = new(255, 206, 48), StarOff = new(90, 96, 130), Stamp = new(220, 60, 50);

    /// <summary>
    /// Creates the whole tree under root with empty trophy texts. The y values count upward from
    /// the centre, so the parts below the middle have negative ones.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        // The backdrop over the field (hidden when the screen opens inside the menu, whose own backdrop is there).
        var bg = UiBuild.Panel(root, "menu_bg", new Color32(8, 12, 30, 190), 0, 0, 0, 0);
        // Stretching replaces the zero size given above, so the backdrop covers the root whatever
        // its size.
        bg.Rect!.Stretch();
        bg.RaycastTarget = false;
        var title = F.Window(root, "title", 90, 282, 900, 62);
        var icon = UiBuild.Node(title, "menu_icon", -420, 0, 40, 40);
        UiBuild.Panel(icon, "map", new Color32(0, 0, 0, 0), 0, 0, 36, 36).RaycastTarget = false;
        F.Label(title, "TEXT1", "", 24, Gold, -390, 12, 300);
        F.Label(title, "TEXT2", "", 16, Ink, -390, -14, 820);

        var award = UiBuild.Node(root, "award", 0, 0, 1136, 640);
        var at = UiBuild.Node(award, "title", 0, 0, 10, 10);
        UiBuild.Node(UiBuild.Node(at, "menu_icon", 0, 0, 10, 10), "item", 0, 0, 10, 10);
        var list = UiBuild.Node(award, "list", 0, 0, 1136, 640);
        // With panels of 360 x 96 and gaps of 8 this gives 3 * 96 + 2 * 8 = 304 high and 3 * 360 +
        // 2 * 8 = 1096 wide.
        float gridH = 3 * PanelH + 2 * Gap, gridW = 3 * PanelW + 2 * Gap;
        // GridTop is the upper edge, but nodes are placed by their centre: 196 - 152 = 44. The
        // grid then ends at -108, 8 above the completion panel, whose top is at -152 + 36 = -116.
        // A change to PanelH or Gap means checking CompleteY too.
        var select = UiBuild.Node(list, "select", 0, GridTop - gridH / 2, gridW, gridH);
        var grid = select.Add<GridLayout>();
        grid.CellSize = new Vector2(PanelW, PanelH);
        grid.Spacing = new Vector2(Gap, Gap);
        // Fixed at three columns, so nine cells fill three rows.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var data = UiBuild.Node(select, "select_data", 0, 0, PanelW, PanelH);
        // The grid lays out select_data, and the panel sits on its child select_button. The
        // completion panel is built straight on its own node, so its parts lie one level higher.
        Panel(UiBuild.Node(data, "select_button", 0, 0, PanelW, PanelH), PanelW, PanelH, PanelFill, PanelLit, japan, button: true);
        var complete = UiBuild.Node(list, "select10_button", 0, CompleteY, CompleteW, CompleteH);
        Panel(complete, CompleteW, CompleteH, CompleteFill, CompleteLit, japan, button: true);

        var info = F.Window(award, "frame_s", -110, InfoY, 880, 76);
        F.Label(info, "TEXT1", "", 20, Ink, -420, 0, 840);
        // Shares the frame with the single line above, 14 over and 14 under the middle;
        // TrophyInfo.SetText shows one set at a time.
        var two = UiBuild.Node(info, "2line", 0, 0, 880, 76);
        F.Label(two, "TEXT1", "", 19, Ink, -420, 14, 840);
        F.Label(two, "TEXT2", "", 19, Ink, -420, -14, 840);

        QuestScreen.SoftKey(root, "soft_button", 440, InfoY);
        return root;
    }

    // A panel: the plate (its button), the lit frame and the cursor, the two title looks, the award and progress lines,
    // the star pair and the two received stamps.
    private static void Panel(SceneObject o, float w, float h, Color32 fill, Color32 lit, bool japan, bool button)
    {
        var plate = o.Add<Image>();
        plate.Color = fill;
        // The plate becomes the button's target graphic, so the button's transitions act on it and
        // not on the frame above.
        if (button) o.Add<Button>().TargetGraphic = plate;
        // 6 smaller than the plate both ways, which leaves a 3 wide rim of the plate around it.
        var on = UiBuild.Panel(o, "button_on", lit, 0, 0, w - 6, h - 6);
        on.RaycastTarget = false;
        UiBuild.Panel(o, "CursorSA", ElementTemplates.Cursor, 0, -h / 2 + 5, w - 16, 3).RaycastTarget = false;
        // Separates the two sizes in use: 96 for a grid panel, 72 for the completion panel. A tall
        // panel has room for award and progress on two lines; the low one puts them side by side.
        bool tall = h > 80;
        // A grid panel gets left = -180 + 12 = -168 and top = 48 - 16 = 32; the completion panel
        // gets -552 + 12 = -540 and 10.
        float left = -w / 2 + 12, top = tall ? h / 2 - 16 : 10;
        // Both looks have the same labels at the same places and differ only in colour. TEXT1 and
        // TEXT2 are the two lines of a long title; TEXT3 lies between them for a title of one
        // line.
        foreach (var (look, ink) in new[] { ("title1", Ink), ("title2", Gold) })
        {
            var t = UiBuild.Node(o, look, 0, 0, w, h);
            F.Label(t, "TEXT1", "", 16, ink, left, top, w - 60);
            F.Label(t, "TEXT2", "", 16, ink, left, top - 18, w - 60);
            F.Label(t, "TEXT3", "", 17, ink, left, top - 8, w - 60);
        }
        var comment = UiBuild.Node(o, "comment", 0, 0, w, h);
        var item = UiBuild.Node(comment, "item", 0, 0, w, h);
        float ly = tall ? -14 : -16;
        F.Label(item, "TEXT1", "", 15, Dim, left, ly, 80);
        // The value starts nearer in the Japanese layout, 52 instead of 64 after the label's left
        // edge; the count below is shifted in the same way.
        F.Label(item, "TEXT2", "", 15, Gold, left + (japan ? 52 : 64), ly, w - 150);
        var progress = UiBuild.Node(comment, "progress", 0, 0, w, h);
        // Tall: 20 under the award line, at the same left edge. Low: on the award's line, starting
        // at 552 - 300 = 252.
        float py = tall ? -34 : ly, px = tall ? left : w / 2 - 300;
        F.Label(progress, "TEXT1", "", 15, Dim, px, py, 90);
        // The count is written top-aligned: its box is one line high so that it stands on the label's line.
        var count = UiBuild.Text(progress, "TEXT2", "", 15, TextAlign.TopLeft, Ink, px + (japan ? 64 : 86), py - 1, 140, 20);
        // A pivot on the left edge makes the x above the start of the text instead of its middle.
        count.Rect!.Pivot = new Vector2(0, 0.5f);
        count.WordWrap = false;
        count.RaycastTarget = false;
        F.Label(progress, "TEXT3", "", 15, Dim, px + 200, py, 10);
        F.Label(progress, "TEXT4", "", 15, Dim, px + 210, py, 10);
        var stars = UiBuild.Node(progress, "progress_icon", w / 2 - 24, h / 2 - 22, 30, 30);
        // The three glyphs lie on the same spot. Only "half" starts hidden, so whatever fills the
        // panel chooses between "full" and "none".
        Glyph(stars, "full", "★", StarOn, 26);
        Glyph(stars, "half", "★", StarOff, 26).Object.SetActive(false);
        Glyph(stars, "none", "☆", StarOff, 26);
        // Both stamps take the same place and start hidden, so at most one is meant to be shown at
        // a time.
        StampMark(comment, "clear_icon", TEXT5.no[1026], w, h);
        StampMark(comment, "eclear_icon", TEXT5.no[1027], w, h);
    }

    private static void StampMark(SceneObject parent, string name, string text, float w, float h)
    {
        // A transparent carrier for the ring, the face and the text, placed in the lower right
        // corner.
        var s = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), w / 2 - 70, -h / 2 + 24, 112, 34);
        s.RaycastTarget = false;
        UiBuild.Panel(s.Object, "ring", Stamp, 0, 0, 112, 34).RaycastTarget = false;
        // 6 smaller than the ring both ways, so the ring shows as a border 3 wide.
        UiBuild.Panel(s.Object, "face", new Color32(255, 244, 232, 235), 0, 0, 106, 28).RaycastTarget = false;
        UiBuild.Text(s.Object, "TEXT1", text, 18, TextAlign.MidlineCenter, Stamp, 0, 0, 106, 28).RaycastTarget = false;
        // Set on the carrier, so its children tilt together.
        s.Object.UiRect().Rotation = 8;
        s.Object.SetActive(false);
    }

    /// <summary>
    /// Puts a text glyph inside a transparent image and returns the image, so the caller can switch
    /// the whole mark on or off through its object. The box is 4 larger than the glyph: 26 gives
    /// 30, the size of the star node.
    /// </summary>
    private static Image Glyph(SceneObject parent, string name, string glyph, Color32 color, float size)
    {
        var m = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, size + 4, size + 4);
        m.RaycastTarget = false;
        UiBuild.Text(m.Object, "mark", glyph, size, TextAlign.MidlineCenter, color).RaycastTarget = false;
        return m;
    }
}
