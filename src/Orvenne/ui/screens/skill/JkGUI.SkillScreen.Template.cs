/*
 * Builds the skill screen's layout in code, as a tree of named nodes without any skill data.
 * Template fills the given root with the title and then calls Half twice, once per mode; each half
 * adds the list, column heads, explanation panel and stand-by windows, and the menu half also gets
 * ranks and members. The list holds one Row, whose child names are the paths that
 * SkillElements.Initialize looks up, so a node renamed on one side alone is no longer found.
 * Positions count from the parent's centre with y upwards, and shared constants and column helpers
 * keep the pieces aligned.
 */
namespace Orvenne.JkGUI;

public static partial class SkillScreen
{
    // ---- the template: the title at the top, under the tab bar the column heads and six rows on the left, the
    // explanation on the right; menu mode adds the element ranks with the face above the explanation and the member
    // buttons under the list ----

    public const float ListX = -121, ListWidth = 560, RowHeight = 54, PanelX = 365, PanelWidth = 398;
    /// <summary>
    /// Ink colours main text, Dim secondary text, and Gold headings and the power mark. Ep and Bg
    /// colour the two cost icons that SkillElements.ChangeHead swaps. RowFill also backs the member
    /// buttons, so changing it alters more than the rows.
    /// </summary>
    public static readonly Color32 RowFill = new(40, 56, 118, 235), RowOn = new(74, 112, 214, 255), Ink = new(240, 242, 252),
        Dim = new(170, 178, 210), Gold = new(255, 214, 40), Ep = new(120, 190, 255), Bg = new(255, 170, 70);

    /// <summary>
    /// Returns the same root it was given. Nothing is cleared or looked up first, so a second call
    /// on one root would add a second set of nodes.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        // The tab bar stands in a column at the left: the windows keep to its right.
        var title = CommonDialogs.Window(root, "title", 966, 50);
        // The centre at 80 with a width of 966 makes the window run from x -403 to 563.
        title.UiRect().AnchoredPosition = new Vector2(80, 292);
        var icon = UiBuild.Node(title, "menu_icon", -455, 0, 36, 36);
        // The title icon's picture comes from the menu sheet when the screen binds its template.
        UiBuild.Panel(icon, "skill", new Color32(255, 255, 255, 0), 0, 0, 36, 36).RaycastTarget = false;
        // TEXT1 covers -430 to -210 and TEXT2 starts at -200, so widening the first means moving
        // the second.
        Text(title, "TEXT1", "", 24, Gold, -430, 0, 220);
        Text(title, "TEXT2", "", 18, Dim, -200, 0, 680);
        // Both modes are built and left active here; japan only affects the rank labels of the
        // menu half.
        Half(root, Constants.BTL, japan, false);
        Half(root, Constants.MENU, japan, true);
        return root;
    }

    private static void Half(SceneObject root, string name, bool japan, bool menu)
    {
        var half = UiBuild.Node(root, name, 0, 0, 1136, 640);
        half.UiRect().Stretch();
        float listY = menu ? 56 : 46;
        ListFrame(half, ListX, listY);
        // The heads sit 14 above the top of the view: with six rows in menu mode that is 56 + 162
        // + 14 = 232.
        Heads(half, listY + RowHeight * Constants.ITEM_IN_VIEW / 2 + 14);
        // In menu mode the panel is centred at -110 and spans -295 to 75, leaving 20 below the
        // rank box, whose lower edge is at 95. In the other mode it takes the list frame's height
        // and centre, so the two windows line up.
        float panelY = menu ? -110 : listY + 13, panelH = menu ? 370 : RowHeight * Constants.ITEM_IN_VIEW + 54;
        DetailPanel(half, "skill_txt", PanelX, panelY, panelH);
        // Holds two windows with the same size and place as the list frame and the explanation
        // panel, so they can stand in for them. The whole node starts hidden, and showing it
        // brings up both at once.
        var empty = UiBuild.Node(half, "empty", 0, 0, 1136, 640);
        var list = CommonDialogs.Window(empty, "item_list", ListWidth, RowHeight * Constants.ITEM_IN_VIEW + 54);
        list.UiRect().AnchoredPosition = new Vector2(ListX, listY + 13);
        Text(list, "TEXT1", "", 20, Ink, -ListWidth / 2 + 24, 120, 200);
        var c1 = UiBuild.Node(list, "category1", 0, 0, ListWidth - 40, 80);
        UiBuild.Text(c1, "TEXT1", "", 22, TextAlign.MidlineCenter, Ink, 0, 16, ListWidth - 60, 32);
        UiBuild.Text(c1, "TEXT2", "", 22, TextAlign.MidlineCenter, Ink, 0, -16, ListWidth - 60, 32);
        var rem = CommonDialogs.Window(empty, "remove_txt", PanelWidth, panelH);
        rem.UiRect().AnchoredPosition = new Vector2(PanelX, panelY);
        Text(rem, "TEXT1", "", 22, Gold, -PanelWidth / 2 + 24, panelH / 2 - 26, 300);
        var rc = UiBuild.Node(rem, "category1", 0, panelH / 2 - 80, PanelWidth - 40, 40);
        Text(rc, "TEXT1", "", 18, Ink, -PanelWidth / 2 + 36, 0, PanelWidth - 60);
        empty.SetActive(false);
        if (menu)
        {
            Ranks(half, japan);
            Members(half, listY - RowHeight * Constants.ITEM_IN_VIEW / 2 - 74);
        }
        // The element chart: which element beats which.
        var chart = UiBuild.Panel(half, "skill_icon", new Color32(255, 255, 255, 0), menu ? PanelX - PanelWidth / 2 + 50 : PanelX + PanelWidth / 2 - 34,
            menu ? RankBoxY - 52 : listY + RowHeight * Constants.ITEM_IN_VIEW / 2 + 14, menu ? 36 : 44, menu ? 36 : 44);
        // In menu mode the chart lies at (216, 128), inside the rank box under the face; otherwise
        // it takes the top right corner of the explanation panel, right of where the heading's 300
        // units end. With raycasts off it does not catch taps over those windows.
        chart.RaycastTarget = false;

    }

    // The column heads over the list: power, wait and cost (with the EP and break gauge icons).
    private static void Heads(SceneObject half, float y)
    {
        // Same centre and width as the scroll view in ListFrame, which lets the heads use the
        // rows' column positions unchanged. A change to the 18 or the 64 has to be made in both
        // places.
        var heads = UiBuild.Node(half, "detail_icon", ListX - 18, y, ListWidth - 64, 24);
        float w = ListWidth - 64;
        foreach (var (cat, x) in new[] { ("category1", ColPower(w)), ("category2", ColWait(w)), ("category3", ColCost(w)) })
        {
            var c = UiBuild.Node(heads, cat, x, 0, 80, 24);
            UiBuild.Text(c, "TEXT2", "", 15, TextAlign.MidlineLeft, Dim, -3, 0, 74, 24);
            // Only the cost column has icons in its head; both lie on the same spot, one for each
            // kind of cost.
            if (cat != "category3") continue;
            UiBuild.Panel(c, "icon", Ep, -46, 0, 6, 6).RaycastTarget = false;
            UiBuild.Panel(c, "icon_BG", Bg, -46, 0, 6, 6).RaycastTarget = false;
        }
    }

    /// <summary>
    /// Column centres are measured back from the row's right edge, and Heads and Row share them.
    /// For a width of 496 they are -20, 66 and 146.
    /// </summary>
    private static float ColPower(float w) => w / 2 - 268;
    private static float ColWait(float w) => w / 2 - 182;
    private static float ColCost(float w) => w / 2 - 102;

    // Six rows in view in a framed scroll view, the scroll bar beside them.
    private static void ListFrame(SceneObject half, float x, float y)
    {
        float h = RowHeight * Constants.ITEM_IN_VIEW, w = ListWidth;
        // The frame holds the column heads above the rows.
        var frame = CommonDialogs.Window(half, "list_frame", w, h + 54);
        // The frame is 54 taller than the view and raised by 13, which leaves 40 above the rows
        // for the heads and 14 below them.
        frame.UiRect().AnchoredPosition = new Vector2(x, y + 13);
        // Shifting the view 18 left and making it 64 narrower than the frame frees the right side
        // for the scroll bar, centred 26 inside the frame's edge.
        var view = ElementTemplates.ScrollViewV(half, "skill_list", x - 18, y, w - 64, h).Object;
        var list = UiBuild.Node(view, "list", 0, 0, w - 64, RowHeight);
        var group = UiBuild.Node(list, "select", 0, 0, w - 64, RowHeight);
        // Only one select_date is built; the vertical layout stacks further entries added beside
        // it.
        group.Add<VerticalLayout>();
        var date = UiBuild.Node(group, "select_date", 0, 0, w - 64, RowHeight);
        Row(date, "select_button", w - 64);
        ElementTemplates.ScrollBarV(half, "scrollbar", x + w / 2 - 26, y, 26, h);
    }

    /// <summary>A skill row: both looks with icon, name, the three columns, the line and the target grid; the learning lines; the cursor.</summary>
    public static SceneObject Row(SceneObject parent, string name, float w)
    {
        // SkillElements also looks for buttonS, button_on and CursorSA under the row. Nothing
        // below adds them, so they have to come from this base.
        var row = ElementTemplates.ListRowBase(parent, name, w, RowHeight, RowFill, RowOn);
        foreach (var (look, ink) in new[] { ("skill_txt1", Ink), ("skill_txt2", Color32.White) })
        {
            // Both looks get identical children and differ only in ink, because SkillElements
            // reads the same paths under each.
            var l = UiBuild.Node(row, look, 0, 0, w, RowHeight);
            UiBuild.Panel(l, "skill_icon", Color32.White, -w / 2 + 26, 0, 32, 32).RaycastTarget = false;
            // The name may run up to 44 left of the power column's centre, just short of its icon.
            // With a width of 496 it starts at -200 and is -20 - 44 + 200 = 136 wide; SetName
            // shrinks longer names to fit.
            Text(l, "TEXT1", "", 20, ink, -w / 2 + 48, 0, ColPower(w) - 44 - (-w / 2 + 48));
            foreach (var (cat, x, mark) in new[] { ("category1", ColPower(w), Gold), ("category2", ColWait(w), Dim), ("category3", ColCost(w), Ep) })
            {
                var c = UiBuild.Node(l, cat, x, 0, 80, 30);
                UiBuild.Panel(c, "icon", mark, -34, 0, 6, 6).RaycastTarget = false;
                // Lies exactly over the EP icon; ChangeHead shows one of the two and hides the
                // other.
                if (cat == "category3") UiBuild.Panel(c, "icon_BG", Bg, -34, 0, 6, 6).RaycastTarget = false;
                UiBuild.Text(c, "TEXT1", "", 18, TextAlign.MidlineLeft, ink, 5, 0, 68, 28);
            }
            UiBuild.Panel(l, "line", new Color32(150, 172, 232, 90), 0, -RowHeight / 2 + 5, w - 24, 1).RaycastTarget = false;
            Area(l, w / 2 - 28);
        }
        // Matches the unselected state that SkillElements.SetSelected(false) sets: normal look on,
        // selected look off.
        row.FindByPath("skill_txt2")!.SetActive(false);
        var rem = UiBuild.Node(row, "remove", 0, 0, w, RowHeight);
        UiBuild.Panel(rem, "skill_icon", Color32.White, -w / 2 + 26, 0, 32, 32).RaycastTarget = false;
        var lt = Text(rem, "TEXT1", "", 15, Dim, -w / 2 + 48, 0, w - 70);
        // Text gives a height of 15 + 10 = 25, replaced here because SetLearningText works out its
        // shift from it. With 14, two or more lines move down by 2 * 14 - 1 = 27; with 25 it would
        // be 49.
        lt.Rect!.SizeDelta = new Vector2(w - 70, 14);
        rem.SetActive(false);
        return row;
    }

    // The target grid: the party's eight cells (four rows of two) or the enemies' nine (three rows of three).
    private static void Area(SceneObject look, float x)
    {
        var area = UiBuild.Node(look, "area_icon", x, 0, 40, 44);
        // Cells are numbered from 1, left to right and then down, with integer division giving the
        // row. Cell 3 lands at x -6 and y 15 - 10 = 5, cell 8 at (6, -15). They start unlit until
        // SkillElements.PaintArea colours them.
        var ply = UiBuild.Node(area, "attack_area8", 0, 0, 40, 44);
        for (int k = 1; k <= 8; k++)
            UiBuild.Panel(ply, "area" + k, SkillElements.AreaOff, -6 + (k - 1) % 2 * 12, 15 - (k - 1) / 2 * 10, 10, 8).RaycastTarget = false;
        UiBuild.Panel(ply, "target_icon", SkillElements.AreaSupport, 0, 0, 4, 4).RaycastTarget = false;
        // Same numbering with three to a row, so cell 5 is the centre (0, 0) and cell 9 is at (12,
        // -12).
        var emy = UiBuild.Node(area, "attack_area4", 0, 0, 40, 44);
        for (int k = 1; k <= 9; k++)
            UiBuild.Panel(emy, "area" + k, SkillElements.AreaOff, -12 + (k - 1) % 3 * 12, 12 - (k - 1) / 3 * 12, 10, 10).RaycastTarget = false;
        UiBuild.Panel(emy, "target_icon", SkillElements.AreaAttack, 0, 0, 4, 4).RaycastTarget = false;
    }

    /// <summary>The explanation panel: heading, three description lines, five flavour lines, the rank and the use count.</summary>
    private static void DetailPanel(SceneObject half, string name, float x, float y, float h)
    {
        var w = CommonDialogs.Window(half, name, PanelWidth, h);
        w.UiRect().AnchoredPosition = new Vector2(x, y);
        float top = h / 2;
        Text(w, "TEXT1", "", 22, Gold, -PanelWidth / 2 + 24, top - 26, 300);
        Line(w, top - 46);
        // Panels lower than 360 get tighter lines, since every text block below is placed by this
        // step.
        float line = h >= 360 ? 26 : 22;
        var c1 = UiBuild.Node(w, "category1", 0, 0, PanelWidth - 40, 100);
        // The category nodes are stretched over the window so that their texts can use the same
        // offsets from its centre as the heading does.
        c1.UiRect().Stretch();
        for (int i = 0; i < SkillDetail.CATE1_MAX; i++) Text(c1, "TEXT" + (i + 1), "", 18, Ink, -PanelWidth / 2 + 30, top - 66 - i * line, PanelWidth - 56);
        // The 3 reserves room for the description lines separately from CATE1_MAX, so the two must
        // change together. At a height of 370 this gives 185 - 66 - 78 - 8 = 33.
        float c2Top = top - 66 - 3 * line - 8;
        Line(w, c2Top + 12);
        var c2 = UiBuild.Node(w, "category2", 0, 0, PanelWidth - 40, 100);
        c2.UiRect().Stretch();
        for (int i = 0; i < SkillDetail.CATE2_MAX; i++) Text(c2, "TEXT" + (i + 1), "", 16, Dim, -PanelWidth / 2 + 30, c2Top - 6 - i * (line - 4), PanelWidth - 56);
        // This line and the two entries below are measured from the bottom edge, so they keep
        // their place whatever the height.
        Line(w, -h / 2 + 62);
        foreach (var (cat, cy) in new[] { ("category3", -h / 2 + 44f), ("category4", -h / 2 + 18f) })
        {
            var c = UiBuild.Node(w, cat, 0, 0, PanelWidth - 40, 24);
            c.UiRect().Stretch();
            Text(c, "TEXT1", "", 17, Dim, -PanelWidth / 2 + 30, cy, 170);
            Text(c, "TEXT2", "", 17, Ink, -PanelWidth / 2 + 200, cy, 270);
        }
    }

    private static void Line(SceneObject parent, float y) =>
        UiBuild.Panel(parent, "line", new Color32(150, 172, 232, 120), 0, y, PanelWidth - 40, 2).RaycastTarget = false;

    // The element ranks: the face at the left, six entries (icon, "Rank" and the rank, "Next" and the points) beside it.
    private static void Ranks(SceneObject half, bool japan)
    {
        var box = CommonDialogs.Window(half, "cockpit_rank", PanelWidth, RankBoxHeight);
        box.UiRect().AnchoredPosition = new Vector2(PanelX, RankBoxY);
        var face = UiBuild.Panel(box, "st_bup_p", new Color32(255, 255, 255, 0), -PanelWidth / 2 + 50, 20, 80, 80);
        face.RaycastTarget = false;
        var rank = UiBuild.Node(box, "rank", 50, 0, 268, 132);
        var grid = rank.Add<GridLayout>();
        // Two cells of 132 and a gap of 4 fill the node's width of 268, and three rows need 3 * 40
        // + 2 * 4 = 128 of its 132. The single parameter node built below is one such cell.
        grid.CellSize = new Vector2(132, 40);
        grid.Spacing = new Vector2(4, 4);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var p = UiBuild.Node(rank, "parameter", 0, 0, 132, 40);
        UiBuild.Panel(p, "skill_icon", Color32.White, -52, 0, 24, 24).RaycastTarget = false;
        // The panel itself is transparent; its label child shows the wording, chosen once from
        // japan while building. TEXT1 shares its height at y 9, and TEXT2 shares that of ef_next
        // at -10.
        var r = UiBuild.Panel(p, "ef_rank", new Color32(0, 0, 0, 0), -14, 9, 44, 18);
        r.RaycastTarget = false;
        UiBuild.Text(r.Object, "label", japan ? "ランク" : "Rank", 12, TextAlign.MidlineLeft, Dim);
        var n = UiBuild.Panel(p, "ef_next", new Color32(0, 0, 0, 0), -14, -10, 44, 18);
        n.RaycastTarget = false;
        UiBuild.Text(n.Object, "label", japan ? "つぎ" : "Next", 12, TextAlign.MidlineLeft, Dim);
        UiBuild.Text(p, "TEXT1", "", 17, TextAlign.MidlineRight, Gold, 36, 9, 56, 20);
        UiBuild.Text(p, "TEXT2", "", 14, TextAlign.MidlineRight, Ink, 36, -10, 56, 18);
    }

    /// <summary>
    /// The element chart in Half is also placed from RankBoxY, so moving the box takes the chart
    /// along.
    /// </summary>
    private const float RankBoxHeight = 170, RankBoxY = 180;

    // The member buttons under the list, the label above them.
    private static void Members(SceneObject half, float y)
    {
        var sel = UiBuild.Node(half, "chr_select", ListX, y, ListWidth, 100);
        var b = UiBuild.Node(sel, "select", 0, -18, 86, 74);
        var date = UiBuild.Node(b, "select_date", 0, 0, 74, 74);
        var button = UiBuild.Panel(date, "select_button", RowFill, 0, 0, 68, 68);
        // The button's state colours act on its own background, not on the icon above it.
        button.Object.Add<Button>().TargetGraphic = button;
        UiBuild.Panel(button.Object, "chr_icon", new Color32(200, 210, 240, 255), 0, 0, 60, 60).RaycastTarget = false;
        // The shown member's frame: a gold outline round the icon.
        var sk = UiBuild.Panel(button.Object, "CursorSK", new Color32(0, 0, 0, 0), 0, 0, 72, 72);
        sk.RaycastTarget = false;
        // Four bars 4 thick, centred 34 from the middle, end at 36 and so meet the edge of the 72
        // square. The panel holding them is transparent, which keeps the icon visible inside.
        foreach (var (bx, by, bw, bh) in new[] { (0f, 34f, 72f, 4f), (0f, -34f, 72f, 4f), (-34f, 0f, 4f, 72f), (34f, 0f, 4f, 72f) })
            UiBuild.Panel(sk.Object, "edge", Gold, bx, by, bw, bh).RaycastTarget = false;
        sk.Object.SetActive(false);
        var cursor = UiBuild.Panel(button.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, 76, 76);
        cursor.RaycastTarget = false;
        // Created last but moved to the front of the child order, so the larger cursor comes
        // before the icon and the frame rather than over them.
        cursor.Object.SetSiblingIndex(0);
        Text(sel, "TEXT1", "", 19, Ink, -ListWidth / 2 + 10, 38, ListWidth - 20);
    }

    private static Label Text(SceneObject parent, string name, string text, float size, Color32 color, float x, float y, float w)
    {
        var l = UiBuild.Text(parent, name, text, size, TextAlign.MidlineLeft, color, x, y, w, size + 10);
        // With the pivot on the left edge, x is where the text starts, not its centre as in direct
        // UiBuild.Text calls. Callers therefore pass a left margin such as -PanelWidth / 2 + 24.
        l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        return l;
    }
}
