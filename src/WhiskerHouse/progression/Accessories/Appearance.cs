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
        Wear(Cloaks, cloakItems, CloakKey);
        Wear(Hats, hatItems, HatKey);
    }

    private void Wear(AccessoriesHolder? holder, List<ItemAccessory?> items, string key)
    {
        if (holder is null) return;
        int index = PlayerPrefsHelper.GetInt(key, 0);
        if (holder.GetItem(index) is not { } obj) return;
        var item = index < items.Count ? items[index] : null;
        if (item is not null && !item.IsBought)
        {
            Log.Info($"Appearance: '{item.ItemName}' ({key} {index}) is not owned; it is not worn.");
            return;
        }
        obj.SetActive(true);
    }
}
