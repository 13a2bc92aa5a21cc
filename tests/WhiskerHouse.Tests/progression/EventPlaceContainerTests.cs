/*
 * Checks which components EventPlaceContainer hands back as event sources, using small scene
 * objects built in code. Two tests go through a registry component and its own object list; the
 * last passes a list straight to the static lookup. The private OtherSource is a second
 * implementer of the same interface, so an object can carry two candidates.
 */
using Hearth;

namespace WhiskerHouse.Tests.Progression;

public sealed class EventPlaceContainerTests : EngineTest
{
    private sealed class OtherSource : Behaviour, ICatBrokeVasa
    {
        public event Action OnEventTriggered = delegate { };
        public void Raise() => OnEventTriggered();
    }

    [Fact]
    public void Takes_the_first_implementer_of_each_object_and_skips_the_rest()
    {
        var twoSources = new SceneObject("two");
        var first = twoSources.AddComponent<MissionEventSource>();
        twoSources.AddComponent<OtherSource>();
        var none = new SceneObject("none");
        var other = new SceneObject("other").AddComponent<OtherSource>();
        // Destroyed after it is listed, so the list holds a destroyed object beside a plain null
        // and an object without a source.
        var gone = new SceneObject("gone");
        var registry = new SceneObject("registry").AddComponent<EventPlaceContainer>(r =>
            r.sceneObjects.AddRange(new SceneObject?[] { twoSources, null, none, gone, other.SceneObject }));
        HearthObject.DestroyImmediate(gone);

        var found = registry.GetEvents<ICatBrokeVasa>(null);

        Assert.Equal(new ICatBrokeVasa[] { first, other }, found);
    }

    [Fact]
    public void Refills_the_list_it_was_given()
    {
        var source = new SceneObject("source").AddComponent<MissionEventSource>();
        var registry = new SceneObject("registry").AddComponent<EventPlaceContainer>(r => r.sceneObjects.Add(source.SceneObject));

        var list = registry.GetEvents<IMissionEventTrigger>(null);
        // The extra entry makes the list two long; a single entry afterwards shows that the second
        // call empties the list before filling it.
        list.Add(source);
        var again = registry.GetEvents(list);

        Assert.Same(list, again);
        Assert.Equal(new IMissionEventTrigger[] { source }, again);
    }

    [Fact]
    public void Reads_sources_of_the_callers_own()
    {
        var source = new SceneObject("source").AddComponent<OtherSource>();

        var found = EventPlaceContainer.GetEventsFromSource<ICatBrokeVasa>(null, new List<SceneObject?> { source.SceneObject, null });

        Assert.Equal(new ICatBrokeVasa[] { source }, found);
    }
}
