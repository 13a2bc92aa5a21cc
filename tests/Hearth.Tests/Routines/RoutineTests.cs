/*
 * Checks routines written as iterators: when they start, what they wait for, how they nest and
 * what ends them. Each test starts a routine or a repeating call on an empty behaviour, steps a
 * known number of frames and compares counters or logs. Frame length and time scale are set
 * through the host and the engine clock, so the expected counts can be worked out by hand.
 */
using System.Collections;

namespace Hearth.Tests.Routines;

public class RoutineTests : EngineTest
{
    private sealed class Runner : Behaviour { }

    private Runner NewRunner() => new SceneObject("Runner").AddComponent<Runner>();

    private static IEnumerator WaitThen(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Theory]
    // Time scale 0 freezes game waits; real waits go on. 60 frames of 1/60 s = 1 real second.
    [InlineData("game", 1f, 0.5f, true)]
    [InlineData("game", 0f, 0.5f, false)]
    [InlineData("real", 0f, 0.5f, true)]
    [InlineData("real", 1f, 2.0f, false)]
    public void Waits_under_time_scale(string kind, float timeScale, float seconds, bool expectDone)
    {
        var runner = NewRunner();
        Engine.Time.TimeScale = timeScale;
        bool done = false;
        // A game wait of 0.5 s takes 30 of the 60 frames at scale 1 and gets nowhere at scale 0. A
        // real wait of 2 s is twice what the frames cover.
        object wait = kind == "game" ? new WaitSeconds(seconds) : new WaitRealSeconds(seconds);
        runner.StartRoutine(WaitThen(wait, () => done = true));
        Step(60);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_inside_start_and_resumes_next_frame()
    {
        var runner = NewRunner();
        var marks = new List<long>();
        IEnumerator Body()
        {
            marks.Add(Engine.Time.FrameCount);
            yield return null;
            marks.Add(Engine.Time.FrameCount);
            yield return Wait.EndOfFrame;
            marks.Add(Engine.Time.FrameCount);
        }
        runner.StartRoutine(Body());
        // The first mark is there before any Step, so StartRoutine itself runs the body up to its
        // first yield.
        Assert.Equal([0L], marks);
        Step();
        // The null wait ends in frame 1 and the end-of-frame wait ends later in that same frame,
        // hence two marks of 1.
        Assert.Equal([0L, 1L, 1L], marks);
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_in_order()
    {
        var runner = NewRunner();
        var log = new List<string>();
        bool gate = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitUntil(() => gate);
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer done");
        }
        runner.StartRoutine(Outer());
        Step(5);
        Assert.Equal(["inner"], log);
        gate = true;
        // One frame is enough for the gate, the inner routine's end and the outer routine's
        // return; nesting adds no extra frame.
        Step();
        Assert.Equal(["inner", "inner done", "outer done"], log);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Routine_stops_with_its_owner(string how)
    {
        var runner = NewRunner();
        int ticks = 0;
        IEnumerator Body() { while (true) { ticks++; yield return null; } }
        var routine = runner.StartRoutine(Body());
        Step(3);
        switch (how)
        {
            case "disable": runner.Enabled = false; break;
            case "deactivate": runner.SceneObject.SetActive(false); break;
            case "destroy": HearthObject.Destroy(runner.SceneObject); break;
        }
        // The count is sampled after one more frame, so a last tick during the frame of the stop
        // would be tolerated, but none after it.
        Step();
        int after = ticks;
        Step(5);
        Assert.Equal(after, ticks);
        Assert.True(routine!.IsFinished);
    }

    [Fact]
    public void Invoke_repeating_runs_on_game_time_until_cancelled()
    {
        var runner = NewRunner();
        int calls = 0;
        void Count() => calls++;
        runner.InvokeRepeating(Count, 0.5f, 0.25f);
        Host.FrameSeconds = 0.05;
        Step(10); // 0.5 s
        // Ten frames of 0.05 s reach the first call at 0.5 s. The next ten add the calls at 0.75 s
        // and 1.0 s, making three.
        Assert.Equal(1, calls);
        Step(10); // 1.0 s
        Assert.Equal(3, calls);
        // Each use of Count as an argument creates a new delegate, so cancelling has to match by
        // delegate equality and not by reference. The 20 frames that follow cover 1 s, room for
        // four more calls if it failed.
        runner.CancelInvoke(Count);
        Step(20);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Stepping_routines_allocates_nothing_per_frame()
    {
        var runner = NewRunner();
        // Created once and yielded by all 100 routines; a new wait inside the loop would itself be
        // counted as an allocation.
        var wait = new WaitSeconds(0.01f);
        IEnumerator Body() { while (true) { yield return null; yield return wait; } }
        for (int i = 0; i < 100; i++) runner.StartRoutine(Body());
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 30, repeats: 100));
    }
}
