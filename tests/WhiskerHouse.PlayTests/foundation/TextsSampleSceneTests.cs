namespace WhiskerHouse.PlayTests.Foundation;

/// <summary>
/// The texts sample scene ("--scene texts-sample") in the real window: translated labels of both toolkits,
/// the offer's underlined new price and struck-through old price, and the no-internet notification a click
/// on the internet check brings up on the sample's offline device. Probe points are screenshot pixels
/// (y from the top) at 1280 x 720, where one canvas unit is one pixel.
/// </summary>
public sealed class TextsSampleSceneTests
{
    private static bool OfferGreen(int r, int g, int b) => r < 110 && g > r + 25 && g > b + 15;

    private static string ClickScript(params (int x, int y)[] points)
    {
        var steps = new List<string> { """{"wait": 3}""" };
        foreach (var (x, y) in points)
        {
            steps.Add($$"""{"set": "<Mouse>/position", "value": [{{x}}, {{y}}]}, {"wait": 2}""");
            steps.Add("""{"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}, {"wait": 3}""");
        }
        steps.Add("""{"log": "clicks done"}""");
        return "[" + string.Join(", ", steps) + "]";
    }

    [WindowFact]
    public void The_offline_check_shows_the_notification_over_localized_labels_and_the_marked_prices()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("check.json");
        File.WriteAllText(script, ClickScript((180, 432)));
        var shot = work.File("texts.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "texts-sample", "--frames", "40", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("clicks done", run.Log);
        Assert.Contains("Texts sample: the NoInternet notification is shown.", run.Log);
        Assert.DoesNotContain("Texts sample: the Load notification is shown.", run.Log);
        Assert.DoesNotContain("Texts sample: the device is online.", run.Log);
        Assert.DoesNotContain("не найдена", run.Log);

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Pixels.AssertAt(image, 740, 670, "the no-internet panel", (r, g, b) => r is > 40 and < 90 && g < 45 && b < 50);
        Pixels.AssertAt(image, 1000, 200, "the shade over the background", (r, g, b) => r is > 150 and < 190 && g is > 145 and < 185);
        Assert.True(Pixels.Count(image, 840, 420, 1180, 450, l => l > 200) > 400, "No title on the no-internet panel.");
        // The translated title and captions are drawn (dark title glyphs, white caption glyphs).
        Assert.True(Pixels.Count(image, 20, 14, 520, 48, l => l < 60) > 1500, "No title text.");
        Assert.True(Pixels.Count(image, 60, 415, 300, 450, l => l > 150) > 300, "No caption on the internet-check button.");

        // "Now 49 ₽ instead of 99 ₽": a line under the new price one line height below the line's top, none
        // under the old price, and a line through the old price.
        Assert.True(GreenIn(image, 128, 305, 196, 311) > 120, "No line under the new price.");
        Assert.True(GreenIn(image, 385, 305, 450, 311) == 0, "A line under the old price.");
        Assert.True(GreenIn(image, 383, 281, 452, 287) > 100, "No line through the old price.");
    }

    [WindowFact]
    public void Switching_the_language_relocalizes_the_language_aware_labels()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("language.json");
        File.WriteAllText(script, ClickScript((470, 432)));
        var shot = work.File("russian.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "texts-sample", "--frames", "30", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Произведено изменение языка вручную на Russian", run.Log);
        var image = PngImage.Load(shot);
        // "Играть" is wider than "Play": its white glyphs reach the left part of the orange button.
        Assert.True(Pixels.Count(image, 95, 105, 118, 135, l => l > 235) > 30, "The play caption is not in Russian.");
        Assert.True(GreenIn(image, 128, 305, 196, 311) > 120, "The underline is gone.");
    }

    private static int GreenIn(PngImage image, int x0, int y0, int x1, int y1) =>
        Pixels.CountColour(image, x0, y0, x1, y1, OfferGreen);
}
