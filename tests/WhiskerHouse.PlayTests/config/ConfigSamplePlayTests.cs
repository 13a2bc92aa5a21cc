using System.Text.Json.Nodes;
using WhiskerHouse.Tests.Config;

namespace WhiskerHouse.PlayTests.Config;

/// <summary>
/// The typed configuration layer in the real game: the developer scene "config-sample" lists every value the
/// container filled, and the menu shows the applied configuration's version. Probe points are screenshot
/// pixels (y from the top) at 1280 x 720, where one canvas unit of the sample is one pixel.
/// </summary>
public sealed class ConfigSamplePlayTests
{
    private static readonly Dictionary<string, string?> RussianLocale = new()
    {
        ["LANGUAGE"] = null,
        ["LC_ALL"] = null,
        ["LANG"] = "ru_RU.UTF-8",
    };

    // The table: one row per configuration value the game has, each RowHeight pixels high.
    private const int Rows = 24;
    private const int TableTop = 136;
    private const int RowHeight = 24;

    private static bool Green(int r, int g, int b) => g > 100 && g > r + 40 && g > b + 30;
    private static bool Red(int r, int g, int b) => r > 150 && r > g + 80 && r > b + 80;

    [WindowFact]
    public void The_sample_lists_the_packaged_values_without_failures_and_the_locales_region()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var top = work.File("config-sample.png");
        var wheeled = work.File("config-sample-wheeled.png");
        var script = work.File("config-sample.json");
        File.WriteAllText(script, $$"""
            [ {"waitLog": "Config sample: {{Rows}} values", "seconds": 60}, {"wait": 5}, {"screenshot": "{{top.Replace("\\", "\\\\")}}"}, {"wait": 3},
              {"set": "<Mouse>/position", "value": [640, 500]}, {"wait": 3}, {"set": "<Mouse>/scroll", "value": [0, -5]}, {"wait": 10},
              {"screenshot": "{{wheeled.Replace("\\", "\\\\")}}"}, {"wait": 3}, {"quit": 0} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, RussianLocale, "--scene", "config-sample", "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Config sample: region RU by DesktopRegionModule, group regional reads \"RU\"", run.Log);
        Assert.Contains("Config sample: cat_smoky_price | balance | cat_smoky_price | 60 | failure no", run.Log);
        Assert.Contains("Config sample: menu/offer_click | tibwork_behaviour | menu/offer_click | {\"isBuy\":false,\"windowID\":\"FishSale\",\"buyID\":\"vip_1_month\"} | failure no", run.Log);
        Assert.Contains("Config sample: menu_news/line | tibwork_behaviour | menu_news/line/RU | Весна в доме: на подоконнике греется солнце! | failure no", run.Log);
        Assert.Equal(Rows, run.Log.Split('\n').Count(l => l.Contains("Config sample: ") && l.Contains("| failure no")));
        Assert.DoesNotContain("| failure yes", run.Log);

        // The rows fill the screen: every one shows, the news line last, and the wheel leaves a list that fits in place.
        foreach (var shot in new[] { top, wheeled })
        {
            var image = PngImage.Load(shot);
            Assert.True(Pixels.Count(image, 20, 14, 520, 50, l => l < 70) > 1500, "No title text.");
            // One green "no" per row in the failure column, and no red "yes".
            int green = 0, red = 0;
            for (int y = TableTop; y < TableTop + Rows * RowHeight; y++)
                for (int x = 1158; x < 1250; x++)
                {
                    var p = image[x, y];
                    if (Green(p.R, p.G, p.B)) green++;
                    if (Red(p.R, p.G, p.B)) red++;
                }
            Assert.True(green > Rows * 16, $"Only {green} green pixels in the failure column.");
            Assert.Equal(0, red);
            Assert.True(Pixels.Count(image, 730, TableTop + (Rows - 1) * RowHeight, 1150, TableTop + Rows * RowHeight, l => l < 80) > 300, "No news line in the last row.");
        }
    }

    [Fact]
    public void A_value_the_configuration_service_serves_reaches_its_item()
    {
        var served = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "default_storage_config.json")))!;
        served["system"]!["group_version"] = "4";
        foreach (var provider in new[] { "tibwork_behaviour", "offers", "balance" })
        {
            served[provider]!["version"] = "v9";
            served[provider]!["config_type"] = "live";
        }
        served["balance"]!["config"]!["cat_smoky_price"] = 75;
        using var server = new LoopbackConfigServer(_ => new(200, served.ToJsonString()));
        using var run = new GameCopy();
        string appConfig = Path.Combine(run.AssetsDirectory, "app_config.json");
        File.WriteAllText(appConfig, File.ReadAllText(appConfig).Replace("https://config.whiskerhouse.invalid", server.BaseAddress));

        // The run ends once the sample has listed the values (at most 30 s).
        run.Run("--headless", "--realtime", "--scene", "config-sample", "--frames", "1800", "--until", $"Config sample: {Rows} values");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("конфигурации взяты с сервера", run.Output);
        Assert.Contains("Config sample: cat_smoky_price | balance | cat_smoky_price | 75 | failure no", run.Output);
        Assert.Contains("Config sample: cat_patch_price | balance | cat_patch_price | 120 | failure no", run.Output);
    }

    [WindowFact]
    public void The_menu_shows_the_news_line_and_the_applied_configurations_version_in_its_corner()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var shot = work.File("menu.png");

        var run = GameProcess.RunWindowed(work.Path, "--scene", "Menu", "--frames", "150", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        var image = PngImage.Load(shot);
        // "1-default v1": light glyphs over the lawn in the bottom-right corner.
        Assert.True(Pixels.Count(image, 1150, 688, 1272, 712, l => l > 200) > 60, "No version label in the corner.");
        // The news panel (darker than the lawn) with light text across the bottom.
        Pixels.AssertAt(image, 300, 653, "the news panel", (r, g, b) => g < 130 && r < 110);
        Assert.True(Pixels.Count(image, 330, 636, 950, 670, l => l > 200) > 400, "No text on the news panel.");
    }
}
