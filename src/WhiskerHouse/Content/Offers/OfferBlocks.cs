using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.InterstitialManager;
using RoroZiz.OfferTemplates;
using RoroZiz.Store;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;
using VantorDev.Localizator;
using VantorDev.OfferTemplates;
using static WhiskerHouse.OfferWindowTemplate;

namespace WhiskerHouse;

/// <summary>The middle of an offer window, one per kind of offer, built from the offer kit around its buy button.</summary>
internal static class OfferBlocks
{
    private static readonly Color Badge = new(0.86f, 0.22f, 0.2f);
    private static readonly Color OldInk = new(0.5f, 0.45f, 0.42f);
    private static readonly Color PriceInk = new(0.2f, 0.5f, 0.25f);
    private static readonly Color Gift = new(0.95f, 0.72f, 0.3f);
    private static readonly Color ChosenTerm = new(0.9f, 0.6f, 0.1f);
    public const string GiftName = "Gift";

    public const string DealLineName = "DealLine";

    /// <summary>The running store's item of this id (its prices and purchases), else a catalogue item with its placeholder price.</summary>
    public static ItemBase Item(string id)
    {
        if (StoreManager.Instance is { } store)
            foreach (var item in store.consumables.Concat<ItemBase>(store.nonconsumables).Concat(store.subscriptions))
                if (item != null && item.id == id) return item;
        return StoreCatalogue.Consumables().Concat<ItemBase>(StoreCatalogue.Nonconsumables()).Concat(StoreCatalogue.Subscriptions()).First(i => i.id == id);
    }

    /// <summary>The item's price as a text source for the offer kit.</summary>
    public static TemplateIngoingPrice PriceSource(ItemBase item) =>
        DataAsset.Create<TemplateIngoingPrice>(item.id + " price", p => p.itemBase = item);

    /// <summary>
    /// The large fish pack at its sale price: the badge, the struck old price, the new one with its words, and the
    /// configured deal line that names both prices with the old one struck through.
    /// </summary>
    public static void Sale(Image card, Button buy, bool interactive)
    {
        var block = SceneObject.Create("SaleBlock", card.Transform).AddComponent<UiRect>();
        block.Place(Middle, new Vector2(1000, 220), new Vector2(0, -20));
        var newPrice = PriceSource(Item(StoreCatalogue.FishSale));
        var oldPrice = PriceSource(Item(StoreCatalogue.FishLarge));
        var sale = DataAsset.Create<IngoingSale>("fish sale", s =>
        {
            s.ingoingPrice = newPrice;
            s.ingoingOldPrice = oldPrice;
        });

        var badge = UiBuild.Panel(block, "SaleBadge", Middle, new Vector2(170, 170), new Vector2(-370, 0), Badge, SpriteShapes.Circle);
        badge.Type = ImageType.Simple;
        var percent = UiBuild.Text(badge, "Percent", Middle, new Vector2(170, 80), Vector2.Zero, "", 46, Color.White, bold: true);
        badge.SceneObject.AddComponent<SaleBadgeText>(b => { b.sale = sale; b.label = percent; });
        block.SceneObject.AddComponent<SaleView>(v => { v.ingoingSale = sale; v.saleView = badge.SceneObject; });

        var old = UiBuild.Text(block, "OldPrice", Middle, new Vector2(300, 70), new Vector2(-80, 10), "", 44, OldInk);
        var line = UiBuild.Panel(old, "Strike", Middle, new Vector2(220, 5), Vector2.Zero, OldInk);
        old.SceneObject.AddComponent<StrikePrice>(s =>
        {
            s.defaultPrice = DefaultStrike(oldPrice);
            s.priceStrikes = LanguageStrikes(oldPrice);
            s.strikes = [line.SceneObject];
        });

        var before = UiBuild.Text(block, "BeforePrice", Middle, new Vector2(340, 46), new Vector2(230, 70), "", 30, Ink);
        var price = UiBuild.Text(block, "NewPrice", Middle, new Vector2(360, 90), new Vector2(230, 10), "", 64, PriceInk, bold: true);
        price.SceneObject.AddComponent<PriceInAppView>(v => v.inAppData = newPrice.itemBase);
        var after = UiBuild.Text(block, "AfterPrice", Middle, new Vector2(340, 46), new Vector2(230, -60), "", 30, Ink);
        block.SceneObject.AddComponent<PriceGroupLocalize>(g => g.texts =
        [
            new TextUnit { key = "before_price", Text = before },
            new TextUnit { key = "after_price", Text = after },
        ]);
        DealLine(block, newPrice, oldPrice);
        buy.SceneObject.AddComponent<IngoingBuyButton>(b => b.inApp = newPrice);
        if (interactive) GiftCover(card, buy);
    }

    // "Today 9,99 € instead of 14,99 €" as the configuration words it: the first mark takes the new price, the second
    // the old one, which shows struck through (readers of the languages listed see the old price first).
    private static void DealLine(UiRect block, TemplateIngoingPrice newPrice, TemplateIngoingPrice oldPrice)
    {
        var deal = UiBuild.Text(block, DealLineName, Middle, new Vector2(960, 50), new Vector2(0, -135), "", 30, Ink);
        deal.SceneObject.AddComponent<ConfigLocalizeStrikeView>(v =>
        {
            v.config = ConfigContent.Load<AdapterConfigLocalize>(ConfigContent.SettingsFolder, ConfigContent.SaleDealLine);
            v.inputTexts = [newPrice, oldPrice];
            v.defaultPrice = DefaultStrike(oldPrice);
            v.priceStrikes = LanguageStrikes(oldPrice);
        });
    }

    // The old price is struck through except where readers expect it plain and first.
    private static PriceStrike DefaultStrike(TemplateIngoingPrice oldPrice) => new(oldPrice, true, SystemLanguage.English);

    private static List<PriceStrike> LanguageStrikes(TemplateIngoingPrice oldPrice) =>
        [new PriceStrike(oldPrice, false, SystemLanguage.Japanese), new PriceStrike(oldPrice, false, SystemLanguage.Korean)];

    // The interactive start offer hides its prices, and its buy button, under a gift that pops in as the window first
    // opens and that the player opens.
    private static void GiftCover(Image card, Button buy)
    {
        var cover = UiBuild.Panel(card, GiftName, Middle, new Vector2(1000, 300), new Vector2(0, -45), Gift, SpriteShapes.RoundedPanel(24));
        var open = StoreUi.Button(cover, "OpenGift", Localizator.GetString("offer_open_gift"), Middle, new Vector2(460, 96), Vector2.Zero, new Color(0.86f, 0.22f, 0.2f), 36);
        open.OnClick.AddListener(() => cover.SceneObject.SetActive(false));
        OfferAnimations.GiftOpening(cover.SceneObject);
        cover.SceneObject.AddComponent<InteractiveOfferAnimationPlayer>();
        cover.SceneObject.AddComponent<ObjectHider>(h => h.gameObject = buy.SceneObject);
        card.SceneObject.AddComponent<InteractiveSOView>(v => v.interactiveStartOffer = cover.SceneObject);
    }

    /// <summary>The club's three terms as toggles: the chosen one is what the buy button buys; it grows and its box turns gold.</summary>
    public static void Club(Image card, Button buy)
    {
        var buyer = buy.SceneObject.AddComponent<InAppBuyBtn>();
        var group = SceneObject.Create("Terms", card.Transform).AddComponent<ToggleGroup>();
        group.Rect.Place(Middle, new Vector2(900, 240), new Vector2(0, -20));
        string[] terms = [StoreCatalogue.Vip1, StoreCatalogue.Vip6, StoreCatalogue.Vip12];
        string[] titles = ["[store_vip_1]", "[store_vip_6]", "[store_vip_12]"];
        Toggle? first = null;
        for (int i = 0; i < terms.Length; i++)
        {
            var item = Item(terms[i]);
            var toggle = MenuWidgets.Toggle(group, "Term " + terms[i], new Vector2(-330, 80 - i * 80), titles[i]);
            toggle.Group = group;
            var price = UiBuild.Text(toggle, "Price", Middle, new Vector2(260, 56), new Vector2(620, 0), "", 36, PriceInk, bold: true);
            price.SceneObject.AddComponent<PriceInAppView>(v => v.inAppData = item);
            toggle.SceneObject.AddComponent<ToggleIngoingSelector>(s =>
            {
                s.ingoingPrice = PriceSource(item);
                s.button = buyer;
            });
            OfferAnimations.TermToggle(toggle.SceneObject);
            toggle.SceneObject.AddComponent<ToggleAnimation>(a => a.animationBoolKey = OfferAnimations.TermFlag);
            var recoloring = toggle.SceneObject.AddComponent<Recoloring>();
            toggle.SceneObject.AddComponent<ToggleRecolor>(r =>
            {
                r.toggle = toggle;
                r.recoloring = recoloring;
                r.on = ChosenTerm;
                r.off = MenuWidgets.Ink;
            });
            first ??= toggle;
        }
        group.SceneObject.AddComponent<EnableToggle>(e => e.toggle = first);
    }

    /// <summary>One item and its price.</summary>
    public static void Single(Image card, Button buy, ItemBase item)
    {
        var price = UiBuild.Text(card, "Price", Middle, new Vector2(500, 100), new Vector2(0, -20), "", 72, PriceInk, bold: true);
        price.SceneObject.AddComponent<PriceInAppView>(v => v.inAppData = item);
        var source = PriceSource(item);
        buy.SceneObject.AddComponent<IngoingBuyButton>(b => b.inApp = source);
    }
}
