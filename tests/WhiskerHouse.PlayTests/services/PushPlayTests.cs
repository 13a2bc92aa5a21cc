/*
 * Plants a push notification or an in-app message in the data folder before the game starts, then
 * has a script wait for the menu, photograph what shows, click it and photograph what opened. The
 * log proves that the click reached the right offer, and the two pictures prove that the message
 * was visible and then gone. The click points are fixed for a 1280 x 720 window, so moving the
 * toast or the button means changing the constants and the pixel checks together.
 */
namespace WhiskerHouse.PlayTests.Services;

/// <summary>
/// A notification dropped into the data folder's push inbox shows as a toast at the top right of the menu, and
/// its click opens the offer it names; an in-app message whose trigger is due shows over the menu and its button
/// opens its offer.
/// </summary>
public sealed class PushPlayTests
{
    // Screen point at 1280 x 720: the middle of the toast.
    private const string Toast = "[1046, 77]";
    // The in-app message's main button.
    private const string MainButton = "[640, 460]";

    [WindowFact]
    public void An_inbox_notification_shows_as_a_toast_whose_click_opens_its_offer()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // The game has not yet run in this work folder, so the test makes the inbox itself and
        // fills it before the launch.
        string inbox = Path.Combine(work.Path, "data", "push-inbox");
        Directory.CreateDirectory(inbox);
        File.WriteAllText(Path.Combine(inbox, "sale.json"),
            """{"title": "Fish sale!", "alert": "Packs of fish at half price, today only.", "custom": {"i": "n1", "a": {"Offer": "FishSale"}}}""");
        var toast = work.File("toast.png");
        var opened = work.File("opened.png");
        var script = work.File("push.json");
        // With two dollar signs only doubled braces are filled in, so the JSON's single braces
        // stay as they are. Toast goes in unquoted as a JSON array, giving "value": [1046, 77]},
        // while the paths stand inside quotes and need Escape.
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
        // The whole log is the failure message here, which shows what the click did instead.
        Assert.True(run.Log.Contains("Push offers: 'FishSale' opens its offer window"), run.Log);
        // The game takes the file out of the inbox once it has handled it, so the notification is
        // not left for another run.
        Assert.False(File.Exists(Path.Combine(inbox, "sale.json")));

        var shown = PngImage.Load(toast);
        Pixels.AssertAt(shown, 1046, 40, "the toast's light card", (r, g, b) => r > 230 && g > 225 && b > 200);
        Pixels.AssertAt(shown, 848, 77, "the toast's orange stripe", (r, g, b) => r > 200 && g > 110 && g < 170 && b < 100);
        var offer = PngImage.Load(opened);
        Pixels.AssertAt(offer, 640, 150, "the fish sale's red ribbon", (r, g, b) => r > 180 && g < 120 && b < 110);
        // The same point and limits as the card check above, negated: what was the toast's light
        // card must now be some other colour.
        Pixels.AssertAt(offer, 1046, 40, "the toast gone", (r, g, b) => !(r > 230 && g > 225 && b > 200));
    }

    [WindowFact]
    public void A_due_in_app_message_shows_over_the_menu_and_its_button_opens_its_offer()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // WriteAllText creates no folders, so "data" has to exist by this point. The trigger asks
        // for at least 1 menu visit, so the first visit of a fresh folder already makes the
        // message due.
        File.WriteAllText(Path.Combine(work.Path, "data", "push-inapp.json"), """
            {"messages": [{"id": "club1", "trigger": "menu_visits", "atLeast": 1, "title": {"en": "Join the Cat Club!"},
              "body": {"en": "Fish every day, no ads."}, "button": {"text": {"en": "See the club"}, "clickName": "CatClub", "closesMessage": true}}]}
            """);
        var message = work.File("message.png");
        var opened = work.File("club.png");
        var script = work.File("inapp.json");
        // The focus is lost and regained only after the second picture, so the reminder it sets
        // off cannot affect either screenshot.
        File.WriteAllText(script, $$"""
            [ {"waitScene": "Menu"}, {"waitSeconds": 1.5}, {"screenshot": "{{Escape(message)}}"}, {"wait": 3},
              {"set": "<Mouse>/position", "value": {{MainButton}}}, {"wait": 5}, {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"},
              {"waitSeconds": 1.5}, {"screenshot": "{{Escape(opened)}}"}, {"wait": 3},
              {"focus": false}, {"wait": 3}, {"focus": true}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--plugin-debug", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // Every closed message opens the default offer after its error line (here behind the club's window).
        LogAssert.Clean(run, "[InterstitialPlaceParse] : Не удалось распарсить оффер. Открытие дефолтного оффера - fish_sale");
        Assert.Contains("[Push stand-in] trigger menu_visits = 1", run.Log);
        // The focus loss picks one of the three reminders and hands it to the push bridge.
        Assert.Matches(@"Reminders: focus lost, picked 'reminder_(miss_you|fish|mice)'", run.Log);
        // The pick differs from run to run, so only the shared "reminder_" start of the id is
        // matched.
        Assert.Matches(@"\[VantorChimebell stand-in\] sends onPostSuccess\(reminder_", run.Log);
        Assert.Contains("[Push stand-in] in-app message club1 shows", run.Log);
        Assert.Contains("[Push stand-in] in-app message club1: main button clicked", run.Log);
        Assert.True(run.Log.Contains("Push offers: 'CatClub' opens its offer window"), run.Log);

        var shown = PngImage.Load(message);
        Pixels.AssertAt(shown, 400, 300, "the message's light panel", (r, g, b) => r > 230 && g > 220 && b > 200);
        Pixels.AssertAt(shown, 560, 460, "the orange main button", (r, g, b) => r > 200 && g > 110 && g < 170 && b < 100);
        var club = PngImage.Load(opened);
        Pixels.AssertAt(club, 640, 150, "the club's red ribbon", (r, g, b) => r > 180 && g < 120 && b < 110);
        // Tests the spot where the orange button was, with the same limits negated, to show that
        // the button's closesMessage took the message away.
        Pixels.AssertAt(club, 560, 460, "the message gone", (r, g, b) => !(r > 200 && g > 110 && g < 170 && b < 100));
    }

    /// <summary>
    /// Makes a path fit inside a JSON string by doubling its backslashes: C:\t\a.png becomes
    /// C:\\t\\a.png, and /tmp/a.png passes unchanged.
    /// </summary>
    private static string Escape(string path) => path.Replace("\\", "\\\\");
}
