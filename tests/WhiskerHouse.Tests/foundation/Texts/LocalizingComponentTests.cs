/*
 * Checks the components that replace bracketed keys in a label with translations, and the key
 * hints that show an action on hover. The localizers differ in when they act: one follows language
 * changes while enabled, one works in its first frame and removes itself, and one waits for the
 * service and then localizes once. Tests therefore vary whether Localizator.Init runs before or
 * after the component is added, and use Step to run the frames in which the delayed ones act.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using VantorDev.Localizator;
using OnceLocalizer = Project.LocalizeUIText;

namespace WhiskerHouse.Tests.Foundation.Texts;

public sealed class LocalizingComponentTests : LocalizedUiTest
{
    private UiText Label(string text)
    {
        // Each call makes a canvas of its own, so labels in one test do not share a parent.
        var t = Add<UiText>(MakeCanvas(), "Label", new Vector2(400, 60));
        t.Text = text;
        return t;
    }

    [Fact]
    public void The_language_aware_localizer_follows_language_changes_only_while_enabled()
    {
        var text = Label("[play]!");
        var localizer = text.SceneObject.AddComponent<LocalizeUIText>();
        // The component keeps the label's first text as its key string; later translations are
        // made from it, not from the text on show.
        Assert.Equal("[play]!", localizer.keyToLoc);
        // Enabling started the service, which localized the text at once.
        Assert.True(Localizator.IsInited);
        Assert.Equal("Play!", text.Text);

        Localizator.CurrentLanguage = SystemLanguage.Russian;
        Assert.Equal("Играть!", text.Text);

        localizer.Enabled = false;
        Localizator.CurrentLanguage = SystemLanguage.English;
        Assert.Equal("Играть!", text.Text);

        // Enabling again must catch up with the change missed while disabled: the language went
        // back to English, so the text returns from "Играть!" to "Play!".
        localizer.Enabled = true;
        Assert.Equal("Play!", text.Text);
    }

    [Fact]
    public void Showing_the_language_aware_localizers_text_again_allocates_nothing_and_restores_a_text_changed_meanwhile()
    {
        var text = Label("[play]!");
        text.SceneObject.AddComponent<LocalizeUIText>();
        // Even values of i hide the object and odd ones show it, so two calls make one full cycle.
        // The warm-up calls keep one-time allocations out of the measurement.
        Assert.Equal(0, AllocationProbe.Measure(i => text.SceneObject.SetActive(i % 2 == 1), warmup: 4, repeats: 100));
        Assert.Equal("Play!", text.Text);

        text.SceneObject.SetActive(false);
        // Written while the object is hidden. Showing it again has to overwrite this, even though
        // neither the key nor the language has changed.
        text.Text = "something else";
        text.SceneObject.SetActive(true);
        Assert.Equal("Play!", text.Text);
    }

    [Fact]
    public void The_language_aware_localizer_localizes_at_once_when_the_service_already_runs()
    {
        Localizator.Init();
        Localizator.CurrentLanguage = SystemLanguage.Russian;
        var text = Label("[sale] [nope]");
        text.SceneObject.AddComponent<LocalizeUIText>();
        // An unknown key becomes the error text in its own place, while the known key beside it is
        // still translated.
        Assert.Equal("Скидка " + MissingKeyText("nope"), text.Text);
    }

    /// <summary>
    /// Capitalising also lower-cases the rest, which is why it wins when both flags are set: "hELLO
    /// wORLD" becomes "HELLO WORLD", then "Hello world".
    /// </summary>
    [Theory]
    [InlineData(false, false, "hELLO wORLD")]
    [InlineData(true, false, "HELLO WORLD")]
    [InlineData(false, true, "Hello world")]
    [InlineData(true, true, "Hello world")]
    public void Case_rules_upper_case_the_text_then_capitalise_its_first_letter(bool upper, bool first, string expected)
    {
        var text = Label("[mixed_case]");
        text.SceneObject.AddComponent<LocalizeUIText>(l => { l.upperText = upper; l.firstToUpper = first; });
        Assert.Equal(expected, text.Text);
    }

    /// <summary>
    /// Calls the shared case helper directly with only the capitalising flag set, for lengths 0 and
    /// 1, where there is no remainder to lower-case, and for Cyrillic letters.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("x", "X")]
    [InlineData("пРИВЕТ", "Привет")]
    public void Capitalising_keeps_short_and_empty_texts_sound(string text, string expected) =>
        Assert.Equal(expected, WhiskerHouse.Texts.TextCase.Apply(text, false, true));

    [Fact]
    public void The_one_time_localizer_localizes_in_its_first_frame_then_removes_itself()
    {
        var text = Label("[play]");
        // OnceLocalizer is an alias, needed because this class has the same short name as the
        // language-aware LocalizeUIText. Unlike that one, it leaves the text alone until the next
        // frame.
        var once = text.SceneObject.AddComponent<OnceLocalizer>(l => l.upperText = true);
        Assert.Equal("[play]", text.Text);
        Step();
        Assert.Equal("PLAY", text.Text);
        Assert.True(once.subscribed);
        Assert.True(once.IsDestroyed);

        // The component is already destroyed, so the language change must not reach the label.
        Localizator.CurrentLanguage = SystemLanguage.Russian;
        Assert.Equal("PLAY", text.Text);
    }

    [Fact]
    public void The_one_time_localizer_does_not_subscribe_when_the_service_already_runs()
    {
        Localizator.Init();
        var text = Label("[sale]");
        var once = text.SceneObject.AddComponent<OnceLocalizer>();
        Step();
        Assert.Equal("Sale", text.Text);
        // With the service already running there is no start to wait for, so the text is localized
        // without subscribing.
        Assert.False(once.subscribed);
    }

    /// <summary>
    /// The return type is the second toolkit's Label class, not the Label method above, which makes
    /// a UiText.
    /// </summary>
    private Label TrellisLabel(string text)
    {
        var obj = SceneObject.Create("Label", MakeCanvas().Transform);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void The_second_toolkit_label_waits_for_the_service_then_localizes_once()
    {
        var label = TrellisLabel("[play]");
        var localized = label.SceneObject.AddComponent<LocalizedUILabel>();
        // Adding this component does not start the service, so the key stays on show however many
        // frames pass.
        Step(3);
        Assert.False(localized.inited);
        Assert.Equal("[play]", label.Text);

        Localizator.Init();
        Step();
        Assert.True(localized.inited);
        Assert.Equal("[play]", localized.keyString);
        Assert.Equal("Play", label.Text);

        // This localizer works once only: after inited is set, a language change leaves "Play" in
        // place.
        Localizator.CurrentLanguage = SystemLanguage.Russian;
        Step();
        Assert.Equal("Play", label.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, true)]
    [InlineData(SystemLanguage.Russian, false)]
    public void The_second_toolkit_label_takes_the_game_font_for_Korean(SystemLanguage language, bool swapped)
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts");
        Engine.Resources.Register("Fonts/font", new FontAsset("font", Path.Combine(fonts, "DejaVuSans-Bold.ttf")));
        // The string table lists only English and Russian, so the Korean case adds its own
        // language key before the service starts.
        Localizator.LanguageKeyCompare["KR"] = SystemLanguage.Korean;
        Localizator.Init();
        Localizator.CurrentLanguage = language;

        var label = TrellisLabel("[play]");
        // Taken before the localizer is added, so the comparison by reference shows whether that
        // component changed the font.
        var before = label.TextComponent.Font;
        label.SceneObject.AddComponent<LocalizedUILabel>();
        Step();
        Assert.Equal(swapped, !ReferenceEquals(before, label.TextComponent.Font));
        if (swapped) Assert.Equal("font", label.TextComponent.Font!.Name);
    }

    /// <summary>
    /// The comparison is case-sensitive: Russian "sale_off" translates to "clear" and hides the
    /// label, while "Clear" from "sale_capital" is shown as ordinary text.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "sale_off", true, "-50%")]
    [InlineData(SystemLanguage.Russian, "sale_off", false, "")]
    [InlineData(SystemLanguage.English, "sale_capital", true, "Clear")]
    public void The_sale_label_hides_itself_only_for_the_exact_translation_clear(SystemLanguage language, string key, bool shown, string expected)
    {
        Localizator.Init();
        Localizator.CurrentLanguage = language;
        var text = Label("");
        var sale = new SceneObject("Sale").AddComponent<OffTextSale>(s => { s.text = text; s.keyText = key; });
        Step();
        Assert.Equal(shown, text.SceneObject.ActiveSelf);
        Assert.Equal(expected, text.Text);
        // txtOff keeps the translation as read, so it still holds "clear" when the label itself
        // was emptied and hidden.
        Assert.Equal(shown ? expected : "clear", sale.txtOff);
    }

    [Fact]
    public void Key_hints_show_their_action_while_hovered_once_armed()
    {
        var hint = Label("");
        var key = new SceneObject("Key");
        // The key object starts inactive, so the check after InitKey proves that arming is what
        // shows it.
        key.SetActive(false);
        var mask = SceneObject.Create("Mask", key.Transform).AddComponent<Image>();
        var action = key.AddComponent<ActionKey>(k => { k.ActionString = "Jump"; k._text = hint; k.individualColor = Color.Green; });

        // Hovering before InitKey must leave the hint empty, although the action string is already
        // set.
        action.PointerEnter();
        Assert.Equal("", hint.Text);

        action.InitKey();
        Assert.True(key.ActiveSelf);
        // The test never assigns mask: InitKey finds the image on the child object and gives it
        // the individual colour.
        Assert.Same(mask, action.mask);
        Assert.Equal(Color.Green, mask.Color);
        action.PointerEnter();
        Assert.Equal("Jump", hint.Text);
        action.PointerExit();
        Assert.Equal("", hint.Text);
    }

    [Theory]
    [InlineData("Meow", true)]
    [InlineData("", false)]
    public void A_key_action_string_arms_itself_in_its_first_frame_when_it_has_an_action(string actionString, bool armed)
    {
        var hint = Label("");
        var key = new SceneObject("Key").AddComponent<KeyActionString>(k => { k.ActionString = actionString; k._text = hint; });
        Step();
        Assert.Equal(armed, key.active);
        // A marker text tells "left alone" apart from "cleared": an unarmed key must not touch the
        // hint at all.
        hint.Text = "before";
        key.PointerEnter();
        Assert.Equal(armed ? "Meow" : "before", hint.Text);
    }
}
