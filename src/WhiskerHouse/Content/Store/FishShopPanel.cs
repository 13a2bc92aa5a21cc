using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The shop's fish packs: a row per pack with its title, the fish it brings, its price from the store and a buy
/// button; while the store is not up, a line says it is starting instead. Also the fish balance label.
/// </summary>
public static class FishShopPanel
{
    public const float RowStep = 96f;
    public static readonly Vector2 RowSize = new(780, 88);

    /// <summary>Rows of the running store's shop packs under <paramref name="parent"/>, the first centred at <paramref name="firstY"/>.</summary>
    public static void Rows(Component parent, float firstY, Color ink, Color accent)
    {
        var packs = StoreManager.Instance?.consumables ?? [];
        var starting = UiBuild.Text(parent, "Store starting", StoreUi.Middle, new Vector2(760, 60), new Vector2(0, firstY - RowStep), Localizator.GetString("store_not_ready"), 34, ink);
        var online = starting.SceneObject.AddComponent<InitedInAppView>(v => v.OfflineElements.Add(starting.SceneObject));
        string buy = Localizator.GetString("store_buy");
        string fishFormat = Localizator.GetString("shop_fish_amount");
        int row = 0;
        foreach (string id in StoreCatalogue.ShopPacks)
        {
            var pack = Array.Find(packs, c => c.id == id);
            if (pack == null) continue;
            var line = SceneObject.Create("Pack " + id, parent.Transform).AddComponent<UiRect>();
            line.Place(StoreUi.Middle, RowSize, new Vector2(0, firstY - row++ * RowStep), StoreUi.Middle);
            UiBuild.Text(line, "Title", StoreUi.Middle, new Vector2(330, 48), new Vector2(-215, 14), pack.Title, 32, ink, bold: true).Alignment = BoxAlignment.MiddleLeft;
            UiBuild.Text(line, "Fish", StoreUi.Middle, new Vector2(330, 36), new Vector2(-215, -24), string.Format(fishFormat, StoreCatalogue.FishOf(id)), 26, accent)
                .Alignment = BoxAlignment.MiddleLeft;
            var price = UiBuild.Text(line, "Price", StoreUi.Middle, new Vector2(200, 60), new Vector2(95, 0), "", 34, accent, bold: true);
            price.SceneObject.AddComponent<PriceInAppView>(v => v.inAppData = pack);
            var button = StoreUi.Button(line, "Buy", buy, StoreUi.Middle, new Vector2(190, 64), new Vector2(290, 0), StoreUi.Go);
            button.SceneObject.AddComponent<InAppBuyBtn>(b => b.InAppData = pack);
            online.OnLineElements.Add(line.SceneObject);
        }
        if (row == 0) Log.Warning("Fish shop: no store is running; the shop lists no packs.");
    }

    /// <summary>"Fish: 230", following the wallet.</summary>
    public static UiText Balance(Component parent, Vector2 anchor, Vector2 position)
    {
        var label = UiBuild.Text(parent, "Fish label", anchor, new Vector2(160, 50), position - new Vector2(70, 0), Localizator.GetString("shop_fish_balance"), 32, new Color(1f, 0.96f, 0.9f));
        label.Alignment = BoxAlignment.MiddleRight;
        var amount = UiBuild.Text(parent, "Fish balance", anchor, new Vector2(160, 50), position + new Vector2(90, 0), "", 36, new Color(1f, 0.8f, 0.4f), bold: true);
        amount.Alignment = BoxAlignment.MiddleLeft;
        amount.SceneObject.AddComponent<TextCurrencyView>(v => v.currencyData = GameCurrencies.Fishes);
        return amount;
    }
}
