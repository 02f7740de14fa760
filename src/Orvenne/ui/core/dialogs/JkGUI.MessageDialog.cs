namespace Orvenne.JkGUI;

/// <summary>
/// The message dialog's view: the window with the message (and the sub text appended), over a dimmed screen
/// that closes it on a completed tap; opened with a UI effect, only a full-screen shadow shows while the effect plays.
/// </summary>
public sealed class Dialog_Text_View : ViewBase
{
    public Dialog_Text.UiWindow? m_UiWindow;
    public Dialog_Text.UiWindow? UiWindow => m_UiWindow;

    // What a copy made ahead binds once and keeps from one opening to the next: the effect shadow, the message's own
    // alignment, whether the window and the shadow show as made, the layer fades, and whether a tap outside closes.
    private SceneObject? _shadow;
    private bool _kept, _windowShown, _shadowShown, _tapCloses;
    private TextAlign _alignment;
    private Driver.KeptLayerFade? _fadeIn, _fadeOut;

    public override bool Reusable => _kept;

    public override void PrepareAhead(MapperCache uiCache) => Bind(uiCache.Mapper, kept: true);

    public override void Rehearse(IReadOnlyList<string> texts)
    {
        if (m_UiWindow?.m_Text is not { } label) return;
        for (int i = 0; i < texts.Count; i++) label.Rehearse(texts[i]);
    }

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        if (!_kept) Bind(mapper, kept: false);
        var window = m_UiWindow!;
        // A kept copy's tap-out areas were wired when it was made: the press they wait for starts anew, as a new copy's does.
        Driver.m_isNextSelect = false;
        window.SetText(DialogText);
        if (DialogSub != null) window.SetSubText(DialogSub);
        HideDraftObject();
        var shadow = _shadow;
        _tapCloses = !Bridge.IsDialogEffect;
        if (Bridge.IsDialogEffect)
        {
            window.Root?.SetActive(false);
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
            if (!_kept) Driver.SetBorderOutTapArea(Object, _ => TapOutOfWindow());
        }
        if (_fadeIn != null)
        {
            Driver.CanvasFadeInit(Driver.DialogLayer);
            _fadeIn.Run(Driver.DialogLayer, 5, 0, fadeIn: true);
        }
        else ChoiceDialogView.FadeIn(Object);
    }

    // The window's parts. A copy made ahead (kept) also gets now what its openings would otherwise make: the backdrop's
    // picture, the tap-out area around the window (closing only where the opening asks for it), the fades' routines.
    private void Bind(LayoutMapper mapper, bool kept)
    {
        m_UiWindow = mapper.GetElement<Dialog_Text.UiWindow>(Dialog_Text.Constants.PATH_WINDOW);
        _shadow = mapper.Find(Dialog_Text.Constants.PATH_EFE_SHADOW);
        if (!kept) return;
        _alignment = m_UiWindow.m_Text?.Alignment ?? default;
        _windowShown = m_UiWindow.Root?.ActiveSelf ?? false;
        _shadowShown = _shadow?.ActiveSelf ?? false;
        if (Object.GetComponent<Image>() == null) Object.Add<Image>().Enabled = false;
        Driver.SetBorderOutTapArea(Object, _ => TapOutOfWindow(), _ => { if (_tapCloses) Driver.m_isNextSelect = true; },
            _ => { if (_tapCloses) Driver.m_isNextSelect = false; });
        // The button font rule's lists are made now, not at the first showing.
        Bridge.Instance.ButtonFontReset(Object);
        _fadeIn = new Driver.KeptLayerFade(Object);
        _fadeOut = new Driver.KeptLayerFade(Object);
        _kept = true;
    }

    private void TapOutOfWindow()
    {
        if (!_tapCloses || !Driver.m_isNextSelect || m_UiWindow is not { } window) return;
        window.m_isBackSelect = true;
        Driver.m_isNextSelect = false;
    }

    /// <summary>A kept copy stands again as made: the message's alignment, the window and the shadow as shown then.</summary>
    public override void Park()
    {
        DestroyBegin();
        if (m_UiWindow is not { } window) return;
        if (window.m_Text != null) window.m_Text.Alignment = _alignment;
        window.Park();
        window.Root?.SetActive(_windowShown);
        _shadow?.SetActive(_shadowShown);
    }

    public void Run() => m_UiWindow?.Run();

    /// <summary>The root's own picture (a draft of the layout) is not shown.</summary>
    public void HideDraftObject()
    {
        if (Object.GetComponent<Image>() is { } img) img.Enabled = false;
    }

    public void ExitFade()
    {
        if (_fadeOut != null) _fadeOut.Run(Driver.DialogLayer, 1, 1, fadeIn: false);
        else ChoiceDialogView.FadeOut(Object);
    }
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
    // A copy made ahead keeps its window's focus entry from one opening to the next.
    private InputFocus.FocusInfo? _focus;

    public override bool Reusable => _focus != null;

    public override void PrepareAhead(ViewBase? view)
    {
        if (view is Dialog_Text_View { UiWindow: { } window })
            _focus = new InputFocus.FocusInfo(Driver.DialogLayer, window, window.Root, _ => { }, Decided, false);
    }

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (Dialog_Text_View)ViewBase!;
        m_Phase = EPhase.Init;
        if (InputFocus.m_Own is not { } focus || m_View.UiWindow is not { } window) return;
        focus.FocusClear(InputFocus.FocusType.FocusNone);
        if (_focus != null && _focus.Selectable == window) focus.FocusAdd(Layer, _focus);
        else focus.FocusAdd(Layer, window, window.Root, _ => { }, Decided, false);
        focus.FocusSet(window, InputFocus.FocusType.FocusNone, true);
    }

    private void Decided(bool decided)
    {
        if (decided) DecidedExit();
    }

    /// <summary>A kept copy's controller stands as made for its next opening.</summary>
    public override void Park()
    {
        m_View = null;
        m_Phase = EPhase.Init;
        m_IsDrawEffect = false;
        se_flg = true;
        _ended = false;
        base.Park();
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
