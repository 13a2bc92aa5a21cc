using System.Globalization;
using Hearth;

namespace VantorDev.ConfigsAdapter;

/// <summary>
/// Resolves a configuration value's path to a node of the configuration tree and converts it.
/// Two provider rules: "tibwork_behaviour" paths name a settings item by its "type" (the first segment) and are
/// read under that item's "options"; every other provider reads provider / "config" / the path's segments.
/// A missing path falls back to its parent, picked by the current language ("EN", its paired key, "default").
/// Numbers are read in the invariant culture. Lookups share the static walk state, so they are not reentrant.
/// </summary>
public static class ConfigDataParser
{
    public const string TIBWORK_PROVIDER = "tibwork_behaviour";
    public const string CONFIG = "config";
    public const string GLOBAL_SETTINGS = "content_global_settings";
    public const string ITEMS = "items";
    public const string TYPE = "type";
    public const string OPTIONS = "options";
    public const string DEFAULT = "default";
    public const string DEFAULT_LANG = "EN";
    public const string NULL = "null";

    /// <summary>The segments being walked; emptied at the start of every lookup.</summary>
    public static List<string> dataLinkArray = new();

    /// <summary>The node being walked.</summary>
    public static JsonTree? currentJson;

    private static JsonTree? tibWorkConfigs;
    private static bool cachedTibWork;

    /// <summary>Language and region keys that stand for each other; any other key pairs with "EN".</summary>
    private static readonly Dictionary<string, string> duplicateRegions = new(StringComparer.Ordinal)
    {
        ["EN"] = "EN",
        ["ZH"] = "CN",
        ["CN"] = "ZH",
        ["KO"] = "KR",
        ["KR"] = "KO",
        ["JA"] = "JP",
        ["JP"] = "JA",
    };

    /// <summary>
    /// The node at the path: the missing node where a walk stopped, none when no settings item has the path's
    /// type. Without a configuration tree everything reads as missing.
    /// </summary>
    public static JsonTree? GetRawData(string path, string provider)
    {
        dataLinkArray.Clear();
        if (QSTconfigsHandler.jsonNode is null) return currentJson = JsonTree.Missing;
        currentJson = provider == TIBWORK_PROVIDER ? GetTibWorkData(path) : GetOtherData(path, provider);
        return currentJson;
    }

    /// <summary>The settings item whose "type" is the path's first segment, then the rest of the path under its "options".</summary>
    public static JsonTree? GetTibWorkData(string path)
    {
        int slash = path.IndexOf('/');
        string type = path;
        if (slash < 0) Log.Exception(new ArgumentException($"The settings path '{path}' has no '/' after the item type; the whole path is taken as the type."));
        else type = path[..slash];

        if (!cachedTibWork && QSTconfigsHandler.jsonNode is not null)
        {
            tibWorkConfigs = GetOtherData(GLOBAL_SETTINGS, TIBWORK_PROVIDER);
            dataLinkArray.Clear();
            cachedTibWork = true;
        }

        var item = FindSettingsItem(type);
        if (item is null) return null;
        dataLinkArray.Clear();
        ConfigPathWalk.AddParts(dataLinkArray, slash < 0 ? path : path[(slash + 1)..]);
        currentJson = item[OPTIONS];
        return GetNode();
    }

    /// <summary>The node at provider / "config" / the path's segments.</summary>
    public static JsonTree GetOtherData(string path, string provider)
    {
        ConfigPathWalk.FillSegments(dataLinkArray, provider, path);
        currentJson = QSTconfigsHandler.jsonNode ?? JsonTree.Missing;
        return GetNode();
    }

    /// <summary>Walks <see cref="dataLinkArray"/> from <see cref="currentJson"/>.</summary>
    public static JsonTree GetNode()
    {
        currentJson = ConfigPathWalk.Walk(currentJson, dataLinkArray);
        return currentJson;
    }

    // Settings items are an array; anything else there reads as no items at all.
    private static JsonTree? FindSettingsItem(string type)
    {
        var items = (tibWorkConfigs ?? JsonTree.Missing)[ITEMS];
        if (!items.IsArray) return null;
        foreach (var item in items.Children)
        {
            var itemType = item[TYPE];
            if (itemType.IsString && itemType.Value == type) return item;
        }
        return null;
    }

    /// <summary>The node at the path; when it is missing, the language pick of its parent.</summary>
    public static JsonTree? TryGetRegionalData(string path, string provider)
    {
        if (QSTconfigsHandler.jsonNode is null) return JsonTree.Missing;
        var node = GetRawData(path, provider);
        if (node is not null && !node.IsNull) return node;
        int slash = path.LastIndexOf('/');
        if (slash < 0) throw new KeyNotFoundException($"Nothing is at '{path}', and the path has no parent to fall back to.");
        return RegionalJson(GetRawData(path[..slash], provider));
    }

    /// <summary>The node's entry for the current language, else for its paired key, else "default".</summary>
    public static JsonTree RegionalJson(JsonTree? node)
    {
        if (node is null) throw new KeyNotFoundException("No settings item has the path's type.");
        string key = ConfigLanguageParser.GetLangKey();
        var byKey = node[key];
        if (byKey.AsBool) return byKey;
        var byPair = node[TryCheckDuplicateRegions(key)];
        if (byPair.AsBool) return byPair;
        return node[DEFAULT];
    }

    public static string TryCheckDuplicateRegions(string key) => duplicateRegions.TryGetValue(key, out var pair) ? pair : DEFAULT_LANG;

    public static bool GetBoolElement(string path, string provider, out bool parsingFailure) => GetElement<bool>(path, provider, out parsingFailure);

    public static int GetIntElement(string path, string provider, out bool parsingFailure) => GetElement<int>(path, provider, out parsingFailure);

    public static float GetFloatElement(string path, string provider, out bool parsingFailure) => GetElement<float>(path, provider, out parsingFailure);

    /// <summary>A text value: a JSON string decoded (escapes resolved), any other node as its JSON text.</summary>
    public static string? GetStringElement(string path, string provider, out bool parsingFailure) => GetElement<string>(path, provider, out parsingFailure);

    /// <summary>The text of a per-language object at the path (through the regional fallback), in the current language.</summary>
    public static string GetLocalizeText(string path, string provider, out bool parsingFailure)
    {
        parsingFailure = true;
        try
        {
            var node = RegionalJson(TryGetRegionalData(path, provider));
            if (!ParsingCheck(node, out string? text)) return "";
            parsingFailure = false;
            return text!;
        }
        catch (Exception e)
        {
            CatchMessage(path, provider, e.Message);
            return "";
        }
    }

    private static T? GetElement<T>(string path, string provider, out bool parsingFailure)
    {
        parsingFailure = true;
        try
        {
            var node = TryGetRegionalData(path, provider);
            if (!ParsingCheck(node, out T? value)) return default;
            parsingFailure = false;
            return value;
        }
        catch (Exception e)
        {
            CatchMessage(path, provider, e.Message);
            return default;
        }
    }

    /// <summary>No value at all: none, missing, JSON null or the text "null". Anything else ("annulled", an object with a null member) is a value.</summary>
    public static bool IsNullValue(JsonTree? node) => node is null || node.IsNull || (node.IsString && node.Value == NULL);

    /// <summary>
    /// Converts a node to T (bool, int, float or text); false when there is no value or it does not convert
    /// (logged). Booleans and numbers must be JSON literals: the word true or the digit 5 in quotes fail, and so
    /// does a whole number written with a fraction.
    /// </summary>
    public static bool ParsingCheck<T>(JsonTree? node, out T? value)
    {
        value = default;
        if (IsNullValue(node)) return false;
        string text = node!.ToString();
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            value = (T)Convert(node, text, typeof(T));
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            Log.Error("Ошибка конвертации типа. Сообщение: " + e.Message);
            value = default;
            return false;
        }
    }

    private static object Convert(JsonTree node, string text, Type type)
    {
        if (type == typeof(string)) return node.IsString ? node.Value : text;
        if (type == typeof(bool)) return bool.Parse(text);
        if (type == typeof(int)) return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (type == typeof(float))
        {
            float f = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            if (!float.IsFinite(f)) throw new OverflowException("Value was either too large or too small for a Single.");
            return f;
        }
        throw new InvalidCastException($"Configuration values of type {type.Name} are not read.");
    }

    /// <summary>The line of a lookup that failed.</summary>
    public static void CatchMessage(string path, string provider, string error) =>
        Log.Error("Не получилось распарсить конфиг с провайдером " + provider + " и id " + path
            + ", пожалуйста проверьте путь до конфига и/или его наличие в ZORVСообщение об ошибке: " + error);

    internal static void ResetForTests()
    {
        dataLinkArray = new();
        currentJson = null;
        tibWorkConfigs = null;
        cachedTibWork = false;
    }
}
