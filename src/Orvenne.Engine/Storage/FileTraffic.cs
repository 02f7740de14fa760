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

    /// <summary>Called with the path of every file opened to read, before it is read (a test's view of what an action reads); none normally.</summary>
    public static Action<string>? BeforeRead { get; set; }

    internal static void Reading(string path)
    {
        Opened();
        BeforeRead?.Invoke(path);
    }
}
