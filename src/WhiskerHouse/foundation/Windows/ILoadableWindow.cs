namespace RoroZiz.UserInterfaceManager;

/// <summary>Finds the window asset of an id, or none.</summary>
public interface ILoadableWindow
{
    WindowAsset? GetWindowAsset(string idWindow);
}
