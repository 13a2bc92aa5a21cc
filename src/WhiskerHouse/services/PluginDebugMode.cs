using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Where the plugin modules get their debug switch: the node "tibwork_behaviour" / "config" /
/// "debug_mode" / module name of the run's configuration, read once the configuration client has
/// applied one, and only when a configuration is stored ("default_storage_config").
/// </summary>
internal static class PluginDebugMode
{
    public const string StoredConfigurationKey = "default_storage_config";

    /// <summary>Runs the module's debug-mode step once the configuration has been applied.</summary>
    public static void WhenConfigured(Action enableDebugMode) => QSTconfigsHandler.isInitPlugin(enableDebugMode);

    /// <summary>The module's switch; <paramref name="current"/> when no configuration is stored.</summary>
    public static bool Read(string provider, string config, string debugMode, string moduleName, bool current)
    {
        if (!Preferences.HasKey(StoredConfigurationKey)) return current;
        var tree = QSTconfigsHandler.jsonNode ?? JsonTree.Missing;
        return tree[provider][config][debugMode][moduleName].AsBool;
    }
}
