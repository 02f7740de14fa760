namespace Orvenne;

// The least of the scripted view moves that the scrolling asks, until they are written: a view move
// runs while an offset is left or the straight-line move has not reached its target.
public partial class gameSystem
{
    public bool IsViewMove() => m_ViewMoveX != 0 || m_ViewMoveY != 0;

    public bool IsMoveViewPosition() => m_ViewPosition != m_TargetViewPosition;
}
