/*
 * Checks how views that format localized text fill "@" marks from a list of text sources, and how
 * the strike view adds a crossed-out old price and an input order for Japanese. Each test takes an
 * item from the document, attaches a view with its inputs to a text object, and only then fills
 * the item, which makes the view write the text. Tests that depend on the language set it before
 * creating the item. The class writes its own string table to a temporary directory and removes it
 * on disposal.
 */
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;

namespace WhiskerHouse.Tests.Config.ConfigsAdapter.Views;

/// <summary>Localized texts whose "@" marks take text sources, and offer texts with a struck-through old price.</summary>
public sealed class ConfigFormatViewTests : ConfigViewTest
{
    /// <summary>
    /// The offer has no RU entry, so Russian readers get the EN text. Its JA text puts the name
    /// last, which is why the inputs need another order there.
    /// </summary>
    private const string Document = """
        {"tibwork_behaviour":{"config":{"content_global_settings":{"items":[
          {"type":"fmt","options":{
            "two":{"EN":"Only @ left: @","RU":"Осталось @: @"},
            "three":{"default":"@ / @ / @"},
            "braces":{"default":"{0} @ {x}"},
            "offer":{"EN":"@: now @, was @","JA":"@ → @ (@)"}}}]}}}}
        """;

    private const string StringTable = """
        <loc><body>
          <Languages><English tag="en"/><Russian tag="ru"/><Japanese tag="ja"/></Languages>
          <Text><Line text="offer_default"><en>Special offer</en><ru>Спецпредложение</ru><ja>特別オファー</ja></Line></Text>
        </body></loc>
        """;

    /// <summary>
    /// The GUID in the directory name keeps test instances apart, since xUnit builds a new one for
    /// each case and each deletes its directory at the end.
    /// </summary>
    public ConfigFormatViewTests() : base(Document, Path.Combine(Path.GetTempPath(), "wh-format-" + Guid.NewGuid().ToString("N")))
    {
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, "loc.xml"), StringTable);
    }

    /// <summary>
    /// The base is disposed first, so the directory is deleted only after the base has finished its
    /// own cleanup.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Engine.Resources.AssetsDirectory, recursive: true);
    }

    /// <summary>
    /// The order of the texts is the order in which the marks consume them; an empty text still
    /// counts as an input.
    /// </summary>
    private static VantorDev.Extensions.IngoingText.AbstractIngoingText?[] Inputs(params string[] texts) =>
        texts.Select(t => (VantorDev.Extensions.IngoingText.AbstractIngoingText?)DataAsset.Create<VantorDev.Extensions.IngoingText.IngoingText>(t, s => s.text = t)).ToArray();

    /// <summary>
    /// The view goes on the same object as the UiText it writes to, and the caller gets that text
    /// back to read the result after filling.
    /// </summary>
    private UiText View<T>(AbstractConfigLocalize item, VantorDev.Extensions.IngoingText.AbstractIngoingText?[] inputs, Action<T>? more = null) where T : ConfigLocalizeWithFormatView, new()
    {
        var text = new SceneObject("Offer").AddComponent<UiText>();
        text.SceneObject.AddComponent<T>(v =>
        {
            v.config = item;
            v.inputTexts = inputs;
            more?.Invoke(v);
        });
        return text;
    }

    private void Language(SystemLanguage language)
    {
        VantorDev.Localizator.Localizator.CurrentLanguage = language;
        LogSink.Clear();
    }

    /// <summary>
    /// Two marks with one input leave the whole text untouched, not half filled, while a surplus
    /// input is ignored. Braces in the text or in an input come through literally, so inputs cannot
    /// act as format placeholders.
    /// </summary>
    [Theory]
    [InlineData("fmt/two", new[] { "3", "mice" }, "Only 3 left: mice")]
    [InlineData("fmt/three", new[] { "a", "b", "c" }, "a / b / c")]
    [InlineData("fmt/braces", new[] { "fish" }, "{0} fish {x}")]
    [InlineData("fmt/two", new[] { "3" }, "Only @ left: @")]
    [InlineData("fmt/three", new[] { "a{0}", "b", "c", "extra" }, "a{0} / b / c")]
    public void Marks_take_the_inputs_in_order_and_a_text_with_too_few_inputs_stays_as_it_is(string id, string[] inputs, string expected)
    {
        var item = Item<AdapterConfigLocalize>(id);
        var text = View<ConfigLocalizeWithFormatView>(item, Inputs(inputs));
        Fill(item);

        Assert.Equal(expected, text.Text);
    }

    /// <summary>
    /// Upper-casing after the marks were filled would give MICE; the lower-case mice fixes the
    /// order of the two steps.
    /// </summary>
    [Fact]
    public void Marks_are_filled_after_the_text_is_upper_cased_so_the_inputs_keep_their_case()
    {
        var item = Item<AdapterConfigLocalize>("fmt/two");
        var text = View<ConfigLocalizeWithFormatView>(item, Inputs("3", "mice"), v => v.isUpper = true);
        Fill(item);

        Assert.Equal("ONLY 3 LEFT: mice", text.Text);
    }

    /// <summary>
    /// A combining stroke follows each digit of 199. For Japanese the inputs become 99, 199, Fish
    /// pack before they meet the marks, and the stroke still lands on the old price. Both sides are
    /// normalized so that the comparison ignores how combining characters are composed.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Fish pack: now 99, was 1̶9̶9̶")]
    [InlineData(SystemLanguage.Russian, "Fish pack: now 99, was 1̶9̶9̶")]
    [InlineData(SystemLanguage.Japanese, "99 → 1̶9̶9̶ (Fish pack)")]
    public void The_old_price_is_struck_through_and_japanese_readers_get_the_first_input_last(SystemLanguage language, string expected)
    {
        Language(language);
        var item = Item<AdapterConfigLocalize>("fmt/offer");
        var text = View<ConfigLocalizeStrikeView>(item, Inputs("Fish pack", "99", "199"));
        Fill(item);

        Assert.Equal(expected.Normalize(), text.Text.Normalize());
    }

    /// <summary>
    /// Switching the view off and on applies it again. A second reordering would start from 99,
    /// 199, Fish pack and put 199 first, so the text would change.
    /// </summary>
    [Fact]
    public void The_inputs_are_reordered_once_however_often_the_view_is_applied()
    {
        Language(SystemLanguage.Japanese);
        var item = Item<AdapterConfigLocalize>("fmt/offer");
        var text = View<ConfigLocalizeStrikeView>(item, Inputs("Fish pack", "99", "199"));
        Fill(item);
        string first = text.Text;

        var view = text.SceneObject.GetComponent<ConfigLocalizeStrikeView>()!;
        view.Enabled = false;
        view.Enabled = true;

        Assert.Equal(first, text.Text);
    }

    /// <summary>
    /// The empty third input still fills its mark, leaving the space after "was", and no stray
    /// stroke may be added where there is no character to cross out.
    /// </summary>
    [Fact]
    public void An_empty_old_price_strikes_nothing()
    {
        var item = Item<AdapterConfigLocalize>("fmt/offer");
        var text = View<ConfigLocalizeStrikeView>(item, Inputs("Fish pack", "99", ""));
        Fill(item);

        Assert.Equal("Fish pack: now 99, was ", text.Text);
        Assert.DoesNotContain(ConfigLocalizeStrikeView.StrikeMark, text.Text);
    }
}
