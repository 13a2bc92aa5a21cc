using RoroZiz.UserInterfaceManager;

namespace Mossgrove.WindowAgregatorExtension;

/// <summary>A window list loader that reads the shared list of a <see cref="WindowContainer"/> (the list itself, not a copy).</summary>
public class ExtensionLoadWindowInspector : LoadWindowInspector
{
    public WindowContainer? windowContainerMobile;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (windowContainerMobile is not null) WindowsForScene = windowContainerMobile.Windows;
    }
}
