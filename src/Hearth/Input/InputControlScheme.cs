namespace Hearth.Input;

/// <summary>A named set of devices and the binding group that goes with it.</summary>
public sealed class InputControlScheme
{
    public InputControlScheme(string name, string bindingGroup, IReadOnlyList<InputDeviceRequirement> devices)
    {
        Name = name;
        BindingGroup = bindingGroup;
        Devices = devices;
    }

    public string Name { get; }
    public string BindingGroup { get; }
    public IReadOnlyList<InputDeviceRequirement> Devices { get; }

    public override string ToString() => Name;
}
