using Hearth.Input;
using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event in the frame its key goes down, after writing its words.</summary>
public class CustomKeyDownAnalyticsSender : CustomAnalyticsSenderAsync
{
    public Parameters? parameters;
    public Key key;

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(key)) OnKeyDown();
    }

    public void OnKeyDown()
    {
        parameters?.SetParameters();
        CustomSend();
    }
}
