using System.Runtime.CompilerServices;
using Orvenne.App;
using Orvenne.Engine.Storage;

namespace Orvenne.Tests.TestSupport;

/// <summary>
/// Every temporary folder of a test run lies in one folder of its own, removed when the run ends:
/// the temp path of the process points there. Records and settings go to a storage folder inside it;
/// then the start values of the game's statics (that folder included) are recorded for the harness
/// to reset to.
/// </summary>
internal static class TestStorage
{
    public static string Root { get; private set; } = "";
    public static string Dir { get; private set; } = "";

    [ModuleInitializer]
    internal static void Init()
    {
        Root = TempRoot.Enter("orvenne-tests-");
        Dir = Path.Combine(Root, "storage");
        Directory.CreateDirectory(Dir);
        CHK_GSYS.Storage = new StorageFolder(Dir);
        GameStatics.Capture();
    }
}

/// <summary>
/// Points the process's temp path at a folder of its own and removes that folder when the process ends;
/// the folders of earlier runs whose process is gone (killed before its clean-up finished) go first.
/// </summary>
internal static class TempRoot
{
    public static string Enter(string prefix)
    {
        Orvenne.Engine.Storage.LeftoverFolders.Remove(Path.GetTempPath(), prefix);
        string root = Path.Combine(Path.GetTempPath(), prefix + Environment.ProcessId);
        Directory.CreateDirectory(root);
        Environment.SetEnvironmentVariable("TMPDIR", root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return root;
    }
}
