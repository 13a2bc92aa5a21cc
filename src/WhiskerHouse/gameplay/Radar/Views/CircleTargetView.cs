using Hearth;

namespace RadarComponents;

/// <summary>
/// A pointer on a <see cref="CircleRadar"/>: a helper object under the player's locator faces the target, and the
/// marker turns against that heading, so with the dial turned by the player's heading it points at the target.
/// </summary>
public class CircleTargetView : BaseTargetView
{
    public SceneObject? lookingObject;
    public Transform? looking;
    public Transform? target;

    private bool named;

    protected override void OnCreate()
    {
        base.OnCreate();
        var parent = locator?.Transform;
        lookingObject = SceneObject.Create("CircleTargetLook", parent);
        looking = lookingObject.Transform;
        looking.LocalPosition = default;
        looking.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    protected override void OnStart()
    {
        if (!named && lookingObject is not null && CurrentTarget is not null)
        {
            // Named after its first target; a reused marker keeps the name.
            lookingObject.Name = CurrentTarget.IdTarget;
            named = true;
        }
        UpdateViewTarget();
    }

    public override void UpdateViewTarget()
    {
        if (targetTransform is not { IsDestroyed: false } || looking is not { IsDestroyed: false }) return;
        if (looking.Parent is null && PlayerLocator.Current is { } found) looking.SetParent(found.Transform, keepWorld: false);
        looking.LookAt(targetTransform.Position);
        Transform.LocalRotation = RadarMath.ScreenTurn(-RadarMath.Heading(looking.Rotation));
        UpdateExtensions();
    }

    protected override void OnDestroy()
    {
        if (lookingObject is { IsDestroyed: false }) Destroy(lookingObject);
    }
}
