using Hearth;
using RoroZiz.BridgeStore;
using RoroZiz.ShopData;
using RoroZiz.Store;

namespace WhiskerHouse;

/// <summary>
/// The run's in-app goods: the persistent container with one handler per fish pack, whose grants fill the fish
/// wallet, and the subscription window. The first scene that builds them keeps them for the run.
/// </summary>
public static class InAppObjects
{
    public static void Build(StoreManager manager)
    {
        if (ContainerInAppHandlers.instance == null) BuildHandlers(manager);
        if (SubManager.instance == null) SubscriptionWindow.Build(manager);
    }

    private static void BuildHandlers(StoreManager manager)
    {
        var packs = new List<(ItemConsumable pack, ItemConsumableShop goods)>();
        foreach (var pack in manager.consumables)
        {
            int fish = StoreCatalogue.FishOf(pack.id);
            if (fish <= 0) continue;
            packs.Add((pack, DataAsset.Create<ItemConsumableShop>("Fish for " + pack.id, g =>
            {
                g.id = GameCurrencies.FishesId;
                g.valueConsumable = fish;
            })));
        }

        var root = new SceneObject("ContainerInAppHandlers");
        var container = root.AddComponent<ContainerInAppHandlers>();
        // The wallet listens before any handler starts, so an order left from an earlier run is received too.
        root.AddComponent<ShopGoodsReceiver>(r => r.goods.AddRange(packs.Select(p => p.goods)));
        foreach (var (pack, goods) in packs)
        {
            var handler = SceneObject.Create("Handler " + pack.id, root.Transform).AddComponent<ConsumableInAppHandler>(h =>
            {
                h.inAppData = pack;
                h.consumableShopData.Add(goods);
            });
            container.handlers.Add(handler);
        }
    }
}
