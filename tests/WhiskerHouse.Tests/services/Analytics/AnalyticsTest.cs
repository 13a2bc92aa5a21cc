using AnalyticsManager;
using Hearth;
using NativePlugins;

namespace WhiskerHouse.Tests.Services.Analytics;

/// <summary>A running engine with the analytics stand-in registered; every call it receives is kept in order.</summary>
public abstract class AnalyticsTest : EngineTest
{
    protected AnalyticsTest()
    {
        StandIn = new AnalyticsStandIn(() => DataDirectory, utcNow: () => new DateTime(2026, 12, 27, 19, 0, 0, DateTimeKind.Utc));
        StandIn.Called += Calls.Add;
        JavaRuntime.Register(StandIn);
    }

    protected AnalyticsStandIn StandIn { get; }

    protected List<AnalyticsCall> Calls { get; } = new();

    /// <summary>The names of the events the plugin received, in order.</summary>
    protected List<string> Sent => Calls.Select(c => c.Name).ToList();

    protected static EventManager StartPlugin()
    {
        var plugin = DataAsset.Create<EventManager>("EventManager");
        plugin.LoadPlugin();
        return plugin;
    }

    protected static OrderedDictionary<string, string> Map(params string[] keysAndValues)
    {
        var map = new OrderedDictionary<string, string>();
        for (int i = 0; i < keysAndValues.Length; i += 2) map.Add(keysAndValues[i], keysAndValues[i + 1]);
        return map;
    }

    protected static string DataText(AnalyticsCall call) => string.Join(", ", call.Data.Select(e => e.Key + "=" + e.Value));

    /// <summary>Runs frames of the manual clock until the given real seconds have passed.</summary>
    protected void RunReal(double seconds) => Host.RunFor(seconds);
}
