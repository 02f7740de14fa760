global using Menu09_Strategy = Orvenne.JkGUI.PartyOrder;
using static Orvenne.JkGUI.StrategyTemplates;
namespace Orvenne.JkGUI;

// Screen code Menu09_Strategy.
/// <summary>
/// The party order screen's parts: the template paths (one layout root per party size, each with its rows of two
/// cells and its reserve places), the element set, which shows the root and the legend of the party's size, and
/// the template built in code.
/// </summary>
public static class PartyOrder
{
    public static class Path
    {
        public const string MENU_BG = "./menu_bg", LEGEND = "formation_txt", LEGEND2 = "formation2_txt", TITLE = "title/TEXT1", GUIDE = "title/TEXT2";

        public static readonly string[] CHAR_ROOT = Enumerable.Range(1, 6).Select(n => "formation_top/chr_position/chr" + n).ToArray();

        /// <summary>Per party size n (entry n - 1): the cell template of each row, then of each reserve place.</summary>
        public static readonly string[][] SELECT_CHAR = Enumerable.Range(1, 6)
            .Select(n => Enumerable.Range(1, n).Select(k => $"formation_top/chr_position/chr{n}/select{k}/select_cha").ToArray()).ToArray();
    }

    public sealed class UiElements : UiElementsBase
    {
        public const int MAIN_PARTY_MAX = 4;

        public Label? m_Title, m_Guide;

        public UiElements(LayoutMapper mapper, int charMax) : base(mapper)
        {
            var legend = mapper.Find(Path.LEGEND);
            var legend2 = mapper.Find(Path.LEGEND2);
            bool reserve = charMax > MAIN_PARTY_MAX;
            legend?.SetActive(!reserve);
            legend2?.SetActive(reserve);
            if (!reserve)
            {
                Set(mapper, Path.LEGEND + "/TEXT1", 1277);
                Set(mapper, Path.LEGEND + "/TEXT2", 1278);
            }
            else
            {
                Set(mapper, Path.LEGEND2 + "/TEXT1", 1279);
                Set(mapper, Path.LEGEND2 + "/TEXT2", 1280);
                Set(mapper, Path.LEGEND2 + "/TEXT3", 1281);
            }
            m_Title = mapper.FindComponent<Label>(Path.TITLE);
            if (m_Title != null) m_Title.Text = TEXT5.no[1282];
            m_Guide = mapper.FindComponent<Label>(Path.GUIDE);
        }

        private static void Set(LayoutMapper m, string path, int text)
        {
            if (m.FindComponent<Label>(path) is { } l) l.Text = TEXT5.no[text];
        }
    }

    // ---- the template ----

    public const float CellW = 150, CellH = 84, RowPitch = 96, BattleX = -150, ReserveX = 260;
    private static readonly Color32 Clear = new(0, 0, 0, 0), Front = new(150, 70, 52, 230), Back = new(52, 78, 150, 230), Gold = SuppliesList.Gold;

    public static SceneObject Template(SceneObject root, bool japan)
    {
        StrategyTemplates.Backdrop(root);
        var top = UiBuild.Node(root, "formation_top", 0, 0, 1136, 640);
        var frame = CommonDialogs.Window(top, "frame", 760, 430);
        frame.UiRect().AnchoredPosition = new Vector2(40, 12);
        UiBuild.Text(frame, "vanguard", japan ? "前衛" : "Vanguard", 18, TextAlign.MidlineCenter, Gold, BattleX - 40 - CellW / 2 - 2, 190, CellW, 26);
        UiBuild.Text(frame, "rearguard", japan ? "後衛" : "Rearguard", 18, TextAlign.MidlineCenter, Gold, BattleX - 40 + CellW / 2 + 2, 190, CellW, 26);
        UiBuild.Text(frame, "reserve", japan ? "控え" : "Reserve", 18, TextAlign.MidlineCenter, Gold, ReserveX - 40, 190, CellW, 26);
        var pos = UiBuild.Node(top, "chr_position", 0, 0, 1136, 640);
        for (int n = 1; n <= 6; n++)
        {
            var chr = UiBuild.Node(pos, "chr" + n, 0, 0, 1136, 640);
            for (int k = 1; k <= n; k++)
            {
                bool reserve = k > 4;
                float x = reserve ? ReserveX : BattleX, y = 160 - RowPitch * (reserve ? k - 5 : k - 1) - 28;
                var select = UiBuild.Node(chr, "select" + k, x, y, reserve ? CellW : 2 * CellW + 4, CellH);
                var row = select.Add<HorizontalLayout>();
                row.Spacing = 4;
                row.ChildAlignment = BoxAlign.MiddleCenter;
                Cell(select);
            }
            chr.SetActive(false);
        }
        var legend = CommonDialogs.Window(root, "formation_txt", 1100, 96);
        legend.UiRect().AnchoredPosition = new Vector2(0, -262);
        Left(legend, "TEXT1", 18, Color32.White, -530, 18, 1060);
        Left(legend, "TEXT2", 18, Color32.White, -530, -14, 1060);
        var legend2 = CommonDialogs.Window(root, "formation2_txt", 1100, 96);
        legend2.UiRect().AnchoredPosition = new Vector2(0, -262);
        Left(legend2, "TEXT1", 17, Color32.White, -530, 26, 1060);
        Left(legend2, "TEXT2", 17, Color32.White, -530, 0, 1060);
        Left(legend2, "TEXT3", 17, Color32.White, -530, -26, 1060);
        return root;
    }

    /// <summary>A cell: its button with the front and back panels, the figure, the key cursor icon and the selection frame.</summary>
    private static void Cell(SceneObject parent)
    {
        var cha = UiBuild.Node(parent, "select_cha", 0, 0, CellW, CellH);
        var btn = UiBuild.Panel(cha, "cha_button", Clear, 0, 0, CellW, CellH);
        btn.Object.Add<Button>().TargetGraphic = btn;
        // The panels carry their look in their pictures: the screen tints them white (bright) or grey.
        Zone(btn.Object, "zone1", Orvenne.Patterns.UiSheetLayout.ButtonPlate, Front);
        Zone(btn.Object, "zone2", 0, Back).Object.SetActive(false);
        SmithyTop.Box(btn.Object, "chip", Color32.White, 0, 0, 48, 64);
        var icon = SmithyTop.Box(btn.Object, "cursor_icon", Gold, -CellW / 2 + 12, CellH / 2 - 12, 14, 14);
        icon.Object.SetActive(false);
        SmithyTop.CursorBox(btn.Object, "CursorSA", CellW + 8, CellH + 8);
    }

    private static Image Zone(SceneObject parent, string name, int pattern, Color32 flat)
    {
        var s = Parts.UiPattern.GetSprite(pattern);
        var sprite = s != null ? new UiSprite(s.Texture, s.Rect.X, s.Rect.Y, s.Rect.Width, s.Rect.Height, s.Name) { Border = new Vector4(8) } : null;
        var img = UiBuild.Panel(parent, name, sprite != null ? Color32.White : flat, 0, 0, CellW - 4, CellH - 4, 0.5f, 0.5f, sprite);
        if (sprite != null) img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        return img;
    }
}
