using Hearth.UI;

namespace Brindlewood.Analytics;

/// <summary>Runs its setters when its toggle turns on, and at once when enabled with the toggle already on; bound while enabled.</summary>
public class OnToggleClickAnalyticsPlace : AbstractAnalyticsPlace
{
    public Toggle? toggle;

    protected override void OnEnable()
    {
        if (toggle is null) return;
        toggle.OnValueChanged.AddListener(OnToggle);
        if (toggle.IsOn) SetParameter();
    }

    protected override void OnDisable() => toggle?.OnValueChanged.RemoveListener(OnToggle);

    private void OnToggle(bool isOn)
    {
        if (isOn) SetParameter();
    }
}
