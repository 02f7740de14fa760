/*
 * Builds the status screen's node tree from fixed coordinates and hands back the root it was
 * given. Template lays down the title, the bust-up holder, two status blocks and a single sub-menu
 * entry; StatusBlock and SubMenuEntry do the detailed work through the small helpers Value, Left
 * and Caption. Child positions count from the middle of their parent, with y growing upwards. Node
 * names form the paths by which elements are found, so renaming one breaks its lookup. Labels
 * without a caption and the pictures start empty, since no member data is read here.
 */
namespace Orvenne.JkGUI;

// The status screen's template, built in code: the title window above the bust-up, the status block at the right
// (the first game's without SP, the second's with it), and the sub-menu entries along the bottom.
public static partial class StatusScreen
{
    /// <summary>
    /// The block spans x -38 to 562 and y -242 to 254 around the screen's middle. The 64-high
    /// sub-menu node at -282 reaches up to -250, leaving a gap of 8 below the block, so a change to
    /// BlockY or BlockHeight needs SubMenuY checked too.
    /// </summary>
    public const float BlockX = 262, BlockY = 6, BlockWidth = 600, BlockHeight = 496, SubMenuY = -282, SubMenuWidth = 170, SubMenuSpacing = 14;

    /// <summary>
    /// The right end the sub-menu's entries may reach (from the screen's middle): short of the Return button that
    /// stands at the lower right over every screen, with a gap of 8.
    /// </summary>
    public const float SubMenuRightLimit = gameSystem.SOFT_BUTTON_RIGHT_X - 1136 / 2 - 8;

    private static readonly Color32 Clear = new(0, 0, 0, 0), Gold = SuppliesList.Gold, Dim = SuppliesList.Dim, Ink = SuppliesList.Ink;

    /// <summary>
    /// Order decides placement in StatusBlock: the first four fill the left column, the rest the
    /// right. Path becomes the node name and must stay unique within a block. An eighth entry would
    /// fit, but a ninth would land on the fifth, because the column stops at two while the row
    /// wraps.
    /// </summary>
    private static readonly (string Path, string Ja, string En)[] ParamCaptions =
        [("atk", "攻撃", "ATK"), ("def", "防御", "DEF"), ("str", "腕力", "STR"), ("vit", "体力", "VIT"),
         ("mnd", "知力", "INT"), ("mvit", "魔防", "MDF"), ("agl", "敏捷", "SPD")];

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = CommonDialogs.Window(root, "title", 410, 62);
        title.UiRect().AnchoredPosition = new Vector2(-193, 282);
        var icon = UiBuild.Node(title, "menu_icon", -175, 0, 40, 40);
        UiBuild.Panel(icon, "status", Gold, 0, 0, 36, 36).RaycastTarget = false;
        Left(title, "TEXT1", 24, Gold, -149, 12, 340);
        Left(title, "TEXT2", 15, Dim, -149, -14, 340);
        // The picture places itself inside this node (its position and size come from the texture).
        var bup = UiBuild.Node(root, "chr_bup", -213, 155, 10, 10);
        // Transparent, so nothing shows until a picture is set. With the holder's offset its
        // middle starts at (-153, -30).
        UiBuild.Panel(bup, "bup00", Clear, 60, -185, 480, 360).RaycastTarget = false;
        // Both blocks are built whichever game runs, at the same place and with the same child
        // names; only the root name and the SP row differ.
        StatusBlock(root, Constants.PATH_STATUS, japan, sp: false);
        StatusBlock(root, Constants.PATH_STATUS_T, japan, sp: true);
        var sub = UiBuild.Node(root, "sub_menu", BlockX, SubMenuY, BlockWidth, 64);
        SubMenuEntry(sub);
        return root;
    }

    private static void StatusBlock(SceneObject root, string name, bool japan, bool sp)
    {
        var b = CommonDialogs.Window(root, name, BlockWidth, BlockHeight);
        b.UiRect().AnchoredPosition = new Vector2(BlockX, BlockY);
        // Left text margin and top edge, measured from the block's middle: -280 and 248.
        const float l = -BlockWidth / 2 + 20, top = BlockHeight / 2;
        var n = UiBuild.Node(b, "name", 0, top - 40, BlockWidth - 20, 60);
        Left(n, "TEXT1", 28, Gold, l, 10, 300);
        Left(n, "TEXT2", 16, Dim, l, -18, 380);
        var nb = UiBuild.Panel(n, "name_button", SuppliesList.RowFill, BlockWidth / 2 - 90, 4, 140, 44);
        nb.Object.Add<Button>().TargetGraphic = nb;
        nb.Object.Add<ButtonAnimePushMove>();
        // The cursor is 4 larger than the button on each side, and the hole inset by 4 covers its
        // middle, so only a rim shows. Neither takes raycasts, which leaves clicks to the button's
        // own panel.
        var nc = UiBuild.Panel(nb.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, 148, 52);
        nc.RaycastTarget = false;
        var nh = UiBuild.Panel(nc.Object, "hole", SuppliesList.RowFill, 0, 0, 0, 0);
        nh.Rect!.Stretch(4, 4, 4, 4);
        nh.RaycastTarget = false;
        UiBuild.Text(nb.Object, "TEXT1", "名前変更", 18, TextAlign.MidlineCenter, Ink, 0, 0, 130, 36);
        UiBuild.Text(nb.Object, "TEXT2", "名前変更", 18, TextAlign.MidlineCenter, Gold, 0, 0, 130, 36);

        var p = UiBuild.Node(b, "parameter", 0, 0, BlockWidth, BlockHeight);
        // y is a running height that each section lowers for the next one: level line at 148,
        // first gauge row at 110.
        float y = top - 100;
        Value(p, "lv", "Lv", l, y, 3, japan);
        Value(p, "nextexp", japan ? "次のレベルまで" : "Next level", l + 130, y, 9, japan, captionWidth: 150);
        y -= 38;
        foreach (var (key, cap) in sp ? new[] { ("hp", "HP"), ("mp", ElementTemplates.PointsLabel(japan)), ("sp", "SP") } : new[] { ("hp", "HP"), ("mp", ElementTemplates.PointsLabel(japan)) })
        {
            var row = UiBuild.Node(p, key, 0, y, BlockWidth, 34);
            Left(row, "TEXT1", 18, Dim, l, 0, 40).Text = cap;
            // Five digits of width 12 take 60, so the current value covers l + 80 to l + 140, the
            // slash starts at l + 146, and the maximum begins at l + 166.
            ElementTemplates.Digits(row, "now_value", l + 110, 0, 5, 12, 20);
            Left(row, "slash", 18, Dim, l + 146, 0, 16).Text = "/";
            ElementTemplates.Digits(row, "max_value", l + 196, 0, 5, 12, 20);
            if (key == "hp") ElementTemplates.Gauge(row, "ef_hp", l + 330, 0, 150, 10, new Color32(90, 220, 120));
            y -= 34;
        }
        // Two rows leave y at 34 here, three leave it at 0, so the parameters and profile below
        // sit 34 lower in the block with SP.
        y -= 8;
        for (int k = 0; k < ParamCaptions.Length; k++)
        {
            var (key, ja, en) = ParamCaptions[k];
            // For example agl, k = 6, goes to the right column at x = -80, third row, 64 below y.
            float x = k < 4 ? l : l + 200;
            Value(p, key, japan ? ja : en, x, y - 32 * (k % 4), 5, japan);
        }
        // The profile (four label and value lines) and the six element ranks at the right.
        var c1 = UiBuild.Node(b, "category1", 0, 0, BlockWidth, BlockHeight);
        var c2 = UiBuild.Node(b, "category2", 0, 0, BlockWidth, BlockHeight);
        for (int i = 0; i < 4; i++)
        {
            // Uses the same y and 32 step as the parameters, so the lines match up across the
            // block. The right parameter column ends at 54, short of the labels at 70.
            Left(c1, "TEXT" + (i + 1), 16, Dim, 70, y - 32 * i, 80);
            Left(c2, "TEXT" + (i + 1), 17, Ink, 150, y - 32 * i, 140);
        }
        // The rank area covers y -226 to -126. With SP the last parameter row reaches down to
        // -111, which leaves 15 between them; another gauge row would overlap.
        var rank = UiBuild.Node(b, "rank", 0, -top + 72, BlockWidth - 30, 100);
        var grid = rank.Add<GridLayout>();
        grid.CellSize = new Vector2(186, 46);
        grid.Spacing = new Vector2(6, 6);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three cells of 186 with two gaps of 6 fill the 570 width exactly, and two rows take 98
        // of the 100 height. Only one cell is built here, as the pattern for the ranks.
        grid.ConstraintCount = 3;
        var cell = UiBuild.Node(rank, "parameter", 0, 0, 186, 46);
        UiBuild.Panel(cell, "frame", new Color32(255, 255, 255, 14), 0, 0, 182, 42).RaycastTarget = false;
        UiBuild.Panel(cell, "skill_icon", Color32.White, -72, 0, 30, 30).RaycastTarget = false;
        Caption(cell, "ef_rank", japan ? "ランク" : "Rank", -32, 10);
        Left(cell, "TEXT1", 20, Color32.White, -52, -10, 40);
        Caption(cell, "ef_next", japan ? "次まで" : "Next", 38, 10);
        Left(cell, "TEXT2", 17, Ink, 10, -10, 80);
        UiBuild.Node(b, "menu_bg", 0, 0, 10, 10).SetActive(false);
    }

    private static void Value(SceneObject parent, string key, string caption, float x, float y, int places, bool japan, float captionWidth = 70)
    {
        var cell = UiBuild.Node(parent, key, 0, y, BlockWidth, 30);
        Left(cell, "TEXT1", 17, Dim, x, 0, captionWidth).Text = caption;
        // places * 6 is half the width of the digits, so the number starts 4 after the caption
        // whatever its length: lv is centred at -280 + 70 + 18 + 4 = -188.
        ElementTemplates.Digits(cell, "value", x + captionWidth + places * 6 + 4, 0, places, 12, 20);
    }

    private static void SubMenuEntry(SceneObject parent)
    {
        const float w = SubMenuWidth, h = 56;
        var select = UiBuild.Node(parent, "select", 0, 0, w, h);
        var data = UiBuild.Node(select, "select_data", 0, 0, w, h);
        var btn = UiBuild.Panel(data, "select_button", SuppliesList.RowFill, 0, 0, w, h);
        btn.Object.Add<Button>().TargetGraphic = btn;
        btn.Object.Add<ButtonAnimePushMove>();
        UiBuild.Panel(btn.Object, "button_on", SuppliesList.RowOn, 0, 0, w - 6, h - 6).RaycastTarget = false;
        var cursor = UiBuild.Panel(btn.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, w + 8, h + 8);
        cursor.RaycastTarget = false;
        var hole = UiBuild.Panel(cursor.Object, "hole", SuppliesList.RowOn, 0, 0, 0, 0);
        hole.Rect!.Stretch(4, 4, 4, 4);
        hole.RaycastTarget = false;
        UiBuild.Panel(btn.Object, "icon1", Color32.White, -w / 2 + 26, 0, 32, 32).RaycastTarget = false;
        UiBuild.Panel(btn.Object, "icon2", Color32.White, -w / 2 + 26, 0, 32, 32).RaycastTarget = false;
        Left(btn.Object, "TEXT1", 22, Ink, -w / 2 + 50, 0, w - 60);
        Left(btn.Object, "TEXT2", 22, Gold, -w / 2 + 50, 0, w - 60);
    }

    private static Label Left(SceneObject parent, string name, float size, Color32 color, float x, float y, float w)
    {
        var t = UiBuild.Text(parent, name, "", size, TextAlign.MidlineLeft, color, x, y, w, size + 10);
        // The pivot at the left edge makes x the start of the text rather than its middle, which
        // the column sums above rely on.
        t.Rect!.Pivot = new Vector2(0, 0.5f);
        t.WordWrap = false;
        return t;
    }

    private static void Caption(SceneObject parent, string name, string text, float x, float y)
    {
        // The transparent image serves as a named holder; the caption itself is its TEXT child.
        var img = UiBuild.Panel(parent, name, Clear, x, y, 60, 18);
        img.RaycastTarget = false;
        UiBuild.Text(img.Object, "TEXT", text, 13, TextAlign.MidlineCenter, Dim);
    }
}
