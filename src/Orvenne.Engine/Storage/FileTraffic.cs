namespace Orvenne.Engine.Storage;

/// <summary>
/// How many files the game has opened so far to read or to write (every open of <see cref="FileReader"/>,
/// <see cref="StorageFolder"/> and <see cref="AtomicFile"/>): a frame in which the count moved touched the disk
/// (a save, a picture or a tune read), which the frame measurements tell apart from a frame of play.
/// </summary>
public static class FileTraffic
{
    private static long _opens;

    public static long Opens => Interlocked.Read(ref _opens);

    internal static void Opened() => Interlocked.Increment(ref _opens);
}
