/*
 * Checks that frames in which foundation components only wait or animate allocate no managed
 * memory. A timer, a key listener and a fading window run together while AllocationProbe measures
 * the steps. WindowAgregator and Timer hold static state, so both are reset before and after the
 * test.
 */
using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using RoroZiz.UserInterfaceManager.Extenstions.Animations;

namespace WhiskerHouse.Tests.Foundation;

public sealed class FoundationAllocationTests : EngineTest
{
    public FoundationAllocationTests()
    {
        WindowAgregator.ResetForTests();
        Timer.ResetForTests();
    }

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        Timer.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void Steady_frames_of_a_pending_timer_a_key_listener_and_a_fading_window_allocate_nothing()
    {
        InputSystem.Install(Engine);
        var timer = new SceneObject("timer").AddComponent<Timer>(t => t.Interval = 1000f);
        timer.actionWithTimerCount(() => { });
        new SceneObject("keys").AddComponent<KeyBoardEventController>(k =>
        {
            k.keyCodeEvent = Key.Escape;
            k.gameEvent = DataAsset.Create<GameEvent>("escape");
        });
        var scene = new WindowSceneFixture(decorate: o =>
        {
            o.AddComponent<UiGroup>();
            o.AddComponent<AnimationTransition>(t => t.timeAnimation = 1000f);
        });
        // The 60 warm-up frames keep first-use allocations out of the measurement. The times of
        // 1000 keep the timer and the fade unfinished throughout, which the last two checks
        // confirm.
        long allocated = AllocationProbe.Measure(() => Step(), warmup: 60, repeats: 200);

        Assert.True(allocated == 0, $"200 steady frames allocated {allocated} bytes");
        Assert.True(timer.launchTimer);
        Assert.InRange(scene.Get("S").GetComponent<UiGroup>()!.Alpha, 0.001f, 0.999f);
    }
}
