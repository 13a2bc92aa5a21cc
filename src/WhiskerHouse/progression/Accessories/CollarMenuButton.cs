using Hearth.Input;

/// <summary>The collar tab's key (the "SwitchCat" map's CollarMenu) presses the tab.</summary>
public class CollarMenuButton : BaseInputButton
{
    private Action<InputActionContext>? press;

    protected override void SubscribeInputAction()
    {
        if (inputUI is null) return;
        inputUI.SwitchCat.CollarMenu.Started += press = PressButton;
        inputUI.SwitchCat.CollarMenu.Enable();
    }

    protected override void UnSubscribeInputAction()
    {
        if (inputUI is not null && press is not null) inputUI.SwitchCat.CollarMenu.Started -= press;
    }
}
