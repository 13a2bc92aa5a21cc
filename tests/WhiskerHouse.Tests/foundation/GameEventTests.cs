/*
 * Checks the components that raise a GameEvent and those that react to it. The tests share one
 * event asset per test instance: callers are observed by subscribing to OnDoGameEvent, and
 * listeners by raising the event with DoGameEvent. Most components are configured in the
 * AddComponent callback, so their event is already set when they are enabled.
 */
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Foundation;

public sealed class GameEventTests : EngineTest
{
    private readonly GameEvent gameEvent = DataAsset.Create<GameEvent>("event");

    [Fact]
    public void A_listener_hears_its_event_only_while_enabled()
    {
        int heard = 0;
        var listener = new SceneObject("listener").AddComponent<CustomEventListener>(l =>
        {
            l.gameEvent = gameEvent;
            l.onGameEvent = () => heard++;
        });

        gameEvent.DoGameEvent();
        listener.Enabled = false;
        gameEvent.DoGameEvent();
        listener.Enabled = true;
        gameEvent.DoGameEvent();

        // The first and third raises count. The third also shows that a listener subscribes again
        // after being enabled once more.
        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_listener_without_calls_does_nothing_and_the_next_listener_still_hears_the_event()
    {
        // Added first and given no action, so an exception from it could keep the event from
        // reaching the second listener.
        new SceneObject("listener").AddComponent<CustomEventListener>(l => l.gameEvent = gameEvent);
        int heard = 0;
        new SceneObject("other").AddComponent<CustomEventListener>(l => { l.gameEvent = gameEvent; l.onGameEvent = () => heard++; });

        gameEvent.DoGameEvent();

        Assert.Equal(1, heard);
        Assert.Empty(LogSink.Errors);
    }

    [Fact]
    public void The_object_changer_switches_off_first_then_on()
    {
        var a = new SceneObject("a");
        var both = new SceneObject("both");
        var b = new SceneObject("b");
        b.SetActive(false);
        new SceneObject("changer").AddComponent<GameEventSceneObjectChanger>(c =>
        {
            c.gameEvent = gameEvent;
            // The object named both is in the two lists and ends up active only if the off list is
            // handled first. The null entry has to be skipped without stopping the rest.
            c.sceneObjectsToOff.AddRange(new SceneObject?[] { a, both, null });
            c.sceneObjectsToOn.AddRange(new SceneObject?[] { b, both });
        });

        gameEvent.DoGameEvent();

        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
        Assert.True(both.ActiveSelf);
    }

    /// <summary>
    /// The counts are running totals. A normal caller raises on enable and adds nothing on disable,
    /// giving 1 and 1; an inverted one is silent on enable and raises on disable, giving 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 1)]
    public void The_enable_caller_raises_on_enable_or_inverted_on_disable(bool inverse, int afterEnable, int afterDisable)
    {
        int raised = 0;
        // Subscribed before the component is added, because adding it enables it and may raise the
        // event at once.
        gameEvent.OnDoGameEvent += () => raised++;
        var caller = new SceneObject("caller").AddComponent<OnEnableEventCaller>(c =>
        {
            c.isInverseCall = inverse;
            c.gameEvent = gameEvent;
        });
        Assert.Equal(afterEnable, raised);

        caller.Enabled = false;

        Assert.Equal(afterDisable, raised);
    }

    [Fact]
    public void The_button_caller_raises_only_while_enabled()
    {
        int raised = 0;
        gameEvent.OnDoGameEvent += () => raised++;
        var caller = new SceneObject("caller").AddComponent<CustomEventCaller>(c => c.gameEvent = gameEvent);

        // Called directly, as a button would do, so the caller itself has to check whether it is
        // enabled.
        caller.DoEvent();
        caller.Enabled = false;
        caller.DoEvent();

        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_focus_caller_raises_its_lists_in_order()
    {
        var lost = DataAsset.Create<GameEvent>("lost");
        var log = new List<string>();
        gameEvent.OnDoGameEvent += () => log.Add("focused");
        lost.OnDoGameEvent += () => log.Add("unfocused");
        var caller = new SceneObject("caller").AddComponent<GameEventAplicationFocusCaller>(c =>
        {
            c.gameEventsOnFocused.Add(gameEvent);
            // The null between two events has to be skipped. Losing focus logs "unfocused" and
            // then "focused", regaining it logs "focused" again, and the disabled caller adds
            // nothing to these three.
            c.gameEventsOnUnfocused.AddRange(new GameEvent?[] { lost, null, gameEvent });
        });

        Engine.Application.SetFocus(false);
        Engine.Application.SetFocus(true);
        caller.Enabled = false;
        Engine.Application.SetFocus(false);

        Assert.Equal(new[] { "unfocused", "focused", "focused" }, log);
    }

    [Fact]
    public void The_scene_transition_raised_twice_in_one_frame_loads_once()
    {
        // The name of the next scene is static and outlives a test, so it is cleared at both ends.
        VantorDev.LoadSceneManager.LoadSceneController.ResetForTests();
        int loadingBuilt = 0;
        Engine.Scenes.Register(new DelegateSceneRecipe("start", _ => { }));
        // Counts how often the loading scene is built, which shows a doubled load even though the
        // scene's name would look the same.
        Engine.Scenes.Register(new DelegateSceneRecipe("Loading", _ => loadingBuilt++));
        Engine.Scenes.Register(new DelegateSceneRecipe("next", _ => { }));
        Engine.Scenes.LoadNow("start");
        new SceneObject("transition").AddComponent<GameEventSceneTransition>(t =>
        {
            t.gameEvent = gameEvent;
            t.sceneName = "next";
        });

        gameEvent.DoGameEvent();
        gameEvent.DoGameEvent();
        Host.RunUntil(() => Engine.Scenes.ActiveScene.Name == "Loading", 200);
        // Gives a second load time to show up before the count is checked.
        Step(10);

        Assert.Equal(1, loadingBuilt);
        Assert.Equal("next", VantorDev.LoadSceneManager.LoadSceneController.NextSceneLoad);
        VantorDev.LoadSceneManager.LoadSceneController.ResetForTests();
    }

    [Fact]
    public void The_key_controller_raises_once_per_key_press()
    {
        var input = InputSystem.Install(Engine);
        int raised = 0;
        gameEvent.OnDoGameEvent += () => raised++;
        new SceneObject("keys").AddComponent<KeyBoardEventController>(k =>
        {
            k.keyCodeEvent = Key.Escape;
            k.gameEvent = gameEvent;
        });

        input.Keyboard.SetKey(Key.Escape, true);
        // The key is held for three frames and has to count once. Its release and the press of
        // another key add nothing.
        Step(3);
        input.Keyboard.SetKey(Key.Escape, false);
        Step();
        input.Keyboard.SetKey(Key.Space, true);
        Step();

        Assert.Equal(1, raised);
    }
}
