namespace WhiskerHouse.PlayTests.Monetization;

/// <summary>
/// The store sample in the real game: the catalogue shows the test store's prices, and a scripted Buy through
/// the test store's dialog ends in exactly one logged success.
/// </summary>
public sealed class StoreSamplePlayTests
{
    private const string Success = "Store sample: purchase of fish_pack_small succeeded";

    [WindowFact]
    public void The_sample_shows_the_test_stores_prices_and_a_scripted_buy_succeeds_once()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var listed = work.File("listed.png");
        var dialog = work.File("dialog.png");
        var bought = work.File("bought.png");
        var script = work.File("buy.json");
        // The first row's Buy button, then Enter, the dialog's default button.
        File.WriteAllText(script, $$"""
            [ {"waitSeconds": 1.5}, {"screenshot": "{{Escape(listed)}}"}, {"wait": 3},
              {"set": "<Mouse>/position", "value": [1013, 199]}, {"wait": 3},
              {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"},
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
        Assert.Equal(1, Count(run.Log, Success));
        Assert.DoesNotContain("cancelled", run.Log);

        // The price column holds the store's prices (bold gold text), not empty placeholders.
        var list = PngImage.Load(listed);
        Assert.True(Pixels.CountColour(list, 660, 180, 780, 580, (r, g, b) => r > 200 && g > 150 && b < 140) > 300, "No prices in the price column.");
        Pixels.AssertAt(list, 1013, 190, "the green Buy button", (r, g, b) => g > 130 && g > r + 40 && g > b + 40);

        var open = PngImage.Load(dialog);
        Pixels.AssertAt(open, 400, 300, "the test store's light panel", (r, g, b) => r > 225 && g > 225 && b > 225);
        Pixels.AssertAt(open, 400, 432, "the dialog's green Buy button", (r, g, b) => g > 140 && g > r + 50 && g > b + 50);

        var after = PngImage.Load(bought);
        Pixels.AssertAt(after, 640, 230, "the list again, the dialog gone", (r, g, b) => r < 90 && g < 90 && b < 110);
    }

    private static string Escape(string path) => path.Replace("\\", "\\\\");

    private static int Count(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
