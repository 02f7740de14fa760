/*
 * Builds the monster book's node tree: title, monster list, model window, data rows, stars,
 * buttons and award panel. Template calls Cockpit before it creates "book_top", and Row, RowText
 * and Glyph make the repeated pieces. Node names are the contract with the code that looks parts
 * up, such as the paths in ZukanCockpit and StarInfo, so a renamed node is no longer found. Texts
 * are mostly left empty and icon panels transparent, to be filled later. Creation order matters
 * too, since later siblings are drawn over earlier ones.
 */
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

public static partial class MonsterBook
{
    // The list at the left; the model's window and the data at the top right; the award panel under them.
    public const float ListX = -372, ListY = -16, ListW = 320, RowH = 68, VisualX = -20, InfoX = 350, TopY = 120, CockpitX = 190, CockpitY = -134;

    public static readonly Color32 RowFill = new(36, 52, 110, 235), RowLit = new(64, 96, 190, 245), LabelFill = new(20, 30, 70, 235),
        Ink = new(236, 240, 252), Gold = new(255, 214, 40), Dim = new(150, 158, 190), StarOn = new(255, 206, 48), StarOff = new(90, 96, 130),
        NewMark = new(230, 70, 60), Rarity = new(120, 200, 255);

    /// <summary>
    /// Two names occur twice: "cockpit_date" is both the award window under the root and a node in
    /// "book_top", and "mon_txt" is both the data window under the root and the defeat count's
    /// parent in "book_top". A lookup must therefore go through the right parent.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        // The award window comes first: the stars of "book_top" stand in it and are drawn over it.
        Cockpit(root, japan);
        var top = UiBuild.Node(root, "book_top", 0, 0, 1136, 640);
        var title = F.Window(top, "title", 90, 282, 900, 62);
        var icon = UiBuild.Node(title, "menu_icon", -420, 0, 40, 40);
        UiBuild.Panel(icon, "awards", new Color32(0, 0, 0, 0), 0, 0, 36, 36).RaycastTarget = false;
        F.Label(title, "TEXT1", "", 24, Gold, -390, 12, 300);
        F.Label(title, "TEXT2", "", 16, Ink, -390, -14, 820);

        // A whole number of rows, so the list shows no cut row at rest.
        float viewH = RowH * Constants.ITEM_IN_VIEW;
        // Wider than the list by 56 and moved 12 to the right so that it takes in the scroll bar:
        // the list spans -532 to -212, the bar -204 to -180 and the frame -548 to -172.
        F.Window(top, "list_frame", ListX + 12, ListY, ListW + 56, viewH + 24);
        var view = ElementTemplates.ScrollViewV(top, "data_list", ListX, ListY, ListW, viewH).Object;
        var list = UiBuild.Node(view, "list", 0, 0, ListW, RowH);
        var group = UiBuild.Node(list, "select", 0, 0, ListW, RowH);
        group.Add<VerticalLayout>();
        // One sample row inside the layout node; its parts are built by Row.
        Row(UiBuild.Node(group, "select_data", 0, 0, ListW, RowH), ListW);
        ElementTemplates.ScrollBarV(top, "scrollbar", ListX + ListW / 2 + 20, ListY, 24, viewH);

        var visual = F.Window(top, "visual_area", VisualX, TopY, 300, 200);
        UiBuild.Text(visual, "TEXT1", "", 18, TextAlign.MidlineCenter, Dim, 0, 0, 280, 180).RaycastTarget = false;
        // The defeat count stands in the model's window, along its foot.
        var kills = UiBuild.Node(UiBuild.Node(top, "mon_txt", 0, 0, 1136, 640), "category3", VisualX, TopY - 100 + 20, 300, 30);
        // The parent node is centred at 120 - 100 + 20 = 40, which is 20 above the window's lower
        // edge at 20.
        F.Label(kills, "TEXT1", "", 18, Ink, -140, 0, 150);
        F.Label(kills, "TEXT2", "", 18, Ink, -10, 0, 10);
        F.Label(kills, "TEXT3", "", 20, Gold, 30, 0, 100);

        var cd = UiBuild.Node(top, "cockpit_date", 0, 0, 1136, 640);
        // Placed 120 to either side of the award window's centre: at 70 and 310 with a width of
        // 220, which leaves a gap of 20. At -270 they lie below the window, whose foot is at -209.
        F.PlateButton(cd, "select1_button", CockpitX - 120, -270, 220, 50, 20);
        F.PlateButton(cd, "select2_button", CockpitX + 120, -270, 220, 50, 20);
        // The three stars in the award window's top right corner, over its Receive button (gone once all are taken).
        var stars = UiBuild.Node(cd, "completex3", CockpitX + 300, CockpitY + 44, 120, 30);
        for (int i = 0; i < 3; i++)
        {
            // The hollow star comes first and the filled one on the same spot after it, so the
            // filled one covers it when active. The names count from 1 to match StarInfo's paths,
            // and the centres fall at -36, 0 and 36.
            Glyph(stars, $"frame{i + 1}_icon", "☆", StarOff, -36 + 36 * i, 0, 24);
            Glyph(stars, $"complete{i + 1}_icon", "★", StarOn, -36 + 36 * i, 0, 24);
        }
        // At 40 below the stars, this mark falls on the Receive button's place: its centre is at
        // -130, and the button spans -175 to -125.
        Glyph(stars, "ef_complete", japan ? "制覇" : "DONE", Gold, 0, -40, 18);
        UiBuild.Panel(cd, "box_o_icon", new Color32(0, 0, 0, 0), 0, 0, 10, 10).Object.SetActive(false);

        var info = F.Window(root, "mon_txt", InfoX, TopY, 400, 200);
        // The height of 182 holds seven rows of 26.
        var il = UiBuild.Node(info, "list", 0, -4, 380, 182);
        var rows = UiBuild.Node(il, "category1", 0, 0, 380, 182);
        rows.Add<VerticalLayout>();
        var r = UiBuild.Node(rows, "row", 0, 0, 380, 26);
        // The row's texts are set from their top: a box of one line, centred on the row, keeps them level with the box
        // and rarity marks of the drop rows.
        RowText(r, "TEXT1", Dim, -180, 110);
        RowText(r, "TEXT2", Ink, -70, 250);
        // The box and the rarity marks lie inside TEXT1's column, which runs from -180 to -70, so
        // a text there would overlap them.
        UiBuild.Panel(r, "tbox_icon", new Color32(190, 130, 60), -170, 0, 18, 16).RaycastTarget = false;
        var rar = UiBuild.Node(r, "rarity", -120, 0, 60, 20);
        for (int i = 0; i < 3; i++) Glyph(rar, $"rare_icon{i + 1}", "◆", Rarity, -20 + 14 * i, 0, 14);

        QuestScreen.SoftKey(root, "soft_button", ListX + 12, -270);
        return root;
    }

    /// <summary>
    /// The normal award parts, "remove" and "complete" share one window and overlap. Nothing here
    /// hides "remove" or "complete", so the code that fills the window has to choose which set
    /// shows.
    /// </summary>
    private static void Cockpit(SceneObject root, bool japan)
    {
        var c = F.Window(root, "cockpit_date", CockpitX, CockpitY, 720, 150);
        UiBuild.Panel(c, "frame_o", new Color32(60, 80, 150, 200), -20, 0, 520, 120).RaycastTarget = false;
        F.Label(c, "TEXT1", "", 18, Ink, -260, 40, 360);
        F.Label(c, "TEXT5", "", 18, Ink, 84, 40, 120);
        // Starts white, the colour ZukanCockpit.SetText4Color gives a count that has reached its
        // goal.
        F.Label(c, "TEXT4", "", 18, Color32.White, 100, 40, 30);
        F.Label(c, "TEXT2", "", 18, Ink, 122, 40, 40);
        F.Label(c, "TEXT3", "", 18, Ink, -260, -16, 100);
        Glyph(c, "box_c_icon", "▣", new Color32(190, 130, 60), -300, 40, 24);
        // Stands on the same spot as the closed box and starts hidden, so just one of the two is
        // seen.
        Glyph(c, "box_o_icon", "▢", new Color32(230, 180, 90), -300, 40, 24).Object.SetActive(false);
        var item = UiBuild.Node(c, "select_ITEM", 0, -16, 300, 40);
        UiBuild.Panel(item, "frame_o", new Color32(30, 40, 90, 230), 0, 0, 300, 40).RaycastTarget = false;
        UiBuild.Panel(item, "ItemIcon", new Color32(0, 0, 0, 0), -130, 0, 32, 32).RaycastTarget = false;
        F.Label(item, "TEXT1", "", 18, Gold, -108, 0, 190);
        F.Label(item, "TEXT2", "", 18, Ink, 86, 0, 60);
        F.PlateButton(c, "select3_button", 270, -16, 150, 50, 20);
        var remove = UiBuild.Node(c, "remove", 0, 0, 700, 140);
        UiBuild.Text(remove, "TEXT1", "", 20, TextAlign.MidlineCenter, Dim, 0, 0, 680, 40).RaycastTarget = false;
        var done = UiBuild.Node(c, "complete", 0, 0, 700, 140);
        F.Label(done, "TEXT1", "", 20, Gold, -330, 44, 300);
        UiBuild.Panel(done, "box_o_icon", new Color32(0, 0, 0, 0), -300, 0, 32, 32).RaycastTarget = false;
        // Room for the three awards: three rows of 32 take 96 of the height of 100.
        var dl = UiBuild.Node(done, "list", 60, -14, 480, 100);
        dl.Add<VerticalLayout>();
        var di = UiBuild.Node(dl, "select_ITEM", 0, 0, 480, 32);
        UiBuild.Panel(di, "ItemIcon", new Color32(0, 0, 0, 0), -224, 0, 28, 28).RaycastTarget = false;
        F.Label(di, "TEXT1", "", 17, Ink, -200, 0, 300);
        F.Label(di, "TEXT2", "", 17, Ink, 120, 0, 80);
    }

    private static void RowText(SceneObject row, string name, Color32 ink, float x, float w)
    {
        var l = UiBuild.Text(row, name, "", 16, TextAlign.MidlineLeft, ink, x, 0, w, 20);
        // Makes x the text's left edge: -180 in a row 380 wide begins 10 inside the row's edge at
        // -190.
        l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        l.RaycastTarget = false;
    }

    /// <summary>
    /// The named node is a transparent Image with the character in a child called "mark". Lookups
    /// by name thus find an Image, and switching its object hides the character as well, but
    /// colouring that Image would not recolour the character. The box is 4 larger than the glyph,
    /// so size 24 gives 28.
    /// </summary>
    private static Image Glyph(SceneObject parent, string name, string glyph, Color32 color, float x, float y, float size)
    {
        var m = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), x, y, size + 4, size + 4);
        m.RaycastTarget = false;
        UiBuild.Text(m.Object, "mark", glyph, size, TextAlign.MidlineCenter, color).RaycastTarget = false;
        return m;
    }

    // A row: the monster's button (two looks, the cursor, the lit frame) and the area label in its place.
    private static void Row(SceneObject row, float w)
    {
        // Each side is 6 smaller than the row, so neighbouring buttons in the list are 6 apart.
        var btn = UiBuild.Panel(row, "select_button", RowFill, 0, 0, w - 6, RowH - 6);
        btn.Object.Add<Button>().TargetGraphic = btn;
        var on = UiBuild.Panel(btn.Object, "button_on", RowLit, 0, 0, w - 6, RowH - 6);
        // The panels laid over the button ignore the pointer, so that a click reaches the button's
        // own graphic beneath them.
        on.RaycastTarget = false;
        UiBuild.Panel(btn.Object, "CursorSA", ElementTemplates.Cursor, 0, -RowH / 2 + 6, w - 16, 3).RaycastTarget = false;
        // Both looks have the same place and the same child names and differ in text colour. They
        // are both active as built, so showing one means hiding the other.
        foreach (var (look, ink) in new[] { ("title_txt1", Ink), ("title_txt2", Gold) })
        {
            var t = UiBuild.Node(btn.Object, look, 0, 0, w, RowH);
            UiBuild.Panel(t, "icon", new Color32(0, 0, 0, 0), -w / 2 + 28, 0, 32, 32).RaycastTarget = false;
            F.Label(t, "TEXT1", "", 20, ink, -w / 2 + 50, 0, w - 100);
            Glyph(t, "ef_new", "NEW", NewMark, w / 2 - 34, 14, 14);
        }
        // Made after the button and over the same area, so it covers the button's middle while
        // both are active. It takes no pointer input and has no Button.
        var map = UiBuild.Panel(row, "map_name", LabelFill, 0, 0, w - 6, RowH - 10);
        map.RaycastTarget = false;
        UiBuild.Panel(map.Object, "icon", new Color32(0, 0, 0, 0), -w / 2 + 24, 0, 28, 28).RaycastTarget = false;
        F.Label(map.Object, "TEXT1", "", 20, Gold, -w / 2 + 44, 0, w - 60);
    }
}
