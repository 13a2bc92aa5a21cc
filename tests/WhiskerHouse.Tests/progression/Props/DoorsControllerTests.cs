/*
 * Drives DoorsController inside a full mission scene and reads the result from which door objects
 * are active: an active door is a closed one. Load adds the controller, with one named door per
 * room, to a level called House and takes one step. The tests then hand out missions through the
 * quest-giver and compare the names returned by Closed. The completed state comes from a
 * preference keyed by the scene name, so it has to be stored before Load.
 */
using Hearth;
using WhiskerHouse.Tests.Progression;

namespace WhiskerHouse.Tests.Progression.Props;

/// <summary>The room doors: each group follows its room's flag, a completed level opens them all, a second level never changes.</summary>
public sealed class DoorsControllerTests : EngineTest
{
    /// <summary>
    /// Set inside the Load callback, so Closed can be called only after Load.
    /// </summary>
    private DoorsController doors = null!;

    private MissionTestScene Load(bool secondLevel = false)
    {
        var s = MissionTestScene.Load(Engine, "House", _ =>
        {
            doors = new SceneObject("Doors").AddComponent<DoorsController>(d =>
            {
                d.toiletDoors = [new SceneObject("WCDoor")];
                d.bedRoomDoors = [new SceneObject("BedRoomDoor")];
                d.dinningRoomDoors = [new SceneObject("DiningDoor")];
                // The null entry checks that an empty slot in a door list is passed over without
                // an exception.
                d.kitchenDoors = [new SceneObject("KitchenDoor"), null];
                d.isSecondLevel = secondLevel;
            });
        });
        Step();
        return s;
    }

    /// <summary>
    /// Names the closed doors in the fixed order kitchen, dining, bedroom, WC, whatever order they
    /// were closed in. With kitchen and WC open it gives "DiningDoor BedRoomDoor"; with all open,
    /// an empty string.
    /// </summary>
    private string Closed() => string.Join(" ", new[] { doors.kitchenDoors![0], doors.dinningRoomDoors![0], doors.bedRoomDoors![0], doors.toiletDoors![0] }
        .Where(d => d!.ActiveSelf).Select(d => d!.Name));

    [Theory]
    [InlineData(false, false, false, false, "KitchenDoor DiningDoor BedRoomDoor WCDoor")]
    [InlineData(true, false, false, false, "DiningDoor BedRoomDoor WCDoor")]
    [InlineData(false, true, false, true, "KitchenDoor BedRoomDoor")]
    [InlineData(true, true, true, true, "")]
    public void A_mission_start_closes_exactly_the_rooms_it_keeps_shut(bool kitchen, bool dining, bool bedroom, bool wc, string closed)
    {
        var s = Load();
        var mission = MissionTestScene.Mission(fishes: 1);
        mission.KitchenOpen = kitchen;
        mission.DiningRoomOpen = dining;
        mission.BedRoomOpen = bedroom;
        mission.WCOpen = wc;
        s.Quest.Give(mission);
        Assert.Equal(closed, Closed());
    }

    [Fact]
    public void A_completed_level_opens_every_door_a_tenth_of_a_second_after_the_start_and_after_each_hand_in()
    {
        Preferences.SetInt("House" + DoorsController.CompletedSuffix, 1);
        var s = Load();
        Host.RunFor(0.15f);
        Assert.Equal("", Closed());

        // This mission leaves all its room flags false, so the doors that the completed level had
        // opened are shut again for its duration.
        s.Quest.Give(MissionTestScene.Mission(fishes: 1));
        Assert.Equal("KitchenDoor DiningDoor BedRoomDoor WCDoor", Closed());
        s.Deeds.Do("fish");
        s.Quest.TakeDone();
        Step();
        // One step after the hand-in some door is still closed, which shows that the opening
        // waits; the next 0.15 seconds carry it past the tenth of a second.
        Assert.NotEqual("", Closed());
        Host.RunFor(0.15f);
        Assert.Equal("", Closed());
    }

    [Fact]
    public void On_a_second_level_the_doors_never_change()
    {
        Preferences.SetInt("House" + DoorsController.CompletedSuffix, 1);
        var s = Load(secondLevel: true);
        Host.RunFor(0.15f);
        s.Quest.Give(MissionTestScene.Mission(fishes: 1));
        Assert.Equal("KitchenDoor DiningDoor BedRoomDoor WCDoor", Closed());
    }
}
