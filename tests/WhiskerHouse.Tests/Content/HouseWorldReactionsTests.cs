/*
 * Checks how the house level reacts to the cat and to missions: doors, paw rings, water, signs and
 * slippers. The constructor only registers the level; each test builds it through Load, which sets
 * the mission given last first because the level's objects depend on it. The cat is then placed
 * with Walk and the host runs for some seconds, so that swings, turns and drifts can be compared
 * with known angles and offsets.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's small world reactions on the real level: the front door, the paw rings, the water, the signs, and the slippers' spot.</summary>
public sealed class HouseWorldReactionsTests : EngineTest
{
    public HouseWorldReactionsTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Engine.Scenes.Register(new HouseLevel());
    }

    private void Load(MissionsInLevels? lastGiven = null)
    {
        // Written even when null, so a mission left in this static by an earlier test can't decide
        // which rooms are open here.
        AllMissions.lastMission = lastGiven;
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    private static Transform Cat => catSpawner.PlayerTransform!;
    /// <summary>
    /// The turn about the upright axis relative to the parent, so a shut door reads 0 however the
    /// house is turned.
    /// </summary>
    private static float Yaw(Transform t) => MathUtil.ToEulerDegrees(t.LocalRotation).Y;

    private void Walk(Vector3 to, float seconds)
    {
        // Puts the cat there in one move and ignores the target's own height: the centre goes half
        // the cat's height plus 0.02 above the floor. The time that follows is for the world to
        // react.
        Cat.Position = to with { Y = CatTemplates.Height / 2f + 0.02f };
        Host.RunFor(seconds);
    }

    [Fact]
    public void The_front_door_swings_open_as_the_cat_comes_and_shuts_after_it_leaves()
    {
        Load();
        var door = SceneObject.FindFirst<doors>()!;
        Assert.Equal(0f, Yaw(door.Transform), 0.5f);

        // A spot near the door; three seconds leave time for the full swing to 90 degrees, which
        // is read with 2 degrees of tolerance.
        Walk(new Vector3(0f, 0f, 6.9f), 3f);
        Assert.True(door.open);
        Assert.Equal(90f, Yaw(door.Transform), 2f);

        Walk(HouseLevel.SpawnPoint, 4f);
        Assert.False(door.open);
        Assert.Equal(0f, Yaw(door.Transform), 2f);
    }

    [Fact]
    public void Each_quest_giver_gets_a_turning_paw_ring_once_the_level_has_settled_with_no_mission()
    {
        Load();
        var rings = SceneObject.FindAll<rotator>(includeInactive: true).Where(r => r.SceneObject.CompareTag(QuestGiverCat.PawRingTag)).ToList();
        // The rings exist from the start but are inactive, so they are only found because inactive
        // objects are included.
        Assert.Equal(3, rings.Count);
        Assert.All(rings, r => Assert.False(r.SceneObject.ActiveSelf));

        Host.RunFor(0.7f);
        Assert.All(rings, r => Assert.True(r.SceneObject.ActiveSelf));
        var before = rings[0].Transform.LocalRotation;
        Host.RunFor(1f);
        // An eighth of a turn a second: the tag keeps the ring's own speed.
        float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(before, rings[0].Transform.LocalRotation)))) * 180f / MathF.PI;
        // The angle is twice the arc cosine of the quaternions' dot product: 45 degrees gives
        // 0.924, whose arc cosine is 22.5. Abs is needed because q and -q are the same rotation,
        // and Min keeps rounding above 1 from giving NaN.
        Assert.Equal(45f, turned, 2f);
    }

    [Fact]
    public void The_pool_and_the_bath_water_drift_each_at_its_own_pace()
    {
        Load();
        var waters = SceneObject.FindAll<WaterSimpleScript>();
        Assert.Equal(2, waters.Length);
        // Taken before the run, because the water may have drifted already during Load and only
        // the change counts.
        var offsets = waters.Select(w => w.rend!.Material.TextureOffset).ToArray();
        Host.RunFor(1f);
        for (int i = 0; i < waters.Length; i++)
        {
            var material = waters[i].rend!.Material;
            Assert.NotNull(material.Texture);
            // 50 physics steps a second.
            Assert.Equal(offsets[i] + waters[i].offestValue * 50f, material.TextureOffset, new Vector2Comparer(0.002f));
        }
        // With one shared material both waters would move the same offset and neither would keep
        // its own pace.
        Assert.NotSame(waters[0].rend!.Material, waters[1].rend!.Material);
    }

    /// <summary>
    /// The columns are the two rooms the mission opens and then the two signs expected. A sign is
    /// the opposite of its room's value, and with neither room open both signs hang.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    public void The_keep_out_signs_stay_on_the_shut_doors_unless_the_mission_given_last_opens_their_room(bool bedroomOpen, bool wcOpen, bool bedroomSign, bool wcSign)
    {
        Load(new MissionsInLevels { Name = "Given", BedRoomOpen = bedroomOpen, WCOpen = wcOpen });
        var controller = SceneObject.FindFirst<DoorsController>()!;
        // Both rooms are shut by hand first, since the signs are about shut doors; what then
        // differs between the rows is the mission alone.
        controller.CloseDoor(controller.bedRoomDoors, true);
        controller.CloseDoor(controller.toiletDoors, true);
        Step(2);

        Assert.Equal(bedroomSign, controller.bedRoomDoors![0]!.Transform.Find("KeepOut")!.SceneObject.ActiveSelf);
        Assert.Equal(wcSign, controller.toiletDoors![0]!.Transform.Find("KeepOut")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_spot_over_the_hall_slippers_knows_while_the_cat_is_on_it()
    {
        Load();
        var slippers = SceneObject.FindFirst<aboveTapki>()!.Transform.Position;
        Walk(slippers, 0.1f);
        Assert.True(aboveTapki.isAboveTapki);
        Walk(HouseLevel.SpawnPoint, 0.1f);
        Assert.False(aboveTapki.isAboveTapki);
    }

    [Fact]
    public void The_slippers_take_part_in_missions_that_count_them_and_go_off_at_each_end()
    {
        Load();
        var triggers = SceneObject.FindAll<SlippersController>().Select(s => s.GetComponent<BoxCollider>()!).ToList();
        Assert.Equal(2, triggers.Count);
        var manager = SceneObject.FindFirst<MissionManager>()!;

        AllMissions.lastMission = HouseQuestMissions.Dog();
        // A mission is started and ended first, so the triggers are known to be off before the
        // slippers' mission has to turn them on. StartMission works on lastMission, so that is set
        // before each call.
        manager.StartMission("Npc1", 0);
        manager.MissionEnd(AllMissions.lastMission);
        Assert.All(triggers, t => Assert.False(t.Enabled));

        AllMissions.lastMission = HouseQuestMissions.Slippers();
        manager.StartMission("Npc1", 0);
        Assert.All(triggers, t => Assert.True(t.Enabled));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within a tolerance count as equal, so no hash taken from the coordinates could be
        /// the same for all equal pairs; a constant keeps the contract.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
