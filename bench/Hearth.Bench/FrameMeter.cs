using System.Diagnostics;

namespace Hearth.Bench;

/// <summary>
/// Measures a frame function after a warm-up: milliseconds and bytes allocated per frame. The warm-up lasts
/// at least <see cref="MinWarmupSeconds"/>, longer than the runtime's tiered-compilation delay, so the measured
/// frames run optimised code even when a bench runs alone.
/// </summary>
internal static class FrameMeter
{
    public const double MinWarmupSeconds = 2.5;

    /// <summary>What one measurement found.</summary>
    public readonly record struct Result(double Median, double P95, double BytesPerFrame);

    /// <summary>Runs the warm-up, then <paramref name="beforeMeasuring"/> (to start a census), then the measured frames.</summary>
    public static Result Measure(string name, Action frame, int warmup = 300, int frames = 2000, Action? beforeMeasuring = null)
    {
        WarmUp(frame, warmup);
        beforeMeasuring?.Invoke();
        var times = new List<double>(frames);
        long bytes = Sample(frame, frames, times);
        return Report(name, times, bytes);
    }

    /// <summary>
    /// Two variants of one scene measured in alternating rounds, so a change in the machine's load falls on both
    /// alike; prints each (its frames pooled over the rounds) and the second's median relative to the first's.
    /// </summary>
    public static void Compare(string nameA, Action enterA, string nameB, Action enterB, Action frame, string ratioName,
        int rounds = 4, int framesPerRound = 250) =>
        Compare(frame, rounds, framesPerRound, (nameA, enterA, ""), (nameB, enterB, ratioName));

    /// <summary>
    /// Variants of one scene measured in alternating rounds, as above; each variant after the first prints its median
    /// relative to the first's under its own ratio name.
    /// </summary>
    public static void Compare(Action frame, int rounds, int framesPerRound, params (string Name, Action Enter, string RatioName)[] variants)
    {
        for (int v = variants.Length - 1; v >= 0; v--)
        {
            variants[v].Enter();
            WarmUp(frame, 120);
        }
        // Sized up front: a growing list would count as the frames' own allocation.
        var times = new List<double>[variants.Length];
        var bytes = new long[variants.Length];
        for (int v = 0; v < variants.Length; v++) times[v] = new List<double>(rounds * framesPerRound);
        for (int r = 0; r < rounds; r++)
        {
            for (int v = 0; v < variants.Length; v++)
            {
                variants[v].Enter();
                for (int i = 0; i < 20; i++) frame();
                bytes[v] += Sample(frame, framesPerRound, times[v]);
            }
        }
        var first = Report(variants[0].Name, times[0], bytes[0]);
        for (int v = 1; v < variants.Length; v++)
        {
            var result = Report(variants[v].Name, times[v], bytes[v]);
            Console.WriteLine(FormattableString.Invariant(
                $"  {variants[v].RatioName}: {result.Median / first.Median:F2} (median), {result.P95 / first.P95:F2} (p95)"));
        }
    }

    private static void WarmUp(Action frame, int frames)
    {
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < frames || warm.Elapsed.TotalSeconds < MinWarmupSeconds; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static long Sample(Action frame, int frames, List<double> times)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            frame();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    internal static Result Report(string name, List<double> times, long bytes)
    {
        times.Sort();
        var result = new Result(times[times.Count / 2], times[(int)(times.Count * 0.95)], bytes / (double)times.Count);
        Console.WriteLine(FormattableString.Invariant(
            $"{name}: median {result.Median:F3} ms/frame, p95 {result.P95:F3} ms/frame, {result.BytesPerFrame:F1} bytes allocated/frame"));
        return result;
    }
}
