/*
 * Answers ray, sphere cast and overlap questions about the registered colliders. A public query
 * calls PrepareQueries so that moved transforms count, gathers candidates by bounding box into
 * queryScratch (static ones from the tree, moving ones from active), then filters them with Passes
 * and runs the exact Geometry test. The scratch list is shared with the pair search of the physics
 * step, so it is filled and emptied within one call. GatherObstacles differs: it fills the
 * caller's list and relies on an earlier refresh of shapes and layout.
 */
using System.Numerics;

namespace Hearth;

// Queries against the colliders as they stand now (shapes follow their transforms before each query).
// Rays and sphere casts report only colliders they enter from outside: one cast from inside a collider passes through it.
public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Ray lengths are cut to this, so a query with an infinite maxDistance still works with a
    /// finite length.
    /// </summary>
    private const float FarAway = 1e6f;
    private readonly List<RayHit> hitScratch = new();

    /// <summary>The nearest collider along a ray.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Cast(origin, 0f, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a sphere meets when moved along a direction.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Cast(origin, MathF.Max(0f, radius), direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RayCastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        results.Clear();
        if (!TryDirection(origin, direction, maxDistance, out var dir, out float max)) return 0;
        PrepareQueries();
        GatherAlongRay(origin, dir, max, 0f);
        for (int i = 0; i < queryScratch.Count; i++)
        {
            var c = queryScratch[i];
            if (!Passes(c, layerMask, triggers)) continue;
            if (!Geometry.Ray(c.Shape, origin, dir, max, 0f, out float t, out var n)) continue;
            var h = new RayHit(c, origin + dir * t, n, t);
            int at = results.Count;
            results.Add(h);
            // Insertion from the back keeps the results sorted. Distances 2 and 5 followed by 3
            // move the 5 up one place and give 2, 3, 5; hits at an equal distance stay in the
            // order they were gathered.
            while (at > 0 && results[at - 1].Distance > t)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = h;
        }
        queryScratch.Clear();
        return results.Count;
    }

    /// <summary>Colliders that overlap a sphere, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), results, layerMask, triggers);

    /// <summary>Colliders that overlap an oriented box, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, layerMask, triggers);

    /// <summary>Whether anything overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var shape = WorldShape.Sphere(center, MathF.Max(0f, radius));
        PrepareQueries();
        GatherInBox(shape.Bounds);
        bool any = false;
        for (int i = 0; i < queryScratch.Count && !any; i++)
        {
            var c = queryScratch[i];
            any = Passes(c, layerMask, triggers) && Geometry.Overlaps(shape, c.Shape);
        }
        queryScratch.Clear();
        return any;
    }

    private bool Cast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (!TryDirection(origin, direction, maxDistance, out var dir, out float max)) return false;
        PrepareQueries();
        GatherAlongRay(origin, dir, max, radius);
        // Holds the distance of the nearest hit so far and is the length given to the next test,
        // so colliders farther away drop out early.
        float best = max;
        bool found = false;
        for (int i = 0; i < queryScratch.Count; i++)
        {
            var c = queryScratch[i];
            if (!Passes(c, layerMask, triggers)) continue;
            if (!Geometry.Ray(c.Shape, origin, dir, best, radius, out float t, out var n)) continue;
            // On a tie the collider gathered first wins. The check waits for a first hit, so one
            // at exactly the maximum distance still counts.
            if (found && t >= best) continue;
            best = t;
            found = true;
            // t is how far the sphere's centre travels; going back by the radius along the normal
            // gives the point on the surface. A sphere of radius 0.5 cast down from height 5 onto
            // a floor at 0 has t = 4.5, centre height 0.5 and hit height 0.
            hit = new RayHit(c, origin + dir * t - n * radius, n, t);
        }
        queryScratch.Clear();
        return found;
    }

    private int Overlap(in WorldShape shape, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        PrepareQueries();
        GatherInBox(shape.Bounds);
        for (int i = 0; i < queryScratch.Count; i++)
        {
            var c = queryScratch[i];
            if (Passes(c, layerMask, triggers) && Geometry.Overlaps(shape, c.Shape)) results.Add(c);
        }
        queryScratch.Clear();
        return results.Count;
    }

    private static bool TryDirection(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir, out float max)
    {
        dir = Vector3.Zero;
        // NaN counts as length 0 and infinity becomes FarAway. A negative length is turned down
        // below, while 0 is accepted.
        max = float.IsNaN(maxDistance) ? 0f : MathF.Min(maxDistance, FarAway);
        float len = direction.Length();
        // The negated comparison also fails for a NaN length; a direction near zero is refused
        // because it cannot be normalized.
        if (!(len > 1e-12f) || !float.IsFinite(len) || max < 0f) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        dir = direction / len;
        return true;
    }

    private static bool Passes(Collider c, int layerMask, QueryTriggers triggers) =>
        (layerMask & (1 << c.Layer)) != 0 && (triggers == QueryTriggers.Include || !c.IsTrigger);

    /// <summary>
    /// Growing the boxes by inflate, the radius of a cast sphere, lets the path of its centre stand
    /// in for the whole sphere. The result holds candidates by bounds; the exact test is left to
    /// the caller.
    /// </summary>
    private void GatherAlongRay(Vector3 origin, Vector3 dir, float max, float inflate)
    {
        queryScratch.Clear();
        staticTree.QueryRay(origin, dir, max, inflate, queryScratch);
        foreach (var c in active)
            if (c.Shape.Bounds.Expanded(inflate).IntersectsRay(origin, dir, max, out _)) queryScratch.Add(c);
    }

    /// <summary>
    /// RebuildLayout puts a collider either in the static tree or in active, so the two passes do
    /// not both report it.
    /// </summary>
    private void GatherInBox(in Aabb box)
    {
        queryScratch.Clear();
        staticTree.Query(box, queryScratch);
        foreach (var c in active)
            if (c.Shape.Bounds.Overlaps(box)) queryScratch.Add(c);
    }

    /// <summary>Solid colliders a character may run into inside a box: everything but triggers and its own hierarchy.</summary>
    internal void GatherObstacles(in Aabb box, CharacterController self, List<Collider> results)
    {
        results.Clear();
        staticTree.Query(box, results);
        foreach (var c in active)
            if (c.Shape.Bounds.Overlaps(box)) results.Add(c);
        // Runs backwards because RemoveAt shifts later items down; a forward loop would skip the
        // one after a removal.
        for (int i = results.Count - 1; i >= 0; i--)
        {
            var c = results[i];
            if (ReferenceEquals(c, self) || c.IsTrigger || !LayersCollide(self.Layer, c.Layer) || c.Transform.IsChildOf(self.Transform))
                results.RemoveAt(i);
        }
    }
}
