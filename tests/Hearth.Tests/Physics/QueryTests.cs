/*
 * Tests the 3D world's ray casts, sphere casts and overlap queries on small scenes built with the
 * PhysicsTest helpers. Most tests query straight after building or moving objects, without running
 * a step, and so also rely on queries seeing the current state. The expected distances follow from
 * the shapes' half sizes and radii.
 */
using System.Numerics;

namespace Hearth.Tests.Physics;

public class QueryTests : PhysicsTest
{
    [Fact]
    public void Ray_cast_finds_the_nearest_solid_and_honours_masks_and_triggers()
    {
        var near = Box("Near", new Vector3(0, 0, -5), Vector3.One);
        var far = Box("Far", new Vector3(0, 0, -10), Vector3.One);
        var zone = Box("Zone", new Vector3(0, 0, -2), Vector3.One, trigger: true);
        far.Layer = 3;

        Assert.True(World.RayCast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider.SceneObject);
        AssertNear(4.5f, hit.Distance, 1e-4f);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
        Assert.Equal(new Vector3(0, 0, -4.5f), hit.Point);

        // Zone's front face is at z = −1.5, ahead of Near's at −4.5, so it was skipped above only
        // because it is a trigger.
        Assert.True(World.RayCast(Vector3.Zero, -Vector3.UnitZ, out hit, triggers: QueryTriggers.Include));
        Assert.Same(zone, hit.Collider.SceneObject);

        Assert.True(World.RayCast(Vector3.Zero, -Vector3.UnitZ, out hit, layerMask: PhysicsSystem.MaskOf(3)));
        Assert.Same(far, hit.Collider.SceneObject);

        Assert.False(World.RayCast(Vector3.Zero, -Vector3.UnitZ, out _, maxDistance: 4f));
        Assert.False(World.RayCast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.False(World.RayCast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void Ray_cast_all_lists_every_collider_nearest_first_and_passes_out_of_one_it_starts_in()
    {
        Box("A", new Vector3(0, 0, -9), Vector3.One);
        Box("B", new Vector3(0, 0, -3), Vector3.One);
        Sphere("C", new Vector3(0, 0, -6), 0.5f);
        // The ray starts inside this box, which is therefore left out: three hits from four
        // colliders. The others begin at 3 − 0.5, 6 − 0.5 and 9 − 0.5.
        Box("Around", Vector3.Zero, new Vector3(2, 2, 2));
        var hits = new List<RayHit>();
        Assert.Equal(3, World.RayCastAll(Vector3.Zero, -Vector3.UnitZ, hits));
        Assert.Equal(new[] { "B", "C", "A" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, hits.Select(h => MathF.Round(h.Distance, 4)));
    }

    [Fact]
    public void Queries_see_objects_moved_since_the_last_step()
    {
        var box = Box("Box", new Vector3(0, 0, -5), Vector3.One);
        Step(2);
        // The two steps let the world record the old place first; the queries must then find the
        // new one, with its face at 10 − 0.5 = 9.5, without another step.
        box.Transform.Position = new Vector3(10, 0, 0);
        Assert.False(World.RayCast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.True(World.RayCast(Vector3.Zero, Vector3.UnitX, out var hit));
        AssertNear(9.5f, hit.Distance, 1e-4f);
        box.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(World.RayCast(Vector3.Zero, Vector3.UnitX, out _));
    }

    [Theory]
    [InlineData(0f, 5f)]         // straight at the face
    [InlineData(0.9f, 5f)]       // still the face (within the half size of 1)
    [InlineData(1.3f, -1f)]      // past the edge by more than the radius: miss
    public void Sphere_cast_meets_faces_and_rounded_edges_exactly(float offsetX, float expected)
    {
        // The front face is at z = −5 and ends at x = ±1. At 0.9 the centre still faces it and
        // stops a radius short, at 4.75; at 1.3 the edge is 0.3 away, more than the radius of
        // 0.25. A negative expected value stands for a miss.
        Box("Wall", new Vector3(0, 0, -5.5f), new Vector3(2, 2, 1));
        bool hit = World.SphereCast(new Vector3(offsetX, 0, 0), 0.25f, -Vector3.UnitZ, out var h);
        if (expected < 0) { Assert.False(hit); return; }
        Assert.True(hit);
        AssertNear(expected - 0.25f, h.Distance, 1e-4f);
        AssertNear(-5f, h.Point.Z, 1e-4f, "point on the face");
    }

    [Fact]
    public void Sphere_cast_past_a_corner_touches_it_on_the_rounded_part()
    {
        // The box's edge at x = 1; a sphere of radius 0.5 moving along x = 1.3 grazes the edge.
        Box("Wall", new Vector3(0, 0, -5.5f), new Vector3(2, 2, 1));
        Assert.True(World.SphereCast(new Vector3(1.3f, 0, 0), 0.5f, -Vector3.UnitZ, out var h));
        // Touches the edge line (x = 1, z = -5) when the centre is 0.5 away: dz = sqrt(0.25 - 0.09) = 0.4.
        AssertNear(5f - 0.4f, h.Distance, 1e-3f);
        AssertNear(1f, h.Point.X, 1e-3f);
        // The normal points from the edge to the sphere's centre: (0.3, 0.4) / 0.5 = (0.6, 0.8) in
        // x and z.
        Assert.True(h.Normal.X > 0.5f && h.Normal.Z > 0.5f);
    }

    [Fact]
    public void Sphere_cast_ignores_what_it_starts_inside()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        Sphere("Own", Vector3.Zero, 0.3f);
        // The cast starts inside its own sphere and overlapping the floor: both are skipped.
        Assert.False(World.SphereCast(new Vector3(0, 0.1f, 0), 0.3f, -Vector3.UnitY, out _, 0.3f));
        // From 0.5 the sphere still overlaps Own, as 0.5 is less than 0.3 + 0.3, but it is clear
        // of the floor. Its lowest point is at 0.2, so the floor is met after 0.2, within the
        // reach of 0.3.
        Assert.True(World.SphereCast(new Vector3(0, 0.5f, 0), 0.3f, -Vector3.UnitY, out var h, 0.3f));
        AssertNear(0.2f, h.Distance, 1e-4f);
        Assert.Equal("Floor", h.Collider.Name);
    }

    [Fact]
    public void Overlap_queries_respect_orientation_masks_and_triggers()
    {
        // A box turned 45 degrees: its corner reaches x = 0.707 along the diagonal.
        Box("Turned", Vector3.Zero, Vector3.One, MathUtil.YawRotation(45));
        Sphere("Ball", new Vector3(3, 0, 0), 0.5f);
        Box("Zone", new Vector3(-3, 0, 0), Vector3.One, trigger: true).Layer = 5;
        var found = new List<Collider>();

        // The sphere reaches in to x = 0.65, past the turned corner at 0.707; an unturned box
        // would end at 0.5 and be missed.
        Assert.Equal(1, World.OverlapSphere(new Vector3(0.85f, 0, 0), 0.2f, found));
        // This is where an unturned corner would be. It lies 0.707 from the centre and the turned
        // face 0.5, which leaves a gap of 0.207, more than the radius of 0.15.
        Assert.Equal(0, World.OverlapSphere(new Vector3(0.5f, 0, 0.5f), 0.15f, found));
        // The size is given as half extents: x runs from 0.3 to 2.7, which takes in both the
        // turned corner and the ball's near side at 2.5.
        Assert.Equal(2, World.OverlapBox(new Vector3(1.5f, 0, 0), new Vector3(1.2f, 0.5f, 0.5f), Quaternion.Identity, found));
        Assert.Equal(0, World.OverlapBox(new Vector3(-3, 0, 0), Vector3.One, Quaternion.Identity, found));
        Assert.Equal(1, World.OverlapBox(new Vector3(-3, 0, 0), Vector3.One, Quaternion.Identity, found, triggers: QueryTriggers.Include));
        // Including triggers does not override the mask: Zone is on layer 5, which is masked out.
        Assert.Equal(0, World.OverlapBox(new Vector3(-3, 0, 0), Vector3.One, Quaternion.Identity, found, ~PhysicsSystem.MaskOf(5), QueryTriggers.Include));
        Assert.True(World.CheckSphere(new Vector3(3.4f, 0, 0), 0.2f));
    }
}
