/*
 * Pins down how JsonTree reads, converts and writes JSON, since configuration code depends on its
 * exact rules. The tests parse short texts and check navigation through absent keys, conversion to
 * bool and numbers, the written form and the rejection of malformed text.
 */
namespace WhiskerHouse.Tests.Config;

public class JsonTreeTests
{
    private const string Document = """
        {
          "text": "hello", "empty": "", "falseText": "FaLsE", "zeroText": "0",
          "zero": 0, "number": 12.50, "yes": true, "no": false, "nothing": null,
          "object": { "inner": { "deep": "x" } }, "emptyObject": {}, "list": [1, "two", null]
        }
        """;

    /// <summary>
    /// Strings are false when empty or equal to false in any letter case, so the text "0" is true.
    /// The number 0 is true as well, while null, objects and lists are false even when they have
    /// content. Numbers keep their spelling: 12.50 does not become 12.5.
    /// </summary>
    public static TheoryData<string, string, bool> Rules => new()
    {
        // key, text form, read as a boolean
        { "missing", "null", false },
        { "nothing", "null", false },
        { "text", "\"hello\"", true },
        { "empty", "\"\"", false },
        { "falseText", "\"FaLsE\"", false },
        { "zeroText", "\"0\"", true },
        { "zero", "0", true },
        { "number", "12.50", true },
        { "yes", "true", true },
        { "no", "false", false },
        { "emptyObject", "{}", false },
        { "object", "{\"inner\":{\"deep\":\"x\"}}", false },
        { "list", "[1,\"two\",null]", false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Reading_rules(string key, string text, bool asBool)
    {
        var node = JsonTree.Parse(Document)[key];

        Assert.Equal(text, node.ToString());
        Assert.Equal(asBool, node.AsBool);
    }

    [Fact]
    public void A_missing_key_reads_as_null_all_the_way_down()
    {
        var tree = JsonTree.Parse(Document);

        // Both string and integer indexers have to work on a missing node, so a long path needs no
        // check at each level.
        var node = tree["absent"]["deeper"][3]["deepest"];

        Assert.False(node.Exists);
        Assert.True(node.IsNull);
        Assert.Equal("null", node.Value);
        Assert.Equal("x", tree["object"]["inner"]["deep"].Value);
        // Exists tells a key written as null from an absent one; IsNull is true for both.
        Assert.True(tree["nothing"].Exists);
        Assert.True(tree["nothing"].IsNull);
    }

    [Fact]
    public void Members_keep_document_order_and_strings_are_escaped_when_written()
    {
        // The spaces inside the list are there to show that writing drops them, while Cyrillic
        // letters stay unescaped.
        var tree = JsonTree.Parse("{\"b\":1,\"a\":\"q\\\"uote\\\\ line\\n\",\"c\":[ true , {} ],\"ru\":\"Привет\"}");

        Assert.Equal(["b", "a", "c", "ru"], tree.Keys);
        Assert.Equal("q\"uote\\ line\n", tree["a"].Value);
        Assert.Equal("{\"b\":1,\"a\":\"q\\\"uote\\\\ line\\n\",\"c\":[true,{}],\"ru\":\"Привет\"}", tree.ToString());
        Assert.Equal(tree.ToString(), JsonTree.Parse(tree.ToString()).ToString());
    }

    /// <summary>
    /// The last two rows are a trailing comma and an unclosed object. Parse throws for them,
    /// whereas TryParse returns false and hands back a node that does not exist.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":1")]
    public void Text_that_is_not_JSON_fails_to_parse(string text)
    {
        Assert.Throws<FormatException>(() => JsonTree.Parse(text));
        Assert.False(JsonTree.TryParse(text, out var tree));
        Assert.False(tree.Exists);
    }

    [Fact]
    public void Numbers_read_in_the_invariant_culture_whatever_the_current_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // Russian culture uses a decimal comma, so any conversion that followed the current
        // culture would misread 2.5 or write it as 2,5.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
        try
        {
            var tree = JsonTree.Parse("{\"f\":2.5,\"s\":\"3.25\",\"i\":7}");
            Assert.Equal(2.5f, tree["f"].AsFloat);
            Assert.Equal(3.25, tree["s"].AsDouble);
            Assert.Equal(7, tree["i"].AsInt);
            Assert.Equal("2.5", JsonTree.FromNumber(2.5).ToString());
        }
        finally
        {
            // Restored even after a failed assertion, so that later code on this thread does not
            // inherit the Russian culture.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Reading below a missing node is allowed, but a write must throw instead of being lost
    /// silently.
    /// </summary>
    [Fact]
    public void The_missing_node_cannot_be_written_to()
    {
        Assert.Throws<InvalidOperationException>(() => JsonTree.Missing["x"] = JsonTree.FromString("y"));
    }
}
