global using Btl07_Result01_Controller = Orvenne.JkGUI.DropItemWindowController;
namespace Orvenne.JkGUI;

// Screen code Btl07_Result01_Controller.
/// <summary>
/// Drives the drop-item window: wires the "Item Info" button (it asks the core for the detailed lists) and
/// grows the window in. Keys stay with the core's result control.
/// </summary>
public sealed class DropItemWindowController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public DropItemWindowView? m_View;
    public EPhase m_Phase;
    private int _closeFrames;

    public override void Setup()
    {
        m_View = ViewBase as DropItemWindowView;
        m_Phase = EPhase.Init;
    }

    public override void Run()
    {
        if (m_View == null) return;
        if (m_Phase == EPhase.Init)
        {
            if (!m_View.ButtonWired) m_View.SyousaiButton?.SetOnClickListener(ShowDetails);
            m_Phase = EPhase.Run;
        }
        if (m_Phase != EPhase.Run) return;
        m_View.FrameAnimetion();
        BattleResultView.CloseFade(m_View.Object, ref _closeFrames);
    }

    public void OnClickButton(int id) => ShowDetails(id);

    /// <summary>The "Item Info" button's press: the core opens the detailed lists.</summary>
    public static readonly Action<int> ShowDetails = static _ => Bridge.Menu.SyousaiSel = 1;

    public void Refresh() { }
}
