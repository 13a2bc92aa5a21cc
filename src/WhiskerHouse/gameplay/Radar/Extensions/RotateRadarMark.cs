using System.Numerics;
using Hearth;
using RadarComponents;

/// <summary>
/// Turns the dog's mark on the minimap with the dog's heading relative to the player's; for any other target it
/// does nothing after its first update.
/// </summary>
public class RotateRadarMark : AbstractExtensionTarget
{
    public Transform? markTransform;
    public bool init;
    public bool enable;

    private ITarget? examined;

    public override void UpdateExtensionView(Transform player, ITarget inputTarget)
    {
        // A pooled marker reused for another target examines the new one.
        if (!init || !ReferenceEquals(examined, inputTarget))
        {
            examined = inputTarget;
            Init(inputTarget.TransformTarget);
        }
        if (!enable || markTransform is null) return;
        var heading = inputTarget.TransformTarget.Forward;
        var v = player.InverseTransformDirection(heading);
        // The dog's heading in the player's frame, as a compass turn: straight ahead points up, right turns clockwise.
        float turn = MathF.Atan2(v.X, -v.Z) * MathUtil.Rad2Deg;
        markTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -turn * MathUtil.Deg2Rad);
    }

    /// <summary>Decides once whether the target is the dog; the dog's mark is drawn above the others.</summary>
    public void Init(Transform inputTransform)
    {
        enable = inputTransform.SceneObject.GetComponent<DogController>() is not null;
        if (enable) (GetComponentInParent<BaseTargetView>(includeInactive: true)?.Transform ?? Transform).SetAsLastSibling();
        init = true;
    }
}
