using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Whether the start offer is its interactive variant: the configured boolean's own value; missing is false.</summary>
public class ZorvInteractiveSOParser : Behaviour
{
    public const string PROVIDER = "offers";
    public const string IS_INTERACTIVE_SO = "Interstitial/StartOffer/IsInteractiveSO";

    public static bool IsInteractiveSO() =>
        ZorvParseData.GetElementData(IS_INTERACTIVE_SO, PROVIDER) is { Kind: JsonTreeKind.Boolean } flag && flag.AsBool;
}
