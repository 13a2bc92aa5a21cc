/*
 * Covers the start-up step that reads app_config.json and default_storage_config.json. Some tests
 * pass text straight to ParseAppParams; others write both files into the package and call
 * LoadPlugin, which handles the application file first and then the default configuration. Results
 * are checked in static members, the log and the engine's quit request, since a broken file must
 * end the program with an error code. Callbacks queued with IsParseEnd run once the application
 * parameters are ready.
 */
using CustomCode;
using Hearth;
using WhiskerHouse.Tests.Foundation;

namespace WhiskerHouse.Tests.Config;

public class TibParseJsonConfigTests : StartupTest
{
    /// <summary>
    /// Starts each log line of the loader, including its rich-text tags, so the expected messages
    /// have to be built with it.
    /// </summary>
    private const string Prefix = "[<color=green><b>TibConfigsParser</b></color>]: ";

    /// <summary>
    /// Arguments are raw JSON, so a string needs its own quotation marks: "\"\"" writes an empty
    /// string and "null" writes a JSON null. The word absent leaves the key out. The defaults form
    /// a valid file, so a test changes just the part it is about.
    /// </summary>
    private static string AppConfig(string mainDomain = "\"https://a.invalid\"", string reserveDomain = "\"https://b.invalid\"",
        string buildType = "\"release\"", string innerId = "\"app\"", string languages = "[\"ru\"]", string options = "[]")
    {
        var parts = new List<string>();
        var zorv = new List<string>();
        if (mainDomain != "absent") zorv.Add("\"main_zorv_domain\":" + mainDomain);
        if (reserveDomain != "absent") zorv.Add("\"reserve_zorv_domain\":" + reserveDomain);
        if (options != "absent") zorv.Add("\"options\":" + options);
        var build = new List<string>();
        if (buildType != "absent") build.Add("\"build_type\":" + buildType);
        if (innerId != "absent") build.Add("\"inner_id\":" + innerId);
        if (languages != "absent") build.Add("\"available_languages\":" + languages);
        parts.Add("\"zorv\":{" + string.Join(",", zorv) + "}");
        parts.Add("\"build_params\":{" + string.Join(",", build) + "}");
        return "{" + string.Join(",", parts) + "}";
    }

    /// <summary>
    /// A key set to null is reported like an absent one, while an empty string has its own message.
    /// Languages given as a string instead of a list also count as absent. The last two rows are
    /// cut-off and empty text, which fail before any key is looked up.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { AppConfig(mainDomain: "absent"), "В файле app_config.json, отсутствует ключ main_zorv_domain" },
        { AppConfig(mainDomain: "null"), "В файле app_config.json, отсутствует ключ main_zorv_domain" },
        { AppConfig(mainDomain: "\"\""), "В файле app_config.json, ключ main_zorv_domain пустой" },
        { AppConfig(reserveDomain: "absent"), "В файле app_config.json, отсутствует ключ reserve_zorv_domain" },
        { AppConfig(reserveDomain: "\"\""), "В файле app_config.json, ключ reserve_zorv_domain пустой" },
        { AppConfig(buildType: "absent"), "В файле app_config.json, отсутствует ключ build_type" },
        { AppConfig(buildType: "\"\""), "В файле app_config.json, ключ build_type пустой" },
        { AppConfig(innerId: "absent"), "В файле app_config.json, отсутствует ключ inner_id" },
        { AppConfig(innerId: "\"\""), "В файле app_config.json, ключ inner_id пустой" },
        { AppConfig(languages: "absent"), "В файле app_config.json, отсутствует ключ available_languages" },
        { AppConfig(languages: "\"ru\""), "В файле app_config.json, отсутствует ключ available_languages" },
        { "{\"zorv\": {", "Файл app_config.json не является корректным JSON" },
        { "", "Файл app_config.json не является корректным JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_app_config_logs_its_reason_and_quits_with_an_error_code(string text, string error)
    {
        bool parsed = false;
        // Queued before parsing, so it would run if the loader wrongly announced success.
        TibParseJsonConfig.IsParseEnd(() => parsed = true);

        TibParseJsonConfig.ParseAppParams(text);

        var errors = LogSink.Errors.Select(e => e.Message).ToList();
        // Comparing the whole list requires exactly one error: the loader must not go on to report
        // further problems.
        Assert.Equal([Prefix + error], errors);
        Assert.True(TibParseJsonConfig.appInfoError);
        Assert.False(TibParseJsonConfig.isInit);
        Assert.False(parsed);
        Assert.True(Engine.Application.QuitRequested);
        Assert.Equal(TibParseJsonConfig.FatalExitCode, Engine.Application.ExitCode);
        // Zero would tell the calling process that the run had succeeded.
        Assert.NotEqual(0, TibParseJsonConfig.FatalExitCode);
    }

    [Fact]
    public void A_valid_file_publishes_its_parameters_and_raises_Init_before_the_default_is_read()
    {
        // The number 3 among the languages shows that list entries are taken as text: it comes out
        // as "3".
        WritePackageFile(TibParseJsonConfig.AppConfigFile, AppConfig(languages: "[\"ru\",\"en\",3]"));
        WritePackageFile(TibParseJsonConfig.DefaultConfigFile, ValidDefaultConfig);
        // Starts as true so that the later check fails unless the callback ran and found no
        // default configuration yet.
        bool defaultSeenAtInit = true;
        TibParseJsonConfig.IsParseEnd(() => defaultSeenAtInit = TibParseJsonConfig.JsonDefaultConfig is not null);
        int onInit = 0;
        BasePlugin.onInit += () => onInit++;

        DataAsset.Create<TibParseJsonConfig>("Loader").LoadPlugin();

        Assert.False(defaultSeenAtInit);
        Assert.True(TibParseJsonConfig.isInit);
        Assert.True(TibAppParamsInside._loaded);
        Assert.Equal("https://a.invalid", TibAppParamsInside.main_zorv_domain);
        Assert.Equal("https://b.invalid", TibAppParamsInside.reserve_zorv_domain);
        Assert.Equal("release", TibAppParamsInside.build_type);
        Assert.Equal("app", TibAppParamsInside.inner_id);
        Assert.Equal(["ru", "en", "3"], TibAppParamsInside.availableLanguages!);
        // A new TibAppParams has to offer the same languages as the static parameters.
        Assert.Equal(["ru", "en", "3"], new TibAppParams().availableLanguages);
        Assert.NotNull(TibParseJsonConfig.JsonDefaultConfig);
        // The default configuration is kept as the text of the file, not written anew from the
        // parsed tree.
        Assert.Equal(ValidDefaultConfig, TibParseJsonConfig.default_storage_config);
        Assert.Equal(1, onInit);
        Assert.False(Engine.Application.QuitRequested);
    }

    /// <summary>
    /// Of five entries two are tibwork. The provider list drops both and keeps three names; the
    /// request text drops just the later one and keeps four entries. The name has to match in full,
    /// since tibwork_behaviour stays in both, and the escaped quotation mark must survive
    /// rewriting.
    /// </summary>
    [Fact]
    public void The_tibwork_entry_leaves_the_provider_list_and_only_the_last_one_leaves_the_request()
    {
        const string options = """[{"provider":"tibwork"},{"provider":"tibwork_behaviour","extra":"a\"b"},{"provider":"offers"},{"provider":"tibwork"},{"provider":"balance"}]""";

        TibParseJsonConfig.ParseAppParams(AppConfig(options: options));

        Assert.Equal(["tibwork_behaviour", "offers", "balance"], TibParseJsonConfig.provider);
        Assert.Equal("""[{"provider":"tibwork"},{"provider":"tibwork_behaviour","extra":"a\"b"},{"provider":"offers"},{"provider":"balance"}]""",
            TibAppParamsInside.Options.provider);
    }

    /// <summary>
    /// The request text is then the word null, not a null reference. An empty language list is
    /// valid, in contrast to an absent one.
    /// </summary>
    [Fact]
    public void Without_options_the_provider_list_is_empty_and_the_request_text_is_null()
    {
        TibParseJsonConfig.ParseAppParams(AppConfig(options: "absent", languages: "[]"));

        Assert.Empty(TibParseJsonConfig.provider);
        Assert.Equal("null", TibAppParamsInside.Options.provider);
        Assert.Empty(TibAppParamsInside.availableLanguages!);
        Assert.True(TibParseJsonConfig.isInit);
    }

    /// <summary>
    /// A null text stands for the case without an application file. The other rows pair a valid
    /// application file with a broken default; an empty string under tibwork_behaviour is treated
    /// as if the key were absent.
    /// </summary>
    [Theory]
    [InlineData(null, "Отсутствует файл app_config.json")]
    [InlineData("{\"system\":{}}", "В файле default_storage_config.json, отсутствует ключ 'tibwork_behaviour'")]
    [InlineData("{\"tibwork_behaviour\":\"\"}", "В файле default_storage_config.json, отсутствует ключ 'tibwork_behaviour'")]
    [InlineData("not json", "Файл default_storage_config.json не является корректным JSON")]
    public void A_missing_app_file_or_a_broken_default_quits(string? defaultText, string error)
    {
        if (defaultText is null) WritePackageFile(TibParseJsonConfig.DefaultConfigFile, ValidDefaultConfig);
        else
        {
            WritePackageFile(TibParseJsonConfig.AppConfigFile, AppConfig());
            WritePackageFile(TibParseJsonConfig.DefaultConfigFile, defaultText);
        }

        DataAsset.Create<TibParseJsonConfig>("Loader").LoadPlugin();

        // Looks for the message among the errors and does not require it to be the only one.
        Assert.Contains(Prefix + error, LogSink.Errors.Select(e => e.Message));
        Assert.True(Engine.Application.QuitRequested);
        Assert.NotEqual(0, Engine.Application.ExitCode);
    }

    [Fact]
    public void A_missing_default_file_quits()
    {
        // Writing just the application file lets the loader get past its first step, so the
        // failure comes from the default configuration.
        WritePackageFile(TibParseJsonConfig.AppConfigFile, AppConfig());

        DataAsset.Create<TibParseJsonConfig>("Loader").LoadPlugin();

        Assert.Contains(Prefix + "Отсутствует файл default_storage_config.json", LogSink.Errors.Select(e => e.Message));
        Assert.True(TibParseJsonConfig.defaultInfoError);
        Assert.True(Engine.Application.QuitRequested);
    }

    /// <summary>
    /// Neither another asset nor a repeated call on the first may load again: onInit is raised once
    /// and Instance remains the asset loaded first.
    /// </summary>
    [Fact]
    public void A_second_load_does_nothing()
    {
        WriteValidPackageFiles();
        int onInit = 0;
        BasePlugin.onInit += () => onInit++;

        DataAsset.Create<TibParseJsonConfig>("First").LoadPlugin();
        DataAsset.Create<TibParseJsonConfig>("Second").LoadPlugin();
        TibParseJsonConfig.Instance!.LoadPlugin();

        Assert.Equal(1, onInit);
        Assert.Equal("First", TibParseJsonConfig.Instance.Name);
    }

    /// <summary>
    /// The loader takes its debug switch from the configuration stored in the preferences, not from
    /// the package file it is about to read. With nothing stored, debug lines stay off.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    public void Debug_lines_follow_the_stored_configuration_of_the_previous_run(bool? storedFlag, bool expectDebugLines)
    {
        WriteValidPackageFiles();
        // Must be stored before LoadPlugin runs; for null the pattern does not match and the
        // preference is left unset.
        if (storedFlag is bool flag)
            Preferences.SetString("default_storage_config", "{\"tibwork_behaviour\":{\"config\":{\"debug_mode\":{\"TibConfigsParser\":" + (flag ? "true" : "false") + "}}}}");

        DataAsset.Create<TibParseJsonConfig>("Loader").LoadPlugin();

        // The domain and the language come from the valid package files, and the number in
        // brackets is the count of languages.
        Assert.Equal(expectDebugLines, LogSink.Contains(Prefix + "Основной ZORV домен: https://config.example.invalid"));
        Assert.Equal(expectDebugLines, LogSink.Contains(Prefix + "Доступные языки[1]: en"));
    }

    /// <summary>
    /// The failing callback is queued first, so the second one runs only if the exception is caught
    /// for each callback; it still reaches the log at exception level. A callback registered after
    /// parsing runs within the call itself, which gives the order checked below.
    /// </summary>
    [Fact]
    public void IsParseEnd_after_Init_runs_at_once_and_a_queued_failing_callback_does_not_stop_the_others()
    {
        var calls = new List<string>();
        TibParseJsonConfig.IsParseEnd(() => throw new InvalidOperationException("bad callback"));
        TibParseJsonConfig.IsParseEnd(() => calls.Add("queued"));

        TibParseJsonConfig.ParseAppParams(AppConfig());
        TibParseJsonConfig.IsParseEnd(() => calls.Add("at once"));

        Assert.Equal(["queued", "at once"], calls);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("bad callback"));
    }
}
