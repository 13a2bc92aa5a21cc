/*
 * Checks the components that request windows or react to them: pause and focus handling, input and
 * key openers, and the respawn notice that fades and closes. No aggregator component is added
 * here; requests are observed through the static events of WindowAgregator, and most tests read
 * the list filled by the constructor's subscription. GameActivity ties the game state to the time
 * scale, so several tests use the scale as their evidence. Static window state is reset before and
 * after each test.
 */
using Hearth;
using Hearth.Input;
using Hearth.UI;
using Mossgrove.Respawner;
using RoroZiz.UserInterfaceManager;
using RoroZiz.UserInterfaceManager.Extensions;
using RoroZiz.UserInterfaceManagerExtension;

namespace WhiskerHouse.Tests.Foundation.WindowExtensions;

public sealed class WindowExtensionComponentTests : UiEngineTest
{
    /// <summary>
    /// Each window request in order, with its id and whether the current window should be closed.
    /// </summary>
    private readonly List<(string id, bool close)> opened = new();

    public WindowExtensionComponentTests()
    {
        WindowAgregator.ResetForTests();
        WindowAgregator.onSetWindowHandlerWithParam += (id, close) => opened.Add((id, close));
    }

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        base.Dispose();
    }

    private static WindowAsset Asset(string id) => DataAsset.Create<WindowAsset>(id, a => a.id = id);

    [Fact]
    public void Setting_the_game_activity_announces_the_change_before_it_sets_the_time_scale()
    {
        var seen = new List<(GameActivity.State, float)>();
        GameActivity.onChangeGameActivity += () => seen.Add((GameActivity.Current, Time.TimeScale));

        Time.TimeScale = 0.5f;
        // The game is already active, so this call changes nothing: no event is raised and the odd
        // scale of 0.5 survives.
        GameActivity.Set(GameActivity.State.Active);
        Assert.Empty(seen);
        Assert.Equal(0.5f, Time.TimeScale);

        GameActivity.Set(GameActivity.State.Stopped);
        // The listener sees the new state together with the old scale, which fixes the order:
        // state, event, then time scale.
        Assert.Equal([(GameActivity.State.Stopped, 0.5f)], seen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(GameActivity.GameRunning());

        GameActivity.Set(GameActivity.State.Active);
        // Resuming sets the scale to 1 and does not bring back the earlier 0.5.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameActivity.GameRunning());
    }

    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1f, 0f)]
    public void A_pause_window_sets_the_activity_when_shown_and_the_opposite_when_hidden(bool pauseOnEnable, float shownScale, float hiddenScale)
    {
        // Setting the current state again has no effect, so the resuming case must start from a
        // stopped game for its change to show.
        if (!pauseOnEnable) GameActivity.Set(GameActivity.State.Stopped);
        var window = new SceneObject("Pause Window");
        window.AddComponent<WindowPauseEvent>(p => p.pauseOnEnable = pauseOnEnable);
        // No step is needed: adding the component to an active object already applies the state.
        Assert.Equal(shownScale, Time.TimeScale);
        window.SetActive(false);
        Assert.Equal(hiddenScale, Time.TimeScale);
    }

    [Theory]
    [InlineData(GameActivity.State.Active, true, true)]
    [InlineData(GameActivity.State.Stopped, true, false)]
    [InlineData(GameActivity.State.Active, false, false)]
    public void Losing_the_focus_opens_the_window_only_while_the_game_runs_and_when_asked(GameActivity.State state, bool change, bool opens)
    {
        new SceneObject("Focus").AddComponent<FocusApplicationEvent>(f =>
        {
            f.windowOnFocus = Asset("Pause");
            f.changeActivityOnFocus = change;
            f.needCloseCurrentWindow = true;
        });
        GameActivity.Set(state);
        Engine.Application.SetFocus(false);
        Step();
        Engine.Application.SetFocus(true);
        Step();
        // One entry at most, even though the focus is lost and then regained, so only the loss may
        // open the window. The true comes from needCloseCurrentWindow.
        Assert.Equal(opens ? [("Pause", true)] : [], opened);
    }

    [Fact]
    public void An_input_action_opens_the_window_once_per_arming_and_switches_its_collection_off()
    {
        var input = InputSystem.Install(Engine);
        var controls = InputManager.Instance.GetInput<GameplayControls>();
        var action = controls.SwitchCat.CatMenu;
        var opener = new SceneObject("Opener").AddComponent<WindowOpenWithInput>(w => { w.actionReference = action; w.targetWindow = Asset("Shop"); w.needClose = false; });
        // The opener has switched the action on itself; the test has not enabled it.
        Assert.True(action.Enabled);

        PressQ(input);
        Assert.Equal([("Shop", false)], opened);
        // The whole collection goes off, not just the action that fired.
        Assert.All(controls, a => Assert.False(a.Enabled));

        // Enabling the controls again does not arm the opener, so this press adds nothing. Only
        // switching the component off and on does, which brings the count to two.
        controls.Enable();
        PressQ(input);
        Assert.Single(opened);

        opener.Enabled = false;
        opener.Enabled = true;
        PressQ(input);
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void A_disabled_input_opener_stops_listening_and_one_without_a_window_stays_armed()
    {
        var input = InputSystem.Install(Engine);
        var action = InputManager.Instance.GetInput<GameplayControls>().SwitchCat.CatMenu;
        var opener = new SceneObject("Opener").AddComponent<WindowOpenWithInput>(w => { w.actionReference = action; w.targetWindow = Asset("Shop"); });
        opener.Enabled = false;
        // The action is enabled by hand so that the silence can only come from the disabled
        // opener.
        action.Enable();
        PressQ(input);
        Assert.Empty(opened);

        var empty = new SceneObject("Empty").AddComponent<WindowOpenWithInput>(w => w.actionReference = action);
        PressQ(input);
        PressQ(input);
        // Each press reports the error, because an opener without a window neither disarms itself
        // nor switches the action off.
        Assert.Equal(2, LogSink.Entries.Count(e => e.Message == WindowOpenWithInput.MissingWindowError));
        Assert.True(action.Enabled);
        Assert.Empty(opened);
    }

    private void PressQ(InputSystem input)
    {
        input.Play(InputScript.Parse("""[{"press": "<Keyboard>/q"}, {"wait": 2}, {"release": "<Keyboard>/q"}]""", input));
        // The script plays while frames run, so these steps have to last until the key is
        // released; otherwise the next press would find it still down.
        Step(4);
    }

    /// <summary>
    /// Builds a window and its background image on one object under a new canvas. The respawner
    /// goes on last and is handed only the window, so the image must already be there when it
    /// starts.
    /// </summary>
    private (Window window, Image background, BackgroundRespawner respawner) RespawnNotice()
    {
        var obj = SceneObject.Create("Respawn", MakeCanvas().Transform);
        var window = obj.AddComponent<Window>(w => w.IdWindow = "Respawn");
        var background = obj.AddComponent<Image>();
        var respawner = obj.AddComponent<BackgroundRespawner>(r => r.currentWindow = window);
        return (window, background, respawner);
    }

    [Fact]
    public void The_respawn_notice_fades_out_in_a_second_of_game_time_then_closes_its_window()
    {
        var closed = new List<Window>();
        WindowAgregator.onRemoveWindowHandler += w => closed.Add(w);
        var (window, background, _) = RespawnNotice();
        Host.RunFor(0.5);
        // Half of the one-second fade has passed, so alpha is near 1 - 0.5 = 0.5; the range allows
        // for frame rounding.
        Assert.InRange(background.Alpha, 0.45f, 0.55f);

        Time.TimeScale = 0f;
        // A whole second at scale zero must not move the fade or close the window.
        Host.RunFor(1);
        Assert.InRange(background.Alpha, 0.45f, 0.55f);
        Assert.Empty(closed);

        Time.TimeScale = 1f;
        // Together with the first half second this makes 1.1 seconds of game time, just past the
        // end of the fade.
        Host.RunFor(0.6);
        Assert.Equal(0f, background.Alpha);
        Assert.Equal([window], closed);
    }

    [Fact]
    public void Hiding_the_respawn_notice_stops_the_fade_and_restores_full_alpha()
    {
        var (_, background, respawner) = RespawnNotice();
        Host.RunFor(0.5);
        respawner.SceneObject.SetActive(false);
        Assert.Equal(1f, background.Alpha);
        respawner.SceneObject.SetActive(true);
        Host.RunFor(0.25);
        // A fade restarted from full alpha gives 1 - 0.25 = 0.75; one resumed from the middle
        // would be near 0.25.
        Assert.InRange(background.Alpha, 0.7f, 0.8f);
    }

    [Fact]
    public void The_key_opener_opens_its_window_on_its_key_while_enabled()
    {
        var input = InputSystem.Install(Engine);
        var set = new List<string>();
        WindowAgregator.onSetWindowHandler += set.Add;
        int raised = 0;
        var key = new SceneObject("Keys").AddComponent<KeyOpenWindow>(k => { k.key = Key.P; k.window = Asset("Pause"); });
        // The custom event is counted separately, since one key press must both request the window
        // and raise it.
        key.customEventOnEscape.AddListener(() => raised++);

        input.Play(InputScript.Parse("""[{"press": "<Keyboard>/p"}, {"wait": 2}, {"release": "<Keyboard>/p"}]""", input));
        Step(4);
        Assert.Equal(["Pause"], set);
        Assert.Equal(1, raised);

        key.Enabled = false;
        input.Play(InputScript.Parse("""[{"press": "<Keyboard>/p"}, {"wait": 2}, {"release": "<Keyboard>/p"}]""", input));
        Step(4);
        // The count stays at one, so the second press went unheard while the component was
        // disabled.
        Assert.Single(set);
    }

    [Fact]
    public void The_escape_button_reports_a_missing_window()
    {
        new SceneObject("Escape").AddComponent<EscapeButton>();
        // The error is logged as soon as the component is added, before a frame runs or a key is
        // pressed.
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message == EscapeButton.MissingWindowError);
    }
}
