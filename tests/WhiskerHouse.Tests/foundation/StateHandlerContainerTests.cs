/*
 * Checks how the static StateHandlerContainer creates and replaces its single instance, and how it
 * stores and finds state handlers. The container's state is static and outlives a test, so it is
 * reset both in the constructor and in Dispose, which xUnit runs around each test. Tests then
 * start with no container and make one either by reading instance or by adding the component
 * themselves.
 */
using Hearth;

namespace WhiskerHouse.Tests.Foundation;

public sealed class StateHandlerContainerTests : EngineTest
{
    private sealed class PauseHandler : Behaviour, IStateHandler<IPauseHandler>
    {
        /// <summary>
        /// The empty delegate keeps the event non-null, so Raise needs no check for subscribers.
        /// </summary>
        public event StateHandler<IPauseHandler> OnState = delegate { };
        public void Raise() => OnState();
    }

    public StateHandlerContainerTests() => StateHandlerContainer.ResetForTests();

    public override void Dispose()
    {
        StateHandlerContainer.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void Asking_without_a_container_creates_one_object_for_it()
    {
        var first = StateHandlerContainer.instance;
        var second = StateHandlerContainer.instance;

        Assert.Same(first, second);
        Assert.Equal("StateHandlerContainer", first.SceneObject.Name);
        // Two reads of instance must leave one root object in the active scene, not one for each
        // read.
        Assert.Single(Engine.Scenes.ActiveScene.Roots, r => r.Name == "StateHandlerContainer");
    }

    [Fact]
    public void Nothing_is_registered_for_the_state_interfaces()
    {
        // Asking for an interface without a handler gives null instead of an exception.
        Assert.Null(StateHandlerContainer.GetStateHandler<IStateHandler<IGameHandler>>());
        Assert.Null(StateHandlerContainer.GetStateHandler<IStateHandler<ILoadHandler>>());
        Assert.Null(StateHandlerContainer.GetStateHandler<IStateHandler<ILoseHandler>>());
        Assert.Null(StateHandlerContainer.GetStateHandler<IStateHandler<IPauseHandler>>());
        Assert.Null(StateHandlerContainer.GetStateHandler<IStateHandler<IWonHandler>>());
    }

    [Fact]
    public void Registering_replaces_and_ignores_null()
    {
        var a = new SceneObject("a").AddComponent<PauseHandler>();
        var b = new SceneObject("b").AddComponent<PauseHandler>();

        StateHandlerContainer.SetStateHandler<IStateHandler<IPauseHandler>>(a);
        StateHandlerContainer.SetStateHandler<IStateHandler<IPauseHandler>>(b);
        // The null call comes last on purpose: if it cleared the entry, the lookup below would
        // return null instead of b.
        StateHandlerContainer.SetStateHandler<IStateHandler<IPauseHandler>>(null);

        Assert.Same(b, StateHandlerContainer.GetStateHandler<IStateHandler<IPauseHandler>>());
    }

    [Fact]
    public void A_second_container_removes_itself_and_a_destroyed_one_is_replaced()
    {
        var first = new SceneObject("first").AddComponent<StateHandlerContainer>();
        var duplicate = new SceneObject("duplicate").AddComponent<StateHandlerContainer>();
        // Runs a frame so that the duplicate's removal has taken effect. Only the component goes;
        // the scene object that carried it stays alive.
        Step();

        Assert.True(duplicate.IsDestroyed);
        Assert.False(duplicate.SceneObject.IsDestroyed);
        Assert.Same(first, StateHandlerContainer.instance);

        // The static reference now points at a destroyed component, and the next read of instance
        // has to notice that and supply a live one.
        HearthObject.DestroyImmediate(first.SceneObject);
        Assert.NotSame(first, StateHandlerContainer.instance);
        Assert.False(StateHandlerContainer.instance.IsDestroyed);
    }

    [Fact]
    public void Handlers_are_found_under_the_container()
    {
        var container = StateHandlerContainer.instance;
        var child = new SceneObject("child");
        // No SetStateHandler call is made here: the handler is found because its object is a child
        // of the container.
        child.Transform.SetParent(container.Transform, false);
        var handler = child.AddComponent<PauseHandler>();

        Assert.Same(handler, container.GetStateHandlerFromScene<PauseHandler>());
        Assert.Same(handler, StateHandlerContainer.GetStateHandler<PauseHandler>());
    }
}
