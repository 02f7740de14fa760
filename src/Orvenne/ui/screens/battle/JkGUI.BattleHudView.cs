global using Btl00_BASE_View = Orvenne.JkGUI.BattleHudView;
using static Orvenne.JkGUI.Parts;
using C = Orvenne.JkGUI.BattleHud.Constants;
using L = Orvenne.Patterns.UiSheetLayout;

namespace Orvenne.JkGUI;

// Screen code Btl00_BASE_View.
/// <summary>
/// The battle HUD: a status panel per party member in a row that slides up when the battle starts, the
/// turn-order bar, one message line and the combo counter. It keeps no game state: the controller hands it
/// the core's values every frame.
/// </summary>
public sealed class BattleHudView : ViewBase
{
    public const int KETA_MAX = 5, COCKPIT_NUMBER_MAX = 15, HIT_NUMBER_MAX = 4, COCKPIT_MAX = 6;
    public const float SLIDE_TIME = 0.2f;

    public static readonly int[] PartyIcons1 = [0, 1, 2, 3, 310, 311, 4, 5, 6, 7, 8, 33, 104, 18];
    public static readonly int[] PartyIcons2 = [312, 313, 314, 315, 316, 317, 4, 5, 6, 7, 8, 33, 104, 18];
    public static readonly int[] ConditionIcons = [62, 296, 297, 64, 309, 68, 69, 70, 221, 35, 217, 300, 299, 308, 306, 307, 215, 223, 224, 222];
    public static readonly int[] ParameterIcons = [35, 81, 19, 20, 14, 15, 16, 17, 34, 304, 305];

    public BattleHud.UiElements? m_UiElements;
    public List<Elements.UiCockpit> m_CockpitList = new();
    public Elements.UiOrvenActQueTbl? m_ActQueTbl;
    /// <summary>The message line (0) and a story battle's first line above it (1).</summary>
    public readonly SceneObject?[] m_MsgObj = new SceneObject?[2];
    public readonly Label?[] m_MsgObjText = new Label?[2];
    public SceneObject? m_ComboHit;
    /// <summary>The word after the count: "HITS", or "HIT" while the count is 1.</summary>
    private SceneObject? m_HitPlural, m_HitSingular;
    public UiNumber? m_NumberHit;
    public int m_NumberHitNum;
    public LayoutRect? m_HitTrans;
    public readonly LayoutRect?[] m_CockTrans = new LayoutRect?[1];
    public readonly float[] m_CockStartY = new float[1], m_CockEndY = new float[1];
    public int NumberHitNow { get; set; }
    public int NumberHitTime { get; set; }
    public List<int> PartyList { get; private set; } = new();
    public int[] m_ChrCockpitIdx = [];
    public int m_CockMax;
    public int m_SpTimer;
    private bool _rowMoved;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        bool first = Bridge.Orven1Flg;
        // The faces' rows of the sheet alone: the portraits above them (3.1 of its 3.5 MiB) are the menus'.
        UiPattern.LoadTextureRows(Bridge.Pattern.FACE_BAND, "set_013", Bridge.Pattern.st_bup_p_ptn, !first,
            Bridge.Pattern.FACE_BAND_FIRST_ROW, Bridge.Pattern.FACE_BAND_ROWS);
        // The game's own battle sheet, the one the battle draws from: in the second game the first game's
        // sheet was loaded beside it (3.8 MiB more on the device). The two differ only in the first game's
        // party icons, which the second game's bar does not show.
        UiPattern.LoadTexture("set_006", Bridge.Pattern.sys01_ptn, !first);

        m_UiElements = new BattleHud.UiElements(mapper);
        HideDraftObject(m_UiElements);
        m_CockMax = Math.Min(COCKPIT_MAX, Bridge.Menu.PartyMemberMax);
        PartyList = Bridge.Menu.GetListPartyMember();

        CreateLayout(m_UiElements.NumberLayout!, COCKPIT_NUMBER_MAX);
        m_CockpitList = CreateLayout(m_UiElements.CockpitLayout!, COCKPIT_MAX, (c, _) => c.Root!.SetActive(false));
        CreateLayout(m_UiElements.HitNumberLayout!, HIT_NUMBER_MAX);
        uiCache.Rebuild();

        if (mapper.Find(C.PATH_ACTIVEBAR) is { } bar)
        {
            m_ActQueTbl = new Elements.UiOrvenActQueTbl(MapperCache.Of(bar));
            m_ActQueTbl.SetSprite(Sheet006(first ? PartyIcons1 : PartyIcons2), Sheet006(EnemyIcons()));
            m_ActQueTbl.SlotName = slot => Bridge.game_system is { } core ? core.battle.BtlSlotName(slot) : null;
            m_ActQueTbl.SetQueData(null);
        }

        var digits = UiNumberResource.GetSprite();
        m_ChrCockpitIdx = new int[m_CockMax];
        for (int i = 0; i < m_CockMax; i++) m_ChrCockpitIdx[i] = i;
        var faces = FaceSprites();
        var (conditions, parameters) = ConditionSprites();
        for (int i = 0; i < m_CockMax; i++)
        {
            var c = m_CockpitList[i];
            int chr = i < PartyList.Count ? PartyList[i] : 0;
            c.SetId(i, chr);
            c.NumberInit(digits, first ? 0 : 2, null);
            c.FaceSprite = faces;
            c.SetFace(chr);
            // Until the portraits are there, the panel names its member.
            if (c.Mapper!.FindComponent<Label>("cockpit/TEXT1") is { } name)
                name.Text = faces.Length > chr && chr >= 0 && faces[chr] != null ? "" : Bridge.game_system?.GetCharName(Bridge.app!, chr) ?? "";
            c.SetCursorMode(ECursorMode.None);
            c.SetConditionSprite(conditions, parameters);
            c.InitSPGauge(true);
            c.Root!.SetActive(true);
            if (first)
            {
                c.SetActiveSP(false);
                c.SetHPMPPosition(0, 10);
            }
        }

        var row = mapper.Get(C.PATH_COCKPIT_ROW).UiRect();
        m_CockTrans[0] = row;
        m_CockEndY[0] = row.AnchoredPosition.Y;
        m_CockStartY[0] = m_CockEndY[0] - (row.Size.Y + 10);
        float w = mapper.Get(C.PATH_COCKPIT).UiRect().Size.X;
        float s = row.Object.GetComponent<HorizontalLayout>()?.Spacing ?? 0;
        int n = m_CockMax;
        row.AnchoredPosition = new Vector2(row.AnchoredPosition.X + w / 2 - (w * n + s * (n - 1)) / 2, m_CockStartY[0]);

        m_MsgObj[0] = mapper.Find(C.PATH_MESSAGE);
        m_MsgObj[0]?.SetActive(false);
        m_MsgObjText[0] = mapper.FindComponent<Label>(C.PATH_MESSAGE_TEXT);
        m_MsgObj[1] = mapper.Find(C.PATH_STORY_LINE);
        m_MsgObj[1]?.SetActive(false);
        m_MsgObjText[1] = mapper.FindComponent<Label>(C.PATH_STORY_LINE_TEXT);
        // A story battle's first line is known from the battle's set-up: written and fitted now, its glyphs are ready
        // when it shows.
        if (Bridge.game_system?.battle.BtlFirstLine is { Length: > 0 } line) SetBtlMessage(1, line, StoryLineColour);
        // The lines take every message of the battle (skill names, what a skill did, an enemy's words, the win): each is
        // laid out once now at the length of the longest a line shows, so that a long one later grows no room of theirs;
        // and the fonts get room for the letters the battle's texts first show (a name, a message, a target's caption).
        foreach (var text in m_MsgObjText) text?.Rehearse(LongestLineRoom);
        Object.Scene.Engine?.Fonts.ReserveGlyphs(GlyphsAhead);

        var hitHolder = mapper.Get(C.PATH_HIT_DIGITS);
        var hitDigits = new List<SceneObject>();
        for (int i = 1; i < hitHolder.Children.Count; i++) hitDigits.Add(hitHolder.Children[i]);
        m_NumberHit = new UiNumber(hitDigits.ToArray(), ComboDigits(), false);
        m_NumberHit.SetNumber(0, 0, -1, UiNumber.Blank, true, false);
        m_HitTrans = mapper.Get(C.PATH_HIT_NUMBER).UiRect();
        m_ComboHit = mapper.Find(C.PATH_HIT);
        m_ComboHit?.SetActive(false);
        m_HitPlural = m_ComboHit?.Transform.FindDeep("TEXT1")?.Object;
        m_HitSingular = m_ComboHit?.Transform.FindDeep("TEXT2")?.Object;
        m_NumberHitNum = NumberHitNow = NumberHitTime = m_SpTimer = 0;
    }

    private static int[] EnemyIcons()
    {
        var a = new int[96];
        for (int i = 0; i < 82; i++) a[i] = 113 + i;
        for (int i = 0; i < 14; i++) a[82 + i] = 324 + i;
        return a;
    }

    /// <summary>Patterns of "set_006" (an entry stays empty when the sheet is not there).</summary>
    private static UiSprite?[] Sheet006(int[] patterns)
    {
        var a = new UiSprite?[patterns.Length];
        for (int i = 0; i < a.Length; i++) a[i] = UiPattern.GetSprite("set_006", patterns[i]);
        return a;
    }

    private static bool Has006 => UiPattern.IsLoaded("set_006");

    /// <summary>The HUD's faces: "set_013" patterns 12 to 17, from the sheet's faces' band.</summary>
    private static UiSprite?[] FaceSprites()
    {
        var a = new UiSprite?[6];
        for (int i = 0; i < 6; i++) a[i] = UiPattern.GetSprite(Bridge.Pattern.FACE_BAND, 12 + i);
        return a;
    }

    /// <summary>The condition and parameter icons of "set_006"; the UI system sheet's own set while that sheet is not there.</summary>
    private static (UiSprite?[], UiSprite?[]) ConditionSprites() =>
        Has006 ? (Sheet006(ConditionIcons), Sheet006(ParameterIcons))
            : (UiPattern.GetRun(L.Conditions, L.ConditionCount), UiPattern.GetRun(L.Parameters, L.ParameterCount));

    /// <summary>The combo digits: "set_006" patterns 36 to 45 and the blank 263; the battle digit set without that sheet.</summary>
    private static UiSprite?[] ComboDigits()
    {
        if (!Has006) return UiPattern.GetRun(L.BattleDigits, L.DigitSetLength);
        var p = new int[11];
        for (int i = 0; i < 10; i++) p[i] = 36 + i;
        p[10] = 263;
        return Sheet006(p);
    }

    private Elements.UiCockpit? CockpitOf(int index)
    {
        if (index < 0 || index >= m_ChrCockpitIdx.Length) return null;
        int k = m_ChrCockpitIdx[index];
        return k >= 0 && k < m_CockpitList.Count ? m_CockpitList[k] : null;
    }

    public void SetPoint(int index, int bar, int point, int max)
    {
        if (CockpitOf(index) is not { } c) return;
        if (max > 0) c.SetPointMax(bar, max);
        if (c.SetPoint(bar, point, true, false) && bar == 0) c.SetStatusGray(point < 1);
    }

    public void SetPointHP(int index, int point, int max) => SetPoint(index, 0, point, max);
    public void SetPointMP(int index, int point, int max) => SetPoint(index, 1, point, max);
    public void SetPointSP(int index, int point, int max) => SetPoint(index, 2, point, max);

    public void SetPointMax(int index, int bar, int max) => CockpitOf(index)?.SetPointMax(bar, max);
    public void SetPointMaxHP(int index, int max) => SetPointMax(index, 0, max);
    public void SetPointMaxMP(int index, int max) => SetPointMax(index, 1, max);
    public void SetPointMaxSP(int index, int max) => SetPointMax(index, 2, max);

    public void SetPointCP(int index, int point) => CockpitOf(index)?.SetPointCP(point);

    public void ConditionUpdate(int index, int timer, int condition, int parameter, int[] conTurn, int[] paraTurn) =>
        CockpitOf(index)?.ConditionUpdate(timer, condition, parameter, conTurn, paraTurn);

    public int GetPointSP(int index) => CockpitOf(index)?.SP ?? 0;

    /// <summary>Hides the SP row while SP is -1 (HP and MP move down by 10) and shows it again from 1.</summary>
    public void CheckActiveSP(int index)
    {
        if (CockpitOf(index) is not { } c) return;
        if (c.GetActiveSP() && c.SP == -1)
        {
            c.SetActiveSP(false);
            c.SetHPMPPosition(0, 10);
        }
        else if (!c.GetActiveSP() && c.SP >= 1)
        {
            c.SetActiveSP(true);
            c.SetHPMPPosition(0, 0);
        }
    }

    public void CursorStatusSet(int index, bool on)
    {
        if (CockpitOf(index) is { } c) c.activeCursor = on;
    }

    /// <summary>One frame of the slide-in; true one frame after the row reached its place and the bar is still.</summary>
    public bool CockInitMove()
    {
        int bar = m_ActQueTbl?.InitMove(SLIDE_TIME) ?? 0;
        _rowMoved = false;
        if (m_CockTrans[0] is { } t && t.AnchoredPosition.Y < m_CockEndY[0])
        {
            float speed = Math.Abs(m_CockEndY[0] - m_CockStartY[0]) / SLIDE_TIME;
            float y = Math.Min(m_CockEndY[0], t.AnchoredPosition.Y + speed * Object.Scene.Clock.DeltaTime);
            t.AnchoredPosition = t.AnchoredPosition with { Y = y };
            _rowMoved = true;
        }
        return bar == 0 && !_rowMoved;
    }

    public bool GetBtlMessageState(int i) => i is >= 0 and < 2 && m_MsgObj[i] is { } o && o.ActiveSelf;

    public void SetBtlMessageState(int i, bool shown)
    {
        if (i is >= 0 and < 2 && m_MsgObj[i] is { } o && o.ActiveSelf != shown) o.SetActive(shown);
    }

    /// <summary>Whether the text or the colour (0xRRGGBB) differs from what line i shows.</summary>
    public bool CheckBtlMessage(int i, string text, int colour)
    {
        if (i is < 0 or >= 2 || m_MsgObjText[i] is not { } t) return false;
        var c = t.Color;
        int shown = (c.R << 16) | (c.G << 8) | c.B;
        return shown != (colour & 0xFFFFFF) || !string.Equals(t.Text, text, StringComparison.Ordinal);
    }

    public int MessageSets { get; private set; }

    /// <summary>The colour of a story battle's first line (the windows' text colour).</summary>
    public const int StoryLineColour = 0xF0F2FC;

    /// <summary>
    /// As many characters as the longest line a battle shows and more (a story line runs to 74 in English): what the
    /// lines are laid out with at the battle's start.
    /// </summary>
    public static readonly string LongestLineRoom = new('0', 128);

    /// <summary>New letters a battle's fonts have room for from its start (a battle of the recorded runs shows up to a dozen at one size).</summary>
    public const int GlyphsAhead = 64;

    /// <summary>The lines' font size, and the smallest a long line takes so that it keeps inside its window.</summary>
    public const float StoryLineSize = 22, StoryLineMinSize = 14;

    public void SetBtlMessage(int i, string text, int colour)
    {
        if (i is < 0 or >= 2 || m_MsgObjText[i] is not { } t) return;
        t.Color = new Color32((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour, 255);
        t.Text = text;
        t.FitWidth(StoryLineSize, StoryLineMinSize);
        MessageSets++;
    }

    public void SetComboNumData(int count, int timer)
    {
        NumberHitNow = count;
        NumberHitTime = timer;
    }

    /// <summary>Shows a higher combo at once and pops it; a lower non-zero count keeps the shown one; 0 hides the counter.</summary>
    public void SetHit()
    {
        if (m_NumberHitNum < NumberHitNow)
        {
            m_NumberHit?.SetNumber(NumberHitNow, 0, -1, UiNumber.Blank, true, false);
            m_NumberHitNum = NumberHitNow;
            m_ComboHit?.SetActive(true);
            m_HitPlural?.SetActive(NumberHitNow != 1);
            m_HitSingular?.SetActive(NumberHitNow == 1);
        }
        else if (NumberHitNow == 0 && m_NumberHitNum >= 1)
        {
            m_NumberHit?.SetNumber(0, 0, -1, UiNumber.Blank, true, false);
            m_NumberHitNum = 0;
            m_ComboHit?.SetActive(false);
        }
        if (m_ComboHit is { ActiveSelf: true } && m_HitTrans != null)
        {
            float t = Math.Clamp(NumberHitTime / 3f, 0, 1);
            float s = 1 + 0.6f * t;
            m_HitTrans.LocalScale = new Vector3(s, s, 1);
        }
    }

    public void Run(int active, int timer)
    {
        if (active != -1) CockpitOf(active)?.Run();
        m_ActQueTbl?.Run(timer);
    }

    public void SPBarAction()
    {
        bool any = false;
        for (int i = 0; i < m_CockMax && i < m_CockpitList.Count; i++)
        {
            m_CockpitList[i].SPBarAction(m_SpTimer / 6);
            if (m_CockpitList[i].SPBarMaxCheck()) any = true;
        }
        m_SpTimer = any ? (m_SpTimer + 1) % 60 : 0;
    }

    public void SetQueData(Info.Char.CharQueData[]? queue) => m_ActQueTbl?.SetQueData(queue);
    public void SetTargetData(int[]? targets) => m_ActQueTbl?.SetTargetData(targets);
    public void ActionBarPlayerSet(int chara) => m_ActQueTbl?.SetPlayer(chara);
    public void ActionBarEnemySet(int index, int monster, int element) => m_ActQueTbl?.SetEnemy(index, monster, element);
    public int ActionBarGetSlideWidth() => m_ActQueTbl?.GetSlideWidth() ?? 0;
    public void ActionBarObjReset() => m_ActQueTbl?.ResetObjEnabled();
    public void ActionBar(int index, float value) => m_ActQueTbl?.SetPostion(index, value);
    public void ActionBarObjChk() => m_ActQueTbl?.SetObjEnabled();
    public void ActionBarSort(List<float> queue) => m_ActQueTbl?.Sort(queue);
    public void SetJinekiSetumei(List<string> texts, int index) { }

    public void HideDraftObject(BattleHud.UiElements elements) => elements.Mapper?.Find(C.PATH_INFO_LIST)?.SetActive(false);
}
