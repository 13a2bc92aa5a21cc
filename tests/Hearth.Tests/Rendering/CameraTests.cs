/*
 * Pins down how a camera maps between world and screen, and how cameras are ordered and chosen.
 * Screen points start at the bottom left of a 1280 by 720 screen, with Z holding the distance in
 * front of the camera. Projection tests compare hand-computed points, and the inverse is tested by
 * sending a point to the screen and back or by casting a ray through it. The remaining tests cover
 * viewports, render textures, draw order and layer masks.
 */
using System.Numerics;
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// The position is set before LookAt, since the direction to the target depends on where the
    /// camera stands.
    /// </summary>
    private Camera MakeCamera(Vector3 position, Vector3 lookAt, Action<Camera>? configure = null)
    {
        var obj = new SceneObject("Camera");
        var cam = obj.AddComponent<Camera>(configure);
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        return cam;
    }

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_of_the_screen_at_its_distance()
    {
        var cam = MakeCamera(new Vector3(1f, 2f, 10f), new Vector3(1f, 2f, 0f));
        var p = cam.WorldToScreenPoint(new Vector3(1f, 2f, 4f));
        Assert.Equal(640f, p.X, 0.01f);
        Assert.Equal(360f, p.Y, 0.01f);
        // The camera at z = 10 looks along -Z, so a point at z = 4 is 6 units ahead, and X and Y
        // fall on half of 1280 by 720.
        Assert.Equal(6f, p.Z, 0.001f);
    }

    [Theory]
    [InlineData(1f, 0f, true, false)]   // right of the view axis: right half
    [InlineData(-1f, 0f, false, false)]
    [InlineData(0f, 1f, false, true)]   // above: upper half (screen y grows upwards)
    [InlineData(0f, -1f, false, false)]
    public void Screen_points_run_right_and_up_from_the_bottom_left_corner(float x, float y, bool rightHalf, bool upperHalf)
    {
        var cam = MakeCamera(Vector3.Zero, -Vector3.UnitZ);
        var p = cam.WorldToScreenPoint(new Vector3(x, y, -5f));
        // A zero coordinate lies on the view axis and projects to the exact centre, which belongs
        // to neither half, so only the other axis is checked.
        if (x != 0f) Assert.Equal(rightHalf, p.X > 640f);
        if (y != 0f) Assert.Equal(upperHalf, p.Y > 360f);
    }

    [Fact]
    public void The_top_edge_of_the_field_of_view_maps_to_the_top_of_the_screen()
    {
        var cam = MakeCamera(Vector3.Zero, -Vector3.UnitZ, c => c.FieldOfView = 90f);
        // With a 90 degree vertical view, a point as high as it is far sits on the top edge.
        var p = cam.WorldToScreenPoint(new Vector3(0f, 3f, -3f));
        Assert.Equal(720f, p.Y, 0.05f);
    }

    [Fact]
    public void A_point_behind_the_camera_has_a_negative_distance()
    {
        var cam = MakeCamera(Vector3.Zero, -Vector3.UnitZ);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0f, 0f, 3f)).Z < 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_to_world_undoes_world_to_screen(bool orthographic)
    {
        var cam = MakeCamera(new Vector3(3f, 4f, 5f), new Vector3(0f, 1f, -2f), c => { c.Orthographic = orthographic; c.FieldOfView = 55f; });
        var world = new Vector3(0.7f, 1.3f, -1.1f);
        // The Z returned by the first call is the distance the second one needs, as X and Y alone
        // fix only a line. The tilted, off-centre view keeps axis mix-ups from cancelling out.
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 0.001f);
        Assert.Equal(world.Y, back.Y, 0.001f);
        Assert.Equal(world.Z, back.Z, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_through_a_screen_point_passes_through_what_is_drawn_there(bool orthographic)
    {
        var cam = MakeCamera(new Vector3(2f, 5f, 8f), Vector3.Zero, c => c.Orthographic = orthographic);
        var target = new Vector3(-1f, 0.5f, 1.5f);
        var screen = cam.WorldToScreenPoint(target);
        cam.ScreenPointToRay(new Vector2(screen.X, screen.Y), out var origin, out var direction);

        Assert.Equal(1f, direction.Length(), 0.0001f);
        // Length of the target offset along the ray. As the direction has unit length, origin +
        // direction * along is the ray's nearest point to the target, and it must lie within 0.001
        // of it.
        var along = Vector3.Dot(target - origin, direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(origin + direction * along, target) < 0.001f);
        Assert.True(Vector3.Dot(direction, cam.Transform.Forward) > 0f);
    }

    [Fact]
    public void A_viewport_places_the_view_in_its_part_of_the_screen()
    {
        // The rectangle is given in fractions of the screen as left, bottom, width and height, so
        // 0.75 of 1280 starts it at x = 960.
        var cam = MakeCamera(Vector3.Zero, -Vector3.UnitZ, c => c.Viewport = new ViewportRect(0.75f, 0.5f, 0.25f, 0.5f));
        var p = cam.WorldToScreenPoint(new Vector3(0f, 0f, -5f));
        Assert.Equal(1120f, p.X, 0.01f); // middle of 960..1280
        Assert.Equal(540f, p.Y, 0.01f);  // middle of 360..720
        Assert.True(cam.ViewportContains(new Vector2(p.X, p.Y)));
        Assert.False(cam.ViewportContains(new Vector2(100f, 100f)));
    }

    [Fact]
    public void A_camera_with_a_render_texture_projects_into_the_texture_and_follows_the_screen_size_otherwise()
    {
        var cam = MakeCamera(Vector3.Zero, -Vector3.UnitZ, c => c.TargetTexture = new RenderTexture(256, 128));
        var p = cam.WorldToScreenPoint(new Vector3(0f, 0f, -5f));
        // The centre is half of the 256 by 128 texture, so the screen size plays no part while a
        // texture is set.
        Assert.Equal((128f, 64f), (p.X, p.Y));

        cam.TargetTexture = null;
        Engine.Screen.SetSize(800, 600);
        // The screen is resized after the camera was made, so the aspect must follow the current
        // size and not the one at creation.
        Assert.Equal(800f / 600f, cam.Aspect, 0.0001f);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_the_tagged_one_is_main()
    {
        var world = RenderWorld.For(Engine);
        // The cameras are created out of depth order, so a list that merely kept creation order
        // would fail.
        var front = MakeCamera(Vector3.Zero, -Vector3.UnitZ, c => c.Depth = 5f);
        var back = MakeCamera(Vector3.Zero, -Vector3.UnitZ, c => c.Depth = -1f);
        var minimap = MakeCamera(Vector3.Zero, -Vector3.UnitZ, c => { c.Depth = -3f; c.TargetTexture = new RenderTexture(64, 64); });

        Assert.Equal([minimap, back, front], world.Cameras);
        // The minimap has the lowest depth but draws into a texture, so it is passed over as the
        // main camera.
        Assert.Same(back, Camera.Main); // first screen camera when none is tagged

        front.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(front, Camera.Main);

        back.Depth = 10f;
        // Changing the depth of a live camera must reorder the list: -3, 5, then 10.
        Assert.Equal([minimap, front, back], world.Cameras);
    }

    [Fact]
    public void Culling_masks_select_layers()
    {
        // Bit n of the mask stands for layer n, so 1 << 3 shows layer 3 and hides layer 0.
        var cam = MakeCamera(Vector3.Zero, -Vector3.UnitZ, c => c.CullingMask = 1 << 3);
        Assert.True(cam.Shows(3));
        Assert.False(cam.Shows(0));
    }
}
