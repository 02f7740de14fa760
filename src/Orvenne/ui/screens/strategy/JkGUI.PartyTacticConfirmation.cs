/*
 * Asks whether the chosen tactic shall go to the whole party, then either commits it or returns to
 * the choice. The view fills the texts from Info.SakusenDialog, and the controller keeps the
 * answer in m_Result, where 1 means "Not Now" and anything else commits. Decision only records the
 * answer and sets the Exit phase; the next Run sends a Back command to this same screen, and
 * RecieveCommand does the commit and the closing. The back button takes the same route with the
 * answer forced to 1.
 */
global using Menu09_strategy04 = Orvenne.JkGUI.PartyTacticConfirmation;
global using Menu09_strategy04_View = Orvenne.JkGUI.PartyTacticConfirmationView;
global using Menu09_strategy04_Controller = Orvenne.JkGUI.PartyTacticConfirmationController;
using P = Orvenne.JkGUI.Config.EPrefab;
using static Orvenne.JkGUI.InputFocus;

namespace Orvenne.JkGUI;

// Screen code Menu09_strategy04.
/// <summary>
/// The party tactic confirmation: "Change tactic settings of all the characters?" with the chosen tactic's four
/// rates. "Change Tactic" gives every member the tactic (their own custom rates kept) and closes both dialogs;
/// "Not Now" (where it opens, and what the back button answers) returns to the choice.
/// </summary>
public static class PartyTacticConfirmation
{
    public static class Constants
    {
        /// <summary>
        /// The question and the tactic's name are both called TEXT1 and differ only by their parent
        /// node, so the full path matters.
        /// </summary>
        public const string PATH_TEXT = "dialogYN/TEXT1", PATH_TITLE = "dialogYN/data_txt/TEXT1", PATH_YES = "dialogYN/SelectYes1Button",
            PATH_NO = "dialogYN/SelectNoButton", PATH_SHADOW = "dialogYN/Shadow", PATH_MENU_BG = "./menu_bg";

        /// <summary>
        /// Gives TEXT1 to TEXT6, matching the six labels that Template's loop names with k + 1; the
        /// view's m_Lines has the same length.
        /// </summary>
        public static readonly string[] PATH_LINE = Enumerable.Range(1, 6).Select(k => "dialogYN/data_txt/category1/TEXT" + k).ToArray();
    }

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10);
        var yn = CommonDialogs.Window(root, "dialogYN", 700, 420);
        UiBuild.Panel(yn, "Shadow", new Color32(0, 0, 0, 150), 0, 0, 10, 10);
        UiBuild.Text(yn, "TEXT1", "", 22, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 170, 660, 40);
        var data = UiBuild.Node(yn, "data_txt", 0, 30, 620, 240);
        UiBuild.Text(data, "TEXT1", "", 24, TextAlign.MidlineCenter, SuppliesList.Gold, 0, 96, 600, 34);
        var cat = UiBuild.Node(data, "category1", 0, 0, 620, 200);
        for (int k = 0; k < 6; k++)
        {
            // Lines are 34 apart and 30 high: the first sits at 56, the second at 22, the sixth at
            // -114.
            var l = UiBuild.Text(cat, "TEXT" + (k + 1), "", 20, TextAlign.MidlineLeft, Color32.White, -180, 56 - 34 * k, 420, 30);
            l.WordWrap = false;
        }
        CommonDialogs.ChoiceButton(yn, "SelectYes1Button", -160, -160, 280);
        CommonDialogs.ChoiceButton(yn, "SelectNoButton", 160, -160, 280);
        return root;
    }
}

// Screen code Menu09_strategy04_View.
/// <summary>The confirmation's view: the question, the tactic's name and rate lines, the two buttons.</summary>
public sealed class PartyTacticConfirmationView : ViewBase
{
    public static string[] text_tbl => [TEXT5.no[1239], TEXT5.no[1240], TEXT5.no[1241], TEXT5.no[1242], TEXT5.no[1243]];

    public Info.SakusenDialog? m_Info;
    public readonly List<UiButtonExt> m_Buttons = new();
    public readonly Label?[] m_Lines = new Label?[6];

    public int ButtonMax => m_Buttons.Count;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m.Find(PartyTacticConfirmation.Constants.PATH_MENU_BG)?.SetActive(false);
        m_Info = new Info.SakusenDialog();
        if (m.FindComponent<Label>(PartyTacticConfirmation.Constants.PATH_TEXT) is { } q) q.Text = TEXT5.no[1244];
        // The clamp keeps the lookup inside the five names, so an index of -1 would show the first
        // name. It affects the title only, not what SetSakusen applies.
        if (m.FindComponent<Label>(PartyTacticConfirmation.Constants.PATH_TITLE) is { } t) t.Text = text_tbl[Math.Clamp(m_Info.changeIndex, 0, 4)];
        var lines = m_Info.dialogTextTbl;
        for (int k = 0; k < m_Lines.Length; k++)
        {
            var l = m_Lines[k] = m.FindComponent<Label>(PartyTacticConfirmation.Constants.PATH_LINE[k]);
            if (l == null) continue;
            bool shown = k < lines.Length;
            l.Object.SetActive(shown);
            if (shown) l.Text = lines[k] ?? "";
        }
        m.Find(PartyTacticConfirmation.Constants.PATH_SHADOW)?.SetActive(false);
        // Has to fill m_Buttons before the controller's first Run, which attaches the listeners
        // and focus entries to whatever is in the list.
        ButtonInit(m);
        ChoiceDialogView.DimBackdrop(Object);
    }

    public void ButtonInit(LayoutMapper m) =>
        UiButtonExt.YesNo(m_Buttons, m, PartyTacticConfirmation.Constants.PATH_YES, TEXT5.no[1246], PartyTacticConfirmation.Constants.PATH_NO, TEXT5.no[1247]);

    /// <summary>
    /// Looks up by position, while ActiveCursorChage compares by Id, so a button's position in
    /// m_Buttons must equal its Id. An index outside the list gives null.
    /// </summary>
    public UiButtonExt? GetButton(int index) => (uint)index < (uint)m_Buttons.Count ? m_Buttons[index] : null;

    public void Run()
    {
        foreach (var b in m_Buttons) b.Run();
    }
}

// Screen code Menu09_strategy04_Controller.
/// <summary>The confirmation's controller: the answer (starting on "Not Now"), its commit, and closing both dialogs on yes.</summary>
public sealed class PartyTacticConfirmationController : ControllerBase, IKeyCursorAnswers
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int BUTTON_MAX = 2;

    public PartyTacticConfirmationView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// Starts on the answer that changes nothing, so a hasty decision cannot alter the party's
    /// tactics.
    /// </summary>
    public int m_Result = 1;
    /// <summary>
    /// Raised by the first Back command; from then on Run does nothing and further commands are
    /// dropped, so the commit and the closing happen once.
    /// </summary>
    private bool _closing;

    private static InputFocus? Focus => m_Own;

    public override void Setup()
    {
        m_View = (PartyTacticConfirmationView)ViewBase!;
        m_Phase = EPhase.Init;
        m_Result = 1;
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
    }

    /// <summary>An answer: under keys a different button first takes the cursor; otherwise the dialog ends with it.</summary>
    public void Decision(int result)
    {
        // After the first accepted answer the phase is Exit, so a second tap cannot replace it.
        if (m_Phase != EPhase.Run) return;
        // With keys in use and m_Result at 1, a decision on 0 only moves the cursor there;
        // deciding on 0 again ends the dialog.
        if (Driver.KeyInputFlag && result != m_Result)
        {
            ActiveCursorChage(result);
            return;
        }
        m_Result = result;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_Phase = EPhase.Exit;
    }

    public override void Run()
    {
        if (m_View is not { } v || _closing) return;
        // Looked at before the phases, so a back press wins over whatever else this Run would do;
        // the argument is true only while an answer may be given.
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run))
        {
            m_Result = 1;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            m_Phase = EPhase.Exit;
            Bridge.Instance.SendCommand(Config.ECommand.Back, P.Menu09_strategy04, 0);
            return;
        }
        switch (m_Phase)
        {
            case EPhase.Init:
                foreach (var b in v.m_Buttons)
                {
                    // A copy per button for the listener, which ignores the argument it is handed
                    // and answers with this Id.
                    int id = b.Id;
                    b.SetOnClickListener(_ => Decision(id));
                }
                InitFocus();
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run();
                break;
            case EPhase.Exit:
                // Would be sent on every Run in this phase; _closing, raised in RecieveCommand, is
                // what stops the repeats.
                Bridge.Instance.SendCommand(Config.ECommand.Back, P.Menu09_strategy04, 0);
                break;
        }
        FollowInputSwitch(this, m_Result);
    }

    private void InitFocus()
    {
        if (Focus is not { } f || m_View is not { } v) return;
        f.FocusClear(FocusType.FocusCursor);
        f.FocusRemove(Layer);
        foreach (var b in v.m_Buttons)
        {
            int id = b.Id;
            // The test against m_Result keeps a focus callback for the current answer from moving
            // the cursor again.
            f.FocusAdd(Layer, b, b.Root, s => { if (s && id != m_Result) ActiveCursorChage(id); }, d => { if (d) Decision(id); }, false);
        }
        f.FocusAutoSetup(Layer, true, false);
        if (Driver.KeyInputFlag) ActiveCursorChage(m_Result);
    }

    /// <summary>The cursor on answer <paramref name="result"/> only.</summary>
    public void ActiveCursorChage(int result)
    {
        if (m_View is not { } v) return;
        // Set before FocusSet below, so if that call triggers the focus callback, it finds the
        // answer unchanged and stops there instead of coming back here.
        m_Result = result;
        foreach (var b in v.m_Buttons) b.SetCursor(b.Id == result);
        if (Driver.KeyInputFlag && v.GetButton(result) is { } on) Focus?.FocusSet(on, FocusType.FocusCursor, true);
    }

    /// <summary>
    /// Takes the cursor off the buttons but leaves m_Result alone, so ActiveCursorChage(m_Result)
    /// can bring it back to the same answer.
    /// </summary>
    public void ActiveCursorClear()
    {
        if (m_View is not { } v) return;
        foreach (var b in v.m_Buttons) b.SetCursor(false);
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (command != Config.ECommand.Back || _closing) return;
        _closing = true;
        var b = Bridge.Instance;
        // "Not Now" ends this layer only. The choice below, asleep until then, finds the layer
        // empty, blocks the other layers and takes the focus again.
        if (m_Result == 1)
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            b.JkGUIEndLayer(Layer, ETransition.None, null);
            b.SetInteractableOtherLayer(Layer, true);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        // The commit comes before the closing, while the view and its m_Info are still at hand.
        m_View?.m_Info?.SetSakusen();
        b.SetInteractableOtherLayer(Layer, true);
        // The choice opens this dialog at its own layer plus one, so with this on layer 5 the
        // choice is on 4. The number is taken now so the callback need not read Layer from a
        // controller whose layer has ended.
        int below = Layer - 1;
        b.JkGUIEndLayer(Layer, ETransition.None, () => b.JkGUIEndLayer(below, ETransition.None, null));
    }

    /// <summary>
    /// Drops the focus entries, whose callbacks would otherwise still lead to this controller.
    /// </summary>
    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
