using System.Numerics;
using Hearth;
using RadarComponents;

/// <summary>
/// Turns the dog's mark on the minimap with the dog's heading relative to the player's; for any other target it
/// does nothing after its first update.
/// </summary>
public class RotateRadarMark : AbstractExtensionTarget
{
    /// <summary>The dog's controller, matched by its type's name so the radar needs no reference to the dog's code.</summary>
    public const string DogControllerType = "DogController";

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
        enable = CarriesDogController(inputTransform.SceneObject);
        if (enable) (GetComponentInParent<BaseTargetView>(includeInactive: true)?.Transform ?? Transform).SetAsLastSibling();
        init = true;
    }

    private static bool CarriesDogController(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].GetType().Name == DogControllerType) return true;
        return false;
    }
}
