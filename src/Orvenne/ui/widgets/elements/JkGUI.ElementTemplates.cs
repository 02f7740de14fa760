namespace Orvenne.JkGUI;

/// <summary>
/// Template parts built in code with the child names the widgets bind: a vertical scroll list with its scroll bar
/// and arrows, a horizontal slider bar, and a tab. Screen templates put them where they need them.
/// </summary>
public static class ElementTemplates
{
    public static readonly Color32 Track = new(40, 46, 80, 220), Handle = new(150, 170, 230), Arrow = new(236, 238, 250),
        TabOff = new(56, 70, 128), TabOn = new(196, 132, 52), TabText = new(236, 238, 250), Cursor = new(250, 214, 90);

    /// <summary>
    /// The label of a member's energy points wherever HP stands beside it: "EP" in English, "MP" in Japanese (the words
    /// of text bank 1 entry 4250 in each filling), so every screen of one language names them alike.
    /// </summary>
    public static string PointsLabel(bool japan) => japan ? "MP" : "EP";

    /// <summary>
    /// The base of a list row: a transparent button "name" holding the frame "buttonS", the lit frame "button_on"
    /// (hidden) and the cursor "CursorSA" with its see-through "hole"; the row's looks go on top of it.
    /// </summary>
    public static SceneObject ListRowBase(SceneObject parent, string name, float w, float h, Color32 fill, Color32 on)
    {
        var btn = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, w, h);
        btn.Object.Add<Button>().TargetGraphic = btn;
        UiBuild.Panel(btn.Object, "buttonS", fill, 0, 0, w - 6, h - 6).RaycastTarget = false;
        var lit = UiBuild.Panel(btn.Object, "button_on", on, 0, 0, w - 6, h - 6);
        lit.RaycastTarget = false;
        lit.Object.SetActive(false);
        var cursor = UiBuild.Panel(btn.Object, "CursorSA", Cursor, 0, 0, w, h);
        cursor.RaycastTarget = false;
        var hole = UiBuild.Panel(cursor.Object, "hole", on, 0, 0, 0, 0);
        hole.Rect!.Stretch(3, 3, 3, 3);
        hole.RaycastTarget = false;
        return btn.Object;
    }

    /// <summary>
    /// A list of <paramref name="w"/> × <paramref name="h"/>: "ScrollView" (a vertical scroll view with "Viewport" and
    /// "Content"), and beside it "ScrollBar" with "scroll_up_button", "scroll_frame", "scrollbar_button" and
    /// "scroll_down_button". Returns the list's root.
    /// </summary>
    public static SceneObject ScrollListV(SceneObject parent, string name, float x, float y, float w, float h, float barWidth = 28,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var root = UiBuild.Node(parent, name, x, y, w, h, anchorX, anchorY);
        ScrollViewV(root, "ScrollView", 0, 0, w - barWidth - 6, h, 0, 0.5f);
        ScrollBarV(root, "ScrollBar", 0, 0, barWidth, h, 1, 0.5f);
        return root;
    }

    /// <summary>A vertical scroll view named <paramref name="name"/>: the masked "Viewport" and its "Content" held at the top.</summary>
    public static ScrollView ScrollViewV(SceneObject parent, string name, float x, float y, float w, float h, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var view = UiBuild.Node(parent, name, x, y, w, h, anchorX, anchorY);
        var sv = view.Add<ScrollView>();
        sv.Horizontal = false;
        sv.MovementType = MovementType.Clamped;
        var viewport = UiBuild.Node(view, "Viewport");
        viewport.UiRect().Stretch();
        viewport.Add<RectMask>();
        viewport.Add<Image>().Color = new Color32(0, 0, 0, 0);
        var content = UiBuild.Node(viewport, "Content").UiRect();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0, h);
        sv.Content = content;
        sv.Viewport = viewport.UiRect();
        return sv;
    }

    /// <summary>A vertical bar: the arrows at both ends and the track between them.</summary>
    public static SceneObject ScrollBarV(SceneObject parent, string name, float x, float y, float w, float h, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var bar = UiBuild.Node(parent, name, x, y, w, h, anchorX, anchorY);
        ArrowButton(bar, "scroll_up_button", "▲", 0, 0, w, w, 0.5f, 1);
        ArrowButton(bar, "scroll_down_button", "▼", 0, 0, w, w, 0.5f, 0);
        var frame = UiBuild.Panel(bar, "scroll_frame", Track, 0, 0, w * 0.6f, h - 2 * w - 8);
        frame.RaycastTarget = true;
        UiBuild.Panel(bar, "scrollbar_button", Handle, 0, 0, w * 0.6f, 30);
        return bar;
    }

    /// <summary>
    /// An arrow button: an invisible touch area whose first child "arrow" is the arrow's image (the widget tints it);
    /// until an arrow sprite is given it has no size and the glyph beside it shows the arrow.
    /// </summary>
    public static Button ArrowButton(SceneObject parent, string name, string glyph, float x, float y, float w, float h, float anchorX, float anchorY)
    {
        var area = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), x, y, w, h, anchorX, anchorY);
        var b = area.Object.Add<Button>();
        var arrow = UiBuild.Panel(area.Object, "arrow", Color32.White, 0, 0, 0, 0);
        arrow.RaycastTarget = false;
        // A box as high as the glyph's line: a screen whose button font sets small words on the bottom of their box
        // keeps the arrow in the middle of its area.
        UiBuild.Text(area.Object, "TEXT1", glyph, w * 0.7f, TextAlign.MidlineCenter, Arrow, 0, 0, w, w * 0.7f);
        return b;
    }

    /// <summary>
    /// A slider bar: "scroll_frame" (the track), "scroll_base/base" (the fill gauge), "scrollbar_button" (the handle)
    /// and, with <paramref name="buttons"/>, "scroll_left_button" and "scroll_right_button".
    /// </summary>
    public static SceneObject ScrollBarH(SceneObject parent, string name, float x, float y, float w, float h, bool buttons,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var bar = UiBuild.Node(parent, name, x, y, w, h, anchorX, anchorY);
        float side = buttons ? h : 0;
        if (buttons)
        {
            ArrowButton(bar, "scroll_left_button", "◀", 0, 0, h, h, 0, 0.5f);
            ArrowButton(bar, "scroll_right_button", "▶", 0, 0, h, h, 1, 0.5f);
        }
        var frame = UiBuild.Panel(bar, "scroll_frame", Track, 0, 0, w - 2 * side - 12, h * 0.5f);
        frame.RaycastTarget = true;
        var gaugeBase = UiBuild.Node(bar, "scroll_base");
        gaugeBase.UiRect().Stretch(); // over the track once the bar has moved it under "scroll_frame"
        var gauge = UiBuild.Panel(gaugeBase, "base", Handle with { A = 140 }, 0, 0, 0, 0);
        gauge.Rect!.Stretch();
        gauge.RaycastTarget = false;
        UiBuild.Panel(bar, "scrollbar_button", Handle, 0, 0, 20, h);
        return bar;
    }

    /// <summary>
    /// A tab: a button with "tab_off" and "tab_on" looks, "tab_icon", the badges "info_icon" and "sub_icon", the labels
    /// "TEXT1" (off) and "TEXT2" (on), and the cursor frame "CursorSA".
    /// </summary>
    public static SceneObject Tab(SceneObject parent, string name, float w, float h, float x = 0, float y = 0)
    {
        var root = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), x, y, w, h);
        root.Object.Add<Button>().TargetGraphic = root;
        var cursor = UiBuild.Panel(root.Object, "CursorSA", Cursor, 0, 0, w + 8, h + 8);
        cursor.RaycastTarget = false;
        foreach (var (look, c) in new[] { ("tab_off", TabOff), ("tab_on", TabOn) })
        {
            var img = UiBuild.Panel(root.Object, look, c, 0, 0, w, h);
            img.RaycastTarget = false;
        }
        var icon = UiBuild.Panel(root.Object, "tab_icon", new Color32(255, 255, 255, 0), 10, 0, h * 0.6f, h * 0.6f, 0, 0.5f);
        icon.RaycastTarget = false;
        foreach (var (badge, bx) in new[] { ("info_icon", -8f), ("sub_icon", -24f) })
            UiBuild.Panel(root.Object, badge, new Color32(230, 80, 80), bx, -6, 12, 12, 1, 1).RaycastTarget = false;
        UiBuild.Text(root.Object, "TEXT1", "", 22, TextAlign.MidlineCenter, TabText);
        UiBuild.Text(root.Object, "TEXT2", "", 22, TextAlign.MidlineCenter, Color32.White);
        return root.Object;
    }

    /// <summary>
    /// The key that works a soft button, as a small light key cap with a dark letter inside the button's left end
    /// ("KEY" is its letter): a bare letter on the plate's corner read as a stray mark.
    /// </summary>
    public static Label KeyCap(SceneObject button, string key, float buttonW)
    {
        var cap = UiBuild.Panel(button, "KEY_cap", KeyCapFill, -buttonW / 2 + 20, 0, 24, 24);
        cap.RaycastTarget = false;
        return UiBuild.Text(cap.Object, "KEY", key, 18, TextAlign.MidlineCenter, KeyCapInk, 0, 0, 24, 18);
    }

    public static readonly Color32 KeyCapFill = new(236, 238, 250), KeyCapInk = new(24, 30, 70);

    /// <summary>
    /// A holder for a digit number of <paramref name="places"/> places: a row (right-aligned, no spacing) whose first
    /// child "number" is the digit template the number utilities clone.
    /// </summary>
    public static SceneObject Digits(SceneObject parent, string name, float x, float y, int places, float digitW, float digitH,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var row = UiBuild.Node(parent, name, x, y, places * digitW, digitH, anchorX, anchorY);
        var layout = row.Add<HorizontalLayout>();
        layout.ChildAlignment = BoxAlign.MiddleRight;
        var digit = UiBuild.Panel(row, "number", Color32.White, 0, 0, digitW, digitH);
        digit.RaycastTarget = false;
        return row;
    }

    /// <summary>A gauge: a dark frame named <paramref name="name"/> whose child of the same name is the stretched fill.</summary>
    public static Image Gauge(SceneObject parent, string name, float x, float y, float w, float h, Color32 fill, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var frame = UiBuild.Panel(parent, name, new Color32(16, 18, 30), x, y, w, h, anchorX, anchorY);
        frame.RaycastTarget = false;
        var bar = UiBuild.Panel(frame.Object, name, fill, 0, 0, 0, 0);
        bar.Rect!.Stretch(2, 2, 2, 2);
        bar.RaycastTarget = false;
        return bar;
    }
}
