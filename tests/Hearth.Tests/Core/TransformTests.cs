/*
 * Checks world poses under a parent, Euler angle conversion and the direction an object faces.
 * Vectors are compared by distance, since rotations leave small rounding errors.
 */
using System.Numerics;

namespace Hearth.Tests.Core;

public class TransformTests : EngineTest
{
    [Fact]
    public void Child_follows_parent_and_keeps_world_pose_when_reparented()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathUtil.YawRotation(90);
        var child = new SceneObject("Child");
        // Two units along -Z from the parent in world space. The parent's later move by (-10, 5,
        // 0) must carry the child to (0, 5, -2).
        child.Transform.Position = new Vector3(10, 0, -2);

        child.Transform.SetParent(parent.Transform, keepWorld: true);
        AssertNear(new Vector3(10, 0, -2), child.Transform.Position);

        parent.Transform.Position = new Vector3(0, 5, 0);
        AssertNear(new Vector3(0, 5, -2), child.Transform.Position);
        Assert.Equal(0, child.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 135, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, 250, 10)]
    [InlineData(350, 90, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(x, y, z);
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        // Rotations are compared, not angles, because different angles can describe the same
        // rotation. A quaternion and its negative are also the same rotation, hence the absolute
        // value of the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{x},{y},{z} came back as {MathUtil.ToEulerDegrees(q)}");
    }

    [Fact]
    public void Forward_is_minus_z_and_look_rotation_points_forward_at_target()
    {
        var obj = new SceneObject("Looker");
        AssertNear(-Vector3.UnitZ, obj.Transform.Forward);
        // From the origin, this target lies along +X.
        obj.Transform.LookAt(new Vector3(5, 0, 0));
        AssertNear(Vector3.UnitX, obj.Transform.Forward);
        AssertNear(Vector3.UnitY, obj.Transform.Up);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
