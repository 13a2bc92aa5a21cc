/*
 * Fills single configuration items from a JSON document, without a container or a running host,
 * and checks the value, the failure flag and the log. Tests set the tree and the language first,
 * create an item with the inherited Item helper, then call SetConfigData with a provider name and
 * an optional group callback. The item looks up its path below that provider's config node; if
 * this fails, it may pick by language from the parent node, and otherwise it takes its default.
 * The defaults are -1 for int, -1.5 for float, True for bool and the text fallback for the others,
 * so a fallback can be told from a value that was read.
 */
using System.Globalization;
using Hearth;
using VantorDev.ConfigsAdapter;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter;

/// <summary>Typed values read from one document: value, failure flag and the line logged, per item kind, path and language.</summary>
public class ConfigDataParserTests : ConfigTreeTest
{
    /// <summary>
    /// Several entries sit on a boundary: big exceeds the int maximum of 2147483647, fhuge exceeds
    /// the float range of about 3.4e38, and annulled contains the letters null without being null.
    /// In the settings list the first item has a numeric type, which the search must pass over, and
    /// two items share the type banner, so a speed of 2.5 rather than 9 shows that the first match
    /// wins.
    /// </summary>
    private const string Document = """
        {
          "balance": { "config": {
            "int5": 5, "int5str": "5", "int5_0": 5.0, "frac": 12.5, "big": 3000000000, "neg": -7,
            "f15": 1.5, "fexp": 2e3, "fhuge": 1e40,
            "t": true, "tstr": "true", "f": false,
            "text": "hello", "empty": "", "annulled": "annulled", "nullstr": "null", "jnull": null,
            "quoted": "say \"hi\"", "apos": "'a'", "slash": "a\\b",
            "obj_with_null": { "a": null },
            "price": { "EN": 3, "default": 5 },
            "picks": { "RU": false, "EN": "", "default": 9 },
            "zero": { "RU": 0, "default": 9 },
            "cn": { "CN": 1, "ZH": 2, "default": 3 },
            "zh": { "ZH": 2, "default": 3 },
            "loc": { "EN": "Hi", "RU": "Привет", "default": "Hey" },
            "loc_default": { "default": "Hey" },
            "region": { "US": { "EN": "us-en", "default": "us-d" }, "default": { "EN": "d-en", "RU": "d-ru" } }
          } },
          "tibwork_behaviour": { "config": { "content_global_settings": { "items": [
            { "type": 5, "options": { "speed": 1 } },
            { "type": "banner", "options": { "colors": { "main": "#ff0000" }, "banner": 7, "speed": 2.5 } },
            { "type": "banner", "options": { "speed": 9 } }
          ] } } }
        }
        """;

    /// <summary>
    /// Only the fixed start of the line is kept, since the text after it depends on the failed
    /// conversion.
    /// </summary>
    private const string ConversionError = "Ошибка конвертации типа. Сообщение: ";
    private const string LookupError = "Не получилось распарсить конфиг с провайдером balance и id ";

    /// <summary>
    /// Types are matched strictly: the text "5" and the number 5.0 both fail as int, while 5 is
    /// accepted as float and as string. The row tstr gives True only because that is the default,
    /// as its flag shows. Json items take their default without flag or error. For picks/US in
    /// Russian, RU is false and EN is empty, so both are skipped and default gives 9; in zero/US
    /// the 0 counts as a value. For region/DE the missing region falls back to the sibling default
    /// object, whose RU entry gives d-ru.
    /// </summary>
    public static TheoryData<string, string, SystemLanguage, string?, bool, string> Values => new()
    {
        // kind, path under "balance", language: value, failure flag, an error line that must be logged ("" = none at all)
        { "int", "int5", SystemLanguage.English, "5", false, "" },
        { "int", "neg", SystemLanguage.English, "-7", false, "" },
        { "int", "int5str", SystemLanguage.English, "-1", true, ConversionError },
        { "int", "int5_0", SystemLanguage.English, "-1", true, ConversionError },
        { "int", "frac", SystemLanguage.English, "-1", true, ConversionError },
        { "int", "big", SystemLanguage.English, "-1", true, ConversionError },
        { "float", "f15", SystemLanguage.English, "1.5", false, "" },
        { "float", "int5", SystemLanguage.English, "5", false, "" },
        { "float", "fexp", SystemLanguage.English, "2000", false, "" },
        { "float", "fhuge", SystemLanguage.English, "-1.5", true, ConversionError },
        { "bool", "t", SystemLanguage.English, "True", false, "" },
        { "bool", "f", SystemLanguage.English, "False", false, "" },
        { "bool", "tstr", SystemLanguage.English, "True", true, ConversionError },
        { "bool", "empty", SystemLanguage.English, "True", true, ConversionError },
        { "string", "text", SystemLanguage.English, "hello", false, "" },
        { "string", "empty", SystemLanguage.English, "", false, "" },
        { "string", "annulled", SystemLanguage.English, "annulled", false, "" },
        { "string", "int5", SystemLanguage.English, "5", false, "" },
        { "string", "quoted", SystemLanguage.English, "say \"hi\"", false, "" },
        { "string", "apos", SystemLanguage.English, "'a'", false, "" },
        { "string", "slash", SystemLanguage.English, "a\\b", false, "" },
        { "string", "nullstr", SystemLanguage.English, "fallback", true, "" },
        { "string", "jnull", SystemLanguage.English, "fallback", true, LookupError + "jnull" },
        { "string", "nowhere", SystemLanguage.English, "fallback", true, LookupError + "nowhere" },
        { "json", "obj_with_null", SystemLanguage.English, "{\"a\":null}", false, "" },
        { "json", "annulled", SystemLanguage.English, "\"annulled\"", false, "" },
        { "json", "nullstr", SystemLanguage.English, "\"fallback\"", false, "" },
        { "json", "jnull", SystemLanguage.English, "\"fallback\"", false, "" },
        { "json", "nowhere", SystemLanguage.English, "\"fallback\"", false, "" },
        // The language pick of a missing path's parent: the language's key, its paired key, then "default".
        { "float", "price/US", SystemLanguage.English, "3", false, "" },
        { "float", "price/US", SystemLanguage.German, "3", false, "" },
        { "float", "price/US", SystemLanguage.Japanese, "5", false, "" },
        { "int", "picks/US", SystemLanguage.Russian, "9", false, "" },
        { "int", "zero/US", SystemLanguage.Russian, "0", false, "" },
        { "int", "cn/US", SystemLanguage.Chinese, "1", false, "" },
        { "int", "zh/US", SystemLanguage.Chinese, "2", false, "" },
        { "int", "nowhere/US", SystemLanguage.English, "-1", true, "" },
        { "localize", "loc", SystemLanguage.Russian, "Привет", false, "" },
        { "localize", "loc", SystemLanguage.German, "Hi", false, "" },
        { "localize", "loc_default", SystemLanguage.Russian, "Hey", false, "" },
        { "localize", "text", SystemLanguage.English, "fallback", true, "" },
        { "localize", "region/US", SystemLanguage.English, "us-en", false, "" },
        { "localize", "region/US", SystemLanguage.Russian, "us-en", false, "" },
        { "localize", "region/US", SystemLanguage.Japanese, "us-d", false, "" },
        { "localize", "region/DE", SystemLanguage.Russian, "d-ru", false, "" },
        { "localize", "region/DE", SystemLanguage.English, "d-en", false, "" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_item_reads_its_value_or_takes_its_default_with_the_failure_flag(
        string kind, string path, SystemLanguage language, string? value, bool failure, string line)
    {
        Tree(Document);
        Language(language);
        var item = Item(kind, path);

        // The null callback means that no group extends the path, so the id is looked up as it
        // stands.
        item.SetConfigData("balance", null);

        Assert.Equal(value, ValueText(item));
        Assert.Equal(failure, item.ParsingFailure);
        Assert.True(item.IsInited);
        if (line.Length == 0) Assert.Empty(Errors);
        else Assert.Contains(Errors, e => e.StartsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A settings path is the item type, a slash and the path below its options. The bare path
    /// banner serves as both type and option key, so it finds 7 but logs the missing slash. For
    /// banner/missing the same line is expected although that path has a slash, which fits a second
    /// lookup of its parent banner; the 7 found there offers no language keys, so the default is
    /// taken with the flag set.
    /// </summary>
    public static TheoryData<string, string, string?, bool, string, string> SettingsValues => new()
    {
        // kind, path, value, failure flag, a line that must be logged, a line that must not be ("" = none)
        { "float", "banner/speed", "2.5", false, "", "" },
        { "string", "banner/colors/main", "#ff0000", false, "", "" },
        { "int", "banner", "7", false, "has no '/'", "" },
        { "int", "nothing/speed", "-1", true, "Не получилось распарсить конфиг с провайдером tibwork_behaviour и id nothing/speed", "" },
        { "int", "banner/missing", "-1", true, "has no '/'", "Не получилось распарсить" },
    };

    [Theory]
    [MemberData(nameof(SettingsValues))]
    public void Settings_paths_name_the_first_item_of_their_type_and_read_under_its_options(
        string kind, string path, string? value, bool failure, string line, string absent)
    {
        Tree(Document);
        Language(SystemLanguage.English);
        var item = Item(kind, path);

        item.SetConfigData("tibwork_behaviour", null);

        Assert.Equal(value, ValueText(item));
        Assert.Equal(failure, item.ParsingFailure);
        // All messages are searched, not just errors, so a row does not fix the level at which its
        // line is logged.
        var lines = LogSink.Messages.ToArray();
        if (line.Length > 0) Assert.Contains(lines, l => l.Contains(line, StringComparison.Ordinal));
        else Assert.Empty(Errors);
        if (absent.Length > 0) Assert.DoesNotContain(lines, l => l.Contains(absent, StringComparison.Ordinal));
    }

    [Fact]
    public void Numbers_are_read_in_the_invariant_culture_whatever_the_current_one()
    {
        Tree(Document);
        Language(SystemLanguage.English);
        var before = CultureInfo.CurrentCulture;
        // German uses the point as group separator, so a culture-dependent parse of 1.5 would give
        // 15. The finally block restores the culture so that it cannot affect later code on this
        // thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var item = (AdapterConfigFloat)Item("float", "f15");
            item.SetConfigData("balance", null);
            Assert.Equal(1.5f, item.ValueConfig);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Each document breaks the expected shape one level higher: items as an object, items as text,
    /// config as text, and the provider node as an array. All must end in the default with the flag
    /// set, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"tibwork_behaviour":{"config":{"content_global_settings":{"items":{"first":{"type":"banner","options":{"speed":2}}}}}}}""")]
    [InlineData("""{"tibwork_behaviour":{"config":{"content_global_settings":{"items":"banner"}}}}""")]
    [InlineData("""{"tibwork_behaviour":{"config":"banner"}}""")]
    [InlineData("""{"tibwork_behaviour":[1,2]}""")]
    public void Settings_of_the_wrong_kind_read_as_missing(string document)
    {
        Tree(document);
        Language(SystemLanguage.English);
        var item = (AdapterConfigFloat)Item("float", "banner/speed");

        item.SetConfigData("tibwork_behaviour", null);

        Assert.Equal(-1.5f, item.ValueConfig);
        Assert.True(item.ParsingFailure);
    }

    [Theory]
    [InlineData("int", "balance", "-1")]
    [InlineData("localize", "balance", "fallback")]
    [InlineData("string", "tibwork_behaviour", "fallback")]
    [InlineData("json", "tibwork_behaviour", "\"fallback\"")]
    public void Without_a_tree_every_item_takes_its_default_quietly(string kind, string provider, string value)
    {
        // Unlike a missing path in a present tree, which logs an error for a string item, a
        // missing tree logs nothing. Json items again leave the failure flag unset.
        QSTconfigsHandler.jsonNode = null;
        Language(SystemLanguage.English);
        var item = Item(kind, "banner/speed");

        item.SetConfigData(provider, null);

        Assert.Equal(value, ValueText(item));
        Assert.Equal(kind != "json", item.ParsingFailure);
        Assert.True(item.IsInited);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The second tree holds a speed of 4, yet the second item still reads 2.5, because the
    /// settings node found for the first item is kept. Replacing the tree after a settings lookup
    /// therefore has no effect on later settings reads in the same run.
    /// </summary>
    [Fact]
    public void The_settings_node_is_located_once_per_run()
    {
        Tree(Document);
        Language(SystemLanguage.English);
        var first = (AdapterConfigFloat)Item("float", "banner/speed");
        first.SetConfigData("tibwork_behaviour", null);

        Tree("""{"tibwork_behaviour":{"config":{"content_global_settings":{"items":[{"type":"banner","options":{"speed":4}}]}}}}""");
        var second = (AdapterConfigFloat)Item("float", "banner/speed");
        second.SetConfigData("tibwork_behaviour", null);

        Assert.Equal(2.5f, second.ValueConfig);
    }

    /// <summary>
    /// The text "5" fails as an int and leaves the flag set. While it is set, the setter ignores
    /// the given 42 and stores the default of -1.
    /// </summary>
    [Fact]
    public void A_write_while_the_failure_flag_is_set_stores_the_default()
    {
        Tree(Document);
        Language(SystemLanguage.English);
        var item = (AdapterConfigInteger)Item("int", "int5str");
        item.SetConfigData("balance", null);

        item.ValueConfig = 42;

        Assert.Equal(-1, item.ValueConfig);
        Assert.Equal(-1, item.DefaultValue);
    }

    /// <summary>
    /// The callback answers US, which turns price into price/US. A second fill must rebuild the
    /// path from the id; appending to the old path would give price/US/US. The value 3 comes from
    /// the EN key of price, as no US key exists there.
    /// </summary>
    [Fact]
    public void A_refill_starts_again_from_the_id()
    {
        Tree(Document);
        Language(SystemLanguage.English);
        var item = (AdapterConfigFloat)Item("float", "price");

        item.SetConfigData("balance", then => then("US", false));
        item.SetConfigData("balance", then => then("US", false));

        Assert.Equal("price/US", item.ConfigPath);
        Assert.True(item.ConditionSuccess);
        Assert.Equal(3f, item.ValueConfig);
    }

    /// <summary>
    /// The first argument of the answer is the suffix and the second reports failure. The path
    /// grows, and ConditionSuccess is set, only when the suffix is not empty and the failure
    /// argument is false.
    /// </summary>
    [Theory]
    [InlineData("US", true, "price")]
    [InlineData("", false, "price")]
    [InlineData("US", false, "price/US")]
    public void A_group_answer_extends_the_path_only_with_a_suffix_and_no_failure(string suffix, bool failed, string path)
    {
        Tree(Document);
        Language(SystemLanguage.English);
        var item = Item("float", "price");

        item.SetConfigData("balance", then => then(suffix, failed));

        Assert.Equal(path, item.ConfigPath);
        Assert.Equal(path != "price", item.ConditionSuccess);
    }

    /// <summary>
    /// The read takes two steps: button gives the key buy, then texts/buy is read in Russian. An
    /// empty key ends as an empty value with a logged line but no failure flag, whereas an unknown
    /// container gives the default with the flag set.
    /// </summary>
    [Fact]
    public void A_container_item_reads_its_key_then_the_text_of_that_key_in_the_container()
    {
        Tree("""{"balance":{"config":{"button":"buy","empty_key":"","texts":{"buy":{"EN":"Buy now","RU":"Купить"}}}}}""");
        Language(SystemLanguage.Russian);
        var item = DataAsset.Create<AdapterConfigLocalizeContainer>("Button", i => { i.idConfig = "button"; i.containerPath = "texts"; i.defautValue = "buy_key"; });
        var blank = DataAsset.Create<AdapterConfigLocalizeContainer>("Blank", i => { i.idConfig = "empty_key"; i.containerPath = "texts"; i.defautValue = "buy_key"; });
        var unknown = DataAsset.Create<AdapterConfigLocalizeContainer>("Unknown", i => { i.idConfig = "button"; i.containerPath = "nowhere"; i.defautValue = "buy_key"; });

        item.SetConfigData("balance", null);
        blank.SetConfigData("balance", null);
        unknown.SetConfigData("balance", null);

        Assert.Equal(("Купить", false), (item.ValueConfig, item.ParsingFailure));
        Assert.Equal(("", false), (blank.ValueConfig, blank.ParsingFailure));
        Assert.Contains(Errors, e => e == "Path to container is null or empty in SO: Blank");
        Assert.Equal(("buy_key", true), (unknown.ValueConfig, unknown.ParsingFailure));
    }

    [Fact]
    public void A_json_item_hands_over_the_raw_node_now_or_once_the_values_are_filled()
    {
        Tree("""{"offers":{"config":{"theme":null,"cfg":{"a":1}}}}""");
        var theme = (AdapterConfigJson)Item("json", "theme");
        var cfg = (AdapterConfigJson)Item("json", "cfg");
        var seen = new List<string>();
        // These two readers register before the fill, so they have to wait for onConfigsInited.
        // The reader of cfg registers after its item is filled and is called at once.
        theme.GetJson(j => seen.Add("theme " + j));
        theme.GetJson(_ => throw new InvalidOperationException("a failing reader"));

        theme.SetConfigData("offers", null);
        cfg.SetConfigData("offers", null);
        cfg.GetJson(j => seen.Add("cfg " + j));
        // Filling theme does not release its waiting reader; only the event does.
        Assert.Equal(["cfg {\"a\":1}"], seen);

        RaiseConfigsInited();

        Assert.Equal(["cfg {\"a\":1}", "theme null"], seen);
        // The reader received the raw null from the document, while ValueConfig holds the default,
        // so the two ways of reading can differ for the same item.
        Assert.Equal("\"fallback\"", theme.ValueConfig!.ToString());
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("a failing reader"));
    }

    /// <summary>
    /// An event can be raised only inside its declaring class, so the private static field behind
    /// it is fetched by reflection and invoked. At least one handler must be subscribed, otherwise
    /// the field is null and the call throws. The delegate is invoked directly, so an exception
    /// from a reader has to be caught and logged by the item itself.
    /// </summary>
    private static void RaiseConfigsInited()
    {
        var field = typeof(ConfigDataContainer).GetField(nameof(ConfigDataContainer.onConfigsInited),
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;
        ((Action)field.GetValue(null)!).Invoke();
    }

    /// <summary>
    /// Outside the editor the query returns null and logs an error, even though the item is already
    /// filled. The editor flag is switched on afterwards to show that it is checked at each call.
    /// </summary>
    [Theory]
    [InlineData("bool", "True")]
    [InlineData("float", "-1.5")]
    [InlineData("string", "fallback")]
    public void The_editor_query_gives_the_value_as_text_in_the_editor_only(string kind, string text)
    {
        QSTconfigsHandler.jsonNode = null;
        Language(SystemLanguage.English);
        var item = Item(kind, "x");
        item.SetConfigData("balance", null);

        Assert.Null(item.GetStringValueInEditor());
        Assert.Contains(Errors, e => e == "Данный метод только для использования в эдиторе!");

        Engine.Application.IsEditor = true;
        Assert.Equal(text, item.GetStringValueInEditor());
    }

    [Fact]
    public void Control_characters_in_an_id_are_reported_with_their_hash()
    {
        // The flag must be set before the asset is created, because the id is checked during
        // creation; nothing is filled here.
        Engine.Application.IsEditor = true;

        DataAsset.Create<AdapterConfigInteger>("Broken", i => i.idConfig = "price\u0007");

        // The number is the .NET hash of the character, its code combined with the same code
        // shifted left by 16 bits: 7 + 7 * 65536 = 458759.
        Assert.Equal(["Необходимо удалить невидимый символ у конфига 'Broken' c хешкодом: 458759,откройте ассет с помощью textedit и удалите лишнее вхождение"], Errors);
    }

    /// <summary>
    /// The keys are the document's own and need not be ISO codes: Czech gives CZ, and traditional
    /// Chinese gives CN. Polish gives EN.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.ChineseTraditional, "CN")]
    [InlineData(SystemLanguage.Japanese, "JA")]
    [InlineData(SystemLanguage.Czech, "CZ")]
    [InlineData(SystemLanguage.Polish, "EN")]
    public void Languages_map_to_their_configuration_keys(SystemLanguage language, string key) =>
        Assert.Equal(key, ConfigLanguageParser.TryGetKey(language));
}
