namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>Puts the theme's sprite, or the default one, on each group of images.</summary>
public class ThemeImageSwitcher : AbstractThemeSwitcher
{
    public List<ImageToChange> images = new();

    public override void TryChange()
    {
        foreach (var entry in images)
        {
            var chosen = entry.changers.Find(c => IsTheme(c.id));
            var sprite = chosen is null ? entry.defSprite : chosen.sprite;
            foreach (var image in entry.images)
                if (image) image!.Sprite = sprite;
        }
    }
}
