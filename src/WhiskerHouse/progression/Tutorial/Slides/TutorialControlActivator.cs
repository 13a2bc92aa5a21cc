using Hearth;

namespace Brindlewood.Tutorial;

/// <summary>Hands the input to the slides panel while it is shown: the Tutorial map on, the cat's and HUD's maps off.</summary>
public class TutorialControlActivator : Behaviour
{
    public GameplayControls? input;

    protected override void OnCreate() => input = InputManager.Instance.GetInput<GameplayControls>();

    protected override void OnEnable() => Hand(toPanel: true);

    // Again in the first frame: the level's window gives the player the maps when it opens, which may come later.
    protected override void OnStart() => Hand(toPanel: true);

    protected override void OnDisable() => Hand(toPanel: false);

    private void Hand(bool toPanel)
    {
        var c = input!;
        if (toPanel) c.Tutorial.Enable(); else c.Tutorial.Disable();
        if (toPanel)
        {
            c.GamePlayUI.Disable();
            c.PlayerAbility.Disable();
            c.PlayerCamera.Disable();
            c.PlayerMove.Disable();
            return;
        }
        c.GamePlayUI.Enable();
        c.PlayerAbility.Enable();
        c.PlayerCamera.Enable();
        c.PlayerMove.Enable();
    }
}
