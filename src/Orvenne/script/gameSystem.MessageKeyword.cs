namespace Orvenne;

// The keyword command "%c(KEY=v,...,KEY=v)" of a message text.
public partial class gameSystem
{
    /// <summary>"%c(...)" at i; returns the index after the closing ")".</summary>
    private int MkKeywordCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt) => MkSkipList(s, i);
}
