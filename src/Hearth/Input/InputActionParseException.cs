namespace Hearth.Input;

/// <summary>An action asset text that cannot be loaded; the message names the entry at fault.</summary>
public sealed class InputActionParseException : FormatException
{
    public InputActionParseException(string message, Exception? inner = null) : base(message, inner) { }
}
