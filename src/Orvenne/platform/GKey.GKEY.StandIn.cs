namespace Orvenne.GKey;

// The input device reader. Until the input layer is written, init only counts its calls.
public static partial class GKEY
{
    public static int initCount;

    public static void init() => initCount++;
}
