global using Menu01_ItemUse_Stat_View = Orvenne.JkGUI.ItemUseTargetsView;
using static Orvenne.JkGUI.ItemUseTargets;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// Screen code Menu01_ItemUse_Stat_View.
/// <summary>
/// The item-use target screen's view: a button per party member (the healing form with HP, MP and, in the second
/// game, SP; the status form with the seven stats for the stat-up items), the "Single Use" and "All Use" tabs, and
/// the item's name with the count held and its flavour text. A press on the highlighted member uses the item.
/// </summary>
public sealed class ItemUseTargetsView : ViewBase
{
    public const int COCKPIT_NUMBER_MAX = 15, PARAM_NUMBER_MAX = 4, DESCRIPTION_MAX = 3, EFE_MENU_HEAL = 445, EFE_SHIFT_YPOS = 100,
        HYOUJOU_SPRITE = 18;

    /// <summary>The two use modes' labels: "Single Use" and "All Use".</summary>
    public static string[] TabName => [TEXT5.no[529], TEXT5.no[530]];

    public readonly List<UICharaButtonGroup> m_CharaButtonGroup = new();
    public int m_ItemMax, m_Selected, selectItemID;
    public bool DisableButton;
    public Info.Item? m_InfoItem;
    public Info.Char? m_InfoChar;
    public Label? item_name;
    public readonly Label?[] item_setumei = new Label?[DESCRIPTION_MAX];
    public readonly List<SceneObject> m_LineObj = new();
    public UiStatCockpit? m_uiCockpit;
    public int m_TabMax, m_TabSelected;
    public readonly List<UIUseModeChangeTab> m_TabList = new();
    public bool cockpitDraw = true;
    public bool closeFlg;
    public bool IsAllRangeItem;
    public UiElements? m_UiElements;

    /// <summary>Set by the controller: the press on a member (the healing or the status form).</summary>
    public Action<int>? PressAction;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        m_InfoItem = new Info.Item();
        m_InfoChar = new Info.Char(0, -1);
        UiPattern.LoadTexture("set_013", Bridge.Pattern.st_bup_p_ptn, !Bridge.Orven1Flg);
        m_UiElements = new UiElements(mapper);
        mapper.Find("./menu_bg")?.SetActive(false);
        m_ItemMax = m_InfoChar.MemberMax;
        selectItemID = m_InfoItem.GetSelectItemID();
        IsAllRangeItem = m_InfoItem.IsHealItemAllRange(selectItemID);
        m_TabMax = m_InfoItem.ItemUseTabMax(selectItemID);
        cockpitDraw = !m_InfoItem.IsStatUpItem(selectItemID);
        m_uiCockpit = m_UiElements.UiStatCockpit;
        if (!cockpitDraw) m_uiCockpit?.Hide(true);

        CreateLayout(m_UiElements.NumberLayout!, COCKPIT_NUMBER_MAX);
        CreateLayout(m_UiElements.NumberTLayout!, COCKPIT_NUMBER_MAX);
        uiCache.Rebuild();
        var digits = UiNumberResource.GetSprite();
        var faces = PartyFrame.FaceSprites();
        m_CharaButtonGroup.Clear();
        m_CharaButtonGroup.AddRange(CreateLayout(m_UiElements.CharaButtonGroupLayout!, m_ItemMax, (b, i) =>
        {
            var info = m_InfoChar.GetPartyMemberInfo(i, 0, -1);
            b.SetId(i);
            b.SetCockpitId(i, info.ChrNo);
            b.SetCursor(i == m_Selected || IsAllRangeItem);
            b.NumberInit(digits);
            b.Cockpit.FaceSprite = faces;
            if (cockpitDraw)
            {
                b.SetSprite(UiPattern.GetSprite("set_013", info.ChrNo + HYOUJOU_SPRITE), info.Name);
                b.SetOnClickListener(OnPress);
                return;
            }
            b.StatusNumberInit(digits);
            b.SetStatusFaceSprites(faces);
            b.SetActiveSign(false);
            b.SetParam(info, 0);
            b.EnableAtkDef(false);
            b.SetOnClickListener(OnPress);
            b.ChangeCockpit(1);
        }));
        if (cockpitDraw) SetStatus(true);

        if (m_UiElements.TabLayout is { } tabs)
        {
            m_TabList.Clear();
            m_TabList.AddRange(CreateLayout(tabs, m_TabMax, (t, i) =>
            {
                t.SetId(i);
                t.SetIcon(Bridge.Sprite.GetMenuItemUseTabIcon(i));
                t.SetText(TabName[i]);
                t.SetOnClickAction(tabClick);
                t.SelectTab(i == m_TabSelected);
            }));
        }
        item_name = mapper.FindComponent<Label>("item_txt/TEXT1");
        for (int i = 0; i < DESCRIPTION_MAX; i++) item_setumei[i] = mapper.FindComponent<Label>($"item_txt/category1/TEXT{i + 1}");
        m_LineObj.Clear();
        foreach (var c in mapper.Get("item_txt").Children)
            if (c.Name == "line")
            {
                c.SetActive(true);
                m_LineObj.Add(c);
            }
        refresh_cursor_info(m_Selected, 0);
        if (mapper.Find("Shadow") is { } shadow) Driver.SetRectTransformWindow(shadow);
        DisableButton = true;
    }

    private void OnPress(int no)
    {
        if (!DisableButton) PressAction?.Invoke(no);
    }

    /// <summary>Every button's cursor blinks.</summary>
    public void Run()
    {
        for (int i = 0; i < m_CharaButtonGroup.Count; i++) m_CharaButtonGroup[i].Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>Moves the highlight to member <paramref name="no"/> (select sound).</summary>
    public void MoveHighlight(int no)
    {
        Bridge.Sound.PlaySe(Config.ESound.Select);
        GetButton(m_Selected)?.SetCursor(false);
        GetButton(no)?.SetCursor(true);
        m_Selected = no;
        refresh_cursor_info(no, 0);
    }

    /// <summary>Changes the use mode (OK sound); the current one changes nothing.</summary>
    public void tabClick(int no)
    {
        if (no == m_TabSelected || no < 0 || no >= m_TabList.Count) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_TabList[m_TabSelected].SelectTab(false);
        m_TabList[no].SelectTab(true);
        m_TabSelected = no;
    }

    /// <summary>The name line with the count held and the flavour lines; the status form also redraws member <paramref name="index"/>.</summary>
    public void refresh_cursor_info(int index, int mode)
    {
        if (!cockpitDraw && GetButton(index) is { } b && m_InfoChar != null) b.SetParam(m_InfoChar.GetPartyMemberInfo(index, 0, -1), mode);
        var info = m_InfoItem!;
        if (item_name != null) item_name.Text = string.Format(TEXT5.no[532], info.GetName(selectItemID), info.GetHaveNum(selectItemID));
        var lines = info.GetItemFlavorText(selectItemID);
        for (int i = 0; i < DESCRIPTION_MAX; i++)
            if (item_setumei[i] != null) item_setumei[i]!.Text = i < lines.Length ? lines[i] ?? "" : "";
    }

    /// <summary>Every member's HP and MP (SP in the second game) with their maxima; with <paramref name="face"/> the faces too.</summary>
    public void SetStatus(bool face) => ShowMemberPoints(m_InfoChar, m_CharaButtonGroup, face);

    /// <summary>The heal effect over every member whose value the last use raised, a little above the button.</summary>
    public void EfeDraw() => DrawHealEffects(m_CharaButtonGroup);

    public UICharaButtonGroup? GetButton(int index) => index >= 0 && index < m_CharaButtonGroup.Count ? m_CharaButtonGroup[index] : null;
    public int GetItemMax() => m_ItemMax;
    public int GetSelected() => m_Selected;
    public Info.Item? InfoItem => m_InfoItem;
    public Info.Char? InfoChar => m_InfoChar;
}
