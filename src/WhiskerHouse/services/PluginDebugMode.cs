using CustomCode;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Where the plugin modules get their debug switch: the node "tibwork_behaviour" / "config" /
/// "debug_mode" / module name of the applied configuration, read once it has been applied.
/// The configuration client stores the document it applied under "default_storage_config" before it
/// announces it, so that text is the run's configuration when the step runs; the host's run-when-ready
/// call is the moment it has been applied.
/// </summary>
internal static class PluginDebugMode
{
    public const string StoredConfigurationKey = "default_storage_config";

    /// <summary>Runs the module's debug-mode step once the configuration has been applied.</summary>
    public static void WhenConfigured(Action enableDebugMode) => OrvoResourcesManager.isInitPlugin(enableDebugMode);

    /// <summary>The module's switch; <paramref name="current"/> when no configuration is stored.</summary>
    public static bool Read(string provider, string config, string debugMode, string moduleName, bool current)
    {
        if (!Preferences.HasKey(StoredConfigurationKey)) return current;
        // A stored text that is not JSON has no switch in it: off, as a missing node.
        return JsonTree.TryParse(Preferences.GetString(StoredConfigurationKey), out var tree)
            && tree[provider][config][debugMode][moduleName].AsBool;
    }
}
