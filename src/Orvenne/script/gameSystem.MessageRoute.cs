namespace Orvenne;

// The movement command of a message text: builds a route for a field character or the view.
public partial class gameSystem
{
    /// <summary>"%m..." at i; returns the index after the command.</summary>
    private int MkMoveCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt) => MkSkipList(s, i);
}
