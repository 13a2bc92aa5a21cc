using System.Numerics;

namespace Hearth;

/// <summary>
/// The six planes of what a camera sees, taken from its view-projection matrix (OpenGL clip space), each facing
/// inwards. Tests are conservative: a box that may be seen is reported as seen.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    private Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.far = far;
    }

    /// <summary>The frustum of a world-to-clip matrix (row vectors: clip = world * matrix, depth -w..w).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(in Aabb box)
    {
        var min = box.Min;
        var max = box.Max;
        return Inside(left, min, max) && Inside(right, min, max) && Inside(bottom, min, max)
            && Inside(top, min, max) && Inside(near, min, max) && Inside(far, min, max);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    // The box's corner furthest along the plane's normal decides: if even it is behind, the whole box is.
    private static bool Inside(Vector4 plane, Vector3 min, Vector3 max)
    {
        float px = plane.X >= 0 ? max.X : min.X;
        float py = plane.Y >= 0 ? max.Y : min.Y;
        float pz = plane.Z >= 0 ? max.Z : min.Z;
        return plane.X * px + plane.Y * py + plane.Z * pz + plane.W >= 0f;
    }

    private static bool Inside(Vector4 plane, Vector3 centre, float radius)
    {
        float length = MathF.Sqrt(plane.X * plane.X + plane.Y * plane.Y + plane.Z * plane.Z);
        return plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W >= -radius * length;
    }
}
