using System.Collections;
using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// Answers at once whether the device is online, from the engine's network reachability, and offers a
/// web check of the connection-check page. One instance lives for the whole run.
/// </summary>
public class InternetChecker : GenericSingletonClass<InternetChecker>
{
    /// <summary>Text resource holding the host of the connection-check page.</summary>
    public const string SettingsResource = "InternetChecker_config";
    public const string CheckPath = "/admin/files/check_connection.html";
    public const int DefaultMaxLoadTime = 10;

    /// <summary>The page the web check fetches; made from the settings' host when the checker is created.</summary>
    public string url = "";

    /// <summary>Time-out of the web check, in seconds.</summary>
    public int maxLoadTime = DefaultMaxLoadTime;

    public Action? OnSuccess = delegate { };
    public Action? OnFail = delegate { };

    private Routine? checkRoutine;
    private CancellationTokenSource? checkCancel;

    /// <summary>Reachable through carrier data or a local network; sends nothing.</summary>
    public static bool IsInternetEnabled =>
        Application.InternetReachability is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Runs exactly one of the two callbacks, before it returns, from the device's reachability.</summary>
    public static void Check(Action? Success, Action? Fail) => Instance.InternetRequest(Success, Fail);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsTheInstance) return;
        if (string.IsNullOrEmpty(url) && ReadHost() is { Length: > 0 } host) url = CheckPageUrl(host);
    }

    public void InternetRequest(Action? Success, Action? Fail)
    {
        OnSuccess = Success;
        OnFail = Fail;
        if (IsInternetEnabled) InternetAvailable();
        else InternetIsNotAvailable();
    }

    public void InternetAvailable()
    {
        var success = OnSuccess;
        OnSuccess = null;
        success?.Invoke();
    }

    public void InternetIsNotAvailable()
    {
        var fail = OnFail;
        OnFail = null;
        fail?.Invoke();
    }

    /// <summary>Starts the web check with the callbacks the last request left stored; a running check is stopped first.</summary>
    public void CheckInternetConnection()
    {
        StopWebCheck();
        checkCancel = new CancellationTokenSource();
        checkRoutine = StartRoutine(WebCheck(checkCancel));
    }

    private IEnumerator WebCheck(CancellationTokenSource cancel)
    {
        int seconds = maxLoadTime;
        if (seconds <= 0)
        {
            Log.Warning($"InternetChecker: time-out {seconds} s is not usable; the web check waits {DefaultMaxLoadTime} s at most.");
            seconds = DefaultMaxLoadTime;
        }
        var request = Web.GetAsync(url, TimeSpan.FromSeconds(seconds), cancel: cancel.Token);
        // The check answers by its own time-out on the game's clock at the latest, whatever the request does.
        double deadline = SceneObject.Engine.Time.RealtimeSinceStartup + seconds;
        while (!request.IsCompleted && SceneObject.Engine.Time.RealtimeSinceStartup < deadline) yield return null;
        if (cancel.IsCancellationRequested) yield break;
        bool online = request.IsCompletedSuccessfully && IsCheckPage(request.Result);
        cancel.Cancel();
        FinishWebCheck();
        if (online) InternetAvailable();
        else InternetIsNotAvailable();
    }

    // Any reply but a success with a body counts as no connection, not only 400 and 502.
    private static bool IsCheckPage(WebResult result) =>
        result.Success && result.StatusCode is >= 200 and <= 299 && !string.IsNullOrEmpty(result.Text);

    protected override void OnDisable()
    {
        StopWebCheck();
        base.OnDisable();
    }

    private void StopWebCheck()
    {
        if (checkRoutine is not null) StopRoutine(checkRoutine);
        checkCancel?.Cancel();
        FinishWebCheck();
    }

    private void FinishWebCheck()
    {
        checkRoutine = null;
        checkCancel?.Dispose();
        checkCancel = null;
    }

    /// <summary>The HTTPS address of the check page on the host; a host that is not a plain host name is refused.</summary>
    public static string CheckPageUrl(string host)
    {
        if (Uri.CheckHostName(host) == UriHostNameType.Unknown)
        {
            Log.Error($"InternetChecker: '{host}' is not a host name; the web check has no page to fetch.");
            return "";
        }
        return new UriBuilder(Uri.UriSchemeHttps, host) { Path = CheckPath }.Uri.AbsoluteUri;
    }

    private static string ReadHost()
    {
        var asset = Resources.LoadText(SettingsResource);
        if (asset is null || !JsonTree.TryParse(asset.Text, out var tree) || !tree["checkHost"].IsString)
        {
            Log.Error($"InternetChecker: the settings '{SettingsResource}' hold no text \"checkHost\"; the web check has no page to fetch.");
            return "";
        }
        return tree["checkHost"].Value;
    }
}
