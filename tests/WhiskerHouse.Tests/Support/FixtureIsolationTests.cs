/*
 * Checks that disposing one engine test leaves nothing behind in process-wide state such as the
 * time scale, event listeners and the pause stack. AfterATestThatLeft runs a first test body,
 * disposes its fixture, then runs a second body on a new one. The assertions sit in the second
 * body, where a leftover of the first would change the result.
 */
using Brindlewood.PauseController;
using Hearth;
using TibManager;
using WhiskerHouse.Tests.Foundation;

namespace WhiskerHouse.Tests.Support;

/// <summary>
/// Two tests in a row, as the runner runs them: the first leaves a pause, a focus controller, an ad listener or a
/// window open and ends without closing it; the second must start as if it ran first.
/// </summary>
public sealed class FixtureIsolationTests
{
    /// <summary>
    /// Opens up the frame step and the focus change to the lambdas, which run outside the fixture
    /// class.
    /// </summary>
    private sealed class OneTest : EngineTest
    {
        public void Frame() => Step();

        public void LoseFocus() => Engine.Application.SetFocus(false);
    }

    /// <summary>
    /// The first fixture is disposed before the second is built, as the runner does; overlapping
    /// them would test something else.
    /// </summary>
    private static void AfterATestThatLeft(Action<OneTest> leaveOpen, Action<OneTest> next)
    {
        var first = new OneTest();
        leaveOpen(first);
        first.Dispose();
        using var second = new OneTest();
        next(second);
    }

    [Fact]
    public void A_pause_window_left_open_does_not_hold_the_next_test_paused()
    {
        AfterATestThatLeft(
            _ => new SceneObject("Pause menu").AddComponent<WindowPause>(),
            _ =>
            {
                var menu = new SceneObject("Pause menu");
                menu.AddComponent<WindowPause>();
                menu.SetActive(false);
                // Closing this menu brings time back to 1 only if the pause left by the first test
                // is gone.
                Assert.Equal(1f, Time.TimeScale);
                Assert.False(Audio.Paused);
            });
    }

    [Fact]
    public void A_focus_controller_of_the_last_test_does_not_stop_the_next_one_pausing_on_focus_loss()
    {
        AfterATestThatLeft(
            _ => new SceneObject("Focus").AddComponent<ApplicationFocusController>(),
            t =>
            {
                new SceneObject("Focus").AddComponent<ApplicationFocusController>();
                // The new controller gets a frame to start before focus is lost.
                t.Frame();
                t.LoseFocus();
                Assert.Equal(0f, Time.TimeScale);
            });
    }

    [Fact]
    public void An_ad_pause_controller_of_the_last_test_does_not_hear_the_next_tests_ads()
    {
        AfterATestThatLeft(
            t => { new SceneObject("Ads").AddComponent<AdsPauseController>(); t.Frame(); },
            _ =>
            {
                // This test has no ad controller of its own, so any pause here would come from the
                // earlier one still listening.
                Manager.RaiseFullscreenContentWillAppear(AdsPauseController.AD_KEY);
                Assert.Equal(1f, Time.TimeScale);
                Assert.Equal(0, AbstractPauseSwitcher.oldTimeScaleStack.Count);
            });
    }

    [Fact]
    public void A_window_manager_left_open_does_not_receive_the_next_tests_windows()
    {
        WindowSceneFixture? earlier = null;
        AfterATestThatLeft(
            _ => { earlier = new WindowSceneFixture(); earlier.Run("S>A, x A"); },
            _ =>
            {
                var scene = new WindowSceneFixture();
                scene.Run("open B");
                Assert.Equal("S B", scene.History);
                // The earlier fixture's history must not gain B, the window opened in the second
                // test.
                Assert.Equal("S", earlier!.History);
            });
    }
}
