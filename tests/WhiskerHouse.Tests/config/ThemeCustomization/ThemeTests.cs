/*
 * Checks the way of a theme id from the configuration to the screen. SetTheme reads it from a JSON
 * item and stores it in a ThemeAsset; the colour, font, object and image switchers hold the same
 * asset and read it when they are enabled. They are therefore built on an inactive object, and a
 * test activates that object once the theme is in place. Some tests set ThemeID directly and skip
 * the configuration.
 */
using Hearth;
using Hearth.UI;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapterExtenxions.ThemeCustomization;
using VantorDev.ConfigsAdapterExtenxions.ThemeCustomization.ThemeSwitcher;
using WhiskerHouse.Tests.Config.ConfigsAdapter.Views;

namespace WhiskerHouse.Tests.Config.ThemeCustomization;

/// <summary>The theme written from the configuration and the switchers that show it when they are enabled.</summary>
public sealed class ThemeTests : ConfigViewTest
{
    /// <summary>
    /// The options differ in their theme member: none lacks it, upper differs from winter in one
    /// capital letter, quoted has quotation marks inside the text, and number is not a string.
    /// </summary>
    private const string Document = """
        {"tibwork_behaviour":{"config":{"content_global_settings":{"items":[
          {"type":"looks","options":{"winter":{"theme":"winter"},"none":{"snow":true},"upper":{"theme":"Winter"},
          "quoted":{"theme":"\"winter\""},"number":{"theme":7}}}]}}}}
        """;

    /// <summary>
    /// The message ends with the name of the object that holds the switchers, so it must match the
    /// root's name in Build.
    /// </summary>
    private const string EmptyThemeLine = "Пустое значение темы у объекта Themed";

    private static readonly Color Snow = new(0.9f, 0.95f, 1f, 1f);
    private static readonly Color Sand = new(0.9f, 0.8f, 0.5f, 1f);

    /// <summary>
    /// The writer and the switchers of a test share this asset. The test framework creates a new
    /// class instance per test, so no theme id carries over.
    /// </summary>
    private readonly ThemeAsset theme = DataAsset.Create<ThemeAsset>("Theme");

    public ThemeTests() : base(Document) { }

    /// <summary>
    /// With setThemeOnConfigsInit set, the writer stores the theme at the fill without a call from
    /// the test.
    /// </summary>
    private SetTheme Writer(AdapterConfigJson? item) =>
        new SceneObject("Theme writer").AddComponent<SetTheme>(s =>
        {
            s.config = item;
            s.theme = theme;
            s.setThemeOnConfigsInit = true;
        });

    /// <summary>Every switcher on one inactive object, so they read the theme when it is switched on.</summary>
    private sealed class Themed
    {
        public required SceneObject Root, Snowman, Flowers, Pumpkin;
        public required Image Title;
        public required UiText Caption;
        /// <summary>
        /// Static so that the switcher and the assertion use the same instances, which Assert.Same
        /// compares by reference.
        /// </summary>
        public static readonly UiSprite Flake = new("flake", 1, 1, [255, 255, 255, 255]), Sun = new("sun", 1, 1, [255, 200, 0, 255]);
    }

    /// <summary>
    /// Builds one object for each kind of switcher to change, with winter as the special id and a
    /// default for the rest. The title serves both the colour and the image switcher.
    /// </summary>
    private Themed Build()
    {
        var root = new SceneObject("Themed");
        // Must come before the switchers are added, otherwise they would be enabled and read the
        // theme before the test has set it.
        root.SetActive(false);
        SceneObject Child(string name) { var o = new SceneObject(name); o.Transform.SetParent(root.Transform); return o; }
        // The half-transparent start lets the tests see that a colour change leaves alpha alone.
        var title = Child("Title").AddComponent<Image>(i => i.Color = new Color(1, 1, 1, 0.5f));
        var caption = Child("Caption").AddComponent<UiText>();
        var t = new Themed { Root = root, Snowman = Child("Snowman"), Flowers = Child("Flowers"), Pumpkin = Child("Pumpkin"), Title = title, Caption = caption };
        root.AddComponent<ThemeColorSwitcher>(s =>
        {
            s.theme = theme;
            s.defaultColor = Sand;
            s.graphicsToChangeColors.graphics.Add(title);
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = "winter", color = Snow });
        });
        root.AddComponent<ThemeFontSwitcher>(s =>
        {
            s.theme = theme;
            s.textToChange.Add(new TextToChange
            {
                text = caption,
                defFont = Face("DejaVuSans"),
                changers = { new Changer { id = "winter", font = Face("DejaVuSerif") } },
            });
        });
        root.AddComponent<ThemeObjectSwitcher>(s =>
        {
            s.theme = theme;
            // The pumpkin belongs to autumn, an id that no test sets, so it has to stay hidden
            // whichever theme applies.
            s.goToChanges.Add(new GOToChange
            {
                defGO = t.Flowers,
                objectToChanges = { new ObjectToChange { id = "winter", gameObject = t.Snowman }, new ObjectToChange { id = "autumn", gameObject = t.Pumpkin } },
            });
        });
        root.AddComponent<ThemeImageSwitcher>(s =>
        {
            s.theme = theme;
            s.images.Add(new ImageToChange { images = { title }, defSprite = Themed.Sun, changers = { new SpriteChanger { id = "winter", sprite = Themed.Flake } } });
        });
        return t;
    }

    /// <summary>
    /// The face is named after its file without the extension, and the caption assertions compare
    /// that name.
    /// </summary>
    private static FontAsset Face(string file) => new(file, Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", file + ".ttf"));

    /// <summary>
    /// The id is compared as exact text: Winter, "winter" with its quotation marks and 7 are stored
    /// as they are but match no entry, so the defaults appear. A missing member gives a null id,
    /// which also leads to the defaults.
    /// </summary>
    [Theory]
    [InlineData("looks/winter", "winter", true, false)]
    [InlineData("looks/none", null, false, true)]
    [InlineData("looks/upper", "Winter", false, false)]
    [InlineData("looks/quoted", "\"winter\"", false, false)]
    [InlineData("looks/number", "7", false, false)]
    public void The_theme_id_is_the_members_text_and_only_an_exact_id_switches(string id, string? themeId, bool winter, bool emptyLine)
    {
        var item = Item<AdapterConfigJson>(id);
        Writer(item);
        var themed = Build();
        Fill(item);

        themed.Root.SetActive(true);

        Assert.Equal(themeId, theme.ThemeID);
        // Both outcomes keep the title's alpha of 0.5, though Snow and Sand are opaque.
        Assert.Equal(winter ? Snow.WithAlpha(0.5f) : Sand.WithAlpha(0.5f), themed.Title.Color);
        Assert.Equal(winter ? "DejaVuSerif" : "DejaVuSans", themed.Caption.Font?.Name);
        Assert.Equal((winter, !winter, false), (themed.Snowman.ActiveSelf, themed.Flowers.ActiveSelf, themed.Pumpkin.ActiveSelf));
        Assert.Same(winter ? Themed.Flake : Themed.Sun, themed.Title.Sprite);
        // Four lines, one from each switcher on the root, for an empty theme; an unknown id such
        // as 7 is not reported this way.
        Assert.Equal(emptyLine ? 4 : 0, Errors.Count(e => e == EmptyThemeLine));
    }

    [Fact]
    public void The_theme_read_before_the_fill_is_empty_and_says_so()
    {
        // A value set beforehand shows that the writer replaces it with an empty string and does
        // not just leave the asset untouched.
        theme.ThemeID = "winter";
        var writer = Writer(Item<AdapterConfigJson>("looks/winter"));
        writer.SetThemeKey();

        Assert.Equal("", theme.ThemeID);
        Assert.Contains("Обращение до инита конфигов, выставляем пустую строку", Errors);
    }

    [Fact]
    public void A_missing_value_logs_its_failure_and_empties_the_theme()
    {
        // The looks entry exists but has no such option, so reading the item fails at the fill.
        var item = Item<AdapterConfigJson>("looks/absent");
        theme.ThemeID = "winter";
        Writer(item);
        Fill(item);

        Assert.Equal("", theme.ThemeID);
        Assert.Contains(Errors, e => e.StartsWith("Ошибка парсинга у объекта Theme writer", StringComparison.Ordinal));
    }

    [Fact]
    public void Switchers_already_enabled_keep_their_look_until_enabled_again()
    {
        var item = Item<AdapterConfigJson>("looks/winter");
        var themed = Build();
        // Enabled while the theme has no id, so the switchers show the flowers. The fill that
        // follows changes the asset, but nothing tells them to read it again.
        themed.Root.SetActive(true);
        Writer(item);
        Fill(item);
        Assert.True(themed.Flowers.ActiveSelf);

        themed.Root.SetActive(false);
        themed.Root.SetActive(true);

        Assert.True(themed.Snowman.ActiveSelf);
        Assert.False(themed.Flowers.ActiveSelf);
    }

    /// <summary>
    /// The switcher must go on after its first match: both winter objects appear and the default
    /// one is hidden.
    /// </summary>
    [Fact]
    public void Every_object_of_the_theme_shows_when_two_share_its_id()
    {
        theme.ThemeID = "winter";
        var root = new SceneObject("Yard");
        root.SetActive(false);
        var snowman = new SceneObject("Snowman");
        var caps = new SceneObject("Snow caps");
        var flowers = new SceneObject("Flowers");
        root.AddComponent<ThemeObjectSwitcher>(s =>
        {
            s.theme = theme;
            s.goToChanges.Add(new GOToChange
            {
                defGO = flowers,
                objectToChanges = { new ObjectToChange { id = "winter", gameObject = snowman }, new ObjectToChange { id = "winter", gameObject = caps } },
            });
        });

        root.SetActive(true);

        Assert.Equal((true, true, false), (snowman.ActiveSelf, caps.ActiveSelf, flowers.ActiveSelf));
    }

    /// <summary>
    /// The image starts with alpha 0.25 and Snow has alpha 1, so the result tells which of the two
    /// was used.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 1f)]
    public void The_colour_switcher_keeps_the_graphics_alpha_unless_told_to_take_the_colours(bool alphaFromColor, float alpha)
    {
        theme.ThemeID = "winter";
        var root = new SceneObject("Panel");
        root.SetActive(false);
        var image = root.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.25f));
        root.AddComponent<ThemeColorSwitcher>(s =>
        {
            s.theme = theme;
            s.alphaFromColor = alphaFromColor;
            s.graphicsToChangeColors.graphics.Add(image);
            s.graphicsToChangeColors.colorToChange.Add(new ColorToChange { id = "winter", color = Snow });
        });

        root.SetActive(true);

        Assert.Equal(Snow.WithAlpha(alpha), image.Color);
    }
}
