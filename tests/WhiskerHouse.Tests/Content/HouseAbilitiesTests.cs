/*
 * Loads the first house, sets its own cat down at chosen spots and taps E to use whichever ability
 * the place offers. StandAt places the cat and lets it settle, Play feeds scripted keys, and
 * running the host for some seconds lets an ability finish. The tests check the changed props, the
 * ability's charge, the completion of missions through the log, the emote bubbles and the
 * allocations of steady frames.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Mossgrove.CatEmotes;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's props for the abilities and its emote zones, with the level's own cat.</summary>
public sealed class HouseAbilitiesTests : EngineTest
{
    private readonly InputSystem input;

    // The game's own assets: the screen's texts are looked up in its string tables.
    public HouseAbilitiesTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        // Fixes the frame length, so step counts below translate to time: the ten steps of StandAt
        // are 0.2 seconds.
        Host.FrameSeconds = 0.02f;
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    private Transform Cat => catSpawner.PlayerTransform!;

    private void Play(string steps, int frames)
    {
        input.Play(InputScript.Parse("[" + steps + "]", input));
        Step(frames);
    }

    /// <summary>Puts the cat down at a spot (its feet on the floor below) and lets it settle.</summary>
    private void StandAt(Vector3 feet)
    {
        // The cat's position is its centre, so half its height is added to bring the feet to the
        // given point; the extra 0.02 starts it just above the surface instead of inside it.
        Cat.Position = feet + new Vector3(0, CatTemplates.Height / 2f + 0.02f, 0);
        Step(10);
    }

    [Theory]
    [InlineData(-2.3f, 6.3f)]
    [InlineData(-5.4f, -3.8f)]
    public void At_either_pair_of_slippers_e_pees_on_them(float x, float z)
    {
        StandAt(new Vector3(x, 0, z));
        var pee = Cat.SceneObject.GetComponent<CatPissAbility>()!;
        Assert.True(pee.AvailableAbility);
        var slippers = pee.slippersController!;
        int peed = 0;
        // Counts the events from this pair alone, so the later check for exactly 1 catches both a
        // missed and a repeated one.
        slippers.OnEventTriggered += () => peed++;
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        // The charge drops to 0 as soon as the ability is used and climbs back to 1, so it is read
        // after a single frame, before much has refilled.
        Assert.Equal(0f, pee.coldDownValue, 2);
        Host.RunFor(3f);
        Assert.Equal(1, peed);
        Assert.False(Cat.SceneObject.GetComponent<TearAbility>()!.coldDownValue < 1f, "only the pee spent its charge");
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("peed on", StringComparison.Ordinal));
    }

    [Fact]
    public void On_the_dining_sofa_e_tears_its_fabric_and_leaves_the_cushion()
    {
        var sofa = SceneObject.FindFirst<SofaController>()!;
        var seat = sofa.Transform.Find("Seat")!.SceneObject.GetComponent<ShapeRenderer>()!;
        var cushion = sofa.Transform.Find("Cushion")!.SceneObject.GetComponent<ShapeRenderer>()!;
        var cushionMaterial = cushion.Material;
        // Makes sure the seat wears the intact fabric first; otherwise the material check after
        // the tear could pass without any change.
        Assert.Equal(SofaController.FabricName, seat.Material.Name);

        // The height of 0.55 puts the cat on top of the sofa, not on the floor beside it.
        StandAt(new Vector3(11f, 0.55f, 2.6f));
        var tear = Cat.SceneObject.GetComponent<TearAbility>()!;
        Assert.True(tear.AvailableAbility);
        // E is shared by both abilities, so just one of them may be available at this spot.
        Assert.False(Cat.SceneObject.GetComponent<CatPissAbility>()!.AvailableAbility);
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        Host.RunFor(3f);

        Assert.True(sofa.isPodrano);
        // Seat and back must hold the very torn material object of the sofa, while the cushion
        // keeps the object it had before.
        Assert.Same(sofa.podrano, seat.Material);
        Assert.Same(sofa.podrano, sofa.Transform.Find("Back")!.SceneObject.GetComponent<ShapeRenderer>()!.Material);
        Assert.Same(cushionMaterial, cushion.Material);
        Assert.NotNull(sofa.podrano!.Texture);
    }

    [Fact]
    public void The_slippers_and_the_sofa_are_in_the_levels_registry()
    {
        var registry = SceneObject.FindFirst<EventPlaceContainer>()!;
        Assert.Equal(2, registry.GetEvents<ICatPissSlippers>(null).Count);
        Assert.Single(registry.GetEvents<ICatTearSofaTrigger>(null));
    }

    /// <summary>
    /// Sets lastMission before starting, so the manager runs the mission given here instead of one
    /// chosen by an NPC.
    /// </summary>
    private void StartMission(MissionsInLevels mission)
    {
        AllMissions.lastMission = mission;
        SceneObject.FindFirst<MissionManager>()!.StartMission("Npc1", 0);
    }

    /// <summary>
    /// Reads completion from the log, which keeps its entries: once true for a mission it stays
    /// true, and rewording that message breaks the mission tests.
    /// </summary>
    private bool Done(string mission) => LogSink.Entries.Any(e => e.Message.Contains($"mission '{mission}' done", StringComparison.Ordinal));

    [Fact]
    public void The_slipper_mission_is_done_by_two_pees_one_at_each_pair()
    {
        StartMission(HouseQuestMissions.Slippers());
        StandAt(new Vector3(-2.3f, 0, 6.3f));
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        Host.RunFor(3f);
        // One pair is not enough; the mission must still be open before the second.
        Assert.False(Done(HouseQuestMissions.OwnersSlippers));
        // The charge refills on the way to the bedroom's pair.
        StandAt(new Vector3(0f, 0, 4f));
        Host.RunFor(8f);
        StandAt(new Vector3(-5.4f, 0, -3.8f));
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        Host.RunFor(3f);
        Assert.True(Done(HouseQuestMissions.OwnersSlippers));
    }

    [Fact]
    public void The_sofa_mission_is_done_by_one_tear()
    {
        StartMission(HouseQuestMissions.Sofa());
        StandAt(new Vector3(11f, 0.55f, 2.6f));
        Play("""{"tap": "<Keyboard>/e"}""", 1);
        Host.RunFor(3f);
        Assert.True(Done(HouseQuestMissions.SofaScratcher));
    }

    [Fact]
    public void The_ability_missions_have_their_texts_in_english_and_russian()
    {
        foreach (var mission in HouseQuestMissions.AbilityMissions())
            foreach (var part in new[] { "header", "description", "condition" })
            {
                var key = HouseQuestMissions.TextKey(mission.Name, part);
                Assert.True(VantorDev.Localizator.Localizator.HasString(key, SystemLanguage.English), key + " in English");
                Assert.True(VantorDev.Localizator.Localizator.HasString(key, SystemLanguage.Russian), key + " in Russian");
            }
        // The Russian condition text must keep its {0} placeholder, or there would be no place to
        // insert the number.
        Assert.Contains("{0}", VantorDev.Localizator.Localizator.GetString(HouseQuestMissions.TextKey(HouseQuestMissions.SofaScratcher, "condition"), SystemLanguage.Russian));
    }

    [Fact]
    public void Steady_frames_on_the_sofa_and_during_a_refill_allocate_nothing()
    {
        // The cat stays on the sofa for the whole measurement, so the zone check and the refill
        // both run in the measured frames.
        StandAt(new Vector3(11f, 0.55f, 2.6f));
        var tear = Cat.SceneObject.GetComponent<TearAbility>()!;
        Assert.True(tear.AvailableAbility);
        // Every physics step in the zone makes the tear available again, and the refill redraws its button.
        tear.coldDownValue = 0.01f;
        // No idle meow in the measured frames: that is the driver's, not the abilities'.
        Cat.SceneObject.GetComponent<AnimationController>()!.noMoveTimer = -100f;
        // Nor the owner's: whether a randomly walking owner has seen the torn sofa and shouted (its bubble showing a
        // line, or hiding one) differs from run to run.
        foreach (var owner in SceneObject.FindAll<OwnerHouseController>(includeInactive: true)) owner.SceneObject.SetActive(false);
        // Switched off after the owners, so that neither a new shout nor the hiding of an old line
        // falls into the measurement.
        foreach (var bubble in SceneObject.FindAll<OwnerSpeechBubble>(includeInactive: true)) bubble.SceneObject.SetActive(false);
        // The 60 warm-up frames let one-time allocations happen first; together with the 200
        // measured ones they cover about 5.2 seconds of game time.
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 60, repeats: 200));
        // Proves the measurement covered a running refill: above 0.2 the charge has really climbed
        // from 0.01, and below 1 it hasn't finished, so the button was still being redrawn.
        Assert.True(tear.coldDownValue is > 0.2f and < 1f, $"the charge refilled meanwhile, {tear.coldDownValue}");
    }

    [Theory]
    [InlineData(-5f, 7.2f, "hungry")]
    [InlineData(-8f, -5f, "sleepy")]
    [InlineData(0f, 12.9f, "water")]
    public void The_bowl_the_bed_and_the_pool_show_their_bubbles(float x, float z, string id)
    {
        var view = SceneObject.FindFirst<EmoteView>()!;
        // No emote may show before the cat is moved, so the one found later comes from the spot.
        Assert.Null(view.currentEmote);
        // The bed is raised, so only the "sleepy" row starts at 0.7; the bowl and the pool are
        // reached from floor height.
        StandAt(new Vector3(x, id == "sleepy" ? 0.7f : 0f, z));
        Assert.Equal(id, view.currentEmote?.Id);
        Assert.NotNull(view.tex!.Sprite);
        Assert.True(view.tex.Enabled);
    }
}
