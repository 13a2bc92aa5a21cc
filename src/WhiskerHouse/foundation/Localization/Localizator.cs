/*
 * Serves localized text from one set of static fields: languages holds the supported languages,
 * defaultLanguage and debugLanguage the current choice, and strings maps key to language to text.
 * Init fills them in a fixed order: the language choice, the tables, then the start event.
 * GetString(key), Localize and the CurrentLanguage getter run Init on demand, while GetString with
 * a language, HasString and GetStrings read strings as it stands. Assigning CurrentLanguage
 * switches the choice, raises onChangedLang and stores the language in Preferences, where the next
 * Init finds it. In the editor, debugLanguage leads while EditorDebug is on.
 */
using Hearth;

namespace VantorDev.Localizator;

/// <summary>
/// Turns text keys into texts of the current language. Chooses the language from the device among the
/// supported ones, reads the string tables "loc", "user_loc" and "fake_update_loc", and falls back to the
/// default language and then English. Starts itself on the first lookup.
/// </summary>
public static class Localizator
{
    public const string KEY_PREFS_LANG = "PrefsLang";
    private const string Prefix = "Localizator: ";

    public static event Action onInitedEvent = delegate { };
    public static event Action onChangedLang = delegate { };

    private static readonly string basic_filename = "loc";
    private static readonly string[] ext_filenames = ["user_loc", "fake_update_loc"];
    private static readonly string[] deviceTokens = ["EN", "RU", "DE", "ES", "FR", "ZH", "JP", "IT", "PT", "AR", "VI", "TR", "CZ"];

    private static Dictionary<string, SystemLanguage> languageKeyCompare = NewKeyCompare();
    private static Dictionary<string, SystemLanguage> availableLanguages = new();
    /// <summary>
    /// Empty until DeviceSelection or a SetLanguages list fills it; while it is empty, CheckLang
    /// answers defaultLanguage for every input.
    /// </summary>
    private static SystemLanguage[] languages = [];
    private static SystemLanguage defaultLanguage = SystemLanguage.English;
    private static SystemLanguage debugLanguage = SystemLanguage.English;
    private static Dictionary<string, Dictionary<SystemLanguage, string>> strings = new();
    private static Dictionary<string, SystemLanguage> languageTags = new();
    private static bool isInited;

    public static bool DefLangLoaded { get; private set; }

    public static string DebugLanguageEntry { get; set; } = "debug_language";
    public static string EditorDebugEntry { get; set; } = "localizator_editor_debug";

    /// <summary>
    /// Replace the map before Init for it to shape the supported languages, since DeviceSelection
    /// reads it there. Null becomes an empty map, with which no token matches and the default
    /// language ends as Unknown.
    /// </summary>
    public static Dictionary<string, SystemLanguage> LanguageKeyCompare
    {
        get => languageKeyCompare;
        set => languageKeyCompare = value ?? new();
    }

    public static Dictionary<string, SystemLanguage> AvailableLanguages
    {
        get => availableLanguages;
        set => availableLanguages = value ?? new();
    }

    public static bool IsInited
    {
        get => isInited;
        set
        {
            // The field is set before the event is raised, so a handler can look up texts without
            // starting Init again. Every assignment of true raises the event, even when the value
            // was already true.
            isInited = value;
            if (value) onInitedEvent();
        }
    }

    /// <summary>
    /// Read from Preferences on each use, so a change acts at the next lookup. With nothing stored
    /// the value is 1, which makes it on in the editor until SetEditorDebug(false).
    /// </summary>
    private static bool EditorDebug => Application.IsEditor && Preferences.GetInt(EditorDebugEntry, 1) == 1;

    /// <summary>Selects the language, imports the string tables and announces the start.</summary>
    public static void Init()
    {
        if (Preferences.HasKey(KEY_PREFS_LANG))
        {
            // A language the player chose wins over the device language; a stored text that names no
            // language is ignored and the device decides.
            if (TryParseLanguage(Preferences.GetString(KEY_PREFS_LANG), out var stored))
            {
                debugLanguage = stored;
                DeviceSelection();
                // DeviceSelection has to run first: it fills the list that CheckLang searches and
                // leaves a device-based default for a stored language that is not supported. With
                // "Korean" stored on a German device, the default stays German.
                defaultLanguage = CheckLang(SafeConvertLanguage(stored));
            }
            else
            {
                Log.Warning($"{Prefix}сохранённый язык \"{Preferences.GetString(KEY_PREFS_LANG)}\" не распознан, выбираем по устройству");
                DeviceSelection();
            }
        }
        else if (EditorDebug)
        {
            EditorDebugSelection();
        }
        else
        {
            DeviceSelection();
        }
        ImportStrings();
        // Reached even when ImportStrings could read no table, so a failed import is not repeated
        // on each lookup; the lookups then return the not-found text.
        IsInited = true;
    }

    private static void EnsureInited()
    {
        if (!isInited) Init();
    }

    private static void DeviceSelection()
    {
        Log.Info(Prefix + "доступные токены языков: " + GetArrayString(deviceTokens));
        var supported = new List<SystemLanguage>();
        var available = new Dictionary<string, SystemLanguage>();
        foreach (var token in deviceTokens)
        {
            if (!languageKeyCompare.TryGetValue(token, out var lang))
            {
                Log.Info(Prefix + "Токен языка " + token + " не используется!");
                continue;
            }
            supported.Add(lang);
            available[token] = lang;
        }
        languages = supported.ToArray();
        availableLanguages = available;
        Log.Info(Prefix + "Языки сконвертированы: " + GetArrayString(languages.Select(l => l.ToString()).ToArray()));
        // Happens when no device token is in languageKeyCompare, for example after an empty map
        // was assigned.
        if (languages.Length == 0)
        {
            defaultLanguage = SystemLanguage.Unknown;
            DefLangLoaded = false;
            return;
        }
        var device = Application.SystemLanguage;
        Log.Info(Prefix + "Язык системы устройства " + device);
        // Turns both Chinese variants into Chinese, the language that token ZH maps to; without
        // this a ChineseSimplified device would not be found in the list.
        var result = SafeConvertLanguage(device);
        Log.Info(Prefix + "Итоговый язык " + result);
        if (languages.Contains(result))
        {
            Log.Info(Prefix + "Дефолтный язык " + result);
            defaultLanguage = result;
            DefLangLoaded = true;
            return;
        }
        // The device language is not supported here, so a default settled by an earlier selection
        // is kept and only a first selection goes on to choose English or the first entry.
        if (DefLangLoaded) return;
        Log.Info(Prefix + "Дефолтный язык не загружен");
        SystemLanguage chosen;
        if (languages.Contains(SystemLanguage.English))
        {
            Log.Info(Prefix + "Несовместимость: Можем выставить английский");
            chosen = SystemLanguage.English;
        }
        else
        {
            Log.Info(Prefix + "Несовместимость: Не получается выставить английский, берем первый из массива");
            chosen = languages[0];
        }
        defaultLanguage = chosen;
        debugLanguage = chosen;
        Log.Info(Prefix + "Несовместимый: DefaultLanguage is " + chosen);
        DefLangLoaded = true;
    }

    private static void EditorDebugSelection()
    {
        if (!Preferences.HasKey(KEY_PREFS_LANG))
        {
            defaultLanguage = debugLanguage;
            return;
        }
        if (TryParseLanguage(Preferences.GetString(KEY_PREFS_LANG), out var lang))
        {
            debugLanguage = lang;
            defaultLanguage = lang;
            return;
        }
        Log.Error($"Language '{Preferences.GetString(KEY_PREFS_LANG)}' is not a language name.");
        Log.Info(Prefix + "Не получилось установить debug язык. Записываем English в Prefs");
        Preferences.SetString(DebugLanguageEntry, "English");
        Preferences.Save();
    }

    private static void ImportStrings()
    {
        // Emptied before loading, so a missing main table leaves no texts from an earlier import
        // behind.
        strings = new Dictionary<string, Dictionary<SystemLanguage, string>>();
        try
        {
            var main = Resources.LoadText(basic_filename);
            if (main is null)
            {
                Log.Error(Prefix + "Не загружен loc.xml файл! Убедитесь в его наличии в папках Resources!");
                return;
            }
            var tags = new Dictionary<string, SystemLanguage>();
            StringTableReader.ReadMain(main.Text, tags, strings);
            // The additional tables are read with the tags that the main table supplied, so the
            // main table must come first. An absent additional table is skipped without a log
            // entry.
            languageTags = tags;
            foreach (var name in ext_filenames)
            {
                var addition = Resources.LoadText(name);
                if (addition is not null) StringTableReader.ReadAddition(addition.Text, languageTags, strings);
            }
        }
        catch (Exception e)
        {
            // Drops whatever was read before the exception, so lookups never see a half-filled
            // table.
            strings = new Dictionary<string, Dictionary<SystemLanguage, string>>();
            Log.Error(Prefix + "Не загружен loc файл по причине (" + e.Message);
        }
    }

    /// <summary>Text of the key in the current language, with fallbacks.</summary>
    public static string GetString(string key)
    {
        EnsureInited();
        var lang = CheckLang(SafeConvertLanguage(CurrentLanguage));
        // A lookup also writes the default. With debugLanguage French, defaultLanguage English and
        // both supported, the first lookup under EditorDebug makes French the default, which the
        // fallback in the other overload then uses.
        defaultLanguage = lang;
        if (EditorDebug) lang = CheckLang(SafeConvertLanguage(debugLanguage));
        return GetString(key, lang);
    }

    /// <summary>Text of the key in the given language, else in the default language, else in English.</summary>
    public static string GetString(string key, SystemLanguage language)
    {
        // Does not start the service, so before Init every key counts as missing. A missing key
        // gives a logged, readable message instead of null or an exception.
        key ??= "";
        if (!strings.TryGetValue(key, out var texts))
        {
            string missing = "String '" + key + "' не найдена (dl: " + (DefLangLoaded ? "True" : "False") + ")";
            Log.Error(Prefix + missing);
            return missing;
        }
        language = SafeConvertLanguage(language);
        if (texts.TryGetValue(language, out var text)) return text;
        if (texts.TryGetValue(defaultLanguage, out text)) return text;
        // Reached when the key exists but has no text in the requested or the default language;
        // without an English text the key itself is shown.
        return texts.TryGetValue(SystemLanguage.English, out text) ? text : key;
    }

    /// <summary>The text with every bracketed key ("[key]") replaced by its localized text.</summary>
    public static string Localize(string text)
    {
        EnsureInited();
        return BracketedKeys.Replace(text, GetString);
    }

    public static SystemLanguage CurrentLanguage
    {
        get
        {
            EnsureInited();
            return EditorDebug ? debugLanguage : defaultLanguage;
        }
        set => ChangeLanguage(value);
    }

    /// <summary>
    /// A language must be a value in languageKeyCompare to be accepted; otherwise English is
    /// applied and also stored.
    /// </summary>
    private static void ChangeLanguage(SystemLanguage requested)
    {
        bool known = languageKeyCompare.ContainsValue(requested);
        var lang = known ? requested : SystemLanguage.English;
        defaultLanguage = lang;
        if (EditorDebug) debugLanguage = lang;
        if (known) Log.Info(string.Format(Prefix + "Произведено изменение языка вручную на {0}", requested));
        else Log.Error(string.Format(Prefix + "Не получилось установить язык {0} извне, выставлен English", requested));
        // Handlers run before the choice is saved, so they should read CurrentLanguage rather than
        // Preferences.
        onChangedLang();
        Preferences.SetString(KEY_PREFS_LANG, lang.ToString());
        Preferences.Save();
    }

    /// <summary>The first token that maps to the current language ("US" for English), or null with a logged error.</summary>
    public static string? CurrentTokenLang
    {
        get
        {
            var current = CurrentLanguage;
            foreach (var (token, lang) in languageKeyCompare)
                if (lang == current) return token;
            Log.Error(string.Format("Токен по языку {0} не найден!", current));
            return null;
        }
    }

    /// <summary>
    /// Hands out the live dictionary, so changes to it affect lookups. Init and InitStringsHard put
    /// a new one in its place, after which a kept reference is out of date.
    /// </summary>
    public static Dictionary<string, Dictionary<SystemLanguage, string>> GetStrings() => strings;

    public static bool HasString(string key) => strings.ContainsKey(key);

    /// <summary>
    /// Looks for a text in exactly this language after the Chinese conversion; it can be false
    /// where GetString would still fall back to another language.
    /// </summary>
    public static bool HasString(string key, SystemLanguage language) =>
        strings.TryGetValue(key, out var texts) && texts.ContainsKey(SafeConvertLanguage(language));

    public static SystemLanguage CheckLang(SystemLanguage language) => languages.Contains(language) ? language : defaultLanguage;

    public static SystemLanguage SafeConvertLanguage(SystemLanguage language) =>
        language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional ? SystemLanguage.Chinese : language;

    public static bool IsEastLanguage(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.Japanese or SystemLanguage.Korean;

    /// <summary>
    /// Leaves isInited as it is, so texts return only after an explicit call of Init, not on the
    /// next lookup.
    /// </summary>
    public static void InitStringsHard() => strings = new Dictionary<string, Dictionary<SystemLanguage, string>>();

    public static void SetEditorDebug(bool state)
    {
        Log.Info("Editor Debug Set State: " + state);
        Preferences.SetInt(EditorDebugEntry, state ? 1 : 0);
    }

    /// <summary>
    /// Each entry is followed by the separator, the last one too: EN and RU give "EN; RU; ".
    /// </summary>
    public static string GetArrayString(string[] array) => string.Concat(array.Select(e => e + "; "));

    public static string WriteArray(string[] array) => "[" + string.Concat(array.Select(e => "\"" + e + "\"; ")) + "]";

    public static void WriteArrayToLog(string prefix, string[] array)
    {
        foreach (var e in array) Log.Info(prefix + " " + e);
    }

    /// <summary>Takes "English;Russian" (or one name) as the supported languages.</summary>
    public static void SetLanguages(string names)
    {
        names ??= "";
        if (!names.Contains(';'))
        {
            // A single name sets only the default and leaves the supported list as it was.
            if (TryParseLanguage(names.Trim(), out var single)) defaultLanguage = single;
            else Fail(names);
            return;
        }
        defaultLanguage = SystemLanguage.Unknown;
        var parsed = new List<SystemLanguage>();
        foreach (var part in names.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // One bad name rejects the whole input, and the previous supported list stays in
            // place.
            if (!TryParseLanguage(part, out var lang)) { Fail(part); return; }
            parsed.Add(lang);
        }
        languages = parsed.ToArray();
        if (languages.Length == 0) { Fail(names); return; }
        var device = SafeConvertLanguage(Application.SystemLanguage);
        // "English;Russian" gives Russian on a Russian device and English, the first entry, on a
        // German one.
        defaultLanguage = languages.Contains(device) ? device : languages[0];
        DefLangLoaded = true;

        static void Fail(string what)
        {
            defaultLanguage = SystemLanguage.Unknown;
            DefLangLoaded = false;
            Log.Info(Prefix + "Не удалось распарсить язык! " + $"'{what}' is not a language name");
        }
    }

    /// <summary>Language names only; numbers and unknown names are not languages.</summary>
    internal static bool TryParseLanguage(string? text, out SystemLanguage language)
    {
        language = SystemLanguage.Unknown;
        // Enum.TryParse also accepts numeric text, so "10" must be turned away before it.
        if (string.IsNullOrWhiteSpace(text) || char.IsDigit(text[0]) || text[0] == '-') return false;
        // Names are case-sensitive: "English" passes, "english" does not. Use the out value only
        // when the result is true, because a failed parse overwrites Unknown with the enum's zero
        // value.
        return Enum.TryParse(text, ignoreCase: false, out language) && Enum.IsDefined(language);
    }

    /// <summary>
    /// Entry order matters to CurrentTokenLang, which returns the first match: US for English, CN
    /// for Chinese, JP for Japanese. Each call builds a new map, so edits to the one in use do not
    /// reach a later reset.
    /// </summary>
    private static Dictionary<string, SystemLanguage> NewKeyCompare() => new()
    {
        ["US"] = SystemLanguage.English, ["EN"] = SystemLanguage.English, ["GB"] = SystemLanguage.English, ["AU"] = SystemLanguage.English,
        ["DE"] = SystemLanguage.German, ["ES"] = SystemLanguage.Spanish, ["FR"] = SystemLanguage.French,
        ["CN"] = SystemLanguage.Chinese, ["ZH"] = SystemLanguage.Chinese,
        ["JP"] = SystemLanguage.Japanese, ["JA"] = SystemLanguage.Japanese,
        ["RU"] = SystemLanguage.Russian, ["IT"] = SystemLanguage.Italian, ["PT"] = SystemLanguage.Portuguese,
        ["AR"] = SystemLanguage.Arabic, ["VI"] = SystemLanguage.Vietnamese, ["TR"] = SystemLanguage.Turkish,
        ["CZ"] = SystemLanguage.Czech,
    };

    /// <summary>
    /// Preferences are not touched, so a language stored there still decides the next Init.
    /// </summary>
    internal static void ResetForTests()
    {
        onInitedEvent = delegate { };
        onChangedLang = delegate { };
        languageKeyCompare = NewKeyCompare();
        availableLanguages = new();
        languages = [];
        defaultLanguage = SystemLanguage.English;
        debugLanguage = SystemLanguage.English;
        strings = new();
        languageTags = new();
        isInited = false;
        DefLangLoaded = false;
        DebugLanguageEntry = "debug_language";
        EditorDebugEntry = "localizator_editor_debug";
    }
}
