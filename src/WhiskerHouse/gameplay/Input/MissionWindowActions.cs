using Hearth.Input;

/// <summary>The "MissionWindow" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct MissionWindowActions
{
    private readonly GameplayControls m_Wrapper;

    public MissionWindowActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction Close => m_Wrapper.m_MissionWindow_Close;
    public InputAction Apply => m_Wrapper.m_MissionWindow_Apply;

    public InputActionMap Get() => m_Wrapper.m_MissionWindow;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(MissionWindowActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(IMissionWindowActions? instance)
    {
        if (m_Wrapper.m_MissionWindowActionsCallbackInterface is { } old)
        {
            Close.Started -= old.OnClose;
            Close.Performed -= old.OnClose;
            Close.Canceled -= old.OnClose;
            Apply.Started -= old.OnApply;
            Apply.Performed -= old.OnApply;
            Apply.Canceled -= old.OnApply;
        }
        m_Wrapper.m_MissionWindowActionsCallbackInterface = instance;
        if (instance is not null)
        {
            Close.Started += instance.OnClose;
            Close.Performed += instance.OnClose;
            Close.Canceled += instance.OnClose;
            Apply.Started += instance.OnApply;
            Apply.Performed += instance.OnApply;
            Apply.Canceled += instance.OnApply;
        }
    }
}
