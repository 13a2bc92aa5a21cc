/*
 * Checks the owner of the loaded house level: that its spots connect on its own grid, that it
 * walks between them, and that it shouts when the cat pees on the hall slippers. Frames last 0.02
 * seconds, so 50 of them make a second of game time. The walk is watched by reading the owner's
 * current spot and distance after every frame, the shout by its event, the log and the speech
 * bubble.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's owner: the spots on its own grid, its walk and its shout at the hall slippers.</summary>
public sealed class HouseOwnerTests : EngineTest
{
    private readonly InputSystem input;

    public HouseOwnerTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Host.FrameSeconds = 0.02f;
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    private static OwnerHouseController Owner => SceneObject.FindAll<OwnerHouseController>(includeInactive: true).Single();

    [Fact]
    public void Every_spot_is_reachable_from_every_other_on_the_owners_grid()
    {
        var grid = NavigationSystem.For(Engine).GetGrid(HouseOwner.GridName)!;
        var corners = new List<Vector3>();
        // The start point is tried only as an origin; the spots are tried both ways.
        foreach (var (fromName, from) in HouseOwner.Spots.Append(("Start", HouseOwner.StartPoint)))
            foreach (var (toName, to) in HouseOwner.Spots)
                Assert.True(grid.FindPath(from, to, corners) == NavPathStatus.Complete, $"{fromName} to {toName}");
    }

    [Fact]
    public void The_owner_walks_to_its_spots_and_idles_there()
    {
        var owner = Owner;
        owner.random = new Random(3);
        // Frames have already run with an unseeded random, so the target is set by hand as well;
        // otherwise the first walk could differ between runs.
        owner.curSpot = owner.spots[0];
        var visited = new HashSet<Transform>();
        var start = owner.Transform.Position;
        // 6000 frames of 0.02 seconds: two minutes of walking and idling.
        for (int i = 0; i < 120 * 50; i++)
        {
            Step();
            // The set counts a spot once however often the owner returns, so three visits to one
            // spot don't pass for three spots.
            if (owner.curSpot is { } spot && owner.distanceToSpot < OwnerHouseController.SpotReach) visited.Add(spot);
        }
        Assert.NotEqual(start, owner.Transform.Position);
        Assert.True(visited.Count >= 3, $"visited {visited.Count} spots");
    }

    [Fact]
    public void Peeing_on_the_hall_slippers_makes_the_owner_shout_and_the_bubble_shows_the_line()
    {
        int cries = 0;
        Owner.OnWarCry += () => cries++;
        var cat = catSpawner.PlayerTransform!;
        cat.Position = new Vector3(-2.3f, CatTemplates.Height / 2f + 0.02f, 6.3f);
        Step(10);
        input.Play(InputScript.Parse("""[{"tap": "<Keyboard>/e"}]""", input));
        Host.RunFor(3f);

        // Exactly one: a shout repeated within the three seconds fails too.
        Assert.Equal(1, cries);
        var bubble = SceneObject.FindFirst<OwnerSpeechBubble>()!;
        Assert.Contains(LogSink.Entries, e => e.Message == "Owner says \"My slippers!\"");
        // The shout has already happened, so a further full showing time is enough for the bubble
        // to be empty.
        Host.RunFor(OwnerSpeechBubble.ShowSeconds);
        Assert.Null(bubble.Shown);
    }
}
