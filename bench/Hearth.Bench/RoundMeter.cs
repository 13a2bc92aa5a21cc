using System.Diagnostics;

namespace Hearth.Bench;

/// <summary>
/// Measures the frames of a game played in rounds (a fight, a race): each round is brought to its running state
/// unmeasured, then its frames are measured while it runs (at most a number per round) and the rest of the round
/// is played out unmeasured. Whole rounds are played first as the warm-up, for at least
/// <see cref="FrameMeter.MinWarmupSeconds"/>.
/// </summary>
internal static class RoundMeter
{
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
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                if (r == rounds - 1 && i == framesPerRound / 2) midway?.Invoke();
            }
            while (running()) frame();
        }
        if (times.Count == 0) throw new InvalidOperationException($"{name}: no round ran.");
        return FrameMeter.Report(name, times, bytes);
    }
}
