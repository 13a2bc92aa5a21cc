/*
 * Runs condition groups, region modules and the regional JSON picker against a small in-memory
 * document. In the main theory each condition answers with a region, with nothing, or with a
 * failure; the group then picks one suffix and fills its item, and the item's path, value and log
 * show which entry was read. The device locale drives the real desktop module, while the game's
 * language is set separately through the localizer, and both must be in place before the group is
 * filled. The remaining tests call modules, targeting conditions and groups directly.
 */
using Hearth;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Extensions.Targeting;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter;

/// <summary>Condition groups: which suffix their items read after every condition has answered, and regional targeting.</summary>
public class ConfigGroupTests : ConfigTreeTest
{
    /// <summary>
    /// Every entry under news has a different number, so the value read names the entry: 3 can only
    /// come from EN and 7 only from default. The root key is the provider name of
    /// GroupZorvType.balance.
    /// </summary>
    private const string Document = """{"balance":{"config":{"news":{"US":1,"RU":2,"EN":3,"KO":4,"JP":5,"CN":6,"default":7}}}}""";

    private const string ErrorLine = "Conditions wasn't inited due to errors.";

    /// <summary>A condition that answers as scripted: a region, "" for no region, "!" for a condition that could not run.</summary>
    private sealed class ScriptedCondition : AbstractConfigCondition
    {
        /// <summary>
        /// An empty answer is the starting state, so an asset whose answer was never scripted
        /// reports no region.
        /// </summary>
        public string Answer = "";

        /// <summary>
        /// Exactly one callback runs per call. The flag given to failure separates "could not run"
        /// (true), which makes the group log an error, from "no region" (false), which stays
        /// silent.
        /// </summary>
        public override void Execute(Action<string> success, Action<bool> failure)
        {
            if (Answer == "!") failure(true);
            else if (Answer.Length == 0) failure(false);
            else success(Answer);
        }
    }

    /// <summary>
    /// Claims to be accessible so that targeting picks it, then fails while reading the region. The
    /// exception's message has to turn up in the logged line.
    /// </summary>
    private sealed class ThrowingRegionModule : AbstractRegionModule
    {
        public override bool IsAccessible() => true;
        public override void SetCurrentRegion() => throw new InvalidOperationException("no locale service");
    }

    /// <summary>
    /// Builds a targeting condition holding the modules in the order given, each labelled with its
    /// own type name.
    /// </summary>
    private static AdapterConfigTargetingCondition Targeting(params AbstractRegionModule[] modules) =>
        DataAsset.Create<AdapterConfigTargetingCondition>("Targeting", c =>
            c.regionModules = modules.Select(m => new RegionModules { platform = m.GetType().Name, regionModule = m }).ToList());

    /// <summary>
    /// Three names give real targeting with different module lists; other text, the empty string
    /// included, becomes the answer of a scripted condition.
    /// </summary>
    private AbstractConfigCondition Condition(string answer) => answer switch
    {
        "desktop" => Targeting(DataAsset.Create<AndroidRegionModule>("Android"), DataAsset.Create<DesktopRegionModule>("Desktop")),
        "android-only" => Targeting(DataAsset.Create<AndroidRegionModule>("Android")),
        "throwing" => Targeting(DataAsset.Create<ThrowingRegionModule>("Throwing")),
        _ => DataAsset.Create<ScriptedCondition>("Scripted " + answer, c => c.Answer = answer),
    };

    /// <summary>
    /// The last region answered wins, and an empty or failed answer does not erase an earlier one:
    /// "US,RU" reads RU, "RU," still reads RU. Locales show three outcomes: en-GB reads news/EN,
    /// de-DE keeps the path news/DE although the document has no such entry and yields the EN value
    /// 3, and ru, having no country, goes to default. With no conditions the path stays news, an
    /// object that cannot become an integer, so the item keeps its default -1.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        // conditions (comma separated), device locale: path read, value, line logged ("" = no error at all)
        { "", "en-US", "news", "-1", "Ошибка конвертации типа" },
        { "US", "en-US", "news/US", "1", "" },
        { "US,RU", "en-US", "news/RU", "2", "" },
        { "RU,", "en-US", "news/RU", "2", "" },
        { ",", "en-US", "news/default", "7", "" },
        { "!", "en-US", "news/default", "7", ErrorLine },
        { "US,!", "en-US", "news/US", "1", ErrorLine },
        { "desktop", "en-US", "news/US", "1", "" },
        { "desktop", "ru", "news/default", "7", "" },
        { "desktop", "en-GB", "news/EN", "3", "" },
        { "desktop", "ko-KR", "news/KO", "4", "" },
        { "desktop", "ja-JP", "news/JP", "5", "" },
        { "desktop", "zh-Hans-CN", "news/CN", "6", "" },
        { "desktop", "de-DE", "news/DE", "3", "" },
        { "android-only", "en-US", "news/default", "7", ErrorLine },
        { "throwing", "en-US", "news/EN", "3", "Ошибка работы регионального модуля: no locale service" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_condition_group_fills_once_every_condition_has_answered(string conditions, string locale, string path, string value, string line)
    {
        Tree(Document);
        // This also clears the log, so it has to come before the fill whose errors are checked
        // below.
        Language(SystemLanguage.English);
        Engine.Application.SystemLocale = locale;
        var item = (AdapterConfigInteger)Item("int", "news");
        var group = DataAsset.Create<ConditionBaseGroupConfig>("Group", g =>
        {
            g.groupZorvType = GroupZorvType.balance;
            g.configs = [item];
            // Splitting an empty string would give one empty entry, hence one condition without a
            // region, so the case with no conditions is handled apart. A lone comma gives two such
            // conditions.
            g.configConditions = conditions.Length == 0 ? [] : conditions.Split(',').Select(Condition).ToList<AbstractConfigCondition?>();
        });

        group.SetConfigsData();

        Assert.True(item.IsInited);
        Assert.Equal((path, value), (item.ConfigPath, ValueText(item)));
        // The expected line only has to begin one of the logged errors, so further text after it
        // and other errors are accepted. An empty expectation demands an empty log.
        if (line.Length == 0) Assert.Empty(Errors);
        else Assert.Contains(Errors, e => e.StartsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// The locale changes from ru-RU to en-US between two calls, and the second still answers RU
    /// because the module keeps a region once it has one.
    /// </summary>
    [Fact]
    public void The_region_is_read_once_and_kept_for_the_run()
    {
        Engine.Application.SystemLocale = "ru-RU";
        var module = DataAsset.Create<DesktopRegionModule>("Desktop");
        var condition = Targeting(module);
        var answers = new List<string>();

        condition.Execute(answers.Add, _ => answers.Add("failure"));
        Engine.Application.SystemLocale = "en-US";
        condition.Execute(answers.Add, _ => answers.Add("failure"));

        Assert.Equal(["RU", "RU"], answers);
    }

    /// <summary>
    /// The counterpart of the kept region: "ru" has no country, so the module returns an empty
    /// string and must not store it, or the later ru-RU would go unseen.
    /// </summary>
    [Fact]
    public void An_empty_region_is_asked_again_on_the_next_call()
    {
        Engine.Application.SystemLocale = "ru";
        var module = DataAsset.Create<DesktopRegionModule>("Desktop");

        Assert.Equal("", module.GetRegion());
        Engine.Application.SystemLocale = "ru-RU";
        Assert.Equal("RU", module.GetRegion());
    }

    /// <summary>
    /// Both modules are offered, so the result shows the choice made in the editor. Failure arrives
    /// with False: the condition did run, it just found no region.
    /// </summary>
    [Fact]
    public void In_the_editor_the_editor_module_is_chosen_and_reads_no_region()
    {
        Engine.Application.IsEditor = true;
        var condition = Targeting(DataAsset.Create<EditorRegionModule>("Editor"), DataAsset.Create<DesktopRegionModule>("Desktop"));
        var answers = new List<string>();

        condition.Execute(answers.Add, notExecuted => answers.Add("failure " + notExecuted));

        Assert.Equal(["failure False"], answers);
        Assert.IsType<EditorRegionModule>(condition.RegionModule);
    }

    /// <summary>
    /// An encoding suffix is dropped, underscore and hyphen both separate, and a script such as
    /// Hant or Latn is not taken for a country. A numeric area like 419 counts, and a bare language
    /// gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("en-US", "US")]
    [InlineData("ru_RU.UTF-8", "RU")]
    [InlineData("zh-Hant-TW", "TW")]
    [InlineData("es-419", "419")]
    [InlineData("sr-Latn", "")]
    [InlineData("ru", "")]
    [InlineData("", "")]
    public void The_desktop_region_is_the_locales_country(string locale, string region) =>
        Assert.Equal(region, DesktopRegionModule.CountryOf(locale));

    /// <summary>
    /// Asking for the region logs exactly one line and returns an empty string instead of throwing.
    /// </summary>
    [Fact]
    public void A_module_of_another_platform_says_so_and_reads_no_region()
    {
        var module = DataAsset.Create<IOSRegionModule>("IOSRegionModule");

        Assert.Equal("", module.GetRegion());
        Assert.Equal(["Текущее таргетирование регионов IOSRegionModule, не соответсвует целевой платформе Vantor!"], Errors);
        Assert.False(module.IsAccessible());
    }

    /// <summary>
    /// The null entry stands first, so a search that did not skip it would fail before reaching a
    /// match. Both items share an id, and the reference check proves the earlier one is returned.
    /// Ids are case sensitive, and a number outside the enum throws instead of giving a provider
    /// name.
    /// </summary>
    [Fact]
    public void Groups_find_the_first_item_with_the_exact_id_and_skip_empty_entries()
    {
        var first = Item("int", "price");
        var second = Item("int", "price");
        var group = DataAsset.Create<BaseGroupConfig>("Group", g => g.configs = [null, first, second]);

        Assert.Same(first, group.FindConfig("price"));
        Assert.Null(group.FindConfig("Price"));
        Assert.Equal("balance", DataAsset.Create<BaseGroupConfig>("B", g => g.groupZorvType = GroupZorvType.balance).provider);
        Assert.Throws<ArgumentOutOfRangeException>(() => ((GroupZorvType)7).ToProviderString());
    }

    /// <summary>
    /// With US and default present, US gives 1 and RU falls to 2; an empty object gives null, which
    /// callers have to handle.
    /// </summary>
    [Fact]
    public void The_regional_picker_takes_the_region_then_default_then_none()
    {
        var node = JsonTree.Parse("""{"US":1,"default":2}""");

        Assert.Equal("1", RegionalJsonParser.GetRegionalJson(node, "US")!.ToString());
        Assert.Equal("2", RegionalJsonParser.GetRegionalJson(node, "RU")!.ToString());
        Assert.Null(RegionalJsonParser.GetRegionalJson(JsonTree.Parse("{}"), "RU"));
    }
}
