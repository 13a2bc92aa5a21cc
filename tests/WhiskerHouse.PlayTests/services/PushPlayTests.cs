namespace WhiskerHouse.PlayTests.Services;

/// <summary>
/// A notification dropped into the data folder's push inbox shows as a toast at the top right of the menu, and
/// its click opens the offer it names.
/// </summary>
public sealed class PushPlayTests
{
    // Screen point at 1280 x 720: the middle of the toast.
    private const string Toast = "[1046, 77]";

    [WindowFact]
    public void An_inbox_notification_shows_as_a_toast_whose_click_opens_its_offer()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string inbox = Path.Combine(work.Path, "data", "push-inbox");
        Directory.CreateDirectory(inbox);
        File.WriteAllText(Path.Combine(inbox, "sale.json"),
            """{"title": "Fish sale!", "alert": "Packs of fish at half price, today only.", "custom": {"i": "n1", "a": {"Offer": "FishSale"}}}""");
        var toast = work.File("toast.png");
        var opened = work.File("opened.png");
        var script = work.File("push.json");
        File.WriteAllText(script, $$"""
            [ {"waitScene": "Menu"}, {"waitSeconds": 1},
              {"screenshot": "{{Escape(toast)}}"}, {"wait": 3},
              {"set": "<Mouse>/position", "value": {{Toast}}}, {"wait": 5}, {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"},
              {"waitSeconds": 1.5}, {"screenshot": "{{Escape(opened)}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--plugin-debug", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("[Push stand-in] notification n1 opened", run.Log);
        Assert.True(run.Log.Contains("Push offers: 'FishSale' opens its offer window"), run.Log);
        Assert.False(File.Exists(Path.Combine(inbox, "sale.json")));

        var shown = PngImage.Load(toast);
        Pixels.AssertAt(shown, 1046, 40, "the toast's light card", (r, g, b) => r > 230 && g > 225 && b > 200);
        Pixels.AssertAt(shown, 848, 77, "the toast's orange stripe", (r, g, b) => r > 200 && g > 110 && g < 170 && b < 100);
        var offer = PngImage.Load(opened);
        Pixels.AssertAt(offer, 640, 150, "the fish sale's red ribbon", (r, g, b) => r > 180 && g < 120 && b < 110);
        Pixels.AssertAt(offer, 1046, 40, "the toast gone", (r, g, b) => !(r > 230 && g > 225 && b > 200));
    }

    private static string Escape(string path) => path.Replace("\\", "\\\\");
}
