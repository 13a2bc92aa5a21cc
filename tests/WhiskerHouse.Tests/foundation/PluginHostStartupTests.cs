/*
 * Checks the start-up of OrvoResourcesManager: configuration is read, plugins load in list order,
 * EndInit is raised, isInit turns true and the module list is logged. A test writes the package
 * files, adds its handlers and then calls StartGame, which has finished start-up by the time it
 * returns in these cases. Plugin loads and callbacks add strings to Events, and comparing that
 * list checks both what ran and in which order. The remaining tests cover a second host, a host
 * already placed in the scene, and broken configuration, which ends in a request to quit.
 */
using CustomCode;
using Hearth;
using TibLogging;

namespace WhiskerHouse.Tests.Foundation;

public class PluginHostStartupTests : StartupTest
{
    /// <summary>
    /// The colour tags are part of the logged text, so the expected line has to carry them exactly.
    /// </summary>
    private const string Prefix = "[<color=green><b>OrvoResourceManager</b></color>]: ";

    /// <summary>
    /// Each row holds a label, the plugin specs and the expected events. In a spec, "A" is a plugin
    /// that loads, "!Broken" is one that throws, and an empty string stands for a null entry in the
    /// list.
    /// </summary>
    public static TheoryData<string, string[], string[]> Orders => new()
    {
        {
            "empty list",
            [],
            ["EndInit isInit=False", "ready"]
        },
        {
            "two plugins in list order",
            ["A", "B"],
            ["load A", "load B", "EndInit isInit=False", "ready"]
        },
        {
            "a throwing plugin is skipped, the next still loads",
            ["A", "!Broken", "B"],
            ["load A", "load B", "EndInit isInit=False", "ready"]
        },
        {
            "an empty entry is skipped",
            ["A", "", "B"],
            ["load A", "load B", "EndInit isInit=False", "ready"]
        },
    };

    /// <summary>
    /// The first argument only labels the row in the test results, so the method discards it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Start_up_loads_the_plugins_in_order_and_ends(string _, string[] pluginSpecs, string[] expected)
    {
        WriteValidPackageFiles();
        // The handler records the flag while the event is being raised. The expected False fixes
        // the order: isInit changes only after the EndInit handlers have run.
        OrvoResourcesManager.EndInit += () => Events.Add("EndInit isInit=" + OrvoResourcesManager.isInit);
        // "!Broken" becomes a plugin named Broken with throws set to true, and an empty spec
        // becomes null.
        var plugins = pluginSpecs.Select(s => s.Length == 0 ? null : (BasePlugin)Plugin(s.TrimStart('!'), throws: s.StartsWith('!')));

        StartGame(plugins);
        if (OrvoResourcesManager.isInit) Events.Add("ready");

        Assert.Equal(expected, Events);
        // Only plugins that really loaded are listed. For "A", "!Broken", "B" the line ends with
        // "A 1.0" and "B 1.0", after the two built-in modules.
        var loaded = pluginSpecs.Where(s => s.Length > 0 && !s.StartsWith('!')).Select(s => "\n    " + s + " 1.0");
        Assert.Equal(Prefix + "Запуск с модулями:\n    Logger: 1.0.8\n    Configs Parser: 1.2.1" + string.Concat(loaded), ModuleListLine());
        Assert.True(TibLoggerConsole.customCodeIsInit);
    }

    [Fact]
    public void A_throwing_plugin_is_logged_as_an_exception()
    {
        WriteValidPackageFiles();
        StartGame([Plugin("A"), Plugin("Broken", throws: true)]);

        // The exception is caught and logged with its own level, and start-up still reaches ready.
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("plugin Broken failed"));
        Assert.True(OrvoResourcesManager.isInit);
    }

    [Fact]
    public void The_host_is_ready_before_the_module_list_is_logged()
    {
        WriteValidPackageFiles();
        // The handler writes to the same log as the module list, so the positions of the two
        // messages give their order.
        OrvoResourcesManager.EndInit += () => Hearth.Log.Info("ready now");
        StartGame([Plugin("A")]);

        var messages = LogSink.Messages.ToList();
        Assert.True(messages.FindIndex(m => m == "ready now") < messages.FindIndex(m => m.Contains("Запуск с модулями:")));
    }

    [Fact]
    public void Callbacks_queued_before_ready_run_in_order_inside_EndInit_and_later_ones_at_once()
    {
        WriteValidPackageFiles();
        // These three wait in a queue until EndInit, which is why the first one still sees isInit
        // as False. The second throws, and the third must run all the same.
        OrvoResourcesManager.isInitPlugin(() => Events.Add("cb1 isInit=" + OrvoResourcesManager.isInit));
        OrvoResourcesManager.isInitPlugin(() => throw new InvalidOperationException("callback failed"));
        OrvoResourcesManager.isInitPlugin(() => Events.Add("cb3"));
        Assert.Empty(Events);

        StartGame([Plugin("A")]);
        // Once the host is ready, the callback runs inside this very call, so its entry is in
        // Events without another frame.
        OrvoResourcesManager.isInitPlugin(() => Events.Add("after ready"));

        Assert.Equal(["load A", "cb1 isInit=False", "cb3", "after ready"], Events);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("callback failed"));
    }

    [Fact]
    public void After_ready_a_throwing_callback_reaches_its_caller()
    {
        WriteValidPackageFiles();
        StartGame([]);

        // There is no queue after ready, so nothing stands between the callback and its caller. An
        // exception from a queued callback is logged instead.
        Assert.Throws<InvalidOperationException>(() => OrvoResourcesManager.isInitPlugin(() => throw new InvalidOperationException("now")));
    }

    [Fact]
    public void A_callback_queued_from_inside_EndInit_runs_once()
    {
        WriteValidPackageFiles();
        int runs = 0;
        // The inner callback is registered while EndInit is being raised, when isInit is still
        // False and the queue is already being worked through. It could be lost (0 runs) or run
        // twice (2), so exactly 1 is required.
        OrvoResourcesManager.isInitPlugin(() => OrvoResourcesManager.isInitPlugin(() => runs++));

        StartGame([]);
        // The extra frames give a late second run the chance to show up.
        Step(3);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Without_the_logger_there_is_no_console_and_no_logger_line()
    {
        WriteValidPackageFiles();
        // Turning the logger off removes both its console object and its line in the list; the
        // configuration parser then comes first.
        StartGame([Plugin("A")], enableLogger: false);

        Assert.Null(SceneObject.Find("TibLoggerConsole"));
        Assert.Equal(Prefix + "Запуск с модулями:\n    Configs Parser: 1.2.1\n    A 1.0", ModuleListLine());
    }

    [Fact]
    public void The_hook_creates_one_persistent_host_with_its_console()
    {
        WriteValidPackageFiles();
        StartGame([]);

        var host = SceneObject.FindFirst<OrvoResourcesManager>();
        Assert.NotNull(host);
        Assert.Equal("OrvoResourcesManager (Clone)", host!.SceneObject.Name);
        // The host lives in the persistent scene, so it is not unloaded with the scene that was
        // active at start-up.
        Assert.Same(Engine.Scenes.PersistentScene, host.SceneObject.Scene);
        Assert.NotNull(SceneObject.Find("TibLoggerConsole"));
        Assert.Same(host, OrvoResourcesManager.Instance);
    }

    [Fact]
    public void A_second_host_in_a_later_scene_is_destroyed_and_starts_nothing()
    {
        WriteValidPackageFiles();
        int endInits = 0;
        OrvoResourcesManager.EndInit += () => endInits++;
        StartGame([Plugin("A")]);
        var first = OrvoResourcesManager.Instance;
        // The second host gets a loader and a plugin of its own, so a start of its own would show
        // as "load B", a second EndInit or a second module list.
        var loader = DataAsset.Create<TibParseJsonConfig>("SecondLoader");
        Engine.Scenes.Register(new DelegateSceneRecipe("Later", _ =>
        {
            new SceneObject("Second host").AddComponent<OrvoResourcesManager>(h =>
            {
                h.TibParseJsonConfig = loader;
                h.plugins = [Plugin("B")];
            });
        }));

        Engine.Scenes.LoadNow("Later");
        Step();

        Assert.Same(first, OrvoResourcesManager.Instance);
        Assert.Null(SceneObject.Find("Second host"));
        Assert.Single(SceneObject.FindAll<TibLoggerConsole>());
        Assert.Equal(["load A"], Events);
        Assert.Equal(1, endInits);
        Assert.Single(LogSink.Messages, m => m.Contains("Запуск с модулями:"));
    }

    [Fact]
    public void The_hook_does_nothing_when_the_first_scene_already_holds_a_host()
    {
        WriteValidPackageFiles();
        var loader = DataAsset.Create<TibParseJsonConfig>("SceneLoader");
        Engine.Scenes.Register(new DelegateSceneRecipe("Loading", _ =>
            new SceneObject("Placed host").AddComponent<OrvoResourcesManager>(h => h.TibParseJsonConfig = loader)));

        // The plugin passed here belongs to the host that the hook would create. Events staying
        // empty shows that this host was not made, while the placed one reaches ready with no
        // plugins assigned.
        StartGame([Plugin("FromTemplate")]);

        Assert.Equal("Placed host", OrvoResourcesManager.Instance.SceneObject.Name);
        Assert.Empty(Events);
        Assert.True(OrvoResourcesManager.isInit);
    }

    /// <summary>
    /// The rows are an application file without its content, a default file that is never written
    /// (null), and a default file that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{}", ValidDefaultConfig)]
    [InlineData(ValidAppConfig, null)]
    [InlineData(ValidAppConfig, "not json")]
    public void A_broken_or_missing_configuration_file_never_loads_the_plugins_and_quits(string app, string? defaults)
    {
        WritePackageFile(TibParseJsonConfig.AppConfigFile, app);
        if (defaults is not null) WritePackageFile(TibParseJsonConfig.DefaultConfigFile, defaults);
        bool readyCalled = false;
        // Queued callbacks depend on EndInit, so this one must stay uncalled when start-up stops
        // at the configuration.
        OrvoResourcesManager.isInitPlugin(() => readyCalled = true);

        StartGame([Plugin("A")]);

        Assert.Empty(Events);
        Assert.False(readyCalled);
        Assert.True(Engine.Application.QuitRequested);
        // A non-zero exit code lets whatever started the process tell this quit from a normal one.
        Assert.NotEqual(0, Engine.Application.ExitCode);
    }

    [Fact]
    public void The_game_contents_start_creates_the_host_and_reaches_ready()
    {
        WriteValidPackageFiles();
        GameContent.Install(Engine);

        GameContent.StartFirstScene(Engine);
        // The real content need not be ready when StartFirstScene returns, so frames are stepped
        // until it is, for at most 30 seconds.
        RealTimeWait.Until(() => OrvoResourcesManager.isInit, TimeSpan.FromSeconds(30), () => Step());

        Assert.True(OrvoResourcesManager.isInit);
        Assert.Contains(LogSink.Messages, m => m.Contains("Запуск с модулями:"));
    }
}
