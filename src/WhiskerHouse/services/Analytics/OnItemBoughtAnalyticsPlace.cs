namespace Brindlewood.Analytics;

/// <summary>Runs its setters 0.5 s of game time after one of its accessories first becomes the player's.</summary>
public class OnItemBoughtAnalyticsPlace : AbstractAnalyticsPlace
{
    public List<ItemAccessory?> items = new();
    public float delayBeforeSetParameters = 0.5f;

    protected override void OnCreate() => ItemUnlockEvents.OnUnlock(items, OnUnlock, subscribe: true);

    protected override void OnDestroy() => ItemUnlockEvents.OnUnlock(items, OnUnlock, subscribe: false);

    private void OnUnlock(string key) => SetParameterAfter(delayBeforeSetParameters, realTime: false);
}
