using Hearth;
using Hearth.Input;
using Hearth.UI;
using VantorDev.CDebug;
using VantorDev.LoadSceneManager;

/// <summary>
/// The dress room inside a level: the accessory menus on the player's cat, opened on the hat menu once every menu
/// controller has started. Play dresses the cat again from the choices; Menu goes back to the cat-select screen.
/// </summary>
public class SwitchManagerDressRoom : Behaviour
{
    public static event Action moveLeftCat = delegate { };
    public static event Action moveRightCat = delegate { };

    public Button? btnPlay;
    public Button? btnMenu;
    public Button? btnLeft;
    public Button? btnRight;
    public MenuButtonController? BtnSwitchHat;
    public int neededInitControllers = 3;
    public List<AccessoryMenuState?> menuStates = new();
    public string menuSceneName = "SwitchCat";
    public Appearance? appearance;
    public GameplayControls? inputUI;

    private Action? switchToHat;
    private Action<AccessoryMenuState>? update;
    private Action<InputActionContext>? switchItem, play;

    protected override void OnStart()
    {
        btnMenu?.OnClick.AddListener(MenuInvoke);
        appearance = SceneObject.FindFirst<Appearance>();
        if (appearance is not null) btnPlay?.OnClick.AddListener(appearance.Init);
        else CDebug.LogError("Объект со сменой аксессуаров не найден", SceneObject.Name);
        if (AccessoriesChangeController.IsInitedCount == neededInitControllers) SwitchToChangeHat();
        AccessoriesChangeController.OnInit += switchToHat = SwitchToChangeHat;
        AccessoryMenuState.OnUpdateStatus += update = UpdateView;
        btnLeft?.OnClick.AddListener(RaiseLeft);
        btnRight?.OnClick.AddListener(RaiseRight);
        btnLeft?.SceneObject.SetActive(true);
        btnRight?.SceneObject.SetActive(true);
        // The keyboard and the pad browse and play here too, as on the cat-select screen.
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        inputUI.SwitchCat.SwitchItem.Started += switchItem = SwitchItem;
        inputUI.SwitchCat.Play.Started += play = Play;
        if (SwitchManager.FirstActive(menuStates) is { } active) UpdateView(active);
    }

    protected override void OnDestroy()
    {
        btnMenu?.OnClick.RemoveListener(MenuInvoke);
        if (appearance is not null) btnPlay?.OnClick.RemoveListener(appearance.Init);
        if (switchToHat is not null) AccessoriesChangeController.OnInit -= switchToHat;
        if (update is not null) AccessoryMenuState.OnUpdateStatus -= update;
        btnLeft?.OnClick.RemoveListener(RaiseLeft);
        btnRight?.OnClick.RemoveListener(RaiseRight);
        if (inputUI is null) return;
        if (switchItem is not null) inputUI.SwitchCat.SwitchItem.Started -= switchItem;
        if (play is not null) inputUI.SwitchCat.Play.Started -= play;
    }

    public void MenuInvoke() => LoadSceneController.LoadLevel(menuSceneName);

    /// <summary>Selects the hat menu, once every menu controller of the room has started.</summary>
    public void SwitchToChangeHat()
    {
        if (AccessoriesChangeController.IsInitedCount == neededInitControllers) BtnSwitchHat?.ButtonHandler();
    }

    /// <summary>Play shows only while every shown item is owned and the cat is no placeholder.</summary>
    public void UpdateView(AccessoryMenuState menuState) =>
        btnPlay?.SceneObject.SetActive(SwitchManager.IsPlayable(menuStates, menuState));

    private void Play(InputActionContext context)
    {
        if (btnPlay is { IsDestroyed: false } b && b.SceneObject.ActiveInHierarchy) b.Press();
    }

    private void SwitchItem(InputActionContext context) => SwitchManager.Browse(context.ReadFloat(), moveLeftCat, moveRightCat);

    private static void RaiseLeft() => moveLeftCat();

    private static void RaiseRight() => moveRightCat();

    internal static void ResetForTests()
    {
        moveLeftCat = delegate { };
        moveRightCat = delegate { };
    }
}
