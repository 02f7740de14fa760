/*
 * Gives a test its own storage directory under the system's temp path, and a stream that breaks
 * off mid-write to imitate a failed save. The constructor swaps the static storage folder and seed
 * and builds a core on them; Dispose puts both back and deletes the directory. As these are
 * static, nested instances must be disposed in reverse order.
 */
using Orvenne.Engine.Storage;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Saves;

/// <summary>An empty private storage folder for one test; the previous folder comes back on dispose.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly StorageFolder _previous;
    private readonly int? _previousSeed;

    public SaveFolder()
    {
        _previous = CHK_GSYS.Storage;
        // A seeded run keeps the system record in memory; a test of saved files writes them.
        _previousSeed = gameSystem.FixedSeed;
        gameSystem.FixedSeed = null;
        Dir = Path.Combine(Path.GetTempPath(), "orvenne-saves-" + Guid.NewGuid().ToString("N"));
        CHK_GSYS.Storage = new StorageFolder(Dir);
        Core = CoreStateCollection.NewCore();
        // Set again after NewCore, so the private folder is in force whatever building the core
        // left in the static.
        CHK_GSYS.Storage = new StorageFolder(Dir);
    }

    public string Dir { get; }
    public gameSystem Core { get; }
    public gameSystem.GameLib App => Core.gameLibWork;

    public string PathOf(int record) => Path.Combine(Dir, "savedata" + record);

    public void Dispose()
    {
        // A test that fails before clearing its filter would otherwise break the writes of later
        // tests.
        gameSystem.RecordStreamFilter = null;
        CHK_GSYS.Storage = _previous;
        gameSystem.FixedSeed = _previousSeed;
        // Cleaning up must not fail a test; the catch also covers a directory that was never
        // created, since that exception derives from IOException.
        try
        {
            Directory.Delete(Dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A stream that accepts <paramref name="limit"/> bytes and then fails, like a disk filling up mid-write.</summary>
public sealed class FailingStream(Stream inner, int limit) : Stream
{
    private int _written;

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With a limit of 300, a write of 1000 passes 300 bytes on and then throws; the next finds
        // no room and passes none. A write that exactly fills the room succeeds.
        int room = Math.Max(0, limit - _written);
        inner.Write(buffer[..Math.Min(room, buffer.Length)]);
        _written += Math.Min(room, buffer.Length);
        if (buffer.Length > room) throw new IOException("no space left on device");
    }

    public override void Flush() => inner.Flush();
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
