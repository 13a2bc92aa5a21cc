/*
 * Checks what the price labels of offer templates show as the store opens, the language changes or
 * their object is switched off and on. Most tests add a component beside a UiText, cause one of
 * these events and compare the text. Item and Price wrap a price string in assets, so the
 * strike-price tests need no open store. The current language is static state, so tests that
 * depend on it set it before they add the component.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.OfferTemplates;
using RoroZiz.Store;
using VantorDev.OfferTemplates;
using WhiskerHouse.Tests.Monetization.BridgeStore;

namespace WhiskerHouse.Tests.Monetization.OfferTemplates;

/// <summary>Price texts of the offer kit: no-break prices, prices without blanks, strike prices, fragments and decorations.</summary>
public sealed class OfferPriceTests : InAppTest
{
    /// <summary>
    /// &amp;#160; is a no-break space: the English line has a character in it but nothing to see,
    /// while the Russian line has words.
    /// </summary>
    private const string StringTable = """
        <loc><body>
          <Languages><English tag="en"/><Russian tag="ru"/></Languages>
          <Text><Line text="before_price"><en>&#160;</en><ru>всего за</ru></Line></Text>
        </body></loc>
        """;

    /// <summary>
    /// The temporary label is enough for a price source to return the text without the test opening
    /// a store.
    /// </summary>
    private static ItemConsumable Item(string price) =>
        DataAsset.Create<ItemConsumable>("fish", i => i.temporaryPriceLabel = price);

    private static TemplateIngoingPrice Price(string price) =>
        DataAsset.Create<TemplateIngoingPrice>("price", p => p.itemBase = Item(price));

    /// <summary>
    /// Ordinary spaces become no-break spaces, so a label cannot wrap inside 1 299,00 or before the
    /// currency sign. A price without spaces stays as it is.
    /// </summary>
    [Theory]
    [InlineData("1 299,00 ₽", "1\u00A0299,00\u00A0₽")]
    [InlineData("$4.99", "$4.99")]
    public void A_price_source_keeps_its_groups_together(string price, string text) => Assert.Equal(text, Price(price).Text);

    /// <summary>
    /// The first price mixes an ordinary space with a no-break one, and both kinds must go.
    /// </summary>
    [Theory]
    [InlineData("1 299,00\u00A0₽", "1299,00₽")]
    [InlineData("4,99 €", "4,99€")]
    public void A_price_without_space_is_empty_until_the_store_opens_and_then_holds_no_blank(string price, string shown)
    {
        var text = new SceneObject("Price").AddComponent<UiText>();
        text.SceneObject.AddComponent<PriceWithoutSpace>(p => p.inAppData = Pack);
        Step();
        Assert.Equal("", text.Text);

        // The component is already enabled with an empty text, so it is the opening of the store
        // that has to fill it.
        OpenStore(packPrice: price);
        Assert.Equal(shown, text.Text);
        // The store is already open when the object comes back, so enabling it must show the price
        // without waiting for another opening.
        text.SceneObject.SetActive(false);
        text.SceneObject.SetActive(true);
        Assert.Equal(shown, text.Text);
    }

    /// <summary>
    /// Japanese has an entry of its own, with the strike flag off. Russian matches neither the
    /// Japanese nor the Korean entry and gets the default with its flag on, although the default is
    /// tagged English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "japanese", false)]
    [InlineData(SystemLanguage.Russian, "default", true)]
    public void A_strike_price_takes_its_languages_entry_or_the_default(SystemLanguage language, string price, bool struck)
    {
        VantorDev.Localizator.Localizator.CurrentLanguage = language;
        var strike = new SceneObject("Line");
        var text = new SceneObject("Old").AddComponent<UiText>();
        // The object stays off while the component is added, so the entry is chosen at the
        // switch-on below, when the language and the prices are in place.
        text.SceneObject.SetActive(false);
        text.SceneObject.AddComponent<StrikePrice>(s =>
        {
            s.defaultPrice = new PriceStrike(Price("default"), true, SystemLanguage.English);
            s.priceStrikes = [new PriceStrike(Price("japanese"), false, SystemLanguage.Japanese), new PriceStrike(Price("korean"), false, SystemLanguage.Korean)];
            s.strikes = [strike];
        });
        text.SceneObject.SetActive(true);

        Assert.Equal(price, text.Text);
        Assert.Equal(struck, strike.ActiveSelf);
    }

    [Fact]
    public void A_strike_price_without_any_price_says_so()
    {
        // The object is active and the component has no prices, so the error is already logged
        // when adding it returns, with no frame in between.
        new SceneObject("Old").AddComponent<UiText>().SceneObject.AddComponent<StrikePrice>();
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no default", StringComparison.Ordinal));
    }

    [Fact]
    public void A_price_fragment_that_a_language_leaves_empty_hides_and_comes_back_with_one_that_fills_it()
    {
        // The string table must be on disk and the system language set before Init loads the
        // texts.
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "loc.xml"), StringTable);
        Engine.Application.SystemLanguage = SystemLanguage.English;
        VantorDev.Localizator.Localizator.Init();
        var before = new SceneObject("Before").AddComponent<UiText>();
        new SceneObject("Group").AddComponent<PriceGroupLocalize>(g => g.texts = [new TextUnit { key = "before_price", Text = before }]);
        // The lone no-break space counts as empty, so the fragment's object is hidden. The failure
        // message quotes the text to make a blank visible.
        Assert.False(before.SceneObject.ActiveSelf, "shown: '" + before.Text + "'");

        // The group sits on an object of its own, so it stays active and can show the hidden text
        // again on the language change alone.
        VantorDev.Localizator.Localizator.CurrentLanguage = SystemLanguage.Russian;
        Assert.True(before.SceneObject.ActiveSelf);
        Assert.Equal("всего за", before.Text);
    }

    [Fact]
    public void A_random_decoration_with_one_object_always_shows_it_and_an_empty_list_removes_itself()
    {
        var only = new SceneObject("Bow");
        var enabler = new SceneObject("Decor").AddComponent<RandomEnabler>(r =>
        {
            r.gameObjects = [only];
            // The seed makes the choice repeatable; with one object in the list there is only one
            // possible result.
            r.random = new Random(3);
            r.activeOnEnable = true;
        });
        // With activeOnEnable set, switching off and on makes the component choose again, and the
        // single object must still be shown.
        enabler.SceneObject.SetActive(false);
        enabler.SceneObject.SetActive(true);
        Assert.True(only.ActiveSelf);

        var empty = new SceneObject("Empty").AddComponent<RandomEnabler>();
        // The component removes itself, so destruction is checked after a frame has passed.
        Step();
        Assert.True(empty.IsDestroyed);
        Assert.Contains(RandomEnabler.EmptyListError, LogSink.Messages);
    }
}
