using System.Numerics;

namespace Hearth;

/// <summary>Draws a primitive shape with a material at its object's transform while enabled.</summary>
public sealed class ShapeRenderer : Behaviour
{
    private PrimitiveShape shape = PrimitiveShape.Box;
    private Aabb worldBounds;
    private int boundsVersion = -1;

    public PrimitiveShape Shape
    {
        get => shape;
        set
        {
            if (shape == value) return;
            shape = value;
            boundsVersion = -1;
        }
    }

    public Material Material { get; set; } = new();

    /// <summary>Shorthand for the material's colour.</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>The world box the shape fits in; worked out again only after the transform (or one above it) moved.</summary>
    public Aabb WorldBounds
    {
        get
        {
            var t = Transform;
            if (t.Version != boundsVersion)
            {
                worldBounds = Transformed(LocalHalfExtents(shape), t.LocalToWorld);
                boundsVersion = t.Version;
            }
            return worldBounds;
        }
    }

    // Every shape is centred on the origin (see PrimitiveShape); the plane gets a sliver of thickness.
    private static Vector3 LocalHalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(0.5f, 0.001f, 0.5f),
        _ => new Vector3(0.5f),
    };

    // The box of a centred local box under an affine matrix (row vectors): each world half extent sums the
    // local ones weighted by the matrix's absolute terms.
    private static Aabb Transformed(Vector3 half, Matrix4x4 m)
    {
        var centre = m.Translation;
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new Aabb(centre - extent, centre + extent);
    }

    protected override void OnEnable() => RenderWorld.For(SceneObject.Engine).Add(this);

    protected override void OnDisable() => RenderWorld.For(SceneObject.Engine).Remove(this);
}
