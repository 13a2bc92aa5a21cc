using System.Numerics;
using Hearth;

/// <summary>
/// Each frame copies the chosen Euler angles of one object's world rotation onto another object; the angles whose
/// flag is clear keep the target's own.
/// </summary>
public class CopyRotation : Behaviour
{
    public SceneObject? ObjToCopy;
    public bool x;
    public bool y;
    public bool z;
    public SceneObject? objToRotate;

    protected override void OnUpdate() => Copy();

    /// <summary>One copy step.</summary>
    public void Copy()
    {
        if (ObjToCopy is not { IsDestroyed: false } source || objToRotate is not { IsDestroyed: false } rotated) return;
        var from = MathUtil.ToEulerDegrees(source.Transform.Rotation);
        var own = MathUtil.ToEulerDegrees(rotated.Transform.Rotation);
        rotated.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(x ? from.X : own.X, y ? from.Y : own.Y, z ? from.Z : own.Z));
    }
}
