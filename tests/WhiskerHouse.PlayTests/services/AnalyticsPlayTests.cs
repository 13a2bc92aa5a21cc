/*
 * Launches the real game in a window under scripted keyboard and mouse input, then reads the
 * analytics journal the run left on disk and checks which events it holds and with what data. Each
 * test works in its own folder, answers the consent question beforehand so that no dialog stands
 * in the way, and looks at the exit code before the journal, since a failed run would make the
 * events meaningless. Journal turns the file's lines into name and data pairs, and Data flattens
 * one event's data to text, so a single string comparison covers keys, values and their order.
 */
using System.Text.Json;

namespace WhiskerHouse.PlayTests.Services;

/// <summary>
/// The analytics journal of the real game: a walk from the hall into the kitchen and a quit leave the session's
/// events in the data folder's "plugins/analytics-events.jsonl", and the next run counts the second session.
/// </summary>
public sealed class AnalyticsPlayTests
{
    /// <summary>
    /// The hold times are the route: a second to the left, 0.23 seconds forward to line up with the
    /// kitchen door, then left through it. A change to the cat's speed or to the hall can leave the
    /// cat outside the kitchen and fail the room check. AnalyticsContentTests plays the same three
    /// holds, so a new route belongs in both.
    /// </summary>
    private const string WalkToTheKitchen = """
        [ {"wait": 30}, {"press": "<Keyboard>/a"}, {"waitSeconds": 1.0}, {"release": "<Keyboard>/a"},
          {"press": "<Keyboard>/w"}, {"waitSeconds": 0.23}, {"release": "<Keyboard>/w"},
          {"press": "<Keyboard>/a"}, {"waitSeconds": 1.5}, {"release": "<Keyboard>/a"},
          {"waitSeconds": 1.2}, {"log": "in the kitchen"}, {"quit": 0} ]
        """;

    [WindowFact]
    public void A_walk_into_the_kitchen_leaves_the_sessions_events_and_the_next_run_is_session_two()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // A completed house keeps every door open, so the kitchen is open without a mission.
        var doors = new Hearth.PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        doors.SetInt(HouseLevel.SceneName + DoorsController.CompletedSuffix, 1);
        // The game is a separate process and sees only what is on disk, so the save has to come
        // before the launch.
        doors.Save();
        var script = work.File("walk-to-the-kitchen.json");
        File.WriteAllText(script, WalkToTheKitchen);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--frames", "3000", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Input script: in the kitchen", run.Log);

        var events = Journal(work.Path);
        var names = events.Select(e => e.Name).ToList();
        // Only the first two events have a fixed place. The checks below look the others up by
        // name, wherever they stand in the journal.
        Assert.Equal(["InitBalance", "StartSession"], names.Take(2));
        // The event carries further fields after the number, so the text is cut at the first ", "
        // and only the leading pair is compared. Single also fails the test when the event is
        // missing or was sent twice.
        Assert.Equal("session.Number=1", Data(events.Single(e => e.Name == "session.info")).Split(", ")[0]);
        Assert.Contains(events, e => e.Name == "Show_Screen" && Data(e) == "Screen_Name=House");
        Assert.Equal("room=kitchen", Data(events.Single(e => e.Name == "level.exit")));
        Assert.Contains("EndSession", names);
        // IndexOf gives -1 for a missing name, which would let this pass without a Show_Screen;
        // the check for the House screen above rules that out.
        Assert.True(names.IndexOf("EndSession") > names.IndexOf("Show_Screen"));

        // The same work folder makes this the second session. It needs no script, because the
        // frame count ends the run.
        var second = GameProcess.RunWindowed(work.Path, "--scene", "House", "--frames", "90");
        Assert.True(second.ExitCode == 0, $"Exit code {second.ExitCode}\n{second.Output}\n{second.Errors}");
        var both = Journal(work.Path);
        // Both numbers are expected from one file, so this also shows that the second run adds to
        // the journal and does not replace it.
        Assert.Equal(["session.Number=1", "session.Number=2"],
            both.Where(e => e.Name == "session.info").Select(e => Data(e).Split(", ")[0]));

        // The device id the configuration client sends with its request.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(work.Path, "data", "prefs.json")));
        // GetProperty throws when a step of the path is absent, so the test fails if the run saved
        // no id.
        string deviceId = prefs.RootElement.GetProperty("values").GetProperty("uniqueID").GetProperty("string").GetString()!;
        Assert.NotEmpty(deviceId);
        // Raw lines are searched, not parsed events, so an id in a name, a key or a value of
        // either session would be found.
        Assert.DoesNotContain(File.ReadAllLines(JournalPath(work.Path)), line => line.Contains(deviceId, StringComparison.Ordinal));
    }

    [WindowFact]
    public void Taking_murkas_first_quest_sends_quest_taken_with_its_number_and_giver()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // TakeAtMurka supplies steps without the enclosing brackets; the text joined around it
        // opens the array and, after a comma, adds the last steps and closes it.
        var script = work.File("take-a-quest.json");
        // Into Murka's ring by the cat tree, then Take in her briefing; the event goes out a moment after the give.
        File.WriteAllText(script, "[" + HouseScript.TakeAtMurka("First_Catch") + """
            , {"waitSeconds": 0.5}, {"log": "taken"}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--frames", "3000", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);

        var taken = Journal(work.Path).Single(e => e.Name == "quest.taken");
        Assert.Equal("mission.Number=1, npc.CatId=murka, session.missions=1", Data(taken));
    }

    [WindowFact]
    public void A_test_store_purchase_sends_iap_buy_and_iap_buy_success_with_the_items_id()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("buy.json");
        // The first row's Buy button in the store sample, then Enter: the test store's dialog completes the purchase.
        File.WriteAllText(script, """
            [ {"waitSeconds": 1.5}, {"set": "<Mouse>/position", "value": [1013, 199]}, {"wait": 3},
              {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"},
              {"waitSeconds": 0.5}, {"tap": "<Keyboard>/enter", "frames": 2}, {"waitSeconds": 0.5}, {"quit": 0} ]
            """);

        // No frame count is given here, so the quit at the end of the script is what finishes the
        // run.
        var run = GameProcess.RunWindowed(work.Path, "--scene", "store-sample", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);

        var events = Journal(work.Path);
        Assert.Equal("ID=fish_pack_small", Data(events.Single(e => e.Name == "IAP.buy")));
        Assert.Equal("ID=fish_pack_small, session.Number=1", Data(events.Single(e => e.Name == "IAP.buy.success")));
    }

    private static string JournalPath(string workDir) => Path.Combine(workDir, "data", "plugins", "analytics-events.jsonl");

    private static List<(string Name, JsonElement Data)> Journal(string workDir) =>
        File.ReadAllLines(JournalPath(workDir)).Select(line =>
        {
            // Clone detaches the data from its JsonDocument, so the returned pairs do not depend
            // on the document's lifetime.
            var root = JsonDocument.Parse(line).RootElement;
            return (root.GetProperty("name").GetString()!, root.GetProperty("data").Clone());
        }).ToList();

    /// <summary>
    /// Fields keep the order they have in the file: {"ID": "fish_pack_small", "session.Number":
    /// "1"} becomes "ID=fish_pack_small, session.Number=1". The values have to be JSON strings, as
    /// GetString throws on a number.
    /// </summary>
    private static string Data((string Name, JsonElement Data) e) =>
        string.Join(", ", e.Data.EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString()));
}
