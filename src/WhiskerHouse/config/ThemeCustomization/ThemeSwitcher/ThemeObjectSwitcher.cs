namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>
/// Shows every object of the current theme (all that share its id) and hides the others; when the theme has none,
/// the entry's default object shows instead.
/// </summary>
public class ThemeObjectSwitcher : AbstractThemeSwitcher
{
    public List<GOToChange> goToChanges = new();

    /// <summary>Whether the last entry switched found an object of the theme.</summary>
    public bool status;

    public override void TryChange()
    {
        foreach (var entry in goToChanges)
        {
            status = false;
            foreach (var candidate in entry.objectToChanges)
            {
                bool mine = IsTheme(candidate.id);
                if (candidate.gameObject) candidate.gameObject!.SetActive(mine);
                if (!mine) continue;
                if (entry.defGO) entry.defGO!.SetActive(false);
                status = true;
            }
            if (!status && entry.defGO) entry.defGO!.SetActive(true);
        }
    }
}
