/*
 * Checks what changes around the dog when its state or the mission changes: fish taken, score
 * drained, input and views handed back, objects shown or hidden. The dog, cat and whistle come
 * from DogTest, and each test adds the penalty, views or mission wiring it needs before driving
 * the dog into a state. Missions connects a hand-driven mission source to a DogManager, so that
 * starting a mission can remove the dog in the middle of a fight or a chase.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Dog;

/// <summary>What reacts to the dog: the catch penalty, the fight's drain, the dog by mission and the state views.</summary>
public sealed class DogReactionTests : DogTest
{
    /// <summary>
    /// Held outside this class, so the tests that read the balance set Currency first.
    /// </summary>
    private readonly CurrencyData fishes = GameCurrencies.Fishes;

    private DogCatchPenalty Penalty() =>
        new SceneObject("Penalty").AddComponent<DogCatchPenalty>(p => { p.dogPerciptionDistance = Senses; p.currencyData = fishes; });

    /// <summary>
    /// With 15 fish the cat loses 15 and the log must say 15, not 20; with 100 it loses the full 20
    /// and keeps 80.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(100, 80)]
    public void Catching_the_cat_costs_twenty_fish_never_below_zero_and_logs_what_it_took(int before, int after)
    {
        Penalty();
        fishes.Currency = before;
        StartChase();
        RunUntil(nameof(FightState), 3f);
        Assert.Equal(after, fishes.Currency);
        Assert.Single(LogSink.Entries, e => e.Message == $"Dog: caught the cat, {before - after} {fishes.id} taken, {after} left.");
    }

    [Fact]
    public void Reaching_the_fear_point_costs_nothing()
    {
        Penalty();
        fishes.Currency = 50;
        // The dog starts one unit short of its fear point, at x = 4, so it can arrive within the
        // short time it spends fleeing. The cat is on the inner side, at x = 2, because x = 6
        // would be on the grid's edge.
        PutDog(FearAt + new Vector3(-1f, 0f, 0f));
        StartChase(side: -1f);
        // The cat goes to the far corner before the whistle, so any fish lost could come only from
        // reaching the fear point, not from touching the cat.
        PutCat(new Vector3(-5f, CatHeight, -5f));
        WhistleController.UseAbility();
        RunUntil(nameof(FearingDogState), 1.6f);
        Assert.True(Vector3.Distance(Controller.Transform.Position, FearAt) <= 0.6f, "the dog reached its fear point");
        Assert.Equal(50, fishes.Currency);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_fight_drains_the_same_score_at_any_frame_rate_and_a_fight_later_no_more(int fps)
    {
        Host.FrameSeconds = 1f / fps;
        // The second fight starts again from 100 and must also cost 3, which would fail if the
        // growing drain rate or a leftover fraction carried over from the first.
        for (int fight = 0; fight < 2; fight++)
        {
            Progress.score_count = 100f;
            Controller.StartState(typeof(FightState));
            // Stops half a frame short of the fight's 1.5 s, about 0.017 s at 30 frames a second,
            // so the fight is still on and the single Step below ends it.
            Host.RunFor(1.5f - 0.5f / fps);
            Assert.Equal(nameof(FightState), Current);
            // About 1.2 a second at first, growing: 3 over the fight's second and a half.
            Assert.Equal(97f, Progress.score_count);
            Step();
            Assert.Equal(nameof(KnockDownState), Current);
        }
    }

    [Fact]
    public void A_score_of_zero_is_not_drained_and_never_goes_below_zero()
    {
        // A score of 1 is less than the 3 a full fight drains, so it runs out while the fight is
        // still on at 1.4 s.
        Progress.score_count = 1f;
        Controller.StartState(typeof(FightState));
        Host.RunFor(1.4f);
        Assert.Equal(0f, Progress.score_count);
    }

    [Fact]
    public void A_fight_cut_short_by_a_mission_without_the_dog_gives_the_cat_back()
    {
        var (trigger, manager) = Missions();
        Controller.StartState(typeof(FightState));
        Assert.False(Controls.PlayerMove.enabled);
        // The dog's object goes inactive in mid-fight, so no later frame of the fight can clean
        // up. No frame is stepped before the checks either: the cat, the cloud and the input must
        // be restored by the time Start returns.
        trigger.Start(HouseQuestMissions.Slippers());
        Assert.False(Controller.SceneObject.ActiveSelf);
        Assert.True(Cat.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(DogView.ActiveSelf);
        Assert.False(Cloud.ActiveSelf);
        Assert.True(Controls.PlayerMove.enabled);
        // The next mission with the dog brings it back on patrol.
        trigger.Start(HouseQuestMissions.Dog());
        Step();
        Assert.True(Controller.SceneObject.ActiveInHierarchy);
        Assert.Equal(nameof(DogPatrolState), Current);
        _ = manager;
    }

    // The heads-up window and the hide-and-seek window play under their focus; a pause window above the heads-up
    // window holds the input until it closes.
    [Theory]
    [InlineData("none", true)]
    [InlineData("hud", true)]
    [InlineData("hide-and-seek", true)]
    [InlineData("pause", false)]
    public void A_fight_cut_short_gives_the_input_back_only_when_no_window_in_front_took_it(string front, bool inputBack)
    {
        var (trigger, _) = Missions();
        var hud = front == "none" ? null : new SceneObject("GamePlayWindow").AddComponent<GamePlayWindow>();
        Step();
        Controller.StartState(typeof(FightState));
        Assert.False(Controls.PlayerMove.enabled);
        if (front == "hide-and-seek") new SceneObject("HideAndSeekWindow").AddComponent<Mossgrove.MissionView.HideAndSeekWindow>();
        if (front == "pause")
        {
            // Focus is taken from the heads-up window by hand before the pause window is created;
            // hud is null only in the "none" row, so it exists here.
            hud!.Focus = false;
            new SceneObject("PauseWindow").AddComponent<RoroZiz.UserInterfaceManager.Window>();
        }
        // The hide-and-seek window hands the input over as it opens; the fight takes it again.
        Inputs.EnablePlayerInput(false);

        trigger.Start(HouseQuestMissions.Slippers());

        Assert.True(Cat.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(Cloud.ActiveSelf);
        Assert.Equal(inputBack, Controls.PlayerMove.enabled);
    }

    [Fact]
    public void A_chase_cut_short_leaves_the_whistle_unusable()
    {
        var (trigger, _) = Missions();
        StartChase();
        var whistle = Cat.SceneObject.GetComponentInChildren<WhistleAbility>()!;
        Assert.True(whistle.AvailableAbility);
        trigger.Start(HouseQuestMissions.Sofa());
        Assert.False(whistle.AvailableAbility);
        // Calls the ability directly, without the key. Escapes staying at 0 shows that neither the
        // interrupted chase nor this late whistle counts as an escape.
        WhistleController.UseAbility();
        Assert.Equal(0, Escapes);
    }

    [Fact]
    public void The_chase_objects_show_only_while_chasing_and_the_fight_views_objects_hide_only_in_a_fight()
    {
        var hint = new SceneObject("Hint");
        // The hint starts hidden and the buttons shown, so the chase has to turn the first on and
        // leave the second alone.
        hint.SetActive(false);
        var buttons = new SceneObject("Buttons");
        var views = new SceneObject("Views");
        views.AddComponent<DogChaseObjectActivator>(a => a.objectsToActivate = [hint]);
        views.AddComponent<DogFightStateView>(v => v.objectsStateSwitch.Add(buttons));
        StartChase();
        Assert.True(hint.ActiveSelf);
        Assert.True(buttons.ActiveSelf);
        RunUntil(nameof(FightState), 3f);
        Assert.False(hint.ActiveSelf);
        Assert.False(buttons.ActiveSelf);
        RunUntil(nameof(KnockDownState), 2f);
        Assert.True(buttons.ActiveSelf);
    }

    /// <summary>
    /// Lists the mission source in the registry before creating the manager that reads it, then
    /// steps a frame so the manager is running before a test starts a mission. Call it before
    /// entering the state to be interrupted, as that frame also moves the dog on.
    /// </summary>
    private (MissionStarts Trigger, DogManager Manager) Missions()
    {
        var registry = new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        var source = new SceneObject("Missions");
        var trigger = source.AddComponent<MissionStarts>();
        registry.sceneObjects.Add(source);
        var manager = new SceneObject("DogManager").AddComponent<DogManager>(m => { m.dogObject = Controller.SceneObject; m.eventConteiner = registry; });
        Step();
        return (trigger, manager);
    }

    /// <summary>A mission source that starts whatever mission the test names.</summary>
    public sealed class MissionStarts : Behaviour, IMissionEventTrigger
    {
        /// <summary>
        /// The empty delegates let the events be raised with no subscriber and no null check.
        /// </summary>
        public event Action<MissionsInLevels> OnMissionStarted = delegate { };
        public event Action OnMissionEnded = delegate { };
        public event Action OnMissionFailed = delegate { };
        public event Action OnMissionDone = delegate { };

        public void Start(MissionsInLevels mission) => OnMissionStarted(mission);

        /// <summary>
        /// Raises all three endings in one call, ended first, then failed, then done, so a listener
        /// to several of them hears one mission end more than once.
        /// </summary>
        public void End()
        {
            OnMissionEnded();
            OnMissionFailed();
            OnMissionDone();
        }
    }
}
