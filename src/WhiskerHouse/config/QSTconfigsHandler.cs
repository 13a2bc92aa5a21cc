using System.Net;
using System.Text;
using CustomCode;
using Hearth;

/// <summary>
/// The remote configuration client: asks the configuration service once per launch, then applies the reply,
/// the copy stored by an earlier run or the packaged default (see the validation part of this class), and
/// releases everything that waits for a configuration (<see cref="isInitPlugin"/>, <see cref="EndInit"/>).
/// Whatever happens on the way (no network, a time-out, an error status, a reply that is not a JSON object, a
/// fault inside the client) one configuration is applied, exactly once.
/// </summary>
public partial class QSTconfigsHandler : BasePlugin
{
    public const string CONFIG = "config";
    public const string Version = "1.4.3";
    public const string LogPrefix = "[<color=green><b>Quillstone</b></color>]: ";

    /// <summary>Largest reply the client accepts.</summary>
    public const int MaxReplyBytes = 1024 * 1024;

    /// <summary>How long the one request may take.</summary>
    internal static TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    public static QSTconfigsHandler? Instance;
    public static string? mod;
    public static string? UID;
    public static string? group_version;
    public static string key = "default_storage_config";
    public static bool isInit;
    public static bool check_group_version;
    public static bool internet;
    public static bool validate_version_config;
    public static bool validate_config = true;
    public static event Action EndInit = delegate { };
    public static List<string> dataLinkArray = new();
    public static JsonTree? currentJson;
    public static JsonTree? providers;
    public static JsonTree? jsonNode;
    public static JsonTree? appmediaJson;
    public static string? default_storage_config;
    public static string? default_storage_config_load;
    public static string? Config_version_offers;
    public static string? Config_version_balance;
    public static string? Config_version_tibwork_behaviour;

    /// <summary>
    /// Where the client's analytics events go: the analytics plugin attaches itself when it starts. Without it
    /// the events are dropped without a message, as events sent before that plugin has started are.
    /// </summary>
    public static Action<string, IReadOnlyList<KeyValuePair<string, string>>>? AnalyticsEventSink;

    private static readonly ReadyAnnouncement endInitAnnouncement = new();

    public override string GetVersion() => Version;

    public override void LoadPlugin() => GameTask.Run(LoadAsync);

    /// <summary>Runs the callback once a configuration has been applied: at once when it has.</summary>
    public static void isInitPlugin(Action callback)
    {
        if (isInit)
        {
            callback();
            return;
        }
        endInitAnnouncement.Queue(ref EndInit, callback);
    }

    /// <summary>The old entry point; it only says so.</summary>
    public static void QSTConfigs() => Hearth.Log.Error("Метод QSTConfigs устарел, пожалуйста, не используйте его");

    private async Task LoadAsync()
    {
        if (Instance is not null) return;
        Instance = this;
        // Never finish inside the host's plugin loop: the plugins after the client (analytics among them) are
        // loaded before a configuration is applied and its events are sent, even on a path with nothing to await.
        await Task.Yield();
        try
        {
            await InitConfiguration();
        }
        catch (Exception e)
        {
            // A fault anywhere in the request takes the offline path, so a configuration is still applied.
            Hearth.Log.Exception(e);
            if (!isInit) await RunCheckOffline();
        }
        RaiseOnInit();
    }

    private static async Task InitConfiguration()
    {
        QSTStaticData.Fill();
        if (QSTStaticData.UpdateVersionApp()) PlayerPrefsHelper.DeleteKey(key);
        mod = QSTStaticData.GetMod();
        UID = QSTStaticData.GetUniqueID();
        string address = QSTStaticData.main_zorv_domain + QSTStaticData.url_zorv;
        await GetConfigs(address, RequestBody());
    }

    /// <summary>The request: application, device and the requested providers, written with the JSON writer.</summary>
    internal static string RequestBody()
    {
        var app = JsonTree.NewObject();
        app["inner_id"] = JsonTree.FromString(QSTStaticData.inner_id);
        app["tech_version"] = JsonTree.FromNumber(1L);
        app["version_sdk"] = JsonTree.FromString(OrvoResourcesManager.version);
        app["mode"] = JsonTree.FromString(mod ?? "");
        app["version_name"] = JsonTree.FromString(QSTStaticData.version_app);
        var device = JsonTree.NewObject();
        device["device_id"] = JsonTree.FromString(UID ?? "");
        var body = JsonTree.NewObject();
        body["app"] = app;
        body["device"] = device;
        body["request"] = JsonTree.TryParse(QSTStaticData.options_zorv, out var request) ? request : JsonTree.NewNull();
        return body.ToString();
    }

    private static async Task GetConfigs(string address, string body)
    {
        if (!IsAllowedAddress(address))
        {
            Hearth.Log.Error(LogPrefix + "Адрес сервиса конфигураций отклонён (нужен https): " + address);
            internet = false;
        }
        else
        {
            var reply = await Web.PostAsync(address, Encoding.UTF8.GetBytes(body), "application/json", RequestTimeout, MaxReplyBytes);
            if (!reply.Success)
            {
                Hearth.Log.Error(LogPrefix + "Результат запроса: <color=red>" + reply.Error + "</color>");
                internet = false;
            }
            else if (!JsonTree.TryParse(reply.Text, out var tree) || !tree.IsObject)
            {
                // A reply that cannot be walked (an HTML page with a success status, say) is rejected.
                Hearth.Log.Error(LogPrefix + "Результат запроса: <color=red>ответ не является JSON-объектом</color>");
                internet = false;
            }
            else
            {
                Hearth.Log.Info(LogPrefix + "Результат запроса: <color=green>Success</color>");
                default_storage_config_load = reply.Text;
                internet = true;
            }
        }
        await WhenPackagedDefaultParsed();
        if (TibParseJsonConfig.JsonDefaultConfig is null) return;
        CheckingConfigurations();
    }

    private static async Task RunCheckOffline()
    {
        internet = false;
        await WhenPackagedDefaultParsed();
        if (TibParseJsonConfig.JsonDefaultConfig is null || isInit) return;
        CheckingConfigurations();
    }

    // The loader reads the packaged default after it has started the plugins; the offline path needs it.
    // When that file is broken the loader quits the application, and nothing is applied.
    private static Task WhenPackagedDefaultParsed() =>
        TibParseJsonConfig.JsonDefaultConfig is not null
            ? Task.CompletedTask
            : GameTask.Until(static () => TibParseJsonConfig.JsonDefaultConfig is not null || TibParseJsonConfig.defaultInfoError || Hearth.Application.IsQuitting);

    /// <summary>The service must be reached over https; plain http is accepted only on this machine's loopback.</summary>
    internal static bool IsAllowedAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        if (uri.Scheme != Uri.UriSchemeHttp) return false;
        if (uri.IsLoopback) return true;
        return IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }

    /// <summary>Sends "qst.inited" per provider with a version (or "qst.error" when that fails); returns what was sent.</summary>
    internal static List<(string name, List<KeyValuePair<string, string>> parameters)> OnQSTInitedEvent()
    {
        var events = new List<(string, List<KeyValuePair<string, string>>)>();
        try
        {
            foreach (var p in TibParseJsonConfig.provider)
            {
                var section = jsonNode![p];
                if (section.IsNull) continue;
                var version = section["version"];
                if (version.IsNull) continue;
                var parameters = new List<KeyValuePair<string, string>>
                {
                    new("time init", Time.TimeSinceStart.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                    new("version_config", p + ": " + Unquoted(version)),
                };
                AnalyticsEventSink?.Invoke("qst.inited", parameters);
                events.Add(("qst.inited", parameters));
            }
        }
        catch (Exception e)
        {
            var parameters = new List<KeyValuePair<string, string>>
            {
                new("time init", Time.RealtimeSinceStartup.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new("reason error", e.Message),
            };
            events.Add(("qst.error", parameters));
            try { AnalyticsEventSink?.Invoke("qst.error", parameters); }
            catch (Exception inner) { Hearth.Log.Exception(inner); }
        }
        return events;
    }

    /// <summary>A node's JSON text with every double quote removed ("null" when missing).</summary>
    internal static string Unquoted(JsonTree node) => node.ToString().Replace("\"", "", StringComparison.Ordinal);

    internal static void ResetForTests()
    {
        Instance = null;
        mod = null;
        UID = null;
        group_version = null;
        key = "default_storage_config";
        isInit = false;
        check_group_version = false;
        internet = false;
        validate_version_config = false;
        validate_config = true;
        EndInit = delegate { };
        dataLinkArray = new();
        currentJson = null;
        providers = null;
        jsonNode = null;
        appmediaJson = null;
        default_storage_config = null;
        default_storage_config_load = null;
        Config_version_offers = null;
        Config_version_balance = null;
        Config_version_tibwork_behaviour = null;
        AnalyticsEventSink = null;
        endInitAnnouncement.Reset();
        pendingVersions.Clear();
        applied = false;
        storedCopyRead = false;
        storedCopy = null;
        RequestTimeout = TimeSpan.FromSeconds(5);
        QSTStaticData.ResetForTests();
    }
}
