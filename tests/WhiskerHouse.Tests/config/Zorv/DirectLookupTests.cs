/*
 * Reads one JSON config tree by path through the typed getters, the two static lookups and the
 * scene components that apply a value to objects. The constructor builds the tree and also stores
 * the same text as the default config; xUnit makes a new instance for each case, so every case
 * starts from both. Tests of a missing config then clear one of those static fields. Component
 * tests other than the timer's configure the component on an inactive holder and switch it on
 * last, so activation does the work being checked.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;
using WhiskerHouse.Tests.Config.ConfigsAdapter;

namespace WhiskerHouse.Tests.Config.Zorv;

/// <summary>The client's path getters, the two static lookups and the components that apply an "offers" value to their objects.</summary>
public class DirectLookupTests : ConfigTreeTest
{
    /// <summary>
    /// Expected results below depend on these exact values. Some are near misses: "frac" is a
    /// number but no int, "word" is text but no bool, and the key "a/b" itself contains the path
    /// separator.
    /// </summary>
    private const string Document = """
        {
          "offers": { "config": {
            "count": 3, "ratio": 0.25, "frac": 12.5, "on": true, "name": "Sale", "word": "yes",
            "list": [1, 2], "a/b": [3],
            "Interstitial": { "offer1": { "ShowObject": true, "Mode": "CROSS", "Wait": 2,
                                          "Title": { "EN": "Big sale", "ZH": "大减价", "RU": "Распродажа" } } },
            "blank": ""
          } }
        }
        """;

    public DirectLookupTests()
    {
        Tree(Document);
        // This copy is separate from the tree: a test can clear it and still read "Sale".
        QSTconfigsHandler.default_storage_config_load = Document;
    }

    /// <summary>
    /// A miss gives "error" for string, 0 for int and float, False for bool, false for object and
    /// [] for array. The error line quotes the whole path, and asking for an array at a text value
    /// is reported as not found.
    /// </summary>
    public static TheoryData<string, string, string, string> Getters => new()
    {
        // getter, path: result, error line ("" = none)
        { "string", "name", "Sale", "" },
        { "string", "nowhere", "error", "Не найден \"nowhere\" параметр" },
        { "int", "count", "3", "" },
        { "int", "frac", "0", "Параметр \"frac\" не является типом int" },
        { "int", "nowhere/deeper", "0", "Не найден \"nowhere/deeper\" параметр" },
        { "float", "ratio", "0.25", "" },
        { "float", "name", "0", "Параметр \"name\" не является типом float" },
        { "bool", "on", "True", "" },
        { "bool", "word", "False", "Параметр \"word\" не является типом bool" },
        { "object", "Interstitial/offer1/Wait", "2", "" },
        { "object", "nowhere", "false", "Не найден \"nowhere\" параметр" },
        { "array", "list", "[1,2]", "" },
        { "array", "a/b", "[3]", "" },
        { "array", "name", "[]", "Не найден \"name\" параметр" },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void The_clients_getters_read_the_value_or_log_and_give_their_default(string getter, string path, string result, string line)
    {
        // Invariant culture keeps 0.25 from becoming "0,25" on some machines. The last arm takes
        // "array", and a misspelt getter name would land there too.
        string value = getter switch
        {
            "string" => QSTconfigsHandler.GetParamToString("offers", path),
            "int" => QSTconfigsHandler.GetParamToInt("offers", path).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => QSTconfigsHandler.GetParamToFloat("offers", path).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "bool" => QSTconfigsHandler.GetParamBool("offers", path).ToString(),
            "object" => QSTconfigsHandler.GetParamToObject("offers", path).ToString(),
            _ => QSTconfigsHandler.GetParamJSONArray("offers", path).ToString(),
        };

        Assert.Equal(result, value);
        // The whole list is compared, so a good read must log nothing and a bad one exactly one
        // line.
        Assert.Equal(line.Length == 0 ? [] : [line], Errors);
    }

    [Fact]
    public void A_walk_stops_at_the_first_missing_step()
    {
        var node = QSTconfigsHandler.GetRawData("offers", "Interstitial/offer2/ShowObject");

        Assert.False(node.Exists);
        // The walk fails at "offer2", yet the array keeps all five steps: the block name,
        // "config", then the path split at its slashes.
        Assert.Equal(["offers", "config", "Interstitial", "offer2", "ShowObject"], QSTconfigsHandler.dataLinkArray);
    }

    /// <summary>
    /// A string loses its quotes, a missing node reads as the text "null", and an object comes back
    /// as compact JSON.
    /// </summary>
    [Theory]
    [InlineData("name", "Sale")]
    [InlineData("count", "3")]
    [InlineData("nowhere", "null")]
    [InlineData("Interstitial/offer1/Title", "{\"EN\":\"Big sale\",\"ZH\":\"大减价\",\"RU\":\"Распродажа\"}")]
    public void The_offer_lookup_gives_a_nodes_text_without_its_quotes(string path, string text) =>
        Assert.Equal(text, ZorvParseData.GetElement(path, "balance"));

    [Fact]
    public void Without_a_reply_the_obsolete_entry_point_is_named_once_per_run()
    {
        // The tree from the constructor stays in place, so lookups can still answer.
        QSTconfigsHandler.default_storage_config_load = null;

        ZorvParseData.GetElementData("name");
        ZorvParseData.GetElement("count");

        // Two calls through different methods leave one line, so they share the notice.
        Assert.Equal(["Метод QSTConfigs устарел, пожалуйста, не используйте его"], Errors);
        Assert.Equal("Sale", ZorvParseData.GetElementData("name").Value);
    }

    [Fact]
    public void The_second_lookup_refuses_to_walk_without_a_tree()
    {
        // A good read first shows that the later failure comes from clearing the tree.
        Assert.Equal("CROSS", ZorvParse.GetElement("Interstitial/offer1/Mode"));

        QSTconfigsHandler.jsonNode = null;

        Assert.False(ZorvParse.GetElementData("name").Exists);
        Assert.Equal(["QSTConfig not inited. Wait. Use QSTconfigsHandler.isInitPlugin"], Errors);
    }

    private InterstitialData Offer(string id) => DataAsset.Create<InterstitialData>(id, o => o.id = id);

    /// <summary>
    /// The target starts active, so the two false rows prove that the component switched it off:
    /// "offer2" has no entry and null means no asset at all.
    /// </summary>
    [Theory]
    [InlineData("offer1", true)]
    [InlineData("offer2", false)]
    [InlineData(null, false)]
    public void A_bool_component_bound_to_an_offer_reads_under_its_id(string? offer, bool shown)
    {
        var target = new SceneObject("Target");
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        // The null stands for an unassigned slot, which must not change what happens to the
        // target.
        holder.AddComponent<ZorvBoolEnable>(z => { z.obj = [target, null]; z.offerData = offer is null ? null : Offer(offer); });

        holder.SetActive(true);

        Assert.Equal(shown, target.ActiveSelf);
    }

    /// <summary>
    /// "Mode" holds "CROSS", which must show entry 0 and hide entry 1. A missing value hides both.
    /// </summary>
    [Theory]
    [InlineData("Mode", true, false)]
    [InlineData("Missing", false, false)]
    public void The_keyed_component_shows_the_entry_whose_key_matches_in_any_letter_case(string key, bool cross, bool text)
    {
        var crossObj = new SceneObject("Cross");
        var textObj = new SceneObject("Text");
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        holder.AddComponent<ZorvEnableObject>(z =>
        {
            z.offerData = Offer("offer1");
            z.zorvDataKey = key;
            // The entries exist as soon as the component does, with their keys filled in, so only
            // the objects are set here.
            z.objectKeys[0].obj = crossObj;
            z.objectKeys[1].obj = textObj;
        });

        holder.SetActive(true);

        Assert.Equal((cross, text), (crossObj.ActiveSelf, textObj.ActiveSelf));
    }

    /// <summary>
    /// Traditional Chinese reads "ZH", Polish falls back to "EN", and Korean gives an empty text
    /// instead of the fallback. A missing key leaves the label's own text alone.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, "Title", "大减价")]
    [InlineData(SystemLanguage.Russian, "Title", "Распродажа")]
    [InlineData(SystemLanguage.Korean, "Title", "")]
    [InlineData(SystemLanguage.Polish, "Title", "Big sale")]
    [InlineData(SystemLanguage.English, "Missing", "Editor text")]
    public void The_text_component_shows_the_device_languages_entry(SystemLanguage device, string key, string shown)
    {
        Engine.Application.SystemLanguage = device;
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var label = holder.AddComponent<UiText>(t => t.Text = "Editor text");
        holder.AddComponent<ZorvTextChanger>(z => { z.offerData = Offer("offer1"); z.zorvDataKey = key; });

        holder.SetActive(true);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void The_string_component_hands_the_text_to_its_calls()
    {
        var seen = new List<string>();
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        // Without an offer the key is looked up directly under "config".
        holder.AddComponent<ZorvCustomDataSet>(z => { z.zorvDataKey = "name"; z.OnSetStringEvent.AddListener(seen.Add); });

        holder.SetActive(true);

        Assert.Equal(["Sale"], seen);
    }

    [Fact]
    public void The_timer_shows_its_objects_after_the_configured_real_seconds_even_when_paused()
    {
        var target = new SceneObject("Target");
        target.SetActive(false);
        var holder = new SceneObject("Holder");
        holder.AddComponent<ZorvTimer>(z => { z.offerData = Offer("offer1"); z.zorvDataKey = "Wait"; z.obj = [target]; });
        // Scaled time now stands still, so only real seconds can run the wait down. "Wait" is 2:
        // the target is still hidden at 1.9 s and shown by 2.1 s.
        Engine.Time.TimeScale = 0f;

        Host.RunFor(1.9);
        Assert.False(target.ActiveSelf);
        Host.RunFor(0.2);

        Assert.True(target.ActiveSelf);
    }
}
