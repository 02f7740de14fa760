/*
 * Shows one party member's status panel in battle, and pulses a selection cursor on the same panel
 * outside it. Initialize binds the layout nodes and takes the battle state once; that choice
 * decides whether the active frames and condition slots or a UiCockpitCursor are set up, and which
 * of them Run animates. NumberInit comes after Initialize, because it looks up the digit clones
 * through the bound mapper, and it must precede SetPoint for values to appear as digits. SetPoint
 * then feeds each stored value to its digits and its gauge. Run and ConditionUpdate are driven by
 * frame counts, and both cursor kinds share PulseAlpha.
 */
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// The status panel of one party member in battle: the face, HP, MP and SP as sprite digits with a gauge
    /// under each, up to four character-point marks, four condition slots that page through every active
    /// condition, and a pulsing frame while the member acts. Outside battle the panel carries a selection
    /// cursor instead of the active frames. Values start at -1 (nothing set).
    /// </summary>
    public partial class UiCockpit : UiStatusPanel
    {
        /// <summary>Frames each page of four condition icons stays.</summary>
        public const int CONDITION_PAGE_FRAMES = 180;

        public const string PATH_NUMBER_BASE = "cockpit/value", PATH_HP_BAR_BASE = "cockpit/HPbar", PATH_MP_BAR_BASE = "cockpit/MPbar",
            PATH_HP_HEAD = "cockpit/ef_HP", PATH_MP_HEAD = "cockpit/ef_MP", PATH_CKPT_ACTIVE_CURSOR = "cockpit/CursorSA",
            PATH_ACTIVE_CURSOR = "./CursorSA";

        public Image? m_ImageFace;
        /// <summary>
        /// The first image lies under the cockpit node and the second at panel level. Both switch
        /// together through activeCursor, but only the panel-level one is pulsed by Run and read
        /// back.
        /// </summary>
        public Image? m_ActiveCursorImg, m_WindowActiveCursorImg;
        /// <summary>
        /// Set and cleared by SetStatusGray. SetPoint reads it to pick grey or white digits for MP
        /// and SP, so a recolour after a change of state needs a SetPoint with colChg true.
        /// </summary>
        public bool isDead;
        /// <summary>
        /// Filled by Initialize in battle only; SetStatusGray works on this list, so a graphic
        /// added to the panel later is not greyed or restored.
        /// </summary>
        public List<Graphic> m_graphicAry = new();
        public bool isActiveSP;
        public LayoutRect? m_TransHP, m_TransHPBar, m_TransMP, m_TransMPBar, m_TransNumber;
        /// <summary>
        /// Resting positions taken at Initialize. SetHPMPPosition adds its offset to these and not
        /// to the current position, so repeated calls do not add up.
        /// </summary>
        public Vector2 m_PosBaseHP, m_PosBaseHPBar, m_PosBaseMP, m_PosBaseMPBar, m_PosBaseNumber;
        /// <summary>
        /// Taken once in Initialize; a later change of Bridge.IsBattle has no effect on this panel
        /// until it is initialized again.
        /// </summary>
        private bool _battle;

        public UiCockpit()
        {
            Array.Fill(m_Point, 0);
        }

        public override void Initialize(LayoutMapper mapper)
        {
            BindCommon(mapper);
            _battle = Bridge.IsBattle;
            // The condition tables are read once now (the first frame that lists the conditions reads them set up).
            FillConditionData(m_ConditionList, 0, 0, null, null);
            // Only the HP and MP gauges are made here; the SP gauge is made by InitSPGauge.
            m_PointBar[0] = new UiStatusGauge(mapper.GetMapper(PATH_HP_BAR), true);
            m_PointBar[1] = new UiStatusGauge(mapper.GetMapper(PATH_MP_BAR), true);
            // Value and maximum both start at -1, and SetPoint draws nothing for a negative value.
            for (int i = 0; i < 3; i++) m_Point[i] = m_PointMax[i] = -1;
            if (_battle)
            {
                SetActiveSP(true);
                (m_TransHP, m_PosBaseHP) = Anchor(mapper, PATH_HP_HEAD);
                (m_TransHPBar, m_PosBaseHPBar) = Anchor(mapper, PATH_HP_BAR_BASE);
                (m_TransMP, m_PosBaseMP) = Anchor(mapper, PATH_MP_HEAD);
                (m_TransMPBar, m_PosBaseMPBar) = Anchor(mapper, PATH_MP_BAR_BASE);
                (m_TransNumber, m_PosBaseNumber) = Anchor(mapper, PATH_NUMBER_BASE);
                BuildConditionGroups(mapper);
                m_graphicAry.Clear();
                // Collected after the condition groups are built, so graphics which that step puts
                // under the root are included.
                mapper.Root.GetComponentsInChildren(m_graphicAry, true);
            }
            else SetActiveSP(false);
            topIcon = mapper.Find(PATH_TOP_ICON);
            if (_battle)
            {
                var a = mapper.Find(PATH_ACTIVE_CURSOR);
                var b = mapper.Find(PATH_CKPT_ACTIVE_CURSOR);
                // Both frame objects stay active and are shown or hidden through their images'
                // Enabled flag. The images must be stored before activeCursor is set to false
                // below, since its setter skips null images.
                a?.SetActive(true);
                b?.SetActive(true);
                m_WindowActiveCursorImg = a?.GetComponent<Image>();
                m_ActiveCursorImg = b?.GetComponent<Image>();
                activeCursor = false;
            }
            else if (mapper.Find(PATH_CURSOR) != null) m_Cursor = new UiCockpitCursor(mapper);
            StatusObj = mapper.Find(PATH_ITEM_PARAM);
            CockpitObj = mapper.Find(PATH_BASE_PARAM);
            mapper.Find(PATH_FRAME)?.SetActive(false);
            SetSelected(false);
        }

        /// <summary>
        /// A missing node gives a null rect, which SetHPMPPosition skips, so a layout may lack any
        /// of these parts.
        /// </summary>
        private static (LayoutRect?, Vector2) Anchor(LayoutMapper mapper, string path) =>
            mapper.Find(path)?.UiRect() is { } r ? (r, r.AnchoredPosition) : (null, Vector2.Zero);

        /// <summary>
        /// The digits of HP, MP and SP over the fifteen clones of the digit template (five each, the fifth place a
        /// blank); <paramref name="mode"/> 2 shows the SP number, any other mode keeps it hidden.
        /// </summary>
        public void NumberInit(UiSprite?[] digits, int mode, MapperCache? cache)
        {
            Root?.GetComponent<MapperCache>()?.Rebuild();
            var holder = Mapper?.Find(PATH_NUMBER_BASE);
            var clones = new List<SceneObject>();
            // Child 0 is the template itself and is skipped; the clones start at child 1.
            if (holder != null)
                for (int i = 1; i < holder.Children.Count; i++) clones.Add(holder.Children[i]);
            // Row k takes clones 5k to 5k + 4: HP 0 to 4, MP 5 to 9, SP 10 to 14. A row is bound
            // only if all five exist, so 12 clones give HP and MP digits but no new SP digits.
            for (int k = 0; k < 3 && clones.Count >= 5 * (k + 1); k++)
            {
                m_PointNum[k] = new UiNumber(clones.GetRange(5 * k, 5).ToArray(), digits, false);
                m_PointNum[k]!.SetNumber(0, 0, -1, UiNumber.Blank, false, false);
                if (clones[5 * k + 4].GetComponent<Image>() is { } img) img.Sprite = digits.Length > UiNumber.Blank ? digits[UiNumber.Blank] : null;
            }
            // Every mode except 2 is stored as 0, which SetPoint takes as the order to hide the SP
            // digits.
            m_HpMode = mode == 2 ? 2 : 0;
            SetPointCP(-1);
            // Modes 2 and 3 leave the visibility of both parameter blocks alone. Mode 1 shows the
            // status block, mode 0 the cockpit block, and other values change neither.
            if (mode is 2 or 3) return;
            if (mode == 1)
            {
                CockpitObj?.SetActive(false);
                StatusObj?.SetActive(true);
            }
            else if (mode == 0)
            {
                CockpitObj?.SetActive(true);
                StatusObj?.SetActive(false);
            }
        }

        /// <summary>
        /// Returns false only when StoreRowValue refuses the value. A negative result counts as
        /// handled but leaves the digits, their colour and the gauge as they were.
        /// </summary>
        public override bool SetPoint(int index, int point, bool colChg, bool statChg)
        {
            if (!StoreRowValue(m_Point, m_PointMax, m_PointNum, index, point, statChg, out int v)) return false;
            if (v < 0) return true;
            // HP takes its colour from the value against its maximum, whether or not the panel is
            // greyed; MP and SP depend on isDead alone.
            if (colChg && m_PointNum[index] is { } num) num.SetColor(index == 0 ? HpColour(point, m_PointMax[0]) : isDead ? 0x7F7F7F : 0xFFFFFF);
            bool hide = index == 2 && m_HpMode == 0;
            m_PointNum[index]?.SetNumber(v, 0, -1, UiNumber.Blank, false, hide);
            // The gauge is updated even when the SP digits are hidden.
            m_PointBar[index]?.SetGauge(v, m_PointMax[index], true);
            return true;
        }

        /// <summary>
        /// The colour holds until the next SetPoint with colChg true for the same row; an index
        /// outside 0 to 2 is ignored.
        /// </summary>
        public void SetPointColor(int index, int color)
        {
            if (index is >= 0 and <= 2) m_PointNum[index]?.SetColor(color);
        }

        public void InitSPGauge(bool mode)
        {
            if (Mapper?.FindMapper(PATH_SP_BAR) is { } m) m_PointBar[2] = new UiStatusGauge(m, mode);
        }

        public override void SetActiveSP(bool active)
        {
            base.SetActiveSP(active);
            isActiveSP = active;
        }

        public bool GetActiveSP() => isActiveSP;

        /// <summary>
        /// The Y offset is subtracted, so a positive addY moves the parts down: a base Y of 100
        /// with addY 8 gives 92. Passing 0, 0 puts them back.
        /// </summary>
        public void SetHPMPPosition(float addX, float addY)
        {
            var d = new Vector2(addX, -addY);
            if (m_TransHP != null) m_TransHP.AnchoredPosition = m_PosBaseHP + d;
            if (m_TransHPBar != null) m_TransHPBar.AnchoredPosition = m_PosBaseHPBar + d;
            if (m_TransMP != null) m_TransMP.AnchoredPosition = m_PosBaseMP + d;
            if (m_TransMPBar != null) m_TransMPBar.AnchoredPosition = m_PosBaseMPBar + d;
            if (m_TransNumber != null) m_TransNumber.AnchoredPosition = m_PosBaseNumber + d;
        }

        public void SetFace(int index)
        {
            // An unusable index or a missing image leaves the previous face in place.
            if (FaceSprite == null || index < 0 || index >= FaceSprite.Length || m_Face?.Root.GetComponent<Image>() is not { } img) return;
            img.Sprite = FaceSprite[index];
            // With no picture for this index the image is made fully transparent; a real picture
            // resets it to white, which also ends any darkening.
            img.Color = img.Sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
            m_ImageFace = img;
        }

        public void SetStatusFace(int index)
        {
            if (StatusFaceSprite == null || index < 0 || index >= StatusFaceSprite.Length) return;
            // An image already remembered, by SetFace or an earlier call, is kept; the one on
            // m_StatusFace is looked up only when there is none.
            m_ImageFace ??= m_StatusFace?.Root.GetComponent<Image>();
            if (m_ImageFace != null) m_ImageFace.Sprite = StatusFaceSprite[index];
        }

        public void SetFaceDark(bool dark)
        {
            // Writes a fixed colour, so darkening twice is the same as once, unlike SetStatusGray,
            // which scales the current colour.
            if (m_ImageFace != null) m_ImageFace.ColorF = dark ? new Vector4(0.5f, 0.5f, 0.5f, 1) : Vector4.One;
        }

        public void SetDark(bool dark) => SetFaceDark(dark);

        /// <summary>
        /// Greys the whole panel (every colour halved) or restores it (doubled back); a graphic that something reset
        /// to full colour meanwhile (one channel exactly 1) is left as it is. Greying twice halves twice.
        /// </summary>
        public void SetStatusGray(bool active)
        {
            if (active)
            {
                isDead = true;
                foreach (var g in m_graphicAry)
                {
                    var c = g.ColorF;
                    // Opacity is kept; only the colour channels are halved, for example 0.8 to
                    // 0.4, which the restore doubles back to 0.8.
                    g.ColorF = new Vector4(c.X * 0.5f, c.Y * 0.5f, c.Z * 0.5f, c.W);
                }
                return;
            }
            // Without this check, restoring a panel that was never greyed would double its
            // colours.
            if (!isDead) return;
            foreach (var g in m_graphicAry)
            {
                var c = g.ColorF;
                // Halving a channel of at most 1 leaves at most 0.5, so an exact 1 means the
                // colour was written after the greying. Run, for one, writes full colour to the
                // active frame.
                if (c.X == 1f || c.Y == 1f || c.Z == 1f) continue;
                g.ColorF = new Vector4(Math.Min(1, c.X * 2), Math.Min(1, c.Y * 2), Math.Min(1, c.Z * 2), c.W);
            }
            isDead = false;
        }

        public void SetConditionSprite(UiSprite?[] condition, UiSprite?[] parameter)
        {
            foreach (var g in m_ConditionGroup) g.SetSprite(condition, parameter);
        }

        /// <summary>
        /// Sets one slot directly; the next ConditionUpdate overwrites it. A slot number outside
        /// the list is ignored.
        /// </summary>
        public void SetCondition(int index, int type, int count)
        {
            if (index >= 0 && index < m_ConditionGroup.Count) m_ConditionGroup[index].SetCondition((ConditionType)type, count);
        }

        /// <summary>Pages the active conditions through the four slots, a page every 180 frames of <paramref name="timer"/>.</summary>
        private readonly List<ConditionData> m_ConditionList = new(32);

        public void ConditionUpdate(int timer, int condition, int parameter, int[]? condition_turn, int[]? parameter_turn)
        {
            var list = m_ConditionList;
            FillConditionData(list, condition, parameter, condition_turn, parameter_turn);
            // Rounds up to whole pages: 4 conditions give 1 page, 5 give 2. For an empty list, -1
            // / 4 truncates to 0, so there is still 1 page and the remainder below never divides
            // by zero.
            int pages = (list.Count - 1) / 4 + 1;
            // With 5 conditions, timer 200 gives page 1 and timer 400 gives 2 % 2, page 0 again. A
            // negative timer counts as 0.
            int page = Math.Max(0, timer) / CONDITION_PAGE_FRAMES % pages;
            for (int s = 0; s < 4 && s < m_ConditionGroup.Count; s++)
            {
                // On page 1 the slots take entries 4 to 7; slots past the end of the list are set
                // to NONE so that they do not keep the previous page's condition.
                int e = page * 4 + s;
                if (e < list.Count) m_ConditionGroup[s].SetCondition(list[e].Type, list[e].Turn);
                else m_ConditionGroup[s].SetCondition(ConditionType.NONE, 0);
            }
        }

        /// <summary>The active frames (both enabled or disabled together); reads the panel-level one.</summary>
        public bool activeCursor
        {
            // Reads false when the panel-level image is missing, even if the cockpit one is
            // enabled.
            get => m_WindowActiveCursorImg != null && m_WindowActiveCursorImg.Enabled;
            set
            {
                if (m_WindowActiveCursorImg != null) m_WindowActiveCursorImg.Enabled = value;
                if (m_ActiveCursorImg != null) m_ActiveCursorImg.Enabled = value;
            }
        }

        public void SetCursor(UiCockpitCursor cursor) => m_Cursor = cursor;

        public void SetCursorMode(ECursorMode mode) => m_Cursor?.SetMode((int)mode);

        public bool MoveScrollPos() => false;
        public bool MoveScrollSelect() => false;

        /// <summary>The pulse of the active frame's opacity for a frame count: 0.75 + 0.25 sin(2π (f mod 60) / 60).</summary>
        public static float PulseAlpha(int frame) =>
            Math.Clamp(0.75f + 0.25f * MathF.Sin(2 * MathF.PI * (frame % UiCockpitCursor.ANIME_FRAME) / UiCockpitCursor.ANIME_FRAME), 0, 1);

        public void Run()
        {
            if (!_battle)
            {
                m_Cursor?.Run();
                return;
            }
            // The opacity starts at 0.75 on frame 0, peaks at 1 on frame 15 and falls to 0.5 on
            // frame 45, repeating every 60 frames.
            if (m_WindowActiveCursorImg is { Enabled: true } img)
                img.ColorF = new Vector4(1, 1, 1, PulseAlpha(Driver.m_FrameCount));
        }

        public void SPBarAction(int timer) { }

        /// <summary>
        /// Also true before any SP value is set, as both sides are then -1.
        /// </summary>
        public bool SPBarMaxCheck() => m_Point[2] == m_PointMax[2];
    }

    /// <summary>The two-image selection cursor of a panel outside battle: "CursorSA" (select, pulsing) and "CursorSK" (decision).</summary>
    public sealed class UiCockpitCursor : IMapperElement
    {
        public const string PATH_CURSOR = "select_cursor", PATH_CURSOR_SELECT = "CursorSA", PATH_CURSOR_DECISION = "CursorSK";
        public const int ANIME_FRAME = 60;

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public int Index;
        public Image? m_CursorSelect, m_CursorDecision;
        public ECursorMode Mode { get; private set; }

        public UiCockpitCursor() { }
        public UiCockpitCursor(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            var holder = mapper.Find(PATH_CURSOR);
            // The holder stays active; the select and decision images are switched one by one
            // through SetImageActive.
            holder?.SetActive(true);
            m_CursorSelect = holder?.FindByPath(PATH_CURSOR_SELECT)?.GetComponent<Image>();
            m_CursorDecision = holder?.FindByPath(PATH_CURSOR_DECISION)?.GetComponent<Image>();
            Index = 0;
            Mode = ECursorMode.None;
            SetImageActive(m_CursorSelect, false);
            SetImageActive(m_CursorDecision, false);
        }

        public void SetMode(int mode)
        {
            Mode = (ECursorMode)mode;
            // A mode outside 0 to 2 is still recorded in Mode, but the images stay as they were.
            // Mode 0 hides both, 1 shows the select image and 2 the decision image.
            if (mode is < 0 or > 2) return;
            SetImageActive(m_CursorSelect, mode == 1);
            SetImageActive(m_CursorDecision, mode == 2);
        }

        public static void SetImageActive(Image? image, bool active)
        {
            if (image == null) return;
            image.Object.SetActive(active);
            // Resets the opacity left by the pulse, so an image hidden at 0.6 comes back fully
            // opaque.
            if (active) image.Color = Color32.White;
        }

        public void Run()
        {
            // Only the select image pulses, and only while its own object is active; the decision
            // image keeps the steady white given when it was shown.
            if (Mode == ECursorMode.Select && m_CursorSelect is { } img && img.Object.ActiveSelf)
                img.ColorF = new Vector4(1, 1, 1, UiCockpit.PulseAlpha(Driver.m_FrameCount));
        }
    }
}
