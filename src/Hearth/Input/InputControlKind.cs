namespace Hearth.Input;

/// <summary>What a control's value is.</summary>
public enum InputControlKind
{
    Button,
    Axis,
    Vector2,
}
