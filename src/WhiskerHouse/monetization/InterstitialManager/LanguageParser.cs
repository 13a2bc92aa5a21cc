/*
 * Forwards key, language and parsing work to OfferButtonTextParser and keeps no state of its own.
 * The CurrentButtonText overloads form a chain: an offer gives its id, the id its JSON node, the
 * node a map of texts, and the map is read for the system language.
 */
using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// The same button texts as <see cref="OfferButtonTextParser"/>, in the forms the offer views ask for; an offer is
/// found by its id, like everywhere else in the offers configuration.
/// </summary>
public static class LanguageParser
{
    public const string defaultStorageConfigs = OfferButtonTextParser.DEFAULT_STORAGE_CONFIG;
    public const string provider = OfferButtonTextParser.PROVIDER;
    public const string configName = OfferButtonTextParser.CONFIG_NAME;
    public const string interstitialName = OfferButtonTextParser.INTERSTITIAL_NAME;
    public const string buttonTextName = OfferButtonTextParser.BUTTON_TEXT_NAME;

    public static string[] Keys => OfferButtonTextParser.Keys;

    public static IReadOnlyDictionary<SystemLanguage, string> languages => OfferButtonTextParser.languages;

    public static Dictionary<string, string> GetButtonText(JsonTree buttonText) => OfferButtonTextParser.ParseJsonToDictionary(buttonText);

    public static bool ContainsKey(IReadOnlyDictionary<string, string> map, string code) => map.ContainsKey(code);

    /// <summary>
    /// Not a plain map lookup: the parser's own rule for choosing a text by code decides the
    /// result, also for a missing code.
    /// </summary>
    public static string GetValue(IReadOnlyDictionary<string, string> map, string code) => OfferButtonTextParser.CurrentButtonText(map, code);

    public static string CurrentButtonText(IReadOnlyDictionary<string, string> map, SystemLanguage language) =>
        OfferButtonTextParser.CurrentButtonText(map, language);

    public static string CurrentButtonText(IReadOnlyDictionary<string, string> map) => CurrentButtonText(map, Application.SystemLanguage);

    /// <summary>
    /// Builds the map anew on each call; for repeated reads, keep the result of GetButtonText and
    /// pass that instead.
    /// </summary>
    public static string CurrentButtonText(JsonTree buttonText) => CurrentButtonText(GetButtonText(buttonText));

    /// <summary>
    /// A null offer gives an empty text before any configuration is looked up.
    /// </summary>
    public static string CurrentButtonText(InterstitialData? offer) => offer == null ? "" : CurrentButtonText(offer.id);

    public static string CurrentButtonText(string offerName) => CurrentButtonText(OfferButtonTextParser.ButtonTextNode(offerName));
}
