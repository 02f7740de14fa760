using L = Orvenne.Patterns.UiSheetLayout;

namespace Orvenne.JkGUI;

/// <summary>
/// The templates of the three common dialogs (message, two choices, three choices), built in code for the
/// catalogue: a framed window in the middle of the screen, the message, and buttons drawn with the system
/// sheet's button plate and cursor frame (flat colours when the sheet is missing). Each button holds its plate
/// ("button_base"), its cursor ("CursorSA"), its label ("TEXT1") and its highlighted label ("TEXT2").
/// </summary>
public static class CommonDialogs
{
    public static readonly Color32 WindowFill = new(18, 26, 62, 244), WindowEdge = new(150, 172, 232), Ink = new(6, 8, 20, 255),
        TextColor = new(240, 242, 252), Highlight = new(255, 214, 40), PlateColor = new(58, 84, 168), CursorColor = new(255, 196, 64);

    public const float MessageSize = 26, LabelSize = 26;

    private static readonly Config.EDialog[] Kinds = [Config.EDialog.Dialog_Text, Config.EDialog.Dialog_Select2, Config.EDialog.Dialog_Select3];

    /// <summary>Registers the three dialogs (a registration made before, such as a test's probe, is replaced).</summary>
    public static void Register()
    {
        foreach (var d in Kinds) RegisterOne(d);
    }

    /// <summary>Registers those of the three dialogs that nothing registered yet.</summary>
    public static void RegisterMissing()
    {
        foreach (var d in Kinds)
            if (!Catalogue.Has(d)) RegisterOne(d);
    }

    private static void RegisterOne(Config.EDialog dialog)
    {
        switch (dialog)
        {
            case Config.EDialog.Dialog_Text:
                Catalogue.Register<Dialog_Text_View, Dialog_Text_Controller>(dialog, (root, _) => MessageTemplate(root));
                break;
            case Config.EDialog.Dialog_Select2:
                Catalogue.Register<Dialog_Select2_View, Dialog_Select2_Controller>(dialog, (root, _) => ChoiceTemplate(root, 2));
                break;
            default:
                Catalogue.Register<Dialog_Select3_View, Dialog_Select3_Controller>(dialog, (root, _) => ChoiceTemplate(root, 3));
                break;
        }
    }

    /// <summary>"./dialogK" with "TEXT1", the wait cursor "Textpush/Textpush" and the tap-out "Shadow"; the effect shadow "Shadow".</summary>
    public static SceneObject MessageTemplate(SceneObject root)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 150), 0, 0, 0, 0).Rect!.Stretch();
        var k = Window(root, "dialogK", 720, 220);
        // The window's own tap-out area: invisible, over the whole screen (the view stretches it).
        UiBuild.Panel(k, "Shadow", new Color32(0, 0, 0, 0), 0, 0, 10, 10);
        UiBuild.Text(k, "TEXT1", "", MessageSize, TextAlign.MidlineCenter, TextColor, 0, 8, 660, 170);
        var push = UiBuild.Node(k, "Textpush", 326, -78, 28, 28);
        var arrow = UiBuild.Panel(push, "Textpush", Highlight, 0, 0, 24, 24, 0.5f, 0.5f, Parts.UiPattern.GetSprite(L.ArrowDown));
        arrow.RaycastTarget = false;
        return root;
    }

    /// <summary>"Shadow" and "dialogYN" with "TEXT1" and the buttons: two at the top level, three under "dialogYN".</summary>
    public static SceneObject ChoiceTemplate(SceneObject root, int choices)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 150), 0, 0, 0, 0).Rect!.Stretch();
        float w = choices == 2 ? 700 : 800;
        var yn = Window(root, "dialogYN", w, 260);
        UiBuild.Text(yn, "TEXT1", "", MessageSize, TextAlign.MidlineCenter, TextColor, 0, 46, w - 50, 130);
        if (choices == 2)
        {
            // The two buttons sit beside the window's children, placed over its lower part.
            ChoiceButton(root, Dialog_Select2.Constants.PATH_BUTTON_YES, -160, -70, 280);
            ChoiceButton(root, Dialog_Select2.Constants.PATH_BUTTON_NO, 160, -70, 280);
        }
        else
        {
            ChoiceButton(yn, "SelectYes1Button", -250, -70, 230);
            ChoiceButton(yn, "SelectYes2Button", 0, -70, 230);
            ChoiceButton(yn, "SelectNoButton", 250, -70, 230);
        }
        return root;
    }

    /// <summary>A framed window: a dark edge, a light rim and the fill.</summary>
    internal static SceneObject Window(SceneObject parent, string name, float w, float h)
    {
        var win = UiBuild.Panel(parent, name, Ink, 0, 0, w, h);
        var rim = UiBuild.Panel(win.Object, "rim", WindowEdge, 0, 0, 0, 0);
        rim.Rect!.Stretch(3, 3, 3, 3);
        rim.RaycastTarget = false;
        var fill = UiBuild.Panel(rim.Object, "fill", WindowFill, 0, 0, 0, 0);
        fill.Rect!.Stretch(3, 3, 3, 3);
        fill.RaycastTarget = false;
        return win.Object;
    }

    internal static void ChoiceButton(SceneObject parent, string name, float x, float y, float w)
    {
        const float h = 62;
        var area = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), x, y, w, h);
        var button = area.Object.Add<Button>();
        button.TargetGraphic = area;
        area.Object.Add<ButtonAnimePushMove>();
        var plateSprite = Sliced(L.ButtonPlate, 8);
        var plate = UiBuild.Panel(area.Object, "button_base", plateSprite != null ? Color32.White : PlateColor, 0, 0, w, h, 0.5f, 0.5f, plateSprite);
        if (plateSprite != null) plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        var cursorSprite = Sliced(L.CursorFrame, 4);
        var cursor = UiBuild.Panel(area.Object, "CursorSA", cursorSprite != null ? Color32.White : CursorColor, 0, 0, w + 12, h + 12, 0.5f, 0.5f, cursorSprite);
        if (cursorSprite != null) cursor.Type = ImageType.Sliced;
        else cursor.Rect!.SizeDelta = new Vector2(w + 12, 4);
        cursor.RaycastTarget = false;
        UiBuild.Text(area.Object, "TEXT1", "", LabelSize, TextAlign.MidlineCenter, TextColor, 0, 0, w - 16, h - 8);
        UiBuild.Text(area.Object, "TEXT2", "", LabelSize, TextAlign.MidlineCenter, Highlight, 0, 0, w - 16, h - 8);
    }

    /// <summary>A system sheet pattern as a nine-slice sprite with an even border; none without the sheet.</summary>
    private static UiSprite? Sliced(int pattern, float border) =>
        Parts.UiPattern.GetSprite(pattern) is { } s
            ? new UiSprite(s.Texture, s.Rect.X, s.Rect.Y, s.Rect.Width, s.Rect.Height, s.Name) { Border = new Vector4(border) }
            : null;
}
