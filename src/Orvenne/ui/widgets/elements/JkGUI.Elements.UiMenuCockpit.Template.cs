namespace Orvenne.JkGUI;

public static partial class Elements
{
    public partial class UiMenuCockpit
    {
        public const float PanelWidth = 180, PanelHeight = 112, DigitW = 18, DigitH = 26, RowPitch = 30;

        public static readonly Color32 HpFill = new(96, 220, 120), MpFill = new(90, 150, 255), SpFill = new(250, 180, 60),
            Caption = new(200, 210, 240), CursorSelect = new(250, 214, 90), CursorDecision = new(255, 140, 60);

        /// <summary>
        /// Builds a panel template named <paramref name="name"/>: the cursor images, both gauge rows (each with its
        /// face, name, captions, gauges and one digit template for fifteen places), the status view and the top marker.
        /// </summary>
        public static SceneObject Template(SceneObject parent, string name, bool japan, float x = 0, float y = 0, float anchorX = 0.5f, float anchorY = 0.5f)
        {
            var p = UiBuild.Node(parent, name, x, y, PanelWidth, PanelHeight, anchorX, anchorY);
            var hit = p.Add<Image>();
            hit.Color = new Color32(0, 0, 0, 0);
            var cursor = UiBuild.Node(p, PATH_CURSOR, 0, 0, PanelWidth + 8, PanelHeight + 8);
            UiBuild.Panel(cursor, "CursorSA", CursorSelect, 0, 0, PanelWidth + 8, PanelHeight + 8).RaycastTarget = false;
            UiBuild.Panel(cursor, "CursorSK", CursorDecision, 0, 0, PanelWidth + 8, PanelHeight + 8).RaycastTarget = false;
            Row(p, "cockpit", true, japan);
            Row(p, "cockpit_t", false, japan);
            StatusView(p);
            var top = UiBuild.Text(p, PATH_TOP_ICON, "▼", 20, TextAlign.MidlineCenter, CursorSelect, 0, PanelHeight / 2 + 10, 30, 24);
            top.Object.SetActive(false);
            return p;
        }

        private static void Row(SceneObject p, string name, bool cpMarks, bool japan)
        {
            var w = CommonDialogs.Window(p, name, PanelWidth, PanelHeight);
            var face = UiBuild.Panel(w, "st_bup_p", new Color32(0, 0, 0, 0), -62, 20, 48, 48);
            face.RaycastTarget = false;
            var label = UiBuild.Text(w, "TEXT1", "", 16, TextAlign.MidlineCenter, CommonDialogs.TextColor, -62, -18, 52, 22);
            label.WordWrap = false;
            if (cpMarks) CpMarks(w, -62, -40);
            GaugeRows(w, japan, 32, -20, 40, 15, 90, RowPitch);
            ValueDigits(w, 40, KETA_MAX, DigitW, DigitH, RowPitch);
        }

        /// <summary>The command-point marks of a panel's window <paramref name="w"/>, centred at (x, y): a dark slot and its lit mark each.</summary>
        public static void CpMarks(SceneObject w, float x, float y)
        {
            var cp = UiBuild.Node(w, "CPgauge", x, y, 48, 12);
            for (int j = 0; j < CP_POINT_MAX; j++)
            {
                var slot = UiBuild.Panel(cp, (j + 1).ToString(), new Color32(40, 44, 70), -18 + j * 12, 0, 9, 9);
                slot.RaycastTarget = false;
                UiBuild.Panel(slot.Object, "on", CommonDialogs.Highlight, 0, 0, 9, 9).RaycastTarget = false;
            }
        }

        /// <summary>
        /// The HP, energy and SP rows of a panel's window: a caption at <paramref name="captionX"/> and a gauge of
        /// <paramref name="gaugeWidth"/> at <paramref name="gaugeX"/>, <paramref name="gaugeDrop"/> below it; the first row at <paramref name="top"/>.
        /// </summary>
        public static void GaugeRows(SceneObject w, bool japan, float top, float captionX, float gaugeX, float gaugeDrop, float gaugeWidth, float rowPitch)
        {
            string[] heads = ["ef_HP", "ef_MP", "ef_SP"], caps = ["HP", ElementTemplates.PointsLabel(japan), "SP"], bars = ["HPbar", "MPbar", "SPbar"];
            Color32[] fills = [HpFill, MpFill, SpFill];
            for (int k = 0; k < 3; k++)
            {
                float y = top - k * rowPitch;
                UiBuild.Text(w, heads[k], caps[k], 16, TextAlign.MidlineCenter, Caption, captionX, y, 30, 22);
                ElementTemplates.Gauge(w, bars[k], gaugeX, y - gaugeDrop, gaugeWidth, 6, fills[k]);
            }
        }

        /// <summary>The digit grid of the three rows' values at <paramref name="x"/>: <paramref name="columns"/> digits a row and one digit template.</summary>
        public static void ValueDigits(SceneObject w, float x, int columns, float digitW, float digitH, float rowPitch)
        {
            var value = UiBuild.Node(w, "value", x, 2, columns * digitW, 3 * rowPitch);
            var grid = value.Add<GridLayout>();
            grid.CellSize = new Vector2(digitW, digitH);
            grid.Spacing = new Vector2(0, rowPitch - digitH);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = columns;
            UiBuild.Panel(value, "number", Color32.White, 0, 0, digitW, digitH).RaycastTarget = false;
        }

        // The shops' status view: the face, atk and def, then str, vit, int, spd and mvit, each a caption, four digits and a mark.
        private static void StatusView(SceneObject p)
        {
            var w = CommonDialogs.Window(p, "status", PanelWidth, PanelHeight);
            UiBuild.Panel(w, "st_bup_p", new Color32(0, 0, 0, 0), -62, 24, 44, 44).RaycastTarget = false;
            var atk = UiBuild.Node(w, "atk_def", -62, -26, 56, 40);
            Stat(atk, "atk", "ATK", 0, 10);
            Stat(atk, "def", "DEF", 0, -10);
            var str = UiBuild.Node(w, "str_vit", 30, 0, 110, PanelHeight - 12);
            string[] names = ["str", "vit", "mnd", "agl", "mvit"], caps = ["STR", "VIT", "INT", "SPD", "MDF"];
            for (int i = 0; i < names.Length; i++) Stat(str, names[i], caps[i], 0, 40 - i * 20);
            // "Equip NG" under the face, clear of the values (the atk/def block is hidden where the mark shows).
            var x = UiBuild.Panel(w, "icon_X", new Color32(200, 50, 60), -63, -22, 46, 18);
            x.RaycastTarget = false;
            var ng = UiBuild.Text(w, "TEXT1", "", 12, TextAlign.MidlineCenter, Color32.White, -63, -22, 46, 18);
            ng.WordWrap = false;
        }

        private static void Stat(SceneObject parent, string name, string caption, float x, float y)
        {
            var s = UiBuild.Node(parent, name, x, y, 110, 18);
            UiBuild.Text(s, "TEXT1", caption, 13, TextAlign.MidlineLeft, Caption, -34, 0, 40, 18);
            ElementTemplates.Digits(s, "value", 22, 0, STAT_KETA, 10, 16);
            UiBuild.Panel(s, "ef_plusminus", Color32.White, 52, 0, 12, 12).RaycastTarget = false;
            // The shop form's member value, left of the change (hidden elsewhere).
            ElementTemplates.Digits(s, "base", ShopBaseX, 0, STAT_KETA, 10, 16).SetActive(false);
        }

        /// <summary>The shop form's places in a stat row: caption, member value, mark and change; and the rows' block.</summary>
        public const float ShopCaptionX = -46, ShopBaseX = -12, ShopSignX = 16, ShopChangeX = 34, ShopRowsY = 0;
    }
}
