/*
 * Checks a colour blinker, drag-driven and self-turning rotators, and a switch that shows or hides
 * an object. The blinker and the toggle are observed through the image colour and the active flag,
 * in part right after a call and with no frame between. The rotators get simulated pointer input
 * or exactly one physics step, so their angles can be predicted. Blinker and Yaw keep the setup
 * and the angle comparison in one place.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Foundation.UiHelpers;

public sealed class UiHelperTests : UiEngineTest
{
    private static readonly Color From = Color.Red;
    private static readonly Color To = Color.Blue;

    private ColorPingPongAnimation Blinker(Image image, float delay = 0.5f) =>
        image.SceneObject.AddComponent<ColorPingPongAnimation>(c => { c.graphic = image; c.from = From; c.to = To; c.delayBetweenChange = delay; });

    [Fact]
    public void The_blink_alternates_the_colours_every_delay_of_game_time()
    {
        var image = new SceneObject("Alert").AddComponent<Image>();
        image.Color = Color.White;
        Blinker(image);

        // Enabling starts the blink at once, with the second colour.
        Assert.Equal(To, image.Color);
        // Samples fall on either side of the changes due at 0.5 s and 1 s: second colour at 0.45
        // s, first at 0.55 s, second again at 1.05 s.
        Host.RunFor(0.45);
        Assert.Equal(To, image.Color);
        Host.RunFor(0.1);
        Assert.Equal(From, image.Color);
        Host.RunFor(0.5);
        Assert.Equal(To, image.Color);

        // Paused game time holds the colour.
        Time.TimeScale = 0f;
        Host.RunFor(2);
        Assert.Equal(To, image.Color);
    }

    [Fact]
    public void The_blink_returns_to_the_first_colour_when_disabled_mid_cycle_and_starts_again_when_enabled()
    {
        var image = new SceneObject("Alert").AddComponent<Image>();
        var blink = Blinker(image);
        Step();
        Assert.Equal(To, image.Color);

        // Disabling restores the first colour in the call itself, without waiting for a frame, so
        // an image cannot stay on the alert colour. The wait that follows spans two delays and
        // shows that the cycle has really stopped.
        blink.Enabled = false;
        Assert.Equal(From, image.Color);
        Host.RunFor(1.2);
        Assert.Equal(From, image.Color);

        blink.Enabled = true;
        Assert.Equal(To, image.Color);
    }

    [Fact]
    public void Dragging_one_rotator_input_turns_every_live_rotator_by_the_same_amount()
    {
        var canvas = MakeCanvas();
        var pad = Add<Image>(canvas, "Pad", new Vector2(400, 300));
        pad.SceneObject.AddComponent<RotatorInput>();
        // A speed of zero removes the rotators' own turning, leaving the drag as the only cause of
        // movement.
        var a = new SceneObject("RigA").AddComponent<RotatorScript>(r => r.Speed = 0f);
        var b = new SceneObject("RigB").AddComponent<RotatorScript>(r => r.Speed = 0f);
        var gone = new SceneObject("Gone").AddComponent<RotatorScript>(r => r.Speed = 0f);
        Step();
        // Destroyed before the drag, so the input must cope with a rotator that has left the
        // scene.
        HearthObject.DestroyImmediate(gone.SceneObject);

        var start = Center(pad);
        Press(start);
        MoveTo(start + new Vector2(10, 0));   // past the drag threshold: the first drag event moves 10 px right
        MoveTo(start + new Vector2(30, 40));  // then 20 px right

        // One pixel to the right turns by −1 degree, so 10 + 20 pixels give −30. The 40 pixels of
        // vertical movement have no effect.
        float expected = -30f;
        Assert.Equal(expected, Yaw(a), 2);
        Assert.Equal(expected, Yaw(b), 2);
        Release(start + new Vector2(30, 40));

        // Moving without a press turns nothing.
        MoveTo(start);
        Assert.Equal(expected, Yaw(a), 2);
    }

    [Fact]
    public void A_rotator_turns_about_its_own_up_axis_by_speed_times_the_physics_step()
    {
        var obj = new SceneObject("Orbit");
        // Tipped over, so its own up axis points along world +Z and differs from the world one.
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        obj.AddComponent<RotatorScript>(r => r.Speed = 45f);
        var before = obj.Transform.Rotation;

        Host.StepSeconds(0.02); // exactly one physics step
        // One step turns 45 · 0.02 = 0.9 degrees. The limit below is tight enough to notice it: no
        // turn at all would give a dot product of about 0.99997, which is under 0.99999.
        var turned = Quaternion.Normalize(before * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45f * 0.02f * MathF.PI / 180f));
        Assert.True(Quaternion.Dot(turned, obj.Transform.Rotation) > 0.99999f);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
    }

    [Fact]
    public void In_bounds_centre_mode_a_rotator_orbits_the_centre_of_its_collider_bounds()
    {
        var obj = new SceneObject("Rig");
        obj.Transform.Position = new Vector3(2, 0, 0);
        // The collider's offset of −2 cancels the object's position of 2, so the bounds are
        // centred on the world origin.
        obj.AddComponent<BoxCollider>(c => c.Center = new Vector3(-2, 0, 0));
        var rotator = obj.AddComponent<RotatorScript>(r => { r.BoundsCenterMode = true; r.Speed = 90f / 0.02f; });
        Assert.Equal(Vector3.Zero, rotator.center);

        Host.StepSeconds(0.02); // one step of 90 degrees about world up through the origin
        // A positive quarter turn about up carries (2, 0, 0) to (0, 0, −2). Turning in place would
        // have left the position unchanged.
        var p = obj.Transform.Position;
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-2f, p.Z, 3);
    }

    [Fact]
    public void The_image_toggle_shows_and_hides_its_object_and_reports_a_missing_one()
    {
        var prompt = new SceneObject("Prompt");
        var toggle = new SceneObject("Toggle").AddComponent<OpenImage>(o => o.useImage = prompt);
        toggle.UpdateImageState(false);
        Assert.False(prompt.ActiveSelf);
        toggle.UpdateImageState(true);
        Assert.True(prompt.ActiveSelf);

        // With no object assigned, the call must log an error instead of throwing.
        var empty = new SceneObject("Empty").AddComponent<OpenImage>();
        empty.UpdateImageState(true);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no image object"));
    }

    /// <summary>
    /// Maps the angle from 0–360 to −180–180 so that it can be compared with a signed turn: 330
    /// becomes −30, and 180 stays as it is. The var pattern always matches and only gives the value
    /// a name.
    /// </summary>
    private static float Yaw(RotatorScript r) => r.Transform.EulerAngles.Y is var y && y > 180 ? y - 360 : y;
}
