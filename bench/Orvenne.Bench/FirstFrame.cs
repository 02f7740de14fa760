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
        int castCache = CastCacheBytes();
        long before = GC.GetAllocatedBytesForCurrentThread();
        marks.Frames(1);
        frame();
        marks.Frames(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int grown = CastCacheBytes();
        Console.WriteLine($"// {what}: the first frame allocated {bytes} B" +
                          (grown != castCache ? $" ({grown} B of them the runtime's type-check cache, grown to twice its entries)" : ""));
    }

    // The runtime keeps the results of type checks in one table, which it replaces by one of twice the entries
    // when a check of a new pair of types finds its places taken (6 KB, 12 KB, 24 KB ... up to 4,096 entries).
    // When that falls in a first frame is set by where the process's types happen to lie, not by the frame's
    // code: the line names it. 0 where the runtime keeps no such table.
    private static readonly System.Reflection.FieldInfo? CastTable = typeof(object).Assembly
        .GetType("System.Runtime.CompilerServices.CastHelpers")?
        .GetField("s_table", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic);

    private static int CastCacheBytes() => CastTable?.GetValue(null) is int[] t ? 24 + 4 * t.Length : 0;
}
