using Hearth;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization;

/// <summary>
/// Writes the theme id from a configured JSON value ({"theme": "winter"}) into the shared theme asset. Switchers
/// read it when they are enabled, so themed objects are switched on after this has run.
/// </summary>
public class SetTheme : BaseCheckViewConfig<AdapterConfigJson>
{
    public const string ThemeMember = "theme";

    public ThemeAsset? theme;
    public bool setThemeOnConfigsInit;

    protected override void SetView()
    {
        if (setThemeOnConfigsInit) SetThemeKey();
    }

    /// <summary>Writes the id now: the "theme" member's text (none when it is missing), or "" when the value cannot be read yet.</summary>
    public void SetThemeKey()
    {
        if (theme is null) return;
        if (config is null || !config.IsInited)
        {
            Log.Error("Обращение до инита конфигов, выставляем пустую строку");
            theme.ThemeID = "";
            return;
        }
        if (config.ValueConfig is not { } value)
        {
            Log.Error("Значение темы не JSON: у конфига " + config.Name + " нет значения");
            ParsingFailure();
            theme.ThemeID = "";
            return;
        }
        var member = value[ThemeMember];
        // A string member gives its own text, without the quotes its JSON form would keep.
        theme.ThemeID = member.IsNull ? null : member.Value;
    }
}
