global using Menu09_strategy02_View = Orvenne.JkGUI.TacticsScreenView;
using static Orvenne.JkGUI.TacticsScreen;

namespace Orvenne.JkGUI;

// Screen code Menu09_strategy02_View.
/// <summary>
/// The tactics screen's view: the members' faces; the chosen member's tactic (Custom, Balanced, Offense, Support,
/// Conserve, stepping with wrap-around) and four rate rows (normal attack, energi arts for attack and support,
/// items) that only Custom lets the player change: the other tactics show their fixed rates greyed, and touching
/// them says so. Every change is written into the game at once.
/// </summary>
public sealed class TacticsScreenView : ViewBase
{
    public const int CURSOR_ADD = 1, CURSOR_LOWER = -1, SAKUSEN_CUSTOM = 0;

    /// <summary>The four rows' labels and the four rate words.</summary>
    public static string[] text_tbl => [TEXT5.no[1212], TEXT5.no[1215], TEXT5.no[1216], TEXT5.no[1217]];
    public static string[] text2_tbl => [TEXT5.no[1218], TEXT5.no[1219], TEXT5.no[1220], TEXT5.no[1221]];

    public readonly List<UiCharaButtton> m_CharaList = new();
    public readonly List<UiCustomButtton> m_CustomList = new();
    public UiSakusenButton? m_SakusenButton;
    public UiSoftButton? m_SoftButton;
    public Info.Sakusen? m_InfoSakusen;
    public Info.System? m_InfoSystem;
    public int m_CharaMax, m_ItemMax, m_ChrSelected, m_Selected, FocusIndex;
    public bool isJapan, DisableButton;

    /// <summary>Called when a message dialog closes (the controller rebuilds its focus).</summary>
    public Action? OnMessageClosed;

    public int CharaListMax => m_CharaList.Count;
    public int CustomListMax => m_CustomList.Count;
    public int ChosenChr => GetCharaButton(m_ChrSelected)?.chr_no ?? 0;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        isJapan = Bridge.IsJapan;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        m.Find(Constants.PATH_MENU_BG)?.SetActive(false);
        m_InfoSakusen = new Info.Sakusen();
        m_InfoSystem = new Info.System();
        m_CharaMax = m_InfoSakusen.PartyMax;
        m_ItemMax = 4;
        FocusIndex = Driver.KeyInputFlag ? 0 : 1;

        m_CharaList.Clear();
        var cockpit = Bridge.Sprite.GetMenuCockpitFaceSprite();
        var faces = CreateLayout(m.GetLayout<UiCharaButtton>(Constants.PATH_CHARA_LIST), m_CharaMax);
        for (int i = 0; i < faces.Count; i++)
        {
            var f = faces[i];
            f.Id = i;
            f.chr_no = i < m_InfoSakusen.PartyList.Count ? m_InfoSakusen.PartyList[i] : 0;
            f.sakusen_no = m_InfoSakusen.GetCharaSakusenNo(f.chr_no);
            // The menu's painted cockpit face of the member; the core's face sprite where there is none.
            f.SetFace(((uint)f.chr_no < (uint)cockpit.Length ? cockpit[f.chr_no] : null) ?? m_InfoSakusen.GetChrFaceSprite(f.chr_no));
            f.SetChosen(i == m_ChrSelected);
            f.SetOnClickListener(CharaButtonClick);
            m_CharaList.Add(f);
        }
        Utility.Layout.CenteringHorizontalOrVertical(m.Get(Constants.PATH_CHARA_LIST), Face, m_CharaMax);

        m_CustomList.Clear();
        var rows = CreateLayout(m.GetLayout<UiCustomButtton>(Constants.PATH_CUSTOM_LIST), m_ItemMax);
        var labels = text_tbl;
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            r.Id = i + 1;
            r.SetLabel(labels[i]);
            int id = r.Id;
            r.Button?.OnClick.AddListener(() => CustomButtonClick(id));
            r.m_Right?.OnClick.AddListener(() => RigthButtonClick(id));
            r.m_Left?.OnClick.AddListener(() => LeftButtonClick(id));
            m_CustomList.Add(r);
        }

        if (m.FindComponent<Label>(Constants.PATH_TITLE) is { } t) t.Text = TEXT5.no[isJapan ? 1222 : 1223];
        if (m.FindComponent<Label>(Constants.PATH_TITLE_SETUMEI) is { } ts) ts.Text = TEXT5.no[1224];
        var s = m_SakusenButton = m.GetElement<UiSakusenButton>(Constants.PATH_SAKUSEN);
        s.Id = 0;
        s.SetLabel(TEXT5.no[1231]);
        s.SetText(m_InfoSakusen.GetSakusenName(ChosenChr));
        s.Button?.OnClick.AddListener(OnClickButton);
        s.m_Right?.OnClick.AddListener(OnClickRight);
        s.m_Left?.OnClick.AddListener(OnClickLeft);
        s.SetHighlight(FocusIndex == 1);
        m_SoftButton = m.GetElement<UiSoftButton>(Constants.PATH_SOFT_BUTTON);
        m_SoftButton.Key = Bridge.KeyInput.EKey.X;
        m_SoftButton.SetText(TEXT5.no[1230]);
        refresh_cursor_info(0);
    }

    public UiCharaButtton? GetCharaButton(int index) => (uint)index < (uint)m_CharaList.Count ? m_CharaList[index] : null;
    public UiCustomButtton? GetCustomButton(int index) => (uint)index < (uint)m_CustomList.Count ? m_CustomList[index] : null;

    /// <summary>The chosen member's tactic number.</summary>
    public int GetSakusenNo() => m_InfoSakusen!.GetCharaSakusenNo(ChosenChr);

    /// <summary>Mode 0: the chosen member's tactic and rates; mode 1 (after the party's tactic changed) also every highlight back on the tactic row.</summary>
    public void refresh_cursor_info(int mode)
    {
        var a = m_InfoSakusen!;
        int chr = ChosenChr;
        if (mode == 1) m_Selected = 0;
        m_SakusenButton?.SetText(a.GetSakusenName(chr));
        if (mode == 1) m_SakusenButton?.SetHighlight(FocusIndex == 1);
        int t = a.GetCharaSakusenNo(chr);
        if (GetCharaButton(m_ChrSelected) is { } cb) cb.sakusen_no = t;
        var words = text2_tbl;
        foreach (var r in m_CustomList)
        {
            bool custom = t == SAKUSEN_CUSTOM;
            r.SetPossible(custom);
            r.value = custom ? a.GetSakusenCustomValue(chr, r.Id - 1) : a.GetSakusenRank(chr, r.Id - 1);
            r.SetHighlight(mode == 0 && custom && r.Id == m_Selected);
            r.SetText(words[Math.Clamp(r.value, 0, 3)]);
        }
    }

    private void HighlightRow(int no)
    {
        if (m_Selected < 1) m_SakusenButton?.SetHighlight(false);
        else GetCustomButton(m_Selected - 1)?.SetHighlight(false);
        m_Selected = no;
        if (no < 1) m_SakusenButton?.SetHighlight(true);
        else GetCustomButton(no - 1)?.SetHighlight(true);
    }

    /// <summary>Chooses member <paramref name="no"/>: its faces' marker, the highlight back on the tactic row, its values.</summary>
    public void CharaButtonClick(int no)
    {
        if (DisableButton || no == m_ChrSelected || GetCharaButton(no) == null) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        GetCharaButton(m_ChrSelected)?.SetChosen(false);
        GetCharaButton(no)?.SetChosen(true);
        m_ChrSelected = no;
        if (m_Selected >= 1) GetCustomButton(m_Selected - 1)?.SetHighlight(false);
        m_SakusenButton?.SetHighlight(FocusIndex == 1);
        m_Selected = 0;
        refresh_cursor_info(0);
    }

    /// <summary>The tactic row's centre: steps the tactic when the row is highlighted, else takes the highlight.</summary>
    public void OnClickButton()
    {
        if (DisableButton) return;
        if (m_Selected == 0)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            m_InfoSakusen!.SetCharaSakusen(ChosenChr, CURSOR_ADD);
            refresh_cursor_info(0);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        HighlightRow(0);
    }

    public void OnClickRight() => TacticArrow(CURSOR_ADD);
    public void OnClickLeft() => TacticArrow(CURSOR_LOWER);

    private void TacticArrow(int dir)
    {
        if (DisableButton) return;
        if (m_Selected == 0)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_InfoSakusen!.SetCharaSakusen(ChosenChr, dir);
            refresh_cursor_info(0);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        HighlightRow(0);
    }

    /// <summary>A rate row's centre (or a decision or the key focus arriving on it).</summary>
    public void CustomButtonClick(int no)
    {
        if (DisableButton || GetCustomButton(no - 1) is not { } r) return;
        bool custom = GetSakusenNo() == SAKUSEN_CUSTOM;
        if (no == m_Selected)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            if (!custom)
            {
                Message(1229);
                return;
            }
            m_InfoSakusen!.SetSakusenCustomValue(ChosenChr, no - 1, CURSOR_ADD);
            refresh_cursor_info(0);
            return;
        }
        if (!custom)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            Message(1228);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        HighlightRow(no);
    }

    public void RigthButtonClick(int no) => ArrowButtonClick(no, CURSOR_ADD);
    public void LeftButtonClick(int no) => ArrowButtonClick(no, CURSOR_LOWER);

    /// <summary>A rate row's arrow (or Left/Right on it): steps the rate of the highlighted row, else highlights it first.</summary>
    public void ArrowButtonClick(int no, int dir)
    {
        if (DisableButton || GetCustomButton(no - 1) is null) return;
        bool custom = GetSakusenNo() == SAKUSEN_CUSTOM;
        if (no == m_Selected)
        {
            if (!custom)
            {
                Bridge.Sound.PlaySe(Config.ESound.OK);
                Message(1227);
                return;
            }
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_InfoSakusen!.SetSakusenCustomValue(ChosenChr, no - 1, dir);
            refresh_cursor_info(0);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (!custom)
        {
            Message(1226);
            return;
        }
        HighlightRow(no);
    }

    /// <summary>"Individual settings can be set when the tactic type is Custom." as a text dialog; the screen takes no taps meanwhile.</summary>
    private void Message(int text)
    {
        Driver.SetInteractable(Layer, false);
        bool shown = Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[text], _ =>
        {
            Driver.SetInteractable(Layer, true);
            OnMessageClosed?.Invoke();
        }, null, null, 0);
        if (!shown) Driver.SetInteractable(Layer, true);
    }

    /// <summary>After the party's tactic changed: taps again, the flag cleared, everything shown anew.</summary>
    public void SakusenDialogEnd()
    {
        Driver.SetInteractable(Layer, true);
        m_InfoSakusen!.SakuseAllChangeFlgOff();
        refresh_cursor_info(1);
    }

    /// <summary>Where the highlight shows: the tactic row while the focus is in the tactic area; the chosen markers.</summary>
    public void SetCursor()
    {
        m_SakusenButton?.SetHighlight(FocusIndex == 1 && m_Selected == 0);
        if (FocusIndex == 1)
            foreach (var c in m_CharaList)
            {
                c.SetChosen(c.Id == m_ChrSelected);
                c.SetSelected(false);
            }
        else
            foreach (var r in m_CustomList) r.SetHighlight(false);
    }

    /// <summary>The highlighted row's arrows swing; every cursor pulses.</summary>
    public void Run()
    {
        float move = Utility.Common.BezieCursorMoveGet(4);
        void Row(UiCustomButtton? r)
        {
            if (r == null) return;
            r.SwingArrows(r.IsHighlight ? move : 0);
            if (r.IsHighlight) r.Cursor?.Run(Driver.m_FrameCount);
        }
        Row(m_SakusenButton);
        foreach (var r in m_CustomList) Row(r);
        if (Driver.KeyInputFlag && FocusIndex == 0)
            foreach (var c in m_CharaList) c.Cursor?.Run(Driver.m_FrameCount);
    }

    public int NextChar() => m_CharaMax == 0 ? 0 : (m_ChrSelected + 1) % m_CharaMax;
    public int PrevChar() => m_CharaMax == 0 ? 0 : (m_ChrSelected + m_CharaMax - 1) % m_CharaMax;
}
