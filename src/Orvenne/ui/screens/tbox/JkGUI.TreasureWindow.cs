/*
 * Builds the node tree of the treasure window and holds the paths by which its nodes are found.
 * Template makes the message window, the yes/no panel and, through EquipmentPanel, the three
 * equipment windows; LineSet makes the message rows. The texts start empty except for the plus
 * sign, and the one-, two- and three-line sets lie on the same spot, so the user of the tree has
 * to fill in one set and show only that. Node names are written partly as constants and partly as
 * literals, so renaming a node means changing both places.
 */
global using Game02_tbox00 = Orvenne.JkGUI.TreasureWindow;
using L = Orvenne.Patterns.UiSheetLayout;

namespace Orvenne.JkGUI;

// Screen code Game02_tbox00.
/// <summary>
/// The treasure window's paths, element set and template: the message window ("dialog_tbox") with the one-,
/// two- and three-line sets, each with its item icon, and the next marker; the yes/no panel ("dialogYN") with its
/// two buttons; the equipment panel ("item_data", "comment_item", "select_equip"), hidden unless asked for.
/// </summary>
public static class TreasureWindow
{
    /// <summary>
    /// Most paths start at the screen's root and join node names with slashes:
    /// "dialog_tbox/2line/TEXT2" is the second label LineSet makes under "2line" in the message
    /// window. A changed name in Template breaks the lookup without any compile error.
    /// </summary>
    public static class Constants
    {
        public const string PATH_ROOT = "dialog_tbox";
        public const string PATH_SHADOW = "dialog_tbox/Shadow";
        public const string PATH_FRAME_D = "dialog_tbox/frame_d";
        public const string PATH_LINE1 = "dialog_tbox/item_name";
        public const string PATH_LINE1_TEXT1 = "dialog_tbox/item_name/TEXT1";
        public const string PATH_LINE1_ICON = "dialog_tbox/item_name/item_icon";
        public const string PATH_LINE2 = "dialog_tbox/2line";
        public const string PATH_LINE2_TEXT1 = "dialog_tbox/2line/TEXT1";
        public const string PATH_LINE2_TEXT2 = "dialog_tbox/2line/TEXT2";
        public const string PATH_LINE2_ICON = "dialog_tbox/2line/item_icon";
        public const string PATH_LINE3 = "dialog_tbox/3line";
        public const string PATH_LINE3_TEXT1 = "dialog_tbox/3line/TEXT1";
        public const string PATH_LINE3_TEXT2 = "dialog_tbox/3line/TEXT2";
        public const string PATH_LINE3_TEXT3 = "dialog_tbox/3line/TEXT3";
        public const string PATH_LINE3_ICON = "dialog_tbox/3line/item_icon";
        public const string PATH_TEXTPUSH = "dialog_tbox/Textpush";
        public const string PATH_DIALOG_YN = "dialogYN";
        public const string PATH_DIALOG_YN_TEXT1 = "dialogYN/TEXT1";
        public const string PATH_DIALOG_YN_2LINE = "dialogYN/2line";
        public const string PATH_DIALOG_YN_3LINE = "dialogYN/3line";
        public const string PATH_DIALOG_YN_FRAME_D = "dialogYN/frame_d";
        public const string PATH_YES_BUTTON = "dialogYN/SelectYes1Button";
        public const string PATH_NO_BUTTON = "dialogYN/SelectNoButton";
        /// <summary>
        /// Relative, unlike the paths around it: it is looked up from a button, not from the
        /// screen's root.
        /// </summary>
        public const string PATH_BUTTON_TEXT = "TEXT1";
        public const string PATH_ITEM_DATA = "item_data";
        public const string PATH_ITEM_DATA_TEXT = "item_data/item_name/TEXT1";
        public const string PATH_ITEM_DATA_ICON = "item_data/item_name/item_icon";
        public const string PATH_SELECT_BUTTON = "item_data/select_button";
        public const string PATH_SELECT_BUTTON_TEXT = "item_data/select_button/TEXT1";
        public const string PATH_SELECT_BUTTON_OTHER = "select_button";
        public const string PATH_FRAME_S_TEXT1 = "frame_s/TEXT1";
        public const string PATH_SELECT1_BUTTON = "select1_button";
        public const string PATH_TITLE_TEXT1 = "title/TEXT1";
        public const string PATH_DATATXT_TEXT1 = "datatxt/TEXT1";
        public const string PATH_COMMENT_TEXT = "comment_item/TEXT1";
        public const string PATH_SELECT_EQUIP = "select_equip";
        public const string PATH_EQUIP_ICON = "select_equip/item_txt1/item_icon";
        public const string PATH_EQUIP_NAME = "select_equip/item_txt1/TEXT1";
        /// <summary>
        /// This and the next three paths are the four texts of one row, in the order TEXT1 to TEXT4
        /// in which EquipmentPanel lays them out from left to right.
        /// </summary>
        public const string PATH_EQUIP_LABEL = "select_equip/item_txt1/category/TEXT1";
        public const string PATH_EQUIP_VALUE = "select_equip/item_txt1/category/TEXT2";
        public const string PATH_EQUIP_PLUS = "select_equip/item_txt1/category/TEXT3";
        public const string PATH_EQUIP_BONUS = "select_equip/item_txt1/category/TEXT4";
        public const string PATH_EQUIP_EXP = "select_equip/item_txt1/exp";
        public const string PATH_TOUCH = "Touch";
    }

    /// <summary>The element set: construction binds the mapper; nothing else is set up.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }

        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit() { }
    }

    /// <summary>
    /// These sizes depend on each other: 680-wide lines leave 40 free at each side of the 760-wide
    /// window, three rows of 44 take 132 of its 210 height, and a 40-high icon fits within one row.
    /// </summary>
    public const float WindowWidth = 760, WindowHeight = 210, LineWidth = 680, IconSize = 40, TextSize = 26, LinePitch = 44;

    /// <summary>Builds the template under the screen's root.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var box = CommonDialogs.Window(root, Constants.PATH_ROOT, WindowWidth, WindowHeight);
        // The yes/no panel below gets the same position, so the question comes up where the
        // message stands.
        box.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, 40);
        UiBuild.Panel(box, "Shadow", new Color32(0, 0, 0, 0), 0, 0, 10, 10).Object.SetActive(false);
        // Empty and switched off; it draws nothing but lets PATH_FRAME_D find a node.
        UiBuild.Node(box, "frame_d", 0, 0, 10, 10).SetActive(false);
        LineSet(box, "item_name", 1);
        LineSet(box, "2line", 2);
        LineSet(box, "3line", 3);
        // Sits in the lower right corner: the centre is at 346, -79, so the 28-wide node ends 20
        // short of the window's right edge and 12 above its bottom.
        var push = UiBuild.Node(box, "Textpush", WindowWidth / 2 - 34, -WindowHeight / 2 + 26, 28, 28);
        // The arrow image has the same name as its parent. PATH_TEXTPUSH reaches the outer node,
        // and the image lies one level deeper.
        UiBuild.Panel(push, "Textpush", CommonDialogs.Highlight, 0, 0, 24, 24, 0.5f, 0.5f, Parts.UiPattern.GetSprite(L.ArrowDown))
            .RaycastTarget = false;

        var yn = CommonDialogs.Window(root, Constants.PATH_DIALOG_YN, 560, 220);
        yn.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, 40);
        UiBuild.Text(yn, "TEXT1", "", TextSize, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 80, 520, 40).Object.SetActive(false);
        // Unlike the message window's sets, these two nodes hold no labels or icon; they only give
        // the paths of the yes/no panel something to find.
        UiBuild.Node(yn, "2line", 0, 0, 10, 10).SetActive(false);
        UiBuild.Node(yn, "3line", 0, 0, 10, 10).SetActive(false);
        UiBuild.Node(yn, "frame_d", 0, 0, 10, 10);
        // The rows stand one above the other, as the script's choice moves with the up and down keys.
        CommonDialogs.ChoiceButton(yn, "SelectYes1Button", 0, 44, 460);
        // The lower row is cursor 1 and sends answer 2, while the yes row above is cursor 0 and
        // sends answer 1, as the controller's click handlers have it. Swapping the rows would make
        // the up and down keys run against the picture.
        CommonDialogs.ChoiceButton(yn, "SelectNoButton", 0, -44, 460);

        EquipmentPanel(root);
        return root;
    }

    /// <summary>A line set of k lines, centred in the window, with the item icon beside its first line.</summary>
    private static void LineSet(SceneObject box, string name, int k)
    {
        var set = UiBuild.Node(box, name, 0, 0, LineWidth, LinePitch * k);
        // Height of the first row above the set's middle, chosen so that the rows centre on it:
        // one line stands at 0, two at 22 and -22, three at 44, 0 and -44.
        float top = (k - 1) * LinePitch / 2f;
        for (int j = 0; j < k; j++)
        {
            var t = UiBuild.Text(set, "TEXT" + (j + 1), "", TextSize, TextAlign.MidlineLeft, CommonDialogs.TextColor, 0, top - j * LinePitch,
                LineWidth, LinePitch, 0f, 0.5f);
            // With the pivot at the left middle, the label's x is where its text begins, so moving
            // it to make room for the icon needs no regard to its width.
            t.Rect!.Pivot = new System.Numerics.Vector2(0, 0.5f);
            // A wrapped text would run into the next row, which is only 44 further down.
            t.WordWrap = false;
        }
        // Uses the first row's height, so in a three-line set the icon stands at 44 and not in the
        // middle of the block.
        UiBuild.Panel(set, "item_icon", Color32.White, 0, top, IconSize, IconSize).RaycastTarget = false;
    }

    /// <summary>The equipment panel of the new weapon system: the item with its icon, a details button, the stats and the description.</summary>
    private static void EquipmentPanel(SceneObject root)
    {
        var data = CommonDialogs.Window(root, Constants.PATH_ITEM_DATA, WindowWidth, 150);
        data.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, 150);
        // Built like a one-line set, with the same label pivot and icon size, so text and icon can
        // be placed the same way as in the message window.
        var name = UiBuild.Node(data, "item_name", 0, 20, LineWidth, LinePitch);
        var t = UiBuild.Text(name, "TEXT1", "", TextSize, TextAlign.MidlineLeft, CommonDialogs.TextColor, 0, 0, LineWidth, LinePitch, 0f, 0.5f);
        t.Rect!.Pivot = new System.Numerics.Vector2(0, 0.5f);
        UiBuild.Panel(name, "item_icon", Color32.White, 0, 0, IconSize, IconSize).RaycastTarget = false;
        CommonDialogs.ChoiceButton(data, "select_button", 0, -38, 300);
        data.SetActive(false);

        var comment = CommonDialogs.Window(root, "comment_item", WindowWidth, 140);
        comment.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, -150);
        UiBuild.Text(comment, "TEXT1", "", 22, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 0, LineWidth, 120);

        var equip = CommonDialogs.Window(root, Constants.PATH_SELECT_EQUIP, WindowWidth, 140);
        // Same place and size as the description window above, so the two cover each other and
        // only one may be shown at a time.
        equip.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, -150);
        var row = UiBuild.Node(equip, "item_txt1", 0, 0, LineWidth, 100);
        // The icon's centre is at -316, which puts its right edge at -296; the name beside it is
        // 560 wide around 60 and so starts at -220, clear of the icon.
        UiBuild.Panel(row, "item_icon", Color32.White, -LineWidth / 2 + 24, 20, IconSize, IconSize).RaycastTarget = false;
        UiBuild.Text(row, "TEXT1", "", TextSize, TextAlign.MidlineLeft, CommonDialogs.TextColor, 60, 20, 560, 40);
        var cat = UiBuild.Node(row, "category", 0, -26, LineWidth, 40);
        UiBuild.Text(cat, "TEXT1", "", 22, TextAlign.MidlineLeft, CommonDialogs.TextColor, -200, 0, 120, 40);
        // Right-aligned and ending at -10, while the bonus is left-aligned from 20. Both numbers
        // therefore stay close to the plus sign between them, however many digits they have.
        UiBuild.Text(cat, "TEXT2", "", 22, TextAlign.MidlineRight, CommonDialogs.TextColor, -60, 0, 100, 40);
        UiBuild.Text(cat, "TEXT3", "+", 22, TextAlign.MidlineCenter, CommonDialogs.Highlight, 10, 0, 30, 40);
        UiBuild.Text(cat, "TEXT4", "", 22, TextAlign.MidlineLeft, CommonDialogs.Highlight, 70, 0, 100, 40);
        // Has no text or image of its own; it is the node PATH_EQUIP_EXP leads to.
        UiBuild.Node(row, "exp", 0, -46, 10, 10);
        // Description and stats both start hidden, like the item panel above, so a plain message
        // shows none of the equipment windows until they are switched on.
        comment.SetActive(false);
        equip.SetActive(false);
    }
}
