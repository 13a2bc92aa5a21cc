/*
 * Checks the objects that supply a text on demand, and the formatter that puts such texts
 * together. There are two families with overlapping class names: data assets, reached here through
 * the Asset aliases, and components in the global namespace, reached through global::. Sources can
 * wrap others, as when a formatted text takes a localized key as its format and prices as its
 * inputs. The closing tests call TextFormat.Compose directly for alignment, escapes and broken
 * placeholders.
 */
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using VantorDev.Extensions.IngoingText;
using VantorDev.Localizator;
using AssetPrice = VantorDev.Extensions.IngoingText.IngoingPrice;
using AssetLocalize = VantorDev.Extensions.IngoingText.XMLLocalize.IngoingLocalize;
using AssetSource = VantorDev.Extensions.IngoingText.AbstractIngoingText;
using AssetText = VantorDev.Extensions.IngoingText.IngoingText;

namespace WhiskerHouse.Tests.Foundation.Texts;

public sealed class TextSourceTests : LocalizedUiTest
{
    /// <summary>
    /// The price can be set after the item is handed to a source, which lets tests see whether the
    /// source reads it again.
    /// </summary>
    private sealed class FixedPriceItem : DataAsset, IItemPrice
    {
        public string price { get; set; } = "";
    }

    private static AssetText Fixed(string text) => DataAsset.Create<AssetText>("fixed", a => a.text = text);
    private static AssetLocalize Key(string key) => DataAsset.Create<AssetLocalize>("key", a => a.key = key);
    private static AssetPrice Price(string price) => DataAsset.Create<AssetPrice>("price", a => a.itemBase = new FixedPriceItem { price = price });

    /// <summary>
    /// Attribute arguments must be constants, so test cases name an asset by a string and this
    /// method builds it. In the rounded colour, 0.5 × 255 = 127.5 becomes 80 in hex, 1/255 becomes
    /// 01 and 0.999 becomes FF; the alpha of 0.1 is not written.
    /// </summary>
    private static AssetSource BuildAsset(string kind) => kind switch
    {
        "fixed" => Fixed("Sale"),
        "red colour" => DataAsset.Create<IngoingColor>("red", a => { a.abstractIngoingText = Fixed("Sale"); a.color = new Color(1, 0, 0); }),
        "rounded colour" => DataAsset.Create<IngoingColor>("odd", a => { a.abstractIngoingText = Fixed("x"); a.color = new Color(0.5f, 1f / 255f, 0.999f, 0.1f); }),
        "default colour" => DataAsset.Create<IngoingColor>("white", a => a.abstractIngoingText = Key("sale")),
        "localized key" => Key("play"),
        "missing key" => Key("nope"),
        "price" => Price("99 ₽"),
        "formatted" => DataAsset.Create<IngoingFormatedText>("fmt", a => { a.formatedText = Key("price_label"); a.inputTexts = [Price("49 ₽"), Price("99 ₽")]; }),
        "formatted, arguments kept literally" => DataAsset.Create<IngoingFormatedText>("fmt", a => { a.formatedText = Fixed("[{0}]"); a.inputTexts = [Fixed("{1} and [play]")]; }),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// In the last case the argument "{1} and [play]" is inserted as it stands: neither its
    /// placeholder nor its key is processed again.
    /// </summary>
    [Theory]
    [InlineData("fixed", "Sale")]
    [InlineData("red colour", "<color=#FF0000>Sale</color>")]
    [InlineData("rounded colour", "<color=#8001FF>x</color>")]
    [InlineData("default colour", "<color=#FFFFFF>Sale</color>")]
    [InlineData("localized key", "Play")]
    [InlineData("price", "99 ₽")]
    [InlineData("formatted", "Price: 49 ₽ instead of 99 ₽")]
    [InlineData("formatted, arguments kept literally", "[{1} and [play]]")]
    public void Asset_sources_compute_their_texts_and_convert_to_them(string kind, string expected)
    {
        var source = BuildAsset(kind);
        Assert.Equal(expected, source.Text);
        // Uses the implicit conversion to string, which must give the same result as Text and
        // ToString.
        string converted = source;
        Assert.Equal(expected, converted);
        Assert.Equal(expected, source.ToString());
    }

    [Fact]
    public void A_missing_key_reads_as_the_services_error_text()
    {
        Assert.Equal(MissingKeyText("nope"), BuildAsset("missing key").Text);
        // The error text is not the only sign: the missing key is also logged as an error that
        // names it.
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'nope'"));
    }

    [Fact]
    public void Asset_sources_read_again_on_every_read()
    {
        var item = new FixedPriceItem { price = "placeholder" };
        var price = DataAsset.Create<AssetPrice>("price", a => a.itemBase = item);
        Assert.Equal("placeholder", price.Text);
        // The same asset must show the new price without being rebuilt; a source that stored its
        // first result would fail here.
        item.price = "1,99 $";
        Assert.Equal("1,99 $", price.Text);

        var localized = Key("play");
        Assert.Equal("Play", localized.Text);
        Localizator.CurrentLanguage = SystemLanguage.Russian;
        Assert.Equal("Играть", localized.Text);
    }

    /// <summary>
    /// Each source lacks what it reads from: an inner text, a price item, or a format and its
    /// inputs. Assert.Throws accepts this exact exception type only, so a NullReferenceException
    /// would fail the test.
    /// </summary>
    [Fact]
    public void A_source_without_its_parts_fails_when_read()
    {
        Assert.Throws<InvalidOperationException>(() => DataAsset.Create<IngoingColor>("c").Text);
        Assert.Throws<InvalidOperationException>(() => DataAsset.Create<AssetPrice>("p").Text);
        Assert.Throws<InvalidOperationException>(() => DataAsset.Create<IngoingFormatedText>("f").Text);
    }

    /// <summary>
    /// The type argument is written with global:: where a component shares its short name with an
    /// asset class; a bare name could pick the wrong family.
    /// </summary>
    private static T Source<T>(SceneObject owner, Action<T> configure) where T : global::AbstractIngoingText, new() => owner.AddComponent(configure);

    /// <summary>
    /// Not everything in brackets is a key: "[not a key!]" is left as written and does not turn
    /// into the error text.
    /// </summary>
    [Theory]
    [InlineData("[play] now", "Play now")]
    [InlineData("[play] [sale]!", "Play Sale!")]
    [InlineData("no keys", "no keys")]
    [InlineData("[not a key!]", "[not a key!]")]
    public void The_localizing_component_source_replaces_every_bracketed_key(string text, string expected)
    {
        var source = Source<global::IngoingLocalize>(new SceneObject("Label"), s => s.text = text);
        Assert.Equal(expected, source.Text);
    }

    [Fact]
    public void A_bracketed_key_without_translation_becomes_the_error_text()
    {
        var source = Source<global::IngoingLocalize>(new SceneObject("Label"), s => s.text = "[nope]!");
        // Only the bracketed part is replaced by the error text; the "!" after it stays.
        Assert.Equal(MissingKeyText("nope") + "!", source.Text);
    }

    [Theory]
    [InlineData(false, "Price: 49 ₽ instead of 99 ₽")]
    [InlineData(true, "PRICE: 49 ₽ INSTEAD OF 99 ₽")]
    public void The_format_component_fills_its_placeholders_in_list_order_and_upper_cases_on_request(bool upper, string expected)
    {
        var obj = new SceneObject("Offer");
        var format = Source<global::IngoingLocalize>(obj, s => s.text = "[price_label]");
        var now = Source<global::IngoingPrice>(obj, s => s.item = new FixedPriceItem { price = "49 ₽" });
        var before = Source<global::IngoingText>(obj, s => s.text = "99 ₽");
        // The inputs may be different kinds of source. List order fills the placeholders, and
        // upper-casing covers the whole result, inserted texts included.
        var composed = Source<IngoingFormatText>(obj, s => { s.formatText = format; s.formatInputs = [now, before]; s.isUpper = upper; });
        Assert.Equal(expected, composed.Text);
    }

    [Fact]
    public void A_component_source_keeps_its_own_name_and_modify_type()
    {
        var source = Source<global::IngoingText>(new SceneObject("Holder"), s => { s.ingoingTextName = "price"; s.modifyType = TextModifyType.Underline; });
        // The source's Name is its own ingoingTextName, kept apart from the name of the scene
        // object it sits on.
        Assert.Equal("price", source.Name);
        Assert.Equal(TextModifyType.Underline, source.ModifyType);
        Assert.Equal("Holder", source.SceneObject.Name);
    }

    [Fact]
    public void The_asset_text_component_shows_its_source_whenever_it_is_enabled()
    {
        var canvas = MakeCanvas();
        var text = Add<UiText>(canvas, "Label", new System.Numerics.Vector2(300, 50));
        var item = new FixedPriceItem { price = "10" };
        var shown = text.SceneObject.AddComponent<ComponentIngoingText>(c => c.ingoingText = DataAsset.Create<AssetPrice>("p", p => p.itemBase = item));
        Assert.Equal("10", text.Text);
        item.price = "20";
        // The component does not follow its source: the label keeps "10" until disabling and
        // enabling the component makes it read the price again.
        Assert.Equal("10", text.Text);
        shown.Enabled = false;
        shown.Enabled = true;
        Assert.Equal("20", text.Text);
    }

    /// <summary>
    /// Arguments are a for {0} and b for {1}. A width of 4 pads on the left and -4 on the right, a
    /// numeric format such as N2 has no effect on a text, and doubled braces give single ones.
    /// </summary>
    [Theory]
    [InlineData("{0}|{1}", "a|b")]
    [InlineData("{1}{0}{1}", "bab")]
    [InlineData("[{0,4}]", "[   a]")]
    [InlineData("[{0,-4}]", "[a   ]")]
    [InlineData("{0:N2}", "a")]
    [InlineData("{{0}} {0}", "{0} a")]
    [InlineData("{ 1 }", "b")]
    public void Placeholders_take_the_arguments_with_alignment_and_escapes(string format, string expected)
    {
        Assert.Equal(expected, WhiskerHouse.Texts.TextFormat.Compose(format, ["a", "b"]));
        Assert.DoesNotContain(LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Covers an index beyond the two arguments, an unclosed brace, a stray closing brace, a name
    /// instead of a number and an excessive width. Only the faulty piece is kept: "{0}" in the
    /// second case is still filled with a.
    /// </summary>
    [Theory]
    [InlineData("{2} left", "{2} left")]
    [InlineData("Price {0} and {1", "Price a and {1")]
    [InlineData("}{", "}{")]
    [InlineData("{x}", "{x}")]
    [InlineData("{0,99999999}", "{0,99999999}")]
    public void A_placeholder_that_cannot_be_filled_stays_as_written_with_an_error(string format, string expected)
    {
        Assert.Equal(expected, WhiskerHouse.Texts.TextFormat.Compose(format, ["a", "b"]));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("kept as written"));
    }

    [Fact]
    public void A_broken_translation_used_as_a_format_does_not_fail_its_reader()
    {
        // The translation is "Price {0} and {1", so the first placeholder takes 5 and the unclosed
        // one stays. Reading Text must return this instead of throwing, since a translator's slip
        // would otherwise break the screen that shows it.
        var composed = DataAsset.Create<IngoingFormatedText>("fmt", a => { a.formatedText = Key("broken_format"); a.inputTexts = [Fixed("5")]; });
        Assert.Equal("Price 5 and {1", composed.Text);
    }
}
