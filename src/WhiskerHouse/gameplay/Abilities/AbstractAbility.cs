using Hearth;
using Hearth.Input;

/// <summary>
/// One of the cat's abilities: usable only while the world allows it (<see cref="availableAbility"/>), and only at a
/// full charge, which empties on use and refills over <see cref="timeColdDown"/> seconds of game time. It fires from
/// its input action (while its map is on) or from its button on the screen.
/// </summary>
public abstract class AbstractAbility : Behaviour
{
    public GameplayControls? inputActions;
    public bool availableAbility;
    public float coldDownValue = 1f;
    public float timeColdDown = 10f;

    /// <summary>Raised whenever the availability or the charge changes.</summary>
    public event Action OnUpdateStatus = delegate { };

    private Action<InputActionContext>? inputHandler;

    public float AbilityColdDown => coldDownValue;

    public bool AvailableAbility => availableAbility;

    /// <summary>Whether the charge is full, so a use can fire.</summary>
    public bool IsCharged => coldDownValue >= 1f;

    /// <summary>Makes the ability available or not for the context the world gives (each ability says which counts).</summary>
    public abstract void SetCanAbilityUse<T>(T context);

    /// <summary>Fires the ability if its charge allows it.</summary>
    public abstract void UseAbility();

    /// <summary>Adds the input handler to the "started" phase of the ability's action.</summary>
    public abstract void Subscribe();

    public abstract void UnSubscribe();

    /// <summary>The ability's input action in the PlayerAbility map.</summary>
    protected abstract InputAction Action(GameplayControls controls);

    protected override void OnCreate() => inputActions = InputManager.Instance.GetInput<GameplayControls>();

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => UnSubscribe();

    protected override void OnUpdate() => UpdateColdDown();

    /// <summary>One refill step; the charge stops at full.</summary>
    public virtual void UpdateColdDown()
    {
        if (coldDownValue >= 1f) return;
        float step = timeColdDown > 0f ? Time.DeltaTime / timeColdDown : 1f;
        if (step <= 0f) return;
        coldDownValue = MathF.Min(1f, coldDownValue + step);
        RaiseStatus();
    }

    protected void SubscribeInput()
    {
        if (inputActions is null) return;
        inputHandler ??= OnInputStarted;
        Action(inputActions).Started += inputHandler;
    }

    protected void UnSubscribeInput()
    {
        if (inputActions is null || inputHandler is null) return;
        Action(inputActions).Started -= inputHandler;
    }

    private void OnInputStarted(InputActionContext context)
    {
        if (availableAbility && coldDownValue > 0f) UseAbility();
    }

    protected void SetAvailable(bool available)
    {
        availableAbility = available;
        RaiseStatus();
    }

    /// <summary>Empties the charge after a use.</summary>
    protected void Spend()
    {
        coldDownValue = 0f;
        RaiseStatus();
    }

    protected void RaiseStatus() => OnUpdateStatus();

    /// <summary>Context flags: true allows, anything else (none, false, another kind) does not.</summary>
    protected static bool IsTrue<T>(T context) => context is true;
}
