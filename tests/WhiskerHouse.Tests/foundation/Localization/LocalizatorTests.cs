/*
 * Checks how Localizator picks a language, reads its tables and looks up or replaces keys. The
 * constructor resets the static state and writes a main and an additional table to the assets
 * directory, and the first use of Localizator then loads them. A test therefore sets the device
 * language, the stored preference or a changed table before it asks for anything. Messages are
 * checked through LogSink, where part of the text is enough.
 */
using Hearth;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Foundation.Localization;

public class LocalizatorTests : EngineTest
{
    /// <summary>
    /// The gaps are deliberate: greeting has no German, dup appears twice, empty_ru has an empty
    /// Russian entry and long is only in English. The lookup tests depend on each of them.
    /// </summary>
    private const string MainTable = """
        <root><body>
          <Languages><English tag="en"/><Russian tag="ru"/><German tag="de"/></Languages>
          <Text>
            <Line text="greeting"><en>Hello</en><ru>Привет</ru></Line>
            <Line text="play"><en>Play</en><ru>Играть</ru><de>Spielen</de></Line>
            <Line text="dup"><en>first</en></Line>
            <Line text="dup"><en>second</en></Line>
            <Line text="empty_ru"><en>Only English</en><ru></ru></Line>
            <Line text="long"><en>A much longer text</en></Line>
          </Text>
        </body></root>
        """;

    /// <summary>
    /// Adds a German greeting that the main table lacks, an English one that must lose to the main
    /// table, and a key found only here.
    /// </summary>
    private const string UserTable = """
        <root><body><Text>
          <Line text="greeting"><en>Overridden?</en><de>Hallo</de></Line>
          <Line text="extra"><en>Extra</en><ru>Дополнительно</ru></Line>
        </Text></body></root>
        """;

    public LocalizatorTests() : base(assetsDirectory: null)
    {
        Localizator.ResetForTests();
        // The tables are written straight to disk, so the directory has to exist first.
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        WriteAsset("loc.xml", MainTable);
        WriteAsset("user_loc.xml", UserTable);
    }

    public override void Dispose()
    {
        Localizator.ResetForTests();
        base.Dispose();
    }

    private void WriteAsset(string name, string text) => File.WriteAllText(Path.Combine(Engine.Resources.AssetsDirectory, name), text);

    /// <summary>
    /// Has to come before the first read of Localizator in a test, since the device language only
    /// matters when a language is chosen for the first time.
    /// </summary>
    private void Device(SystemLanguage lang) => Engine.Application.SystemLanguage = lang;

    /// <summary>
    /// Both Chinese variants lead to the single Chinese language, and a device language without
    /// support leads to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, SystemLanguage.Russian)]
    [InlineData(SystemLanguage.English, SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseTraditional, SystemLanguage.Chinese)]
    [InlineData(SystemLanguage.ChineseSimplified, SystemLanguage.Chinese)]
    [InlineData(SystemLanguage.Korean, SystemLanguage.English)]
    [InlineData(SystemLanguage.Unknown, SystemLanguage.English)]
    public void Device_language_selection(SystemLanguage device, SystemLanguage expected)
    {
        Device(device);
        Assert.Equal(expected, Localizator.CurrentLanguage);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "greeting", "Привет")]
    [InlineData(SystemLanguage.German, "greeting", "Hallo")]          // filled by the addition file
    [InlineData(SystemLanguage.German, "play", "Spielen")]
    [InlineData(SystemLanguage.French, "greeting", "Hello")]          // French is supported but has no text: English
    [InlineData(SystemLanguage.English, "greeting", "Hello")]         // the addition does not override the main file
    [InlineData(SystemLanguage.English, "dup", "second")]             // the later line of a key wins
    [InlineData(SystemLanguage.Russian, "empty_ru", "empty_ru")]      // an empty translation is the key itself
    [InlineData(SystemLanguage.Russian, "extra", "Дополнительно")]
    [InlineData(SystemLanguage.English, "missing", "String 'missing' не найдена (dl: True)")]
    public void Lookups_with_fallbacks(SystemLanguage device, string key, string expected)
    {
        Device(device);
        Assert.Equal(expected, Localizator.GetString(key));
    }

    /// <summary>
    /// Only a bracketed text that can be a key is replaced. A dot rules it out, an unclosed bracket
    /// stays as it is, and with doubled brackets the inner pair is replaced and the outer one kept.
    /// </summary>
    [Theory]
    [InlineData("No brackets here", "No brackets here")]
    [InlineData("[long] and [play]!", "A much longer text and Play!")]
    [InlineData("[greeting.dot] stays", "[greeting.dot] stays")]
    [InlineData("[[play]]", "[Play]")]
    [InlineData("[]", "String '' не найдена (dl: True)")]
    [InlineData("open [play", "open [play")]
    public void Localize_replaces_bracketed_keys(string text, string expected)
    {
        Device(SystemLanguage.English);
        Assert.Equal(expected, Localizator.Localize(text));
    }

    // A scan that went back over the text from each opening bracket would take minutes on these; a single pass
    // takes milliseconds. The limit is generous so a loaded machine never fails it.
    [Theory]
    [InlineData(200_000, "[a")]
    [InlineData(200_000, "[aaaaaaaaaaaaaaaaaaaaaaaaaaaa.")]
    [InlineData(50_000, "[a b c d e f g h i j k l m n o p q r s t u v w x y z 1 2 3 4 5,")]
    public void Localize_finishes_quickly_on_hostile_text(int repeats, string piece)
    {
        Device(SystemLanguage.English);
        // None of the pieces has a closing bracket, so nothing can be replaced and the result must
        // equal the input. The first case alone has 200,000 opening brackets in 400,000
        // characters.
        string hostile = string.Concat(Enumerable.Repeat(piece, repeats));
        string localized = "";
        var took = RealTimeWait.Timed(() => localized = Localizator.Localize(hostile));
        Assert.Equal(hostile, localized);
        Assert.True(took < TimeSpan.FromSeconds(10), $"took {took.TotalSeconds:F1} s");
    }

    [Fact]
    public void Chosen_language_is_stored_and_wins_at_the_next_start()
    {
        Device(SystemLanguage.English);
        bool changed = false;
        Localizator.onChangedLang += () => changed = true;
        Localizator.CurrentLanguage = SystemLanguage.Russian;
        Assert.True(changed);
        Assert.Equal("Russian", Preferences.GetString(Localizator.KEY_PREFS_LANG));
        Assert.DoesNotContain(LogSink.Errors, e => e.Message.Contains("изменение языка"));
        Assert.Contains(LogSink.Messages, m => m.Contains("Произведено изменение языка вручную на Russian"));

        // Clears what is held in memory but not the preference. The device is still set to
        // English, so Russian can only come from the stored choice.
        Localizator.ResetForTests();
        Assert.Equal(SystemLanguage.Russian, Localizator.CurrentLanguage);
        Assert.Equal("Привет", Localizator.GetString("greeting"));
    }

    /// <summary>
    /// A number needs its own case because Enum parsing accepts numeric text, so "7" would
    /// otherwise pass as a language.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("7")]
    [InlineData("")]
    public void A_stored_text_that_is_no_language_is_ignored_and_the_device_decides(string stored)
    {
        Preferences.SetString(Localizator.KEY_PREFS_LANG, stored);
        Device(SystemLanguage.Russian);
        Assert.Equal(SystemLanguage.Russian, Localizator.CurrentLanguage);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("не распознан"));
    }

    [Fact]
    public void An_unsupported_requested_language_falls_back_to_english_with_an_error()
    {
        Device(SystemLanguage.Russian);
        // The device is set to Russian, which is supported, so the English result shows that the
        // fallback goes neither to the device language nor to the previous one.
        Localizator.CurrentLanguage = SystemLanguage.Korean;
        Assert.Equal(SystemLanguage.English, Localizator.CurrentLanguage);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("Не получилось установить язык Korean извне, выставлен English"));
    }

    /// <summary>
    /// The three cases fail at different points: well-formed XML without a body, a language with an
    /// empty tag, and text that is not XML. In all of them a lookup still answers with the
    /// not-found text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("<root><Text/></root>", "<body> tag в loc файле не найден!")]
    [InlineData("<root><body><Languages><English tag=\"\"/></Languages></body></root>", "Не загружен loc файл по причине (")]
    [InlineData("<<not xml", "Не загружен loc файл по причине (")]
    public void Broken_main_tables_leave_the_table_empty_with_a_message(string xml, string message)
    {
        WriteAsset("loc.xml", xml);
        // Drops loaded assets, so the rewritten table is read from disk and not taken from a
        // cache.
        Engine.Resources.UnloadUnusedAssets();
        Device(SystemLanguage.English);
        Assert.StartsWith("String 'greeting' не найдена", Localizator.GetString("greeting"));
        Assert.Contains(LogSink.Errors, e => e.Message.Contains(message));
    }

    [Fact]
    public void Missing_main_table_is_logged()
    {
        File.Delete(Path.Combine(Engine.Resources.AssetsDirectory, "loc.xml"));
        Localizator.Init();
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("Не загружен loc.xml файл!"));
        // The additional table is still on disk, so the empty result shows that it isn't used
        // without the main one.
        Assert.Empty(Localizator.GetStrings());
    }

    [Fact]
    public void Small_helpers()
    {
        // The separator follows the last item too, so the trailing "; " is expected.
        Assert.Equal("EN; RU; ", Localizator.GetArrayString(["EN", "RU"]));
        Assert.Equal("[\"EN\"; \"RU\"; ]", Localizator.WriteArray(["EN", "RU"]));
        Assert.True(Localizator.IsEastLanguage(SystemLanguage.Korean));
        Assert.False(Localizator.IsEastLanguage(SystemLanguage.Russian));
        Device(SystemLanguage.English);
        // English gives "US" here, although the tables use the tag "en" for it.
        Assert.Equal("US", Localizator.CurrentTokenLang);
        var values = new IntLanguagableValue { defaultIntObject = 5 };
        values.intLanguageObjects.Add(new IntLanguageObject { language = SystemLanguage.Russian, languageObject = 1 });
        values.intLanguageObjects.Add(new IntLanguageObject { language = SystemLanguage.Russian, languageObject = 3 });
        // Of two entries for one language the later one wins, 3 over 1. German has no entry and
        // gets the default of 5.
        Assert.Equal(3, values[SystemLanguage.Russian]);
        Assert.Equal(5, values[SystemLanguage.German]);
    }
}
