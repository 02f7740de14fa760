using L = Orvenne.Patterns.UiSheetLayout;

namespace Orvenne.JkGUI;

/// <summary>
/// Template pieces shared by the statue and arena screens: framed windows, left or centred labels, and plate
/// buttons drawn with the system sheet's button plate and cursor frame (flat colours without the sheet). A plate
/// button holds its plate (the object itself, with the button), its lit frame "button_on", its label "TEXT1",
/// its lit label "TEXT2" and its cursor "CursorSA".
/// </summary>
internal static class FieldScreenParts
{
    public static readonly Color32 Ink = CommonDialogs.TextColor, Gold = CommonDialogs.Highlight, Dim = new(170, 178, 210),
        Lit = new(74, 112, 214, 255), Grey = new(90, 94, 118);

    public const float TextSize = 24, SmallSize = 20;

    /// <summary>
    /// Whether Back (the on-screen back button or the key) closes the screen on <paramref name="layer"/> now: no dialog
    /// runs and no screen lies over it, the button is heard while <paramref name="running"/>, the screen is not
    /// already <paramref name="leaving"/> and the game is active. The cancel sound plays when it does.
    /// </summary>
    public static bool BackPressed(int layer, bool running, bool leaving)
    {
        bool free = !Driver.IsDialogRunning && !Bridge.Instance.ChkOverlapLayer(layer, -1);
        if (!(free && Bridge.BackBtn.Run(running) && !leaving && Bridge.IsActive)) return false;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        return true;
    }

    public static SceneObject Window(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var win = CommonDialogs.Window(parent, name, w, h);
        win.UiRect().AnchoredPosition = new Vector2(x, y);
        return win;
    }

    public static Label Label(SceneObject parent, string name, string text, float size, Color32 color, float x, float y, float w,
        TextAlign align = TextAlign.MidlineLeft)
    {
        var l = UiBuild.Text(parent, name, text, size, align, color, x, y, w, size * 2 + 8);
        if (align == TextAlign.MidlineLeft) l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        return l;
    }

    /// <summary>A plate button at (x, y) of w x h; its labels centred unless <paramref name="labelX"/> places them from the left.</summary>
    public static SceneObject PlateButton(SceneObject parent, string name, float x, float y, float w, float h, float size = TextSize,
        float? labelX = null)
    {
        var plateSprite = Sliced(L.ButtonPlate, 8);
        var plate = UiBuild.Panel(parent, name, plateSprite != null ? Color32.White : CommonDialogs.PlateColor, x, y, w, h, 0.5f, 0.5f, plateSprite);
        if (plateSprite != null) plate.Type = ImageType.Sliced;
        plate.Object.Add<Button>().TargetGraphic = plate;
        var on = UiBuild.Panel(plate.Object, "button_on", Lit, 0, 0, 0, 0);
        on.Rect!.Stretch(6, 6, 6, 6);
        on.RaycastTarget = false;
        var cursorSprite = Sliced(L.CursorFrame, 4);
        var cursor = UiBuild.Panel(plate.Object, "CursorSA", cursorSprite != null ? Color32.White : CommonDialogs.CursorColor, 0, 0, 0, 0, 0.5f, 0.5f, cursorSprite);
        if (cursorSprite != null) cursor.Type = ImageType.Sliced;
        cursor.Rect!.Stretch(-6, -6, -6, -6);
        cursor.RaycastTarget = false;
        var align = labelX is null ? TextAlign.MidlineCenter : TextAlign.MidlineLeft;
        float lx = labelX ?? 0, lw = labelX is null ? w - 16 : w / 2 - lx - 8;
        var t1 = UiBuild.Text(plate.Object, "TEXT1", "", size, align, Ink, lx, 0, lw, h - 8);
        var t2 = UiBuild.Text(plate.Object, "TEXT2", "", size, align, Gold, lx, 0, lw, h - 8);
        if (labelX is not null) t1.Rect!.Pivot = t2.Rect!.Pivot = new Vector2(0, 0.5f);
        return plate.Object;
    }

    /// <summary>
    /// The layer's focus entries: one per button, choosing it (by <paramref name="choose"/> with its number) both
    /// when the focus arrives and on the decide key, linked by position with the given wrap-arounds.
    /// </summary>
    public static void FocusButtons<T>(InputFocus f, int layer, IEnumerable<T> buttons, Action<int> choose, bool loopH, bool loopV)
        where T : UiElementsBase, ISelectable
    {
        f.FocusRemove(layer);
        foreach (var b in buttons)
        {
            int id = b.Id;
            f.FocusAdd(layer, b, b.Root, on =>
            {
                if (on) choose(id);
            }, yes =>
            {
                if (yes) choose(id);
            }, false);
        }
        f.FocusAutoSetup(layer, loopH, loopV);
    }

    /// <summary>A system sheet pattern as a nine-slice sprite; none without the sheet.</summary>
    public static UiSprite? Sliced(int pattern, float border) =>
        Parts.UiPattern.GetSprite(pattern) is { } s
            ? new UiSprite(s.Texture, s.Rect.X, s.Rect.Y, s.Rect.Width, s.Rect.Height, s.Name) { Border = new Vector4(border) }
            : null;
}
