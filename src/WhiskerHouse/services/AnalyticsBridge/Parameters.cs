using Hearth;

namespace VantorDev.AnalyticsBridge;

/// <summary>An authored set of analytics words that senders write into the word store when they fire.</summary>
public class Parameters : DataAsset
{
    public List<Pair> pairs = new();

    /// <summary>Writes every pair's word, in list order (a later pair with the same key wins).</summary>
    public void SetParameters()
    {
        foreach (var pair in pairs) AnalyticsDictionaryExtensions.SetAnalyticsWord(pair.Key, pair.Value);
    }

    /// <summary>Adds each pair whose key the map lacks (the first pair with a key wins).</summary>
    public OrderedDictionary<string, string> AddParams(OrderedDictionary<string, string> map)
    {
        foreach (var pair in pairs) map.TryAdd(pair.Key, pair.Value);
        return map;
    }

    public void UnsetParameters()
    {
        foreach (var pair in pairs) AnalyticsDictionaryExtensions.SetAnalyticsWord(pair.Key, "");
    }

    /// <summary>One word of the set.</summary>
    public class Pair
    {
        public string Key = "";
        public string Value = "";

        public Pair() { }

        public Pair(string key, string value)
        {
            Key = key;
            Value = value;
        }
    }
}
