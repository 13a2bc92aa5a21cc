/*
 * Plays the services sample scene twice, once with a reachable world clock and once without, and
 * compares the log, the saved fish and the screen. The first test serves a fixed time from a
 * loopback server and points a private copy of the game at it; the second runs the ordinary game,
 * whose clock address cannot be reached. Click builds the mouse steps for one button as a fragment
 * without a trailing comma, to be set between other script steps. Both tests count the same grant
 * line, expecting one in the first case and none in the second.
 */
using WhiskerHouse.PlayTests.Config;
using WhiskerHouse.Tests.Config;

namespace WhiskerHouse.PlayTests.Services;

/// <summary>
/// The services sample in the real game: with the world clock served from this machine the daily bonus grants its
/// 50 fish once and counts down to the next; without it the bonus waits; the review prompt opens and closes.
/// </summary>
public sealed class ServicesSamplePlayTests
{
    /// <summary>
    /// The .invalid ending is reserved and never resolves, so the request fails on any machine,
    /// online or not.
    /// </summary>
    private const string Packaged = "https://time.whiskerhouse.invalid/api/json/est/now";
    private const string Granted = "Daily bonus fishes: +50 granted";

    // The bonus's Take button and the Rate us button, in the 1280x720 window.
    private static string Click(int x, int y) => $$"""
        {"set": "<Mouse>/position", "value": [{{x}}, {{y}}]}, {"wait": 3},
        {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}, {"wait": 3}
        """;

    [WindowFact]
    public void With_the_world_clock_the_bonus_grants_once_and_counts_down_and_the_review_prompt_opens()
    {
        // Whatever the request, the answer is 07:08 at five hours behind UTC, which the game has
        // to turn into 12:08 UTC.
        using var server = new LoopbackConfigServer(_ => new(200, """{"currentDateTime":"2024-03-05T07:08-05:00","utcOffset":"-05:00:00"}"""));
        using var copy = new GameCopy();
        // The clock's address is read from the assets folder, so the test changes a copy of the
        // game and leaves the build that other tests run as it was.
        File.WriteAllText(Path.Combine(copy.AssetsDirectory, "WorldClock_config.json"), $$"""{"url": "{{server.BaseAddress}}/api/json/est/now"}""");
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var before = work.File("before.png");
        var taken = work.File("taken.png");
        var prompt = work.File("prompt.png");
        var script = work.File("services.json");
        // The bonus button is clicked twice on purpose: the first click grants, the second falls
        // within the countdown and must grant nothing. The third click opens the review prompt,
        // and Escape closes it after the picture.
        File.WriteAllText(script, $$"""
            [ {"waitSeconds": 2.5}, {"screenshot": "{{Escape(before)}}"}, {"wait": 3},
              {{Click(326, 303)}}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(taken)}}"}, {"wait": 3},
              {{Click(326, 303)}}, {{Click(907, 293)}}, {"waitSeconds": 0.5}, {"screenshot": "{{Escape(prompt)}}"}, {"wait": 3},
              {"tap": "<Keyboard>/escape", "frames": 2}, {"waitSeconds": 0.3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowedApp(copy.AppDll, work.Path, new Dictionary<string, string?>(), "--scene", "services-sample", "--plugin-debug", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        // One request serves the whole run, although the bonus is clicked twice.
        Assert.Equal("/api/json/est/now", Assert.Single(server.Requests).Path);
        Assert.Contains("World clock: the time is 2024-03-05 12:08:00 UTC", run.Log);
        Assert.Equal(1, LogAssert.Count(run.Log, Granted));
        // The next bonus comes a day after 2024-03-05 12:08. The seconds are left out because they
        // depend on how long after the clock's answer the click came.
        Assert.Contains("the next one at 2024-03-06 12:08:", run.Log);
        Assert.Equal(50, SavedPreferences.Int(work.Path, "fishes"));
        Assert.Contains("Reviews Manager: Window rate us appeared", run.Log);
        Assert.Contains("Reviews Manager: Window rate us closed", run.Log);

        // The grant on screen: "+50" in green beside the button, a larger balance, the countdown under them.
        var a = PngImage.Load(before);
        var b = PngImage.Load(taken);
        Assert.True(Green(b, 460, 285, 545, 320) > 40, "No +50 beside the bonus button.");
        // The balance goes from 0 to 50, so there is more gold to draw. The count must exceed one
        // and a half times the old one in whole numbers: 40 gold pixels before would need at least
        // 61 after.
        Assert.True(Pixels.CountGold(b, 1150, 25, 1215, 55) > Pixels.CountGold(a, 1150, 25, 1215, 55) * 3 / 2, "The wallet did not grow on screen.");
        Assert.True(Pixels.Count(b, 300, 336, 450, 358, l => l > 180) > 60, "No countdown under the bonus button.");

        var c = PngImage.Load(prompt);
        Pixels.AssertAt(c, 640, 220, "the review prompt's light panel", (r, g, bl) => r > 225 && g > 225 && bl > 225);
        Pixels.AssertAt(c, 640, 370, "the middle star", (r, g, bl) => r > 220 && g > 160 && bl < 100);
    }

    [WindowFact]
    public void Without_the_world_clock_the_bonus_waits_and_grants_nothing()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var waiting = work.File("waiting.png");
        var script = work.File("services.json");
        File.WriteAllText(script, $$"""
            [ {"waitSeconds": 1.5}, {{Click(326, 303)}}, {"waitSeconds": 0.3}, {"screenshot": "{{Escape(waiting)}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "services-sample", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The failed request is expected to be logged as an error, so this test does not ask for a
        // clean log.
        Assert.Contains("[Webrequest] error on url=" + Packaged, run.Log);
        Assert.Contains("Daily bonus fishes: waiting for the world-clock time", run.Log);
        Assert.Equal(0, LogAssert.Count(run.Log, Granted));
        Assert.Equal(0, SavedPreferences.Int(work.Path, "fishes"));

        // "Waiting for the world clock..." runs wider than a countdown would.
        var shot = PngImage.Load(waiting);
        // Looks to the left of the area where the other test finds the countdown (from x 300), so
        // bright pixels here come from the longer waiting text.
        Assert.True(Pixels.Count(shot, 215, 336, 295, 358, l => l > 180) > 20, "The bonus does not say it waits.");
    }

    /// <summary>
    /// Counts pixels whose green is above 200 while red and blue stay below 160, which leaves out
    /// white and pale grey.
    /// </summary>
    private static int Green(PngImage image, int x0, int y0, int x1, int y1) =>
        Pixels.CountColour(image, x0, y0, x1, y1, (r, g, b) => g > 200 && r < 160 && b < 160);


    private static string Escape(string path) => path.Replace("\\", "\\\\");
}
