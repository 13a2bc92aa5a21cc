/*
 * Tests a hinge that hangs from a moving anchor, calling its Step directly with a fixed time step
 * instead of running engine frames. Hang builds the anchor and the body; each test then disturbs
 * the hinge by an impulse, by moving the anchor or both, and checks the angle.
 */
using System.Numerics;
using Hearth.Tests.UI;

namespace Hearth.Tests.Physics;

public sealed class Hinge2DTests : UiTest
{
    /// <summary>
    /// No limit range is set here, so the ±45 degrees tested below are the hinge's own default.
    /// </summary>
    private static (Hinge2D Hinge, Transform Anchor) Hang(float drag, bool limits = true)
    {
        var anchor = new SceneObject("Strip").Transform;
        var body = SceneObject.Create("Frame", anchor);
        var hinge = body.AddComponent<Hinge2D>(h =>
        {
            h.Anchor = anchor;
            h.AngularDrag = drag;
            h.UseLimits = limits;
            h.Gravity = 2000f;
            h.Length = 150f;
        });
        return (hinge, anchor);
    }

    [Theory]
    [InlineData(0f, 5000f)]
    [InlineData(0f, -5000f)]
    [InlineData(60f, 90000f)]
    [InlineData(100f, -90000f)]
    public void A_limited_hinge_stays_within_45_degrees_however_hard_it_is_pushed(float drag, float push)
    {
        var (hinge, anchor) = Hang(drag);
        hinge.AddAngularImpulse(push);
        for (int i = 0; i < 200; i++)
        {
            // The strip jerks sideways as a fast scroll would.
            anchor.Position = new Vector3(i % 2 == 0 ? 400f : -400f, 0, 0);
            hinge.Step(0.02f);
            Assert.InRange(hinge.Angle, -45f, 45f);
            var q = hinge.Transform.LocalRotation;
            // For a turn about Z, q.Z and q.W are the sine and cosine of half the angle, so this
            // reads the angle back from the transform itself.
            Assert.InRange(2f * MathF.Atan2(q.Z, q.W) * MathUtil.Rad2Deg, -45.01f, 45.01f);
        }
    }

    [Fact]
    public void A_push_swings_the_body_which_drag_brings_back_to_rest_hanging_straight()
    {
        var (hinge, _) = Hang(drag: 3f);
        hinge.AddAngularImpulse(120f);
        hinge.Step(0.02f);
        Assert.True(hinge.Angle > 0f);
        for (int i = 0; i < 1000; i++) hinge.Step(0.02f);
        Assert.InRange(hinge.Angle, -0.05f, 0.05f);
    }

    [Fact]
    public void The_strip_moving_right_swings_the_body_back_to_the_left()
    {
        var (hinge, anchor) = Hang(drag: 1f, limits: false);
        // One step with the strip at rest comes first, so the move that follows is the only
        // disturbance.
        hinge.Step(0.02f);
        anchor.Position = new Vector3(20f, 0, 0);
        hinge.Step(0.02f);
        Assert.True(hinge.Angle < 0f, $"angle {hinge.Angle}");
    }
}
