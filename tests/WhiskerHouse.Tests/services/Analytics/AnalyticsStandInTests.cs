using System.Text.Json;
using AnalyticsManager;
using Hearth;
using NativePlugins;

namespace WhiskerHouse.Tests.Services.Analytics;

public sealed class AnalyticsStandInTests : AnalyticsTest
{
    [Fact]
    public void Each_call_is_one_json_line_with_the_time_method_name_and_data_in_order()
    {
        StartPlugin();
        EventManager.LogEvent("StartSession");
        EventManager.LogEventWithData("Show_Screen", Map("Screen_Name", "House", "place", "Start"));

        var lines = File.ReadAllLines(StandIn.FilePath);
        Assert.Equal(Path.Combine(DataDirectory, "plugins", "analytics-events.jsonl"), StandIn.FilePath);
        Assert.Equal(
        [
            """{"time":"2026-12-27T19:00:00.000Z","method":"logEvent","name":"StartSession","data":{}}""",
            """{"time":"2026-12-27T19:00:00.000Z","method":"logEventWithData","name":"Show_Screen","data":{"Screen_Name":"House","place":"Start"}}""",
        ], lines);
        // Parse throws on malformed JSON, so this loop fails the test without an assert.
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void Text_that_needs_escaping_stays_one_valid_line()
    {
        StartPlugin();
        // The line break must be written as an escape; a raw one would split the record and
        // ReadAllLines would return two lines.
        EventManager.LogEventWithData("room", Map("name", "кухня \"big\"\nsecond line"));

        var line = Assert.Single(File.ReadAllLines(StandIn.FilePath));
        using var doc = JsonDocument.Parse(line);
        Assert.Equal("кухня \"big\"\nsecond line", doc.RootElement.GetProperty("data").GetProperty("name").GetString());
    }

    [Fact]
    public void A_full_file_rolls_to_dot_one_and_a_new_file_starts()
    {
        // Each line is 82 bytes: the fourth finds 246 bytes, over the limit, and rolls the file first.
        var small = new AnalyticsStandIn(() => DataDirectory, utcNow: () => DateTime.UnixEpoch, maxFileBytes: 200);
        JavaRuntime.Register(small);
        StartPlugin();
        // The size is checked before a write: after two lines the file holds 164 bytes, under 200,
        // so event2 still goes in and takes it to 246. event3 then rolls the file, and event5
        // leaves the new one at 246 with no further roll.
        for (int i = 0; i < 6; i++) EventManager.LogEvent("event" + i);

        Assert.Equal(["event0", "event1", "event2"], Names(File.ReadAllLines(small.FilePath + ".1")));
        Assert.Equal(["event3", "event4", "event5"], Names(File.ReadAllLines(small.FilePath)));
    }

    [Fact]
    public void An_unwritable_data_folder_is_reported_once_and_the_game_goes_on()
    {
        string blocked = Path.Combine(DataDirectory, "blocked");
        // A plain file at the folder's path makes it impossible to create the journal inside it.
        File.WriteAllText(blocked, "a file where the folder should be");
        var standIn = new AnalyticsStandIn(() => blocked);
        var seen = new List<string>();
        standIn.Called += c => seen.Add(c.Name);
        JavaRuntime.Register(standIn);
        StartPlugin();

        EventManager.LogEvent("one");
        EventManager.LogEvent("two");

        // Two writes fail but one error is logged, and Called is still raised for both events.
        Assert.Single(LogSink.Errors, e => e.Message.Contains("Analytics events cannot be written", StringComparison.Ordinal));
        Assert.Equal(["one", "two"], seen);
    }

    [Fact]
    public void User_properties_and_custom_data_are_journalled_too()
    {
        StartPlugin();
        EventManager.SetUserProperty("cat", "Coal");
        EventManager.AddUserProperty("visits", 2);
        EventManager.ApplyUserProperties();

        // applyUserProperties has neither name nor data, so its text ends in the two joining
        // spaces.
        Assert.Equal(["setUserProperty cat value=Coal", "addUserProperty visits amount=2", "applyUserProperties  "],
            Calls.Select(c => c.Method + " " + c.Name + " " + DataText(c)));
    }

    /// <summary>
    /// Reads names from the journal text, unlike Sent, which lists what Called reported.
    /// </summary>
    private static string[] Names(string[] lines) =>
        lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();
}
