using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The settings window (sound, music, language, resolution), opened over the pause. With the focus the Pause map's
/// Exit (Escape) closes it and the game stays still behind it; the pause below then takes the focus back.
/// </summary>
public class SettingWindow : Window
{
    public GameplayControls? inputUI;

    private Action<InputActionContext>? quitHandler;
    private Action<bool>? focusHandler;
    private PlayerInputManager? playerInputManager;
    private bool holdsPause;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        quitHandler = QuitHandler;
        inputUI.Pause.Exit.Started += quitHandler;
        playerInputManager = SceneObject.FindFirst<PlayerInputManager>();
        focusHandler = FocusWindow;
        ChangeFocusHandler += focusHandler;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is not null && quitHandler is not null) inputUI.Pause.Exit.Started -= quitHandler;
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
        if (holdsPause) Time.TimeScale = 1f;
    }

    // The pause below gives the game back when it loses the focus to this window; here the game stays still
    // until the pause has the focus again.
    private void FocusWindow(bool isActive)
    {
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        holdsPause = isActive;
        if (!isActive)
        {
            inputUI.Pause.Disable();
            return;
        }
        inputUI.Pause.Enable();
        playerInputManager?.EnablePlayerInput(false);
        playerInputManager?.MouseEnable(true);
        Time.TimeScale = 0f;
    }

    public void QuitHandler(InputActionContext context) => Close();

    /// <summary>The close button and Escape: with the focus, the window closes.</summary>
    public void Close()
    {
        if (!Focus || IsDestroyed) return;
        Focus = false;
        OnClose();
    }
}
