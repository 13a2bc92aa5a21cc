/*
 * Checks the geometry of the built-in meshes against one table of sizes: their extents, their
 * vertical centring, and that each triangle has area and faces the right way. Both tests build the
 * mesh afresh for every shape in the table.
 */
using System.Numerics;
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class PrimitiveMeshesTests
{
    public static TheoryData<PrimitiveShape, float, float> Sizes => new()
    {
        // shape, height, width
        { PrimitiveShape.Box, 1f, 1f },
        { PrimitiveShape.Sphere, 1f, 1f },
        { PrimitiveShape.Cylinder, 1f, 1f },
        { PrimitiveShape.Cone, 1f, 1f },
        { PrimitiveShape.Capsule, 2f, 1f },
        { PrimitiveShape.Plane, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Shapes_are_centred_with_their_documented_size(PrimitiveShape shape, float height, float width)
    {
        var mesh = PrimitiveMeshes.Build(shape);
        // Starting from the opposite extremes lets the first vertex replace both bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        Assert.Equal(height, max.Y - min.Y, 0.001f);
        Assert.Equal(width, max.X - min.X, 0.001f);
        Assert.Equal(width, max.Z - min.Z, 0.001f);
        Assert.Equal(0f, (max.Y + min.Y) / 2f, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_triangle_faces_outwards_with_unit_normals(PrimitiveShape shape, float height, float width)
    {
        // The size table is shared and passes three values, so the two unused here are accepted
        // and discarded.
        _ = height; _ = width;
        var mesh = PrimitiveMeshes.Build(shape);
        Assert.True(mesh.TriangleCount >= 2);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 0.001f);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // The cross product's length is twice the triangle's area, so zero means a degenerate
            // triangle, and its direction follows the order of the corners.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 0f, "A triangle without area.");
            // Counter-clockwise seen from outside: the face normal agrees with the vertex normals.
            var n = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, n) > 0f, $"Triangle {t / 3} of the {shape} faces inwards.");
            if (shape != PrimitiveShape.Plane)
            {
                // The shapes are centred on the origin, so a triangle's centre also points
                // outwards from the middle. The plane has no inside and is skipped, and the small
                // negative tolerance absorbs rounding.
                var centre = (a + b + c) / 3f;
                Assert.True(Vector3.Dot(face, centre) > -1e-4f, $"Triangle {t / 3} of the {shape} points at the middle.");
            }
        }
    }
}
