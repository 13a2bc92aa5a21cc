/*
 * Gives callers named access to the pause actions and their map, which live in the
 * GameplayControls behind the struct. The struct holds just that reference, so copies made from
 * one wrapper see the same enabled state and the same receiver. SetCallbacks wires one receiver to
 * the map; switching the map on or off is a separate call.
 */
using Hearth.Input;

/// <summary>The "Pause" map of a <see cref="GameplayControls"/>: its actions by name; taking one allocates nothing.</summary>
public readonly struct PauseActions
{
    private readonly GameplayControls m_Wrapper;

    public PauseActions(GameplayControls wrapper) => m_Wrapper = wrapper;

    public InputAction Exit => m_Wrapper.m_Pause_Exit;
    public InputAction Menu => m_Wrapper.m_Pause_Menu;
    public InputAction Restart => m_Wrapper.m_Pause_Restart;

    public InputActionMap Get() => m_Wrapper.m_Pause;

    public void Enable() => Get().Enable();

    public void Disable() => Get().Disable();

    public bool enabled => Get().Enabled;

    public static implicit operator InputActionMap(PauseActions set) => set.Get();

    /// <summary>Moves every phase of every action of the map from the previous receiver (if any) to this one (if any).</summary>
    public void SetCallbacks(IPauseActions? instance)
    {
        // Delegates compare by target and method, so these removals match the earlier additions,
        // and handlers that others attached stay.
        if (m_Wrapper.m_PauseActionsCallbackInterface is { } old)
        {
            Exit.Started -= old.OnExit;
            Exit.Performed -= old.OnExit;
            Exit.Canceled -= old.OnExit;
            Menu.Started -= old.OnMenu;
            Menu.Performed -= old.OnMenu;
            Menu.Canceled -= old.OnMenu;
            Restart.Started -= old.OnRestart;
            Restart.Performed -= old.OnRestart;
            Restart.Canceled -= old.OnRestart;
        }
        // Kept in the wrapper, not in this struct, so a later call through another copy still
        // finds whom to detach.
        m_Wrapper.m_PauseActionsCallbackInterface = instance;
        if (instance is not null)
        {
            Exit.Started += instance.OnExit;
            Exit.Performed += instance.OnExit;
            Exit.Canceled += instance.OnExit;
            Menu.Started += instance.OnMenu;
            Menu.Performed += instance.OnMenu;
            Menu.Canceled += instance.OnMenu;
            Restart.Started += instance.OnRestart;
            Restart.Performed += instance.OnRestart;
            Restart.Canceled += instance.OnRestart;
        }
    }
}
