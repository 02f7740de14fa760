/*
 * Builds the scene objects of the smithy's top screen and its work panels in code. Each template
 * stretches the given root, adds named nodes and returns that same root. The names are a contract:
 * the panel views find their labels and images by path, such as
 * "cockpit_custom/have_item/select_ITEM/TEXT1", so renaming or moving a node leaves a view without
 * it. Positions count from the parent's centre with y upward. Small helpers make the windows,
 * texts and boxes, and the title block, the owned-material box and the empty state are shared
 * between panels.
 */
using static Orvenne.JkGUI.SuppliesList;

namespace Orvenne.JkGUI;

// The smithy's templates, built in code in the look of the item screens: the top screen, the four work panels
// (they stand where the equipment list shows its detail panel), and the strengthen quantity dialog.
public static partial class SmithyTop
{
    /// <summary>
    /// TitleY places the title window of the top screen and of the work panels alike, so they sit
    /// at one height.
    /// </summary>
    public const float PanelW = PanelWidth, PanelH = 430, TitleY = 282;
    private static readonly Color32 Clear = new(0, 0, 0, 0), Frame = new(90, 110, 170);

    internal static SceneObject Win(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var win = CommonDialogs.Window(parent, name, w, h);
        win.UiRect().AnchoredPosition = new Vector2(x, y);
        return win;
    }

    /// <summary>
    /// For left-aligned text x is the left edge, not the centre. A height of 0 means size + 10, so
    /// size 24 gives a box 34 high.
    /// </summary>
    internal static Label Txt(SceneObject parent, string name, float size, Color32 color, float x, float y, float w, float h = 0,
        TextAlign align = TextAlign.MidlineLeft, string text = "")
    {
        var l = UiBuild.Text(parent, name, text, size, align, color, x, y, w, h > 0 ? h : size + 10);
        // Only the horizontal pivot moves; the vertical one stays as UiBuild.Text set it.
        // Right-aligned callers set their own pivot afterwards.
        if (align is TextAlign.MidlineLeft or TextAlign.TopLeft) l.Rect!.Pivot = new Vector2(0, l.Rect.Pivot.Y);
        // Only TopLeft text wraps. A long guide given any other alignment stays on one line.
        l.WordWrap = align == TextAlign.TopLeft;
        return l;
    }

    internal static Image Box(SceneObject parent, string name, Color32 color, float x, float y, float w, float h)
    {
        var b = UiBuild.Panel(parent, name, color, x, y, w, h);
        // Keeps a decorative box from catching the pointer in place of a control beneath it.
        b.RaycastTarget = false;
        return b;
    }

    /// <summary>A plate (the system sheet's button plate, sliced): white is its own look, grey dims it; a plain fill without the sheet.</summary>
    internal static Image Plate(SceneObject parent, string name, Color32 fallback, float x, float y, float w, float h)
    {
        var s = Parts.UiPattern.GetSprite(Orvenne.Patterns.UiSheetLayout.ButtonPlate);
        // The border of 8 keeps the plate's corners at their own size while the middle stretches,
        // which lets one sprite serve every width and height.
        var sprite = s != null ? new UiSprite(s.Texture, s.Rect.X, s.Rect.Y, s.Rect.Width, s.Rect.Height, s.Name) { Border = new Vector4(8) } : null;
        var p = UiBuild.Panel(parent, name, sprite != null ? Color32.White : fallback, x, y, w, h, 0.5f, 0.5f, sprite);
        if (sprite != null) p.Type = ImageType.Sliced;
        p.RaycastTarget = false;
        return p;
    }

    /// <summary>A cursor frame (the system sheet's sliced frame; a thin bar along the bottom without the sheet), hidden.</summary>
    internal static Image CursorBox(SceneObject parent, string name, float w, float h)
    {
        var s = Parts.UiPattern.GetSprite(Orvenne.Patterns.UiSheetLayout.CursorFrame);
        var sprite = s != null ? new UiSprite(s.Texture, s.Rect.X, s.Rect.Y, s.Rect.Width, s.Rect.Height, s.Name) { Border = new Vector4(4) } : null;
        // Without the sprite the frame becomes a bar 4 high whose lower edge meets the box's: for
        // h = 52 its centre is at -24, so it covers -26 to -22.
        var c = UiBuild.Panel(parent, name, sprite != null ? Color32.White : ElementTemplates.Cursor, 0, sprite != null ? 0 : -h / 2 + 2, w, sprite != null ? h : 4,
            0.5f, 0.5f, sprite);
        if (sprite != null) c.Type = ImageType.Sliced;
        c.RaycastTarget = false;
        c.Object.SetActive(false);
        return c;
    }

    /// <summary>The smithy top: its title, the four tabs, the guide line, and the panel with the two buttons and the four icons.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var title = Win(root, "title", ListX, TitleY, ListWidth, 62);
        Txt(title, "TEXT1", 24, Gold, -ListWidth / 2 + 20, 12, 500, 0, TextAlign.MidlineLeft, TEXT5.no[970]);
        Txt(title, "TEXT2", 15, Dim, -ListWidth / 2 + 20, -14, 500, 0, TextAlign.MidlineLeft, TEXT5.no[971]);
        var tabs = UiBuild.Node(root, "tub4", 0, 200, 1100, 64);
        // Four tabs land at x = -330, -110, 110 and 330, centred on the row; with another number
        // of paths they would no longer be centred.
        for (int i = 0; i < Constants.PATH_TAB.Length; i++)
        {
            // Drops the first five characters of the path, the length of "tub4/", because the tab
            // is already created under the "tub4" node.
            var t = ElementTemplates.Tab(tabs, Constants.PATH_TAB[i][5..], 200, 52, -330 + 220 * i, 0);
            // Requires ElementTemplates.Tab to build a "CursorSA" child; if that child were
            // renamed, this would throw on null.
            t.FindByPath("CursorSA")!.DestroyImmediate();
        }
        var guide = Win(root, "frame_s", 0, -270, 1100, 70);
        Txt(guide, "TEXT1", 20, Ink, -530, 0, 1060, 60, TextAlign.MidlineLeft);
        var top = Win(root, "custom_TOP", 0, -30, 1100, 380);
        var head = UiBuild.Node(top, "title", 0, 150, 1060, 60);
        Txt(head, "TEXT1", 24, Gold, -520, 12, 600);
        Txt(head, "TEXT2", 15, Dim, -520, -14, 1000);
        // All four icons share one position and are left active here, so only one can be seen
        // properly at a time. The mark is a child of its icon and is hidden along with it.
        for (int i = 0; i < 4; i++)
        {
            var icon = Box(top, "custom_icon" + (i + 1), Icons[i], -400, 20, 150, 150);
            Txt(icon.Object, "mark", 64, Ink, 0, 0, 150, 150, TextAlign.MidlineCenter, IconMarks[i]);
        }
        Txt(top, "TEXT1", 24, Color32.White, -280, 70, 760);
        Txt(top, "TEXT2", 18, Dim, -280, 10, 760, 60, TextAlign.TopLeft);
        string[] labels = [TEXT5.no[871], TEXT5.no[872]];
        for (int i = 0; i < 2; i++)
        {
            // The buttons are 300 wide and centred at -100 and 240, which leaves a gap of 40
            // between them.
            CommonDialogs.ChoiceButton(top, "select" + (i + 1) + "_button", -100 + 340 * i, -110, 300);
            top.FindByPath("select" + (i + 1) + "_button/TEXT1")!.GetComponent<Label>()!.Text = labels[i];
            // The button comes with a second text line that has no use here, so it is hidden.
            top.FindByPath("select" + (i + 1) + "_button/TEXT2")!.SetActive(false);
        }
        return root;
    }

    /// <summary>
    /// Read with the same index as IconMarks, once for each of the four icons, so both arrays need
    /// four entries in the same order.
    /// </summary>
    private static readonly Color32[] Icons = [new(200, 120, 60), new(90, 150, 230), new(170, 90, 200), new(230, 190, 60)];
    private static readonly string[] IconMarks = ["製", "強", "分", "★"];

    /// <summary>The title block of a work panel: title, subtitle and the owned / storage count on the right.</summary>
    internal static SceneObject PanelTitle(SceneObject root)
    {
        var title = Win(root, "title", PanelX, TitleY, PanelW, 62);
        Txt(title, "TEXT1", 24, Gold, -PanelW / 2 + 16, 12, 300);
        Txt(title, "TEXT2", 15, Dim, -PanelW / 2 + 16, -14, PanelW - 30);
        // With the pivot on the right, x is the text's right edge: the count ends 16 inside the
        // panel and grows to the left as its digits increase.
        Txt(title, "TEXT3", 20, Color32.White, PanelW / 2 - 16, 12, 160, 0, TextAlign.MidlineRight).Rect!.Pivot = new Vector2(1, 0.5f);
        return title;
    }

    /// <summary>The manufacture panel: three material rows and the "Material Info" soft button.</summary>
    public static SceneObject ManTemplate(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        PanelTitle(root);
        var holder = Win(root, "cockpit_custom", PanelX, 14, PanelW, PanelH);
        for (int i = 0; i < 3; i++)
        {
            // The rows are centred at y = 130, 4 and -122. At 110 high that leaves 16 between
            // them, and all three fit the holder's 430.
            var row = UiBuild.Node(holder, "select_custom" + (i + 1), 0, 130 - 126 * i, PanelW - 30, 110);
            Plate(row, "frame_s", RowFill, 0, 0, PanelW - 30, 110);
            Box(row, "item_icon", Color32.White, -PanelW / 2 + 56, 16, 48, 48);
            Txt(row, "TEXT1", 22, Color32.White, -PanelW / 2 + 96, 16, 360);
            for (int k = 0; k < 2; k++)
            {
                // The owned box is centred at -60 and the needed box at 140; each is 180 wide, so
                // 20 stays free between them.
                var cat = UiBuild.Node(row, "category" + (k + 1), -60 + 200 * k, -30, 180, 36);
                Box(cat, "frame_o", new Color32(20, 28, 70, 220), 0, 0, 180, 36);
                Txt(cat, "TEXT1", 17, Dim, -84, 0, 90);
                // ItemInfo looks up these two names and passes the same 2 to UiNumberUtility.Make,
                // so change both places together.
                ElementTemplates.Digits(cat, k == 0 ? "have_number" : "cost_number", 50, 0, 2, 18, 26);
            }
        }
        // Placed under the root and not in "cockpit_custom", because the view dims everything
        // inside that node while the material list is open, whereas this button is hidden instead.
        var soft = UiBuild.Panel(root, "soft_button", CommonDialogs.PlateColor, PanelX + 150, -238, 200, 44);
        UiBuild.Text(soft.Object, "TEXT1", "", 20, TextAlign.MidlineCenter, Color32.White);
        // The cap has to name the key that the view assigns to the button with SetKey.
        ElementTemplates.KeyCap(soft.Object, "X", 200);
        return root;
    }

    /// <summary>The strengthen panel: the main and sub guides, the material with its owned count, and the empty state.</summary>
    public static SceneObject StrTemplate(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        PanelTitle(root);
        var holder = Win(root, "cockpit_custom", PanelX, 14, PanelW, PanelH);
        Txt(holder, "TEXT1", 20, Color32.White, -PanelW / 2 + 20, 150, PanelW - 40, 80, TextAlign.TopLeft);
        Txt(holder, "TEXT2", 17, Gold, -PanelW / 2 + 20, 80, PanelW - 40, 50, TextAlign.TopLeft);
        HaveItem(holder, false);
        // True adds the "frame_c" box, which the strengthen view looks up and the disassemble view
        // does not.
        Empty(holder, true);
        return root;
    }

    /// <summary>The disassemble panel: the produced item, its count, what is owned of it, and the running total.</summary>
    public static SceneObject DisTemplate(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        PanelTitle(root);
        var holder = Win(root, "cockpit_custom", PanelX, 14, PanelW, PanelH);
        Txt(holder, "TEXT1", 18, Color32.White, -PanelW / 2 + 20, 170, PanelW - 40, 60, TextAlign.TopLeft);
        Txt(holder, "TEXT2", 18, Gold, -PanelW / 2 + 20, 110, 300);
        // HaveItem makes a second "select_ITEM" inside "have_item". The view tells the two apart
        // only by the full path, so both must keep their parents.
        var sel = UiBuild.Node(holder, "select_ITEM", 0, 60, PanelW - 40, 60);
        Box(sel, "ItemIcon", Color32.White, -PanelW / 2 + 50, 0, 44, 44);
        Txt(sel, "TEXT1", 22, Color32.White, -PanelW / 2 + 86, 0, 280);
        Txt(sel, "TEXT2", 22, Gold, PanelW / 2 - 120, 0, 100);
        HaveItem(holder, true);
        // The running total's two texts hang directly on the holder, outside "have_item", so they
        // can show while the other parts are hidden.
        Txt(holder, "TEXT3", 18, Dim, -PanelW / 2 + 20, -150, 300);
        Txt(holder, "TEXT4", 22, Color32.White, PanelW / 2 - 150, -150, 120);
        Empty(holder, false);
        return root;
    }

    /// <summary>The favourites panel: its one guide.</summary>
    public static SceneObject FavTemplate(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        PanelTitle(root);
        var holder = Win(root, "cockpit_custom", PanelX, 14, PanelW, PanelH);
        Txt(holder, "TEXT1", 22, Color32.White, -PanelW / 2 + 20, 120, PanelW - 40, 120, TextAlign.TopLeft);
        return root;
    }

    // The owned-material box: "have_item" with "select_ITEM/TEXT1..3" (and for the disassemble panel its icon and "frame_o2").
    private static void HaveItem(SceneObject holder, bool dis)
    {
        // The disassemble panel has the produced item's row above this box, so the box sits 40
        // lower there.
        var have = UiBuild.Node(holder, "have_item", 0, dis ? -60 : -20, PanelW - 40, 100);
        Box(have, dis ? "frame_o2" : "frame_o", Frame, 0, 0, PanelW - 40, 90);
        var sel = UiBuild.Node(have, "select_ITEM", 0, 0, PanelW - 60, 80);
        if (dis) Box(sel, "item_icon", Gold, -PanelW / 2 + 56, 0, 24, 24);
        // The name starts 40 from the panel's left edge, or 90 with the icon, which covers 44 to
        // 68.
        Txt(sel, "TEXT1", 20, Color32.White, -PanelW / 2 + (dis ? 90 : 40), 16, 300);
        // The count ends at PanelW / 2 - 140 and the next text starts at PanelW / 2 - 130, so the
        // two read as one phrase with a gap of 10, however many digits the count has.
        Txt(sel, "TEXT2", 22, Gold, PanelW / 2 - 140, -16, 70, 0, TextAlign.MidlineRight).Rect!.Pivot = new Vector2(1, 0.5f);
        Txt(sel, "TEXT3", 17, Dim, PanelW / 2 - 130, -16, 110);
    }

    private static void Empty(SceneObject holder, bool frame)
    {
        var empty = UiBuild.Node(holder, "empty", 0, 0, PanelW - 40, 200);
        if (frame) Box(empty, "frame_c", RowFill, 0, 0, PanelW - 40, 140);
        Txt(empty, "TEXT1", 20, Color32.White, 0, 0, PanelW - 60, 120, TextAlign.MidlineCenter);
        // Starts hidden, so the empty message appears only once SetGuide or SetItem receives an id
        // below 0.
        empty.SetActive(false);
    }
}
