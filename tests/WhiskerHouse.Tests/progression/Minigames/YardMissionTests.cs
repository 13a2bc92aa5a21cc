/*
 * Follows Vaska's missions in the yard and their effect on the mini-games' mats. A test walks the
 * cat into his ring, accepts through the mission window, then catches fish or lets the time run
 * out. The mats and their hint are read from the hub before, during and after, and the wallet
 * shows what the catch was worth. After a success the mats return only with the hand-in, while
 * after a failure they return at once.
 */
using System.Numerics;
using Hearth;
using Mossgrove.MissionView;

namespace WhiskerHouse.Tests.Progression.Minigames;

/// <summary>
/// The yard's quest-giver Vaska: his missions put the mini-games' mats away while they run, with the hint to stay
/// on one, and give them back after.
/// </summary>
public sealed class YardMissionTests : OutsideSceneTest
{
    /// <summary>
    /// Single throws unless the scene holds exactly one Npc, so a second quest-giver in the yard
    /// would break this lookup and the tests built on it.
    /// </summary>
    private static Npc Vaska => SceneObject.FindAll<Npc>(includeInactive: true).Single();
    private static MissionWindowView View => SceneObject.FindAll<MissionWindow>(includeInactive: true).Single().GetComponent<MissionWindowView>()!;
    private static MissionManager Manager => SceneObject.FindFirst<MissionManager>()!;
    /// <summary>
    /// Builds a fresh list on each call, leaving out fish that are destroyed or already flagged, so
    /// a second catch does not walk to the same fish again.
    /// </summary>
    private static List<FishCollectItem> LawnFish() => SceneObject.FindAll<FishCollectItem>().Where(f => !f.IsDestroyed && !f.flag).ToList();
    private static SceneObject[] Mats => Hub.startMissionZones;
    private static SceneObject MatsHint => Hub.startZonesHint!;

    // The cat walks into Vaska's ring and takes the mission from his briefing.
    private void TakeMission()
    {
        Cat.Position = Vaska.Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        View.questButton!.Press();
        // At 60 frames a second this gives the mission about 1.7 seconds to start after the button
        // press.
        Step(100);
        Assert.True(AllMissions.isMissionActiveNow, "the mission did not start");
    }

    /// <summary>
    /// Catches by touch: the cat is put on each fish in turn and gets three frames there. If fewer
    /// fish are left than asked for, Take simply returns those, and the shortfall shows only in the
    /// caller's checks.
    /// </summary>
    private void CatchFish(int count)
    {
        foreach (var fish in LawnFish().Take(count).ToList())
        {
            Cat.Position = fish.Transform.Position with { Y = CatTemplates.Height / 2f + 0.02f };
            Step(3);
        }
    }

    [Fact]
    public void A_yard_mission_puts_the_mats_away_its_fish_complete_it_and_the_hand_in_brings_the_mats_back()
    {
        Assert.All(Mats, m => Assert.True(m.ActiveSelf));
        Assert.True(MatsHint.ActiveInHierarchy, "No hint to stay on a mat before the mission.");
        TakeMission();
        Assert.Equal("Yard_Fish", AllMissions.lastMission!.Name);
        Assert.All(Mats, m => Assert.False(m.ActiveSelf));
        Assert.False(MatsHint.ActiveInHierarchy, "The hint to stay on a mat showed while the mats were put away.");
        Assert.Contains(LogSink.Entries, e => e.Message == "startMissionsZonesActive False");

        // The fight's zone opens nothing while the mission runs.
        IntoFightZone();
        // Longer than the 1.7 seconds after which the fight menu opens otherwise, so a closed menu
        // here is not just a matter of waiting too briefly.
        Host.RunFor(2.0);
        Assert.False(Hub.isMinigameMenu);

        CatchFish(10);
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("mission 'Yard_Fish' done"));
        // The tenth fish ends the mission, but the mats stay away until the cat returns to Vaska.
        Assert.All(Mats, m => Assert.False(m.ActiveSelf));

        // Entering the ring is enough to hand in; no button is pressed this time.
        Cat.Position = Vaska.Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        Assert.True(Manager.missionsIsDone);
        Assert.All(Mats, m => Assert.True(m.ActiveSelf));
        Assert.True(MatsHint.ActiveInHierarchy, "The hint did not come back with the mats.");
        // A hand-in in the yard leaves the house's level counter alone; the fish caught went to the wallet.
        Assert.False(Preferences.HasKey(MissionManager.CurLevelKey));
        // 10 fish at the start plus the 10 caught.
        Assert.Equal(20, Fish);
    }

    [Fact]
    public void A_failed_yard_mission_gives_the_mats_back_and_the_fish_caught_still_go_to_the_wallet()
    {
        TakeMission();
        Assert.All(Mats, m => Assert.False(m.ActiveSelf));
        CatchFish(3);
        // Runs one second past the full level time, so the mission fails whatever time the three
        // catches took.
        Host.RunFor(AllMissions.lastMission!.LevelTime + 1f);
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("mission 'Yard_Fish' failed"));
        Assert.All(Mats, m => Assert.True(m.ActiveSelf));
        Assert.True(MatsHint.ActiveInHierarchy, "The hint did not come back with the mats.");
        Assert.Equal(13, Fish);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Every_mission_of_Vaska_has_its_briefing_texts(SystemLanguage language)
    {
        foreach (var mission in OutsideQuests.Vaska)
            foreach (var part in new[] { "_header", "_description", "_condition" })
            {
                // Only the mission's name is lowered: Yard_Fish gives mission_yard_fish_header,
                // mission_yard_fish_description and mission_yard_fish_condition.
                string key = "mission_" + mission.Name.ToLowerInvariant() + part;
                Assert.True(VantorDev.Localizator.Localizator.HasString(key, language), $"No {language} text for {key}.");
            }
    }
}
