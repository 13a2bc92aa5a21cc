using System.Numerics;

namespace Hearth;

/// <summary>
/// Queries against the <see cref="FlatCollider"/>s of one engine, in the x–y plane of world space: rays that report
/// the first shape they meet (screen-space markers swept by a radar line, for example) and points that report the
/// topmost shape under them (a pointer over overlapping marks). Shapes are read from their transforms at the moment
/// of the query; queries allocate nothing.
/// "Above" means: a higher <see cref="FlatCollider.Depth"/>; at equal depths, later in the hierarchy (a child above
/// its parent, a later sibling above an earlier one and all its children, as the UI draws them); then the one
/// enabled later.
/// </summary>
public sealed class FlatPhysics : EngineSystem
{
    /// <summary>Two hits this close along a ray count as level, and the one above wins.</summary>
    private const float LevelDistance = 1e-4f;

    private readonly List<FlatCollider> colliders = new();
    private long registrations;

    public static FlatPhysics For(Engine engine) => engine.GetSystem<FlatPhysics>() ?? engine.AddSystem(new FlatPhysics());

    public static FlatPhysics Current => For(Engine.Require());

    public int ColliderCount => colliders.Count;

    internal void Register(FlatCollider c)
    {
        if (ReferenceEquals(c.World, this)) return;
        c.World = this;
        c.Index = colliders.Count;
        c.Registration = registrations++;
        colliders.Add(c);
    }

    internal void Unregister(FlatCollider c)
    {
        if (!ReferenceEquals(c.World, this)) return;
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.Index] = moved;
        moved.Index = c.Index;
        colliders.RemoveAt(last);
        c.World = null;
        c.Index = -1;
    }

    /// <summary>The first collider along a ray (the one above when two are met at the same distance).</summary>
    public bool RayCast(Vector2 origin, Vector2 direction, out FlatHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsSystem.AllLayers)
    {
        hit = default;
        if (!TryRay(origin, direction, maxDistance, out var dir, out float max)) return false;
        FlatCollider? best = null;
        float bestDistance = 0f;
        var bestNormal = Vector2.Zero;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!InMask(c, layerMask)) continue;
            if (!c.Ray(origin, dir, max, out float d, out var n)) continue;
            if (best is not null)
            {
                if (d > bestDistance + LevelDistance) continue;
                if (d >= bestDistance - LevelDistance && !IsAbove(c, best)) continue;
            }
            best = c;
            bestDistance = d;
            bestNormal = n;
        }
        if (best is null) return false;
        hit = new FlatHit(best, origin + dir * bestDistance, bestNormal, bestDistance);
        return true;
    }

    /// <summary>Every collider along a ray, first met first (level ones with the one above first), into <paramref name="results"/> (cleared first).</summary>
    public int RayCastAll(Vector2 origin, Vector2 direction, List<FlatHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsSystem.AllLayers)
    {
        results.Clear();
        if (!TryRay(origin, direction, maxDistance, out var dir, out float max)) return 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!InMask(c, layerMask)) continue;
            if (!c.Ray(origin, dir, max, out float d, out var n)) continue;
            var h = new FlatHit(c, origin + dir * d, n, d);
            int at = results.Count;
            results.Add(h);
            while (at > 0 && Before(h, results[at - 1]))
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = h;
        }
        return results.Count;
    }

    /// <summary>The topmost collider under a point (world x and y; screen pixels, y up, for screen-space elements).</summary>
    public bool TopmostAt(Vector2 point, out FlatHit hit, int layerMask = PhysicsSystem.AllLayers)
    {
        hit = default;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return false;
        FlatCollider? best = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!InMask(c, layerMask) || !c.ContainsPoint(point)) continue;
            if (best is null || IsAbove(c, best)) best = c;
        }
        if (best is null) return false;
        hit = new FlatHit(best, point, Vector2.Zero, 0f);
        return true;
    }

    /// <summary>Whether <paramref name="a"/> lies above <paramref name="b"/>.</summary>
    public static bool IsAbove(FlatCollider a, FlatCollider b)
    {
        if (a.Depth != b.Depth) return a.Depth > b.Depth;
        int order = CompareHierarchy(a.Transform, b.Transform);
        if (order != 0) return order > 0;
        return a.Registration > b.Registration;
    }

    private static bool Before(in FlatHit a, in FlatHit b)
    {
        if (a.Distance < b.Distance - LevelDistance) return true;
        if (a.Distance > b.Distance + LevelDistance) return false;
        return IsAbove(a.Collider, b.Collider);
    }

    /// <summary>
    /// Positive when <paramref name="a"/> comes later in a depth-first walk of the hierarchy (sibling order), negative
    /// when earlier, 0 for the same transform or roots that share no scene.
    /// </summary>
    private static int CompareHierarchy(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int da = DepthOf(a), db = DepthOf(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        // One is the other's ancestor: the descendant comes later.
        if (ReferenceEquals(x, y)) return DepthOf(a) > DepthOf(b) ? 1 : -1;
        while (!ReferenceEquals(x.Parent, y.Parent))
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is null && !ReferenceEquals(x.SceneObject.Scene, y.SceneObject.Scene)) return 0;
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    private static bool InMask(FlatCollider c, int layerMask)
    {
        int layer = c.Layer;
        return (uint)layer < 32 && (layerMask & (1 << layer)) != 0;
    }

    private static bool TryRay(Vector2 origin, Vector2 direction, float maxDistance, out Vector2 dir, out float max)
    {
        dir = Vector2.Zero;
        max = float.IsNaN(maxDistance) ? 0f : maxDistance;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || max < 0f) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return false;
        dir = direction / len;
        return true;
    }
}
