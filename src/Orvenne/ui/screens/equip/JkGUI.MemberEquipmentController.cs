global using Menu03_Equip_Controller = Orvenne.JkGUI.MemberEquipmentController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu03_Equip_Controller.
/// <summary>
/// The equipment screen's controller: five frames of opening wait, then slot focus and decisions, member switches
/// from the tab bar above, the strongest-equipment question (soft button or X key), redraws when a candidate list
/// reports a change, and the way back (first to the member tabs under keys, then out to the status screen).
/// </summary>
public sealed class MemberEquipmentController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, Exit = 3 }

    public const int BUTTON_WEP = 0, BUTTON_ARM = 1, BUTTON_RING = 2, BUTTON_ACE = 3, BUTTON_STYLE = 4, BUTTON_MAX = 5;

    public MemberEquipmentView? m_View;
    public Info.Char? m_InfoChar;
    public EPhase m_Phase;
    public int m_SelectPartyIndex;
    public bool isKeyFlg;
    private bool _closing;

    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Initialize() => m_InfoChar = new Info.Char(0, -1);

    public override void Setup()
    {
        m_View = (MemberEquipmentView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        m_View.DisableButton = true;
        if (Bridge.Menu.PartyMemberMax == 1) return;
        m_SelectPartyIndex = m_View.selectTabNo;
        Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, m_SelectPartyIndex);
        if (Driver.KeyInputFlag) isKeyFlg = true;
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                v.none_init_select = false;
                v.DisableButton = false;
                // The tab bar above sets itself up after this screen (on tab 0): tell it the member again.
                if (Bridge.Menu.PartyMemberMax != 1) Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, m_SelectPartyIndex);
                v.AutoEquipButton!.OnClickAction = SelectAutEquButton;
                m_Phase = EPhase.Run;
                InitFocus();
                break;
            case EPhase.Run:
                if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.X)) SelectAutEquButton();
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.IsSleepLayer(Layer)) break;
                Focus?.EquipEnd();
                isKeyFlg = Driver.KeyInputFlag;
                FocusSelected(isKeyFlg);
                var chars = v.InfoChar!;
                for (int i = 0; i < chars.MemberMax; i++) chars.GetPartyMemberInfo(i, 0, -1).Refresh(0, -1, -1, 0);
                v.SetCharData(m_SelectPartyIndex, true);
                m_Phase = EPhase.Run;
                break;
        }
    }

    // Each slot takes the focus on layer L: moving onto another slot selects it, deciding runs its action; a decision
    // that opened a list saves the focus set and waits, asleep, for the list to close.
    private void InitFocus()
    {
        var f = Focus;
        var v = m_View!;
        if (f == null) return;
        foreach (var b in v.m_EquipButton)
        {
            var button = b;
            f.FocusAdd(Layer, b, b.Root, on =>
            {
                if (on && button.Id != v.m_selectedButton) v.ButtonClick(button.Id);
            }, decided =>
            {
                if (!decided) return;
                v.ButtonClick(button.Id);
                if (!v.isPhus) return;
                v.isPhus = false;
                f.EquipBegin();
                m_Phase = EPhase.Sleep;
            }, false);
        }
        f.FocusAutoSetup(Layer, false, true);
        f.FocusAutoSetup(Layer + 1, false, true);
        if (Driver.KeyInputFlag) FocusSelected(true);
    }

    private void FocusSelected(bool showSelected)
    {
        var v = m_View!;
        if (v.GetButton(v.m_selectedButton) is { } b) Focus?.FocusSet(b, InputFocus.FocusType.FocusCursor, showSelected);
    }

    /// <summary>The strongest-equipment question: the shown member, "All" or "Not Now".</summary>
    public void SelectAutEquButton()
    {
        if (m_Phase != EPhase.Run || Bridge.IsDialogRunning) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        var member = m_InfoChar!.GetPartyMemberInfo(m_SelectPartyIndex, 0, -1);
        Driver.SetInteractableNotDialogLayer(false);
        string[] choices = [TextFormat.Format(TEXT5.no[867], member.Name), TEXT5.no[868], TEXT5.no[869]];
        bool open = Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select3, TEXT5.no[866], r => AutoEquipAnswer(member.ChrNo, r), choices,
            TEXT5.no[870], 0);
        if (!open) Driver.SetInteractableNotDialogLayer(true);
    }

    /// <summary>0 equips the member's strongest weapon and armour, 1 every member's; the shown member is redrawn.</summary>
    public void AutoEquipAnswer(int chrNo, int answer)
    {
        var v = m_View!;
        if (answer is 0 or 1)
        {
            v.none_init_select = !isKeyFlg;
            m_InfoChar!.GetPartyMemberInfo(m_SelectPartyIndex, 0, -1).SetSaikyouSoubi(chrNo, answer == 1);
            m_InfoChar.CharRefresh(0);
            v.SetCharData(m_SelectPartyIndex, true);
            v.none_init_select = false;
        }
        Driver.SetInteractableNotDialogLayer(true);
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View;
        switch (command)
        {
            case Config.ECommand.Back when m_Phase == EPhase.Run:
                Back();
                break;
            case Config.ECommand.TabSelect when m_Phase == EPhase.Run && v != null:
                m_SelectPartyIndex = param;
                v.SetCharData(param, true);
                break;
            case Config.ECommand.ChangeEquip when v != null:
                v.SetCharData(m_SelectPartyIndex, true);
                break;
            case Config.ECommand.ListFocusMove when v != null:
                isKeyFlg = param == 0;
                FocusSelected(true);
                v.SetCursorSelectMode(true);
                break;
        }
    }

    // Under keys with a party of several, the first back hands the cursor to the member tabs; otherwise the screen
    // and its tab bar close and the status screen shows the member last shown here.
    private void Back()
    {
        var b = Bridge.Instance;
        if (isKeyFlg && Bridge.Menu.PartyMemberMax != 1)
        {
            isKeyFlg = false;
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            b.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
            m_View?.SetCursorSelectMode(false);
            return;
        }
        if (_closing) return;
        _closing = true;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Utility.Common.BackToStatus(Layer, m_SelectPartyIndex);
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
