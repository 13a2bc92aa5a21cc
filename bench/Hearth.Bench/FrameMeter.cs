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
        int rounds = 4, int framesPerRound = 250)
    {
        enterB();
        WarmUp(frame, 120);
        enterA();
        WarmUp(frame, 120);
        // Sized up front: a growing list would count as the frames' own allocation.
        var timesA = new List<double>(rounds * framesPerRound);
        var timesB = new List<double>(rounds * framesPerRound);
        long bytesA = 0, bytesB = 0;
        for (int r = 0; r < rounds; r++)
        {
            enterA();
            for (int i = 0; i < 20; i++) frame();
            bytesA += Sample(frame, framesPerRound, timesA);
            enterB();
            for (int i = 0; i < 20; i++) frame();
            bytesB += Sample(frame, framesPerRound, timesB);
        }
        var a = Report(nameA, timesA, bytesA);
        var b = Report(nameB, timesB, bytesB);
        Console.WriteLine(FormattableString.Invariant($"  {ratioName}: {b.Median / a.Median:F2} (median), {b.P95 / a.P95:F2} (p95)"));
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
