using Hearth.Input;

/// <summary>The "PlayerCamera" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct PlayerCameraActions
{
    private readonly GameplayControls m_Wrapper;

    public PlayerCameraActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction CameraX => m_Wrapper.m_PlayerCamera_CameraX;
    public InputAction Camera2d => m_Wrapper.m_PlayerCamera_Camera2d;

    public InputActionMap Get() => m_Wrapper.m_PlayerCamera;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(PlayerCameraActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(IPlayerCameraActions? instance)
    {
        if (m_Wrapper.m_PlayerCameraActionsCallbackInterface is { } old)
        {
            CameraX.Started -= old.OnCameraX;
            CameraX.Performed -= old.OnCameraX;
            CameraX.Canceled -= old.OnCameraX;
            Camera2d.Started -= old.OnCamera2d;
            Camera2d.Performed -= old.OnCamera2d;
            Camera2d.Canceled -= old.OnCamera2d;
        }
        m_Wrapper.m_PlayerCameraActionsCallbackInterface = instance;
        if (instance is not null)
        {
            CameraX.Started += instance.OnCameraX;
            CameraX.Performed += instance.OnCameraX;
            CameraX.Canceled += instance.OnCameraX;
            Camera2d.Started += instance.OnCamera2d;
            Camera2d.Performed += instance.OnCamera2d;
            Camera2d.Canceled += instance.OnCamera2d;
        }
    }
}
