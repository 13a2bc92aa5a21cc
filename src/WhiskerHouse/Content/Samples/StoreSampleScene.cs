/*
 * Lays the store out as a list on one canvas, with a row for each item the manager holds. Build
 * makes the store's objects before the rows, since the rows are read from the manager's three item
 * collections. After that, components do the work: StoreSampleList refreshes the titles, owned
 * marks and state line, while the views on the price, discount and button objects are each handed
 * their item. Labels are made before the components that write to them.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse.Samples;

/// <summary>
/// Developer scene "store-sample": the store's objects as "Loading" holds them, and the catalogue: each item's
/// title, its price once the store has it, the subscriptions' price per month, the sale pack's discount, an
/// owned mark and a buy button that shows while the store is up; the fish wallet, and the cat club's window.
/// </summary>
public sealed class StoreSampleScene : SceneRecipe
{
    public const string SceneName = "store-sample";

    // Layout of the list, in reference pixels from the canvas centre.
    public const float FirstRowY = 240f;
    /// <summary>
    /// Row i sits at 240 - 80 * i: the third row (i = 2) is at 80 and the eighth (i = 7) at -320. A
    /// ninth would be at -400, the height of the result line.
    /// </summary>
    public const float RowStep = 80f;
    public const float BuyButtonX = 560f;
    /// <summary>
    /// Taken as box centres, the columns sit side by side: title -760 to -240, price -230 to 50,
    /// extra 50 to 250, owned 260 to 440, button 440 to 680. Widening one means moving its
    /// neighbours.
    /// </summary>
    private const float TitleX = -500f;
    private const float PriceX = -90f;
    private const float ExtraX = 150f;
    private const float OwnedX = 350f;
    private static readonly Color Backdrop = new(0.18f, 0.22f, 0.3f);
    private static readonly Color TextColor = new(1f, 0.96f, 0.9f);
    private static readonly Color PriceColor = new(1f, 0.8f, 0.4f);
    private static readonly Color SaleColor = new(1f, 0.45f, 0.4f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var built = StoreObjects.Build();
        // The registered instance wins over the one just returned, so the rows hold the items of
        // the manager in use; the built one serves only when Instance is null.
        var manager = StoreManager.Instance ?? built;

        var canvas = UiBuild.Canvas("StoreSample");
        UiBuild.FullScreen(canvas, "Backdrop", Backdrop);
        UiBuild.Text(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(1200, 90), new Vector2(0, 440),
            Localizator.GetString("store_sample_title"), 64, TextColor, bold: true);
        var state = UiBuild.Text(canvas, "State", new Vector2(0.5f, 0.5f), new Vector2(1200, 50), new Vector2(0, 375), "", 30, TextColor);
        var result = UiBuild.Text(canvas, "Result", new Vector2(0.5f, 0.5f), new Vector2(1600, 50), new Vector2(0, -400), "", 30, PriceColor);
        FishShopPanel.Balance(canvas, new Vector2(1f, 1f), new Vector2(-200, -60));
        var club = StoreUi.Button(canvas, "Cat club", Localizator.GetString("sub_title"), new Vector2(0f, 1f), new Vector2(300, 80), new Vector2(190, -60), StoreUi.Neutral);
        // The window's manager is looked up at the click, not now, so a click while there is none
        // does nothing.
        club.OnClick.AddListener(() => SubManager.instance?.OnOpenWindow());

        var list = canvas.SceneObject.AddComponent<StoreSampleList>(l =>
        {
            l.state = state;
            l.result = result;
        });
        var online = canvas.SceneObject.AddComponent<InitedInAppView>();
        // The three groups go into one list so that a single index sets the row height across
        // them.
        var items = new List<ItemBase>();
        items.AddRange(manager.consumables);
        items.AddRange(manager.nonconsumables);
        items.AddRange(manager.subscriptions);
        string buy = Localizator.GetString("store_buy");
        for (int i = 0; i < items.Count; i++)
        {
            // Declared inside the loop, so the callbacks below bind to this row's own item.
            var item = items[i];
            float y = FirstRowY - i * RowStep;
            var title = UiBuild.Text(canvas, "Title " + item.id, new Vector2(0.5f, 0.5f), new Vector2(520, 70), new Vector2(TitleX, y), item.Title, 34, TextColor);
            title.Alignment = BoxAlignment.MiddleLeft;
            var price = UiBuild.Text(canvas, "Price " + item.id, new Vector2(0.5f, 0.5f), new Vector2(280, 70), new Vector2(PriceX, y), "", 36, PriceColor, bold: true);
            price.SceneObject.AddComponent<PriceInAppView>(v => v.inAppData = item);
            // Both extras draw in the ExtraX column, so a row has room for only one of them.
            if (item is ItemSubscription sub) PerMonth(canvas, sub, y);
            if (item.id == StoreCatalogue.FishSale) Discount(canvas, manager, item, y);
            var owned = UiBuild.Text(canvas, "Owned " + item.id, new Vector2(0.5f, 0.5f), new Vector2(180, 70), new Vector2(OwnedX, y), "", 28, TextColor);
            var button = StoreUi.Button(canvas, "Buy " + item.id, buy, new Vector2(0.5f, 0.5f), new Vector2(240, 64), new Vector2(BuyButtonX, y), StoreUi.Go);
            button.SceneObject.AddComponent<InAppBuyBtn>(b => b.InAppData = item);
            // One view on the canvas serves the whole list; a button left out of its elements
            // would not follow the store's state.
            online.OnLineElements.Add(button.SceneObject);
            list.rows.Add((item, title, owned));
        }
    }

    // "2" and ".17€" of the price a month, the whole part large and the rest small.
    private static void PerMonth(Canvas canvas, ItemSubscription item, float y)
    {
        // The two boxes meet at ExtraX, the whole part aligned right and the rest left, so they
        // read as one price whatever their lengths.
        var whole = UiBuild.Text(canvas, "Month whole " + item.id, new Vector2(0.5f, 0.5f), new Vector2(100, 60), new Vector2(ExtraX - 50, y + 6), "", 36, PriceColor, bold: true);
        whole.Alignment = BoxAlignment.MiddleRight;
        var rest = UiBuild.Text(canvas, "Month rest " + item.id, new Vector2(0.5f, 0.5f), new Vector2(100, 60), new Vector2(ExtraX + 50, y + 6), "", 24, PriceColor);
        rest.Alignment = BoxAlignment.MiddleLeft;
        UiBuild.Text(canvas, "Month label " + item.id, new Vector2(0.5f, 0.5f), new Vector2(200, 24), new Vector2(ExtraX, y - 26), Localizator.GetString("sub_per_month"), 18, TextColor);
        whole.SceneObject.AddComponent<ViewPricePeriodSplit>(v =>
        {
            v.itemSubscription = item;
            // The length comes from the catalogue by id, and the period of 1 matches the per-month
            // label above.
            v.subscriptionDuration = StoreCatalogue.MonthsOf(item.id);
            v.period = 1;
            v.priceText = whole;
            v.priceFractionalText = rest;
            v.positionSeparator = PositionSeparator.After;
        });
    }

    private static void Discount(Canvas canvas, StoreManager manager, ItemBase sale, float y)
    {
        // The sale is measured against the large fish pack, searched among the consumables only;
        // Array.Find gives null when no id matches.
        var full = Array.Find(manager.consumables, c => c.id == StoreCatalogue.FishLarge);
        var text = UiBuild.Text(canvas, "Discount " + sale.id, new Vector2(0.5f, 0.5f), new Vector2(200, 60), new Vector2(ExtraX, y), "", 30, SaleColor, bold: true);
        text.SceneObject.AddComponent<DiscountInAppView>(v =>
        {
            v.inAppData = full;
            v.offeredInAppData = sale;
            v.textKey = "[store_sale]";
            v.discountSize = 36;
            v.saleText = text;
        });
    }
}
