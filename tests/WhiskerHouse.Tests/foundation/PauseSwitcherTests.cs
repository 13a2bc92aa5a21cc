/*
 * Checks that pauses from windows, lost focus and full-screen ads share Time.TimeScale and
 * Hearth.Audio.Paused without one of them ending another's pause. The tests start and end pauses
 * by toggling an object that carries WindowPause, by calling a switcher directly, or by raising
 * focus and ad events, then read the time scale, the audio flag and the depth of the static stacks
 * in AbstractPauseSwitcher. Those stacks and the controllers' other statics last longer than one
 * engine, so Reset runs in the constructor and again in Dispose.
 */
using Brindlewood.PauseController;
using Hearth;

namespace WhiskerHouse.Tests.Foundation;

public sealed class PauseSwitcherTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, but statics stay for the whole process, so state
    /// left by an earlier test class is cleared here too.
    /// </summary>
    public PauseSwitcherTests() => Reset();

    public override void Dispose()
    {
        // The ad controller listens to static ad events: it must not outlive this test's engine.
        foreach (var ads in SceneObject.FindAll<AdsPauseController>(includeInactive: true)) HearthObject.DestroyImmediate(ads);
        // Comes after the controllers are destroyed, so anything they change while going away is
        // cleared as well, and before the base class takes the engine down.
        Reset();
        base.Dispose();
    }

    private static void Reset()
    {
        AbstractPauseSwitcher.ResetStacksForTests();
        ApplicationFocusController.ResetForTests();
        AdsPauseController.ResetForTests();
        AudioPauseReasons.ResetForTests();
    }

    private static SceneObject PausedWindow(string name)
    {
        // The object is switched off before WindowPause is added, so the pause begins only when
        // the test calls SetActive(true). Added to an active object, it would pause at once.
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.AddComponent<WindowPause>();
        return obj;
    }

    [Theory]
    [InlineData("AB", "BA")]
    [InlineData("AB", "AB")]
    [InlineData("ABC", "CBA")]
    [InlineData("ABC", "ACB")]
    [InlineData("ABC", "BAC")]
    [InlineData("ABC", "BCA")]
    [InlineData("ABC", "CAB")]
    [InlineData("ABC", "ABC")]
    public void Pauses_ending_in_any_order_hold_until_the_last_ends(string opened, string closed)
    {
        // Starting from 0.5 and not from 1 tells restoring the earlier scale apart from setting
        // the default one.
        Time.TimeScale = 0.5f;
        // One window per letter. The letters of a row must differ, because ToDictionary throws on
        // a repeated key.
        var windows = opened.ToDictionary(c => c, c => PausedWindow(c.ToString()));
        foreach (var c in opened) windows[c].SetActive(true);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Hearth.Audio.Paused);

        for (int i = 0; i < closed.Length; i++)
        {
            // For "ABC" closed as "BAC", the scale stays 0 and the audio stays paused after B and
            // after A; closing C brings back 0.5 and sound.
            windows[closed[i]].SetActive(false);
            bool last = i == closed.Length - 1;
            Assert.Equal(last ? 0.5f : 0f, Time.TimeScale);
            Assert.Equal(!last, Hearth.Audio.Paused);
        }
        // A correct final scale could still leave entries behind, so the depth is checked as well:
        // a window closed out of order must take its own entry away.
        Assert.Equal(0, AbstractPauseSwitcher.oldTimeScaleStack.Count);
        Assert.Equal(0, AbstractPauseSwitcher.oldAudioListenerPauseStack.Count);
    }

    [Fact]
    public void Focus_pauses_interleave_with_window_pauses()
    {
        new SceneObject("focus").AddComponent<ApplicationFocusController>();
        var menu = PausedWindow("menu");

        // Focus goes first, the menu opens over it and focus returns while the menu is still open,
        // so only closing the menu may restore the scale.
        Engine.Application.SetFocus(false);
        menu.SetActive(true);
        Engine.Application.SetFocus(true);
        Assert.Equal(0f, Time.TimeScale);
        menu.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);

        // The opposite overlap: the menu begins first and closes first, and the focus pause, now
        // the last one held, keeps the scale at 0 until focus returns.
        menu.SetActive(true);
        Engine.Application.SetFocus(false);
        menu.SetActive(false);
        Assert.Equal(0f, Time.TimeScale);
        Engine.Application.SetFocus(true);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Hearth.Audio.Paused);
    }

    [Fact]
    public void An_end_without_a_begin_does_not_unpause_another_pause()
    {
        var focus = new SceneObject("focus").AddComponent<ApplicationFocusController>();
        var menu = PausedWindow("menu");
        menu.SetActive(true);

        // The focus controller holds no pause here, so both ends must do nothing. If either took
        // an entry off the stack, it would be the menu's, and the game would run behind an open
        // window.
        focus.Pause(false);
        focus.Pause(false);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Hearth.Audio.Paused);
        menu.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_repeated_begin_is_ended_by_one_end()
    {
        var focus = new SceneObject("focus").AddComponent<ApplicationFocusController>();

        // A switcher holds at most one pause: the second begin adds nothing, so a single end is
        // enough to restore scale and sound.
        focus.Pause(true);
        focus.Pause(true);
        focus.Pause(false);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Hearth.Audio.Paused);
    }

    [Fact]
    public void Half_pauses_touch_only_their_own_value()
    {
        var switcher = new SceneObject("focus").AddComponent<ApplicationFocusController>();

        // The two halves are made to overlap: sound alone gives (1, true), then time on and sound
        // off gives (0, false), so neither end disturbs the other value.
        switcher.SetSound(true);
        Assert.Equal((1f, true), (Time.TimeScale, Hearth.Audio.Paused));
        switcher.SetTimeScale(true);
        switcher.SetSound(false);
        Assert.Equal((0f, false), (Time.TimeScale, Hearth.Audio.Paused));
        switcher.SetTimeScale(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_stacks_stay_empty_across_scenes_of_switchers()
    {
        Engine.Scenes.Register(new DelegateSceneRecipe("level", _ =>
        {
            new SceneObject("focus").AddComponent<ApplicationFocusController>();
            // This window is active from the start, so each load of the scene begins a pause
            // without any further call.
            new SceneObject("pause window").AddComponent<WindowPause>();
        }));

        // Ten loads make a leak visible: if a scene's window left its entry behind when unloaded,
        // the depth would grow to 10 and not stay at 1.
        for (int i = 0; i < 10; i++)
        {
            Engine.Scenes.LoadNow("level");
            Step();
        }

        // The last scene's window pause is held; the ones before it ended with their scenes.
        Assert.Equal(1, AbstractPauseSwitcher.oldTimeScaleStack.Count);
        Assert.Single(SceneObject.FindAll<ApplicationFocusController>());
        // After one more change of scene, closing the only live window must empty the stack and
        // give 1. A 0 here would mean that a scale saved during another pause had been restored.
        Engine.Scenes.LoadNow("level");
        SceneObject.Find("pause window")!.SetActive(false);
        Assert.Equal(0, AbstractPauseSwitcher.oldTimeScaleStack.Count);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_destroyed_switcher_ends_its_pause()
    {
        var switcher = new SceneObject("focus").AddComponent<ApplicationFocusController>();
        switcher.Pause(true);

        // Pause(false) is not called before this, so destruction itself has to release both the
        // scale and the audio.
        HearthObject.DestroyImmediate(switcher);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Hearth.Audio.Paused);
    }

    [Fact]
    public void The_first_focus_controller_survives_scene_changes_and_later_ones_go()
    {
        // The two scenes name their objects differently, so the assertions can tell which
        // controller survived.
        Engine.Scenes.Register(new DelegateSceneRecipe("a", _ => new SceneObject("focus a").AddComponent<ApplicationFocusController>()));
        Engine.Scenes.Register(new DelegateSceneRecipe("b", _ => new SceneObject("focus b").AddComponent<ApplicationFocusController>()));
        Engine.Scenes.LoadNow("a");
        Engine.Scenes.LoadNow("b");
        // The check waits one frame, so that a removal put off to the end of the frame counts too.
        Step();

        var all = SceneObject.FindAll<ApplicationFocusController>();
        Assert.Equal("focus a", Assert.Single(all).Name);
        Assert.Null(SceneObject.Find("focus b"));

        // The survivor must still react to focus although the scene that created it is gone.
        Engine.Application.SetFocus(false);
        Assert.Equal(0f, Time.TimeScale);
        Engine.Application.SetFocus(true);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Only_full_screen_video_ads_pause_the_game()
    {
        new SceneObject("ads").AddComponent<AdsPauseController>();
        Step();

        // The content text decides: "interstitial_static" neither begins nor ends a pause, while
        // text containing "fs_video" does. The begin carries it inside JSON and the end carries it
        // bare, so the match cannot be on equal strings.
        TibManager.Manager.RaiseFullscreenContentWillAppear("interstitial_static");
        Assert.Equal(1f, Time.TimeScale);
        TibManager.Manager.RaiseFullscreenContentWillAppear("{\"type\":\"fs_video\"}");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Hearth.Audio.Paused);
        TibManager.Manager.RaiseFullscreenContentDidDisappear("interstitial_static");
        Assert.Equal(0f, Time.TimeScale);
        TibManager.Manager.RaiseFullscreenContentDidDisappear("fs_video");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Hearth.Audio.Paused);
    }

    [Fact]
    public void A_later_ads_controller_removes_itself_and_the_first_keeps_working()
    {
        Engine.Scenes.Register(new DelegateSceneRecipe("level", _ => new SceneObject("ads").AddComponent<AdsPauseController>()));
        Engine.Scenes.LoadNow("level");
        Step();
        Engine.Scenes.LoadNow("level");
        Step();

        Assert.Single(SceneObject.FindAll<AdsPauseController>());
        // The controller that removed itself must leave no entry. The depth of 1 after the next
        // event then shows that one listener answered; two would give 2.
        Assert.Equal(0, AbstractPauseSwitcher.oldTimeScaleStack.Count);
        TibManager.Manager.RaiseFullscreenContentWillAppear("fs_video");
        Assert.Equal(1, AbstractPauseSwitcher.oldTimeScaleStack.Count);
        TibManager.Manager.RaiseFullscreenContentDidDisappear("fs_video");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Audio_held_for_another_reason_stays_held_and_a_paused_menu_stays_silent()
    {
        var menu = PausedWindow("menu");
        menu.SetActive(true);

        // Full-screen content comes and goes over the paused menu: the audio stays held for the menu.
        AudioPauseReasons.Set(AudioPauseReason.FullScreenContent, true);
        AudioPauseReasons.Set(AudioPauseReason.FullScreenContent, false);
        Assert.True(Hearth.Audio.Paused);

        // This reason is set before the menu closes, so the two holds overlap and the audio may
        // resume only when the reason is cleared as well.
        AudioPauseReasons.Set(AudioPauseReason.FocusLost, true);
        menu.SetActive(false);
        Assert.True(Hearth.Audio.Paused);
        AudioPauseReasons.Set(AudioPauseReason.FocusLost, false);
        Assert.False(Hearth.Audio.Paused);
    }
}
