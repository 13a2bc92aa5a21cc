using Hearth;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization;

/// <summary>
/// The current theme's id, shared by the theme writer and every switcher. The id authored in the asset holds
/// until the configuration writes another for the run; the run's id is not saved.
/// </summary>
public class ThemeAsset : DataAsset
{
    /// <summary>The theme's id; none or blank means no theme, and switchers show their defaults.</summary>
    public string? ThemeID = "";
}
