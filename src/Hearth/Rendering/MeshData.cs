/*
 * Holds an indexed triangle mesh, whose constructor rejects arrays with mismatched lengths before
 * storing them.
 */
using System.Numerics;

namespace Hearth;

/// <summary>Triangles with per-vertex normals and texture coordinates; counter-clockwise seen from the front.</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a position, a normal and a texture coordinate.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        // The arrays are kept, not copied, so later writes by the caller change this mesh too.
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    /// <summary>
    /// Three entries form one triangle; being ushort, they can address vertices 0 to 65535 only.
    /// </summary>
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
