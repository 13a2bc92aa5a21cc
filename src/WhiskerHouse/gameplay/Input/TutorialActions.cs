using Hearth.Input;

/// <summary>The "Tutorial" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct TutorialActions
{
    private readonly GameplayControls m_Wrapper;

    public TutorialActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction SwitchSlide => m_Wrapper.m_Tutorial_SwitchSlide;
    public InputAction CloseTutorialPanel => m_Wrapper.m_Tutorial_CloseTutorialPanel;

    public InputActionMap Get() => m_Wrapper.m_Tutorial;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(TutorialActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(ITutorialActions? instance)
    {
        if (m_Wrapper.m_TutorialActionsCallbackInterface is { } old)
        {
            SwitchSlide.Started -= old.OnSwitchSlide;
            SwitchSlide.Performed -= old.OnSwitchSlide;
            SwitchSlide.Canceled -= old.OnSwitchSlide;
            CloseTutorialPanel.Started -= old.OnCloseTutorialPanel;
            CloseTutorialPanel.Performed -= old.OnCloseTutorialPanel;
            CloseTutorialPanel.Canceled -= old.OnCloseTutorialPanel;
        }
        m_Wrapper.m_TutorialActionsCallbackInterface = instance;
        if (instance is not null)
        {
            SwitchSlide.Started += instance.OnSwitchSlide;
            SwitchSlide.Performed += instance.OnSwitchSlide;
            SwitchSlide.Canceled += instance.OnSwitchSlide;
            CloseTutorialPanel.Started += instance.OnCloseTutorialPanel;
            CloseTutorialPanel.Performed += instance.OnCloseTutorialPanel;
            CloseTutorialPanel.Canceled += instance.OnCloseTutorialPanel;
        }
    }
}
