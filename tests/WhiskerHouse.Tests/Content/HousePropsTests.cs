/*
 * Plays missions on the loaded house level by putting the cat beside quest-givers, fish and
 * dishes, and checks the doors, the props and the log. Start takes a mission through the giver's
 * window; the mission then ends when enough is taken or broken, and returning to the giver hands
 * it in. Two further tests start no mission: one counts, from the room table, the props each
 * mission leaves within reach, and the other closes every door and searches the grid for ways to
 * the givers.
 */
using System.Numerics;
using Hearth;
using Mossgrove.MissionView;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's mission props on the real level: fish, dishes and doors, from a quest-giver to the hand-in.</summary>
public sealed class HousePropsTests : EngineTest
{
    public HousePropsTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Host.RunFor(0.2f);
    }

    /// <summary>
    /// Inside this class the method's name hides the type of the same name in expressions, which is
    /// why the constant below is read through global::.
    /// </summary>
    private static Npc Npc(string name) => SceneObject.FindAll<Npc>(includeInactive: true).Single(n => n.Name == name);
    private static MissionWindowView View => SceneObject.FindAll<MissionWindow>(includeInactive: true).Single().GetComponent<MissionWindowView>()!;
    private static Transform Cat => catSpawner.PlayerTransform!;
    private static SceneObject Leaf(string name) => SceneObject.FindAll<DoorwayNavigation>().Single().leaves.Single(l => l.Closed.Name == name).Closed;

    /// <summary>
    /// Leaves out destroyed and flagged fish. The result is a copied list, so a test can go on
    /// walking it while the fish in it are being taken.
    /// </summary>
    private static List<FishCollectItem> Fish() => SceneObject.FindAll<FishCollectItem>().Where(f => !f.IsDestroyed && !f.flag).ToList();

    private void Start(string npc)
    {
        // The cat is put about 0.57 from the giver on the floor plan, and the frames that follow
        // let the giver notice it before the button is pressed.
        Cat.Position = Npc(npc).Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        View.questButton!.Press();
        // About 1.7 seconds at 60 frames a second, for the mission to get under way before a test
        // looks at it.
        Step(100);
    }

    [Fact]
    public void First_Catch_lays_fish_keeps_the_kitchen_shut_and_five_taken_hand_in_at_Murka()
    {
        Assert.True(Leaf("KitchenDoorClosed").ActiveSelf, "the kitchen is shut for First_Catch before it starts");
        Start("Npc1");
        Assert.Equal("First_Catch", AllMissions.lastMission!.Name);
        Assert.True(AllMissions.isMissionActiveNow);
        Assert.Equal(20, Fish().Count);
        Assert.True(Leaf("KitchenDoorClosed").ActiveSelf);
        Assert.False(SceneObject.FindFirst<DoorwayNavigation>()!.leaves[0].OpenPanel!.ActiveSelf, "a closed leaf hides the open door's panel");

        // The hall's first row: the cat walks into each fish in turn.
        var row = Fish().Where(f => MathF.Abs(f.Transform.Position.X - HouseProps.DefaultFishPoints[0].At.X) < 0.01f).ToList();
        // Fish belong to the first row when their X matches the first fish point's within 0.01, so
        // this relies on that row running along Z and on no other row sharing its X.
        Assert.Equal(HouseProps.FishPerRow, row.Count);
        foreach (var fish in row)
        {
            Cat.Position = fish.Transform.Position with { Y = CatTemplates.Height / 2f + 0.02f };
            Step(3);
        }
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("mission 'First_Catch' done"));
        Step();
        // Only one row of the 20 was taken; the rest must be gone a frame after the mission ends.
        Assert.Empty(Fish());

        Cat.Position = Npc("Npc1").Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        // Coming back is enough to hand in, with no button pressed, and it must happen once only.
        Assert.Single(LogSink.Entries, e => e.Message.Contains("mission 'First_Catch' handed in"));
    }

    [Fact]
    public void Kitchen_Raid_opens_the_kitchen_and_two_dishes_broken_complete_it()
    {
        // The giver's progress is stored per giver and scene; 1 picks its second mission, counting
        // from 0. The level is loaded again afterwards because the constructor loaded it before
        // this value was set.
        Preferences.SetInt("Npc1" + global::Npc.CUR_MISSION + HouseLevel.SceneName, 1);
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Host.RunFor(0.2f);
        Assert.False(Leaf("KitchenDoorClosed").ActiveSelf, "between missions the doors follow the next mission at hand");
        Start("Npc1");
        Assert.Equal("Kitchen_Raid", AllMissions.lastMission!.Name);
        Assert.False(Leaf("KitchenDoorClosed").ActiveSelf);
        Assert.True(Leaf("DiningRoomDoorClosed").ActiveSelf);

        // Copied to a list before any dish is broken, so both loops below go over the same two.
        var dishes = SceneObject.FindAll<Dishes>().Where(d => d.Transform.Position.X < -4f).Take(2).ToList();
        foreach (var dish in dishes)
        {
            Cat.Position = dish.Transform.Position + new Vector3(0, CatTemplates.Height / 2f + 0.02f, 0);
            Step(3);
        }
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("mission 'Kitchen_Raid' done"));
        // One message per dish: a dish that breaks twice fails, and so would two dishes sharing a
        // name.
        foreach (var dish in dishes) Assert.Single(LogSink.Entries, e => e.Message == $"Dish '{dish.Name}' broken.");
    }

    [Fact]
    public void Every_mission_finds_what_it_asks_for_in_the_rooms_it_opens()
    {
        var spawner = SceneObject.FindFirst<FishSpawner>()!;
        var dishes = HouseProps.DishSpots.Select(d => d.At).ToList();
        var givers = new[] { ("Npc1", HouseQuestMissions.Murka, spawner.finalMissionNpc1Container), ("Npc2", HouseQuestMissions.Barsik, spawner.finalMissionNpc2Container), ("Npc3", HouseQuestMissions.Pushok, spawner.finalMissionNpc3Container) };
        foreach (var (npc, entries, final) in givers)
            for (int i = 0; i < entries.Length; i++)
            {
                var e = entries[i];
                // The mission at the final index has its giver's own fish points; all the others
                // share the default ones.
                var container = i == FishSpawner.FinalMissionIndex ? final! : spawner.defaultFishContainter!;
                int fish = 0;
                for (int p = 0; p < container.Transform.ChildCount; p++)
                {
                    var point = container.Transform.GetChild(p);
                    // Each point carries a row along its forward direction. With a count of 4 the
                    // offsets are -2, -1, 0 and 1 times the spacing, so the row isn't centred on
                    // the point. The tally means something only while this matches how the spawner
                    // lays its fish.
                    for (int k = 0; k < spawner.count; k++)
                        if (Reachable(point.Position + point.Forward * spawner.dist * (k - spawner.count / 2f), e.Opens)) fish++;
                }
                int broken = dishes.Count(d => Reachable(d, e.Opens));
                Assert.True(fish >= e.Fishes, $"{npc} {e.Name}: {fish} fish within reach, {e.Fishes} asked");
                Assert.True(broken >= e.Dishes, $"{npc} {e.Name}: {broken} dishes within reach, {e.Dishes} asked");
                // The cat takes the mission in its giver's ring and comes back there to hand it in.
                Assert.True(Reachable(Npc(npc).Transform.Position, e.Opens), $"{npc} {e.Name}: the mission shuts the room its giver sits in");
            }
    }

    [Fact]
    public void With_every_room_shut_each_quest_giver_is_reached_from_where_the_cat_starts()
    {
        // A mission may shut any room (a closed door also shuts the cat in behind it): a quest-giver must never sit behind one.
        foreach (var leaf in SceneObject.FindFirst<DoorwayNavigation>()!.leaves) leaf.Closed.SetActive(true);
        // Gives the closed doors time to reach the grid before paths are searched.
        Step(2);
        var grid = SceneObject.FindFirst<HouseLevelStart>()!.Grid!;
        var path = new List<Vector3>();
        foreach (var npc in new[] { "Npc1", "Npc2", "Npc3" })
        {
            // A walk to the quest-giver or round its ring ends there, or at the reachable floor nearest to it: the cat's body must touch the ring.
            var at = Npc(npc).Transform.Position;
            // Sixteen points on the ring, 22.5 degrees apart, and the giver's own position: 17
            // goals. Index 4, for example, lies straight along +Z.
            var goals = Enumerable.Range(0, 16).Select(i => at + QuestGiverCat.ZoneRadius * new Vector3(MathF.Cos(i * MathF.PI / 8f), 0f, MathF.Sin(i * MathF.PI / 8f))).Append(at);
            float nearest = goals.Min(goal =>
            {
                // The status is ignored on purpose: a path that stops short still ends at the
                // floor nearest the goal, and that end is what gets measured.
                grid.FindPath(HouseLevel.SpawnPoint, goal, path);
                var end = path.Count > 0 ? path[^1] : HouseLevel.SpawnPoint;
                // An end more than 0.1 above the floor, such as on furniture, is ruled out by the
                // largest distance. Others are measured on the floor plan to the giver itself, not
                // to the goal on its ring.
                return end.Y > 0.1f ? float.MaxValue : new Vector2(end.X - at.X, end.Z - at.Z).Length();
            });
            // The cat's body touches the ring when its middle is within the two radii added
            // together.
            Assert.True(nearest < QuestGiverCat.ZoneRadius + CatTemplates.Radius, $"{npc} at {at}: with the doors shut a walk gets no nearer than {nearest:0.00}");
        }
    }

    /// <summary>
    /// Decides by room alone, without a path search: a point is within reach unless it lies in one
    /// of the four rooms with a door and the mission doesn't open that room.
    /// </summary>
    private static bool Reachable(Vector3 at, HouseQuestMissions.Rooms opens)
    {
        foreach (var (room, from, to) in HouseLevel.Rooms)
        {
            // The room's corners are two-dimensional, so their Y holds the level's Z. Edges count
            // as inside, and the first room that contains the point decides.
            if (at.X < from.X || at.X > to.X || at.Z < from.Y || at.Z > to.Y) continue;
            return room switch
            {
                "kitchen" => opens.HasFlag(HouseQuestMissions.Rooms.Kitchen),
                "dining_room" => opens.HasFlag(HouseQuestMissions.Rooms.DiningRoom),
                "bedroom" => opens.HasFlag(HouseQuestMissions.Rooms.BedRoom),
                "wc" => opens.HasFlag(HouseQuestMissions.Rooms.WC),
                _ => true,
            };
        }
        return true; // the yard
    }
}
