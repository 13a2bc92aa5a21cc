using Hearth;
using Hearth.UI;

namespace RoroZiz.InterstitialManager;

/// <summary>Writes its offer's configured button text, in the device's language, into the text on its object.</summary>
public class OfferButtonText : Behaviour
{
    public InterstitialData? interstitialData;
    public UiText? buttonText;

    protected override void OnCreate()
    {
        buttonText = GetComponent<UiText>();
        if (buttonText != null) buttonText.Text = OfferButtonTextParser.CurrentButtonText(interstitialData, Application.SystemLanguage);
    }
}
