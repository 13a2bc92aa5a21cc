using System.Numerics;

namespace Hearth;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    /// <summary>Full size in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = Vector3.Abs(value); Invalidate(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, Vector3.Abs(size * t.LossyScale) * 0.5f);
    }
}
