/*
 * Tests a short camera nod that rolls to one side, then to the other, and ends where it began. A
 * test adds the rotator, calls Rotate and steps the engine while the component's enable flag is
 * set, reading Rolled along the way.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Player;

public class CameraRotatorTests : EngineTest
{
    private static float RollDegrees(Transform t)
    {
        // A roll by r about Z takes the up vector to (-sin r, cos r), so negating X gives back r
        // with its sign.
        var up = Vector3.Transform(Vector3.UnitY, t.LocalRotation);
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)] // a camera looking down: the nod still rolls about its own forward axis and ends level
    public void A_nod_rolls_to_minus_and_plus_the_angle_then_ends_level_and_stops(float pitch)
    {
        Host.FrameSeconds = 0.02;
        var obj = new SceneObject("Camera");
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        var start = obj.Transform.LocalRotation;
        var nod = obj.AddComponent<CameraRotator>(n => { n.Speed = 50f; n.Angle = 4f; });
        Step();
        Assert.False(nod.enable);

        nod.Rotate();
        var seen = new List<float>();
        // The limit of 40 frames ends the loop even if the nod never finishes; the check of enable
        // after it then fails.
        for (int i = 0; i < 40 && nod.enable; i++)
        {
            Step();
            seen.Add(nod.Rolled);
        }

        Assert.False(nod.enable);
        Assert.Equal(4, nod.mode);
        Assert.Equal(-4f, seen.Min(), 3);
        Assert.Equal(4f, seen.Max(), 3);
        Assert.True(seen.IndexOf(seen.Min()) < seen.IndexOf(seen.Max()), "first one side, then the other");
        Assert.Equal(0f, nod.Rolled, 3);
        // Compared with the starting rotation and not with identity, so the 35 degree tilt must
        // survive the nod.
        Assert.True(Quaternion.Dot(start, obj.Transform.LocalRotation) > 0.99999f, "level again");
        if (pitch == 0f) Assert.Equal(0f, RollDegrees(obj.Transform), 2);
    }

    [Fact]
    public void A_nod_started_again_midway_still_ends_level()
    {
        Host.FrameSeconds = 0.02;
        var nod = new SceneObject("Camera").AddComponent<CameraRotator>(n => { n.Speed = 50f; n.Angle = 4f; });
        nod.Rotate();
        Step(12); // on its way back from +4
        // Restarts while the camera is tilted: that pose must not become the new level, so Rolled
        // still has to end at 0.
        nod.Rotate();
        Step(60);
        Assert.False(nod.enable);
        Assert.Equal(0f, nod.Rolled, 3);
    }
}
