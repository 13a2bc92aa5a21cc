namespace Brindlewood.Analytics;

/// <summary>The analytics key of the accessory unlocked last; missing before any.</summary>
public class ItemBoughtAnalyticsSetter : AbstractAnalyticsSetter
{
    public List<ItemAccessory?> items = new();

    private string? lastKey;

    protected override void OnCreate() => ItemUnlockEvents.OnUnlock(items, OnUnlock, subscribe: true);

    protected override void OnDestroy() => ItemUnlockEvents.OnUnlock(items, OnUnlock, subscribe: false);

    private void OnUnlock(string key) => lastKey = key;

    protected override void GetValue() => value = lastKey;
}
