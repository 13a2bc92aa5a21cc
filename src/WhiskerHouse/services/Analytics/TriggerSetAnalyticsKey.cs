using Hearth;
using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Writes its word when a collider enters its trigger volume (the volume's layer decides which colliders can).</summary>
public class TriggerSetAnalyticsKey : Behaviour
{
    public string key = "";
    public string value = "";

    protected override void OnTriggerEnter(Collider other) => AnalyticsDictionaryExtensions.SetAnalyticsWord(key, value);
}
