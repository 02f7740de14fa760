global using Dialog_Status_Name02 = Orvenne.JkGUI.NameChangeDialog;
namespace Orvenne.JkGUI;

// Screen code Dialog_Status_Name02.
/// <summary>
/// The name change dialog: one member's bust-up, title line and profile beside the name box, the length note, and
/// two buttons, "Confirm the name" and "Enter the name" (which opens the text entry over the name box). Opened as a
/// screen by the status screen (phase: the party position) or as a dialog by the older name screen.
/// </summary>
public static class NameChangeDialog
{
    public static class Constants
    {
        public const string PATH_NAME = "name_box/TEXT1", PATH_BUTTON_OK = "SelectYes1Button", PATH_BUTTON_OK_TEXT = "SelectYes1Button/TEXT1",
            PATH_BUTTON_INPUT = "SelectNoButton", PATH_BUTTON_INPUT_TEXT = "SelectNoButton/TEXT1", PATH_BUTTON_SELECT = "SelectYes2Button",
            PATH_TITLE = "./title/TEXT1", PATH_SETUMEI = "./title/TEXT2", PATH_CAUTION = "./dialogK/TEXT1", PATH_BUST_UP = "./chr_bup/bup00",
            PATH_CATCH_PHRASE = "dialogK/name/TEXT2",
            PATH_CATE1_TEXT1 = "dialogK/category1/TEXT1", PATH_CATE1_TEXT2 = "dialogK/category1/TEXT2", PATH_CATE1_TEXT3 = "dialogK/category1/TEXT3", PATH_CATE1_TEXT4 = "dialogK/category1/TEXT4",
            PATH_CATE2_TEXT1 = "dialogK/category2/TEXT1", PATH_CATE2_TEXT2 = "dialogK/category2/TEXT2", PATH_CATE2_TEXT3 = "dialogK/category2/TEXT3", PATH_CATE2_TEXT4 = "dialogK/category2/TEXT4",
            PATH_SHADOW = "Shadow", PATH_NAMEBOX = "./name_box";

        /// <summary>The profile texts in showing order: label 1, value 1, label 2, value 2, ...</summary>
        public static readonly string[] PATH_PERSONAL =
            [PATH_CATE1_TEXT1, PATH_CATE2_TEXT1, PATH_CATE1_TEXT2, PATH_CATE2_TEXT2, PATH_CATE1_TEXT3, PATH_CATE2_TEXT3, PATH_CATE1_TEXT4, PATH_CATE2_TEXT4];
    }

    /// <summary>The element set: it binds nothing of its own.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }

    internal static void Register()
    {
        Catalogue.Register<NameChangeDialogView, NameChangeDialogController>(Config.EPrefab.Dialog_Status_Name02, Template);
        Catalogue.Register<NameChangeDialogView, NameChangeDialogController>(Config.EDialog.Dialog_Status_Name02, Template);
    }

    public static readonly Color32 Gold = new(255, 214, 40), Dim = new(170, 180, 215), Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Shows member <paramref name="index"/>'s bust-up in <paramref name="image"/> at the picture's size (texture number =
    /// character, + 6 in the second game); without a picture the image is clear.
    /// </summary>
    public static void ShowBup(Image image, int index)
    {
        int tex = Bridge.Orven1Flg ? index : index + 6;
        var t = ResourceCache.GetTexture(tex);
        image.Sprite = t == null ? null : new UiSprite(t, 0, 0, t.Width, t.Height, "Bup_Status_" + tex);
        image.Color = t == null ? Clear : Color32.White;
        if (t != null) image.Object.UiRect().SizeDelta = new Vector2(t.Width, t.Height);
    }

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 150), 0, 0, 0, 0).Rect!.Stretch();
        var title = CommonDialogs.Window(root, "title", 1100, 70);
        title.UiRect().AnchoredPosition = new Vector2(0, 278);
        Left(title, "TEXT1", 26, Gold, -530, 14, 500);
        Left(title, "TEXT2", 17, Dim, -530, -16, 1000);
        // The bust-up stands at the left; the picture places itself inside this node.
        var bup = UiBuild.Node(root, "chr_bup", -330, 185, 10, 10);
        UiBuild.Panel(bup, "bup00", Clear, 52, -185, 360, 360).RaycastTarget = false;
        var k = CommonDialogs.Window(root, "dialogK", 640, 360);
        k.UiRect().AnchoredPosition = new Vector2(220, 20);
        // The name box stands at the window's top left, the title line beside it, the length note below it.
        Left(k, "TEXT1", 16, Dim, -296, 78, 580);
        var name = UiBuild.Node(k, "name", 0, 0, 600, 40);
        Left(name, "TEXT2", 19, Gold, 40, 130, 260);
        foreach (var (cat, x, w, ink) in new[] { ("category1", -296f, 170f, Dim), ("category2", -116f, 400f, Color32.White) })
        {
            var c = UiBuild.Node(k, cat, 0, -60, 600, 170);
            for (int i = 0; i < 4; i++) Left(c, "TEXT" + (i + 1), 19, ink, x, 90 - 40 * i, w);
        }
        var box = UiBuild.Panel(root, "name_box", new Color32(8, 12, 34, 255), 84, 150, 320, 54);
        box.RaycastTarget = false;
        var rim = UiBuild.Panel(box.Object, "rim", CommonDialogs.WindowEdge, 0, -25, 300, 2);
        rim.RaycastTarget = false;
        UiBuild.Text(box.Object, "TEXT1", "", 30, TextAlign.MidlineCenter, Color32.White, 0, 0, 300, 46);
        CommonDialogs.ChoiceButton(root, Constants.PATH_BUTTON_OK, 60, -220, 300);
        CommonDialogs.ChoiceButton(root, Constants.PATH_BUTTON_INPUT, 380, -220, 300);
        CommonDialogs.ChoiceButton(root, Constants.PATH_BUTTON_SELECT, 220, -290, 300);
        return root;
    }

    private static Label Left(SceneObject parent, string name, float size, Color32 color, float x, float y, float w)
    {
        var l = UiBuild.Text(parent, name, "", size, TextAlign.MidlineLeft, color, x, y, w, size + 12);
        l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        return l;
    }
}
