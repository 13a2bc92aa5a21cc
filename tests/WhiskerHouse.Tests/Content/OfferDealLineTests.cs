/*
 * Checks the text of the sale window's deal line against prices from the store and words from the
 * configuration. Start fills the configuration from the packaged document, waits until it is read
 * and returns a store holding the catalogue; Sell then gives an item a store price, and DealLine
 * opens the offer's window and returns its text. The language must be chosen before Start, and
 * prices must be reported before the window opens, since the line is made when it is shown.
 */
using CustomCode;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;
using RoroZiz.Store;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Content;

/// <summary>
/// The sale window's deal line with the packaged configuration: the new price and the struck old one, read from
/// the running store's products, with the items' own labels while the store has none.
/// </summary>
public sealed class OfferDealLineTests : UiEngineTest
{
    public OfferDealLineTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) { }

    /// <summary>
    /// A null price leaves the item's own label in the line, while an empty one counts as the
    /// store's answer and leaves a gap. Spaces inside a price come out as no-break spaces, so an
    /// amount isn't parted from its currency sign.
    /// </summary>
    public static TheoryData<SystemLanguage, string?, string?, string> Cases => new()
    {
        // language, the store's price of the sale pack and of the large pack (null: no product yet), the line
        { SystemLanguage.English, "$4.99", "$7.99", "Today $4.99 instead of " + Struck("$7.99") },
        { SystemLanguage.English, null, null, "Today 9,99\u00A0€ instead of " + Struck("14,99\u00A0€") },
        { SystemLanguage.English, "$4.99", null, "Today $4.99 instead of " + Struck("14,99\u00A0€") },
        { SystemLanguage.English, "$4.99", "", "Today $4.99 instead of " },
        { SystemLanguage.Russian, "749,00 ₽", "1 199,00 ₽", "Сегодня 749,00\u00A0₽ вместо " + Struck("1\u00A0199,00\u00A0₽") },
        { SystemLanguage.Russian, "", "", "Сегодня  вместо " },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_deal_line_names_the_new_price_and_strikes_the_old_one(SystemLanguage language, string? salePrice, string? oldPrice, string line)
    {
        Localizator.CurrentLanguage = language;
        var store = Start();
        Sell(store, StoreCatalogue.FishSale, salePrice);
        Sell(store, StoreCatalogue.FishLarge, oldPrice);

        Assert.Equal(line, DealLine(OfferCatalogue.FishSale).Text);
        // No parse error may be logged, which shows that the words came from the packaged
        // configuration and not from the fallback.
        Assert.DoesNotContain(LogSink.Errors, e => e.Message.Contains("Ошибка парсинга", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_its_configured_words_the_line_takes_the_localized_fallback_and_still_strikes_the_old_price()
    {
        Localizator.CurrentLanguage = SystemLanguage.Russian;
        // Removes the line's words from the parsed document before the configuration is read. The
        // fallback begins with another word than the configured line, so the two can't be confused
        // below.
        var store = Start(tree => tree["tibwork_behaviour"]["config"]["content_global_settings"]["items"]
            .Children.First(i => i["type"].Value == "offer_look")["options"].Remove("sale_deal"));
        Sell(store, StoreCatalogue.FishLarge, "1 199,00 ₽");

        var line = DealLine(OfferCatalogue.StartOffer);

        // Only the large pack has a store price here, so the new price is the item's own label and
        // the old one is the store's.
        Assert.Equal("Теперь 9,99\u00A0€ вместо " + Struck("1\u00A0199,00\u00A0₽"), line.Text);
        Assert.Contains(LogSink.Errors, e => e.Message.StartsWith("Ошибка парсинга у объекта " + OfferBlocks.DealLineName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_price_the_store_reports_after_the_window_was_shown_is_in_the_line_the_next_time_it_opens()
    {
        Localizator.CurrentLanguage = SystemLanguage.English;
        var store = Start();
        var line = DealLine(OfferCatalogue.FishSale);
        Assert.EndsWith(Struck("14,99\u00A0€"), line.Text, StringComparison.Ordinal);

        Sell(store, StoreCatalogue.FishLarge, "$7.99");
        // Turning the window's root off and on stands for closing and reopening it, which is what
        // makes the line read the prices again.
        line.SceneObject.Transform.Root.SceneObject.SetActive(false);
        line.SceneObject.Transform.Root.SceneObject.SetActive(true);

        Assert.Equal("Today 9,99\u00A0€ instead of " + Struck("$7.99"), line.Text);
    }

    // The game's content with the packaged document filled in, and a store holding the catalogue.
    private StoreManager Start(Action<JsonTree>? change = null)
    {
        GameContent.Install(Engine);
        // The document is parsed and changed before the container is instantiated, so the
        // configuration sees the changed tree.
        QSTconfigsHandler.jsonNode = JsonTree.Parse(Engine.Resources.ReadPackageFile("default_storage_config.json"));
        change?.Invoke(QSTconfigsHandler.jsonNode);
        OrvoResourcesManager.isInit = true;
        SceneObject.Instantiate(Engine.Resources.Load<ObjectTemplate>(ConfigContent.ContainerResource)!);
        // Runs just past the configuration's start delay; the assert below stops the test here if
        // the deal line still isn't ready, before a wrong text could mislead.
        Host.RunFor(ConfigContent.DelayInit + 0.1);
        Assert.True(ConfigDataContainer.Instance!.GetConfig(ConfigContent.SaleDealLine)!.IsInited);
        Ui.SetScreenSize(1920, 1080);
        return new SceneObject("StoreManager").AddComponent<StoreManager>(m =>
        {
            m.consumables = StoreCatalogue.Consumables();
            m.nonconsumables = StoreCatalogue.Nonconsumables();
            m.subscriptions = StoreCatalogue.Subscriptions();
        });
    }

    private static void Sell(StoreManager store, string id, string? price)
    {
        // Null stands for a store that has no product yet, so the item is left alone. An empty
        // string goes through and replaces the label.
        if (price is null) return;
        // Only consumables are searched, and an id that isn't among them throws.
        store.consumables.First(i => i.id == id).UpdateInfo(new StoreProduct(id, "", price, 0m, "", false, false));
    }

    /// <summary>
    /// Puts the strike mark after every character, spaces included: "$7.99" becomes five characters
    /// with a mark after each, and an empty price stays empty.
    /// </summary>
    private static string Struck(string price) => string.Concat(price.Select(c => $"{c}{ConfigLocalizeStrikeView.StrikeMark}"));

    private UiText DealLine(string offerId)
    {
        var offer = OfferCatalogue.All().First(o => o!.id == offerId)!;
        var window = SceneObject.Instantiate(offer.interstitialWindow!.intestitialWindowTemplate!);
        // One step lets the new window fill its texts before the line is looked up by name.
        Step();
        return window.GetComponentsInChildren<UiText>().Single(t => t.Name == OfferBlocks.DealLineName);
    }
}
