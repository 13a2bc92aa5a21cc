using RoroZiz.Extensions;

namespace RoroZiz.InterstitialManager;

/// <summary>Starts the offer cycle again from its first entry.</summary>
public class ResetButton : AbstractButtonView
{
    public override void OnButtonClicked() => InterstitialEventManager.ResetCycle();
}
