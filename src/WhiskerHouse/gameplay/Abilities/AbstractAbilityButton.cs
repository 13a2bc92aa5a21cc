using Hearth;
using Hearth.UI;

/// <summary>
/// An ability's button on the in-game screen: its panel shows only while the ability is available, its trigger
/// takes a press only at a full charge, and its image fills with the charge. A press fires the ability while the
/// player's ability map is on (not in a fight, not under a window).
/// </summary>
public abstract class AbstractAbilityButton : Behaviour
{
    public event Action onUpdateView = delegate { };

    public EventTrigger? trigger;
    public Image? image;
    public SceneObject? panel;
    public AbstractAbility? ability;

    private Action? refresh;
    private Action<PointerEvent>? pressed;
    private GameplayControls? controls;

    public SceneObject? AbilityObject => panel;

    public SceneObject? AbilityEventButton => trigger?.SceneObject;

    /// <summary>Binds the ability this button serves on the spawned cat.</summary>
    public abstract void GetAbility();

    protected override void OnStart()
    {
        controls = InputManager.Instance.GetInput<GameplayControls>();
        refresh = UpdateView;
        catSpawner.OnInitHandler(Bind);
        pressed = _ => EventHandler();
        trigger?.Add(PointerEventKind.Down, pressed);
    }

    protected override void OnDestroy()
    {
        if (trigger is not null && pressed is not null) trigger.Remove(PointerEventKind.Down, pressed);
        if (ability is not null && refresh is not null) ability.OnUpdateStatus -= refresh;
    }

    private void Bind()
    {
        GetAbility();
        if (ability is null || !ability.IsAttached)
        {
            // The cat's template lacks the ability: the button would serve a component that lives nowhere.
            Log.Error($"{GetType().Name} '{Name}': the cat has no {AbilityTypeName}; the button is hidden.");
            ability = null;
            panel?.SetActive(false);
            return;
        }
        ability.OnUpdateStatus += refresh;
        UpdateView();
    }

    /// <summary>The name of the ability type the button serves, for its error.</summary>
    protected abstract string AbilityTypeName { get; }

    /// <summary>Fires the button's ability as a press does.</summary>
    public void EventHandler()
    {
        if (ability is null || !HearthObject.Exists(ability)) return;
        controls ??= InputManager.Instance.GetInput<GameplayControls>();
        if (!controls.PlayerAbility.enabled) return;
        if (!ability.AvailableAbility || !ability.IsCharged) return;
        ability.UseAbility();
    }

    public void UpdateView()
    {
        if (ability is null) return;
        if (trigger is not null) trigger.Enabled = ability.IsCharged;
        if (panel is not null && panel.ActiveSelf != ability.AvailableAbility) panel.SetActive(ability.AvailableAbility);
        if (image is not null) image.FillAmount = ability.AbilityColdDown;
        onUpdateView();
    }
}
