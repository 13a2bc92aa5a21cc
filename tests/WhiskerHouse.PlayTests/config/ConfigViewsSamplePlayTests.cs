namespace WhiskerHouse.PlayTests.Config;

/// <summary>
/// The developer scene "config-views-sample" in the real window: every view applied from the packaged values, and
/// the theme buttons clicked in turn, each changing what the switchers show. Probe points are screenshot pixels
/// (y from the top) at 1280 x 720, where one canvas unit is one pixel.
/// </summary>
public sealed class ConfigViewsSamplePlayTests
{
    private static string Click(int x, int y) =>
        $$"""{"set": "<Mouse>/position", "value": [{{x}}, {{y}}]}, {"wait": 2}, {"press": "<Mouse>/leftButton"}, {"wait": 2}, {"release": "<Mouse>/leftButton"}, {"wait": 3}""";

    // The theme swatch (row 13), the theme picture (row 16) and the chips of the enabler (row 1).
    private static (byte R, byte G, byte B, byte A) Swatch(PngImage image) => image[390, 64 + 13 * 36 + 18];

    private static int Picture(PngImage image, Func<int, int, int, bool> test) => Pixels.CountColour(image, 330 + 20, 64 + 16 * 36 + 2, 330 + 52, 64 + 16 * 36 + 34, test);

    [WindowFact]
    public void Every_view_applies_and_each_theme_button_changes_the_switchers()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string Shot(string name) => work.File(name + ".png").Replace("\\", "/", StringComparison.Ordinal);
        var script = work.File("themes.json");
        File.WriteAllText(script, $$"""
            [ {"waitSeconds": 4.5}, {"screenshot": "{{Shot("applied")}}"}, {"wait": 3},
              {{Click(1095, 152)}}, {"screenshot": "{{Shot("winter")}}"}, {"wait": 3},
              {{Click(1095, 224)}}, {"screenshot": "{{Shot("autumn")}}"}, {"wait": 3},
              {{Click(1095, 296)}}, {"screenshot": "{{Shot("none")}}"}, {"wait": 3},
              {{Click(420, 334)}}, {"log": "views sample clicks done"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "config-views-sample", "--frames", "3000", "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("views sample clicks done", run.Log);
        // The values that miss on purpose say so; nothing else goes wrong.
        Assert.Contains("Проблема парсинга, элемент wavy не найден в листе доступных стилей", run.Log);
        Assert.Contains("Ошибка парсинга у объекта Value c конфигом views_sample.texts.greeting, выставляем дефолтное значение", run.Log);
        Assert.Contains("Пустое значение темы у объекта Theme Switchers", run.Log);
        Assert.DoesNotContain("[Exception]", run.Log);
        Assert.Contains("Views sample: the theme is now 'winter'.", run.Log);
        Assert.Contains("Views sample: the theme is now 'autumn'.", run.Log);
        Assert.Contains("Views sample: the theme is now 'none'.", run.Log);
        Assert.Contains("Views sample: the card was selected 1 time(s).", run.Log);

        var applied = PngImage.Load(Shot("applied"));
        var winter = PngImage.Load(Shot("winter"));
        var autumn = PngImage.Load(Shot("autumn"));
        var none = PngImage.Load(Shot("none"));
        // The gold swatch of the colour view (row 11) and the winter chip of the enabler (row 1), shown after its delay.
        Pixels.AssertAt(applied, 390, 64 + 11 * 36 + 18, "the gold colour swatch", (r, g, b) => r > 230 && g > 190 && g < 230 && b < 40);
        Pixels.AssertAt(applied, 330 + 20 + 120 + 8, 64 + 36 + 18, "the winter chip", (r, g, b) => b > r + 60);
        Assert.True(Pixels.CountColour(applied, 350, 64 + 36 + 5, 460, 64 + 36 + 31, (r, g, b) => b > r + 60) < 50, "The summer chip shows too.");
        // Themes: grey by default and after the theme without an id, ice blue in winter, amber in autumn.
        Assert.True(Swatch(applied) is { R: < 170, G: < 170 } s0 && Math.Abs(s0.R - s0.B) < 20, "The swatch is not grey before a theme.");
        Assert.True(Swatch(winter) is { B: > 230, R: < 160 }, "The swatch is not ice blue in winter.");
        Assert.True(Swatch(autumn) is { R: > 220, B: < 80 }, "The swatch is not amber in autumn.");
        Assert.True(Swatch(none) is { R: < 170, G: < 170 } s3 && Math.Abs(s3.R - s3.B) < 20, "The swatch is not grey without a theme.");
        // The paw in the right-hand place (row 6), none in the left one it started near.
        Assert.True(Pixels.CountColour(applied, 350 + 160, 64 + 6 * 36 + 3, 350 + 220, 64 + 6 * 36 + 33, (r, g, b) => r > 200 && g > 100 && g < 170 && b < 80) > 80, "No paw in the right place.");
        Assert.True(Pixels.CountColour(applied, 350, 64 + 6 * 36 + 3, 410, 64 + 6 * 36 + 33, (r, g, b) => r > 200 && g > 100 && g < 170 && b < 80) == 0, "The paw stayed on the left.");
        Assert.True(Picture(applied, (r, g, b) => r > 220 && g > 170 && b < 110) > 60, "No sun picture before a theme.");
        Assert.True(Picture(winter, (r, g, b) => r > 230 && g > 235 && b > 240) > 60, "No snowflake in winter.");
        Assert.True(Picture(autumn, (r, g, b) => r > 200 && g < 130 && b < 60) > 60, "No leaf in autumn.");
    }
}
