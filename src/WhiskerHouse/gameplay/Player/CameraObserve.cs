using Hearth;
using Hearth.Input;

/// <summary>
/// Feeds the player's camera input ("Camera2d") to the third-person camera rig. Mouse motion turns the camera as
/// it arrives, about a fifth of a degree per pixel; a held gamepad stick turns it every frame, about 120 degrees a
/// second at full tilt.
/// </summary>
public class CameraObserve : Behaviour
{
    /// <summary>Degrees per turn unit of mouse input: 20 units per pixel make 0.2 degrees per pixel.</summary>
    public const float MouseDegreesPerUnit = 0.01f;

    /// <summary>Degrees per second per turn unit of a held stick: 20 units at full tilt make 120 degrees a second.</summary>
    public const float StickDegreesPerUnitSecond = 6f;

    public ThirdPersonCameraRig? tpCamera;
    public GameplayControls? inputActions;
    public float cameraRotateMultiply = 20f;

    private Action<InputActionContext>? cameraHandler;

    protected override void OnStart()
    {
        inputActions = InputManager.Instance.GetInput<GameplayControls>();
        cameraHandler ??= OnCamera;
        inputActions.PlayerCamera.Camera2d.Performed += cameraHandler;
        if (tpCamera is null)
        {
            tpCamera = SceneObject.FindFirst<ThirdPersonCameraRig>();
            if (tpCamera is not null)
            {
                tpCamera.Target = Transform;
                tpCamera.Initialize();
            }
        }
        tpCamera?.Turn(0f, 14f);
    }

    protected override void OnDestroy()
    {
        if (inputActions is not null && cameraHandler is not null) inputActions.PlayerCamera.Camera2d.Performed -= cameraHandler;
    }

    private void OnCamera(InputActionContext context)
    {
        if (IsStick(context.Control)) return;
        var v = context.ReadVector2();
        Turn(v.X * cameraRotateMultiply * MouseDegreesPerUnit, v.Y * cameraRotateMultiply * MouseDegreesPerUnit);
    }

    protected override void OnUpdate()
    {
        var action = inputActions?.PlayerCamera.Camera2d;
        if (action is null || !action.Enabled || !IsStick(action.ActiveControl)) return;
        var v = action.ReadVector2();
        if (v == System.Numerics.Vector2.Zero) return;
        float k = cameraRotateMultiply * StickDegreesPerUnitSecond * Time.DeltaTime;
        Turn(v.X * k, v.Y * k);
    }

    protected override void OnApplicationQuit()
    {
        if (tpCamera?.Pivot is not { IsDestroyed: false } pivot) return;
        var ahead = pivot.Forward;
        float heading = MathF.Atan2(-ahead.X, -ahead.Z) * MathUtil.Rad2Deg;
        Log.Info(FormattableString.Invariant($"CameraObserve: the camera's heading ends at {heading:0.0} degrees, pitch {tpCamera.Pitch:0.0}."));
    }

    private void Turn(float yaw, float pitch)
    {
        if (tpCamera is { IsDestroyed: false } rig && rig.IsActiveAndEnabled) rig.Turn(yaw, pitch);
    }

    private static bool IsStick(InputControl? control) => control?.Device is Gamepad or Joystick;
}
