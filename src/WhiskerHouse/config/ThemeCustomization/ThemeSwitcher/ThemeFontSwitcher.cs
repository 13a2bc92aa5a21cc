using VantorDev.ConfigsAdapter.Views;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>Sets each of its texts in the theme's font, or in the text's default font.</summary>
public class ThemeFontSwitcher : AbstractThemeSwitcher
{
    public List<TextToChange> textToChange = new();

    public override void TryChange()
    {
        foreach (var entry in textToChange)
        {
            if (!entry.text) continue;
            var chosen = entry.changers.Find(c => IsTheme(c.id));
            ConfigFontView.SetFont(entry.text!, chosen is null ? entry.defFont : chosen.font);
        }
    }
}
