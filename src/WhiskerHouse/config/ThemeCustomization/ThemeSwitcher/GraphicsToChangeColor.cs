using Hearth.UI;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>The graphics a colour switcher paints and the colour of each theme.</summary>
public class GraphicsToChangeColor
{
    public List<Graphic?> graphics = new();
    public List<ColorToChange> colorToChange = new();
}
