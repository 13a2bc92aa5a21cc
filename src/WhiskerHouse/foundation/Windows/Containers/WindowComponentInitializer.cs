using Hearth;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.Containers;

/// <summary>Puts its window into the holder in its first frame, when the window is the one the holder's asset names.</summary>
public class WindowComponentInitializer : Behaviour
{
    public WindowContainer? windowContainer;
    public Window? currentWindow;

    protected override void OnStart()
    {
        currentWindow = GetComponent<Window>();
        if (currentWindow is null || windowContainer is null) return;
        if (currentWindow.SceneObject.Name == windowContainer.WindowAssetID) windowContainer.Component = currentWindow;
    }
}
