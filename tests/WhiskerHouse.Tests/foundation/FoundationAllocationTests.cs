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
        Step(60);

        // The runtime may allocate now and then while it recompiles hot code; one window of frames must be clean.
        var windows = new List<long>();
        for (int w = 0; w < 4 && (windows.Count == 0 || windows[^1] != 0); w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(200);
            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(windows[^1] == 0, $"windows of 200 frames allocated {string.Join(", ", windows)} bytes");
        Assert.True(timer.launchTimer);
        Assert.InRange(scene.Get("S").GetComponent<UiGroup>()!.Alpha, 0.001f, 0.999f);
    }
}
