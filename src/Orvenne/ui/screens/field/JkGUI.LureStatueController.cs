global using Game01_Walk_03_Controller = Orvenne.JkGUI.LureStatueController;
using Orvenne.GTEXT6;

namespace Orvenne.JkGUI;

// Screen code Game01_Walk_03_Controller.
/// <summary>
/// The lure statue's controller: five frames of opening wait (then the notice that all levels are open, once,
/// when the gauge has just filled), the focus over the level buttons and the battle call, the battle calls'
/// questions, and the hand-over of the chosen battle to the core as all screens fade out. The back key leaves
/// the statue without a battle.
/// </summary>
public sealed class LureStatueController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Dialog = 2, SetBtl = 3, Exit = 4 }

    public EPhase m_Phase;
    public int default_status_layer, default_top_layer;
    /// <summary>The battle call chosen: 0 the silver battle, 1 the area's three battles.</summary>
    public int btl_index;
    public int m_Selected;
    public Info.System? m_InfoSystem;
    private LureStatueView? m_View;
    private bool m_DialogAsked;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Initialize() => m_InfoSystem = new Info.System();

    public override void Setup()
    {
        m_View = (LureStatueView)ViewBase!;
        m_View.DisableButton = true;
        btl_index = 0;
        m_Selected = m_View.m_Selected;
        m_View.ButtonMetalAction = OnClickMetal;
        m_View.ButtonBattleAction = OnClickBattle;
        m_View.LevelChanged = i => m_Selected = i;
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    public override void Run()
    {
        var v = m_View!;
        var b = Bridge.Instance;
        bool back = !b.IsSleepLayer(Layer) && !Driver.IsDialogRunning && !b.ChkOverlapLayer(Layer + 1, Config.EPrefab.Menu_Base);
        if (back && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase != EPhase.Exit && Bridge.IsActive)
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            v.InfoMayose?.MayoseEnd();
            b.JkGUIEnd(ETransition.None, false);
            m_Phase = EPhase.Exit;
        }
        v.Run();
        switch (m_Phase)
        {
            case EPhase.SetBtl:
                Bridge.FadeSpeed = Driver.FadeSpd;
                b.JkGUIEndLayer(Layer + 1, ETransition.FadeLayer, null);
                b.JkGUIEnd(ETransition.FadeLayer, false);
                v.InfoMayose?.MayoseBattleIndexSet(btl_index);
                m_Phase = EPhase.Exit;
                break;
            case EPhase.Dialog:
                if (m_DialogAsked || Driver.IsDialogRunning) break;
                Driver.SetInteractable(Layer, false);
                m_DialogAsked = b.DialogBegin(Config.EDialog.Dialog_Text, TEXT6.no[38], _ =>
                {
                    Driver.SetInteractable(Layer, true);
                    v.drawDialog = false;
                    m_Phase = EPhase.Run;
                }, null, TEXT6.no[39], 0);
                if (!m_DialogAsked) Driver.SetInteractable(Layer, true);
                break;
            case EPhase.Init:
                if (OpeningWait()) break;
                foreach (var button in v.m_MayoseGageButton) button.Activate();
                v.DisableButton = false;
                m_Phase = v.drawDialog ? EPhase.Dialog : EPhase.Run;
                InitFocus(InputFocus.FocusType.FocusCursor);
                if (Driver.KeyInputFlag) Focus?.FocusSet(v.GetBattleButton(0), InputFocus.FocusType.FocusCursor, true);
                else Focus?.FocusSet(v.GetMayoseGageButton(v.m_Selected), InputFocus.FocusType.FocusCursor, true);
                break;
        }
    }

    /// <summary>
    /// The focus entries: the level buttons (left and right from one to the next, choosing the level as the focus
    /// arrives), then the battle call below them, reached from every level button by up or down.
    /// </summary>
    public void InitFocus(InputFocus.FocusType type)
    {
        if (Focus is not { } f || m_View is not { } v) return;
        f.FocusRemove(Layer);
        f.SetFocusType(type);
        foreach (var button in v.m_MayoseGageButton)
        {
            int id = button.Id;
            f.FocusAdd(Layer, button, button.Root, on =>
            {
                if (on) decision(id);
            }, null, false);
        }
        f.FocusAutoSetup(Layer, false, true);
        var battle = v.GetBattleButton(0)!;
        f.FocusAdd(Layer, battle, battle.Root, SetFocus, yes =>
        {
            if (yes) OnClickBattle();
        }, false);
        foreach (var button in v.m_MayoseGageButton) button.Move.Up = button.Move.Down = battle;
        battle.Move.Up = battle.Move.Down = v.GetMayoseGageButton(v.m_Selected);
    }

    /// <summary>The focus arrived on a level button: its level, unless it is already the chosen one.</summary>
    public void decision(int index)
    {
        if (index == m_Selected) return;
        m_Selected = index;
        m_View?.SetEncounter(index, true);
    }

    /// <summary>The battle call gains or loses the focus: the chosen level keeps its lit frame while the call has it.</summary>
    public void SetFocus(bool on)
    {
        if (m_View is not { } v || v.GetBattleButton(0) is not { } battle) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        var current = v.GetMayoseGageButton(v.m_Selected);
        if (on)
        {
            battle.Move.Up = battle.Move.Down = current;
            current?.SetTextActiveColor(false);
            current?.SetFrameActive(true);
        }
        else
        {
            battle.Move.Up = battle.Move.Down = null;
            current?.SetTextActiveColor(true);
        }
    }

    /// <summary>The area's three battles: asked for, and on "Attract" handed to the core.</summary>
    public void OnClickBattle()
    {
        if (m_View is not { } v || m_Phase != EPhase.Run || Driver.IsDialogRunning) return;
        if (v.InfoMayose?.IsBattleOK(1) == false) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Ask(TEXT6.no[35], [TEXT6.no[36], TEXT6.no[37]], 1);
    }

    /// <summary>The silver battle: asked for when the premium balance covers it, else the shortfall is named.</summary>
    public void OnClickMetal()
    {
        if (m_View is not { } v || m_Phase != EPhase.Run || Driver.IsDialogRunning) return;
        bool ok = v.InfoMayose?.IsBattleOK(0) == true;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (ok)
        {
            Ask(TEXT6.no[32], [TEXT6.no[33], TEXT6.no[34]], 0);
            return;
        }
        Driver.SetInteractable(Layer, false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, v.InfoMayose?.ErrMessage() ?? "", _ => Driver.SetInteractable(Layer, true), null, null, 0))
            Driver.SetInteractable(Layer, true);
    }

    private void Ask(string text, string[] choices, int index)
    {
        Driver.SetInteractable(Layer, false);
        bool asked = Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, text, r =>
        {
            Driver.SetInteractable(Layer, true);
            if (r != 0) return;
            btl_index = index;
            m_Phase = EPhase.SetBtl;
        }, choices, null, 0);
        if (!asked) Driver.SetInteractable(Layer, true);
    }

    public void UpdateViewInfo() { }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
