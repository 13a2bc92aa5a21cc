using Hearth;
using VantorDev.DailyBonusManager;

namespace WhiskerHouse;

/// <summary>
/// The run's service objects that "Loading" builds: the world clock and the daily bonus's persistent container,
/// whose handler grants the bonus into the fish wallet. The first scene that builds them keeps them for the run.
/// </summary>
public static class ServiceObjects
{
    public static void Build()
    {
        if (DateTimeUTCRequestManager.instance == null) new SceneObject("DateTimeUTCRequestManager").AddComponent<DateTimeUTCRequestManager>();
        if (ContainerConsumableBonusHandlers.instance != null) return;

        var item = DailyBonusContent.Item;
        var root = new SceneObject("ContainerConsumableBonusHandlers");
        var container = root.AddComponent<ContainerConsumableBonusHandlers>();
        root.AddComponent<ShopGoodsReceiver>(r => r.goods.Add(item.ShopData));
        var handler = SceneObject.Create("Handler DailyFishBonus", root.Transform).AddComponent<ConsumableBonusHandler>(h => h.bonusItem = item);
        container.handlers.Add(handler);
    }
}
