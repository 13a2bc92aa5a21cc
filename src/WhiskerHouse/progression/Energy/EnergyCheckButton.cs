using Hearth;
using Hearth.UI;
using RoroZiz.Extensions;

/// <summary>
/// A location's Play: with an attempt left it clicks the hidden play button (which spends and loads), without one
/// it clicks the button that opens the energy window.
/// </summary>
public class EnergyCheckButton : AbstractButtonView
{
    public Button? playButton;
    public Button? energyButton;

    public override void OnButtonClicked()
    {
        if (EnergyForGame.Inst is not { IsDestroyed: false } energy)
        {
            // Never a dead button: without the energy the play goes through.
            Log.Error($"EnergyCheckButton '{Name}': the scene has no energy; the play goes through unchecked.");
            playButton?.OnClick.Invoke();
            return;
        }
        if (energy.GetCountAttempts() >= 1) playButton?.OnClick.Invoke();
        else energyButton?.OnClick.Invoke();
    }
}
