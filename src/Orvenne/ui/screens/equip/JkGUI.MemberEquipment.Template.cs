/*
 * Builds the object trees of the equipment and comparison screens; the views then find their parts
 * by path, so the object names here form a contract with the path constants. Template assembles
 * the equipment screen from Title, one SlotButton per entry of Constants.PATH_BUTTON and
 * StatusPanel; ComparisonTemplate calls the same StatusPanel and lays the rank panel over the same
 * spot. Alternative looks are built together, with the ones not shown at first set inactive.
 * Nothing is kept between calls: each method adds children to the object it is given.
 */
namespace Orvenne.JkGUI;

// The equipment screens' templates, built in code: the title, the slot column with its labels, the explanation and
// empty panels on the right, and along the bottom the member's parameter panel (shared with the comparison screen,
// which adds the difference digits' use and the six attribute ranks).
public static partial class MemberEquipment
{
    /// <summary>
    /// SlotPitch is one slot (68), one label (20) and two gaps of 4, which gives 96; change these
    /// together or labels and slots drift apart.
    /// </summary>
    public const float ColumnX = -193, ColumnWidth = 410, SlotWidth = 390, SlotHeight = 68, SlotPitch = 96, LabelHeight = 20, StatusY = -246, StatusWidth = 1124, StatusHeight = 136;

    /// <summary>
    /// Fully transparent, for panels that must exist as images but show nothing yet, such as the
    /// bust-up, which the comparison view turns white once it has a sprite.
    /// </summary>
    private static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>The parameters' captions, Japanese then English, in <see cref="Constants.PARAM_NAMES"/> order.</summary>
    private static readonly (string Ja, string En)[] ParamCaptions =
        [("HP", "HP"), ("MP", "EP"), ("攻撃", "ATK"), ("腕力", "STR"), ("知力", "INT"), ("防御", "DEF"), ("体力", "VIT"), ("魔防", "MDF"), ("敏捷", "SPD")];

    /// <summary>
    /// The japan flag only reaches the parameter captions, through StatusPanel; the labels made
    /// here start empty.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        Title(root);
        var soft = UiBuild.Panel(root, "soft_button", CommonDialogs.PlateColor, SuppliesList.PanelX + 150, 282, 200, 52);
        UiBuild.Text(soft.Object, "TEXT1", "", 22, TextAlign.MidlineCenter, Color32.White);
        ElementTemplates.KeyCap(soft.Object, "X", 200);

        var equip = UiBuild.Node(root, "equip", 0, 0, 1136, 640);
        // The slot column keeps clear of the member tabs along the left edge.
        var list = CommonDialogs.Window(equip, "equip_list", ColumnWidth, 350);
        list.UiRect().AnchoredPosition = new Vector2(ColumnX, SuppliesList.ListY);
        var names = UiBuild.Node(list, "data_name", 0, 0, SlotWidth, 330);
        names.Add<VerticalLayout>().Spacing = Constants.NAME_SPACING;
        var name = UiBuild.Node(names, "name", 0, 0, SlotWidth, LabelHeight);
        var label = UiBuild.Text(name, "TEXT1", "", 17, TextAlign.MidlineLeft, SuppliesList.Gold, -SlotWidth / 2 + 8, 0, 240, LabelHeight);
        // With the pivot at the left middle, x = -187 is where the text starts. A centred pivot
        // would start the 240 wide label at -307, outside the window.
        label.Rect!.Pivot = new Vector2(0, 0.5f);
        for (int i = 0; i < Constants.PATH_BUTTON.Length; i++)
        {
            // Keeps what follows the last slash, so "a/b" gives "b"; with no slash, LastIndexOf
            // returns -1 and the whole string is kept.
            string n = Constants.PATH_BUTTON[i][(Constants.PATH_BUTTON[i].LastIndexOf('/') + 1)..];
            // Counts down from the top of the 330 high name column (165), past a label and a gap
            // of 4, to the slot's centre: 107, 11 and -85 for the first three.
            var b = SlotButton(list, n, 165 - LabelHeight - 4 - SlotHeight / 2 - SlotPitch * i);
            // A fourth slot would be centred at -181, past the bottom edge of the 350 high list,
            // so slots from index 3 on start hidden.
            if (i > 2) b.SetActive(false);
        }
        SuppliesList.ItemInfoPanel(equip, "item_txt", SuppliesList.PanelX, SuppliesList.ListY);
        // Occupies the same place as item_txt, so only one of the two should be active at a time.
        SuppliesList.ItemInfoPanel(equip, "empty_txt", SuppliesList.PanelX, SuppliesList.ListY).SetActive(false);
        StatusPanel(root, japan);
        return root;
    }

    // The title window: the icon, the title and the explanation.
    private static void Title(SceneObject root)
    {
        var title = CommonDialogs.Window(root, "title", ColumnWidth, 62);
        title.UiRect().AnchoredPosition = new Vector2(ColumnX, 282);
        var icon = UiBuild.Node(title, "menu_icon", -ColumnWidth / 2 + 30, 0, 40, 40);
        UiBuild.Panel(icon, "equip", SuppliesList.Gold, 0, 0, 36, 36).RaycastTarget = false;
        Left(title, "TEXT1", 24, SuppliesList.Gold, -ColumnWidth / 2 + 56, 12, ColumnWidth - 70);
        Left(title, "TEXT2", 15, SuppliesList.Dim, -ColumnWidth / 2 + 56, -14, ColumnWidth - 70);
    }

    /// <summary>A slot button: its frame, lit frame and cursor, the two looks, the category lines and the removed look.</summary>
    private static SceneObject SlotButton(SceneObject parent, string name, float y)
    {
        const float w = SlotWidth, h = SlotHeight;
        // Transparent but needed: it is the button's target graphic, while the panels laid over it
        // have their raycasts turned off.
        var btn = UiBuild.Panel(parent, name, Clear, 0, y, w, h);
        btn.Object.Add<Button>().TargetGraphic = btn;
        UiBuild.Panel(btn.Object, "buttonS", SuppliesList.RowFill, 0, 0, w - 6, h - 6).RaycastTarget = false;
        var on = UiBuild.Panel(btn.Object, "button_on", SuppliesList.RowOn, 0, 0, w - 6, h - 6);
        on.RaycastTarget = false;
        var cursor = UiBuild.Panel(btn.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, w, h);
        cursor.RaycastTarget = false;
        var hole = UiBuild.Panel(cursor.Object, "hole", SuppliesList.RowOn, 0, 0, 0, 0);
        // Insets the inner panel by 3 on each side, so that only a thin frame of the cursor colour
        // remains visible.
        hole.Rect!.Stretch(3, 3, 3, 3);
        hole.RaycastTarget = false;
        // Both looks use the same child names, so either can be filled through the same relative
        // paths; they differ in ink, and only item_txt2 has an "exp" line.
        foreach (var (look, ink) in new[] { ("item_txt1", SuppliesList.Ink), ("item_txt2", Color32.White) })
        {
            var l = UiBuild.Node(btn.Object, look, 0, 0, w, h);
            UiBuild.Panel(l, "item_icon", Color32.White, -w / 2 + 32, 0, 36, 36).RaycastTarget = false;
            var mark = UiBuild.Panel(l, "equip_icon", SuppliesList.Gold, -w / 2 + 48, -14, 14, 14);
            mark.RaycastTarget = false;
            UiBuild.Text(mark.Object, "E", "E", 11, TextAlign.MidlineCenter, CommonDialogs.Ink);
            Left(l, "TEXT1", 22, ink, -w / 2 + 60, 11, w - 80);
            Left(l, "TEXT2", 20, ink, w / 2 - 80, 0, 70).Object.SetActive(false);
            // The four texts sit side by side from their left edges: TEXT3 starts at 24 and is 14
            // wide, ending at 38 where TEXT4 begins.
            var cat = UiBuild.Node(l, "category", w / 2 - 96, -14, 180, 26);
            Left(cat, "TEXT1", 15, look == "item_txt1" ? SuppliesList.Dim : SuppliesList.Ink, -86, 0, 50);
            Left(cat, "TEXT2", 19, ink, -34, 0, 56);
            Left(cat, "TEXT3", 18, SuppliesList.Gold, 24, 0, 14);
            Left(cat, "TEXT4", 18, SuppliesList.Gold, 38, 0, 40);
            if (look == "item_txt2") Left(l, "exp", 14, SuppliesList.Dim, -w / 2 + 60, -22, 200).Object.SetActive(false);
        }
        btn.Object.FindByPath("item_txt2")!.SetActive(false);
        // Both lines share one position and start hidden; show one at most.
        foreach (var c in new[] { "category1", "category2" })
        {
            var cat = UiBuild.Node(btn.Object, c, 0, -h / 2 + 10, w - 20, 18);
            Left(cat, "TEXT1", 14, SuppliesList.Dim, -w / 2 + 60, 0, 300);
            cat.SetActive(false);
        }
        var remove = UiBuild.Node(btn.Object, "remove", 0, 0, w, h);
        UiBuild.Panel(remove, "item_icon", Clear, -w / 2 + 32, 0, 36, 36).RaycastTarget = false;
        // Starts at the same x as TEXT1 in the two looks, so the text doesn't shift when the looks
        // are swapped.
        Left(remove, "TEXT1", 22, Color32.White, -w / 2 + 60, 0, 300);
        remove.SetActive(false);
        return btn.Object;
    }

    /// <summary>
    /// The member's parameter panel "cockpit_status": the bust-up "st_bup_p" and, under "parameter", one cell per
    /// parameter with its caption, its value digits ("value/number"), the sign "ef_plusminus" and the difference
    /// digits ("value2/number"). Nine cells in two rows.
    /// </summary>
    public static SceneObject StatusPanel(SceneObject root, bool japan)
    {
        var w = CommonDialogs.Window(root, "cockpit_status", StatusWidth, StatusHeight);
        w.UiRect().AnchoredPosition = new Vector2(0, StatusY);
        UiBuild.Panel(w, "st_bup_p", Clear, -StatusWidth / 2 + 66, 0, 104, 104).RaycastTarget = false;
        var param = UiBuild.Node(w, "parameter", 60, 0, 1000, StatusHeight - 16);
        for (int k = 0; k < Constants.PARAM_NAMES.Length; k++)
        {
            // Five cells to a row, 200 apart: k = 7 gives column 2, so x = 0 and y = -28.
            float x = -400 + k % 5 * 200, y = k < 5 ? 28 : -28;
            var cell = UiBuild.Node(param, Constants.PARAM_NAMES[k], x, y, 196, 44);
            UiBuild.Panel(cell, "frame", new Color32(255, 255, 255, 14), 0, 0, 192, 40).RaycastTarget = false;
            // Captions are matched by index alone, so a parameter added to PARAM_NAMES needs its
            // caption at the same position, or this throws or mislabels cells.
            Left(cell, "TEXT1", 16, SuppliesList.Dim, -92, 0, 48).Text = japan ? ParamCaptions[k].Ja : ParamCaptions[k].En;
            ElementTemplates.Digits(cell, "value", -16, 0, 5, 12, 20);
            UiBuild.Panel(cell, "ef_plusminus", Color32.White, 22, 0, 14, 14).RaycastTarget = false;
            // One set of digits serves both rises and falls: the comparison view draws its red and
            // blue numbers on these same objects. It also hides this group and the sign until
            // there is a difference.
            ElementTemplates.Digits(cell, "value2", 61, 0, 5, 11, 18);
        }
        return w;
    }

    /// <summary>
    /// Here x is the text's left edge, not its centre, and the text stays on one line. The label is
    /// returned so that callers can set its text or hide it.
    /// </summary>
    private static Label Left(SceneObject parent, string name, float size, Color32 color, float x, float y, float w)
    {
        var l = UiBuild.Text(parent, name, "", size, TextAlign.MidlineLeft, color, x, y, w, size + 10);
        l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        return l;
    }

    /// <summary>The comparison screen's template: the parameter panel, the attribute rank panel and the "soubi" block.</summary>
    public static SceneObject ComparisonTemplate(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        StatusPanel(root, japan);
        var rank = CommonDialogs.Window(root, "cockpit_rank", StatusWidth, StatusHeight);
        // Same place as the parameter panel; the view shows this one in ring mode and the other
        // otherwise.
        rank.UiRect().AnchoredPosition = new Vector2(0, StatusY);
        UiBuild.Panel(rank, "st_bup_p", Clear, -StatusWidth / 2 + 66, 0, 104, 104).RaycastTarget = false;
        var rows = UiBuild.Node(rank, "rank", 60, 0, 960, StatusHeight - 16);
        var grid = rows.Add<GridLayout>();
        // Three cells of 316 and two gaps of 6 fill the 960 width exactly; two lines take 114 of
        // the 120 height.
        grid.CellSize = new Vector2(316, 54);
        grid.Spacing = new Vector2(6, 6);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // Only one row is built; the view creates its six from it, finding the children by the
        // names in ZokuCockpit.
        var row = UiBuild.Node(rows, "parameter", 0, 0, 316, 54);
        UiBuild.Panel(row, "frame", new Color32(255, 255, 255, 14), 0, 0, 312, 50).RaycastTarget = false;
        UiBuild.Panel(row, "skill_icon", Color32.White, -134, 0, 32, 32).RaycastTarget = false;
        Caption(row, "ef_rank", japan ? "ランク" : "Rank", -92);
        Left(row, "TEXT1", 22, Color32.White, -58, 0, 50);
        Caption(row, "ef_next", japan ? "次まで" : "Next", 2);
        Left(row, "TEXT2", 20, SuppliesList.Ink, 50, 0, 100);
        rank.SetActive(false);
        UiBuild.Node(root, "soubi", 0, 0, 10, 10);
        return root;
    }

    /// <summary>
    /// The caption is a child of a transparent panel because ZokuCockpit looks up an Image under
    /// this name. Unlike Left, x is the centre here.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string text, float x)
    {
        var img = UiBuild.Panel(parent, name, Clear, x, 0, 48, 22);
        img.RaycastTarget = false;
        UiBuild.Text(img.Object, "TEXT", text, 14, TextAlign.MidlineCenter, SuppliesList.Dim);
    }
}
