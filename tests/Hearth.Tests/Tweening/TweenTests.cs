/*
 * Exercises single tweens on a clock of 0.1 s frames: delays, loops, kill and rewind, time scale,
 * transform, colour and path targets, and allocation. Most tests animate the shared field through
 * the Linear helper, step to a known time and compare with the hand-worked fraction. The test
 * framework builds a new instance for each test, so the field starts at 0 every time. Values in
 * mid-run are compared with a tolerance, and finished ones mostly exactly, because a tween lands
 * on its end value.
 */
using System.Numerics;

namespace Hearth.Tests.Tweening;

public class TweenTests : EngineTest
{
    public TweenTests() => Host.FrameSeconds = 0.1;

    private float value;

    /// <summary>
    /// Animates the field from wherever it stands when the tween starts, unless the caller chains
    /// From. The cast hands callers the ValueTween&lt;float&gt; on which they do so.
    /// </summary>
    private ValueTween<float> Linear(float end, float duration) =>
        (ValueTween<float>)Tweens.Float(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Unscaled_tween_runs_while_the_time_scale_is_zero_and_scaled_one_waits()
    {
        float scaled = 0f;
        Tweens.Float(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Linear(1f, 1f).SetIgnoreTimeScale();
        Time.TimeScale = 0f;
        Step(5);

        Assert.Equal(0.5f, value, 3);
        Assert.Equal(0f, scaled);
        Step(5);
        Assert.Equal(1f, value);
        Assert.Equal(0, TweenSystem.For(Engine).Count - 1);   // the finished one left; the scaled one waits
    }

    [Fact]
    public void Delay_reads_the_start_when_it_ends_and_completion_runs_once()
    {
        int starts = 0, completes = 0, kills = 0;
        // The start must be read when the delay ends, not at creation: from 4 to 10, half the
        // duration gives 7, where a start of 0 would give 5. The kill count also reaches 1, since
        // a tween that finishes is killed by default.
        var tween = Linear(10f, 1f).SetDelay(0.5f).OnStart(() => starts++).OnComplete(() => completes++).OnKill(() => kills++);
        Step();
        value = 4f;    // someone else moves it during the delay
        Step(4);       // 0.5 s: the delay ends here
        Assert.Equal(1, starts);
        Assert.Equal(4f, value, 3);
        Step(5);
        Assert.Equal(7f, value, 3);
        Step(10);
        Assert.Equal(10f, value);
        Assert.Equal((1, 1, 1), (starts, completes, kills));
        Assert.True(tween.IsKilled);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 0.2f)]
    [InlineData(LoopMode.PingPong, 0.8f)]
    public void Loops_restart_or_go_back_and_forth(LoopMode mode, float expected)
    {
        int rounds = 0, completes = 0;
        Linear(1f, 1f).From(0f).SetLoops(3, mode).OnStepComplete(() => rounds++).OnComplete(() => completes++);
        // At 1.2 s a restarting loop is at 0.2, and a ping-pong one is on its way back at 1 - 0.2
        // = 0.8.
        Step(12);      // 0.2 s into round two
        Assert.Equal(expected, value, 3);
        Step(20);      // past the end
        Assert.Equal(3, rounds);
        Assert.Equal(1, completes);
        Assert.Equal(1f, value);   // three rounds: ping-pong ends going forwards too
    }

    [Fact]
    public void Long_frame_still_closes_every_round()
    {
        int rounds = 0;
        Linear(1f, 0.1f).From(0f).SetLoops(3, LoopMode.PingPong).OnStepComplete(() => rounds++);
        Step();
        // The three rounds last 0.3 s together, so this one frame runs past the ends still ahead;
        // each must be reported all the same, and the value must settle where the third round,
        // going forwards, ends.
        Host.StepSeconds(0.3);
        Assert.Equal(3, rounds);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        var a = Linear(1f, 1f).From(0f).SetLoops(-1);
        Step(6);
        a.Kill();
        float held = value;
        Step(5);
        Assert.Equal(held, value);
        // Strictly between the ends, so the tween was really stopped in mid-run and the equality
        // above means something.
        Assert.True(held > 0f && held < 1f);

        // Without From, this one sets out from where the killed tween left the field.
        var b = Linear(8f, 1f);
        Step(3);
        int completes = 0;
        b.OnComplete(() => completes++);
        b.Kill(complete: true);
        Assert.Equal(8f, value);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Rewind_resets_and_pauses_restart_plays_again()
    {
        // Without auto-kill off, the finished tween would be killed and could not be rewound or
        // restarted.
        var t = Linear(1f, 1f).From(0f).SetAutoKill(false);
        Step(11);
        Assert.True(t.IsComplete);
        t.Rewind();
        Assert.Equal(0f, value);
        // Three frames without movement show that Rewind pauses as well as resets.
        Step(3);
        Assert.Equal(0f, value);
        t.Restart();
        Step(5);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Transform_tween_dies_with_its_object()
    {
        var obj = new SceneObject("Coin");
        var t = Tweens.Move(obj.Transform, new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        Step(2);
        Assert.Equal(2f, obj.Transform.Position.Y, 3);
        // The tween outlives its target here; the next frames must kill it without logging an
        // error.
        HearthObject.Destroy(obj);
        Step(2);
        Assert.True(t.IsKilled);
        Assert.Empty(LogSink.Errors);
    }

    [Fact]
    public void Transform_tweens_move_rotate_and_scale()
    {
        var obj = new SceneObject("Box");
        Tweens.Scale(obj.Transform, new Vector3(2, 2, 2), 0.5f);
        Tweens.Rotate(obj.Transform, MathUtil.YawRotation(90), 0.5f);
        Tweens.Move(obj.Transform, new Vector3(1, 2, 3), 0.5f);
        // These use the default ease, so only the end values are checked, 0.2 s after the tweens
        // are due to finish.
        Step(7);
        Assert.Equal(new Vector3(2, 2, 2), obj.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), obj.Transform.Position);
        // The dot product of two equal unit quaternions is 1, which makes it a handy closeness
        // test.
        Assert.True(Quaternion.Dot(MathUtil.YawRotation(90), obj.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Colour_and_fade_tweens()
    {
        var colour = new Vector4(1, 0, 0, 1);
        Tweens.Color(() => colour, c => colour = c, new Vector4(0, 0, 1, 1), 1f).SetEase(Ease.Linear);
        Step(5);
        Assert.Equal(0.5f, colour.X, 3);
        Assert.Equal(0.5f, colour.Z, 3);

        var label = new Vector4(0.2f, 0.4f, 0.6f, 1f);
        Tweens.Fade(() => label, c => label = c, 0f, 0.5f);
        Step(6);
        // Fade changes only the fourth component; the other three must come through untouched.
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 0f), label);
    }

    [Fact]
    public void Path_passes_its_waypoints_and_ends_on_the_last()
    {
        var obj = new SceneObject("Coin");
        // The first and last points are doubled, so the path has stretches of zero length that
        // must not upset its lengths or its ends.
        var pts = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 0) };
        var path = new PathTween(pts, _ => { }, 1f);
        Assert.True(Vector3.Distance(path.PointAt(0f), pts[0]) < 1e-4f);
        Assert.True(Vector3.Distance(path.PointAt(0.5f), new Vector3(1, 1, 0)) < 0.05f);   // symmetric path: middle waypoint at half length
        Tweens.Path(obj.Transform, pts, 1f).SetEase(Ease.InOutExpo).SetIgnoreTimeScale();
        Time.TimeScale = 0f;
        Step(12);
        Assert.True(Vector3.Distance(obj.Transform.Position, new Vector3(2, 0, 0)) < 1e-4f);
    }

    [Fact]
    public void Value_hands_each_step_to_its_callback()
    {
        var seen = new List<float>();
        Tweens.Value(0f, 1f, 0.3f, seen.Add).SetEase(Ease.Linear);
        Step(5);
        // Three frames fill the 0.3 s, yet there are four values: the start value is handed over
        // too, and the two frames after the end add none.
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f }, seen.Select(v => MathF.Round(v, 4)).ToArray(), new FloatNear());
    }

    [Fact]
    public void Steady_tweening_allocates_nothing()
    {
        var obj = new SceneObject("Spinner");
        // Everything here loops for ever, so no tween finishes and leaves while it is measured.
        // The rounds last only 3 to 7 frames, which brings loop turns and the sequence callback up
        // often. The fifty tweens overwrite the same field, since only their cost matters.
        for (int i = 0; i < 50; i++)
            Tweens.Float(() => value, v => value = v, 1f, 0.7f).SetLoops(-1, LoopMode.PingPong);
        Tweens.Move(obj.Transform, Vector3.One, 0.4f).SetLoops(-1);
        Tweens.Sequence().Append(Tweens.Scale(obj.Transform, Vector3.One * 2, 0.3f)).AppendCallback(() => { }).SetLoops(-1);
        Assert.Equal(0, AllocationProbe.Measure(() => Step()));
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
