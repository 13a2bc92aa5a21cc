using AnalyticsManager;
using Hearth;

namespace WhiskerHouse.Tests.Services.Analytics;

public sealed class EventManagerTests : AnalyticsTest
{
    /// <summary>
    /// Asserts compare whole messages, so this must match the logged markup exactly.
    /// </summary>
    private const string Prefix = "[<color=green><b>AnalyticsManager</b></color>]: ";

    private readonly List<string> raised = new();

    /// <summary>
    /// Subscribed before any plugin exists, which lets a test see events logged ahead of the start.
    /// </summary>
    public EventManagerTests() => EventManager.EventAnalytics += raised.Add;

    /// <summary>
    /// "a_tech_and_sys" breaks both rules and gets the sys message, so that rule is tested first.
    /// The rules look anywhere in the name, as "room_sys_entered" shows.
    /// </summary>
    public static TheoryData<string, bool, string?> NameRules => new()
    {
        // name, sent, message (always written, or only in debug mode for the empty name)
        { "level.exit", true, null },
        { "", false, EventManager.EmptyNameMessage },
        { "room_sys_entered", false, EventManager.SysNameMessage },
        { "ping_tech", false, EventManager.TechNameMessage },
        { "a_tech_and_sys", false, EventManager.SysNameMessage },
        { "_System", true, null }, // the test is case-sensitive: "_Sys" is not "_sys"
        { "   ", true, null }, // blanks are a name
    };

    [Theory]
    [MemberData(nameof(NameRules))]
    public void Event_names_are_checked_before_anything_is_sent(string name, bool sent, string? message)
    {
        var plugin = StartPlugin();
        // Without debug mode the empty name is refused silently, and its row would find no
        // message.
        EventManager.DebugMode = true;
        int instanceEvents = 0;
        plugin.LogEventEvent += () => instanceEvents++;

        EventManager.LogEvent(name);
        EventManager.LogEventWithData(name, Map("k", "v"));

        // The name appears twice because both LogEvent and LogEventWithData are called; a refused
        // name must be missing at all three points.
        Assert.Equal(sent ? new[] { name, name } : [], Sent);
        Assert.Equal(sent ? new[] { name, name } : [], raised);
        Assert.Equal(sent ? 2 : 0, instanceEvents);
        // Two messages, one from each call, so both methods apply the same rules.
        if (message is not null) Assert.Equal(2, LogSink.Messages.Count(m => m == Prefix + message));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("x_sys", true)]
    [InlineData("x_tech", true)]
    public void Only_the_empty_name_message_waits_for_debug_mode(string name, bool written)
    {
        StartPlugin();
        EventManager.LogEvent(name);
        // Matches the opening markup of a refusal and not its text, so one check serves all three
        // names.
        Assert.Equal(written, LogSink.Messages.Any(m => m.StartsWith(Prefix + "<color=red>", StringComparison.Ordinal)));
    }

    [Fact]
    public void Before_the_plugin_starts_nothing_reaches_it_and_nothing_is_kept_for_later()
    {
        // Created but not loaded: the instance exists, yet calls do not go through it.
        var plugin = DataAsset.Create<EventManager>("EventManager");
        int instanceEvents = 0;
        plugin.LogEventEvent += () => instanceEvents++;

        EventManager.LogEvent("early");
        Assert.Equal(["early"], raised);
        plugin.LoadPlugin();
        EventManager.LogEvent("late");

        Assert.Equal(["late"], Sent);
        // The one event is from "late"; "early" raised the static event but not this one, and
        // loading did not replay it.
        Assert.Equal(1, instanceEvents);
    }

    [Fact]
    public void A_second_start_does_nothing()
    {
        var first = StartPlugin();
        var second = StartPlugin();
        Assert.Same(first, EventManager.Instance);
        // The second asset was loaded too, but Instance stays with the first.
        Assert.NotSame(second, EventManager.Instance);
    }

    [Fact]
    public void Data_keeps_every_key_in_its_order()
    {
        StartPlugin();
        var data = new OrderedDictionary<string, string>();
        // Added from k20 down to k1, so a map that sorted its keys would fail the comparison.
        for (int i = 20; i >= 1; i--) data.Add("k" + i, "v" + i);

        EventManager.LogEventWithData("many", data);

        Assert.Equal(data.Keys, Calls.Single().Data.Select(e => e.Key));
    }

    [Theory]
    [InlineData(11, new[] { "k1", "k2", "k3" })]
    [InlineData(8, new string[0])]
    public void Custom_data_keeps_the_last_eight_keys_and_trims_the_callers_map(int count, string[] dropped)
    {
        StartPlugin();
        var data = new OrderedDictionary<string, string>();
        for (int i = 1; i <= count; i++) data.Add("k" + i, "v");

        EventManager.SetCustomData(data);

        // The first kept number is count - 7: with 11 keys k4 to k11 stay and k1 to k3 go, with 8
        // it is 1 and nothing goes.
        var kept = Enumerable.Range(count - 7, 8).Select(i => "k" + i).ToArray();
        // The caller's own map is trimmed, so code that reuses it after the call no longer finds
        // the dropped keys.
        Assert.Equal(kept, data.Keys);
        Assert.Equal(kept, Calls.Single().Data.Select(e => e.Key));
        // One warning for each dropped key, oldest first.
        Assert.Equal(dropped.Select(k => Prefix + "Был удален эвент: " + k),
            LogSink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void Empty_custom_data_is_not_sent()
    {
        StartPlugin();
        EventManager.SetCustomData(new OrderedDictionary<string, string>());
        // Null is treated like an empty map: no call and no exception.
        EventManager.SetCustomData(null);
        Assert.Empty(Calls);
    }

    [Fact]
    public void Revenue_needs_a_product_and_a_type_and_the_receipt_never_shows()
    {
        var plugin = StartPlugin();
        EventManager.DebugMode = true;
        // Both debug switches are on, so the receipt check below covers the debug lines of both
        // layers.
        NativeBridge.SetDebugMode(true);
        int revenueEvents = 0;
        plugin.RevenueLogWithDataEvent += () => revenueEvents++;
        const string receipt = "GPA.3345-secret-purchase-token";

        // The empty type stops this call before the plugin and before the instance event, which is
        // why one call and one event are expected below.
        EventManager.LogRevenueWithData("coins_100", 0.99f, 1, "", receipt, Map("source", "shop"));
        EventManager.LogRevenueWithData("coins_100", 0.99f, 1, "inapp", receipt, Map("source", "shop"));

        Assert.Contains(Prefix + "ERROR! Empty 'type' at Log Revenue With Data", LogSink.Messages);
        var call = Calls.Single();
        Assert.Equal("logRevenueWithData", call.Method);
        // The receipt is represented by its length, 30 characters, and the caller's own data
        // follows the fixed fields.
        Assert.Equal("price=0.99, quantity=1, type=inapp, receipt length=30, source=shop", DataText(call));
        Assert.Equal(1, revenueEvents);
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("secret", StringComparison.Ordinal));
        Assert.DoesNotContain("secret", File.ReadAllText(StandIn.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Debug_lines_show_each_call_and_its_data_as_json()
    {
        StartPlugin();
        // This switch alone produces the lines below; EventManager.DebugMode is not set here.
        NativeBridge.SetDebugMode(true);

        EventManager.LogEventWithData("IAP.buy", Map("ID", "coins \"big\"", "source", "меню"));
        EventManager.AddUserProperty("level", 3);

        Assert.Contains(Prefix + "Call Android. Log Event With Data. Event name: IAP.buy, Event data: {\"ID\":\"coins \\\"big\\\"\",\"source\":\"меню\"}", LogSink.Messages);
        Assert.Contains(Prefix + "Call Android. Add User Property. \n- Property: level, \n- Amount: 3", LogSink.Messages);
    }

    [Fact]
    public void Without_the_plugin_class_the_failure_is_logged_once_at_start_and_calls_return_quietly()
    {
        // Must come before StartPlugin, because the class is looked up at start and that is where
        // the one exception is logged.
        JavaRuntime.Unregister(NativePlugins.AnalyticsStandIn.JavaClassName);
        StartPlugin();
        for (int i = 0; i < 3; i++)
        {
            EventManager.LogEvent("e" + i);
            EventManager.LogEventWithData("d" + i, Map("k", "v"));
            EventManager.SetUserProperty("p", "v");
        }

        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Exception);
        // All six events still raise the static event; SetUserProperty does not raise it.
        Assert.Equal(["e0", "d0", "e1", "d1", "e2", "d2"], raised);
    }

    [Fact]
    public void A_failing_plugin_call_is_logged_and_the_caller_goes_on()
    {
        JavaRuntime.Register(new ThrowingAnalyticsClass());
        StartPlugin();

        EventManager.LogEventWithData("x", Map("k", "v"));

        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("plugin broke"));
        // The static event reaches its listeners although the plugin call threw.
        Assert.Equal(["x"], raised);
    }

    [Fact]
    public void Debug_mode_comes_from_the_stored_configuration_once_it_is_applied()
    {
        Preferences.SetString("default_storage_config", "{}");
        QSTconfigsHandler.jsonNode = JsonTree.Parse("""{"tibwork_behaviour":{"config":{"debug_mode":{"AnalyticsManager":true}}}}""");
        var plugin = StartPlugin();
        // Loading the plugin does not apply the stored setting; EnableDebugMode does, and it
        // passes the value on to NativeBridge as well.
        Assert.False(EventManager.DebugMode);

        plugin.EnableDebugMode();

        Assert.True(EventManager.DebugMode);
        Assert.True(NativeBridge.GetDebugMode());
        Assert.Contains(Prefix + "Set Debug Mode: <color=green>True</color>", LogSink.Messages);
    }

    private sealed class ThrowingAnalyticsClass : JavaClassDefinition
    {
        public ThrowingAnalyticsClass() : base(NativePlugins.AnalyticsStandIn.JavaClassName) =>
            Method<string, JavaObject>("logEventWithData", (_, _) => throw new JavaException(JavaException.Runtime, "plugin broke"));
    }
}
