/*
 * Steps windows through their opening and closing fades at 0.1 s a frame and reads the alpha of
 * their UiGroup. The constructor resets the aggregator's static state, fixes the frame length and
 * builds a scene whose windows carry a group and a transition. The tests then open and close
 * windows, step frames and check alpha together with history and focus, because a close takes
 * effect only when its fade ends.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using RoroZiz.UserInterfaceManager.Extenstions.Animations;

namespace WhiskerHouse.Tests.Foundation;

public sealed class WindowFadeTests : EngineTest
{
    private readonly WindowSceneFixture scene;

    public WindowFadeTests()
    {
        WindowAgregator.ResetForTests();
        Host.FrameSeconds = 0.1;
        scene = new WindowSceneFixture(decorate: o =>
        {
            o.AddComponent<UiGroup>();
            o.AddComponent<AnimationTransition>();
        });
    }

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        base.Dispose();
    }

    private static float Alpha(Window w) => w.GetComponent<UiGroup>()!.Alpha;

    /// <summary>
    /// Drops the focus before OnClose, the same order as the fixture's close button, but without
    /// its check that the window has the focus.
    /// </summary>
    private static void CloseButton(Window w)
    {
        w.Focus = false;
        w.OnClose();
    }

    [Fact]
    public void Opening_fades_in_over_half_a_second()
    {
        scene.Run("S>A");
        var a = scene.Get("A");
        Assert.Equal(0f, Alpha(a));

        Step(2);
        // Two frames of 0.1 s in a 0.5 s fade give 0.2 / 0.5 = 0.4.
        Assert.InRange(Alpha(a), 0.35f, 0.45f);
        Step(4);
        Assert.Equal(1f, Alpha(a));
    }

    [Fact]
    public void The_close_fade_calls_back_after_half_a_second_of_unscaled_time_while_paused()
    {
        scene.Run("S>A");
        Step(10);
        var a = scene.Get("A");
        Time.TimeScale = 0f;

        CloseButton(a);
        Step(4);
        Assert.Equal("S A", scene.History);
        Assert.True(a.SceneObject.ActiveSelf);
        // Four frames leave 1 - 0.4 / 0.5 = 0.2 although the time scale is 0, so the fade must
        // count unscaled time.
        Assert.InRange(Alpha(a), 0.15f, 0.25f);

        Step(2);
        Assert.Equal("S", scene.History);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(0f, Alpha(a));
        Assert.True(scene.Get("S").Focus);
    }

    [Fact]
    public void A_close_during_the_fade_in_starts_from_full_alpha()
    {
        scene.Run("S>A");
        Step(2);
        var a = scene.Get("A");

        CloseButton(a);

        // The fade-in had reached about 0.4; the close jumps to 1 instead of continuing from
        // there.
        Assert.Equal(1f, Alpha(a));
        Step(6);
        Assert.Equal("S", scene.History);
    }

    [Fact]
    public void The_last_window_closed_fades_back_in_with_the_focus()
    {
        Step(10);
        var s = scene.Get("S");

        CloseButton(s);
        Step(6);
        Assert.True(s.Focus);
        Assert.True(s.SceneObject.ActiveSelf);
        Step(6);

        Assert.Equal(1f, Alpha(s));
        Assert.Equal("S", scene.History);
    }

    [Fact]
    public void Opening_a_window_again_during_its_closing_fade_calls_the_close_off()
    {
        scene.Run("S>A");
        Step(10);
        var a = scene.Get("A");
        scene.Run("x A");
        Step(2);
        Assert.InRange(Alpha(a), 0.4f, 0.8f);

        scene.Run("open A");
        // One second outlasts the 0.5 s fade, so a close still pending would have hidden A by now.
        Step(10);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(1f, Alpha(a));
        Assert.Equal("S A", scene.History);
        Assert.Equal("A", scene.Focused);

        // Its next close still closes it, and the hidden window holds no focus.
        scene.Run("x A");
        Step(10);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal("S", scene.History);
        Assert.Equal("S", scene.Focused);
    }
}
