using Hearth;

namespace VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;

/// <summary>An object shown only in one theme.</summary>
public class ObjectToChange
{
    public string id = "";
    public SceneObject? gameObject;
}
