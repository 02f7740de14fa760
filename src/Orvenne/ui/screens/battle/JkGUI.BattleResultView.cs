global using Btl07_Result_View = Orvenne.JkGUI.BattleResultView;
using static Orvenne.JkGUI.Parts;
using C = Orvenne.JkGUI.BattleResult.Constants;

namespace Orvenne.JkGUI;

// Screen code Btl07_Result_View.
/// <summary>
/// The battle result screen: the battle's gold, experience and skill points with their bonuses, a panel per
/// member that pops in from its corner, the learned-skill strips and the drop boost's time left. It counts
/// nothing itself: the controller hands it the core's numbers every frame.
/// </summary>
public sealed class BattleResultView : ViewBase
{
    public const int DATA_NUMBER_MAX = 7, HIT_NUMBER_MAX = 4, DROP_TIME_NUMBER_MAX = 9, ENP_NUMBER_MAX = 4, COCKPIT_MAX = 4;
    public const int BonusColour = 0xFFFF00;
    /// <summary>The six element names in element order (fire, water, earth, wind, light, dark), as the rank icons stand.</summary>
    public const int ElementNames = 1515;

    public BattleResult.UiElements? m_UiElements;
    public List<Elements.UiResultCockpit> m_CockpitList = new();
    public int m_CockpitMax;
    public UiNumber? m_NumGold, m_NumGoldBonus, m_NumExp, m_NumExpBonus, m_NumEnp, m_NumEnpBonus, m_NumberDropTime;
    /// <summary>Never bound (the highest combo is not shown).</summary>
    public UiNumber? m_NumHit;
    public SceneObject? m_DropTime;
    public UiSprite?[] m_ZokuSprite = [];

    public int Gold { get => m_NumGold?.Number ?? 0; set => Show(m_NumGold, value); }
    public int GoldBonus { get => m_NumGoldBonus?.Number ?? 0; set => Show(m_NumGoldBonus, value); }
    public int Exp { get => m_NumExp?.Number ?? 0; set => Show(m_NumExp, value); }
    public int ExpBonus { get => m_NumExpBonus?.Number ?? 0; set => Show(m_NumExpBonus, value); }
    public int Enp { get => m_NumEnp?.Number ?? 0; set => Show(m_NumEnp, value); }
    public int EnpBonus { get => m_NumEnpBonus?.Number ?? 0; set => Show(m_NumEnpBonus, value); }

    private static void Show(UiNumber? n, int value)
    {
        if (n != null && n.Number != value) n.SetNumber(value, 0, -1, UiNumber.Blank, false, false);
    }

    // The game and party size the panels were made for.
    private bool _madeForFirst;

    /// <summary>Made at the battle's start: the panels still fit when the party size and the game are those it was made for.</summary>
    public override bool PreparedStillFits() =>
        _madeForFirst == Bridge.Orven1Flg && m_CockpitMax == Math.Clamp(Bridge.Menu.PartyMemberMax, 0, COCKPIT_MAX);

    /// <summary>
    /// The members' sheets the controller reads, made with the view (at the battle's start for the copy made then) and
    /// refreshed when the controller takes them: the party stays the same through a battle.
    /// </summary>
    public Info.Char? Members { get; private set; }

    /// <summary>The system adapter the controller reads the drop boost through, made with the view as the members' sheets are.</summary>
    public Info.System? SystemInfo { get; private set; }

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Members = new Info.Char(-2, -1);
        SystemInfo = new Info.System();
        m_UiElements = new BattleResult.UiElements(mapper);
        bool first = _madeForFirst = Bridge.Orven1Flg;
        // The faces' rows of the sheet alone: the portraits above them (3.1 of its 3.5 MiB) are the menus'.
        UiPattern.LoadTextureRows(Bridge.Pattern.FACE_BAND, "set_013", Bridge.Pattern.st_bup_p_ptn, !first,
            Bridge.Pattern.FACE_BAND_FIRST_ROW, Bridge.Pattern.FACE_BAND_ROWS);
        // The battle has at most four members; a larger party shows its fighting four.
        m_CockpitMax = Math.Clamp(Bridge.Menu.PartyMemberMax, 0, COCKPIT_MAX);

        var digits = UiNumberResource.GetSprite();
        m_NumGold = UiNumberUtility.Make(mapper, C.PATH_GOLD, DATA_NUMBER_MAX, digits, 0, false);
        m_NumGoldBonus = UiNumberUtility.Make(mapper, C.PATH_GOLD_BONUS, DATA_NUMBER_MAX, digits, 0, false);
        m_NumExp = UiNumberUtility.Make(mapper, C.PATH_EXP, DATA_NUMBER_MAX, digits, 0, false);
        m_NumExpBonus = UiNumberUtility.Make(mapper, C.PATH_EXP_BONUS, DATA_NUMBER_MAX, digits, 0, false);
        // The clock takes the UI sheet's digit set, which has the time separator.
        m_NumberDropTime = UiNumberUtility.Make(mapper, C.PATH_DROP_TIME, DROP_TIME_NUMBER_MAX, UiSheetSprites.MenuDigits(), 0, false);
        m_NumEnp = UiNumberUtility.Make(mapper, C.PATH_ENP, ENP_NUMBER_MAX, digits, 0, false);
        m_NumEnpBonus = UiNumberUtility.Make(mapper, C.PATH_ENP_BONUS, ENP_NUMBER_MAX, digits, 0, false);
        m_CockpitList = UiLayoutUtility.Make<Elements.UiResultCockpit>(mapper, m_UiElements.CockpitPath, m_CockpitMax, false);
        uiCache.Rebuild();

        var faces = FaceSprites();
        var small = PanelDigits();
        float pitch = BattleResult.PanelH + (mapper.Find(C.PATH_COCKPIT_ROOT)?.GetComponent<VerticalLayout>()?.Spacing ?? 0);
        for (int i = 0; i < m_CockpitList.Count; i++)
        {
            var c = m_CockpitList[i];
            c.NumberInit(small);
            c.FaceSprite = faces;
            c.FrameAnimetionInit();
            c.FramePositionInit(0, i * pitch);
        }
        m_ZokuSprite = Bridge.Sprite.GetListResultZoku();
        foreach (var c in m_CockpitList)
            for (int e = 0; e < c.m_RankData.Count; e++)
            {
                var row = c.m_RankData[e];
                if (row.m_RankLvHeadText != null) row.m_RankLvHeadText.Text = TEXT5.no[ElementNames + e];
                // No icon to show: the element's name stands alone.
                if (e >= m_ZokuSprite.Length || m_ZokuSprite[e] == null) row.m_SkillIcon?.Object.SetActive(false);
            }

        foreach (var n in new[] { m_NumGoldBonus, m_NumExpBonus, m_NumEnpBonus }) n.SetColor(BonusColour);
        foreach (var n in new[] { m_NumGold, m_NumGoldBonus, m_NumExp, m_NumExpBonus, m_NumEnp, m_NumEnpBonus })
            n.SetNumber(0, 0, -1, UiNumber.Blank, false, false);
        m_NumberDropTime.SetTime(TimeSpan.Zero, false);
        m_DropTime = mapper.Find(C.PATH_DROP_TIME_ROOT);
        m_DropTime?.SetActive(false);
        PrepareGrowingTexts();
        CaptionRoom();
        PrepareCloseFade(Object);
        // The element ranks as the battle begins: the result screen's opening writes only those that changed.
        for (int i = 0; i < Math.Min(m_CockpitList.Count, Members.MemberMax); i++)
        {
            var m = Members.GetPartyMemberInfo(i, -2, -1);
            SetRank(i, m.Zoku, m.Zoku_value, m.Zoku_next);
        }
    }

    /// <summary>
    /// The panels grow from nothing when they pop in: their texts, the members' names and the digits are rendered now
    /// at every size the growth draws them at; every text of the screen in its own size.
    /// </summary>
    private void PrepareGrowingTexts()
    {
        var more = new System.Text.StringBuilder("0123456789");
        if (Bridge.game_system is { } core && Bridge.app is { } app)
            foreach (int chr in Bridge.Menu.GetListPartyMember()) more.Append(core.GetCharName(app, chr));
        string extra = more.ToString();
        foreach (var c in m_CockpitList)
            if (c.Root is { } root)
                foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true)) label.PrepareShrunkSizes(extra);
        // The screen's own texts (its title, the totals' captions) in the faces of their sizes.
        foreach (var label in Object.GetComponentsInChildren<Label>(includeInactive: true)) label.PrepareOwnSize();
    }

    /// <summary>
    /// The screen's captions (the totals', the panels' heads, the element names) never change while it stands: each holds
    /// room for its own glyphs, where a label not yet laid out keeps room for 32. What the counting writes (the names, the
    /// learned-skill strips, the ranks' figures) keeps its room, so that no text it sets makes any.
    /// </summary>
    private void CaptionRoom()
    {
        var written = new HashSet<Label>();
        foreach (var c in m_CockpitList)
        {
            if (c.m_Name != null) written.Add(c.m_Name);
            if (c.m_SkillGetText != null) written.Add(c.m_SkillGetText);
            foreach (var row in c.m_RankData)
            {
                if (row.m_RankLvText != null) written.Add(row.m_RankLvText);
                if (row.m_RankNextText != null) written.Add(row.m_RankNextText);
            }
        }
        foreach (var label in Object.GetComponentsInChildren<Label>(includeInactive: true))
            if (!written.Contains(label)) label.Rehearse(label.Text);
    }

    /// <summary>The result faces: "set_013" patterns 6 to 11 (from the sheet's faces' band), empty where the sheet has none.</summary>
    private static UiSprite?[] FaceSprites()
    {
        var a = new UiSprite?[6];
        for (int i = 0; i < 6; i++) a[i] = UiPattern.GetSprite(Bridge.Pattern.FACE_BAND, 6 + i);
        return a;
    }

    /// <summary>The panels' small digits (the UI system sheet's 14 x 20 set).</summary>
    private static UiSprite?[] PanelDigits() => UiPattern.GetRun(Patterns.UiSheetLayout.SystemDigits, Patterns.UiSheetLayout.DigitSetLength);

    public void SetStatus(int idx, int chrID, string name, int lv, int nextExp, int hp, int hpMax, int mp, int mpMax, int sp, int spMax, int cp)
    {
        if ((uint)idx >= (uint)m_CockpitList.Count) return;
        var c = m_CockpitList[idx];
        c.SetFace(chrID);
        // Without a portrait the name takes the face's place.
        bool face = c.FaceSprite is { } f && (uint)chrID < (uint)f.Length && f[chrID] != null;
        c.m_Face?.Object.SetActive(face);
        c.Name = name;
        StatusUpdate(idx, lv, nextExp, hp, hpMax, mp, mpMax, sp, spMax);
    }

    public void StatusUpdate(int idx, int lv, int nextExp, int hp, int hpMax, int mp, int mpMax, int sp, int spMax)
    {
        if ((uint)idx >= (uint)m_CockpitList.Count) return;
        var c = m_CockpitList[idx];
        if (c.Lv != lv) c.Lv = lv;
        if (c.NextExp != nextExp || nextExp < 1) c.NextExp = nextExp;
        c.MaxHP = hpMax;
        c.MaxMP = mpMax;
        c.HP = hp;
        c.MP = mp;
        c.MaxSP = spMax;
        c.SP = sp;
    }

    public void SetRank(int idx, int zoku, int[] lv, int[] next) => Rank(idx, zoku, lv, next, true);
    public void RankUpdate(int idx, int zoku, int[] lv, int[] next) => Rank(idx, zoku, lv, next, false);

    private void Rank(int idx, int zoku, int[] lv, int[] next, bool icons)
    {
        if ((uint)idx >= (uint)m_CockpitList.Count) return;
        var c = m_CockpitList[idx];
        for (int e = 0; e < lv.Length; e++)
            c.SetRankData(e, (zoku >> e & 1) != 0, lv[e], e < next.Length ? next[e] : 0, icons && e < m_ZokuSprite.Length ? m_ZokuSprite[e] : null);
    }

    public void FramePositionSet()
    {
        foreach (var c in m_CockpitList) c.FramePositionSet();
    }

    public void Run()
    {
        foreach (var c in m_CockpitList) c.Run();
    }

    /// <summary>
    /// A learned-skill strip: <paramref name="timer"/> 270 puts it at its start, 0 in place; a break skill shows its
    /// <paramref name="level"/> after its name (0: none).
    /// </summary>
    public void SkillUpdate(int idx, int tbl_idx, string name_prev, string name, int timer, int level = 0)
    {
        if ((uint)idx >= (uint)m_CockpitList.Count) return;
        m_CockpitList[idx].SetSkillGetData(tbl_idx, name_prev, name, 1f - timer / 270f, level);
    }

    public void SkillGetListMove()
    {
        foreach (var c in m_CockpitList) c.SkillGetListStrMove();
    }

    /// <summary>Shows or hides the drop boost's clock (only on a change).</summary>
    public void SetDropItemActive(bool active)
    {
        if (m_DropTime != null && m_DropTime.ActiveSelf != active) m_DropTime.SetActive(active);
    }

    public void SetDropTime(TimeSpan time)
    {
        if (m_NumberDropTime != null && m_NumberDropTime.Time != time) m_NumberDropTime.SetTime(time, false);
    }

    /// <summary>Frames of the battle's closing fade, over which the result screens fade out with it.</summary>
    public const int CLOSE_FRAMES = 20;

    /// <summary>
    /// While the results close (the core's closing stage) a result screen fades out with the battle's closing
    /// fade, which is drawn beneath the screens; <paramref name="frames"/> counts that stage's frames.
    /// </summary>
    public static void CloseFade(SceneObject root, ref int frames)
    {
        if (Bridge.game_system?.battle is not { selPha: 6 }) return;
        frames++;
        var g = root.GetComponent<CanvasGroup>() ?? root.Add<CanvasGroup>();
        g.Alpha = Math.Clamp(1f - frames / (float)CLOSE_FRAMES, 0f, 1f);
    }

    /// <summary>
    /// Gives a screen the group its closing fade sets, at full alpha (drawn and taking presses as without it), when the
    /// screen is made ahead: the fade's first frame then adds none.
    /// </summary>
    public static void PrepareCloseFade(SceneObject root)
    {
        if (root.GetComponent<CanvasGroup>() == null) root.Add<CanvasGroup>();
    }

    public void HideDraftObject() { if (Object.GetComponent<Image>() is { } i) i.Enabled = false; }
}
