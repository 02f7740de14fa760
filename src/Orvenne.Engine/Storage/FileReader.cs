namespace Orvenne.Engine.Storage;

/// <summary>Opens files for reading only (writes go through <see cref="AtomicFile"/>).</summary>
public static class FileReader
{
    /// <summary>
    /// Opens an existing file for reading; with <paramref name="shareWrite"/> others may write it
    /// meanwhile (a settings file that is replaced atomically).
    /// </summary>
    public static FileStream Open(string path, bool shareWrite = false) =>
        new(path, FileMode.Open, FileAccess.Read, shareWrite ? FileShare.ReadWrite : FileShare.Read, 1 << 16);

    /// <summary>The first byte of a file: 0 for an empty file, -1 when it cannot be read.</summary>
    public static int FirstByte(string path)
    {
        try
        {
            using var fs = Open(path, shareWrite: true);
            int b = fs.ReadByte();
            return b < 0 ? 0 : b;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return -1;
        }
    }
}
