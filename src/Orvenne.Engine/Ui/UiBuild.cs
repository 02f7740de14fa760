using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// Building UI trees in code (templates and pages): objects with rectangles and the common controls in a
/// standard shape. Works in the template scene (components stay dormant) and in a live scene alike.
/// </summary>
public static class UiBuild
{
    /// <summary>The object's layout rectangle (added when it has none).</summary>
    public static LayoutRect UiRect(this SceneObject o) => o.GetComponent<LayoutRect>() ?? o.Add<LayoutRect>();

    /// <summary>Anchors and pivot at one point of the parent (0..1 each), position and size.</summary>
    public static LayoutRect At(this LayoutRect r, float x, float y, float w, float h, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        r.AnchorMin = r.AnchorMax = new Vector2(anchorX, anchorY);
        r.Pivot = new Vector2(anchorX, anchorY);
        r.AnchoredPosition = new Vector2(x, y);
        r.SizeDelta = new Vector2(w, h);
        return r;
    }

    /// <summary>Stretches over the parent with margins (left, bottom, right, top).</summary>
    public static LayoutRect Stretch(this LayoutRect r, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f);
        r.OffsetMin = new Vector2(left, bottom);
        r.OffsetMax = new Vector2(-right, -top);
        return r;
    }

    /// <summary>A child UI object placed like <see cref="At"/>.</summary>
    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0, float w = 100, float h = 100,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var o = parent.Scene.Create(name, parent);
        o.UiRect().At(x, y, w, h, anchorX, anchorY);
        return o;
    }

    public static Image Panel(SceneObject parent, string name, Color32 color, float x, float y, float w, float h,
        float anchorX = 0.5f, float anchorY = 0.5f, UiSprite? sprite = null)
    {
        var o = Node(parent, name, x, y, w, h, anchorX, anchorY);
        var img = o.Add<Image>();
        img.Color = color;
        img.Sprite = sprite;
        if (sprite != null && sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        return img;
    }

    /// <summary>A label stretched over its parent (or placed when a size is given).</summary>
    public static Label Text(SceneObject parent, string name, string text, float size, TextAlign align, Color32 color,
        float x = 0, float y = 0, float w = 0, float h = 0, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var o = parent.Scene.Create(name, parent);
        if (w > 0 && h > 0) o.UiRect().At(x, y, w, h, anchorX, anchorY);
        else o.UiRect().Stretch();
        var l = o.Add<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Alignment = align;
        l.Color = color;
        l.RaycastTarget = false;
        return l;
    }

    /// <summary>A button: a coloured panel with a centred label child named "TEXT1".</summary>
    public static Button Button(SceneObject parent, string name, string text, float x, float y, float w, float h,
        Color32 color, Color32 textColor, float textSize = 24, float anchorX = 0.5f, float anchorY = 0.5f, UiSprite? sprite = null)
    {
        var img = Panel(parent, name, color, x, y, w, h, anchorX, anchorY, sprite);
        var b = img.Object.Add<Button>();
        b.TargetGraphic = img;
        Text(img.Object, "TEXT1", text, textSize, TextAlign.MidlineCenter, textColor);
        return b;
    }

    /// <summary>A toggle: a box with a check mark ("Background/Checkmark") and a label ("Label") to its right.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, float x, float y, float w, float h,
        Color32 box, Color32 check, Color32 textColor, float textSize = 24, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var o = Node(parent, name, x, y, w, h, anchorX, anchorY);
        var bg = Panel(o, "Background", box, 0, 0, h, h, 0, 0.5f);
        var mark = Panel(bg.Object, "Checkmark", check, 0, 0, h * 0.6f, h * 0.6f);
        mark.RaycastTarget = false;
        var t = o.Add<Toggle>();
        t.TargetGraphic = bg;
        t.Graphic = mark;
        var label = Text(o, "Label", text, textSize, TextAlign.MidlineLeft, textColor);
        label.Rect!.Stretch(h + 10, 0, 0, 0);
        // A click on the label switches the toggle too, as on the box.
        label.RaycastTarget = true;
        return t;
    }

    /// <summary>
    /// A vertical scroll view: "Viewport" (a mask) holding "Content" (anchored at the top, full width), and a
    /// scroll bar "Scrollbar" at the right whose handle is "Handle".
    /// </summary>
    public static ScrollView ScrollList(SceneObject parent, string name, float x, float y, float w, float h,
        Color32 back, Color32 bar, Color32 handle, float barWidth = 16, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var frame = Panel(parent, name, back, x, y, w, h, anchorX, anchorY);
        var sv = VerticalView(frame.Object, h, barWidth + 4);
        sv.VerticalScrollbar = Scrollbar(frame.Object, "Scrollbar", SlideDirection.BottomToTop, bar, handle, barWidth, h);
        var sr = sv.VerticalScrollbar.Rect!;
        sr.AnchorMin = new Vector2(1, 0);
        sr.AnchorMax = new Vector2(1, 1);
        sr.Pivot = new Vector2(1, 0.5f);
        sr.AnchoredPosition = Vector2.Zero;
        sr.SizeDelta = new Vector2(barWidth, 0);
        return sv;
    }

    /// <summary>A vertical scroll view on <paramref name="o"/>: a masked "Viewport" (leaving room at the right) with a "Content" hung at its top.</summary>
    private static ScrollView VerticalView(SceneObject o, float contentHeight, float rightRoom)
    {
        var sv = o.Add<ScrollView>();
        sv.Horizontal = false;
        var viewport = Node(o, "Viewport");
        viewport.UiRect().Stretch(0, 0, rightRoom, 0);
        viewport.Add<RectMask>();
        viewport.Add<Image>().Color = new Color32(0, 0, 0, 0);
        var cr = Node(viewport, "Content").UiRect();
        cr.AnchorMin = new Vector2(0, 1);
        cr.AnchorMax = new Vector2(1, 1);
        cr.Pivot = new Vector2(0.5f, 1);
        cr.AnchoredPosition = Vector2.Zero;
        cr.SizeDelta = new Vector2(0, contentHeight);
        sv.Content = cr;
        sv.Viewport = viewport.UiRect();
        return sv;
    }

    /// <summary>A scroll bar: a track with a child "Handle".</summary>
    public static Scrollbar Scrollbar(SceneObject parent, string name, SlideDirection dir, Color32 track, Color32 handle,
        float w, float h, float x = 0, float y = 0)
    {
        var t = Panel(parent, name, track, x, y, w, h);
        var hd = Panel(t.Object, "Handle", handle, 0, 0, 0, 0);
        hd.Rect!.SizeDelta = Vector2.Zero;
        var sb = t.Object.Add<Scrollbar>();
        sb.Direction = dir;
        sb.TargetGraphic = hd;
        sb.HandleRect = hd.Rect;
        return sb;
    }

    /// <summary>A horizontal slider: a track, "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider Slider(SceneObject parent, string name, float x, float y, float w, float h,
        Color32 track, Color32 fill, Color32 handle, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var bg = Panel(parent, name, track, x, y, w, h, anchorX, anchorY);
        var fillArea = Node(bg.Object, "Fill Area");
        fillArea.UiRect().Stretch();
        var f = Panel(fillArea, "Fill", fill, 0, 0, 0, 0);
        f.RaycastTarget = false;
        f.Rect!.SizeDelta = Vector2.Zero;
        var slide = Node(bg.Object, "Handle Slide Area");
        slide.UiRect().Stretch(h / 2, 0, h / 2, 0);
        var hd = Panel(slide, "Handle", handle, 0, 0, h, 0);
        hd.Rect!.SizeDelta = new Vector2(h, 8);
        var s = bg.Object.Add<Slider>();
        s.TargetGraphic = hd;
        s.FillRect = f.Rect;
        s.HandleRect = hd.Rect;
        s.UpdateVisuals();
        return s;
    }

    /// <summary>A text field: a panel with "Text" and "Placeholder" labels.</summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, float x, float y, float w, float h,
        Color32 back, Color32 textColor, Color32 placeholderColor, float textSize = 24, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var bg = Panel(parent, name, back, x, y, w, h, anchorX, anchorY);
        var ph = Text(bg.Object, "Placeholder", placeholder, textSize, TextAlign.MidlineLeft, placeholderColor);
        ph.Rect!.Stretch(10, 0, 10, 0);
        var text = Text(bg.Object, "Text", "", textSize, TextAlign.MidlineLeft, textColor);
        text.Rect!.Stretch(10, 0, 10, 0);
        var f = bg.Object.Add<InputField>();
        f.TargetGraphic = bg;
        f.TextComponent = text;
        f.Placeholder = ph;
        return f;
    }

    /// <summary>
    /// A drop-down: a panel with "Label" (the caption) and "Arrow", and an inactive "Template" below it with
    /// "Viewport/Content/Item" (a toggle with "Item Background", "Item Checkmark", "Item Label").
    /// </summary>
    public static Dropdown Dropdown(SceneObject parent, string name, float x, float y, float w, float h, int visibleItems,
        Color32 back, Color32 listBack, Color32 itemHighlight, Color32 textColor, float textSize = 24,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var bg = Panel(parent, name, back, x, y, w, h, anchorX, anchorY);
        var caption = Text(bg.Object, "Label", "", textSize, TextAlign.MidlineLeft, textColor);
        caption.Rect!.Stretch(10, 0, h, 0);
        var arrow = Text(bg.Object, "Arrow", "▼", textSize * 0.8f, TextAlign.MidlineCenter, textColor, -h / 2, 0, h, h, 1, 0.5f);
        arrow.Rect!.Pivot = new Vector2(0.5f, 0.5f);

        var template = Panel(bg.Object, "Template", listBack, 0, 0, w, h * visibleItems);
        var tr = template.Rect!;
        tr.AnchorMin = new Vector2(0, 0);
        tr.AnchorMax = new Vector2(1, 0);
        tr.Pivot = new Vector2(0.5f, 1);
        tr.AnchoredPosition = new Vector2(0, -2);
        tr.SizeDelta = new Vector2(0, h * visibleItems);
        var sv = VerticalView(template.Object, h, 0);
        sv.MovementType = MovementType.Clamped;
        var content = sv.Content!.Object;

        var item = Node(content, "Item", 0, 0, 0, h);
        var ir = item.UiRect();
        ir.AnchorMin = new Vector2(0, 1);
        ir.AnchorMax = new Vector2(1, 1);
        ir.Pivot = new Vector2(0.5f, 1);
        ir.SizeDelta = new Vector2(0, h);
        var ib = item.Add<Image>();
        ib.Color = new Color32(0, 0, 0, 0);
        var hi = Panel(item, "Item Background", itemHighlight, 0, 0, 0, 0);
        hi.Rect!.Stretch(2, 1, 2, 1);
        hi.RaycastTarget = false;
        var check = Panel(item, "Item Checkmark", textColor, h / 2, 0, h * 0.35f, h * 0.35f, 0, 0.5f);
        check.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        check.RaycastTarget = false;
        var label = Text(item, "Item Label", "", textSize, TextAlign.MidlineLeft, textColor);
        label.Rect!.Stretch(h, 0, 10, 0);
        var toggle = item.Add<Toggle>();
        toggle.TargetGraphic = hi;
        toggle.Graphic = check;
        template.Object.SetActive(false);

        var dd = bg.Object.Add<Dropdown>();
        dd.TargetGraphic = bg;
        dd.Template = tr;
        dd.CaptionText = caption;
        dd.ItemText = label;
        return dd;
    }

    /// <summary>A canvas root (with a scaler to a reference size) and an event system beside it, in a live scene.</summary>
    public static UiCanvas Canvas(SceneGraph scene, string name, Vector2 reference, UiCamera? camera = null)
    {
        var o = scene.Create(name);
        o.Add<LayoutRect>();
        var scaler = o.Add<CanvasScaler>();
        scaler.ReferenceResolution = reference;
        var c = o.Add<UiCanvas>();
        c.Camera = camera;
        return c;
    }
}
