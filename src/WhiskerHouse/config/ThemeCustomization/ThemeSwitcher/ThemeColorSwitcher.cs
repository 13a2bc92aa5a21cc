using Hearth;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>
/// Paints its graphics in the theme's colour, or <see cref="defaultColor"/> when the theme has none. Each graphic
/// keeps its own alpha unless <see cref="alphaFromColor"/> is set.
/// </summary>
public class ThemeColorSwitcher : AbstractThemeSwitcher
{
    public GraphicsToChangeColor graphicsToChangeColors = new();
    public Color defaultColor = Color.White;
    public bool alphaFromColor;

    /// <summary>The colour applied last.</summary>
    public Color color;

    public override void TryChange()
    {
        var chosen = graphicsToChangeColors.colorToChange.Find(c => IsTheme(c.id));
        var target = chosen?.color ?? defaultColor;
        foreach (var graphic in graphicsToChangeColors.graphics)
        {
            if (!graphic) continue;
            color = alphaFromColor ? target : target.WithAlpha(graphic!.Color.A);
            graphic!.Color = color;
        }
    }
}
