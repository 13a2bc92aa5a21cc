/*
 * Tests the consent plugin in both directions. Calls go from Policy through NativeBridge to a Java
 * class that is missing, throws or records, and the tests check the returned default, the logged
 * exception and the debug line. Messages come back through OnPolicyHandler, called directly or by
 * way of the Java proxy, and raise static events. The Java class has to be registered before the
 * call or LoadPlugin that uses it.
 */
using CustomCode;
using GDPRController;
using Hearth;

namespace WhiskerHouse.Tests.Services;

public sealed class PolicyTests : EngineTest
{
    /// <summary>
    /// Pairs a name with its call so that theories can pass plain strings, which xUnit can show as
    /// separate cases. The calls return object, so text and yes/no queries fit into one table.
    /// </summary>
    private static readonly (string name, Func<object> call)[] Operations =
    [
        ("GetPrivacyUrl", () => Policy.GetPrivacyUrl()),
        ("GetEulaUrl", () => Policy.GetEulaUrl()),
        ("GetTosUrl", () => Policy.GetTosUrl()),
        ("GetBaseText", () => Policy.GetBaseText()),
        ("GetRegisterText", () => Policy.GetRegisterText()),
        ("IsReady", () => Policy.IsReady()),
        ("IsBasePolicyAccepted", () => Policy.IsBasePolicyAccepted()),
        ("IsRegisterPolicyAccepted", () => Policy.IsRegisterPolicyAccepted()),
        ("IsBasePolicyRequired", () => Policy.IsBasePolicyRequired()),
        ("IsRegisterPolicyRequired", () => Policy.IsRegisterPolicyRequired()),
    ];

    public static TheoryData<string> OperationNames => new(Operations.Select(o => o.name));

    /// <summary>
    /// Single throws when a name is unknown or listed twice, so a typing error in a row cannot pass
    /// unnoticed.
    /// </summary>
    private static object Run(string name) => Operations.Single(o => o.name == name).call();

    /// <summary>
    /// Reads the log anew on access, so it reflects the calls made up to that point.
    /// </summary>
    private List<LogEntry> Exceptions => LogSink.Entries.Where(e => e.Level == LogLevel.Exception).ToList();

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Without_the_plugin_class_every_call_returns_its_default_and_logs_the_missing_class_each_time(string operation)
    {
        NativeBridge.nativeBridge.DebugMode = true;

        var first = Run(operation);
        var second = Run(operation);

        // The expected default follows from the type of the result: false for a yes/no query, an
        // empty string for text.
        Assert.Equal(first is bool ? false : "", first);
        Assert.Equal(first, second);
        // Two calls give two exceptions, so the failed lookup is reported again and not
        // remembered.
        Assert.Equal(2, Exceptions.Count);
        Assert.All(Exceptions, e => Assert.Contains("java.lang.ClassNotFoundException: com.orvo.vantorgdpr.VantorGDPR", e.Message));
        // Without the class the query's debug line is left out, although debug mode is on.
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("Call Android. "));
    }

    [Theory]
    [InlineData("IsReady", "Call Android. Policy window is ready to show: False")]
    [InlineData("IsBasePolicyAccepted", "Call Android. Base policy is ready for display: False")]
    [InlineData("GetPrivacyUrl", "Call Android. Request for privacy url: ")]
    [InlineData("GetTosUrl", "Call Android. Request for TOS url: ")]
    public void A_java_method_that_throws_gives_the_default_and_its_debug_line_shows_it(string operation, string debugLine)
    {
        JavaRuntime.Register(new BrokenConsentPlugin());
        NativeBridge.nativeBridge.DebugMode = true;

        var result = Run(operation);

        Assert.Equal(result is bool ? false : "", result);
        Assert.Single(Exceptions);
        Assert.Contains("consent storage unavailable", Exceptions[0].Message);
        // Unlike with a missing class, the line is written here and ends in the default: "False"
        // for a yes/no query, nothing after the colon for a text.
        Assert.Equal("[<color=green><b>GDPRController</b></color>]: " + debugLine, LogSink.Messages.Last());
    }

    [Fact]
    public void Activate_writes_its_debug_line_also_when_the_plugin_class_is_missing()
    {
        NativeBridge.nativeBridge.DebugMode = true;

        NativeBridge.Activate(Policy.GDPRCONTROLLER, Policy.HANDLER_METHOD_NAME);

        Assert.Single(Exceptions);
        // Activate differs from the queries: it writes its line even though the class was not
        // found and an exception was logged.
        Assert.Equal("[<color=green><b>GDPRController</b></color>]: Call Android. Activate: GDPRController; Handler Method Name: onPolicyHandler", LogSink.Messages.Last());
    }

    [Fact]
    public void Without_debug_mode_no_call_line_is_written()
    {
        // Debug mode is left untouched here. The throwing plugin also shows that
        // ShowPolicyContent, which returns nothing, does not pass the Java exception on to its
        // caller.
        JavaRuntime.Register(new BrokenConsentPlugin());
        Policy.IsReady();
        Policy.ShowPolicyContent();
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("Call Android. "));
    }

    /// <summary>
    /// Ready, Shown and Completed carry no data, so the "x" sent with the first two disappears from
    /// the expected event. Names are matched by case: "PolicyAccepted" and "policyaccepted" raise
    /// nothing and have no debug line.
    /// </summary>
    public static TheoryData<string, string, string, string?> Messages => new()
    {
        { "policyReady", "x", "Ready", "Policy ready event handled" },
        { "policyShown", "x", "Shown", "Policy shown event handled" },
        { "policyError", "no storage", "Error:no storage", "Policy error event handled: no storage" },
        { "policyAccepted", "{\"base\":true}", "Accepted:{\"base\":true}", "Policy accepted event handled: {\"base\":true}" },
        { "policyRevoked", "base", "Revoked:base", "Policy revoked event handled: base" },
        { "policyCompleted", "", "Completed", "Policy completed event handled" },
        { "PolicyAccepted", "base", "", null },
        { "policyaccepted", "base", "", null },
        { "somethingElse", "base", "", null },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Messages_raise_their_event_and_log_only_in_debug_mode(string name, string data, string expectedEvent, string? debugLine)
    {
        var raised = RecordEvents();

        // No step follows, so the handler has to raise the event within the call. This first pass
        // runs without debug mode and must leave the log empty.
        Policy.OnPolicyHandler(name, data);
        Assert.Equal(expectedEvent, string.Join("|", raised));
        Assert.Empty(LogSink.Entries);

        // Cleared so that the second pass is compared by itself; otherwise the list would read
        // "Ready|Ready".
        raised.Clear();
        Policy.DebugMode = true;
        Policy.OnPolicyHandler(name, data);
        Assert.Equal(expectedEvent, string.Join("|", raised));
        if (debugLine is null) Assert.Empty(LogSink.Entries);
        else Assert.Equal("[<color=green><b>GDPRController</b></color>]: " + debugLine, Assert.Single(LogSink.Messages));
    }

    [Fact]
    public void A_message_sent_from_a_java_thread_raises_its_event_on_the_game_loop()
    {
        var plugin = new RecordingConsentPlugin();
        JavaRuntime.Register(plugin);
        // Loading hands the message proxy to the plugin, which is why Handler can be used without
        // a null check below.
        DataAsset.Create<Policy>("Policy").LoadPlugin();
        int gameThread = Environment.CurrentManagedThreadId;
        // Starts at -1, which is no managed thread id, so an event that was not raised cannot
        // match the game thread.
        int raisedOn = -1;
        string? data = null;
        Policy.Accepted += d => { data = d; raisedOn = Environment.CurrentManagedThreadId; };

        var javaThread = new Thread(() => plugin.Handler!.Call("onMessage", "policyAccepted", "base"));
        javaThread.Start();
        Assert.True(javaThread.Join(TimeSpan.FromSeconds(5)));
        // The Java thread has finished, yet the event has not been raised: the message is held
        // until the game loop steps.
        Assert.Null(data);

        Step();
        Assert.Equal("base", data);
        Assert.Equal(gameThread, raisedOn);
    }

    [Fact]
    public void Loading_activates_the_plugin_once_and_a_second_asset_does_nothing()
    {
        var plugin = new RecordingConsentPlugin();
        JavaRuntime.Register(plugin);
        int inits = 0;
        BasePlugin.onInit += () => inits++;

        var first = DataAsset.Create<Policy>("Policy");
        first.LoadPlugin();
        // Covers both repeats: the same asset loaded twice, and then another asset while the first
        // is the instance.
        first.LoadPlugin();
        DataAsset.Create<Policy>("Policy 2").LoadPlugin();

        Assert.Equal(1, plugin.Activations);
        Assert.Equal(1, inits);
        Assert.Same(first, Policy.Instance);
        Assert.Equal("1.2.3", first.GetVersion());
    }

    /// <summary>
    /// Writes the data after a colon, so a comparison covers both the event and what it carried.
    /// The handlers stay attached, so a second call within a test would record into a second list
    /// as well.
    /// </summary>
    private static List<string> RecordEvents()
    {
        var raised = new List<string>();
        Policy.Ready += () => raised.Add("Ready");
        Policy.Shown += () => raised.Add("Shown");
        Policy.Error += d => raised.Add("Error:" + d);
        Policy.Accepted += d => raised.Add("Accepted:" + d);
        Policy.Revoked += d => raised.Add("Revoked:" + d);
        Policy.Completed += () => raised.Add("Completed");
        return raised;
    }

    /// <summary>The consent class whose every query throws, as a plugin with broken storage would.</summary>
    private sealed class BrokenConsentPlugin : JavaClassDefinition
    {
        public BrokenConsentPlugin() : base(AndroidBridge.ANDROID_CLASS)
        {
            // These are the Java-side names, which can differ from the C# ones: Policy.IsReady,
            // for example, ends up in isPolicyReady.
            foreach (var name in new[] { "getPrivacyUrl", "getEulaUrl", "getTosUrl", "getBaseText", "getRegisterText" })
                Function<string>(name, () => throw new InvalidOperationException("consent storage unavailable"));
            foreach (var name in new[] { "isPolicyReady", "isBasePolicyAccepted", "isRegisterPolicyAccepted", "isBasePolicyRequired", "isRegisterPolicyRequired" })
                Function<bool>(name, () => throw new InvalidOperationException("consent storage unavailable"));
            Method("showPolicyContent", () => throw new InvalidOperationException("consent storage unavailable"));
        }
    }

    private sealed class RecordingConsentPlugin : JavaClassDefinition
    {
        public JavaProxy? Handler;
        public int Activations;

        public RecordingConsentPlugin() : base(AndroidBridge.ANDROID_CLASS)
        {
            // Keeps the proxy so that a test can send messages from a thread of its choice; the
            // count shows how often the plugin was activated.
            Method<JavaProxy>("setDelegateHandler", p => { Handler = p; Activations++; });
        }
    }
}
