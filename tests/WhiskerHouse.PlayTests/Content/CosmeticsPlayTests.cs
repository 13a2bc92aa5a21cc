using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The cat-select screen and the dress room in the real window: browsing, buying with stored fish and playing on,
/// and the wardrobe corner of the first house dressing the cat in a bought hat.
/// </summary>
public sealed class CosmeticsPlayTests
{
    private static AppRun Run(WorkFolder work, string scene, int fishes, string steps)
    {
        GameProcess.AnswerConsent(work.Path);
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt("fishes", fishes);
        prefs.Save();
        var script = work.File("script.json");
        File.WriteAllText(script, "[" + steps + "]");
        var run = GameProcess.RunWindowed(work.Path, "--scene", scene, "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        return run;
    }

    private static string Shot(WorkFolder work, string name) => HouseScript.Shot(work, name);

    private static string Tap(string key) => $$"""{"tap": "<Keyboard>/{{key}}", "frames": 2}, {"waitSeconds": 0.6}""";

    private static string Click(int x, int y) =>
        $$"""{"set": "<Mouse>/position", "value": [{{x}}, {{y}}]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 2}, {"waitSeconds": 0.6}""";

    // The orange Play button at the bottom right.
    private static int PlayPixels(PngImage image) =>
        Pixels.CountColour(image, 1040, 620, 1230, 675, (r, g, b) => r > 200 && g is > 110 and < 170 && b < 80);

    // The green buy button under the item's description.
    private static int BuyPixels(PngImage image, int x0, int y0, int x1, int y1) =>
        Pixels.CountColour(image, x0, y0, x1, y1, (r, g, b) => g > 140 && r < 110 && b < 110);

    [WindowFact]
    public void Browsing_buying_smoky_with_100_fish_and_playing_on()
    {
        using var work = new WorkFolder();
        var run = Run(work, "SwitchCat", 100, string.Join(", ",
            """{"wait": 40}""", Shot(work, "ginger.png"), """{"wait": 5}""",
            Tap("d"), Shot(work, "smoky.png"), """{"wait": 5}""",
            Tap("a"), Shot(work, "back.png"), """{"wait": 5}""",
            Tap("d"), Click(640, 656), Shot(work, "bought.png"), """{"wait": 5}""",
            Tap("space"), """{"wait": 10}""", """{"quit": 0}"""));

        var ginger = PngImage.Load(work.File("ginger.png"));
        Assert.True(PlayPixels(ginger) > 400, "Ginger is free: Play shows.");
        // The red bow on the ginger cat's head, over the stage.
        Assert.True(Pixels.CountColour(ginger, 460, 220, 600, 300, (r, g, b) => r > 180 && g < 60 && b < 70) > 80, "No red bow on the cat.");
        // Ginger's orange fur in the middle of the stage.
        Assert.True(Pixels.CountColour(ginger, 480, 250, 760, 480, (r, g, b) => r > 200 && g is > 100 and < 170 && b < 90) > 2000, "No ginger cat on the stage.");

        var smoky = PngImage.Load(work.File("smoky.png"));
        Assert.True(PlayPixels(smoky) < 50, "Smoky is not owned: Play hides.");
        Assert.True(BuyPixels(smoky, 520, 630, 760, 685) > 2000, "Smoky's buy button shows.");
        Assert.True(PlayPixels(PngImage.Load(work.File("back.png"))) > 400, "Back on Ginger, Play shows again.");

        var bought = PngImage.Load(work.File("bought.png"));
        Assert.True(PlayPixels(bought) > 400, "Smoky bought: Play shows.");
        Assert.True(BuyPixels(bought, 520, 630, 760, 685) < 200, "Smoky bought: the buy button is gone.");
        Assert.Contains("Input action SwitchCat/Play Started by <Keyboard>/space", run.Log);
        Assert.Contains("SwitchLocation", run.Log);
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        Assert.Equal(40, prefs.GetInt("fishes"));
        Assert.Equal(1, prefs.GetInt("[cat_smoky]"));
        Assert.Equal(1, prefs.GetInt("Selected"));
    }

    [WindowFact]
    public void F_at_the_wardrobe_opens_the_dress_room_and_the_cat_leaves_it_in_the_bought_party_hat()
    {
        using var work = new WorkFolder();
        // Onto the wardrobe's rug behind the spawn, until the game says the cat is on it.
        var run = Run(work, "House", 100, string.Join(", ",
            """{"waitScene": "House"}, {"wait": 20}, {"walkTo": "DressZone", "within": 0.3, "seconds": 60}""",
            """{"when": "Wardrobe 'DressZone': the cat is on the rug", "seconds": 30, "then": [{"waitSeconds": 0.5}]}""",
            Shot(work, "corner.png"), """{"wait": 5}""",
            Tap("f"), Tap("d"), Shot(work, "room.png"), """{"wait": 5}""",
            Click(860, 496), Tap("space"), """{"waitSeconds": 0.5}""", Shot(work, "dressed.png"), """{"wait": 5}""", """{"quit": 0}"""));

        // "F: dress up" over the cat in the corner.
        Assert.True(Pixels.Count(PngImage.Load(work.File("corner.png")), 560, 425, 720, 455, l => l > 230) > 100, "No dress prompt in the corner.");
        var room = PngImage.Load(work.File("room.png"));
        // The portrait on the left holds the ginger cat in the blue party hat.
        Assert.True(Pixels.CountColour(room, 200, 190, 560, 540, (r, g, b) => r > 200 && g is > 100 and < 170 && b < 90) > 3000, "No cat in the portrait.");
        Assert.True(Pixels.CountColour(room, 320, 180, 440, 270, (r, g, b) => b > 170 && r < 110) > 150, "No party hat in the portrait.");
        Assert.True(BuyPixels(room, 745, 472, 975, 520) > 2000, "The party hat's buy button shows.");

        Assert.Contains("wears the hat 'PartyHat'", run.Log);
        var dressed = PngImage.Load(work.File("dressed.png"));
        // The room is closed: the heads-up display is back and the cat wears the blue cone.
        Assert.True(Pixels.CountColour(dressed, 420, 300, 760, 560, (r, g, b) => b > 170 && r < 110 && g < 150) > 150, "The cat does not wear the party hat.");
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        Assert.Equal(60, prefs.GetInt("fishes"));
        Assert.Equal(1, prefs.GetInt("[hat_party]"));
    }
}
