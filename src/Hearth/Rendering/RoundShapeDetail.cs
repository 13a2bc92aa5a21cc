using System.Numerics;

namespace Hearth;

/// <summary>
/// How finely a round shape (sphere, capsule, cylinder, cone) is drawn for one camera. A polygon of n sides strays
/// from its circle by at most r (1 - cos(pi / n)); with <see cref="CoarseSegments"/> sides that is under half a pixel
/// while the circle's radius on screen stays within <see cref="CoarseRadiusPixels"/>, so a shape that small is drawn
/// with half the triangles and looks the same. Anything larger, or with the eye inside its bounds, keeps
/// <see cref="FineSegments"/>.
/// </summary>
public static class RoundShapeDetail
{
    public const int FineSegments = PrimitiveMeshes.DefaultSegments;
    public const int CoarseSegments = 12;

    /// <summary>The largest screen radius, in pixels, drawn coarse: 12 sides stray 0.034 r, half a pixel at 14.7.</summary>
    public const float CoarseRadiusPixels = 14f;

    public static bool IsRound(PrimitiveShape shape) =>
        shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder or PrimitiveShape.Cone;

    /// <summary>
    /// Pixels per world unit at a distance of one unit (perspective), or per world unit (orthographic), for a viewport
    /// <paramref name="viewportPixelHeight"/> pixels high.
    /// </summary>
    public static float PixelsPerUnit(Camera camera, float viewportPixelHeight)
    {
        if (camera.Orthographic) return viewportPixelHeight / (2f * MathF.Max(1e-4f, camera.OrthographicSize));
        float fov = Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad;
        return viewportPixelHeight / (2f * MathF.Tan(fov * 0.5f));
    }

    /// <summary>
    /// True when the round <paramref name="shape"/> drawn with <paramref name="localToWorld"/> inside
    /// <paramref name="bounds"/> may be drawn coarse. Its curves are at most half its largest scale in radius (for a
    /// cylinder or cone, whose sides are straight along their height, the larger sideways one), and no nearer than the
    /// nearest point of its bounds, so the estimate never makes a curve smaller on screen than it is.
    /// </summary>
    public static bool DrawsCoarse(Camera camera, float pixelsPerUnit, PrimitiveShape shape, in Matrix4x4 localToWorld, in Aabb bounds)
    {
        float scale = MathF.Max(Row(localToWorld.M11, localToWorld.M12, localToWorld.M13), Row(localToWorld.M31, localToWorld.M32, localToWorld.M33));
        if (shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule) scale = MathF.Max(scale, Row(localToWorld.M21, localToWorld.M22, localToWorld.M23));
        float radius = 0.5f * scale;
        if (camera.Orthographic) return radius * pixelsPerUnit <= CoarseRadiusPixels;
        var eye = camera.Transform.Position;
        float distance = Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
        return radius * pixelsPerUnit <= CoarseRadiusPixels * distance;
    }

    private static float Row(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);
}
