/*
 * Prepares an engine on which derived tests can run the game's start-up with a chosen list of
 * plugins. A test writes the package files, then calls StartGame, which registers a template for
 * the host object, adds the host's assembly as a start-up assembly and loads a scene. Plugins
 * built by the Plugin helper share one event list with the test, so the order of loads can be
 * checked across them.
 */
using CustomCode;
using Hearth;

namespace WhiskerHouse.Tests.Foundation;

/// <summary>
/// Base of start-up tests: writes the packaged configuration files into the test's assets folder,
/// registers a host template with the given plugins and loads a first scene, which runs the start-up hook.
/// </summary>
public abstract class StartupTest : EngineTest
{
    /// <summary>
    /// The provider names under "options" match the top-level sections "tibwork_behaviour" and
    /// "offers" of the default configuration below. Rename them in both texts together.
    /// </summary>
    public const string ValidAppConfig = """
        {
          "zorv": {
            "main_zorv_domain": "https://config.example.invalid",
            "reserve_zorv_domain": "https://reserve.example.invalid",
            "options": [ { "provider": "tibwork_behaviour" }, { "provider": "offers" } ]
          },
          "build_params": { "build_type": "release", "inner_id": "test-app", "available_languages": ["ru", "en"] }
        }
        """;

    public const string ValidDefaultConfig = """
        {
          "system": { "group_version": "1" },
          "tibwork_behaviour": { "version": "v1", "config_type": "default", "config": { "debug_mode": {} } },
          "offers": { "version": "v1", "config_type": "default", "config": { "Cycles": [] } }
        }
        """;

    protected StartupTest()
    {
        // File.WriteAllText does not create missing folders, so the folder has to exist before a
        // test writes a package file.
        Directory.CreateDirectory(AssetsDirectory);
    }

    protected string AssetsDirectory => Engine.Resources.AssetsDirectory;

    /// <summary>Events recorded by test plugins and callbacks, in order.</summary>
    protected List<string> Events { get; } = new();

    protected void WritePackageFile(string name, string text) => File.WriteAllText(Path.Combine(AssetsDirectory, name), text);

    protected void WriteValidPackageFiles()
    {
        WritePackageFile(TibParseJsonConfig.AppConfigFile, ValidAppConfig);
        WritePackageFile(TibParseJsonConfig.DefaultConfigFile, ValidDefaultConfig);
    }

    /// <summary>
    /// Hands the plugin this test's Events list in place of its own, so several plugins record into
    /// one sequence.
    /// </summary>
    protected RecordingPlugin Plugin(string name, string version = "1.0", bool throws = false) =>
        DataAsset.Create<RecordingPlugin>(name, p =>
        {
            p.Version = version;
            p.Throws = throws;
            p.Events = Events;
        });

    /// <summary>Registers the host template and loads the first scene; the hook creates the host.</summary>
    protected void StartGame(IEnumerable<BasePlugin?> plugins, bool enableLogger = true, string firstScene = "Loading")
    {
        // The host must be registered before the scene loads, because the load runs the hook that
        // creates the host from this template.
        RegisterHost(plugins, enableLogger);
        Engine.AddStartupAssembly(typeof(OrvoResourcesManager).Assembly);
        // A test may register its own scene under this name beforehand; only a missing one gets an
        // empty recipe.
        if (!Engine.Scenes.Exists(firstScene)) Engine.Scenes.Register(new DelegateSceneRecipe(firstScene, _ => { }));
        Engine.Scenes.LoadNow(firstScene);
    }

    protected void RegisterHost(IEnumerable<BasePlugin?> plugins, bool enableLogger = true)
    {
        var loader = DataAsset.Create<TibParseJsonConfig>("TibParseJsonConfig");
        // Reads the sequence once, up front. Each object built from the template then gets its own
        // copy of the list, null entries included, while the loader asset is shared.
        var list = plugins.ToList();
        Engine.Resources.Register(OrvoResourcesManager.AddResourcesManager.NAME_KEY, new ObjectTemplate("OrvoResourcesManager", () =>
        {
            var root = new SceneObject("OrvoResourcesManager");
            root.AddComponent<OrvoResourcesManager>(h =>
            {
                h.enableLogger = enableLogger;
                h.TibParseJsonConfig = loader;
                h.plugins = new List<BasePlugin?>(list);
            });
            return root;
        }));
    }

    /// <summary>
    /// Single throws when no message or more than one contains the phrase, so this also checks that
    /// the module list was logged exactly once.
    /// </summary>
    protected string ModuleListLine() =>
        LogSink.Messages.Single(m => m.Contains("Запуск с модулями:", StringComparison.Ordinal));

    /// <summary>A plugin that records its load in the shared event list.</summary>
    public sealed class RecordingPlugin : BasePlugin
    {
        public string Version = "1.0";
        public bool Throws;
        public List<string> Events = new();

        public override void LoadPlugin()
        {
            // Throws before recording, so a failing plugin leaves no "load" entry in Events.
            if (Throws) throw new InvalidOperationException($"plugin {Name} failed");
            Events.Add("load " + Name);
        }

        public override string GetVersion() => Version;
    }
}
