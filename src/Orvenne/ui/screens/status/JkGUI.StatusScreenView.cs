/*
 * Builds the status screen's widgets once and afterwards only refills them for whichever party
 * member is chosen. Initialize copies the rank and sub-menu templates, rebuilds the path cache,
 * binds labels and digit groups, then makes the first SetCharData call. The controller calls
 * SetCharData again on tab changes, after equipment changes and on waking, and calls Run while its
 * own phase is Run. Three fields tie the calls together: _shown is the member drawn, selectTabNo
 * the party position the controller reads, and m_Selected the sub-menu entry that Selected and
 * Highlight move.
 */
global using Menu04_Status_00_View = Orvenne.JkGUI.StatusScreenView;
using static Orvenne.JkGUI.StatusScreen;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// Screen code Menu04_Status_00_View.
/// <summary>
/// The status screen's view: one member's bust-up, name and title line, HP, EP (and SP in the second game), level,
/// points to the next level, seven parameters, the profile and the six element ranks, and the sub-menu
/// ("Equipment", "Energi", and "Break" in the second game) along the bottom. In Japanese the name button offers a
/// new name.
/// </summary>
public sealed class StatusScreenView : ViewBase
{
    public const int LEVEL_NUMBER_MAX = 3, EXP_NUMBER_MAX = 9, PARAM_NUMBER_MAX = 5, ZOKU_MAX = 6, SUB_MENU_MAX = 2, SUB_MENU_MAX2 = 3,
        PERSONAL_DATA_MAX = 8, HP_NUMBER_MAX = 5;

    /// <summary>Points to the next level drawn as minus signs at the level cap.</summary>
    public const int NEXT_EXP_MINUS = 7;

    /// <summary>"Equipment", "Energi", "Break".</summary>
    public static string[] subMenuTextTbl => [TEXT5.no[922], TEXT5.no[923], TEXT5.no[924]];

    public Label? m_NameText, m_CatchPhraseText;
    public Image? m_BupImage, m_HPImage;
    public SceneObject? m_MPObj, m_HPObj, m_NameButtonObj;
    public Button? m_NameButton;
    /// <summary>The name button as a key focus target (Japanese only).</summary>
    public UiButton? m_NameUiButton;
    /// <summary>
    /// One past the highest sub-menu id (0 to 2), so the name button's id cannot coincide with an
    /// entry's on the same focus layer.
    /// </summary>
    public const int NAME_BUTTON_ID = 3;
    public UiSprite? m_HPSprite;
    /// <summary>
    /// The two SP groups are created only in the second game and stay null in the first; Set
    /// accepts null for that reason.
    /// </summary>
    public UiNumber? m_NumberHP, m_NumberMaxHP, m_NumberMP, m_NumberMaxMP, m_NumberLevel, m_NumberNextExp,
        m_NumberATK, m_NumberDEF, m_NumberSTR, m_NumberVIT, m_NumberINT, m_NumberMVIT, m_NumberSPD, m_NumberSP, m_NumberMaxSP;
    /// <summary>
    /// In this list and the next, an element's Id equals its index, which SetCharData and
    /// GetSubMenu depend on.
    /// </summary>
    public readonly List<UiZokuRank> m_ZokuRankList = new();
    public readonly List<UiSubMenu> m_SubMenuList = new();
    /// <summary>
    /// Labels sit at even indexes and their values at odd ones, as in PATH_PERSONAL; a slot is null
    /// when its path was not found.
    /// </summary>
    public readonly Label?[] m_PersonalData = new Label?[PERSONAL_DATA_MAX];
    /// <summary>
    /// True from Initialize until the controller's opening wait ends; OnEntry and Rename ignore
    /// input while it is set.
    /// </summary>
    public bool DisableButton;
    /// <summary>
    /// m_Selected survives UnhighlightAll, so the controller can give the cursor back to the same
    /// entry after a dialog or the tab bar.
    /// </summary>
    public int m_Selected, selectTabNo = -1;
    public Info.Char? m_InfoChar;
    public Info.Item? m_InfoItem;
    public UiElements? m_UiElements;
    public float m_SubMenuSpacing = SubMenuSpacing;
    /// <summary>
    /// The party position last drawn, -1 before the first draw. It lets SetCharData skip a repeated
    /// request for the same member.
    /// </summary>
    private int _shown = -1;

    public int SubMenuCount => m_SubMenuList.Count;

    /// <summary>
    /// The order matters: templates are copied first, the cache is rebuilt, and only then are the
    /// fixed widgets looked up and filled. The layer's phase number carries the party position to
    /// open on.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        var e = m_UiElements = new UiElements(m);
        // Only joins strings, so it stays valid after the mapper is replaced further down.
        string B(string path) => e.GetConstantsPath(path);
        bool second = !e.IsOrven1;

        selectTabNo = Bridge.GetPhase(Layer);
        m_InfoItem = new Info.Item();
        m_InfoChar = new Info.Char(0, -1);
        m.Find(Constants.PATH_MENU_BG)?.SetActive(false);
        m.Find(B("menu_bg"))?.SetActive(false);

        // One copy of the rank template per element, with "0" as placeholder text until
        // SetCharData writes the real ranks. An element without an icon gets a transparent image.
        var ranks = CreateLayout(m.GetLayout<UiZokuRank>(B(Constants.PATH_RANK)), ZOKU_MAX);
        var icons = Bridge.Sprite.GetStatusSkillIcon();
        m_ZokuRankList.Clear();
        for (int i = 0; i < ranks.Count; i++)
        {
            var r = ranks[i];
            r.Id = i;
            r.SetIcon(i < icons.Count ? icons[i] : null);
            r.SetRank("0");
            r.SetNext("0");
            m_ZokuRankList.Add(r);
        }

        // The first game gets two entries, the second three. The texts are indexed without a
        // bounds check, so the count must not exceed the three strings of subMenuTextTbl.
        int n = second ? SUB_MENU_MAX2 : SUB_MENU_MAX;
        var entries = CreateLayout(m.GetLayout<UiSubMenu>(Constants.PATH_SUB_MENU), n);
        var subIcons = Bridge.Sprite.GetStatusSubMenuIcon();
        m_SubMenuList.Clear();
        var texts = subMenuTextTbl;
        var template = m.Get(Constants.PATH_SUB_MENU_SELECT).UiRect();
        // Read before any entry is moved: the template's own position is the centre of the row,
        // and its width plus the spacing is the distance between neighbours.
        float x0 = template.AnchoredPosition.X, step = template.SizeDelta.X + m_SubMenuSpacing;
        for (int i = 0; i < entries.Count; i++)
        {
            var s = entries[i];
            s.Id = i;
            s.SetText(texts[i]);
            s.SetIcon(i < subIcons.Count ? subIcons[i] : null);
            // An entry starts highlighted only under key input; with touch the row opens plain.
            s.SetSelected(Driver.KeyInputFlag && i == m_Selected);
            var r = s.Root!.UiRect();
            // Centres n entries on x0. With a step of 200, three entries land at x0 - 200, x0 and
            // x0 + 200, and two at x0 - 100 and x0 + 100.
            r.AnchoredPosition = new Vector2(x0 + step / 2 - step * n / 2f + step * i, r.AnchoredPosition.Y);
            m_SubMenuList.Add(s);
        }
        // The centred row moves left as far as it must to stay clear of the Return button (the second game's three).
        if (m_SubMenuList.Count > 0 && m.Find(Constants.PATH_SUB_MENU) is { } row)
        {
            var last = m_SubMenuList[^1].Root!.UiRect();
            // How far the last entry's right edge passes the limit, counting half its width from
            // its centre. An edge 20 past the limit shifts the whole row 20 left and keeps the
            // spacing; zero or less leaves the row centred.
            float over = row.UiRect().AnchoredPosition.X + last.AnchoredPosition.X + last.SizeDelta.X / 2 - SubMenuRightLimit;
            if (over > 0)
                foreach (var entry in m_SubMenuList)
                {
                    var er = entry.Root!.UiRect();
                    er.AnchoredPosition = er.AnchoredPosition with { X = er.AnchoredPosition.X - over };
                }
        }

        // The copies changed the tree, so the mapper is fetched again and the lookups below go
        // through the new one.
        uiCache.Rebuild();
        m = uiCache.Mapper;
        if (m.FindComponent<Label>(Constants.PATH_TITLE) is { } t) t.Text = TEXT5.no[925];
        if (m.FindComponent<Label>(Constants.PATH_TITLE_SETUMEI) is { } ts) ts.Text = TEXT5.no[926];
        if (m.FindComponent<Image>("title/menu_icon/status") is { } ti && Bridge.Sprite.GetTitleIconSprite(1) is { } tis)
            (ti.Sprite, ti.Color) = (tis, Color32.White);
        m_NameText = m.GetComponent<Label>(B(Constants.PATH_NAME));
        m_CatchPhraseText = m.GetComponent<Label>(B(Constants.PATH_CATCH_PHRASE));
        m_BupImage = m.GetComponent<Image>(Constants.PATH_BUP);
        m_MPObj = m.Get(B(Constants.PATH_MP));
        m_HPImage = m.FindComponent<Image>(B(Constants.PATH_HP_IMAGE));
        m_HPObj = m_HPImage?.Object;
        // Kept so that the template's HP picture can be put back once the first fill is done.
        m_HPSprite = m_HPImage?.Sprite;

        var digits = UiNumberResource.GetSprite();
        // Builds a digit group inside the shown status block; places is the number of digits it
        // has room for.
        UiNumber N(string path, int places) => UiNumberUtility.Make(m, B(path), places, digits, 0, false);
        m_NumberHP = N(Constants.PATH_HP_NOW, HP_NUMBER_MAX);
        m_NumberMaxHP = N(Constants.PATH_HP_MAX, HP_NUMBER_MAX);
        m_NumberMP = N(Constants.PATH_MP_NOW, HP_NUMBER_MAX);
        m_NumberMaxMP = N(Constants.PATH_MP_MAX, HP_NUMBER_MAX);
        if (second)
        {
            m_NumberSP = N(Constants.PATH_SP_NOW, HP_NUMBER_MAX);
            m_NumberMaxSP = N(Constants.PATH_SP_MAX, HP_NUMBER_MAX);
        }
        m_NumberLevel = N(Constants.PATH_LV, LEVEL_NUMBER_MAX);
        m_NumberNextExp = N(Constants.PATH_NEXT_EXP, EXP_NUMBER_MAX);
        // The order of PATH_PARAM must match the tuple below: INT takes its digits from the "mnd"
        // path and SPD from the "agl" path.
        var p = Constants.PATH_PARAM;
        (m_NumberATK, m_NumberDEF, m_NumberSTR, m_NumberVIT, m_NumberINT, m_NumberMVIT, m_NumberSPD) =
            (N(p[0], PARAM_NUMBER_MAX), N(p[1], PARAM_NUMBER_MAX), N(p[2], PARAM_NUMBER_MAX), N(p[3], PARAM_NUMBER_MAX),
             N(p[4], PARAM_NUMBER_MAX), N(p[5], PARAM_NUMBER_MAX), N(p[6], PARAM_NUMBER_MAX));
        for (int i = 0; i < PERSONAL_DATA_MAX; i++) m_PersonalData[i] = m.FindComponent<Label>(B(Constants.PATH_PERSONAL[i]));

        m_NameButtonObj = m.Find(B(Constants.PATH_NAME_BUTTON));
        // Outside Japanese the button is hidden and both button fields stay null, so the focus
        // setup and the cursor calls skip it.
        if (Bridge.IsJapan && m_NameButtonObj != null)
        {
            m_NameButton = m_NameButtonObj.GetComponent<Button>();
            if (m_NameButton != null) m_NameButton.Transition = Transition.Animation;
            m_NameUiButton = new UiButton(m_NameButtonObj, NAME_BUTTON_ID);
            m_NameButtonObj.SetActive(true);
        }
        else m_NameButtonObj?.SetActive(false);

        // Forced, so the widgets just bound are filled whatever _shown holds.
        SetCharData(selectTabNo, true);
        Bridge.Menu.ShowChr = m_InfoChar.GetPartyMemberInfo(selectTabNo, 0, -1).ChrNo;
        m_MPObj?.SetActive(true);
        if (m_HPImage != null && m_HPSprite != null) m_HPImage.Sprite = m_HPSprite;
        // Input stays blocked until the controller clears this at the end of its opening wait.
        DisableButton = true;
        m_Selected = 0;
    }

    /// <summary>Every sub-menu cursor pulses.</summary>
    public void Run()
    {
        foreach (var s in m_SubMenuList) s.Cursor?.Run(Driver.m_FrameCount);
        m_NameUiButton?.Run();
    }

    /// <summary>
    /// The unsigned cast covers both bounds in one test: -1 becomes a huge number and yields null,
    /// as does an index past the end.
    /// </summary>
    public UiSubMenu? GetSubMenu(int index) => (uint)index < (uint)m_SubMenuList.Count ? m_SubMenuList[index] : null;

    /// <summary>
    /// Shows the member at party position <paramref name="p"/>; nothing when it is the one shown and not forced.
    /// True when the member changed.
    /// </summary>
    public bool SetCharData(int p, bool forced)
    {
        // Force is needed when the same member's data may have changed, such as after an equipment
        // change; a plain tab change to the shown member costs nothing.
        if (p == _shown && !forced) return false;
        // Has to be taken before _shown is overwritten, or it would be false on every call.
        bool changed = p != _shown;
        _shown = p;
        var chars = m_InfoChar!;
        var info = chars.GetPartyMemberInfo(p, 0, -1);
        SetBup(info.ChrNo);
        if (m_NameText != null) m_NameText.Text = info.Name;
        if (m_CatchPhraseText != null) m_CatchPhraseText.Text = info.GetStatusCatchPhraseText(info.ChrNo);
        Set(m_NumberHP, info.HP);
        Set(m_NumberMaxHP, info.MaxHP);
        Set(m_NumberMP, info.MP);
        Set(m_NumberMaxMP, info.MaxMP);
        Set(m_NumberLevel, info.Level);
        // Points still missing: 1200 needed with 950 earned gives 250. Zero or a negative result
        // means nothing is left to earn, and minus signs replace the number.
        int next = info.NextExp - info.Exp;
        if (next < 1) m_NumberNextExp?.SetMinus(NEXT_EXP_MINUS);
        else Set(m_NumberNextExp, next);
        Set(m_NumberATK, info.Atk);
        Set(m_NumberDEF, info.Def);
        Set(m_NumberSTR, info.Str);
        Set(m_NumberVIT, info.Vit);
        Set(m_NumberINT, info.Int);
        Set(m_NumberMVIT, info.MVit);
        Set(m_NumberSPD, info.Spd);
        if (m_UiElements is { IsOrven1: false })
        {
            Set(m_NumberSP, info.SP);
            Set(m_NumberMaxSP, info.MaxSP);
        }
        // Slots beyond the end of the profile are emptied, so the previous member's text does not
        // linger.
        var profile = info.GetStatusPersonalDataText(info.ChrNo);
        for (int i = 0; i < PERSONAL_DATA_MAX; i++)
        {
            if (m_PersonalData[i] is not { } l) continue;
            l.Text = i < profile.Count ? profile[i] : "";
            // A long value keeps to its column (the labels are size 16, the values 17).
            l.FitWidth(i % 2 == 0 ? 16 : 17, 11);
        }
        var rank = info.GetCharaZokuRank(info.ChrNo);
        var nextRank = info.GetCharaZokuNextExp(info.ChrNo);
        foreach (var z in m_ZokuRankList)
        {
            // Matched by Id, with "0" for an element the member's list lacks. A missing or
            // negative next value shows a fixed text in place of a number.
            z.SetRank(z.Id < rank.Count ? rank[z.Id].ToString() : "0");
            int nx = z.Id < nextRank.Count ? nextRank[z.Id] : -1;
            z.SetNext(nx < 0 ? TEXT5.no[932] : nx.ToString());
        }
        if (changed) selectTabNo = p;
        return changed;
    }

    /// <summary>
    /// Draws a value into a digit group and does nothing for a group that was not created.
    /// </summary>
    private static void Set(UiNumber? n, int value) => n?.SetNumber(value, 0, -1, UiNumber.Blank, false, false);

    /// <summary>The member's picture: texture number = character, + 6 in the second game, its left seven tenths shown.</summary>
    public void SetBup(int chrNo)
    {
        if (m_BupImage == null) return;
        // Character 3 uses texture 3 in the first game and texture 9 in the second.
        int tex = Bridge.Orven1Flg ? chrNo : chrNo + 6;
        var t = ResourceCache.GetTexture(tex);
        m_BupImage.Sprite = t == null ? null : new UiSprite(t, 0, 0, t.Width, t.Height, "Bup_Status_" + tex);
        // Without a texture the image turns fully transparent; an Image with no sprite would
        // otherwise draw as a plain white block.
        m_BupImage.Color = t == null ? new Color32(0, 0, 0, 0) : Color32.White;
        var r = m_BupImage.Object.UiRect();
        r.AnchoredPosition = new Vector2(60, -185);
        if (t != null) r.SizeDelta = new Vector2(t.Width, t.Height);
        // The fill amount takes effect only with the Filled type.
        m_BupImage.Type = ImageType.Filled;
        m_BupImage.FillMethod = FillMethod.Horizontal;
        m_BupImage.FillAmount = 0.7f;
        m_BupImage.Object.SetActive(true);
    }

    /// <summary>Refreshes the member's name after a rename.</summary>
    public void RefreshName()
    {
        // Goes by _shown, the member on screen, and refreshes the record before reading the name;
        // the other widgets are left alone.
        var info = m_InfoChar!.GetPartyMemberInfo(_shown, 0, -1);
        info.Refresh(0, -1, -1, 0);
        if (m_NameText != null) m_NameText.Text = info.Name;
    }

    /// <summary>
    /// A highlight or decision on entry <paramref name="no"/>: under keys a different entry only takes the highlight
    /// (false); otherwise the decision goes on (true).
    /// </summary>
    public bool Selected(int no)
    {
        // With entry 0 highlighted, a key decision on entry 1 moves the highlight and returns
        // false; a second one on entry 1 returns true. With touch the first tap already returns
        // true, and the looks are not changed.
        if (Driver.KeyInputFlag && no != m_Selected)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            GetSubMenu(m_Selected)?.SetSelected(false);
            GetSubMenu(no)?.SetSelected(true);
            m_Selected = no;
            return false;
        }
        m_Selected = no;
        return true;
    }

    /// <summary>Moves the highlight to entry <paramref name="no"/> (the key focus arrived there).</summary>
    public void Highlight(int no)
    {
        m_NameUiButton?.SetCursor(false);
        // Checking IsSelected as well as the index matters after UnhighlightAll, when m_Selected
        // still names the entry but its highlight is off and must be drawn again.
        if (no == m_Selected && GetSubMenu(no) is { IsSelected: true }) return;
        GetSubMenu(m_Selected)?.SetSelected(false);
        GetSubMenu(no)?.SetSelected(true);
        m_Selected = no;
    }

    /// <summary>
    /// Clears the looks only; m_Selected keeps its value for the return of the cursor.
    /// </summary>
    public void UnhighlightAll()
    {
        foreach (var s in m_SubMenuList) s.SetSelected(false);
        m_NameUiButton?.SetCursor(false);
    }
}
