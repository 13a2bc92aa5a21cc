using Hearth;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>What the buy buttons share: the connection check beside them and the purchase of their item.</summary>
internal static class InAppButtons
{
    public static void AddInternetCheck(SceneObject button)
    {
        if (button.GetComponent<ButtonInternetCheck>() == null) button.AddComponent<ButtonInternetCheck>();
    }

    public static void Buy(Component button, ItemBase? item)
    {
        if (item == null)
        {
            Log.Error($"Buy button '{button.Name}' has no in-app item; nothing is bought.");
            return;
        }
        item.Buy();
    }
}
