using Hearth;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>
/// Changes its objects' look to the current theme each time it is enabled (not while it stays enabled), so a
/// theme written by the configuration shows on whatever is switched on afterwards. Ids compare exactly.
/// </summary>
public abstract class AbstractThemeSwitcher : Behaviour
{
    public ThemeAsset? theme;

    protected string? ThemeID => theme?.ThemeID;

    protected override void OnEnable()
    {
        if (string.IsNullOrWhiteSpace(ThemeID)) Log.Error(string.Format("Пустое значение темы у объекта {0}", SceneObject.Name));
        TryChange();
    }

    /// <summary>Applies the current theme to the switcher's objects.</summary>
    public abstract void TryChange();

    protected bool IsTheme(string? id) => id is not null && ThemeID is not null && string.Equals(id, ThemeID, StringComparison.Ordinal);
}
