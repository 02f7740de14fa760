namespace Orvenne.Engine.Resources;

/// <summary>An indexed archive of named entries (format in docs/formats.md).</summary>
public sealed class DataPackage : IDisposable
{
    private DataPackage() { }

    public static DataPackage? Open(string path) => throw new NotImplementedException();

    public IReadOnlyList<string> Names => throw new NotImplementedException();

    public bool Contains(string name) => throw new NotImplementedException();

    /// <summary>The entry's bytes, or null (one log line) when missing or truncated.</summary>
    public byte[]? Read(string name) => throw new NotImplementedException();

    public void Dispose() { }
}
