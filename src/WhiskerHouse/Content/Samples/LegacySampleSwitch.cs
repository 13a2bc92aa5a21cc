using Hearth;
using Hearth.Input;
using Hearth.UI;

namespace WhiskerHouse.Samples;

/// <summary>
/// The legacy sample's running parts: Tab swaps the side camera for a free one (mouse-look and the keys; the cat
/// stands meanwhile), and the label shows the cat's movement state in both languages.
/// </summary>
public sealed class LegacySampleSwitch : Behaviour
{
    public Camera? sideCamera;
    public Camera? freeCamera;
    public UiText? stateLabel;
    public Transform? toyCat;
    public bool free;

    private move_script? probe;
    private bool placed;
    private float loggedSpeed = -1f;
    private System.Numerics.Vector3 toyStart;
    private bool toyMoved;
    private move_script.catState shown = (move_script.catState)(-1);

    private static readonly string[] StateTexts =
    [
        "State: standing / Состояние: стоит",
        "State: walking / Состояние: идёт",
        "State: running / Состояние: бежит",
        "State: jumping / Состояние: прыгает",
        "State: scratching / Состояние: царапает",
        "State: peeing / Состояние: писает",
    ];

    protected override void OnStart() => toyStart = toyCat?.Position ?? default;

    protected override void OnUpdate()
    {
        if (LegacyInput.KeyDown(Key.Tab)) SetFree(!free);
        ReportMoves();
        probe ??= catSpawner.PlayerTransform?.SceneObject.GetComponent<move_script>();
        if (probe is null || stateLabel is null || probe.state == shown) return;
        shown = probe.state;
        stateLabel.Text = StateTexts[(int)shown];
        Log.Info($"Legacy sample: the cat's state is {shown}.");
    }

    /// <summary>Logs the cat's walking speed when the run button changes it, and the toy cat's first metre.</summary>
    private void ReportMoves()
    {
        if (catSpawner.PlayerTransform?.SceneObject.GetComponent<PlayerCatMovement>() is { } cat && cat.movementSpeed != loggedSpeed)
        {
            loggedSpeed = cat.movementSpeed;
            Log.Info(FormattableString.Invariant($"Legacy sample: the cat's speed is {loggedSpeed:0.0}."));
        }
        if (toyMoved || toyCat is null || System.Numerics.Vector3.Distance(toyCat.Position, toyStart) < 1f) return;
        toyMoved = true;
        Log.Info("Legacy sample: the toy cat has moved a metre.");
    }

    public void SetFree(bool value)
    {
        free = value;
        if (freeCamera is not null)
        {
            freeCamera.SceneObject.SetActive(value);
            freeCamera.SceneObject.Tag = value ? Camera.MainCameraTag : SceneObject.Untagged;
            // The first time it starts where the side camera is; later it stays where it was left.
            if (value && !placed && sideCamera is not null)
            {
                freeCamera.Transform.SetPositionAndRotation(sideCamera.Transform.Position, sideCamera.Transform.Rotation);
                placed = true;
            }
            freeCamera.GetComponent<SimpleMouseLook>()?.ApplyCursor();
        }
        if (sideCamera is not null)
        {
            sideCamera.Enabled = !value;
            sideCamera.SceneObject.Tag = value ? SceneObject.Untagged : Camera.MainCameraTag;
        }
        SceneObject.FindFirst<PlayerInputManager>()?.EnablePlayerInput(!value);
        if (!value && InputSystem.Current is { } input)
        {
            input.Mouse.CursorLock = CursorLock.Free;
            input.Mouse.CursorVisible = true;
        }
        Log.Info(value ? "Legacy sample: free camera." : "Legacy sample: side camera.");
    }
}
