/*
 * Names the phases of an action; the zero value is Disabled.
 */
namespace Hearth.Input;

public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
