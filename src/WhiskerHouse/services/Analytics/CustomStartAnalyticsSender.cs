using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event when the component starts, before its first frame.</summary>
public class CustomStartAnalyticsSender : CustomAnalyticsSender
{
    protected override void OnStart() => CustomSend();
}
