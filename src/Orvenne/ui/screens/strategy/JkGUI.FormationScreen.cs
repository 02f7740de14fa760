/*
 * Holds the formation screen's fixed parts: sizes, node paths, the wrapper for one list row, and
 * the code that builds the node tree. Template creates nodes by name, and Path and JinkeiElements
 * find them again by those names, so a renamed node must be changed on both sides. The tree
 * contains one list row and one grid cell to serve as patterns, and CellPosition gives the place
 * of each of the nine cells.
 */
global using Menu09_strategy01 = Orvenne.JkGUI.FormationScreen;
using static Orvenne.JkGUI.SuppliesList;

namespace Orvenne.JkGUI;

// Screen code Menu09_strategy01.
/// <summary>
/// The formation screen: the formations with the one in use marked, the chosen one's description and its nine
/// cells with the members standing in them, and a grid mode that moves members between the cells. Phase 0 is
/// the menu ("Formation"), phase 1 battle (the formation is ordered for this battle; no change button). Nothing
/// in the game opens it, and the game has no formations.
/// </summary>
public static class FormationScreen
{
    public static class Setting
    {
        /// <summary>
        /// PANEL_MAX is the three by three grid's cell count; LIST_PAGE_MAX is the number of rows
        /// the list frame is built for.
        /// </summary>
        public const int CHARA_VACL = 2, CHARA_VACD = 3, CELL_OFF = 0, PANEL_MAX = 9, LIST_PAGE_MAX = 6;
    }

    public static class Path
    {
        /// <summary>
        /// Relative to the screen's root. ROW lies inside GROUP, and CELL inside CELLS, because the
        /// outer node is the container and the inner one the part with the content.
        /// </summary>
        public const string TITLE = "title/TEXT1", TITLE_SUB = "title/TEXT2", ICON_MENU = "title/senryaku", ICON_BATTLE = "title/gourei",
            CHANGE = "select1_button", CHANGE_TEXT = "select1_button/TEXT1", CHANGE_CURSOR = "select1_button/CursorSA",
            EFFECT = "formation_txt/category3/TEXT1", COMMENT = "formation_txt/comment/TEXT1", GUIDE = "frame_s/TEXT1", MENU_BG = "./menu_bg",
            CELLS = "list/select", CELL = "list/select/select_cha", LIST = "dataList/list", ROW = "dataList/list/select/select_date",
            SCROLL = "dataList", GROUP = "dataList/list/select", BAR = "scrollbar";
    }

    /// <summary>One formation row: its name, the star of the one in use, its nine area icons, its cursor and in-use marker.</summary>
    public sealed class JinkeiElements : IMapperElement
    {
        /// <summary>
        /// Numbered from 1 while m_Area counts from 0: index 0 is "area1" and index 8 is "area9".
        /// </summary>
        public const string AREA_FORMAT = "select_button/area/area_icon/attack_area/area{0}";
        public static readonly Color32 Yellow = Color32.FromFloats(1, 1, 0, 1);

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public int Id;
        public Label? m_Name;
        public SceneObject? m_Star, m_Button, m_Cursor, m_Marker;
        public readonly SceneObject?[] m_Area = new SceneObject?[9];
        public Button? Button;
        /// <summary>
        /// The row's current action, read at the moment of the click; null makes a click do
        /// nothing.
        /// </summary>
        private Action<int>? _click;

        public int AreaMax => m_Area.Length;

        /// <summary>
        /// Looks up the row's nodes, any of which may be missing; the setters below then skip them.
        /// </summary>
        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Name = mapper.FindComponent<Label>("select_button/TEXT1");
            m_Star = mapper.Find("select_button/img_star");
            for (int k = 0; k < 9; k++) m_Area[k] = mapper.Find(string.Format(AREA_FORMAT, k + 1));
            m_Button = mapper.Find("select_button");
            m_Cursor = mapper.Find("select_button/CursorSA");
            m_Marker = mapper.Find("select_button/CursorSK");
            Button = m_Button?.GetComponent<Button>();
            // Registered once here and routed through _click, so SetOnClick swaps the action
            // without stacking listeners. Id is also read at click time and can be assigned after
            // this call.
            Button?.OnClick.AddListener(() => _click?.Invoke(Id));
        }

        public void SetName(string name)
        {
            if (m_Name != null) m_Name.Text = name;
        }

        public void SetActiveStar(bool on) => m_Star?.SetActive(on);

        /// <summary>
        /// An index outside 0 to 8 is ignored.
        /// </summary>
        public void SetActiveArea(int index, bool on)
        {
            if (index >= 0 && index < m_Area.Length) m_Area[index]?.SetActive(on);
        }

        /// <summary>
        /// Hides the row's whole content, since name, star, area icons and both markers are
        /// children of the button; the row's root stays active.
        /// </summary>
        public void SetActiveButton(bool on) => m_Button?.SetActive(on);

        /// <summary>
        /// Shows the cursor only; the in-use marker is separate, so a row can carry both.
        /// </summary>
        public void SetSelected(bool on) => m_Cursor?.SetActive(on);

        /// <summary>The in-use marker, and the name yellow (colorFlg) or white.</summary>
        public void SetButtonDate(bool nowJinkei, bool colorFlg)
        {
            // The two flags are independent: the marker follows the first and the name's colour
            // the second.
            m_Marker?.SetActive(nowJinkei);
            if (m_Name != null) m_Name.Color = colorFlg ? Yellow : Color32.White;
        }

        /// <summary>The row's click action (one at a time; null removes it).</summary>
        public void SetOnClick(Action<int>? action) => _click = action;
    }

    // ---- the template ----

    private const float ListW = 420, RowH = 56, GridX = 290, Cell = 120;
    /// <summary>
    /// Clear has zero alpha: it gives the cell's button a graphic to target without drawing
    /// anything over the zone plates.
    /// </summary>
    private static readonly Color32 Clear = new(0, 0, 0, 0), Zone1 = new(170, 90, 60, 200), Zone2 = new(60, 90, 170, 200), Area = new(255, 120, 80);

    /// <summary>
    /// Adds the nodes under the given root and returns that same root. Parents have to be built
    /// before their children, and the list frame before the row that goes into it.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10);
        var title = SmithyTop.Win(root, "title", -330, 282, 460, 62);
        SmithyTop.Box(title, "senryaku", Gold, -200, 0, 36, 36);
        // Occupies the same spot as the icon above, so it starts hidden; the two are the menu and
        // battle icons of the title.
        SmithyTop.Box(title, "gourei", new Color32(230, 90, 70), -200, 0, 36, 36).Object.SetActive(false);
        SmithyTop.Txt(title, "TEXT1", 24, Gold, -172, 12, 400);
        SmithyTop.Txt(title, "TEXT2", 14, Dim, -172, -14, 420);
        // Must come first: the next line looks up the GROUP node by path and relies on it being
        // there.
        ListFrame(root, -330, 40, RowH, Setting.LIST_PAGE_MAX, ListW);
        var date = UiBuild.Node(root.FindByPath(Path.GROUP)!, "select_date", 0, 0, ListW - 64, RowH);
        var b = UiBuild.Panel(date, "select_button", RowFill, 0, 0, ListW - 70, RowH - 6);
        b.Object.Add<Button>().TargetGraphic = b;
        SmithyTop.CursorBox(b.Object, "CursorSA", ListW - 64, RowH);
        // Starts hidden until SetButtonDate marks the formation in use.
        SmithyTop.Box(b.Object, "CursorSK", new Color32(255, 214, 40, 70), 0, 0, ListW - 78, RowH - 14).Object.SetActive(false);
        // Measured from the button's left edge: with a width of 350 that edge is at -175, so the
        // star starts at -165 and the name at -137.
        SmithyTop.Txt(b.Object, "img_star", 22, Gold, -(ListW - 70) / 2 + 10, 0, 24, 0, TextAlign.MidlineLeft, "★");
        SmithyTop.Txt(b.Object, "TEXT1", 21, Color32.White, -(ListW - 70) / 2 + 38, 0, 220);
        // The three nested nodes exist to match the path in AREA_FORMAT.
        var attack = UiBuild.Node(UiBuild.Node(UiBuild.Node(b.Object, "area", 120, 0, 44, 44), "area_icon", 0, 0, 44, 44), "attack_area", 0, 0, 44, 44);
        SmithyTop.Box(attack, "bg", Ink, 0, 0, 44, 44);
        // Fills row by row from the top left in steps of 14, leaving gaps of 2 between the 12-wide
        // boxes. For k = 5 the box is at x = 14, y = 0, the right end of the middle row.
        for (int k = 0; k < 9; k++) SmithyTop.Box(attack, "area" + (k + 1), Area, -14 + k % 3 * 14, 14 - k / 3 * 14, 12, 12);
        CommonDialogs.ChoiceButton(root, "select1_button", -330, -190, 300);
        var fx = SmithyTop.Win(root, "formation_txt", GridX, -160, 520, 130);
        // The texts sit under their own category3 and comment nodes because EFFECT and COMMENT
        // look for them there.
        SmithyTop.Txt(UiBuild.Node(fx, "category3", -240, 44, 200, 30), "TEXT1", 18, Gold, 0, 0, 200);
        SmithyTop.Txt(UiBuild.Node(fx, "comment", 0, -14, 500, 80), "TEXT1", 17, Color32.White, -240, 0, 480, 80, TextAlign.TopLeft);
        var grid = SmithyTop.Win(root, "list", GridX, 100, 400, 390);
        // Sized for three by three cells of 120, though only one cell is built. CellPosition puts
        // k = 0 at (-120, 120), k = 5 at (120, 0) and k = 8 at (120, -120).
        var cells = UiBuild.Node(grid, "select", 0, 0, 3 * Cell, 3 * Cell);
        // Each side is 8 short of the cell pitch, which leaves a gap between neighbours.
        var cha = UiBuild.Node(cells, "select_cha", 0, 0, Cell - 8, Cell - 8);
        var btn = UiBuild.Panel(cha, "cha_button", Clear, 0, 0, Cell - 8, Cell - 8);
        btn.Object.Add<Button>().TargetGraphic = btn;
        SmithyTop.Plate(btn.Object, "zone1", Zone1, 0, 0, Cell - 8, Cell - 8);
        // Lies exactly over zone1 and starts hidden, so a new cell shows the first zone colour.
        SmithyTop.Plate(btn.Object, "zone2", Zone2, 0, 0, Cell - 8, Cell - 8).Object.SetActive(false);
        SmithyTop.Box(btn.Object, "chip", Color32.White, 0, 0, 64, 64);
        SmithyTop.Box(btn.Object, "cursor_icon", Gold, -40, 40, 16, 16).Object.SetActive(false);
        // Slightly larger than the cell, so the cursor frames it from outside.
        SmithyTop.CursorBox(btn.Object, "CursorSA", Cell + 4, Cell + 4);
        var guide = SmithyTop.Win(root, "frame_s", 0, -278, 1100, 60);
        SmithyTop.Txt(guide, "TEXT1", 20, Ink, -530, 0, 1060);
        return root;
    }

    /// <summary>Where grid cell k stands: three rows of three, the first row on top.</summary>
    public static Vector2 CellPosition(int k) => new((k % 3 - 1) * Cell, (1 - k / 3) * Cell);
}
