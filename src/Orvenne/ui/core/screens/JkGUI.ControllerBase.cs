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

    public virtual void Initialize() { }
    public virtual void Setup() { }
    public virtual void Run() { }
    /// <summary>The screen is about to be ended (before any fade-out).</summary>
    public virtual void EndStart() { }
    /// <summary>The driver is about to destroy the screen's objects.</summary>
    public virtual void DestroyBegin() { }
    /// <summary>The engine destroys the controller.</summary>
    public virtual void DestroyEnd() { }
    /// <summary>A command sent to the screen through the driver.</summary>
    public virtual void RecieveCommand(Config.ECommand command, int param) { }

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
