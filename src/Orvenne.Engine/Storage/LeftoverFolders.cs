namespace Orvenne.Engine.Storage;

/// <summary>
/// Folders named PREFIX + process id that a run makes in the temporary folder and removes at its end:
/// a run killed before its clean-up finished leaves its folder, which the next run removes.
/// </summary>
public static class LeftoverFolders
{
    /// <summary>Removes the folders PREFIX + process id under <paramref name="parent"/> whose process no longer runs.</summary>
    public static void Remove(string parent, string prefix)
    {
        string[] dirs;
        try
        {
            dirs = Directory.GetDirectories(parent, prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string dir in dirs)
        {
            if (!int.TryParse(Path.GetFileName(dir).AsSpan(prefix.Length), out int pid) || pid == Environment.ProcessId || Runs(pid)) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private static bool Runs(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
