/*
 * Builds the top menu's widgets once in Initialize and afterwards pushes party, money and timer
 * values into them. Initialize reads the party first, because the member count decides how many
 * buttons are made and at what scale, then creates the tabs and leaves buttons, tabs and sub
 * columns hidden. CharInfoUpdate swaps in a fresh party adapter, and UpdateStatus reads whichever
 * adapter was stored last. Buttons, busts and party members share one index, as do sub tabs and
 * their saved positions. Most setters do nothing until Initialize has filled the fields and lists
 * they use.
 */
global using Menu00_TOP_View = Orvenne.JkGUI.TopMenuView;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// Screen code Menu00_TOP_View.
/// <summary>
/// The top screen's view: the main entries and the two columns as tabs, one button per party member (full size up
/// to four members, three quarters with five or six), the balloons, the title bar and the drop-item timer.
/// </summary>
public sealed class TopMenuView : ViewBase
{
    public const int LV_ICON_IDX = 3, EXP_ICON_IDX = 5, DROP_TIME_NUMBER_MAX = 9;
    /// <summary>
    /// Used as a pair once the party reaches five: the buttons shrink and the negative spacing
    /// replaces the one set in the layout.
    /// </summary>
    public const float SMALL_SCALE = 0.75f, SMALL_SPACING = -72;

    public Info.Char? InfoChar { get; private set; }
    public Info.System? InfoSystem { get; private set; }
    public readonly List<UiTab> m_MainTabList = new(), m_SubTabTacticsList = new(), m_SubTabSystemList = new();
    public SceneObject? m_ObjSubTabTactics, m_ObjSubTabSystem;
    /// <summary>
    /// Anchored positions from the layout, saved by MakeTab before it moves each sub tab to the
    /// centre. Entry i belongs to sub tab i of the matching list.
    /// </summary>
    public readonly List<Vector2> m_SubTabTacticsListPos = new(), m_SubTabSystemListPos = new();
    public readonly List<TopMenu.UiCharButton> m_CharButtonList = new();
    public TopMenu.UiQuest? m_Quest;
    public TopMenu.UiWord? m_Word;
    public Label? m_TextTitle;
    public UiGoldTime? m_TimeGold;
    public int m_CharMax;
    public SceneObject? m_DropTime;
    public UiNumber? m_NumberDropTime;
    /// <summary>
    /// Turned on by a tap on the shadow outside the border. This class does not turn it off again,
    /// so it stays true until the code reading it clears it.
    /// </summary>
    public bool IsBackSelect;
    /// <summary>
    /// One bust per party position, null where the member has no picture. DestroyEnd empties it, so
    /// an index has to be checked against its length.
    /// </summary>
    public UiSprite?[] sprite_buff = [];
    public float m_ButtonScale = 1;
    /// <summary>
    /// Starts as true so that the first SetDropItemActive(false) in Initialize gets past the
    /// equality test and really hides the timer.
    /// </summary>
    private bool _dropShown = true;

    public int MAIN_MENU_MAX => TopMenu.Setting.MAIN_MAX;
    public int SUB_TACTICS_MENU_MAX => TopMenu.Setting.TACTICS_MAX;
    public int SUB_SYSTEM_MENU_MAX => TopMenu.Setting.SYSTEM_MAX;
    public int CharButtonMax => m_CharButtonList.Count;

    /// <summary>A member's bust picture (character number, + 6 in the second game); none without the picture.</summary>
    public static UiSprite? BustSprite(int chrNo, bool orven1)
    {
        // A negative number gives no picture. Otherwise character 2 reads texture 2 when orven1 is
        // true and texture 8 when it is false, while the sprite is named "Bup2" in both cases.
        if (chrNo < 0) return null;
        var tex = ResourceCache.GetTexture(chrNo + (orven1 ? 0 : 6));
        return tex == null ? null : new UiSprite(tex, 0, 0, tex.Width, tex.Height, "Bup" + chrNo);
    }

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        // On this first call there is no earlier adapter, so it only sets InfoChar and m_CharMax.
        // Both are needed by the sizes and loops below.
        CharInfoUpdate();
        InfoSystem = new Info.System();
        bool orven1 = Bridge.Orven1Flg;
        var digits = UiNumberResource.GetSprite();
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        var el = new TopMenu.UiElements();
        el.Initialize(mapper);
        m_ButtonScale = m_CharMax >= 5 ? SMALL_SCALE : 1;
        // Creating an array with a negative length throws, hence the floor of zero.
        sprite_buff = new UiSprite?[Math.Max(0, m_CharMax)];
        // Filled before the button loop, which hands sprite_buff[i] to button i.
        for (int i = 0; i < m_CharMax; i++) sprite_buff[i] = BustSprite(InfoChar!.MemberList[i], orven1);
        var buttons = CreateLayout(el.CharButtonLayout, m_CharMax);
        m_CharButtonList.Clear();
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            var info = InfoChar!.GetPartyMemberInfo(i, 0, -1);
            b.Root!.UiRect().LocalScale = new Vector3(m_ButtonScale, m_ButtonScale, 1);
            b.SetId(i);
            b.SetName(info.Name);
            b.SetSprite(sprite_buff[i]);
            b.InitLevel(digits, null, info.Level);
            // The button gets the experience still missing, not the total: with NextExp 1200 and
            // Exp 950 it receives 250.
            b.InitNextExp(digits, info.NextExp - info.Exp);
            b.CockpitActive(orven1);
            b.CockpitBupActive(false);
            b.InitStatus(digits, orven1);
            b.SetStatus(info.ChrNo, info.HP, info.MaxHP, info.MP, info.MaxMP, info.SP, info.MaxSP, info.CP);
            m_CharButtonList.Add(b);
            b.Root!.SetActive(false);
        }
        if (m_CharButtonList.Count > 0)
        {
            var holder = mapper.Get(TopMenu.Path.CHAR_BUTTON_LAYOUT);
            // At full size the spacing comes from the holder's own layout component, or is 0 if it
            // has none.
            float spacing = m_ButtonScale < 1 ? SMALL_SPACING : holder.GetComponent<HorizontalLayout>()?.Spacing ?? 0;
            // The automatic layout is switched off because Centering places the buttons itself,
            // and two sources of positions would compete.
            if (holder.GetComponent<HorizontalLayout>() is { } h) h.Enabled = false;
            Utility.Layout.Centering(m_CharButtonList, m_CharButtonList.Count, spacing, Utility.Layout.EDir.Horizontal);
        }
        var dropDigits = CreateLayout(el.DropTimeLayout, DROP_TIME_NUMBER_MAX);
        m_NumberDropTime = new UiNumber(dropDigits.Select(d => d.Root!).ToArray(), digits, true);
        mapper.Find("./menu_bg")?.SetActive(false);
        m_TextTitle = mapper.FindComponent<Label>(TopMenu.Path.TITLE);
        SetTitleText(TEXT5.no[219]);
        var main = TopMenu.Setting.MainTab;
        for (int i = 0; i < main.Length; i++) m_MainTabList.Add(MakeTab(mapper, main[i], i, false, null));
        // MakeTab leaves every tab unselected, so with key input the first main tab is selected
        // here to give the keys a starting point.
        if (Driver.KeyInputFlag && m_MainTabList.Count > 0)
        {
            m_MainTabList[0].SelectTab(true);
            m_MainTabList[0].SetSelected(true);
        }
        var tac = TopMenu.Setting.SubTabTactics;
        for (int i = 0; i < tac.Length; i++) m_SubTabTacticsList.Add(MakeTab(mapper, tac[i], i, true, m_SubTabTacticsListPos));
        m_ObjSubTabTactics = mapper.Find(TopMenu.Path.SUB_TACTICS);
        m_ObjSubTabTactics?.SetActive(false);
        var sys = TopMenu.Setting.SubTabSystem;
        for (int i = 0; i < sys.Length; i++) m_SubTabSystemList.Add(MakeTab(mapper, sys[i], i, true, m_SubTabSystemListPos));
        m_ObjSubTabSystem = mapper.Find(TopMenu.Path.SUB_SYSTEM);
        m_ObjSubTabSystem?.SetActive(false);
        m_Quest = mapper.GetElement<TopMenu.UiQuest>(TopMenu.Path.QUEST_INFO);
        m_Word = mapper.GetElement<TopMenu.UiWord>(TopMenu.Path.CHAR_WORD);
        m_TimeGold = new UiGoldTime(mapper, TopMenu.Path.DETAIL, orven1);
        m_DropTime = mapper.Find(TopMenu.Path.DROP_TIME);
        m_NumberDropTime.SetTime(TimeSpan.Zero, false);
        // Has to come after m_DropTime is found. Called earlier, it would record the timer as
        // hidden without touching the object, and later calls with false would return at once.
        SetDropItemActive(false);
        if (mapper.Find(TopMenu.Path.SHADOW) is { } shadow)
        {
            shadow.UiRect().Stretch();
            Driver.SetBorderOutTapArea(shadow, _ => IsBackSelect = true);
        }
    }

    private UiTab MakeTab(LayoutMapper mapper, TopMenu.SMenuTab row, int id, bool centred, List<Vector2>? positions)
    {
        var tab = mapper.GetElement<UiTab>(row.Path);
        tab.SetId(id);
        var icon = Bridge.Sprite.GetTitleIconSprite((int)row.Icon);
        tab.SetIcon(icon);
        if (tab.m_ImageIcon != null && icon != null) tab.m_ImageIcon.Color = Color32.White;
        tab.SetText(row.Text);
        tab.SelectTab(false);
        tab.ShowIconInfo(false);
        tab.ShowIconSub(false);
        tab.Root!.SetActive(false);
        if (centred)
        {
            var r = tab.Root.UiRect();
            // Saved before the anchors and position are overwritten; read after that, it would be
            // zero for each tab.
            positions?.Add(r.AnchoredPosition);
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f);
            r.AnchoredPosition = Vector2.Zero;
        }
        return tab;
    }

    /// <summary>
    /// These four lookups return null for an index outside the list, such as -1 for no selection,
    /// so callers need no range check but must handle null.
    /// </summary>
    public UiTab? GetTab(int i) => i >= 0 && i < m_MainTabList.Count ? m_MainTabList[i] : null;
    public UiTab? GetSubTabTactics(int i) => i >= 0 && i < m_SubTabTacticsList.Count ? m_SubTabTacticsList[i] : null;
    public UiTab? GetSubTabSystem(int i) => i >= 0 && i < m_SubTabSystemList.Count ? m_SubTabSystemList[i] : null;
    public TopMenu.UiCharButton? GetCharButton(int i) => i >= 0 && i < m_CharButtonList.Count ? m_CharButtonList[i] : null;

    public void SetTabOnClickAction(Action<int> a) => m_MainTabList.ForEach(t => t.SetOnClickAction(a));
    public void SetSubTabTacticsOnClickAction(Action<int> a) => m_SubTabTacticsList.ForEach(t => t.SetOnClickAction(a));
    public void SetSubTabSystemOnClickAction(Action<int> a) => m_SubTabSystemList.ForEach(t => t.SetOnClickAction(a));
    public void SetCharButtonOnClickAction(Action<int> a) => m_CharButtonList.ForEach(b => b.SetOnClickAction(a));
    public void RemoveSubTabTacticsOnClickAction() => m_SubTabTacticsList.ForEach(t => t.RemoveOnClickAction());
    public void RemoveSubTabSystemOnClickAction() => m_SubTabSystemList.ForEach(t => t.RemoveOnClickAction());
    public void SetActiveSubTabTactics(bool active) => m_ObjSubTabTactics?.SetActive(active);
    public void SetActiveSubTabSystem(bool active) => m_ObjSubTabSystem?.SetActive(active);
    /// <summary>
    /// An unknown index gives zero, which is also the centred position MakeTab assigns to sub tabs.
    /// </summary>
    public Vector2 GetSubTabTacticsPos(int i) => i >= 0 && i < m_SubTabTacticsListPos.Count ? m_SubTabTacticsListPos[i] : Vector2.Zero;
    public Vector2 GetSubTabSystemPos(int i) => i >= 0 && i < m_SubTabSystemListPos.Count ? m_SubTabSystemListPos[i] : Vector2.Zero;

    /// <summary>
    /// A new character adapter; a position whose member changed gets the new member's bust. With
    /// <paramref name="levels"/> the level and experience follow as well.
    /// </summary>
    public void CharInfoUpdate(bool levels = false)
    {
        // Copied before InfoChar is replaced, so the old member numbers can be compared with the
        // new ones position by position.
        int[]? before = InfoChar?.MemberList.ToArray();
        InfoChar = new Info.Char(0, -1);
        m_CharMax = InfoChar.MemberMax;
        if (before == null) return;
        bool orven1 = Bridge.Orven1Flg;
        // Buttons are neither added nor removed here, so the loop stops at the smaller count: with
        // four buttons and three members, the fourth button keeps its old contents.
        for (int i = 0; i < m_CharButtonList.Count && i < m_CharMax; i++)
        {
            var b = m_CharButtonList[i];
            var info = InfoChar.GetPartyMemberInfo(i, 0, -1);
            if (InfoChar.MemberList[i] != before[i])
            {
                var spr = BustSprite(InfoChar.MemberList[i], orven1);
                if (i < sprite_buff.Length) sprite_buff[i] = spr;
                b.SetSprite(spr);
            }
            if (!levels) continue;
            b.SetLevel(info.Level);
            b.SetExp(info.NextExp - info.Exp, false);
        }
    }

    /// <summary>
    /// Refreshes the status values and the name only. Bust, level and experience are left to
    /// CharInfoUpdate, which also has to run first when the party has changed, since this method
    /// builds no new adapter.
    /// </summary>
    public void UpdateStatus()
    {
        if (InfoChar == null) return;
        for (int i = 0; i < m_CharButtonList.Count && i < m_CharMax; i++)
        {
            var info = InfoChar.GetPartyMemberInfo(i, 0, -1);
            var b = m_CharButtonList[i];
            b.SetStatus(info.ChrNo, info.HP, info.MaxHP, info.MP, info.MaxMP, info.SP, info.MaxSP, info.CP);
            b.SetName(info.Name);
        }
    }

    public void ResetStatus() => m_CharButtonList.ForEach(b => b.ResetStatus());

    public void CharCokpitBupActive(bool active) => m_CharButtonList.ForEach(b => b.CockpitBupActive(active));

    public void SetDropItemActive(bool active)
    {
        // Repeated calls with the same state stop here, so SetActive reaches the object only on a
        // change. The field is therefore right only while m_DropTime is switched through this
        // method.
        if (active == _dropShown) return;
        _dropShown = active;
        m_DropTime?.SetActive(active);
    }

    public void SetDropTime(TimeSpan span) => m_NumberDropTime?.SetTime(span, false);

    public void Run()
    {
        m_CharButtonList.ForEach(b => b.Run());
        m_SubTabTacticsList.ForEach(t => t.Run());
        m_SubTabSystemList.ForEach(t => t.Run());
        m_MainTabList.ForEach(t => t.Run());
    }

    public void SetGold(int v) => m_TimeGold?.SetGold(v);
    public void SetKakin(int v) => m_TimeGold?.SetKakin(v);
    public void SetGuild(int v) => m_TimeGold?.SetGuild(v);
    public void SetAsu(int v) => m_TimeGold?.SetAsu(v);
    public void SetTime(TimeSpan t) => m_TimeGold?.SetTime(t);
    public void SetTime(int h, int m, int s) => m_TimeGold?.SetTime(h, m, s);

    public void SetTitleText(string text)
    {
        if (m_TextTitle != null) m_TextTitle.Text = text;
    }

    /// <summary>
    /// Drops only the bust array. The buttons and tab lists stay filled, and a later CharInfoUpdate
    /// skips the array because of its length check.
    /// </summary>
    public override void DestroyEnd() => sprite_buff = [];
}
