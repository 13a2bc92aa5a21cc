using Hearth;

namespace NativePlugins;

/// <summary>Registers the desktop stand-ins under the Java class names of the maker's plugins.</summary>
public static class StandInRegistry
{
    /// <summary>Registers every stand-in for the engine's run; <paramref name="debug"/> logs each call they are asked.</summary>
    public static void RegisterAll(Engine engine, bool debug, ConsentSettings? consent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        JavaRuntime.Register(new ConsentStandIn(consent ?? new ConsentSettings(), () => engine.Application.DataDirectory, debug));
        var network = new NetworkWatcher(() => engine.Application.InternetReachability);
        network.ListenToSystem();
        JavaRuntime.Register(new ReachabilityStandIn(network, debug));
        var analytics = new AnalyticsStandIn(() => engine.Application.DataDirectory, debug);
        JavaRuntime.Register(analytics);
        // The ad plugin hears what the game reports to analytics, as the real one does.
        JavaRuntime.Register(new AdStandIn(analytics, debug));
        JavaRuntime.Register(new PurchaseStandIn(() => engine.Application.DataDirectory, debug));
        JavaRuntime.Register(new ReviewsStandIn(() => engine.Application.DataDirectory, debug));
        var push = new PushStandIn(() => engine.Application.DataDirectory, debug);
        PushMessaging.Current = push;
        JavaRuntime.Register(new ChimebellStandIn(push, debug));
        if (debug) Log.Info("Native plugin stand-ins registered: VantorGDPR, VantorInternetCheck, VantorAnalytic, VantorTibManager, VantorTibPurchase, VantorReviewsManager, VantorChimebell; the push service.");
    }
}
