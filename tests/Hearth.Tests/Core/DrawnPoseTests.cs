/*
 * Drives one mover per test at 60 frames a second against a 0.02 s physics step and compares the
 * drawn pose with the simulated one. Mover builds a character, a dynamic body or a kinematic body
 * and attaches a StepMover, which pushes it along +X at Speed. Each test then steps frame by frame
 * and reads DrawnPosition beside Position. The first frames are run before anything is measured,
 * so that step poses exist to draw between.
 */
using System.Numerics;
using Hearth.Tests.Physics;

namespace Hearth.Tests.Core;

/// <summary>
/// Motion made on the 0.02 s physics step is drawn between the last two step poses while frames run at 60 a second;
/// game code still reads the simulated pose.
/// </summary>
public sealed class DrawnPoseTests : PhysicsTest
{
    private const float Frame = 1f / 60f;
    private const float Speed = 5f;

    /// <summary>
    /// Runs before each test's first Step, so one Step is one 60 Hz frame and frames and physics
    /// steps do not line up.
    /// </summary>
    public DrawnPoseTests() => Host.FrameSeconds = Frame;

    /// <summary>Moves its object along +X on every physics step, the way each kind of mover does.</summary>
    private sealed class StepMover : Behaviour
    {
        public string Kind = "";

        protected override void OnStart()
        {
            // A dynamic body needs its velocity set once; the other two kinds have to be moved
            // again on each physics step.
            if (Kind == "body") GetComponent<Body>()!.Velocity = new Vector3(Speed, 0, 0);
        }

        protected override void OnFixedUpdate()
        {
            // At 0.02 s a step this is 5 * 0.02 = 0.1 units.
            var step = new Vector3(Speed * Time.DeltaTime, 0, 0);
            if (Kind == "controller") GetComponent<CharacterController>()!.Move(step);
            else if (Kind == "kinematic") GetComponent<Body>()!.MovePosition(Transform.Position + step);
        }
    }

    private SceneObject Mover(string kind)
    {
        SceneObject obj;
        if (kind == "controller")
        {
            Floor();
            obj = Character(new Vector3(0, 0.01f, 0)).SceneObject;
        }
        else
        {
            obj = Box("Crate", new Vector3(0, 2, 0), new Vector3(0.5f, 0.5f, 0.5f));
            // Without gravity the crate moves along X alone, and CanSleep is off so that it is not
            // put to rest during the run.
            obj.AddComponent<Body>(b => { b.UseGravity = false; b.IsKinematic = kind == "kinematic"; b.CanSleep = false; });
        }
        obj.AddComponent<StepMover>(m => m.Kind = kind);
        return obj;
    }

    [Theory]
    [InlineData("controller")]
    [InlineData("body")]
    [InlineData("kinematic")]
    public void What_the_step_moves_is_drawn_advancing_evenly_on_every_frame(string kind)
    {
        var mover = Mover(kind);
        var part = SceneObject.Create("Ear", mover.Transform).Transform;
        part.LocalPosition = new Vector3(0, 0.5f, 0);
        Step(12);
        float drawn = mover.Transform.DrawnPosition.X, partDrawn = part.DrawnLocalToWorld.Translation.X, simulated = mover.Transform.Position.X;
        int stillFrames = 0;
        for (int i = 0; i < 60; i++)
        {
            Step();
            float nowDrawn = mover.Transform.DrawnPosition.X, nowPart = part.DrawnLocalToWorld.Translation.X, nowSimulated = mover.Transform.Position.X;
            // An even advance is 5 / 60 = 0.083 units a frame, with 10% tolerance; drawing the raw
            // step pose would give 0.1 or 0 instead.
            AssertNear(Speed * Frame, nowDrawn - drawn, Speed * Frame * 0.1f, $"drawn advance on frame {i}");
            AssertNear(nowDrawn - drawn, nowPart - partDrawn, 1e-4f, $"a child follows its parent's drawing on frame {i}");
            if (nowSimulated == simulated) stillFrames++;
            (drawn, partDrawn, simulated) = (nowDrawn, nowPart, nowSimulated);
        }
        // The simulation itself still moves in steps: one frame in six has none.
        Assert.Equal(10, stillFrames);
    }

    [Fact]
    public void A_pose_set_directly_is_drawn_at_once_and_a_stopped_mover_is_drawn_where_it_is()
    {
        var mover = Mover("controller");
        Step(12);
        float before = mover.Transform.DrawnPosition.X;
        mover.Transform.Position += new Vector3(0, 0, 10);
        Step();
        // The tens cancel, so this asks for drawn Z equal to simulated Z; blending across the jump
        // would leave it units short.
        AssertNear(10f, mover.Transform.DrawnPosition.Z - mover.Transform.Position.Z + 10f, 1e-3f, "no lag across a teleport");
        AssertNear(before + Speed * Frame, mover.Transform.DrawnPosition.X, Speed * Frame * 0.1f);

        mover.GetComponent<StepMover>()!.Enabled = false;
        // Two frames last 0.033 s, so at least one physics step passes without motion and both
        // step poses coincide.
        Step(2);
        Assert.Equal(mover.Transform.Position, mover.Transform.DrawnPosition);
    }

    [Fact]
    public void The_camera_rig_follows_where_its_target_is_drawn()
    {
        var mover = Mover("controller");
        var rig = new SceneObject("Rig").AddComponent<ThirdPersonCameraRig>(r => { r.Target = mover.Transform; r.FollowSharpness = 0f; });
        Step(12);
        for (int i = 0; i < 12; i++)
        {
            Step();
            // Exact equality works because FollowSharpness 0 leaves no smoothing between the rig
            // and its target.
            Assert.Equal(mover.Transform.DrawnPosition, rig.Transform.Position);
        }
    }
}
