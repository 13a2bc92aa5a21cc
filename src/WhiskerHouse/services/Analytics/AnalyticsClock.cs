namespace Brindlewood.Analytics;

/// <summary>The local wall clock the analytics counters read; tests hand in their own.</summary>
public static class AnalyticsClock
{
    public static Func<DateTime> LocalNow = static () => DateTime.Now;

    internal static void ResetForTests() => LocalNow = static () => DateTime.Now;
}
