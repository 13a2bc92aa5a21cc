using Hearth.Input;

/// <summary>The "PlayerMove" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct PlayerMoveActions
{
    private readonly GameplayControls m_Wrapper;

    public PlayerMoveActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction Move => m_Wrapper.m_PlayerMove_Move;

    public InputActionMap Get() => m_Wrapper.m_PlayerMove;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(PlayerMoveActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(IPlayerMoveActions? instance)
    {
        if (m_Wrapper.m_PlayerMoveActionsCallbackInterface is { } old)
        {
            Move.Started -= old.OnMove;
            Move.Performed -= old.OnMove;
            Move.Canceled -= old.OnMove;
        }
        m_Wrapper.m_PlayerMoveActionsCallbackInterface = instance;
        if (instance is not null)
        {
            Move.Started += instance.OnMove;
            Move.Performed += instance.OnMove;
            Move.Canceled += instance.OnMove;
        }
    }
}
