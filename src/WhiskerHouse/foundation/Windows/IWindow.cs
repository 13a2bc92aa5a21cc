namespace RoroZiz.UserInterfaceManager;

/// <summary>What every window does when it opens, refreshes and closes.</summary>
public interface IWindow
{
    void OnOpen();
    void OnRefresh();
    void OnClose();
}
