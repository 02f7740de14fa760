using System.Runtime.CompilerServices;

namespace Orvenne.Engine.Tests;

/// <summary>Every temporary folder of an engine test run lies in one folder, removed when the run ends.</summary>
internal static class TestTempRoot
{
    [ModuleInitializer]
    internal static void Init()
    {
        string root = Path.Combine(Path.GetTempPath(), "orvenne-engine-tests-" + Environment.ProcessId);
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
