namespace Hearth.Input;

public enum InputActionType
{
    /// <summary>Started and performed when a bound control is pressed, cancelled when it is let go.</summary>
    Button,
    /// <summary>Follows the most actuated binding: started when it leaves rest, performed on every change, cancelled back at rest.</summary>
    Value,
    /// <summary>Performed on every change of any binding, including the change back to rest.</summary>
    PassThrough,
}
