/*
 * Turns a culture name into a SystemLanguage by its first subtag, ignoring region and script
 * except for Chinese. FromCultureName splits the name, settles "zh" itself from the later subtags
 * and looks up the rest in ByCode. A name that is blank or has no match gives Unknown, not an
 * exception.
 */
namespace Hearth;

/// <summary>Maps culture names ("ru-RU", "zh-Hant-TW", "pt_BR") to the platform's language values.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Keys ignore case, so "RU" finds "ru". Some codes share a value: "nb", "nn" and "no" give
    /// Norwegian. "zh" is absent because that code alone cannot choose between the two Chinese
    /// values.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    public static SystemLanguage FromCultureName(string? culture)
    {
        if (string.IsNullOrWhiteSpace(culture)) return SystemLanguage.Unknown;
        // "pt_BR" becomes "pt-BR" and then "pt", "BR"; empty pieces are dropped, so "-en" gives
        // just "en".
        var parts = culture.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        // A name made only of separators, such as "_", passes the blank check but leaves no parts,
        // and parts[0] would throw.
        if (parts.Length == 0) return SystemLanguage.Unknown;
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // "zh-Hant-TW" returns at "Hant"; "zh-CN" and plain "zh" match nothing here and fall
            // through to simplified.
            foreach (var p in parts.Skip(1))
            {
                if (p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || p.Equals("TW", StringComparison.OrdinalIgnoreCase)
                    || p.Equals("HK", StringComparison.OrdinalIgnoreCase) || p.Equals("MO", StringComparison.OrdinalIgnoreCase))
                    return SystemLanguage.ChineseTraditional;
            }
            return SystemLanguage.ChineseSimplified;
        }
        return ByCode.TryGetValue(parts[0], out var lang) ? lang : SystemLanguage.Unknown;
    }
}
