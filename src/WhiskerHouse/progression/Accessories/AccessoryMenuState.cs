using Hearth;

/// <summary>One accessory menu of a screen (cats, hats or collars): the item it shows, where its choice is kept, and whether it is the one being edited.</summary>
public class AccessoryMenuState : DataAsset
{
    public static event Action<AccessoryMenuState> OnUpdateStatus = delegate { };

    public string stateName = "";
    public ItemAccessory? CurrentItemAccessory;
    public string prefsKey = "";
    public bool IsActiveMenu;

    public string StateName => stateName;

    public string PrefsKey => prefsKey;

    public void UpdateStatus() => OnUpdateStatus(this);

    internal static void ResetForTests() => OnUpdateStatus = delegate { };
}
