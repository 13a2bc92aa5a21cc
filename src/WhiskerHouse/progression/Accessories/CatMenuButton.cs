using Hearth.Input;

/// <summary>The cat tab's key (the "SwitchCat" map's CatMenu) presses the tab.</summary>
public class CatMenuButton : BaseInputButton
{
    private Action<InputActionContext>? press;

    protected override void SubscribeInputAction()
    {
        if (inputUI is null) return;
        inputUI.SwitchCat.CatMenu.Started += press = PressButton;
        inputUI.SwitchCat.CatMenu.Enable();
    }

    protected override void UnSubscribeInputAction()
    {
        if (inputUI is not null && press is not null) inputUI.SwitchCat.CatMenu.Started -= press;
    }
}
