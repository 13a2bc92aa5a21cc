using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// The primitive shapes as GPU meshes, built once from <see cref="PrimitiveMeshes"/>: each at full detail, and the
/// round ones also coarse (see <see cref="RoundShapeDetail"/>).
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;
    private readonly Mesh[] meshes = new Mesh[ShapeCount * 2];
    private readonly bool[] uploaded = new bool[ShapeCount * 2];

    /// <summary>One slot per shape and detail: the shape's number, plus the number of shapes when coarse.</summary>
    public static int Slot(PrimitiveShape shape, bool coarse) => (int)shape + (coarse ? ShapeCount : 0);

    public static int SlotCount => ShapeCount * 2;

    public Mesh Get(PrimitiveShape shape, bool coarse = false)
    {
        int i = Slot(shape, coarse);
        if (!uploaded[i])
        {
            int segments = coarse ? RoundShapeDetail.CoarseSegments : RoundShapeDetail.FineSegments;
            meshes[i] = Upload(PrimitiveMeshes.Build(shape, segments));
            uploaded[i] = true;
        }
        return meshes[i];
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<System.Numerics.Vector3>();
        var n = mesh.NormalsAs<System.Numerics.Vector3>();
        var t = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        data.Positions.CopyTo(v);
        data.Normals.CopyTo(n);
        data.Uvs.CopyTo(t);
        data.Indices.CopyTo(idx);
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++)
        {
            if (!uploaded[i]) continue;
            RL.UnloadMesh(meshes[i]);
            uploaded[i] = false;
        }
    }
}
