
namespace WhiskerHouse.PlayTests.Monetization;

/// <summary>
/// The store sample in the real game: the catalogue shows the test store's prices and the club's prices per
/// month; a scripted Buy of the small fish pack through the test store's dialog succeeds once and puts its 30
/// fish in the wallet once, also when the purchase was left pending and completes in the next run.
/// </summary>
public sealed class StoreSamplePlayTests
{
    private const string Success = "Store sample: purchase of fish_pack_small succeeded";
    private const string Granted = "In-app goods: order TEST.";
    private const int PackFish = 30;

    // The first row's Buy button, in the 1280x720 window.
    private const string ClickBuy = """
        {"set": "<Mouse>/position", "value": [1013, 199]}, {"wait": 3},
        {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}
        """;

    [WindowFact]
    public void The_sample_shows_the_prices_and_a_scripted_buy_fills_the_wallet_once()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var listed = work.File("listed.png");
        var dialog = work.File("dialog.png");
        var bought = work.File("bought.png");
        var script = work.File("buy.json");
        // Buy, then Enter, the dialog's default button.
        File.WriteAllText(script, $$"""
            [ {"waitSeconds": 1.5}, {"screenshot": "{{Escape(listed)}}"}, {"wait": 3}, {{ClickBuy}},
              {"waitSeconds": 0.5}, {"screenshot": "{{Escape(dialog)}}"}, {"wait": 3},
              {"tap": "<Keyboard>/enter", "frames": 2}, {"waitSeconds": 0.5},
              {"screenshot": "{{Escape(bought)}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "store-sample", "--plugin-debug", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("[VantorTibPurchase stand-in] sends updatePurchaseProducts(", run.Log);
        Assert.Contains("[STORE]: Store inited", run.Log);
        Assert.Contains("[VantorTibPurchase stand-in] sends viewDidPresent()", run.Log);
        Assert.Equal(1, LogAssert.Count(run.Log, Success));
        Assert.Equal(1, LogAssert.Count(run.Log, Granted));
        Assert.Contains("of fish_pack_small granted (30 fishes)", run.Log);
        Assert.DoesNotContain("cancelled", run.Log);
        Assert.Equal(PackFish, SavedPreferences.Int(work.Path, "fishes"));

        // The price column holds the store's prices and the club's rows their prices a month (gold text).
        var list = PngImage.Load(listed);
        Assert.True(Pixels.CountGold(list, 487, 180, 673, 590) > 600, "No prices in the price column.");
        Assert.True(Pixels.CountGold(list, 700, 450, 790, 590) > 60, "No prices a month beside the club's rows.");
        Pixels.AssertAt(list, 1013, 190, "the green Buy button", (r, g, b) => g > 130 && g > r + 40 && g > b + 40);

        var open = PngImage.Load(dialog);
        Pixels.AssertAt(open, 400, 300, "the test store's light panel", (r, g, b) => r > 225 && g > 225 && b > 225);
        Pixels.AssertAt(open, 400, 432, "the dialog's green Buy button", (r, g, b) => g > 140 && g > r + 50 && g > b + 50);

        // The wallet's "0" became "30": more gold in the balance at the top right.
        var after = PngImage.Load(bought);
        Pixels.AssertAt(after, 640, 150, "the list again, the dialog gone", (r, g, b) => r < 90 && g < 90 && b < 110);
        int before = Pixels.CountGold(list, 1150, 25, 1215, 55);
        int now = Pixels.CountGold(after, 1150, 25, 1215, 55);
        Assert.True(before > 20 && now > before * 3 / 2, $"The wallet did not grow on screen ({before} then {now} gold pixels).");
    }

    [WindowFact]
    public void A_purchase_left_pending_is_granted_once_in_the_next_run()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string settings = Path.Combine(work.Path, "data", "plugins", "vantortibpurchase.settings.json");
        File.WriteAllText(settings, """{"answer": "pending"}""");
        var script = work.File("buy.json");
        File.WriteAllText(script, $$"""[ {"waitSeconds": 1.5}, {{ClickBuy}}, {"waitSeconds": 0.5}, {"quit": 0} ]""");

        var first = GameProcess.RunWindowed(work.Path, "--scene", "store-sample", "--plugin-debug", "--input-script", script);
        Assert.True(first.ExitCode == 0, $"Exit code {first.ExitCode}\n{first.Output}\n{first.Errors}");
        Assert.Contains("fish_pack_small is pending", first.Log);
        Assert.Equal(0, LogAssert.Count(first.Log, Granted));
        Assert.Equal(0, SavedPreferences.Int(work.Path, "fishes"));

        // The payment finished outside the game: the next start completes it.
        File.Delete(settings);
        var second = GameProcess.RunDirect(work.Path, new Dictionary<string, string?>(),
            "--headless", "--realtime", "--frames", "1800", "--until", Granted, "--scene", "store-sample");
        Assert.True(second.ExitCode == 0, $"Exit code {second.ExitCode}\n{second.Output}\n{second.Errors}");
        LogAssert.Clean(second);
        Assert.Equal(1, LogAssert.Count(second.Log, Granted));
        Assert.Equal(PackFish, SavedPreferences.Int(work.Path, "fishes"));

        var third = GameProcess.RunDirect(work.Path, new Dictionary<string, string?>(),
            "--headless", "--realtime", "--frames", "1800", "--until", "[STORE]: Store inited", "--scene", "store-sample");
        Assert.Contains("[STORE]: Store inited", third.Log);
        Assert.Equal(0, LogAssert.Count(third.Log, Granted));
        Assert.Equal(PackFish, SavedPreferences.Int(work.Path, "fishes"));
    }

    private static string Escape(string path) => path.Replace("\\", "\\\\");
}
