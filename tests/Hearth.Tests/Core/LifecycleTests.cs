/*
 * Pins down when lifecycle handlers run and in what order, across enabling, activation,
 * destruction, reparenting, batches and templates. Add attaches an EventLogBehaviour that writes
 * into the list shared by the test, and Log joins that list into one string for comparison. Some
 * handlers run inside the call that causes them, while Start, the updates and destruction wait for
 * Step. Tests therefore check the log before and after a Step, and clear it to drop the setup
 * events.
 */
namespace Hearth.Tests.Core;

public class LifecycleTests : EngineTest
{
    private readonly List<string> events = new();

    /// <summary>
    /// The callback fills the fields before OnCreate runs, which is why even the first entry
    /// carries its label. The optional hook runs inside each handler, letting a test act in the
    /// middle of a frame.
    /// </summary>
    private EventLogBehaviour Add(SceneObject obj, string label, Action<EventLogBehaviour, string>? hook = null) =>
        obj.AddComponent<EventLogBehaviour>(b => { b.Events = events; b.Label = label; b.OnHandler = hook; });

    private string Log() => string.Join(" ", events);

    [Fact]
    public void Added_behaviour_runs_create_enable_at_once_and_start_before_its_first_update()
    {
        var obj = new SceneObject("A");
        Add(obj, "a");
        Assert.Equal("a:Create a:Enable", Log());
        Step();
        Assert.Equal("a:Create a:Enable a:Start a:Update a:LateUpdate", Log());
    }

    [Theory]
    // Each row: what happens to a started behaviour within one frame, and the handlers that follow.
    [InlineData("disable", "a:Disable")]
    [InlineData("disable,enable", "a:Disable a:Enable")]
    [InlineData("enable", "")]
    [InlineData("deactivate", "a:Disable")]
    [InlineData("deactivate,activate", "a:Disable a:Enable")]
    [InlineData("destroy", "a:Disable a:Destroy")]
    [InlineData("disable,destroy", "a:Disable a:Destroy")]
    [InlineData("deactivate,destroy", "a:Disable a:Destroy")]
    public void Toggle_sequences_within_one_frame(string actions, string expected)
    {
        var obj = new SceneObject("A");
        var a = Add(obj, "a");
        Step();
        // Drops the entries of the first frame, so that the expected text covers the toggles
        // alone.
        events.Clear();
        foreach (var action in actions.Split(','))
        {
            switch (action)
            {
                case "disable": a.Enabled = false; break;
                case "enable": a.Enabled = true; break;
                case "deactivate": obj.SetActive(false); break;
                case "activate": obj.SetActive(true); break;
                case "destroy": HearthObject.Destroy(obj); break;
            }
        }
        // Destruction waits for the end of the frame; before that nothing of it has run.
        if (actions.Contains("destroy")) Assert.DoesNotContain("a:Destroy", events);
        // Lets the frame end, which is when a requested destruction is carried out.
        Step();
        // The suffix matches both Update and LateUpdate, whose presence depends on whether the
        // behaviour is still enabled.
        var handlers = events.Where(e => !e.EndsWith("Update")).ToList();
        Assert.Equal(expected, string.Join(" ", handlers));
    }

    [Fact]
    public void Destroyed_object_and_its_components_read_as_missing_after_the_frame()
    {
        var obj = new SceneObject("A");
        var a = Add(obj, "a");
        HearthObject.Destroy(obj);
        Assert.True((bool)obj, "still alive until the frame ends");
        Step();
        // The comparison uses the engine's own equality, under which a destroyed object equals
        // null although the C# reference is still set; Assert.Null would look at the reference and
        // fail.
        Assert.True(obj == null);
        Assert.True(a == null);
        Assert.False((bool)a);
        Assert.Null(SceneObject.Find("A"));
    }

    [Fact]
    public void Enable_does_not_rerun_on_an_already_active_object()
    {
        var obj = new SceneObject("A");
        Add(obj, "a");
        obj.SetActive(true);
        Assert.Equal("a:Create a:Enable", Log());
    }

    [Fact]
    public void Behaviour_added_inside_another_handler_starts_before_its_first_update()
    {
        var obj = new SceneObject("A");
        bool added = false;
        Add(obj, "a", (self, handler) =>
        {
            // The flag keeps later updates from adding another "b" each frame.
            if (handler != "Update" || added) return;
            added = true;
            Add(self.SceneObject, "b");
        });
        Step();
        // Create and Enable of "b" run at once inside a's Update, but its Start and updates wait
        // for the next frame, even though a's LateUpdate is still to come.
        Assert.Equal("a:Create a:Enable a:Start a:Update b:Create b:Enable a:LateUpdate", Log());
        events.Clear();
        Step();
        Assert.Equal("b:Start a:Update b:Update a:LateUpdate b:LateUpdate", Log());
    }

    [Fact]
    public void Destroy_during_a_handler_takes_effect_at_the_end_of_the_frame()
    {
        var obj = new SceneObject("A");
        var other = new SceneObject("B");
        Add(other, "b");
        // B is destroyed from a's Update yet still gets its LateUpdate; Disable and Destroy close
        // the frame. "b" was added first, so it leads in each phase.
        Add(obj, "a", (self, handler) => { if (handler == "Update") HearthObject.Destroy(other); });
        Step();
        Assert.Equal(
            "b:Create b:Enable a:Create a:Enable b:Start a:Start b:Update a:Update b:LateUpdate a:LateUpdate b:Disable b:Destroy",
            Log());
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        Add(child, "c");
        Step();
        events.Clear();

        // Reparenting raises Disable and Enable inside SetParent itself, with no Step between. The
        // child's own flag stays set; it is the parent that makes it inactive in the hierarchy.
        child.Transform.SetParent(parent.Transform);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        child.Transform.SetParent(null);
        Assert.Equal("c:Disable c:Enable", Log());
    }

    [Fact]
    public void Child_under_inactive_parent_is_created_only_when_the_parent_activates()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        Step();
        // Under an inactive parent not even Create has run, despite a whole frame passing.
        Assert.Equal("", Log());
        parent.SetActive(true);
        Step();
        Assert.Equal("c:Create c:Enable c:Start c:Update c:LateUpdate", Log());
    }

    [Fact]
    public void Batch_defers_creation_until_authored_values_are_set()
    {
        string? seen = null;
        Engine.Batch(() =>
        {
            var obj = new SceneObject("A");
            var b = Add(obj, "a", (self, handler) => { if (handler == "Create") seen = self.Label + "/" + self.SceneObject.Name; });
            // Replaces the label "a" given by Add. Create has not run yet, so it sees this value
            // and the new object name.
            b.Label = "authored";
            obj.Name = "Renamed";
        });
        Assert.Equal("authored/Renamed", seen);
    }

    [Fact]
    public void Instantiated_template_is_named_clone_and_handlers_see_the_whole_hierarchy()
    {
        int childCountSeenInCreate = -1;
        var template = new ObjectTemplate("Cat", () =>
        {
            var root = new SceneObject("Cat");
            // The behaviour is added before the tail is attached, so a count of 1 shows that
            // Create waited until the factory had built the whole hierarchy.
            Add(root, "root", (self, handler) => { if (handler == "Create") childCountSeenInCreate = self.Transform.ChildCount; });
            new SceneObject("Tail").Transform.SetParent(root.Transform);
            return root;
        });
        var clone = SceneObject.Instantiate(template);
        Assert.Equal("Cat (Clone)", clone.Name);
        Assert.Equal(1, childCountSeenInCreate);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var obj = new SceneObject("A");
        Add(obj, "a", (_, handler) => { if (handler == "Update") throw new InvalidOperationException("boom"); });
        Add(new SceneObject("B"), "b");
        Step();
        // The second behaviour still gets its Update in the frame where the first one threw.
        Assert.Contains("b:Update", events);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("boom"));
    }

    [Fact]
    public void Component_lookup_by_interface_on_children_and_parents()
    {
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("Leaf");
        leaf.Transform.SetParent(mid.Transform);
        var marker = leaf.AddComponent<Marker>();

        Assert.Same(marker, root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, leaf.GetComponentInParent<IMarker>());
        // GetComponent looks at the object itself, not at its descendants.
        Assert.Null(root.GetComponent<IMarker>());
        leaf.SetActive(false);
        // The marker now sits on an inactive leaf, so the search passes it over unless inactive
        // objects are asked for.
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, root.GetComponentInChildren<IMarker>(includeInactive: true));
    }

    [Fact]
    public void An_object_activated_inside_an_enable_handler_runs_its_handlers_and_the_outer_activation_goes_on()
    {
        var other = new SceneObject("X");
        Add(other, "x");
        Add(SceneObject.Create("XChild", other.Transform), "xc");
        var parent = new SceneObject("P");
        Add(parent, "p");
        // The hook also fires while this is being set up, but X is already active then. Both trees
        // are switched off and the log cleared before the activation under test.
        Add(SceneObject.Create("C1", parent.Transform), "c1", (_, handler) => { if (handler == "Enable") other.SetActive(true); });
        Add(SceneObject.Create("C2", parent.Transform), "c2");
        parent.SetActive(false);
        other.SetActive(false);
        events.Clear();
        parent.SetActive(true);
        // X and its child are enabled completely inside c1's handler, then the outer walk resumes
        // with c2; a traversal buffer shared by both activations could lose c2.
        Assert.Equal("p:Enable c1:Enable x:Enable xc:Enable c2:Enable", Log());
    }

    [Fact]
    public void Showing_and_hiding_an_object_with_children_allocates_nothing()
    {
        var parent = new SceneObject("P");
        parent.AddComponent<Marker>();
        for (int i = 0; i < 3; i++) SceneObject.Create("C" + i, parent.Transform).AddComponent<Marker>();
        // Even calls hide and odd calls show, so the state really changes each time; the warm-up
        // calls absorb one-time allocations.
        Assert.Equal(0, AllocationProbe.Measure(i => parent.SetActive(i % 2 == 1), warmup: 10, repeats: 100));
    }

    public interface IMarker { }
    public sealed class Marker : Behaviour, IMarker { }
}
