using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The cat-select screen's window: the cursor is shown and kept inside the game's window, Escape (the map's Exit)
/// asks whether to leave through its quit window, and the Offer key clicks its offer button.
/// </summary>
public class MainWindow : Window
{
    public WindowAsset? quitWindow;
    public Button? offerButton;
    public GameplayControls? inputUI;

    private Action<InputActionContext>? quit, offer;

    protected override void OnCreate()
    {
        base.OnCreate();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        inputUI.SwitchCat.Exit.Started += quit = QuitHandler;
        inputUI.SwitchCat.Offer.Started += offer = OfferHandler;
        inputUI.SwitchCat.Exit.Enable();
        inputUI.SwitchCat.Offer.Enable();
        var mouse = InputSystem.Require().Mouse;
        mouse.CursorLock = CursorLock.Confined;
        mouse.CursorVisible = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (inputUI is null) return;
        if (quit is not null) inputUI.SwitchCat.Exit.Started -= quit;
        if (offer is not null) inputUI.SwitchCat.Offer.Started -= offer;
    }

    public void QuitHandler(InputActionContext context)
    {
        if (!Focus || IsDestroyed) return;
        if (quitWindow is null)
        {
            Log.Warning("MainWindow: no quit window is set; Escape does nothing.");
            return;
        }
        Focus = false;
        WindowAgregator.SetWindow(quitWindow);
    }

    public void OfferHandler(InputActionContext context)
    {
        if (offerButton is { IsDestroyed: false } button && button.SceneObject.ActiveInHierarchy) button.Press();
    }
}
