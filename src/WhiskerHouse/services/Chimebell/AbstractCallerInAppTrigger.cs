using Hearth;

namespace VantorDev.Chimebell;

/// <summary>Base of the components that change one in-app trigger when the scene calls <see cref="UpdateTrigger"/>.</summary>
public abstract class AbstractCallerInAppTrigger : Behaviour
{
    public KeyTriggerData? keyTriggerData;

    public abstract void UpdateTrigger();
}
