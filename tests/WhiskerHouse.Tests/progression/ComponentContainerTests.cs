/*
 * Checks the setter rule of AbstractComponentContainer: a live component replaces the held one,
 * while null or a destroyed component is ignored and leaves the earlier value in place.
 */
using Hearth;
using Mossgrove.Containers;

namespace WhiskerHouse.Tests.Progression;

public sealed class ComponentContainerTests : EngineTest
{
    private sealed class Holder : AbstractComponentContainer<Transform> { }

    [Fact]
    public void Only_a_live_component_replaces_the_held_one()
    {
        var holder = DataAsset.Create<Holder>("holder");
        Assert.Null(holder.Component);

        var first = new SceneObject("first").Transform;
        holder.Component = first;
        holder.Component = null;
        Assert.Same(first, holder.Component);

        var dead = new SceneObject("dead").Transform;
        // The variable still holds a non-null C# reference after this, so a plain reference check
        // in the setter would wrongly accept it.
        HearthObject.DestroyImmediate(dead.SceneObject);
        holder.Component = dead;
        Assert.Same(first, holder.Component);

        var second = new SceneObject("second").Transform;
        holder.Component = second;
        Assert.Same(second, holder.Component);
    }
}
