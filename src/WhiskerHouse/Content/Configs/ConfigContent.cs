using Hearth;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Extensions.Targeting;
using VantorDev.ConfigsAdapter.Extensions.Template;

namespace WhiskerHouse;

/// <summary>
/// The game's configuration values, their groups and the configuration container's template. Items are
/// registered under "Configs/..." (one folder per group), so resources groups load them by folder; their
/// values in the packaged default document fill every one of them offline.
/// </summary>
internal static class ConfigContent
{
    /// <summary>The resource of the container's template, made once per launch beside the plugin host.</summary>
    public const string ContainerResource = "ConfigDataContainer";

    public const string BalanceFolder = "Configs/Balance";
    public const string SettingsFolder = "Configs/TibworkBehaviour";
    public const string RegionalFolder = "Configs/Regional";

    /// <summary>Seconds of real time between the end of start-up and the fill.</summary>
    public const float DelayInit = 1f;

    /// <summary>Configured prices of the accessories, in fish, with their authored fallbacks.</summary>
    public static readonly (string Id, float Price)[] AccessoryPrices =
    [
        ("cat_smoky_price", 60), ("cat_patch_price", 120), ("cat_coal_price", 200),
        ("hat_party_price", 40), ("hat_crown_price", 150),
        ("collar_bell_price", 50), ("collar_gold_chain_price", 120),
    ];

    /// <summary>Configured unlocks of the same accessories (off unless the configuration gives one away).</summary>
    public static readonly string[] AccessoryUnlocks =
    [
        "cat_smoky_unlock", "cat_patch_unlock", "cat_coal_unlock",
        "hat_party_unlock", "hat_crown_unlock",
        "collar_bell_unlock", "collar_gold_chain_unlock",
    ];

    /// <summary>Opens the cottage whatever the first house's progress.</summary>
    public const string House2Unlock = "location_House2_unlock";

    public const string EnergyAttempts = "energy_attempts";
    public const int DefaultEnergyAttempts = 5;

    /// <summary>Whether the menu shows the applied configuration's version in its corner.</summary>
    public const string ShowConfigVersion = "menu/show_config_version";

    /// <summary>Whether the menu shows its news line.</summary>
    public const string ShowNews = "menu/show_news";

    /// <summary>The colour of the menu's news panel, an HTML colour text.</summary>
    public const string NewsColor = "menu/news_color";

    /// <summary>The menu's seasonal look, a JSON value with the theme's id: {"theme": "summer" | "winter" | "autumn"}.</summary>
    public const string MenuLook = "menu/look";
    public const string MenuLookDefault = "{\"theme\":\"summer\"}";

    /// <summary>Whether the menu shows its seasonal look at all (a plain title when not).</summary>
    public const string MenuThemed = "menu/themed";

    /// <summary>The menu's theme, written from <see cref="MenuLook"/> for the run.</summary>
    public const string MenuThemeResource = "Themes/menu";

    /// <summary>The serif face of the game's font family, for the winter title.</summary>
    public const string SerifFontResource = "Fonts/serif";

    /// <summary>What the menu's "Special offer" button does: {"isBuy": false, "windowID": offer id} opens that offer,
    /// {"isBuy": true, "buyID": subscription id} buys that club term.</summary>
    public const string MenuOfferClick = "menu/offer_click";
    public const string MenuOfferClickDefault = "{\"isBuy\":false,\"windowID\":\"FishSale\",\"buyID\":\"vip_1_month\"}";

    /// <summary>The menu's news line: by region (with "default"), then by language; its fallback is a localization key.</summary>
    public const string NewsLine = "menu_news/line";
    public const string NewsLineFallback = "menu_news_default";

    /// <summary>The sale offers' deal line: its first "@" takes the new price, its second the old one, shown struck through.</summary>
    public const string SaleDealLine = "offer_look/sale_deal";
    public const string SaleDealLineFallback = "offer_sale_deal_default";

    public static void Register(ResourceStore resources)
    {
        foreach (var (id, price) in AccessoryPrices)
            Item<AdapterConfigFloat>(resources, BalanceFolder, id, i => i.defautValue = price);
        foreach (var id in AccessoryUnlocks)
            Item<AdapterConfigBool>(resources, BalanceFolder, id, i => i.defautValue = false);
        Item<AdapterConfigBool>(resources, BalanceFolder, House2Unlock, i => i.defautValue = false);
        Item<AdapterConfigInteger>(resources, BalanceFolder, EnergyAttempts, i => i.defautValue = DefaultEnergyAttempts);
        Item<AdapterConfigBool>(resources, SettingsFolder, ShowConfigVersion, i => i.defautValue = true);
        Item<AdapterConfigBool>(resources, SettingsFolder, ShowNews, i => i.defautValue = true);
        Item<AdapterConfigString>(resources, SettingsFolder, NewsColor, i => i.defautValue = "#33241A8C");
        Item<AdapterConfigLocalize>(resources, RegionalFolder, NewsLine, i => i.defautValue = NewsLineFallback);
        Item<AdapterConfigJson>(resources, SettingsFolder, MenuLook, i => i.defautValue = JsonTree.Parse(MenuLookDefault));
        Item<AdapterConfigBool>(resources, SettingsFolder, MenuThemed, i => i.defautValue = true);
        Item<AdapterConfigLocalize>(resources, SettingsFolder, SaleDealLine, i => i.defautValue = SaleDealLineFallback);
        Item<AdapterConfigJson>(resources, SettingsFolder, MenuOfferClick, i => i.defautValue = JsonTree.Parse(MenuOfferClickDefault));
        resources.Register(MenuThemeResource, DataAsset.Create<VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeAsset>("menu_theme", t => t.ThemeID = MenuLooks.Summer));
        var fonts = Path.Combine(resources.AssetsDirectory, "Fonts");
        resources.Register(SerifFontResource, new FontAsset("serif", Path.Combine(fonts, "DejaVuSerif.ttf"), Path.Combine(fonts, "DejaVuSerif-Bold.ttf")));

        var groups = Groups(resources);
        resources.Register(ContainerResource, new ObjectTemplate(ContainerResource, () =>
        {
            var root = new SceneObject(ContainerResource);
            root.AddComponent<ConfigDataContainer>(c =>
            {
                c.delayInit = DelayInit;
                c.configGroups = new List<AbstractAdapterGroupConfig?>(groups);
            });
            return root;
        }));
    }

    private static List<AbstractAdapterGroupConfig?> Groups(ResourceStore resources)
    {
        var balance = Register(resources, DataAsset.Create<ResourcesGroupConfig>("balance", g =>
        {
            g.groupZorvType = GroupZorvType.balance;
            g.path = BalanceFolder;
        }));
        var settings = Register(resources, DataAsset.Create<ResourcesGroupConfig>("tibwork_behaviour", g =>
        {
            g.groupZorvType = GroupZorvType.tibwork_behaviour;
            g.path = SettingsFolder;
        }));
        var regional = Register(resources, DataAsset.Create<ConditionResourcesGroupConfig>("regional", g =>
        {
            g.groupZorvType = GroupZorvType.tibwork_behaviour;
            g.path = RegionalFolder;
            g.configConditions = [RegionTargeting(resources)];
        }));
        var templates = Register(resources, DataAsset.Create<TemplateResourcesGroupConfig>("offer_templates"));
        return [balance, settings, regional, templates];
    }

    private static AdapterConfigTargetingCondition RegionTargeting(ResourceStore resources)
    {
        var modules = new List<RegionModules>();
        void Module<T>(string platform) where T : AbstractRegionModule, new()
        {
            var module = DataAsset.Create<T>(typeof(T).Name);
            resources.Register("Configs/RegionModules/" + module.Name, module);
            modules.Add(new RegionModules { platform = platform, regionModule = module });
        }
        Module<AndroidRegionModule>("Android");
        Module<EditorRegionModule>("Editor");
        Module<IOSRegionModule>("iOS");
        Module<MacRegionModule>("macOS");
        Module<WindowsRegionModule>("Windows Store");
        Module<DesktopRegionModule>("Desktop");
        var condition = DataAsset.Create<AdapterConfigTargetingCondition>("region_targeting", c => c.regionModules = modules);
        resources.Register("Configs/Conditions/" + condition.Name, condition);
        return condition;
    }

    private static T Register<T>(ResourceStore resources, T group) where T : AbstractAdapterGroupConfig
    {
        resources.Register("Configs/Groups/" + group.Name, group);
        return group;
    }

    /// <summary>The registered item of an id in its folder.</summary>
    public static T Load<T>(string folder, string id) where T : AbstractConfigDataItem =>
        Resources.Load<T>(folder + "/" + id.Replace('/', '.'))!;

    /// <summary>Registers an item of an id in a folder, under the id with '/' read as '.'.</summary>
    public static void Item<T>(ResourceStore resources, string folder, string id, Action<T> configure) where T : AbstractConfigDataItem, new()
    {
        var item = DataAsset.Create<T>(id.Replace('/', '.'), i =>
        {
            i.idConfig = id;
            configure(i);
        });
        resources.Register(folder + "/" + item.Name, item);
    }
}
