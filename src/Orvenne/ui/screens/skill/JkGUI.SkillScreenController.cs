global using Menu02_skill_Controller = Orvenne.JkGUI.SkillScreenController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu02_skill_Controller.
/// <summary>
/// The skill screen's controller: five frames of opening wait, then the list takes the focus; the member switch
/// (LT / RT and the member buttons), the tab change from the tab bar, the decision (the heal target screen in the
/// menu, the member's action in battle), the refresh after a heal, and every way back.
/// </summary>
public sealed class SkillScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, SkillUse = 3, Exit = 4 }

    public SkillScreenView? m_View;
    public EPhase m_Phase;
    public bool isBtlSkillSelect, isKeyFlg;
    private bool _battle, _buttonsBound;

    private static InputFocus? Focus => InputFocus.m_Own;

    // Made with the controller (a battle's copy made ahead has its controller from the battle's start).
    private readonly Action<bool> _listDecided;
    private readonly Action<int, bool> _memberButton, _rowSelected;

    public SkillScreenController()
    {
        _listDecided = OnListDecided;
        _memberButton = OnMemberButton;
        _rowSelected = (_, changed) =>
        {
            if (!changed) DecidedSkill();
        };
    }

    public bool IsBattle => _battle;

    public override void Initialize()
    {
        _battle = Utility.Skill.Phase2ChrType(Bridge.GetPhase(Layer), out _, out _, out _);
        // The soft back button in both modes: in battle its press steps the key cursor back (the battle itself
        // leaves the list on the back key once the cursor is off the list).
        Bridge.BackBtn.Init(false);
        InputFocus.Disabled = true;
    }

    public override void Setup()
    {
        var v = m_View = (SkillScreenView)ViewBase!;
        v.DisableButton = true;
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        isBtlSkillSelect = false;
        v.SelectedAction = _rowSelected;
        if (v.SkillType == Info.Skill.ESkillType.MenuUnique) return;
        // To our own tab bar: by screen kind the command would reach the status screen's member tabs asleep below.
        Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, SkillScreenView.GetTabIndex(v.SkillType));
        if (!Driver.KeyInputFlag) return;
        isKeyFlg = !_battle;
        if (_battle) Bridge.Instance.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
    }

    public override void Run()
    {
        var v = m_View!;
        BackButton(v);
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                InputFocus.Disabled = false;
                v.DisableButton = false;
                v.none_init_selecte = false;
                BindCharaButtons(v);
                m_Phase = EPhase.Run;
                SetFocus(v);
                break;
            case EPhase.Run:
                if (!_battle) MemberKeys(v);
                if (v.IsUseMenuHeal)
                {
                    v.IsUseMenuHeal = false;
                    v.SetCursorSelectMode(true);
                }
                if (CommonTabBarController.isSendCom) CommonTabBarController.isSendCom = false;
                v.Run();
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.ChkOverlapLayer(Layer + 1, -1)) break;
                Focus?.CustomEnd();
                if (v.SkillMax > 0 && v.m_UiScrollListV is { } list) Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
                m_Phase = EPhase.Run;
                break;
            case EPhase.SkillUse:
                m_Phase = v.IsUseMenuHeal ? EPhase.Sleep : EPhase.Run;
                break;
        }
    }

    private void BindCharaButtons(SkillScreenView v)
    {
        if (_buttonsBound) return;
        _buttonsBound = true;
        foreach (var b in v.m_CharaSelectButtonList) b.SetOnClickListener(_memberButton);
    }

    private void OnMemberButton(int id, bool suppress)
    {
        if (m_Phase == EPhase.Run && m_View is { DisableButton: false } v) v.ChangeCharIdx(id, suppress);
    }

    // LT and RT step through the party, wrapping at both ends.
    private void MemberKeys(SkillScreenView v)
    {
        int n = v.CharaMax;
        if (n < 1) return;
        int pos = Math.Max(0, v.SelectedCharIndex);
        if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.LT)) v.ChangeCharIdx((pos + n - 1) % n, !isKeyFlg);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.RT)) v.ChangeCharIdx((pos + 1) % n, !isKeyFlg);
    }

    /// <summary>Registers the list with the focus navigation under the tab bar; some modes give the list the key cursor at once.</summary>
    public void SetFocus(SkillScreenView v)
    {
        Focus?.FocusRemove(Layer);
        if (v.m_UiScrollListV is not { } list) return;
        list.SetFuncGetSelected(v.GetSelectedFunc);
        list.SetActionSelected(v.SelectedFunc);
        v.ListDecided = _listDecided;
        Focus?.FocusAdd(Layer, v.ListFocusOf(list, Layer));
        Focus?.FocusAutoSetup(Layer + 1, false, true);
        bool onList = v.TabMode is Utility.EComTab.SkillMenu or Utility.EComTab.SkillBattle
            || (v.TabMode == Utility.EComTab.MagicMenu && Driver.KeyInputFlag);
        if (!onList || v.SkillMax < 1) return;
        Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
        if (Driver.KeyInputFlag)
        {
            isKeyFlg = !_battle || isKeyFlg;
            v.SetCursorSelectMode(true);
        }
    }

    private void OnListDecided(bool decided)
    {
        if (!decided || m_View is not { } v || v.DisableButton) return;
        DecidedSkill();
        if (!_battle) v.Selected(v.m_Selected);
    }

    /// <summary>The decision on the selected skill: in the menu the use goes on in the view; in battle the skill becomes the action or is refused.</summary>
    public void DecidedSkill()
    {
        var v = m_View;
        if (v == null || v.SkillMax < 1) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        int skill = v.SelectSkillId;
        if (!_battle)
        {
            m_Phase = EPhase.SkillUse;
            return;
        }
        var info = v.InfoSkill!;
        if (!info.IsBtlSkillUse(skill))
        {
            SkillScreenView.Message(info.GetSkillUseErrorMessage());
            return;
        }
        info.UseInBattle(skill);
        isBtlSkillSelect = true;
    }

    private void BackButton(SkillScreenView v)
    {
        if (_battle)
        {
            if (Bridge.IsDialogRunning || !Bridge.BackBtn.Run(m_Phase == EPhase.Run)) return;
            if (isBtlSkillSelect) isBtlSkillSelect = false;
            else if (isKeyFlg) ToTabBar(v);
            else Bridge.IsKeyFocusList = false;
            return;
        }
        if (Bridge.IsContainPrefab(P.Menu01_ItemUse_Heal)) return;
        var info = v.InfoSkill!;
        if (info.GetMenuUseHealSkillDrawFlg())
        {
            // The heal target screen has just closed: the press that closed it is not ours.
            if (!Bridge.BackBtn.Run(m_Phase == EPhase.Run)) info.SetMenuUseHealSkillDrawFlg(false);
            return;
        }
        if (!Bridge.BackBtn.Run(m_Phase == EPhase.Run)) return;
        if (isKeyFlg)
        {
            ToTabBar(v);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Leave(v);
    }

    private void ToTabBar(SkillScreenView v)
    {
        isKeyFlg = false;
        // In battle the key cursor has left the list: the battle's back key leaves the list again.
        if (_battle) Bridge.IsKeyFocusList = false;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Bridge.Instance.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
        v.SetCursorSelectMode(false);
    }

    // Ends the tab bar and the screen, then wakes the status screen on the member shown last.
    private void Leave(SkillScreenView v)
    {
        m_Phase = EPhase.Exit;
        Utility.Common.BackToStatus(Layer, Math.Max(0, v.SelectedCharIndex));
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View;
        if (v == null) return;
        switch (command)
        {
            case Config.ECommand.TabSelect:
                v.SetStoredInfo();
                v.ChangeTab(Utility.Tab.GetType(v.TabMode, param), Driver.KeyInputFlag);
                if (v.SkillMax > 0 && m_Phase == EPhase.Run) SetFocus(v);
                break;
            case Config.ECommand.CockpitUpdate:
                v.UpdateUseCount();
                break;
            case Config.ECommand.ListFocusMove:
                ListFocusMove(v, param);
                break;
            case Config.ECommand.SklListUpdate:
                v.RemakeSkillList(false);
                if (m_Phase is EPhase.Run or EPhase.Sleep) SetFocus(v);
                break;
        }
    }

    private void ListFocusMove(SkillScreenView v, int param)
    {
        if (v.SkillMax < 1 || v.m_UiScrollListV is not { } list)
        {
            Bridge.Instance.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        isKeyFlg = param == 0;
        v.none_init_selecte = false;
        if (_battle) Bridge.IsKeyFocusList = true;
        Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
        v.SetCursorSelectMode(true);
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);

    public override bool Reusable => true;

    public override void Park()
    {
        m_View = null;
        m_Phase = EPhase.Init;
        isBtlSkillSelect = isKeyFlg = _battle = _buttonsBound = false;
        base.Park();
    }
}
