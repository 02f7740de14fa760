namespace Orvenne;

/// <summary>Battle data was released for a suspension and must be rebuilt once the images are set again.</summary>
public partial class GSYS
{
    public static bool suspendReleaseModeBtl;
}
