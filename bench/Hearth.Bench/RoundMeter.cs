using System.Diagnostics;

namespace Hearth.Bench;

/// <summary>
/// Measures the frames of a game played in rounds (a fight, a race): each round is brought to its running state
/// unmeasured, then its frames are measured while it runs (at most a number per round; the frame in which it ends
/// is left out) and the rest of the round is played out unmeasured. Whole rounds are played first as the warm-up, for at least
/// <see cref="FrameMeter.MinWarmupSeconds"/>.
/// </summary>
internal static class RoundMeter
{
    /// <summary>The frame of the last round at which <c>midway</c> runs (a screenshot of the game running).</summary>
    private const int MidwayFrame = 120;

    public static FrameMeter.Result Measure(string name, Action setUp, Func<bool> running, Action frame,
        int rounds, int framesPerRound, Action? midway = null)
    {
        var warm = Stopwatch.StartNew();
        do
        {
            setUp();
            while (running()) frame();
        }
        while (warm.Elapsed.TotalSeconds < FrameMeter.MinWarmupSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Sized up front: a growing list would count as the frames' own allocation.
        var times = new List<double>(rounds * framesPerRound);
        long bytes = 0;
        int endings = 0;
        var sw = new Stopwatch();
        for (int r = 0; r < rounds; r++)
        {
            setUp();
            for (int i = 0; i < framesPerRound && running(); i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                frame();
                times.Add(sw.Elapsed.TotalMilliseconds);
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                // The frame in which the round ends (the result, its pay-out, its log line) is no steady frame.
                if (!running())
                {
                    times.RemoveAt(times.Count - 1);
                    endings++;
                    break;
                }
                bytes += used;
                if (r == rounds - 1 && i == MidwayFrame) midway?.Invoke();
            }
            while (running()) frame();
        }
        if (times.Count == 0) throw new InvalidOperationException($"{name}: no round ran.");
        var result = FrameMeter.Report(name, times, bytes);
        Console.WriteLine($"  {times.Count} frames measured over {rounds} rounds; {endings} rounds ended within them (their last frame left out)");
        return result;
    }
}
