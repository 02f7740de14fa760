namespace Orvenne.Battle;

// The loaded battle enemy table and its look-ups.
public sealed partial class BattleEnemyTable
{
    private static BattleEnemyTable? table;
    private static int tableFailed = -1;
    private static readonly BattleEnemyTable Empty = new();

    /// <summary>The asset, loaded on first use and kept; an empty table (not kept) while it cannot be read.</summary>
    public static BattleEnemyTable Get() => table ?? (table = PresentationAsset.Load(ResourceName, ref tableFailed, Parse)) ?? Empty;

    /// <summary>The shadow of an image; outside the table no offset and a unit scale (logged once).</summary>
    public BattleRect Shadow(int image)
    {
        if (ShadowOf(image) is { } r) return r;
        if (this != Empty) PresentationAsset.OutsideList(ResourceName, "shadow_tbl", image, shadow_tbl.Count);
        return new BattleRect(0, 0, 1, 1);
    }

    /// <summary>Forgets the loaded asset (tests).</summary>
    internal static void Reset()
    {
        table = null;
        tableFailed = -1;
    }
}
