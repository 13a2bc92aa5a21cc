/*
 * Checks the order of an engine shutdown: quit handlers, then destruction, then saving
 * preferences. Recorder logs both handlers and stores a preference in OnDestroy, so the saved file
 * reveals whether saving came last.
 */
namespace Hearth.Tests.Core;

public class ShutdownTests : EngineTest
{
    [Fact]
    public void Shutdown_runs_the_quit_handlers_then_destroys_every_object_then_saves_what_they_stored()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = true, DataDirectory = DataDirectory });
        var events = new List<string>();
        var kept = new SceneObject("Kept");
        // One object outlives scene changes and the other belongs to the scene; shutdown has to
        // reach both.
        kept.KeepAcrossScenes();
        kept.AddComponent<Recorder>(r => { r.Events = events; r.Label = "kept"; });
        new SceneObject("InScene").AddComponent<Recorder>(r => { r.Events = events; r.Label = "scene"; });
        host.Step();

        host.Engine.Shutdown();

        // Sorting leaves the order between the two objects open; Take and Skip still require both
        // quits before either destroy.
        Assert.Equal(["kept:Quit", "scene:Quit"], events.Take(2).Order());
        Assert.Equal(["kept:Destroy", "scene:Destroy"], events.Skip(2).Order());
        Assert.True(kept.IsDestroyed);
        // A new store reads the values back from disk, not from the engine's memory.
        var reopened = new PreferenceStore(Path.Combine(DataDirectory, "prefs.json"));
        Assert.Equal(1, reopened.GetInt("kept.destroyed"));
        Assert.Equal(1, reopened.GetInt("scene.destroyed"));
    }

    private sealed class Recorder : Behaviour
    {
        public List<string> Events = null!;
        public string Label = "";

        protected override void OnApplicationQuit() => Events.Add(Label + ":Quit");

        protected override void OnDestroy()
        {
            Events.Add(Label + ":Destroy");
            Hearth.Preferences.SetInt(Label + ".destroyed", 1);
        }
    }
}
