/*
 * Checks how scenes are loaded, switched and kept alongside each other. Tests register recipes by
 * name, load a first scene directly with LoadNow, then ask for others through SceneManager and
 * step frames for the change to happen. Results are read from the active scene, the load operation
 * and the objects that exist afterwards. The last test covers a startup hook found through an
 * attribute in this assembly.
 */
namespace Hearth.Tests.Scenes;

public class SceneLoadingTests : EngineTest
{
    /// <summary>
    /// Each recipe makes one root object named after its scene, which lets tests tell by name which
    /// scene's objects exist. The recipe body runs when the scene is built, not at registration.
    /// </summary>
    private void Register(string name, Action? build = null) =>
        Engine.Scenes.Register(new DelegateSceneRecipe(name, _ => { new SceneObject(name + " root"); build?.Invoke(); }));

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        Register("First");
        Register("Second");
        Engine.Scenes.LoadNow("First");

        var op = SceneManager.LoadSceneAsync("Second")!;
        // Set before the first Step, since a load that may activate can finish within a single
        // frame.
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 30; i++) { Step(); seen.Add(op.Progress); }

        Assert.Equal(0.9f, seen[^1], 3);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), "progress never goes back");
        Assert.Equal(0.9f, seen[0], 3);   // built from a recipe, the scene has nothing to read: ready in its first frame
        Assert.False(op.IsDone);
        Assert.Equal("First", SceneManager.ActiveScene.Name);

        bool completed = false;
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        Step();
        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
        // Second was registered second, and build indices follow registration order from 0.
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.Null(SceneObject.Find("First root"));
        Assert.NotNull(SceneObject.Find("Second root"));
    }

    private sealed class LoadOnUpdate : Behaviour
    {
        public string Scene = "";
        public SceneLoadOperation? Operation;

        protected override void OnUpdate()
        {
            // The null check limits this to one request; without it each later update would start
            // another load.
            if (Operation is null) Operation = SceneManager.LoadSceneAsync(Scene);
        }
    }

    [Fact]
    public void A_load_asked_for_during_the_update_activates_at_that_frames_load_phase()
    {
        Register("First");
        Register("Second");
        Engine.Scenes.LoadNow("First");
        var asker = new SceneObject("Asker");
        // The asker belongs to First, which the load replaces, so it must be kept to outlive the
        // switch.
        asker.KeepAcrossScenes();
        var load = asker.AddComponent<LoadOnUpdate>(l => l.Scene = "Second");

        Step();
        // One Step covers both the request in OnUpdate and its activation, so the load does not
        // slip to the next frame.
        Assert.True(load.Operation is { IsDone: true, Progress: 1f });
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Kept_objects_survive_a_single_load_and_additive_loads_keep_the_active_scene()
    {
        Register("A");
        Register("B");
        Register("Overlay");
        Engine.Scenes.LoadNow("A");
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();

        SceneManager.LoadScene("B");
        Step();
        // The conversion to bool asks whether the object is still alive. A plain null check would
        // prove nothing, as the local variable holds its reference either way.
        Assert.True((bool)kept);
        Assert.Equal("B", SceneManager.ActiveScene.Name);

        SceneManager.LoadScene("Overlay", LoadSceneMode.Additive);
        Step();
        Assert.Equal("B", SceneManager.ActiveScene.Name);
        // B and Overlay are the two; A was replaced by the single load.
        Assert.Equal(2, SceneManager.SceneCount);
    }

    [Fact]
    public void Unknown_scene_name_is_logged_and_nothing_loads()
    {
        Register("A");
        Engine.Scenes.LoadNow("A");
        // An unknown name gives null and a logged error rather than an exception, so callers have
        // to check the result.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Step();
        Assert.Equal("A", SceneManager.ActiveScene.Name);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("Nowhere"));
    }

    /// <summary>
    /// Static because the hook is a static method with no test instance to write to.
    /// </summary>
    public static int HookRuns;
    public static int ObjectsSeenByHook;

    [AfterFirstSceneLoad]
    private static void CountHook()
    {
        HookRuns++;
        ObjectsSeenByHook = SceneManager.ActiveScene.Roots.Count;
    }

    [Fact]
    public void Startup_hook_runs_once_after_the_first_scene_with_its_objects_built()
    {
        // Static values outlast a test instance, so the count is reset before use.
        HookRuns = 0;
        // The assembly has to be added before the first load, as that load is what sets off the
        // hook.
        Engine.AddStartupAssembly(typeof(SceneLoadingTests).Assembly);
        Register("A");
        Register("B");
        Engine.Scenes.LoadNow("A");
        Assert.Equal(1, HookRuns);
        // The single object is "A root", which shows that the hook ran after the recipe had built
        // the scene.
        Assert.Equal(1, ObjectsSeenByHook);
        SceneManager.LoadScene("B");
        Step();
        Assert.Equal(1, HookRuns);
    }
}
