using GDPRController;
using Hearth;
using Hearth.UI;
using VantorDev.LoadSceneManager;

namespace WhiskerHouse.Tests.Foundation.SceneLoading;

public class LoadSceneControllerTests : EngineTest
{
    /// <summary>
    /// Collects the reported progress values in the order they arrive, for the checks on rising
    /// values.
    /// </summary>
    private readonly List<float> progress = new();

    public LoadSceneControllerTests()
    {
        Host.FrameSeconds = 0.05;
        // Consent cannot be asked for without a network: the gate needs only its minimum time.
        Engine.Application.ReachabilityOverride = NetworkReachability.NotReachable;
        Engine.Scenes.Register(new DelegateSceneRecipe("Loading", _ =>
        {
            var obj = new SceneObject("LoadSceneController");
            obj.AddComponent<ConditionsBeforeLoad>(g => g.mainTimeOut = 3f);
            obj.AddComponent<LoadSceneController>();
        }));
        Engine.Scenes.Register(new DelegateSceneRecipe("Menu", _ => new SceneObject("Menu root")));
        Engine.Scenes.Register(new DelegateSceneRecipe("Level", _ => new SceneObject("Level root")));
        LoadSceneController.onSceneProgressLoadChanged += progress.Add;
    }

    /// <summary>
    /// Counts engine time, not the time the test takes. It gives 0 when the scene is already active
    /// and -1 when the limit passes, so callers test for a result of at least 0.
    /// </summary>
    private double SecondsUntil(string scene, double limit = 30)
    {
        double start = Engine.Time.RealtimeSinceStartup;
        while (SceneManager.ActiveScene.Name != scene)
        {
            if (Engine.Time.RealtimeSinceStartup - start > limit) return -1;
            Step();
        }
        return Engine.Time.RealtimeSinceStartup - start;
    }

    [Fact]
    public void First_load_waits_for_the_gate_and_the_start_delay_then_activates_at_ninety_percent()
    {
        Engine.Scenes.LoadNow("Loading");
        double seconds = SecondsUntil("Menu");
        // 3 s of gate, 3 s of start delay; the scene is ready in the frame asked and activates the next (0.05 s frames).
        Assert.InRange(seconds, 6.0, 6.15);
        Assert.Contains(progress, p => p >= 0.9f);
        // No value is reported twice, and the next line compares each value with the one after it,
        // so progress must rise strictly.
        Assert.Equal(progress.Distinct().Count(), progress.Count);
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second > p.First));
    }

    [Fact]
    public void Later_loads_go_through_loading_without_the_gate_and_with_the_shorter_delay()
    {
        Engine.Scenes.LoadNow("Loading");
        // The first load is used up here, so the one under test counts as a later load.
        SecondsUntil("Menu");
        bool started = false;
        LoadSceneController.onLoadStarted += () => started = true;

        LoadSceneController.LoadLevel("Level");
        Assert.True(started);
        Assert.Equal("Level", LoadSceneController.NextSceneLoad);
        // Waiting for Loading first makes the next measurement start there. It then covers only
        // the shorter delay: 1 to 2 seconds, against 6 for a first load.
        Assert.True(SecondsUntil("Loading") >= 0);
        double seconds = SecondsUntil("Level");
        Assert.InRange(seconds, 1.0, 2.0);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_scene_stays()
    {
        Engine.Scenes.LoadNow("Loading");
        SecondsUntil("Menu");
        bool started = false;
        LoadSceneController.onLoadStarted += () => started = true;
        LoadSceneController.LoadLevel("Nowhere");
        // A hundred frames of 0.05 s are 5 seconds, longer than a later load needs, so a load that
        // had wrongly begun would have left Menu by now.
        Step(100);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.False(started);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("'Nowhere'"));

        // The controller still works for a real scene afterwards.
        LoadSceneController.LoadLevel("Level");
        Assert.True(SecondsUntil("Level") >= 0);
    }

    [Fact]
    public void A_start_up_whose_next_scene_is_unknown_goes_on_to_the_menu()
    {
        // This scene has a controller but no gate, and its first target does not exist. The
        // controller logs that and falls back to Menu, so start-up does not get stuck.
        Engine.Scenes.Register(new DelegateSceneRecipe("Misconfigured loading", _ =>
            new SceneObject("LoadSceneController").AddComponent<LoadSceneController>(c => c.firstNextScene = "Nowhere")));
        Engine.Scenes.LoadNow("Misconfigured loading");
        Assert.True(SecondsUntil("Menu") >= 0);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("'Nowhere'"));
    }

    [Fact]
    public void The_progress_bar_target_starts_at_half_never_falls_and_resets_on_a_new_load()
    {
        var bar = new SceneObject("Bar");
        var image = bar.AddComponent<Image>();
        var view = bar.AddComponent<ViewLoad>();
        Step();
        Assert.Equal(0.5f, view.target);
        // 0.3 lies below the starting target of 0.5 and is ignored, while 0.8 lies above it and is
        // taken.
        view.OnUpdateProgressValue(0.3f);
        Assert.Equal(0.5f, view.target);
        view.OnUpdateProgressValue(0.8f);
        Assert.Equal(0.8f, view.target);
        Step(20);
        // The fill moves towards the target over several frames, so the test only asks that it has
        // started and has not gone past 0.8.
        Assert.InRange(image.FillAmount, 0.01f, 0.8f);
        Engine.Scenes.Register(new DelegateSceneRecipe("Other", _ => { }));
        LoadSceneController.LoadLevel("Other");
        // A new load sets the target to 0, not back to the 0.5 it has when the view starts.
        Assert.Equal(0f, view.target);
    }

    [Fact]
    public void A_button_loads_once_and_a_button_without_a_scene_name_logs()
    {
        var obj = new SceneObject("Play");
        obj.AddComponent<Button>();
        var load = obj.AddComponent<ButtonLoadView>(b => b.NextSceneId = new SceneNameInfo("Level"));
        int starts = 0;
        LoadSceneController.onLoadStarted += () => starts++;
        obj.GetComponent<Button>()!.Press();
        // The first press locks the button, so the second one starts nothing and the count stays
        // at 1.
        obj.GetComponent<Button>()!.Press();
        Assert.Equal(1, starts);

        var empty = new SceneObject("Empty");
        empty.AddComponent<Button>();
        var none = empty.AddComponent<ButtonLoadView>();
        // NextSceneId was never set. The click logs an error and leaves the button unlocked, since
        // no load has begun.
        none.OnButtonLevelClicked();
        Assert.False(none.isLocked);
        Assert.Contains(LogSink.Errors, e => e.Message == "Нет таргет айди для следующей сцены");
        Assert.True(load.isLocked);
    }
}
