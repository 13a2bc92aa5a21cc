namespace Brindlewood.Analytics;

/// <summary>Subscribes one handler to the unlock of every listed accessory, and takes it off again.</summary>
internal static class ItemUnlockEvents
{
    public static void OnUnlock(List<ItemAccessory?> items, Action<string> handler, bool subscribe)
    {
        foreach (var item in items)
        {
            if (item is null) continue;
            if (subscribe) item.onUnlock += handler;
            else item.onUnlock -= handler;
        }
    }
}
