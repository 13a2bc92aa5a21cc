/*
 * Runs ConfigDataContainer inside a simulated host and checks how it fills its groups from a
 * parsed document. The constructor prepares the package files, the document and a listener that
 * stores the time of each onConfigsInited call in raisedAt. A test then builds assets, adds a
 * container through Container and calls HostReady, in either order, because the container waits
 * for start-up to end. Only after the clock has advanced more than one further second can values,
 * log lines and raisedAt be checked.
 */
using CustomCode;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Extensions.Template;
using WhiskerHouse.Tests.Foundation;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter;

/// <summary>The container on the manual clock: when it fills, what it announces, and what it does with bad entries.</summary>
public class ConfigDataContainerTests : StartupTest
{
    /// <summary>
    /// The balance part feeds the integer items: price gives 60 and energy gives 5. The settings
    /// part feeds the template group, where the id sale/badge means the item of type sale and its
    /// option badge.
    /// </summary>
    private const string Document = """
        {"balance":{"config":{"price":60,"energy":5}},
         "tibwork_behaviour":{"config":{"content_global_settings":{"items":[{"type":"sale","options":{"badge":"-50%"}}]}}}}
        """;

    private readonly List<double> raisedAt = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so raisedAt starts empty. This listener is
    /// subscribed before those a test adds, so it runs ahead of a handler that throws.
    /// </summary>
    public ConfigDataContainerTests()
    {
        WriteValidPackageFiles();
        QSTconfigsHandler.jsonNode = JsonTree.Parse(Document);
        ConfigDataContainer.onConfigsInited += () => raisedAt.Add(Now);
    }

    private double Now => Engine.Time.RealtimeSinceStartup;

    /// <summary>
    /// The default of -1 occurs nowhere in the document, so a value of 60 or 5 can only have been
    /// read from it.
    /// </summary>
    private static AdapterConfigInteger Int(string name, string id) =>
        DataAsset.Create<AdapterConfigInteger>(name, i => { i.idConfig = id; i.defautValue = -1; });

    private static BaseGroupConfig Balance(string name, params AbstractConfigDataItem?[] items) =>
        DataAsset.Create<BaseGroupConfig>(name, g => { g.groupZorvType = GroupZorvType.balance; g.configs = items.ToList(); });

    private ConfigDataContainer Container(params AbstractAdapterGroupConfig?[] groups)
    {
        var obj = new SceneObject("ConfigDataContainer");
        return obj.AddComponent<ConfigDataContainer>(c => c.configGroups = groups.ToList());
    }

    /// <summary>
    /// Start-up is stepped until isInit is set, with 120 as the limit, and the assertion stops a
    /// test whose start-up never finished instead of letting it fail later on missing values.
    /// </summary>
    private void HostReady()
    {
        StartGame([]);
        Assert.True(Host.RunUntil(() => OrvoResourcesManager.isInit, 120));
    }

    /// <summary>
    /// The cases cover both orders of container and start-up. The third sets the time scale to 0,
    /// where a delay counted in scaled time would never elapse, so it proves that the second is a
    /// real one.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(true, 0f)]
    public void The_values_are_filled_and_announced_a_real_second_after_the_host_is_ready(bool readyFirst, float timeScale)
    {
        var price = Int("Price", "price");
        double readyAt = 0;
        OrvoResourcesManager.EndInit += () => readyAt = Now;
        if (readyFirst) HostReady();
        Engine.Time.TimeScale = timeScale;
        Container(Balance("balance", price));
        Step(3);
        if (!readyFirst) HostReady();
        // With the host ready first, the second counts from adding the container, not from
        // EndInit, so the start is taken as the moment before the three steps above.
        if (readyFirst) readyAt = Now - 3 * Host.FrameSeconds;

        Host.RunFor(0.95);
        Assert.Empty(raisedAt);
        Assert.False(price.IsInited);
        Host.RunFor(0.1);

        Assert.Equal(60, price.ValueConfig);
        var at = Assert.Single(raisedAt);
        // The upper bound leaves two frames of slack because the clock moves in whole frames; 1e-6
        // absorbs rounding.
        Assert.InRange(at - readyAt, 1.0, 1.0 + 2 * Host.FrameSeconds + 1e-6);
        // Two more seconds show that the announcement is not repeated.
        Host.RunFor(2);
        Assert.Single(raisedAt);
    }

    private sealed class ThrowingGroup : BaseGroupConfig
    {
        public override void SetConfigsData() => throw new InvalidOperationException("a broken group");
    }

    [Fact]
    public void Empty_entries_and_failing_groups_or_handlers_are_logged_and_the_rest_still_runs()
    {
        var price = Int("Price", "price");
        var energy = Int("Energy", "energy");
        bool laterHandlerRan = false;
        // An ordinary multicast call stops at the first exception. The handler added after this
        // one still has to run, so the container must guard each handler separately.
        ConfigDataContainer.onConfigsInited += () => throw new InvalidOperationException("a broken handler");
        ConfigDataContainer.onConfigsInited += () => laterHandlerRan = true;
        HostReady();
        // The null entry and the broken group stand between two good ones, so energy is filled
        // only if the loop goes on past both.
        Container(Balance("first", price), null, DataAsset.Create<ThrowingGroup>("broken"), Balance("second", energy));

        Host.RunFor(1.1);

        Assert.Equal((60, 5), (price.ValueConfig, energy.ValueConfig));
        Assert.Single(raisedAt);
        Assert.True(laterHandlerRan);
        Assert.Single(LogSink.Errors, e => e.Message == "Найден пустой элемент в листе");
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("a broken group"));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("a broken handler"));
    }

    /// <summary>
    /// Both assets carry the id price. Each is filled in both modes, and GetConfig returns the one
    /// from the earlier group. Only the editor logs the duplicate, naming the later group before
    /// the earlier, and there raisedAt stays at 0 entries instead of 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Duplicate_ids_are_all_filled_the_first_group_wins_and_the_editor_withholds_the_event(bool editor)
    {
        Engine.Application.IsEditor = editor;
        var first = Int("First", "price");
        var second = Int("Second", "price");
        HostReady();
        var container = Container(Balance("one", first), Balance("two", second));

        Host.RunFor(1.2);

        Assert.True(first.IsInited && second.IsInited);
        Assert.Same(first, container.GetConfig("price"));
        string duplicateLine = "[ConfigsAdapter]: Обнаружен дубликат конфига Second c id price в группах: two и one";
        Assert.Equal(editor, LogSink.Errors.Any(e => e.Message == duplicateLine));
        Assert.Equal(editor ? 0 : 1, raisedAt.Count);
    }

    [Fact]
    public void The_editor_check_names_empty_values_and_announces_when_ids_are_unique()
    {
        Engine.Application.IsEditor = true;
        // The id is absent from the document and no default is set, so the value stays null and
        // triggers both messages below, yet the event is still raised.
        var blank = DataAsset.Create<AdapterConfigString>("Blank", i => i.idConfig = "nowhere");
        HostReady();
        Container(Balance("one", Int("Price", "price"), blank));

        Host.RunFor(1.2);

        Assert.True(raisedAt.Count == 1, string.Join("\n", LogSink.Messages));
        Assert.Contains(LogSink.Errors, e => e.Message == "Blank: значение конфигурации == null.");
        Assert.Contains(LogSink.Errors, e => e.Message == "Blank: значение конфигурации == 'null' или пустой строке.");
    }

    [Fact]
    public void An_unknown_id_is_logged_and_finds_nothing()
    {
        var container = Container(Balance("one", Int("Price", "price")));

        Assert.Null(container.GetConfig("missing"));
        Assert.Contains(LogSink.Errors, e => e.Message == "Config missing не найден в листе контейнера");
    }

    /// <summary>
    /// The group starts without items: FindConfig gives null until the fill loads the folder made
    /// from place. Both assets share one id, so only the folder decides which is used; the one
    /// under winter is never filled.
    /// </summary>
    [Fact]
    public void The_template_group_loads_its_places_folder_and_reads_settings_items()
    {
        var badge = DataAsset.Create<AdapterConfigString>("Badge", i => i.idConfig = "sale/badge");
        var other = DataAsset.Create<AdapterConfigString>("Other", i => i.idConfig = "sale/badge");
        Engine.Resources.Register("Configs/OffersTemplates/sale/Badge", badge);
        Engine.Resources.Register("Configs/OffersTemplates/winter/Other", other);
        var group = DataAsset.Create<TemplateResourcesGroupConfig>("templates", g => g.place = "sale");
        Assert.Null(group.FindConfig("sale/badge"));
        HostReady();
        Container(group);

        Host.RunFor(1.1);

        Assert.Equal("Configs/OffersTemplates/sale", group.path);
        Assert.Same(badge, group.FindConfig("sale/badge"));
        Assert.Equal(("-50%", false), (badge.ValueConfig, badge.ParsingFailure));
        Assert.False(other.IsInited);
    }

    [Fact]
    public void A_second_container_removes_its_own_object_and_leaves_the_first_alone()
    {
        var first = Container(Balance("one", Int("Price", "price")));
        // The step lets the first container register as Instance before the second appears.
        Step();
        var second = Container(Balance("two", Int("Other", "price")));
        Step();

        Assert.Same(first, ConfigDataContainer.Instance);
        Assert.True(first);
        // Scene objects convert to false once destroyed, so this checks that the second
        // container's object is gone, not that the reference is null.
        Assert.False(second.SceneObject);
        HostReady();
        Host.RunFor(1.1);
        Assert.Single(raisedAt);
    }

    /// <summary>
    /// With a version string set, the label takes it. Without one, the label keeps its initial text
    /// Version and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(ProviderType.TibWork, true, "12-live v3")]
    [InlineData(ProviderType.Balance, false, "Version")]
    public void The_version_label_shows_its_providers_display_string_once_start_up_has_ended(ProviderType provider, bool built, string shown)
    {
        if (built) QSTconfigsHandler.Config_version_tibwork_behaviour = "12-live v3";
        UiText? label = null;
        Engine.Scenes.Register(new DelegateSceneRecipe("Loading", _ =>
        {
            var obj = new SceneObject("Version");
            label = obj.AddComponent<UiText>(t => t.Text = "Version");
            obj.AddComponent<ConfigGroupVersion>(v => v.providerType = provider);
            // The label component must be created while start-up is still running, otherwise the
            // case would not show that it waits for the end.
            Assert.False(OrvoResourcesManager.isInit);
        }));

        HostReady();

        Assert.Equal(shown, label!.Text);
        Assert.Equal(!built, LogSink.Errors.Any(e => e.Message == "У провайдера balance отсутствует версия группы конфигов"));
    }
}
