global using Menu09_strategy02 = Orvenne.JkGUI.TacticsScreen;
using static Orvenne.JkGUI.StrategyTemplates;
namespace Orvenne.JkGUI;

// Screen code Menu09_strategy02.
/// <summary>
/// The tactics screen's parts: a member button of the face row, a rate row (the four custom rows and the tactic
/// row share their parts: the label, the centre button with its rate words, the two swinging arrows), the paths
/// and the template built in code.
/// </summary>
public static class TacticsScreen
{
    public static class Constants
    {
        public const string PATH_CHARA = "strategy_top/chr_select/select/select_date", PATH_CHARA_LIST = "strategy_top/chr_select/select",
            PATH_CUSTOM = "strategy_top/strategy/list/select/select_data", PATH_CUSTOM_LIST = "strategy_top/strategy/list/select",
            PATH_SAKUSEN = "strategy_top/strategy/select_data", PATH_SOFT_BUTTON = "soft_button", PATH_TITLE = "title/TEXT1",
            PATH_TITLE_SETUMEI = "title/TEXT2", PATH_MENU_BG = "./menu_bg";
    }

    /// <summary>A member's face button: the face, the key cursor and the chosen marker.</summary>
    public sealed class UiCharaButtton : SelectableElement
    {
        public Image? m_Face, m_Chosen;
        public int chr_no, sakusen_no;
        public bool IsChosen { get; private set; }

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Button = mapper.Get("select_button").GetComponent<Button>();
            m_Face = mapper.FindComponent<Image>("select_button/chr_icon");
            m_Chosen = mapper.FindComponent<Image>("select_button/CursorSK");
            var c = mapper.FindComponent<Image>("select_button/CursorSA");
            Cursor = new SelectableCursor(c, c);
            SetSelected(false);
            SetChosen(false);
        }

        public void SetFace(UiSprite? sprite)
        {
            if (sprite == null || m_Face == null) return;
            m_Face.Sprite = sprite;
            m_Face.Color = Color32.White;
        }

        public void SetChosen(bool chosen)
        {
            IsChosen = chosen;
            m_Chosen?.Object.SetActive(chosen);
        }

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
        }

        public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));
    }

    /// <summary>
    /// A rate row: its label, the centre button with the rate word (plain and highlighted), the frame and the
    /// highlight frame, the cursor and two arrows that swing outward while the row is highlighted.
    /// </summary>
    public class UiCustomButtton : SelectableElement
    {
        public Label? m_Label, m_Text, m_Text2;
        public Image? m_Frame, m_OnFrame, m_RightImage, m_LeftImage;
        public Button? m_Right, m_Left;
        public int value;
        public bool IsPossible = true;
        public bool IsHighlight { get; private set; }
        public float m_RightX, m_LeftX;
        private Color32 _ink, _ink2, _frame, _right, _left;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Label = mapper.FindComponent<Label>("./TEXT1");
            Button = mapper.Get("select_button").GetComponent<Button>();
            m_Text = mapper.FindComponent<Label>("select_button/TEXT1");
            m_Text2 = mapper.FindComponent<Label>("select_button/TEXT2");
            m_Frame = mapper.FindComponent<Image>("select_button/buttonS") ?? mapper.FindComponent<Image>("select_button/button_220");
            m_OnFrame = mapper.FindComponent<Image>("select_button/button_on");
            m_Right = mapper.Find("scroll_right_button")?.GetComponent<Button>();
            m_Left = mapper.Find("scroll_left_button")?.GetComponent<Button>();
            m_RightImage = mapper.FindComponent<Image>("scroll_right_button/scroll_righ");
            m_LeftImage = mapper.FindComponent<Image>("scroll_left_button/scroll_left");
            if (m_RightImage != null) m_RightX = m_RightImage.Object.UiRect().AnchoredPosition.X;
            if (m_LeftImage != null) m_LeftX = m_LeftImage.Object.UiRect().AnchoredPosition.X;
            var c = mapper.FindComponent<Image>("select_button/CursorSA");
            Cursor = new SelectableCursor(c, c);
            _ink = m_Text?.Color ?? Color32.White;
            _ink2 = m_Text2?.Color ?? Color32.White;
            (_frame, _right, _left) = (m_Frame?.Color ?? Color32.White, m_RightImage?.Color ?? Color32.White, m_LeftImage?.Color ?? Color32.White);
            SetHighlight(false);
        }

        public void SetLabel(string text)
        {
            if (m_Label != null) m_Label.Text = text;
        }

        public void SetText(string text)
        {
            if (m_Text != null) m_Text.Text = text;
            if (m_Text2 != null) m_Text2.Text = text;
        }

        /// <summary>Highlighted: the highlight frame and word, the cursor's pulse; otherwise the plain word and the arrows at rest.</summary>
        public void SetHighlight(bool on)
        {
            IsHighlight = on;
            m_OnFrame?.Object.SetActive(on);
            m_Text?.Object.SetActive(!on);
            m_Text2?.Object.SetActive(on);
            Cursor?.SetMode(on ? ECursorMode.Select : ECursorMode.None);
            if (!on) SwingArrows(0);
        }

        /// <summary>Bright and highlightable, or greyed.</summary>
        public void SetPossible(bool possible)
        {
            IsPossible = possible;
            var grey = Color32.FromFloats(0.5f, 0.5f, 0.5f, 1);
            if (m_Text != null) m_Text.Color = possible ? _ink : grey;
            if (m_Text2 != null) m_Text2.Color = possible ? _ink2 : grey;
            Tint(m_Frame, _frame, possible);
            Tint(m_RightImage, _right, possible);
            Tint(m_LeftImage, _left, possible);
        }

        private static void Tint(Image? i, Color32 own, bool bright)
        {
            if (i == null) return;
            i.Color = bright ? own : new Color32((byte)(own.R / 2), (byte)(own.G / 2), (byte)(own.B / 2), own.A);
        }

        /// <summary>The arrows stand <paramref name="move"/> outward of their start positions.</summary>
        public void SwingArrows(float move)
        {
            if (m_RightImage != null) m_RightImage.Object.UiRect().AnchoredPosition = m_RightImage.Object.UiRect().AnchoredPosition with { X = m_RightX + move };
            if (m_LeftImage != null) m_LeftImage.Object.UiRect().AnchoredPosition = m_LeftImage.Object.UiRect().AnchoredPosition with { X = m_LeftX - move };
        }

        public override void SetSelected(bool selected) => IsSelected = selected;
    }

    /// <summary>The tactic row: the parts of a rate row, over the five tactics.</summary>
    public sealed class UiSakusenButton : UiCustomButtton { }

    // ---- the template ----

    private static readonly Color32 Clear = new(0, 0, 0, 0), Gold = SuppliesList.Gold;
    public const float Face = 84, RowW = 320, RowH = 52, ValueSize = 22, ValueBoxH = ValueSize;

    public static SceneObject Template(SceneObject root, bool japan)
    {
        StrategyTemplates.Backdrop(root);
        var soft = UiBuild.Panel(root, "soft_button", CommonDialogs.PlateColor, SuppliesList.PanelX + 150, 282, 200, 52);
        UiBuild.Text(soft.Object, "TEXT1", "", 22, TextAlign.MidlineCenter, Color32.White);
        ElementTemplates.KeyCap(soft.Object, "X", 200);

        var top = UiBuild.Node(root, "strategy_top", 0, 0, 1136, 640);
        var faces = CommonDialogs.Window(top, "chr_select", 1000, Face + 28);
        faces.UiRect().AnchoredPosition = new Vector2(0, 178);
        var list = UiBuild.Node(faces, "select", 0, 0, Face, Face);
        var h = list.Add<HorizontalLayout>();
        h.Spacing = 16;
        h.ChildAlignment = BoxAlign.MiddleLeft;
        var date = UiBuild.Node(list, "select_date", 0, 0, Face, Face);
        var b = UiBuild.Panel(date, "select_button", new Color32(30, 40, 90, 255), 0, 0, Face, Face);
        b.Object.Add<Button>().TargetGraphic = b;
        SmithyTop.Box(b.Object, "chr_icon", Clear, 0, 0, Face - 12, Face - 12);
        SmithyTop.CursorBox(b.Object, "CursorSA", Face + 8, Face + 8);
        var sk = SmithyTop.Box(b.Object, "CursorSK", new Color32(255, 214, 40, 255), 0, -Face / 2 - 8, Face - 20, 5);
        sk.Object.SetActive(false);

        var st = CommonDialogs.Window(top, "strategy", 1000, 380);
        st.UiRect().AnchoredPosition = new Vector2(0, -86);
        RateRow(st, 150);
        var rows = UiBuild.Node(st, "list", 0, -50, 1000, 260);
        var sel = UiBuild.Node(rows, "select", 0, 0, 1000, 260);
        var v = sel.Add<VerticalLayout>();
        v.Spacing = 10;
        v.ChildAlignment = BoxAlign.UpperCenter;
        RateRow(sel, 0);
        return root;
    }

    /// <summary>A rate row "select_data": the label, the centre button and the two arrows.</summary>
    private static void RateRow(SceneObject parent, float y)
    {
        var row = UiBuild.Node(parent, "select_data", 0, y, 960, RowH);
        Left(row, "TEXT1", 20, Color32.White, -460, 0, 300);
        var b = UiBuild.Panel(row, "select_button", Clear, 120, 0, RowW, RowH);
        b.Object.Add<Button>().TargetGraphic = b;
        SmithyTop.Box(b.Object, "buttonS", SuppliesList.RowFill, 0, 0, RowW, RowH);
        SmithyTop.Box(b.Object, "button_on", SuppliesList.RowOn, 0, 0, RowW, RowH).Object.SetActive(false);
        SmithyTop.CursorBox(b.Object, "CursorSA", RowW + 8, RowH + 8);
        // The view sets the small labels of its buttons on the bottom of their boxes (the framework's button font):
        // a box as high as the line keeps the rate word in the middle of the button.
        UiBuild.Text(b.Object, "TEXT1", "", ValueSize, TextAlign.MidlineCenter, Color32.White, 0, 0, RowW - 20, ValueBoxH);
        UiBuild.Text(b.Object, "TEXT2", "", ValueSize, TextAlign.MidlineCenter, Gold, 0, 0, RowW - 20, ValueBoxH);
        foreach (var (name, img, x, pattern) in new[] { ("scroll_right_button", "scroll_righ", 120 + RowW / 2 + 34, Orvenne.Patterns.UiSheetLayout.ArrowRight),
                     ("scroll_left_button", "scroll_left", 120 - RowW / 2 - 34, Orvenne.Patterns.UiSheetLayout.ArrowLeft) })
        {
            var a = UiBuild.Panel(row, name, Clear, x, 0, 48, RowH);
            a.Object.Add<Button>().TargetGraphic = a;
            var sprite = Parts.UiPattern.GetSprite(pattern);
            var i = UiBuild.Panel(a.Object, img, sprite != null ? Color32.White : Gold, 0, 0, 24, 24, 0.5f, 0.5f, sprite);
            i.RaycastTarget = false;
        }
    }
}
