/*
 * Drives the quest screen through its phases: Setup shuts the input and starts the opening wait,
 * then each Run looks at the cancel key, does the current phase's step and updates the focus.
 * Decisions on the list, the panel's button and the history key call back into this class, which
 * answers with a dialog or with screens on higher layers. A layer made non-interactable for a
 * dialog must be made interactable again on each way out, and each InputFocusPush needs its
 * InputFocusPop. GotoExitPhase takes the callbacks off and ends the work.
 */
global using Menu08_Quest_Controller = Orvenne.JkGUI.QuestScreenController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu08_Quest_Controller.
/// <summary>
/// The quest screen's controller: the phases (a short wait, running, asleep under the award's item screen, under the
/// history, in the refusal dialog, leaving), the decisions on an entry (a quest's award asked and received, a
/// mission accepted at the counter), the tab changes, the history key, and each way back.
/// </summary>
public sealed class QuestScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, Rireki = 3, ErrDialog = 4, Exit = 5 }

    public const int MISSION_OK = 0, MISSION_NO_END = 1, MISSION_END = 2, MISSION_RE_OK = 3, MISSION_RE_NO_END = 4;

    /// <summary>The item screen that shows a granted award, by the tab type of the granted items.</summary>
    public static readonly P[] RewardScreens = [P.Menu01_item, P.Menu01_ItemWep, P.Menu01_ItemArm, P.Menu01_item, P.Menu01_ItemEve];

    public QuestScreenView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// While isKeyFlg is true, cancel gives the focus back to the tabs instead of leaving the
    /// screen. RewardDialogFlg carries a granted award from the dialog's answer to the next Run.
    /// </summary>
    public bool isKeyFlg, RewardDialogFlg;
    public P RewardDialogPrefab = P.Menu01_item;
    /// <summary>
    /// Keeps Run from opening the refusal dialog again on each call while it is still up.
    /// </summary>
    private bool _errAsked;
    private static InputFocus? Focus => InputFocus.m_Own;

    public bool m_IsKeyInput => Driver.KeyInputFlag;
    public bool m_IsChangeKeyInput => Driver.isKeyInputFlagChange;

    public override void Setup()
    {
        var v = m_View = (QuestScreenView)ViewBase!;
        // Buttons and focus stay shut during the opening wait; the Init phase opens both once the
        // wait is over.
        v.DisableButton = true;
        InputFocus.Disabled = true;
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        // While the history is up, the first test ends the check before BackBtn.Run is called, so
        // this screen does not handle the key. Back runs ahead of the switch: if it leaves, the
        // phase is already Exit and no case below matches.
        if (!Bridge.IsContainPrefab(P.Menu08_Rireki) && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase != EPhase.Exit) Back(v);
        switch (m_Phase)
        {
            case EPhase.Init:
                v.Run(false);
                if (OpeningWait()) break;
                v.none_init_corsur = false;
                v.DecidedAction = DecidedAction;
                v.InfoButtonAction = InfoButtonAction;
                if (v.RirekiButton != null) v.RirekiButton.OnClickAction = RirekiAction;
                // The focus is built while DisableButton is still true, so a decision that reaches
                // the list's callback during the setup is dropped.
                InputFocusBegin();
                v.DisableButton = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run(true);
                if (CommonTabBarController.isSendCom) CommonTabBarController.isSendCom = false;
                // A waiting award goes first, and the history key is not read in that call, so the
                // two screens cannot open together.
                if (RewardDialogFlg) OpenReward(v);
                else SoftButtonCtrl();
                break;
            case EPhase.Sleep:
                // OpenReward put this layer to sleep, and the phase ends when it is awake again.
                // The focus is then set on the list, which was remade in the meantime.
                if (Bridge.Instance.IsSleepLayer(Layer)) break;
                InputFocusPop(true);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Rireki:
                // RirekiAction made the layer non-interactable, so its becoming interactable again
                // is the sign that the history is done.
                if (!Bridge.Instance.IsInteractable(Layer)) break;
                InputFocusPop(false);
                m_Phase = EPhase.Run;
                break;
            case EPhase.ErrDialog:
                if (_errAsked) break;
                _errAsked = true;
                Bridge.Instance.SetInteractable(Layer, false);
                // If the dialog cannot open, its callback will not come, so ErrClosed is called
                // directly; otherwise the phase would never end.
                if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[1099], _ => ErrClosed(), null, null, 0)) ErrClosed();
                break;
        }
        InputFocusUpdate();
    }

    private void ErrClosed()
    {
        _errAsked = false;
        m_Phase = EPhase.Run;
        Bridge.Instance.SetInteractable(Layer, true);
    }

    // The cancel key: the focus back to the tabs; the counter's missions end the UI; else back to the top menu.
    private void Back(QuestScreenView v)
    {
        var b = Bridge.Instance;
        if (isKeyFlg)
        {
            // Clearing the flag makes this a one-time step: the first cancel returns to the tabs,
            // and the next one passes on to the ways out below.
            isKeyFlg = false;
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            b.SendCommand(Config.ECommand.TabFocusMove, Bridge.ContainPrefab(P.Menu_ComTab), -1);
            return;
        }
        if (v.QuestMode == quest_inf.EQuestMode.Daily && !b.ChkOverlapLayer(Layer, -1))
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            // The speed is set before JkGUIEnd so that it is in place when the fade starts.
            Bridge.FadeSpeed = Driver.FadeSpdEnd;
            b.JkGUIEnd(ETransition.FadeLayer, false);
            GotoExitPhase();
            return;
        }
        // Nothing has been changed at this point, so the key is simply ignored while the layer
        // sleeps or the overlap test holds.
        if (b.IsSleepLayer(Layer) || b.ChkOverlapLayer(Layer + 1, P.Menu_Base)) return;
        Bridge.BackBtn.Clear();
        Utility.Setting.InitPrefabTab();
        // By meaning: the tab bar lies on layer + 1, the menu frame on layer + 2 (either may be missing).
        bool isTab = Driver.ContainPrefab(P.Menu_ComTab) == Layer + 1, isCockpit = Driver.ContainPrefab(P.Menu_Base) == Layer + 2;
        Utility.Common.BackButton(Layer, isTab, isCockpit);
        b.SendCommand(Config.ECommand.TopSetBalloon, P.Menu00_TOP, 0);
        GotoExitPhase();
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View;
        if (v == null) return;
        switch (command)
        {
            case Config.ECommand.TabSelect:
                // The list is remade before the focus is built, because InputFocusBegin reads the
                // item count and the panel's button from the view.
                v.RemakeList(param);
                InputFocusBegin();
                break;
            case Config.ECommand.ListFocusMove:
                if (v.QuestMode == quest_inf.EQuestMode.Daily && !v.IsSubQuestOpen()) break;
                Bridge.Sound.PlaySe(Config.ESound.OK);
                // Only param 0 arms the step back to the tabs; after any other value, cancel goes
                // straight to leaving.
                isKeyFlg = param == 0;
                if (v.UiScrollListV is { } list && v.ItemMax > 0) Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
                v.none_init_corsur = false;
                v.SetCursorSelectMode(true);
                break;
        }
    }

    /// <summary>The decision on an entry: a quest asks for its award or says why not; a mission at the counter asks to accept it.</summary>
    public void DecidedAction(int index)
    {
        var v = m_View;
        // An index without an entry does nothing, not even a sound.
        if (v?.GetQuestDat(index) is not { } d) return;
        switch (v.QuestMode)
        {
            case quest_inf.EQuestMode.Sub:
                Bridge.Sound.PlaySe(Config.ESound.OK);
                // Only an open quest with status 2 is asked about its award. Otherwise the status
                // picks the text: 1 gives 1103, 0 gives 1102, and the rest 1101, which also takes
                // in a quest that has status 2 but is not open.
                if (d.open && d.quest_status == 2) DialogYesNo(TEXT5.no[1100], GetReward, index);
                else DialogText(TEXT5.no[d.quest_status switch { 1 => 1103, 0 => 1102, _ => 1101 }], null, index);
                break;
            case quest_inf.EQuestMode.Daily when v.IsCallFromTop:
                Bridge.Sound.PlaySe(Config.ESound.OK);
                // The first reason that fits is the one shown, so a mission that is both ended and
                // at the order limit gets text 1105. AskAccept is reached only when none of the
                // three applies.
                if (!d.open) DialogText(TEXT5.no[1104], null, index);
                else if (d.quest_status == MISSION_END) DialogText(TEXT5.no[1105], null, index);
                else if (d.isOrderLimit) DialogText(TEXT5.no[1194], null, index);
                else AskAccept(d.quest_no);
                break;
        }
    }

    private void AskAccept(int missionNo)
    {
        var b = Bridge.Instance;
        b.SetInteractable(Layer, false);
        void Answer(int r)
        {
            // Interactable comes back before the answer is looked at, so a refusal also leaves a
            // working screen.
            b.SetInteractable(Layer, true);
            if (r != 0) return;
            // SelectIndex is static and outlives this controller, so the missions' slot is reset
            // by hand; GotoExitPhase writes the same -1 to all slots.
            QuestScreenView.SelectIndex[2] = -1;
            m_View?.SetMissionDate(missionNo);
            Bridge.FadeSpeed = Driver.FadeSpd;
            b.JkGUIEnd(ETransition.FadeLayer, false);
        }
        if (!b.DialogBegin(Config.EDialog.Dialog_Select2, TEXT5.no[1106], Answer, [TEXT5.no[1107], TEXT5.no[1108]], null, 0))
            b.SetInteractable(Layer, true);
    }

    /// <summary>The quest panel's button: receive a waiting award, or say the quest is not completed.</summary>
    public void InfoButtonAction()
    {
        var v = m_View;
        if (v == null) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        // The sound has already played, so a press on a closed quest, or with a status other than
        // 1 or 2, is heard but opens nothing.
        if (v.QuestMode != quest_inf.EQuestMode.Sub || v.SelectedQuestDat is not { open: true } d) return;
        if (d.quest_status == 2) DialogYesNo(TEXT5.no[1110], GetReward, v.GetSelected());
        else if (d.quest_status == 1) DialogText(TEXT5.no[1109], null, v.GetSelected());
    }

    /// <summary>Grants the entry's award; nothing granted opens the refusal, else the item screen follows next frame.</summary>
    public void GetReward(int index)
    {
        var v = m_View;
        if (v == null) return;
        Bridge.Quest.GetSubReward(index, (int)v.QuestMode, false, false);
        int n = Bridge.Quest.GetItemListCount;
        if (n == 0 || Bridge.Quest.GetItemListArray is not { } items)
        {
            // Only the phase is set, because this runs inside a dialog's answer, which makes the
            // layer interactable right afterwards. The refusal opens in the next Run and can then
            // switch it off again.
            m_Phase = EPhase.ErrDialog;
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.GetReward);
        int tab = (int)Utility.Setting.GeneratePrefabTabFromItem(items, n, -1);
        // The unsigned cast checks both ends at once: -1 turns into a huge number and fails the
        // test just as 5 does, and both fall back to Menu01_item.
        RewardDialogPrefab = (uint)tab < RewardScreens.Length ? RewardScreens[tab] : P.Menu01_item;
        RewardDialogFlg = true;
    }

    private void OpenReward(QuestScreenView v)
    {
        // Cleared first, so that the award is not shown a second time when the phase returns to
        // Run.
        RewardDialogFlg = false;
        InputFocusPush();
        var b = Bridge.Instance;
        b.JkGUISleepPrefab(P.Menu08_Quest);
        // The tab bar and the menu frame above this screen go to sleep too. The item screen comes
        // in at Layer + 3 with a tab bar of its own at Layer + 4, clear of both.
        b.JkGUISleep(Layer + 1);
        b.JkGUISleep(Layer + 2);
        b.JkGUIAdd(P.Menu_ComTab, Layer + 4, (int)ECall.QuestReward, ETransition.None);
        b.JkGUIAdd(RewardDialogPrefab, Layer + 3, (int)ECall.QuestReward, ETransition.None);
        // Set once the layer is asleep; in the opposite order the Sleep phase could find it awake
        // and end at once.
        m_Phase = EPhase.Sleep;
        v.RemakeList(-1);
    }

    /// <summary>The history over this screen (the button or key X).</summary>
    public void RirekiAction()
    {
        // Both the button and key X come here, so this test is what keeps the history from opening
        // during a wait, a refusal or another detour.
        if (m_Phase != EPhase.Run || m_View is { DisableButton: true }) return;
        InputFocusPush();
        Bridge.Sound.PlaySe(Config.ESound.OK);
        var b = Bridge.Instance;
        b.SetInteractable(Layer, false);
        b.JkGUIAdd(P.Menu08_Rireki, Layer + 3, 0, ETransition.None);
        m_Phase = EPhase.Rireki;
    }

    public void DialogYesNo(string text, Action<int> action, int index)
    {
        var b = Bridge.Instance;
        b.SetInteractable(Layer, false);
        void Answer(int r)
        {
            // Answer 0 is the first choice and runs the action. The layer becomes interactable
            // after it, so an action must not open a dialog itself; GetReward leaves its follow-up
            // to the next Run for that reason.
            if (r == 0) action(index);
            b.SetInteractable(Layer, true);
        }
        if (!b.DialogBegin(Config.EDialog.Dialog_Select2, text, Answer, [TEXT5.no[1114], TEXT5.no[1115]], null, 0)) b.SetInteractable(Layer, true);
    }

    public void DialogText(string text, Action<int>? action, int index)
    {
        var b = Bridge.Instance;
        b.SetInteractable(Layer, false);
        void Closed(int _)
        {
            // The dialog's result is ignored: an action given here runs however the dialog was
            // closed.
            action?.Invoke(index);
            b.SetInteractable(Layer, true);
        }
        if (!b.DialogBegin(Config.EDialog.Dialog_Text, text, Closed, null, null, 0)) b.SetInteractable(Layer, true);
    }

    public void GotoExitPhase()
    {
        InputFocusEnd();
        Array.Fill(QuestScreenView.SelectIndex, -1);
        if (m_View is { } v)
        {
            // With the callbacks gone, a late press on the list or the history button no longer
            // reaches this controller.
            v.DecidedAction = null;
            v.InfoButtonAction = null;
            if (v.RirekiButton != null) v.RirekiButton.OnClickAction = null;
            v.DisableButton = true;
        }
        m_Phase = EPhase.Exit;
    }

    public void SoftButtonCtrl()
    {
        if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.X) && !Bridge.IsDialogRunning) RirekiAction();
    }

    // ---- focus ----

    public void InputFocusBegin()
    {
        var v = m_View;
        var f = Focus;
        if (v == null || f == null) return;
        InputFocus.Disabled = false;
        // This method runs again at each tab change, so the layer's old entries are removed before
        // the list and the button are added anew.
        f.FocusRemove(Layer);
        var button = v.GetSubButton(-1)?.GetButton();
        if (v.UiScrollListV is { } list)
        {
            list.SetFuncGetSelected(v.GetSelected);
            list.SetActionSelected(v.Selected);
            f.FocusAdd(Layer, list, list.ScrollView.Object, v.SetCursorSelectMode, d =>
            {
                if (d && !v.DisableButton) v.Selected(v.GetSelected());
            }, true);
            list.Move.FuncDirScroll = dir =>
            {
                // Left and right are taken over in the quest list only; true is returned for other
                // moves. They return false below even when the button cannot take the focus.
                if (v.QuestMode != quest_inf.EQuestMode.Sub || dir is not (ESelectableDir.Left or ESelectableDir.Right)) return true;
                // These are the statuses that InfoButtonAction answers, so the keys cannot land on
                // a button that would do nothing.
                if (button != null && button.Root.ActiveSelf && v.SelectedQuestDat is { open: true, quest_status: 1 or 2 })
                    f.FocusSet(button, InputFocus.FocusType.FocusCursor, true);
                return false;
            };
        }
        if (button != null)
        {
            f.FocusAdd(Layer, button, button.Root, on =>
            {
                if (on) Bridge.Sound.PlaySe(Config.ESound.Select);
            }, d =>
            {
                if (!d) return;
                InfoButtonAction();
            }, false);
            button.Move.Left = button.Move.Right = button;
            button.Move.Up = button.Move.Down = null;
            button.Move.FuncDir = dir =>
            {
                // Left or right brings the focus from the button back to the list, and the false
                // return marks the move as handled.
                if (dir is not (ESelectableDir.Left or ESelectableDir.Right)) return true;
                Bridge.Sound.PlaySe(Config.ESound.Select);
                if (v.UiScrollListV is { } back) f.FocusSet(back, InputFocus.FocusType.FocusCursor, true);
                return false;
            };
        }
        int tabs = Bridge.ContainPrefab(P.Menu_ComTab);
        // A negative result means there is no tab bar, and the setup then works from this screen's
        // own layer.
        f.FocusAutoSetup(tabs >= 0 ? tabs : Layer, false, true);
        if (button != null)
        {
            // Set again after the automatic setup, so that these links have the last word whatever
            // it did to the button.
            button.Move.Left = button.Move.Right = button;
            button.Move.Up = button.Move.Down = null;
        }
        // With touch input the list takes the focus at once. With keys and a tab bar the focus is
        // not moved here; it comes to the list later through ListFocusMove. An empty list is left
        // alone in both cases.
        if (!Driver.KeyInputFlag && v.UiScrollListV is { } touch && v.ItemMax > 0) f.FocusSet(touch, InputFocus.FocusType.FocusCursor, true);
        // Opened at the counter (no tab bar): keys go to the list at once.
        if (Driver.KeyInputFlag && tabs < 0 && v.UiScrollListV is { } keys && v.ItemMax > 0)
        {
            f.FocusSet(keys, InputFocus.FocusType.FocusCursor, true);
            v.SetCursorSelectMode(true);
        }
    }

    public void InputFocusUpdate()
    {
        var v = m_View;
        // Acts only when the input changes between keys and touch, so a focus set elsewhere is not
        // overwritten on each Run.
        if (v == null || !Driver.isKeyInputFlagChange) return;
        if (Driver.KeyInputFlag)
        {
            // The keys start on the list here, so the first cancel has to lead back to the tabs.
            isKeyFlg = true;
            if (v.UiScrollListV is { } list && v.ItemMax > 0) Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
        }
        else
        {
            isKeyFlg = false;
            v.SetCursorSelectMode(true);
            Focus?.SetFocusType(InputFocus.FocusType.FocusNone);
        }
    }

    public void InputFocusPush() => Focus?.CustomBegin();

    public void InputFocusPop(bool setScroll)
    {
        Focus?.CustomEnd();
        // The saved focus is restored first and then moved, so the list wins when setScroll is
        // true, provided it has entries. The history passes false and keeps the focus as CustomEnd
        // leaves it.
        if (setScroll && m_View?.UiScrollListV is { } list && m_View.ItemMax > 0) Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
    }

    public void InputFocusEnd() => Focus?.FocusClear(InputFocus.FocusType.FocusNone);
}
