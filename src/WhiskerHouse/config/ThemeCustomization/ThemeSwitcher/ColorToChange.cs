/*
 * Gives ThemeColorSwitcher its colour when id exactly matches; the first match wins.
 */
using Hearth;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>A theme's colour.</summary>
public class ColorToChange
{
    public string id = "";
    public Color color = Color.White;
}
