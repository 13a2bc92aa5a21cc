using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event when the component is destroyed; only a delay of 0 outlives the object.</summary>
public class CustomDestroyAnalyticsSender : CustomAnalyticsSender
{
    protected override void OnDestroy() => CustomSend();
}
