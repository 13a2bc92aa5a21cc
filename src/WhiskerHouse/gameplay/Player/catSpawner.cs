using Hearth;

/// <summary>
/// Creates the cat chosen on the cat-select screen (preference "Selected") at the spawner, as its child, and
/// announces it: components that need the player's cat register through <see cref="OnInitHandler"/>.
/// </summary>
public class catSpawner : Behaviour
{
    public const string SelectedKey = "Selected";

    public static event Action onInit = delegate { };

    public ObjectTemplate?[] cats = [];
    /// <summary>The cats behind the templates, index for index: a cat the player does not own is not spawned.</summary>
    public Cat?[] catItems = [];
    public int catId;
    public SceneObject? CatObj;

    private static Transform? playerTransform;

    /// <summary>The spawned cat's transform; none before the first spawn and once that cat is destroyed.</summary>
    public static Transform? PlayerTransform => playerTransform is { IsDestroyed: false } t ? t : null;

    /// <summary>Runs the action at once when the cat exists (and then drops everything queued), else at the spawn.</summary>
    public static void OnInitHandler(Action? action)
    {
        if (action is null) return;
        if (PlayerTransform is not null)
        {
            action();
            onInit = delegate { };
            return;
        }
        onInit += action;
    }

    /// <summary>The component of type T on the spawned cat, or a new unattached default one when it has none.</summary>
    public static T GetAbility<T>() where T : Component, new()
    {
        var found = PlayerTransform?.SceneObject.GetComponentInChildren<T>(includeInactive: true);
        return found ?? new T();
    }

    protected override void OnStart()
    {
        catId = PlayerPrefsHelper.GetInt(SelectedKey, 0);
        if (catId >= 0 && catId < catItems.Length && catItems[catId] is { } item && (item.IsBlank || !item.IsBought))
        {
            // Browsed on the cat-select screen but not bought (or a placeholder): the stored choice stays for the screen.
            Log.Info($"catSpawner: the selected cat {catId} '{item.ItemName}' is not the player's; spawning cat 0.");
            catId = 0;
        }
        if (catId < 0 || catId >= cats.Length || cats[catId] is null)
        {
            // Whatever the stored value, the player gets a cat: the first one.
            Log.Error($"catSpawner: the selected cat {catId} is not in the list of {cats.Length} cats; spawning cat 0.");
            catId = 0;
        }
        if (cats.Length == 0 || cats[0] is null)
        {
            Log.Error("catSpawner: no cat templates are set; nothing is spawned.");
            return;
        }
        CatObj = SceneObject.Instantiate(cats[catId]!, Transform.Position, Transform.Rotation, Transform);
        playerTransform = CatObj.Transform;
        var at = CatObj.Transform.Position;
        Log.Info(FormattableString.Invariant($"catSpawner: cat {catId} '{CatObj.Name}' spawned at ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00})."));
        var handlers = onInit;
        handlers();
    }

    protected override void OnDestroy() => onInit = delegate { };

    internal static void ResetForTests()
    {
        onInit = delegate { };
        playerTransform = null;
    }
}
