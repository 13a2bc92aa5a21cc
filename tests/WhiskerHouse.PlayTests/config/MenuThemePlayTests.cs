/*
 * Checks by pixel counts that the menu is drawn in its summer look from the packaged configuration
 * and in its winter look from a served one. The summer test runs the built game directly. The
 * winter test edits the packaged document in memory, serves it from a loopback server, points a
 * private game copy at that server and opens the window from the copy. Both end in a screenshot,
 * and the two assert helpers probe largely the same regions with opposite expectations.
 */
using System.Text.Json.Nodes;
using WhiskerHouse.Tests.Config;

namespace WhiskerHouse.PlayTests.Config;

/// <summary>
/// The menu's seasonal look in the real game: the packaged summer, and winter served by the configuration service
/// to a Russian player. Probe points are screenshot pixels (y from the top) at 1280 x 720.
/// </summary>
public sealed class MenuThemePlayTests
{
    /// <summary>
    /// LC_ALL outranks LANG in the usual locale lookup, so it is listed with null beside the
    /// Russian LANG.
    /// </summary>
    private static readonly Dictionary<string, string?> RussianLocale = new()
    {
        ["LANGUAGE"] = null,
        ["LC_ALL"] = null,
        ["LANG"] = "ru_RU.UTF-8",
    };

    private const string EmptyTheme = "Пустое значение темы";

    [WindowFact]
    public void The_packaged_menu_looks_summery()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var shot = work.File("menu-summer.png");

        var run = GameProcess.RunWindowed(work.Path, "--scene", "Menu", "--frames", "150", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.DoesNotContain(EmptyTheme, run.Log);
        var image = PngImage.Load(shot);
        AssertSummer(image);
    }

    [WindowFact]
    public void A_served_winter_look_reaches_a_russian_players_menu()
    {
        var served = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "default_storage_config.json")))!;
        served["system"]!["group_version"] = "5";
        foreach (var provider in new[] { "tibwork_behaviour", "offers", "balance" })
        {
            served[provider]!["version"] = "v12";
            served[provider]!["config_type"] = "live";
        }
        // The look goes into the options of the first item only, so the test depends on the order
        // of the items in the packaged document; a missing key on this path throws here, before
        // the game starts.
        var menu = served["tibwork_behaviour"]!["config"]!["content_global_settings"]!["items"]![0]!["options"]!;
        menu["look"] = JsonNode.Parse("""{"theme":"winter"}""");
        using var server = new LoopbackConfigServer(_ => new(200, served.ToJsonString()));
        using var copy = new GameCopy();
        string appConfig = Path.Combine(copy.AssetsDirectory, "app_config.json");
        // Replace changes nothing when the packaged address differs from this text; the game would
        // then never reach the server, and the log check for server configurations below would
        // fail.
        File.WriteAllText(appConfig, File.ReadAllText(appConfig).Replace("https://config.whiskerhouse.invalid", server.BaseAddress));
        // The copy supplies the program and its assets, while this folder holds the consent
        // answer, the screenshot and the working data of the windowed run.
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var shot = work.File("menu-winter.png");

        // Through "Loading", so the configuration is fetched before the menu opens.
        var run = GameProcess.RunWindowedApp(Path.Combine(copy.AppDirectory, "WhiskerHouse.App.dll"), work.Path, RussianLocale,
            "--frames", "900", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("конфигурации взяты с сервера", run.Log);
        Assert.DoesNotContain(EmptyTheme, run.Log);
        var image = PngImage.Load(shot);
        AssertWinter(image);
    }

    private static bool Yellow(int r, int g, int b) => r > 220 && g > 170 && b < 110;
    private static bool Snow(int r, int g, int b) => r > 200 && g > 210 && b > 225;

    private static void AssertSummer(PngImage image)
    {
        Assert.True(Pixels.CountColour(image, 1160, 20, 1255, 115, Yellow) > 400, "No sun in the corner badge.");
        Assert.True(Pixels.CountColour(image, 300, 420, 980, 560, (r, g, b) => r > 200 && g < 120 && b < 130) > 30, "No red flowers in the beds.");
        Assert.True(Pixels.CountColour(image, 0, 600, 1280, 720, Snow) < 200, "Snow on the summer lawn.");
        // The blue band separates cream from white: (255, 240, 190) counts, but (255, 255, 255)
        // fails because its blue is not below 215.
        Assert.True(Pixels.CountColour(image, 380, 55, 900, 115, (r, g, b) => r > 240 && g > 225 && b > 150 && b < 215) > 1500, "The title is not cream.");
    }

    private static void AssertWinter(PngImage image)
    {
        Assert.True(Pixels.CountColour(image, 1160, 20, 1255, 115, Yellow) < 50, "The sun still shows in the badge.");
        Assert.True(Pixels.CountColour(image, 1160, 20, 1255, 115, (r, g, b) => r > 230 && g > 235 && b > 240) > 600, "No snowflake in the badge.");
        // The summer check allows fewer than 200 such pixels in this same strip, so the wide gap
        // up to 5000 keeps stray light pixels from deciding the season.
        Assert.True(Pixels.CountColour(image, 0, 600, 1280, 720, Snow) > 5000, "No snow on the lawn.");
        // Red must stay below 235, so plain white does not pass as icy: (220, 240, 255) counts and
        // (255, 255, 255) does not.
        Assert.True(Pixels.CountColour(image, 380, 55, 900, 115, (r, g, b) => b > 245 && g > 230 && r > 200 && r < 235) > 1000, "The title is not icy.");
        Assert.True(Pixels.CountColour(image, 860, 300, 990, 530, (r, g, b) => r > 200 && g > 200 && b > 200) > 4000, "No snowman beside the house.");
    }
}
