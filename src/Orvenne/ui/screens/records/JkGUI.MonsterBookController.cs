/*
 * Runs the monster book as a small state machine that Run advances once per call. Setup prepares
 * the view with input off, Init waits for the opening and then connects the buttons, and Run
 * alternates between the view's own frame and polling an open dialog. An accepted dialog leads to
 * Reward, where GetReward commits and opens the item screen, and Sleep waits for the book's layer
 * to wake before going back to Run. The dialog state is shared with the view through
 * draw_dialog_flg and dialog_wait, and with the core through Glb.Wk.gui_command.
 */
global using Menu07_Book_Controller = Orvenne.JkGUI.MonsterBookController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu07_Book_Controller.
/// <summary>
/// The monster book's controller: the five quiet frames, the core's dialogs asked and polled, the awards committed
/// and shown on the item screen of their first category, the keys (LT "Next Area", Y "Receive All", X "Unclaimed")
/// and the way back to the top menu.
/// </summary>
public sealed class MonsterBookController : ControllerBase
{
    /// <summary>
    /// Exit has no case in Run, so once the way back has begun the controller does nothing more
    /// each frame.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Reward = 2, Sleep = 3, Exit = 4 }

    /// <summary>
    /// MODE_ONE and MODE_ALL are arguments of Selected, the MODE_..._DIALOG values are kinds of
    /// dialog, and the DIALOG_ values 1 to 3 are its answers. The groups overlap in number, so they
    /// cannot stand in for each other.
    /// </summary>
    public const int SUB_BUTTON_MAX = 2, MODE_ONE = 0, MODE_ALL = 1, MODE_ONLY_TEXT_DIALOG = 0, MODE_REWARD_DIALOG = 1, MODE_REWARD_ALL_DIALOG = 2,
        DIALOG_CANCEL = 1, DIALOG_REWARD = 2, DIALOG_REWARD_ALL = 3, DIALOG_WAIT_TIME = 5;

    /// <summary>The item screen that shows the received awards, by the tab type of their first category.</summary>
    public static readonly P[] RewardScreens = [P.Menu01_item, P.Menu01_ItemWep, P.Menu01_ItemArm, P.Menu01_item, P.Menu01_ItemEve];

    public MonsterBookView? m_View;
    public EPhase m_Phase;
    public int m_SelectedTab;
    public bool reward_all;
    /// <summary>
    /// Indexed by the number given to Refuse: 0 nothing to receive at all, 1 count not reached, 2
    /// no room for the item, 3 all steps received. The texts are read at construction, so TEXT5
    /// must be loaded by then.
    /// </summary>
    public readonly string[] err_text_tbl = [TEXT5.no[1033], TEXT5.no[1034], TEXT5.no[1035], TEXT5.no[1036]];
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Setup()
    {
        var v = m_View = (MonsterBookView)ViewBase!;
        v.InfoZukan?.SetZukanCamera();
        m_SelectedTab = v.InfoZukan?.GetTabIndex() ?? 0;
        // Buttons and focus stay off until Init has finished, so a press during the opening cannot
        // start a request.
        v.DisableButton = true;
        v.ButtonUnreceivedAction = Unreceived;
        v.ButtonGetAction = () => { };
        Bridge.BackBtn.Init(false);
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        Bridge.Instance.JkGUISleepPrefab(P.Menu_Base);
        InputFocus.Disabled = true;
        Focus?.FocusClear(InputFocus.FocusType.FocusCursor);
        // An empty book registers no list, as there is no entry for a cursor to stand on.
        if (v.ItemMax > 0 && v.UiScrollListV is { } list && Focus is { } f)
        {
            list.SetFuncGetSelected(v.GetSelected);
            list.SetActionSelected(v.Selected);
            f.FocusAdd(Layer, list, list.ScrollView.Object, v.SetCursorSelectMode, d =>
            {
                if (d) Selected(MODE_ONE);
            }, true);
            f.FocusSet(list, Driver.KeyInputFlag ? InputFocus.FocusType.FocusCursor : InputFocus.FocusType.FocusTap, true);
        }
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                // OpeningWait holds the phase here while it returns true. The listeners below are
                // added once, because the phase moves on in the same pass.
                if (OpeningWait()) break;
                if (v.SoftButton != null) v.SoftButton.OnClickAction = v.OnClickCue;
                v.button_receive?.Button?.OnClick.AddListener(() => Selected(MODE_ONE));
                v.GetZukanButton(0)?.Button?.OnClick.AddListener(() => Selected(MODE_ALL));
                v.GetZukanButton(1)?.Button?.OnClick.AddListener(v.OnClickUnreceivedButton);
                v.DisableButton = false;
                InputFocus.Disabled = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                // While a dialog is open the view's frame is skipped, so the list, the cursors and
                // the model's timing stand still.
                if (v.draw_dialog_flg) PollDialog(v);
                else
                {
                    v.Run();
                    SoftButtonCtrl();
                }
                break;
            case EPhase.Reward:
                GetReward(v.m_Selected, reward_all);
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.IsSleepLayer(Layer)) break;
                // Closes the CustomBegin made in GetReward before the list takes the focus again.
                Focus?.CustomEnd();
                if (v.UiScrollListV is { } list) Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
                m_Phase = EPhase.Run;
                break;
        }
    }

    /// <summary>
    /// Lets the wait run down first: with 5, five calls only count and the sixth asks for the
    /// answer. Any result outside 1 to 3 means the dialog is still open. The state set by
    /// OpenDialog is then undone.
    /// </summary>
    private void PollDialog(MonsterBookView v)
    {
        if (v.dialog_wait > 0)
        {
            v.dialog_wait--;
            return;
        }
        // Without book data there is no one to answer, so it counts as a cancel and the input is
        // released.
        int r = v.InfoZukan?.ZukanDialogCtrl() ?? DIALOG_CANCEL;
        if (r is < DIALOG_CANCEL or > DIALOG_REWARD_ALL) return;
        Bridge.Instance.SetInteractable(Layer, true);
        v.draw_dialog_flg = false;
        InputFocus.Disabled = false;
        // OpenDialog overwrote the command, so a cancel puts the draw request back if the model
        // was being drawn.
        if (r == DIALOG_CANCEL) Glb.Wk.gui_command = v.draw_flg ? Glb.GCOM.GUICOM_ZUKAN_DRAW : Glb.GCOM.GUICOM_NONE;
        else
        {
            Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
            reward_all = r == DIALOG_REWARD_ALL;
            m_Phase = EPhase.Reward;
        }
        // Drops the key that answered the dialog, so that it is not read again as a new command.
        Bridge.KeyInput.ClearKeyData();
    }

    /// <summary>A receive request: the question, or the refusal that says why.</summary>
    public void Selected(int mode)
    {
        var v = m_View;
        if (v?.InfoZukan is not { } z || m_Phase != EPhase.Run || v.draw_dialog_flg || v.DisableButton || (v.SnapScroll?.IsInertia ?? false)) return;
        if (mode == MODE_ALL)
        {
            if (z.IsZukanRewardAllClear()) OpenDialog(v, MODE_REWARD_ALL_DIALOG, [TEXT5.no[1042], TEXT5.no[1043]], [TEXT5.no[1044], TEXT5.no[1045]]);
            else Refuse(v, 0);
            return;
        }
        // An area label has a negative id; it and a monster without awards end here with no sound
        // or dialog.
        int id = v.GetZukanID;
        if (id < 0 || !z.IsZukanReward(id)) return;
        // The order decides which reason is given: a finished monster is reported as such before
        // its count or the room for the item is looked at.
        if (z.IsZukanRewardCompleted(id)) Refuse(v, 3);
        else if (!z.IsZukanRewardClear(id)) Refuse(v, 1);
        else if (z.IsZukanRewardItemOver(id)) Refuse(v, 2);
        else OpenDialog(v, MODE_REWARD_DIALOG, [TEXT5.no[1039]], [TEXT5.no[1040], TEXT5.no[1041]]);
    }

    private void Refuse(MonsterBookView v, int error) => OpenDialog(v, MODE_ONLY_TEXT_DIALOG, [err_text_tbl[error]], ["", ""]);

    /// <summary>
    /// Locks the layer and the focus and hands the question to the core; PollDialog reverses this,
    /// so the two must be changed together.
    /// </summary>
    private void OpenDialog(MonsterBookView v, int mode, string[] lines, string[] answers, bool sound = true)
    {
        if (sound) Bridge.Sound.PlaySe(Config.ESound.OK);
        v.dialog_wait = DIALOG_WAIT_TIME;
        Bridge.Instance.SetInteractable(Layer, false);
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_ZUKAN_DIALOG;
        v.draw_dialog_flg = true;
        InputFocus.Disabled = true;
        v.InfoZukan?.SetZukanDialogData(mode, lines, answers);
    }

    private void Unreceived()
    {
        var v = m_View;
        if (v == null || v.draw_dialog_flg) return;
        // The jump has already played the OK sound by the time it returns false, so the dialog
        // opens without a second one.
        if (!v.OnClickUnreceived()) OpenDialog(v, MODE_ONLY_TEXT_DIALOG, [TEXT5.no[1058]], [TEXT5.no[1059], TEXT5.no[1060]], sound: false);
    }

    /// <summary>
    /// Commits the due awards and shows them on the item screen of their first category. A commit that gives
    /// nothing (the stock changed since the question) says the limit was reached and stays here.
    /// </summary>
    public void GetReward(int no, bool all)
    {
        var v = m_View!;
        v.InfoZukan?.GetZuknReward(no, v.zukan_list_mode, all);
        int n = Glb.Wk.get_item_list_cnt;
        if (n == 0 || Glb.Wk.get_item_list is not { } items)
        {
            // The phase must leave Reward, or the commit would be repeated on the next frame, and
            // only Run polls the dialog. The refresh comes before Refuse because it clears
            // gui_command, which would wipe out the dialog request.
            m_Phase = EPhase.Run;
            v.refresh_cursor_info();
            Refuse(v, 2);
            return;
        }
        int t = (int)Utility.Setting.GeneratePrefabTabFromItem(items, n, -1);
        var screen = t is >= 1 and <= 4 ? RewardScreens[t] : P.Menu01_item;
        v.refresh_cursor_info();
        Focus?.CustomBegin();
        Utility.Tab.m_SelectNo = 0;
        var b = Bridge.Instance;
        // The book sleeps while the item screen lies one layer above it and the tab bar two above;
        // the Sleep phase watches for its waking.
        b.JkGUISleepPrefab(P.Menu07_Book);
        b.JkGUIStack(P.Menu_ComTab, Layer + 2, (int)ECall.ZukanReward);
        b.JkGUIAdd(screen, Layer + 1, (int)ECall.ZukanReward, ETransition.None);
        m_Phase = EPhase.Sleep;
    }

    /// <summary>
    /// At most one of the three keys acts per frame, with the soft button first, then Y, then X.
    /// </summary>
    public void SoftButtonCtrl()
    {
        var v = m_View;
        if (v == null) return;
        if (v.SoftButton?.SelectKey() == true) v.OnClickCue();
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Y)) Selected(MODE_ALL);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.X) && !v.DisableButton) v.ButtonUnreceivedAction?.Invoke();
    }

    /// <summary>
    /// Back is taken only in the Run phase with no dialog open, so it cannot interrupt the opening
    /// or a commit.
    /// </summary>
    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View;
        if (command != Config.ECommand.Back || m_Phase != EPhase.Run || v == null || v.draw_dialog_flg) return;
        InputFocus.Disabled = false;
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        // Stops the view from reading or drawing the model again after the image is deleted below.
        v.end_flg = true;
        v.InfoZukan?.ZukanEnemyImageDelete();
        v.InfoZukan?.SetTabIndex(0);
        m_Phase = EPhase.Exit;
        Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () =>
        {
            var b = Bridge.Instance;
            // Wakes the base menu that Setup put to sleep; leaving this out would keep it asleep
            // after the book is gone.
            b.JkGUIWakeupPrefab(P.Menu_Base);
            b.JkGUIWakeup(0);
            Utility.Setting.InitPrefabTab();
            b.SendCommand(Config.ECommand.TopSetBalloon, P.Menu00_TOP, 0);
        });
    }
}
