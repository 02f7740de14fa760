using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// The status panel of one party member in the menus: the face, HP, MP and SP as sprite digits with a gauge
    /// under each, up to four character-point marks and a selection cursor. One template holds the first game's
    /// gauge row ("cockpit"), the second game's ("cockpit_t") and the shops' status view ("status": seven stats
    /// with up and down marks that preview a piece of equipment). Values start at -1 (nothing set).
    /// </summary>
    public partial class UiMenuCockpit : UiStatusPanel, ISelectable
    {
        public const int STAT_KETA = 4;

        public const string PATH_BASE_T_PARAM = "./cockpit_t", PATH_NUMBER_T = "cockpit_t/value/number",
            PATH_HP_BAR_T = "cockpit_t/HPbar/HPbar", PATH_MP_BAR_T = "cockpit_t/MPbar/MPbar", PATH_SP_BAR_T = "cockpit_t/SPbar/SPbar",
            PATH_FACE_T = "cockpit_t/st_bup_p", PATH_ATK_DEF = "status/atk_def", PATH_STR_VIT = "status/str_vit",
            PATH_ATK_NUM = "status/atk_def/atk/value/number", PATH_DEF_NUM = "status/atk_def/def/value/number",
            PATH_STR_NUM = "status/str_vit/str/value/number", PATH_VIT_NUM = "status/str_vit/vit/value/number",
            PATH_INT_NUM = "status/str_vit/mnd/value/number", PATH_SPD_NUM = "status/str_vit/agl/value/number",
            PATH_MVIT_NUM = "status/str_vit/mvit/value/number",
            PATH_ATK_SIGN = "status/atk_def/atk/ef_plusminus", PATH_DEF_SIGN = "status/atk_def/def/ef_plusminus",
            PATH_STR_SIGN = "status/str_vit/str/ef_plusminus", PATH_VIT_SIGN = "status/str_vit/vit/ef_plusminus",
            PATH_INT_SIGN = "status/str_vit/mnd/ef_plusminus", PATH_SPD_SIGN = "status/str_vit/agl/ef_plusminus",
            PATH_MVIT_SIGN = "status/str_vit/mvit/ef_plusminus",
            PATH_ICON_DIS = "status/icon_X", PATH_ICON_DIS_TEXT = "status/TEXT1";

        /// <summary>How far the str/vit block moves up when the atk/def block is hidden outside a shop.</summary>
        public const float ATK_DEF_SHIFT = 17;

        /// <summary>The stats of the status view in their order: atk, def, str, vit, int, spd, mvit.</summary>
        public static readonly string[] StatNumberPaths =
            [PATH_ATK_NUM, PATH_DEF_NUM, PATH_STR_NUM, PATH_VIT_NUM, PATH_INT_NUM, PATH_SPD_NUM, PATH_MVIT_NUM];
        public static readonly string[] StatSignPaths =
            [PATH_ATK_SIGN, PATH_DEF_SIGN, PATH_STR_SIGN, PATH_VIT_SIGN, PATH_INT_SIGN, PATH_SPD_SIGN, PATH_MVIT_SIGN];
        public const int STAT_ATK = 0, STAT_DEF = 1, STAT_STR = 2, STAT_VIT = 3, STAT_INT = 4, STAT_SPD = 5, STAT_MVIT = 6, STAT_MAX = 7;

        public SceneObject? CockpitTObj, m_AtkDefObj, m_StrVitObj;
        public int[] m_PointT = new int[POINT_MAX], m_PointMaxT = new int[POINT_MAX];
        public UiStatusGauge?[] m_PointBarT = new UiStatusGauge?[POINT_MAX];
        public UiNumber?[] m_PointNumT = new UiNumber?[POINT_MAX];
        public LayoutMapper? m_FaceT;

        /// <summary>The seven stat numbers (atk, def, str, vit, int, spd, mvit), their marks and each mark's sprite when bound.</summary>
        public UiNumber?[] m_StatNum = new UiNumber?[STAT_MAX];
        public SceneObject?[] m_StatSignObj = new SceneObject?[STAT_MAX];
        public UiSprite?[] m_StatSign = new UiSprite?[STAT_MAX];
        public UiSprite? Plus, Minus;
        /// <summary>The shop form's member values, on the rows that show the equipment preview (str, vit, int, spd).</summary>
        public UiNumber?[] m_StatBase = new UiNumber?[STAT_MAX];
        /// <summary>Whether the status view is in its shop form (<see cref="ShopForm"/>).</summary>
        public bool m_IsShop;
        public int[] m_StatAdd = new int[STAT_MAX];
        public UiSprite?[] numParam = [], numParamRed = [], numParamBlue = [];
        public SceneObject? m_disable_soubi;
        public Label? disable_text;
        public ViewBase? baseView;

        public SelectableMove Move { get; private set; } = new();
        public SelectableCursor? Cursor => null;
        public Button? Button { get; private set; }

        public UiNumber? num_atk => m_StatNum[STAT_ATK];
        public UiNumber? num_def => m_StatNum[STAT_DEF];
        public UiNumber? num_str => m_StatNum[STAT_STR];
        public UiNumber? num_vit => m_StatNum[STAT_VIT];
        public UiNumber? num_int => m_StatNum[STAT_INT];
        public UiNumber? num_spd => m_StatNum[STAT_SPD];
        public UiNumber? num_mvit => m_StatNum[STAT_MVIT];

        public UiMenuCockpit() { }
        public UiMenuCockpit(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            BindCommon(mapper);
            string[] bars = [PATH_HP_BAR, PATH_MP_BAR, PATH_SP_BAR], barsT = [PATH_HP_BAR_T, PATH_MP_BAR_T, PATH_SP_BAR_T];
            for (int i = 0; i < 3; i++)
            {
                m_PointBar[i] = mapper.FindMapper(bars[i]) is { } b ? new UiStatusGauge(b, true) : null;
                m_PointBarT[i] = mapper.FindMapper(barsT[i]) is { } t ? new UiStatusGauge(t, true) : null;
                m_Point[i] = m_PointMax[i] = m_PointT[i] = m_PointMaxT[i] = -1;
            }
            numParam = UiNumberResource.GetSprite();
            numParamRed = UiNumberResource.GetRedSprite();
            numParamBlue = UiNumberResource.GetBlueSprite();
            m_FaceT = mapper.FindMapper(PATH_FACE_T);
            if (Bridge.IsBattle && mapper.Find(PATH_CONDITION_DATA) != null)
            {
                SetActiveSP(true);
                BuildConditionGroups(mapper);
            }
            else
            {
                SetActiveSP(false);
                Button = mapper.Root.GetComponent<Button>() ?? mapper.Root.Add<Button>();
                if (Button.Transition != Transition.Animation) Button.Transition = Transition.None;
            }
            topIcon = mapper.Find(PATH_TOP_ICON);
            m_Cursor = new UiCockpitCursor(mapper);
            StatusObj = mapper.Find(PATH_ITEM_PARAM);
            CockpitObj = mapper.Find(PATH_BASE_PARAM);
            CockpitTObj = mapper.Find(PATH_BASE_T_PARAM);
            m_AtkDefObj = mapper.Find(PATH_ATK_DEF);
            m_StrVitObj = mapper.Find(PATH_STR_VIT);
            mapper.Find(PATH_FRAME)?.SetActive(false);
            Move = new SelectableMove();
            SetSelected(false);
        }

        // The digit clones of a row (the template digit is its holder's first child).
        private List<SceneObject> Clones(string numberPath)
        {
            var list = new List<SceneObject>();
            var holder = Mapper?.Find(numberPath[..numberPath.LastIndexOf('/')]);
            if (holder == null) return list;
            for (int i = 1; i < holder.Children.Count; i++) list.Add(holder.Children[i]);
            return list;
        }

        private static void BuildNumbers(List<SceneObject> clones, UiNumber?[] into, UiSprite?[] digits)
        {
            for (int k = 0; k < 3 && clones.Count >= KETA_MAX * (k + 1); k++)
            {
                var n = new UiNumber(clones.GetRange(KETA_MAX * k, KETA_MAX).ToArray(), digits, true);
                n.SetNumber(0, 0, -1, UiNumber.Blank, false, false);
                if (clones[KETA_MAX * k + 4].GetComponent<Image>() is { } img) img.Sprite = digits.Length > UiNumber.Blank ? digits[UiNumber.Blank] : null;
                into[k] = n;
            }
        }

        /// <summary>
        /// The numbers of both gauge rows over the digit clones the owner made (five per number), the stat numbers of
        /// the status view when <see cref="baseView"/> is set, and the view: mode 0 the first game's row, 4 the second's, 1 the status view.
        /// </summary>
        public void NumberInit(UiSprite?[] digits, int mode, MapperCache? cache)
        {
            Root?.GetComponent<MapperCache>()?.Rebuild();
            BuildNumbers(Clones(PATH_NUMBER), m_PointNum, digits);
            BuildNumbers(Clones(PATH_NUMBER_T), m_PointNumT, digits);
            m_HpMode = 0;
            SetPointCP(-1);
            if (baseView != null)
            {
                StatusNumberInit(numParam);
                CockAtkAdd(0, true);
                CockDefAdd(0, true);
                CockIntAdd(0, true);
                CockSpdAdd(0, true);
            }
            m_disable_soubi = Mapper?.Find(PATH_ICON_DIS);
            disable_text = Mapper?.FindComponent<Label>(PATH_ICON_DIS_TEXT);
            if (disable_text != null) disable_text.Text = GTEXT5.TEXT5.no[1532];
            if (m_disable_soubi != null) CockSetDisableSoubi(false);
            ChangeCockpit(mode);
        }

        /// <summary>The seven stat numbers (four digits each) and their marks, all marks hidden.</summary>
        public void StatusNumberInit(UiSprite?[] digits)
        {
            if (Mapper is not { } m) return;
            for (int s = 0; s < STAT_MAX; s++)
            {
                m_StatNum[s] = m.Find(StatNumberPaths[s]) != null ? UiNumberUtility.Make(m, StatNumberPaths[s], STAT_KETA, digits, 0, false) : null;
                m_StatSignObj[s] = m.Find(StatSignPaths[s]);
                m_StatSign[s] = m_StatSignObj[s]?.GetComponent<Image>()?.Sprite;
                m_StatSignObj[s]?.SetActive(false);
                string basePath = StatNumberPaths[s].Replace("/value/", "/base/");
                m_StatBase[s] = m.Find(basePath) != null ? UiNumberUtility.Make(m, basePath, STAT_KETA, digits, 0, false) : null;
            }
            Plus = Bridge.Sprite.GetSignIcon(1);
            Minus = Bridge.Sprite.GetSignIcon(0);
        }

        /// <summary>Shows a value on the first game's row; true when it redrew. -1 hides the number and leaves the gauge.</summary>
        public override bool SetPoint(int index, int point, bool colChg, bool statChg) =>
            SetPointRow(m_Point, m_PointMax, m_PointNum, m_PointBar, index, point, colChg, statChg, index == 2);

        /// <summary>The same on the second game's row (its SP number shows).</summary>
        public bool SetPointT(int index, int point, bool colChg, bool statChg) =>
            SetPointRow(m_PointT, m_PointMaxT, m_PointNumT, m_PointBarT, index, point, colChg, statChg, false);

        private static bool SetPointRow(int[] points, int[] maxima, UiNumber?[] numbers, UiStatusGauge?[] bars, int index, int point,
            bool colChg, bool statChg, bool hide)
        {
            if (!StoreRowValue(points, maxima, numbers, index, point, statChg, out int v)) return false;
            if (v < 0) return true;
            if (colChg && index == 0 && numbers[0] is { } num) num.SetColor(HpColour(point, maxima[0]));
            numbers[index]?.SetNumber(v, 0, -1, UiNumber.Blank, false, hide);
            bars[index]?.SetGauge(v, maxima[index], true);
            return true;
        }

        public void SetPointTMax(int index, int max)
        {
            if (index < 0 || index >= POINT_MAX || max <= 0) return;
            m_PointMaxT[index] = max;
            SetPointT(index, m_PointT[index], false, true);
        }

        public void SetFace(int index)
        {
            if (FaceSprite == null || index < 0 || index >= FaceSprite.Length) return;
            SetSprite(m_Face, FaceSprite[index]);
            SetSprite(m_FaceT, FaceSprite[index]);
        }

        public void SetStatusFace(int index)
        {
            if (StatusFaceSprite == null || index < 0 || index >= StatusFaceSprite.Length) return;
            SetSprite(m_StatusFace, StatusFaceSprite[index]);
        }

        // A face without a picture stays clear, so the member's name beneath it shows.
        private static void SetSprite(LayoutMapper? face, UiSprite? sprite)
        {
            if (face?.Root.GetComponent<Image>() is not { } img) return;
            img.Sprite = sprite;
            img.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
        }

        /// <summary>The view: 0 the first game's row, 4 the second game's, 1 the status view; any other mode changes nothing.</summary>
        public void ChangeCockpit(int mode)
        {
            if (mode is not (0 or 1 or 4)) return;
            CockpitObj?.SetActive(mode == 0);
            CockpitTObj?.SetActive(mode == 4);
            StatusObj?.SetActive(mode == 1);
        }

        /// <summary>Shows the atk/def block, or hides it and (outside a shop) moves the str/vit block up into its place.</summary>
        public void EnableAtkDef(bool flg, bool isShop)
        {
            m_AtkDefObj?.SetActive(flg);
            if (flg || isShop || m_StrVitObj == null) return;
            var r = m_StrVitObj.UiRect();
            r.AnchoredPosition = r.AnchoredPosition with { Y = r.AnchoredPosition.Y + ATK_DEF_SHIFT };
        }

        /// <summary>
        /// The rows of the equipment preview (attack on the str row, defence on the vit row, intelligence and speed on
        /// theirs) with their captions in the shop form.
        /// </summary>
        public static readonly (int Stat, string Ja, string En)[] ShopRows =
            [(STAT_STR, "攻撃", "ATK"), (STAT_VIT, "防御", "DEF"), (STAT_INT, "知力", "INT"), (STAT_SPD, "敏捷", "SPD")];

        /// <summary>
        /// The shop form of the status view: the four preview rows captioned by what they show, each with the member's
        /// value and then the change the chosen piece would bring; the mvit row (never changed by the preview) hidden.
        /// </summary>
        public void ShopForm(bool japan)
        {
            if (m_IsShop || Mapper is not { } m) return;
            m_IsShop = true;
            m_AtkDefObj?.SetActive(false);
            if (m_StrVitObj != null)
            {
                var r = m_StrVitObj.UiRect();
                r.AnchoredPosition = r.AnchoredPosition with { Y = ShopRowsY };
            }
            m.Find(PATH_MVIT_NUM)?.Parent?.Parent?.SetActive(false);
            for (int i = 0; i < ShopRows.Length; i++)
            {
                var (stat, ja, en) = ShopRows[i];
                if (m.Find(StatNumberPaths[stat])?.Parent?.Parent is not { } row) continue;
                row.UiRect().AnchoredPosition = row.UiRect().AnchoredPosition with { Y = 30 - i * 20 };
                if (row.FindByPath("TEXT1")?.GetComponent<Label>() is { } caption)
                {
                    caption.Text = japan ? ja : en;
                    caption.FontSize = 15;
                    caption.Rect!.AnchoredPosition = caption.Rect.AnchoredPosition with { X = ShopCaptionX };
                }
                MoveX(row.FindByPath("value"), ShopChangeX);
                MoveX(row.FindByPath("ef_plusminus"), ShopSignX);
                row.FindByPath("base")?.SetActive(true);
            }
        }

        private static void MoveX(SceneObject? o, float x)
        {
            if (o == null) return;
            var r = o.UiRect();
            r.AnchoredPosition = r.AnchoredPosition with { X = x };
        }

        /// <summary>The member's own values on the preview rows: attack, defence, intelligence and speed.</summary>
        public void SetShopBase(Info.Char.CharInfo c)
        {
            m_StatBase[STAT_STR]?.SetNumber(c.Atk, 0, -1, UiNumber.Blank, false, false);
            m_StatBase[STAT_VIT]?.SetNumber(c.Def, 0, -1, UiNumber.Blank, false, false);
            m_StatBase[STAT_INT]?.SetNumber(c.Int, 0, -1, UiNumber.Blank, false, false);
            m_StatBase[STAT_SPD]?.SetNumber(c.Spd, 0, -1, UiNumber.Blank, false, false);
        }

        /// <summary>Previews wearing an item: the stat changes for a member who can wear it, else "Equip NG".</summary>
        public void SoubiChange(int item_no, int item_level)
        {
            var info = new Info.Item();
            var add = info.GetSoubiAddStatus(CharId, item_no, -1, item_level);
            bool can = info.IsItemEquipment(item_no, CharId);
            CockSetDisableSoubi(!can);
            CockStrAdd(can ? add.Atk : 0, false);
            CockVitAdd(can ? add.Def : 0, false);
            CockSpdAdd(can ? add.Spd : 0, false);
            CockIntAdd(can ? add.Int : 0, false);
            CockMVitAdd(0, false);
        }

        public void CockAtkAdd(int add, bool set) => StatAdd(STAT_ATK, add, set);
        public void CockDefAdd(int add, bool set) => StatAdd(STAT_DEF, add, set);
        public void CockStrAdd(int add, bool set) => StatAdd(STAT_STR, add, set);
        public void CockVitAdd(int add, bool set) => StatAdd(STAT_VIT, add, set);
        public void CockIntAdd(int add, bool set) => StatAdd(STAT_INT, add, set);
        public void CockSpdAdd(int add, bool set) => StatAdd(STAT_SPD, add, set);
        public void CockMVitAdd(int add, bool set) => StatAdd(STAT_MVIT, add, set);

        /// <summary>A signed stat change: the mark shows for a change; up is the plus mark in blue, down the minus mark in red.</summary>
        private void StatAdd(int stat, int add, bool set)
        {
            m_StatSignObj[stat]?.SetActive(add != 0);
            if (set) return;
            m_StatAdd[stat] = add;
            var sprites = add > 0 ? numParamBlue : add < 0 ? numParamRed : numParam;
            if (m_StatSignObj[stat]?.GetComponent<Image>() is { } mark && add != 0) mark.Sprite = add > 0 ? Plus : Minus;
            // The shop form shows only a change: the member's value stands beside it.
            m_StatNum[stat]?.SetNumberSpr(Math.Abs(add), sprites, 0, -1, UiNumber.Blank, false, m_IsShop && add == 0);
        }

        /// <summary>Whether the last stat change drawn on a row went up (1: blue digits), down (-1: red) or nowhere (0).</summary>
        public int StatSign(int stat) => Math.Sign(m_StatAdd[stat]);

        public void CockSetDisableSoubi(bool show)
        {
            m_disable_soubi?.SetActive(show);
            disable_text?.Object.SetActive(show);
        }

        /// <summary>Shows the seven stats of a member (the status view of the item-use screens).</summary>
        public void SetStats(Info.Char.CharInfo c)
        {
            int[] v = [c.Atk, c.Def, c.Str, c.Vit, c.Int, c.Spd, c.MVit];
            for (int s = 0; s < STAT_MAX; s++) m_StatNum[s]?.SetNumber(v[s], 0, -1, UiNumber.Blank, false, false);
        }

        public void SetCursorMode(int mode) => m_Cursor?.SetMode(mode);

        /// <summary>The panel's cursor look: none, selected or decided.</summary>
        public ECursorMode CursorMode => m_Cursor?.Mode ?? ECursorMode.None;

        public bool MoveScrollPos(int move, bool isPage) => false;
        public bool MoveScrollSelect(int move) => false;

        public void Run() => m_Cursor?.Run();

        /// <summary>Adds a click listener called with (Id, CharId); null removes every listener.</summary>
        public void SetOnClickAction(Action<int, int>? action)
        {
            if (Button == null) return;
            if (action == null)
            {
                Button.OnClick.RemoveAllListeners();
                return;
            }
            Button.OnClick.AddListener(() => action(Id, CharId));
        }
    }
}
