using Hearth.UI;

namespace Brindlewood.Analytics;

/// <summary>Runs its setters when its button is clicked; bound while enabled.</summary>
public class OnButtonClickAnalyticsPlace : AbstractAnalyticsPlace
{
    public Button? button;

    protected override void OnEnable() => button?.OnClick.AddListener(SetParameter);

    protected override void OnDisable() => button?.OnClick.RemoveListener(SetParameter);
}
