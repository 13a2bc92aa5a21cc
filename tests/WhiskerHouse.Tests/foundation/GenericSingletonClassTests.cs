/*
 * Checks both ways in which GenericSingletonClass supplies its instance: making a persistent
 * object when none exists, and returning the first placed one while a later one is removed. The
 * instance is static, so it is reset around the tests.
 */
using Hearth;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Foundation;

public class GenericSingletonClassTests : EngineTest
{
    public sealed class Keeper : GenericSingletonClass<Keeper>
    {
    }

    public GenericSingletonClassTests() => GenericSingletonClass<Keeper>.ResetInstanceForTests();

    public override void Dispose()
    {
        GenericSingletonClass<Keeper>.ResetInstanceForTests();
        base.Dispose();
    }

    [Fact]
    public void Instance_finds_the_placed_one_or_makes_one_named_after_the_type()
    {
        var made = Keeper.Instance;

        Assert.Equal("Keeper", made.SceneObject.Name);
        Assert.Same(Engine.Scenes.PersistentScene, made.SceneObject.Scene);
        Assert.Same(made, Keeper.Instance);
    }

    [Fact]
    public void A_second_instance_destroys_its_object_at_the_end_of_the_frame()
    {
        var first = new SceneObject("First").AddComponent<Keeper>();
        var second = new SceneObject("Second").AddComponent<Keeper>();
        // The duplicate is still alive right after it is added; its removal only completes with
        // the frame that Step runs.
        Assert.False(second.IsDestroyed);

        Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Keeper.Instance);
    }
}
