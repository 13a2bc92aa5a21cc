namespace VantorDev.AnalyticsBridge;

/// <summary>
/// The run's store of analytics words: context values (where the player came from, the quest-giver's id...)
/// that many components write and senders copy into their events. It lasts for the run and is never saved.
/// </summary>
public static class AnalyticsDictionaryExtensions
{
    public const string PlaceKey = "place";
    public const string StartPlace = "Start";

    public static Dictionary<string, string?> analyticsKeys = NewStore();

    public static void SetAnalyticsWord(string key, string? word) => analyticsKeys[key] = word;

    /// <summary>The stored word; a key not stored yet is added with "".</summary>
    public static string GetAnalyticsWord(string key)
    {
        if (analyticsKeys.TryGetValue(key, out var word)) return word ?? "";
        analyticsKeys[key] = "";
        return "";
    }

    /// <summary>
    /// Adds key → word when the store holds a word with more than white space. A key the map already holds is
    /// left as the map has it, with a warning, so the rest of the event still goes out.
    /// </summary>
    public static OrderedDictionary<string, string> TryAddWord(this OrderedDictionary<string, string> map, string key)
    {
        if (!analyticsKeys.TryGetValue(key, out var word) || string.IsNullOrWhiteSpace(word)) return map;
        if (!map.TryAdd(key, word))
            Hearth.Log.Warning($"Analytics: the key '{key}' is already in the event's data; the word is left out.");
        return map;
    }

    public static OrderedDictionary<string, string> TryAddWords(this OrderedDictionary<string, string> map, IEnumerable<string> keys)
    {
        foreach (var key in keys) map.TryAddWord(key);
        return map;
    }

    /// <summary>A new map with the same keys and the values as plain objects.</summary>
    public static OrderedDictionary<TKey, object?> DownCast<TKey, TValue>(this OrderedDictionary<TKey, TValue> map) where TKey : notnull
    {
        var result = new OrderedDictionary<TKey, object?>();
        foreach (var (key, value) in map) result.Add(key, value);
        return result;
    }

    private static Dictionary<string, string?> NewStore() => new(StringComparer.Ordinal) { [PlaceKey] = StartPlace };

    internal static void ResetForTests() => analyticsKeys = NewStore();
}
