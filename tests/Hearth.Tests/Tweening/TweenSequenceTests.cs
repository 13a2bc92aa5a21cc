/*
 * Drives tween sequences frame by frame and checks what their parts have done to an object or a
 * variable. The constructor fixes a frame at 0.1 s, so Step(n) advances n tenths of a second and
 * the step counts in each test read as times. Tests build a sequence, step to a chosen moment and
 * compare with a value worked out by hand. Linear easing keeps those values simple fractions.
 */
using System.Numerics;

namespace Hearth.Tests.Tweening;

public class TweenSequenceTests : EngineTest
{
    public TweenSequenceTests() => Host.FrameSeconds = 0.1;

    [Fact]
    public void Appended_parts_run_in_turn_and_read_their_start_when_reached()
    {
        var obj = new SceneObject("Box");
        var log = new List<string>();
        // The second move ends at X = 5 as well, so X stays 5 during it only if its start is read
        // when the part is reached. Read at creation, the start would be X = 0, and the check at
        // 1.5 s would find 2.5.
        Tweens.Sequence()
            .Append(Tweens.Move(obj.Transform, new Vector3(5, 0, 0), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"mid {obj.Transform.Position.X:0.##}"))
            .Append(Tweens.Move(obj.Transform, new Vector3(5, 4, 0), 1f).SetEase(Ease.Linear))
            .Join(Tweens.Scale(obj.Transform, new Vector3(3, 3, 3), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        Step(5);
        AssertNear(new Vector3(2.5f, 0, 0), obj.Transform.Position);
        // At 1.5 s the second move is half done, so Y = 2, while the joined scale began with it at
        // 1 s and has just finished its 0.5 s.
        Step(10);
        AssertNear(new Vector3(5, 2, 0), obj.Transform.Position);
        Assert.Equal(new Vector3(3, 3, 3), obj.Transform.LocalScale);
        Step(10);
        Assert.Equal(new Vector3(5, 4, 0), obj.Transform.Position);
        Assert.Equal(new[] { "mid 5", "done" }, log);
        Assert.Equal(0, TweenSystem.For(Engine).Count);
    }

    [Fact]
    public void Restarting_round_puts_every_part_back_and_runs_callbacks_again()
    {
        var obj = new SceneObject("Box");
        int calls = 0;
        Tweens.Sequence()
            .Append(Tweens.Move(obj.Transform, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.Move(obj.Transform, new Vector3(1, 1, 0), 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.2f, () => calls++)
            .SetLoops(3, LoopMode.Restart);
        Step(13);   // 0.3 s into round two
        // Round two is 0.3 s into a 0.5 s move, hence 0.6; Y is 0 only because the second part was
        // put back as well.
        Assert.Equal(new Vector3(0.6f, 0, 0).X, obj.Transform.Position.X, 3);
        Assert.Equal(0f, obj.Transform.Position.Y, 3);
        Assert.Equal(2, calls);
        Step(20);
        Assert.Equal(3, calls);
        Assert.Equal(new Vector3(1, 1, 0), obj.Transform.Position);
    }

    [Fact]
    public void Ping_pong_sequence_runs_backwards_through_its_parts()
    {
        var obj = new SceneObject("Box");
        Tweens.Sequence()
            .Append(Tweens.Move(obj.Transform, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.Move(obj.Transform, new Vector3(1, 1, 0), 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopMode.PingPong);
        Step(17);   // 0.7 s back from the end: inside the first part again
        // Sequence time has run back to 0.3 s, which is 0.6 of the first part.
        Assert.Equal(new Vector3(0.6f, 0, 0).X, obj.Transform.Position.X, 3);
        Assert.Equal(0f, obj.Transform.Position.Y, 3);
        Step(5);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
    }

    [Fact]
    public void Killing_the_sequence_kills_its_parts_and_delay_calls_once()
    {
        float v = 0f;
        var part = Tweens.Float(() => v, x => v = x, 1f, 1f);
        var seq = Tweens.Sequence().Append(part);
        Step(3);
        seq.Kill();
        Assert.True(part.IsKilled);

        int fired = 0;
        // The delay ignores the time scale, so it ends although scaled time stands still; ten
        // frames cover its 0.3 s more than three times, yet it fires once.
        Tweens.Delay(0.3f, () => fired++).SetIgnoreTimeScale();
        Time.TimeScale = 0f;
        Step(10);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Sequence_refuses_endless_or_foreign_parts()
    {
        // A part is refused with ArgumentException if it loops for ever or already belongs to
        // another sequence. Adding to a sequence that has begun to run is an error of state
        // instead, hence InvalidOperationException.
        float v = 0f;
        var endless = Tweens.Float(() => v, x => v = x, 1f, 1f).SetLoops(-1);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(endless));
        var taken = Tweens.Float(() => v, x => v = x, 1f, 1f);
        Tweens.Sequence().Append(taken);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(taken));
        var started = Tweens.Sequence().AppendInterval(1f);
        Step(2);
        Assert.Throws<InvalidOperationException>(() => started.AppendInterval(1f));
    }

    /// <summary>
    /// Positions caught in mid-tween carry rounding from summed frame times, so they get a
    /// tolerance; finished parts are compared exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
