/*
 * Checks how UI adapts to the screen: choosing a canvas reference resolution, following the safe
 * area, cancelling the canvas scale and switching an aspect lock. Tests that need a frame build a
 * canvas and the component under test, call Step so the component can act, and then read the
 * result. SetScreen keeps the engine's screen and the UI system at one size, and MakeCanvas
 * supplies a canvas with its scaler. Picking among equal aspects and clamping a reported safe area
 * are checked by direct calls, without a frame.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

namespace WhiskerHouse.Tests.Foundation.UiBehaviours;

/// <summary>Reference resolution by aspect, safe area, undoing a canvas scale and aspect switching, at several screens.</summary>
public class ScreenFittingTests : EngineTest
{
    /// <summary>
    /// The aspects are about 1.78, 2.17 and 1.33, far enough apart that each screen in the theory
    /// below has one clear nearest entry.
    /// </summary>
    private static readonly Vector2[] References = [new(1920, 1080), new(2340, 1080), new(1024, 768)];

    /// <summary>
    /// Sets both holders of the screen size. Changing only one would let the safe area and the
    /// canvas layout work from different sizes.
    /// </summary>
    private void SetScreen(int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        UiSystem.Of(Engine).SetScreenSize(width, height);
    }

    private static Canvas MakeCanvas(string name = "Canvas")
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>
    /// The match is by aspect, not by pixel count: 2400 × 1080 is about 2.22, so it takes 2340 ×
    /// 1080 (2.17), and 1280 × 720 takes 1920 × 1080 because both are 1.78. Two canvases are listed
    /// to show that the choice reaches the whole list.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 2340, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(800, 600, 1024, 768)]
    public void The_canvases_take_the_reference_resolution_nearest_the_screen_aspect(int width, int height, int refWidth, int refHeight)
    {
        SetScreen(width, height);
        var first = MakeCanvas("First").GetComponent<CanvasScaler>()!;
        var second = MakeCanvas("Second").GetComponent<CanvasScaler>()!;
        new SceneObject("Scaler").AddComponent<CustomCanvasScaler>(s =>
        {
            s.canvases = [first, second];
            s.referenceResolutions = References;
        });
        Step();

        Assert.Equal(new Vector2(refWidth, refHeight), first.ReferenceResolution);
        Assert.Equal(new Vector2(refWidth, refHeight), second.ReferenceResolution);
        // The canvas now spans the reference resolution, scaled to the screen.
        Assert.Equal(first.ComputeScale(width, height), first.GetComponent<Canvas>()!.ScaleFactor, 0.001f);
    }

    [Fact]
    public void Entries_of_equal_aspect_keep_the_first()
    {
        // Both entries are 16:9 like the screen, so their distance is zero. The first wins even
        // though the second matches the screen size exactly.
        Assert.Equal(new Vector2(1280, 720), CustomCanvasScaler.Pick(1920, 1080, [new(1280, 720), new(1920, 1080)]));
    }

    [Fact]
    public void Canvas_scalers_without_reference_resolutions_are_left_alone_with_an_error()
    {
        var scaler = MakeCanvas().GetComponent<CanvasScaler>()!;
        new SceneObject("Scaler").AddComponent<CustomCanvasScaler>(s => s.canvases = [scaler]);
        Step();

        // The scaler still has the resolution it was created with, since MakeCanvas sets none.
        Assert.Equal(new Vector2(1920, 1080), scaler.ReferenceResolution);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no reference resolutions"));
    }

    /// <summary>
    /// Anchors are fractions of the screen. For 2400 × 1080 with the area (120, 0, 2160, 1040), the
    /// lower anchor is (120 / 2400, 0) = (0.05, 0) and the upper one is (2280 / 2400, 1040 / 1080),
    /// about (0.95, 0.963).
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 120, 0, 2160, 1040)]
    [InlineData(1080, 2400, 0, 90, 1080, 2220)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void The_safe_area_becomes_the_anchors_and_the_rectangle_covers_exactly_it(int width, int height, int x, int y, int w, int h)
    {
        SetScreen(width, height);
        Engine.Screen.SetSafeArea((x, y, w, h));
        var canvas = MakeCanvas();
        // One canvas unit must equal one pixel here, so that the rectangle can be compared with
        // the safe area in pixels.
        canvas.GetComponent<CanvasScaler>()!.Mode = CanvasScaleMode.ConstantPixelSize;
        SafeArea area = null!;
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("Safe", canvas.Transform);
            obj.AddComponent<UiRect>().Stretch();
            area = obj.AddComponent<SafeArea>();
        });
        Step();

        var rect = area.GetComponent<UiRect>()!;
        Assert.Equal(new Vector2((float)x / width, (float)y / height), rect.AnchorMin);
        Assert.Equal(new Vector2((float)(x + w) / width, (float)(y + h) / height), rect.AnchorMax);
        var r = rect.ScreenRect;
        // The fractions do not multiply back to exact pixels in floating point, so the edges are
        // rounded before comparing.
        Assert.Equal((x, y, w, h), ((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height)));
    }

    [Fact]
    public void A_reported_safe_area_is_kept_inside_the_screen()
    {
        // Clamping works on the edges, not on the size alone: x runs from −50 to 1950 and is cut
        // to 0–1000, while y runs from 10 to 610 and is cut to 10–500, which leaves a height of
        // 490.
        SetScreen(1000, 500);
        Engine.Screen.SetSafeArea((-50, 10, 2000, 600));
        Assert.Equal((0f, 10f, 1000f, 490f), Engine.Screen.SafeArea);
        // Null withdraws the reported area, and the whole screen counts as safe again.
        Engine.Screen.SetSafeArea(null);
        Assert.Equal((0f, 0f, 1000f, 500f), Engine.Screen.SafeArea);
    }

    /// <summary>
    /// Against the scaler's 1920 × 1080 reference, a 3840 × 2160 screen scales the canvas by 2, so
    /// the target needs 1 / 2 = 0.5 to keep its own size. At 960 × 540 the scale is 0.5 and the
    /// target needs 2.
    /// </summary>
    [Theory]
    [InlineData(3840, 2160, 0.5f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 540, 2f)]
    public void Unscaling_undoes_the_canvas_scale(int width, int height, float expected)
    {
        SetScreen(width, height);
        var canvas = MakeCanvas();
        var target = SceneObject.Create("Badge", canvas.Transform);
        target.AddComponent<UiRect>();
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("Unscaler", canvas.Transform);
            obj.AddComponent<UiRect>();
            obj.AddComponent<UnscaleInCanvas>(u =>
            {
                u.defaultScale = Vector3.One;
                u.objectToUnscale = target;
            });
        });
        Step();

        // The canvas's transform carries its scale on x and y; depth is not scaled.
        Assert.Equal(new Vector3(expected, expected, 1f), target.Transform.LocalScale);
    }

    [Fact]
    public void A_widget_keeps_its_proportions_from_the_height_on_a_landscape_screen_only()
    {
        SetScreen(1920, 1080);
        var canvas = MakeCanvas();
        var widget = SceneObject.Create("Art", canvas.Transform).AddComponent<SpriteWidget>();
        widget.Rect.SetSize(200, 100);
        new SceneObject("Smart").AddComponent<SmartBasedOn>(s => s.targetWidget = widget);
        Step();

        // With the height as the base, the width follows the 200 : 100 proportions, so a height of
        // 300 gives a width of 600.
        Assert.Equal(AspectRatioSource.BasedOnHeight, widget.KeepAspectRatio);
        widget.Height = 300;
        Step();
        Assert.Equal(600, widget.Width);

        SetScreen(1080, 1920);
        Step();
        // In portrait the lock is released. The width stays at 600 when the height drops to 100; a
        // lock still in force would have made it 200.
        Assert.Equal(AspectRatioSource.Free, widget.KeepAspectRatio);
        widget.Height = 100;
        Step();
        Assert.Equal(600, widget.Width);
    }
}
