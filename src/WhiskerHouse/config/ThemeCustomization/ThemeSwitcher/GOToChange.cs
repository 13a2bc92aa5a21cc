using Hearth;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>An object shown when no theme object is, and the objects of each theme.</summary>
public class GOToChange
{
    public SceneObject? defGO;
    public List<ObjectToChange> objectToChanges = new();
}
