using System.Collections;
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

    /// <summary>Runs the setters after a wait on this place's object (lost if the object goes first); each trigger waits on its own.</summary>
    protected void SetParameterAfter(float seconds, bool realTime)
    {
        if (!SceneObject.ActiveInHierarchy || !Enabled) return;
        StartRoutine(WaitThenSet(seconds, realTime));
    }

    private IEnumerator WaitThenSet(float seconds, bool realTime)
    {
        yield return realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        SetParameter();
    }
}
