namespace Orvenne.GTEXTX;

/// <summary>Bank X: six named texts of a display-mode option; nothing reads them.</summary>
public static partial class TEXTX
{
}
