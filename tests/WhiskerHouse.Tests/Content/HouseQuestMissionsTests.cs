/*
 * Checks the authored mission data without loading the level: every entry is turned into a mission
 * record through HouseQuestMissions.Record, and the briefings are matched to the entries by name.
 * The name is the link between mission, briefing and stars, so it has to be unique and kept the
 * same on both sides.
 */
using Hearth;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Content;

/// <summary>The authored missions of the house's quest-givers and their briefings.</summary>
public sealed class HouseQuestMissionsTests : EngineTest
{
    public HouseQuestMissionsTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) { }

    private static ObjectID Id(string name) => HouseQuestMissions.NewId(name);

    [Fact]
    public void Every_mission_has_a_unique_name_a_positive_time_and_reward_the_owner_and_the_dog_only_in_their_own()
    {
        var all = HouseQuestMissions.Entries.Select(e => HouseQuestMissions.Record(e, Id)).ToList();

        // A fixed total, so adding or removing a mission means changing this number as well.
        Assert.Equal(20, all.Count);
        Assert.Equal(all.Count, all.Select(m => m.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.All(all, m =>
        {
            Assert.True(m.LevelTime > 0f, m.Name);
            Assert.True(m.Reward > 0, m.Name);
            // Comparing two booleans checks both directions: the named mission must have the dog,
            // and no other mission may.
            Assert.Equal(m.Name == HouseQuestMissions.DogEscape, m.HasDog);
            Assert.Equal(m.Name == HouseQuestMissions.UnderTheOwnersNose, m.HasHosyain);
            Assert.Equal(m.Mouses > 0, m.HasMouses);
            // Adds up the goals of every kind; a record with all of them at zero would have
            // nothing to complete.
            Assert.True(m.Fishes + m.BrokeVasa + m.PipiInTapki + m.PodranoDivanov + m.HideAndSeekItems.Count + m.Mouses + m.CatEscape > 0, $"{m.Name} asks for nothing.");
        });
        // Names of the built-in table would share its stars.
        AllMissions.Ololo();
        Assert.Empty(all.Select(m => m.Name).Intersect(AllMissions.missions.Select(m => m.Name)));
    }

    [Fact]
    public void Every_mission_has_one_briefing_whose_texts_exist_in_both_languages()
    {
        var briefings = HouseQuestMissions.Briefings(Id);
        Localizator.Init();

        foreach (var mission in HouseQuestMissions.Entries)
        {
            // Fails on no match as well as on two, and returns the one briefing for the checks
            // below.
            var data = Assert.Single(briefings, b => b.ObjectID == mission.Name);
            Assert.NotNull(data.MissionIcon);
            foreach (var key in new[] { data.MissionHeader, data.MissionDescription, data.MissionCondition })
            {
                Assert.True(Localizator.HasString(key, SystemLanguage.English), $"{key} in English");
                Assert.True(Localizator.HasString(key, SystemLanguage.Russian), $"{key} in Russian");
            }
            // The time limit in minutes is put in at {0}; a translation without it would still be
            // shown, only with the limit missing.
            Assert.Contains("{0}", Localizator.GetString(data.MissionCondition, SystemLanguage.English));
            Assert.Contains("{0}", Localizator.GetString(data.MissionCondition, SystemLanguage.Russian));
        }
    }

    [Fact]
    public void The_toy_hunt_asks_for_three_of_six_toys_at_random()
    {
        var hunt = HouseQuestMissions.Record(HouseQuestMissions.Barsik.Single(e => e.Name == "Toy_Hunt"), Id);

        Assert.True(hunt.RandomHideAndSeekItems);
        // Six is the size of the pool the random choice draws from, not the number of toys to
        // find.
        Assert.Equal(6, hunt.HideAndSeekItems.Count);
    }
}
