using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;

namespace Orvenne.Platform;

/// <summary>
/// Where the game's files are: its one resource lookup (built-in resources, scripts, character tables and text
/// fillings; the start-up code hands in the engine's store, which follows --content-dir) and its private storage
/// folder (the language file and the text override files). The resource reader (<c>sysFile.Resources</c>) and
/// the start-up's language choice (<c>CHK_GSYS.Storage</c>) name the same two.
/// </summary>
public static class GameFiles
{
    private static ResourceStore? _resources;
    private static StorageFolder? _storage;

    /// <summary>The game's one resource lookup.</summary>
    public static ResourceStore Resources
    {
        get => _resources ??= new ResourceStore(ResourceStore.DefaultContentDir());
        set => _resources = value;
    }

    /// <summary>
    /// The bytes of a resource by its name, as the game finds them: from an installed data package that holds it,
    /// else from the built-in resources; null when neither has it. Until the game hands in its reader (as its
    /// assembly loads), only the built-in resources.
    /// </summary>
    public static Func<string, byte[]?> LoadBytes { get; set; } = name => Resources.BuiltinExists(name) ? Resources.LoadBuiltin(name) : null;

    /// <summary>The private storage folder holding the language file and the override files.</summary>
    public static StorageFolder Storage
    {
        get => _storage ??= new StorageFolder(StorageFolder.DefaultRoot());
        set => _storage = value;
    }
}
