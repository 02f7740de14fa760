/*
 * Drives the tactics screen as a phase machine stepped by Run, while the view holds the shown
 * values and passes tactic and rate changes to the game. Setup has to come first, because Run and
 * the input handlers return early while the view is null. The layer's focus entries are rebuilt
 * whole: InitFocus registers the faces, SetFocus the tactic area, and each removes what the other
 * registered. Callbacks raise ChangeSakusen or DialogEnd, and Run does the rebuild. The party
 * dialog leads from Run to Sleep, then straight back to Run or through Dialog and Exit first.
 */
global using Menu09_strategy02_Controller = Orvenne.JkGUI.TacticsScreenController;
using P = Orvenne.JkGUI.Config.EPrefab;
using static Orvenne.JkGUI.InputFocus;

namespace Orvenne.JkGUI;

// Screen code Menu09_strategy02_Controller.
/// <summary>
/// The tactics screen's controller: the key focus in two areas (the face row, and the tactic row with the rate
/// rows below it, Left/Right stepping the highlighted row), "All Set" (X or a tap) opening the party tactic
/// dialog, the message after the party's tactic changed, and the back action (from the tactic area to the faces
/// under keys, then out).
/// </summary>
public sealed class TacticsScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, Dialog = 3, Exit = 4 }

    public const int TAB_OFS = 6;

    public TacticsScreenView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// One-shot requests, cleared when Run handles them in the Run phase; during other phases they
    /// stay pending.
    /// </summary>
    public bool ChangeSakusen, DialogEnd;
    public readonly FocusStack m_FocusStack = new();

    private static InputFocus? Focus => m_Own;
    private static FocusType TypeNow => Driver.KeyInputFlag ? FocusType.FocusCursor : FocusType.FocusTap;

    public override void Setup()
    {
        var v = m_View = (TacticsScreenView)ViewBase!;
        v.DisableButton = true;
        v.m_InfoSystem?.PanelMissionCounterAdd(2, 1);
        Disabled = true;
        m_Phase = EPhase.Init;
        v.OnMessageClosed = () => ChangeSakusen = true;
    }

    public override void Run()
    {
        if (m_View is not { } v) return;
        // Whichever way the flag flipped, the focus is rebuilt on the tactic area. The early
        // return skips the rest of this pass, so pending requests wait for the next one.
        if (Driver.isKeyInputFlagChange && m_Phase == EPhase.Run)
        {
            v.FocusIndex = 1;
            SetFocus(v.GetSakusenNo(), FocusType.FocusCursor);
            v.SetCursor();
            return;
        }
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                InitFocus(v.m_ChrSelected, TypeNow);
                // The view starts with FocusIndex 0 under keys and 1 otherwise. In the first case
                // the faces just registered stay; in the other SetFocus replaces them.
                if (Driver.KeyInputFlag && v.FocusIndex == 0) Focus?.FocusSet(v.GetCharaButton(v.m_ChrSelected), FocusType.FocusCursor, true);
                else SetFocus(v.GetSakusenNo(), TypeNow);
                Disabled = false;
                if (v.m_SoftButton != null) v.m_SoftButton.OnClickAction = SelectSoftButton;
                // Until here the view's click handlers return at once, so clicks have no effect
                // before the focus is registered.
                v.DisableButton = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                if (DialogEnd)
                {
                    DialogEnd = false;
                    InitFocus(v.m_ChrSelected, TypeNow);
                    Focus?.FocusSet(v.GetCharaButton(v.m_ChrSelected), TypeNow, true);
                    v.SetCursor();
                }
                if (ChangeSakusen)
                {
                    ChangeSakusen = false;
                    // SetFocus fixes the row links for the tactic number it was given, so a
                    // changed tactic needs a new call. With the faces focused the request is
                    // dropped, since going down to the tactic area calls SetFocus anyway.
                    if (v.FocusIndex == 1) SetFocus(v.GetSakusenNo(), TypeNow);
                }
                // Comes after the rebuilds, so that FocusPush saves the new focus and not the
                // outdated one.
                SoftButtonCtrl();
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.ChkOverlapLayer(Layer, -1) || Bridge.IsDialogRunning) break;
                var a = v.m_InfoSakusen!;
                // Without a party-wide change the saved focus is simply restored; otherwise the
                // next pass shows the message.
                if (!a.IsSakusenDialog())
                {
                    FocusPop();
                    m_Phase = EPhase.Run;
                }
                else m_Phase = EPhase.Dialog;
                break;
            case EPhase.Dialog:
                FocusPop();
                Driver.SetInteractable(Layer, false);
                // Exit has no case in this switch, so the screen idles until AfterTacticChanged
                // sets Run. Setting it before DialogBegin keeps a callback made during that call
                // from being overwritten.
                m_Phase = EPhase.Exit;
                bool shown = Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, GTEXT5.TEXT5.no[1211], _ => AfterTacticChanged(), null, null, 0);
                // With no dialog there is no callback, and the layer would stay locked in Exit.
                if (!shown) AfterTacticChanged();
                break;
        }
    }

    private void AfterTacticChanged()
    {
        if (m_View is not { } v) return;
        v.SakusenDialogEnd();
        m_Phase = EPhase.Run;
        if (Driver.KeyInputFlag)
        {
            // SakusenDialogEnd has just drawn the tactic row's highlight from the old FocusIndex;
            // the DialogEnd step calls SetCursor, which clears it for index 0.
            v.FocusIndex = 0;
            DialogEnd = true;
        }
        else ChangeSakusen = true;
    }

    /// <summary>The face row: focus arriving chooses the member, deciding goes down into the tactic area.</summary>
    public void InitFocus(int index, FocusType type)
    {
        if (Focus is not { } f || m_View is not { } v) return;
        f.FocusClear(type);
        f.FocusRemove(Layer);
        foreach (var c in v.m_CharaList)
        {
            int id = c.Id;
            f.FocusAdd(Layer, c, c.Root, s => { if (s) MoveChar(id); }, d =>
            {
                if (!d) return;
                v.FocusIndex = 1;
                Bridge.Sound.PlaySe(Config.ESound.OK);
                SetFocus(v.GetSakusenNo(), type);
                v.SetCursor();
            }, false);
        }
        f.FocusAutoSetup(Layer, true, false);
    }

    /// <summary>The tactic area: the tactic row and, under Custom, the rate rows below it (wrapping up and down).</summary>
    public void SetFocus(int index, FocusType type)
    {
        // The index is a tactic number, not a row number; only its being Custom matters here.
        if (Focus is not { } f || m_View is not { } v || v.m_SakusenButton is not { } s) return;
        f.FocusClear(type);
        f.FocusRemove(Layer);
        bool custom = index == TacticsScreenView.SAKUSEN_CUSTOM;
        f.FocusAdd(Layer, s, s.Root, sel =>
        {
            if (!sel) return;
            // The sound plays only when the highlight comes from a rate row, so focusing the
            // tactic row again is silent.
            if (v.m_Selected >= 1) Bridge.Sound.PlaySe(Config.ESound.Select);
            if (v.m_Selected >= 1) v.GetCustomButton(v.m_Selected - 1)?.SetHighlight(false);
            v.m_Selected = 0;
            s.SetHighlight(true);
        }, d =>
        {
            if (!d) return;
            v.OnClickButton();
            ChangeSakusen = true;
        }, false);
        var rows = v.m_CustomList;
        foreach (var r in rows)
        {
            int id = r.Id;
            // Both callbacks make the same call: under Custom, arriving on row 2 from row 1 moves
            // the highlight, and deciding there finds row 2 already highlighted and steps its
            // rate.
            f.FocusAdd(Layer, r, r.Root, sel => { if (sel) v.CustomButtonClick(id); }, d => { if (d) v.CustomButtonClick(id); }, false);
        }
        for (int k = 0; k < rows.Count; k++)
        {
            var r = rows[k];
            // Under Custom the links form a ring: with four rows, Up from the first and Down from
            // the last reach the tactic row, whose own Up and Down lead to the last and first.
            r.Move.Up = k == 0 ? s : rows[k - 1];
            r.Move.Down = k == rows.Count - 1 ? s : rows[k + 1];
            r.Move.Left = r.Move.Right = r;
            r.Move.FuncDir = dir =>
            {
                if (dir is ESelectableDir.Left or ESelectableDir.Right)
                {
                    v.ArrowButtonClick(v.m_Selected, dir == ESelectableDir.Left ? -1 : 1);
                    return false;
                }
                return true;
            };
        }
        s.Move.Up = custom && rows.Count > 0 ? rows[^1] : s;
        s.Move.Down = custom && rows.Count > 0 ? rows[0] : s;
        s.Move.Left = s.Move.Right = s;
        s.Move.FuncDir = dir =>
        {
            switch (dir)
            {
                case ESelectableDir.Left:
                    v.OnClickLeft();
                    ChangeSakusen = true;
                    return false;
                case ESelectableDir.Right:
                    v.OnClickRight();
                    ChangeSakusen = true;
                    return false;
                case ESelectableDir.Up or ESelectableDir.Down when !custom:
                    v.CustomButtonClick(v.m_Selected);
                    return false;
                default:
                    return true;
            }
        };
        // Row ids start at 1 and list positions at 0, so m_Selected 2 under Custom focuses the
        // second rate row.
        var target = v.m_Selected >= 1 && custom ? (ISelectable?)v.GetCustomButton(v.m_Selected - 1) : s;
        f.FocusSet(target, type, Driver.KeyInputFlag);
    }

    public void MoveChar(int num)
    {
        if (m_View is { } v && num != v.m_ChrSelected) v.CharaButtonClick(num);
    }

    /// <summary>"All Set": the choice dialog one layer above; this screen waits.</summary>
    public void SelectSoftButton()
    {
        // The phase check also stops a tap and the X key in the same pass from pushing the focus
        // twice; each push is matched by one pop, in Sleep or Dialog.
        if (m_Phase != EPhase.Run || m_View is not { } v || v.DisableButton) return;
        FocusPush();
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.Instance.JkGUIAdd(P.Menu09_strategy03, Layer + 1, 0, ETransition.None);
        m_Phase = EPhase.Sleep;
    }

    public void SoftButtonCtrl()
    {
        if (m_Phase == EPhase.Run && Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.X)) SelectSoftButton();
    }

    public void FocusPush() => Focus?.StackPush(m_FocusStack);
    public void FocusPop() => Focus?.StackPop(m_FocusStack);

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (m_View is not { } v) return;
        switch (command)
        {
            case Config.ECommand.TabSelect:
                // The parameter counts from the first tab of this group, so 2 selects tab 8.
                Utility.Item.SelectTab(Layer, (Utility.ETabType)(param + TAB_OFS), 0);
                break;
            case Config.ECommand.Back when m_Phase == EPhase.Run:
                if (Driver.KeyInputFlag && v.FocusIndex == 1)
                {
                    Bridge.Sound.PlaySe(Config.ESound.Cancel);
                    v.FocusIndex = 0;
                    InitFocus(v.m_ChrSelected, FocusType.FocusCursor);
                    Focus?.FocusSet(v.GetCharaButton(v.m_ChrSelected), FocusType.FocusCursor, true);
                    v.SetCursor();
                    return;
                }
                Utility.Common.BackButton(Layer, true, false);
                // Leaving Run makes further Back commands and "All Set" presses do nothing while
                // the screen closes.
                m_Phase = EPhase.Exit;
                break;
        }
    }

    /// <summary>
    /// The registered callbacks hold the view, so they are removed along with the screen.
    /// </summary>
    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
