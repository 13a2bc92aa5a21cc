using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// Developer scene "store-sample": the store's objects as "Loading" holds them, and the catalogue with each
/// item's title and price as the store reports them and a plain Buy button per item.
/// </summary>
public sealed class StoreSampleScene : SceneRecipe
{
    public const string SceneName = "store-sample";

    // Layout of the list, in reference pixels from the canvas centre.
    public const float FirstRowY = 300f;
    public const float RowStep = 90f;
    public const float BuyButtonX = 560f;
    private static readonly Color Backdrop = new(0.18f, 0.22f, 0.3f);
    private static readonly Color TextColor = new(1f, 0.96f, 0.9f);
    private static readonly Color PriceColor = new(1f, 0.8f, 0.4f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var built = StoreObjects.Build();
        var manager = StoreManager.Instance ?? built;

        var canvas = UiBuild.Canvas("StoreSample");
        UiBuild.FullScreen(canvas, "Backdrop", Backdrop);
        UiBuild.Text(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(1200, 90), new Vector2(0, 440),
            Localizator.GetString("store_sample_title"), 64, TextColor, bold: true);
        var state = UiBuild.Text(canvas, "State", new Vector2(0.5f, 0.5f), new Vector2(1200, 50), new Vector2(0, 375), "", 30, TextColor);
        var result = UiBuild.Text(canvas, "Result", new Vector2(0.5f, 0.5f), new Vector2(1600, 50), new Vector2(0, -400), "", 30, PriceColor);

        var list = canvas.SceneObject.AddComponent<StoreSampleList>(l =>
        {
            l.state = state;
            l.result = result;
        });
        var items = new List<ItemBase>();
        items.AddRange(manager.consumables);
        items.AddRange(manager.nonconsumables);
        items.AddRange(manager.subscriptions);
        string buy = Localizator.GetString("store_buy");
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float y = FirstRowY - i * RowStep - 60f;
            var title = UiBuild.Text(canvas, "Title " + item.id, new Vector2(0.5f, 0.5f), new Vector2(640, 70), new Vector2(-420, y), item.Title, 36, TextColor);
            title.Alignment = BoxAlignment.MiddleLeft;
            var price = UiBuild.Text(canvas, "Price " + item.id, new Vector2(0.5f, 0.5f), new Vector2(320, 70), new Vector2(120, y), item.price, 36, PriceColor, bold: true);
            var owned = UiBuild.Text(canvas, "Owned " + item.id, new Vector2(0.5f, 0.5f), new Vector2(200, 70), new Vector2(340, y), "", 28, TextColor);
            var button = StoreUi.Button(canvas, "Buy " + item.id, buy, new Vector2(0.5f, 0.5f), new Vector2(240, 72), new Vector2(BuyButtonX, y), StoreUi.Go);
            button.OnClick.AddListener(item.Buy);
            list.rows.Add((item, title, price, owned));
        }
    }
}
