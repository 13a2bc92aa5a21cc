using System.Numerics;

namespace Hearth;

/// <summary>
/// Picks what one camera sees from a render world: the shapes and billboards on the camera's layers whose world
/// bounds touch its view frustum. Opaque shapes come nearest first (hidden surfaces then fail the depth test before
/// they are shaded), see-through ones farthest first (nearer ones blend over those behind). Only what survives is
/// sorted. The buffers are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class ViewCuller
{
    private ShapeRenderer[] opaque = new ShapeRenderer[256];
    private float[] opaqueKeys = new float[256];
    private ShapeRenderer[] seeThrough = new ShapeRenderer[64];
    private float[] seeThroughKeys = new float[64];
    private Billboard[] billboards = new Billboard[32];
    private int opaqueCount, seeThroughCount, billboardCount;

    public ReadOnlySpan<ShapeRenderer> Opaque => opaque.AsSpan(0, opaqueCount);
    public ReadOnlySpan<ShapeRenderer> SeeThrough => seeThrough.AsSpan(0, seeThroughCount);
    public ReadOnlySpan<Billboard> Billboards => billboards.AsSpan(0, billboardCount);

    /// <summary>True (the default) keeps only what the frustum holds; false keeps everything on the camera's layers, to measure what culling saves.</summary>
    public bool Culls { get; set; } = true;

    /// <summary>Shapes the last collection kept, opaque and see-through.</summary>
    public int ShapeCount => opaqueCount + seeThroughCount;

    public void Collect(RenderWorld world, Camera camera)
    {
        Clear();
        var frustum = camera.ViewFrustum;
        var eye = camera.Transform.Position;
        var shapes = world.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            if (!camera.Shows(s.SceneObject.Layer)) continue;
            var bounds = s.WorldBounds;
            if (Culls && !frustum.Intersects(bounds)) continue;
            float distance = Vector3.DistanceSquared(eye, bounds.Center);
            if (s.Material.Color.A < 0.999f) Add(ref seeThrough, ref seeThroughKeys, ref seeThroughCount, s, -distance);
            else Add(ref opaque, ref opaqueKeys, ref opaqueCount, s, distance);
        }
        Array.Sort(opaqueKeys, opaque, 0, opaqueCount);
        Array.Sort(seeThroughKeys, seeThrough, 0, seeThroughCount);

        var list = world.Billboards;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!camera.Shows(b.SceneObject.Layer) || (Culls && !frustum.Intersects(b.WorldPosition, b.BoundingRadius))) continue;
            if (billboardCount == billboards.Length) Array.Resize(ref billboards, billboardCount * 2);
            billboards[billboardCount++] = b;
        }
    }

    /// <summary>Lets go of the collected components (so destroyed ones are not held until the next frame).</summary>
    public void Clear()
    {
        Array.Clear(opaque, 0, opaqueCount);
        Array.Clear(seeThrough, 0, seeThroughCount);
        Array.Clear(billboards, 0, billboardCount);
        opaqueCount = seeThroughCount = billboardCount = 0;
    }

    private static void Add(ref ShapeRenderer[] items, ref float[] keys, ref int count, ShapeRenderer s, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        items[count] = s;
        keys[count] = key;
        count++;
    }
}
