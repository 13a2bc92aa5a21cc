using Hearth;
using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Computes one value from game state and writes it into the word store under its key.</summary>
public abstract class AbstractAnalyticsSetter : Behaviour
{
    public string key = "";

    /// <summary>The value computed last; missing values are left out of events.</summary>
    public string? value;

    protected abstract void GetValue();

    public void SetAnalytics()
    {
        GetValue();
        AnalyticsDictionaryExtensions.SetAnalyticsWord(key, value);
    }
}
