/*
 * Steps the cup screen through its phases. Setup locks the view's clicks, Run holds Init until
 * OpeningWait lets go, then unlocks them and hands the cups to the input focus, and the back key
 * ends the arena. Setup must come before Run, which takes m_View as set.
 */
global using Game01_Arena_Controller = Orvenne.JkGUI.ArenaCupsController;
namespace Orvenne.JkGUI;

// Screen code Game01_Arena_Controller.
/// <summary>The arena's cup screen controller: one frame of opening, the focus over the cups, the back key leaving the arena.</summary>
public sealed class ArenaCupsController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public EPhase m_Phase;
    public int m_Selected;
    private ArenaCupsView? m_View;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Setup()
    {
        m_View = (ArenaCupsView)ViewBase!;
        m_View.DisableButton = true;
        m_Phase = EPhase.Init;
        Bridge.BackBtn.Init(false);
    }

    public override void Run()
    {
        var v = m_View!;
        var b = Bridge.Instance;
        if (FieldScreenParts.BackPressed(Layer, m_Phase == EPhase.Run, m_Phase == EPhase.Exit))
        {
            Bridge.BackBtn.End();
            v.InfoArena?.ArenaEnd();
            b.JkGUIEnd(ETransition.None, false);
            m_Phase = EPhase.Exit;
        }
        v.Run();
        // Init alone gets past this line, so the cups are handed to the focus once per Setup.
        if (m_Phase != EPhase.Init || OpeningWait()) return;
        v.DisableButton = false;
        m_Phase = EPhase.Run;
        if (Focus is not { } f) return;
        FieldScreenParts.FocusButtons(f, Layer, v.m_CupList, v.cupButttonClick, true, false);
        // In click play no cup takes the focus at opening.
        if (Driver.KeyInputFlag) f.FocusSet(v.GetButton(v.m_Selected), InputFocus.FocusType.FocusCursor, true);
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
