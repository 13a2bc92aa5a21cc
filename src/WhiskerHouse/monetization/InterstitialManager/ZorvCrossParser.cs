namespace RoroZiz.InterstitialManager;

/// <summary>Whether an offer's window shows its close cross: the configured boolean's own value; missing is false.</summary>
public static class ZorvCrossParser
{
    public const string PROVIDER = "offers";
    public const string CROSS_ENABLED = "Interstitial/{0}/CrossEnabled";

    public static bool IsCrossActive(string offerName) =>
        ZorvParseData.GetElementData(string.Format(CROSS_ENABLED, offerName), PROVIDER) is { Kind: JsonTreeKind.Boolean } flag && flag.AsBool;
}
