/*
 * Places a bare target at chosen distances from the dog and records when DogPerciptionDistance
 * raises its nearby and close events. Run sets one distance, steps frames of 0.02 s and advances
 * the test's own clock, whose value the constructor's handlers store with each event in heard. The
 * tests then count the events or compare their times.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Dog;

/// <summary>The dog's senses as sequences of distances to a plain target, on the manual clock.</summary>
public sealed class DogPerceptionTests : EngineTest
{
    private const float Dt = 0.02f;
    private readonly DogPerciptionDistance senses;
    private readonly Transform target;
    private readonly List<(string Event, float At)> heard = new();
    /// <summary>
    /// Advances by Dt per frame even at time scale 0, and after the step, so an event in the first
    /// frame is stamped 0.
    /// </summary>
    private float now;

    public DogPerceptionTests()
    {
        Host.FrameSeconds = Dt;
        var dog = new SceneObject("Dog");
        senses = dog.AddComponent<DogPerciptionDistance>(p => p.dog = dog);
        target = new SceneObject("Target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        senses.SetTarget(target);
        senses.OnTargetNearby += () => heard.Add(("nearby", now));
        senses.OnTargetClose += () => heard.Add(("close", now));
    }

    private void Run(float distance, float seconds)
    {
        target.Position = new Vector3(distance, 0f, 0f);
        // Rounding keeps a quotient a hair above a whole number from adding a frame: 0.2 s is 10
        // frames, 5 s is 250.
        for (int i = 0; i < MathF.Round(seconds / Dt); i++)
        {
            Step();
            now += Dt;
        }
    }

    private int Count(string e) => heard.Count(h => h.Event == e);

    /// <summary>
    /// The range ends between 2.9 and 3.1. Going out to 3.1 re-arms the event, hence 2 in the third
    /// row; coming closer while inside does not, hence 1 in the last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.9f }, 1)]
    [InlineData(new[] { 3.1f }, 0)]
    [InlineData(new[] { 2.9f, 3.1f, 2.9f }, 2)]
    [InlineData(new[] { 2.9f, 2.0f, 1.0f }, 1)]
    public void A_nearby_event_is_raised_once_per_approach(float[] distances, int expected)
    {
        foreach (var d in distances) Run(d, 0.2f);
        Assert.Equal(expected, Count("nearby"));
    }

    [Fact]
    public void Touching_for_five_seconds_raises_close_events_every_two_seconds_and_a_nearby_event_after_each()
    {
        Run(0.3f, 5f);
        var closes = heard.Where(h => h.Event == "close").Select(h => h.At).ToArray();
        Assert.Equal(3, closes.Length);
        // Closes are due at 0, 2 and 4 s, each allowed 0.05 s of frame drift; the next would fall
        // at 6 s, past the run.
        for (int i = 0; i < 3; i++) Assert.True(MathF.Abs(closes[i] - 2f * i) <= 2.5f * Dt, $"close {i} at {closes[i]}");
        // Each close event clears the nearby latch, so the next frame hears the target nearby again.
        Assert.Equal(4, Count("nearby"));
    }

    [Fact]
    public void A_paused_game_holds_the_cooldown()
    {
        Run(0.3f, Dt);
        Engine.Time.TimeScale = 0f;
        Run(0.3f, 3f);
        Engine.Time.TimeScale = 1f;
        Assert.Equal(1, Count("close"));
        // The 3 paused seconds exceed the 2 s cooldown yet count for nothing: 1.9 s of play is
        // still too short, and 0.2 s more crosses it.
        Run(0.3f, 1.9f);
        Assert.Equal(1, Count("close"));
        Run(0.3f, 0.2f);
        Assert.Equal(2, Count("close"));
    }

    [Fact]
    public void Without_a_target_nothing_is_raised_and_the_break_away_test_is_false()
    {
        senses.SetTarget(null);
        Run(0.3f, 1f);
        Assert.Empty(heard);
        Assert.False(senses.IsBreakAwayFromChase());
        senses.SetTarget(target);
        target.Position = new Vector3(3.8f, 0f, 0f);
        Assert.True(senses.IsBreakAwayFromChase());
    }
}
