using Hearth.UI;

namespace VantorDev.OfferTemplates;

/// <summary>A localization key and the text that shows it.</summary>
public class TextUnit
{
    public string key = "";
    public UiText? Text;
}
