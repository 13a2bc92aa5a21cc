/*
 * Tests ray and point queries against flat box and circle shapes, both free in the scene and laid
 * out on a canvas. Box and Circle build the objects, and Flat then fetches the query world of the
 * test's engine. Queries run straight after building, with no frame in between, except where
 * canvas layout or destruction is involved; those tests call Step first. Distance decides between
 * shapes on a ray, while depth and then hierarchy order settle ties and point queries.
 */
using System.Numerics;
using Hearth.Tests.UI;
using Hearth.UI;

namespace Hearth.Tests.Physics;

public class FlatPhysicsTests : UiTest
{
    private FlatPhysics Flat => FlatPhysics.For(Engine);

    /// <summary>
    /// Position and turn are local, so a parent's scale also stretches the offset: 5 under a parent
    /// of scale 2 puts the centre at 10.
    /// </summary>
    private static FlatBox Box(string name, Vector2 position, Vector2 size, float turnDegrees = 0f, Transform? parent = null)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180f);
        return obj.AddComponent<FlatBox>(b => b.Size = size);
    }

    private static FlatCircle Circle(string name, Vector2 position, float radius, Transform? parent = null)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj.AddComponent<FlatCircle>(c => c.Radius = radius);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_ray_meets_a_box_face_at_the_right_distance_with_its_outward_normal()
    {
        Box("Box", new Vector2(10, 0), new Vector2(2, 2));

        // The direction is five units long, yet the expected distance is 10 − 1 = 9 and not 9 / 5:
        // distances are in world units, whatever the direction's length.
        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX * 5f, out var hit));
        Near(9f, hit.Distance, 1e-4f);
        AssertNear(new Vector2(9, 0), hit.Point);
        AssertNear(-Vector2.UnitX, hit.Normal);

        Assert.True(Flat.RayCast(new Vector2(10.5f, 20), -Vector2.UnitY, out hit));
        Near(19f, hit.Distance, 1e-4f);
        AssertNear(Vector2.UnitY, hit.Normal);

        Assert.False(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out _, maxDistance: 8.9f));
        Assert.False(Flat.RayCast(new Vector2(0, 1.2f), Vector2.UnitX, out _), "passes above the box");
        Assert.False(Flat.RayCast(new Vector2(12, 0), Vector2.UnitX, out _), "points away from a box behind it");
    }

    [Fact]
    public void A_turned_box_in_a_scaled_parent_is_hit_on_its_turned_face()
    {
        // A 2×2 square turned 45° is a diamond reaching √2 from its centre; the parent doubles it.
        var parent = SceneObject.Create("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Box("Diamond", new Vector2(5, 0), new Vector2(2, 2), 45f, parent.Transform);

        Assert.True(Flat.RayCast(new Vector2(0, 1), Vector2.UnitX, out var hit));
        // The upper-left face: x − 10 − y = −2√2 at y = 1.
        Near(10f - 2f * MathF.Sqrt(2f) + 1f, hit.Distance, 1e-3f);
        AssertNear(Vector2.Normalize(new Vector2(-1, 1)), hit.Normal);

        var box = parent.Transform.GetChild(0).SceneObject.GetComponent<FlatBox>()!;
        // The doubled diamond holds points with |x − 10| + |y| up to 2√2 ≈ 2.83. This one gives
        // 2.7, inside, although the unturned square would end at y = 2; the next gives 1.6 + 1.6 =
        // 3.2, outside.
        Assert.True(box.ContainsPoint(new Vector2(10, 2.7f)));
        Assert.False(box.ContainsPoint(new Vector2(11.6f, 1.6f)), "the corner of the unturned square is outside the diamond");
    }

    [Fact]
    public void A_ray_meets_a_circle_whose_radius_follows_the_larger_scale()
    {
        var parent = SceneObject.Create("Parent");
        // The scale differs by axis but the circle stays round: its radius is 1 × 3 = 3 both ways,
        // so both rays meet it at 10 − 3 = 7.
        parent.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        Circle("Dot", new Vector2(10, 0), 1f, parent.Transform);

        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out var hit));
        Near(7f, hit.Distance, 1e-4f);
        AssertNear(-Vector2.UnitX, hit.Normal);
        Assert.True(Flat.RayCast(new Vector2(10, -10), Vector2.UnitY, out hit));
        Near(7f, hit.Distance, 1e-4f);
        Assert.False(Flat.RayCast(new Vector2(0, 3.1f), Vector2.UnitX, out _));
    }

    [Fact]
    public void The_first_shape_along_the_ray_wins_and_all_lists_them_in_order()
    {
        Box("Far", new Vector2(30, 0), new Vector2(2, 2));
        Circle("Near", new Vector2(10, 0), 1f);
        Box("Middle", new Vector2(20, 0), new Vector2(2, 2));
        Box("Aside", new Vector2(20, 10), new Vector2(2, 2));

        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out var hit));
        Assert.Equal("Near", hit.SceneObject.Name);

        var all = new List<FlatHit>();
        Assert.Equal(3, Flat.RayCastAll(Vector2.Zero, Vector2.UnitX, all));
        Assert.Equal(new[] { "Near", "Middle", "Far" }, all.Select(h => h.SceneObject.Name));
        // The list still holds the three earlier hits, so a count of 2 shows that they are not
        // counted again. The faces lie at 9, 19 and 29, and a reach of 25 leaves out the last.
        Assert.Equal(2, Flat.RayCastAll(Vector2.Zero, Vector2.UnitX, all, maxDistance: 25f));
    }

    [Fact]
    public void Layer_masks_skip_shapes_on_other_layers()
    {
        var near = Circle("Near", new Vector2(10, 0), 1f);
        near.SceneObject.Layer = 5;
        Circle("Far", new Vector2(20, 0), 1f);

        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out var hit, layerMask: ~PhysicsSystem.MaskOf(5)));
        Assert.Equal("Far", hit.SceneObject.Name);
        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out hit, layerMask: PhysicsSystem.MaskOf(5)));
        Assert.Equal("Near", hit.SceneObject.Name);
        Assert.False(Flat.TopmostAt(new Vector2(10, 0), out _, layerMask: PhysicsSystem.MaskOf(3)));
    }

    [Fact]
    public void A_ray_that_starts_inside_meets_that_shape_at_once()
    {
        Box("Around", new Vector2(0, 0), new Vector2(4, 4));
        // Ahead begins at x = 0.5 and was created later, yet Around wins because it is met at
        // distance 0. No face is crossed there, so the normal is the reversed ray direction.
        Circle("Ahead", new Vector2(1, 0), 0.5f);

        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out var hit));
        Assert.Equal("Around", hit.SceneObject.Name);
        Assert.Equal(0f, hit.Distance);
        AssertNear(-Vector2.UnitX, hit.Normal);
    }

    // A radar's sweep line: from the centre, at angle a, 75 pixels long, over marks 50 pixels out.
    [Theory]
    [InlineData(0f, "East")]
    [InlineData(90f, "North")]
    [InlineData(200f, "SouthWest")]
    [InlineData(207f, "SouthWest")]
    [InlineData(45f, null)]
    [InlineData(300f, null)]
    public void A_sweep_line_meets_the_mark_it_points_at(float angle, string? expected)
    {
        var centre = new Vector2(500, 300);
        Vector2 At(float degrees, float distance) =>
            centre + distance * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        Circle("East", At(0, 50), 10f);
        Box("North", At(90, 50), new Vector2(20, 20));
        // At 207° the ray passes 50 × sin 7° ≈ 6.1 from this centre, within the radius of 10, so a
        // sweep slightly off the mark still meets it.
        Circle("SouthWest", At(200, 50), 10f);
        // The near edge is 100 − 10 = 90 out, past the reach of 75, so the 300° ray points
        // straight at it and misses.
        Circle("Beyond", At(300, 100), 10f);

        var direction = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
        bool hit = Flat.RayCast(centre, direction, out var h, maxDistance: 75f);
        Assert.Equal(expected, hit ? h.SceneObject.Name : null);
    }

    [Fact]
    public void The_point_query_finds_the_shape_drawn_on_top()
    {
        var parent = Box("Parent", Vector2.Zero, new Vector2(10, 10));
        var first = Box("First", Vector2.Zero, new Vector2(4, 4), parent: parent.Transform);
        var second = Box("Second", Vector2.Zero, new Vector2(4, 4), parent: parent.Transform);
        var grandchild = Box("Grandchild", Vector2.Zero, new Vector2(2, 2), parent: first.Transform);

        string Top(Vector2 p) => Flat.TopmostAt(p, out var hit) ? hit.SceneObject.Name : "none";

        Assert.Equal("Parent", Top(new Vector2(4, 4)));
        // At equal depth a child is above its parent, and a later sibling is above an earlier one
        // with its whole subtree, so Second beats Grandchild.
        Assert.Equal("Second", Top(Vector2.Zero));
        // Reordering carries First's subtree along, which puts Grandchild on top; the next query
        // sees it without a frame being run.
        first.Transform.SetAsLastSibling();
        Assert.Equal("Grandchild", Top(Vector2.Zero));
        Assert.Equal("First", Top(new Vector2(1.5f, 1.5f)));
        // Depth outranks hierarchy, and the children do not take it over: they keep their own
        // depth and now lie below their parent.
        parent.Depth = 1;
        Assert.Equal("Parent", Top(Vector2.Zero));
        Assert.Equal("none", Top(new Vector2(6, 0)));
        Assert.True(FlatPhysics.IsAbove(grandchild, second));
    }

    [Fact]
    public void Shapes_level_along_a_ray_go_to_the_one_on_top()
    {
        // Both front faces are at x = 9, so distance cannot decide: at equal depth the later
        // object wins, and after that the greater depth does.
        var under = Box("Under", new Vector2(10, 0), new Vector2(2, 2));
        Box("Over", new Vector2(10, 0), new Vector2(2, 2));

        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out var hit));
        Assert.Equal("Over", hit.SceneObject.Name);
        under.Depth = 2;
        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out hit));
        Assert.Equal("Under", hit.SceneObject.Name);
        var all = new List<FlatHit>();
        Flat.RayCastAll(Vector2.Zero, Vector2.UnitX, all);
        Assert.Equal(new[] { "Under", "Over" }, all.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Only_enabled_shapes_of_active_objects_are_hit()
    {
        var mark = Circle("Mark", new Vector2(10, 0), 1f);
        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out _));

        mark.Enabled = false;
        Assert.False(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out _));
        mark.Enabled = true;
        mark.SceneObject.SetActive(false);
        Assert.False(Flat.TopmostAt(new Vector2(10, 0), out _));
        mark.SceneObject.SetActive(true);
        Assert.True(Flat.TopmostAt(new Vector2(10, 0), out _));

        HearthObject.Destroy(mark.SceneObject);
        // A frame runs before the checks, so the test asks only that the shape has left the
        // queries and the count by then.
        Step();
        Assert.False(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out _));
        Assert.Equal(0, Flat.ColliderCount);
    }

    [Fact]
    public void A_shape_on_a_ui_element_covers_its_laid_out_rectangle_on_the_screen()
    {
        // Half the reference resolution: the canvas scale is 0.5, so a 100×40 image covers 50×20 pixels.
        var canvas = MakeCanvas(960, 540);
        var image = Panel(canvas, "Icon", new Vector2(100, 40), new Vector2(200, 100));
        var box = image.SceneObject.AddComponent<FlatBox>();
        var badge = Panel(canvas, "Badge", new Vector2(60, 60), new Vector2(-300, 0));
        badge.SceneObject.AddComponent<FlatCircle>();
        // Layout has to run before the queries, because both shapes take their size from the
        // laid-out rectangle.
        Step();

        var centre = new Vector2(480, 270);
        // The icon's centre is (200, 100) × 0.5 = (100, 50) from the canvas centre, and it spans
        // ±25 by ±10 pixels: 24 and 9 are inside, 26 is outside.
        Assert.True(Flat.TopmostAt(centre + new Vector2(100 + 24, 50 + 9), out var hit));
        Assert.Same(box, hit.Collider);
        Assert.False(Flat.TopmostAt(centre + new Vector2(100 + 26, 50), out _));
        Assert.True(Flat.RayCast(centre, -Vector2.UnitX, out hit));
        Assert.Equal("Badge", hit.SceneObject.Name);
        // The badge's centre is 300 × 0.5 = 150 pixels to the left, and its radius is half of 60 ×
        // 0.5 = 30.
        Near(150f - 15f, hit.Distance, 1e-3f);

        image.Rect.SizeDelta = new Vector2(200, 40);
        Step();
        Assert.True(Flat.TopmostAt(centre + new Vector2(100 + 45, 50), out hit));
        Assert.Same(box, hit.Collider);

        // With FitRect off the shape goes by its own Size instead of the rectangle, so 45 pixels
        // out misses and 2 still hits, with no frame needed.
        box.FitRect = false;
        box.Size = new Vector2(10, 10);
        Assert.False(Flat.TopmostAt(centre + new Vector2(100 + 45, 50), out _));
        Assert.True(Flat.TopmostAt(centre + new Vector2(100 + 2, 50), out _));
    }

    [Fact]
    public void Degenerate_shapes_and_rays_hit_nothing()
    {
        Box("Flat", new Vector2(10, 0), new Vector2(0, 5));
        Circle("Point", new Vector2(20, 0), 0f);

        Assert.False(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out _));
        Assert.False(Flat.TopmostAt(new Vector2(20, 0), out _));
        // A target that can be hit is added, so that the ray misses below come from the zero
        // direction and the NaN values, not from an empty scene.
        Circle("Dot", new Vector2(30, 0), 1f);
        Assert.False(Flat.RayCast(Vector2.Zero, Vector2.Zero, out _));
        Assert.False(Flat.RayCast(new Vector2(float.NaN, 0), Vector2.UnitX, out _));
        Assert.False(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out _, maxDistance: float.NaN));
        Assert.False(Flat.TopmostAt(new Vector2(float.PositiveInfinity, 0), out _));
        Assert.True(Flat.RayCast(Vector2.Zero, Vector2.UnitX, out var hit));
        Assert.Equal("Dot", hit.SceneObject.Name);
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        var canvas = MakeCanvas();
        for (int i = 0; i < 20; i++)
        {
            var icon = Panel(canvas, $"Icon {i}", new Vector2(30, 30), new Vector2(i * 40 - 400, (i % 3) * 40));
            if (i % 2 == 0) icon.SceneObject.AddComponent<FlatBox>();
            else icon.SceneObject.AddComponent<FlatCircle>();
        }
        Step();
        // Room for 32 hits is more than the 20 icons can yield, so the list never has to grow
        // while allocations are measured.
        var results = new List<FlatHit>(32);
        var centre = new Vector2(960, 540);
        float angle = 0f;
        long bytes = AllocationProbe.Measure(() =>
        {
            angle += 0.1f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Flat.RayCast(centre, dir, out _, 500f);
            // This ray runs along the row where i % 3 is 0, so it meets shapes; the final NotEmpty
            // check confirms that the measured queries found something.
            Flat.RayCastAll(centre - new Vector2(500, 0), Vector2.UnitX, results);
            Flat.TopmostAt(centre, out _);
        });
        Assert.Equal(0, bytes);
        Assert.NotEmpty(results);
    }
}
