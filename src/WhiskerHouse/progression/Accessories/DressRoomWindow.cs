using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The dress room's window. With the focus it takes the input as the pause does: the player's maps and the
/// heads-up map off, the accessory keys on, the cursor free and the game still. Losing the focus, closing or
/// going away gives everything back and dresses the cat from the choices, so nothing browsed and unbought is worn.
/// Escape (the map's Exit) closes it.
/// </summary>
public class DressRoomWindow : Window
{
    public GameplayControls? inputUI;
    public PlayerInputManager? playerInputManager;

    private Action<bool>? focusHandler;
    private Action<InputActionContext>? exitHandler;
    private bool holdsInput;
    private long openedFrame = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        playerInputManager = SceneObject.FindFirst<PlayerInputManager>();
        inputUI.SwitchCat.Exit.Started += exitHandler = ExitHandler;
        ChangeFocusHandler += focusHandler = FocusWindow;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is not null && exitHandler is not null) inputUI.SwitchCat.Exit.Started -= exitHandler;
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
        GiveBack();
    }

    protected override void OnDisable() => GiveBack();

    public void FocusWindow(bool isActive)
    {
        if (!isActive)
        {
            GiveBack();
            return;
        }
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        holdsInput = true;
        openedFrame = Time.FrameCount;
        inputUI.GamePlayUI.Disable();
        playerInputManager?.EnablePlayerInput(false);
        playerInputManager?.MouseEnable(true);
        inputUI.SwitchCat.Enable();
        Time.TimeScale = 0f;
        // Opened again: the cat shows what the menus show, as it did when the room was left.
        foreach (var menu in SceneObject.GetComponentsInChildren<AccessoriesChangeController>(includeInactive: true)) menu.ShowAgain();
    }

    /// <summary>Escape closes the room; the key that opened it in this frame does not.</summary>
    public void ExitHandler(InputActionContext context)
    {
        if (!Focus || IsDestroyed || Time.FrameCount == openedFrame) return;
        Close();
    }

    /// <summary>Closes the room; the heads-up window below takes the focus and the cat back.</summary>
    public void Close()
    {
        if (!Focus || IsDestroyed) return;
        Focus = false;
        OnClose();
    }

    private void GiveBack()
    {
        if (!holdsInput) return;
        holdsInput = false;
        inputUI?.SwitchCat.Disable();
        Time.TimeScale = 1f;
        playerInputManager?.EnablePlayerInput(true);
        playerInputManager?.MouseEnable(false);
        SceneObject.FindFirst<Appearance>()?.Init();
    }
}
