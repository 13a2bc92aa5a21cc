using Hearth.Input;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.MissionView;

/// <summary>
/// The window of a hide-and-seek mission's slots, above the heads-up window. It keeps the heads-up map on while it
/// has the focus, so the dress key still takes hidden objects and Escape still pauses; it leaves when its panel closes.
/// </summary>
public class HideAndSeekWindow : Window
{
    public GameplayControls? inputUI;
    public WindowAsset? pauseAsset;
    public HideAndSeekObjectsView? hideAndSeekObjectsView;
    public PlayerInputManager? playerInputManager;

    private Action<InputActionContext>? pause;
    private Action? exit;
    private Action<bool>? focusHandler;

    public override bool KeepsPlayerInput => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        inputUI.GamePlayUI.Exit.Started += pause = PauseHandler;
        playerInputManager = Hearth.SceneObject.FindFirst<PlayerInputManager>();
        hideAndSeekObjectsView ??= GetComponentInChildren<HideAndSeekObjectsView>(includeInactive: true);
        if (hideAndSeekObjectsView is not null) hideAndSeekObjectsView.onWindowClose += exit = ExitHandler;
        ChangeFocusHandler += focusHandler = FocusWindow;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is not null && pause is not null) inputUI.GamePlayUI.Exit.Started -= pause;
        if (hideAndSeekObjectsView is not null && exit is not null) hideAndSeekObjectsView.onWindowClose -= exit;
        if (focusHandler is not null) ChangeFocusHandler -= focusHandler;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        playerInputManager?.EnablePlayerInput(true);
        playerInputManager?.MouseEnable(false);
    }

    public void FocusWindow(bool isActive)
    {
        if (!isActive) return;
        inputUI?.GamePlayUI.Enable();
        playerInputManager?.EnablePlayerInput(true);
        playerInputManager?.MouseEnable(false);
    }

    public void PauseHandler(InputActionContext context)
    {
        if (Focus && pauseAsset is not null) WindowAgregator.SetWindow(pauseAsset);
    }

    /// <summary>The panel closed: the window leaves with it, focused or not, so no empty overlay stays.</summary>
    public void ExitHandler()
    {
        if (IsDestroyed || !SceneObject.ActiveSelf) return;
        if (Focus) Focus = false;
        OnClose();
    }
}
