using Hearth;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>A theme's font; none is the UI's default font.</summary>
public class Changer
{
    public string id = "";
    public FontAsset? font;
}
