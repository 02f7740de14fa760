namespace Orvenne.JkGUI;

/// <summary>
/// The view of a choice dialog: the message, the buttons in index order, the dimmed backdrop over the whole
/// logical screen and the fade-in of the dialog layer. The two-choice and three-choice dialogs differ in their
/// button class and paths, in the red sub text and in the message's markup.
/// </summary>
public abstract class ChoiceDialogView : ViewBase
{
    public List<UiButton>? m_ButtonList;

    /// <summary>The message label ("dialogYN/TEXT1").</summary>
    public Label? Message { get; private set; }

    /// <summary>The shown sub text under the message (the two- and three-choice dialogs); none otherwise.</summary>
    public Label? SubText { get; private set; }

    protected abstract string[] ButtonPaths { get; }
    protected abstract bool ShowsSubText { get; }
    protected abstract UiButton NewButton(SceneObject obj, int id, LayoutMapper mapper);
    protected abstract void SetButtonText(UiButton button, string text);

    public UiButton? GetButton(int index) =>
        m_ButtonList != null && index >= 0 && index < m_ButtonList.Count ? m_ButtonList[index] : null;

    public int ButtonMax => m_ButtonList?.Count ?? 0;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        Message = mapper.GetComponent<Label>(Dialog_Select2.Constants.PATH_MESSAGE_TEXT);
        if (ShowsSubText) Message.RichText = true;
        Message.Text = DialogText;
        // An empty sub text (the short form of the dialog call passes one) is no sub text: the message stays put.
        if (ShowsSubText && !string.IsNullOrEmpty(DialogSub)) MakeSubText(Message, DialogSub);
        mapper.Find(Dialog_Select2.Constants.PATH_BACK_SHADOW)?.SetActive(false);
        DimBackdrop(Object);
        ButtonInit(mapper);
        HideDraftObject();
        FadeIn(Object);
    }

    /// <summary>The dialog layer from clear to opaque in five frames, as a routine on the dialog's object.</summary>
    internal static void FadeIn(SceneObject dialog)
    {
        Driver.CanvasFadeInit(Driver.DialogLayer);
        if (Driver.Instance is { } d) dialog.StartRoutine(d.CanvasFadeIn(Driver.DialogLayer, 5, 0));
    }

    /// <summary>The dialog layer from opaque to clear in one frame.</summary>
    internal static void FadeOut(SceneObject dialog)
    {
        if (Driver.Instance is { } d) dialog.StartRoutine(d.CanvasFadeOut(Driver.DialogLayer, 1, 1));
    }

    /// <summary>The message moves up by 20; a copy of it 32 below shows the sub text at size 20 in red.</summary>
    private void MakeSubText(Label message, string sub)
    {
        var r = message.Object.UiRect();
        r.AnchoredPosition += new Vector2(0, 20);
        var copy = UiTree.Instantiate(message.Object, message.Object.Parent);
        copy.Name = message.Object.Name + "_sub";
        var cr = copy.UiRect();
        cr.AnchoredPosition = r.AnchoredPosition - new Vector2(0, 32);
        cr.LocalScale = Vector3.One;
        SubText = copy.GetComponent<Label>()!;
        SubText.Text = sub;
        SubText.FontSize = 20;
        SubText.ColorF = new Vector4(1, 0, 0, 1);
    }

    /// <summary>The dialog's root darkens the screens below: black at half alpha over the whole logical screen.</summary>
    internal static void DimBackdrop(SceneObject root)
    {
        var img = root.GetComponent<Image>() ?? root.Add<Image>();
        img.Enabled = true;
        img.ColorF = new Vector4(0, 0, 0, 0.5f);
        Driver.SetRectTransformWindow(root);
    }

    public void ButtonInit(LayoutMapper mapper)
    {
        m_ButtonList = new List<UiButton>();
        foreach (string path in ButtonPaths)
        {
            int i = m_ButtonList.Count;
            ButtonMake(mapper, path, DialogSelect != null && i < DialogSelect.Length ? DialogSelect[i] ?? "" : "");
        }
    }

    public void ButtonMake(LayoutMapper mapper, string path, string text)
    {
        var obj = mapper.Get(path);
        if (obj.GetComponent<Button>() is { } b && b.Transition != Transition.Animation) b.Transition = Transition.None;
        var button = NewButton(obj, m_ButtonList!.Count, mapper.GetMapper(path));
        m_ButtonList.Add(button);
        SetButtonText(button, text);
    }

    /// <summary>The templates built here have no draft picture to hide.</summary>
    public void HideDraftObject() { }

    /// <summary>The dialog layer fades out in one frame.</summary>
    public void ExitFade() => FadeOut(Object);
}

/// <summary>
/// The controller of a choice dialog: the buttons in a left-right ring on the focus, the cursor starting on the
/// last button (the "no" side, also the back button's answer), taps counted from the end of the fade-in, a
/// decision that fades the dialog out and ends it with the index of the chosen button.
/// </summary>
public abstract class ChoiceDialogController : ControllerBase, IKeyCursorAnswers
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public ChoiceDialogView? m_View;
    public EPhase m_Phase;
    public int m_Result;
    private bool _ended;

    protected ChoiceDialogController(int buttons)
    {
        BUTTON_MAX = buttons;
        m_Result = buttons - 1;
    }

    public int BUTTON_MAX { get; }

    /// <summary>Focus callbacks are ignored while the player is not on keys (two-choice dialog).</summary>
    protected abstract bool KeysOnlyCallbacks { get; }
    /// <summary>A decision during the fade-out is ignored (two-choice dialog); else it decides again.</summary>
    protected abstract bool IgnoresDecisionOnExit { get; }
    /// <summary>The cursor changes swap the looked-up highlighted labels too (two-choice dialog).</summary>
    protected abstract bool SwapsLabels { get; }

    private int Last => BUTTON_MAX - 1;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (ChoiceDialogView)ViewBase!;
        m_Phase = EPhase.Init;
        m_Result = Last;
        Driver.SetInteractableNotDialogLayer(false);
        var focus = Focus;
        if (focus == null) return;
        focus.FocusClear(InputFocus.FocusType.FocusCursor);
        int n = m_View.ButtonMax;
        for (int i = 0; i < n; i++)
        {
            var b = m_View.GetButton(i)!;
            focus.FocusAdd(Layer, b, b.Root, on => Selected(b, on), d => Decided(b, d), false);
        }
        for (int i = 0; i < n; i++)
        {
            var m = m_View.GetButton(i)!.Move;
            m.Left = m_View.GetButton(i == 0 ? n - 1 : i - 1);
            m.Right = m_View.GetButton(i == n - 1 ? 0 : i + 1);
        }
        focus.FocusSet(m_View.GetButton(n - 1), InputFocus.FocusType.FocusNone, Driver.KeyInputFlag);
    }

    private void Selected(UiButton b, bool on)
    {
        if (KeysOnlyCallbacks && !Driver.KeyInputFlag) return;
        if (!on)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            return;
        }
        m_Result = b.Id;
        if (SwapsLabels && b is UiButtonExt e) e.SetActiveText(true);
    }

    private void Decided(UiButton b, bool decided)
    {
        if (KeysOnlyCallbacks && !Driver.KeyInputFlag) return;
        if (decided) Decision(b.Id);
    }

    /// <summary>
    /// A choice by tap, key or back button. In key mode a choice other than the current one moves the cursor
    /// there; otherwise the dialog confirms with the OK sound and fades out.
    /// </summary>
    public void Decision(int result)
    {
        if (IgnoresDecisionOnExit && m_Phase == EPhase.Exit) return;
        int old = m_Result;
        m_Result = result;
        if (result != old && Driver.KeyInputFlag)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            ActiveCursorChage(result);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_View?.ExitFade();
        m_Phase = EPhase.Exit;
    }

    /// <summary>The cursor on button <paramref name="result"/> alone, and the focus there.</summary>
    public void ActiveCursorChage(int result)
    {
        if (m_View == null) return;
        for (int i = 0; i < m_View.ButtonMax; i++)
        {
            var b = m_View.GetButton(i)!;
            b.SetCursor(i == result);
            if (SwapsLabels && b is UiButtonExt e) e.SetActiveText(i == result);
        }
        Focus?.FocusSet(m_View.GetButton(result), InputFocus.FocusType.FocusNone, true);
    }

    public void ActiveCursorClear()
    {
        if (m_View == null) return;
        for (int i = 0; i < m_View.ButtonMax; i++)
        {
            var b = m_View.GetButton(i)!;
            b.SetCursor(false);
            if (SwapsLabels && b is UiButtonExt e) e.SetActiveText(false);
        }
    }

    public override void Run()
    {
        if (_ended) return;
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase != EPhase.Exit && Bridge.IsActive)
        {
            m_Result = Last;
            Decision(Last);
        }
        if (m_View != null)
            for (int i = 0; i < m_View.ButtonMax; i++) m_View.GetButton(i)!.Run();
        switch (m_Phase)
        {
            case EPhase.Exit when Driver.IsCanvasFadeOutEnd(Driver.DialogLayer):
                _ended = true;
                Bridge.BackBtn.Clear();
                // The layers below take input again before the answer is handed over, so that an answer that
                // opens the next dialog keeps that dialog's input.
                Driver.SetInteractableNotDialogLayer(true);
                Bridge.Instance.DialogEnd(m_Result);
                return;
            case EPhase.Init when Driver.IsCanvasFadeInEnd(Driver.DialogLayer):
                for (int i = 0; i < m_View!.ButtonMax; i++) m_View.GetButton(i)!.SetOnClickListener(Decision);
                m_Phase = EPhase.Run;
                break;
        }
        FollowInputSwitch(this, m_Result);
    }
}

/// <summary>The two-choice dialog's view: buttons "SelectYes1Button" and "SelectNoButton" with looked-up highlighted labels.</summary>
public sealed class Dialog_Select2_View : ChoiceDialogView
{
    private static readonly string[] Paths = [Dialog_Select2.Constants.PATH_BUTTON_YES, Dialog_Select2.Constants.PATH_BUTTON_NO];
    protected override string[] ButtonPaths => Paths;
    protected override bool ShowsSubText => true;
    protected override UiButton NewButton(SceneObject obj, int id, LayoutMapper mapper) => new UiButtonExt(obj, id, mapper);
    protected override void SetButtonText(UiButton button, string text) => ((UiButtonExt)button).SetTextAll(text);

    public override void Initialize(MapperCache? uiCache)
    {
        base.Initialize(uiCache);
        ((UiButtonExt)m_ButtonList![0]).SetActiveText(false);
        ((UiButtonExt)m_ButtonList[1]).SetActiveText(Driver.KeyInputFlag);
    }
}

public sealed class Dialog_Select2_Controller : ChoiceDialogController
{
    public Dialog_Select2_Controller() : base(2) { }
    protected override bool KeysOnlyCallbacks => true;
    protected override bool IgnoresDecisionOnExit => true;
    protected override bool SwapsLabels => true;
}

/// <summary>The three-choice dialog's view: three plain buttons under "dialogYN".</summary>
public sealed class Dialog_Select3_View : ChoiceDialogView
{
    private static readonly string[] Paths =
        [Dialog_Select3.Constants.PATH_BUTTON_YES1, Dialog_Select3.Constants.PATH_BUTTON_YES2, Dialog_Select3.Constants.PATH_BUTTON_NO];
    protected override string[] ButtonPaths => Paths;
    protected override bool ShowsSubText => true;
    protected override UiButton NewButton(SceneObject obj, int id, LayoutMapper mapper) => new UiButton(obj, id);
    protected override void SetButtonText(UiButton button, string text) => button.SetText(text);
}

/// <summary>
/// The three-choice controller: it reacts to the focus in touch mode too, and a second decision during the
/// fade-out decides again (the OK sound again, the later answer delivered).
/// </summary>
public sealed class Dialog_Select3_Controller : ChoiceDialogController
{
    public Dialog_Select3_Controller() : base(3) { }
    protected override bool KeysOnlyCallbacks => false;
    protected override bool IgnoresDecisionOnExit => false;
    protected override bool SwapsLabels => false;
}
