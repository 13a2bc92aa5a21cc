namespace RoroZiz.UserInterfaceManager;

/// <summary>Runs the calls bound to it while its window has the focus.</summary>
public class ButtonActions : ButtonBaseBehaviour
{
    public Action? Events;

    public override void Action()
    {
        if (WindowHasFocus) Events?.Invoke();
    }
}
