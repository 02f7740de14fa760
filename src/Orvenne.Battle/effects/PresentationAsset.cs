namespace Orvenne.Battle;

/// <summary>
/// Loading of the battle's presentation data assets ("efe/work", "BattleEnemyTable", "AnimationCurveTable"):
/// read by resource name on first use and kept. A missing or damaged asset is logged once and not read again on
/// every access (a look-up runs many times a frame): it is tried again only after data packages were installed,
/// which may have brought it.
/// </summary>
public static class PresentationAsset
{
    /// <summary>Counts the installations of data packages in this run.</summary>
    public static int PackageGeneration { get; private set; }

    /// <summary>Called when data packages were installed: assets that were missing are tried again.</summary>
    public static void PackagesInstalled() => PackageGeneration++;

    /// <summary>How a resource's bytes are found (tests hand in their own).</summary>
    public static Func<string, byte[]?> Read { get; set; } = name => GameFiles.LoadBytes(name);

    /// <summary>
    /// The asset of that name parsed by <paramref name="parse"/> (which throws <see cref="FormatException"/> with a
    /// reason for a damaged one); null when it is missing or damaged, with one log line, and then null again without
    /// reading until the next package installation.
    /// </summary>
    public static T? Load<T>(string name, ref int failedGeneration, Func<byte[], T> parse) where T : class
    {
        if (failedGeneration == PackageGeneration) return null;
        byte[]? bytes = Read(name);
        string? error = null;
        if (bytes == null) error = "not found";
        else
        {
            try
            {
                return parse(bytes);
            }
            catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or InvalidOperationException or KeyNotFoundException)
            {
                error = "damaged: " + e.Message;
            }
        }
        failedGeneration = PackageGeneration;
        EngineLog.Warn($"data asset \"{name}\" {error}; the battle goes on without it");
        return null;
    }

    /// <summary>A look-up outside a list: logged once per list and index.</summary>
    internal static void OutsideList(string asset, string list, int index, int count) =>
        EngineLog.WarnOnce($"data asset \"{asset}\": {list} has no entry {index} ({count} entries); a default is used");
}
