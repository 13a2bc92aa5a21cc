using Hearth;
using RoroZiz.UserInterfaceManager;

/// <summary>A window that hands the mouse to the user while it has the focus and gives the cat back after.</summary>
public class SwitchWindow : Window
{
    public PlayerInputManager? playerInputManager;

    private Action<bool>? focusHandler;

    protected override void OnCreate()
    {
        base.OnCreate();
        playerInputManager ??= SceneObject.FindFirst<PlayerInputManager>();
        focusHandler = FocusWindow;
        ChangeFocusHandler += focusHandler;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
    }

    protected override void OnDisable() => FocusWindow(false);

    private void FocusWindow(bool isActive)
    {
        playerInputManager?.MouseEnable(isActive);
        playerInputManager?.EnablePlayerInput(!isActive);
    }
}
