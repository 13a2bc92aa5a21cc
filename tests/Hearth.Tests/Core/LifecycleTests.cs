namespace Hearth.Tests.Core;

public class LifecycleTests : EngineTest
{
    private readonly List<string> events = new();

    private EventLogBehaviour Add(SceneObject obj, string label, Action<EventLogBehaviour, string>? hook = null) =>
        obj.AddComponent<EventLogBehaviour>(b => { b.Events = events; b.Label = label; b.OnHandler = hook; });

    private string Log() => string.Join(" ", events);

    [Fact]
    public void AddedBehaviourRunsCreateEnableAtOnceAndStartBeforeItsFirstUpdate()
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
    public void ToggleSequencesWithinOneFrame(string actions, string expected)
    {
        var obj = new SceneObject("A");
        var a = Add(obj, "a");
        Step();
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
        Step();
        var handlers = events.Where(e => !e.EndsWith("Update")).ToList();
        Assert.Equal(expected, string.Join(" ", handlers));
    }

    [Fact]
    public void DestroyedObjectAndItsComponentsReadAsMissingAfterTheFrame()
    {
        var obj = new SceneObject("A");
        var a = Add(obj, "a");
        HearthObject.Destroy(obj);
        Assert.True((bool)obj, "still alive until the frame ends");
        Step();
        Assert.True(obj == null);
        Assert.True(a == null);
        Assert.False((bool)a);
        Assert.Null(SceneObject.Find("A"));
    }

    [Fact]
    public void EnableDoesNotRerunOnAnAlreadyActiveObject()
    {
        var obj = new SceneObject("A");
        Add(obj, "a");
        obj.SetActive(true);
        Assert.Equal("a:Create a:Enable", Log());
    }

    [Fact]
    public void BehaviourAddedInsideAnotherHandlerStartsBeforeItsFirstUpdate()
    {
        var obj = new SceneObject("A");
        bool added = false;
        Add(obj, "a", (self, handler) =>
        {
            if (handler != "Update" || added) return;
            added = true;
            Add(self.SceneObject, "b");
        });
        Step();
        Assert.Equal("a:Create a:Enable a:Start a:Update b:Create b:Enable a:LateUpdate", Log());
        events.Clear();
        Step();
        Assert.Equal("b:Start a:Update b:Update a:LateUpdate b:LateUpdate", Log());
    }

    [Fact]
    public void DestroyDuringAHandlerTakesEffectAtTheEndOfTheFrame()
    {
        var obj = new SceneObject("A");
        var other = new SceneObject("B");
        Add(other, "b");
        Add(obj, "a", (self, handler) => { if (handler == "Update") HearthObject.Destroy(other); });
        Step();
        Assert.Equal(
            "b:Create b:Enable a:Create a:Enable b:Start a:Start b:Update a:Update b:LateUpdate a:LateUpdate b:Disable b:Destroy",
            Log());
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesAndBackEnables()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        Add(child, "c");
        Step();
        events.Clear();

        child.Transform.SetParent(parent.Transform);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        child.Transform.SetParent(null);
        Assert.Equal("c:Disable c:Enable", Log());
    }

    [Fact]
    public void ChildUnderInactiveParentIsCreatedOnlyWhenTheParentActivates()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        Step();
        Assert.Equal("", Log());
        parent.SetActive(true);
        Step();
        Assert.Equal("c:Create c:Enable c:Start c:Update c:LateUpdate", Log());
    }

    [Fact]
    public void BatchDefersCreationUntilAuthoredValuesAreSet()
    {
        string? seen = null;
        Engine.Batch(() =>
        {
            var obj = new SceneObject("A");
            var b = Add(obj, "a", (self, handler) => { if (handler == "Create") seen = self.Label + "/" + self.SceneObject.Name; });
            b.Label = "authored";
            obj.Name = "Renamed";
        });
        Assert.Equal("authored/Renamed", seen);
    }

    [Fact]
    public void InstantiatedTemplateIsNamedCloneAndHandlersSeeTheWholeHierarchy()
    {
        int childCountSeenInCreate = -1;
        var template = new ObjectTemplate("Cat", () =>
        {
            var root = new SceneObject("Cat");
            Add(root, "root", (self, handler) => { if (handler == "Create") childCountSeenInCreate = self.Transform.ChildCount; });
            new SceneObject("Tail").Transform.SetParent(root.Transform);
            return root;
        });
        var clone = SceneObject.Instantiate(template);
        Assert.Equal("Cat (Clone)", clone.Name);
        Assert.Equal(1, childCountSeenInCreate);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillRun()
    {
        var obj = new SceneObject("A");
        Add(obj, "a", (_, handler) => { if (handler == "Update") throw new InvalidOperationException("boom"); });
        Add(new SceneObject("B"), "b");
        Step();
        Assert.Contains("b:Update", events);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("boom"));
    }

    [Fact]
    public void ComponentLookupByInterfaceOnChildrenAndParents()
    {
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("Leaf");
        leaf.Transform.SetParent(mid.Transform);
        var marker = leaf.AddComponent<Marker>();

        Assert.Same(marker, root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, leaf.GetComponentInParent<IMarker>());
        Assert.Null(root.GetComponent<IMarker>());
        leaf.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IMarker>());
        Assert.Same(marker, root.GetComponentInChildren<IMarker>(includeInactive: true));
    }

    public interface IMarker { }
    public sealed class Marker : Behaviour, IMarker { }
}
