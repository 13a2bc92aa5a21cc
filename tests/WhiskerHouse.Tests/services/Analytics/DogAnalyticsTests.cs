/*
 * Runs the dog-fight analytics from the dog's distance sensing to the event the plugin receives.
 * The constructor starts the plugin, places the cat out of reach, gives the dog its target and
 * then adds the analytics objects. Tests move the cat and step the clock: near starts a chase,
 * contact ends it, and a dog.fight event follows shortly with the catch count and chase time.
 */
using Hearth;
using VantorDev.AnalyticsBridge;
using VantorDev.AnalyticsBridge.Core;

namespace WhiskerHouse.Tests.Services.Analytics;

/// <summary>The dog-fight place, setters and sender as a level holds them, driven through the dog's real senses.</summary>
public sealed class DogAnalyticsTests : AnalyticsTest
{
    private readonly DogPerciptionDistance senses;
    private readonly SceneObject cat;

    public DogAnalyticsTests()
    {
        StartPlugin();
        AnaliticsBridge.analyticsLogger = new OrvoCodeAnalytics();
        cat = new SceneObject("Cat");
        // At 20 units the cat is outside the dog's nearby distance, so no chase starts during
        // set-up; the tests use 2 units to start one.
        cat.Transform.Position = new(20, 0, 0);
        senses = new SceneObject("Dog").AddComponent<DogPerciptionDistance>(d => d.dogCooldown = 2f);
        senses.SetTarget(cat.Transform);
        DogAnalytics.Add();
        RunReal(1.5);
    }

    [Fact]
    public void Each_catch_is_sent_with_the_catches_so_far_and_how_long_the_chase_took()
    {
        Chase(seconds: 4);
        // The event follows the catch after a short delay: absent after 0.12 s, present by 0.22 s.
        RunReal(0.12);
        Assert.Empty(Calls);
        RunReal(0.1);
        Assert.Equal("dog.fight", Calls.Single().Name);
        var first = Calls.Single().Data.ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal("1", first["dog.fights"]);
        Assert.InRange(float.Parse(first["dog.chaseTime"], System.Globalization.CultureInfo.InvariantCulture), 3.9f, 4.1f);

        cat.Transform.Position = new(20, 0, 0); // the cat gets away
        RunReal(2.5); // past the dog's cooldown and the repeat filter
        Chase(seconds: 1);
        RunReal(0.3);
        var second = Calls[1].Data.ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal("2", second["dog.fights"]);
        // About 1 s and not 5: the chase time starts afresh for each chase, while the fight count
        // carries on.
        Assert.InRange(float.Parse(second["dog.chaseTime"], System.Globalization.CultureInfo.InvariantCulture), 0.9f, 1.1f);
    }

    [Fact]
    public void A_paused_game_holds_the_chase_time()
    {
        cat.Transform.Position = new(2, 0, 0);
        Step();
        Time.TimeScale = 0;
        RunReal(3);
        Time.TimeScale = 1;
        RunReal(1);
        cat.Transform.Position = Vector3Zero;
        Step();
        RunReal(0.3);
        var words = Calls.Single().Data.ToDictionary(e => e.Key, e => e.Value);
        // The pause took 3 real seconds and the running game 1; real time would have given about
        // 4.
        Assert.InRange(float.Parse(words["dog.chaseTime"], System.Globalization.CultureInfo.InvariantCulture), 0.9f, 1.1f);
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;

    // The cat comes within the dog's nearby distance, is chased for the given game seconds, then caught.
    private void Chase(float seconds)
    {
        cat.Transform.Position = new(2, 0, 0);
        Step();
        // One frame less, because the Step that notices the catch adds it back: for 4 s, 3.983 +
        // 0.017.
        Host.RunFor(seconds - 1.0 / 60);
        cat.Transform.Position = Vector3Zero;
        Step();
    }
}
