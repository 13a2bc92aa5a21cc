using CustomCode;
using Hearth;
using TibLogging;

/// <summary>
/// The application-configuration loader: reads "app_config.json" and "default_storage_config.json" from the
/// application package, checks the keys the rest of the system cannot do without and publishes what it parsed.
/// A missing file, a missing required key or a file that is not JSON is fatal: the reason is logged and the
/// application quits with <see cref="FatalExitCode"/>.
/// </summary>
public class TibParseJsonConfig : BasePlugin
{
    public const string AppConfigFile = "app_config.json";
    public const string DefaultConfigFile = "default_storage_config.json";
    public const string Version = "1.2.1";

    /// <summary>Exit code of a run that stops on a broken configuration file.</summary>
    public const int FatalExitCode = 1;

    public static bool DebugMode;
    public static bool appInfoError;
    public static bool defaultInfoError;
    public static bool isInit;
    public static string app_config = "";
    public static string default_storage_config = "";
    public static TibLogger tibLogger = TibLogger.GetInstance("[<color=green><b>TibConfigsParser</b></color>]: ");
    public static TibParseJsonConfig? Instance;
    public static event Action Init = delegate { };

    /// <summary>The configuration providers in file order, without "tibwork".</summary>
    public static List<string> provider = new();

    /// <summary>The parsed packaged default document; null until that file has been parsed.</summary>
    public static JsonTree? JsonDefaultConfig;

    public override string GetVersion() => Version;

    /// <summary>Starts the load; with files on disk it completes inside this call.</summary>
    public override void LoadPlugin() => GameTask.Run(LoadAsync);

    /// <summary>Runs the callback once "app_config.json" has been parsed and checked: at once when it has.</summary>
    public static void IsParseEnd(Action callback)
    {
        if (isInit)
        {
            callback();
            return;
        }
        Init += () =>
        {
            try { callback(); }
            catch (Exception e) { Hearth.Log.Exception(e); }
        };
    }

    private async Task LoadAsync()
    {
        if (Instance is not null) return;
        DebugMode = ReadDebugMode();
        Instance = this;

        string? appText = await ReadPackageFile(AppConfigFile);
        if (appText is null)
        {
            FailApp("Отсутствует файл " + AppConfigFile);
            return;
        }
        app_config = appText;
        ParseAppParams(appText);
        if (appInfoError) return;

        string? defaultText = await ReadPackageFile(DefaultConfigFile);
        if (defaultText is null)
        {
            FailDefault("Отсутствует файл " + DefaultConfigFile);
            return;
        }
        default_storage_config = defaultText;
        ParseDefaultParams(defaultText);
        if (defaultInfoError) return;

        RaiseOnInit();
    }

    // The flag comes from the configuration the previous run stored.
    private static bool ReadDebugMode()
    {
        if (!Preferences.HasKey("default_storage_config")) return false;
        if (!JsonTree.TryParse(Preferences.GetString("default_storage_config"), out var stored)) return false;
        return stored["tibwork_behaviour"]["config"]["debug_mode"]["TibConfigsParser"].AsBool;
    }

    /// <summary>
    /// A file of the application package: fetched by web GET when the package path is an address, else read through
    /// the engine's package reader (which refuses rooted paths and paths that climb out of the package).
    /// </summary>
    private static async Task<string?> ReadPackageFile(string fileName)
    {
        var resources = Engine.Require().Resources;
        string folder = resources.AssetsDirectory;
        if (!folder.Contains("://", StringComparison.Ordinal)) return resources.ReadPackageFile(fileName);
        var reply = await Web.GetAsync(folder.TrimEnd('/') + "/" + Uri.EscapeDataString(fileName), TimeSpan.FromSeconds(10));
        return reply.Text;
    }

    /// <summary>Checks "app_config.json" in the order of its keys; the first failure logs, quits and stops.</summary>
    internal static void ParseAppParams(string text)
    {
        appInfoError = false;
        if (!JsonTree.TryParse(text, out var root))
        {
            FailApp("Файл " + AppConfigFile + " не является корректным JSON");
            return;
        }

        var zorv = root["zorv"];
        if (!RequiredText(zorv["main_zorv_domain"], "main_zorv_domain", out TibAppParamsInside.main_zorv_domain)) return;
        DebugLine("Основной ZORV домен: " + TibAppParamsInside.main_zorv_domain);
        if (!RequiredText(zorv["reserve_zorv_domain"], "reserve_zorv_domain", out TibAppParamsInside.reserve_zorv_domain)) return;
        DebugLine("Резервный ZORV домен: " + TibAppParamsInside.reserve_zorv_domain);

        ReadProviders(zorv["options"]);

        var build = root["build_params"];
        if (!RequiredText(build["build_type"], "build_type", out TibAppParamsInside.build_type)) return;
        DebugLine("Тип сборки: " + TibAppParamsInside.build_type);
        if (!RequiredText(build["inner_id"], "inner_id", out TibAppParamsInside.inner_id)) return;
        DebugLine("Внутренний ID: " + TibAppParamsInside.inner_id);

        if (!root.IsObject) { FailApp("Нет файла " + AppConfigFile); return; }
        if (!build.IsObject) { FailApp("В файле app_config.json, отсутствует ключ build_params"); return; }
        var languages = build["available_languages"];
        if (!languages.IsArray) { FailApp("В файле app_config.json, отсутствует ключ available_languages"); return; }

        var list = new string[languages.Count];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = languages[i].Value;
            DebugLine("Доступные языки[" + i + "]: " + list[i]);
        }
        TibAppParamsInside.availableLanguages = list;

        if (appInfoError || defaultInfoError)
        {
            TibAppParamsInside._loaded = false;
            return;
        }
        TibAppParamsInside._loaded = true;
        isInit = true;
        foreach (var handler in Init.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Hearth.Log.Exception(e); }
        }
    }

    private static void ReadProviders(JsonTree options)
    {
        provider.Clear();
        if (!options.IsArray)
        {
            if (!options.IsNull) tibLogger.LogWarning("В файле app_config.json, ключ options не является массивом");
            TibAppParamsInside.Options.provider = "null";
            DebugLine("Провайдеры: null");
            return;
        }
        int tibworkIndex = -1;
        for (int i = 0; i < options.Count; i++)
        {
            var name = options[i]["provider"];
            if (name.IsNull) continue;
            if (name.Value == "tibwork") tibworkIndex = i;
            else provider.Add(name.Value);
        }
        if (tibworkIndex >= 0) options.RemoveAt(tibworkIndex);
        TibAppParamsInside.Options.provider = options.ToString();
        DebugLine("Провайдеры: " + TibAppParamsInside.Options.provider);
    }

    private static bool RequiredText(JsonTree node, string key, out string value)
    {
        value = "";
        if (node.IsNull)
        {
            FailApp("В файле app_config.json, отсутствует ключ " + key);
            return false;
        }
        if (node.IsString && node.Value.Length == 0)
        {
            FailApp("В файле app_config.json, ключ " + key + " пустой");
            return false;
        }
        value = node.Value;
        return true;
    }

    /// <summary>Checks the packaged default document: it must be JSON with a usable "tibwork_behaviour".</summary>
    internal static void ParseDefaultParams(string text)
    {
        defaultInfoError = false;
        if (!JsonTree.TryParse(text, out var tree))
        {
            FailDefault("Файл " + DefaultConfigFile + " не является корректным JSON");
            return;
        }
        JsonDefaultConfig = tree;
        var behaviour = tree["tibwork_behaviour"];
        if (behaviour.IsNull || (behaviour.IsString && behaviour.Value.Length == 0))
            FailDefault("В файле default_storage_config.json, отсутствует ключ 'tibwork_behaviour'");
    }

    private static void DebugLine(string line)
    {
        if (DebugMode) tibLogger.Log(line);
    }

    private static void FailApp(string message)
    {
        tibLogger.LogError(message);
        appInfoError = true;
        Hearth.Application.Quit(FatalExitCode);
    }

    private static void FailDefault(string message)
    {
        tibLogger.LogError(message);
        defaultInfoError = true;
        Hearth.Application.Quit(FatalExitCode);
    }

    internal static void ResetForTests()
    {
        DebugMode = false;
        appInfoError = false;
        defaultInfoError = false;
        isInit = false;
        app_config = "";
        default_storage_config = "";
        Instance = null;
        Init = delegate { };
        provider = new();
        JsonDefaultConfig = null;
    }
}
