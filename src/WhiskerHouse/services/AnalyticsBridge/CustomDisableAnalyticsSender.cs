namespace VantorDev.AnalyticsBridge;

/// <summary>Sends its event every time it is disabled, after writing its words; the wait then runs in game time.</summary>
public class CustomDisableAnalyticsSender : CustomAnalyticsSender
{
    public Parameters? parameters;

    protected override void OnDisable()
    {
        parameters?.SetParameters();
        CustomSend();
    }
}
