namespace Orvenne.Engine.Storage;

public enum ReadStatus { Ok, Missing, Short, Error }

/// <summary>Result of reading a whole file. <see cref="Data"/> holds what was read (empty when missing).</summary>
public readonly record struct ReadResult(ReadStatus Status, byte[] Data, string? Error = null)
{
    public bool Ok => Status == ReadStatus.Ok;
}

/// <summary>The game's private storage folder (saves, settings). Every write is atomic.</summary>
public sealed class StorageFolder
{
    public StorageFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The platform default: the local application data folder + "Orvenne" (~/.local/share/Orvenne).</summary>
    public static string DefaultRoot() => throw new NotImplementedException();

    /// <summary>Reads a whole file. With <paramref name="expectedLength"/> >= 0 a shorter file reads as <see cref="ReadStatus.Short"/>.</summary>
    public ReadResult Read(string name, int expectedLength = -1) => throw new NotImplementedException();

    /// <summary>Replaces the file atomically; false (and the old file untouched) on failure.</summary>
    public bool WriteAtomic(string name, ReadOnlySpan<byte> data) => throw new NotImplementedException();

    public bool Exists(string name) => throw new NotImplementedException();
    public bool Delete(string name) => throw new NotImplementedException();

    /// <summary>Full path of a file in this folder; refuses names that would leave the folder.</summary>
    public string PathOf(string name) => throw new NotImplementedException();
}
