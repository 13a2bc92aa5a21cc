using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.MissionView;

/// <summary>
/// The briefing's window. While it has the focus the game stands still: time scale 0, the heads-up display's map
/// and the player's maps off, the cursor free, and the Pause map's Exit (Escape) closes it. Losing the focus
/// resumes the game; when no gameplay window is open below to take the input over, it gives the player's input
/// back itself.
/// </summary>
public class MissionWindow : Window
{
    public WindowAsset? gameplayWindow;
    public Button? buttonClose;
    public GameplayControls? inputUI;
    public PlayerInputManager? playerInputManager;

    private Action<InputActionContext>? exitHandler;
    private Action<bool>? focusHandler;
    private bool pauseMapWasOn;
    private bool gamePlayUiWasOn;
    private bool holdsPause;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        exitHandler = ExitHandler;
        inputUI.Pause.Exit.Started += exitHandler;
        playerInputManager = SceneObject.FindFirst<PlayerInputManager>();
        focusHandler = FocusWindow;
        ChangeFocusHandler += focusHandler;
    }

    protected override void OnEnable() => base.OnEnable();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is not null && exitHandler is not null) inputUI.Pause.Exit.Started -= exitHandler;
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
        // Gone while it held the game still (a scene change): the next scene must not start frozen.
        if (holdsPause)
        {
            holdsPause = false;
            Time.TimeScale = 1f;
            if (inputUI is not null && !pauseMapWasOn) inputUI.Pause.Disable();
        }
    }

    /// <summary>Pauses for the briefing (true) or resumes (false).</summary>
    public void FocusWindow(bool isActive)
    {
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        if (isActive)
        {
            if (!holdsPause)
            {
                gamePlayUiWasOn = inputUI.GamePlayUI.enabled;
                pauseMapWasOn = inputUI.Pause.enabled;
            }
            holdsPause = true;
            inputUI.GamePlayUI.Disable();
            // Escape is bound to the Pause map's Exit; nothing else turns that map on while the briefing is up.
            inputUI.Pause.Enable();
            playerInputManager?.MouseEnable(true);
            playerInputManager?.EnablePlayerInput(false);
            Time.TimeScale = 0f;
            return;
        }
        Time.TimeScale = 1f;
        if (!holdsPause) return;
        holdsPause = false;
        if (!pauseMapWasOn) inputUI.Pause.Disable();
        if (GameplayWindowOpenBelow()) return;
        if (gamePlayUiWasOn) inputUI.GamePlayUI.Enable();
        playerInputManager?.EnablePlayerInput(true);
        playerInputManager?.MouseEnable(false);
    }

    private bool GameplayWindowOpenBelow()
    {
        if (gameplayWindow is null) return false;
        foreach (var window in SceneObject.FindAll<Window>())
            if (!ReferenceEquals(window, this) && window.IdWindow == gameplayWindow.Id && window.SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>Escape while the briefing has the focus: it closes and the window below takes the focus back.</summary>
    public void ExitHandler(InputActionContext context)
    {
        if (!Focus || IsDestroyed) return;
        Focus = false;
        OnClose();
    }

    /// <summary>For a button binding: switches the player's maps on.</summary>
    public void UpdateInputStatus() => playerInputManager?.EnablePlayerInput(true);
}
