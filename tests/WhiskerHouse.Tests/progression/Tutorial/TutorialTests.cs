/*
 * Covers the tutorial from the first-run freeze to the panel that leads back to the menu. The
 * constructor installs the input system and the localised texts on the test engine; after that,
 * tests set keys and buttons directly and advance time with Step. Time.TimeScale, the preferences,
 * AllMissions and the static fields of the tutorial classes are shared state through which the
 * components act on one another, so many checks read those and not the component. Slides and
 * Overlay build the two larger setups, and the last tests load the real tutorial scene.
 */
using System.Numerics;
using Brindlewood.Tutorial;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Progression.Tutorial;

/// <summary>The tutorial's freeze, end panel, slides, overlay and mission state, headless on the manual clock.</summary>
public sealed class TutorialTests : EngineTest
{
    private readonly InputSystem input;

    /// <summary>
    /// The base class is given the assets folder beside the test binaries; the localised slide
    /// texts are compared word for word below, so Localizator.Init has to run before a slide is
    /// shown.
    /// </summary>
    public TutorialTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        Localizator.Init();
    }

    /// <summary>
    /// Steps once with the button down and once with it up, so the game sees both the press and the
    /// release. Setting both without a step between would leave no frame in which the button is
    /// down.
    /// </summary>
    private void Tap(Action<bool> set)
    {
        set(true);
        Step();
        set(false);
        Step();
    }

    public enum Press { Key, Mouse, Pad }

    [Theory]
    [InlineData(Press.Key)]
    [InlineData(Press.Mouse)]
    [InlineData(Press.Pad)]
    public void The_first_run_stands_nearly_still_until_a_button_then_runs_and_remembers(Press press)
    {
        var freeze = new SceneObject("Freeze").AddComponent<TutorController>();
        // Several steps pass without input to show that the freeze holds by itself and does not
        // wear off.
        Step(5);
        Assert.Equal(TutorController.FrozenTimeScale, Time.TimeScale);
        Assert.False(TutorController.go);

        Tap(down =>
        {
            if (press == Press.Key) input.Keyboard.SetKey(Key.K, down);
            else if (press == Press.Mouse) input.Mouse.SetButton(MouseButton.Left, down);
            else input.Gamepad.SetButton(GamepadButton.South, down);
        });

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(TutorController.go);
        Assert.True(freeze.IsDestroyed);
        Assert.Equal(1, Preferences.GetInt(TutorController.FIRST_TIME_KEY, 0));
    }

    [Fact]
    public void A_later_run_starts_at_full_speed_at_once()
    {
        // Stored before the component is created, because it decides at its start whether this is
        // the first run.
        PlayerPrefsHelper.SetInt(TutorController.FIRST_TIME_KEY, 1);
        var freeze = new SceneObject("Freeze").AddComponent<TutorController>();
        Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(freeze.IsDestroyed);
    }

    [Fact]
    public void A_key_that_also_stops_the_game_leaves_it_stopped()
    {
        new SceneObject("Freeze").AddComponent<TutorController>();
        Step(2);
        // Only the press is sent, without a release, so the key and the stopped clock meet in the
        // same step.
        input.Keyboard.SetKey(Key.Escape, true);
        // A window taking the same key stops the game before the freeze sees it.
        Time.TimeScale = 0f;
        Step();
        // The freeze must leave a scale of 0 alone; putting it back to 1 here would set a game
        // running that another window has just stopped.
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Null means nothing is stored, which counts as the first location, so both null and 1 lead to
    /// 2. A stored 3 stays 3 because that is the last one.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void Next_opens_the_next_location_up_to_the_third_at_once(int? stored, int expected)
    {
        if (stored is { } value) PlayerPrefsHelper.SetInt(next_level_tutor.OPENED_LEVEL_KEY, value);
        // Starts from a stopped clock, as the end panel leaves it, so the final check shows that
        // next_Level itself sets the speed back to 1, with no step needed.
        Time.TimeScale = 0f;
        new SceneObject("End").AddComponent<next_level_tutor>().next_Level();

        Assert.Equal(expected, Preferences.GetInt(next_level_tutor.OPENED_LEVEL_KEY, 0));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Builds three slides whose picture, text and counter all follow one KeyElementSwitcher. Both
    /// data sets hold three entries, so the index means the same slide in each. The raised list
    /// collects the indexes reported by the image switcher, which tests use to tell real moves from
    /// ignored ones.
    /// </summary>
    private (KeyElementSwitcher Keys, ImagesSwitcher Images, TextSwitcher Texts, SlideNumberSwitcher Counter, List<int> Raised) Slides()
    {
        var obj = new SceneObject("Slides");
        var keys = obj.AddComponent<KeyElementSwitcher>();
        // The bracketed names are localisation keys, replaced by their text when shown; the third
        // becomes the sentence about pushing the vase.
        var texts = DataAsset.Create<TextSlideData>("Texts", d => d.slideTexts = ["[tutorial_slide_move]", "[tutorial_slide_jump]", "[tutorial_slide_push]"]);
        var sprites = DataAsset.Create<SpritesSlideData>("Sprites", d => d.spritesCollection =
            [new() { sprites = [SpriteShapes.Paw] }, new() { sprites = [SpriteShapes.Star] }, new() { sprites = [SpriteShapes.Fish] }]);
        var image = SceneObject.Create("Picture", obj.Transform).AddComponent<Image>();
        var view = obj.AddComponent<CommonImagesView>(v => v.images = [image]);
        var images = obj.AddComponent<ImagesSwitcher>(s => { s.elementSwitcher = keys; s.imagesView = view; s.spritesData = sprites; });
        var text = SceneObject.Create("Text", obj.Transform).AddComponent<UiText>();
        var textView = obj.AddComponent<CommonTextView>(v => v.text = text);
        var textSwitcher = obj.AddComponent<TextSwitcher>(s => { s.elementSwitcher = keys; s.textView = textView; s.textData = texts; });
        var counterText = SceneObject.Create("Counter", obj.Transform).AddComponent<UiText>();
        var counterView = counterText.SceneObject.AddComponent<CommonTextView>(v => v.text = counterText);
        var counter = counterText.SceneObject.AddComponent<SlideNumberSwitcher>(s => { s.elementSwitcher = keys; s.textView = counterView; s.textSlideData = texts; });
        var raised = new List<int>();
        images.onSlideNumberSwitch += raised.Add;
        Step();
        return (keys, images, textSwitcher, counter, raised);
    }

    [Fact]
    public void Slides_move_within_their_bounds_with_the_counter_and_raise_only_real_switches()
    {
        var (keys, images, texts, counter, raised) = Slides();
        var counterText = counter.textView!.Text!;
        Assert.Equal("1/3", counterText.Text);

        // On the first slide a move left has nowhere to go, so it raises nothing.
        keys.Switch(new Vector2(-1, 0));
        Assert.Empty(raised);
        keys.Switch(new Vector2(1, 0));
        Assert.Equal("2/3", counterText.Text);
        keys.Switch(new Vector2(1, 0));
        Assert.Equal("3/3", counterText.Text);
        Assert.Equal("Push the vase out of the gold ring, then step into the finish.", texts.textView!.Text!.Text);
        Assert.Same(SpriteShapes.Fish, images.imagesView!.Images[0].Sprite);
        keys.Switch(new Vector2(1, 0));
        // Indexes count from zero while the counter shows index plus one: 1 and 2 were raised for
        // "2/3" and "3/3". The third move right was past the end and added nothing.
        Assert.Equal([1, 2], raised);
        Assert.Equal("3/3", counterText.Text);
    }

    /// <summary>
    /// A value is matched with a small tolerance: one millionth off still counts as a move, while
    /// one ten-thousandth off is ignored, and so is a vertical vector.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(1.000001f, 0f, 1)]
    [InlineData(1.0001f, 0f, 0)]
    [InlineData(0f, 1f, 0)]
    [InlineData(-1f, 0f, -1)]
    public void A_switch_value_counts_only_when_it_is_one_of_the_two_vectors(float x, float y, int moved)
    {
        var (keys, images, _, _, _) = Slides();
        // Moves to the middle slide first, so that a step either way is possible and a result of
        // zero can only mean the value was refused.
        keys.Switch(new Vector2(1, 0));
        int before = images.CurrentIndex;

        keys.Switch(new Vector2(x, y));

        Assert.Equal(before + moved, images.CurrentIndex);
    }

    [Fact]
    public void The_text_enabled_again_shows_the_slide_it_was_on()
    {
        var (keys, _, texts, _, _) = Slides();
        keys.Switch(new Vector2(1, 0));
        texts.Enabled = false;
        // Blanked while the switcher is off, so the sentence can be back only if enabling writes
        // the current slide again. Index 1 is the jump slide.
        texts.textView!.Text!.Text = "";
        texts.Enabled = true;

        Assert.Equal("Press Space to jump over the low fence.", texts.textView.Text.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skip_button_and_the_halfway_trigger_are_there_only_during_the_tutorial_mission(bool tutorial)
    {
        // Set before the two objects are created, since they check the mission as they start.
        // Mission 0 is the tutorial one; mission 1 stands for any other.
        AllMissions.lastMission = tutorial ? AllMissions.GetMissionForCurrentLevel(0) : AllMissions.GetMissionForCurrentLevel(1);
        var skip = new SceneObject("Skip").AddComponent<closeOnGame>();
        var part = new SceneObject("Part").AddComponent<tutor_part>();
        Step(2);

        Assert.Equal(tutorial, skip.SceneObject.ActiveSelf);
        Assert.Equal(tutorial, part.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The holder with TObjects is made first, and the overlay hides it on ending, which is checked
    /// through TObjects.inst.
    /// </summary>
    private TutorialOsX Overlay()
    {
        var holder = new SceneObject("Holder");
        holder.AddComponent<TObjects>();
        return new SceneObject("Overlay").AddComponent<TutorialOsX>(t => t.settings = TutorialOsX.SETTINGS.Keybord);
    }

    [Fact]
    public void The_overlay_ends_after_five_seconds_of_game_time_records_the_first_play_and_goes()
    {
        var overlay = Overlay();
        overlay.mainInit();
        // The overlay must still be there after 280 steps and gone after 320. For five seconds to
        // fall between the two, a step has to last between about 15.6 and 17.9 milliseconds, so a
        // change of step length means new counts here.
        for (int i = 0; i < 280; i++) Step();
        Assert.False(overlay.IsDestroyed);
        Assert.Equal(0, Preferences.GetInt(TutorialOsX.ONLY_FIRST_PLAY_KEY, 0));

        Step(40);
        Assert.True(overlay.IsDestroyed);
        Assert.False(TObjects.inst!.SceneObject.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(TutorialOsX.ONLY_FIRST_PLAY_KEY, 0));
    }

    [Fact]
    public void A_held_key_ends_the_overlay_at_once()
    {
        var overlay = Overlay();
        overlay.mainInit();
        Step();
        // Pressed after a single step, long before the five seconds are up, so the end can come
        // only from the key.
        input.Keyboard.SetKey(Key.W, true);
        Step(2);
        Assert.True(overlay.IsDestroyed);
        Assert.Equal(1, Preferences.GetInt(TutorialOsX.ONLY_FIRST_PLAY_KEY, 0));
    }

    [Fact]
    public void The_tutorial_scene_makes_its_mission_current_and_leaving_clears_it()
    {
        Engine.Scenes.Register(new TutorialScene());
        // An empty scene, so the cleared mission comes from leaving the tutorial and not from
        // something the new scene does.
        Engine.Scenes.Register(new DelegateSceneRecipe("Other", _ => { }));
        Engine.Scenes.LoadNow(TutorialScene.SceneName);
        Step(2);
        Assert.Equal("Tutorial", AllMissions.lastMission!.Name);
        Assert.True(AllMissions.isMissionActiveNow);

        Engine.Scenes.LoadNow("Other");
        Step();
        Assert.Null(AllMissions.lastMission);
        Assert.False(AllMissions.isMissionActiveNow);
    }

    [Fact]
    public void The_finish_opens_the_end_panel_which_stops_the_game_and_Next_goes_to_the_menu()
    {
        // Marks the first run as done, so the freeze does not slow the clock and the checks on the
        // time scale see the end panel's work alone.
        PlayerPrefsHelper.SetInt(TutorController.FIRST_TIME_KEY, 1);
        Engine.Scenes.Register(new TutorialScene());
        Engine.Scenes.Register(new LoadingScene());
        Engine.Scenes.Register(new MenuScene());
        // The menu is asked for by its alias, so both the alias and the scene behind it must be
        // registered.
        Engine.Scenes.RegisterAlias(MenuScene.Alias, MenuScene.SceneName);
        Engine.Scenes.LoadNow(TutorialScene.SceneName);
        Step(3);
        // The finish starts inactive and an ordinary search would miss it, hence includeInactive.
        var finish = SceneObject.FindAll<TutorialFinish>(includeInactive: true).Single();
        Assert.False(finish.SceneObject.ActiveSelf);

        // Activated by hand in place of the vase task, after which the cat is set down just above
        // it to enter the trigger.
        finish.SceneObject.SetActive(true);
        catSpawner.PlayerTransform!.Position = finish.Transform.Position + new Vector3(0, 0.3f, 0);
        Step(5);
        // Found without includeInactive, so the panel must really be open, and Single makes sure
        // there is just one.
        var end = SceneObject.FindAll<next_level_tutor>().Single();
        Assert.Equal(0f, Time.TimeScale);

        end.next_Level();
        Step(3);
        // Nothing was stored before, so Next opens the second location.
        Assert.Equal(2, Preferences.GetInt(next_level_tutor.OPENED_LEVEL_KEY, 0));
        Assert.Equal("menu", VantorDev.LoadSceneManager.LoadSceneController.NextSceneLoad);
        Assert.Equal(1f, Time.TimeScale);
    }
}
