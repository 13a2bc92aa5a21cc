using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.UI;
using RadarComponents;

namespace WhiskerHouse.Tests.Gameplay.Radar;

/// <summary>Where each view puts its markers: minimap blips, compass marks, screen-edge pins and the circle's pointers.</summary>
public sealed class RadarViewTests : RadarTest
{
    // A 200 x 200 map with the defaults: range 10, the player in the middle, markers 10 wide.
    [Theory]
    [InlineData(0f, 0f, -10f, 0f, false, 100f, 0f)]     // straight ahead at the range: top edge at 0
    [InlineData(0f, 0f, 5f, 0f, false, 100f, 150f)]     // behind
    [InlineData(5f, 0f, 0f, 0f, false, 150f, 100f)]     // to the right
    [InlineData(10f, 0f, 0f, 0f, false, 190f, 100f)]    // right at the range: the whole marker stays inside
    [InlineData(0f, 0f, -30f, 0f, false, 100f, 0f)]     // far ahead: held at the top
    [InlineData(-30f, 0f, 30f, 0f, false, 0f, 190f)]    // far behind on the left: held in the corner
    [InlineData(5f, 3f, 0f, -90f, false, 100f, 50f)]    // the player faces east: east is up, height ignored
    [InlineData(0f, 0f, -30f, 0f, true, 100f, 0f)]      // circle mode: on the inscribed circle
    [InlineData(30f, 0f, -30f, 0f, true, 170.71f, 29.29f)]
    public void Minimap_blips(float x, float y, float z, float playerYaw, bool circle, float left, float top)
    {
        Player.Transform.Rotation = MathUtil.YawRotation(playerYaw);
        var radar = Minimap(new Vector2(200, 200), circle: circle);
        AddTarget(new Vector3(x, y, z));
        Step(3);
        var blip = Marker<MiniMapTargetView>(radar);
        var at = TopLeft(blip);
        Assert.Equal(left, at.X, 0.05f);
        Assert.Equal(top, at.Y, 0.05f);
        Assert.Equal(new Vector2(10, 10), blip.rectPositionView!.SizeDelta);
    }

    [Fact]
    public void The_blip_follows_the_player_turning_and_hides_out_of_range_when_fading_out()
    {
        var radar = Minimap(new Vector2(200, 200), fadeOut: true);
        AddTarget(new Vector3(0, 0, -5));
        Step(3);
        var blip = Marker<MiniMapTargetView>(radar);
        Assert.Equal(new Vector2(100, 50), TopLeft(blip));
        // Turning left (counter-clockwise from above) puts a northern target to the player's right.
        Player.Transform.Rotation = MathUtil.YawRotation(90f);
        Step();
        Assert.Equal(150f, TopLeft(blip).X, 0.01f);
        Assert.Equal(100f, TopLeft(blip).Y, 0.01f);
        Assert.True(blip.imageTargetView!.Enabled);
        Player.Transform.Position = new Vector3(0, 0, 6);
        Step();
        Assert.False(blip.imageTargetView.Enabled);
        Assert.Equal(190f, TopLeft(blip).X, 0.01f);
    }

    [Fact]
    public void A_minimap_whose_marker_root_has_no_background_image_says_so_and_places_nothing()
    {
        var root = SceneObject.Create("BareMap", Canvas.Transform).AddComponent<UiRect>();
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero, new Vector2(0.5f, 0.5f));
        root.SceneObject.AddComponent<ContainerTargetsView>(c =>
        {
            c.templateView = PlainMinimapMarker();
            c.spawnRoot = root.Transform;
        });
        var radar = root.SceneObject.AddComponent<MiniMapRadar>();
        AddTarget(new Vector3(0, 0, -5));
        Step(3);

        Assert.Equal(Vector2.Zero, TopLeft(Marker<MiniMapTargetView>(radar)));
        Assert.Single(LogSink.Errors, e => e.Message.Contains("no background image", StringComparison.Ordinal));
    }

    // The compass strip is 760 wide on a 1920 screen: its ends are 380 pixels either side of the centre.
    [Theory]
    [InlineData(0f, -10f, 0f, 1f)]        // at the screen's centre: the strip's centre, full colour
    [InlineData(0f, 10f, -380f, 0.3f)]    // behind the camera: the left end, faded
    [InlineData(-100f, -10f, -380f, 0.3f)] // far off to the left: held at the left end
    [InlineData(100f, -10f, 380f, 0.3f)]   // far off to the right
    public void Compass_marks(float x, float z, float offset, float alpha)
    {
        var compass = RadarViews.Compass(Canvas, new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(760, 44));
        AddTarget(new Vector3(x, 1f, z));
        Step(3);
        var mark = Marker<HorizontalTargetView>(compass);
        Assert.Equal(offset, mark.iconTarget!.Rect.AnchoredPosition.X, 0.5f);
        Assert.Equal(alpha, mark.iconTarget.Color.A, 0.01f);
        Assert.Equal(alpha, mark.GetComponentInChildren<UiText>()!.Color.A, 0.01f);
    }

    [Fact]
    public void The_compass_strip_scrolls_one_width_per_turn()
    {
        var compass = RadarViews.Compass(Canvas, new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(760, 44));
        var strip = compass.GetComponent<RawImage>()!;
        Player.Transform.Rotation = MathUtil.YawRotation(-90f);
        Step(2);
        Assert.Equal(0.25f, strip.UvRect.X, 0.001f);
    }

    // The screen's root is the whole 1920 x 1080 canvas; the icon is 56 wide, so a pin sits 28 inside the border.
    [Theory]
    [InlineData(0f, -10f, false, false, 0f, 0f)]           // on screen: hidden
    [InlineData(-60f, -10f, false, true, -932f, 0f)]      // far to the left: pinned to the left border
    [InlineData(0f, 10f, false, true, 0f, -512f)]         // behind: mirrored below the screen, pinned to the bottom
    [InlineData(0f, 10f, true, true, 0f, -640f)]          // behind with fading out: parked 100 below the screen
    public void Screen_edge_pins(float x, float z, bool fadeOut, bool shown, float px, float py)
    {
        var root = SceneObject.Create("ScreenRoot", Canvas.Transform).AddComponent<UiRect>();
        root.Stretch();
        root.SceneObject.AddComponent<ContainerTargetsView>(c => { c.templateView = RadarMarkers.Screen(); c.spawnRoot = root.Transform; });
        var radar = root.SceneObject.AddComponent<HudRadar>(r => r.targetsFadeOut = fadeOut);
        AddTarget(new Vector3(x, 1f, z));
        Step(3);
        var pin = Marker<HudTargetView>(radar);
        var icon = pin.iconTarget!;
        if (!fadeOut) Assert.Equal(shown, icon.SceneObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(px, icon.Rect.AnchoredPosition.X, 0.5f);
            Assert.Equal(py, icon.Rect.AnchoredPosition.Y, 0.5f);
        }
    }

    [Fact]
    public void Screen_pins_place_in_canvas_units_at_any_window_size()
    {
        MakeCanvas(960, 540);
        var root = SceneObject.Create("ScreenRoot", Canvas.Transform).AddComponent<UiRect>();
        root.Stretch();
        root.SceneObject.AddComponent<ContainerTargetsView>(c => { c.templateView = RadarMarkers.Screen(); c.spawnRoot = root.Transform; });
        var radar = root.SceneObject.AddComponent<HudRadar>();
        AddTarget(new Vector3(-60f, 1f, -10f));
        Step(3);
        Ui.EnsureLayout();
        Step();
        // Half-size window, same canvas: the pin still sits 28 canvas units inside the left border.
        Assert.Equal(-932f, Marker<HudTargetView>(radar).iconTarget!.Rect.AnchoredPosition.X, 0.5f);
    }

    [Theory]
    [InlineData(0f, -5f, 0f, 0f)]     // ahead: straight up
    [InlineData(5f, 0f, 0f, -90f)]    // to the right: clockwise
    [InlineData(5f, 0f, 90f, 180f)]   // the player turned left: the target is behind
    public void Circle_pointers(float x, float z, float playerYaw, float screenTurn)
    {
        Player.Transform.Rotation = MathUtil.YawRotation(playerYaw);
        var dial = Add<Image>(Canvas, "Dial", new Vector2(200, 200));
        dial.SceneObject.AddComponent<ContainerTargetsView>(c =>
        {
            c.templateView = new TargetViewTemplate("Pointer", RadarMarks.Minimap, () =>
            {
                var obj = new SceneObject("Pointer");
                obj.AddComponent<Image>();
                obj.AddComponent<CircleTargetView>(v => v.idIconTarget = RadarMarks.Minimap);
                return obj;
            });
            c.spawnRoot = dial.Transform;
        });
        var radar = dial.SceneObject.AddComponent<CircleRadar>();
        AddTarget(new Vector3(x, 0f, z));
        Step(3);
        Ui.EnsureLayout();
        var pointer = Marker<CircleTargetView>(radar);
        Assert.Equal(0f, MathUtil.DeltaAngle(screenTurn, pointer.GetComponent<UiRect>()!.ScreenRotation), 0.1f);
        Assert.Equal("t", pointer.lookingObject!.Name);
    }

    [Fact]
    public void The_map_rotator_turns_by_the_camera_against_the_player()
    {
        var view = new SceneObject("MapView");
        view.AddComponent<MiniMapTargetViewRotator>(r => r.view = view);
        // The camera turns 30 degrees to the right of the player: the map turns 30 the other way (counter-clockwise).
        CameraObject.Transform.Rotation = MathUtil.YawRotation(-30f);
        Step(3);
        Assert.Equal(30f, MathUtil.DeltaAngle(0f, MathUtil.ToEulerDegrees(view.Transform.LocalRotation).Z), 0.1f);
    }

    [Theory]
    [InlineData(0.4f, "0m")]
    [InlineData(12.6f, "13m")]
    [InlineData(12.5f, "13m")]
    [InlineData(1234.4f, "1234m")]
    public void Distance_labels_read_the_same_in_any_culture(float distance, string label)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "ru-RU", "de-DE", "ar-SA" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(label, DistanceViewTarget.Label(distance));
            }
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Only_the_dogs_mark_turns_and_is_drawn_above_the_others()
    {
        var radar = Minimap(new Vector2(200, 200), template: RadarMarkers.Minimap());
        var dog = AddTarget(new Vector3(0, 0, -5), "dog");
        dog.SceneObject.AddComponent<DogController>();
        dog.Transform.Rotation = MathUtil.YawRotation(-90f); // the dog heads east
        var giver = AddTarget(new Vector3(0, 0, 5), "giver");
        giver.Transform.Rotation = MathUtil.YawRotation(-90f);
        Step(3);
        var marks = Container(radar).Targets;
        var dogMark = marks.First(m => ReferenceEquals(m.CurrentTarget, dog));
        var giverMark = marks.First(m => ReferenceEquals(m.CurrentTarget, giver));
        Assert.Equal(-90f, MathUtil.DeltaAngle(0f, MathUtil.ToEulerDegrees(dogMark.iconTarget!.Transform.LocalRotation).Z), 0.1f);
        Assert.Equal(Quaternion.Identity, giverMark.iconTarget!.Transform.LocalRotation);
        Assert.Equal(dogMark.Transform.Parent!.ChildCount - 1, dogMark.Transform.SiblingIndex);
    }
}
