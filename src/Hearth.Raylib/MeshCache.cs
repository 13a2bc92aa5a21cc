using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>The primitive shapes as GPU meshes, built once from <see cref="PrimitiveMeshes"/>.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];
    private readonly bool[] uploaded = new bool[Enum.GetValues<PrimitiveShape>().Length];

    public Mesh Get(PrimitiveShape shape)
    {
        int i = (int)shape;
        if (!uploaded[i])
        {
            meshes[i] = Upload(PrimitiveMeshes.Build(shape));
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
