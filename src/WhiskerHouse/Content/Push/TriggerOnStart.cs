using Hearth;
using VantorDev.Chimebell;

namespace WhiskerHouse;

/// <summary>Calls an in-app trigger once as its scene starts (the menu counts its visits this way).</summary>
public sealed class TriggerOnStart : Behaviour
{
    public AbstractCallerInAppTrigger? trigger;

    protected override void OnStart() => trigger?.UpdateTrigger();
}
