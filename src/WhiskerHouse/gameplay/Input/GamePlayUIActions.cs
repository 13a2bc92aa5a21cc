using Hearth.Input;

/// <summary>The "GamePlayUI" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct GamePlayUIActions
{
    private readonly GameplayControls m_Wrapper;

    public GamePlayUIActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction Exit => m_Wrapper.m_GamePlayUI_Exit;
    public InputAction Dress => m_Wrapper.m_GamePlayUI_Dress;

    public InputActionMap Get() => m_Wrapper.m_GamePlayUI;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(GamePlayUIActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(IGamePlayUIActions? instance)
    {
        if (m_Wrapper.m_GamePlayUIActionsCallbackInterface is { } old)
        {
            Exit.Started -= old.OnExit;
            Exit.Performed -= old.OnExit;
            Exit.Canceled -= old.OnExit;
            Dress.Started -= old.OnDress;
            Dress.Performed -= old.OnDress;
            Dress.Canceled -= old.OnDress;
        }
        m_Wrapper.m_GamePlayUIActionsCallbackInterface = instance;
        if (instance is not null)
        {
            Exit.Started += instance.OnExit;
            Exit.Performed += instance.OnExit;
            Exit.Canceled += instance.OnExit;
            Dress.Started += instance.OnDress;
            Dress.Performed += instance.OnDress;
            Dress.Canceled += instance.OnDress;
        }
    }
}
