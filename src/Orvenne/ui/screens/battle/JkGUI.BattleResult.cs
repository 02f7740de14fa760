global using Btl07_Result = Orvenne.JkGUI.BattleResult;
namespace Orvenne.JkGUI;

// Screen code Btl07_Result.
/// <summary>
/// The battle result screen's paths, element set and template: the totals window ("data": gold, experience and
/// skill points with their bonuses), the drop boost's clock ("re_time") and one result panel per member
/// ("parameter_4/result/parameter", or "parameter_t" in the second game), stacked downwards.
/// </summary>
public static class BattleResult
{
    public static class Constants
    {
        public const string PATH_COCKPIT_ROOT = "parameter_4", PATH_COCKPIT = "parameter_4/result/parameter",
            PATH_COCKPIT_T = "parameter_4/result/parameter_t",
            PATH_GOLD = "data/goldget_value/number", PATH_GOLD_BONUS = "data/goldbonus_value/number",
            PATH_EXP = "data/expget_value/number", PATH_EXP_BONUS = "data/expbonus_value/number",
            PATH_ENP = "data/enpget_value/number", PATH_ENP_BONUS = "data/enpbonus_value/number",
            PATH_DROP_TIME_ROOT = "re_time", PATH_DROP_TIME = "re_time/time/time_number/number";
    }

    /// <summary>The panel layout (per game) and the digit layouts of the totals and the clock.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public string CockpitPath { get; private set; } = Constants.PATH_COCKPIT;
        public MapperLayout<Elements.UiDigit>? GoldLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? GoldBonusLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? ExpLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? ExpBonusLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? DropTimeLayout { get; private set; }
        /// <summary>Never bound: the highest combo has no place on this screen.</summary>
        public MapperLayout<Elements.UiDigit>? HitLayout { get; private set; }

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            // Each game has its panel; the other game's stays hidden.
            bool first = Bridge.Orven1Flg;
            CockpitPath = first ? Constants.PATH_COCKPIT : Constants.PATH_COCKPIT_T;
            m.Find(first ? Constants.PATH_COCKPIT_T : Constants.PATH_COCKPIT)?.SetActive(false);
            GoldLayout = Digits(m, Constants.PATH_GOLD);
            GoldBonusLayout = Digits(m, Constants.PATH_GOLD_BONUS);
            ExpLayout = Digits(m, Constants.PATH_EXP);
            ExpBonusLayout = Digits(m, Constants.PATH_EXP_BONUS);
            DropTimeLayout = Digits(m, Constants.PATH_DROP_TIME);
        }

        // A digit template's layout is its holder's (the template is the holder's first child).
        private static MapperLayout<Elements.UiDigit> Digits(LayoutMapper m, string template) =>
            m.GetLayout<Elements.UiDigit>(template[..template.LastIndexOf('/')]);
    }

    // The screen is laid out on the 1136 x 640 canvas: totals on the left, the panels on the right. Panel p's
    // level stands near (538, 112 + 138 p) and its rank t near (728 + 122 (t % 3), 100 + 138 p + 50 (t / 3)),
    // where the result control places its level-up highlights.
    public const float DataX = 30, DataY = 78, DataW = 420, DataH = 220, PanelX = 470, PanelY = 78, PanelW = 575, PanelH = 128,
        PanelSpacing = 10, DigitW = 20, DigitH = 28, SmallDigitW = 14, SmallDigitH = 20, RankW = 122, RankH = 46, RankSpacing = 4;

    public static readonly Color32 Caption = new(200, 210, 240), Bonus = new(255, 255, 0), Banner = new(128, 0, 32),
        HpFill = new(96, 220, 120), MpFill = new(90, 150, 255), SpFill = new(250, 180, 60);

    private static string T(bool japan, string ja, string en) => japan ? ja : en;

    /// <summary>Builds the template under the screen's root.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var title = UiBuild.Text(root, "title", T(japan, "戦闘結果", "Results"), 26, TextAlign.MidlineLeft, CommonDialogs.TextColor, 40, -20, 360, 40, 0, 1);
        title.WordWrap = false;

        var data = CommonDialogs.Window(root, "data", DataW, DataH);
        data.UiRect().At(DataX, -DataY, DataW, DataH, 0, 1);
        (string Key, string Label, int Places)[] rows =
            [("gold", T(japan, "ゴールド", "Gold"), 7), ("exp", T(japan, "経験値", "EXP"), 7), ("enp", T(japan, "スキルポイント", "Skill Points"), 4)];
        for (int i = 0; i < rows.Length; i++)
        {
            float top = 14 + 68 * i;
            UiBuild.Text(data, rows[i].Key + "_caption", rows[i].Label, 22, TextAlign.MidlineLeft, Caption, 20, -top, 230, 28, 0, 1);
            ElementTemplates.Digits(data, rows[i].Key + "get_value", -20, -top, rows[i].Places, DigitW, DigitH, 1, 1);
            UiBuild.Text(data, rows[i].Key + "_bonus_caption", T(japan, "ボーナス ＋", "Bonus +"), 18, TextAlign.MidlineLeft, Bonus,
                48, -(top + 30), 200, 28, 0, 1);
            ElementTemplates.Digits(data, rows[i].Key + "bonus_value", -20, -(top + 30), rows[i].Places, DigitW, DigitH, 1, 1);
        }

        var time = CommonDialogs.Window(root, "re_time", DataW, 56);
        time.UiRect().At(DataX, -554, DataW, 56, 0, 1);   // below where the gained-items window opens
        UiBuild.Text(time, "TEXT1", TEXT5.no[238], 20, TextAlign.MidlineLeft, Caption, 20, 0, 220, 28, 0, 0.5f);
        var clock = UiBuild.Node(time, "time", -20, 0, 9 * DigitW, DigitH, 1, 0.5f);
        ElementTemplates.Digits(clock, "time_number", 0, 0, 9, DigitW, DigitH);

        var panels = UiBuild.Node(root, Constants.PATH_COCKPIT_ROOT, PanelX, -PanelY, PanelW, 4 * PanelH + 3 * PanelSpacing, 0, 1);
        panels.Add<VerticalLayout>().Spacing = PanelSpacing;
        panels.GetComponent<VerticalLayout>()!.Enabled = false;   // the panels place themselves
        var result = UiBuild.Node(panels, "result", 0, 0, PanelW, PanelH, 0, 1);
        Panel(result, "parameter", japan);
        Panel(result, "parameter_t", japan);
        return root;
    }

    /// <summary>One member's result panel (both games use one shape; the first game hides its SP).</summary>
    private static void Panel(SceneObject parent, string name, bool japan)
    {
        var p = CommonDialogs.Window(parent, name, PanelW, PanelH);
        p.UiRect().At(PanelW / 2, -PanelH / 2, PanelW, PanelH, 0, 1);
        p.UiRect().Pivot = new Vector2(0.5f, 0.5f);
        p.GetComponent<Image>()!.RaycastTarget = false;
        UiBuild.Panel(p, "st_bup_p", Color32.White, 8, -36, 48, 48, 0, 1).RaycastTarget = false;
        var nameText = UiBuild.Text(p, "TEXT1", "", 20, TextAlign.MidlineLeft, CommonDialogs.TextColor, 10, -4, 186, 28, 0, 1);
        nameText.WordWrap = false;

        // Level and the experience to the next level stand beside the face, one above the other.
        var lv = UiBuild.Node(p, "lv.", 64, -36, 132, 26, 0, 1);
        UiBuild.Text(lv, "Caption", "Lv", 18, TextAlign.MidlineLeft, Caption, 0, 0, 36, 26, 0, 0.5f);
        ElementTemplates.Digits(lv, "value", -4, 0, 3, SmallDigitW, SmallDigitH, 1, 0.5f);
        var next = UiBuild.Node(p, "next_exp", 64, -62, 132, 26, 0, 1);
        UiBuild.Text(next, "Caption", T(japan, "つぎ", "Next"), 16, TextAlign.MidlineLeft, Caption, 0, 0, 48, 26, 0, 0.5f);
        ElementTemplates.Digits(next, "value", -4, 0, 9, SmallDigitW, SmallDigitH, 1, 0.5f);

        (string Key, string Label, Color32 Fill)[] points = [("hp", "HP", HpFill), ("mp", ElementTemplates.PointsLabel(japan), MpFill), ("sp", "SP", SpFill)];
        for (int i = 0; i < points.Length; i++)
        {
            var row = UiBuild.Node(p, points[i].Key, 8 + 188 * i, -98, 182, 24, 0, 1);
            UiBuild.Text(row, "Caption", points[i].Label, 16, TextAlign.MidlineLeft, Caption, 0, 0, 30, 24, 0, 0.5f);
            ElementTemplates.Digits(row, "value", 30, 0, 5, SmallDigitW, SmallDigitH, 0, 0.5f);
            var bar = ElementTemplates.Gauge(row, points[i].Key.ToUpperInvariant() + "bar", 104, 0, 72, 10, points[i].Fill, 0, 0.5f);
            bar.Object.Parent!.UiRect().Pivot = new Vector2(0, 0.5f);
        }

        var rank = UiBuild.Node(p, "rank", 198, -2, 3 * RankW, 2 * RankH + RankSpacing, 0, 1);
        var grid = rank.Add<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.CellSize = new Vector2(RankW, RankH);
        grid.Spacing = new Vector2(0, RankSpacing);
        var cell = UiBuild.Node(rank, "parameter", 0, 0, RankW, RankH);
        UiBuild.Panel(cell, "skill_icon", Color32.White, 4, 0, 28, 28, 0, 0.5f).RaycastTarget = false;
        // TEXT3 names the element (the screen sets it), TEXT4 heads the points to the next rank.
        UiBuild.Text(cell, "TEXT3", "", 16, TextAlign.MidlineLeft, Caption, 34, -2, 56, 20, 0, 1).WordWrap = false;
        UiBuild.Text(cell, "TEXT1", "", 18, TextAlign.MidlineRight, CommonDialogs.TextColor, -6, -2, 32, 20, 1, 1);
        UiBuild.Text(cell, "TEXT4", TEXT5.no[1522], 14, TextAlign.MidlineLeft, Caption, 34, -24, 56, 20, 0, 1);
        UiBuild.Text(cell, "TEXT2", "", 18, TextAlign.MidlineRight, CommonDialogs.TextColor, -6, -24, 32, 20, 1, 1);

        // The learned-skill strip waits beyond the panel's right edge and slides in to 0, across the middle of the panel
        // (over the element ranks, never over HP and MP); its holder clips it to the panel's inside.
        var holder = UiBuild.Node(p, "resultList", 8, -50, PanelW - 16, 30, 0, 1);
        holder.Add<RectMask>();
        var strip = UiBuild.Panel(holder, "list", Banner, PanelW, 0, PanelW - 16, 28, 0, 0.5f);
        strip.RaycastTarget = false;
        var frame = UiBuild.Node(strip.Object, "frame_s");
        frame.UiRect().Stretch();
        var mask = UiBuild.Node(frame, "resultList");
        mask.UiRect().Stretch();
        var text = UiBuild.Node(mask, "list");
        text.UiRect().Stretch(14, 0, 0, 0);
        UiBuild.Text(text, "TEXT1", "", 20, TextAlign.MidlineLeft, new Color32(255, 255, 128));
    }
}
