/*
 * Tests the cat's walking, turning, falling, jumping and pushing in the flat scene of CatTest.
 * Each test spawns a cat, plays keyboard or gamepad input and steps the engine, where one frame is
 * one physics step of 0.02 s. Results are read from the cat's transform, its movement and
 * gravityVector3, or the velocity of a body made by Prop. Expected distances come from
 * movementSpeed, so they follow a change of that speed.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Player;

public sealed class PlayerCatMovementTests : CatTest
{
    [Theory]
    [InlineData(0f, 1f, 0f, -1f)]      // w: along the camera's forward (-Z)
    [InlineData(1f, 0f, 1f, 0f)]       // d: to the camera's right
    [InlineData(0.5f, 0f, 1f, 0f)]     // half a stick still walks at full speed
    [InlineData(-1f, -1f, -0.7071f, 0.7071f)]
    public void Walks_at_full_speed_relative_to_the_camera_on_each_physics_step(float x, float y, float dirX, float dirZ)
    {
        var cat = SpawnCat();
        var start = cat.Transform.Position;
        // In this raw string the doubled braces insert values and the single ones are plain JSON.
        Play($$"""{"set": "<Gamepad>/leftStick", "value": [{{x}}, {{y}}]}""", 10);
        var moved = cat.Transform.Position - start;
        // 10 steps of 0.02 s at the walking speed, along the direction.
        float distance = 10 * Dt * cat.movementSpeed;
        // The direction has length 1 even on a diagonal: a stick at (-1, -1) gives 0.7071 on each
        // axis, so walking diagonally is no faster. At a speed of 3.5, ten steps cover 0.7 units.
        Near(dirX * distance, moved.X, 0.01f, "x");
        Near(dirZ * distance, moved.Z, 0.01f, "z");
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.11f, 1f)]
    [InlineData(0.2f, 1f)]
    public void A_stick_at_or_below_the_threshold_neither_moves_nor_turns_and_just_above_it_is_full_speed(float push, float expectedSpeedShare)
    {
        var cat = SpawnCat();
        var start = cat.Transform.Position;
        Play($$"""{"set": "<Gamepad>/leftStick", "value": [{{push}}, 0]}""", 10);
        Near(expectedSpeedShare * 10 * Dt * cat.movementSpeed, cat.Transform.Position.X - start.X, 0.01f);
        // The cat starts out facing -Z, where the dot product with +X is 0. After a push it is
        // either still turning or already partly towards +X; at the threshold both must be false.
        Assert.Equal(expectedSpeedShare > 0, cat.IsRotating || Vector3.Dot(cat.Transform.Forward, Vector3.UnitX) > 0.1f);
        if (expectedSpeedShare == 0) Assert.Equal(Quaternion.Identity, cat.Transform.Rotation);
    }

    [Fact]
    public void With_the_camera_tilted_down_the_key_w_walks_along_its_horizontal_forward()
    {
        // A yaw of 90 degrees turns forward from -Z to -X, so W should move the cat along -X at
        // full speed, with nothing lost to the downward tilt.
        CameraObject.Transform.Rotation = MathUtil.FromEulerDegrees(-40f, 90f, 0f);   // looking down, turned to -X
        var cat = SpawnCat();
        Play("""{"press": "<Keyboard>/w"}""");
        // movement holds the raw input, with forward in Y; the camera's direction is not applied
        // to it.
        Assert.Equal(new Vector3(0, 1, 0), cat.movement);
        var start = cat.Transform.Position;
        Step(10);
        var moved = cat.Transform.Position - start;
        Near(-10 * Dt * cat.movementSpeed, moved.X, 0.01f, "x");
        Near(0f, moved.Z, 0.01f, "z");
    }

    [Fact]
    public void Turns_towards_its_walk_by_an_eased_blend_and_stops_turning_once_facing_it()
    {
        var cat = SpawnCat();
        Play("""{"set": "<Gamepad>/leftStick", "value": [1, 0]}""");
        // One blend of 0.02 s × 6 from facing -Z towards +X.
        var expected = Quaternion.Normalize(Quaternion.Lerp(Quaternion.Identity, MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY), 0.12f));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, cat.Transform.Rotation)) > 0.99999f);
        Assert.Equal(6f, cat.RotateSpeed);
        Step(60);
        // A dot product above 0.9 means within about 26 degrees of the walking direction.
        Assert.True(Vector3.Dot(cat.Transform.Forward, Vector3.UnitX) > 0.9f, "faces its walk");
        Play("""{"set": "<Gamepad>/leftStick", "value": [0, 0]}""", 2);
        Assert.False(cat.IsRotating);
    }

    [Fact]
    public void Standing_still_the_vertical_speed_settles_just_below_the_gravity_floor()
    {
        var cat = SpawnCat();
        // Clears the speed gathered in SpawnCat's own step, so the series starts from 0.
        cat.gravityVector3 = Vector3.Zero;
        // Each step takes off 0.36 until the speed has passed the floor. At -1.44 it is still
        // above, so one more step brings it to -1.8, where it stays.
        float[] expected = [-0.36f, -0.72f, -1.08f, -1.44f, -1.8f, -1.8f, -1.8f];
        foreach (float v in expected)
        {
            Step();
            Near(v, cat.gravityVector3.Y, 1e-4f);
        }
        Assert.True(cat.IsGrounded);
        Near(CatTemplates.Height / 2f, cat.Transform.Position.Y, 0.03f, "stands on the floor");
    }

    [Fact]
    public void A_jump_rises_at_five_and_gravity_takes_it_back_after_about_a_third_of_a_second()
    {
        var cat = SpawnCat();
        Step(10);
        float ground = cat.Transform.Position.Y;
        // With 0 frames the press is only queued; the Step below is the one that performs the
        // jump.
        Play("""{"press": "<Keyboard>/space"}""", 0);
        Step();
        // The jump sets 5 before this frame's gravity: 5 - 0.36.
        Near(4.64f, cat.gravityVector3.Y, 1e-4f);
        // Starts at 1 because the step that jumped already counts.
        int frames = 1;
        while (cat.gravityVector3.Y > cat.minGravityVectorY) { Step(); frames++; }
        // The speed after n steps is 5 - 0.36n, which is -1.48 at 18 steps and -1.84 at 19. The
        // tolerance of 0.021 s allows one frame either way of 18.
        Near(0.36f, frames * Dt, 0.021f, "seconds until falling");
        Assert.True(cat.Transform.Position.Y > ground + 0.5f, "well above the floor");
        Assert.False(cat.IsGrounded);

        // In the air a second jump does nothing.
        Play("""{"release": "<Keyboard>/space"}""");
        // The key was released first so that this is a new press; a jump in the air would lift the
        // speed back above the floor.
        Play("""{"press": "<Keyboard>/space"}""");
        Assert.True(cat.gravityVector3.Y <= cat.minGravityVectorY);
        Step(60);
        Assert.True(cat.IsGrounded, "back on the floor");
    }

    [Fact]
    public void Without_allow_move_the_walk_reads_zero_but_the_cat_still_jumps()
    {
        var cat = SpawnCat();
        // Lets the cat settle on the floor, since a jump has no effect in the air.
        Step(10);
        cat.allowMove = false;
        Play("""{"press": "<Keyboard>/w"}, {"press": "<Keyboard>/space"}""");
        Assert.Equal(Vector3.Zero, cat.movement);
        // One frame after the jump the speed is 5 - 0.36 = 4.64.
        Assert.True(cat.gravityVector3.Y > 4f, "jumped");
    }

    [Fact]
    public void Pushes_loose_bodies_away_but_not_kinematic_ones()
    {
        var cat = SpawnCat();
        // Floating bodies, so no floor friction changes the velocity the push gave.
        var loose = Prop("Ball", new Vector3(0, 0.3f, -0.6f), kinematic: false);
        loose.UseGravity = false;
        var fixedBody = Prop("Post", new Vector3(0.9f, 0.3f, 0), kinematic: true);
        Play("""{"set": "<Gamepad>/leftStick", "value": [0, 1]}""", 8);
        var v = loose.Velocity;
        Near(2f, v.Length(), 0.01f, "pushed at push power");
        // Of a speed of 2, at least 1.9 must point along -Z, the way the cat walks.
        Assert.True(v.Z < -1.9f, $"away from the cat: {v}");

        Play("""{"set": "<Gamepad>/leftStick", "value": [1, 0]}""", 12);
        Assert.Equal(Vector3.Zero, fixedBody.Velocity);
    }

    [Fact]
    public void Landing_straight_down_on_a_loose_body_sends_it_along_the_fixed_slant()
    {
        var box = Prop("Box", new Vector3(0, 0.2f, 0), kinematic: false, size: 0.4f);
        box.UseGravity = false;
        // The box reaches up to 0.4 and shares the cat's X and Z, so the cat falls onto its middle
        // and the contact gives no sideways direction.
        var cat = SpawnCat(new Vector3(0, 0.75f, 0));
        Step(6);
        // The slant has length 0.781, so scaled to a speed of 2 it is about (1.54, -1.28, 0).
        var expected = Vector3.Normalize(new Vector3(0.6f, -0.5f, 0)) * 2f;
        Assert.True(Vector3.Distance(expected, box.Velocity) < 0.05f, $"velocity {box.Velocity}");
    }

    [Fact]
    public void Walking_without_a_camera_does_nothing()
    {
        // Removed before the cat is spawned, so the cat never has a main camera to walk by.
        HearthObject.DestroyImmediate(CameraObject);
        var cat = SpawnCat();
        var start = cat.Transform.Position;
        Play("""{"set": "<Gamepad>/leftStick", "value": [0, 1]}""", 10);
        Near(start.Z, cat.Transform.Position.Z, 1e-4f);
    }

    /// <summary>
    /// Makes a cube with a collider and a body of mass 0.5 centred at the given point, and returns
    /// the body so that a test can read its velocity.
    /// </summary>
    private static Body Prop(string name, Vector3 at, bool kinematic, float size = 0.3f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>(c => c.Size = new Vector3(size));
        return obj.AddComponent<Body>(b => { b.Mass = 0.5f; b.IsKinematic = kinematic; });
    }
}
