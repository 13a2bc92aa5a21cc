using Hearth;

namespace Brindlewood.Analytics;

/// <summary>A game moment that runs its setters, in list order. A setter that fails is logged and the rest still run.</summary>
public abstract class AbstractAnalyticsPlace : Behaviour
{
    public List<AbstractAnalyticsSetter?> analyticsSetters = new();

    protected virtual void SetParameter()
    {
        foreach (var setter in analyticsSetters)
        {
            if (setter == null) continue;
            try { setter.SetAnalytics(); }
            catch (Exception e) { Log.Error($"Analytics place '{Name}': the setter of '{setter.key}' failed: {e.Message}"); }
        }
    }
}
