/*
 * Builds the quest screen's objects under a given root: title bar, scrolling list with one row,
 * info panels, empty-list window and history key. Template runs through them in order and leaves
 * the repeated pieces to the private helpers, which share the size and colour constants. The
 * object names are a contract with the element classes of QuestScreen, which search for them by
 * path, so a renamed or moved node leaves its element unset. Label texts start empty and are
 * filled later, while the marks and the stamp words are written here.
 */
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

public static partial class QuestScreen
{
    // The list at the left, the panel of the mode at the right; the band under them stays free for the party frame.
    public const float ListX = -250, ListY = 22, ListW = 470, RowH = 56, PanelX = 286, PanelW = 500, PanelH = 364;
    /// <summary>
    /// The key covers y 207 to 247 (227 ± 20). The panel's top edge is at 22 + 182 = 204 and the
    /// title bar's lower edge at 282 - 31 = 251, so 3 units stay free below the key and 4 above it.
    /// </summary>
    public const float HistoryKeyY = 227, HistoryKeyH = 40;

    public static readonly Color32 RowFill = new(36, 52, 110, 235), RowLit = new(64, 96, 190, 245), Ink = new(236, 240, 252),
        Gold = new(255, 214, 40), Dim = new(150, 158, 190), StarOn = new(255, 206, 48), StarOff = new(120, 126, 150),
        Line = new(110, 130, 200),
        // The mission stamps' plates are dark enough for their small white word (contrast above 6:1).
        Ongoing = new(28, 84, 170), Cleared = new(176, 44, 36), Again = new(34, 110, 54);

    /// <summary>The quest screen's template in code: title bar, list with its row, the four panels, the empty window, the history key.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", 90, 282, 900, 62);
        var icon = UiBuild.Node(title, "menu_icon", -420, 0, 40, 40);
        // Path.TITLE_ICON ends at this node. Its colour has alpha 0, so it stays unseen until its
        // colour is changed.
        UiBuild.Panel(icon, "quest", new Color32(0, 0, 0, 0), 0, 0, 36, 36).RaycastTarget = false;
        F.Label(title, "TEXT1", "", 24, Gold, -390, 12, 300);
        F.Label(title, "TEXT2", "", 16, Ink, -390, -14, 820);

        // Six rows of 56 give a view 336 high. The frame, the view and the scroll bar are all
        // sized from this value, so they follow ITEM_IN_VIEW together.
        float viewH = RowH * Setting.ITEM_IN_VIEW;
        var frame = CommonDialogs.Window(root, "list_frame", ListW + 56, viewH + 24);
        frame.UiRect().AnchoredPosition = new Vector2(ListX, ListY);
        // The view is moved 14 to the left to make room for the bar: it ends at x -29, the bar
        // covers -15 to 9, and the frame reaches 13.
        var view = ElementTemplates.ScrollViewV(root, "data_list", ListX - 14, ListY, ListW, viewH).Object;
        // The nesting from here to the row spells out Path.QUEST_ITEM, and the layout goes on
        // "select" because Path.QUEST_LAUOUT_GROUP points there.
        var list = UiBuild.Node(view, "list", 0, 0, ListW, RowH);
        var group = UiBuild.Node(list, "select", 0, 0, ListW, RowH);
        group.Add<VerticalLayout>();
        var data = UiBuild.Node(group, "select_data", 0, 0, ListW, RowH);
        Row(data, "select_sub_button", ListW, japan);
        ElementTemplates.ScrollBarV(root, "scrollbar", ListX + ListW / 2 + 12, ListY, 24, viewH);
        // Gives Path.DAILY_OBJ a target; the node has no content and is switched off.
        UiBuild.Node(root, "daily_list", ListX, ListY, 10, 10).SetActive(false);

        var story = Panel(root, "quest_txt");
        var sc = UiBuild.Node(story, "comment", 0, -20, PanelW - 30, PanelH - 60);
        Text(sc, "TEXT1", 18, Ink, 0, 60, PanelW - 40, 200, TextAlign.TopLeft);
        F.Label(sc, "TEXT2", "", 17, Ink, -(PanelW - 40) / 2, -110, PanelW - 40);
        F.Label(sc, "TEXT3", "", 17, Gold, -(PanelW - 40) / 2, -138, PanelW - 40);

        var sub = Panel(root, "sub_txt");
        CommentBlocks(sub, withButton: true, daily: false);
        var daily = Panel(root, "daily_txt");
        CommentBlocks(daily, withButton: true, daily: true);
        // The mission panel goes without the button because its rank row takes the same place at
        // the foot: the row covers y -171 to -141, and a button would cover -171 to -125.
        var mission = Panel(root, "mission_txt");
        CommentBlocks(mission, withButton: false, daily: false);
        var rank = UiBuild.Node(mission, "category1", 0, -PanelH / 2 + 26, PanelW - 30, 30);
        // Three columns side by side, starting at x -230, -90 and -70, so the middle one has just
        // 20 units.
        F.Label(rank, "TEXT1", "", 16, Dim, -(PanelW - 40) / 2, 0, 140);
        F.Label(rank, "TEXT2", "", 16, Dim, -(PanelW - 40) / 2 + 140, 0, 20);
        F.Label(rank, "TEXT3", "", 16, Gold, -(PanelW - 40) / 2 + 160, 0, 260);

        // The empty mission list: the message where the list stands, the note where the panel stands.
        var empty = UiBuild.Node(root, "empty", 0, 0, 1136, 640);
        // The "empty" node has no offset from the root, so ListX and PanelX mean the same places
        // inside it as they do for the real list and panels.
        var il = UiBuild.Node(empty, "item_list", ListX, ListY, ListW, viewH);
        F.Label(il, "TEXT1", "", 18, Ink, 0, 0, 10);
        var ilc = UiBuild.Node(il, "category1", 0, 0, ListW, 160);
        Text(ilc, "TEXT1", 20, Gold, 0, 40, ListW - 20, 40, TextAlign.MidlineCenter);
        Text(ilc, "TEXT2", 18, Ink, 0, -14, ListW - 20, 60, TextAlign.MidlineCenter);
        Text(ilc, "TEXT3", 18, Ink, 0, -60, ListW - 20, 30, TextAlign.MidlineCenter);
        var rt = F.Window(empty, "remove_txt", PanelX, ListY, PanelW, PanelH);
        F.Label(rt, "TEXT1", "", 20, Gold, -PanelW / 2 + 18, PanelH / 2 - 24, PanelW - 40);
        var rtc = UiBuild.Node(rt, "category1", 0, 0, PanelW - 30, 200);
        Text(rtc, "TEXT1", 18, Ink, 0, 20, PanelW - 40, 60, TextAlign.MidlineCenter);
        Text(rtc, "TEXT2", 18, Ink, 0, -30, PanelW - 40, 30, TextAlign.MidlineCenter);
        Text(rtc, "TEXT3", 18, Ink, 0, -60, PanelW - 40, 30, TextAlign.MidlineCenter);
        // This window lies over the list and the panels, so it starts hidden and waits for
        // ItemEmptyWin.Active.
        empty.SetActive(false);

        // The history key: a soft key in the band between the title bar and the quest panel (the party strip covers
        // the foot), low enough to leave a gap to the frames above and below it.
        SoftKey(root, "soft_button", 440, HistoryKeyY, HistoryKeyH);
        return root;
    }

    /// <summary>A soft key: the system sheet's plate (the key dims by tinting it, so it carries no colour of its own) and its label.</summary>
    public static SceneObject SoftKey(SceneObject root, string name, float x, float y, float h = 50)
    {
        var sprite = F.Sliced(Orvenne.Patterns.UiSheetLayout.ButtonPlate, 8);
        // With a sprite the plate is white, which leaves the sprite's own colours unchanged.
        // Without one a flat plate in PlateColor stands in, and the sliced drawing below is
        // skipped.
        var soft = UiBuild.Panel(root, name, sprite != null ? Color32.White : CommonDialogs.PlateColor, x, y, 180, h, 0.5f, 0.5f, sprite);
        if (sprite != null) soft.Type = ImageType.Sliced;
        F.Label(soft.Object, "TEXT1", "", 22, Ink, 0, 0, 160, TextAlign.MidlineCenter);
        return soft.Object;
    }

    private static Label Text(SceneObject parent, string name, float size, Color32 color, float x, float y, float w, float h, TextAlign align)
    {
        var l = UiBuild.Text(parent, name, "", size, align, color, x, y, w, h);
        // The text gives up touches so that they reach whatever lies under it.
        l.RaycastTarget = false;
        return l;
    }

    /// <summary>
    /// Panels made here come out active and at one and the same place, so they cover each other
    /// until the ones not wanted are hidden.
    /// </summary>
    private static SceneObject Panel(SceneObject root, string name)
    {
        var p = F.Window(root, name, PanelX, ListY, PanelW, PanelH);
        F.Label(p, "TEXT1", "", 20, Gold, -PanelW / 2 + 18, PanelH / 2 - 24, PanelW - 40);
        return p;
    }

    // Upper texts (title, client or rank, place), a line, lower texts (description, awards, count), a second line, a button.
    private static void CommentBlocks(SceneObject panel, bool withButton, bool daily)
    {
        // Half the text width left of the middle: -(500 - 40) / 2 = -230. Labels take it as their
        // x, which lines them up with the Text blocks of the same width placed at x 0.
        float left = -(PanelW - 40) / 2;
        var up = UiBuild.Node(panel, "comment1", 0, 92, PanelW - 30, 100);
        Text(up, "TEXT1", 20, Gold, 0, 30, PanelW - 40, 30, TextAlign.TopLeft);
        F.Label(up, "TEXT2", "", 16, Ink, left, -2, PanelW - 40);
        F.Label(up, "TEXT3", "", 16, Ink, left, -26, PanelW - 40);
        UiBuild.Panel(panel, "line", Line, 0, 50, PanelW - 40, 2).RaycastTarget = false;
        // Places inside add to the node's own: TEXT4 stands at -50 - 52 = -102, which is 16 above
        // the lower line at -118. Moving this node moves the four texts but not the line.
        var low = UiBuild.Node(panel, "comment2", 0, -50, PanelW - 30, 180);
        Text(low, "TEXT1", 16, Ink, 0, 50, PanelW - 40, 80, TextAlign.TopLeft);
        F.Label(low, "TEXT2", "", 16, Gold, left, -6, PanelW - 40);
        F.Label(low, "TEXT3", "", 16, Gold, left, -28, PanelW - 40);
        F.Label(low, "TEXT4", "", 16, Ink, left, -52, PanelW - 40);
        // The name decides who finds this line. SubInfo collects children called "line" in order
        // and switches the second, so this one must be made after the upper line; DailyInfo asks
        // for "line2" by path.
        UiBuild.Panel(panel, daily ? "line2" : "line", Line, 0, -118, PanelW - 40, 2).RaycastTarget = false;
        if (withButton) F.PlateButton(panel, "select_button", 0, -PanelH / 2 + 34, 260, 46, 20);
    }

    private static void Row(SceneObject parent, string name, float w, bool japan)
    {
        // The clear plate takes the touches for the whole row and serves as the button's graphic.
        // The images laid over it turn RaycastTarget off so as not to block it.
        var btn = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, w, RowH);
        btn.Object.Add<Button>().TargetGraphic = btn;
        UiBuild.Panel(btn.Object, "buttonS", RowFill, 0, 0, w - 6, RowH - 6).RaycastTarget = false;
        var on = UiBuild.Panel(btn.Object, "button_on", RowLit, 0, 0, w - 6, RowH - 6);
        on.RaycastTarget = false;
        var cursor = UiBuild.Panel(btn.Object, "CursorSA", ElementTemplates.Cursor, 0, -RowH / 2 + 5, w - 16, 3);
        cursor.RaycastTarget = false;
        // Both blocks lie at the same place and differ only in ink. Both are built active, so the
        // code that fills a row has to choose which one shows.
        TitleBlock(btn.Object, "title_txt1", w, Ink, japan);
        TitleBlock(btn.Object, "title_txt2", w, Gold, japan);
        // With w 470 the icon covers x 198 to 220, just clear of the mission stamp, which ends at
        // 195.
        var info = UiBuild.Panel(btn.Object, "info_icon", new Color32(240, 90, 60), w / 2 - 26, 12, 22, 22);
        info.RaycastTarget = false;
        UiBuild.Text(info.Object, "mark", "!", 18, TextAlign.MidlineCenter, Color32.White).RaycastTarget = false;
    }

    private static void TitleBlock(SceneObject parent, string name, float w, Color32 ink, bool japan)
    {
        var b = UiBuild.Node(parent, name, 0, 0, w, RowH);
        UiBuild.Panel(b, "icon", new Color32(0, 0, 0, 0), -w / 2 + 28, 0, 36, 36).RaycastTarget = false;
        F.Label(b, "TEXT1", "", 20, ink, -w / 2 + 52, 0, w - 140);
        var prog = UiBuild.Node(b, "progress_icon", w / 2 - 60, 0, 30, 30);
        // The three marks share one place, as do the three stamps below, so one of each set is
        // meant to show at a time. "full" and "half" use the same star and differ by colour alone.
        Mark(prog, "full", "★", StarOn);
        Mark(prog, "half", "★", Dim);
        Mark(prog, "none", "☆", StarOff);
        var mis = UiBuild.Node(b, "mission_icon", w / 2 - 70, 0, 60, 26);
        Stamp(mis, "reorder", Again, japan ? "再受注" : "Again");
        Stamp(mis, "clear", Cleared, japan ? "達成" : "Solved");
        Stamp(mis, "ongoing", Ongoing, japan ? "進行中" : "Ongoing");
    }

    private static void Mark(SceneObject parent, string name, string glyph, Color32 color)
    {
        var m = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, 30, 30);
        m.RaycastTarget = false;
        UiBuild.Text(m.Object, "mark", glyph, 26, TextAlign.MidlineCenter, color).RaycastTarget = false;
    }

    /// <summary>
    /// Static, so the stamps share one outline material instead of each making its own.
    /// </summary>
    private static readonly TextMaterial StampInk = new("stamp", Orvenne.Engine.Text.TextEffect.Outline, new Color32(8, 16, 40, 200));

    // A stamp of a mission's state with its word.
    private static void Stamp(SceneObject parent, string name, Color32 color, string word)
    {
        var s = UiBuild.Panel(parent, name, color, 0, 0, 60, 24);
        s.RaycastTarget = false;
        var t = UiBuild.Text(s.Object, "mark", word, 13, TextAlign.MidlineCenter, Color32.White);
        t.RaycastTarget = false;
        t.FontMaterial = StampInk;
    }
}
