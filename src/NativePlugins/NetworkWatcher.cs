using System.Net.NetworkInformation;
using Hearth;

namespace NativePlugins;

/// <summary>
/// Follows the machine's network reachability for the reachability stand-in: it reads the state when
/// asked and again whenever the operating system reports an address or availability change, and raises
/// <see cref="Changed"/> (on the thread that noticed) when the state differs from the last one read.
/// </summary>
public sealed class NetworkWatcher : IDisposable
{
    private readonly Func<NetworkReachability> read;
    private readonly object gate = new();
    private NetworkReachability last;
    private bool known;
    private bool listening;

    /// <param name="read">Reads the reachability; the engine's reading of the machine's interfaces in the game.</param>
    public NetworkWatcher(Func<NetworkReachability> read) => this.read = read ?? throw new ArgumentNullException(nameof(read));

    public event Action<NetworkReachability>? Changed;

    /// <summary>The state read last (read now if never read).</summary>
    public NetworkReachability Current
    {
        get
        {
            lock (gate)
            {
                if (!known) { last = SafeRead(); known = true; }
                return last;
            }
        }
    }

    /// <summary>Hears the operating system's network change notices from now on.</summary>
    public void ListenToSystem()
    {
        if (listening) return;
        try
        {
            NetworkChange.NetworkAddressChanged += OnSystemChange;
            NetworkChange.NetworkAvailabilityChanged += OnSystemAvailability;
            listening = true;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            Log.Warning($"Network changes are not reported on this machine ({e.Message}); the state is read on each check.");
        }
    }

    /// <summary>Reads the state again; raises <see cref="Changed"/> when it differs from the last one.</summary>
    public NetworkReachability Refresh()
    {
        var now = SafeRead();
        bool changed;
        lock (gate)
        {
            changed = known && now != last;
            last = now;
            known = true;
        }
        if (changed)
        {
            try { Changed?.Invoke(now); }
            catch (Exception e) { Log.Exception(e, nameof(NetworkWatcher)); }
        }
        return now;
    }

    public void Dispose()
    {
        if (!listening) return;
        NetworkChange.NetworkAddressChanged -= OnSystemChange;
        NetworkChange.NetworkAvailabilityChanged -= OnSystemAvailability;
        listening = false;
    }

    private void OnSystemChange(object? sender, EventArgs e) => Refresh();
    private void OnSystemAvailability(object? sender, NetworkAvailabilityEventArgs e) => Refresh();

    private NetworkReachability SafeRead()
    {
        try { return read(); }
        catch (Exception e)
        {
            Log.Error($"The network state could not be read ({e.GetType().Name}: {e.Message}); it counts as unreachable.");
            return NetworkReachability.NotReachable;
        }
    }
}
