global using Btl00_BASE = Orvenne.JkGUI.BattleHud;
using L = Orvenne.Patterns.UiSheetLayout;

namespace Orvenne.JkGUI;

// Screen code Btl00_BASE.
/// <summary>
/// The battle HUD's paths, element set and template: the row of status panels at the foot of the screen
/// ("btl_cockpit", its first child the panel template), the turn-order bar ("activebar"), the message line
/// ("message1"), a story battle's first line above it ("story_line") and the combo counter ("hit").
/// </summary>
public static class BattleHud
{
    public static class Constants
    {
        public const string PATH_INFO_LIST = "info_list", PATH_COCKPIT_ROW = "btl_cockpit", PATH_COCKPIT = "btl_cockpit/cockpit",
            PATH_COCKPIT_NUMBER = "btl_cockpit/cockpit/cockpit/value", PATH_ACTIVEBAR = "./activebar", PATH_MESSAGE = "message1",
            PATH_MESSAGE_TEXT = "message1/TEXT1", PATH_STORY_LINE = "story_line", PATH_STORY_LINE_TEXT = "story_line/TEXT1", PATH_HIT_DIGITS = "hit/hit_number", PATH_HIT_NUMBER = "hit/hit_number", PATH_HIT = "./hit";
    }

    /// <summary>The three layouts: the panels, the panel digits (on the template, before the panels are made), the combo digits.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<Elements.UiCockpit>? CockpitLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? NumberLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? HitNumberLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? CursorLayout { get; private set; }

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            CockpitLayout = Mapper!.GetLayout<Elements.UiCockpit>(Constants.PATH_COCKPIT_ROW);
            NumberLayout = Mapper.GetLayout<Elements.UiDigit>(Constants.PATH_COCKPIT_NUMBER);
            HitNumberLayout = Mapper.GetLayout<Elements.UiDigit>(Constants.PATH_HIT_DIGITS);
        }
    }

    /// <summary>
    /// The two line windows: the story line's width and the message line's, their height, the spacing between them, the right
    /// margin and the story line's top (from the screen's top; the message line stands below it).
    /// </summary>
    public const float LineWidth = 680, MessageWidth = 560, LineHeight = 40, LineSpacing = 4, LineRight = 16, LineTop = -50;

    public const float PanelWidth = 186, PanelHeight = 108, PanelSpacing = 2, DigitW = 20, DigitH = 28, RowPitch = 32;
    public static readonly Color32 ActiveFrame = new(255, 214, 40), HpFill = new(96, 220, 120), MpFill = new(90, 150, 255),
        SpFill = new(250, 180, 60), Caption = new(200, 210, 240);

    /// <summary>Builds the template under the screen's root.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, Constants.PATH_INFO_LIST, 0, 0, 10, 10).SetActive(false);

        var row = UiBuild.Node(root, Constants.PATH_COCKPIT_ROW, -PanelWidth / 2, 4, 1136, PanelHeight, 0.5f, 0);
        row.UiRect().Pivot = new Vector2(0, 0);
        var h = row.Add<HorizontalLayout>();
        h.Spacing = PanelSpacing;
        h.ChildAlignment = BoxAlign.LowerLeft;
        Panel(row, japan);

        ActiveBar(root);

        // The message line and, above it (below the turn-order bar), a story battle's first line, so that the actions'
        // words do not wipe it away while it is read. Both stand in the top right, over the open ground between the
        // two sides and above the party's heads: the back of the enemies' side (the person on the stage, the back
        // row's heads) stays in sight.
        // The message line, lower, is narrower: it keeps right of the back row's heads, which reach up beside it.
        var msg = CommonDialogs.Window(root, Constants.PATH_MESSAGE, MessageWidth, LineHeight);
        msg.UiRect().At(-LineRight, LineTop - LineHeight - LineSpacing, MessageWidth, LineHeight, 1, 1);
        UiBuild.Text(msg, "TEXT1", "", 22, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 0, MessageWidth - 30, LineHeight - 4);
        var story = CommonDialogs.Window(root, Constants.PATH_STORY_LINE, LineWidth, LineHeight);
        story.UiRect().At(-LineRight, LineTop, LineWidth, LineHeight, 1, 1);
        UiBuild.Text(story, "TEXT1", "", 22, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 0, LineWidth - 30, LineHeight - 4);

        // The combo counter stays up while the next member aims: it stands at the top right beside the turn-order
        // bar, above the name line's end and the target windows (which start 144 down).
        var hit = UiBuild.Node(root, "hit", -40, -6, 220, 60, 1, 1);
        var num = UiBuild.Node(hit, "hit_number", -40, 0, 4 * 28, 36);
        var digits = num.Add<HorizontalLayout>();
        digits.ChildAlignment = BoxAlign.MiddleRight;
        var digit = UiBuild.Panel(num, "number", Color32.White, 0, 0, 28, 36);
        digit.RaycastTarget = false;
        digit.PreserveAspect = true;
        // The word after the count: the plural (TEXT1) or, for a single hit, the singular (TEXT2).
        UiBuild.Text(hit, "TEXT1", japan ? "ヒット" : "HITS", 22, TextAlign.MidlineLeft, CommonDialogs.Highlight, 60, 0, 90, 36);
        UiBuild.Text(hit, "TEXT2", japan ? "ヒット" : "HIT", 22, TextAlign.MidlineLeft, CommonDialogs.Highlight, 60, 0, 90, 36).Object.SetActive(false);
        return root;
    }

    public const float IconW = 60, IconH = 36, IconSpacing = 4;

    /// <summary>
    /// How far the acting combatant's icon (the first) stands below the row: half an icon, so that it steps out of the
    /// line at its head (a whole row lower it read as a thirteenth face wrapped to a second row).
    /// </summary>
    public const float ActiveDrop = IconH / 2;

    /// <summary>
    /// The turn-order bar: "active_area" (the clipped strip) holding "active_icon" (its grid gives the pitch and
    /// the first icon's drop: the cell height plus the vertical spacing) with the icon template "icon/active", and the
    /// target arrow "target_arrow" under the dropped icon.
    /// </summary>
    private static void ActiveBar(SceneObject root)
    {
        var bar = UiBuild.Node(root, "activebar", 16, -6, 13 * (IconW + IconSpacing) + 8, IconH + ActiveDrop + 24, 0, 1);
        // The bar's own rectangle clips what slides beyond the row; "active_area" marks the visible strip.
        bar.Add<RectMask>();
        var area = UiBuild.Panel(bar, "active_area", new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        area.Rect!.Stretch();
        area.RaycastTarget = false;
        var row = UiBuild.Node(bar, "active_icon", 4, -4, 13 * (IconW + IconSpacing), IconH, 0, 1);
        var grid = row.Add<GridLayout>();
        grid.CellSize = new Vector2(IconW, IconH);
        grid.Spacing = new Vector2(IconSpacing, ActiveDrop - IconH);
        grid.Enabled = false;
        var icons = UiBuild.Node(row, "icon", 0, 0, 0, 0);
        icons.UiRect().Stretch();
        var icon = UiBuild.Node(icons, "active", 0, 0, IconW, IconH, 0, 0.5f);
        UiBuild.Panel(icon, "CursorSA", ActiveFrame, 0, 0, IconW + 6, IconH + 6).RaycastTarget = false;
        // Faces, frames and enemy pictures keep their proportions inside the wider slot (named entries fill it).
        var frame = UiBuild.Panel(icon, "frame_el", Color32.White, 0, 0, IconW, IconH);
        frame.RaycastTarget = false;
        frame.PreserveAspect = true;
        var monster = UiBuild.Panel(icon, "mons_icon", Color32.White, 0, 0, IconW - 6, IconH - 6);
        monster.RaycastTarget = false;
        monster.PreserveAspect = true;
        // The name stands in for the picture while there is none.
        var name = UiBuild.Text(icon, "TEXT1", "", 16, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 0, IconW - 4, IconH - 4);
        name.WordWrap = false;
        var arrow = UiBuild.Panel(bar, "target_arrow", new Color32(255, 214, 40, 220), 4 + IconW / 2, -(4 + IconH + ActiveDrop + 4), IconW / 2, 6, 0, 1);
        arrow.RaycastTarget = false;
    }

    /// <summary>One status panel: the active frame behind the window, the window with face, name, captions, digits and gauges, and the condition strip above.</summary>
    private static void Panel(SceneObject row, bool japan)
    {
        var p = UiBuild.Node(row, "cockpit", 0, 0, PanelWidth, PanelHeight, 0, 0);
        UiBuild.Panel(p, "CursorSA", ActiveFrame, 0, 0, PanelWidth + 6, PanelHeight + 6).RaycastTarget = false;
        var w = CommonDialogs.Window(p, "cockpit", PanelWidth, PanelHeight);
        UiBuild.Panel(w, "CursorSA", new Color32(255, 220, 120, 24), 0, 0, PanelWidth - 8, PanelHeight - 8).RaycastTarget = false;
        UiBuild.Panel(w, "st_bup_p", new Color32(0, 0, 0, 0), -68, 24, 44, 44).RaycastTarget = false;
        var name = UiBuild.Text(w, "TEXT1", "", 14, TextAlign.MidlineCenter, CommonDialogs.TextColor, -68, -16, 50, 20);
        name.WordWrap = false;
        Elements.UiMenuCockpit.CpMarks(w, -68, -38);
        Elements.UiMenuCockpit.GaugeRows(w, japan, 34, -30, 37, 17, 100, RowPitch);
        Elements.UiMenuCockpit.ValueDigits(w, 37, BattleHudView.KETA_MAX, DigitW, DigitH, RowPitch);

        UiBuild.Node(p, "status", 0, 0, 10, 10).SetActive(false);
        var cond = UiBuild.Node(p, "condition_list", 0, PanelHeight / 2 + 20, PanelWidth, 34);
        var strip = cond.Add<HorizontalLayout>();
        strip.Spacing = 4;
        strip.ChildAlignment = BoxAlign.MiddleLeft;
        ConditionSlot(cond);
    }

    /// <summary>A condition slot: "condition" (icon and turns) and "parameter" (badge, stat icon, arrow and rank).</summary>
    private static void ConditionSlot(SceneObject parent)
    {
        var data = UiBuild.Node(parent, "data", 0, 0, 34, 34);
        var c = UiBuild.Node(data, "condition", 0, 0, 34, 34);
        UiBuild.Panel(c, "icon", Color32.White, 0, 0, 32, 32).RaycastTarget = false;
        UiBuild.Panel(c, "number", Color32.White, 10, -10, 14, 20).RaycastTarget = false;
        var q = UiBuild.Node(data, "parameter", 0, 0, 34, 34);
        UiBuild.Panel(q, "icon", Color32.White, 0, 0, 32, 32).RaycastTarget = false;
        UiBuild.Panel(q, "ef_Parameter1", Color32.White, -6, 4, 24, 24).RaycastTarget = false;
        UiBuild.Panel(q, "ef_ParameterUD1", Color32.White, 10, 8, 16, 16).RaycastTarget = false;
        UiBuild.Panel(q, "number", Color32.White, 10, -10, 14, 20).RaycastTarget = false;
    }
}
