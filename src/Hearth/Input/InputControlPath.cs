namespace Hearth.Input;

/// <summary>
/// Resolves control paths against the input system's devices:
/// "&lt;Keyboard&gt;/space", "&lt;Keyboard&gt;/#(a)", "&lt;Gamepad&gt;/leftStick/x" name one control;
/// "*/{Cancel}" names every control of any device that serves that purpose, "&lt;Gamepad&gt;/{Cancel}" those of one device.
/// "&lt;Pointer&gt;" paths are answered by the mouse, and gamepads under a maker's name ("&lt;XInputController&gt;",
/// "&lt;DualShockGamepad&gt;") by the gamepad.
/// </summary>
public static class InputControlPath
{
    private static readonly string[] GamepadNames = ["Gamepad", "XInputController", "DualShock", "DualSense", "SwitchProController", "GameController"];
    private static readonly string[] AbsentNames = ["XR", "HMD", "Oculus", "OpenVR", "Vive", "WMR", "Pen", "Touchscreen", "Tracked"];

    /// <summary>The device of this system that answers a layout named in a path: itself, the mouse for pointers, the gamepad for any gamepad.</summary>
    public static string Canonical(string layout)
    {
        if (string.Equals(layout, "Pointer", StringComparison.OrdinalIgnoreCase)) return "Mouse";
        foreach (var name in GamepadNames)
            if (layout.Contains(name, StringComparison.OrdinalIgnoreCase)) return "Gamepad";
        return layout;
    }

    /// <summary>Whether a layout names a kind of device a desktop does not have (XR, pens, touch screens).</summary>
    public static bool IsAbsentOnDesktop(string layout)
    {
        foreach (var name in AbsentNames)
            if (layout.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Adds the controls a path names to <paramref name="into"/>; false with a reason when it names none.</summary>
    public static bool TryResolve(string path, IReadOnlyList<InputDevice> devices, List<InputControl> into, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(path)) { error = "the control path is empty"; return false; }
        int slash = path.IndexOf('/');
        if (slash <= 0 || slash == path.Length - 1)
        {
            error = $"'{path}' is not a control path (expected <Device>/control)";
            return false;
        }
        string devicePart = path[..slash];
        // A device usage ("<XRController>{RightHand}") picks one of several devices of a layout; each layout here has one.
        int deviceUsage = devicePart.IndexOf(">{", StringComparison.Ordinal);
        if (deviceUsage > 0 && devicePart[^1] == '}') devicePart = devicePart[..(deviceUsage + 1)];
        string controlPart = path[(slash + 1)..];

        string? layout;
        if (devicePart == "*") layout = null;
        else if (devicePart.Length > 2 && devicePart[0] == '<' && devicePart[^1] == '>') layout = Canonical(devicePart[1..^1]);
        else
        {
            error = $"'{path}' has no device in angle brackets";
            return false;
        }

        bool anyDevice = false;
        int before = into.Count;
        foreach (var device in devices)
        {
            if (layout is not null && !string.Equals(device.Layout, layout, StringComparison.OrdinalIgnoreCase)) continue;
            anyDevice = true;
            if (controlPart.Length > 2 && controlPart[0] == '{' && controlPart[^1] == '}')
            {
                string usage = controlPart[1..^1];
                foreach (var control in device.Controls)
                    if (control.HasUsage(usage)) into.Add(control);
            }
            else if (device.FindControl(controlPart) is { } control)
            {
                into.Add(control);
            }
        }
        if (into.Count > before) return true;
        error = anyDevice || layout is null
            ? $"unknown control path '{path}'"
            : IsAbsentOnDesktop(layout)
                ? $"control path '{path}' names a device a desktop does not have"
                : $"unknown device '{layout}' in control path '{path}'";
        return false;
    }

    /// <summary>The one control a path names; throws <see cref="FormatException"/> when it names none.</summary>
    public static InputControl Resolve(string path, IReadOnlyList<InputDevice> devices)
    {
        var found = new List<InputControl>(1);
        if (!TryResolve(path, devices, found, out var error)) throw new FormatException(char.ToUpperInvariant(error[0]) + error[1..] + ".");
        return found[0];
    }
}
