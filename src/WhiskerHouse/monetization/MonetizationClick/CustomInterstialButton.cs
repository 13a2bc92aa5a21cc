using Hearth.UI;

namespace VantorDev.ConfigsAdapterExtenxions.MonetizationClick;

/// <summary>A monetization click on the button of its object.</summary>
public class CustomInterstialButton : BaseInterstitialHandler
{
    public Button? button;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);
}
