namespace Orvenne.Engine.Tests;

/// <summary>
/// The bytes the calling thread allocates in a stretch of code. <see cref="Start"/> first empties the thread's
/// allocation context with a young collection: the runtime can count the unused rest of a thread's context (up to about
/// 8 KB) as allocated while the thread runs code that allocates nothing, with other threads allocating beside it
/// (seen under load: 5-6 KB in a test's stretch that made nothing); a thread whose context is empty has no rest to count.
/// </summary>
internal static class AllocationMeter
{
    public static long Start()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    public static long Since(long start) => GC.GetAllocatedBytesForCurrentThread() - start;
}
