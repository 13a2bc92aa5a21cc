namespace VantorDev.AnalyticsBridge;

/// <summary>Sends its event every time it is enabled, after writing its words.</summary>
public class CustomEnableAnalyticsSender : CustomAnalyticsSender
{
    public Parameters? parameters;

    protected override void OnEnable()
    {
        parameters?.SetParameters();
        CustomSend();
    }
}
