namespace Orvenne.Engine.Storage;

/// <summary>
/// Opens files for reading only (writes go through <see cref="AtomicFile"/>). Every read of the game's
/// files comes here: a file of no length (as a pipe, a device or a link to one reads) is never opened,
/// since opening a pipe waits for a writer for ever and a device such as /dev/zero never ends, and a
/// whole-file read takes at most a limit.
/// </summary>
public static class FileReader
{
    /// <summary>The most bytes a whole-file read takes unless the caller asks for less.</summary>
    public const long DefaultLimit = 32L << 20;

    /// <summary>
    /// Opens an existing file for reading; with <paramref name="shareWrite"/> others may write it
    /// meanwhile (a settings file that is replaced atomically). A file of no length (or a pipe or a
    /// device in a file's place) throws <see cref="IOException"/> without being opened.
    /// </summary>
    /// <remarks>A <paramref name="bufferSize"/> of 0 reads straight into the caller's arrays (for reads of whole entries).</remarks>
    public static FileStream Open(string path, bool shareWrite = false, int bufferSize = 1 << 16)
    {
        if (LengthOf(path) == 0) throw new IOException($"{Path.GetFileName(path)} is empty or not a regular file");
        FileTraffic.Reading(path);
        return new(path, FileMode.Open, FileAccess.Read, shareWrite ? FileShare.ReadWrite : FileShare.Read, bufferSize);
    }

    /// <summary>
    /// The whole file, of at most <paramref name="limit"/> bytes (a longer one throws <see cref="IOException"/>);
    /// a file of no length (or a pipe or a device in its place) reads as empty without being opened.
    /// </summary>
    public static byte[] ReadAll(string path, long limit = DefaultLimit)
    {
        long length = LengthOf(path);
        if (length == 0) return [];
        if (length > limit) throw new IOException($"{Path.GetFileName(path)} is over {limit} bytes");
        return StorageFolder.ReadAtMost(path, length);
    }

    /// <summary>
    /// Reads the whole file into the start of <paramref name="buffer"/> without a new array and returns its
    /// length; a file longer than the buffer is not read (its length, over buffer.Length, tells so). A file of
    /// no length (or a pipe or a device in its place) reads as 0 without being opened.
    /// </summary>
    public static int ReadInto(string path, byte[] buffer)
    {
        long length = LengthOf(path);
        if (length == 0) return 0;
        if (length > buffer.Length) return (int)Math.Min(length, int.MaxValue);
        return ReadStart(path, buffer.AsSpan(0, (int)length));
    }

    /// <summary>Fills <paramref name="into"/> from the start of the file, straight from the disk; the bytes read
    /// (fewer when the file is shorter).</summary>
    internal static int ReadStart(string path, Span<byte> into)
    {
        FileTraffic.Reading(path);
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        return f.ReadAtLeast(into, into.Length, throwOnEndOfStream: false);
    }

    /// <summary>The first byte of a file: 0 for an empty file (or a pipe or a device), -1 when it cannot be read.</summary>
    public static int FirstByte(string path)
    {
        try
        {
            if (LengthOf(path) == 0) return 0;
            using var fs = Open(path, shareWrite: true);
            int b = fs.ReadByte();
            return b < 0 ? 0 : b;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return -1;
        }
    }

    /// <summary>
    /// Why a file named on a command line cannot be read whole, in a few words ("no such file", "a folder", "empty or
    /// not a regular file", "over N bytes"); null when it can. Tools check their input files with it before any work.
    /// </summary>
    public static string? Refusal(string path, long limit = DefaultLimit)
    {
        if (Directory.Exists(path)) return "a folder, not a file";
        try
        {
            long length = LengthOf(path);
            if (length == 0) return "empty or not a regular file (a pipe or a device reads as one)";
            return length > limit ? $"over {limit} bytes" : null;
        }
        catch (FileNotFoundException)
        {
            return "no such file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>The whole file as UTF-8 text, read as <see cref="ReadAll"/> reads it.</summary>
    public static string ReadAllText(string path, long limit = DefaultLimit) => System.Text.Encoding.UTF8.GetString(ReadAll(path, limit)).TrimStart('\uFEFF');

    /// <summary>The file a path leads to through links: the size that counts is its (a pipe's and a device's is 0).</summary>
    internal static FileInfo? Target(string path)
    {
        var link = new FileInfo(path);
        return link.LinkTarget != null ? link.ResolveLinkTarget(returnFinalTarget: true) as FileInfo : link;
    }

    // The length of the file a path leads to (through links); a pipe's and a device's is 0.
    private static long LengthOf(string path)
    {
        if (Target(path) is not { Exists: true } info) throw new FileNotFoundException($"{Path.GetFileName(path)} not found", path);
        return info.Length;
    }
}
