/*
 * Turns a shape choice into a fresh mesh of unit proportions centred on the origin. Build sets the
 * segment count, then either places flat quads (box, plane) or hands outline profiles to
 * Builder.Revolve, which sweeps them round the Y axis. Both routes add vertices first and then
 * index them through Triangle, which settles the winding from the normals. ToMesh comes last and
 * copies the gathered lists into arrays. Each Build call has its own Builder, so calls share no
 * state.
 */
using System.Numerics;

namespace Hearth;

/// <summary>
/// Builds the meshes of the primitive shapes, sized as <see cref="PrimitiveShape"/> describes.
/// Curved shapes are surfaces of revolution about Y built from a profile; edges between parts
/// (a cylinder's side and caps) get their own vertices so they stay sharp.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// RoundShapeDetail takes its fine level from this value, so changing it changes both. At 24 a
    /// sphere gets 12 bands from pole to pole and a capsule 6 per half.
    /// </summary>
    public const int DefaultSegments = 24;

    public static MeshData Build(PrimitiveShape shape, int segments = DefaultSegments)
    {
        // Fewer than three sides enclose no area. Box and plane ignore the count.
        segments = Math.Clamp(segments, 3, 128);
        var b = new Builder();
        switch (shape)
        {
            case PrimitiveShape.Box: AddBox(b); break;
            case PrimitiveShape.Plane: AddPlane(b); break;
            case PrimitiveShape.Sphere: b.Revolve(SphereProfile(0f, -90f, 90f, segments / 2), segments); break;
            case PrimitiveShape.Capsule:
                var profile = SphereProfile(-0.5f, -90f, 0f, segments / 4);
                // Each half includes its own equator point, at y -0.5 and 0.5 with the same radius
                // and sideways normals. The band Revolve lays between those two points is the
                // capsule's straight side.
                profile.AddRange(SphereProfile(0.5f, 0f, 90f, segments / 4));
                b.Revolve(profile, segments);
                break;
            case PrimitiveShape.Cylinder:
                // Cap, side and cap are separate sweeps, so each rim position is stored twice,
                // with an upright and a sideways normal.
                b.Revolve([new(0f, -0.5f, 0f, -1f), new(0.5f, -0.5f, 0f, -1f)], segments);
                b.Revolve([new(0.5f, -0.5f, 1f, 0f), new(0.5f, 0.5f, 1f, 0f)], segments);
                b.Revolve([new(0.5f, 0.5f, 0f, 1f), new(0f, 0.5f, 0f, 1f)], segments);
                break;
            case PrimitiveShape.Cone:
                b.Revolve([new(0f, -0.5f, 0f, -1f), new(0.5f, -0.5f, 0f, -1f)], segments);
                // Side normal of a cone 1 tall with radius 0.5: perpendicular to the slant.
                var n = Vector2.Normalize(new Vector2(1f, 0.5f));
                // The tip is a whole ring of vertices at radius 0, each keeping the side normal of
                // its own direction, so shading still varies round the point.
                b.Revolve([new(0.5f, -0.5f, n.X, n.Y), new(0f, 0.5f, n.X, n.Y)], segments);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown shape.");
        }
        return b.ToMesh();
    }

    /// <summary>
    /// One outline point in the half-plane beside the Y axis: its distance from the axis, its
    /// height, and its normal split the same way.
    /// </summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);

    private static List<ProfilePoint> SphereProfile(float yOffset, float fromDeg, float toDeg, int steps)
    {
        // At 3 segments the callers' divisions give 1 and 0; zero steps would divide by zero
        // below, and one would flatten a sphere to a line between its poles.
        steps = Math.Max(2, steps);
        var list = new List<ProfilePoint>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathUtil.Deg2Rad;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            list.Add(new ProfilePoint(0.5f * c, yOffset + 0.5f * s, c, s));
        }
        return list;
    }

    private static void AddBox(Builder b)
    {
        // One quad per face: its normal and two axes spanning it.
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (n, u, v) in faces) b.Quad(n * 0.5f, u * 0.5f, v * 0.5f, n);
    }

    private static void AddPlane(Builder b) => b.Quad(Vector3.Zero, Vector3.UnitX * 0.5f, -Vector3.UnitZ * 0.5f, Vector3.UnitY);

    private sealed class Builder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<ushort> indices = new();

        private int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            // Caps the highest index at 65534, so the ushort casts in Triangle lose nothing.
            if (positions.Count >= ushort.MaxValue) throw new InvalidOperationException("Mesh has too many vertices.");
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        /// <summary>Adds a triangle facing the way its vertex normals point; slivers with no area are left out.</summary>
        private void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // A ring of radius 0 collapses one triangle of each cell beside it; this drops that
            // one and keeps the other.
            if (face.LengthSquared() < 1e-12f) return;
            var n = normals[a] + normals[b] + normals[c];
            // Callers may pass corners in either order, but their normals must point outwards, as
            // those alone decide the front.
            if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
            indices.Add((ushort)a);
            indices.Add((ushort)b);
            indices.Add((ushort)c);
        }

        public void Quad(Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal)
        {
            int a = Vertex(centre - halfU - halfV, normal, new Vector2(0f, 1f));
            int b = Vertex(centre + halfU - halfV, normal, new Vector2(1f, 1f));
            int c = Vertex(centre + halfU + halfV, normal, new Vector2(1f, 0f));
            int d = Vertex(centre - halfU + halfV, normal, new Vector2(0f, 0f));
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Revolve(IReadOnlyList<ProfilePoint> profile, int segments)
        {
            int start = positions.Count;
            int ring = segments + 1; // the seam is doubled so texture coordinates wrap cleanly
            for (int i = 0; i < profile.Count; i++)
            {
                var p = profile[i];
                for (int j = 0; j <= segments; j++)
                {
                    float a = MathF.Tau * j / segments;
                    float c = MathF.Cos(a), s = MathF.Sin(a);
                    var normal = new Vector3(p.NormalRadius * c, p.NormalY, p.NormalRadius * s);
                    // The profile needs at least two points, or the texture division is zero by
                    // zero. That coordinate runs from 1 at the first point to 0 at the last by
                    // point index, not by distance.
                    Vertex(new Vector3(p.Radius * c, p.Y, p.Radius * s), Vector3.Normalize(normal),
                        new Vector2((float)j / segments, 1f - (float)i / (profile.Count - 1)));
                }
            }
            for (int i = 0; i + 1 < profile.Count; i++)
            {
                for (int j = 0; j < segments; j++)
                {
                    // Corners a and b lie on ring i, c and d on the next. With 24 segments, start
                    // 0, i = 1 and j = 2 they are 27, 28, 52 and 53.
                    int a = start + i * ring + j, b = a + 1, c = a + ring, d = c + 1;
                    Triangle(a, b, d);
                    Triangle(a, d, c);
                }
            }
        }

        public MeshData ToMesh() => new(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }
}
