using Hearth;

namespace RoroZiz.UserInterfaceManager;

/// <summary>Opens its target window over its own window, hiding its own window when asked.</summary>
public class ButtonOpen : ButtonBaseBehaviour
{
    public const string MissingTargetError = "Не определен объект окна которое нужно вызывать.";

    public WindowAsset? targetWindow;
    public bool needClose;

    public override void Action()
    {
        if (targetWindow is null)
        {
            Log.Error(MissingTargetError);
            return;
        }
        if (!WindowHasFocus) return;
        CurrentWindow!.SceneObject.SetActive(!needClose);
        CurrentWindow.Focus = false;
        WindowAgregator.SetWindow(targetWindow);
    }
}
