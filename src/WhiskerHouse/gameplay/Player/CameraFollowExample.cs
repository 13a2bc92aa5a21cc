using System.Numerics;
using Hearth;
using Hearth.UI;

/// <summary>
/// Orbits the camera pivot (this object's parent) from the on-screen camera stick; with the stick released the
/// pivot eases back behind the cat, towards the rotation of its "Cocoon", by 5 % of the difference per frame.
/// Nothing turns while the game is paused or slowed.
/// </summary>
public class CameraFollowExample : Behaviour
{
    /// <summary>The scene object of the on-screen sticks: its first child moves the cat, its second turns the camera.</summary>
    public const string JoystickObjectName = "VirtualJoystick";

    public VirtualJoystick? RotateJoystick;
    public float RotationSpeed = 10f;
    public Transform? _transformCache;
    public Transform? _parentTransformCache;
    public Transform? cocoon;
    public float rotationY;
    public float rotationX;

    protected override void OnStart()
    {
        if (RotateJoystick is null && SceneObject.Find(JoystickObjectName) is { } sticks && sticks.Transform.ChildCount > 1)
            RotateJoystick = sticks.Transform.GetChild(1).SceneObject.GetComponent<VirtualJoystick>();
        _transformCache = Transform;
        _parentTransformCache = Transform.Parent;
    }

    protected override void OnUpdate()
    {
        if (cocoon is not { IsDestroyed: false }) cocoon = SceneObject.Find(PlayerCatMovement.CocoonName)?.Transform;
        if (RotateJoystick is not { IsDestroyed: false } stick || _parentTransformCache is not { IsDestroyed: false } pivot) return;
        if (Time.TimeScale != 1f)
        {
            rotationX = rotationY = 0f;
        }
        else
        {
            rotationX = stick.Horizontal * RotationSpeed * Time.DeltaTime;
            rotationY = stick.Vertical * RotationSpeed * Time.DeltaTime;
        }
        // Right on the stick turns the view right, up tilts it up.
        pivot.Rotate(new Vector3(0f, -rotationX, 0f));
        pivot.Rotate(new Vector3(rotationY, 0f, 0f));
        if (stick.Horizontal == 0f && stick.Vertical == 0f && cocoon is { IsDestroyed: false } target)
            pivot.Rotation = Quaternion.Normalize(Quaternion.Lerp(pivot.Rotation, target.Rotation, 0.05f));
    }
}
