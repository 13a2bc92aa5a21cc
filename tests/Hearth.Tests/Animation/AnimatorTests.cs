/*
 * Checks how the engine's Animator plays a controller: transitions, triggers, blends, markers,
 * layers, time scaling, warnings and memory use. A test builds a controller or takes the shared
 * Cat graph, puts it on a new object through NewAnimator, sets parameters and then moves the
 * engine on with Step or Host.StepSeconds. Results are read from the current state, the raised
 * events or the log. Expected times follow from the frame length multiplied by the number of
 * frames, so changing either one changes the numbers asserted.
 */
using System.Globalization;

namespace Hearth.Tests.Animation;

public class AnimatorTests : EngineTest
{
    // Idle ⇄ Walk by speed; Walk → Run at half of a walk cycle when Mode is 2; Jump from any state by
    // trigger, back to Idle when played out; Attack from Idle by trigger (checked before Walk).
    private static AnimatorController Cat()
    {
        // Grounded starts at 1, so a Jump trigger works without any setup. States given no length
        // last one second, while Run, Jump and Attack last half a second; the step counts in the
        // transition rows depend on these lengths.
        var c = new AnimatorController("Cat")
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Grounded", AnimatorParameterType.Bool, 1f)
            .AddParameter("Mode", AnimatorParameterType.Int)
            .AddParameter("Jump", AnimatorParameterType.Trigger)
            .AddParameter("Attack", AnimatorParameterType.Trigger);
        var idle = c.AddState("Idle").SetLoop();
        var walk = c.AddState("Walk").SetLoop();
        var run = c.AddState("Run", 0.5f).SetLoop();
        var jump = c.AddState("Jump", 0.5f);
        var attack = c.AddState("Attack", 0.5f);
        // Added before the Walk transition on purpose: with Attack set and Speed at 1 both
        // conditions hold, and the one added first wins.
        idle.AddTransition(attack).When("Attack");
        idle.AddTransition(walk).When("Speed", ConditionMode.Greater, 0.1f);
        walk.AddTransition(idle).When("Speed", ConditionMode.Less, 0.1f);
        walk.AddTransition(run).AfterExitTime(0.5f).When("Mode", ConditionMode.Equals, 2);
        c.BaseLayer.AddAnyStateTransition(jump).When("Jump").When("Grounded");
        jump.AddTransition(idle).AfterExitTime(1f);
        attack.AddTransition(idle).AfterExitTime(1f);
        return c;
    }

    /// <summary>
    /// The animator has not played a frame when it is returned, so a test can still attach
    /// listeners that hear the default state being entered.
    /// </summary>
    private Animator NewAnimator(AnimatorController? controller = null)
    {
        var a = new SceneObject("Cat").AddComponent<Animator>();
        a.Controller = controller ?? Cat();
        return a;
    }

    /// <summary>
    /// Each row is a small script of commands parted by semicolons: f, i and b set a float, int or
    /// bool parameter, t sets a trigger, and step plays the given number of frames, or one. The
    /// counts rely on the host's default frame length: 20 frames must stay short of Jump's 0.5 s,
    /// and 32 must go past it.
    /// </summary>
    [Theory]
    [InlineData("", "Idle")]
    [InlineData("f Speed 0.5; step", "Walk")]
    [InlineData("f Speed 0.5; step; f Speed 0; step", "Idle")]
    [InlineData("t Jump; step", "Jump")]
    [InlineData("t Jump; b Grounded 0; step", "Idle")]                 // every condition must hold
    [InlineData("t Jump; step 20", "Jump")]                            // not yet played out
    [InlineData("t Jump; step 32", "Idle")]                            // exit time of a one-shot state
    [InlineData("t Attack; f Speed 1; step", "Attack")]                // a state's transitions in the order added
    [InlineData("t Attack; t Jump; step", "Jump")]                     // any-state transitions come first
    [InlineData("t Attack; t Jump; step 32", "Attack")]                // the untouched trigger waited its turn
    [InlineData("f Speed 1; i Mode 2; step", "Walk")]                  // exit time not reached
    [InlineData("f Speed 1; i Mode 2; step 32", "Run")]                // passes half a cycle
    [InlineData("f Speed 1; step 40; i Mode 2; step 10", "Walk")]      // half-cycle mark already passed in this play
    [InlineData("f Speed 1; step 40; i Mode 2; step 52", "Run")]       // ... so it goes at the next play's mark
    public void Transitions(string script, string expected)
    {
        var animator = NewAnimator();
        // Enters the default state before the script begins, so the empty row already finds Idle
        // and each command acts on a running animator.
        Step();
        foreach (var raw in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var p = raw.Split(' ');
            switch (p[0])
            {
                case "f": animator.SetFloat(p[1], float.Parse(p[2], CultureInfo.InvariantCulture)); break;
                case "i": animator.SetInt(p[1], int.Parse(p[2], CultureInfo.InvariantCulture)); break;
                case "b": animator.SetBool(p[1], p[2] == "1"); break;
                case "t": animator.SetTrigger(p[1]); break;
                case "step": Step(p.Length > 1 ? int.Parse(p[1], CultureInfo.InvariantCulture) : 1); break;
            }
        }
        Assert.Equal(expected, animator.GetCurrentState().Name);
    }

    [Fact]
    public void Trigger_is_consumed_by_the_transition_that_uses_it_once()
    {
        var animator = NewAnimator();
        var entered = new List<string>();
        // Attached before the first frame, so the entry into Idle is recorded as well.
        animator.StateEvent += e => { if (e.Kind == AnimatorEventKind.StateEntered) entered.Add(e.StateName); };
        animator.SetTrigger("Jump");
        Step();
        Assert.False(animator.IsTriggerSet("Jump"));
        Step(40);
        // The single first frame both enters Idle and takes the Jump transition. The 40 frames
        // that follow outlast Jump, so a trigger left set would show up here as a second Jump.
        Assert.Equal(new[] { "Idle", "Jump", "Idle" }, entered);
    }

    [Fact]
    public void State_time_is_normalised_and_keeps_counting_in_loops()
    {
        var animator = NewAnimator();
        Host.FrameSeconds = 0.05;
        Step(5);   // the first frame enters the default state and plays too
        var info = animator.GetCurrentState();
        Assert.True(info.IsName("Idle"));
        // Five frames of 0.05 s in a one-second state give 0.25. Twenty more add a full second,
        // giving 1.25: the whole part counts finished loops and is not wrapped away.
        Assert.Equal(0.25f, info.NormalizedTime, 3);
        Step(20);
        Assert.Equal(1.25f, animator.GetCurrentState().NormalizedTime, 3);
    }

    [Fact]
    public void Blend_enters_the_next_state_at_once_and_leaves_the_old_one_when_it_ends()
    {
        var c = new AnimatorController().AddParameter("Go", AnimatorParameterType.Trigger);
        var a = c.AddState("A").SetLoop();
        var b = c.AddState("B").SetLoop();
        // The blend lasts 0.1 s, which is two frames of 0.05 s, and B begins half way through its
        // cycle.
        a.AddTransition(b).When("Go").Blend(0.1f).StartAt(0.5f);
        var animator = NewAnimator(c);
        var log = new List<string>();
        animator.StateEvent += e => log.Add($"{e.Kind} {e.StateName}");
        Host.FrameSeconds = 0.05;
        Step();
        animator.SetTrigger("Go");
        Step();
        Assert.True(animator.IsInTransition());
        // While the blend runs, the state being left is still the current one, and the state being
        // entered is reported as the next.
        Assert.Equal("A", animator.GetCurrentState().Name);
        Assert.Equal("B", animator.GetNextState().Name);
        // The frame that starts the transition does not advance B, so it stands exactly at its
        // start offset. The two blend frames then carry it from 0.5 to 0.6.
        Assert.Equal(0.5f, animator.GetNextState().NormalizedTime, 3);
        Step(2);
        Assert.False(animator.IsInTransition());
        Assert.Equal("B", animator.GetCurrentState().Name);
        Assert.Equal(0.6f, animator.GetCurrentState().NormalizedTime, 3);
        // The order matters to listeners: B is entered when the blend starts, and A is exited only
        // when it ends, so both count as entered in between.
        Assert.Equal(new[] { "StateEntered A", "StateEntered B", "StateExited A" }, log);
    }

    [Fact]
    public void Markers_fire_once_per_play_and_reach_receivers_on_the_object()
    {
        var c = new AnimatorController();
        // Marker positions are fractions of the state's length: 0.5 of 0.5 s falls at 0.25 s, and
        // Hit's 0.2 falls at 0.1 s.
        c.AddState("Walk", 0.5f).SetLoop().AddMarker(0.5f, "Step");
        c.AddState("Hit", 0.5f).AddMarker(0.2f, "Strike");
        var animator = NewAnimator(c);
        var receiver = animator.SceneObject.AddComponent<EventRecorder>();
        animator.Enabled = false;
        animator.Enabled = true;   // receivers are picked up when the animator is enabled
        Host.FrameSeconds = 0.1;
        Step(12);   // 1.2 s of a 0.5 s loop marked half way: marks at 0.25 and 0.75 s
        Assert.Equal(new[] { "Step", "Step" }, receiver.Markers);

        // A long frame passing two marks (1.25 and 1.75 s) raises both.
        animator.Speed = 2f;
        // At double speed 0.3 s plays 0.6 s of the state, taking it from 1.2 s to 1.8 s.
        Host.StepSeconds(0.3);
        Assert.Equal(4, receiver.Markers.Count);

        animator.Speed = 1f;
        animator.Play("Hit");
        // One second is twice the length of Hit, but Hit does not loop, so Strike is expected just
        // once.
        Step(10);
        Assert.Equal(new[] { "Step", "Step", "Step", "Step", "Strike" }, receiver.Markers);
    }

    [Fact]
    public void Layers_run_side_by_side_on_shared_parameters()
    {
        var c = new AnimatorController().AddParameter("Blink", AnimatorParameterType.Trigger).AddParameter("Speed", AnimatorParameterType.Float);
        var idle = c.AddState("Idle").SetLoop();
        idle.AddTransition(c.AddState("Walk").SetLoop()).When("Speed", ConditionMode.Greater, 0f);
        var face = c.AddLayer("Face", 0.5f);
        var open = face.AddState("Open").SetLoop();
        open.AddTransition(face.AddState("Closed", 0.1f)).When("Blink");
        var animator = NewAnimator(c);
        // Parameters belong to the animator and not to a layer: Blink moves the Face layer and
        // Speed the base layer, both within the same frame.
        animator.SetTrigger("Blink");
        animator.SetFloat("Speed", 1f);
        Step();
        Assert.Equal(2, animator.LayerCount);
        Assert.Equal("Walk", animator.GetCurrentState(0).Name);
        Assert.Equal("Closed", animator.GetCurrentState(1).Name);
        // An index beyond the last layer gives a state with an empty name instead of throwing.
        Assert.Equal("", animator.GetCurrentState(5).Name);
    }

    [Fact]
    public void State_speed_times_parameter_and_unscaled_animator_under_time_scale_zero()
    {
        var c = new AnimatorController().AddParameter("Pace", AnimatorParameterType.Float, 2f);
        // The effective speed is the state's own factor times the parameter: 0.5 × 2 = 1, so a
        // frame of 0.1 s adds 0.1 to the normalised time.
        c.AddState("Run").SetLoop().SetSpeed(0.5f, "Pace");
        var scaled = NewAnimator(c);
        var unscaled = NewAnimator(c);
        unscaled.IgnoreTimeScale = true;
        Host.FrameSeconds = 0.1;
        Step();
        Time.TimeScale = 0f;
        Step(5);
        Assert.Equal(0.1f, scaled.GetCurrentState().NormalizedTime, 3);     // only the frame before the pause
        // One frame before the pause and five during it give 6 × 0.1 = 0.6, because this animator
        // ignores the time scale.
        Assert.Equal(0.6f, unscaled.GetCurrentState().NormalizedTime, 3);
        Assert.Equal(1f, unscaled.GetCurrentState().Speed);
    }

    [Fact]
    public void Re_enabling_goes_back_to_the_default_state_and_keeps_parameters()
    {
        var animator = NewAnimator();
        animator.SetFloat("Speed", 1f);
        Step(2);
        Assert.Equal("Walk", animator.GetCurrentState().Name);
        animator.Enabled = false;
        Step(5);
        animator.Enabled = true;
        // Read before another frame is played, so the return to Idle cannot be the work of a
        // transition. Speed is still 1, which is why the next frame leads to Walk again.
        Assert.Equal("Idle", animator.GetCurrentState().Name);
        Step();
        Assert.Equal("Walk", animator.GetCurrentState().Name);
    }

    [Fact]
    public void Wrong_parameter_names_warn_once_and_change_nothing()
    {
        var animator = NewAnimator();
        // The same wrong name is used five times, yet the log may hold only one entry for it;
        // otherwise a mistake in per-frame code would flood the log.
        for (int i = 0; i < 5; i++) animator.SetFloat("Sped", 1f);
        animator.SetBool("Speed", true);
        // Setting by id and reading by name must reach the same value.
        animator.SetFloat(Animator.ParameterId("Speed"), 0.7f);
        Assert.Equal(0.7f, animator.GetFloat("Speed"));
        Assert.Single(LogSink.Entries, e => e.Message.Contains("'Sped' does not exist"));
        Assert.Single(LogSink.Entries, e => e.Message.Contains("'Speed' is a Float, not a Bool"));
    }

    [Fact]
    public void Authoring_mistakes_are_caught_when_the_controller_is_built()
    {
        var c = new AnimatorController().AddParameter("Jump", AnimatorParameterType.Trigger);
        var a = c.AddState("A");
        // The condition is checked as it is added, so the error appears where the graph is written
        // and names the unknown parameter.
        var e1 = Assert.Throws<ArgumentException>(() => a.AddTransition(a).When("Jmp"));
        Assert.Contains("'Jmp'", e1.Message);
        // A trigger is either set or not, so comparing it with a number is refused.
        Assert.Throws<ArgumentException>(() => a.AddTransition(a).When("Jump", ConditionMode.Greater, 1));
        Assert.Throws<ArgumentException>(() => c.AddState("A"));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.AddState("Zero", 0f));
        // A transition has to stay within its own layer; A belongs to the base layer, X to
        // another.
        Assert.Throws<ArgumentException>(() => c.AddLayer("Other").AddState("X").AddTransition(a));
    }

    [Fact]
    public void Steady_animators_allocate_nothing()
    {
        // The 50 animators share one controller, so the graph itself must hold no state of a
        // single animator's play.
        var controller = Cat();
        var all = new List<Animator>();
        for (int i = 0; i < 50; i++) all.Add(NewAnimator(controller));
        // The id is looked up once, outside the measured code.
        int speed = Animator.ParameterId("Speed");
        int frame = 0;
        long bytes = AllocationProbe.Measure(() =>
        {
            frame++;
            foreach (var a in all)
            {
                // Speed changes every 20 frames and Jump is set every 50, so the measurement
                // covers transitions and trigger use as well as plain playback. Reading the
                // state's name is included because game code may do so each frame.
                a.SetFloat(speed, frame % 40 < 20 ? 1f : 0f);
                if (frame % 50 == 0) a.SetTrigger("Jump");
                _ = a.GetCurrentState().Name;
            }
            Step();
        }, warmup: 100, repeats: 300);
        Assert.Equal(0, bytes);
    }

    private sealed class EventRecorder : Behaviour, IAnimationEventReceiver
    {
        public List<string> Markers { get; } = new();

        public void OnAnimationEvent(in AnimatorEvent e)
        {
            // Other kinds of event are skipped, so the lists compared in the marker test hold
            // marker names alone.
            if (e.Kind == AnimatorEventKind.Marker) Markers.Add(e.MarkerName!);
        }
    }
}
