/*
 * Builds the node tree of the world map screen in code and names the nodes so that they can be
 * found again by path. Template lays out the title, map, legend, place list and soft button in
 * turn, using Row, Figure, Label and Cursor for the repeated pieces. PutPictures then looks up the
 * figures through Path, so it has to run after Template and before rows are cloned. A node name in
 * Template and its constant in Path form a pair: changing one alone breaks the lookup.
 */
global using Game01_Walk = Orvenne.JkGUI.WorldMapTravel;
namespace Orvenne.JkGUI;

// Screen code Game01_Walk.
/// <summary>
/// The world map travel screen's paths, legend texts and template: the map window with the world picture of
/// the game being played, its markers and map cursor; the legend; the title; the place list with its scroll
/// bar; the "Warp" soft key.
/// </summary>
public static partial class WorldMapTravel
{
    /// <summary>
    /// Paths run from the screen's root, one node name per slash. LEGEND_TEXT, LEGEND_ICON and
    /// MAP_POINT are prefixes that need a number from 1 added: MAP_POINT + 3 gives
    /// map/map_place/point_icon3, the dungeon marker.
    /// </summary>
    public static class Path
    {
        public const string TITLE_NAME = "map/title/TEXT1", TITLE_GUIDE = "map/title/TEXT2";
        public const string PLACE_SCROLL = "map/list_area/dataList", PLACE_LIST = "map/list_area/dataList/list";
        public const string LAYOUT_GROUP = "map/list_area/dataList/list/select", PLACE_ITEM = "map/list_area/dataList/list/select/select_date";
        public const string SCROLL_BAR = "map/list_area/scrollbar";
        public const string LEGEND_TEXT = "map/detai/TEXT", LEGEND_ICON = "map/detai/icon", LEGEND_ICON_GAME2 = "map/detai/icon9";
        public const string WARP_BUTTON = "soft_button", MAP_POINT = "map/map_place/point_icon";
        public const string MAP_PLACE = "map/map_place", WORLD1 = "map/map_place/world", WORLD2 = "map/map_place/world2";
        public const string PARTY_ICON1 = "map/map_place/point_icon1/icon", PARTY_ICON2 = "map/map_place/point_icon1/icon2";
        public const string MAP_CURSOR = "map/map_place/cursor_down";
    }

    /// <summary>Rows in view, and the legend's texts (rows 5 and 7 name the vehicles once the story has them).</summary>
    public static class Setting
    {
        public const int ITEM_IN_VIEW = 7;
        /// <summary>
        /// Legend row r (from 0) takes text 157 + r, and LegendNameActive takes 164 + r, so row 5
        /// reads 161 or 168. Each call builds a new array from the current texts; keep the result
        /// rather than calling it in a loop.
        /// </summary>
        public static string[] LegendName => [.. Enumerable.Range(157, 7).Select(i => TEXT5.no[i])];
        public static string[] LegendNameActive => [.. Enumerable.Range(164, 7).Select(i => TEXT5.no[i])];
    }

    // The world picture: the cells of the 230 x 226 grid stretched to 512 x 392, so the reference markers
    // stand on its top-left and bottom-right corners.
    public const float MapWidth = 512, MapHeight = 392, RowHeight = 50, ListWidth = 470;
    /// <summary>
    /// Template and PutPictures both index their legend arrays up to this count, so LegendFill and
    /// LegendPictures need at least this many entries in the same order. The marker order differs:
    /// it has no quest, which puts the airship sixth instead of seventh.
    /// </summary>
    public const int LegendRows = 7;

    public static readonly Color32 Ink = new(240, 242, 252), Gold = new(255, 214, 40), Dim = new(170, 178, 210),
        RowFill = new(40, 56, 118, 235), RowOn = new(74, 112, 214, 255), HeadingFill = new(24, 30, 64, 200);

    /// <summary>
    /// Shared by the legend's quest figure and the quest marks in the list rows, so that the two
    /// match.
    /// </summary>
    private static readonly Color32 QuestFill = new(255, 150, 200);

    // The legend's figures: party, goal, dungeon, town, ship, quest, airship.
    private static readonly Color32[] LegendFill =
        [new(255, 70, 60), new(255, 214, 40), new(120, 170, 255), new(120, 230, 130), new(80, 210, 240), QuestFill, new(240, 160, 255)];

    // The marker figures: party, goal, dungeon, town, ship, airship.
    private static readonly (string Glyph, Color32 Fill)[] Markers =
    [
        ("", new(255, 70, 60)), ("", new(255, 214, 40)), ("", new(120, 170, 255)), ("", new(120, 230, 130)),
        ("", new(80, 210, 240)), ("", new(240, 160, 255)),
    ];

    /// <summary>Builds the template under the screen's root.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var map = UiBuild.Node(root, "map", 0, 0, 1136, 640);

        var title = CommonDialogs.Window(map, "title", 540, 70);
        title.UiRect().AnchoredPosition = new Vector2(-282, 272);
        Label(title, "TEXT1", "", 26, Gold, -250, 12, 500, TextAlign.MidlineLeft);
        Label(title, "TEXT2", "", 18, Dim, -250, -16, 500, TextAlign.MidlineLeft);

        // The frame is 28 larger than the map and has the same centre, which leaves a border of 14
        // on each side. Move it together with map_place below.
        var frame = CommonDialogs.Window(map, "map_frame", MapWidth + 28, MapHeight + 28);
        frame.UiRect().AnchoredPosition = new Vector2(-282, 8);
        var place = UiBuild.Node(map, "map_place", -282, 8, MapWidth, MapHeight);
        // Both world pictures fill the same rectangle, and neither takes pointer hits.
        UiBuild.Panel(place, "world", Color32.White, 0, 0, MapWidth, MapHeight).RaycastTarget = false;
        UiBuild.Panel(place, "world2", Color32.White, 0, 0, MapWidth, MapHeight).RaycastTarget = false;
        for (int i = 0; i < Markers.Length; i++)
        {
            // The party's marker stands on the grid's first cell, the goal's on its far corner.
            float x = i == 1 ? MapWidth / 2 : -MapWidth / 2, y = i == 1 ? -MapHeight / 2 : MapHeight / 2;
            var m = UiBuild.Node(place, "point_icon" + (i + 1), x, y, 16, 16);
            // Party and goal get 12, the others 10. Figure adds 4 for the rim, so the larger ones
            // exactly fill the 16 x 16 node.
            Figure(m, "icon", Markers[i].Fill, 0, 0, i < 2 ? 12 : 10);
            if (i == 0) Figure(m, "icon2", new Color32(255, 120, 40), 0, 0, 12);
            Cursor(m, "cursor_down");
        }
        Cursor(place, "cursor_down");

        var legend = CommonDialogs.Window(map, "detai", 540, 86);
        legend.UiRect().AnchoredPosition = new Vector2(-282, -262);
        for (int r = 0; r < LegendRows; r++)
        {
            // Four columns 128 apart, then a second line: r = 3 gives x 134, y 20, and r = 4 gives
            // x -250, y -18. A label starts at x + 20 and is 104 wide, so it ends 4 short of the
            // next column.
            float x = -250 + r % 4 * 128, y = r < 4 ? 20 : -18;
            Figure(legend, "icon" + (r + 1), LegendFill[r], x + 8, y, 10);
            Label(legend, "TEXT" + (r + 1), "", 18, Ink, x + 20, y, 104, TextAlign.MidlineLeft);
        }
        // Lies exactly on icon1 (-250 + 8 = -242, y 20), as icon2 does on the party's marker.
        Figure(legend, "icon9", new Color32(255, 120, 40), -242, 20, 10);

        var listFrame = CommonDialogs.Window(map, "list_frame", ListWidth + 60, RowHeight * Setting.ITEM_IN_VIEW + 36);
        listFrame.UiRect().AnchoredPosition = new Vector2(286, 56);
        var list = ElementTemplates.ScrollListV(map, "list_area", 286, 56, ListWidth + 40, RowHeight * Setting.ITEM_IN_VIEW);
        // Relies on ScrollListV creating the view first and the bar second. Both are renamed to
        // the names that Path.PLACE_SCROLL and Path.SCROLL_BAR expect.
        var view = list.Children[0];
        view.Name = "dataList";
        list.Children[1].Name = "scrollbar";
        var rows = UiBuild.Node(view, "list", 0, 0, ListWidth, RowHeight);
        var group = UiBuild.Node(rows, "select", 0, 0, ListWidth, RowHeight);
        group.Add<VerticalLayout>();
        Row(group);
        // The row built here is only a pattern for cloning, so its holder is switched off to keep
        // it from showing as an entry.
        rows.SetActive(false);

        var soft = UiBuild.Panel(root, "soft_button", Color32.White, 0, 0, 200, 56, 0.5f, 0.5f);
        soft.Rect!.AnchoredPosition = new Vector2(400, -270);
        // Fully transparent: the panel supplies the area to press while the plate inside supplies
        // the look. The plate ignores pointer hits so that they reach the panel.
        soft.Color = new Color32(0, 0, 0, 0);
        var plate = CommonDialogs.Window(soft.Object, "plate", 200, 56);
        plate.GetComponent<Image>()!.RaycastTarget = false;
        Label(soft.Object, "TEXT1", "", 24, Ink, 0, 0, 180, TextAlign.MidlineCenter);
        return root;
    }

    // One row: the place part (a button) and the heading part.
    private static void Row(SceneObject parent)
    {
        // Both parts have the same place and size, 462 x 44. The view's RowSetup calls
        // SetBtnActive with false for a heading, an entry whose map id is below 0, and with true
        // for a place.
        var row = UiBuild.Node(parent, "select_date", 0, 0, ListWidth, RowHeight);
        var btn = UiBuild.Panel(row, "select_button", RowFill, 0, 0, ListWidth - 8, RowHeight - 6);
        btn.Object.Add<Button>().TargetGraphic = btn;
        var on = UiBuild.Panel(btn.Object, "button_on", RowOn, 0, 0, 0, 0);
        on.Rect!.Stretch(0, 0, 0, 0);
        on.RaycastTarget = false;
        // Reaches 3 beyond the button on each side, and the hole inside is inset by 3 again, back
        // to the button's own size. What remains visible of the cursor colour is a ring 3 wide.
        var cursor = UiBuild.Panel(btn.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, 0, 0);
        cursor.Rect!.Stretch(-3, -3, -3, -3);
        cursor.RaycastTarget = false;
        var inner = UiBuild.Panel(cursor.Object, "hole", RowOn, 0, 0, 0, 0);
        inner.Rect!.Stretch(3, 3, 3, 3);
        inner.RaycastTarget = false;
        // The two icons share one spot, x = -235 + 26 = -209, and the name starts 20 further
        // right.
        ListIcon(btn.Object, "type1_icon", new(120, 230, 130), -ListWidth / 2 + 26);
        ListIcon(btn.Object, "type2_icon", new(120, 170, 255), -ListWidth / 2 + 26);
        Label(btn.Object, "TEXT1", "", 22, Ink, -ListWidth / 2 + 46, 0, 300, TextAlign.MidlineLeft);
        Label(btn.Object, "TEXT2", "", 22, Gold, -ListWidth / 2 + 46, 0, 300, TextAlign.MidlineLeft);
        var next = Label(btn.Object, "ef_next", "◀", 20, Gold, ListWidth / 2 - 30, 0, 24, TextAlign.MidlineCenter);
        next.Object.SetActive(false);
        for (int q = 1; q <= 7; q++)
        {
            // Marks run from right to left, 14 apart: the first is at x = 187, the seventh at 103.
            // At 12 wide with the rim they leave gaps of 2. PutPictures finds them by these
            // numbered names.
            Figure(btn.Object, "ef_quest" + q, QuestFill, ListWidth / 2 - 48 - (q - 1) * 14, 0, 8);
        }
        var learn = UiBuild.Panel(btn.Object, "ef_learning", new Color32(240, 160, 255), ListWidth / 2 - 60, 0, 10, 10);
        learn.RaycastTarget = false;
        learn.Object.SetActive(false);

        var heading = UiBuild.Panel(row, "option_name", HeadingFill, 0, 0, ListWidth - 8, RowHeight - 6);
        heading.RaycastTarget = false;
        ListIcon(heading.Object, "type1_icon", new(255, 214, 40), -ListWidth / 2 + 26);
        ListIcon(heading.Object, "type2_icon", new(255, 150, 60), -ListWidth / 2 + 26);
        Label(heading.Object, "TEXT1", "", 22, Gold, -ListWidth / 2 + 46, 0, 380, TextAlign.MidlineLeft);
    }

    private static void ListIcon(SceneObject parent, string name, Color32 fill, float x)
    {
        Figure(parent, name, fill, x, 0, 14);
    }

    private static Label Label(SceneObject parent, string name, string text, float size, Color32 color, float x, float y, float w, TextAlign align)
    {
        var l = UiBuild.Text(parent, name, text, size, align, color, x, y, w, size + 12);
        // Moving the pivot to the left edge makes x the start of the text instead of its centre,
        // so left-aligned callers pass the left edge and centred ones the middle.
        if (align == TextAlign.MidlineLeft) l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        return l;
    }

    // A figure: its colour inside a dark two-pixel rim, so it reads on any part of the map.
    private static Image Figure(SceneObject parent, string name, Color32 fill, float x, float y, float size)
    {
        // The rim is the node that carries the name, and the colour is its child called fill. Put
        // relies on this: it sets the picture on the rim and switches fill off, since the colour
        // would otherwise cover it.
        var rim = UiBuild.Panel(parent, name, CommonDialogs.Ink, x, y, size + 4, size + 4);
        rim.RaycastTarget = false;
        var f = UiBuild.Panel(rim.Object, "fill", fill, 0, 0, 0, 0);
        f.Rect!.Stretch(2, 2, 2, 2);
        f.RaycastTarget = false;
        return rim;
    }

    // The map cursor: a bright arrow pointing down at its marker.
    private static void Cursor(SceneObject parent, string name)
    {
        // Sits 18 above the parent's centre, so that the arrow's tip points down at the marker
        // instead of covering it.
        var c = UiBuild.Node(parent, name, 0, 18, 24, 24);
        UiBuild.Text(c, "arrow", "▼", 22, TextAlign.MidlineCenter, ElementTemplates.Cursor, 0, 0, 24, 24);
    }
}
