using System.Numerics;
using Hearth.Input;

namespace Brindlewood.Tutorial;

/// <summary>
/// The slides' switcher on the Tutorial map: a SwitchSlide value equal to its "previous" vector goes back, one equal
/// to its "next" vector goes on (equal within a squared distance of 1e-10); any other value does nothing.
/// </summary>
public class KeyElementSwitcher : AbstractElementSwitcher
{
    private const float SquaredTolerance = 1e-10f;

    public Vector2 valueToPreviousElement = new(-1f, 0f);
    public Vector2 valueToNextElement = new(1f, 0f);
    public GameplayControls? input;
    public Vector2 inputVector;

    private Action previous = delegate { };
    private Action next = delegate { };
    private Action<InputActionContext>? handler;

    public override event Action onPreviousElementSwitch { add => previous += value; remove => previous = (previous - value) ?? delegate { }; }
    public override event Action onNextElementSwitch { add => next += value; remove => next = (next - value) ?? delegate { }; }

    protected override void OnCreate() => input = InputManager.Instance.GetInput<GameplayControls>();

    protected override void OnEnable()
    {
        input!.Tutorial.Enable();
        input.Tutorial.SwitchSlide.Performed += handler ??= SwitchElement;
    }

    // The map stays on: the panel's activator owns it.
    protected override void OnDisable()
    {
        if (handler is not null) input!.Tutorial.SwitchSlide.Performed -= handler;
    }

    public void SwitchElement(InputActionContext context) => Switch(context.ReadVector2());

    /// <summary>Goes back, on or nowhere for one value of the action.</summary>
    public void Switch(Vector2 value)
    {
        inputVector = value;
        if (Vector2.DistanceSquared(value, valueToPreviousElement) <= SquaredTolerance) previous();
        else if (Vector2.DistanceSquared(value, valueToNextElement) <= SquaredTolerance) next();
    }
}
