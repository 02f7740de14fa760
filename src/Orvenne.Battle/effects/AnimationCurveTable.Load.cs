namespace Orvenne.Battle;

// The loaded curve table. While the asset cannot be read every curve is the straight line.
public sealed partial class AnimationCurveTable
{
    private static AnimationCurveTable? table;
    private static int tableFailed = -1;
    private static readonly AnimationCurveTable Empty = new();

    /// <summary>The asset, loaded on first use and kept; an empty table (not kept) while it cannot be read.</summary>
    public static AnimationCurveTable Get() => table ?? (table = PresentationAsset.Load(ResourceName, ref tableFailed, Parse)) ?? Empty;

    /// <summary>Curve <paramref name="typeID"/> at <paramref name="value"/>; a curve number outside the table is the straight line (logged once).</summary>
    public static float GetValue(int typeID, float value)
    {
        var t = Get();
        if ((uint)typeID >= (uint)t.curves.Count && t != Empty) PresentationAsset.OutsideList(ResourceName, "curves", typeID, t.curves.Count);
        return t.Evaluate(typeID, value);
    }

    /// <summary>Forgets the loaded asset (tests).</summary>
    internal static void Reset()
    {
        table = null;
        tableFailed = -1;
    }
}
