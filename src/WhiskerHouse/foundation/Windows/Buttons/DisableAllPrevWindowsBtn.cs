namespace RoroZiz.UserInterfaceManager;

/// <summary>Hides every window below the top of the history, whatever has the focus.</summary>
public class DisableAllPrevWindowsBtn : ButtonBaseBehaviour
{
    public override void Action() => WindowAgregator.DisableAllPrevWindows();
}
