/*
 * Drives the save and load screen in phases: Setup wires the list and the focus, Run waits out the
 * opening in Init, then works in Run, goes to Dialog only for the introduction, and stops in Exit.
 * Taps and the decide key meet in Selected, which leads through Ask and Answered to SaveSlot or
 * LoadSlot. A save finishes over later frames through flags on the view: menu_save_end_dialog
 * starts a countdown, closing "Saved." raises menu_update_flg, and AfterSaved acts on it. Input is
 * switched off before a dialog and handed back when it closes or fails to open.
 */
global using Menu_save_load_Controller = Orvenne.JkGUI.SaveLoadScreenController;
using S = Orvenne.JkGUI.SaveLoadScreen;

namespace Orvenne.JkGUI;

// Screen code Menu_save_load_Controller.
/// <summary>
/// The save and load screen's controller: a first tap selects a slot and a tap on the selected one (or the decide
/// key) asks; a save reports its outcome ("Saved." only when the slot was written, else what went wrong, the list
/// unchanged); a load ends every screen; in the premium shop's gate the saved slot hands over to the shop top.
/// </summary>
public sealed class SaveLoadScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Dialog = 1, Run = 2, Exit = 3 }

    public const int SAVED_DIALOG_WAIT = 10;

    public SaveLoadScreenView? m_View;
    public EPhase m_Phase;
    /// <summary>The outcome of the last save (for the developer pages and the tests).</summary>
    public bool? LastSaveResult;
    /// <summary>
    /// True from the moment a question is requested until Answered runs, so a second press can't
    /// stack another question on top.
    /// </summary>
    private bool _asking;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Setup()
    {
        var v = m_View = (SaveLoadScreenView)ViewBase!;
        v.OnClick = OnClickButton;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        if (Focus is { } f && v.m_UiScrollListV is { } list)
        {
            // This layer's earlier focus entries are removed before the list is added, so setting
            // the screen up again doesn't leave the old list registered.
            f.FocusRemove(Layer);
            list.SetFuncGetSelected(() => v.m_Selected);
            list.SetActionSelected(i => Selected(i, 0, false));
            f.FocusAdd(Layer, list, list.ScrollView.Object, null, d =>
            {
                if (d) Selected(v.m_Selected, 0, true);
            }, true);
            // The list takes the focus at once when keys are not in use, in the shop's gate (mode
            // 2), or when the screen was opened by the title or by an open request.
            bool listFocus = !Driver.KeyInputFlag || v.save_load_mode == 2 || Bridge.SaveLoad.IsTitleLoad || Bridge.SaveLoad.IsOpenSaveLoad;
            if (listFocus) f.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
            // A key switch of the tab builds the screen again with the focus left on the tabs: no slot is lit yet.
            v.list_focus_away = !listFocus;
            f.FocusAutoSetup(Layer + 1, false, true);
        }
        // The open request counts for one setup only. It is cleared after listFocus has read it,
        // and also when there is no focus or list.
        Bridge.SaveLoad.IsOpenSaveLoad = false;
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                v.Run();
                // Until the opening is over the phase stays Init, so the button is not wired and
                // taps remain as the view set them.
                if (OpeningWait()) break;
                v.DisableButton = false;
                v.none_init_select = false;
                v.RefreshAll(false);
                if (v.SoftButton?.GetComponent<Orvenne.Engine.Ui.Button>() is { } b) b.OnClick.AddListener(OpenIntroduction);
                // The phase must be Run before the first dialog opens: OpenIntroduction sets
                // Dialog, and a later assignment here would overwrite it.
                m_Phase = EPhase.Run;
                if (v.first_dialog)
                {
                    v.first_dialog = false;
                    OpenIntroduction();
                }
                break;
            case EPhase.Dialog:
                v.Run();
                MenuSystemTab_Controller.isSendCom = false;
                // The phase follows the dialog layer rather than the answer, so it returns to Run
                // however the dialog ended.
                if (!Bridge.IsDialogRunning) m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run();
                if (v.SoftButton is { ActiveSelf: true } && Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.X) && !Bridge.IsDialogRunning) OpenIntroduction();
                break;
        }
        // These steps stand outside the switch, so a save under way is finished in whatever phase
        // the screen is. If "Saved." can't open, its flag is raised here and handled by the next
        // line in the same frame.
        SavedDialogStep(v);
        if (v.menu_update_flg) AfterSaved(v);
        if (Driver.isKeyInputFlagChange)
        {
            if (Driver.KeyInputFlag && v.save_load_mode != 2 && v.m_UiScrollListV is { } list) Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
            else
            {
                v.list_focus_away = false;
                v.RowOf(v.m_Selected)?.SetSelected(true);
                Focus?.SetFocusType(InputFocus.FocusType.FocusNone);
            }
        }
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View;
        if (command != Config.ECommand.ListFocusMove || v == null || v.m_UiScrollListV is not { } list) return;
        // A parameter of -1 takes the focus off the list and unlights its row; any other value
        // brings both back.
        v.list_focus_away = param == -1;
        if (param == -1)
        {
            v.RowOf(v.m_Selected)?.SetSelected(false);
            return;
        }
        Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
        v.RowOf(v.m_Selected)?.SetSelected(true);
    }

    private void OnClickButton(int row)
    {
        // This check holds back taps only. The decide key calls Selected directly and is stopped
        // there by the dialog and save flags.
        if (m_View is { DisableButton: false }) Selected(row, 0, true);
    }

    /// <summary>Selecting a slot: another slot becomes the selected one; the selected one, with action, asks its question.</summary>
    public void Selected(int index, int mode, bool action)
    {
        var v = m_View;
        if (v == null) return;
        SaveLoadScreenView.last_csr_idx = Math.Clamp(index, 0, S.ITEM_MAX - 1);
        // Mode 1 skips this branch, so even the slot already selected is selected again and
        // refreshed. With mode 0 and no action, naming the selected slot again does nothing but
        // record the cursor place.
        if (index == v.m_Selected && mode != 1)
        {
            if (!action || v.menu_save_end_dialog || _asking || Bridge.IsDialogRunning) return;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            Ask(v, index);
            return;
        }
        if ((uint)index < S.ITEM_MAX)
        {
            v.SelectRow(index);
            Bridge.Sound.PlaySe(Config.ESound.Select);
        }
        v.RefreshAll(true);
    }

    private void Ask(SaveLoadScreenView v, int slot)
    {
        var kind = S.KindOf(v.save_list[slot]);
        var c = S.ConfirmationFor(v.now_save_load_mode, slot, kind, Bridge.Orven1Flg);
        Driver.SetInteractable(Layer, false);
        // Set before DialogBegin, because the answer callback is what clears it.
        _asking = true;
        // A plain message always answers -1, so closing it never loads or saves. With two choices,
        // 0 is the first button and the only answer that goes ahead.
        bool opened = c.Kind == 0
            ? Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, c.Text, _ => Answered(slot, -1), null, null, 0)
            : Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, c.Text, r => Answered(slot, r), c.Buttons, null, 0);
        // No callback can be expected from a dialog that did not open, so the refusal is given
        // here and input comes back on.
        if (!opened) Answered(slot, -1);
    }

    private void Answered(int slot, int answer)
    {
        _asking = false;
        var v = m_View;
        Driver.SetInteractable(Layer, true);
        if (v == null || answer != 0) return;
        if (v.now_save_load_mode == 1) LoadSlot(slot);
        else SaveSlot(v, slot);
    }

    private void SaveSlot(SaveLoadScreenView v, int slot)
    {
        // Taps stay off until "Saved." is closed, or until the failure branch turns them on again.
        v.DisableButton = true;
        bool ok = Bridge.SaveLoad.Save(slot, v.ad_block);
        PartyFrameController.SlotWritten();
        LastSaveResult = ok;
        if (!ok)
        {
            EngineLog.Warn($"the save into slot {slot} failed; the slot keeps what it held");
            v.DisableButton = false;
            Driver.SetInteractable(Layer, false);
            if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, S.Texts.SaveFailed(slot), _ => Driver.SetInteractable(Layer, true), null, null, 0))
                Driver.SetInteractable(Layer, true);
            return;
        }
        v.menu_save_end_dialog = true;
        v.menu_save_end_dialog_wait = SAVED_DIALOG_WAIT;
    }

    // "Saved." ten frames after the save; its close lets the list be read again (or the shop follow).
    private void SavedDialogStep(SaveLoadScreenView v)
    {
        // The count is lowered once per Run: from 10, nine calls return early and the tenth
        // reaches 0 and shows the message.
        if (!v.menu_save_end_dialog || --v.menu_save_end_dialog_wait > 0) return;
        ShowSaved(v);
    }

    private void ShowSaved(SaveLoadScreenView v)
    {
        v.menu_save_end_dialog = false;
        Driver.SetInteractable(Layer, false);
        void Closed(int _)
        {
            v.DisableButton = false;
            v.menu_update_flg = true;
            Driver.SetInteractableNotDialogLayer(true);
        }
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, S.Texts.Saved, Closed, null, null, 0)) Closed(0);
    }

    private void AfterSaved(SaveLoadScreenView v)
    {
        v.menu_update_flg = false;
        // In the shop's gate the screen's layers are ended from the top down, then the layer below
        // changes to the shop. The list is not read again, since the screen is leaving.
        if (v.save_load_mode == 2)
        {
            var b = Bridge.Instance;
            b.JkGUIEndLayer(Layer + 2, ETransition.None, null);
            b.JkGUIEndLayer(Layer + 1, ETransition.None, null);
            b.JkGUIEndLayer(Layer, ETransition.None, null);
            b.JkGUIChange(Config.EPrefab.Menu11_Shop, Layer - 1, 0, ETransition.None);
            m_Phase = EPhase.Exit;
            return;
        }
        // The slot information is reset before the list is fetched, and the list is then filled up
        // with empty entries to ITEM_MAX so that m_Selected can index it.
        Bridge.SaveLoad.Initinfo();
        v.save_list = Bridge.SaveLoad.GetListInfo(true);
        while (v.save_list.Count < S.ITEM_MAX) v.save_list.Add(new savelaod_inf.SaveLoadDat());
        v.RefreshSelected();
        Bridge.SaveLoad.SelectOrven2Flg = v.save_list[v.m_Selected].orven2Flg;
        Bridge.Instance.SendCommand(Config.ECommand.CockpitUpdate, Layer + 2, 0);
    }

    private void LoadSlot(int slot)
    {
        QuestScreenView.subquest_csr_idx = -1;
        Bridge.SaveLoad.Load(slot);
        Bridge.Instance.JkGUIEnd(ETransition.None, false);
        // Exit comes last and keeps Run from driving the view any further; OpenIntroduction
        // refuses in this phase too.
        m_Phase = EPhase.Exit;
    }

    /// <summary>The premium shop's introduction: the three lines of its message and one confirm button.</summary>
    public void OpenIntroduction()
    {
        // The button, the X key and the first opening all arrive here, so the checks against a
        // second dialog stand in this one place.
        if (m_View == null || m_Phase is EPhase.Exit || Bridge.IsDialogRunning) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Driver.SetInteractableNotDialogLayer(false);
        string text = string.Join("\n", GDATA.GDAT.kakinShopMessageTable);
        void Closed(int r)
        {
            Driver.SetInteractable(Layer, true);
            if (r == 0) Driver.SetInteractableNotDialogLayer(true);
        }
        // Closed also runs when the dialog is refused, because input was already switched off
        // above; the phase then stays as it was.
        if (Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Save_First, text, Closed, [S.Texts.Confirm], null, 0)) m_Phase = EPhase.Dialog;
        else Closed(0);
    }
}
