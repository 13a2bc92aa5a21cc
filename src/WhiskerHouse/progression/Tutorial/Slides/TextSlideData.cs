using Hearth;

namespace Brindlewood.Tutorial;

/// <summary>The text of each slide; a text may hold bracketed localization keys.</summary>
public class TextSlideData : DataAsset
{
    public string[] slideTexts = [];
    public string[] SlideText => slideTexts;
}
