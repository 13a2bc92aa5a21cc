namespace RoroZiz.UserInterfaceManager;

/// <summary>Closes its window: the focus goes first, then the window closes (after its fade, if it has one).</summary>
public class ButtonClose : ButtonBaseBehaviour
{
    public override void Action()
    {
        if (!WindowHasFocus) return;
        CurrentWindow!.Focus = false;
        CurrentWindow.OnClose();
    }
}
