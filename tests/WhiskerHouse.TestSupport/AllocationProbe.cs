namespace WhiskerHouse.TestSupport;

/// <summary>Bytes allocated on this thread by a number of repetitions of an action, after a warm-up.</summary>
public static class AllocationProbe
{
    public static long Measure(Action action, int warmup = 30, int repeats = 200)
    {
        for (int i = 0; i < warmup; i++) action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < repeats; i++) action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>As above for an action that takes the repetition's number (0, 1, 2 ... through warm-up and repeats).</summary>
    public static long Measure(Action<int> action, int warmup = 30, int repeats = 200)
    {
        int i = 0;
        for (; i < warmup; i++) action(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int end = i + repeats; i < end; i++) action(i);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
