using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

public static partial class TopMenu
{
    // A party button's rectangle (ButtonRectW) is wider than its drawn window (ButtonW): the small row of five or six
    // lays the rectangles out 72 apart less than their width, which leaves the shrunk windows side by side
    // (222 - 72 = 150 = 0.75 x 200) instead of over each other; the full-size row's spacing takes the margin back.
    public const float MainX = -452, MainTopY = 168, MainPitch = 78, MainW = 210, MainH = 66, SubX = 236, SubW = 200, SubH = 76,
        ButtonW = 200, ButtonRectW = 222, ButtonH = 296, RowX = 118, RowY = 24, RowSpacing = 10 - (ButtonRectW - ButtonW),
        DigitW = 12, DigitH = 18, NextX = 35, NextW = 110, NextDigitW = DigitW, NextDigitH = DigitH,
        // The captions of a panel's figures: shrunk with the panel in a party of five or six, still 13 px high.
        CaptionSize = 18;

    /// <summary>The y of main entry i, and the y of the two columns' containers beside their entries.</summary>
    public static float MainY(int i) => MainTopY - MainPitch * i;

    public static readonly Color32 EntryOff = new(30, 44, 104, 240), EntryOn = new(232, 178, 70, 255), ActiveInk = new(24, 20, 40), ButtonFill = new(22, 30, 70, 235),
        Gauge = new(24, 24, 40, 255), Gold = new(255, 214, 40), Ink = new(236, 240, 252);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var shadow = UiBuild.Panel(root, Path.SHADOW, new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        shadow.Rect!.Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        // The title and the money and time bar.
        var title = F.Window(root, "title", -452, 286, 210, 52);
        F.Label(title, "TEXT1", "", 26, Gold, 0, 0, 190, TextAlign.MidlineCenter);
        DetailBar(root);
        var drop = F.Window(root, Path.DROP_TIME, 430, 230, 240, 40);
        F.Label(drop, "TEXT1", japan ? "ドロップ" : "Drop", 16, Ink, -108, 0, 90);
        var dt = UiBuild.Node(drop, "time", 40, 0, 9 * DigitW, DigitH);
        ElementTemplates.Digits(dt, "time_number", 0, 0, 9, DigitW, DigitH);
        // The party's buttons (after the balloons, before the columns so that an open column lies over them).
        Balloons(root, japan);
        var row = UiBuild.Node(root, Path.CHAR_BUTTON_BASE, RowX, RowY, 900, ButtonH);
        var holder = UiBuild.Node(row, "cockpit", 0, 0, ButtonRectW, ButtonH);
        holder.Add<HorizontalLayout>().Spacing = RowSpacing;
        CharButton(holder, "cockpit_button", japan);
        // The main entries and their columns.
        var top = UiBuild.Node(root, "menu_top", 0, 0, 1136, 640);
        string[] groups = ["menu_item", "menu_quest", "menu_shop", "menu_strategy", "menu_system"];
        for (int i = 0; i < groups.Length; i++)
        {
            var g = UiBuild.Node(top, groups[i], MainX, MainY(i), MainW, MainH);
            Entry(g, "select1_button", MainW, MainH, true);
        }
        SubColumn(top.FindByPath("menu_strategy")!, Setting.TACTICS_MAX, MainY(3));
        SubColumn(top.FindByPath("menu_system")!, Setting.SYSTEM_MAX, -14);
        return root;
    }

    // A column's container: its entries stacked at the container's centre (the controller fans them out).
    private static void SubColumn(SceneObject group, int count, float y)
    {
        var sub = UiBuild.Node(group, "sub_select", SubX, y - group.UiRect().AnchoredPosition.Y, SubW, SubH);
        for (int i = 0; i < count; i++) Entry(sub, $"select{i + 1}_button", SubW, SubH, false);
    }

    /// <summary>An entry: dark and lit plates, the icon, the two labels, the cursor frame, the column and notice badges.</summary>
    private static void Entry(SceneObject parent, string name, float w, float h, bool main)
    {
        var root = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, w, h);
        root.Object.Add<Button>().TargetGraphic = root;
        var cursor = UiBuild.Panel(root.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, w + 8, h + 8);
        cursor.RaycastTarget = false;
        var off = UiBuild.Panel(root.Object, "tab_off", EntryOff, 0, 0, w - 4, h - 4, 0.5f, 0.5f, F.Sliced(Patterns.UiSheetLayout.ButtonPlate, 8));
        if (off.Sprite != null) off.Type = ImageType.Sliced;
        off.RaycastTarget = false;
        var on = UiBuild.Panel(root.Object, "tab_on", EntryOn, 0, 0, w - 4, h - 4);
        on.RaycastTarget = false;
        var icon = UiBuild.Panel(root.Object, "tab_icon", new Color32(255, 255, 255, 0), 14, 0, 40, 40, 0, 0.5f);
        icon.Rect!.Pivot = new Vector2(0, 0.5f);
        icon.RaycastTarget = false;
        var info = UiBuild.Panel(root.Object, "info_icon", new Color32(236, 72, 72), -10, -8, 18, 18, 1, 1);
        info.RaycastTarget = false;
        UiBuild.Text(info.Object, "TEXT1", "!", 14, TextAlign.MidlineCenter, Color32.White).RaycastTarget = false;
        var subIcon = UiBuild.Text(root.Object, "sub_icon", "▶", 16, TextAlign.MidlineCenter, Gold, -14, 0, 16, 20, 1, 0.5f);
        subIcon.RaycastTarget = false;
        foreach (var (n, c) in new[] { ("TEXT1", Ink), ("TEXT2", ActiveInk) })
        {
            var t = UiBuild.Text(root.Object, n, "", main ? 24 : 22, TextAlign.MidlineLeft, c, 64, 0, w - 84, h - 8, 0, 0.5f);
            t.Rect!.Pivot = new Vector2(0, 0.5f);
            t.RaycastTarget = false;
            t.WordWrap = false;
        }
    }

    // The money, points and play time at the top right (the shop top shows the same bar).
    internal static void DetailBar(SceneObject root)
    {
        var d = F.Window(root, Path.DETAIL, 176, 286, 760, 52);
        void Block(string name, string label, float x, int places, Color32 c)
        {
            var b = UiBuild.Node(d, name, x, 0, 170, 40);
            // The label is set just before its figure's first digit as the figure changes (figures are right-aligned).
            F.Label(b, "TEXT1", label, 16, c, -76, 0, 50);
            // The currency's picture takes the letters' place where the sheets are loaded.
            UiBuild.Panel(b, "icon", c, -76, 0, 22, 22).RaycastTarget = false;
            ElementTemplates.Digits(b, name + "_number", 26, 0, places, DigitW, DigitH);
        }
        Block("guild", "GP", -290, 8, Ink);
        Block("asu", "MP", -120, 8, Ink);
        Block("gold", "G", 50, 8, Gold);
        // The premium figure ends well before the play time.
        Block("kakin", "V", 194, 6, new Color32(150, 220, 255));
        var time = UiBuild.Node(d, "time", 314, 0, 110, 40);
        ElementTemplates.Digits(time, "time_number", 0, 0, 9, DigitW, DigitH);
    }

    /// <summary>
    /// The remark balloon's right edge (from the screen's middle): short of the Return button at the lower right, with
    /// a gap of 8; the quest balloon stands left of it.
    /// </summary>
    public const float WordRight = gameSystem.SOFT_BUTTON_RIGHT_X - 1136 / 2 - 8, WordWidth = 296;

    // The quest balloon (place and purpose lines) and the remark balloon (face and remark).
    private static void Balloons(SceneObject root, bool japan)
    {
        var q = F.Window(root, Path.QUEST_INFO, WordRight - WordWidth - 8 - 250, -266, 500, 96);
        UiBuild.Panel(q, UiQuest.PATH_ICON, Gold, -232, 28, 14, 14).RaycastTarget = false;
        foreach (var (name, y) in new[] { ("comment1", 20f), ("comment2", -20f) })
        {
            var c = UiBuild.Node(q, name, 0, y, 470, 34);
            F.Label(c, "TEXT1", "", 19, Ink, -220, 0, 160);
            F.Label(c, "TEXT2", "", 19, Ink, -60, 0, 280);
        }
        var w = F.Window(root, Path.CHAR_WORD, WordRight - WordWidth / 2, -266, WordWidth, 96);
        var face = UiBuild.Panel(w, "st_bup_p", Color32.White, -WordWidth / 2 + 42, 0, 72, 72);
        face.RaycastTarget = false;
        var t = UiBuild.Text(w, "TEXT1", "", 17, TextAlign.TopLeft, Ink, 34, 0, 196, 80);
        // A remark runs to about 27 wide characters: it breaks into lines inside the balloon.
        t.WordWrap = true;
        t.RaycastTarget = false;
    }

    /// <summary>A character button: its two renderings with bust, name, level, experience, gauges, CP marks and cursor.</summary>
    private static void CharButton(SceneObject parent, string name, bool japan)
    {
        var root = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, ButtonRectW, ButtonH);
        root.Object.Add<Button>().TargetGraphic = root;
        foreach (var look in new[] { "cockpit", "cockpit_t" })
        {
            var c = UiBuild.Node(root.Object, look, 0, 0, ButtonW, ButtonH);
            var frame = CommonDialogs.Window(c, "frame", ButtonW, ButtonH);
            frame.UiRect().AnchoredPosition = Vector2.Zero;
            var bust = UiBuild.Panel(c, "st_bup_p", Color32.White, 0, 66, 168, 150);
            bust.RaycastTarget = false;
            var n = UiBuild.Text(c, "TEXT1", "", 22, TextAlign.MidlineCenter, Gold, 0, -22, ButtonW - 20, 28);
            n.RaycastTarget = false;
            UiBuild.Panel(c, "icon", Gold, 80, 128, 18, 18).Object.SetActive(false);
            var el = UiBuild.Node(c, "element", -70, 128, 60, 24);
            UiBuild.Panel(el, "icon1", Color32.White, -14, 0, 22, 22).Object.SetActive(false);
            UiBuild.Panel(el, "icon2", Color32.White, 14, 0, 22, 22).Object.SetActive(false);
            var s = UiBuild.Node(c, "status", 0, -90, ButtonW - 16, 120);
            var lv = UiBuild.Node(s, "Lv", -50, 50, 90, 20);
            F.Label(lv, "ef_Lv_text", "Lv", CaptionSize, Ink, -42, 0, 30);
            UiBuild.Panel(lv, "ef_Lv", new Color32(255, 255, 255, 0), -30, 0, 24, 16).RaycastTarget = false;
            ElementTemplates.Digits(lv, "value", 10, 0, 3, DigitW, DigitH);
            // "Next" right after the level, then the experience still needed in the level's digits, right-aligned to
            // the panel's inner edge: with five or six members the panel is shrunk to three quarters and smaller
            // digits could not be read.
            var ex = UiBuild.Node(s, "nextexp", NextX, 50, NextW, 20);
            F.Label(ex, "ef_next_text", "Next", 14, Ink, -NextW / 2, 0, 24);
            UiBuild.Panel(ex, "ef_next", new Color32(255, 255, 255, 0), -NextW / 2 + 12, 0, 24, 14).RaycastTarget = false;
            ElementTemplates.Digits(ex, "value", NextW / 2 - 9 * NextDigitW / 2, 0, 9, NextDigitW, NextDigitH);
            string[] heads = ["HP", "MP", "SP"], caps = ["HP", ElementTemplates.PointsLabel(japan), "SP"];
            Color32[] fills = [Elements.UiMenuCockpit.HpFill, Elements.UiMenuCockpit.MpFill, Elements.UiMenuCockpit.SpFill];
            for (int i = 0; i < 3; i++)
            {
                float y = 22 - 26 * i;
                F.Label(s, "ef_" + heads[i], caps[i], CaptionSize, Ink, -90, y, 32);
                var fill = ElementTemplates.Gauge(s, heads[i] + "bar", 26, y - 9, 130, 6, fills[i]);
                var barRoot = fill.Object.Parent!;
                UiBuild.Panel(barRoot, "Basebar", new Color32(0, 0, 0, 0), 0, 0, 0, 0).RaycastTarget = false;
                ElementTemplates.Digits(barRoot, "value", 20, 13, 5, DigitW, DigitH);
            }
            var cp = UiBuild.Node(s, "CPgauge", 0, -56, 120, 14);
            for (int k = 0; k < 4; k++)
            {
                var m = UiBuild.Panel(cp, (k + 1).ToString(), Gauge, -42 + 28 * k, 0, 22, 10);
                m.RaycastTarget = false;
                var lit = UiBuild.Panel(m.Object, "on", Gold, 0, 0, 22, 10);
                lit.RaycastTarget = false;
            }
            // The cursor lies under the panel's window: what shows of it is the pulsing rim round the panel, never a
            // veil over the member's figure.
            var cur = UiBuild.Panel(c, "CursorSA", ElementTemplates.Cursor, 0, 0, ButtonW + 8, ButtonH + 8);
            cur.RaycastTarget = false;
            cur.Object.SetSiblingIndex(0);
        }
    }
}
