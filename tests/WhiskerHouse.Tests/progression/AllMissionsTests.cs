/*
 * Checks the static mission table behind AllMissions: the values of its 34 rows, the state before
 * anything is built, and who owns a record once it is handed out. GetMissionForCurrentLevel
 * returns a newly built record for a row and leaves that same record in the missions array and in
 * lastMission, while Ololo fills the table without handing a record out. Because this state is
 * static, it would leak from one test to the next, so the class resets it before and after each
 * test.
 */
namespace WhiskerHouse.Tests.Progression;

public sealed class AllMissionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each data row, so this reset
    /// runs before every case, and Dispose runs after it.
    /// </summary>
    public AllMissionsTests() => AllMissions.ResetForTests();

    public void Dispose() => AllMissions.ResetForTests();

    /// <summary>
    /// The columns follow the parameter order: row, loca, name, five counts, eight flags, level
    /// time. Row 6, for example, expects Fishes 20, Mouses 3, BrokeVasa 3, PipiInTapki 1 and
    /// PodranoDivanov 0, with WCOpen and DiningRoomOpen false among the flags. When a table value
    /// is changed on purpose, its line here has to change with it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Tutorial", 0, 0, 0, 0, 0, false, false, false, false, false, false, false, false, 0f)]
    [InlineData(1, 1, "Great_Start", 5, 0, 0, 0, 0, false, true, true, false, false, false, false, false, 20f)]
    [InlineData(2, 1, "The_Amateur_Cat", 10, 1, 0, 0, 0, false, true, true, true, true, false, false, false, 30f)]
    [InlineData(3, 1, "Escaped_in_60_Seconds", 15, 0, 0, 0, 0, true, true, true, true, true, true, false, false, 30f)]
    [InlineData(4, 2, "Dedication_to_Cats", 15, 1, 1, 0, 0, false, true, true, true, false, false, false, false, 30f)]
    [InlineData(5, 2, "Destroy!", 20, 0, 3, 0, 0, false, true, true, true, false, true, false, false, 30f)]
    [InlineData(6, 2, "Mission_Impossible", 20, 3, 3, 1, 0, true, true, true, true, false, true, false, true, 60f)]
    [InlineData(7, 1, "Cat_Chaos", 0, 0, 4, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(8, 2, "The_True_Evil", 10, 0, 4, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(9, 1, "The_Business_of_Life", 15, 5, 0, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(10, 1, "Never_Too_Many_Fish", 15, 5, 0, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(11, 1, "The_Bull_in_a_Chine_Shop", 0, 0, 20, 0, 0, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(12, 2, "The_Mouse_King", 0, 5, 0, 0, 0, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(13, 2, "Catch_Me_if_You_Dare", 0, 5, 0, 0, 0, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(14, 2, "Whiskered_Professional", 0, 1, 5, 1, 0, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(15, 1, "The_Lord_of_Fish_Heads", 40, 0, 0, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(16, 1, "Wild_Claw", 10, 5, 10, 0, 0, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(17, 1, "The_Finish_Line", 0, 0, 40, 0, 0, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(18, 1, "Big_Boy", 10, 5, 5, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(19, 2, "Cat_Chaos", 25, 5, 10, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(20, 2, "Never_Too_Many_Fish", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(21, 2, "Dedication_to_Cats", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(22, 2, "Catch_Me_if_You_Dare", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(23, 2, "Escaped_in_60_Seconds", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(24, 2, "The_Business_of_Life", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(25, 2, "The_Lord_of_Fish_Heads", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(26, 2, "The_Amateur_Cat", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(27, 2, "The_True_Evil", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(28, 2, "Destroy!", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(29, 2, "Mission_Impossible", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(30, 2, "Wild_Claw", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(31, 2, "The_Finish_Line", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(32, 2, "The_Finish_Line", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    [InlineData(33, 2, "The_End:_Final_Push", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f)]
    public void Built_in_rows_hold_the_authored_values(int row, int loca, string name, int fishes, int mouses, int brokeVasa,
        int pipiInTapki, int podranoDivanov, bool hasDog, bool hasHosyain, bool hasCoins, bool hasMouses, bool wcOpen,
        bool bedRoomOpen, bool diningRoomOpen, bool kitchenOpen, float levelTime)
    {
        // Asks for the row by index and not by name, since names repeat; the reset table holds no
        // record yet, so this call has to build it.
        var m = AllMissions.GetMissionForCurrentLevel(row);

        // Both tuples must list the fields in the same order, because a tuple compares by
        // position. Grouping them makes a failure print the whole set of counts at once.
        Assert.Equal((loca, name, fishes, mouses, brokeVasa, pipiInTapki, podranoDivanov),
            (m.Loca, m.Name, m.Fishes, m.Mouses, m.BrokeVasa, m.PipiInTapki, m.PodranoDivanov));
        Assert.Equal((hasDog, hasHosyain, hasCoins, hasMouses, wcOpen, bedRoomOpen, diningRoomOpen, kitchenOpen),
            (m.HasDog, m.HasHosyain, m.HasCoins, m.HasMouses, m.WCOpen, m.BedRoomOpen, m.DiningRoomOpen, m.KitchenOpen));
        Assert.Equal(levelTime, m.LevelTime);
        // Fields that no row sets.
        Assert.Equal((0, 0, 0, 0, 0), (m.UseCheese, m.UseWistle, m.FightWithDog, m.CatEscape, m.Reward));
        Assert.False(m.RandomHideAndSeekItems);
        // The list has to exist even when it is empty, so callers can add to it without a null
        // check.
        Assert.NotNull(m.HideAndSeekItems);
        Assert.Empty(m.HideAndSeekItems);
    }

    [Fact]
    public void The_table_has_34_rows_and_repeats_names()
    {
        // Fills the slots, which are null after the reset; without this call the Name reads below
        // would throw.
        AllMissions.Ololo();

        Assert.Equal(34, AllMissions.missions.Length);
        Assert.All(AllMissions.missions, Assert.NotNull);
        Assert.Equal(AllMissions.missions[7].Name, AllMissions.missions[19].Name);
        Assert.Equal(AllMissions.missions[31].Name, AllMissions.missions[32].Name);
        // Rows 0 to 18 bring 19 different names and row 33 brings one more, while the 14 rows from
        // 19 to 32 reuse earlier ones: 34 - 14 = 20. A name therefore can't serve as a key for a
        // mission.
        Assert.Equal(20, AllMissions.missions.Select(m => m.Name).Distinct().Count());
    }

    /// <summary>
    /// Guards against shared records: a mission changed during play must not alter what the next
    /// request for the same row returns.
    /// </summary>
    [Fact]
    public void Each_call_hands_out_a_fresh_record_that_becomes_the_last_mission()
    {
        var first = AllMissions.GetMissionForCurrentLevel(5);
        // Changes both a list and a plain number, because a shallow copy of the record would reset
        // the number yet still share the list.
        first.HideAndSeekItems.Add(Hearth.DataAsset.Create<ObjectID>("item"));
        first.Fishes = 999;

        var second = AllMissions.GetMissionForCurrentLevel(5);

        Assert.NotSame(first, second);
        Assert.Same(second, AllMissions.lastMission);
        // The table slot and lastMission point to the very object the caller got, so changes made
        // through any of the three are seen through the others until the row is requested again.
        Assert.Same(second, AllMissions.missions[5]);
        Assert.Equal(20, second.Fishes);
        Assert.Empty(second.HideAndSeekItems);
        // The record handed out first is dropped from the table but left as it was.
        Assert.Equal(999, first.Fishes);
        Assert.Single(first.HideAndSeekItems);
    }

    [Fact]
    public void Static_state_starts_as_at_class_load()
    {
        Assert.Equal(34, AllMissions.missions.Length);
        // The array has its full length from the start, but its slots stay null until a mission is
        // requested or Ololo runs, so code that reads the array directly must come after one of
        // these.
        Assert.All(AllMissions.missions, Assert.Null);
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Null(AllMissions.lastMission);
        // Compares order and letter case too, so the mixed spelling of these keys is part of what
        // is held fixed.
        Assert.Equal(
            new[] { "fine", "Excellent", "greatjob", "mot_welldone", "Awesome", "great", "amazing", "wow", "brilliant", "Goodkitty" },
            AllMissions.randMissionNameKeys);
    }
}
