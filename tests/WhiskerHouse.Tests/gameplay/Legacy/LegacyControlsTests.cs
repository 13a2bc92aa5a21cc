/*
 * Checks the old control components by driving them through the engine's own frames or, for the
 * rigid-body cat's rule table, by calling its step directly. The CatTest base supplies the frame
 * stepping, the simulated keyboard and mouse, the spawned cat and the camera. Each test builds its
 * scene objects, usually runs a frame so the components can start, then changes input or fields
 * and reads the result back from public state. Expected values are mostly computed from the
 * components' own constants, so retuning a speed does not break a test but changing a rule does.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using RadarComponents;
using WhiskerHouse.Tests.Gameplay.Player;

namespace WhiskerHouse.Tests.Gameplay.Legacy;

/// <summary>The rigid-body cat's rules, the run button, the arc preview, the mouse-look and the rotation copy.</summary>
public sealed class LegacyControlsTests : CatTest
{
    private static readonly string[] FourBools = ["TurnRight", "TurnLeft", "BackRight", "BackLeft"];

    /// <summary>
    /// Gravity is off and there is no collider, so any velocity the body has after a step was given
    /// by the movement code.
    /// </summary>
    private (movement Move, Body Body, Animator Anim) RigidCat()
    {
        var cat = new SceneObject("RigidCat");
        var body = cat.AddComponent<Body>(b => b.UseGravity = false);
        var anim = cat.AddComponent<Animator>(a => a.Controller = LegacyCatStateMachine.Build());
        var move = cat.AddComponent<movement>(m => { m.Player = cat; m.anim = anim; });
        return (move, body, anim);
    }

    // The four turn and back bools all start set, so a row that leaves them shows it.
    [Theory]
    [InlineData(0.1f, 0.8f, false, 1f, "", true)]
    [InlineData(0.1f, 0.8f, true, 1f, "", false)]
    [InlineData(-0.5f, -0.5f, false, -0.5f, "TurnRight,TurnLeft,BackRight,BackLeft", false)]
    [InlineData(0.3f, -0.5f, false, 0.3f, "BackRight", false)]
    [InlineData(-0.2f, 0.1f, false, -1f, "", true)]
    [InlineData(0.6f, 0f, false, 0.6f, "TurnRight,BackRight,BackLeft", false)]
    [InlineData(0f, -0.5f, false, 0f, "", false)]
    public void Grounded_stick_rules(float h, float v, bool wall, float horizontalAfter, string setAfter, bool moveFlag)
    {
        // With the stick forward, any sideways push snaps to full: 0.1 becomes 1 and -0.2 becomes
        // -1. Back or centred, it keeps its value. The bools are cleared selectively: 0.3 with
        // -0.5 leaves only BackRight set, while 0.6 with 0 clears only TurnLeft.
        var (move, body, anim) = RigidCat();
        foreach (var b in FourBools) anim.SetBool(b, true);
        move.moveHorizontal = h;
        move.moveVertical = v;
        // Ground and wall contact are set by hand because the step is called directly and no
        // engine frame runs to detect them.
        move.isg1 = true;
        move.isw = wall;
        move.Step(body, -Vector3.UnitZ);
        Assert.Equal(horizontalAfter, move.moveHorizontal);
        var set = setAfter.Length == 0 ? [] : setAfter.Split(',');
        foreach (var b in FourBools) Assert.True(anim.GetBool(b) == set.Contains(b), b);
        Assert.Equal(moveFlag, anim.GetBool("Move"));
        Assert.Equal(RotationFreeze.X | RotationFreeze.Z, body.FreezeRotation);
        // Only the vertical stick counts: 0.8 gives 0.8 of the speed, -0.5 gives half the speed
        // times the back factor, and 0 gives none. The wall flag is not in the formula, so the
        // second row expects full forward speed even though its Move bool is off.
        float expectedSpeed = v > 0 ? v * move.speed : v < 0 ? -v * move.speed * movement.BackFactor : 0f;
        Assert.Equal(expectedSpeed, new Vector2(body.Velocity.X, body.Velocity.Z).Length(), 4);
    }

    [Fact]
    public void In_the_air_nothing_moves_and_every_bool_is_off()
    {
        var (move, body, anim) = RigidCat();
        foreach (var b in FourBools) anim.SetBool(b, true);
        // The stick is fully forward while no ground contact is set, so the zero velocity below
        // comes from being airborne and not from a missing push.
        move.moveVertical = 1f;
        move.Step(body, -Vector3.UnitZ);
        Assert.False(move.isGrounded);
        Assert.Equal(RotationFreeze.All, body.FreezeRotation);
        Assert.All(LegacyCatStateMachine.Bools.Where(b => b != "Jump"), b => Assert.False(anim.GetBool(b), b));
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void On_the_floor_the_keys_drive_the_body_forward_and_turn_it_right()
    {
        var cat = new SceneObject("RigidCat");
        cat.Transform.Position = new Vector3(0f, 0.2f, 0f);
        cat.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 0.3f, 0.6f));
        var body = cat.AddComponent<Body>();
        var feet = SceneObject.Create("Feet", cat.Transform);
        // The feet point lies 0.4 below the origin and the box's bottom only 0.15 below it, so the
        // point reaches 0.25 past the box and into whatever the cat rests on.
        feet.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var move = cat.AddComponent<movement>(m => { m.Player = cat; m.gch1 = feet.Transform; m.rotation = 4f; });
        // The cat starts above the floor, so it needs these frames to land before the keys can
        // count as grounded movement.
        Step(10);
        Input.Keyboard.SetKey(Key.W, true);
        Input.Keyboard.SetKey(Key.D, true);
        Step(25);
        Assert.True(move.isGrounded);
        Assert.Equal(1f, move.moveVertical);
        Assert.True(cat.Transform.Position.Z < -0.5f, $"moved forward: {cat.Transform.Position}");
        // Turning right: the heading grows clockwise seen from above.
        Assert.True(RadarMathHeading(cat.Transform.Rotation) > 5f);
    }

    /// <summary>
    /// Turns the forward vector by the rotation and measures its angle on the ground plane in
    /// degrees. No rotation gives (0, 0, -1) and so 0; facing +X gives 90, which makes right turns
    /// positive.
    /// </summary>
    private static float RadarMathHeading(Quaternion q)
    {
        var f = Vector3.Transform(-Vector3.UnitZ, q);
        return MathF.Atan2(f.X, -f.Z) * MathUtil.Rad2Deg;
    }

    [Fact]
    public void Holding_run_doubles_the_cats_own_speed_and_shows_its_effect()
    {
        var cat = SpawnCat();
        // The button is given no reference to the cat or the effect, so it has to find both
        // itself. The effect takes child index 1 before the button exists; keep that order.
        var effect = SceneObject.Create("BoostEffect", cat.Transform);
        effect.Transform.SiblingIndex = 1;
        var button = new SceneObject("RunButton").AddComponent<bust>();
        var anim = cat.GetComponentInChildren<Animator>()!;
        Step();
        Assert.Equal(CatTemplates.WalkSpeed, cat.movementSpeed);
        Assert.False(effect.ActiveSelf);

        // The animator only goes to 1.5 while the movement doubles, so the two factors are checked
        // separately.
        button.onPress();
        Step();
        Assert.Equal(CatTemplates.WalkSpeed * 2f, cat.movementSpeed);
        Assert.Equal(1.5f, anim.Speed);
        Assert.True(effect.ActiveSelf && cat.forsazh);

        button.onRelease();
        Step();
        Assert.Equal(CatTemplates.WalkSpeed, cat.movementSpeed);
        Assert.Equal(1f, anim.Speed);
        Assert.False(effect.ActiveSelf || cat.forsazh);
    }

    [Fact]
    public void The_state_probe_says_run_only_while_the_boost_is_held_and_the_cat_moves()
    {
        var cat = SpawnCat();
        var probe = cat.SceneObject.AddComponent<move_script>();
        Step();
        Assert.Equal(move_script.catState.stay, probe.state);
        Play("""{"press": "<Keyboard>/w"}""", 3);
        Assert.Equal(move_script.catState.walk, probe.state);
        // The boost flag is set directly, without a run button, so only the probe's reading of it
        // is tested.
        cat.forsazh = true;
        Step();
        Assert.Equal(move_script.catState.run, probe.state);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    public void The_arcs_spheres_step_along_the_curve_and_never_reach_its_end(int count)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(4f, 0f, 0f);
        var arc = new SceneObject("Arc").AddComponent<SplineMove>(s =>
        {
            s.target = ball.Transform;
            s.SpheresCount = count;
            s.sphereTemplate = new ObjectTemplate("Dot", () => new SceneObject("Dot"));
        });
        // The component needs a frame to start before its preview is shown.
        Step();
        arc.ShowPreview();
        Assert.Equal(count, arc.spheres.Length);
        for (int i = 0; i < count; i++)
            Near(arc.curve!.GetPoint(i * 1f / count), arc.spheres[i].Transform.Position, 1e-4f, "sphere " + i);
        // The top of the arc rises half the distance over the midpoint.
        Near(new Vector3(2f, 2f, 0f), arc.center);
        // Sphere i sits at i / count, so the last is at 0.9 for ten spheres and at 0.975 for
        // forty. None lands on the ball itself.
        Assert.DoesNotContain(arc.spheres, s => Vector3.Distance(s.Transform.Position, ball.Transform.Position) < 1e-4f);

        ball.Transform.Position = new Vector3(6f, 0f, 0f);
        Step();
        // Both counts are even, so index count / 2 sits exactly at 0.5 on the curve.
        Near(arc.curve!.GetPoint(0.5f), arc.spheres[count / 2].Transform.Position, 1e-4f, "after the ball moved");
        arc.HidePreview();
        Assert.All(arc.spheres, s => Assert.Equal(SplineMove.Hidden, s.Transform.Position));
    }

    [Fact]
    public void An_arc_with_too_few_spheres_is_an_error_and_stays_hidden()
    {
        var arc = new SceneObject("Arc").AddComponent<SplineMove>(s =>
        {
            s.targetPos = new Vector3(3f, 0f, 0f);
            // Nine is one below the smallest count accepted, and the end is given as a position
            // here instead of a target transform.
            s.SpheresCount = 9;
            s.sphereTemplate = new ObjectTemplate("Dot", () => new SceneObject("Dot"));
        });
        Step();
        arc.ShowPreview();
        Assert.All(arc.spheres, s => Assert.Equal(SplineMove.Hidden, s.Transform.Position));
        Assert.All(arc.spheres, s => Assert.True(float.IsFinite(s.Transform.Position.X)));
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("at least 10 spheres"));
    }

    [Fact]
    public void The_mouse_look_holds_its_pitch_within_the_clamp()
    {
        var look = new SceneObject("FreeCamera").AddComponent<SimpleMouseLook>();
        Step();
        for (int i = 0; i < 20; i++)
        {
            // The total push is 8000 units upward, far more than the clamp lets through, so the
            // pitch must stop at its limit.
            Input.Mouse.AddMotion(new Vector2(0f, -400f));
            Step();
        }
        Assert.Equal(80f, look.rotX);
        // Reads the limit back from the real rotation as well as the field. DeltaAngle folds the
        // angle into a signed range, so the check does not depend on how the Euler conversion
        // wraps it.
        Assert.Equal(80f, MathUtil.DeltaAngle(0f, MathUtil.ToEulerDegrees(look.Transform.Rotation).X), 0.1f);
        Input.Mouse.AddMotion(new Vector2(100f, 0f));
        Step();
        Assert.True(look.rotY < 0f, "the mouse to the right turns right");
    }

    [Fact]
    public void The_rotation_copy_follows_the_cats_radar_camera_on_the_flagged_axes_only()
    {
        var dial = new SceneObject("Dial");
        // The starting tilt of 10 degrees is what shows that X is left alone: the camera later has
        // 30 on X and 45 on Y, and the dial must end at 10 and 45.
        dial.Transform.Rotation = MathUtil.FromEulerDegrees(10f, 0f, 0f);
        var copy = new SceneObject("Copy").AddComponent<CopyRotation>(c => { c.objToRotate = dial; c.y = true; });
        new SceneObject("Setter").AddComponent<ObjectToCopySetter>(s => s.copyRotation = copy);
        var spawner = new SceneObject("Spawner").AddComponent<catSpawner>(s => s.cats = [CatTemplates.Template(CatTemplates.Looks[0])]);
        // The copy has no source until the spawner has made the cat and the setter has passed the
        // camera on, which these two frames allow for.
        Step(2);
        Assert.Same(CameraObject, copy.ObjToCopy);
        CameraObject.Transform.Rotation = MathUtil.FromEulerDegrees(30f, 45f, 0f);
        Step();
        var e = MathUtil.ToEulerDegrees(dial.Transform.Rotation);
        Assert.Equal(10f, e.X, 0.1f);
        Assert.Equal(45f, e.Y, 0.1f);
        Assert.NotNull(spawner.CatObj!.GetComponent<PlayerLocator>());
    }
}
