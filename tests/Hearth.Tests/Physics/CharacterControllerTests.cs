/*
 * Moves a capsule character against floors, walls, ledges, ramps, bodies and other characters, and
 * checks where it stops and which contacts it reports. Most tests let the character settle on the
 * floor first, then walk it at a fixed velocity for a number of steps and compare its end position
 * with one worked out from the obstacle's face, the radius and the skin width. A character moves
 * only when told to, so falling is a downward move like the others; the physics world is stepped
 * only where a body has to react.
 */
using System.Numerics;

namespace Hearth.Tests.Physics;

public class CharacterControllerTests : PhysicsTest
{
    [Fact]
    public void Falls_lands_and_reports_grounded_only_after_landing()
    {
        Floor();
        var cc = Character(new Vector3(0, 1, 0));
        // The feet go from 1 to 0.9, still clear of the floor. The 20 moves that follow add up to
        // 2, more than the height left, so the later ones press against the floor.
        var flags = cc.Move(new Vector3(0, -0.1f, 0));
        Assert.False(cc.IsGrounded);
        Assert.Equal(CollisionFlags.None, flags);
        for (int i = 0; i < 20; i++) cc.Move(new Vector3(0, -0.1f, 0));
        Assert.True(cc.IsGrounded);
        Assert.True((cc.Flags & CollisionFlags.Below) != 0);
        // Resting a skin width above the floor, never inside it.
        AssertNear(cc.SkinWidth, cc.Transform.Position.Y, 0.002f, "feet height");
        // A single upward move must clear the grounded state at once, with no step of the world in
        // between.
        cc.Move(new Vector3(0, 0.5f, 0));
        Assert.False(cc.IsGrounded);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void Slides_along_a_wall_at_an_angle_without_entering_it(float wallYaw)
    {
        Floor();
        // A wall whose face runs through the origin region at the given yaw.
        var rotation = MathUtil.YawRotation(wallYaw);
        var wallNormal = Vector3.Transform(Vector3.UnitZ, rotation);
        // The wall is 1 thick and centred 2.5 behind the origin along its normal, so its face lies
        // 2 away, whatever the yaw.
        Box("Wall", -wallNormal * 2.5f + new Vector3(0, 1, 0), new Vector3(40, 2, 1), rotation);
        var cc = Character(Vector3.Zero);
        Settle(cc);
        var path = new List<Vector3>();
        Walk(cc, new Vector3(0, 0, -3f), 100, path);   // straight at the wall along -Z

        float plane = -2f;                              // the wall face: points p with dot(p, n) = -2
        foreach (var p in path)
        {
            // The normal is horizontal, so the character's height drops out and the result is the
            // distance from its axis to the wall face.
            float clearance = Vector3.Dot(p, wallNormal) - plane;
            Assert.True(clearance >= cc.Radius + cc.SkinWidth * 0.5f, $"entered the wall: clearance {clearance} at {p}");
        }
        var end = path[^1];
        // Pressed against the wall, and carried along it by the tangential part of the push.
        AssertNear(cc.Radius + cc.SkinWidth, Vector3.Dot(end, wallNormal) - plane, 0.01f, "clearance");
        var along = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, wallNormal));
        float slid = MathF.Abs(Vector3.Dot(end, along));
        // Walking 6 units in 2 seconds at a wall turned by 30 degrees leaves 6 × sin 30° = 3 along
        // it, and more at 60. The limit of 1 leaves room for loss but fails a character that
        // sticks. The sign depends on the side it slides to, hence the absolute value.
        Assert.True(slid > 1.0f, $"slid only {slid} along the wall");
        Assert.True((cc.Flags & CollisionFlags.Below) != 0 || cc.IsGrounded);
    }

    [Fact]
    public void Walking_into_a_corner_stops_there_without_jitter()
    {
        Floor();
        Box("WallX", new Vector3(2.5f, 1, 0), new Vector3(1, 2, 10));
        Box("WallZ", new Vector3(0, 1, -2.5f), new Vector3(10, 2, 1));
        var cc = Character(Vector3.Zero);
        Settle(cc);
        var path = new List<Vector3>();
        // In 3 seconds this would cover 9 units in x and 3.6 in z, so the character meets the x
        // wall first, slides along it and is then held by both.
        Walk(cc, new Vector3(3f, 0, -1.2f), 150, path);
        var end = path[^1];
        float clearance = cc.Radius + cc.SkinWidth;
        AssertNear(2f - clearance, end.X, 0.01f, "x in corner");
        AssertNear(-2f + clearance, end.Z, 0.01f, "z in corner");
        // The character is still pushing into the corner during these last 20 steps, so any
        // bouncing between the two walls would show here.
        for (int i = path.Count - 20; i < path.Count; i++)
            Assert.True((path[i] - end).Length() < 1e-3f, $"moved at {i}: {path[i]} vs {end}");
        Assert.True((cc.Move(new Vector3(3f, 0, -1.2f) * Dt) & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.5f, false)]
    public void Steps_up_low_ledges_and_stops_at_high_ones(float height, bool climbs)
    {
        Floor();
        Box("Step", new Vector3(3, height / 2f, 0), new Vector3(2, height, 4));
        var cc = Character(Vector3.Zero);
        Settle(cc);
        // 90 steps at 2 units per second cover 3.6 units. The step spans x = 2 to 4, so a
        // character that climbs is still on top at the end.
        Walk(cc, new Vector3(2f, 0, 0), 90);
        var end = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(end.X > 2.5f, $"did not get onto the step: {end}");
            AssertNear(height + cc.SkinWidth, end.Y, 0.01f, "standing height");
            Assert.True(cc.IsGrounded);
        }
        else
        {
            AssertNear(2f - cc.Radius - cc.SkinWidth, end.X, 0.01f, "stopped before the step");
            AssertNear(cc.SkinWidth, end.Y, 0.01f, "still on the floor");
            Assert.True((cc.Move(new Vector3(2f * Dt, 0, 0)) & CollisionFlags.Sides) != 0);
        }
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.45f, false)]
    [InlineData(0.6f, false)]
    public void With_its_origin_in_the_middle_of_the_capsule_it_still_steps_only_up_to_the_step_offset(float height, bool climbs)
    {
        // A ledge too high must not be climbed by hooking the rounded bottom onto its edge, wherever the object's
        // origin sits: the step offset counts from the bottom of the capsule.
        Floor();
        Box("Step", new Vector3(3, height / 2f, 0), new Vector3(2, height, 4));
        var obj = new SceneObject("Character");
        // Here the origin is the middle of a capsule 1.2 high, so its bottom is 0.6 below, and the
        // extra 0.02 starts it just clear of the floor. The other tests use a character whose
        // origin is at its feet.
        obj.Transform.Position = new Vector3(0, 0.6f + 0.02f, 0);
        var cc = obj.AddComponent<CharacterController>(c => { c.Radius = 0.3f; c.Height = 1.2f; });
        Settle(cc);
        Walk(cc, new Vector3(2f, 0, 0), 90);
        float feet = cc.Transform.Position.Y - 0.6f;
        if (climbs) AssertNear(height + cc.SkinWidth, feet, 0.01f, "standing on the step");
        else AssertNear(cc.SkinWidth, feet, 0.01f, "still on the floor");
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void Climbs_gentle_slopes_but_not_steep_ones(float angle, bool climbs)
    {
        Floor();
        // A ramp rising along +X, its lower edge buried in the floor at x = 1.
        float length = 6f;
        float rad = angle * MathUtil.Deg2Rad;
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rad);
        // Places the ramp so that the lower edge of its top face lies at x = 1, y = 0. The first
        // part is the middle of that face; the second goes down half the thickness along the
        // ramp's own normal. At 25 degrees the middle is (3.72, 1.27) and the box centre (3.83,
        // 1.04).
        var centre = new Vector3(1 + MathF.Cos(rad) * length / 2f, MathF.Sin(rad) * length / 2f, 0)
                   - Vector3.Transform(new Vector3(0, 0.25f, 0), rot);
        Box("Ramp", centre, new Vector3(length, 0.5f, 4), rot);
        var cc = Character(Vector3.Zero);
        Settle(cc);
        Walk(cc, new Vector3(2f, 0, 0), 100);
        var end = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(end.Y > 1.0f, $"did not climb: {end}");
            // Standing on the ramp surface: feet near the ramp height at that x.
            float surface = (end.X - 1f) * MathF.Tan(rad);
            // A round bottom touches a slope with its side and not its lowest point, so the feet
            // rest a little above the surface; the upper bound allows for that.
            Assert.True(end.Y > surface - 0.05f && end.Y < surface + cc.Radius, $"not on the surface: {end}, surface {surface}");
        }
        else
        {
            // Unhindered, 2 seconds of walking would reach x = 4. Small values are allowed because
            // the round bottom may ride a little way up the ramp's foot.
            Assert.True(end.Y < 0.35f, $"climbed a slope too steep: {end}");
            Assert.True(end.X < 1.6f, $"went into the slope: {end}");
        }
    }

    private sealed class HitLog : Behaviour
    {
        public readonly List<ControllerHit> Hits = new();
        protected override void OnControllerHit(in ControllerHit hit) => Hits.Add(hit);
    }

    [Fact]
    public void Landing_straight_down_on_a_body_reports_an_exact_downward_move_and_the_body()
    {
        Floor();
        var crate = Box("Crate", new Vector3(0, 0.25f, 0), new Vector3(1, 0.5f, 1));
        var body = Dynamic(crate);
        var cc = Character(new Vector3(0, 0.6f, 0));
        var log = cc.SceneObject.AddComponent<HitLog>();
        // The crate's top is at 0.5, so the move of 0.2 from 0.6 is cut short after about 0.1. The
        // world is not stepped, so the hit comes from the move alone.
        cc.Move(new Vector3(0, -0.2f, 0));
        Assert.Single(log.Hits);
        var hit = log.Hits[0];
        Assert.Same(body, hit.Body);
        // The direction has to be exactly -1 after being reduced to unit length; a rounded
        // -0.9999999 would fail.
        Assert.Equal(new Vector3(0, -1, 0), hit.MoveDirection);
        Assert.True(hit.MoveDirection.Y <= -1f);
        AssertNear(1f, hit.Normal.Y, 1e-3f, "normal");
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void Pushes_a_dynamic_body_it_walks_into_but_not_a_kinematic_one()
    {
        Floor();
        var loose = Box("Loose", new Vector3(1.5f, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var looseBody = Dynamic(loose);
        var fixedBox = Box("Fixed", new Vector3(-1.5f, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var fixedBody = fixedBox.AddComponent<Body>(b => b.IsKinematic = true);
        var cc = Character(Vector3.Zero);
        cc.PushSpeed = 2f;
        Settle(cc);
        for (int i = 0; i < 40; i++)
        {
            // Each pass walks sideways, presses down to stay on the floor, and then steps the
            // world, since a pushed body changes place only in a step.
            cc.Move(new Vector3(2f * Dt, 0, 0));
            cc.Move(new Vector3(0, -2f * Dt, 0));
            Step(1);
        }
        Assert.True(loose.Transform.Position.X > 2f, $"loose box not pushed: {loose.Transform.Position}");
        for (int i = 0; i < 60; i++)
        {
            cc.Move(new Vector3(-2f * Dt, 0, 0));
            cc.Move(new Vector3(0, -2f * Dt, 0));
            Step(1);
        }
        Assert.Equal(new Vector3(-1.5f, 0.25f, 0), fixedBox.Transform.Position);
        // The fixed box's near face is at x = -1.25, and the character's axis must stay a radius
        // to the right of it, with 0.01 of slack.
        Assert.True(cc.Transform.Position.X > -1.5f + 0.25f + cc.Radius - 0.01f);
        Assert.Equal(Vector3.Zero, fixedBody.Velocity);
        Assert.False(looseBody.IsKinematic);
    }

    [Fact]
    public void Another_character_is_an_obstacle_and_triggers_are_not()
    {
        Floor();
        Box("Zone", new Vector3(1, 0.5f, 0), new Vector3(0.5f, 1, 4), trigger: true);
        var other = Character(new Vector3(3, 0, 0));
        var cc = Character(Vector3.Zero);
        Settle(cc);
        Settle(other);
        Walk(cc, new Vector3(3f, 0, 0), 60);
        // The walk could cover 3.6 units, so only the other character can stop it, two radii and
        // one skin width before x = 3. The zone spans x = 0.75 to 1.25 right across the way, so
        // getting this far shows that the trigger let the character through.
        AssertNear(3f - 2 * cc.Radius - cc.SkinWidth, cc.Transform.Position.X, 0.02f, "stopped at the other character");
    }
}
