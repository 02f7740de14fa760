using System.Runtime.CompilerServices;
using Orvenne.Engine.Storage;

namespace Orvenne.Tests.TestSupport;

/// <summary>
/// Keeps every record and setting the tests write in a temporary folder, then records the start
/// values of the game's statics (the folder included) for the harness to reset to.
/// </summary>
internal static class TestStorage
{
    public static readonly string Dir = Path.Combine(Path.GetTempPath(), "orvenne-script-tests-" + Environment.ProcessId);

    [ModuleInitializer]
    internal static void Init()
    {
        Directory.CreateDirectory(Dir);
        CHK_GSYS.Storage = new StorageFolder(Dir);
        GameStatics.Capture();
    }
}
