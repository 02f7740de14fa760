using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// What the battle's and the menus' status panels of a party member share: the member and its slot, HP, MP and
    /// SP as numbers with a gauge under each (values and maxima start at -1, nothing set), the character-point marks,
    /// the faces, the condition slots, the top icon and the selection cursor.
    /// </summary>
    public abstract class UiStatusPanel : IMapperElement
    {
        public const int POINT_MAX = 6, KETA_MAX = 5, CP_POINT_MAX = 4, BTL_STATUS_MAX = 2, BTL_CONDITION_MAX = 2;

        public const string PATH_BASE_PARAM = "./cockpit", PATH_ITEM_PARAM = "status", PATH_NUMBER = "cockpit/value/number",
            PATH_HP_BAR = "cockpit/HPbar/HPbar", PATH_MP_BAR = "cockpit/MPbar/MPbar", PATH_SP_BAR = "cockpit/SPbar/SPbar",
            PATH_SP_HEAD = "cockpit/ef_SP", PATH_SP_BAR_BASE = "cockpit/SPbar", PATH_SP_POINT = "cockpit/CPgauge",
            PATH_FACE = "cockpit/st_bup_p", PATH_STATUS_FACE = "status/st_bup_p", PATH_TOP_ICON = "top_icon",
            PATH_CONDITION_DATA = "condition_list/data", PATH_FRAME = "frame_180F", PATH_CURSOR = "select_cursor";

        public LayoutMapper? Mapper { get; protected set; }
        public SceneObject? Root { get; protected set; }
        public SceneObject? StatusObj, CockpitObj;
        public int CharId;
        public int Id { get; set; }
        public int Index => Id;
        public int[] m_Point = new int[POINT_MAX], m_PointMax = new int[POINT_MAX];
        public UiStatusGauge?[] m_PointBar = new UiStatusGauge?[POINT_MAX];
        public UiNumber?[] m_PointNum = new UiNumber?[POINT_MAX];
        public int m_PointCP;
        public SceneObject?[] m_CpObj = new SceneObject?[CP_POINT_MAX];
        public LayoutMapper? m_Face, m_StatusFace;
        public UiSprite?[]? FaceSprite, StatusFaceSprite;
        /// <summary>A free value for the owning screen.</summary>
        public int Status;
        public List<ConditionGroup> m_ConditionGroup = new();
        public SceneObject? topIcon;
        public int m_HpMode;
        public UiCockpitCursor? m_Cursor;
        public bool IsSelected { get; private set; }

        public abstract void Initialize(LayoutMapper mapper);

        /// <summary>Shows a value; true when it redrew. -1 hides the number and leaves the gauge.</summary>
        public abstract bool SetPoint(int index, int point, bool colChg, bool statChg);

        /// <summary>The template's parts every panel binds: the character-point marks and both faces, no face sprites yet.</summary>
        protected void BindCommon(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Id = CharId = 0;
            for (int j = 0; j < CP_POINT_MAX; j++) m_CpObj[j] = mapper.Find(PATH_SP_POINT + "/" + (j + 1) + "/on");
            m_Face = mapper.FindMapper(PATH_FACE);
            m_StatusFace = mapper.FindMapper(PATH_STATUS_FACE);
            FaceSprite = StatusFaceSprite = null;
        }

        /// <summary>The four condition slots, made from the template's first.</summary>
        protected void BuildConditionGroups(LayoutMapper mapper)
        {
            m_ConditionGroup.Clear();
            UiLayoutUtility.Make<ConditionGroup>(mapper, PATH_CONDITION_DATA, 4, (g, _) =>
            {
                g.Init();
                m_ConditionGroup.Add(g);
            }, true);
        }

        /// <summary>
        /// Stores a value of one row (<paramref name="index"/> 0 HP, 1 MP, 2 SP): false when nothing is to redraw; -1 hides
        /// the number and leaves the gauge (<paramref name="shown"/> -1); else <paramref name="shown"/> is the value, held
        /// to its maximum once that is set (a value given before its maximum is kept as given: lowering it to the unset
        /// -1 would show nothing sensible).
        /// </summary>
        protected static bool StoreRowValue(int[] points, int[] maxima, UiNumber?[] numbers, int index, int point, bool statChg, out int shown)
        {
            shown = -1;
            if (index < 0 || index >= POINT_MAX) return false;
            if (point == -1)
            {
                points[index] = -1;
                numbers[index]?.SetNumber(0, 0, -1, UiNumber.Blank, false, true);
                return true;
            }
            if (point == points[index] && !statChg) return false;
            int v = Math.Max(point, 0);
            if (maxima[index] >= 0 && maxima[index] < v) v = maxima[index];
            points[index] = shown = v;
            return true;
        }

        /// <summary>The HP number's colour: grey at 0, red under 26 % of the maximum, else white.</summary>
        protected static int HpColour(int point, int max) => point < 1 ? 0x808080 : point < max * 26 / 100 ? 0xFF0000 : 0xFFFFFF;

        public void SetId(int index, int charId)
        {
            Id = index;
            CharId = charId;
        }

        public void SetPointMax(int index, int max)
        {
            if (index < 0 || index >= POINT_MAX || max <= 0) return;
            m_PointMax[index] = max;
            // Redrawn even when the value stands: a lower maximum lowers the value shown.
            SetPoint(index, m_Point[index], false, true);
        }

        public int HP { get => m_Point[0]; set => SetPoint(0, value, true, false); }
        public int MP { get => m_Point[1]; set => SetPoint(1, value, true, false); }
        public int SP { get => m_Point[2]; set => SetPoint(2, value, true, false); }
        public int MaxHP { get => m_PointMax[0]; set => SetPointMax(0, value); }
        public int MaxMP { get => m_PointMax[1]; set => SetPointMax(1, value); }
        public int MaxSP { get => m_PointMax[2]; set => SetPointMax(2, value); }
        public int CP { get => m_PointCP; set => SetPointCP(value); }

        /// <summary>Lights the first <paramref name="point"/> character-point marks (0 or -1 none; above 4 ignored).</summary>
        public void SetPointCP(int point)
        {
            if (point > CP_POINT_MAX || point == m_PointCP) return;
            m_PointCP = point;
            for (int i = CP_POINT_MAX - 1; i >= 0; i--) m_CpObj[i]?.SetActive(point > i);
        }

        /// <summary>Shows or hides the SP gauge and its heading.</summary>
        public virtual void SetActiveSP(bool active)
        {
            Mapper?.Find(PATH_SP_HEAD)?.SetActive(active);
            Mapper?.Find(PATH_SP_BAR_BASE)?.SetActive(active);
        }

        public void SetTopicon(bool shown) => topIcon?.SetActive(shown);

        public void SetSelected(bool selected)
        {
            IsSelected = selected;
            m_Cursor?.SetMode(selected ? (int)ECursorMode.Select : (int)ECursorMode.None);
        }
    }
}
