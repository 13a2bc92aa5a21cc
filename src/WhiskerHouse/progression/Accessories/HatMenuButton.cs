using Hearth.Input;

/// <summary>The hat tab's key (the "SwitchCat" map's HatMenu) presses the tab.</summary>
public class HatMenuButton : BaseInputButton
{
    private Action<InputActionContext>? press;

    protected override void SubscribeInputAction()
    {
        if (inputUI is null) return;
        inputUI.SwitchCat.HatMenu.Started += press = PressButton;
        inputUI.SwitchCat.HatMenu.Enable();
    }

    protected override void UnSubscribeInputAction()
    {
        if (inputUI is not null && press is not null) inputUI.SwitchCat.HatMenu.Started -= press;
    }
}
