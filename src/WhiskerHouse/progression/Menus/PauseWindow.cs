using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The level's pause. While it has the focus the game stands still: time scale 0, the player's maps off, the cursor
/// free, and the Pause map's Exit or Menu (Escape) closes it; the gameplay window below then takes the focus back.
/// </summary>
public class PauseWindow : Window
{
    public GameplayControls? inputUI;
    public PlayerInputManager? playerInputManager;
    public string menuSceneName = "SwitchCat";

    private Action<InputActionContext>? exitHandler;
    private Action<InputActionContext>? menuHandler;
    private Action<bool>? focusHandler;
    private bool holdsPause;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        exitHandler = ExitHandler;
        menuHandler = MenuHandler;
        inputUI.Pause.Exit.Started += exitHandler;
        inputUI.Pause.Menu.Started += menuHandler;
        playerInputManager = SceneObject.FindFirst<PlayerInputManager>();
        focusHandler = FocusWindow;
        ChangeFocusHandler += focusHandler;
    }

    protected override void OnDisable() => FocusWindow(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is not null)
        {
            if (exitHandler is not null) inputUI.Pause.Exit.Started -= exitHandler;
            if (menuHandler is not null) inputUI.Pause.Menu.Started -= menuHandler;
        }
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
        // Gone while it held the game still (a scene change): the next scene must not start frozen.
        if (holdsPause) Time.TimeScale = 1f;
    }

    /// <summary>Stops the game for the pause (true) or gives it back (false).</summary>
    public void FocusWindow(bool isActive)
    {
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        holdsPause = isActive;
        if (isActive)
        {
            playerInputManager?.MouseEnable(true);
            playerInputManager?.EnablePlayerInput(false);
            inputUI.Pause.Enable();
            Time.TimeScale = 0f;
            return;
        }
        playerInputManager?.EnablePlayerInput(true);
        inputUI.Pause.Disable();
        Time.TimeScale = 1f;
    }

    public void ExitHandler(InputActionContext context) => Continue();

    public void MenuHandler(InputActionContext context) => Continue();

    /// <summary>The continue button and Escape: with the focus, the pause closes.</summary>
    public void Continue()
    {
        if (!Focus || IsDestroyed) return;
        Focus = false;
        OnClose();
    }
}
