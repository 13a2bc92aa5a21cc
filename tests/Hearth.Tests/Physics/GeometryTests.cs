/*
 * Checks contact and cast results for capsules and boxes by comparing them with slow sampled
 * answers. Each test draws its shapes from a generator with a fixed seed, so the case number in a
 * failure message points to the same shapes on the next run. The separation is positive for shapes
 * apart and negative for overlap, and moving the first shape along the normal by the depth must
 * free it from the second.
 */
using System.Numerics;

namespace Hearth.Tests.Physics;

/// <summary>The collision routines against brute-force sampling on random shapes.</summary>
public class GeometryTests
{
    /// <summary>
    /// The quaternion's W part is at least 0.1, so its length is never zero and Normalize is well
    /// defined. Sizes start at 0.2, so no box is flat.
    /// </summary>
    private static WorldShape RandomBox(Random rng) => WorldShape.Box(
        RandomVector(rng, 2f), Quaternion.Normalize(new Quaternion(RandomVector(rng, 1f), (float)rng.NextDouble() + 0.1f)),
        new Vector3(0.2f + (float)rng.NextDouble(), 0.2f + (float)rng.NextDouble(), 0.2f + (float)rng.NextDouble()));

    private static WorldShape RandomCapsule(Random rng)
    {
        var c = RandomVector(rng, 2f);
        var d = RandomVector(rng, 1f);
        return WorldShape.Capsule(c - d, c + d, 0.1f + 0.5f * (float)rng.NextDouble());
    }

    private static Vector3 RandomVector(Random rng, float scale) =>
        new Vector3((float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1) * scale;

    /// <summary>
    /// Takes the smallest distance over 2001 points on the segment. RandomCapsule's segments are at
    /// most 2√3 ≈ 3.46 long, so points lie at most 0.0017 apart and the minimum is off by less than
    /// 0.001, within the 2e-3 tolerance used below.
    /// </summary>
    private static float BruteDistanceSegmentBox(in WorldShape box, Vector3 a, Vector3 b)
    {
        float best = float.MaxValue;
        for (int i = 0; i <= 2000; i++)
        {
            var p = Vector3.Lerp(a, b, i / 2000f);
            best = MathF.Min(best, (p - Geometry.ClosestOnBox(box, p)).Length());
        }
        return best;
    }

    [Fact]
    public void Capsule_box_separation_matches_sampling()
    {
        var rng = new Random(7);
        for (int n = 0; n < 300; n++)
        {
            var box = RandomBox(rng);
            var cap = RandomCapsule(rng);
            Geometry.Contact(cap, box, out var normal, out float s, out _);
            float brute = BruteDistanceSegmentBox(box, cap.P0, cap.P1) - cap.Radius;
            // Only separated shapes are compared by value. For overlap just the sign is checked,
            // since the distance from the axis to the box does not measure the depth once the axis
            // enters the box.
            if (brute > 1e-3f) Assert.True(MathF.Abs(s - brute) < 2e-3f, $"case {n}: {s} vs {brute}");
            else Assert.True(s <= 2e-3f, $"case {n}: overlap reported as separation {s}");
            Assert.True(MathF.Abs(normal.Length() - 1f) < 1e-4f);
            // Moving the capsule out along the normal by the depth separates it.
            if (s < 0f)
            {
                var moved = cap.Moved(normal * (-s + 2e-3f));
                Assert.True(BruteDistanceSegmentBox(box, moved.P0, moved.P1) - moved.Radius > -1e-3f, $"case {n}: normal does not free it");
            }
        }
    }

    [Fact]
    public void Box_box_overlap_agrees_with_point_sampling()
    {
        var rng = new Random(11);
        for (int n = 0; n < 200; n++)
        {
            var a = RandomBox(rng);
            var b = RandomBox(rng);
            Geometry.Contact(a, b, out var normal, out float s, out _);
            // Sample points of a; any inside b proves overlap.
            bool sampledOverlap = false;
            for (int i = 0; i < 3000 && !sampledOverlap; i++)
            {
                var local = new Vector3((float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1) * a.HalfExtents;
                var p = a.ToWorld(local);
                var lb = b.ToLocal(p);
                sampledOverlap = MathF.Abs(lb.X) <= b.HalfExtents.X && MathF.Abs(lb.Y) <= b.HalfExtents.Y && MathF.Abs(lb.Z) <= b.HalfExtents.Z;
            }
            // The sampling proves only one direction: a point found inside both means overlap, but
            // finding none does not mean the boxes are apart, so that case asserts nothing.
            if (sampledOverlap) Assert.True(s <= 0f, $"case {n}: sampled overlap but separation {s}");
            if (s < 0f)
            {
                var moved = a.Moved(normal * (-s + 1e-3f));
                Geometry.Contact(moved, b, out _, out float after, out _);
                Assert.True(after >= -1e-4f, $"case {n}: pushing out along the normal leaves {after}");
            }
        }
    }

    [Fact]
    public void Capsule_cast_stops_at_first_contact_like_small_steps()
    {
        var rng = new Random(3);
        for (int n = 0; n < 200; n++)
        {
            var box = RandomBox(rng);
            var cap = RandomCapsule(rng).Moved(new Vector3(0, 0, 4));
            var target = box.Center + RandomVector(rng, 0.5f);
            var dir = Vector3.Normalize(target - cap.Center);
            Geometry.Contact(cap, box, out _, out float s0, out _);
            // Lifting the capsule by 4 does not clear every box, and a cast that starts in contact
            // is not what this test compares.
            if (s0 <= 0f) continue;
            bool hit = Geometry.Cast(cap, dir, 10f, box, out float t, out _, out _);
            float brute = -1f;
            for (int i = 0; i <= 5000; i++)
            {
                float d = i * 0.002f;
                Geometry.Contact(cap.Moved(dir * d), box, out _, out float s, out _);
                if (s <= 0f) { brute = d; break; }
            }
            if (brute < 0f) { Assert.False(hit, $"case {n}: hit at {t} where sampling finds none"); continue; }
            Assert.True(hit, $"case {n}: missed a contact at {brute}");
            // Sampling reports the first step at or after contact, up to 0.002 late, so the cast
            // may be earlier by more than it may be later.
            Assert.True(t <= brute + 1e-3f && t >= brute - 3e-3f, $"case {n}: cast {t}, sampled {brute}");
        }
    }
}
