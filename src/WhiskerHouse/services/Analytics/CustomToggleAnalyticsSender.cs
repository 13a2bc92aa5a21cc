using Hearth.UI;

namespace Brindlewood.Analytics;

/// <summary>Sends its event when its toggle turns on; bound while enabled, and nothing is sent at enable.</summary>
public class CustomToggleAnalyticsSender : CustomAnalyticsSenderAsync
{
    public Toggle? toggle;

    protected override void OnEnable() => toggle?.OnValueChanged.AddListener(OnToggle);

    protected override void OnDisable() => toggle?.OnValueChanged.RemoveListener(OnToggle);

    private void OnToggle(bool isOn)
    {
        if (isOn) CustomSend();
    }
}
