using Hearth;
using VantorDev.Localizator;

namespace VantorDev.ConfigsAdapter;

/// <summary>The two-letter keys under which the configuration stores per-language values.</summary>
public static class ConfigLanguageParser
{
    public const string DEFAULT_LANG = "EN";

    public static readonly Dictionary<SystemLanguage, string> languages = new()
    {
        [SystemLanguage.English] = "EN",
        [SystemLanguage.German] = "DE",
        [SystemLanguage.Italian] = "IT",
        [SystemLanguage.Spanish] = "ES",
        [SystemLanguage.Portuguese] = "PT",
        [SystemLanguage.French] = "FR",
        [SystemLanguage.Chinese] = "CN",
        [SystemLanguage.ChineseSimplified] = "CN",
        [SystemLanguage.ChineseTraditional] = "CN",
        [SystemLanguage.Japanese] = "JA",
        [SystemLanguage.Russian] = "RU",
        [SystemLanguage.Korean] = "KO",
        [SystemLanguage.Arabic] = "AR",
        [SystemLanguage.Vietnamese] = "VI",
        [SystemLanguage.Turkish] = "TR",
        [SystemLanguage.Czech] = "CZ",
    };

    /// <summary>The key of the game's current language.</summary>
    public static string GetLangKey() => TryGetKey(Localizator.Localizator.CurrentLanguage);

    /// <summary>The key of a language; "EN" for a language outside the table.</summary>
    public static string TryGetKey(SystemLanguage language) => languages.TryGetValue(language, out var key) ? key : DEFAULT_LANG;
}
