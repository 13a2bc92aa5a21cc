using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The level's heads-up window, in front while the cat is played. With the focus the heads-up map (Escape, the
/// dress key) and the player's maps are on and the game runs at full speed; Escape opens the pause window above it
/// and the dress key the dress room, where the scene allows dressing. A window left unset is reported once and its
/// key does nothing.
/// </summary>
public class GamePlayWindow : Window
{
    public GameplayControls? inputUI;
    public WindowAsset? pauseAsset;
    public WindowAsset? dressRoomAsset;
    public MissionPanelView? missionPanelView;
    public PlayerInputManager? playerInputManager;

    /// <summary>The scene's wardrobe corner, looked up when the window is made; none means the dress key does nothing.</summary>
    public DressRoomTrigger? dressRoom;

    private Action<InputActionContext>? exitHandler;
    private Action<InputActionContext>? dressHandler;
    private Action<bool>? focusHandler;
    private Action? showHandler;
    private bool pauseReported;
    private bool dressReported;

    public override bool KeepsPlayerInput => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        playerInputManager = SceneObject.FindFirst<PlayerInputManager>();
        dressRoom = SceneObject.FindFirst<DressRoomTrigger>();
        exitHandler = ExitHandler;
        dressHandler = DressHandler;
        inputUI.GamePlayUI.Exit.Started += exitHandler;
        inputUI.GamePlayUI.Dress.Started += dressHandler;
        focusHandler = FocusWindow;
        ChangeFocusHandler += focusHandler;
    }

    protected override void OnStart()
    {
        missionPanelView ??= SceneObject.FindFirst<MissionPanelView>();
        if (missionPanelView is not null) missionPanelView.onShowWindow += showHandler = UpdateInputState;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is not null)
        {
            if (exitHandler is not null) inputUI.GamePlayUI.Exit.Started -= exitHandler;
            if (dressHandler is not null) inputUI.GamePlayUI.Dress.Started -= dressHandler;
        }
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
        if (missionPanelView is not null && showHandler is not null) missionPanelView.onShowWindow -= showHandler;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        playerInputManager?.EnablePlayerInput(true);
    }

    /// <summary>Escape while playing: the pause window opens above; this window stays open without the focus.</summary>
    public void ExitHandler(InputActionContext context) => OpenPause();

    /// <summary>The pause button and Escape: the pause window opens above while this window has the focus.</summary>
    public void OpenPause()
    {
        if (!Focus || IsDestroyed) return;
        if (pauseAsset is null)
        {
            if (!pauseReported) Log.Warning("GamePlayWindow: no pause window is set; Escape does nothing.");
            pauseReported = true;
            return;
        }
        Focus = false;
        WindowAgregator.SetWindow(pauseAsset);
    }

    /// <summary>The dress key where the scene allows dressing: the dress room opens above.</summary>
    public void DressHandler(InputActionContext context)
    {
        if (!Focus || IsDestroyed || dressRoom is not { IsDestroyed: false, CanDressing: true }) return;
        if (dressRoomAsset is null)
        {
            if (!dressReported) Log.Warning("GamePlayWindow: no dress-room window is set; the dress key does nothing.");
            dressReported = true;
            return;
        }
        Focus = false;
        WindowAgregator.SetWindow(dressRoomAsset);
    }

    /// <summary>Gaining the focus gives the player the cat back at full speed; losing it turns off the heads-up map only.</summary>
    public void FocusWindow(bool isActive)
    {
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        if (!isActive)
        {
            inputUI.GamePlayUI.Disable();
            return;
        }
        inputUI.GamePlayUI.Enable();
        playerInputManager?.EnablePlayerInput(true);
        playerInputManager?.MouseEnable(false);
        Time.TimeScale = 1f;
    }

    /// <summary>A mission started: the player's maps are on.</summary>
    public void UpdateInputState() => playerInputManager?.EnablePlayerInput(true);
}
