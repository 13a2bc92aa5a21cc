/*
 * Checks the per-engine list of things to draw through its shapes, billboards and main light. One
 * object carries all three kinds of component and is switched, deactivated and destroyed in turn,
 * with the lists read again after each change.
 */
using Hearth;

namespace Hearth.Tests.Rendering;

public sealed class RenderWorldTests : EngineTest
{
    [Fact]
    public void Drawables_are_listed_only_while_enabled_and_alive()
    {
        var world = RenderWorld.For(Engine);
        var obj = new SceneObject("Thing");
        var shape = obj.AddComponent<ShapeRenderer>();
        var board = obj.AddComponent<Billboard>();
        var light = obj.AddComponent<DirectionalLight>();
        Assert.Equal([shape], world.Shapes);
        Assert.Equal([board], world.Billboards);
        Assert.Same(light, world.MainLight);

        shape.Enabled = false;
        Assert.Empty(world.Shapes);
        shape.Enabled = true;
        // Deactivating the object takes out all three components at once, though each one's own
        // Enabled flag is still true.
        obj.SetActive(false);
        Assert.Empty(world.Shapes);
        Assert.Empty(world.Billboards);
        Assert.Null(world.MainLight);

        obj.SetActive(true);
        HearthObject.Destroy(obj);
        // The lists are read after a full frame, so the test does not demand that Destroy empties
        // them at once.
        Step();
        Assert.Empty(world.Shapes);
        Assert.Empty(world.Billboards);
    }

    [Fact]
    public void Each_engine_has_its_own_render_world()
    {
        Assert.Same(RenderWorld.For(Engine), RenderWorld.For(Engine));
        var other = new HeadlessHost(new EngineOptions { PersistPreferences = false, DataDirectory = DataDirectory });
        Assert.NotSame(RenderWorld.For(Engine), RenderWorld.For(other.Engine));
    }
}
