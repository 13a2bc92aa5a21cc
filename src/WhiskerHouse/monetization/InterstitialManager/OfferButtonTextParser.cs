using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// The button text of an offer from the stored "offers" configuration: "Interstitial" / id / "button_text" holds
/// one text per language code; the device's language is used, English when it has none, "" without either.
/// </summary>
public static class OfferButtonTextParser
{
    public const string DEFAULT_STORAGE_CONFIG = "default_storage_config";
    public const string PROVIDER = "offers";
    public const string CONFIG_NAME = "config";
    public const string INTERSTITIAL_NAME = "Interstitial";
    public const string BUTTON_TEXT_NAME = "button_text";
    public const string English = "EN";

    public static readonly string[] Keys = ["EN", "DE", "IT", "ES", "PT", "FR", "ZH", "JA", "RU", "KO"];

    /// <summary>The device's language to its code: the same table the configured texts use.</summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, string> languages = ZorvTextChanger.languages;

    /// <summary>The texts of a "button_text" node by code, in the order of <see cref="Keys"/>.</summary>
    public static Dictionary<string, string> ParseJsonToDictionary(JsonTree buttonText)
    {
        var map = new Dictionary<string, string>();
        foreach (string code in Keys)
            if (buttonText.HasKey(code)) map[code] = buttonText[code].Value;
        return map;
    }

    public static string CurrentButtonText(IReadOnlyDictionary<string, string> map, SystemLanguage language)
    {
        if (languages.TryGetValue(language, out string? code) && map.TryGetValue(code, out string? text)) return text;
        return map.TryGetValue(English, out string? english) ? english : "";
    }

    public static string CurrentButtonText(IReadOnlyDictionary<string, string> map, string code) =>
        map.TryGetValue(code, out string? text) ? text : "";

    public static string CurrentButtonText(InterstitialData? offer, SystemLanguage language) =>
        offer == null ? "" : CurrentButtonText(ParseJsonToDictionary(ButtonTextNode(offer.id)), language);

    /// <summary>The "button_text" node of the offer with this id in the stored configuration; missing when any step is.</summary>
    public static JsonTree ButtonTextNode(string offerId)
    {
        string stored = Preferences.GetString(DEFAULT_STORAGE_CONFIG, "");
        if (stored.Length == 0 || !JsonTree.TryParse(stored, out var tree)) return JsonTree.Missing;
        return tree[PROVIDER][CONFIG_NAME][INTERSTITIAL_NAME][offerId][BUTTON_TEXT_NAME];
    }
}
