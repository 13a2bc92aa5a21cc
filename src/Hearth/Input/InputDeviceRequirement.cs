namespace Hearth.Input;

/// <summary>A device a control scheme asks for ("&lt;Keyboard&gt;"), optional or as an alternative to the one before.</summary>
public readonly record struct InputDeviceRequirement(string DevicePath, bool IsOptional, bool IsOr);
