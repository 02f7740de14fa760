namespace Orvenne.JkGUI;

/// <summary>
/// An explanation standing over a shop screen: the screen under it takes no input while it stands, it takes the
/// back key after five frames, and back closes it and gives the screen under it its input again.
/// </summary>
public abstract class ShopExplanationController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public EPhase m_Phase;
    public int m_MotherLayer;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_MotherLayer = Layer - 1;
        Bridge.Instance.SetInteractable(m_MotherLayer, false);
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    public override void Run()
    {
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase == EPhase.Run)
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            int mother = m_MotherLayer;
            Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () => Bridge.Instance.SetInteractable(mother, true));
            m_Phase = EPhase.Exit;
            return;
        }
        if (m_Phase == EPhase.Init && !OpeningWait()) m_Phase = EPhase.Run;
    }
}
