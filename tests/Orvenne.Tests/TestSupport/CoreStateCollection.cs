using Orvenne.Engine.Storage;

namespace Orvenne.Tests.App;

/// <summary>
/// Tests that build the core object or switch the game tables change class-wide state (the working
/// table references, the language flag), so they run one at a time. Beside them run only the test
/// classes in no collection, which touch no class-wide state (source checks, parsers, plain rules); the
/// other collections of class-wide state run alone once these are done. A test class that builds a
/// core, fills the text banks or sets any static belongs here or in one of those collections. Each test
/// here starts from the game's class-wide state as the process started (the test framework resets it
/// first, see TestClaims.cs), and the test run shares these tests among several processes, so a test
/// never relies on what another left behind.
/// </summary>
[CollectionDefinition(Name)]
public sealed class CoreStateCollection
{
    public const string Name = "Core state";

    private static readonly object Gate = new();
    private static bool _storageSet;

    /// <summary>A core object whose private storage is an empty temporary folder (no language file).</summary>
    public static gameSystem NewCore()
    {
        lock (Gate)
        {
            if (!_storageSet)
            {
                string dir = Path.Combine(Path.GetTempPath(), "orvenne-core-tests-" + Environment.ProcessId);
                Directory.CreateDirectory(dir);
                CHK_GSYS.Storage = new StorageFolder(dir);
                _storageSet = true;
            }
        }
        return new gameSystem();
    }
}
