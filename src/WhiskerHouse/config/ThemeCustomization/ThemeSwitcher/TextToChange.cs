using Hearth;
using Hearth.UI;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>A text, its font when no theme names one, and each theme's font.</summary>
public class TextToChange
{
    public UiText? text;
    public FontAsset? defFont;
    public List<Changer> changers = new();
}
