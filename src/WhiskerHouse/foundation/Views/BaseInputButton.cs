using Hearth;
using Hearth.Input;

/// <summary>
/// Base of menu tab buttons pressed by an input action of the game's collection. The subscription lives from
/// creation to destruction, so a disabled button still answers its action.
/// </summary>
public abstract class BaseInputButton : Behaviour
{
    protected GameplayControls? inputUI;
    public IMenuTabButton? menuButton;

    protected abstract void SubscribeInputAction();
    protected abstract void UnSubscribeInputAction();

    protected override void OnCreate()
    {
        menuButton = GetComponent<IMenuTabButton>();
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
        SubscribeInputAction();
    }

    protected override void OnDestroy() => UnSubscribeInputAction();

    /// <summary>Presses the menu tab button; the action's context is not needed.</summary>
    protected void PressButton(InputActionContext context)
    {
        if (menuButton is null) throw new InvalidOperationException($"{GetType().Name} '{Name}': no menu tab button on its object.");
        menuButton.ButtonHandler();
    }
}
