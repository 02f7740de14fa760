namespace Orvenne.Engine.Storage;

public enum ReadStatus { Ok, Missing, Short, Error }

/// <summary>Result of reading a whole file. <see cref="Data"/> holds what was read (empty when missing).</summary>
public readonly record struct ReadResult(ReadStatus Status, byte[] Data, string? Error = null)
{
    public bool Ok => Status == ReadStatus.Ok;
}

/// <summary>The game's private storage folder (saves, settings). Every write is atomic.</summary>
/// <remarks>Files are addressed by plain names ("savedata0", "language"): a name that holds a path
/// separator, is "." or "..", is rooted or holds control characters is refused.</remarks>
public sealed class StorageFolder
{
    public StorageFolder(string root)
    {
        Root = Path.GetFullPath(root);
        try
        {
            Directory.CreateDirectory(Root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still starts; every write reports its failure.
            EngineLog.Error($"storage folder {Root} cannot be created: {e.Message}");
        }
    }

    public string Root { get; }

    /// <summary>
    /// Null when files can be written into the folder (a probe file is written and removed), else the
    /// reason: a folder that cannot be written loses every save and setting, so the game does not start on it.
    /// </summary>
    public string? WriteProblem()
    {
        string probe = Path.Combine(Root, ".write-check-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(Root);
            // The probe's byte goes to the disk, where a full disk refuses it.
            using (var fs = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Stream s = ProbeStreamFilter?.Invoke(fs) ?? fs;
                s.WriteByte(0);
                s.Flush();
                fs.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A probe made but not written (a full disk) is not left behind.
            try
            {
                if (File.Exists(probe)) File.Delete(probe);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warn($"storage folder {Root}: the write check {Path.GetFileName(probe)} could not be removed ({again.Message})");
            }
            return e.Message;
        }
    }

    /// <summary>Test hook: wraps the stream the write check writes through (a failing stream stands for a full disk).</summary>
    internal static Func<Stream, Stream>? ProbeStreamFilter { get; set; }

    /// <summary>The platform default: the local application data folder + "Orvenne" (~/.local/share/Orvenne).</summary>
    public static string DefaultRoot()
    {
        string baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
        {
            // No home folder (a bare service account): keep the data beside the program.
            baseDir = AppContext.BaseDirectory;
        }
        return Path.Combine(baseDir, "Orvenne");
    }

    /// <summary>True when <paramref name="name"/> is a plain file name that stays inside the folder.</summary>
    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name == "..") return false;
        if (name.Length > 200) return false;
        foreach (char c in name)
        {
            if (c == '/' || c == '\\' || c == ':' || char.IsControl(c)) return false;
        }
        return !Path.IsPathRooted(name) && name.Trim().Length == name.Length;
    }

    /// <summary>The most bytes a read takes of a file unless the caller asks for less.</summary>
    public const long DefaultReadLimit = 32L << 20;

    /// <summary>
    /// Reads a whole file. With <paramref name="expectedLength"/> >= 0 a shorter file reads as <see cref="ReadStatus.Short"/>.
    /// At most <paramref name="limit"/> + 1 bytes are read (a longer file reads as that much, which no length
    /// check passes), and a file of no length is not opened at all: a pipe or a device put in a file's
    /// place reads as empty instead of blocking the start or filling the memory.
    /// </summary>
    public ReadResult Read(string name, int expectedLength = -1, long limit = DefaultReadLimit)
    {
        if (!IsValidName(name))
        {
            EngineLog.Error($"storage read refused: bad file name \"{name}\"");
            return new ReadResult(ReadStatus.Error, Array.Empty<byte>(), "bad file name");
        }
        string path = Path.Combine(Root, name);
        try
        {
            if (FileReader.Target(path) is not { Exists: true } info) return new ReadResult(ReadStatus.Missing, Array.Empty<byte>());
            byte[] data = info.Length == 0 ? [] : ReadAtMost(path, Math.Min(info.Length, limit + 1));
            if (expectedLength >= 0 && data.Length < expectedLength)
                return new ReadResult(ReadStatus.Short, data, $"{data.Length} of {expectedLength} bytes");
            return new ReadResult(ReadStatus.Ok, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e is FileNotFoundException or DirectoryNotFoundException)
                return new ReadResult(ReadStatus.Missing, Array.Empty<byte>());
            EngineLog.Error($"storage read {name}: {e.Message}");
            return new ReadResult(ReadStatus.Error, Array.Empty<byte>(), e.Message);
        }
    }

    /// <summary>
    /// Reads a file as <see cref="Read"/> does into <paramref name="buffer"/> instead of a new array: at most
    /// buffer.Length bytes (a longer file reads as that much), their count in <paramref name="length"/>
    /// (0 unless the status is <see cref="ReadStatus.Ok"/>). For reads repeated in play, such as the
    /// record a save replaces.
    /// </summary>
    public ReadStatus ReadInto(string name, byte[] buffer, out int length)
    {
        length = 0;
        if (!IsValidName(name))
        {
            EngineLog.Error($"storage read refused: bad file name \"{name}\"");
            return ReadStatus.Error;
        }
        string path = Path.Combine(Root, name);
        try
        {
            if (FileReader.Target(path) is not { Exists: true } info) return ReadStatus.Missing;
            if (info.Length == 0) return ReadStatus.Ok;
            length = FileReader.ReadStart(path, buffer.AsSpan(0, (int)Math.Min(info.Length, buffer.Length)));
            return ReadStatus.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e is FileNotFoundException or DirectoryNotFoundException) return ReadStatus.Missing;
            EngineLog.Error($"storage read {name}: {e.Message}");
            return ReadStatus.Error;
        }
    }

    /// <summary>Reads at most <paramref name="count"/> bytes of a file (fewer when it is shorter).</summary>
    public static byte[] ReadAtMost(string path, long count)
    {
        var buf = new byte[count];
        int n = FileReader.ReadStart(path, buf);
        return n == buf.Length ? buf : buf[..n];
    }

    /// <summary>Replaces the file atomically; false (and the old file untouched) on failure.</summary>
    public bool WriteAtomic(string name, ReadOnlySpan<byte> data)
    {
        if (!IsValidName(name))
        {
            EngineLog.Error($"storage write refused: bad file name \"{name}\"");
            return false;
        }
        return AtomicFile.Write(Path.Combine(Root, name), data);
    }

    /// <summary>
    /// Writes <paramref name="data"/> at offset 0 over the file's current content, keeping any bytes of the
    /// old file beyond it, and replaces the file atomically. False (old file untouched) on failure.
    /// </summary>
    public bool OverlayAtomic(string name, ReadOnlySpan<byte> data)
    {
        ReadResult old = Read(name);
        if (old.Status == ReadStatus.Error) return false;
        if (old.Data.Length <= data.Length) return WriteAtomic(name, data);
        byte[] merged = old.Data;
        data.CopyTo(merged);
        return WriteAtomic(name, merged);
    }

    /// <summary>Removes the temporary files that killed writes left in the folder (one log line when there were any).</summary>
    public int RemoveLeftoverTemporaries()
    {
        int n = AtomicFile.RemoveLeftovers(Root);
        if (n > 0) EngineLog.Info($"removed {n} temporary files left by interrupted writes in {Root}");
        return n;
    }

    public bool Exists(string name) => IsValidName(name) && File.Exists(Path.Combine(Root, name));

    /// <summary>Deletes the file; true when it is gone afterwards (also when it never existed).</summary>
    public bool Delete(string name)
    {
        if (!IsValidName(name))
        {
            EngineLog.Error($"storage delete refused: bad file name \"{name}\"");
            return false;
        }
        try
        {
            File.Delete(Path.Combine(Root, name));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"storage delete {name}: {e.Message}");
            return false;
        }
    }

    /// <summary>Full path of a file in this folder; refuses names that would leave the folder.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public string PathOf(string name)
    {
        if (!IsValidName(name)) throw new ArgumentException($"bad storage file name \"{name}\"", nameof(name));
        return Path.Combine(Root, name);
    }
}
