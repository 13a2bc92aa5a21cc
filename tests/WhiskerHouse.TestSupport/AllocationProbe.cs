using System.Runtime;

namespace WhiskerHouse.TestSupport;

/// <summary>
/// Bytes allocated on this thread by a number of repetitions of an action, after a warm-up: one strict window.
/// </summary>
/// <remarks>
/// The window runs inside a no-GC region. A background collection that starts while the window runs (other
/// tests' garbage is collected concurrently) retires this thread's allocation buffer, and the unused rest of
/// that buffer then reads as allocated: a few kilobytes the code under test never allocated. No collection can
/// start inside the region, so the count is what the action allocated.
/// </remarks>
public static class AllocationProbe
{
    // What the whole process may allocate while a window runs before the runtime collects anyway.
    private const long NoCollectionBudget = 16 << 20;

    public static long Measure(Action action, int warmup = 30, int repeats = 200) =>
        Measure(_ => action(), warmup, repeats);

    /// <summary>As above for an action that takes the repetition's number (0, 1, 2 ... through warm-up and repeats).</summary>
    public static long Measure(Action<int> action, int warmup = 30, int repeats = 200)
    {
        int i = 0;
        for (; i < warmup; i++) action(i);
        bool noCollections = GC.TryStartNoGCRegion(NoCollectionBudget);
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int end = i + repeats; i < end; i++) action(i);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            // The region ends by itself when the process outgrows the budget; ending it again would throw.
            if (noCollections && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }
}
