using System.Text.RegularExpressions;

namespace Orvenne.Engine.Storage;

/// <summary>
/// Whole-file replacement that never leaves a half-written file: the bytes go to a temporary file in the
/// same folder, are flushed to the disk, and only then is the temporary file moved over the target.
/// On any failure the old file is left as it was, the temporary file is removed and false is returned.
/// This is the one place that writes files: the build refuses direct writes anywhere else.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>Test hook: called with the target path after the temporary file is written, before the
    /// replace. Throwing from it simulates a failure at the last moment.</summary>
    internal static Action<string>? BeforeCommit { get; set; }

    /// <summary>Test hook: called with the target path before any byte is written.</summary>
    internal static Action<string>? BeforeWrite { get; set; }

    /// <summary>Replaces the file with <paramref name="data"/>; false (one log line, old file kept) on failure.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> data)
    {
        if (TryWrite(path, data, out string? error)) return true;
        EngineLog.Error($"write {path} failed, old file kept: {error}");
        return false;
    }

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> writes to the stream it is given; false with
    /// the reason on failure (nothing logged: the caller decides), the old file kept and no temporary
    /// file left behind.
    /// </summary>
    public static bool TryWrite(string path, Action<Stream> write, out string? error) =>
        Replace(path, write, static (s, w) => w(s), 1 << 16, out error);

    /// <summary>
    /// Replaces the file with <paramref name="data"/> written in one piece (no buffer of its own, no copy of
    /// the bytes, so a save made while playing leaves next to nothing for the collector); false with the
    /// reason on failure, as <see cref="TryWrite(string, Action{Stream}, out string?)"/>.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> data, out string? error) =>
        Replace(path, data, static (s, d) => s.Write(d), 0, out error);

    private delegate void Writer<T>(Stream s, T state) where T : allows ref struct;

    private static bool Replace<T>(string path, T state, Writer<T> write, int bufferSize, out string? error) where T : allows ref struct
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"bad path ({e.Message})";
            return false;
        }

        string dir = Path.GetDirectoryName(full) ?? ".";
        string tmp = Path.Combine(dir, TemporaryName(Path.GetFileName(full)));
        try
        {
            BeforeWrite?.Invoke(full);
            FileTraffic.Opened();
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize))
            {
                write(fs, state);
                fs.Flush(flushToDisk: true);
            }
            BeforeCommit?.Invoke(full);
            File.Move(tmp, full, overwrite: true);
            error = null;
            return true;
        }
        catch (Exception e)
        {
            TryDelete(tmp);
            error = e.Message;
            return false;
        }
    }

    /// <summary>Replaces <paramref name="target"/> with a copy of <paramref name="source"/>, read as a stream.</summary>
    public static bool Copy(string source, string target, out string? error) =>
        TryWrite(target, s =>
        {
            using var src = FileReader.Open(source);
            src.CopyTo(s, 1 << 20);
        }, out error);

    /// <summary>The temporary name a write of <paramref name="fileName"/> uses: ".NAME.&lt;12 hex&gt;.tmp".</summary>
    public static string TemporaryName(string fileName) => "." + fileName + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";

    /// <summary>
    /// True for a name made by <see cref="TemporaryName"/>, or by the writers before it (eight hex
    /// digits, with or without the leading dot), and only such names.
    /// </summary>
    public static bool IsTemporaryName(string fileName) => TemporaryPattern().IsMatch(fileName);

    [GeneratedRegex(@"^\.?[^/\\]+\.[0-9a-f]{8}(?:[0-9a-f]{4})?\.tmp$")]
    private static partial Regex TemporaryPattern();

    /// <summary>
    /// Deletes the temporary files a write left behind in <paramref name="folder"/> when it was killed
    /// before its rename (only names of <see cref="IsTemporaryName"/>, not in subfolders); returns how many.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        int removed = 0;
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder))
            {
                if (!IsTemporaryName(Path.GetFileName(path))) continue;
                try
                {
                    File.Delete(path);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Still in use or not ours to delete: left for the next start.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No folder yet, or not readable: nothing to clean.
        }
        return removed;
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
