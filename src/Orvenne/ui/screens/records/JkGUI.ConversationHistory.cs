/*
 * Builds the history screen's scene tree in code and gives the view typed access to its parts.
 * Template creates nodes whose names must match the paths in Constants, because UiElements and
 * RirekiItem look them up by those strings. UiElements takes the line count first; below 1 it
 * writes the empty block's text and stops, otherwise it fills its scroll fields from the results
 * that SetupScrollList leaves in ScrollListVUtility. RirekiItem wraps one row and remembers the
 * colour it was built with, so that a line without a speaker can be drawn in it.
 */
global using RirekiInfo = Orvenne.JkGUI.ConversationHistory;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.Elements;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code RirekiInfo.
/// <summary>
/// The conversation history's paths, element set and row: one row per kept message, speaker lines in green, the
/// empty block when nothing is kept. The template is built in code.
/// </summary>
public static class ConversationHistory
{
    public static class Constants
    {
        /// <summary>
        /// The log frame, the scroll list and the scroll bar are siblings under the root, so hiding
        /// PATH_LOG leaves the other two visible; each has to be switched by its own path.
        /// </summary>
        public const string PATH_LOG_SCROLL = "log_list", PATH_SCROLL_BAR = "scrollbar", PATH_LOG_TEXT_ITEM = "log_list/log_comment",
            PATH_LAYOUT_GROUP = "log_list/Content", PATH_EMPTY = "empty", PATH_EMPTY_TEXT = "empty/TEXT1", PATH_LOG = "log", PATH_BACK_SHADOW = "Shadow";
        /// <summary>
        /// Handed to SetupScrollList as the row count. The count to work with afterwards is
        /// LineInView, read back from the utility, not this value.
        /// </summary>
        public const int ITEM_IN_VIEW = -1;
    }

    /// <summary>The colour of a speaker's line (0xRRGGBB).</summary>
    public const int SpeakerColor = 0x23A052;

    /// <summary>English lines are drawn at this part of the template's size.</summary>
    public const float EnglishScale = 0.91f;

    /// <summary>
    /// With a line count below 1 the row, scroll and layout fields stay null and the sizes stay 0,
    /// so users must test them before building a list.
    /// </summary>
    public sealed class UiElements : UiElementsBase
    {
        public int m_LineMax, LineInView;
        public float ItemHeight, ViewWidth, ViewHeight;
        public RirekiItem? RirekiItem;
        public ScrollView? ScrollRect;
        public VerticalLayout? VerticalLayoutGroup;

        public UiElements(LayoutMapper mapper, int lineMax)
        {
            // Stored before Initialize because OtherInit branches on it; in the other order it
            // would still read 0 and take the empty path.
            m_LineMax = lineMax;
            Initialize(mapper);
        }

        public override void OtherInit()
        {
            var m = Mapper!;
            if (m_LineMax < 1)
            {
                if (m.FindComponent<Label>(Constants.PATH_EMPTY_TEXT) is { } t) t.Text = TEXT6.no[87];
                return;
            }
            RirekiItem = m.GetElement<RirekiItem>(Constants.PATH_LOG_TEXT_ITEM);
            // The row's own height goes into the set-up; the field is then overwritten below with
            // the height the utility settled on.
            ItemHeight = RirekiItem.Root?.UiRect().SizeDelta.Y ?? 0;
            ScrollListVUtility.SetupScrollList(m, Constants.ITEM_IN_VIEW, ItemHeight, Constants.PATH_LOG_SCROLL, Constants.PATH_LAYOUT_GROUP);
            VerticalLayoutGroup = ScrollListVUtility.VerticalGroup;
            ScrollRect = ScrollListVUtility.ScrollView;
            ViewWidth = ScrollListVUtility.ViewWidth;
            ViewHeight = ScrollListVUtility.ViewHeight;
            ItemHeight = ScrollListVUtility.ItemHeight;
            LineInView = ScrollListVUtility.ItemInView;
            // The utility holds its results in static members, so they have to be copied into this
            // object before they are cleared here.
            ScrollListVUtility.ClearResult();
            if (m.FindComponent<RectMask>(Constants.PATH_LOG_SCROLL + "/Viewport") is { } mask)
                mask.Object.UiRect().OffsetMin = mask.Object.UiRect().OffsetMin with { X = -5 };
        }
    }

    /// <summary>One line of the history.</summary>
    public sealed class RirekiItem : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label? Text;
        public Image? Image;
        public SceneObject? ImageObj;
        public LayoutRect? textTrans;
        public int DefColor;
        public float DefFontSize;

        public void Activate() { }
        public void Deactivate() { }

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Text = mapper.FindComponent<Label>("TEXT1");
            textTrans = Text?.Object.UiRect();
            ImageObj = mapper.Find("image1");
            Image = ImageObj?.GetComponent<Image>();
            if (ImageObj != null)
            {
                // The picture is set up with its pivot at zero and then hidden, so a row starts as
                // text alone.
                ImageObj.UiRect().Pivot = Vector2.Zero;
                ImageObj.SetActive(false);
            }
            // Packs the label's colour as 0xRRGGBB and drops its alpha; a row without a label
            // counts as white.
            DefColor = Text is { } t ? t.Color.R << 16 | t.Color.G << 8 | t.Color.B : 0xFFFFFF;
            // Read before the scaling below, so it keeps the unscaled size: a label of 22 gives
            // DefFontSize 22 and is drawn at 22 * 0.91 = 20.02 outside Japanese.
            DefFontSize = Text?.FontSize ?? 0;
            if (Text != null && !Bridge.IsJapan) Text.FontSize = DefFontSize * EnglishScale;
        }

        public void SetRirekiText(string text)
        {
            if (Text != null) Text.Text = text;
        }

        public void SetTextColor(int rgb)
        {
            // The byte casts cut off the higher bits: 0x23A052 gives red 0x23 (35), green 0xA0
            // (160) and blue 0x52 (82). Alpha is forced to 255.
            if (Text != null) Text.Color = new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
        }

        public int GetTextColor() => Text is { } t ? t.Color.R << 16 | t.Color.G << 8 | t.Color.B : 0;
        public void SetRirekiSprite(UiSprite? sprite) { }
    }

    /// <summary>
    /// The list's height is a whole number of rows: 14 * 34 = 476. Change RowH and ListH together
    /// to avoid a cut row at the edge.
    /// </summary>
    public const float RowH = 34, ListW = 900, ListH = 476;

    /// <summary>The template: the framed log with its scroll bar, the empty block, the design shadow.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "Shadow", 0, 0, 10, 10);
        var log = UiBuild.Node(root, "log", 0, 0, 1136, 640);
        F.Window(log, "frame", 0, 10, ListW + 70, ListH + 30);
        var view = ElementTemplates.ScrollViewV(root, "log_list", -20, 10, ListW, ListH).Object;
        var content = UiBuild.Node(view, "Content", 0, 0, ListW, RowH);
        content.Add<VerticalLayout>();
        // The layout node starts inactive, and the sample row is its sibling under the view, not
        // its child.
        content.SetActive(false);
        var row = UiBuild.Node(view, "log_comment", 0, 0, ListW, RowH);
        var text = UiBuild.Text(row, "TEXT1", "", 22, TextAlign.MidlineLeft, CommonDialogs.TextColor, 10, 0, ListW - 20, RowH);
        // With the pivot on the left edge, the position below is where the text begins: -900 / 2 +
        // 10 = -440, which is 10 inside the row. Both lines are needed, since the position is
        // measured to the pivot.
        text.Rect!.Pivot = new Vector2(0, 0.5f);
        text.Rect.AnchoredPosition = new Vector2(-ListW / 2 + 10, 0);
        text.WordWrap = false;
        UiBuild.Panel(row, "image1", Color32.White, 0, 0, 10, 10).RaycastTarget = false;
        ElementTemplates.ScrollBarV(root, "scrollbar", ListW / 2 + 10, 10, 26, ListH);
        var empty = F.Window(root, "empty", 0, 10, 700, 160);
        UiBuild.Text(empty, "TEXT1", "", 24, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 0, 660, 130).RaycastTarget = false;
        return root;
    }
}
