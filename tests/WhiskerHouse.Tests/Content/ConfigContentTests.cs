/*
 * Parses the packaged default document, hands it to the configs adapter and lets the configuration
 * container fill its items from it. Every test starts in FillFromPackage, which sets the locale,
 * optionally edits the parsed tree and waits out the fill delay. Some tests then inspect the items
 * directly, while others load the menu scene and check what it shows for the edited values. The
 * tree and the container are reached through static members, so the filling must come before the
 * menu is loaded.
 */
using System.Globalization;
using CustomCode;
using Hearth;
using VantorDev.ConfigsAdapter;

namespace WhiskerHouse.Tests.Content;

/// <summary>The game's configuration values against the packaged default document, as a first offline start fills them.</summary>
public sealed class ConfigContentTests : EngineTest
{
    private readonly List<string> announced = new();

    public ConfigContentTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) { }

    /// <summary>
    /// Returns the filled container. The locale and the editor flag are set before the content is
    /// installed, and the change callback edits the tree before the container is instantiated, so
    /// the items read the edited values.
    /// </summary>
    private ConfigDataContainer FillFromPackage(string locale, bool editor = false, Action<JsonTree>? change = null)
    {
        Engine.Application.SystemLocale = locale;
        Engine.Application.IsEditor = editor;
        GameContent.Install(Engine);
        QSTconfigsHandler.jsonNode = JsonTree.Parse(Engine.Resources.ReadPackageFile("default_storage_config.json"));
        change?.Invoke(QSTconfigsHandler.jsonNode);
        OrvoResourcesManager.isInit = true;
        // Subscribed before the container exists, so its announcement can't be missed; the list
        // also shows how often it came.
        ConfigDataContainer.onConfigsInited += () => announced.Add("filled");
        SceneObject.Instantiate(Engine.Resources.Load<ObjectTemplate>(ConfigContent.ContainerResource)!);
        // The items fill only after DelayInit, so the clock runs a tenth of a second past it.
        Host.RunFor(ConfigContent.DelayInit + 0.1);
        return ConfigDataContainer.Instance!;
    }

    private static IEnumerable<AbstractConfigDataItem> Items(ConfigDataContainer container) =>
        container.configGroups.SelectMany(g => g!.Configs).Select(i => i!);

    [Fact]
    public void Every_item_fills_from_the_packaged_default_with_unique_clean_ids()
    {
        var container = FillFromPackage("en-US", editor: true);

        var items = Items(container).ToList();
        // The 10 stands for the items outside the two accessory lists; adding or removing one of
        // those means changing this number.
        Assert.Equal(ConfigContent.AccessoryPrices.Length + ConfigContent.AccessoryUnlocks.Length + 10, items.Count);
        Assert.All(items, i => Assert.True(i.IsInited && !i.ParsingFailure, i.idConfig + " did not fill from the packaged default"));
        Assert.Equal(items.Count, items.Select(i => i.idConfig).Distinct(StringComparer.Ordinal).Count());
        // A control character in an id, such as a stray line break, would be hard to see and would
        // make lookups by the plain id miss.
        Assert.All(items, i => Assert.DoesNotContain(i.idConfig, c => char.IsControl(c)));
        Assert.Equal(["filled"], announced);
        Assert.Empty(LogSink.Errors);
    }

    [Fact]
    public void The_packaged_prices_are_the_ones_the_items_fall_back_to()
    {
        var container = FillFromPackage("en-US");

        foreach (var (id, price) in ConfigContent.AccessoryPrices)
        {
            var item = (AdapterConfigFloat)container.GetConfig(id)!;
            // Compares the value read from the document and the item's built-in fallback with the
            // same price, so a change to only one of them fails here.
            Assert.Equal((price, price), (item.ValueConfig, item.DefaultValue));
        }
        Assert.All(ConfigContent.AccessoryUnlocks, id => Assert.False(((AdapterConfigBool)container.GetConfig(id)!).ValueConfig));
        Assert.True(((AdapterConfigBool)container.GetConfig(ConfigContent.ShowConfigVersion)!).ValueConfig);
    }

    /// <summary>
    /// The region picks the entry and the language picks the text within it: "ru-US" takes the US
    /// entry but its Russian text, and "de-DE" takes the DE entry with English text. "ru" has no
    /// region, so it lands on the default entry, still in Russian.
    /// </summary>
    [Theory]
    [InlineData("en-US", "news_line/US", "Summer in the yard: new toys by the fence!")]
    [InlineData("ru-RU", "news_line/RU", "Весна в доме: на подоконнике греется солнце!")]
    [InlineData("ru-US", "news_line/US", "Лето во дворе: новые игрушки у забора!")]
    [InlineData("de-DE", "news_line/DE", "Welcome home, kitten! The house is yours to explore.")]
    [InlineData("ru", "news_line/default", "Добро пожаловать домой, котёнок! Весь дом твой.")]
    public void The_news_line_is_chosen_by_region_then_by_language(string locale, string path, string text)
    {
        var container = FillFromPackage(locale);

        var news = (AdapterConfigLocalize)container.GetConfig(ConfigContent.NewsLine)!;

        // The rows write the path with a short "news_line", which is swapped here for the item's
        // real id.
        Assert.Equal(path.Replace("news_line", ConfigContent.NewsLine, StringComparison.Ordinal), news.ConfigPath);
        Assert.Equal((text, false), (news.ValueConfig, news.ParsingFailure));
        Assert.Empty(LogSink.Errors);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_menu_shows_the_news_line_and_the_version_label_as_configured(bool showVersion, bool showNews)
    {
        QSTconfigsHandler.Config_version_tibwork_behaviour = "1-default v1";
        FillFromPackage("en-US", change: tree =>
        {
            // These are the options of the first global settings item, edited before the fill so
            // that the menu sees them as configured.
            var menu = tree["tibwork_behaviour"]["config"]["content_global_settings"]["items"][0]["options"];
            menu["show_config_version"] = JsonTree.FromBool(showVersion);
            menu["show_news"] = JsonTree.FromBool(showNews);
        });

        Engine.Scenes.LoadNow(MenuScene.SceneName);
        Step(2);

        // Inactive objects are included because the panel exists but is switched off when the news
        // is hidden; Single also fails if there are two.
        var panel = SceneObject.FindAll<Hearth.UI.Image>(includeInactive: true).Single(i => i.SceneObject.Name == "News").SceneObject;
        Assert.Equal(showNews, panel.ActiveSelf);
        if (showNews) Assert.Equal(Color.FromBytes(0x33, 0x24, 0x1A, 0x8C), panel.GetComponent<Hearth.UI.Image>()!.Color);
        if (showNews) Assert.Equal("Summer in the yard: new toys by the fence!", SceneObject.Find("News Line")!.GetComponent<Hearth.UI.UiText>()!.Text);
        var version = SceneObject.FindAll<ConfigGroupVersion>(includeInactive: true).Single();
        // The label carries the version text even while it is hidden; only its active flag follows
        // the setting.
        Assert.Equal("1-default v1", version.GetComponent<Hearth.UI.UiText>()!.Text);
        Assert.Equal(showVersion, version.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Theme names are matched by exact case: "Winter" is not "winter" and gets the summer look.
    /// With themed off, the season is ignored and none of the decorations appear.
    /// </summary>
    [Theory]
    [InlineData("summer", true, "Summer Flower Beds", "sun", false)]
    [InlineData("winter", true, "Winter Snow", "snowflake", true)]
    [InlineData("autumn", true, "Autumn Pumpkins", "leaf", false)]
    [InlineData("Winter", true, "Summer Flower Beds", "sun", false)]
    [InlineData("winter", false, null, null, false)]
    public void The_menu_takes_the_configured_seasons_look_or_a_plain_title(string season, bool themed, string? decorations, string? badge, bool serif)
    {
        FillFromPackage("en-US", change: tree =>
        {
            var menu = tree["tibwork_behaviour"]["config"]["content_global_settings"]["items"][0]["options"];
            menu["look"] = JsonTree.Parse("{\"theme\":\"" + season + "\"}");
            menu["themed"] = JsonTree.FromBool(themed);
        });

        Engine.Scenes.LoadNow(MenuScene.SceneName);
        Step(2);

        // Searches by Transform with inactive objects included, so that switched-off looks are
        // found too; a missing or doubled name throws.
        SceneObject Named(string name) => SceneObject.FindAll<Transform>(includeInactive: true).Single(t => t.SceneObject.Name == name).SceneObject;
        Assert.Equal(!themed, Named("Plain Title").ActiveSelf);
        Assert.Equal(themed, Named("Themed Title").ActiveSelf);
        string[] looks = ["Summer Flower Beds", "Winter Snow", "Autumn Pumpkins"];
        // Compares all three looks at once, so a second one left on fails too: for "winter" the
        // expected flags are false, true, false. ActiveInHierarchy also counts a look as off when
        // its parent is off.
        Assert.Equal(looks.Select(l => themed && l == decorations), looks.Select(l => Named(l).ActiveInHierarchy));
        if (!themed) return;
        var title = Named("Themed Title").GetComponentsInChildren<Hearth.UI.UiText>().Single(t => t.SceneObject.Name == "Title");
        Assert.Equal(serif ? "serif" : "DejaVuSans", title.ResolvedFont.Name);
        Assert.Equal("Badge_" + badge, Named("Season Picture").GetComponent<Hearth.UI.Image>()!.Sprite!.Name);
        // Looks only for the error that reports an empty theme value, so other logged errors don't
        // fail this test.
        Assert.DoesNotContain(LogSink.Errors, e => e.Message.StartsWith("Пустое значение темы", StringComparison.Ordinal));
    }
}
