using Hearth.Input;

/// <summary>The "SelectLocation" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct SelectLocationActions
{
    private readonly GameplayControls m_Wrapper;

    public SelectLocationActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction Play => m_Wrapper.m_SelectLocation_Play;
    public InputAction Back => m_Wrapper.m_SelectLocation_Back;

    public InputActionMap Get() => m_Wrapper.m_SelectLocation;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(SelectLocationActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(ISelectLocationActions? instance)
    {
        if (m_Wrapper.m_SelectLocationActionsCallbackInterface is { } old)
        {
            Play.Started -= old.OnPlay;
            Play.Performed -= old.OnPlay;
            Play.Canceled -= old.OnPlay;
            Back.Started -= old.OnBack;
            Back.Performed -= old.OnBack;
            Back.Canceled -= old.OnBack;
        }
        m_Wrapper.m_SelectLocationActionsCallbackInterface = instance;
        if (instance is not null)
        {
            Play.Started += instance.OnPlay;
            Play.Performed += instance.OnPlay;
            Play.Canceled += instance.OnPlay;
            Back.Started += instance.OnBack;
            Back.Performed += instance.OnBack;
            Back.Canceled += instance.OnBack;
        }
    }
}
