namespace Orvenne.JkGUI;

/// <summary>
/// Drives the drop-item window: wires the "Item Info" button (it asks the core for the detailed lists) and
/// grows the window in. Keys stay with the core's result control.
/// </summary>
public sealed class Btl07_Result01_Controller : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public Btl07_Result01_View? m_View;
    public EPhase m_Phase;
    private int _closeFrames;

    public override void Setup()
    {
        m_View = ViewBase as Btl07_Result01_View;
        m_Phase = EPhase.Init;
    }

    public override void Run()
    {
        if (m_View == null) return;
        if (m_Phase == EPhase.Init)
        {
            m_View.SyousaiButton?.SetOnClickListener(OnClickButton);
            m_Phase = EPhase.Run;
        }
        if (m_Phase != EPhase.Run) return;
        m_View.FrameAnimetion();
        Btl07_Result_View.CloseFade(m_View.Object, ref _closeFrames);
    }

    public void OnClickButton(int id) => Bridge.Menu.SyousaiSel = 1;

    public void Refresh() { }
}
