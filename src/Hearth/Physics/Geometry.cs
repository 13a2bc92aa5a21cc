/*
 * Works without stored state: each call gets its answer from the shapes passed in. A rounded shape
 * is a core segment P0–P1 with a radius, a sphere when both ends coincide; a box is a centre,
 * three axes and half extents. Contact picks a routine for the pair of kinds, and Overlaps and
 * Cast are built on it, Cast by asking again after each advance. Ray takes a separate path that
 * solves for the entry distance directly, treating a grown box as flat faces plus rounded edges.
 * Box tests mostly run in the box's own frame, where the box is centred on the origin, and go back
 * to world space at the end.
 */
using System.Numerics;

namespace Hearth;

/// <summary>
/// Distances, contacts and ray tests between the two primitive forms (rounded segments and oriented boxes).
/// Contact normals point from the second shape towards the first; a negative separation is a penetration depth.
/// </summary>
internal static class Geometry
{
    /// <summary>
    /// The golden ratio less one, whose square is one minus itself. A search interval cut at 0.382
    /// and 0.618 therefore keeps one of its inner points in the right place after shrinking, and
    /// each step needs just one new sample.
    /// </summary>
    private const float Golden = 0.618034f;

    /// <summary>
    /// Projects p onto the line and clamps, so t runs from 0 at a to 1 at b. A segment shorter than
    /// about 1e-6 counts as the point a with t = 0, which avoids dividing by almost nothing.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of two segments (p1-q1 and p2-q2).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        // Either segment may have shrunk to a point, as a sphere's does. Its parameter is then
        // fixed at 0 and only the other one is solved, so neither division by a nor by e meets a
        // zero length.
        if (a <= eps && e <= eps) { s = 0; t = 0; }
        else if (a <= eps) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single closest pair and make denom vanish, so s starts
                // at 0 and t follows from it.
                s = denom > 1e-12f * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t falls outside the second segment it is pinned to that end, and s must be
                // solved again for the pinned point; keeping the old s would give a pair that is
                // not the closest.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        var h = box.HalfExtents;
        return box.ToWorld(Vector3.Clamp(l, -h, h));
    }

    /// <summary>The point of a collider's shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box) return ClosestOnBox(shape, p);
        var c = ClosestOnSegment(p, shape.P0, shape.P1, out _);
        var d = p - c;
        float len = d.Length();
        // The inside case returns first, which also keeps d / len from dividing by zero when p
        // lies on the core segment.
        return len <= shape.Radius ? p : c + d / len * shape.Radius;
    }

    /// <summary>
    /// Closest points of a segment and a box; returns the squared distance (0 when the segment enters the box).
    /// The squared distance to a box along a line is convex, so a golden-section search finds its minimum.
    /// </summary>
    public static float SegmentBoxClosest(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var d = box.ToLocal(b) - la;
        var h = box.HalfExtents;
        float t = 0f;
        // A segment that is nearly a point skips the search and keeps t = 0.
        if (d.LengthSquared() > 1e-12f)
        {
            float lo = 0f, hi = 1f;
            float x1 = hi - Golden * (hi - lo), x2 = lo + Golden * (hi - lo);
            float f1 = OutsideSq(la + d * x1, h), f2 = OutsideSq(la + d * x2, h);
            // Each pass keeps 0.618 of the interval, so 40 passes leave about 4e-9 of it, finer
            // than a float resolves near 1.
            for (int i = 0; i < 40; i++)
            {
                if (f1 <= f2)
                {
                    hi = x2; x2 = x1; f2 = f1;
                    x1 = hi - Golden * (hi - lo);
                    f1 = OutsideSq(la + d * x1, h);
                }
                else
                {
                    lo = x1; x1 = x2; f1 = f2;
                    x2 = lo + Golden * (hi - lo);
                    f2 = OutsideSq(la + d * x2, h);
                }
            }
            t = (lo + hi) * 0.5f;
            float ft = OutsideSq(la + d * t, h);
            // The search only closes in on the ends and never samples them, so both are compared
            // explicitly. This gives exactly t = 0 or 1 when an end is nearest, for instance a
            // capsule standing upright on a box.
            float f0 = OutsideSq(la, h), fe = OutsideSq(la + d, h);
            if (f0 < ft) { t = 0f; ft = f0; }
            if (fe < ft) t = 1f;
        }
        var p = la + d * t;
        var q = Vector3.Clamp(p, -h, h);
        onSegment = box.ToWorld(p);
        onBox = box.ToWorld(q);
        return (p - q).LengthSquared();
    }

    /// <summary>
    /// Squared distance from a box-local point to the box. Each axis adds only what sticks out past
    /// the half extent, so a point inside gives 0.
    /// </summary>
    private static float OutsideSq(Vector3 p, Vector3 h)
    {
        float x = MathF.Max(MathF.Abs(p.X) - h.X, 0f);
        float y = MathF.Max(MathF.Abs(p.Y) - h.Y, 0f);
        float z = MathF.Max(MathF.Abs(p.Z) - h.Z, 0f);
        return x * x + y * y + z * z;
    }

    // ---- contacts -----------------------------------------------------------------------------

    /// <summary>Separation of two shapes along the normal that pushes <paramref name="a"/> out of <paramref name="b"/>.</summary>
    public static void Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float separation, out Vector3 point)
    {
        if (a.Kind == ShapeKind.Rounded)
        {
            if (b.Kind == ShapeKind.Rounded) RoundedRounded(a, b, out normal, out separation, out point);
            else RoundedBox(a, b, out normal, out separation, out point);
        }
        else if (b.Kind == ShapeKind.Rounded)
        {
            // RoundedBox wants the rounded shape first, so the arguments are swapped and the
            // normal is turned round to point from b to a again. Separation and point do not
            // depend on the order.
            RoundedBox(b, a, out normal, out separation, out point);
            normal = -normal;
        }
        else BoxBox(a, b, out normal, out separation, out point);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        // The cheap bounds test spares distant pairs the full contact. Shapes that just touch,
        // with separation 0, count as overlapping.
        if (!a.Bounds.Overlaps(b.Bounds)) return false;
        Contact(a, b, out _, out float s, out _);
        return s <= 0f;
    }

    private static void RoundedRounded(in WorldShape a, in WorldShape b, out Vector3 normal, out float separation, out Vector3 point)
    {
        ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var diff = ca - cb;
        float d2 = diff.LengthSquared();
        float d;
        // Core segments that cross or coincide give no direction to normalize, so a direction
        // square to a's segment stands in for it.
        if (d2 > 1e-14f)
        {
            d = MathF.Sqrt(d2);
            normal = diff / d;
        }
        else
        {
            d = 0f;
            normal = Perpendicular(a.P1 - a.P0);
        }
        // Spheres of radius 1 and 0.5 with centres 1.2 apart give 1.2 - 1 - 0.5 = -0.3, an overlap
        // of 0.3. The contact point lies on b's surface.
        separation = d - a.Radius - b.Radius;
        point = cb + normal * b.Radius;
    }

    private static Vector3 Perpendicular(Vector3 axis)
    {
        if (axis.LengthSquared() < 1e-12f) return Vector3.UnitY;
        // The double cross product leaves the part of the reference direction that is square to
        // the axis, so the result leans upwards where it can. An axis within about 26 degrees of
        // vertical uses X instead, because its cross product with Y would be too short.
        var n = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f * axis.Length() ? Vector3.UnitY : Vector3.UnitX);
        n = Vector3.Cross(n, axis);
        return Vector3.Normalize(n);
    }

    private static void RoundedBox(in WorldShape a, in WorldShape box, out Vector3 normal, out float separation, out Vector3 point)
    {
        float d2 = SegmentBoxClosest(box, a.P0, a.P1, out var onSeg, out var onBox);
        // With the core segment outside the box, the line between the closest points gives the
        // normal, and the radius is simply taken off the gap.
        if (d2 > 1e-12f)
        {
            float d = MathF.Sqrt(d2);
            normal = (onSeg - onBox) / d;
            separation = d - a.Radius;
            point = onBox;
            return;
        }
        // The segment runs inside the box: find the shallowest way out over the box faces and the edge crossings.
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        var seg = a.P1 - a.P0;
        float segLen = seg.Length();
        var u = segLen > 1e-6f ? seg / segLen : Vector3.Zero;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis;
            if (i < 3) axis = box.Axis(i);
            else
            {
                // A sphere has no core direction to cross with the box axes, so only the three
                // face axes are tried.
                if (segLen <= 1e-6f) break;
                axis = Vector3.Cross(u, box.Axis(i - 3));
                float l = axis.Length();
                if (l < 1e-3f) continue;
                axis /= l;
            }
            float cb = Vector3.Dot(box.Center, axis);
            float eb = box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
                     + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
                     + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
            float pa = Vector3.Dot(a.P0, axis), pb = Vector3.Dot(a.P1, axis);
            float smin = MathF.Min(pa, pb) - a.Radius, smax = MathF.Max(pa, pb) + a.Radius;
            // How far the shape must move along -axis, or below along +axis, to leave the box.
            // With a box from -1 to 1 and a sphere of radius 0.2 at 0.7, the ways out are 1.9 and
            // 0.5, so the normal is +axis and the separation -0.5.
            float outNeg = smax - (cb - eb);
            float outPos = cb + eb - smin;
            if (outPos <= outNeg)
            {
                if (outPos < best) { best = outPos; normal = axis; }
            }
            else if (outNeg < best) { best = outNeg; normal = -axis; }
        }
        separation = -best;
        point = onSeg;
    }

    private static void BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float separation, out Vector3 point)
    {
        var t = a.Center - b.Center;
        float best = float.NegativeInfinity;
        var bestAxis = Vector3.UnitY;
        // Separating axis test over three face normals of each box and nine edge cross products.
        // The largest separation wins: the shallowest overlap, or the widest gap seen. For boxes
        // apart diagonally that gap can be less than the true distance, but never more, which Cast
        // relies on.
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            bool edge = i >= 6;
            if (i < 3) axis = a.Axis(i);
            else if (i < 6) axis = b.Axis(i - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float l = axis.Length();
                // Parallel edges give no new axis, and normalizing their tiny cross product would
                // only magnify rounding noise.
                if (l < 1e-4f) continue;
                axis /= l;
            }
            float ra = Project(a, axis), rb = Project(b, axis);
            float dist = Vector3.Dot(t, axis);
            float sep = MathF.Abs(dist) - ra - rb;
            // Face axes win ties so that boxes resting on boxes get a clean face normal.
            if (edge ? sep > best + 1e-3f : sep > best)
            {
                best = sep;
                // Flipped when needed so that the normal points from b towards a.
                bestAxis = dist >= 0f ? axis : -axis;
            }
        }
        normal = bestAxis;
        separation = best;
        // The part of each box that faces the other is clamped onto the other box, and the
        // midpoint of the two results serves as the one contact point.
        var pa = FeatureCentre(a, -normal);
        var pb = FeatureCentre(b, normal);
        point = (ClosestOnBox(b, pa) + ClosestOnBox(a, pb)) * 0.5f;
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Centre of the box face, edge or corner furthest along a direction.</summary>
    private static Vector3 FeatureCentre(in WorldShape box, Vector3 dir)
    {
        var p = box.Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float k = Vector3.Dot(axis, dir);
            // One contributing axis gives a face centre, two an edge centre, three a corner. Axes
            // within about 3 degrees of square to dir are left out, so a slightly tilted resting
            // box still yields its face centre.
            if (MathF.Abs(k) > 0.05f) p += axis * (MathF.Sign(k) * box.HalfExtents[i]);
        }
        return p;
    }

    // ---- rays and sphere sweeps -----------------------------------------------------------------

    /// <summary>
    /// Where a ray (unit direction) first enters the shape grown by <paramref name="inflate"/>. A ray that starts
    /// inside reports nothing, so a cast from inside a collider passes through it.
    /// </summary>
    public static bool Ray(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, float inflate, out float distance, out Vector3 normal)
    {
        // Growing a rounded shape only enlarges its radius. Sweeping a sphere is the same as
        // casting its centre as a ray against the shape grown by the sphere's radius.
        if (shape.Kind == ShapeKind.Rounded)
            return RayRounded(origin, dir, maxDistance, shape.P0, shape.P1, shape.Radius + inflate, out distance, out normal);
        return RayRoundedBox(shape, origin, dir, maxDistance, inflate, out distance, out normal);
    }

    private static bool RayRounded(Vector3 o, Vector3 dir, float maxDistance, Vector3 p0, Vector3 p1, float radius, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.Zero;
        var closest = ClosestOnSegment(o, p0, p1, out _);
        float r2 = radius * radius;
        if ((o - closest).LengthSquared() <= r2) return false;
        var d = p1 - p0;
        float dd = d.LengthSquared();
        if (dd > 1e-12f)
        {
            var m = o - p0;
            float md = Vector3.Dot(m, d), nd = Vector3.Dot(dir, d);
            float a = dd - nd * nd;
            // A ray nearly parallel to the core segment cannot enter through the side, so only the
            // end spheres are tried.
            if (a > 1e-9f * dd)
            {
                float b = dd * Vector3.Dot(m, dir) - nd * md;
                float c = dd * (m.LengthSquared() - r2) - md * md;
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    float s = md + t * nd;
                    // The quadratic describes an endless cylinder; s, scaled to run from 0 to dd,
                    // keeps only hits between the two ends.
                    if (t >= 0f && t <= maxDistance && s >= 0f && s <= dd)
                    {
                        distance = t;
                        normal = Vector3.Normalize(o + dir * t - (p0 + d * (s / dd)));
                    }
                }
            }
            // The end spheres replace the side hit only when they are nearer. The start is outside
            // the whole shape, so the smallest entry distance among its parts is the entry into
            // the shape.
            RaySphere(o, dir, maxDistance, p1, r2, ref distance, ref normal);
        }
        RaySphere(o, dir, maxDistance, p0, r2, ref distance, ref normal);
        return distance <= maxDistance;
    }

    private static void RaySphere(Vector3 o, Vector3 dir, float maxDistance, Vector3 centre, float r2, ref float best, ref Vector3 normal)
    {
        var m = o - centre;
        float b = Vector3.Dot(m, dir);
        float c = m.LengthSquared() - r2;
        // A start outside the sphere with the centre behind it cannot hit. Otherwise, from 5 units
        // away straight at radius 1: b = -5, c = 24, disc = 1 and t = 4.
        if (c > 0f && b > 0f) return;
        float disc = b * b - c;
        if (disc < 0f) return;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f || t > maxDistance || t >= best) return;
        best = t;
        normal = Vector3.Normalize(o + dir * t - centre);
    }

    private static bool RayRoundedBox(in WorldShape box, Vector3 o, Vector3 dir, float maxDistance, float radius, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.Zero;
        var lo = box.ToLocal(o);
        var ld = box.ToLocalDirection(dir);
        var h = box.HalfExtents;
        if (OutsideSq(lo, h) <= radius * radius) return false;
        // The slab test first uses a sharp-cornered box that encloses the rounded one, so a miss
        // here is a miss of both.
        var big = h + new Vector3(radius);
        float tEnter = 0f, tExit = maxDistance;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = lo[i], di = ld[i];
            // A ray parallel to this pair of faces never crosses them, so it must already lie
            // between them.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -big[i] || oi > big[i]) return false;
                continue;
            }
            float t1 = (-big[i] - oi) / di, t2 = (big[i] - oi) / di;
            float sign = -1f;
            // The ray enters through the negative face unless it travels in the negative
            // direction; swapping keeps t1 as the entry and turns the normal's sign with it.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0) return false;
        var entry = lo + ld * tEnter;
        int outside = 0;
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(entry[i]) > h[i] + 1e-6f) outside++;
        // Entry past the half extents on one axis lies on a flat face, where sharp and rounded
        // boxes agree. With h = 1 and radius 0.5, (-1.5, 0.3, 0) is such a face, while (-1.5, 1.2,
        // 0) is beyond an edge.
        if (radius <= 0f || outside <= 1)
        {
            distance = tEnter;
            normal = box.Axis(enterAxis) * enterSign;
            return true;
        }
        // Entry lies beyond an edge or corner: the rounded surface there is made of edge cylinders and corner spheres.
        for (int axis = 0; axis < 3; axis++)
        {
            int j = (axis + 1) % 3, k = (axis + 2) % 3;
            for (int sj = -1; sj <= 1; sj += 2)
                for (int sk = -1; sk <= 1; sk += 2)
                {
                    var mid = box.Center + box.Axis(j) * (sj * h[j]) + box.Axis(k) * (sk * h[k]);
                    var half = box.Axis(axis) * h[axis];
                    if (RayRounded(o, dir, maxDistance, mid - half, mid + half, radius, out float t, out var n) && t < distance)
                    {
                        distance = t;
                        normal = n;
                    }
                }
        }
        return distance <= maxDistance;
    }

    // ---- shape casts ----------------------------------------------------------------------------

    /// <summary>
    /// Distance a shape can travel along a unit direction before it touches <paramref name="target"/>, by conservative
    /// advancement: each step moves by the gap divided by the closing speed along the closest direction, which never
    /// passes the first contact. A shape that already touches or overlaps the target is blocked at 0 only when it moves
    /// into it; moving along or away from it is free.
    /// </summary>
    public static bool Cast(in WorldShape moving, Vector3 dir, float maxDistance, in WorldShape target, out float distance, out Vector3 normal, out Vector3 point)
    {
        float t = 0f;
        distance = 0f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        var shape = moving;
        for (int i = 0; i < 32; i++)
        {
            Contact(shape, target, out var n, out float s, out var p);
            // The normal points from the target to the moving shape, so approach is positive when
            // the gap closes.
            float approach = -Vector3.Dot(dir, n);
            // Gaps up to 1e-4 count as touching, since the advances may only creep towards exact
            // contact.
            if (s <= 1e-4f)
            {
                if (approach <= 1e-4f) return false;
                distance = t;
                normal = n;
                point = p;
                return true;
            }
            // The normal's plane keeps the shapes apart, so motion along it or away from it can
            // never bring them together.
            if (approach <= 1e-6f) return false;
            // A gap of 2 closed at approach 0.5 allows a move of 4. The normal is measured afresh
            // after each move because another feature may then be the closest.
            float advance = s / approach;
            t += advance;
            if (t > maxDistance) return false;
            shape.Translate(dir * advance);
        }
        return false;
    }
}
