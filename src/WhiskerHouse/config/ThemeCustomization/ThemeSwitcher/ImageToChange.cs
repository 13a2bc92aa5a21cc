using Hearth.UI;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>Images that share a sprite, their sprite when no theme names one, and each theme's sprite.</summary>
public class ImageToChange
{
    public List<Image?> images = new();
    public UiSprite? defSprite;
    public List<SpriteChanger> changers = new();
}
