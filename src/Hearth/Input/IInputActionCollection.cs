namespace Hearth.Input;

/// <summary>A set of input actions that can be switched on and off together and filtered by binding group or device.</summary>
public interface IInputActionCollection : IEnumerable<InputAction>
{
    /// <summary>When set, only bindings in the mask's groups are used.</summary>
    InputBinding? BindingMask { get; set; }

    /// <summary>When set, bindings resolve only against these devices.</summary>
    IReadOnlyList<InputDevice>? Devices { get; set; }

    IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    bool Contains(InputAction action);

    void Enable();

    void Disable();
}
