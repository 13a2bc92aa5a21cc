using System.Diagnostics;

namespace WhiskerHouse.TestSupport;

/// <summary>
/// The one real-time wait of the tests, for work that truly runs outside the game loop (a loopback web request,
/// a plugin stand-in's timer): steps the game while real time passes, until the condition holds or a generous
/// limit runs out. Everything else runs on the manual clock.
/// </summary>
public static class RealTimeWait
{
    /// <summary>Runs <paramref name="step"/> (a frame, usually) until <paramref name="done"/> holds; returns the real time it took.</summary>
    public static TimeSpan Until(Func<bool> done, TimeSpan limit, Action step)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < limit)
        {
            step();
            Thread.Sleep(1);
        }
        return clock.Elapsed;
    }

    /// <summary>The real time one call takes, for the few tests whose guarantee is speed (with a generous limit).</summary>
    public static TimeSpan Timed(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed;
    }

    /// <summary>Steps for a stretch of real time (to show that something does not happen meanwhile).</summary>
    public static void For(TimeSpan duration, Action step) => Until(static () => false, duration, step);
}
