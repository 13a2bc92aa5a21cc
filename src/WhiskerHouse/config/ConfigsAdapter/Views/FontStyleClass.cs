using Hearth.UI;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>A font style under the name the configuration uses for it.</summary>
public class FontStyleClass
{
    public string styleName = "";
    public FontStyle fontStyle;
}
