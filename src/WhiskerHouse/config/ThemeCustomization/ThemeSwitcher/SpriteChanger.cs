/*
 * Gives ThemeImageSwitcher its sprite on an exact id match; a null sprite still overrides the
 * default.
 */
using Hearth.UI;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>A theme's sprite.</summary>
public class SpriteChanger
{
    public string id = "";
    public UiSprite? sprite;
}
