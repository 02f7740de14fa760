namespace Orvenne.Bench;

/// <summary>
/// What the first frame of a benchmark allocates, printed into the benchmark's log (the Allocated
/// column shows steady frames only). Frames are meant to allocate nothing from the first one on:
/// their buffers are sized at start-up.
/// </summary>
public static class FirstFrame
{
    /// <summary>
    /// The printable ASCII characters: a benchmark's font renders them at start-up, as the game's text
    /// has its glyphs ready, so that a first frame does not count the glyph cache filling.
    /// </summary>
    public static readonly string Ascii = string.Concat(Enumerable.Range(0x20, 0x5F).Select(c => (char)c));

    public static void Report(string what, Action frame)
    {
        // The runtime's own work after a collection of the set-up's garbage (the finalizer's pool trimming and
        // what it hands the thread) is done before the frame, not counted in it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The marks' event source is made before the count starts (about 9 KB, once).
        var marks = FirstFrameTrace.Marks.Log;
        long before = GC.GetAllocatedBytesForCurrentThread();
        marks.Frames(1);
        frame();
        marks.Frames(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// {what}: the first frame allocated {bytes} B");
    }
}
