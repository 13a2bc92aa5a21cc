using Hearth;

/// <summary>
/// One accessory menu of the cat-select screen or the dress room: browses its items left and right (wrapping),
/// keeps the chosen index in the menu's preference, shows it on every holder and buys the shown item. Only the
/// active menu reacts to left, right and buy.
/// </summary>
public class AccessoriesChangeController : Behaviour
{
    public static event Action OnInit = delegate { };
    public static event Action<string> onAccessoriesChange = delegate { };

    /// <summary>Menu controllers started in the scene; back to 0 when any of them is destroyed.</summary>
    public static int IsInitedCount;

    public List<AccessoriesHolder?> accessoriesHolder = new();
    public List<ItemAccessory?> accessoryList = new();
    public BuyAccessoryPanel? priceHandler;
    public int currentAccessory;
    public AccessoryMenuState? thisMenu;
    public CurrencyData? currencyData;

    private Action? left, right, buy;
    private Action<AccessoryMenuState>? changeMenu;
    private Action<string>? unlocked;
    private ItemAccessory? buying;
    private bool started;

    public List<ItemAccessory?> AccessoryList => accessoryList;

    /// <summary>The item shown now, or none when the list is empty.</summary>
    protected ItemAccessory? Current => currentAccessory >= 0 && currentAccessory < accessoryList.Count ? accessoryList[currentAccessory] : null;

    protected override void OnStart()
    {
        left = LeftButtonHandler;
        right = RightButtonHandler;
        buy = BuyButtonHandler;
        SwitchManager.moveLeftCat += left;
        SwitchManager.moveRightCat += right;
        SwitchManagerDressRoom.moveLeftCat += left;
        SwitchManagerDressRoom.moveRightCat += right;
        BuyAccessoryPanel.OnBuyButtonClick += buy;
        if (thisMenu is null)
        {
            Log.Error($"AccessoriesChangeController '{Name}': no menu state is set; the menu does nothing.");
            return;
        }
        currentAccessory = PlayerPrefsHelper.GetInt(thisMenu.PrefsKey, 0);
        MenuButtonController.OnChangeMenu += changeMenu = UpdateStatus;
        priceHandler ??= SceneObject.FindFirst<BuyAccessoryPanel>();
        Enabled = thisMenu.IsActiveMenu;
        if (thisMenu.IsActiveMenu) UpdateStatus(thisMenu);
        UpdateView();
        thisMenu.UpdateStatus();
        IsInitedCount++;
        started = true;
        OnInit();
    }

    /// <summary>Shows the current choice on the holders again, once started (a room opened again over a cat dressed meanwhile).</summary>
    public void ShowAgain()
    {
        if (started) UpdateView();
    }

    protected override void OnDestroy()
    {
        IsInitedCount = 0;
        if (left is not null)
        {
            SwitchManager.moveLeftCat -= left;
            SwitchManagerDressRoom.moveLeftCat -= left;
        }
        if (right is not null)
        {
            SwitchManager.moveRightCat -= right;
            SwitchManagerDressRoom.moveRightCat -= right;
        }
        if (buy is not null) BuyAccessoryPanel.OnBuyButtonClick -= buy;
        if (changeMenu is not null) MenuButtonController.OnChangeMenu -= changeMenu;
        if (buying is not null && unlocked is not null) buying.onUnlock -= unlocked;
    }

    /// <summary>A tab was chosen: exactly that tab's menu becomes the active one.</summary>
    public void UpdateStatus(AccessoryMenuState menuState)
    {
        if (thisMenu is null) return;
        thisMenu.IsActiveMenu = ReferenceEquals(menuState, thisMenu);
        if (thisMenu.IsActiveMenu) UpdateViewUI();
        UpdateView();
        thisMenu.UpdateStatus();
    }

    public void LeftButtonHandler()
    {
        if (thisMenu is { IsActiveMenu: true }) ChangeAccessory(-1);
    }

    public void RightButtonHandler()
    {
        if (thisMenu is { IsActiveMenu: true }) ChangeAccessory(1);
    }

    /// <summary>Moves the choice by <paramref name="delta"/>, wrapping at both ends, and keeps it at once.</summary>
    public void ChangeAccessory(int delta)
    {
        int count = accessoryList.Count;
        if (count == 0 || thisMenu is null) return;
        currentAccessory = ((currentAccessory + delta) % count + count) % count;
        Prefs.Save(thisMenu.PrefsKey, currentAccessory);
        UpdateView();
        UpdateViewUI();
        thisMenu.UpdateStatus();
        onAccessoriesChange(Current?.ItemAnalyticsKey ?? "");
    }

    /// <summary>Buys the shown item when this menu is active and the item is not owned; the screen follows once it is.</summary>
    public void BuyButtonHandler()
    {
        if (thisMenu is not { IsActiveMenu: true } || Current is not { } item || item.IsBought) return;
        if (currencyData is null)
        {
            Log.Error($"AccessoriesChangeController '{Name}': no currency is set; nothing can be bought.");
            return;
        }
        if (buying is not null && unlocked is not null) buying.onUnlock -= unlocked;
        buying = item;
        item.onUnlock += unlocked ??= UnlockItem;
        item.BuyItem(currencyData);
    }

    /// <summary>The item being bought became the player's.</summary>
    public void UnlockItem(string key)
    {
        if (buying is not null && unlocked is not null) buying.onUnlock -= unlocked;
        buying = null;
        UpdateView();
        UpdateViewUI();
        thisMenu?.UpdateStatus();
    }

    public virtual void UpdateView()
    {
        if (thisMenu is not null) thisMenu.CurrentItemAccessory = Current;
        foreach (var holder in accessoriesHolder)
            if (HearthObject.Exists(holder)) holder!.SelectItem(currentAccessory);
    }

    public virtual void UpdateViewUI()
    {
        if (HearthObject.Exists(priceHandler) && Current is { } item) priceHandler!.ShowBuyInfo(item);
    }

    internal static void ResetForTests()
    {
        OnInit = delegate { };
        onAccessoriesChange = delegate { };
        IsInitedCount = 0;
    }
}
