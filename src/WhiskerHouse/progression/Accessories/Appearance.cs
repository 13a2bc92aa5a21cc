using Hearth;

/// <summary>
/// Dresses the cat in a level with the collar and hat chosen on the accessory screens ("CurrentCloak",
/// "CurrentHat"). A choice the player does not own (browsed but not bought) is not worn; the stored index stays.
/// </summary>
public class Appearance : Behaviour
{
    public const string CloakKey = "CurrentCloak";
    public const string HatKey = "CurrentHat";

    public CollarHolder? Cloaks;
    public HatHolder? Hats;

    /// <summary>The items behind the holders' objects, index for index; an object without an item is always worn.</summary>
    public List<ItemAccessory?> cloakItems = new();
    public List<ItemAccessory?> hatItems = new();

    protected override void OnStart() => Init();

    public void Init()
    {
        Cloaks?.UpdateView(-1);
        Hats?.UpdateView(-1);
        var collar = Wear(Cloaks, cloakItems, CloakKey);
        var hat = Wear(Hats, hatItems, HatKey);
        Log.Info($"Appearance: '{Name}' wears the hat '{hat?.Name ?? "none"}' and the collar '{collar?.Name ?? "none"}'.");
    }

    /// <summary>Shows the stored choice of the holder when it is owned; returns the object worn.</summary>
    private static SceneObject? Wear(AccessoriesHolder? holder, List<ItemAccessory?> items, string key)
    {
        if (holder is null) return null;
        int index = PlayerPrefsHelper.GetInt(key, 0);
        if (holder.GetItem(index) is not { } obj) return null;
        var item = index < items.Count ? items[index] : null;
        if (item is not null && !item.IsBought)
        {
            Log.Info($"Appearance: '{item.ItemName}' ({key} {index}) is not owned; it is not worn.");
            return null;
        }
        obj.SetActive(true);
        return obj;
    }
}
