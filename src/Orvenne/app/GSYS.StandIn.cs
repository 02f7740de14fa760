namespace Orvenne;

// The root component. Its frame loop comes with its own files; the core object copies its
// language flag here.
public partial class GSYS
{
    public static bool japan = true;
}
