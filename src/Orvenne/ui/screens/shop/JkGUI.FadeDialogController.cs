namespace Orvenne.JkGUI;

/// <summary>
/// The frame of the small dialogs on the dialog layer that answer with a number (the secret shop's, the share
/// question, the strengthening count): the back key is read only while the dialog runs and the window has the focus,
/// and once the fade-out ends the dialog ends exactly once, handing its answer back.
/// </summary>
public abstract class FadeDialogController : ControllerBase
{
    /// <summary>The answer handed back: 1 (cancel) until the player decides.</summary>
    public int m_Result = 1;
    /// <summary>The dialog has been handed back: its controller does nothing more.</summary>
    protected bool _ended;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    /// <summary>The back key was pressed while <paramref name="running"/>, with the window active.</summary>
    protected static bool BackPressed(bool running) => Bridge.BackBtn.Run(running) && running && Bridge.IsActive;

    /// <summary>The dialog's fade-in has ended: its buttons may take their actions.</summary>
    protected static bool FadedIn => Driver.IsCanvasFadeInEnd(Driver.DialogLayer);

    /// <summary>Once the fade-out has ended, ends the dialog with <see cref="m_Result"/> (only the first time).</summary>
    protected void EndWhenFadedOut()
    {
        if (_ended || !Driver.IsCanvasFadeOutEnd(Driver.DialogLayer)) return;
        _ended = true;
        Bridge.BackBtn.DialogEnd();
        Bridge.Instance.DialogEnd(m_Result);
    }
}
