namespace Hearth;

/// <summary>
/// Holds frames to a rate without keeping a processor busy: it sleeps through most of each wait and polls the
/// clock only for the last <see cref="PollSeconds"/> (a sleep can overrun by about that much). A frame that ran
/// more than a whole frame late starts the schedule afresh, so a stall is not paid back with a burst of short frames.
/// The clock and the sleep are handed in, so tests can drive it.
/// </summary>
public sealed class FrameLimiter
{
    /// <summary>The last part of a wait spent polling the clock rather than asleep.</summary>
    public const double PollSeconds = 0.001;

    private readonly Func<double> nowSeconds;
    private readonly Action<int> sleepMilliseconds;
    private double frameStart = double.NaN;

    /// <param name="nowSeconds">A steady clock in seconds.</param>
    /// <param name="sleepMilliseconds">Sleeps the thread; 0 only gives up the rest of its time slice.</param>
    public FrameLimiter(Func<double> nowSeconds, Action<int> sleepMilliseconds)
    {
        this.nowSeconds = nowSeconds;
        this.sleepMilliseconds = sleepMilliseconds;
    }

    /// <summary>Frames a second to hold to; 0 or less: no limit.</summary>
    public int TargetFps { get; set; }

    /// <summary>Called once at the end of each frame: returns when the frame's share of time is used up.</summary>
    public void EndFrame()
    {
        double now = nowSeconds();
        if (TargetFps <= 0 || double.IsNaN(frameStart))
        {
            frameStart = now;
            return;
        }
        double period = 1.0 / TargetFps;
        double deadline = frameStart + period;
        if (now - deadline > period)
        {
            frameStart = now;
            return;
        }
        for (double left = deadline - now; left > 0; left = deadline - nowSeconds())
        {
            if (left > PollSeconds) sleepMilliseconds(Math.Max(1, (int)((left - PollSeconds) * 1000.0)));
            else sleepMilliseconds(0);
        }
        // Late by less than a frame: the next frame keeps to the schedule, so the rate holds on average.
        frameStart = deadline;
    }
}
