/*
 * Turns battle values and condition bits into what a status display shows: a gauge, an ordered
 * list of conditions, and icon slots. UiCockpit reads two bit masks and their turn arrays into
 * ConditionData entries, whose type and turn are the values ConditionGroup.SetCondition takes for
 * one slot. UiCondition is a separate, smaller strip that reads its own mask and pages through it
 * with a counter from the caller. Both icon classes remember what they last showed and return
 * early when it is unchanged, so sprites have to be supplied before the first condition.
 */
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// A bar that shows a value against its maximum by moving one edge of a stretched rectangle. Any non-zero value
    /// keeps half a unit visible; a maximum of 0 or less shows an empty bar.
    /// </summary>
    public sealed class UiStatusGauge : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public LayoutRect? m_PointRt;
        public float m_PointBarLength;
        public bool m_PointBarStretchX;
        public Vector2 m_PointBarOffMin, m_PointBarOffMax;
        /// <summary>
        /// When false, Initialize makes sure the bar has a mask; when true, the object is left
        /// without one being added.
        /// </summary>
        public bool m_Mode;

        public UiStatusGauge() { }

        public UiStatusGauge(LayoutMapper mapper, bool mode)
        {
            // Stored first because Initialize reads it.
            m_Mode = mode;
            Initialize(mapper);
        }

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            if (!m_Mode && Root.GetComponent<RectMask>() == null) Root.Add<RectMask>();
            m_PointRt = Root.UiRect();
            // These offsets are taken as the full bar, and SetGauge measures from them. Initialize
            // must therefore run while the bar is at full length; after a SetGauge it would record
            // the shortened bar as full.
            m_PointBarOffMin = m_PointRt.OffsetMin;
            m_PointBarOffMax = m_PointRt.OffsetMax;
            // Anchors from 0 to 1 across mean the bar runs horizontally; any other anchoring is
            // handled as a vertical bar and measured by its height.
            m_PointBarStretchX = m_PointRt.AnchorMin.X == 0 && m_PointRt.AnchorMax.X == 1;
            m_PointBarLength = m_PointBarStretchX ? m_PointRt.Size.X : m_PointRt.Size.Y;
        }

        /// <summary>The part of the bar left empty for a value and its maximum (0 to the bar's length).</summary>
        public static float EmptyLength(float length, int num, int max)
        {
            // The maximum is tested first, so 0 or less never reaches the division. Values above
            // the maximum count as full and negative ones as ratio 0.
            float ratio = max > 0 ? Math.Clamp((float)num / max, 0, 1) : 0;
            float empty = Math.Clamp(length - ratio * length, 0, length);
            // With length 200, 50 of 100 leaves 100 empty. 1 of 1000 would leave 199.8, so it is
            // cut to 199.5 and a sliver stays visible; 0 keeps the whole 200 empty.
            if (num != 0 && max > 0 && empty > length - 0.5f) empty = length - 0.5f;
            return empty;
        }

        /// <summary>Fills the bar; with <paramref name="plus"/> the far edge moves in, otherwise the near edge.</summary>
        public void SetGauge(int num, int max, bool plus)
        {
            if (m_PointRt == null) return;
            float empty = EmptyLength(m_PointBarLength, num, max);
            var d = m_PointBarStretchX ? new Vector2(empty, 0) : new Vector2(0, empty);
            // Both edges are written from the recorded offsets in either branch, so repeated calls
            // do not add up and a change of direction puts the other edge back.
            if (plus)
            {
                m_PointRt.OffsetMin = m_PointBarOffMin;
                m_PointRt.OffsetMax = m_PointBarOffMax - d;
            }
            else
            {
                m_PointRt.OffsetMax = m_PointBarOffMax;
                m_PointRt.OffsetMin = m_PointBarOffMin + d;
            }
        }
    }

    /// <summary>The kinds of condition a status panel shows: 0-19 parameter changes, 20-23 resistances, 24-43 ailments and states.</summary>
    public enum ConditionType
    {
        NONE = -1,
        /// <summary>
        /// The numbers carry meaning and must not be reordered. For 0 to 19, the value is the bit
        /// in the parameter mask, value mod 5 is the stat and value / 5 the group (up, down, up2,
        /// down2): SPD_DOWN2 = 18 is stat 3 in group 3. From 20 on, types are also reached by
        /// adding a bit offset to TAISEI_POISON or POISON.
        /// </summary>
        ATK_UP = 0, DEF_UP = 1, INT_UP = 2, SPD_UP = 3, MVIT_UP = 4, ATK_DOWN = 5, DEF_DOWN = 6, INT_DOWN = 7, SPD_DOWN = 8, MVIT_DOWN = 9,
        ATK_UP2 = 10, DEF_UP2 = 11, INT_UP2 = 12, SPD_UP2 = 13, MVIT_UP2 = 14, ATK_DOWN2 = 15, DEF_DOWN2 = 16, INT_DOWN2 = 17, SPD_DOWN2 = 18,
        MVIT_DOWN2 = 19, TAISEI_POISON = 20, TAISEI_MAHI01 = 21, TAISEI_SLEEP = 22, TAISEI_MOUMOKU = 23, POISON = 24, POISON02 = 25,
        MAHI01 = 26, SLEEP = 27, MOUMOKU = 28, SHIELD00 = 29, ECOUNTER = 30, SYUUCHUU = 31, MREFLECT = 32, HIRUMU = 33, TURN_DAM_UP = 34,
        COUNTDOWN = 35, RERAYS = 36, CHOUHATU = 37, DAM_DOWN = 38, REFLECT = 39, RIJENE = 40, IJYOU_MUKOU = 41, KABAU = 42, SHIELD01 = 43,
    }

    /// <summary>One active condition: its kind and its remaining turns (or rank, or 0).</summary>
    public readonly record struct ConditionData(ConditionType Type, int Turn);

    /// <summary>The battle status panel; this part: the ordered list of a character's conditions.</summary>
    public partial class UiCockpit
    {
        /// <summary>Stats in list order (speed, attack, defence, intelligence, magic vitality) as their parameter offset (type mod 5).</summary>
        private static readonly int[] StatOrder = [3, 0, 1, 2, 4];

        /// <summary>
        /// States in display order, which is not bit order: the condition bit, the type it shows,
        /// and the index of its turns in con_turn. An index of -1 marks a state listed with turn 0.
        /// </summary>
        private static readonly (int Bit, ConditionType Type, int Turn)[] States =
        [
            (10, ConditionType.ECOUNTER, 6), (11, ConditionType.SYUUCHUU, 7), (9, ConditionType.SHIELD00, -1), (13, ConditionType.HIRUMU, -1),
            (14, ConditionType.TURN_DAM_UP, -1), (15, ConditionType.COUNTDOWN, 11), (16, ConditionType.RERAYS, 12), (17, ConditionType.CHOUHATU, -1),
            (18, ConditionType.DAM_DOWN, -1), (19, ConditionType.REFLECT, -1), (20, ConditionType.RIJENE, -1), (12, ConditionType.MREFLECT, -1),
            (21, ConditionType.IJYOU_MUKOU, -1), (22, ConditionType.KABAU, -1), (23, ConditionType.SHIELD01, -1),
        ];

        /// <summary>
        /// A missing or short turn array reads as 0, so a condition is still listed when its turns
        /// are unknown.
        /// </summary>
        private static int At(int[]? a, int i) => a != null && i >= 0 && i < a.Length ? a[i] : 0;

        /// <summary>
        /// The conditions in display order: parameter changes stat by stat (the first set of DOWN, DOWN2, UP, UP2),
        /// resistances, ailments (the poison entry shows the second kind when both are set), then the states.
        /// </summary>
        public static ConditionData[] GetConditionData(int condition, int parameter, int[]? con_turn, int[]? para_turn)
        {
            // Allocates a list and an array on each call; code that runs often can keep a list and
            // use FillConditionData.
            var list = new List<ConditionData>();
            FillConditionData(list, condition, parameter, con_turn, para_turn);
            return list.ToArray();
        }

        /// <summary>As <see cref="GetConditionData"/>, into a list the caller keeps (emptied first; nothing allocated once it has room).</summary>
        public static void FillConditionData(List<ConditionData> list, int condition, int parameter, int[]? con_turn, int[]? para_turn)
        {
            list.Clear();
            for (int row = 0; row < 5; row++)
            {
                int s = StatOrder[row];
                // Of a stat's four marks the first set one counts: its changes first, then its rank.
                for (int k = 0; k < 4; k++)
                {
                    // Tries DOWN, DOWN2, UP, UP2 in turn. For speed (s = 3) these are bits 8, 18,
                    // 3 and 13, and the bit number is itself the ConditionType.
                    int t = k switch { 0 => s + 5, 1 => s + 15, 2 => s, _ => s + 10 };
                    if ((parameter & (1 << t)) == 0) continue;
                    // Turns are indexed by list row, not by stat offset: speed reads para_turn[0]
                    // and attack para_turn[1].
                    list.Add(new ConditionData((ConditionType)t, At(para_turn, row)));
                    // Stops at the first set mark, so a stat gives one entry at most and the
                    // parameter part five.
                    break;
                }
            }
            // Bits 0 to 3 are the resistances, types 20 to 23, which carry no turns.
            for (int b = 0; b < 4; b++)
                if ((condition & (1 << b)) != 0) list.Add(new ConditionData(ConditionType.TAISEI_POISON + b, 0));
            // Bits 4 to 8 become types 24 to 28, with turns from con_turn[0] to con_turn[4]; bit
            // 7, for example, is SLEEP with con_turn[3].
            for (int b = 4; b <= 8; b++)
            {
                if ((condition & (1 << b)) == 0) continue;
                var type = ConditionType.POISON + (b - 4);
                // Only the type is swapped here; the turns of this entry still come from
                // con_turn[0].
                if (b == 4 && (condition & (1 << 5)) != 0) type = ConditionType.POISON02;
                list.Add(new ConditionData(type, At(con_turn, b - 4)));
            }
            foreach (var (bit, type, turn) in States)
                if ((condition & (1 << bit)) != 0) list.Add(new ConditionData(type, turn < 0 ? 0 : At(con_turn, turn)));
        }
    }

    /// <summary>One slot of a panel's condition strip: an ailment or state icon with its turns, or a parameter change with its arrow and rank.</summary>
    public sealed class ConditionGroup : IMapperElement
    {
        public const string PATH_CONDITION_OBJ = "condition", PATH_CONDITION_ICON = "condition/icon", PATH_CONDITION_NUMBER = "condition/number",
            PATH_STATUS_OBJ = "parameter", PATH_STATUS_ICON = "parameter/icon", PATH_STATUS_TYPE_ICON = "parameter/ef_Parameter1",
            PATH_STATUS_ARROW = "parameter/ef_ParameterUD1", PATH_STATUS_NUMBER = "parameter/number";

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        /// <summary>
        /// The type and counter last given to SetCondition, which compares against them to skip
        /// needless redraws.
        /// </summary>
        public ConditionType m_Type = ConditionType.NONE;
        public int m_Counter;
        public SceneObject? m_ConditonObj, m_ParameterObj;
        public Image? m_ConditionImage, m_ParameterImage, m_ParameterArrowImage, m_ParameterTypeImage;
        public UiNumber? m_ConditionNumber, m_ParameterNumber;
        public UiSprite?[] m_ConditionSprite = [], m_ParameterSprite = [];

        public ConditionGroup() { }
        public ConditionGroup(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_ConditonObj = mapper.Get(PATH_CONDITION_OBJ);
            m_ParameterObj = mapper.Get(PATH_STATUS_OBJ);
            m_ConditionImage = mapper.GetComponent<Image>(PATH_CONDITION_ICON);
            m_ParameterImage = mapper.GetComponent<Image>(PATH_STATUS_ICON);
            m_ParameterTypeImage = mapper.GetComponent<Image>(PATH_STATUS_TYPE_ICON);
            m_ParameterArrowImage = mapper.GetComponent<Image>(PATH_STATUS_ARROW);
            var digits = UiNumberResource.GetSprite();
            m_ConditionNumber = UiNumberUtility.Make(mapper, PATH_CONDITION_NUMBER, 1, digits, 0, true);
            m_ParameterNumber = UiNumberUtility.Make(mapper, PATH_STATUS_NUMBER, 1, digits, 0, true);
        }

        /// <summary>
        /// Hides the slot and forgets its entry. Initialize does not hide it, and SetCondition with
        /// NONE and 0 returns early on a fresh slot, so this call is what clears the slot at the
        /// start.
        /// </summary>
        public void Init()
        {
            Root?.SetActive(false);
            m_Type = ConditionType.NONE;
            m_Counter = 0;
        }

        /// <summary>
        /// Only stores the sprites. An entry already shown keeps its old picture until SetCondition
        /// receives a different type or counter.
        /// </summary>
        public void SetSprite(UiSprite?[] condition, UiSprite?[] parameter)
        {
            m_ConditionSprite = condition;
            m_ParameterSprite = parameter;
        }

        /// <summary>
        /// An index outside the array gives no sprite instead of an exception, so a short or empty
        /// sprite list is tolerated.
        /// </summary>
        private static UiSprite? At(UiSprite?[] a, int i) => i >= 0 && i < a.Length ? a[i] : null;

        /// <summary>Shows one entry (nothing when it is the one shown).</summary>
        public void SetCondition(ConditionType type, int counter)
        {
            // Callers may pass the same entry every frame; work is done only when the type or the
            // counter differs.
            if (type == m_Type && counter == m_Counter) return;
            m_Type = type;
            m_Counter = counter;
            int t = (int)type;
            if (t is >= 0 and <= 19)
            {
                Root?.SetActive(true);
                m_ConditonObj?.SetActive(false);
                m_ParameterObj?.SetActive(true);
                if (m_ParameterImage != null) m_ParameterImage.Sprite = At(m_ParameterSprite, 0);
                // The stat picks sprites 4 to 8 and the group picks the arrow. SPD_DOWN2 (18)
                // gives 18 % 5 = 3, so sprite 7, and 18 / 5 = 3, so arrow sprite 10.
                if (m_ParameterTypeImage != null) m_ParameterTypeImage.Sprite = At(m_ParameterSprite, 4 + t % 5);
                if (m_ParameterArrowImage != null) m_ParameterArrowImage.Sprite = At(m_ParameterSprite, (t / 5) switch { 0 => 2, 1 => 3, 2 => 9, _ => 10 });
                m_ParameterNumber?.SetNumber(counter, 0, -1, UiNumber.Blank, false, false);
            }
            else if (t is >= 20 and <= 43)
            {
                Root?.SetActive(true);
                m_ConditonObj?.SetActive(true);
                m_ParameterObj?.SetActive(false);
                if (m_ConditionImage != null) m_ConditionImage.Sprite = At(m_ConditionSprite, t < 24 ? t - 20 : t - 24);
                // Resistances have no turns, and a counter of 0 means there is nothing to count,
                // so neither asks for the number to be shown.
                bool shown = t >= 24 && counter != 0;
                m_ConditionNumber?.SetNumber(counter, 0, -1, UiNumber.Blank, false, !shown);
            }
            else if (type == ConditionType.NONE) Root?.SetActive(false);
        }
    }

    /// <summary>A two-slot ailment strip that marks resisted ailments with a cross and pages when more are set.</summary>
    public sealed class UiCondition : IMapperElement
    {
        public const int CONDITION_MAX = 2;
        /// <summary>
        /// Index of the cross picture in ConditionSprite.
        /// </summary>
        private const int Cross = 26;

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public SceneObject?[] m_ConditionObj = new SceneObject?[CONDITION_MAX], m_ConditionBatuObj = new SceneObject?[CONDITION_MAX];
        public Image?[] m_ConditionImage = new Image?[CONDITION_MAX], m_ConditionBatuImage = new Image?[CONDITION_MAX];
        /// <summary>
        /// Slots in use, the mask last set, and how many of its bits were listed.
        /// </summary>
        public int m_ConditionMax = CONDITION_MAX, m_Condition, m_ConditionCount;
        /// <summary>
        /// The set bit numbers of the mask in rising order; ConditionUpdate indexes into it to fill
        /// the slots.
        /// </summary>
        public List<int> m_ConditionList = new();
        public UiSprite?[] ConditionSprite { get; set; } = [];

        public UiCondition() { }
        public UiCondition(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            for (int n = 0; n < CONDITION_MAX; n++)
            {
                // The objects are numbered from 1, so slot 0 is StatusIcon1 with its cross
                // StatusIconX1.
                m_ConditionObj[n] = mapper.Get("StatusIcon" + (n + 1));
                m_ConditionBatuObj[n] = mapper.Get("StatusIconX" + (n + 1));
                m_ConditionImage[n] = m_ConditionObj[n]!.GetComponent<Image>();
                m_ConditionBatuImage[n] = m_ConditionBatuObj[n]!.GetComponent<Image>();
                m_ConditionObj[n]!.SetActive(false);
                m_ConditionBatuObj[n]!.SetActive(false);
            }
            m_ConditionCount = 0;
            m_ConditionMax = CONDITION_MAX;
            m_Condition = 0;
        }

        /// <summary>
        /// Accepts 0 (no slot) and 1; anything else means both slots. Call it before SetCondition,
        /// because ConditionUpdate does not touch slots beyond the limit and would leave a shown
        /// one as it is.
        /// </summary>
        public void SetConditionDispMax(int max) => m_ConditionMax = max is >= 0 and < CONDITION_MAX ? max : CONDITION_MAX;

        private UiSprite? Sprite(int i) => i >= 0 && i < ConditionSprite.Length ? ConditionSprite[i] : null;

        public void SetCondition(int condition)
        {
            // Here -1 is a command, not a mask: it puts the cross picture on the cross images and
            // leaves the current conditions alone. ConditionSprite must be assigned beforehand, or
            // the images get no sprite.
            if (condition == -1)
            {
                foreach (var img in m_ConditionBatuImage)
                    if (img != null) img.Sprite = Sprite(Cross);
                return;
            }
            if (condition == m_Condition) return;
            m_Condition = condition;
            m_ConditionList.Clear();
            foreach (var o in m_ConditionObj) o?.SetActive(false);
            // Stops at bit 30, so the sign bit is never listed.
            for (int b = 0; b <= 30; b++)
                if ((condition & (1 << b)) != 0) m_ConditionList.Add(b);
            m_ConditionCount = m_ConditionList.Count;
            // Switches on as many slots as are needed; their pictures are chosen later, in
            // ConditionUpdate.
            for (int i = 0; i < Math.Min(m_ConditionMax, m_ConditionCount); i++) m_ConditionObj[i]?.SetActive(true);
        }

        /// <summary>Shows the page the caller's counter selects: bits 0 to 4 show the icons of bits 5 to 9 crossed out.</summary>
        public void ConditionUpdate(int conditionTimer)
        {
            // With an empty mask SetCondition has already hidden the icons, so there is no page to
            // choose.
            if (m_Condition == 0) return;
            int first = 0;
            if (m_ConditionCount > m_ConditionMax && m_ConditionMax > 0)
            {
                // Rounds the page count up: 5 conditions in 2 slots make (5 - 1) / 2 + 1 = 3
                // pages. A counter of 4 gives page 1 and starts at entry 2; a counter of 5 gives
                // page 2 with just entry 4. The counter must not be negative, since the remainder
                // would then be negative and index before the list.
                int pages = (m_ConditionCount - 1) / m_ConditionMax + 1;
                first = m_ConditionMax * (conditionTimer % pages);
            }
            for (int i = 0; i < m_ConditionMax; i++)
            {
                int n = first + i;
                var obj = m_ConditionObj[i];
                if (obj == null) continue;
                if (n < m_ConditionList.Count)
                {
                    int b = m_ConditionList[n];
                    // Bits 0 to 4 share the pictures of bits 5 to 9: bits 2 and 7 both use sprite
                    // 2. Higher bits continue from there, so bit 12 uses sprite 7.
                    var spr = Sprite(b < 5 ? b : b - 5);
                    if (m_ConditionImage[i] is { } img && img.Sprite != spr)
                    {
                        img.Sprite = spr;
                        obj.SetActive(true);
                    }
                    else if (obj.ActiveSelf) continue;
                    else obj.SetActive(true);
                    m_ConditionBatuObj[i]?.SetActive(b < 5);
                }
                else if (obj.ActiveSelf)
                {
                    // The last page can have fewer entries than slots; the spare slot goes dark
                    // together with its cross.
                    obj.SetActive(false);
                    m_ConditionBatuObj[i]?.SetActive(false);
                }
            }
        }
    }

    public static class UiConditionResource
    {
        /// <summary>
        /// Makes a new array on each call, so fetch it once and hand the same array to the slots.
        /// </summary>
        public static UiSprite?[] GetConditionSprite() => Bridge.Sprite.GetListCondition().ToArray();
    }
}
