using Hearth.Input;

/// <summary>The "PlayerMove 1axis" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct PlayerMove1axisActions
{
    private readonly GameplayControls m_Wrapper;

    public PlayerMove1axisActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction MoveY => m_Wrapper.m_PlayerMove1axis_MoveY;
    public InputAction MoveX => m_Wrapper.m_PlayerMove1axis_MoveX;

    public InputActionMap Get() => m_Wrapper.m_PlayerMove1axis;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(PlayerMove1axisActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(IPlayerMove1axisActions? instance)
    {
        if (m_Wrapper.m_PlayerMove1axisActionsCallbackInterface is { } old)
        {
            MoveY.Started -= old.OnMoveY;
            MoveY.Performed -= old.OnMoveY;
            MoveY.Canceled -= old.OnMoveY;
            MoveX.Started -= old.OnMoveX;
            MoveX.Performed -= old.OnMoveX;
            MoveX.Canceled -= old.OnMoveX;
        }
        m_Wrapper.m_PlayerMove1axisActionsCallbackInterface = instance;
        if (instance is not null)
        {
            MoveY.Started += instance.OnMoveY;
            MoveY.Performed += instance.OnMoveY;
            MoveY.Canceled += instance.OnMoveY;
            MoveX.Started += instance.OnMoveX;
            MoveX.Performed += instance.OnMoveX;
            MoveX.Canceled += instance.OnMoveX;
        }
    }
}
