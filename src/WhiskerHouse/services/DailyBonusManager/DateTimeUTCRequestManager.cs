using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Hearth;
using RoroZiz.Store;

namespace VantorDev.DailyBonusManager;

/// <summary>
/// Asks the world-clock service for the current UTC time, so the daily bonus does not follow the device clock.
/// One instance lives for the run; it asks when it starts and again every minute of real time until an answer
/// arrives, then remembers the time with the real time it arrived at and announces it. The address is a setting
/// ("WorldClock_config": {"url": ...}) that must be https (plain http only on the loopback address).
/// </summary>
public class DateTimeUTCRequestManager : Behaviour, IDateTimeUTCRequestManager
{
    public const string SettingsResource = "WorldClock_config";
    public const string TimePath = "/api/json/est/now";
    public const float TimeoutSeconds = 10f;
    public const float RetrySeconds = 60f;
    public const int MaxLoggedBody = 400;

    public static DateTimeUTCRequestManager? instance;

    private static Action<DateTime>? sendDate;

    // A date-time text that says its offset from UTC.
    private static readonly Regex WithOffset = new(@"(Z|[+-]\d{2}(:?\d{2})?)\s*$", RegexOptions.CultureInvariant);

    public static bool IsLoadedConfig { get; set; }

    public static float ConfigLoadTimeSinceStartup { get; set; }

    public static event Action<DateTime> onSendDate { add => sendDate += value; remove => sendDate -= value; }

    public string url = "";
    public DateTime currentDateTime = DateTime.UtcNow;
    public ServerTime? serverTime;

    private readonly WaitRealSeconds retryWait = new(RetrySeconds);

    public string URL => url;

    /// <summary>The received UTC time; reading it without a live manager is an error.</summary>
    public static DateTime CurrentDateTime
    {
        get
        {
            if (instance != null) return instance.currentDateTime;
            Log.Error("ОБъект DateTimeUTCRequestManager не создан");
            throw new InvalidOperationException("No DateTimeUTCRequestManager exists.");
        }
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        if (url.Length == 0) url = ReadUrl();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (instance == this) Request();
    }

    public void Request()
    {
        if (!IsUsableAddress(url))
        {
            Log.Error($"World clock: the address '{url}' is not https (or http on the loopback address); the time is not asked for.");
            return;
        }
        StartRoutine(RequestUntilAnswered());
    }

    private IEnumerator RequestUntilAnswered()
    {
        while (!IsLoadedConfig)
        {
            yield return null;
            var request = Web.GetAsync(url, TimeSpan.FromSeconds(TimeoutSeconds));
            while (!request.IsCompleted) yield return null;
            GetServerTime(BodyOf(request));
            if (IsLoadedConfig) yield break;
            yield return retryWait;
        }
    }

    // The body of a successful reply; null (with its line) for a transport error or a status that is not 2xx.
    private string? BodyOf(Task<WebResult> request)
    {
        if (!request.IsCompletedSuccessfully)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Webrequest] error on url={0}; error={1}", url, request.Exception?.GetBaseException().Message));
            return null;
        }
        var result = request.Result;
        if (!result.Success || result.StatusCode is < 200 or > 299)
        {
            // Any status but 2xx fails, not only 400 and 502. An offline device is expected: a warning, and the next try.
            Log.Warning(result.StatusCode == 0
                ? string.Format(CultureInfo.InvariantCulture, "[Webrequest] error on url={0}; error={1}", url, result.Error)
                : string.Format(CultureInfo.InvariantCulture, "[Webrequest] error {0}", result.Error));
            return null;
        }
        if (result.Text.Length == 0)
        {
            Log.Error("World clock: the reply is empty; the clock stays unset.");
            return null;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Webrequest] successful={0}", Short(result.Text)));
        return result.Text;
    }

    /// <summary>Applies a reply: the time in it, in UTC. A reply that is not the record or holds no usable time changes nothing.</summary>
    public void GetServerTime(string? response)
    {
        if (string.IsNullOrEmpty(response)) return;
        try
        {
            var reply = ServerTime.Parse(response);
            string text = reply.currentDateTime.Trim();
            if (!WithOffset.IsMatch(text)) throw new FormatException($"the time '{text}' does not say its offset from UTC");
            if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
                throw new FormatException($"the time '{text}' is not a date and time");
            serverTime = reply;
            currentDateTime = time.UtcDateTime;
        }
        catch (FormatException e)
        {
            Log.Error($"World clock: the reply is not usable ({e.Message}); the clock stays unset.");
            StoreLog.LogException(e);
            return;
        }
        IsLoadedConfig = true;
        ConfigLoadTimeSinceStartup = Time.RealtimeSinceStartup;
        Log.Info($"World clock: the time is {currentDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        sendDate?.Invoke(currentDateTime);
    }

    /// <summary>tempURL with "key=value" added to its query.</summary>
    public static string SetRequestParametres(string tempURL, string key, string value) =>
        tempURL + (tempURL.Contains('?') ? "&" : "?") + key + "=" + value;

    /// <summary>https anywhere; plain http only to this machine.</summary>
    public static bool IsUsableAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static string Short(string text) => text.Length <= MaxLoggedBody ? text : text[..MaxLoggedBody] + "…";

    private static string ReadUrl()
    {
        var asset = Resources.LoadText(SettingsResource);
        if (asset is null || !JsonTree.TryParse(asset.Text, out var tree) || !tree["url"].IsString)
        {
            Log.Error($"World clock: the settings '{SettingsResource}' hold no text \"url\"; the time is not asked for.");
            return "";
        }
        return tree["url"].Value;
    }

    internal static void ResetForTests()
    {
        instance = null;
        IsLoadedConfig = false;
        ConfigLoadTimeSinceStartup = 0;
        sendDate = null;
    }
}
