using System.Diagnostics;

namespace Hearth.Bench;

/// <summary>Measures a frame function after a warm-up: milliseconds and bytes allocated per frame.</summary>
internal static class FrameMeter
{
    public static void Measure(string name, Action frame, int warmup = 300, int frames = 2000)
    {
        for (int i = 0; i < warmup; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            frame();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        double median = times[frames / 2];
        double p95 = times[(int)(frames * 0.95)];
        Console.WriteLine($"{name}: median {median:F3} ms/frame, p95 {p95:F3} ms/frame, {allocated / (double)frames:F1} bytes allocated/frame");
    }
}
