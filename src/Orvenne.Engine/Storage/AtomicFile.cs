namespace Orvenne.Engine.Storage;

/// <summary>
/// Whole-file replacement that never leaves a half-written file: the bytes go to a temporary file in the
/// same folder, are flushed to the disk, and only then is the temporary file moved over the target.
/// On any failure the old file is left as it was, the temporary file is removed and false is returned.
/// </summary>
public static class AtomicFile
{
    /// <summary>Test hook: called with the target path after the temporary file is written, before the
    /// replace. Throwing from it simulates a failure at the last moment.</summary>
    internal static Action<string>? BeforeCommit { get; set; }

    /// <summary>Test hook: called with the target path before any byte is written.</summary>
    internal static Action<string>? BeforeWrite { get; set; }

    public static bool Write(string path, ReadOnlySpan<byte> data)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            EngineLog.Error($"write {path}: bad path ({e.Message})");
            return false;
        }

        string dir = Path.GetDirectoryName(full) ?? ".";
        string tmp = Path.Combine(dir, "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp");
        try
        {
            BeforeWrite?.Invoke(full);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                fs.Write(data);
                fs.Flush(flushToDisk: true);
            }
            BeforeCommit?.Invoke(full);
            File.Move(tmp, full, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            TryDelete(tmp);
            EngineLog.Error($"write {full} failed, old file kept: {e.Message}");
            return false;
        }
    }

    private static void TryDelete(string tmp)
    {
        try
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
        catch (Exception)
        {
            // The temporary name is unique; a leftover cannot harm the target.
        }
    }
}
