using Hearth;
using Hearth.UI;

/// <summary>
/// A tab of an accessory screen: choosing it makes its menu the one being edited. It reads bright while its menu is
/// active, dimmed otherwise; a placeholder cat, or a cat this tab ignores, blocks the tabs.
/// </summary>
public class MenuButtonController : Behaviour, IMenuTabButton
{
    public static event Action<AccessoryMenuState> OnChangeMenu = delegate { };

    /// <summary>Blocks every tab; shared by all of them, the tab updated last decides it.</summary>
    public static bool mainBlockMenu;

    public Button? button;
    public Image? image;
    public AccessoryMenuState? menuState;
    public List<ItemAccessory?> ignoreAccessoryList = new();

    private Action? click;
    private Action<AccessoryMenuState>? update;

    protected override void OnEnable()
    {
        button?.OnClick.AddListener(click ??= ButtonHandler);
        AccessoryMenuState.OnUpdateStatus += update ??= UpdateView;
        if (menuState is not null) UpdateView(menuState);
    }

    protected override void OnDisable()
    {
        if (click is not null) button?.OnClick.RemoveListener(click);
        if (update is not null) AccessoryMenuState.OnUpdateStatus -= update;
    }

    public void ButtonHandler()
    {
        if (mainBlockMenu || menuState is null) return;
        OnChangeMenu(menuState);
    }

    public void UpdateView(AccessoryMenuState state)
    {
        if (image is not null && menuState is not null) image.Color = new Color(1f, 1f, 1f, menuState.IsActiveMenu ? 1f : 0.5f);
        if (state.CurrentItemAccessory is not Cat cat) return;
        bool blocked = cat.IsBlank || ignoreAccessoryList.Contains(cat);
        mainBlockMenu = blocked;
        if (button is not null) button.Interactable = !blocked;
    }

    internal static void ResetForTests()
    {
        OnChangeMenu = delegate { };
        mainBlockMenu = false;
    }
}
