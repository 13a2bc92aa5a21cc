using CustomCode;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The plugin host's object template, registered as the resource "OrvoResourcesManager": the host with its
/// console switch, its configuration loader and its plugins in loading order.
/// </summary>
internal static class PluginHostTemplate
{
    public const bool EnableLogger = true;

    /// <summary>The plugins the host loads, in order. Each plugin module adds its asset here, in its place.</summary>
    public static List<BasePlugin?> Plugins() => new()
    {
        DataAsset.Create<QSTconfigsHandler>("QSTconfigsHandler"),
        DataAsset.Create<GDPRController.Policy>("Policy"),
        DataAsset.Create<TibNetworkReachability.Internet>("Internet"),
        DataAsset.Create<AnalyticsManager.EventManager>("EventManager"),
        DataAsset.Create<TibManager.Manager>("Manager"),
        DataAsset.Create<TibPurchase.Purchase>("Purchase"),
    };

    public static ObjectTemplate Create()
    {
        var loader = DataAsset.Create<TibParseJsonConfig>("TibParseJsonConfig");
        var plugins = Plugins();
        return new ObjectTemplate(OrvoResourcesManager.AddResourcesManager.NAME_KEY, () =>
        {
            var root = new SceneObject(OrvoResourcesManager.AddResourcesManager.NAME_KEY);
            root.AddComponent<OrvoResourcesManager>(host =>
            {
                host.enableLogger = EnableLogger;
                host.TibParseJsonConfig = loader;
                host.plugins = new List<BasePlugin?>(plugins);
            });
            return root;
        });
    }
}
