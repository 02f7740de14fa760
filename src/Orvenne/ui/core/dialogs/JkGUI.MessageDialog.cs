namespace Orvenne.JkGUI;

/// <summary>
/// The message dialog's view: the window with the message (and the sub text appended), over a dimmed screen
/// that closes it on a completed tap; opened with a UI effect, only a full-screen shadow shows while the effect plays.
/// </summary>
public sealed class Dialog_Text_View : ViewBase
{
    public Dialog_Text.UiWindow? m_UiWindow;
    public Dialog_Text.UiWindow? UiWindow => m_UiWindow;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        m_UiWindow = mapper.GetElement<Dialog_Text.UiWindow>(Dialog_Text.Constants.PATH_WINDOW);
        m_UiWindow.SetText(DialogText);
        if (DialogSub != null) m_UiWindow.SetSubText(DialogSub);
        HideDraftObject();
        var shadow = mapper.Find(Dialog_Text.Constants.PATH_EFE_SHADOW);
        if (Bridge.IsDialogEffect)
        {
            m_UiWindow.Root?.SetActive(false);
            if (shadow != null)
            {
                shadow.SetActive(true);
                Driver.SetRectTransformWindow(shadow);
            }
        }
        else
        {
            shadow?.SetActive(false);
            ChoiceDialogView.DimBackdrop(Object);
            var window = m_UiWindow;
            Driver.SetBorderOutTapArea(Object, _ =>
            {
                if (!Driver.m_isNextSelect) return;
                window.m_isBackSelect = true;
                Driver.m_isNextSelect = false;
            });
        }
        ChoiceDialogView.FadeIn(Object);
    }

    public void Run() => m_UiWindow?.Run();

    /// <summary>The root's own picture (a draft of the layout) is not shown.</summary>
    public void HideDraftObject()
    {
        if (Object.GetComponent<Image>() is { } img) img.Enabled = false;
    }

    public void ExitFade() => ChoiceDialogView.FadeOut(Object);
}

/// <summary>
/// The message dialog's controller: the decide key (from the start), a tap or the back button (once faded in)
/// closes it with the OK sound; an effect dialog closes silently by itself when its effect has played.
/// </summary>
public sealed class Dialog_Text_Controller : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public Dialog_Text_View? m_View;
    public EPhase m_Phase;
    public bool m_IsDrawEffect;
    public bool se_flg = true;
    private bool _ended;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (Dialog_Text_View)ViewBase!;
        m_Phase = EPhase.Init;
        if (InputFocus.m_Own is not { } focus || m_View.UiWindow is not { } window) return;
        focus.FocusClear(InputFocus.FocusType.FocusNone);
        focus.FocusAdd(Layer, window, window.Root, _ => { }, d => { if (d) DecidedExit(); }, false);
        focus.FocusSet(window, InputFocus.FocusType.FocusNone, true);
    }

    public void DecidedExit()
    {
        if (m_Phase == EPhase.Exit) return;
        if (se_flg) Bridge.Sound.PlaySe(Config.ESound.OK);
        m_View?.ExitFade();
        m_Phase = EPhase.Exit;
    }

    public override void Run()
    {
        if (_ended) return;
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase != EPhase.Exit && Bridge.IsActive)
        {
            se_flg = true;
            DecidedExit();
        }
        m_View?.Run();
        switch (m_Phase)
        {
            case EPhase.Exit when Driver.IsCanvasFadeOutEnd(Driver.DialogLayer):
                _ended = true;
                Bridge.BackBtn.Clear();
                Bridge.Instance.DialogEnd(0);
                break;
            case EPhase.Run:
                if (m_IsDrawEffect && !Bridge.Effect.IsRunning) DecidedExit();
                if (m_View?.UiWindow is { m_isBackSelect: true } w)
                {
                    w.m_isBackSelect = false;
                    se_flg = true;
                    DecidedExit();
                }
                break;
            case EPhase.Init when Driver.IsCanvasFadeInEnd(Driver.DialogLayer):
                se_flg = true;
                if (Bridge.IsDialogEffect)
                {
                    m_IsDrawEffect = Bridge.Effect.IsSetObject;
                    se_flg = false;
                }
                m_Phase = EPhase.Run;
                break;
        }
    }
}
