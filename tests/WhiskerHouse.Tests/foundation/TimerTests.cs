/*
 * Checks the one-shot timer by stepping frames of a fixed 0.25 s, so each expected run falls on a
 * known frame. An action armed with actionWithTimerCount waits for its interval, then runs once
 * and leaves the timer ready for use again. Timer.instance is static, so it is reset both before
 * and after each test to keep one test's timer out of the next.
 */
using Hearth;

namespace WhiskerHouse.Tests.Foundation;

public sealed class TimerTests : EngineTest
{
    public TimerTests()
    {
        Timer.ResetForTests();
        Host.FrameSeconds = 0.25;
    }

    public override void Dispose()
    {
        Timer.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void Runs_on_the_first_frame_that_starts_past_the_interval()
    {
        var timer = new SceneObject("timer").AddComponent<Timer>();
        int runs = 0;
        timer.actionWithTimerCount(() => runs++);

        // Frames of 0.25 s: the seventh starts at exactly 1.5 s elapsed (not past it), the eighth at 1.75 s.
        Step(7);
        Assert.Equal(0, runs);
        Step();
        Assert.Equal(1, runs);
        Assert.False(timer.launchTimer);
        Assert.Equal(0f, timer.timer);
        // Five more seconds, over three intervals, show that the action does not repeat.
        Step(20);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Arming_again_while_pending_keeps_the_first_action()
    {
        var timer = new SceneObject("timer").AddComponent<Timer>();
        var log = new List<string>();
        timer.actionWithTimerCount(() => log.Add("first"));
        Step(4);
        timer.actionWithTimerCount(() => log.Add("second"));

        // This reaches the eighth frame since the first arming, so the second call neither
        // replaced the action nor restarted the wait. It is ignored and not queued.
        Step(4);

        Assert.Equal(new[] { "first" }, log);
    }

    [Fact]
    public void Clearing_drops_the_pending_action_and_Do_runs_at_once()
    {
        var timer = new SceneObject("timer").AddComponent<Timer>();
        var log = new List<string>();
        timer.actionWithTimerCount(() => log.Add("dropped"));
        Step(3);
        timer.clearTimerAndStop();
        Step(10);
        Assert.Empty(log);

        timer.actionWithTimerCount(() => log.Add("replaced"));
        timer.Do(() => log.Add("now"));
        // Ten frames would be enough to run the armed action, so its absence shows that Do
        // discards it.
        Step(10);

        Assert.Equal(new[] { "now" }, log);
    }

    [Fact]
    public void Never_runs_while_the_game_is_paused()
    {
        var timer = new SceneObject("timer").AddComponent<Timer>();
        int runs = 0;
        timer.actionWithTimerCount(() => runs++);
        Time.TimeScale = 0f;

        Step(100);
        Assert.Equal(0, runs);

        Time.TimeScale = 1f;
        // The full eight frames are needed after the pause: paused frames add no time, but the
        // action stays armed.
        Step(8);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_first_timer_is_shared_until_it_is_destroyed()
    {
        var first = new SceneObject("first").AddComponent<Timer>();
        new SceneObject("second").AddComponent<Timer>();
        Assert.Same(first, Timer.instance);

        HearthObject.DestroyImmediate(first.SceneObject);
        // The second timer is still alive but does not take over; the shared place goes to the
        // next timer created.
        var third = new SceneObject("third").AddComponent<Timer>();

        Assert.Same(third, Timer.instance);
    }
}
