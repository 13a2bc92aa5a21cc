/*
 * Exposes the five ability actions of one GameplayControls and hands their phases to a single
 * IPlayerAbilityActions receiver. Map, actions and current receiver are stored in the wrapper, so
 * the struct can be fetched anew for each call without losing state.
 * PlayerInputManager.EnablePlayerInput switches this map together with the camera and movement
 * maps; that leaves the receiver set here in place.
 */
using Hearth.Input;

/// <summary>The "PlayerAbility" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct PlayerAbilityActions
{
    /// <summary>
    /// Null in a default-constructed struct, where the members would throw a
    /// NullReferenceException; take the struct from a wrapper.
    /// </summary>
    private readonly GameplayControls m_Wrapper;

    public PlayerAbilityActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction Jump => m_Wrapper.m_PlayerAbility_Jump;
    public InputAction Tear => m_Wrapper.m_PlayerAbility_Tear;
    public InputAction Piss => m_Wrapper.m_PlayerAbility_Piss;
    public InputAction Wistle => m_Wrapper.m_PlayerAbility_Wistle;
    public InputAction Cheese => m_Wrapper.m_PlayerAbility_Cheese;

    public InputActionMap Get() => m_Wrapper.m_PlayerAbility;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(PlayerAbilityActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(IPlayerAbilityActions? instance)
    {
        // The old receiver is read before the field is overwritten below. Passing the same
        // receiver again removes its 15 handlers (five actions, three phases) and adds them back,
        // so a phase does not reach it twice.
        if (m_Wrapper.m_PlayerAbilityActionsCallbackInterface is { } old)
        {
            Jump.Started -= old.OnJump;
            Jump.Performed -= old.OnJump;
            Jump.Canceled -= old.OnJump;
            Tear.Started -= old.OnTear;
            Tear.Performed -= old.OnTear;
            Tear.Canceled -= old.OnTear;
            Piss.Started -= old.OnPiss;
            Piss.Performed -= old.OnPiss;
            Piss.Canceled -= old.OnPiss;
            Wistle.Started -= old.OnWistle;
            Wistle.Performed -= old.OnWistle;
            Wistle.Canceled -= old.OnWistle;
            Cheese.Started -= old.OnCheese;
            Cheese.Performed -= old.OnCheese;
            Cheese.Canceled -= old.OnCheese;
        }
        m_Wrapper.m_PlayerAbilityActionsCallbackInterface = instance;
        // With null the work ends here: the previous receiver is detached and the map keeps its
        // enabled state.
        if (instance is not null)
        {
            Jump.Started += instance.OnJump;
            Jump.Performed += instance.OnJump;
            Jump.Canceled += instance.OnJump;
            Tear.Started += instance.OnTear;
            Tear.Performed += instance.OnTear;
            Tear.Canceled += instance.OnTear;
            Piss.Started += instance.OnPiss;
            Piss.Performed += instance.OnPiss;
            Piss.Canceled += instance.OnPiss;
            Wistle.Started += instance.OnWistle;
            Wistle.Performed += instance.OnWistle;
            Wistle.Canceled += instance.OnWistle;
            Cheese.Started += instance.OnCheese;
            Cheese.Performed += instance.OnCheese;
            Cheese.Canceled += instance.OnCheese;
        }
    }
}
