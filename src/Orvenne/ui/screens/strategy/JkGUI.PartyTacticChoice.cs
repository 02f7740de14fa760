/*
 * Lets the player choose one of five tactics for the party, as a dialog on its own layer. The view
 * turns each tap or decision into a highlight move or a choice, and a choice is stored in m_Info
 * and flagged by IsSelect. The controller polls that flag in Run, opens the confirmation one layer
 * up and sleeps until that layer is empty again. The view's m_Selected and the controller's
 * m_Selecte both hold a button index and must stay in step under keys, which MoveSelecte sees to.
 */
global using Menu09_strategy03 = Orvenne.JkGUI.PartyTacticChoice;
global using Menu09_strategy03_View = Orvenne.JkGUI.PartyTacticChoiceView;
global using Menu09_strategy03_Controller = Orvenne.JkGUI.PartyTacticChoiceController;
using P = Orvenne.JkGUI.Config.EPrefab;
using static Orvenne.JkGUI.InputFocus;

namespace Orvenne.JkGUI;

// Screen code Menu09_strategy03.
/// <summary>
/// The party tactic choice: "Select a tactic to set for the party." over the five tactics. Choosing one opens the
/// confirmation above it; backing out changes nothing. The screens below take no taps meanwhile.
/// </summary>
public static class PartyTacticChoice
{
    public static class Constants
    {
        /// <summary>
        /// These paths repeat the node names that Template builds, so a rename has to be made in
        /// both places. Initialize skips a question, backdrop or shadow it gets as null, so a
        /// mismatch there shows only on screen.
        /// </summary>
        public const string PATH_TEXT = "dialogYN/TEXT1", PATH_LIST = "dialogYN/list/select", PATH_SHADOW = "Shadow", PATH_MENU_BG = "./menu_bg";
    }

    /// <summary>One tactic's button: the plain and highlighted words, the highlight frame, the cursor.</summary>
    public sealed class UiSelectButtton : SelectableElement
    {
        public Label? m_Text, m_Text2;
        public Image? m_OnFrame;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Button = mapper.Get("select_button").GetComponent<Button>();
            m_Text = mapper.FindComponent<Label>("select_button/TEXT1");
            m_Text2 = mapper.FindComponent<Label>("select_button/TEXT2");
            m_OnFrame = mapper.FindComponent<Image>("select_button/button_on");
            var c = mapper.FindComponent<Image>("select_button/CursorSA");
            Cursor = new SelectableCursor(c, c);
            // Runs last because it switches the frame, labels and cursor that the lines above look
            // up.
            SetSelected(false);
        }

        /// <summary>
        /// Both labels carry the same words, since SetSelected shows one and hides the other.
        /// </summary>
        public void SetText(string t)
        {
            if (m_Text != null) m_Text.Text = t;
            if (m_Text2 != null) m_Text2.Text = t;
        }

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            m_OnFrame?.Object.SetActive(selected);
            m_Text?.Object.SetActive(!selected);
            m_Text2?.Object.SetActive(selected);
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
        }
    }

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10);
        UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 150), 0, 0, 0, 0).Rect!.Stretch();
        var yn = CommonDialogs.Window(root, "dialogYN", 560, 470);
        UiBuild.Text(yn, "TEXT1", "", 22, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 196, 520, 40);
        var list = UiBuild.Node(yn, "list", 0, -24, 500, 380);
        var sel = UiBuild.Node(list, "select", 0, 0, 500, 380);
        var v = sel.Add<VerticalLayout>();
        // Five buttons 62 high with four gaps of 10 take 350 of the list's 380, so a sixth would
        // not fit.
        v.Spacing = 10;
        v.ChildAlignment = BoxAlign.UpperCenter;
        var date = UiBuild.Node(sel, "select_date", 0, 0, 420, 62);
        var b = UiBuild.Panel(date, "select_button", SuppliesList.RowFill, 0, 0, 420, 62);
        b.Object.Add<Button>().TargetGraphic = b;
        b.Object.Add<ButtonAnimePushMove>();
        SmithyTop.Box(b.Object, "button_on", SuppliesList.RowOn, 0, 0, 414, 56).Object.SetActive(false);
        SmithyTop.CursorBox(b.Object, "CursorSA", 430, 72);
        UiBuild.Text(b.Object, "TEXT1", "", 24, TextAlign.MidlineCenter, Color32.White, 0, 0, 400, 54);
        UiBuild.Text(b.Object, "TEXT2", "", 24, TextAlign.MidlineCenter, SuppliesList.Gold, 0, 0, 400, 54);
        return root;
    }
}

// Screen code Menu09_strategy03_View.
/// <summary>The choice's view: the question, the five tactic buttons, the dark backdrop.</summary>
public sealed class PartyTacticChoiceView : ViewBase
{
    /// <summary>
    /// The position in this array is the tactic's index, the same number that becomes the button's
    /// Id and goes to SetSakusenChangeIndex. Each read builds a new array from TEXT5, so Initialize
    /// reads it once into a local.
    /// </summary>
    public static string[] text_tbl => [TEXT5.no[1232], TEXT5.no[1233], TEXT5.no[1234], TEXT5.no[1235], TEXT5.no[1236]];

    public readonly List<PartyTacticChoice.UiSelectButtton> m_List = new();
    public Info.SakusenCustom? m_Info;
    /// <summary>
    /// m_ItemMax must not exceed the length of text_tbl, or texts[i] in Initialize throws.
    /// </summary>
    public int m_ItemMax = 5, m_Selected;
    public bool IsSelect, DisableButton;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m.Find(PartyTacticChoice.Constants.PATH_MENU_BG)?.SetActive(false);
        m_Info = new Info.SakusenCustom();
        if (m.FindComponent<Label>(PartyTacticChoice.Constants.PATH_TEXT) is { } q) q.Text = TEXT5.no[1237];
        m_List.Clear();
        var texts = text_tbl;
        foreach (var b in CreateLayout(m.GetLayout<PartyTacticChoice.UiSelectButtton>(PartyTacticChoice.Constants.PATH_LIST), m_ItemMax))
        {
            // The Id is the count before the button is added, so Id and list index agree, which
            // GetSelectButton relies on. The variable i is new in each pass, so each click
            // listener keeps its own number.
            int i = b.Id = m_List.Count;
            b.SetText(texts[i]);
            b.SetSelected(Driver.KeyInputFlag && i == m_Selected);
            b.Button?.OnClick.AddListener(() => SelectButtonClick(i));
            m_List.Add(b);
        }
        m.Find(PartyTacticChoice.Constants.PATH_SHADOW)?.SetActive(false);
        ChoiceDialogView.DimBackdrop(Object);
    }

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison rejects both
    /// ends: -1 and 5 give null with five buttons.
    /// </summary>
    public PartyTacticChoice.UiSelectButtton? GetSelectButton(int index) => (uint)index < (uint)m_List.Count ? m_List[index] : null;

    /// <summary>Under keys a different button only takes the highlight; otherwise the tactic is chosen.</summary>
    public void SelectButtonClick(int no)
    {
        // Setup raises DisableButton and the controller's first Run lowers it, so clicks before
        // the focus is ready do nothing.
        if (DisableButton) return;
        // With keys in use and m_Selected at 0, a call with 2 moves the highlight and returns with
        // IsSelect still false; a second call with 2 falls through and chooses it.
        if (Driver.KeyInputFlag && no != m_Selected)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            GetSelectButton(m_Selected)?.SetSelected(false);
            GetSelectButton(no)?.SetSelected(true);
            m_Selected = no;
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_Selected = no;
        // The index is stored before IsSelect is raised, because the flag is what makes the
        // controller open the confirmation.
        m_Info!.SetSakusenChangeIndex(no);
        IsSelect = true;
    }

    public void Run()
    {
        foreach (var b in m_List) b.Cursor?.Run(Driver.m_FrameCount);
    }
}

// Screen code Menu09_strategy03_Controller.
/// <summary>The choice's controller: its focus, the confirmation opened above it, the back action.</summary>
public sealed class PartyTacticChoiceController : ControllerBase
{
    /// <summary>
    /// Init lasts until the first Run, Sleep while the confirmation is open above. Exit has no case
    /// in Run: only the cursor pulse goes on until the layer is gone.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, Exit = 3 }

    public const int BUTTON_MAX = 5;

    public PartyTacticChoiceView? m_View;
    public EPhase m_Phase;
    public int m_Selecte;

    private static InputFocus? Focus => m_Own;

    public override void Setup()
    {
        m_View = (PartyTacticChoiceView)ViewBase!;
        m_View.DisableButton = true;
        m_Phase = EPhase.Init;
        // Blocks the screens on other layers; each way out of the Run phase lifts this again.
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
    }

    public override void Run()
    {
        if (m_View is not { } v) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                InitFocus(FocusType.FocusCursor);
                v.DisableButton = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                if (v.IsSelect)
                {
                    // The flag is lowered at once so that one choice opens one confirmation, also
                    // after the return from Sleep.
                    v.IsSelect = false;
                    // Lifted before the confirmation is added, whose Setup blocks the other layers
                    // for itself, this one included.
                    Bridge.Instance.SetInteractableOtherLayer(Layer, true);
                    Bridge.Instance.JkGUIAdd(P.Menu09_strategy04, Layer + 1, 0, ETransition.None);
                    m_Phase = EPhase.Sleep;
                }
                break;
            case EPhase.Sleep:
                // Back from "Not Now": the choice takes the focus again.
                if (Driver.GetPrefab(Layer + 1) != P.None) break;
                // The confirmation unblocked the other layers when it closed, so this dialog has
                // to block them again.
                Bridge.Instance.SetInteractableOtherLayer(Layer, false);
                InitFocus(FocusType.FocusCursor);
                m_Phase = EPhase.Run;
                break;
        }
        v.Run();
    }

    public void InitFocus(FocusType type)
    {
        if (Focus is not { } f || m_View is not { } v) return;
        f.FocusClear(type);
        // InitFocus runs again after each return from the confirmation; without this removal the
        // buttons would be registered a second time.
        f.FocusRemove(Layer);
        foreach (var b in v.m_List)
        {
            int id = b.Id;
            // Gaining the focus leads to MoveSelecte, a decision to SelectButtonClick.
            f.FocusAdd(Layer, b, b.Root, s => { if (s) MoveSelecte(id); }, d => { if (d) v.SelectButtonClick(id); }, false);
        }
        f.FocusAutoSetup(Layer, false, true);
        // Puts the focus back on the last button rather than the first. If that triggers the focus
        // callback, MoveSelecte returns because the number has not changed.
        if (Driver.KeyInputFlag) f.FocusSet(v.GetSelectButton(m_Selecte), FocusType.FocusCursor, true);
    }

    public void MoveSelecte(int num)
    {
        // The test for an unchanged number is essential: the view's m_Selected would already equal
        // num, so SelectButtonClick would choose the tactic instead of highlighting it.
        if (num == m_Selecte || m_View is not { } v) return;
        m_Selecte = num;
        v.SelectButtonClick(num);
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        // Back counts only in the Run phase, so it is ignored while the confirmation is open and,
        // once Exit is set, cannot end the layer twice.
        if (command != Config.ECommand.Back || m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Bridge.Instance.SetInteractableOtherLayer(Layer, true);
        m_Phase = EPhase.Exit;
        Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, null);
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
