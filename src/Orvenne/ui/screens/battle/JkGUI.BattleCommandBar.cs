global using Btl00_TOP = Orvenne.JkGUI.BattleCommandBar;
using Orvenne.GTEXT6;

namespace Orvenne.JkGUI;

// Screen code Btl00_TOP.
/// <summary>
/// The battle command bar's paths, button and template: five command buttons on the right in two groups ("2" for
/// the second game with "Break", "1" for the first), four system buttons on the left (game speed, retreat, auto,
/// repeat). Each button holds its plates ("button_off", "button_on"), its cursor ("CursorSA"), its label and icons.
/// </summary>
public static class BattleCommandBar
{
    public static class Constants
    {
        public const string PATH_NORMAL = "2", PATH_PLY03 = "1", PATH_SPEED_ICON = "speed_button/command1/icon_speed";
        public static readonly string[] BUTTON_NAMES =
            ["00_button", "01_button", "02_button", "03_button", "04_button", "speed_button", "escape_button", "auto_button", "repeat_button"];
        public const int R_BUTTON_JINKEI = 0, R_BUTTON_DEFENCE = 1, R_BUTTON_SKILL = 2, R_BUTTON_ITEM = 3, R_BUTTON_ATTACK = 4,
            L_BUTTON_SPEED = 5, L_BUTTON_ESCAPE = 6, L_BUTTON_AUTO = 7, L_BUTTON_SAUTO = 8;
        public const int BUTTON_SPEED = 6, BUTTON_ESCAPE = 7, BUTTON_AUTO = 8, BUTTON_SAUTO = 9;
        public const int R_BUTTON_MAX = 5, BUTTON_MAX = 9, SP_BUTTON_MAX = 4, BUTTON_GROUP_NORMAL = 0, BUTTON_GROUP_PLY03 = 1, BUTTON_GROUP_MAX = 2;
        public const float L_BUTTON_X_OFFSET = 100, R_BUTTON_X_OFFSET = 20, ADD_WAIT = 0.05f, BUTTON_MOVE_TIME = 0.3f;
    }

    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
        public override void OtherInit() { }
    }

    /// <summary>A command button: dims with its icons and labels, fades as a whole, swaps its plates when selected.</summary>
    public sealed class UiBtlButton : UiButton
    {
        public static string[] str => [TEXT6.no[5], TEXT6.no[6], TEXT6.no[7], TEXT6.no[8], TEXT6.no[9], TEXT6.no[10], TEXT6.no[11], TEXT6.no[12], TEXT6.no[13]];

        public readonly List<Image> Icon = new();
        public readonly List<SceneObject> m_ItemObj = new();
        public bool IsEnabled { get; private set; }
        public readonly List<Image> m_ImageList = new();
        public readonly List<Label> m_TextList = new();
        public readonly List<Color32> m_TextColorList = new();
        public LayoutRect m_RectTrans;
        public SceneObject? m_ButtonObj, m_ButtonObjActive;
        private readonly List<(Graphic G, Vector4 C)> _plates = new();

        public UiBtlButton(SceneObject obj, int id) : base(obj, id)
        {
            m_RectTrans = obj.UiRect();
            obj.GetComponentsInChildren(m_ImageList, true);
            obj.GetComponentsInChildren(m_TextList, true);
            string label = id >= 0 && id < str.Length ? str[id] : "";
            foreach (var t in m_TextList)
            {
                m_TextColorList.Add(t.Color);
                t.Text = label;
            }
            foreach (var img in m_ImageList)
            {
                if (img.Object.Name == "icon")
                {
                    Icon.Add(img);
                    if (img.Object.Parent is { } p) m_ItemObj.Add(p);
                }
                if (m_ButtonObj == null && img.Object.Name.Contains("button_off", StringComparison.Ordinal)) m_ButtonObj = img.Object;
                if (m_ButtonObjActive == null && img.Object.Name.Contains("button_on", StringComparison.Ordinal)) m_ButtonObjActive = img.Object;
            }
            // The plates keep their own colours, dimmed by the same factor.
            foreach (var plate in new[] { m_ButtonObj, m_ButtonObjActive })
                if (plate != null)
                    foreach (var g in plate.GetComponentsInChildren<Graphic>(true)) _plates.Add((g, g.ColorF));
            SetEnabled(true);
            SetSelected(false);
        }

        /// <summary>Full brightness, or half with grey labels (the button keeps its alpha).</summary>
        public void SetEnabled(bool enabled)
        {
            IsEnabled = enabled;
            float b = enabled ? 1 : 0.5f;
            void Dim(Graphic? g)
            {
                if (g != null) g.ColorF = new Vector4(b, b, b, g.ColorF.W);
            }
            Dim(Button?.TargetGraphic);
            foreach (var i in Icon) Dim(i);
            foreach (var (g, c) in _plates) g.ColorF = new Vector4(c.X * b, c.Y * b, c.Z * b, g.ColorF.W);
            float alpha = Button?.TargetGraphic?.ColorF.W ?? 1;
            for (int i = 0; i < m_TextList.Count; i++)
                m_TextList[i].Color = enabled ? m_TextColorList[i] : Color32.FromFloats(0.5f, 0.5f, 0.5f, alpha);
        }

        public override void SetSelected(bool selected)
        {
            base.SetSelected(selected);
            m_ButtonObj?.SetActive(!selected);
            m_ButtonObjActive?.SetActive(selected);
        }

        public void SetActive(bool shown) => Root.SetActive(shown);

        public void AddAlpha(float d)
        {
            foreach (var g in m_ImageList) g.ColorF = g.ColorF with { W = Math.Clamp(g.ColorF.W + d, 0, 1) };
            foreach (var t in m_TextList) t.ColorF = t.ColorF with { W = Math.Clamp(t.ColorF.W + d, 0, 1) };
        }

        public void SetAlpha(float a)
        {
            foreach (var g in m_ImageList) g.ColorF = g.ColorF with { W = a };
            foreach (var t in m_TextList) t.ColorF = t.ColorF with { W = a };
        }

        public float Alpha => m_ImageList.Count > 0 ? m_ImageList[0].ColorF.W : 1;

        /// <summary>The cursor; with it on, the first icon's holder gives way to the others.</summary>
        public override void SetCursor(bool active)
        {
            base.SetCursor(active);
            for (int i = 0; i < m_ItemObj.Count; i++) m_ItemObj[i].SetActive(active ? i != 0 : i == 0);
        }
    }

    public const float ButtonW = 156, ButtonH = 46, ButtonPitch = 52;
    /// <summary>
    /// The command column stands between the two sides, its middle this far right of the screen's: the enemies' lines
    /// reach no further right than about 540 and the party's no further left than about 740 on the 1136-wide screen
    /// (the battle camera is fixed), so every combatant stays in view while a member chooses; the column slides in from
    /// only <see cref="Constants.R_BUTTON_X_OFFSET"/> to the right, which with the slide's overshoot keeps it in that gap.
    /// </summary>
    public const float CommandCentreX = 70, CommandBottom = 140;
    /// <summary>The four system buttons: a two-by-two block in the bottom left corner, beside the HUD's panels.</summary>
    public const float SystemW = 86, SystemH = 46, SystemPitchX = 90, SystemPitchY = 50, SystemMargin = 6;
    private static readonly Color32 PlateOff = new(40, 58, 130), PlateOn = new(72, 108, 208), TextColor = new(240, 242, 252);

    /// <summary>Builds the template: the two right groups in the middle column and the four left buttons in the corner.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        root.Add<Image>().Color = new Color32(0, 0, 0, 0);
        foreach (var (group, count) in new[] { (Constants.PATH_NORMAL, 5), (Constants.PATH_PLY03, 4) })
        {
            var g = UiBuild.Node(root, group, 0, 0, 0, 0);
            g.UiRect().Stretch();
            // Bottom to top in the order the command keys' grid moves (the second game's "Break" under "Defend"); the
            // first game's group holds "Break" too, hidden: every group has all five.
            int[] order = count == 5 ? [4, 3, 2, 0, 1] : [4, 3, 2, 1];
            for (int k = 0; k < order.Length; k++) Button(g, Constants.BUTTON_NAMES[order[k]], CommandCentreX, CommandBottom + k * ButtonPitch, 0.5f, ButtonW, ButtonH, 22);
            if (count == 4) Button(g, Constants.BUTTON_NAMES[0], CommandCentreX, CommandBottom + 4 * ButtonPitch, 0.5f, ButtonW, ButtonH, 22).SetActive(false);
        }
        for (int k = 0; k < 4; k++)
        {
            // speed and retreat on the upper row, auto and repeat below.
            float x = SystemMargin + (k % 2) * SystemPitchX, y = SystemMargin + (1 - k / 2) * SystemPitchY;
            var b = Button(root, Constants.BUTTON_NAMES[5 + k], x, y, 0, SystemW, SystemH, 18);
            if (k == 0)
            {
                var holder = UiBuild.Node(b, "command1", 0, 0, 40, 40);
                UiBuild.Panel(holder, "icon_speed", Color32.White, 0, 0, 30, 40).RaycastTarget = false;
            }
        }
        return root;
    }

    private static SceneObject Button(SceneObject parent, string name, float x, float y, float anchorX, float w, float h, float font)
    {
        var area = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), x, y, w, h, anchorX, 0);
        var button = area.Object.Add<Button>();
        button.TargetGraphic = area;
        var frame = Parts.UiPattern.GetSprite(Patterns.UiSheetLayout.CursorFrame) is { } f
            ? new UiSprite(f.Texture, f.Rect.X, f.Rect.Y, f.Rect.Width, f.Rect.Height, f.Name) { Border = new Vector4(4) }
            : null;
        var cursor = UiBuild.Panel(area.Object, "CursorSA", frame != null ? Color32.White : CommonDialogs.CursorColor, 0, 0, w + 10, h + 10,
            0.5f, 0.5f, frame);
        cursor.RaycastTarget = false;
        var off = CommonDialogs.Window(area.Object, "button_off", w, h);
        off.GetComponent<Image>()!.RaycastTarget = false;
        var on = UiBuild.Panel(area.Object, "button_on", PlateOn, 0, 0, w, h);
        on.RaycastTarget = false;
        float pad = w > 120 ? 32 : 8;
        UiBuild.Text(area.Object, "TEXT1", "", font, TextAlign.MidlineCenter, TextColor, pad / 4, 0, w - pad, h - 8);
        UiBuild.Text(area.Object, "TEXT2", "", font, TextAlign.MidlineCenter, CommonDialogs.Highlight, pad / 4, 0, w - pad, h - 8);
        return area.Object;
    }
}
