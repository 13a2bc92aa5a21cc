/*
 * Exercises the bridge between C# code and Java-style classes that are themselves defined in C#.
 * Calls go out through JavaClass or JavaObject, are looked up by class name in the static
 * JavaRuntime registry and run the lambda whose name, arguments and result fit. Callbacks come
 * back through a JavaProxy: they are queued by Call and delivered when the game loop steps. A
 * class therefore has to be registered before a handle to it is made, and a test has to Step
 * before it looks at what a handler received.
 */
using Hearth;

namespace Hearth.Tests.JavaBridge;

public sealed class JavaBridgeTests : EngineTest
{
    private const string PluginClass = "org.example.TestPlugin";

    /// <summary>
    /// A fake plugin that writes down the void calls it gets. Method declares something without a
    /// result, Function something with one, and "ping" is declared twice so that the arguments have
    /// to choose.
    /// </summary>
    private sealed class TestPlugin : JavaClassDefinition
    {
        public readonly List<string> Calls = new();
        public JavaProxy? Delegate;

        public TestPlugin() : base(PluginClass)
        {
            Method("ping", () => Calls.Add("ping()"));
            Method<string>("ping", s => Calls.Add($"ping({s})"));
            Method<string, int>("start", (s, n) => Calls.Add($"start({s},{n})"));
            Method<JavaProxy>("setDelegateHandler", p => Delegate = p);
            Function("isReady", () => true);
            Function("getUrl", () => "https://example.org/");
            // The string type is declared although the lambda only throws, so a call asking for a
            // string finds the method and fails inside it, not in the lookup.
            Function<string>("throwing", () => throw new InvalidOperationException("plugin broke"));
            StaticField("VERSION", () => "2.0");
        }
    }

    private sealed class Handler : JavaProxy
    {
        /// <summary>
        /// The thread id is kept with each message so that a test can tell where the handler ran
        /// and not only that it ran.
        /// </summary>
        public readonly List<(string name, string data, int thread)> Received = new();

        public Handler() : base("org.example.JavaMessageHandler") { }

        // Named as the Java interface's method: the bridge calls it by that name.
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Java method name")]
        public void onMessage(string messageName, string messageData)
        {
            // A message named "boom" makes the handler fail before it records anything, so it
            // never appears in Received.
            if (messageName == "boom") throw new InvalidOperationException("handler broke");
            Received.Add((messageName, messageData, Environment.CurrentManagedThreadId));
        }
    }

    /// <summary>
    /// Runs before each test, so PluginClass is registered even for tests that never touch the
    /// plugin object. A test that reads the plugin's records registers one of its own.
    /// </summary>
    public JavaBridgeTests() => JavaRuntime.Register(new TestPlugin());

    /// <summary>
    /// Pairs a case name with the Java exception type expected. The names are plain strings that
    /// xUnit can list one by one; the switch in the test below turns each into its call, so a new
    /// row needs a new arm there.
    /// </summary>
    public static TheoryData<string, string> FailingCalls => new()
    {
        { "missing class", JavaException.ClassNotFound },
        { "missing method", JavaException.NoSuchMethod },
        { "wrong argument type", JavaException.NoSuchMethod },
        { "wrong argument count", JavaException.NoSuchMethod },
        { "wrong result type", JavaException.NoSuchMethod },
        { "result wanted from a void method", JavaException.NoSuchMethod },
        { "method that throws", JavaException.Runtime },
        { "argument that can't cross", JavaException.IllegalArgument },
        { "missing field", JavaException.NoSuchField },
        { "constructor of a class without one", JavaException.NoSuchMethod },
    };

    [Theory]
    [MemberData(nameof(FailingCalls))]
    public void Failing_calls_throw_the_java_exception_a_phone_would(string call, string javaType)
    {
        // Each arm only builds a delegate, and the call is made inside Assert.Throws. A name
        // without an arm throws right here, outside that check, and fails the test. The result
        // type is part of the lookup: "getUrl" exists but asked for a bool it counts as no such
        // method. The dictionary is refused as an argument before the lookup matters, hence a
        // different type from the one for a wrong argument.
        Action act = call switch
        {
            "missing class" => () => _ = new JavaClass("com.orvo.missing.Nothing"),
            "missing method" => () => new JavaClass(PluginClass).CallStatic("nothing"),
            "wrong argument type" => () => new JavaClass(PluginClass).CallStatic("ping", 5),
            "wrong argument count" => () => new JavaClass(PluginClass).CallStatic("start", "a"),
            "wrong result type" => () => new JavaClass(PluginClass).CallStatic<bool>("getUrl"),
            "result wanted from a void method" => () => new JavaClass(PluginClass).CallStatic<string>("ping"),
            "method that throws" => () => new JavaClass(PluginClass).CallStatic<string>("throwing"),
            "argument that can't cross" => () => new JavaClass(PluginClass).CallStatic("ping", new Dictionary<string, string>()),
            "missing field" => () => new JavaClass(PluginClass).GetStatic<string>("NOPE"),
            "constructor of a class without one" => () => _ = new JavaObject(PluginClass),
            _ => throw new ArgumentOutOfRangeException(nameof(call)),
        };
        var e = Assert.Throws<JavaException>(act);
        Assert.Equal(javaType, e.JavaType);
        // The text starts with the Java type, so a log line that holds only the message still
        // tells which exception it was.
        Assert.StartsWith(javaType + ": ", e.Message);
    }

    [Fact]
    public void A_throwing_method_keeps_its_cause()
    {
        var e = Assert.Throws<JavaException>(() => new JavaClass(PluginClass).CallStatic<string>("throwing"));
        // The C# exception thrown inside the plugin is kept as the inner one, and its text is also
        // part of the outer message.
        Assert.IsType<InvalidOperationException>(e.InnerException);
        Assert.Contains("plugin broke", e.Message);
    }

    [Fact]
    public void Calls_reach_the_overload_that_fits_and_return_results()
    {
        var plugin = new TestPlugin();
        // Takes the place of the plugin registered by the constructor under the same name, so that
        // the calls land in the instance this test can read.
        JavaRuntime.Register(plugin);
        using var cls = new JavaClass(PluginClass);

        cls.CallStatic("ping");
        cls.CallStatic("ping", "x");
        cls.CallStatic("start", "u", 30);
        cls.CallStatic("isReady"); // a result nobody wants is dropped

        // "isReady" is missing from the list because its lambda records nothing. The order is the
        // order of the calls.
        Assert.Equal(["ping()", "ping(x)", "start(u,30)"], plugin.Calls);
        Assert.True(cls.CallStatic<bool>("isReady"));
        Assert.Equal("https://example.org/", cls.CallStatic<string>("getUrl"));
        Assert.Equal("2.0", cls.GetStatic<string>("VERSION"));
    }

    [Fact]
    public void A_released_handle_can_not_be_used()
    {
        var cls = new JavaClass(PluginClass);
        cls.Dispose();
        // "ping" without arguments is a valid call on this class, so the disposed handle is the
        // only thing that can make it fail.
        Assert.Throws<ObjectDisposedException>(() => cls.CallStatic("ping"));
    }

    [Fact]
    public void The_current_activity_comes_from_the_player_class_and_fails_without_it()
    {
        var activity = JavaRuntime.CurrentActivity;
        Assert.Equal(JavaRuntime.PlayerClassName, activity.ClassName);
        Assert.Equal(Engine.Application.Identifier, activity.Call<string>("getPackageName"));

        // With the class gone, reading the property again fails although it worked a moment ago:
        // the activity is looked up on each read and not remembered from the first.
        JavaRuntime.Unregister(JavaRuntime.PlayerClassName);
        var e = Assert.Throws<JavaException>(() => JavaRuntime.CurrentActivity);
        Assert.Equal(JavaException.ClassNotFound, e.JavaType);
    }

    [Fact]
    public void Maps_cross_as_java_hash_maps_in_insertion_order()
    {
        // The key "b" comes twice. The later value replaces the earlier one but keeps its place,
        // so the map holds two entries and reads back as b=3, a=1.
        using var map = JavaMap.Create([new("b", "2"), new("a", "1"), new("b", "3")]);

        Assert.Equal(JavaRuntime.HashMapClassName, map.ClassName);
        Assert.Equal(2, map.Call<int>("size"));
        Assert.Equal("3", map.Call<string>("get", "b"));
        // A missing key gives null, as in Java, and no exception.
        Assert.Null(map.Call<string>("get", "missing"));
        Assert.Equal([new("b", "3"), new("a", "1")], JavaMap.Read(map));
        // Read takes only a map; another kind of Java object is refused.
        Assert.Throws<JavaException>(() => JavaMap.Read(JavaRuntime.CurrentActivity));
    }

    [Fact]
    public void Callbacks_from_another_thread_are_delivered_on_the_game_loop_in_order()
    {
        var handler = new Handler();
        // Also shows that a proxy can cross as an argument to a plugin method.
        new JavaClass(PluginClass).CallStatic("setDelegateHandler", handler);
        int gameThread = Environment.CurrentManagedThreadId;

        var javaThread = new Thread(() =>
        {
            // The number goes along as the message's data, which lets the last check see the order
            // as well as the count.
            for (int i = 0; i < 50; i++) handler.Call("onMessage", "tick", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        javaThread.Start();
        // The thread has ended before the list is read, so all 50 callbacks are queued by then and
        // the empty list shows that none ran on the Java thread. The time limit turns a call that
        // blocks into a failure instead of a hang.
        Assert.True(javaThread.Join(TimeSpan.FromSeconds(5)));

        Assert.Empty(handler.Received);
        // A single frame delivers the whole queue, not one callback each.
        Step();

        Assert.Equal(50, handler.Received.Count);
        Assert.All(handler.Received, r => Assert.Equal(gameThread, r.thread));
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), handler.Received.Select(r => r.data));
    }

    /// <summary>
    /// Delivery does not depend on the calling thread: game code never finds its handler run in the
    /// middle of the call that caused it.
    /// </summary>
    [Fact]
    public void A_callback_made_on_the_game_thread_still_waits_for_the_loop()
    {
        var handler = new Handler();
        handler.Call("onMessage", "now", "");
        Assert.Empty(handler.Received);
        Step();
        Assert.Single(handler.Received);
    }

    [Fact]
    public void A_callback_with_a_value_java_can_not_send_fails_on_the_java_side()
    {
        var handler = new Handler();
        // The values are checked at the call itself, so the caller gets the exception and nothing
        // is queued; the step afterwards confirms that.
        var e = Assert.Throws<JavaException>(() => handler.Call("onMessage", "x", new object()));
        Assert.Equal(JavaException.IllegalArgument, e.JavaType);
        Step();
        Assert.Empty(handler.Received);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_later_ones_still_arrive()
    {
        var handler = new Handler();
        handler.Call("onMessage", "boom", "");
        // Unlike an unsendable value, an unknown method name does not throw at the call. It is
        // found out on delivery and logged as an error.
        handler.Call("onMissing", "x");
        handler.Call("onMessage", "after", "ok");
        Step();

        Assert.Equal(["after"], handler.Received.Select(r => r.name));
        var errors = LogSink.Errors.Select(e => e.Message).ToList();
        // One error for each failed delivery, in the order of the calls, and the third message
        // arrives in the same frame.
        Assert.Equal(2, errors.Count);
        Assert.Contains("handler broke", errors[0]);
        Assert.Contains(JavaException.NoSuchMethod, errors[1]);
    }

    [Fact]
    public void Java_code_is_told_of_every_call_it_answered_or_failed()
    {
        var observed = new ObservedPlugin();
        JavaRuntime.Register(observed);
        using var cls = new JavaClass(ObservedPlugin.Name);
        cls.CallStatic<bool>("isOn", "x");
        // Being told of the failure does not swallow it: the caller still gets the exception.
        Assert.Throws<JavaException>(() => cls.CallStatic("fail"));

        Assert.Equal(["isOn(x) -> True", "fail() failed"], observed.Seen);
    }

    /// <summary>
    /// Records through OnCalled instead of in its lambdas, so the list shows what the bridge
    /// reports and not what the methods do themselves.
    /// </summary>
    private sealed class ObservedPlugin : JavaClassDefinition
    {
        public const string Name = "org.example.Observed";
        public readonly List<string> Seen = new();

        public ObservedPlugin() : base(Name)
        {
            Function<string, bool>("isOn", _ => true);
            Method("fail", () => throw new InvalidOperationException("no"));
        }

        /// <summary>
        /// An error of null means the call was answered, and then the result is written. For "isOn"
        /// with "x" that gives "isOn(x) -&gt; True", with the capital letter of C#'s own bool text.
        /// </summary>
        protected override void OnCalled(string method, IReadOnlyList<object?> args, object? result, Exception? error) =>
            Seen.Add($"{method}({string.Join(",", args)})" + (error is null ? $" -> {result}" : " failed"));
    }
}
