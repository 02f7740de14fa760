namespace Orvenne;

// Inline speaker and portrait commands of a message text.
public partial class gameSystem
{
    /// <summary>"%Nnnn" at i; returns the index after the command.</summary>
    private int MkSpeakerCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt) => Math.Min(s.Length, i + 5);

    /// <summary>"%hPCC" at i; returns the index after the command.</summary>
    private int MkBupPosCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt) => Math.Min(s.Length, i + 5);

    /// <summary>"%lPCCFFMM" at i; returns the index after the command.</summary>
    private int MkBupFaceCmd(GameLib app, MarkupPen p, string s, int i, int put_cnt) => Math.Min(s.Length, i + 9);
}
