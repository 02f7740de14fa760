namespace Orvenne;

/// <summary>The colours of the battle map's renderers as its materials give them ("_Color"), per renderer index.</summary>
public partial class GSYS
{
    public const int BtlMapColorMax = 150;
    public static readonly Vector4[] btlMapColor = new Vector4[BtlMapColorMax];
    public static readonly bool[] isBtlMapColorSet = new bool[BtlMapColorMax];
}
