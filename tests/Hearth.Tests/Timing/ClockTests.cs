/*
 * Feeds frames of chosen length to the engine and compares game, unscaled and real time with the
 * physics steps that ran. A recorder behaviour notes the delta of each step and the number of
 * steps in each frame. Tests take clock readings before stepping and check the differences,
 * because making the recorder has already advanced the clocks by a frame.
 */
namespace Hearth.Tests.Timing;

/// <summary>The fixed-step loop on the manual clock: how many physics steps a frame runs and what each clock reads.</summary>
public sealed class ClockTests : EngineTest
{
    /// <summary>
    /// Relies on a frame's fixed updates running before its update: OnUpdate closes the count for
    /// that frame and resets it, so entry i belongs to the i-th frame after clearing.
    /// </summary>
    private sealed class StepRecorder : Behaviour
    {
        public readonly List<float> StepDeltas = new();
        public readonly List<int> StepsPerFrame = new();
        private int stepsThisFrame;

        protected override void OnFixedUpdate()
        {
            StepDeltas.Add(Time.DeltaTime);
            stepsThisFrame++;
        }

        protected override void OnUpdate()
        {
            StepsPerFrame.Add(stepsThisFrame);
            stepsThisFrame = 0;
        }
    }

    private StepRecorder Recorder()
    {
        var recorder = new SceneObject("Steps").AddComponent<StepRecorder>();
        // The first frame gets the new behaviour running, and its entries are then cleared. It may
        // leave part of a step in the physics clock, which is why step counts below are checked as
        // ranges.
        Step();
        recorder.StepDeltas.Clear();
        recorder.StepsPerFrame.Clear();
        return recorder;
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_capped_number_of_steps_and_drops_the_rest()
    {
        var recorder = Recorder();
        // The higher scale gives the long frame more game time than the step cap can work off.
        Time.TimeScale = 4f;

        Host.StepSeconds(5.0);
        Time.TimeScale = 1f;
        Host.StepSeconds(0.02);

        Assert.Equal(Engine.Time.MaxPhysicsStepsPerFrame, recorder.StepsPerFrame[0]);
        // A frame of 0.02 s is worth about one step. Had the backlog been carried over, this frame
        // would run many more.
        Assert.InRange(recorder.StepsPerFrame[1], 0, 1);
    }

    [Fact]
    public void A_long_frame_is_clamped_on_the_game_and_unscaled_clocks_but_not_on_real_time()
    {
        Recorder();
        double time = Engine.Time.Time, unscaled = Engine.Time.UnscaledTime, real = Engine.Time.RealtimeSinceStartup;

        Host.StepSeconds(5.0);

        float max = Engine.Time.MaximumDeltaTime;
        Assert.Equal(max, Time.DeltaTime, 5);
        Assert.Equal(max, Time.UnscaledDeltaTime, 5);
        Assert.Equal(max, Engine.Time.Time - time, 5);
        Assert.Equal(max, Engine.Time.UnscaledTime - unscaled, 5);
        // Real time takes in the full 5 s, while the other two clocks advance by no more than the
        // maximum delta.
        Assert.Equal(5.0, Engine.Time.RealtimeSinceStartup - real, 5);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(1.0 / 3)]
    [InlineData(5.0)]
    public void Slow_frames_at_normal_speed_keep_physics_in_step_with_game_time(double frameSeconds)
    {
        var recorder = Recorder();
        double time = Engine.Time.Time;

        for (int i = 0; i < 30; i++) Host.StepSeconds(frameSeconds);

        double physicsSeconds = recorder.StepsPerFrame.Sum() * Time.FixedDeltaTime;
        // Physics may lag behind game time by up to one fixed step, the remainder still waiting,
        // but must not run ahead. Over 30 slow frames, a small loss in each would add up and leave
        // this range.
        Assert.InRange(Engine.Time.Time - time - physicsSeconds, 0, Time.FixedDeltaTime);
    }

    [Fact]
    public void Inside_a_physics_step_the_frame_time_reads_the_fixed_step()
    {
        var recorder = Recorder();

        for (int i = 0; i < 20; i++) Host.StepSeconds(0.05);

        Assert.NotEmpty(recorder.StepDeltas);
        Assert.All(recorder.StepDeltas, d => Assert.Equal(Time.FixedDeltaTime, d));
        // Read after the frame, outside any step, so the delta is back to the frame's own 0.05 s.
        Assert.Equal(0.05f, Time.DeltaTime, 5);
    }

    [Fact]
    public void Time_scale_zero_runs_no_steps_and_stops_game_time_only()
    {
        var recorder = Recorder();
        Time.TimeScale = 0f;
        double time = Engine.Time.Time, unscaled = Engine.Time.UnscaledTime;

        Step(60);

        Assert.All(recorder.StepsPerFrame, n => Assert.Equal(0, n));
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(time, Engine.Time.Time);
        // 60 frames of 1/60 s make one second, which the unscaled clock counts in spite of the
        // zero scale.
        Assert.Equal(1.0, Engine.Time.UnscaledTime - unscaled, 5);
    }

    /// <summary>
    /// Second row: 50 frames of 0.02 s are 1 s unscaled, at scale 0.5 that is 0.5 s of game time,
    /// and at 0.02 s per step 25 steps.
    /// </summary>
    [Theory]
    // time scale, frames, seconds per frame; game time and steps follow
    [InlineData(1f, 50, 0.02, 1.0, 50)]
    [InlineData(0.5f, 50, 0.02, 0.5, 25)]
    [InlineData(2f, 25, 0.02, 1.0, 50)]
    [InlineData(1f, 60, 1.0 / 60, 1.0, 50)]
    public void Game_time_and_steps_follow_the_time_scale_while_unscaled_and_real_time_follow_the_frames(
        float scale, int frames, double frameSeconds, double gameSeconds, int steps)
    {
        var recorder = Recorder();
        Time.TimeScale = scale;
        double time = Engine.Time.Time, unscaled = Engine.Time.UnscaledTime, real = Engine.Time.RealtimeSinceStartup;

        for (int i = 0; i < frames; i++) Host.StepSeconds(frameSeconds);

        Assert.Equal(gameSeconds, Engine.Time.Time - time, 4);
        Assert.Equal(frames * frameSeconds, Engine.Time.UnscaledTime - unscaled, 4);
        Assert.Equal(frames * frameSeconds, Engine.Time.RealtimeSinceStartup - real, 4);
        // One step fewer is allowed, because rounding in the summed time can leave the last step
        // just short of due.
        Assert.InRange(recorder.StepsPerFrame.Sum(), steps - 1, steps);
    }
}
