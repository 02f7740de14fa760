/*
 * Shows one party member's button in two renderings, one for each game, of which CockpitActive
 * shows one at a time. Initialize finds the nodes of both, and the Init methods then create the
 * numbers, so they must follow it. Name, picture, level and experience are written to both
 * renderings, while SetStatus writes HP, MP, SP and CP only to the block that is showing. Setters
 * remember the last value and skip equal ones, so starting values outside the normal range are
 * used to force the first drawing. Nodes missing from a layout stay null and are passed over.
 */
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class TopMenu
{
    /// <summary>
    /// The value block of one rendering of a character button: HP, MP and SP numbers with their gauges, and the four
    /// CP marks. HP turns grey at 0 and red below 26 % of its maximum.
    /// </summary>
    public sealed class CharStatus : IMapperElement
    {
        /// <summary>
        /// The values double as indexes into m_Point and the path arrays, so their order must stay
        /// the same.
        /// </summary>
        public enum EMode { HP = 0, MP = 1, SP = 2 }

        public const int POINT_MAX = 3, CP_MAX = 4, KETA = 5;
        /// <summary>
        /// Each array holds one entry per EMode value, in the same order.
        /// </summary>
        public static readonly string[] PATH_HEAD = ["ef_HP", "ef_MP", "ef_SP"], PATH_BAR = ["HPbar/HPbar", "MPbar/MPbar", "SPbar/SPbar"],
            PATH_ROOT = ["./HPbar", "./MPbar", "./SPbar"];
        public const string PATH_NUMBER = "./value/number", PATH_SP_BASE_BAR = "SPbar/Basebar", PATH_SP_POINT = "CPgauge";
        public static readonly Color32 Grey = new(128, 128, 128, 255), Red = new(255, 0, 0, 255), White = new(255, 255, 255, 255);

        /// <summary>
        /// A mutable struct kept in an array: change it through m_Point[i] or a ref, because a copy
        /// in a local would lose the change.
        /// </summary>
        public struct SPoint
        {
            public EMode Mode;
            public int Point, Max;
            public UiNumber? Number;
            public SceneObject? ObjBar;
            public Image? ObjHead;
            public UiStatusGauge? Gauge;
        }

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public SPoint[] m_Point = new SPoint[POINT_MAX];
        public int m_CP;
        public SceneObject?[] m_ObjCp = new SceneObject?[CP_MAX];

        /// <summary>
        /// Expects a mapper rooted at the status node, as the paths are relative to it. Numbers are
        /// left null until NumberInit.
        /// </summary>
        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            for (int i = 0; i < POINT_MAX; i++)
            {
                // -1 marks a value or maximum that has not been set.
                m_Point[i] = new SPoint { Mode = (EMode)i, Point = -1, Max = -1 };
                m_Point[i].ObjBar = mapper.Find(PATH_BAR[i]);
                m_Point[i].ObjHead = mapper.FindComponent<Image>(PATH_HEAD[i]);
                if (m_Point[i].ObjBar is { } bar) m_Point[i].Gauge = new UiStatusGauge(new LayoutMapper(bar), false);
            }
            // The nodes are named from 1, so mark k is found under k + 1.
            for (int k = 0; k < CP_MAX; k++) m_ObjCp[k] = mapper.Find($"CPgauge/{k + 1}/on");
        }

        /// <summary>The three numbers (five places each); the CP marks start unset.</summary>
        public void NumberInit(UiSprite?[] digits, int keta)
        {
            if (Mapper == null) return;
            for (int i = 0; i < POINT_MAX; i++)
            {
                // Drops the leading "./" of one path and the "." of the other: "./HPbar" and
                // "./value/number" join to "HPbar/value/number".
                string path = PATH_ROOT[i].Substring(2) + PATH_NUMBER.Substring(1);
                if (Mapper.Find(path) != null) m_Point[i].Number = UiNumberUtility.Make(Mapper, path, keta, digits, 0, false);
            }
            // No real count equals -1, so even a first SetCP(0) gets past the equality test and
            // switches the marks off.
            m_CP = -1;
        }

        /// <summary>The point's colour for a value and its maximum (the unclamped value is tested).</summary>
        public static Color32 HpColor(int point, int max) => point < 1 ? Grey : point < max * 26 / 100 ? Red : White;

        /// <summary>
        /// Returns true when the display was written, false for an unknown mode or an unchanged
        /// value. A point of -1 clears the number and leaves the gauge alone.
        /// </summary>
        public bool SetPoint(int mode, int point, bool isChangeColor, bool isForce)
        {
            if (mode is < 0 or >= POINT_MAX) return false;
            // The ref makes the assignments below reach the array element rather than a copy.
            ref var p = ref m_Point[mode];
            if (point == -1)
            {
                p.Point = -1;
                p.Number?.SetNumber(0, 0, -1, UiNumber.Blank, false, true);
                return true;
            }
            if (point == p.Point && !isForce) return false;
            // The inner Max keeps the upper bound at 0 or more, since Math.Clamp throws when it
            // lies below the lower one. While the maximum is still -1, any value is stored as 0,
            // so SetPointMax has to come first.
            p.Point = Math.Clamp(point, 0, Math.Max(0, p.Max));
            if (p.Number is { } n)
            {
                // The threshold in HpColor is rounded down by integer division: for a maximum of
                // 99 it is 2574 / 100 = 25, so 24 is red, 25 is white and 0 is grey.
                if (mode == 0 && isChangeColor) n.color = HpColor(point, p.Max);
                n.SetNumber(p.Point, 0, -1, UiNumber.Blank, false, false);
            }
            p.Gauge?.SetGauge(p.Point, p.Max, true);
            return true;
        }

        /// <summary>
        /// Ignores 0 and negative maxima and keeps the earlier one. Nothing is redrawn here; the
        /// new maximum takes effect at the next SetPoint that draws.
        /// </summary>
        public void SetPointMax(int mode, int max)
        {
            if (mode is < 0 or >= POINT_MAX || max <= 0) return;
            m_Point[mode].Max = max;
        }

        /// <summary>Lights mark k exactly when k &lt; cp; a value above four or the same value changes nothing.</summary>
        public void SetCP(int cp)
        {
            // Refuses a count above four before storing it, so m_CP keeps the last accepted value.
            if (cp > CP_MAX || cp == m_CP) return;
            m_CP = cp;
            for (int k = 0; k < CP_MAX; k++) m_ObjCp[k]?.SetActive(k < cp);
        }

        /// <summary>
        /// Hides or shows the SP heading and bar together; the stored SP value is not touched.
        /// </summary>
        public void SetActiveSP(bool active)
        {
            Mapper?.Find(PATH_HEAD[2])?.SetActive(active);
            Mapper?.Find(PATH_ROOT[2].Substring(2))?.SetActive(active);
        }

        /// <summary>
        /// Dims the bar, heading and base bar to half brightness with full opacity, and turns the
        /// number grey. SP stays visible and keeps its value.
        /// </summary>
        public void SetEnableSP(bool enable)
        {
            float v = enable ? 1f : 0.5f;
            var c = new System.Numerics.Vector4(v, v, v, 1);
            if (m_Point[2].ObjBar?.GetComponent<Image>() is { } bar) bar.ColorF = c;
            if (m_Point[2].ObjHead is { } head) head.ColorF = c;
            if (Mapper?.FindComponent<Image>(PATH_SP_BASE_BAR) is { } b) b.ColorF = c;
            if (m_Point[2].Number is { } n) n.color = enable ? White : Grey;
        }

        /// <summary>
        /// These read back the stored, clamped values; -1 means unset or cleared.
        /// </summary>
        public int HP => m_Point[0].Point;
        public int MP => m_Point[1].Point;
        public int SP => m_Point[2].Point;
        public int CP => m_CP;
    }

    /// <summary>
    /// One character button: the first game's rendering "cockpit" and the second game's "cockpit_t", each with the
    /// bust picture, name, level, experience still needed and the value block; every value goes to both.
    /// </summary>
    public sealed class UiCharButton : SelectableElement
    {
        /// <summary>
        /// Apart from the two cockpit names, these paths are relative to a rendering and are joined
        /// to one or the other.
        /// </summary>
        public const string PATH_COCKPIT = "cockpit", PATH_COCKPIT_T = "cockpit_t", PATH_FACE = "st_bup_p", PATH_STATUS = "status",
            PATH_LEVEL_NUMBER = "status/Lv/value/number", PATH_LEVEL_ICON = "status/Lv/ef_Lv", PATH_EXP_NUMBER = "status/nextexp/value/number",
            PATH_EXP_ICON = "status/nextexp/ef_next", PATH_NAME = "TEXT1", PATH_ICON = "icon", PATH_CURSOR = "CursorSA";
        public static readonly string[] PATH_ELEMENT_ICON = ["element/icon1", "element/icon2"];
        public const int LEVEL_KETA_MAX = 3, STATUS_KETA_MAX = 5, EXP_KETA_MAX = 9;

        public SceneObject? m_CockPitObj, m_CockPitTObj;
        public CharStatus m_Status = new(), m_StatusT = new();
        /// <summary>
        /// Decides which value block Shown returns, and so where SetStatus writes.
        /// </summary>
        public bool m_Orven1Cockpit = true;
        /// <summary>
        /// Starting values that a real level or experience should not equal, so the first SetLevel
        /// or SetExp is not skipped.
        /// </summary>
        public int m_Level = -1, m_Exp = int.MinValue;
        public Image? m_LevelIcon, m_LevelIconT, m_ExpIcon, m_ExpIconT, m_CokpitFace, m_CokpitFaceT;
        public UiNumber? m_Number, m_NumberT, m_NumberExp, m_NumberExpT;
        public Label? m_Name, m_NameT;
        public bool m_IsAction;
        private readonly PressRelease _press = new();
        /// <summary>
        /// The second rendering's cursor; the inherited Cursor belongs to the first.
        /// </summary>
        public SelectableCursor? CursorT { get; private set; }

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_CockPitObj = mapper.Find(PATH_COCKPIT);
            m_CockPitTObj = mapper.Find(PATH_COCKPIT_T);
            // Each value block gets its own mapper rooted at its status node, so the same
            // CharStatus paths work in both renderings.
            if (mapper.Find(PATH_COCKPIT + "/" + PATH_STATUS) is { } s) m_Status.Initialize(new LayoutMapper(s));
            if (mapper.Find(PATH_COCKPIT_T + "/" + PATH_STATUS) is { } st) m_StatusT.Initialize(new LayoutMapper(st));
            m_CokpitFace = mapper.FindComponent<Image>(PATH_COCKPIT + "/" + PATH_FACE);
            m_CokpitFaceT = mapper.FindComponent<Image>(PATH_COCKPIT_T + "/" + PATH_FACE);
            m_LevelIcon = mapper.FindComponent<Image>(PATH_COCKPIT + "/" + PATH_LEVEL_ICON);
            m_LevelIconT = mapper.FindComponent<Image>(PATH_COCKPIT_T + "/" + PATH_LEVEL_ICON);
            m_ExpIcon = mapper.FindComponent<Image>(PATH_COCKPIT + "/" + PATH_EXP_ICON);
            m_ExpIconT = mapper.FindComponent<Image>(PATH_COCKPIT_T + "/" + PATH_EXP_ICON);
            m_Name = mapper.FindComponent<Label>(PATH_COCKPIT + "/" + PATH_NAME);
            m_NameT = mapper.FindComponent<Label>(PATH_COCKPIT_T + "/" + PATH_NAME);
            Move = new SelectableMove();
            if (mapper.FindComponent<Image>(PATH_COCKPIT + "/" + PATH_CURSOR) is { } c) Cursor = new SelectableCursor(c, c);
            if (mapper.FindComponent<Image>(PATH_COCKPIT_T + "/" + PATH_CURSOR) is { } ct) CursorT = new SelectableCursor(ct, ct);
            TakeButton(Root);
            // Comes after both cursors exist, so that each is set to the unselected mode.
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;

        public void SetName(string name)
        {
            if (m_Name != null) m_Name.Text = name;
            if (m_NameT != null) m_NameT.Text = name;
        }

        /// <summary>
        /// A null sprite makes the picture fully transparent, so no blank white box is left in its
        /// place.
        /// </summary>
        public void SetSprite(UiSprite? sprite)
        {
            foreach (var f in new[] { m_CokpitFace, m_CokpitFaceT })
                if (f != null)
                {
                    f.Sprite = sprite;
                    f.Color = sprite != null ? Color32.White : new Color32(0, 0, 0, 0);
                }
        }

        /// <summary>Shows the first game's rendering when active, else the second's.</summary>
        public void CockpitActive(bool active)
        {
            m_Orven1Cockpit = active;
            m_CockPitObj?.SetActive(active);
            m_CockPitTObj?.SetActive(!active);
        }

        /// <summary>
        /// Switches only the bust pictures, in both renderings, and leaves the rest of the button
        /// as it is.
        /// </summary>
        public void CockpitBupActive(bool active)
        {
            m_CokpitFace?.Object.SetActive(active);
            m_CokpitFaceT?.Object.SetActive(active);
        }

        /// <summary>
        /// The digits and the icon go to both renderings; a null icon keeps the picture the layout
        /// already has.
        /// </summary>
        public void InitLevel(UiSprite?[] digits, UiSprite? icon, int level)
        {
            if (Mapper == null) return;
            m_Number = Make(PATH_COCKPIT + "/" + PATH_LEVEL_NUMBER, LEVEL_KETA_MAX, digits);
            m_NumberT = Make(PATH_COCKPIT_T + "/" + PATH_LEVEL_NUMBER, LEVEL_KETA_MAX, digits);
            foreach (var i in new[] { m_LevelIcon, m_LevelIconT })
                if (i != null && icon != null) i.Sprite = icon;
            // Clears the remembered level so that SetLevel writes to the newly made numbers even
            // if the level is the same as before.
            m_Level = -1;
            SetLevel(level);
        }

        public void SetLevel(int level)
        {
            if (level == m_Level) return;
            m_Level = level;
            m_Number?.SetNumber(level, 0, -1, UiNumber.Blank, false, false);
            m_NumberT?.SetNumber(level, 0, -1, UiNumber.Blank, false, false);
        }

        /// <summary>
        /// Passes isInit as true so that new numbers are filled even when the experience equals the
        /// remembered value.
        /// </summary>
        public void InitNextExp(UiSprite?[] digits, int exp)
        {
            if (Mapper == null) return;
            m_NumberExp = Make(PATH_COCKPIT + "/" + PATH_EXP_NUMBER, EXP_KETA_MAX, digits);
            m_NumberExpT = Make(PATH_COCKPIT_T + "/" + PATH_EXP_NUMBER, EXP_KETA_MAX, digits);
            SetExp(exp, true);
        }

        /// <summary>The experience still needed; 0 or less shows seven minus signs.</summary>
        public void SetExp(int exp, bool isInit)
        {
            if (exp == m_Exp && !isInit) return;
            m_Exp = exp;
            foreach (var n in new[] { m_NumberExp, m_NumberExpT })
            {
                if (n == null) continue;
                if (exp <= 0) n.SetMinus(7);
                else n.SetNumber(exp, 0, -1, UiNumber.Blank, false, false);
            }
        }

        /// <summary>
        /// Gives null when the layout has no such node, which the setters accept.
        /// </summary>
        private UiNumber? Make(string path, int keta, UiSprite?[] digits) =>
            Mapper!.Find(path) != null ? UiNumberUtility.Make(Mapper, path, keta, digits, 0, false) : null;

        /// <summary>
        /// SP is hidden in the first rendering in either case, and shown in the second unless
        /// orven1 is set.
        /// </summary>
        public void InitStatus(UiSprite?[] digits, bool orven1)
        {
            m_Status.NumberInit(digits, STATUS_KETA_MAX);
            m_StatusT.NumberInit(digits, STATUS_KETA_MAX);
            m_Status.SetActiveSP(false);
            m_StatusT.SetActiveSP(!orven1);
        }

        public CharStatus Shown => m_Orven1Cockpit ? m_Status : m_StatusT;

        /// <summary>
        /// Maxima go in before the points because SetPoint clamps against them and HpColor compares
        /// with them. After CockpitActive changes the rendering, call this again, as the other
        /// block still holds its own older values.
        /// </summary>
        public void SetStatus(int chrNo, int hp, int hpMax, int mp, int mpMax, int sp, int spMax, int cp)
        {
            var s = Shown;
            s.SetPointMax(0, hpMax);
            s.SetPointMax(1, mpMax);
            s.SetPointMax(2, spMax);
            s.SetPoint(0, hp, true, false);
            s.SetPoint(1, mp, true, false);
            s.SetPoint(2, sp, true, false);
            s.SetCP(cp);
        }

        /// <summary>
        /// Clears the points of both blocks, not just the shown one. Maxima and CP are kept, and
        /// the stored -1 makes the next real value draw again.
        /// </summary>
        public void ResetStatus()
        {
            foreach (var s in new[] { m_Status, m_StatusT })
                for (int i = 0; i < CharStatus.POINT_MAX; i++) s.SetPoint(i, -1, false, true);
        }

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            var mode = selected ? ECursorMode.Select : ECursorMode.None;
            Cursor?.SetMode(mode);
            CursorT?.SetMode(mode);
        }

        /// <summary>
        /// Id is read when the press is reported, so a later SetId changes what the action
        /// receives.
        /// </summary>
        public void SetOnClickAction(Action<int> action) => _press.Add(Button, () => action(Id));
        public void ClearOnClickAction() => _press.Remove(Button);

        /// <summary>
        /// Needs a call each frame to move both cursors on by the frame count, including that of
        /// the hidden rendering.
        /// </summary>
        public void Run()
        {
            Cursor?.Run(Driver.m_FrameCount);
            CursorT?.Run(Driver.m_FrameCount);
        }

        /// <summary>
        /// Index 0 or 1 picks the icon place; any other index is ignored. Both renderings get the
        /// sprite, so switching between them needs no second call.
        /// </summary>
        public void SetElement(int index, UiSprite? sprite)
        {
            if (index is not (0 or 1) || Mapper == null) return;
            foreach (var r in new[] { PATH_COCKPIT, PATH_COCKPIT_T })
                if (Mapper.FindComponent<Image>(r + "/" + PATH_ELEMENT_ICON[index]) is { } i) i.Sprite = sprite;
        }

        /// <summary>
        /// Takes the same two indexes as SetElement, and looks the nodes up on each call rather
        /// than keeping them.
        /// </summary>
        public void SetActiveElement(int index, bool active)
        {
            if (index is not (0 or 1) || Mapper == null) return;
            foreach (var r in new[] { PATH_COCKPIT, PATH_COCKPIT_T }) Mapper.Find(r + "/" + PATH_ELEMENT_ICON[index])?.SetActive(active);
        }

        public void SetActiveIcon(bool active)
        {
            Mapper?.Find(PATH_COCKPIT + "/" + PATH_ICON)?.SetActive(active);
            Mapper?.Find(PATH_COCKPIT_T + "/" + PATH_ICON)?.SetActive(active);
        }
    }
}
