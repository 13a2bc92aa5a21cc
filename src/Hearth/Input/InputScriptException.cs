namespace Hearth.Input;

/// <summary>An input script that cannot be read: bad JSON, an unknown step or an unknown control path.</summary>
public sealed class InputScriptException : FormatException
{
    public InputScriptException(string message, Exception? inner = null) : base(message, inner) { }
}
