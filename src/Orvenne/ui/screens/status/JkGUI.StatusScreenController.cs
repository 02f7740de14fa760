global using Menu04_Status_00_Controller = Orvenne.JkGUI.StatusScreenController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu04_Status_00_Controller.
/// <summary>
/// The status screen's controller: the member follows the tab bar above; a sub-menu entry opens the equipment or
/// the skill screen (the status screen and its tab bar asleep meanwhile), the name button (Japanese) the name
/// dialog, whose unconfirmed name is undone. Under keys the first back hands the cursor to the tab bar, the next
/// one leaves.
/// </summary>
public sealed class StatusScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, NameChange = 2, Sleep = 3, Exit = 4 }

    public const int EQUIP_BUTTON = 0, SKILL_BUTTON = 1, BREAK_SKILL_BUTTON = 2;

    public StatusScreenView? m_View;
    public Info.Char? m_InfoChar;
    public EPhase m_Phase;
    public int m_SelectPartyIndex;
    public string chr_before_name = "";
    public bool isKeyFlg;
    public readonly InputFocus.FocusStack m_FocusStack = new();

    private static InputFocus? Focus => InputFocus.m_Own;
    private static bool Several => Bridge.Menu.PartyMemberMax > 1;

    public override void Initialize()
    {
        m_InfoChar = new Info.Char(0, -1);
        Bridge.BackBtn.Init(false);
    }

    public override void Setup()
    {
        var v = m_View = (StatusScreenView)ViewBase!;
        Bridge.Instance.JkGUISleepPrefab(P.Menu_Base);
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        InputFocus.Disabled = true;
        m_SelectPartyIndex = v.selectTabNo;
        v.SetCharData(v.selectTabNo, true);
        if (Several)
        {
            Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, v.selectTabNo);
            if (Driver.KeyInputFlag) isKeyFlg = true;
        }
    }

    public override void Run()
    {
        if (m_View is not { } v) return;
        if (!Bridge.IsContainPrefab(P.Dialog_Status_Name02) && Bridge.BackBtn.Run(m_Phase == EPhase.Run)) Back();
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                v.DisableButton = false;
                InputFocus.Disabled = false;
                // The tab bar sets itself up after this screen (on its first tab): it is told the member again.
                if (Several) Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, v.selectTabNo);
                if (Bridge.IsJapan) v.m_NameButton?.OnClick.AddListener(Rename);
                foreach (var s in v.m_SubMenuList) s.SetOnClickListener(OnEntry);
                SetupFocus();
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run();
                break;
            case EPhase.NameChange:
                if (Bridge.ContainPrefab(P.Dialog_Status_Name02) != -1) break;
                if (!NameChangeDialogView.name_set_ok) m_InfoChar!.SetPartyMemberName(v.selectTabNo, chr_before_name);
                v.m_InfoChar!.CharRefresh(0);
                v.RefreshName();
                if (Bridge.ContainPrefab(P.Menu_ComTab) is var tab and >= 0) Bridge.Instance.SetInteractable(tab, true);
                Focus?.StackPop(m_FocusStack);
                isKeyFlg = Driver.KeyInputFlag;
                Resume();
                m_Phase = EPhase.Run;
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.IsSleepLayer(Layer)) break;
                Focus?.StackPop(m_FocusStack);
                isKeyFlg = Driver.KeyInputFlag;
                Resume();
                v.SetCharData(v.selectTabNo, true);
                m_Phase = EPhase.Run;
                break;
        }
    }

    private void Back()
    {
        if (isKeyFlg && Several)
        {
            isKeyFlg = false;
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Bridge.Instance.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
            m_View?.UnhighlightAll();
            return;
        }
        Bridge.Instance.JkGUIWakeupPrefab(P.Menu_Base);
        Utility.Common.BackButton(Layer, true, false);
        m_Phase = EPhase.Exit;
    }

    // Each entry on this layer; neighbours among the tabs above (vertical) and among the entries (horizontal, wrapping).
    private void SetupFocus()
    {
        if (Focus is not { } f || m_View is not { } v) return;
        foreach (var s in v.m_SubMenuList)
        {
            int id = s.Id;
            f.FocusAdd(Layer, s, s.Root, selected => { if (selected) v.Highlight(id); }, decided => { if (decided) OnEntry(id); }, false);
        }
        // Keys reach the name button too (up from the entries).
        if (v.m_NameUiButton is { } nb)
            f.FocusAdd(Layer, nb, nb.Root, selected =>
            {
                if (!selected) return;
                v.UnhighlightAll();
                nb.SetCursor(true);
            }, decided => { if (decided) Rename(); }, false);
        f.FocusAutoSetup(Layer + 1, false, true);
        f.FocusAutoSetup(Layer, true, false);
        if (Driver.KeyInputFlag && v.GetSubMenu(v.m_Selected) is { } e) f.FocusSet(e, InputFocus.FocusType.FocusCursor, true);
    }

    private void Resume()
    {
        if (m_View is not { } v) return;
        if (isKeyFlg && v.GetSubMenu(v.m_Selected) is { } e) Focus?.FocusSet(e, InputFocus.FocusType.FocusCursor, true);
        else v.UnhighlightAll();
    }

    // A tap or a decision on an entry: under keys a different entry takes the highlight first.
    private void OnEntry(int no)
    {
        if (m_Phase != EPhase.Run || m_View is not { } v || v.DisableButton) return;
        if (v.Selected(no)) DecideButton(no);
    }

    /// <summary>Opens the entry's screen on layer + 2 with its tab bar on + 3; the status screen and its tab bar sleep.</summary>
    public void DecideButton(int index)
    {
        if (m_View is not { } v) return;
        int chr = v.m_InfoChar!.GetPartyMemberInfo(v.selectTabNo, 0, -1).ChrNo;
        (P screen, Utility.EComTab tab, int phase) = index switch
        {
            EQUIP_BUTTON => (P.Menu03_Equip, Utility.EComTab.StatusChar, v.selectTabNo),
            SKILL_BUTTON => (P.Menu02_skill, Utility.EComTab.MagicMenu, Utility.Skill.ChrType2Phase(chr, Info.Skill.ESkillType.MenuAttributeHi, -1, false)),
            _ => (P.Menu02_skill, Utility.EComTab.SkillMenu, Utility.Skill.ChrType2Phase(chr, Info.Skill.ESkillType.MenuUnique, -1, false)),
        };
        // A screen the catalogue does not hold yet would leave this one asleep with nothing above it.
        if (!Catalogue.Has(screen))
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            return;
        }
        Focus?.StackPush(m_FocusStack);
        Bridge.Sound.PlaySe(Config.ESound.OK);
        var b = Bridge.Instance;
        b.JkGUISleepPrefab(P.Menu04_Status_00);
        b.JkGUISleepPrefab(P.Menu_ComTab);
        b.JkGUIStack(P.Menu_ComTab, Layer + 3, Utility.Tab.ComTab2Int(tab, ECall.None));
        b.JkGUIAdd(screen, Layer + 2, phase, ETransition.None);
        m_Phase = EPhase.Sleep;
    }

    /// <summary>The name button: the name dialog on layer + 2 for the member shown, remembering the name.</summary>
    public void Rename()
    {
        if (m_Phase != EPhase.Run || m_View is not { } v || v.DisableButton) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        var b = Bridge.Instance;
        int tab = Bridge.ContainPrefab(P.Menu_ComTab);
        b.JkGUISleepPrefab(P.Menu04_Status_00);
        b.JkGUISleepPrefab(P.Menu_ComTab);
        b.JkGUIAdd(P.Dialog_Status_Name02, Layer + 2, v.selectTabNo, ETransition.None);
        chr_before_name = v.m_InfoChar!.GetPartyMemberInfo(v.selectTabNo, 0, -1).Name;
        if (tab >= 0) b.SetInteractable(tab, false);
        Focus?.StackPush(m_FocusStack);
        m_Phase = EPhase.NameChange;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (m_View is not { } v) return;
        switch (command)
        {
            case Config.ECommand.TabSelect when m_Phase == EPhase.Run:
                v.SetCharData(param, false);
                m_SelectPartyIndex = param;
                Utility.Tab.m_SelectNo = param;
                break;
            case Config.ECommand.ChangeEquip:
                Utility.Tab.m_SelectNo = param;
                v.m_InfoChar!.CharRefresh(0);
                v.SetCharData(param, true);
                m_SelectPartyIndex = param;
                break;
            case Config.ECommand.ListFocusMove:
                isKeyFlg = param == 0;
                Resume();
                break;
        }
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
