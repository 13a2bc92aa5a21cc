/*
 * Takes one in-app trigger, keyed by its data asset's id, off the push service; without the asset
 * or a service instance the call does nothing.
 */
namespace VantorDev.Chimebell;

/// <summary>Removes its trigger when called.</summary>
public class RemoverInAppTrigger : AbstractCallerInAppTrigger
{
    public override void UpdateTrigger()
    {
        if (keyTriggerData != null) Chimebell.Instance?.RemoveTriggerForKey(keyTriggerData.id);
    }
}
