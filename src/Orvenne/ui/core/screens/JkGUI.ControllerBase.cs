namespace Orvenne.JkGUI;

/// <summary>
/// The base of every screen and dialog controller (attached by the driver by class name, after the view).
/// Start clears <see cref="Disable"/> and runs <see cref="Initialize"/>; the first frame step that finds the
/// view runs <see cref="Setup"/> (and nothing else in that frame); every later step runs <see cref="Run"/>
/// unless <see cref="Disable"/> is set.
/// </summary>
public abstract class ControllerBase : UiComponent
{
    /// <summary>The view on the same object; empty until the first frame step finds it.</summary>
    public ViewBase? ViewBase;
    /// <summary>The layer (0 to 7, 8 for a dialog) the screen stands on; written by the driver.</summary>
    public int Layer;
    /// <summary>While set, <see cref="Run"/> is not called and the driver delivers no commands.</summary>
    public bool Disable;

    /// <summary>The frames of a screen's opening wait: it takes input from the fifth frame it runs.</summary>
    public const int OPENING_WAIT = 5;
    /// <summary>
    /// The longer opening wait of the main menu's panels and their tab bar: five whole frames pass before
    /// the one that takes input.
    /// </summary>
    public const int PANEL_OPENING_WAIT = OPENING_WAIT + 1;

    /// <summary>Frames left of the opening wait (<see cref="StartOpeningWait"/>, counted by <see cref="OpeningWait"/>).</summary>
    public int m_PhaseWait;

    public virtual void Initialize() { }
    public virtual void Setup() { }
    public virtual void Run() { }
    /// <summary>The screen is about to be ended (before any fade-out).</summary>
    public virtual void EndStart() { }
    /// <summary>The driver is about to destroy the screen's objects.</summary>
    public virtual void DestroyBegin() { }
    /// <summary>
    /// For a copy made ahead and not started (a dialog's, <see cref="Driver.PrepareDialog"/>): what of the controller's set-up
    /// needs nothing of the opening, once its view did its own (<see cref="ViewBase.PrepareAhead"/>).
    /// </summary>
    public virtual void PrepareAhead(ViewBase? view) { }
    /// <summary>For a copy made ahead: whether its close may keep the controller for the next opening (see <see cref="ViewBase.Reusable"/>).</summary>
    public virtual bool Reusable => false;

    /// <summary>
    /// After <see cref="DestroyBegin"/>, a controller kept for the next opening: its state as a new controller's (its Start
    /// runs again at the opening). The screens' controllers put their own fields back and call this.
    /// </summary>
    public virtual void Park()
    {
        ViewBase = null;
        Disable = false;
        m_PhaseWait = 0;
    }

    /// <summary>The engine destroys the controller.</summary>
    public virtual void DestroyEnd() { }
    /// <summary>A command sent to the screen through the driver.</summary>
    public virtual void RecieveCommand(Config.ECommand command, int param) { }

    /// <summary>Starts the opening wait of <paramref name="frames"/> frames, in which the screen takes no input.</summary>
    protected void StartOpeningWait(int frames = OPENING_WAIT) => m_PhaseWait = frames;

    /// <summary>
    /// Counts one frame of the opening wait; true while the screen still waits. A wait of n frames ends in the
    /// n-th frame the screen runs, which already takes input; with no wait started the first frame does.
    /// </summary>
    protected bool OpeningWait() => --m_PhaseWait > 0;

    /// <summary>
    /// Where the player has just switched between keys and the mouse or touch: with keys the cursor comes back
    /// on the answer <paramref name="result"/>, with the mouse it is cleared.
    /// </summary>
    protected static void FollowInputSwitch(IKeyCursorAnswers screen, int result)
    {
        if (!Driver.isKeyInputFlagChange) return;
        if (Driver.KeyInputFlag) screen.ActiveCursorChage(result);
        else screen.ActiveCursorClear();
    }

    protected override void Start()
    {
        ViewBase = null;
        // Kept as the screens expect: a disable written before start (a dialog opened in the same frame) is lost.
        Disable = false;
        Initialize();
    }

    protected override void Update()
    {
        if (ViewBase == null)
        {
            var v = Object.GetComponent<ViewBase>();
            if (v == null) return;
            ViewBase = v;
            Setup();
            return;
        }
        if (!Disable) Run();
    }

    protected override void OnDestroy()
    {
        DestroyEnd();
        ViewBase = null;
    }
}
