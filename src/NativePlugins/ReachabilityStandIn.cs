using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the reachability plugin (com.orvo.vantoriternetcheck.VantorInternetCheck).
/// It answers an access check from the machine's network interfaces ("connectionSucceeded" when one
/// is up, "connectionNotEstablished" otherwise), checks a given address with a real HTTP request,
/// repeats that on request, and reports "connectionStateChanged" whenever the operating system
/// reports that the network changed.
/// </summary>
public sealed class ReachabilityStandIn : StandInPlugin, IDisposable
{
    public const string JavaClassName = "com.orvo.vantoriternetcheck.VantorInternetCheck";
    public const string NoInterfaceUp = "No network interface is up.";

    /// <summary>Shortest repeat interval of the periodic check, in milliseconds.</summary>
    public const int MinimumIntervalMs = 1000;

    private readonly NetworkWatcher network;
    private readonly double requestTimeoutSeconds;
    private readonly object timerGate = new();
    private Timer? periodic;

    public ReachabilityStandIn(NetworkWatcher network, bool debug = false, double requestTimeoutSeconds = 10)
        : base(JavaClassName, "VantorInternetCheck", debug)
    {
        this.network = network ?? throw new ArgumentNullException(nameof(network));
        this.requestTimeoutSeconds = requestTimeoutSeconds;
        network.Changed += OnNetworkChanged;

        AcceptDelegate();
        Method("checkInternetAccess", CheckInterfaces);
        Method<string>("checkInternetAccess", CheckAddress);
        Method<string, int>("startInternetChecking", StartChecking);
        Method("stopInternetChecking", StopChecking);
    }

    /// <summary>Whether a periodic check is running.</summary>
    public bool IsCheckingPeriodically
    {
        get { lock (timerGate) return periodic is not null; }
    }

    private void CheckInterfaces()
    {
        network.Refresh();
        if (network.Current != NetworkReachability.NotReachable) Send("connectionSucceeded", "");
        else Send("connectionNotEstablished", NoInterfaceUp);
    }

    /// <summary>Fetches the address in the background and answers when it is done.</summary>
    private void CheckAddress(string url)
    {
        if (url is null) throw new ArgumentNullException(nameof(url), "checkInternetAccess needs an address.");
        network.Refresh();
        if (network.Current == NetworkReachability.NotReachable)
        {
            Send("connectionNotEstablished", NoInterfaceUp);
            return;
        }
        Web.GetAsync(url, TimeSpan.FromSeconds(requestTimeoutSeconds)).ContinueWith(done =>
        {
            if (done.IsFaulted) Send("connectionNotEstablished", done.Exception?.GetBaseException().Message ?? "request failed");
            else if (done.Result.Success) Send("connectionSucceeded", "");
            else Send("connectionNotEstablished", done.Result.Error);
        }, TaskScheduler.Default);
    }

    private void StartChecking(string url, int intervalMs)
    {
        if (url is null) throw new ArgumentNullException(nameof(url), "startInternetChecking needs an address.");
        int period = Math.Max(MinimumIntervalMs, intervalMs);
        lock (timerGate)
        {
            periodic?.Dispose();
            periodic = new Timer(_ => CheckOnTimer(url), null, 0, period);
        }
    }

    // A timer thread must never let an exception out: it would end the process.
    private void CheckOnTimer(string url)
    {
        try { CheckAddress(url); }
        catch (Exception e) { Log.Exception(e, ShortName); }
    }

    private void StopChecking()
    {
        lock (timerGate)
        {
            periodic?.Dispose();
            periodic = null;
        }
    }

    private void OnNetworkChanged(NetworkReachability now) =>
        Send("connectionStateChanged", now == NetworkReachability.NotReachable ? "disconnected" : "connected");

    public void Dispose()
    {
        network.Changed -= OnNetworkChanged;
        StopChecking();
    }
}
