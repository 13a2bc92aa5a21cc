using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Content;

/// <summary>
/// Every thing a hide-and-seek mission of the first house sends the cat to find can be walked to from where the
/// cat appears, with the doors the mission keeps shut closed.
/// </summary>
public sealed class HouseHideAndSeekReachTests : EngineTest
{
    public HouseHideAndSeekReachTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Host.RunFor(0.2f);
    }

    public static TheoryData<string> Missions() => new(HouseQuestMissions.Entries.Where(e => e.Hidden.Length > 0).Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_hidden_thing_of_the_mission_is_reached_with_its_doors_as_the_mission_sets_them(string mission)
    {
        var entry = HouseQuestMissions.Entries.Single(e => e.Name == mission);
        SceneObject.FindFirst<DoorsController>()!.InitDoors(HouseQuestMissions.Record(entry, HouseQuestMissions.NewId));
        Step(2);

        var grid = NavigationSystem.For(Engine).GetGrid()!;
        var corners = new List<Vector3>();
        var unreached = new List<string>();
        foreach (var (id, _, at, _) in HouseHideAndSeek.Hidden.Where(h => h.Mission == mission))
        {
            grid.FindPath(HouseLevel.SpawnPoint, at, corners);
            Assert.NotEmpty(corners);
            var end = corners[^1];
            // Within the thing's take reach: its trigger's radius, and the cat's own radius plus the room the grid
            // leaves beside walls and furniture beyond it (together the grid's agent radius).
            float off = Vector2.Distance(new(end.X, end.Z), new(at.X, at.Z));
            if (off > HouseHideAndSeek.TakeRadius + grid.Settings.AgentRadius) unreached.Add($"'{id}' at ({at.X}, {at.Z}): the way ends {off:0.0} from it");
        }
        Assert.True(unreached.Count == 0, mission + ": " + string.Join("; ", unreached));
    }
}
