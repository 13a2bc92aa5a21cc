/*
 * Sets a torque or a spin on gravity-free bodies, or lands a sliding crate, and checks angular
 * velocity and rotation after a fixed number of 0.02 s steps.
 */
using System.Numerics;

namespace Hearth.Tests.Physics;

/// <summary>Turning bodies: torques, spin, angular drag and frozen axes; contacts never spin a body.</summary>
public class BodySpinTests : PhysicsTest
{
    private static float Yaw(Body b) => MathUtil.ToEulerDegrees(b.Transform.Rotation).Y;

    [Fact]
    public void A_torque_about_the_vertical_turns_the_body_and_drag_slows_it_down()
    {
        var body = Dynamic(Box("Cat", Vector3.Zero, new Vector3(0.3f, 0.3f, 0.6f)));
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.AddTorque(new Vector3(0f, 50f, 0f));
        Step(1);
        // 50 × 0.02 / 1 gives 1 radian per second: the torque is divided by the mass, and the
        // box's shape plays no part.
        AssertNear(1f, body.AngularVelocity.Y, 1e-4f, "50 N·m for one 0.02 s step on 1 kg");
        Step(49);
        // 50 steps at that rate make one radian, 57.3 degrees. A step is worth 1.15 degrees, so
        // the tolerance of 0.5 demands that the first step turns the body too.
        AssertNear(MathUtil.Rad2Deg * 1f * 1f, MathUtil.DeltaAngle(0f, Yaw(body)), 0.5f, "one radian after a second");

        body.AngularDrag = 2f;
        Step(100);
        // Drag 2 over 2 seconds leaves about e^-4, or 0.018, of the spin.
        Assert.True(body.AngularVelocity.Y is > 0f and < 0.05f);
    }

    [Theory]
    [InlineData(RotationFreeze.None, 1f, 1f)]
    [InlineData(RotationFreeze.X | RotationFreeze.Z, 0f, 1f)]
    [InlineData(RotationFreeze.All, 0f, 0f)]
    public void Frozen_axes_hold_no_spin(RotationFreeze freeze, float x, float y)
    {
        var body = Dynamic(Sphere("Ball", Vector3.Zero, 0.2f));
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.FreezeRotation = freeze;
        body.AngularVelocity = new Vector3(1f, 1f, 0f);
        Step(1);
        Assert.Equal(new Vector3(x, y, 0f), body.AngularVelocity);
    }

    [Fact]
    public void A_landing_body_does_not_start_to_spin()
    {
        Floor();
        var body = Dynamic(Box("Crate", new Vector3(0.3f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f)));
        body.Velocity = new Vector3(2f, 0f, 0f);
        Step(80);
        // Exact zero is required although the crate lands while sliding sideways.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }
}
