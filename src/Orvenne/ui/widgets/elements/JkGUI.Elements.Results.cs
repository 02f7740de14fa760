/*
 * Drives the battle result panel and the grid of lottery results by writing values into labels,
 * images and gauges found by path in a layout. For a cockpit, Initialize finds the parts,
 * NumberInit then builds the digit numbers, and maximums go in before points because points are
 * clamped to them. The pop-in needs FrameAnimetionInit, then any FramePositionInit, then
 * FramePositionSet, after which Run moves it on once a frame. Rank rows belong to the cockpit and
 * are reached through SetRankData. Reward entries stand apart from it and are placed together by
 * RewardResultCentering.
 */
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// One party member's panel on the battle result screen: face, name, level, experience to the next level, HP,
    /// MP and SP with gauges, six element ranks and a strip that slides in when a skill is learned. It pops in from
    /// its top-left corner (0.5 s, quintic ease-out).
    /// </summary>
    public sealed class UiResultCockpit : IMapperElement
    {
        public const int POINT_MAX = 3, CP_POINT_MAX = 4, LV_NUMBER_MAX = 3, STATUS_NUMBER_MAX = 5, NEXT_NUMBER_MAX = 9, ZOKU_MAX = 6;
        public const float TEXT_SLIDE_SPEED = 30.0f, END_TIME = 0.5f;
        public const string PATH_HP_NUMBER = "hp/value/number", PATH_MP_NUMBER = "mp/value/number", PATH_SP_NUMBER = "sp/value/number",
            PATH_LV_NUMBER = "lv./value/number", PATH_NEXT_NUMBER = "next_exp/value/number", PATH_HP_BAR = "hp/HPbar/HPbar",
            PATH_MP_BAR = "mp/MPbar/MPbar", PATH_SP_BAR = "sp/SPbar/SPbar", PATH_SP_OBJECT = "sp", PATH_FACE = "st_bup_p", PATH_NAME = "./TEXT1",
            PATH_RANK = "rank/parameter", PATH_SCROLL_LIST_BODY = "./resultList/list", PATH_SCROLL_LIST_STR = "resultList/list/frame_s/resultList/list",
            PATH_SCROLL_LIST_MASK = "resultList/list/frame_s/resultList", PATH_SKILL_TEXT1 = "TEXT1";

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        /// <summary>
        /// Index 0 is HP, 1 is MP and 2 is SP, and the same index picks the gauge in m_PointBar and
        /// the number in NumberOf, so the order must stay the same in all of them.
        /// </summary>
        public int[] m_Point = new int[POINT_MAX], m_PointMax = new int[POINT_MAX];
        public UiStatusGauge?[] m_PointBar = new UiStatusGauge?[POINT_MAX];
        public UiNumber? m_HpNum, m_MpNum, m_SpNum, m_LvNum, m_NextExpNum;
        public Image? m_Face;
        public UiSprite?[]? FaceSprite;
        public Label? m_Name;
        public List<UiRankData> m_RankData = new();
        public SceneObject? m_SkillGetList;
        public LayoutRect? m_ListTrans, m_ListStrTrans;
        /// <summary>
        /// The two slide starts are the X positions the layout gave the strip and its text, read
        /// once in Initialize before anything moves them.
        /// </summary>
        public float m_SlideStart, m_SlideStrStart, m_WaitTime;
        public Label? m_SkillGetText;
        /// <summary>
        /// -1 means no skill has been shown yet, so the first call of SetSkillGetData with a real
        /// index counts as a new skill.
        /// </summary>
        public int m_SkillGetIdx = -1;
        public LayoutRect? m_FrameTrans;
        /// <summary>
        /// After FramePositionSet this position is the panel's top-left corner, not its anchored
        /// centre; the size is the unscaled one read in FrameAnimetionInit.
        /// </summary>
        public Vector2 m_FramePosition, m_FrameSize;
        public Vector3 m_FrameScale = Vector3.One;
        public float m_Time;

        public UiResultCockpit() { }
        public UiResultCockpit(LayoutMapper mapper) => Initialize(mapper);

        /// <summary>
        /// Finds the parts and resets the state, but builds no numbers: until NumberInit runs, the
        /// setters still store points and move gauges, while the number fields are null and are
        /// skipped.
        /// </summary>
        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            string[] bars = [PATH_HP_BAR, PATH_MP_BAR, PATH_SP_BAR];
            for (int i = 0; i < POINT_MAX; i++) m_PointBar[i] = new UiStatusGauge(mapper.GetMapper(bars[i]), true);
            // New arrays put every maximum back to 0, so any point set before its maximum is
            // stored as 0.
            m_Point = new int[POINT_MAX];
            m_PointMax = new int[POINT_MAX];
            m_Face = mapper.FindComponent<Image>(PATH_FACE);
            FaceSprite = null;
            m_Name = mapper.GetComponent<Label>(PATH_NAME);
            m_SkillGetList = mapper.Get(PATH_SCROLL_LIST_BODY);
            m_ListTrans = m_SkillGetList.UiRect();
            m_SlideStart = m_ListTrans.AnchoredPosition.X;
            // Hidden until SetSkillGetData gets its first skill; a result without learned skills
            // never shows the strip.
            m_SkillGetList.SetActive(false);
            var str = mapper.Get(PATH_SCROLL_LIST_STR);
            m_ListStrTrans = str.UiRect();
            m_SlideStrStart = m_ListStrTrans.AnchoredPosition.X;
            m_SkillGetText = str.FindByPath(PATH_SKILL_TEXT1)?.GetComponent<Label>();
            m_SkillGetText?.ReserveChars(SkillTextRoom);
            var mask = mapper.Get(PATH_SCROLL_LIST_MASK).GetOrAdd<RectMask>();
            // Only Y and W are replaced, so the X and Z padding of the layout stays.
            mask.Padding = mask.Padding with { Y = -5, W = -5 };
            m_SkillGetIdx = -1;
            m_RankData = UiLayoutUtility.Make<UiRankData>(mapper, PATH_RANK, ZOKU_MAX, true);
            // The whole SP block is hidden when Orven1Flg is set; the SP value and gauge are still
            // kept up to date behind it.
            SetActiveSP(!Bridge.Orven1Flg);
        }

        /// <summary>The five numbers over their digit templates (each shows 0).</summary>
        public void NumberInit(UiSprite?[] sprites)
        {
            // Uses Root and Mapper without a null check, so Initialize must have run first.
            Root!.GetComponent<MapperCache>()?.Rebuild();
            m_HpNum = UiNumberUtility.Make(Mapper!, PATH_HP_NUMBER, STATUS_NUMBER_MAX, sprites, 0, true);
            m_MpNum = UiNumberUtility.Make(Mapper!, PATH_MP_NUMBER, STATUS_NUMBER_MAX, sprites, 0, true);
            m_LvNum = UiNumberUtility.Make(Mapper!, PATH_LV_NUMBER, LV_NUMBER_MAX, sprites, 0, true);
            m_NextExpNum = UiNumberUtility.Make(Mapper!, PATH_NEXT_NUMBER, NEXT_NUMBER_MAX, sprites, 0, true);
            m_SpNum = UiNumberUtility.Make(Mapper!, PATH_SP_NUMBER, STATUS_NUMBER_MAX, sprites, 0, true);
        }

        /// <summary>
        /// Any index but 0 and 1 would give the SP number; SetPoint asks only after
        /// ElementPoints.Set has refused indexes outside the arrays, so here that means 2.
        /// </summary>
        private UiNumber? NumberOf(int index) => index switch { 0 => m_HpNum, 1 => m_MpNum, _ => m_SpNum };

        /// <summary>HP, MP or SP: at least 0 and at most its maximum (0 until one is set), with its gauge.</summary>
        public void SetPoint(int index, int point)
        {
            // The stored value, not the argument, goes to the number and the gauge from here on,
            // since Set may have clamped it: with a maximum of 120, a point of 150 shows as 120 on
            // both.
            if (!ElementPoints.Set(m_Point, m_PointMax, index, point)) return;
            NumberOf(index)?.SetNumber(m_Point[index], 0, -1, UiNumber.Blank, false, false);
            m_PointBar[index]?.SetGauge(m_Point[index], m_PointMax[index], true);
        }

        /// <summary>
        /// Applying the current point again clamps it to a lowered maximum and redraws the gauge:
        /// 90 of 100 becomes 60 of 60 when the maximum drops to 60. Raising a maximum does not
        /// bring back a point lost earlier: HP = 80 before any maximum stores 0, and a later MaxHP
        /// = 100 leaves it at 0.
        /// </summary>
        public void SetPointMax(int index, int max) { if (ElementPoints.SetMax(m_PointMax, index, max)) SetPoint(index, m_Point[index]); }

        public int HP { get => m_Point[0]; set => SetPoint(0, value); }
        public int MP { get => m_Point[1]; set => SetPoint(1, value); }
        public int SP { get => m_Point[2]; set => SetPoint(2, value); }
        public int MaxHP { get => m_PointMax[0]; set => SetPointMax(0, value); }
        public int MaxMP { get => m_PointMax[1]; set => SetPointMax(1, value); }
        public int MaxSP { get => m_PointMax[2]; set => SetPointMax(2, value); }

        public string Name
        {
            get => m_Name?.Text ?? "";
            set
            {
                if (m_Name != null) m_Name.Text = value;
            }
        }

        public int Lv
        {
            // The level lives only in the digit number, so before NumberInit it reads 0 and a
            // value set is dropped.
            get => m_LvNum?.Number ?? 0;
            set => m_LvNum?.SetNumber(value, 0, -1, UiNumber.Blank, false, false);
        }

        /// <summary>Experience still needed; seven dashes at the right when there is none to gain.</summary>
        public int NextExp
        {
            get => m_NextExpNum?.Number ?? 0;
            set
            {
                if (m_NextExpNum == null) return;
                // Zero and negative values both end here. The value is stored first and the dashes
                // are laid over the digits last.
                if (value < 1)
                {
                    m_NextExpNum.SetNumber(value, 0, -1, UiNumber.Blank, false, false);
                    m_NextExpNum.SetMinus(7);
                }
                else m_NextExpNum.SetNumber(value, 0, -1, UiNumber.Blank, false, false);
            }
        }

        public void SetFace(int index)
        {
            // Initialize clears FaceSprite, so the screen must assign it before calling this; an
            // index outside the array leaves the face as it is.
            if (FaceSprite != null && index >= 0 && index < FaceSprite.Length && m_Face != null) m_Face.Sprite = FaceSprite[index];
        }

        public void SetActiveSP(bool active) => Mapper?.Find(PATH_SP_OBJECT)?.SetActive(active);

        public void SetRankData(int index, bool enable, int lv, int next, UiSprite? sprite)
        {
            // The list is empty until Initialize fills it, so earlier calls do nothing, like calls
            // with an index past the last row.
            if (index < 0 || index >= m_RankData.Count) return;
            var row = m_RankData[index];
            // A null sprite keeps the icon already shown.
            if (sprite != null) row.SetSprite(sprite);
            // The rank must be set before the points to the next one, because SetRankNext reads
            // the stored rank to decide whether the row has reached the top.
            row.SetRankLv(lv);
            row.SetRankNext(next);
            // Greying goes one way: passing true for enable later does not give a greyed row its
            // colours back.
            if (!enable) row.SetDisable();
        }

        /// <summary>
        /// The learned-skill strip: a new skill snaps it back to its start; <paramref name="position"/> 0 to 1 slides it in.
        /// A break skill's <paramref name="level"/> follows its name (0: none).
        /// </summary>
        public void SetSkillGetData(int tbl_idx, string name_prev, string name, float position, int level = 0)
        {
            if (m_ListTrans == null) return;
            // Text and start positions are renewed only when the index changes, so the screen can
            // call this every frame with a moving position; a different name under the same index
            // is not shown.
            if (tbl_idx != m_SkillGetIdx)
            {
                if (m_SkillGetList is { ActiveSelf: false } list) list.SetActive(true);
                m_SkillGetIdx = tbl_idx;
                m_ListTrans.AnchoredPosition = m_ListTrans.AnchoredPosition with { X = m_SlideStart };
                // The text inside the strip has its own X and also goes back to where the layout
                // put it.
                if (m_ListStrTrans != null) m_ListStrTrans.AnchoredPosition = m_ListStrTrans.AnchoredPosition with { X = m_SlideStrStart };
                if (m_SkillGetText != null) SetSkillText(m_SkillGetText, name, level, TEXT5.no[1549]);
                m_WaitTime = 0;
            }
            // Runs in a straight line from the start X at 0 to X = 0 at 1: from a start of -400,
            // position 0.25 gives -300 and 1 gives 0. The position is not clamped, so 1.5 would
            // overshoot to 200.
            m_ListTrans.AnchoredPosition = m_ListTrans.AnchoredPosition with { X = m_SlideStart - m_SlideStart * position };
        }

        public void SkillGetListStrMove() { }

        /// <summary>The characters the learned-skill strip's text has room for from the screen's set-up.</summary>
        public const int SkillTextRoom = 64;

        // The skill's name (with its break level) and the learned mark, written as characters (no string made for them).
        private static void SetSkillText(Label label, string name, int level, string mark)
        {
            // The buffer must hold the skill text and the mark together. If the first takes 250
            // characters and the mark has 8, TryCopyTo fails on the 6 left and the text is built
            // as a string instead, so long names are not cut.
            Span<char> chars = stackalloc char[256];
            if (gameSystem.TryWriteResultSkillText(chars, name, level, out int n) && mark.AsSpan().TryCopyTo(chars[n..]))
                label.SetText(chars[..(n + mark.Length)]);
            else label.Text = gameSystem.ResultSkillText(name, level) + mark;
        }

        // ---- pop-in ----

        public void FrameAnimetionInit()
        {
            // Scale and size are read before the scale is set to zero. Calling this again before
            // the panel has grown would read the zero scale as the target, and the panel would
            // stay invisible.
            m_FrameTrans = Root!.UiRect();
            m_FrameScale = m_FrameTrans.LocalScale;
            m_FrameSize = m_FrameTrans.Size;
            m_FrameTrans.LocalScale = Vector3.Zero;
        }

        /// <summary>
        /// The unscaled height, so it is right even while the panel is still small; it is 0 until
        /// FrameAnimetionInit has run.
        /// </summary>
        public float GetFrameHeight() => m_FrameSize.Y;

        public void FramePositionInit(float x, float y)
        {
            // Here y counts downwards while the layout counts upwards, hence the minus: (10, 20)
            // moves the panel 10 right and 20 down. It adds to the current position, so repeated
            // calls add up, and it must come before FramePositionSet, which fixes the corner.
            var r = Root!.UiRect();
            r.AnchoredPosition += new Vector2(x, -y);
        }

        public void FramePositionSet()
        {
            // Restarts the animation and turns the panel's centre into its top-left corner: centre
            // (100, 50) with size (200, 80) gives (0, 90). It needs the size from
            // FrameAnimetionInit, and a second call without placing the panel again would shift it
            // by another half size.
            m_Time = 0;
            var r = m_FrameTrans ?? Root!.UiRect();
            var p = r.AnchoredPosition;
            m_FramePosition = new Vector2(p.X - m_FrameSize.X / 2, p.Y + m_FrameSize.Y / 2);
            r.AnchoredPosition = m_FramePosition;
        }

        /// <summary>Every frame: the panel grows from its top-left corner to full size in 0.5 s and stays.</summary>
        public void Run() => Step(Root?.Scene.Clock.DeltaTime ?? 0);

        public void Step(float dt)
        {
            // Without FrameAnimetionInit there is no animation and the panel keeps its layout
            // scale and position.
            if (m_FrameTrans == null) return;
            // The X scale of the layout is the target for all three axes.
            float s = Easing.QuintOut(m_Time, END_TIME, 0, m_FrameScale.X);
            m_FrameTrans.LocalScale = new Vector3(s, s, s);
            // Moves the centre as the panel grows, so that the corner stays put. With corner (0,
            // 90) and size (200, 80), a scale of 0.5 gives (50, 70) and 1 gives (100, 50), the
            // centre it began from. This is written on every step, even after the end, so a
            // position set from elsewhere does not last.
            m_FrameTrans.AnchoredPosition = new Vector2(m_FramePosition.X + m_FrameSize.X * s / 2, m_FramePosition.Y - m_FrameSize.Y * s / 2);
            // Time moves on after drawing, so the first step shows scale 0. The cap makes the last
            // step land exactly on the end: 0.4 plus 0.3 gives 0.5, not 0.7.
            if (m_Time < END_TIME) m_Time = MathF.Min(m_Time + dt, END_TIME);
        }
    }

    /// <summary>One element rank row: icon, rank and points to the next rank, greyed when the element is not active.</summary>
    public sealed class UiRankData : IMapperElement
    {
        /// <summary>
        /// The highest rank SetRankLv accepts, and the only one at which SetRankNext can show the
        /// top text.
        /// </summary>
        public const int RANK_MAX = 99;
        public const string PATH_SKILL_ICON = "skill_icon", PATH_RANK_LV_TEXT = "TEXT1", PATH_RANK_NEXT_TEXT = "TEXT2",
            PATH_RANK_LV_HEAD_TEXT = "TEXT3", PATH_RANK_NEXT_HEAD_TEXT = "TEXT4", PATH_RANK_IMAGE = "ef_rank", PATH_NEXT_IMAGE = "ef_next";

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_RankLvText, m_RankNextText, m_RankLvHeadText, m_RankNextHeadText;
        public Image? m_SkillIcon;
        public int m_RankLv;
        public bool m_Enable = true;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_RankLvText = mapper.GetComponent<Label>(PATH_RANK_LV_TEXT);
            m_RankNextText = mapper.GetComponent<Label>(PATH_RANK_NEXT_TEXT);
            m_RankLvHeadText = mapper.GetComponent<Label>(PATH_RANK_LV_HEAD_TEXT);
            m_RankNextHeadText = mapper.GetComponent<Label>(PATH_RANK_NEXT_HEAD_TEXT);
            m_SkillIcon = mapper.FindComponent<Image>(PATH_SKILL_ICON);
            m_Enable = true;
            m_RankLvText?.ReserveChars(FigureRoom);
            m_RankNextText?.ReserveChars(FigureRoom);
        }

        /// <summary>The characters a rank's figures have room for from the screen's set-up.</summary>
        public const int FigureRoom = 16;

        // A figure written as characters into the label (no string made for it).
        private static void ShowFigure(Label label, string format, int value)
        {
            // A figure whose formatted text does not fit in 64 characters is written through a
            // string instead.
            Span<char> chars = stackalloc char[64];
            if (TextFormat.TryFormat(chars, format, value, out int n)) label.SetText(chars[..n]);
            else label.Text = TextFormat.Format(format, value);
        }

        public void SetSprite(UiSprite? sprite)
        {
            if (m_SkillIcon != null) m_SkillIcon.Sprite = sprite;
        }

        // What the two texts show (the value and the format it was written with): the screen sets them every
        // frame, and a text is written again only when its value or its format changed.
        private int _shownLv = int.MinValue, _shownNext = int.MinValue;
        private bool _shownTop;
        private string? _lvFormat, _nextFormat;

        public void SetRankLv(int lv)
        {
            // A rank outside 1 to 99 changes nothing: text and m_RankLv keep their last values,
            // and SetRankNext goes on judging by the old rank.
            if (lv is < 1 or > RANK_MAX || m_RankLvText == null) return;
            m_RankLv = lv;
            string format = TEXT5.no[1550];
            // Formats are compared by reference, which is cheap enough for every frame and still
            // notices when the text table hands out another string object.
            if (lv == _shownLv && ReferenceEquals(format, _lvFormat)) return;
            (_shownLv, _lvFormat) = (lv, format);
            ShowFigure(m_RankLvText, format, lv);
        }

        public void SetRankNext(int next)
        {
            if (m_RankNextText == null) return;
            // Needs both conditions: 0 points at rank 50 still shows the figure 0, and only at
            // rank 99 does the fixed top text replace it.
            bool top = next == 0 && m_RankLv == RANK_MAX;
            string format = top ? TEXT5.no[1551] : TEXT5.no[1552];
            if (next == _shownNext && top == _shownTop && ReferenceEquals(format, _nextFormat)) return;
            (_shownNext, _shownTop, _nextFormat) = (next, top, format);
            if (top) m_RankNextText.Text = format;
            else ShowFigure(m_RankNextText, format, next);
        }

        /// <summary>How much of its colour a greyed row keeps: dimmed, yet still readable on the window.</summary>
        public const float DisabledShade = 0.7f;

        /// <summary>Greys the row (once).</summary>
        public void SetDisable()
        {
            // The guard matters because the headings are multiplied by the shade: a second pass
            // would leave them at 0.49 of their colour instead of 0.7.
            if (!m_Enable) return;
            m_Enable = false;
            var grey = new Vector4(DisabledShade, DisabledShade, DisabledShade, 1);
            // These parts get the same flat grey whatever their colour was; missing ones are null
            // and are skipped.
            foreach (var g in new Graphic?[] { m_SkillIcon, Mapper?.FindComponent<Image>(PATH_RANK_IMAGE), Mapper?.FindComponent<Image>(PATH_NEXT_IMAGE), m_RankLvText, m_RankNextText })
                if (g != null) g.ColorF = grey;
            foreach (var head in new[] { m_RankLvHeadText, m_RankNextHeadText })
            {
                if (head == null) continue;
                var c = head.ColorF;
                // Headings keep their hue and alpha and only get darker: (1, 0.8, 0.2) becomes
                // (0.7, 0.56, 0.14).
                head.ColorF = new Vector4(c.X * DisabledShade, c.Y * DisabledShade, c.Z * DisabledShade, c.W);
            }
        }
    }

    /// <summary>One entry of the lottery result grid: an item icon or a rarity icon with its glow, a cursor and a click action.</summary>
    public sealed class UiRewardResult : SelectableElement
    {
        public const string PATH_CURSOR = "CursorSA", PATH_BUTTON_ICON = "item_icon", PATH_GATYA_BUTTON_ICON = "rare_icon",
            PATH_GATYA_BUTTON_EF = "ef_icon", PATH_SELECT_BUTTON = "tab/select/select1_button";

        public Image? m_Icon, m_gatyaIcon, m_gatyaEf;

        /// <summary>
        /// The entry's root itself is the button. The cursor is optional: without its image Cursor
        /// stays null and SetCursor does nothing.
        /// </summary>
        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Icon = mapper.FindComponent<Image>(PATH_BUTTON_ICON);
            m_gatyaIcon = mapper.FindComponent<Image>(PATH_GATYA_BUTTON_ICON);
            m_gatyaEf = mapper.FindComponent<Image>(PATH_GATYA_BUTTON_EF);
            Move = new SelectableMove();
            TakeButton(Root);
            var c = mapper.FindComponent<Image>(PATH_CURSOR);
            Cursor = c != null ? new SelectableCursor(c, c) : null;
            IsSelected = false;
        }

        public void SetIcon(UiSprite? s) { if (m_Icon != null) m_Icon.Sprite = s; }
        public void SetGatyaIcon(UiSprite? s) { if (m_gatyaIcon != null) m_gatyaIcon.Sprite = s; }
        public void SetGatyaEfIcon(UiSprite? s) { if (m_gatyaEf != null) m_gatyaEf.Sprite = s; }

        public void IconActive(bool active)
        {
            // Shows either the item icon or the rarity icon with its glow, never both kinds at
            // once.
            m_Icon?.Object.SetActive(active);
            m_gatyaIcon?.Object.SetActive(!active);
            m_gatyaEf?.Object.SetActive(!active);
        }

        public void SetId(int id) => Id = id;
        /// <summary>
        /// Id is read when the click comes, not here, so SetId may be called before or after this.
        /// </summary>
        public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));

        public void SetCursor(bool active)
        {
            if (Cursor == null) return;
            Cursor.SetMode(active ? ECursorMode.Select : ECursorMode.None);
            if (active) Cursor.Run(Driver.m_FrameCount);
        }

        /// <summary>
        /// Only records the state; the cursor is shown and hidden by SetCursor.
        /// </summary>
        public override void SetSelected(bool selected) => IsSelected = selected;
    }

    public static class UiRewardResultLib
    {
        /// <summary>The first row's share of 6 to 11 entries laid out in two rows.</summary>
        private static readonly int[] FirstRow = [3, 4, 4, 5, 5, 6];

        /// <summary>One centred row, or two centred rows for 6 to 11 entries, one entry width apart.</summary>
        public static void RewardResultCentering(IReadOnlyList<UiRewardResult> list, int resultMax)
        {
            // resultMax, not the list's length, decides the layout; a shorter list fills the first
            // places, and a longer one is left untouched.
            if (list.Count == 0 || list.Count > resultMax) return;
            var first = list[0].Root!.UiRect();
            // The first entry's place is read before the loop moves it, and c is the middle of the
            // whole layout. A second call would take the moved entry as its start and shift the
            // rows, so place the entries only once.
            float w = first.Size.X, h = first.Size.Y, x0 = first.AnchoredPosition.X, y0 = first.AnchoredPosition.Y, c = x0 + w / 2;
            // Seven entries read index 1 of FirstRow, which gives 4 above and 3 below. With 5 or
            // fewer, or 12 or more, k equals resultMax and there is a single row.
            int k = resultMax is >= 6 and <= 11 ? FirstRow[resultMax - 6] : resultMax;
            bool two = k != resultMax;
            for (int i = 0; i < resultMax && i < list.Count; i++)
            {
                bool upper = i < k;
                int inRow = upper ? k : resultMax - k, at = upper ? i : i - k;
                float y = !two ? y0 : upper ? y0 + h / 2 : y0 - h / 2;
                // For seven entries 100 wide with c = 50, the upper row lies at -150, -50, 50 and
                // 150 and the lower one at -100, 0 and 100, so the shorter row is centred under
                // the longer.
                list[i].Root!.UiRect().AnchoredPosition = new Vector2(c - inRow * w / 2 + at * w, y);
            }
        }
    }

    public static class UiResultCockpitResource
    {
        /// <summary>
        /// Gives the sprites as the array that FaceSprite takes and SetFace indexes.
        /// </summary>
        public static UiSprite?[] GetFaceSprite() => Bridge.Sprite.GetListResultFace().ToArray();
    }
}
