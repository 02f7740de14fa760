namespace Orvenne;

// Inline jump, message-call, conditional-jump and warp commands of a message text.
public partial class gameSystem
{
    /// <summary>"%J", "%R" and "%Z" at i; returns the index after the command.</summary>
    private int MkJumpCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt, char letter) => MkSkipList(s, i);

    /// <summary>"%j(...)" at i; returns the index after the command.</summary>
    private int MkIfJumpCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt) => MkSkipList(s, i);

    /// <summary>"%t(...)" at i; returns the index after the command.</summary>
    private int MkWarpCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt) => MkSkipList(s, i);
}
