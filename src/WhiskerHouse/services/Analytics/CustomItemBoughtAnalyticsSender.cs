using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event when one of its accessories first becomes the player's.</summary>
public class CustomItemBoughtAnalyticsSender : CustomAnalyticsSender
{
    public List<ItemAccessory?> items = new();

    protected override void OnCreate() => ItemUnlockEvents.OnUnlock(items, OnUnlock, subscribe: true);

    protected override void OnDestroy() => ItemUnlockEvents.OnUnlock(items, OnUnlock, subscribe: false);

    private void OnUnlock(string key) => CustomSend();
}
