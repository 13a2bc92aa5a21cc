using Hearth;
using Hearth.Input;

/// <summary>
/// Switches the player's action maps and the cursor for the windows: a window that takes the input turns the
/// player's maps off and frees the cursor; giving the input back turns them on and captures the cursor again.
/// </summary>
public class PlayerInputManager : Behaviour
{
    public GameplayControls? inputUI;
    public PlayerCatMovement? playerControl;

    protected override void OnCreate()
    {
        inputUI = InputManager.Instance.GetInput<GameplayControls>();
    }

    protected override void OnStart() =>
        catSpawner.OnInitHandler(() => playerControl = catSpawner.PlayerTransform?.SceneObject.GetComponent<PlayerCatMovement>());

    /// <summary>
    /// Enables (true) or disables (false) the maps PlayerAbility, PlayerCamera, PlayerMove and PlayerMove 1axis, in
    /// that order; then lets the cat walk or not, and stops its current walk.
    /// </summary>
    public void EnablePlayerInput(bool flag)
    {
        inputUI ??= InputManager.Instance.GetInput<GameplayControls>();
        if (flag)
        {
            inputUI.PlayerAbility.Enable();
            inputUI.PlayerCamera.Enable();
            inputUI.PlayerMove.Enable();
            inputUI.PlayerMove1axis.Enable();
        }
        else
        {
            inputUI.PlayerAbility.Disable();
            inputUI.PlayerCamera.Disable();
            inputUI.PlayerMove.Disable();
            inputUI.PlayerMove1axis.Disable();
        }
        if (playerControl is { IsDestroyed: false } cat)
        {
            cat.allowMove = flag;
            cat.movement = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>True shows the cursor and keeps it inside the window; false hides and locks it.</summary>
    public void MouseEnable(bool flag)
    {
        var mouse = InputSystem.Require().Mouse;
        mouse.CursorVisible = flag;
        mouse.CursorLock = flag ? CursorLock.Confined : CursorLock.Locked;
    }
}
