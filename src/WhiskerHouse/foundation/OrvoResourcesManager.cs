using Hearth;
using RoroZiz.Store;
using TibLogging;

namespace CustomCode;

/// <summary>
/// The plugin host: created once per launch by the start-up hook, kept across scenes. It starts the log
/// console and the application-configuration loader, then loads every plugin of its list in order and
/// announces the end of start-up (<see cref="EndInit"/>, <see cref="isInit"/>). Components that must wait for
/// start-up use <see cref="isInitPlugin"/>.
/// </summary>
public class OrvoResourcesManager : GenericSingletonClass<OrvoResourcesManager>
{
    public static event Action EndInit = delegate { };

    /// <summary>The SDK version (the configuration request carries it too).</summary>
    public const string version = "1.9.7";

    public const string LoggerLine = "    Logger: " + TibLoggerConsole.version + "\n";
    public const string ParserLine = "    Configs Parser: 1.2.1\n";

    public static bool isInit;

    public static TibLogger tibLogger = TibLogger.GetInstance("[<color=green><b>OrvoResourceManager</b></color>]: ");

    public string pluginsNames = "";

    /// <summary>The plugins in loading order (asset data of the host's template).</summary>
    public List<BasePlugin?> plugins = new();

    /// <summary>Whether the host creates the log console.</summary>
    public bool enableLogger = true;

    /// <summary>The application-configuration loader, started before the list.</summary>
    public TibParseJsonConfig? TibParseJsonConfig;

    private static bool endInitRaised;
    private static readonly ReadyAnnouncement endInitAnnouncement = new();

    /// <summary>The start-up hook and the resource name of the host's template.</summary>
    public static class AddResourcesManager
    {
        public const string NAME_KEY = "OrvoResourcesManager";

        [AfterFirstSceneLoad]
        public static void OnRuntimeMethodLoad()
        {
            if (SceneObject.FindFirst<OrvoResourcesManager>() != null) return;
            var template = Hearth.Resources.Load<ObjectTemplate>(NAME_KEY);
            if (template is null)
            {
                tibLogger.LogError($"Нет ресурса {NAME_KEY}: хост плагинов не создан");
                Hearth.Application.Quit(1);
                return;
            }
            SceneObject.Instantiate(template);
        }
    }

    /// <summary>
    /// Runs the callback once start-up has ended: at once when it has, otherwise when <see cref="EndInit"/> is
    /// raised, in the order queued, each guarded so that one failing callback does not stop the others.
    /// </summary>
    public static void isInitPlugin(Action callback)
    {
        if (isInit)
        {
            callback();
            return;
        }
        // A callback queued from inside an EndInit handler still runs, within the raise already under way.
        endInitAnnouncement.Queue(ref EndInit, callback);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second host (placed in a later scene) is on its way out: it must not start anything.
        if (!IsTheInstance) return;

        if (enableLogger)
        {
            var console = new SceneObject("TibLoggerConsole");
            console.AddComponent<TibLoggerConsole>();
        }
        if (TibParseJsonConfig == null)
        {
            tibLogger.LogError("Не задан загрузчик конфигурации приложения (TibParseJsonConfig)");
            Hearth.Application.Quit(1);
            return;
        }
        TibParseJsonConfig.LoadPlugin();
        TibParseJsonConfig.IsParseEnd(Init);
    }

    private void Init()
    {
        // A broken packaged file has asked the game to quit: nothing more starts.
        if (Hearth.Application.IsQuitting)
        {
            tibLogger.LogWarning("Выход из приложения запрошен: плагины не загружаются");
            return;
        }
        if (enableLogger) pluginsNames += LoggerLine;
        pluginsNames += ParserLine;
        LoadPlugins();
    }

    private void LoadPlugins()
    {
        // A plugin that fails is logged and skipped: the others still load and start-up still ends.
        bool clientLoaded = false;
        foreach (var plugin in plugins)
        {
            if (plugin == null)
            {
                tibLogger.LogError("Пустой элемент в списке плагинов пропущен");
                continue;
            }
            try
            {
                InitPlugin(plugin);
                if (plugin.GetType() == typeof(QSTconfigsHandler)) clientLoaded = true;
            }
            catch (Exception e) { tibLogger.LogException(e); }
        }

        // With the configuration client listed, start-up ends once it has applied a configuration.
        try
        {
            if (clientLoaded) QSTconfigsHandler.isInitPlugin(OnEndInit);
            else OnEndInit();
        }
        catch (Exception e) { tibLogger.LogException(e); }
        TibLoggerConsole.customCodeIsInit = true;

        if (pluginsNames.Length > 0) pluginsNames = pluginsNames[..^1];
        tibLogger.Log("Запуск с модулями:\n" + pluginsNames);
    }

    private void InitPlugin(BasePlugin plugin)
    {
        plugin.LoadPlugin();
        pluginsNames += "    " + plugin.Name + " " + plugin.GetVersion() + "\n";
    }

    private static void OnEndInit()
    {
        if (endInitRaised) return;
        endInitRaised = true;
        endInitAnnouncement.Raise(EndInit);
        isInit = true;
        TibLoggerConsole.customCodeIsInit = true;
    }

    internal static void ResetForTests()
    {
        EndInit = delegate { };
        isInit = false;
        endInitRaised = false;
        endInitAnnouncement.Reset();
        ResetInstanceForTests();
    }
}
