using Hearth;

/// <summary>A panel over an accessory screen: while it is shown, browsing and the tab keys are off.</summary>
public class DisableSwitchMenu : Behaviour
{
    private bool menusWereOn;

    protected override void OnEnable()
    {
        var map = InputManager.Instance.GetInput<GameplayControls>().SwitchCat;
        map.SwitchItem.Disable();
        menusWereOn = map.HatMenu.Enabled;
        map.HatMenu.Disable();
        map.CollarMenu.Disable();
        map.CatMenu.Disable();
    }

    protected override void OnDisable()
    {
        var map = InputManager.Instance.GetInput<GameplayControls>().SwitchCat;
        map.SwitchItem.Enable();
        if (!menusWereOn) return;
        map.HatMenu.Enable();
        map.CollarMenu.Enable();
        map.CatMenu.Enable();
    }
}
