using Hearth;
using VantorDev.AnalyticsBridge;
using VantorDev.AnalyticsBridge.Core;

namespace WhiskerHouse.Tests.Services.Analytics;

public sealed class AnaliticsBridgeTests : AnalyticsTest
{
    public AnaliticsBridgeTests()
    {
        StartPlugin();
        AnaliticsBridge.analyticsLogger = new OrvoCodeAnalytics();
    }

    /// <summary>
    /// In the first row A passes at 0, is dropped at 0.6, and passes at 1.2 because the second is
    /// counted from 0. Counted from the dropped A, only 0.6 s would have gone by and the list would
    /// hold one A.
    /// </summary>
    public static TheoryData<string, string[], string[]> Repeats => new()
    {
        // "name@seconds" in the order sent; what passes
        { "a repeat within the second is dropped, and does not restart it", ["A@0", "A@0.6", "A@1.2"], ["A", "A"] },
        { "another name in between lets it through", ["A@0", "B@0.3", "A@0.6"], ["A", "B", "A"] },
        { "the data does not count: one name is one event", ["Show_Screen@0", "Show_Screen@0.5"], ["Show_Screen"] },
        { "an empty name at the start of the run waits for the first second", ["@0.5", "@1.1"], [""] },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void The_repeat_filter_looks_at_the_name_and_the_real_time_of_the_last_event_that_passed(string _, string[] sends, string[] passed)
    {
        // Start the run's events at a second past the start, as a bridge object would (the empty name aside).
        double origin = sends[0].StartsWith('@') ? 0 : 2;
        var sink = new RecordingSink();
        AnaliticsBridge.analyticsLogger = sink;
        foreach (var send in sends)
        {
            // The invariant culture reads "0.6" alike on a machine with decimal commas. The loop
            // below then steps the clock to origin + 0.6; its 1e-6 margin keeps rounding in the
            // summed steps from adding one more.
            var (name, at) = (send.Split('@')[0], double.Parse(send.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture));
            while (Engine.Time.RealtimeSinceStartup < origin + at - 1e-6) Host.StepSeconds(0.05);
            // The data differs between sends ("screen0", "screen0.5"), so a drop can come from the
            // name alone.
            if (name == "Show_Screen") AnaliticsBridge.LogEventWithData(name, Map("Screen_Name", "screen" + at));
            else AnaliticsBridge.LogEvent(name);
        }
        Assert.Equal(passed, sink.Names);
    }

    [Fact]
    public void Real_time_counts_while_the_game_is_paused()
    {
        AnaliticsBridge.LogEvent("A");
        // Game time now stands still, so a filter that measured it would see no time pass and
        // still refuse the second A.
        Time.TimeScale = 0;
        RunReal(1.1);
        Assert.True(AnaliticsBridge.IsPossibleSendEvent("A"));
    }

    [Fact]
    public void The_first_bridge_object_opens_the_session_through_the_plugin_and_later_ones_do_nothing()
    {
        // Starting from the other logger type proves that the component itself installs
        // OrvoCodeAnalytics.
        AnaliticsBridge.analyticsLogger = new VantorAnalytics();
        new SceneObject("Analytics").AddComponent<AnaliticsBridge>();
        Assert.IsType<OrvoCodeAnalytics>(AnaliticsBridge.analyticsLogger);
        var firstSink = AnaliticsBridge.analyticsLogger;
        RunReal(2);
        var second = new SceneObject("Analytics again").AddComponent<AnaliticsBridge>();

        Assert.Equal(["InitBalance", "StartSession"], Sent);
        Assert.Same(firstSink, AnaliticsBridge.analyticsLogger);
        // The later object is also left in its own scene instead of being moved to the persistent
        // one.
        Assert.True(second.SceneObject.Scene != Engine.Scenes.PersistentScene);
    }

    [Fact]
    public void In_the_editor_the_events_stay_in_the_log()
    {
        Engine.Application.IsEditor = true;
        AnaliticsBridge.analyticsLogger = new VantorAnalytics();
        new SceneObject("Analytics").AddComponent<AnaliticsBridge>();
        RunReal(2);
        AnaliticsBridge.LogEventWithData("IAP.buy", Map("ID", "x", "source", "menu"));

        // The plugin is running here, so an empty list means the editor logger kept the events
        // from it.
        Assert.Empty(Calls);
        Assert.Contains("[<color=green>Editor Analytics</color>]:InitBalance", LogSink.Messages);
        Assert.Contains("[<color=green>Editor Analytics</color>]:eventName : IAP.buy;\ndata : ID - x\nsource - menu\n;", LogSink.Messages);
    }

    [Fact]
    public void Quitting_closes_the_session_once_whatever_the_number_of_bridge_objects()
    {
        new SceneObject("Analytics").AddComponent<AnaliticsBridge>();
        new SceneObject("Another").AddComponent<AnaliticsBridge>();
        RunReal(2);
        Engine.Shutdown();
        Assert.Equal(["InitBalance", "StartSession", "EndSession"], Sent);
    }

    /// <summary>
    /// Drops the data and keeps the names in order, which is what the filter's expected lists
    /// compare.
    /// </summary>
    private sealed class RecordingSink : IAnalyticsLogger
    {
        public List<string> Names { get; } = new();
        public void LogEvent(string eventName) => Names.Add(eventName);
        public void LogEventWithData(string eventName, OrderedDictionary<string, string> data) => Names.Add(eventName);
    }
}
