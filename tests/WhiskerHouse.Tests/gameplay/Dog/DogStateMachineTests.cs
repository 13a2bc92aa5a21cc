/*
 * Drives the dog through patrol, chase, fear, fight, knock-down and sleep, and checks each
 * transition with the effects, animator flags and input that go with it. Tests place the cat and
 * dog with PutCat and PutDog or force a state with StartState, then step frames until the state's
 * timer or the senses move the dog on. Distances and times are picked around the senses' range and
 * the states' durations, so a change to either can break several tests at once.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Dog;

/// <summary>The dog's states and their transitions, on the small grid.</summary>
public sealed class DogStateMachineTests : DogTest
{
    [Fact]
    public void The_dog_starts_on_patrol_walking_to_the_waypoint_after_the_current_one_and_logs_each_change()
    {
        Assert.Equal(nameof(DogPatrolState), Current);
        Assert.Equal(1, Patrol.currentWaypointIndex);
        Assert.Equal(Route[1], Agent.Destination);
        Assert.Contains(LogSink.Entries, e => e.Message == "Dog: None -> Patrol");
        // Walking the route: past the last waypoint it wraps round to the first.
        var seen = new HashSet<int> { Patrol.currentWaypointIndex };
        // About 18 units lie between the start and the last waypoint, where index 0 comes up: some
        // 11 s at 1.6 units a second, well inside the 40 s limit. The cat waits at z = 5, out of
        // the dog's range.
        for (int i = 0; i < 40 / Dt && seen.Count < 4; i++)
        {
            Step();
            seen.Add(Patrol.currentWaypointIndex);
        }
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void A_cat_nearby_but_off_the_grid_is_not_chased_not_even_when_it_steps_on_without_leaving_first()
    {
        PutDog(new Vector3(5.5f, 0f, 0f));
        // One waypoint keeps the dog close by. In the 40 frames below it covers at most 1.28
        // units, so the cat stays within 3 units at both places, and staying on patrol cannot be
        // put down to distance.
        Patrol.waypoints = [Patrol.waypoints[2]];
        // 2 units from the dog, 1.5 beyond the grid's edge.
        PutCat(new Vector3(7.5f, CatHeight, 0f));
        Step(20);
        Assert.Equal(nameof(DogPatrolState), Current);
        // On the grid now, but the cat never left the dog's range, so no new nearby event is
        // raised to start a chase.
        PutCat(new Vector3(5f, CatHeight, 1.5f));
        Step(20);
        Assert.Equal(nameof(DogPatrolState), Current);
        // Away and back: now it is chased.
        PutCat(new Vector3(-5f, CatHeight, 5f));
        // Gives the senses frames in which to see the cat out of range, which re-arms the nearby
        // event.
        Step(2);
        // Measured from where the dog is now, since it has walked on since PutDog.
        PutCat(Controller.Transform.Position + new Vector3(-1.5f, CatHeight, 0f));
        RunUntil(nameof(ChaseDogState), 0.5f);
        Assert.True(Cat.SceneObject.GetComponentInChildren<WhistleAbility>()!.AvailableAbility, "The whistle is usable during the chase.");
    }

    [Fact]
    public void A_chase_the_cat_runs_away_from_ends_in_patrol_with_one_escape()
    {
        StartChase();
        PutCat(new Vector3(-5f, CatHeight, 5f));
        Step(3);
        Assert.Equal(nameof(DogPatrolState), Current);
        Assert.Equal(1, Escapes);
        Assert.False(Cat.SceneObject.GetComponentInChildren<WhistleAbility>()!.AvailableAbility);
    }

    [Fact]
    public void A_cat_leaving_the_grid_ends_the_chase_with_one_escape()
    {
        PutDog(new Vector3(5f, 0f, 0f));
        // The cat must stand on the grid for a chase to begin: side -1 puts it at x = 3, while the
        // default would put it at x = 7, past the edge at 6.
        StartChase(side: -1f);
        PutCat(new Vector3(8f, CatHeight, 0f));
        Step(3);
        Assert.Equal(nameof(DogPatrolState), Current);
        Assert.Equal(1, Escapes);
    }

    [Fact]
    public void The_whistle_sends_the_dog_to_its_fear_point_then_it_cowers_then_patrols_with_no_escape_counted()
    {
        StartChase();
        WhistleController.UseAbility();
        // No frame is stepped after the whistle: the state changes within the call.
        Assert.Equal(nameof(FearDogState), Current);
        Assert.Equal(FearAt, Agent.Destination);
        Assert.Equal(0, Escapes);
        // Fleeing lasts 1.5 s and cowering 3 s; the extra Dt in each run covers the frame in which
        // the timer runs out.
        Host.RunFor(1.5f + Dt);
        Assert.Equal(nameof(FearingDogState), Current);
        Assert.True(Animator.GetBool("Knockdown"));
        Host.RunFor(3f + Dt);
        Assert.Equal(nameof(DogPatrolState), Current);
        Assert.False(Animator.GetBool("Knockdown"));
        Assert.Equal(0, Escapes);
    }

    [Fact]
    public void Catching_the_cat_starts_a_fight_with_the_input_off_then_a_knock_down_then_patrol()
    {
        Progress.score_count = 100f;
        StartChase();
        RunUntil(nameof(FightState), 3f);
        Assert.True(Cloud.ActiveSelf);
        Assert.False(DogView.ActiveSelf);
        Assert.False(Cat.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(Controls.PlayerMove.enabled);
        Host.RunFor(1.5f);
        Assert.Equal(nameof(KnockDownState), Current);
        Assert.False(Cloud.ActiveSelf);
        Assert.True(DogView.ActiveSelf);
        Assert.True(Cat.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(Controls.PlayerMove.enabled);
        Assert.True(Stars.ActiveSelf);
        // A full fight takes about 3 from 100; the wide bounds rule out no drain and a runaway one
        // without fixing the exact figure.
        Assert.True(Progress.score_count is < 99f and > 90f, $"score {Progress.score_count}");
        // The cat gone far: the knocked-down dog gets up to patrol.
        PutCat(new Vector3(-5f, CatHeight, 5f));
        Host.RunFor(1.5f + Dt);
        Assert.Equal(nameof(DogPatrolState), Current);
        Assert.False(Stars.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.6f, true)]
    public void A_sleeping_dog_ignores_a_cat_arriving_in_the_first_second_and_a_half(float sleptSeconds, bool wakes)
    {
        // The cat is moved away before the dog falls asleep, so putting it back counts as a fresh
        // approach. At 1 s that falls inside the 1.5 s grace and is ignored; at 1.6 s it starts a
        // chase.
        PutCat(new Vector3(-5f, CatHeight, 5f));
        Controller.StartState(typeof(SleepDogState));
        Assert.True(Zzz.ActiveSelf);
        Host.RunFor(sleptSeconds);
        PutCat(Controller.Transform.Position + new Vector3(2f, CatHeight, 0f));
        Step(3);
        Assert.Equal(wakes ? nameof(ChaseDogState) : nameof(SleepDogState), Current);
        Assert.Equal(!wakes, Zzz.ActiveSelf);
    }

    [Fact]
    public void The_owners_war_cry_always_wakes_the_dog()
    {
        var owner = new SceneObject("Owner").AddComponent<OwnerHouseController>();
        Controller.StartState(typeof(SleepDogState));
        Step();
        // One frame into the sleep, with the cat about 9 units away, neither the grace nor the
        // distance holds the dog back, and it is chasing before another frame runs.
        owner.PissInSlippers();
        Assert.Equal(nameof(ChaseDogState), Current);
        Assert.False(Zzz.ActiveSelf);
    }

    [Fact]
    public void Sent_to_its_bed_the_dog_falls_asleep_there()
    {
        // Keeps the cat far from the way to the bed, so that it cannot wake the dog before the
        // grace below is over.
        PutCat(new Vector3(5f, CatHeight, 5f));
        Controller.StartState(typeof(ReturnToSleepState));
        Assert.Equal(BedAt, Agent.Destination);
        RunUntil(nameof(SleepDogState), 10f);
        Assert.True(Vector3.Distance(Controller.Transform.Position, BedAt) <= 0.6f);
        Assert.True(Animator.GetBool("Sleeping"));
        // The patrol it was sent from no longer listens: the cat coming near after the grace wakes it into a chase.
        Host.RunFor(1.6f);
        PutCat(Controller.Transform.Position + new Vector3(1.5f, CatHeight, 0f));
        Step(2);
        Assert.Equal(nameof(ChaseDogState), Current);
    }

    [Fact]
    public void A_second_state_of_one_type_is_reported_by_name_and_the_first_is_kept()
    {
        var states = SceneObject.Create("MoreStates", Controller.Transform);
        var first = states.AddComponent<FearingDogState>();
        states.AddComponent<FearingDogState>();
        // A second controller on the same dog, pointed at an object with two states of one type.
        // The duplicate must be logged as an error, not thrown, and lookups must still give the
        // first one.
        var dog = Controller.SceneObject.AddComponent<DogController>(c => c.statesObject = states);
        Step();
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("second FearingDogState"));
        Assert.Same(first, dog.GetDogState(typeof(FearingDogState)));
    }

    [Fact]
    public void Steady_frames_of_the_patrol_the_chase_and_the_sleep_allocate_nothing()
    {
        // Past the first paths' one-off buffer growth.
        Host.RunFor(5f);
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 60, repeats: 200));
        StartChase();
        // The dog held in place and the cat kept out of its reach: the chase goes on, frame after frame.
        Agent.IsStopped = true;
        // 3.5 units is too far to catch the cat but short of the 3.8 that counts as breaking away,
        // so the chase holds for the 230 frames, about 4.6 s.
        PutCat(Controller.Transform.Position + new Vector3(3.5f, CatHeight, 0f));
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 30, repeats: 200));
        Assert.Equal(nameof(ChaseDogState), Current);
        Controller.StartState(typeof(SleepDogState));
        // These 230 frames outlast the 1.5 s grace, so sleep is measured both during it and after
        // it.
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 30, repeats: 200));
    }
}
