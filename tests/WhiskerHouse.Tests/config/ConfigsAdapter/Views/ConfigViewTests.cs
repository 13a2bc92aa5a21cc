/*
 * Checks that the bool, localize and colour views apply a filled configuration value to their
 * scene objects. A test makes an item by id, puts a view on it and calls Fill from the base class,
 * which parses the document, hands the items to a container and steps the engine three times. What
 * most tests vary is the order of three events: enabling the view, filling the container and, in
 * some, giving the container a different item instance of the same id. The bool tests share the
 * shown list, which BoolView fills and Shown reads.
 */
using CustomCode;
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter.Views;

/// <summary>Views applying one configuration value: when they apply it, what they apply and what they log.</summary>
public sealed class ConfigViewTests : ConfigViewTest
{
    /// <summary>
    /// An id such as view/on joins the entry's type with an option key. The entries bad and word
    /// hold text that does not parse as a colour, and view/missing, used below, has no entry at
    /// all.
    /// </summary>
    private const string Document = """
        {"tibwork_behaviour":{"config":{"content_global_settings":{"items":[
          {"type":"view","options":{"on":true,"off":false,"news":{"EN":"Sunny day in the yard","RU":"Солнечный день во дворе"},"count":3,
          "lower":"#ff000080","name":"Teal","bad":"#12","word":"summer"}}]}}}}
        """;

    private readonly List<SceneObject> shown = new();

    public ConfigViewTests() : base(Document) { }

    /// <summary>
    /// The pair is added to shown with the true object first, an order Shown relies on. New scene
    /// objects start active, so with deactivateAll false and nothing applied both stay visible.
    /// </summary>
    private ConfigBoolView BoolView(AdapterConfigBool? item, bool deactivateAll = true)
    {
        var onTrue = new SceneObject("On true");
        var onFalse = new SceneObject("On false");
        shown.Add(onTrue);
        shown.Add(onFalse);
        return new SceneObject("Bool view").AddComponent<ConfigBoolView>(v =>
        {
            v.config = item;
            v.deactivateAll = deactivateAll;
            v.objOnTrue.Add(onTrue);
            v.objOnFalse.Add(onFalse);
        });
    }

    /// <summary>
    /// Reads the first pair, so BoolView must have run before; a second call in the same test would
    /// add a pair this does not see.
    /// </summary>
    private (bool OnTrue, bool OnFalse) Shown => (shown[0].ActiveSelf, shown[1].ActiveSelf);

    [Theory]
    [InlineData("view/on", true, false)]
    [InlineData("view/off", false, true)]
    public void The_bool_view_hides_both_lists_until_the_fill_then_shows_the_one_of_the_value(string id, bool onTrue, bool onFalse)
    {
        var item = Item<AdapterConfigBool>(id);
        BoolView(item);
        Step();
        Assert.Equal((false, false), Shown);

        Fill(item);

        Assert.Equal((onTrue, onFalse), Shown);
    }

    [Fact]
    public void A_view_disabled_before_the_fill_is_not_applied_at_it_but_when_enabled_again()
    {
        var item = Item<AdapterConfigBool>("view/on");
        var view = BoolView(item);
        Step();
        view.Enabled = false;

        Fill(item);
        Assert.Equal((false, false), Shown);

        // Enabling alone must apply the value here, as no further fill or step follows.
        view.Enabled = true;
        Assert.Equal((true, false), Shown);
    }

    [Fact]
    public void A_view_enabled_after_the_fill_applies_at_once_and_again_on_each_enable()
    {
        var item = Item<AdapterConfigBool>("view/on");
        Fill(item);

        // With deactivateAll false, the hidden second object is the work of the applied value and
        // not of the initial hiding.
        var view = BoolView(item, deactivateAll: false);
        Step();
        Assert.Equal((true, false), Shown);

        view.Enabled = false;
        // Hidden by hand, so the last assertion holds only if the second enable applies the value
        // again.
        shown[0].SetActive(false);
        view.Enabled = true;
        Assert.Equal((true, false), Shown);
    }

    [Fact]
    public void An_unfilled_item_is_replaced_at_the_fill_by_the_containers_item_of_the_same_id()
    {
        // This instance never reaches the container; Fill below gets another one of the same id,
        // and the view has to find it by that id.
        BoolView(Item<AdapterConfigBool>("view/on"));
        Step();

        Fill(Item<AdapterConfigBool>("view/on"));

        Assert.Equal((true, false), Shown);
        Assert.Empty(LogSink.Errors);
    }

    [Fact]
    public void A_view_enabled_after_the_fill_on_an_item_the_container_did_not_fill_stays_unapplied()
    {
        Fill(Item<AdapterConfigBool>("view/on"));

        // Again a second instance, but the fill is already over, so nothing swaps it and both
        // objects stay hidden.
        BoolView(Item<AdapterConfigBool>("view/on"));
        Step();

        Assert.Equal((false, false), Shown);
    }

    [Fact]
    public void A_container_item_of_another_type_applies_nothing()
    {
        // The view expects a bool item while the container holds an integer item under the same
        // id, so the lookup by id finds no usable one.
        BoolView(Item<AdapterConfigBool>("view/count"));
        Step();

        Fill(Item<AdapterConfigInteger>("view/count"));

        Assert.Equal((false, false), Shown);
    }

    [Fact]
    public void An_empty_item_field_applies_nothing_and_says_so_in_the_editor()
    {
        Engine.Application.IsEditor = true;
        // Leaving both objects active makes (true, true) the proof that neither list was touched.
        BoolView(null, deactivateAll: false);
        Step();

        Fill(Item<AdapterConfigBool>("view/on"));
        Step(2);

        Assert.Equal((true, true), Shown);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("Пустое поле c конфигом у Bool view", StringComparison.Ordinal));
    }

    [Fact]
    public void An_item_whose_group_broke_off_is_applied_with_its_zero_value_at_the_fill()
    {
        var never = Item<AdapterConfigBool>("view/on");
        BoolView(never);
        Step();

        // BrokenGroup throws before filling its item, so the item still reads false, and the view
        // shows the object for false.
        Fill(Group<BrokenGroup>(never));

        Assert.False(never.IsInited);
        Assert.Equal((false, true), Shown);
    }

    [Theory]
    [InlineData("view/news", false, false, "Sunny day in the yard")]
    [InlineData("view/news", true, false, "SUNNY DAY IN THE YARD")]
    [InlineData("view/news", false, true, "Sunny\u00A0day\u00A0in\u00A0the\u00A0yard")]
    [InlineData("view/news", true, true, "SUNNY\u00A0DAY\u00A0IN\u00A0THE\u00A0YARD")]
    [InlineData("view/missing", false, false, "Welcome home, kitten!")]
    [InlineData("view/missing", true, true, "WELCOME\u00A0HOME,\u00A0KITTEN!")]
    public void The_localize_view_shows_the_value_or_the_text_of_its_default_key(string id, bool upper, bool oneLine, string expected)
    {
        var item = Item<AdapterConfigLocalize>(id);
        // The default is a key of the string table, not the text to show: for view/missing it
        // resolves to the greeting, which then gets the same upper-case and non-breaking-space
        // treatment.
        item.defautValue = "menu_news_default";
        var text = new SceneObject("News").AddComponent<UiText>();
        text.SceneObject.AddComponent<ConfigLocalizeView>(v =>
        {
            v.config = item;
            v.isUpper = upper;
            v.isNonBreakingSpace = oneLine;
        });
        Step();

        Fill(item);

        Assert.Equal(expected, text.Text);
        // The log names the item by its asset name, in which Item turned the slash into a dot:
        // view/missing appears as view.missing.
        bool failed = id == "view/missing";
        Assert.Equal(failed, LogSink.Errors.Any(e => e.Message.Contains(
            "Ошибка парсинга у объекта News c конфигом view.missing, выставляем дефолтное значение", StringComparison.Ordinal)));
    }

    /// <summary>
    /// In #ff000080 the last two digits are alpha: hexadecimal 80 is 128, hence 128/255. Teal is
    /// accepted with a capital letter. The last three rows expect the colour the image was created
    /// with.
    /// </summary>
    [Theory]
    [InlineData("view/lower", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("view/name", 0f, 0.5f, 0.5f, 1f)]
    [InlineData("view/bad", 0.1f, 0.2f, 0.3f, 0.4f)]
    [InlineData("view/word", 0.1f, 0.2f, 0.3f, 0.4f)]
    [InlineData("view/missing", 0.1f, 0.2f, 0.3f, 0.4f)]
    public void The_colour_view_colours_its_graphic_when_the_text_parses_and_changes_nothing_otherwise(string id, float r, float g, float b, float a)
    {
        var item = Item<AdapterConfigString>(id);
        var image = new SceneObject("Panel").AddComponent<Image>(i => i.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f));
        image.SceneObject.AddComponent<ConfigColorView>(v => v.config = item);
        Step();

        Fill(item);

        Assert.Equal(new Color(r, g, b, a), image.Color);
    }
}
