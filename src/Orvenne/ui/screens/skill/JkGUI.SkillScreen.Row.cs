using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class SkillScreen
{
    /// <summary>
    /// A skill row: the frame and the lit frame, the normal look "skill_txt1" and the selected look "skill_txt2"
    /// (icon, name, the power, wait and cost columns with their icons, the target-area grid), the learning lines
    /// of a skill not yet learnt, and the cursor. A tap calls <see cref="m_ClickAction"/> with <see cref="Id"/>.
    /// </summary>
    public sealed class SkillElements : SelectableElement
    {
        public const int OBJECT_MAX = 2;
        public static readonly string[] PATH_OBJ = ["skill_txt1", "skill_txt2"];
        public const string PATH_FRAME = "buttonS", PATH_ON_FRAME = "button_on", PATH_LEARNING_OBJ = "remove", PATH_LEARNING_TEXT = "remove/TEXT1",
            PATH_LEARNING_ICON = "remove/skill_icon", PATH_CURSOR = "CursorSA";

        /// <summary>The lit cells of the target-area grid: red for an attack, blue for support; the unlit cells.</summary>
        public static readonly Color32 AreaAttack = new(232, 84, 72), AreaSupport = new(86, 156, 240), AreaOff = new(44, 50, 86);

        public readonly SceneObject?[] m_Obj = new SceneObject?[OBJECT_MAX];
        public Image? m_Frame, m_OnFrame, m_LearningIcon;
        public readonly Image?[] m_Icon = new Image?[OBJECT_MAX], m_PowerHead = new Image?[OBJECT_MAX], m_WaitHead = new Image?[OBJECT_MAX],
            m_MpHead = new Image?[OBJECT_MAX], m_BgHead = new Image?[OBJECT_MAX], m_Line = new Image?[OBJECT_MAX];
        public readonly Label?[] m_Name = new Label?[OBJECT_MAX];
        public readonly Label?[,] m_TextHead = new Label?[OBJECT_MAX, 3];
        public readonly UiSkillArea?[] m_SkillArea = new UiSkillArea?[OBJECT_MAX];
        public SceneObject? m_LearningObj;
        public Label? m_LearningText;
        public float m_LearningText_y;
        public bool m_IsPassible = true, m_IsLearning = true;
        public Action<int>? m_ClickAction;
        private int[] _area = [];
        private bool _support;
        private float _areaFactor = 1;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Frame = mapper.FindComponent<Image>(PATH_FRAME);
            m_OnFrame = mapper.FindComponent<Image>(PATH_ON_FRAME);
            for (int i = 0; i < OBJECT_MAX; i++)
            {
                string p = PATH_OBJ[i] + "/";
                m_Obj[i] = mapper.Find(PATH_OBJ[i]);
                m_Icon[i] = mapper.FindComponent<Image>(p + "skill_icon");
                m_Name[i] = mapper.FindComponent<Label>(p + "TEXT1");
                m_PowerHead[i] = mapper.FindComponent<Image>(p + "category1/icon");
                m_WaitHead[i] = mapper.FindComponent<Image>(p + "category2/icon");
                m_MpHead[i] = mapper.FindComponent<Image>(p + "category3/icon");
                m_BgHead[i] = mapper.FindComponent<Image>(p + "category3/icon_BG");
                m_Line[i] = mapper.FindComponent<Image>(p + "line");
                for (int c = 0; c < 3; c++) m_TextHead[i, c] = mapper.FindComponent<Label>(p + "category" + (c + 1) + "/TEXT1");
                m_SkillArea[i] = mapper.FindElement<UiSkillArea>(p + "area_icon");
            }
            m_LearningObj = mapper.Find(PATH_LEARNING_OBJ);
            m_LearningText = mapper.FindComponent<Label>(PATH_LEARNING_TEXT);
            if (m_LearningText != null)
            {
                m_LearningText.Text = "";
                m_LearningText_y = m_LearningText.Rect!.AnchoredPosition.Y;
            }
            m_LearningIcon = mapper.FindComponent<Image>(PATH_LEARNING_ICON);
            Cursor = mapper.FindComponent<Image>(PATH_CURSOR) is { } c2 ? new SelectableCursor(c2, c2) : null;
            Button = Root.GetComponent<Button>();
            if (Button != null) Button.Transition = Transition.None;
            Move = new SelectableMove();
            SetSelected(false);
        }

        /// <summary>Learnt: the normal look; not learnt: the learning lines instead. The selected look hides in both cases.</summary>
        public void SetActive(bool learnt)
        {
            m_IsLearning = learnt;
            m_Obj[0]?.SetActive(learnt);
            m_Obj[1]?.SetActive(false);
            m_LearningObj?.SetActive(!learnt);
        }

        /// <summary>The cursor and the lit frame; a usable learnt row changes to its selected look.</summary>
        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_OnFrame?.Object.SetActive(selected);
            if (!m_IsLearning)
            {
                m_Obj[0]?.SetActive(false);
                m_Obj[1]?.SetActive(false);
                return;
            }
            if (selected)
            {
                Cursor?.Run(Driver.m_FrameCount);
                if (m_IsPassible)
                {
                    m_Obj[1]?.SetActive(true);
                    m_Obj[0]?.SetActive(false);
                }
                return;
            }
            m_Obj[0]?.SetActive(true);
            m_Obj[1]?.SetActive(false);
        }

        /// <summary>The row's name in both looks; a name with its level too long for the column is set smaller (never below 14).</summary>
        public void SetName(string name)
        {
            foreach (var l in m_Name)
                if (l != null)
                {
                    l.Text = name;
                    l.FitWidth(NameSize, 14);
                }
        }

        private const float NameSize = 20;

        public void SetIcon(UiSprite? sprite)
        {
            foreach (var i in m_Icon)
                if (i != null)
                {
                    i.Sprite = sprite;
                    i.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
                }
        }

        private void SetColumn(int column, string text)
        {
            for (int i = 0; i < OBJECT_MAX; i++)
                if (m_TextHead[i, column] is { } l) l.Text = text;
        }

        /// <summary>The cost column: "---" for -1, else the number.</summary>
        public void SetMP(int value) => SetColumn(2, MpText(value));

        /// <summary>The wait column: "+n％" from 0 up, "---" for -1, "n％" for any other negative value.</summary>
        public void SetRigid(int value) => SetColumn(1, RigidText(value));

        /// <summary>The power column: the number for one hit, "---" for none, "power x hits" for several.</summary>
        public void SetPower(int value, int hitNum) => SetColumn(0, PowerText(value, hitNum));

        public static string MpText(int value) => value == -1 ? TEXT5.no[841] : RowTexts.Of("{0}", value);

        public static string RigidText(int value) => value >= 0 ? RowTexts.Of(TEXT5.no[842], value)
            : value == -1 ? TEXT5.no[844] : RowTexts.Of(TEXT5.no[843], value);

        public static string PowerText(int value, int hitNum) => hitNum == 1 ? RowTexts.Of("{0}", value)
            : hitNum < 1 ? TEXT5.no[845] : RowTexts.Of(TEXT5.no[846], value, hitNum);

        /// <summary>The cost icon: EP for Energi Arts, the break gauge for break skills.</summary>
        public void ChangeHead(bool breakSkills)
        {
            for (int i = 0; i < OBJECT_MAX; i++)
            {
                m_MpHead[i]?.Object.SetActive(!breakSkills);
                m_BgHead[i]?.Object.SetActive(breakSkills);
            }
        }

        public void SetSkillArea(int[] area, bool isSupport)
        {
            _area = area;
            _support = isSupport;
            foreach (var a in m_SkillArea) a?.SetArea(area, isSupport);
            PaintArea();
        }

        public void SetSkillAreaActive(bool active)
        {
            foreach (var a in m_SkillArea) a?.SetActive(active);
        }

        // The grid's cells lit by colour (the template's cells have no pictures of their own), dimmed with the row.
        private void PaintArea()
        {
            for (int k = 0; k < OBJECT_MAX; k++)
            {
                if (m_SkillArea[k] is not { } a) continue;
                var cells = _support ? a.m_AreaIcon : a.m_AreaEmyIcon;
                float f = k == 0 ? _areaFactor : 1;
                for (int i = 0; i < cells.Length; i++)
                {
                    if (cells[i] is not { } c) continue;
                    bool lit = i < _area.Length && _area[i] is 1 or 2;
                    var col = lit ? (_support ? AreaSupport : AreaAttack) : AreaOff;
                    c.ColorF = new Vector4(col.R / 255f * f, col.G / 255f * f, col.B / 255f * f, 1);
                }
            }
        }

        /// <summary>
        /// The usable or dimmed look: the frame, and in the normal look the icon, name, column icons and line at full or
        /// half brightness; the power and wait values white or grey; the cost white, red for a lack of EP, else grey.
        /// </summary>
        public void SetButtonColor(bool usable, bool mpLack)
        {
            float a = usable ? 1f : 0.5f, b = usable ? 1f : 128 / 255f;
            Tint(m_Frame, a);
            _look ??= [m_Icon[0], m_Name[0], m_PowerHead[0], m_WaitHead[0], m_MpHead[0], m_BgHead[0], m_Line[0]];
            foreach (var g in _look)
                if (g != m_Icon[0] || m_Icon[0]?.Sprite != null) Tint(g, a);
            Tint(m_TextHead[0, 0], b);
            Tint(m_TextHead[0, 1], b);
            if (m_TextHead[0, 2] is { } cost)
            {
                if (usable || !mpLack) Tint(cost, b);
                else cost.ColorF = new Vector4(1, 0, 0, 1);
            }
            Tint(m_LearningText, a);
            _areaFactor = a;
            PaintArea();
            m_IsPassible = usable;
        }

        // The normal look's graphics that dim with the row.
        private Graphic?[]? _look;

        // The template's own colours: a tint multiplies them (white in the template stays white at full brightness).
        private readonly Dictionary<Graphic, Vector4> _base = new();

        private void Tint(Graphic? g, float f)
        {
            if (g == null) return;
            if (!_base.TryGetValue(g, out var c)) _base[g] = c = g.ColorF;
            g.ColorF = new Vector4(c.X * f, c.Y * f, c.Z * f, c.W);
        }

        /// <summary>The lines telling how the skill is learnt; two or more lines move down by twice the text's height less one.</summary>
        public void SetLearningText(string[] lines)
        {
            if (m_LearningText == null) return;
            m_LearningText.Text = string.Join("\n", lines);
            var r = m_LearningText.Rect!;
            float y = lines.Length >= 2 ? m_LearningText_y - 2 * r.SizeDelta.Y + 1 : m_LearningText_y;
            r.AnchoredPosition = r.AnchoredPosition with { Y = y };
        }

        public void SetLearningIcon(UiSprite? sprite)
        {
            if (m_LearningIcon == null) return;
            m_LearningIcon.Sprite = sprite;
            m_LearningIcon.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
        }

        public void SetLearningColor()
        {
            Tint(m_LearningText, 0.5f);
            if (m_LearningIcon?.Sprite != null) Tint(m_LearningIcon, 0.5f);
            Tint(m_Frame, 0.5f);
        }

        /// <summary>The list takes the row into use: one tap listener that reports the row's position.</summary>
        public void Activate() => Button?.OnClick.AddListener(_onClick ??= OnClick);

        public void Deactivate() => Button?.OnClick.RemoveAllListeners();

        private Action? _onClick;

        private void OnClick() => m_ClickAction?.Invoke(Id);

        /// <summary>
        /// Bound ahead on a row's copy made before its list opens: its parts found and its colours read as the first
        /// fill would, so that the fill makes nothing.
        /// </summary>
        public void BindAhead(LayoutMapper mapper)
        {
            Initialize(mapper);
            SetButtonColor(true, false);
            Activate();
            Deactivate();
        }
    }
}
