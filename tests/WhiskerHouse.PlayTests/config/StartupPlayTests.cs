/*
 * Runs private copies of the game without a window and checks which source its start-up
 * configuration comes from: the service, the stored preferences or the packaged default. Loopback
 * servers stand in for the service, and each test steers the game by rewriting app_config.json in
 * the copy before Run. The outcome is read from the exit code, the console text, the requests the
 * servers recorded and the prefs.json left in the data folder.
 */
using System.Text.Json;
using WhiskerHouse.Tests.Config;

namespace WhiskerHouse.PlayTests.Config;

public class StartupPlayTests
{
    /// <summary>
    /// The marker is how the tests recognise this document after the game has stored it.
    /// </summary>
    private const string Served = """
        {"marker":"served","system":{"group_version":"4"},
         "tibwork_behaviour":{"version":"v9","config_type":"live","config":{"debug_mode":{}}},
         "offers":{"version":"v9","config_type":"live","config":{"Cycles":[]}},
         "balance":{"version":"v9","config_type":"live","config":{"energy_attempts":5}}}
        """;

    /// <summary>
    /// Works only after a run has written prefs.json; a missing key throws, which fails the test.
    /// The returned string stays valid after the document is disposed.
    /// </summary>
    private static string StoredPreference(GameCopy run, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "prefs.json")));
        return doc.RootElement.GetProperty("values").GetProperty(key).GetProperty("string").GetString()!;
    }

    [Fact]
    public void The_game_applies_the_document_the_configuration_service_serves()
    {
        using var server = new LoopbackConfigServer(_ => new(200, Served));
        using var run = new GameCopy();
        string appConfig = Path.Combine(run.AssetsDirectory, "app_config.json");
        File.WriteAllText(appConfig, File.ReadAllText(appConfig).Replace("https://config.whiskerhouse.invalid", server.BaseAddress));

        // The run ends when the log line given to --until appears, or after 1800 frames at the
        // latest.
        run.Run("--headless", "--realtime", "--frames", "1800", "--until", "Получение конфигураций завершено");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Запуск с модулями:", run.Output);
        Assert.Contains("QSTconfigsHandler 1.4.3", run.Output);
        Assert.Contains("Получение конфигураций завершено, конфигурации взяты с сервера", run.Output);
        var request = Assert.Single(server.Requests);
        Assert.Equal("/api/v2/get-config", request.Path);
        Assert.Contains("\"inner_id\":\"whiskerhouse-desktop\"", request.Body);
        // The preference holds the whole document as text, so it is JSON inside JSON and has to be
        // parsed a second time to reach the marker.
        Assert.Equal("served", JsonDocument.Parse(StoredPreference(run, "default_storage_config")).RootElement.GetProperty("marker").GetString());
        Assert.Equal("v9", StoredPreference(run, "config_version_offers"));
    }

    [Fact]
    public void A_redirecting_service_gets_the_request_nowhere_else_and_the_good_copy_stays()
    {
        using var good = new LoopbackConfigServer(_ => new(200, Served));
        // The word "served" occurs once in the document, as the marker's value, so this copy
        // differs only there and a followed redirect would show up as "far" in the preferences.
        using var far = new LoopbackConfigServer(_ => new(200, Served.Replace("served", "far", StringComparison.Ordinal)));
        using var redirecting = new LoopbackConfigServer(_ => new(307, "", Location: far.BaseAddress + "/api/v2/get-config"));
        using var run = new GameCopy();
        string appConfig = Path.Combine(run.AssetsDirectory, "app_config.json");
        // The packaged text is kept because the first replacement removes the placeholder address
        // from the file; the second address must be put into the original text.
        string packaged = File.ReadAllText(appConfig);

        File.WriteAllText(appConfig, packaged.Replace("https://config.whiskerhouse.invalid", good.BaseAddress));
        // This run puts the good document into the preferences. The next one uses the same data
        // folder and can fall back to it.
        run.Run("--headless", "--realtime", "--frames", "1800", "--until", "Получение конфигураций завершено");
        File.WriteAllText(appConfig, packaged.Replace("https://config.whiskerhouse.invalid", redirecting.BaseAddress));
        run.Run("--headless", "--realtime", "--frames", "1800", "--until", "Получение конфигураций завершено");

        // Run overwrites its results, so the exit code and the output checked from here on belong
        // to the second run alone.
        Assert.Equal(0, run.ExitCode);
        Assert.Single(redirecting.Requests);
        Assert.Empty(far.Requests);
        Assert.Contains("307 Temporary Redirect (redirect to '" + far.BaseAddress + "/api/v2/get-config' not followed)", run.Output + run.Errors);
        Assert.Contains("Получение конфигураций завершено, конфигурации взяты с PlayerPrefs", run.Output);
        Assert.Equal("served", JsonDocument.Parse(StoredPreference(run, "default_storage_config")).RootElement.GetProperty("marker").GetString());
    }

    [Fact]
    public void The_plain_game_takes_the_packaged_default_when_the_service_does_not_answer()
    {
        // The address stays as packaged; its .invalid ending is reserved and never resolves, and
        // the fresh data folder holds no stored copy to fall back to.
        using var run = new GameCopy();

        run.Run("--headless", "--realtime", "--frames", "1800", "--until", "Получение конфигураций завершено");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Запуск с модулями:", run.Output);
        Assert.Contains("конфигурации взяты с default_storage_config", run.Output);
    }

    /// <summary>
    /// The three cases are text that is cut off and cannot be parsed, valid JSON that lacks the
    /// reserve key, and null, which stands for no file at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"zorv\": {", "Файл app_config.json не является корректным JSON")]
    [InlineData("{\"zorv\":{\"main_zorv_domain\":\"https://a.invalid\"}}", "В файле app_config.json, отсутствует ключ reserve_zorv_domain")]
    [InlineData(null, "Отсутствует файл app_config.json")]
    public void A_broken_app_config_ends_the_game_with_its_reason_and_an_error_code(string? text, string reason)
    {
        using var run = new GameCopy();
        string appConfig = Path.Combine(run.AssetsDirectory, "app_config.json");
        if (text is null) File.Delete(appConfig);
        else File.WriteAllText(appConfig, text);

        run.Run("--headless", "--frames", "60");

        Assert.NotEqual(0, run.ExitCode);
        // Exactly one error line may carry the reason, so a message reported twice fails as well.
        Assert.Single(run.Errors.Split('\n'), l => l.Contains(reason));
        // Successful starts print this line, so its absence shows that the game stopped before it
        // got that far.
        Assert.DoesNotContain("Запуск с модулями:", run.Output);
    }
}
