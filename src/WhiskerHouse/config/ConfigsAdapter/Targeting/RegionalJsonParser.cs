namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>Picks a region's entry of a node keyed by region.</summary>
public static class RegionalJsonParser
{
    /// <summary>node[region] when present, else node["default"] when present, else none.</summary>
    public static JsonTree? GetRegionalJson(JsonTree jsonNode, string region)
    {
        var byRegion = jsonNode[region];
        if (!byRegion.IsNull) return byRegion;
        var fallback = jsonNode[ConfigDataParser.DEFAULT];
        return fallback.IsNull ? null : fallback;
    }
}
