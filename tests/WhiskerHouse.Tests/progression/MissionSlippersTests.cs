/*
 * Checks that MissionSlippers switches its listed components on when a mission with slippers
 * starts, and off when a mission ends. BuildScene wires an event source, a registry that lists it,
 * a prop and the controller; the tests then raise start and end through the source and read the
 * prop's Enabled flag.
 */
using Hearth;

namespace WhiskerHouse.Tests.Progression;

public sealed class MissionSlippersTests : EngineTest
{
    private sealed class Prop : Behaviour { }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Switches_its_components_on_only_for_missions_with_slippers(int pipiInTapki, bool expectedOn)
    {
        var (source, prop) = BuildScene();

        source.Start(new MissionsInLevels { PipiInTapki = pipiInTapki });

        Assert.Equal(expectedOn, prop.Enabled);
    }

    [Fact]
    public void Switches_them_off_at_the_end_of_every_mission()
    {
        var (source, prop) = BuildScene();
        source.Start(new MissionsInLevels { PipiInTapki = 1 });

        source.End();
        Assert.False(prop.Enabled);

        // Switched on by hand to show that a start with zero slippers leaves the prop as it is,
        // while the end still switches it off.
        prop.Enabled = true;
        source.Start(new MissionsInLevels { PipiInTapki = 0 });
        Assert.True(prop.Enabled);
        source.End();
        Assert.False(prop.Enabled);
    }

    private static (MissionEventSource, Prop) BuildScene()
    {
        var source = new SceneObject("manager").AddComponent<MissionEventSource>();
        new SceneObject("registry").AddComponent<EventPlaceContainer>(r => r.sceneObjects.Add(source.SceneObject));
        var prop = new SceneObject("slippers").AddComponent<Prop>(p => p.Enabled = false);
        new SceneObject("controller").AddComponent<MissionSlippers>(c => c.perchlings.Add(prop));
        return (source, prop);
    }
}
