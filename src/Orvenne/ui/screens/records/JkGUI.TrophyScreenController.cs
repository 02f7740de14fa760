/*
 * Drives the trophy screen by turning taps, key focus and the back key into calls on its view.
 * Setup starts locked, Run wires the view's callbacks once the opening wait is over, and Back
 * moves to the exit phase and closes the layers. A receipt takes two stages: a decision here fills
 * m_GetParam and starts the celebration, and the view commits the award when that effect ends or
 * is skipped. The two classes share m_ItemSetReq and DisableSoftButton as locks, which the view
 * recomputes on each frame of the run phase.
 */
global using Menu06_Trophy_Controller = Orvenne.JkGUI.TrophyScreenController;
using P = Orvenne.JkGUI.Config.EPrefab;
using T = Orvenne.JkGUI.TrophyScreen;

namespace Orvenne.JkGUI;

// Screen code Menu06_Trophy_Controller.
/// <summary>
/// The trophy screen's controller: five quiet frames, the panels' focus under the tab bar, a decided panel (its
/// refusal, or the receipt), "Receive All" with its question, and the back key (to the tabs, or out).
/// </summary>
public sealed class TrophyScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public TrophyScreenView? m_View;
    public EPhase m_Phase;
    /// <summary>The panels hold the key focus that came from the tab bar: a back key returns it there.</summary>
    public bool m_IsKeyFlg;
    public bool m_IsKeyInput => Driver.KeyInputFlag;
    private static InputFocus? Focus => InputFocus.m_Own;
    private int TabLayer => Layer + 1;

    public override void Setup()
    {
        var b = Bridge.Instance;
        b.JkGUISleepPrefab(P.Menu_Base);
        var v = m_View = (TrophyScreenView)ViewBase!;
        // Blocks taps and tab changes in the view until the opening wait in Run has passed.
        v.DisableButton = true;
        v.NothingReceivedAction = NothingReceived;
        InputFocus.Disabled = true;
        Bridge.BackBtn.Init(false);
        if (v.m_TabMax > 1)
        {
            b.SendCommand(Config.ECommand.TabSelect, TabLayer, v.m_TabSelected);
            if (m_IsKeyInput) b.SendCommand(Config.ECommand.TabFocusMove, TabLayer, -1);
        }
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        var b = Bridge.Instance;
        // The order of these tests matters. EffectCancel comes last because it acts: during a
        // celebration it kills the effect, commits the award and returns true, so that press is
        // used up and does not reach Back.
        if (!b.ChkOverlapLayer(TabLayer, -1) && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && !b.IsEnding && !v.EffectCancel()) Back(v);
        // Outside the run phase the view only animates the selected panel's cursor, so no receipt
        // advances while the screen opens or closes.
        v.Run(m_Phase == EPhase.Run);
        switch (m_Phase)
        {
            case EPhase.Run:
                if (CommonTabBarController.isSendCom) CommonTabBarController.isSendCom = false;
                break;
            case EPhase.Init:
                if (OpeningWait()) break;
                // The view's Initialize cleared these callbacks, so a decision does nothing until
                // they are set here.
                v.DecidedAction = DecidedButton;
                v.SetListOnClickAction();
                if (v.SoftButton != null) v.SoftButton.OnClickAction = DecidedSoftButton;
                v.SelectedAction = SelectedButton;
                InputFocusBegin(v.m_Selected, InputFocus.FocusType.FocusCursor);
                InputFocus.Disabled = false;
                v.DisableButton = false;
                m_Phase = EPhase.Run;
                break;
        }
    }

    private void Back(TrophyScreenView v)
    {
        var b = Bridge.Instance;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        // With the flag set, the first press only hands the focus back to the tab bar; the next
        // one leaves the screen.
        if (m_IsKeyFlg)
        {
            m_IsKeyFlg = false;
            b.SendCommand(Config.ECommand.TabFocusMove, TabLayer, v.m_TabSelected);
            return;
        }
        // Exit is entered once, so a repeated press cannot close the layers twice.
        if (m_Phase == EPhase.Exit) return;
        m_Phase = EPhase.Exit;
        InputFocusEnd();
        // Opened as a sub menu, the whole GUI is ended with a fade. Otherwise only this layer
        // ends, and the callback gives input back to the other layers and wakes the GUI that
        // Setup's sleep call left behind.
        if (v.IsCallSubMenu)
        {
            b.JkGUIEndPrefab(P.Menu_ComTab, ETransition.None, null);
            Bridge.FadeSpeed = Driver.FadeSpdEnd;
            b.JkGUIEnd(ETransition.FadeLayer, false);
            return;
        }
        int layer = Layer;
        b.JkGUIEndPrefab(P.Menu_ComTab, ETransition.None, null);
        b.JkGUIEndLayer(layer, ETransition.None, () =>
        {
            Bridge.BackBtn.Clear();
            Bridge.BackBtn.ClearTitle();
            Bridge.Instance.SetInteractableOtherLayer(layer, true);
            Bridge.Instance.JkGUIWakeup(0);
            Utility.Setting.InitPrefabTab();
        });
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View;
        if (v == null) return;
        switch (command)
        {
            case Config.ECommand.TabSelect:
                v.SelectedTab(param);
                break;
            case Config.ECommand.ListFocusMove:
                m_IsKeyFlg = param == 0;
                if (v.GetButton(v.m_Selected) is { } p)
                {
                    Focus?.FocusSet(p, InputFocus.FocusType.FocusCursor, true);
                    p.SetSelected(true);
                }
                break;
        }
    }

    /// <summary>A tapped panel under touch: the focus follows it.</summary>
    public void SelectedButton(int i)
    {
        if (m_IsKeyInput || m_View?.GetButton(i) is not { } p) return;
        Focus?.FocusSet(p, InputFocus.FocusType.FocusTap, false);
    }

    /// <summary>A decided panel: its refusal by state, or the receipt of a ready award.</summary>
    public void DecidedButton(int i)
    {
        var v = m_View;
        // m_ItemSetReq is true during a celebration and while a dialog or the reward screen is up,
        // so a second decision cannot overwrite m_GetParam before it is committed.
        if (v == null || v.m_ItemSetReq || v.GetButton(i) is not { } p) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        switch (p.GetClearData())
        {
            case gameSystem.TROPHY_READY:
                v.m_ItemSetReq = true;
                // Index counts through all tabs: with ten panels a tab, panel 3 of tab 2 is 2 * 10
                // + 3 = 23. Value 0 means this single award.
                v.m_GetParam = new TrophyScreenView.GetParam { Index = v.m_TabSelected * T.PANEL_MAX + i, Value = 0 };
                // The last panel of a tab gets the completion effect; nothing is committed until
                // the view's SetEffectEnd.
                v.EffectSet(i == T.PANEL_MAX - 1);
                break;
            case gameSystem.TROPHY_OVER_CAP:
                TextDialog(TEXT5.no[1009], null);
                break;
            case gameSystem.TROPHY_RECEIVED:
                TextDialog(TEXT5.no[1010], null);
                break;
            // Also catches a panel whose state was missing from the list, as the view fills that
            // in as not cleared.
            default:
                TextDialog(TEXT5.no[1008], null);
                break;
        }
    }

    /// <summary>"Receive All": a refusal when nothing of the tab can come, else the question.</summary>
    public void DecidedSoftButton()
    {
        var v = m_View;
        if (v == null || v.DisableSoftButton || m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        v.DisableSoftButton = true;
        v.SoftButton?.SetActive(false);
        // Undoes the lock after a refusal, a declined question or a dialog that did not open. On
        // acceptance it is not called, because the celebration keeps the button locked and the
        // view's Run frees it later.
        void Again()
        {
            v.DisableSoftButton = false;
            v.SoftButton?.SetActive(true);
        }
        var b = Bridge.Instance;
        switch (Bridge.Trophy.GetDialogMode(v.m_TabSelected))
        {
            case 0:
                TextDialog(TEXT5.no[1011], Again);
                break;
            case 1:
                TextDialog(TEXT5.no[1012], Again);
                break;
            default:
                b.SetInteractable(Layer, false);
                bool opened = b.DialogBegin(Config.EDialog.Dialog_Select2, TextFormat.Format(TEXT5.no[1013], v.TabName), r =>
                {
                    Bridge.Instance.SetInteractable(Layer, true);
                    if (r == 0)
                    {
                        // Value 1 asks for the whole tab, so Index is just the tab's first award,
                        // such as 20 for tab 2.
                        v.m_GetParam = new TrophyScreenView.GetParam { Index = v.m_TabSelected * T.PANEL_MAX, Value = 1 };
                        v.EffectSet(false);
                    }
                    else Again();
                }, [TEXT5.no[1014], TEXT5.no[1015]], null, 0);
                // Without a dialog there is no answer to wait for, so the layer and the button are
                // released here.
                if (!opened)
                {
                    b.SetInteractable(Layer, true);
                    Again();
                }
                break;
        }
    }

    /// <summary>
    /// Uses the same texts as the refusals given before a receipt: 1012 for the whole tab, 1009 for
    /// a single award.
    /// </summary>
    private void NothingReceived(bool all) => TextDialog(TEXT5.no[all ? 1012 : 1009], null);

    private void TextDialog(string text, Action? closed)
    {
        var b = Bridge.Instance;
        int layer = Layer;
        b.SetInteractable(layer, false);
        void Closed()
        {
            Bridge.Instance.SetInteractable(layer, true);
            closed?.Invoke();
        }
        // When the dialog cannot open, Closed runs at once, so the layer takes input again and the
        // caller's follow-up still happens.
        if (!b.DialogBegin(Config.EDialog.Dialog_Text, text, _ => Closed(), null, null, 0)) Closed();
    }

    /// <summary>The ten panels as this layer's focus targets, linked round the grid and onto the completion panel.</summary>
    public void InputFocusBegin(int selected, InputFocus.FocusType type)
    {
        var v = m_View;
        if (v == null || Focus is not { } f) return;
        f.FocusRemove(Layer);
        for (int i = 0; i < T.PANEL_MAX; i++)
        {
            if (v.GetButton(i) is not { } p) continue;
            // A local per pass gives each handler its own number; capturing the loop variable
            // would leave them all with its final value.
            int id = p.Id;
            f.FocusAdd(Layer, p, p.Root, on =>
            {
                if (on) v.SelectedItem(id);
            }, yes =>
            {
                if (yes) DecidedButton(id);
            }, false);
        }
        f.FocusAutoSetup(TabLayer, false, true);
        f.FocusAutoSetup(Layer, true, true);
        var c = v.GetTrophyCompletButton();
        // Set after the automatic linking so that these links stand. Up from panels 0 and 2 and
        // down from 6 and 8 lead to the completion panel, whose left and right stay on itself.
        foreach (int i in new[] { 0, 2 })
            if (v.GetButton(i) is { } p) p.Move.Up = c;
        foreach (int i in new[] { 6, 8 })
            if (v.GetButton(i) is { } p) p.Move.Down = c;
        if (c != null) c.Move.Left = c.Move.Right = c;
        // With several tabs the panels get the focus later, through ListFocusMove; a single tab
        // has no such step, so the selected panel takes it now.
        if (v.m_TabMax == 1 && v.GetButton(selected) is { } s) f.FocusSet(s, type, true);
    }

    public void InputFocusEnd() => Focus?.FocusRemove(Layer);

    /// <summary>
    /// Covers a screen destroyed without passing through Back, whose focus targets would otherwise
    /// stay registered.
    /// </summary>
    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
