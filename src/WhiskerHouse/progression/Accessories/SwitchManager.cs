using Hearth;
using Hearth.Input;
using Hearth.UI;

/// <summary>
/// The cat-select screen: left and right browse the active menu (arrows, A/D, ←/→, the stick), and Play leads on to
/// the location select only while the shown cat, hat and collar are all owned and the cat is not a placeholder.
/// </summary>
public class SwitchManager : Behaviour
{
    public const string NextScene = "SwitchLocation";

    public static event Action moveLeftCat = delegate { };
    public static event Action moveRightCat = delegate { };

    public Button? btnPlay;
    public Button? btnLeft;
    public Button? btnRight;
    public List<AccessoryMenuState?> menuStates = new();
    public GameplayControls? inputUI;

    private Action<AccessoryMenuState>? update;
    private Action<InputActionContext>? switchItem, play;

    protected override void OnStart()
    {
        AccessoryMenuState.OnUpdateStatus += update = UpdateView;
        btnPlay?.OnClick.AddListener(SwitchLocationInvoke);
        btnLeft?.OnClick.AddListener(RaiseLeft);
        btnRight?.OnClick.AddListener(RaiseRight);
        btnLeft?.SceneObject.SetActive(true);
        btnRight?.SceneObject.SetActive(true);
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        inputUI.SwitchCat.SwitchItem.Started += switchItem = SwitchItem;
        inputUI.SwitchCat.SwitchItem.Enable();
        if (btnPlay is not null)
        {
            inputUI.SwitchCat.Play.Started += play = Play;
            inputUI.SwitchCat.Play.Enable();
        }
        if (FirstActive(menuStates) is { } active) UpdateView(active);
    }

    protected override void OnDestroy()
    {
        if (update is not null) AccessoryMenuState.OnUpdateStatus -= update;
        btnPlay?.OnClick.RemoveListener(SwitchLocationInvoke);
        btnLeft?.OnClick.RemoveListener(RaiseLeft);
        btnRight?.OnClick.RemoveListener(RaiseRight);
        if (inputUI is null) return;
        if (switchItem is not null) inputUI.SwitchCat.SwitchItem.Started -= switchItem;
        if (play is not null) inputUI.SwitchCat.Play.Started -= play;
        if (btnPlay is not null) inputUI.SwitchCat.Disable();
    }

    public void Play(InputActionContext context) => SwitchLocationInvoke();

    public void SwitchLocationInvoke() => LoadNext(NextScene);

    /// <summary>Playable: every menu's shown item is owned and the given menu's item is no placeholder cat.</summary>
    public void UpdateView(AccessoryMenuState menuState)
    {
        bool playable = IsPlayable(menuStates, menuState);
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        if (playable) inputUI.SwitchCat.Play.Enable();
        else inputUI.SwitchCat.Play.Disable();
        btnPlay?.SceneObject.SetActive(playable);
    }

    internal static bool IsPlayable(List<AccessoryMenuState?> states, AccessoryMenuState menuState)
    {
        foreach (var state in states)
            if (state?.CurrentItemAccessory is { IsBought: false }) return false;
        return menuState.CurrentItemAccessory is not IBlank { IsBlankEmpty: true };
    }

    /// <summary>Loads a scene by name; one that is not in the build list is reported and the screen stays.</summary>
    internal static void LoadNext(string scene)
    {
        if (!SceneManager.IsRegistered(scene))
        {
            Log.Warning($"SwitchManager: the scene '{scene}' is not in the build list yet; the cat-select screen stays.");
            return;
        }
        Log.Info($"SwitchManager: playing on, loading '{scene}'.");
        SceneManager.LoadScene(scene);
    }

    private void SwitchItem(InputActionContext context) => Browse(context.ReadFloat(), moveLeftCat, moveRightCat);

    /// <summary>The browse axis: above 0 goes right, below 0 left.</summary>
    internal static void Browse(float value, Action left, Action right)
    {
        if (value > 0f) right();
        else if (value < 0f) left();
    }

    internal static AccessoryMenuState? FirstActive(List<AccessoryMenuState?> states)
    {
        foreach (var state in states)
            if (state is { IsActiveMenu: true }) return state;
        return null;
    }

    private static void RaiseLeft() => moveLeftCat();

    private static void RaiseRight() => moveRightCat();

    internal static void ResetForTests()
    {
        moveLeftCat = delegate { };
        moveRightCat = delegate { };
    }
}
