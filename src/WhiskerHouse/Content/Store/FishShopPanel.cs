using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The shop of fish packs: the fish balance, then a row per pack with its title, the fish it brings, its price
/// from the store and a buy button; while the store is not up, the rows say it is starting instead.
/// </summary>
public static class FishShopPanel
{
    public static readonly Vector2 Size = new(900, 480);
    private const float RowStep = 100f;
    private static readonly Color Paper = new(0.2f, 0.16f, 0.24f, 0.92f);
    private static readonly Color Ink = new(1f, 0.96f, 0.9f);
    private static readonly Color Gold = new(1f, 0.8f, 0.4f);

    /// <summary>Builds the panel under <paramref name="parent"/>; the packs are the running store's.</summary>
    public static Image Build(Component parent, Vector2 anchor, Vector2 position, StoreManager manager)
    {
        var panel = UiBuild.Panel(parent, "Fish shop", anchor, Size, position, Paper, SpriteShapes.RoundedPanel(24));
        UiBuild.Text(panel, "Shop title", StoreUi.Middle, new Vector2(500, 60), new Vector2(-160, 180), Localizator.GetString("shop_title"), 44, Gold, bold: true)
            .Alignment = BoxAlignment.MiddleLeft;
        Balance(panel, StoreUi.Middle, new Vector2(260, 180));
        var starting = UiBuild.Text(panel, "Store starting", StoreUi.Middle, new Vector2(800, 60), new Vector2(0, 0), Localizator.GetString("store_not_ready"), 34, Ink);
        var online = panel.SceneObject.AddComponent<InitedInAppView>(v => v.OfflineElements.Add(starting.SceneObject));
        string buy = Localizator.GetString("store_buy");
        string fishFormat = Localizator.GetString("shop_fish_amount");
        int row = 0;
        foreach (string id in StoreCatalogue.ShopPacks)
        {
            var pack = Array.Find(manager.consumables, c => c.id == id);
            if (pack == null) continue;
            float y = 80 - row++ * RowStep;
            var line = SceneObject.Create("Pack " + id, panel.Transform).AddComponent<UiRect>();
            line.Place(StoreUi.Middle, new Vector2(860, 90), new Vector2(0, y), StoreUi.Middle);
            UiBuild.Text(line, "Title", StoreUi.Middle, new Vector2(330, 50), new Vector2(-250, 14), pack.Title, 32, Ink, bold: true).Alignment = BoxAlignment.MiddleLeft;
            UiBuild.Text(line, "Fish", StoreUi.Middle, new Vector2(330, 36), new Vector2(-250, -24), string.Format(fishFormat, StoreCatalogue.FishOf(id)), 26, Gold)
                .Alignment = BoxAlignment.MiddleLeft;
            var price = UiBuild.Text(line, "Price", StoreUi.Middle, new Vector2(220, 60), new Vector2(90, 0), "", 34, Gold, bold: true);
            price.SceneObject.AddComponent<PriceInAppView>(v => v.inAppData = pack);
            var button = StoreUi.Button(line, "Buy", buy, StoreUi.Middle, new Vector2(200, 64), new Vector2(320, 0), StoreUi.Go);
            button.SceneObject.AddComponent<InAppBuyBtn>(b => b.InAppData = pack);
            online.OnLineElements.Add(line.SceneObject);
        }
        return panel;
    }

    /// <summary>"Fish: 230", following the wallet.</summary>
    public static UiText Balance(Component parent, Vector2 anchor, Vector2 position)
    {
        var label = UiBuild.Text(parent, "Fish label", anchor, new Vector2(160, 50), position - new Vector2(70, 0), Localizator.GetString("shop_fish_balance"), 32, Ink);
        label.Alignment = BoxAlignment.MiddleRight;
        var amount = UiBuild.Text(parent, "Fish balance", anchor, new Vector2(160, 50), position + new Vector2(90, 0), "", 36, Gold, bold: true);
        amount.Alignment = BoxAlignment.MiddleLeft;
        amount.SceneObject.AddComponent<TextCurrencyView>(v => v.currencyData = GameCurrencies.Fishes);
        return amount;
    }
}
