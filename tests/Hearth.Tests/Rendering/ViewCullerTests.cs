/*
 * Checks which shapes and billboards a camera keeps for drawing, and in what order. Most tests
 * build a camera at the origin, place named shapes around it, and compare the names that come back
 * from a collect pass with the expected list. Positions are chosen against a 60 degree view, so
 * the expected results depend on the camera set up here. Two tests go further: one compares the
 * frustum with a point-by-point check of random boxes, the other measures allocation over repeated
 * passes.
 */
using System.Numerics;
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class ViewCullerTests : EngineTest
{
    /// <summary>
    /// One culler serves all collect calls of a test, and each call must replace the previous
    /// results: several tests collect, move something and collect again. xUnit builds a new test
    /// class instance per test, so switching Culls off in one does not reach the others.
    /// </summary>
    private readonly ViewCuller culler = new();

    // A camera at the origin looking down -Z with a 60 degree view, 16:9, clipping at 0.1 and 100.
    private Camera MakeCamera()
    {
        var obj = new SceneObject("Camera");
        var cam = obj.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 100f; });
        obj.Transform.LookAt(-Vector3.UnitZ);
        return cam;
    }

    /// <summary>
    /// The parent is set before the position, and Position is in world space, so a child placed
    /// where its parent stands has no offset and later moves along with it.
    /// </summary>
    private static ShapeRenderer MakeShape(string name, Vector3 position, float scale = 1f, float alpha = 1f, Transform? parent = null)
    {
        var obj = SceneObject.Create(name, parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale);
        return obj.AddComponent<ShapeRenderer>(r => r.Color = new Color(1f, 1f, 1f, alpha));
    }

    /// <summary>
    /// Opaque names come first and see-through names after them, each in the culler's own order, so
    /// a single expected array checks both the grouping and the sorting.
    /// </summary>
    private string[] Collected(Camera cam)
    {
        culler.Collect(RenderWorld.For(Engine), cam);
        var names = new List<string>();
        foreach (var s in culler.Opaque) names.Add(s.SceneObject.Name);
        foreach (var s in culler.SeeThrough) names.Add(s.SceneObject.Name);
        return names.ToArray();
    }

    /// <summary>
    /// At depth 5 the view reaches 5 * tan(30°) = 2.89 up and 5.13 sideways. A unit box at x = 9
    /// starts at 8.5 and stays out. Scaled by 10 it spans x 4 to 14 and depth 0 to 10, where the
    /// view is 10.26 wide to each side, so it reaches in.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, 5f, 1f, false)]      // behind
    [InlineData(40f, 0f, -5f, 1f, false)]    // far to the right
    [InlineData(0f, -30f, -5f, 1f, false)]   // far below
    [InlineData(0f, 0f, -150f, 1f, false)]   // beyond the far plane
    [InlineData(9f, 0f, -5f, 1f, false)]     // just outside the right edge
    [InlineData(9f, 0f, -5f, 10f, true)]     // its middle outside, a large box still reaches in
    [InlineData(0f, 0f, 0.3f, 1f, true)]     // around the camera itself
    public void A_shape_is_kept_exactly_when_its_box_reaches_into_the_view(float x, float y, float z, float scale, bool kept)
    {
        var cam = MakeCamera();
        MakeShape("Shape", new Vector3(x, y, z), scale);
        Assert.Equal(kept, Collected(cam).Length == 1);
    }

    [Fact]
    public void Bounds_follow_a_moved_shape_and_a_moved_parent()
    {
        var cam = MakeCamera();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0f, 0f, 20f);
        var child = MakeShape("Child", new Vector3(0f, 0f, 20f), parent: parent.Transform);
        var own = MakeShape("Own", new Vector3(0f, 0f, 20f));
        Assert.Empty(Collected(cam));

        own.Transform.Position = new Vector3(1f, 0f, -6f);
        Assert.Equal(["Own"], Collected(cam));

        parent.Transform.Position = new Vector3(0f, 0f, -10f);
        // The child itself was not touched; moving its parent must still refresh its bounds. Own
        // is listed first because it is nearer, at depth 6 against 10.
        Assert.Equal(["Own", "Child"], Collected(cam));

        parent.Transform.LocalScale = new Vector3(0.001f);
        parent.Transform.Position = new Vector3(0f, 0f, 30f);
        Assert.Equal(["Own"], Collected(cam));
    }

    [Fact]
    public void A_changed_shape_gets_its_own_bounds()
    {
        var cam = MakeCamera();
        // A capsule is twice as tall as a box: at this height only the capsule reaches into the view's bottom edge.
        var s = MakeShape("Shape", new Vector3(0f, -4.3f, -5f));
        // Scaled to height 2, the box has its top at -4.3 + 1 = -3.3, below the view's edge of
        // about -3.18 at its back face, depth 5.5. The capsule's top is at -4.3 + 2 = -2.3, above
        // the edge of -2.89 at depth 5.
        s.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Assert.Empty(Collected(cam));
        s.Shape = PrimitiveShape.Capsule;
        Assert.Equal(["Shape"], Collected(cam));
    }

    [Fact]
    public void With_culling_off_everything_on_the_cameras_layers_is_kept()
    {
        var cam = MakeCamera();
        // The mask has every bit set but bit 5, so layer 5 is the one hidden layer.
        cam.CullingMask = ~(1 << 5);
        MakeShape("Ahead", new Vector3(0f, 0f, -5f));
        MakeShape("Behind", new Vector3(0f, 0f, 5f));
        MakeShape("Hidden", new Vector3(0f, 0f, 6f)).SceneObject.Layer = 5;
        // Turning culling off lifts the view test but not the layer test: Behind is kept while
        // Hidden, also behind the camera, is still left out.
        culler.Culls = false;
        Assert.Equal(["Ahead", "Behind"], Collected(cam));
    }

    [Fact]
    public void Shapes_on_layers_the_camera_does_not_show_are_left_out()
    {
        var cam = MakeCamera();
        cam.CullingMask = ~(1 << 5);
        MakeShape("Shown", new Vector3(0f, 0f, -5f));
        MakeShape("Hidden", new Vector3(0f, 0f, -6f)).SceneObject.Layer = 5;
        Assert.Equal(["Shown"], Collected(cam));
    }

    [Fact]
    public void Opaque_shapes_come_nearest_first_and_see_through_ones_farthest_first()
    {
        var cam = MakeCamera();
        MakeShape("Far", new Vector3(0f, 0f, -20f));
        MakeShape("Near", new Vector3(0f, 0f, -3f));
        MakeShape("Middle", new Vector3(0f, 0f, -10f));
        // An alpha below 1 is what moves a shape to the see-through list. Blending mixes with what
        // is already drawn, so that list has to run from far to near.
        MakeShape("GlassNear", new Vector3(1f, 0f, -4f), alpha: 0.5f);
        MakeShape("GlassFar", new Vector3(1f, 0f, -15f), alpha: 0.5f);
        Assert.Equal(["Near", "Middle", "Far", "GlassFar", "GlassNear"], Collected(cam));
    }

    [Fact]
    public void Billboards_outside_the_view_are_left_out()
    {
        var cam = MakeCamera();
        var ahead = new SceneObject("Ahead");
        ahead.Transform.Position = new Vector3(0f, 0f, -5f);
        ahead.AddComponent<Billboard>();
        var behind = new SceneObject("Behind");
        behind.Transform.Position = new Vector3(0f, 0f, 5f);
        behind.AddComponent<Billboard>();
        // Its object is out of view, but its offset puts the picture in front of the camera.
        var offset = new SceneObject("Offset");
        offset.Transform.Position = new Vector3(0f, 0f, 5f);
        // The offset moves the picture from z = 5 to z = -5, so bounds taken from the object's
        // position alone would wrongly drop it.
        offset.AddComponent<Billboard>(b => b.Offset = new Vector3(0f, 0f, -10f));
        culler.Collect(RenderWorld.For(Engine), cam);
        var names = new List<string>();
        foreach (var b in culler.Billboards) names.Add(b.SceneObject.Name);
        Assert.Equal(["Ahead", "Offset"], names);
    }

    /// <summary>
    /// Tests two one-way promises. A box with a sampled point in view must be kept, and a box
    /// wholly beyond one plane must be dropped. A box that fits neither case, such as one passing
    /// near a frustum corner, may go either way.
    /// </summary>
    [Fact]
    public void The_frustum_never_drops_a_box_the_camera_sees_and_drops_every_box_wholly_beyond_one_plane()
    {
        var cam = MakeCamera();
        var clip = cam.ViewMatrix * cam.ProjectionMatrix;
        var frustum = cam.ViewFrustum;
        // A fixed seed gives the same boxes on each run, so a failure can be repeated.
        var rng = new Random(7);
        int seen = 0, dropped = 0;
        for (int n = 0; n < 4000; n++)
        {
            var centre = new Vector3(rng.NextSingle() * 60f - 30f, rng.NextSingle() * 40f - 20f, rng.NextSingle() * 130f - 110f);
            var half = new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) * 3f;
            var box = new Aabb(centre - half, centre + half);
            bool anyPointSeen = false;
            var outside = new bool[6];
            // Each plane starts as having the whole box beyond it, and one point on its inner side
            // clears that. The samples include all eight corners and a box is convex, so a flag
            // that survives holds for the entire box.
            for (int p = 0; p < 6; p++) outside[p] = true;
            for (int i = 0; i < 27; i++)
            {
                // Corners, edge middles, face middles and the centre.
                var f = new Vector3(i % 3, i / 3 % 3, i / 9) * 0.5f;
                var point = box.Min + (box.Max - box.Min) * f;
                var c = Vector4.Transform(new Vector4(point, 1f), clip);
                bool inside = true;
                // A point is in view when x, y and z in clip space all lie between -w and w, so
                // each of the six values is negative just when the point is beyond that plane.
                float[] sides = [c.W + c.X, c.W - c.X, c.W + c.Y, c.W - c.Y, c.W + c.Z, c.W - c.Z];
                for (int p = 0; p < 6; p++)
                {
                    if (sides[p] < 0f) inside = false;
                    else outside[p] = false;
                }
                anyPointSeen |= inside;
            }
            bool kept = frustum.Intersects(box);
            if (anyPointSeen) { Assert.True(kept, $"a box in view was dropped: {box.Min} .. {box.Max}"); seen++; }
            if (Array.IndexOf(outside, true) >= 0) { Assert.False(kept, $"a box beyond a plane was kept: {box.Min} .. {box.Max}"); dropped++; }
        }
        // Guards against an empty pass: if the random boxes hardly ever met either condition, the
        // asserts in the loop would prove little.
        Assert.True(seen > 100 && dropped > 100);
    }

    [Fact]
    public void Collecting_a_steady_view_allocates_nothing()
    {
        var cam = MakeCamera();
        // Lays out 20 rows of 30 shapes from z = -2 to z = -59, with every seventh see-through, so
        // both lists and their sorting take part in the measurement.
        for (int i = 0; i < 600; i++) MakeShape($"Shape {i}", new Vector3(i % 30 - 15f, 0f, -(i / 30) * 3f - 2f), alpha: i % 7 == 0 ? 0.5f : 1f);
        Step();
        // Looked up before measuring, so that just the collect pass is counted. The probe's
        // warm-up runs give the culler's lists time to grow to their full size.
        var world = RenderWorld.For(Engine);
        Assert.Equal(0, AllocationProbe.Measure(() => culler.Collect(world, cam)));
    }
}
