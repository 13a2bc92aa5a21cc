namespace Hearth.Tests;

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
}
