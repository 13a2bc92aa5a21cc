using System.Numerics;
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class RoundShapeDetailTests : EngineTest
{
    // A camera at the origin looking down -Z with a 60 degree view on the engine's screen.
    private static Camera MakeCamera(bool orthographic = false)
    {
        var obj = new SceneObject("Camera");
        var cam = obj.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.Orthographic = orthographic; c.OrthographicSize = 5f; });
        obj.Transform.LookAt(-Vector3.UnitZ);
        return cam;
    }

    private static ShapeRenderer MakeShape(PrimitiveShape shape, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var obj = SceneObject.Create("Shape", parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        return obj.AddComponent<ShapeRenderer>(r => r.Shape = shape);
    }

    private static bool Coarse(Camera cam, ShapeRenderer s) =>
        RoundShapeDetail.DrawsCoarse(cam, RoundShapeDetail.PixelsPerUnit(cam, cam.PixelRect.Height), s.Shape, s.Transform.LocalToWorld, s.WorldBounds);

    // The radius on screen, in pixels, of the shape's widest circle, measured by projecting its centre and its rim.
    private static float ScreenRadius(Camera cam, ShapeRenderer s, float worldRadius)
    {
        var centre = s.Transform.Position;
        var a = cam.WorldToScreenPoint(centre);
        var b = cam.WorldToScreenPoint(centre + Vector3.UnitY * worldRadius);
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 0.1f, 0.1f, -20f, true)]     // a small ball across the room
    [InlineData(PrimitiveShape.Sphere, 0.1f, 0.1f, -1.5f, false)]   // the same ball close up
    [InlineData(PrimitiveShape.Sphere, 3f, 3f, -40f, false)]        // a big ball far off is still large on screen
    [InlineData(PrimitiveShape.Cylinder, 0.05f, 2f, -3f, true)]     // a thin leg: its straight length does not count, its width does
    [InlineData(PrimitiveShape.Sphere, 0.05f, 0.8f, -8f, false)]    // a tall egg: its curve along its height counts
    [InlineData(PrimitiveShape.Cylinder, 0.05f, 2f, -0.6f, false)]  // the same leg right in front of the eye
    [InlineData(PrimitiveShape.Capsule, 0.08f, 0.3f, -12f, true)]
    [InlineData(PrimitiveShape.Cone, 0.5f, 1f, -5f, false)]
    [InlineData(PrimitiveShape.Sphere, 2f, 2f, -0.5f, false)]       // the eye inside its bounds
    public void Only_shapes_small_on_screen_are_coarse_and_their_outline_stays_within_half_a_pixel(
        PrimitiveShape shape, float width, float height, float z, bool coarse)
    {
        var cam = MakeCamera();
        var s = MakeShape(shape, new Vector3(0f, 0f, z), new Vector3(width, height, width));

        Assert.Equal(coarse, Coarse(cam, s));
        // Spheres and capsules curve along their height too; cylinders and cones only around it.
        float curve = shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule ? MathF.Max(width, height) : width;
        float radius = ScreenRadius(cam, s, curve * 0.5f);
        float stray = radius * (1f - MathF.Cos(MathF.PI / RoundShapeDetail.CoarseSegments));
        if (coarse) Assert.True(stray < 0.5f, $"a coarse outline strays {stray:F2} pixels");
        else Assert.True(radius > RoundShapeDetail.CoarseRadiusPixels * 0.5f, $"a fine shape {radius:F1} pixels in radius");
    }

    [Fact]
    public void A_parents_scale_counts_as_the_shapes_own()
    {
        var cam = MakeCamera();
        var parent = new SceneObject("Parent");
        var s = MakeShape(PrimitiveShape.Sphere, new Vector3(0f, 0f, -20f), new Vector3(0.05f), parent.Transform);
        Assert.True(Coarse(cam, s));
        parent.Transform.LocalScale = new Vector3(20f);
        s.Transform.Position = new Vector3(0f, 0f, -20f);
        Assert.False(Coarse(cam, s));
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.5f, false)]
    public void An_orthographic_view_goes_by_size_alone(float width, bool coarse)
    {
        var cam = MakeCamera(orthographic: true);
        var s = MakeShape(PrimitiveShape.Sphere, new Vector3(0f, 0f, -2f), new Vector3(width));
        Assert.Equal(coarse, Coarse(cam, s));
    }

    [Theory]
    [InlineData(PrimitiveShape.Box, false)]
    [InlineData(PrimitiveShape.Plane, false)]
    [InlineData(PrimitiveShape.Sphere, true)]
    [InlineData(PrimitiveShape.Capsule, true)]
    [InlineData(PrimitiveShape.Cylinder, true)]
    [InlineData(PrimitiveShape.Cone, true)]
    public void Only_round_shapes_have_a_coarse_form(PrimitiveShape shape, bool round) =>
        Assert.Equal(round, RoundShapeDetail.IsRound(shape));
}
