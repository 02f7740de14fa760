/*
 * Runs the lottery top as a small state machine that moves from Init to Run and then to Exit. Run,
 * called per frame, drives the view, waits out the opening, then hooks the button handlers and the
 * focus targets and only then enters Run, the one phase in which the two tap handlers act. Taps,
 * the decide key and focus moves all end in DecidedButton or DecidedSubButton. Those two share the
 * view's m_SelectPos, which tells whether the cursor is among the courses or the sub-buttons, so a
 * press counts as a decision only when both the group and the index match.
 */
global using Menu11_ShopGatya_Top_Controller = Orvenne.JkGUI.LotteryTopController;
using P = Orvenne.JkGUI.Config.EPrefab;
using T = Orvenne.JkGUI.LotteryTop;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopGatya_Top_Controller.
/// <summary>
/// The lottery top's controller: a first tap selects a button, a second decides it; a course shows that crafting is
/// not offered (nothing is paid or drawn), the explanation opens the help screen, the goods list the item lists.
/// </summary>
public sealed class LotteryTopController : ControllerBase
{
    /// <summary>
    /// Moves forward only: Setup sets Init, the end of the opening wait sets Run, and the back
    /// button sets Exit, after which taps and further back presses are ignored.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public LotteryTopView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// Each group keeps its own last index, so both may be 0 at once; m_SelectPos in the view
    /// settles which of the two is the live selection.
    /// </summary>
    public int moveVec, m_SelectedButton, m_SelectedSubButton;
    public bool moveFlg, helpFlg;
    public bool m_IsKeyInput => Driver.KeyInputFlag;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (LotteryTopView)ViewBase!;
        m_SelectedButton = m_SelectedSubButton = 0;
        m_View.SelectButton(0);
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        var b = Bridge.Instance;
        // The back button is polled only while ChkOverlapLayer returns false. It is polled in Init
        // and Exit too, with a false argument, and the last test keeps the exit from starting
        // outside Run.
        if (!b.ChkOverlapLayer(Layer, -1) && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase == EPhase.Run)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            m_Phase = EPhase.Exit;
            Focus?.FocusRemove(Layer);
            // The shop top is woken in the end callback, and the phase is already Exit by then, so
            // a tap arriving in between does nothing.
            b.JkGUIEndLayer(Layer, ETransition.None, () => Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_Shop));
            Utility.Setting.InitPrefabTab();
        }
        v.Run();
        if (m_Phase != EPhase.Init) return;
        if (OpeningWait()) return;
        v.SetButtonAction(DecidedButton);
        v.SetSubButtonAction(DecidedSubButton);
        // The phase is still Init here, so a focus callback fired while the targets are being set
        // up returns early instead of selecting or deciding something.
        InputFocusBegin(0, InputFocus.FocusType.FocusNone);
        m_Phase = EPhase.Run;
    }

    public override void RecieveCommand(Config.ECommand command, int param) { }

    public void DecidedButton(int index)
    {
        var v = m_View;
        if (v == null || m_Phase != EPhase.Run || Bridge.Instance.IsSleepLayer(Layer)) return;
        // With course 0 selected, a tap on 1 only selects it and the next tap on 1 opens the
        // notice. If the cursor is among the sub-buttons, a tap on 1 selects again first, even
        // though m_SelectedButton is still 1.
        if (index == m_SelectedButton && v.m_SelectPos != T.BUTTON_POS_SUB)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            SelectGatyaButton(0, 0, 0);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        v.m_SelectPos = T.BUTTON_POS_GATYA_P;
        v.CursorOff(0, false);
        m_SelectedButton = index;
        v.SelectButton(index);
        v.SetDetaiText(v.m_PageId, index);
    }

    public void DecidedSubButton(int index)
    {
        var v = m_View;
        if (v == null || m_Phase != EPhase.Run || Bridge.Instance.IsSleepLayer(Layer)) return;
        if (index == m_SelectedSubButton && v.m_SelectPos == T.BUTTON_POS_SUB)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            var b = Bridge.Instance;
            if (index == T.SELECT_HELP)
            {
                helpFlg = true;
                // The help screen receives the page id as its parameter and lies one layer above;
                // this screen is not put to sleep for it.
                b.JkGUIAdd(P.Menu11_ShopGatya_Help, Layer + 1, v.m_PageId, ETransition.None);
                return;
            }
            v.m_InfoGatya?.SetGatyaRate(v.m_PageId);
            v.SetGatyaList();
            Utility.Setting.IsTabSetCustom = false;
            Utility.Tab.m_SelectNo = 0;
            b.JkGUISleepPrefab(P.Menu11_ShopGatya_Top);
            // The same value goes to the item list and to the tab bar above it, so both open for
            // the same list: page 0 gives the special list, any other page the free list.
            int phase = (int)(v.m_PageId == 0 ? ECall.GatyaSpecialList : ECall.GatyaFreeList);
            b.JkGUIStack(P.Menu01_ItemWep, Layer + 1, phase);
            b.JkGUIAdd(P.Menu_ComTab, Layer + 2, phase, ETransition.None);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        v.m_SelectPos = T.BUTTON_POS_SUB;
        v.CursorOff(2, false);
        m_SelectedSubButton = index;
        v.SelectSubButton(index);
        // Sub-button texts come after those of courses 0 and 1, so sub-button 0 shows detail 2 and
        // sub-button 1 shows detail 3.
        v.SetDetaiText(v.m_PageId, index + 2);
    }

    /// <summary>A course: only the notice that crafting is not offered; nothing is checked, paid or drawn.</summary>
    public void SelectGatyaButton(int type, int cost, int count)
    {
        // Input is blocked before the dialog begins and given back by its callback. When
        // DialogBegin returns false it is given back at once, since otherwise the screen would
        // stay blocked.
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[T.NOTICE_TEXT], _ => Driver.SetInteractableNotDialogLayer(true), null, null, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    /// <summary>
    /// Unlike the other buttons this one has no selecting step: it moves the select position to the
    /// free course and goes straight to the notice.
    /// </summary>
    public void DecidedFreeButton(int index)
    {
        var v = m_View;
        if (v == null) return;
        v.m_SelectPos = T.BUTTON_POS_GATYA_F;
        v.CursorOff(1, false);
        SelectGatyaButton(1, 0, 0);
    }

    /// <summary>
    /// Only records the request, the direction in moveVec and the flag in moveFlg; the page id is
    /// left as it is.
    /// </summary>
    public void MovePage(int move)
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        moveVec = move;
        moveFlg = true;
    }

    /// <summary>
    /// The course buttons and the sub-buttons as focus targets, linked by place; a key move selects where it lands (the
    /// focus arriving on the button already selected decides nothing: only the decide key or a second tap does).
    /// </summary>
    public void InputFocusBegin(int selected, InputFocus.FocusType type)
    {
        var v = m_View;
        if (v == null || Focus is not { } f) return;
        f.FocusClear(type);
        foreach (var b in v.m_ButtonList)
        {
            int id = b.Id;
            // A focus move onto the selected course would otherwise count as its second tap and
            // open the notice; coming from the sub-buttons it still passes, because there the call
            // only selects.
            f.FocusAdd(Layer, b, b.Root, on => { if (on && (id != m_SelectedButton || v.m_SelectPos == T.BUTTON_POS_SUB)) DecidedButton(id); },
                yes => { if (yes) DecidedButton(id); }, false);
        }
        foreach (var b in v.m_SubButtonList)
        {
            int id = b.Id;
            f.FocusAdd(Layer, b, b.Root, on => { if (on && (id != m_SelectedSubButton || v.m_SelectPos != T.BUTTON_POS_SUB)) DecidedSubButton(id); },
                yes => { if (yes) DecidedSubButton(id); }, false);
        }
        f.FocusAutoSetup(-1, true, true);
        // An index without a button leaves the focus unset; the targets are registered all the
        // same.
        if (v.GetButton(selected) is { } s) f.FocusSet(s, InputFocus.FocusType.FocusCursor, m_IsKeyInput);
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
