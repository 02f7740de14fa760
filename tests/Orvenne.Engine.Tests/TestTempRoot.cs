using System.Runtime.CompilerServices;

namespace Orvenne.Engine.Tests;

/// <summary>
/// Every temporary folder of an engine test run lies in one folder, removed when the run ends; the
/// folders of earlier runs whose process is gone go first.
/// </summary>
internal static class TestTempRoot
{
    [ModuleInitializer]
    internal static void Init()
    {
        const string prefix = "orvenne-engine-tests-";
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
    }
}
