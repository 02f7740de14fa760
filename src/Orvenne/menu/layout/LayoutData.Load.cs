using Orvenne.Engine.Resources;
using Orvenne.Platform;

namespace Orvenne.Menu;

// Finding, loading and keeping the layout asset: the built-in resource "LayoutData", read once on
// first use and kept for the whole run. A missing or damaged asset is a broken installation: it
// stops the start with one line naming the resource (GameLauncher checks it before the first
// frame), and a later reader gets the same error as an exception, never an empty record.
public sealed partial class LayoutData
{
    /// <summary>The loaded root; empty until the first call of <see cref="GetLayout"/>.</summary>
    private static LayoutData? m_instance;

    /// <summary>How many times the asset was read (tests).</summary>
    internal static int LoadCount { get; private set; }

    /// <summary>The root record, loaded from the game's resources on first use.</summary>
    public static LayoutData GetLayout() => m_instance ??= Load(sysFile.Resources);

    /// <summary>The same as <see cref="GetLayout"/>.</summary>
    public static LayoutData Get() => GetLayout();

    /// <summary>Loads the asset from <paramref name="store"/> and keeps it (the start-up check).</summary>
    public static void Preload(ResourceStore store) => m_instance = Load(store);

    /// <summary>Reads the asset from a resource store; <see cref="LayoutAssetException"/> when it is missing or damaged.</summary>
    public static LayoutData Load(ResourceStore store)
    {
        LoadCount++;
        byte[]? bytes = store.BuiltinExists(ResourceName) ? store.LoadBuiltin(ResourceName) : null;
        if (bytes == null)
            throw new LayoutAssetException($"the built-in resource \"{ResourceName}\" is missing from {store.BuiltinDir} (the menus' layout asset; rebuild the game's content)");
        var errors = new List<string>();
        LayoutData? root = LayoutReader.Read(bytes, errors);
        if (root == null)
            throw new LayoutAssetException($"the built-in resource \"{ResourceName}\" is damaged: {errors[0]}"
                + (errors.Count > 1 ? $" (and {errors.Count - 1} more)" : ""));
        return root;
    }
}

/// <summary>The layout asset cannot be read: the message names the resource and the first fault.</summary>
public sealed class LayoutAssetException(string message) : Exception(message);
