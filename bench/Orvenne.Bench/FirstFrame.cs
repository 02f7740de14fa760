namespace Orvenne.Bench;

/// <summary>
/// What the first frame of a benchmark allocates, printed into the benchmark's log (the Allocated
/// column shows steady frames only). Frames are meant to allocate nothing from the first one on:
/// their buffers are sized at start-up.
/// </summary>
public static class FirstFrame
{
    public static void Report(string what, Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// {what}: the first frame allocated {bytes} B");
    }
}
