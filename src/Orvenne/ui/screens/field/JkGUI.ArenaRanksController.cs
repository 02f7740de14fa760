global using Game01_Arena02_Controller = Orvenne.JkGUI.ArenaRanksController;
namespace Orvenne.JkGUI;

// Screen code Game01_Arena02_Controller.
/// <summary>
/// The arena's rank screen controller: one frame of opening, the focus over the ranks (rank 0 first), the
/// back key returning to the cup screen with this cup selected, and a confirmed challenge ending the screens
/// while the core takes the fee and starts the arena battle.
/// </summary>
public sealed class ArenaRanksController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, SetBtl = 2, Exit = 3 }

    public EPhase m_Phase;
    private ArenaRanksView? m_View;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Setup()
    {
        m_View = (ArenaRanksView)ViewBase!;
        m_View.DisableButton = true;
        m_Phase = EPhase.Init;
    }

    public override void Run()
    {
        var v = m_View!;
        var b = Bridge.Instance;
        if (FieldScreenParts.BackPressed(Layer, m_Phase == EPhase.Run, m_Phase == EPhase.Exit))
        {
            v.DisableButton = true;
            b.JkGUIChange(Config.EPrefab.Game01_Arena, Layer, v.selectCup, ETransition.None);
            m_Phase = EPhase.Exit;
        }
        v.Run();
        if ((v.IsSetBtl || m_Phase == EPhase.SetBtl) && m_Phase != EPhase.Exit)
        {
            v.IsSetBtl = false;
            v.DisableButton = true;
            Bridge.FadeSpeed = Driver.FadeSpd;
            b.JkGUIEnd(ETransition.FadeLayer, false);
            v.InfoArena?.SetAreaBtlDate(v.selectCup, v.selectRank);
            m_Phase = EPhase.Exit;
        }
        if (m_Phase != EPhase.Init || OpeningWait()) return;
        v.DisableButton = false;
        m_Phase = EPhase.Run;
        if (Focus is not { } f) return;
        FieldScreenParts.FocusButtons(f, Layer, v.m_RankButtonList, v.rankButttonClick, false, true);
        f.FocusSet(v.GetButton(0), InputFocus.FocusType.FocusCursor, true);
    }

    public void UpdateViewInfo() { }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
