/*
 * Checks the readers of per-offer settings: button text by language, the cross and interactive
 * flags, and the raw JSON found at a path. The constructor puts one document into the preference
 * and into both QSTconfigsHandler members before each case, so a reader finds the same data
 * whichever of them it uses. A test that needs other data replaces the parsed node afterwards.
 */
using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Monetization.InterstitialManager;

/// <summary>An offer's button text by the device's language, its cross and interactive flags, and a custom node.</summary>
public sealed class OfferTextsAndFlagsTests : EngineTest
{
    /// <summary>
    /// The offers differ in what they lack: StartOffer has three languages, Only has just English,
    /// and None has no English text and a CrossEnabled that is a string instead of a boolean.
    /// </summary>
    private const string Document = """
        {"offers":{"config":{"Interstitial":{
          "StartOffer":{"IsInteractiveSO":true,"CrossEnabled":true,"button_text":{"EN":"Take it","ZH":"拿走","RU":"Забрать"}},
          "Only":{"CrossEnabled":false,"button_text":{"EN":"English only"}},
          "None":{"CrossEnabled":"true","button_text":{"FR":"Prendre"}}}}}}
        """;

    public OfferTextsAndFlagsTests()
    {
        Preferences.SetString("default_storage_config", Document);
        QSTconfigsHandler.jsonNode = JsonTree.Parse(Document);
        QSTconfigsHandler.default_storage_config_load = Document;
    }

    private static InterstitialData Offer(string id) => DataAsset.Create<InterstitialData>(id, o => o.id = id);

    /// <summary>
    /// ChineseTraditional selects the ZH text. German has no entry anywhere, so the EN text is used
    /// where there is one; None gives an empty text and does not fall back to its French one. An
    /// offer missing from the document gives an empty text too.
    /// </summary>
    [Theory]
    [InlineData("StartOffer", SystemLanguage.ChineseTraditional, "拿走")]
    [InlineData("StartOffer", SystemLanguage.Russian, "Забрать")]
    [InlineData("StartOffer", SystemLanguage.German, "Take it")]
    [InlineData("Only", SystemLanguage.German, "English only")]
    [InlineData("None", SystemLanguage.German, "")]
    [InlineData("Missing", SystemLanguage.English, "")]
    public void The_button_text_follows_the_language_then_english_then_nothing(string offer, SystemLanguage language, string text)
    {
        Assert.Equal(text, OfferButtonTextParser.CurrentButtonText(Offer(offer), language));
        // LanguageParser takes no language argument and follows the engine's system language, so
        // that is set before the call.
        Engine.Application.SystemLanguage = language;
        // Found by the offer's id, whatever the asset is called.
        Assert.Equal(text, LanguageParser.CurrentButtonText(DataAsset.Create<InterstitialData>("Renamed", o => o.id = offer)));
    }

    /// <summary>
    /// The string "true" in None does not count as true, and an offer that is not configured gives
    /// false.
    /// </summary>
    [Theory]
    [InlineData("StartOffer", true)]
    [InlineData("Only", false)]
    [InlineData("None", false)]
    [InlineData("Missing", false)]
    public void The_cross_flag_is_the_configured_booleans_own_value(string offer, bool cross) =>
        Assert.Equal(cross, ZorvCrossParser.IsCrossActive(offer));

    [Fact]
    public void The_interactive_start_offer_flag_reads_its_boolean()
    {
        Assert.True(ZorvInteractiveSOParser.IsInteractiveSO());
        // Replacing the parsed node alone changes the answer, so the flag is looked up on the call
        // and not remembered from the one before.
        QSTconfigsHandler.jsonNode = JsonTree.Parse("""{"offers":{"config":{"Interstitial":{"StartOffer":{"IsInteractiveSO":false}}}}}""");
        Assert.False(ZorvInteractiveSOParser.IsInteractiveSO());
    }

    /// <summary>
    /// Paths start below offers/config. A string keeps its JSON quotes, and a path that leads
    /// nowhere gives the text null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Interstitial/Only/button_text/EN", "\"English only\"")]
    [InlineData("Interstitial/Only/CrossEnabled", "false")]
    [InlineData("Interstitial/Nobody/interval", "null")]
    public void A_custom_node_comes_back_as_its_json_text(string path, string json)
    {
        var parser = new SceneObject("Custom").AddComponent<CustomDataParser>(p => p.dataLink = path);
        Assert.Equal(json, parser.GetElement());
    }
}
