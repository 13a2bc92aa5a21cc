using RoroZiz.Extensions;

namespace RoroZiz.InterstitialManager;

/// <summary>Starts the offers' cooldown with its offer's interval when clicked.</summary>
public class TimeButton : AbstractButtonView
{
    public InterstitialData? interstitialData;

    public override void OnButtonClicked()
    {
        if (interstitialData != null) interstitialData.AddTime();
    }
}
